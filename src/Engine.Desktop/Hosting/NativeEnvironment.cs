using System.Runtime.InteropServices;

namespace ZombieBeanRodeo.Engine.Desktop.Hosting;

/// <summary>
/// Sets environment variables where native libraries see them: .NET keeps its own copy on Unix,
/// so SDL and OpenAL would not notice <see cref="Environment.SetEnvironmentVariable(string, string)"/> alone.
/// </summary>
internal static class NativeEnvironment
{
    /// <summary>Sets <paramref name="name"/> for managed and native code alike.</summary>
    public static void Set(string name, string value)
    {
        Environment.SetEnvironmentVariable(name, value);
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        try
        {
            _ = SetEnv(name, value, 1);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without a C library to call, only managed code sees the value; SDL then picks its own driver.
        }
    }

    [DllImport("libc", EntryPoint = "setenv", CharSet = CharSet.Ansi)]
    private static extern int SetEnv(string name, string value, int overwrite);
}
