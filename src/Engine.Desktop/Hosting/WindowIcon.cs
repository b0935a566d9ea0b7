using System.Runtime.InteropServices;
using ZombieBeanRodeo.Engine.Desktop.Drawing;

namespace ZombieBeanRodeo.Engine.Desktop.Hosting;

/// <summary>
/// Gives the SDL window our own icon. MonoGame only looks for an icon embedded in the executable, so
/// the picture in the content folder is handed to SDL directly; a failure leaves the system's icon.
/// </summary>
internal static class WindowIcon
{
    // SDL_PIXELFORMAT_ABGR8888: bytes R, G, B, A in memory on little-endian machines, as GetData gives them.
    private const uint PixelFormatAbgr8888 = 0x16762004;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr CreateSurfaceFrom(IntPtr pixels, int width, int height, int depth, int pitch, uint format);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void SetIcon(IntPtr window, IntPtr surface);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void FreeSurface(IntPtr surface);

    private static readonly string[] LibraryNames = { "libSDL2-2.0.so.0", "libSDL2-2.0.0.dylib", "libSDL2.dylib", "SDL2.dll", "SDL2" };

    /// <summary>Reads and decodes the icon; safe off the main thread. Null (after a warning for a damaged file) when there is none to set.</summary>
    public static DecodedPicture? Decode(string pngPath, Action<string> warn)
    {
        if (!BitConverter.IsLittleEndian)
        {
            return null;
        }

        if (!File.Exists(pngPath))
        {
            // A package without its icon is a broken install: say so, like any other missing picture.
            warn($"The window icon {pngPath} is missing; the window keeps the system's icon.");
            return null;
        }

        try
        {
            return DecodedPicture.Decode(File.ReadAllBytes(pngPath), premultiply: false);
        }
        // The image decoder throws plain exceptions for damaged files; an icon is never worth a crash.
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            warn($"The window icon {pngPath} could not be read: {e.Message}");
            return null;
        }
    }

    /// <summary>Decodes the icon and gives it to the window at once.</summary>
    public static void Set(IntPtr window, string pngPath, Action<string> warn)
    {
        if (Decode(pngPath, warn) is { } icon)
        {
            Apply(window, icon);
        }
    }

    /// <summary>Gives the window a decoded icon; main thread only.</summary>
    public static void Apply(IntPtr window, DecodedPicture icon)
    {
        if (window == IntPtr.Zero || !TryLoadSdl(out var sdl))
        {
            return;
        }

        var create = Export<CreateSurfaceFrom>(sdl, "SDL_CreateRGBSurfaceWithFormatFrom");
        var setIcon = Export<SetIcon>(sdl, "SDL_SetWindowIcon");
        var free = Export<FreeSurface>(sdl, "SDL_FreeSurface");
        if (create == null || setIcon == null || free == null)
        {
            return;
        }

        var (rgba, width, height) = (icon.Rgba, icon.Width, icon.Height);
        var pinned = GCHandle.Alloc(rgba, GCHandleType.Pinned);
        try
        {
            var surface = create(pinned.AddrOfPinnedObject(), width, height, 32, width * 4, PixelFormatAbgr8888);
            if (surface == IntPtr.Zero)
            {
                return;
            }

            // SDL copies the pixels, so the surface can go at once.
            setIcon(window, surface);
            free(surface);
        }
        finally
        {
            pinned.Free();
        }
    }

    // MonoGame has already loaded SDL, so this finds the same library in the process.
    private static bool TryLoadSdl(out IntPtr handle)
    {
        foreach (var name in LibraryNames)
        {
            if (NativeLibrary.TryLoad(name, typeof(Microsoft.Xna.Framework.Game).Assembly, null, out handle))
            {
                return true;
            }
        }

        handle = IntPtr.Zero;
        return false;
    }

    private static T? Export<T>(IntPtr library, string name) where T : Delegate =>
        NativeLibrary.TryGetExport(library, name, out var address) ? Marshal.GetDelegateForFunctionPointer<T>(address) : null;
}
