using System.Runtime.InteropServices;

namespace ZombieBeanRodeo.Engine.Desktop.Hosting;

/// <summary>The display's refresh rate, asked of the SDL library MonoGame has already loaded; MonoGame itself does not tell.</summary>
internal static class DisplayRefreshRate
{
    private static readonly string[] LibraryNames = ["libSDL2-2.0.so.0", "SDL2.dll", "libSDL2-2.0.0.dylib", "SDL2"];

    [StructLayout(LayoutKind.Sequential)]
    private struct DisplayMode
    {
        public uint Format;
        public int Width;
        public int Height;
        public int RefreshRate;
        public IntPtr DriverData;
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int GetCurrentDisplayMode(int displayIndex, out DisplayMode mode);

    /// <summary>The first display's refresh rate in Hz, or 0 when SDL cannot say.</summary>
    public static int Read()
    {
        foreach (var name in LibraryNames)
        {
            if (NativeLibrary.TryLoad(name, typeof(DisplayRefreshRate).Assembly, null, out var library)
                && NativeLibrary.TryGetExport(library, "SDL_GetCurrentDisplayMode", out var export))
            {
                var call = Marshal.GetDelegateForFunctionPointer<GetCurrentDisplayMode>(export);
                return call(0, out var mode) == 0 ? Math.Max(0, mode.RefreshRate) : 0;
            }
        }
        return 0;
    }
}
