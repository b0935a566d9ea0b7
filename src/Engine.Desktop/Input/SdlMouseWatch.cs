using System.Runtime.InteropServices;

namespace ZombieBeanRodeo.Engine.Desktop.Input;

/// <summary>
/// Hears SDL's mouse-button presses as they happen. MonoGame only polls the buttons once a frame, so
/// a click or touchpad tap that goes down and up between two polls would never be seen.
/// </summary>
internal sealed class SdlMouseWatch : IDisposable
{
    private const uint MouseButtonDownEvent = 0x401;
    // Presses SDL makes up from touches; real touches reach the game as fingers of their own.
    private const uint TouchMouseId = uint.MaxValue;
    private static readonly string[] LibraryNames = ["libSDL2-2.0.so.0", "SDL2.dll", "libSDL2-2.0.0.dylib", "libSDL2.dylib"];

    private readonly EventFilter _filter;
    private readonly WatchCall _remove;
    private readonly Action<int, int, int> _pressed;

    private SdlMouseWatch(EventFilter filter, WatchCall remove, Action<int, int, int> pressed)
    {
        _filter = filter;
        _remove = remove;
        _pressed = pressed;
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int EventFilter(IntPtr userData, IntPtr sdlEvent);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void WatchCall(EventFilter filter, IntPtr userData);

    /// <summary>
    /// Starts hearing presses; <paramref name="pressed"/> gets the button (0 left, 1 right, 2 middle)
    /// and the window point (top-left origin). Null, with nothing hooked, where SDL is not the backend.
    /// </summary>
    public static SdlMouseWatch? TryStart(Action<int, int, int> pressed)
    {
        foreach (var name in LibraryNames)
        {
            if (!NativeLibrary.TryLoad(name, typeof(Microsoft.Xna.Framework.Game).Assembly, null, out var library))
            {
                continue;
            }
            if (!NativeLibrary.TryGetExport(library, "SDL_AddEventWatch", out var add) || !NativeLibrary.TryGetExport(library, "SDL_DelEventWatch", out var remove))
            {
                return null;
            }
            SdlMouseWatch? watch = null;
            EventFilter filter = (_, sdlEvent) =>
            {
                watch?.OnEvent(sdlEvent);
                return 1;
            };
            watch = new SdlMouseWatch(filter, Marshal.GetDelegateForFunctionPointer<WatchCall>(remove), pressed);
            Marshal.GetDelegateForFunctionPointer<WatchCall>(add)(filter, IntPtr.Zero);
            return watch;
        }
        return null;
    }

    public void Dispose() => _remove(_filter, IntPtr.Zero);

    // A mouse-button event: type, time, window and mouse id (4 bytes each), then button, state, clicks, padding, x, y.
    private void OnEvent(IntPtr sdlEvent)
    {
        if ((uint)Marshal.ReadInt32(sdlEvent, 0) != MouseButtonDownEvent || (uint)Marshal.ReadInt32(sdlEvent, 12) == TouchMouseId)
        {
            return;
        }
        var button = Marshal.ReadByte(sdlEvent, 16) switch
        {
            1 => 0,
            3 => 1,
            2 => 2,
            _ => -1,
        };
        if (button >= 0)
        {
            _pressed(button, Marshal.ReadInt32(sdlEvent, 20), Marshal.ReadInt32(sdlEvent, 24));
        }
    }
}
