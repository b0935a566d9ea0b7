using System.Reflection;
using Microsoft.Xna.Framework;

namespace ZombieBeanRodeo.Engine.Desktop.Hosting;

/// <summary>
/// MonoGame makes its GL window at a fixed 800x480 and only resizes it once the GL context exists. The
/// drawable keeps the old size until the resize reaches it (and on SDL's offscreen driver for good), so
/// the first frames filled an 800x480 corner of the window. This lets the window be made at the size
/// the host asks for, by standing in for MonoGame's window-creation call for that one window.
/// </summary>
internal sealed class WindowCreationSize
{
    private const BindingFlags Static = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private readonly FieldInfo _createField;
    private readonly Delegate _original;
    private readonly GameWindow _window;
    private readonly int _width;
    private readonly int _height;

    private WindowCreationSize(FieldInfo createField, Delegate original, GameWindow window, int width, int height)
    {
        _createField = createField;
        _original = original;
        _window = window;
        _width = width;
        _height = height;
    }

    /// <summary>The size the window was made at; MonoGame's own size until the stand-in has run.</summary>
    public static Point CreatedSize { get; private set; } = new(
        GraphicsDeviceManager.DefaultBackBufferWidth, GraphicsDeviceManager.DefaultBackBufferHeight);

    /// <summary>
    /// Makes the next window creation use <paramref name="width"/> x <paramref name="height"/>. False when
    /// this MonoGame build has no such call to stand in for; the window is then resized after creation as before.
    /// </summary>
    public static bool Install(GameWindow window, int width, int height)
    {
        var sdlWindow = typeof(Game).Assembly.GetType("Sdl+Window");
        var createField = sdlWindow?.GetField("SDL_CreateWindow", Static);
        if (createField?.GetValue(null) is not Delegate original || WindowFields(window) is null)
        {
            return false;
        }

        var invoke = createField.FieldType.GetMethod("Invoke");
        var parameters = invoke?.GetParameters().Select(p => p.ParameterType).ToArray();
        Type[] expected = [typeof(string), typeof(int), typeof(int), typeof(int), typeof(int), typeof(int)];
        if (invoke?.ReturnType != typeof(IntPtr) || parameters == null || !parameters.SequenceEqual(expected))
        {
            return false;
        }

        var standIn = new WindowCreationSize(createField, original, window, width, height);
        createField.SetValue(null, Delegate.CreateDelegate(createField.FieldType, standIn, nameof(Create)));
        return true;
    }

    private static (FieldInfo Width, FieldInfo Height)? WindowFields(GameWindow window)
    {
        var width = window.GetType().GetField("_width", Instance);
        var height = window.GetType().GetField("_height", Instance);
        return width?.FieldType == typeof(int) && height?.FieldType == typeof(int) ? (width, height) : null;
    }

    // Called by MonoGame in place of SDL's window creation; puts the original call back at once.
    private IntPtr Create(string title, int x, int y, int w, int h, int flags)
    {
        _createField.SetValue(null, _original);
        var handle = (IntPtr)_original.DynamicInvoke(title, x, y, _width, _height, flags)!;
        if (handle != IntPtr.Zero && WindowFields(_window) is { } fields)
        {
            // The window keeps its own note of its size, used to centre it when the device applies the size.
            fields.Width.SetValue(_window, _width);
            fields.Height.SetValue(_window, _height);
            CreatedSize = new Point(_width, _height);
        }

        return handle;
    }
}
