using Microsoft.Xna.Framework;
using ZombieBeanRodeo.Engine.Input;

namespace ZombieBeanRodeo.Engine.Desktop;

public sealed partial class DesktopHost
{
    /// <summary>Seconds of input ignored after the window regains focus, so the click that focused it does not act.</summary>
    public const double RefocusIgnoreSeconds = 0.25;

    private bool? _wasActive;

    // The window's size when full screen was entered; leaving it goes back there, not to the launch size.
    private Point _windowedSize;

    /// <summary>Turns a change of window focus into the pause callbacks; the first call only notes the state.</summary>
    internal void TrackFocus(bool active)
    {
        if (_wasActive == null)
        {
            // The state at start-up is where we begin, not a change.
            _wasActive = active;
            return;
        }

        if (active == _wasActive)
        {
            return;
        }

        _wasActive = active;
        var runtime = Runtime;
        if (!active)
        {
            runtime.Input.ReleaseAll();
        }
        else
        {
            runtime.Input.IgnoreUntil = runtime.Clock.RealtimeSinceStartup + RefocusIgnoreSeconds;
        }

        runtime.BroadcastApplicationPause(!active);
    }

    // Read after the frame resolved its actions; the binding table says which keys toggle.
    private void HandleWindowActions()
    {
        if (IsActive && Runtime.Actions.WasPressed(InputAction.ToggleFullScreen))
        {
            ToggleFullScreen();
        }
    }

    /// <summary>Switches between the window and full screen (borderless, at the desktop's size).</summary>
    public void ToggleFullScreen()
    {
        if (_graphics.IsFullScreen)
        {
            _graphics.PreferredBackBufferWidth = Math.Max(1, _windowedSize.X);
            _graphics.PreferredBackBufferHeight = Math.Max(1, _windowedSize.Y);
        }
        else
        {
            var parameters = GraphicsDevice.PresentationParameters;
            _windowedSize = new Point(parameters.BackBufferWidth, parameters.BackBufferHeight);
            var mode = GraphicsDevice.Adapter.CurrentDisplayMode;
            _graphics.PreferredBackBufferWidth = mode.Width;
            _graphics.PreferredBackBufferHeight = mode.Height;
        }

        _graphics.IsFullScreen = !_graphics.IsFullScreen;
        _graphics.ApplyChanges();
        FollowWindowSize();
        ApplyScreenSize();
    }

    /// <summary>Whether the host is in full screen.</summary>
    internal bool IsFullScreenNow => _graphics.IsFullScreen;

    /// <summary>Sets the size of the window (and of the picture drawn into it); for tests and screenshots.</summary>
    internal void SetWindowSize(int width, int height)
    {
        _graphics.PreferredBackBufferWidth = Math.Max(1, width);
        _graphics.PreferredBackBufferHeight = Math.Max(1, height);
        _graphics.ApplyChanges();
        ApplyScreenSize();
    }

    private void OnClientSizeChanged()
    {
        FollowWindowSize();
        ApplyScreenSize();
    }

    /// <summary>
    /// The back buffer takes the window's real size, also in full screen: without a window manager the
    /// window may stay small, and drawing at the desktop's size into it shows only a corner of the picture.
    /// </summary>
    private void FollowWindowSize()
    {
        var bounds = Window.ClientBounds;
        var parameters = GraphicsDevice.PresentationParameters;
        if (bounds.Width > 0 && bounds.Height > 0
            && (bounds.Width != parameters.BackBufferWidth || bounds.Height != parameters.BackBufferHeight))
        {
            _graphics.PreferredBackBufferWidth = bounds.Width;
            _graphics.PreferredBackBufferHeight = bounds.Height;
            _graphics.ApplyChanges();
        }
    }

    private void ApplyScreenSize()
    {
        var parameters = GraphicsDevice.PresentationParameters;
        var width = parameters.BackBufferWidth;
        var height = parameters.BackBufferHeight;
        Microsoft.Xna.Framework.Input.Touch.TouchPanel.DisplayWidth = width;
        Microsoft.Xna.Framework.Input.Touch.TouchPanel.DisplayHeight = height;
        _runtime?.SetScreenSize(width, height, 96f);
    }

    private void OnTextInput(object? sender, TextInputEventArgs e)
    {
        if (_runtime == null)
        {
            return;
        }

        var c = e.Character;
        if (c == '\r')
        {
            c = '\n';
        }

        // Backspace and Enter reach text fields as characters; other control codes are noise.
        if (!char.IsControl(c) || c is '\b' or '\n')
        {
            _runtime.Input.AddText(c);
        }
    }
}
