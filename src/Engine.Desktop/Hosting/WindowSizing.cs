using Microsoft.Xna.Framework;

namespace ZombieBeanRodeo.Engine.Desktop.Hosting;

/// <summary>The window's size and full screen; after every change <paramref name="resized"/> passes the new size on.</summary>
internal sealed class WindowSizing(GraphicsDeviceManager graphics, GameWindow window, Action resized)
{
    // The window's size when full screen was entered; leaving it goes back there, not to the launch size.
    private Point _windowedSize;

    /// <summary>Whether the window is in full screen.</summary>
    public bool IsFullScreen => graphics.IsFullScreen;

    /// <summary>Switches between the window and full screen (borderless, at the desktop's size).</summary>
    public void ToggleFullScreen()
    {
        var device = graphics.GraphicsDevice;
        if (graphics.IsFullScreen)
        {
            graphics.PreferredBackBufferWidth = Math.Max(1, _windowedSize.X);
            graphics.PreferredBackBufferHeight = Math.Max(1, _windowedSize.Y);
        }
        else
        {
            var parameters = device.PresentationParameters;
            _windowedSize = new Point(parameters.BackBufferWidth, parameters.BackBufferHeight);
            var mode = device.Adapter.CurrentDisplayMode;
            graphics.PreferredBackBufferWidth = mode.Width;
            graphics.PreferredBackBufferHeight = mode.Height;
        }

        graphics.IsFullScreen = !graphics.IsFullScreen;
        graphics.ApplyChanges();
        FollowWindow();
    }

    /// <summary>Sets the size of the window (and of the picture drawn into it); for tests and screenshots.</summary>
    public void SetWindowSize(int width, int height)
    {
        graphics.PreferredBackBufferWidth = Math.Max(1, width);
        graphics.PreferredBackBufferHeight = Math.Max(1, height);
        graphics.ApplyChanges();
        resized();
    }

    /// <summary>
    /// The back buffer takes the window's real size, also in full screen: without a window manager the
    /// window may stay small, and drawing at the desktop's size into it shows only a corner of the picture.
    /// </summary>
    public void FollowWindow()
    {
        var bounds = window.ClientBounds;
        var parameters = graphics.GraphicsDevice.PresentationParameters;
        if (bounds.Width > 0 && bounds.Height > 0
            && (bounds.Width != parameters.BackBufferWidth || bounds.Height != parameters.BackBufferHeight))
        {
            graphics.PreferredBackBufferWidth = bounds.Width;
            graphics.PreferredBackBufferHeight = bounds.Height;
            graphics.ApplyChanges();
        }

        resized();
    }
}
