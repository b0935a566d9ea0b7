using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using ZombieBeanRodeo.Engine.Audio;
using ZombieBeanRodeo.Engine.Desktop.Audio;
using ZombieBeanRodeo.Engine.Desktop.Drawing;
using ZombieBeanRodeo.Engine.Desktop.Hosting;
using ZombieBeanRodeo.Engine.Desktop.Input;
using ZombieBeanRodeo.Engine.Hosting;

namespace ZombieBeanRodeo.Engine.Desktop;

/// <summary>
/// The one MonoGame game of the process: a resizable window (or SDL's offscreen surface) that runs
/// the engine loop on MonoGame's fixed step, feeds it mouse, touch, keyboard and gamepad input,
/// draws its draw list, plays its audio and writes a screenshot on request.
/// </summary>
public sealed partial class DesktopHost : Game
{
    private readonly HostOptions _options;
    private readonly Action<EngineRuntime> _buildScene;
    private readonly GraphicsDeviceManager _graphics;
    private readonly DesktopInput _input = new();
    private readonly GamepadRumble _rumble = new();

    // Start-up warnings wait until the scene's log listeners are attached.
    private readonly List<string> _startupNotes = new();
    private EngineRuntime? _runtime;
    private EngineLoop? _loop;
    private DrawListRenderer? _renderer;
    private FontLibrary? _fonts;
    private MonoGameAudioBackend? _audio;
    private SdlMouseWatch? _mouseWatch;

    /// <summary>Makes the host; <paramref name="buildScene"/> runs once the window and the runtime exist.</summary>
    public DesktopHost(HostOptions options, Action<EngineRuntime> buildScene)
    {
        _options = options;
        _buildScene = buildScene;
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = Math.Max(1, options.WindowWidth),
            PreferredBackBufferHeight = Math.Max(1, options.WindowHeight),
            SynchronizeWithVerticalRetrace = false,
            HardwareModeSwitch = false,
            GraphicsProfile = GraphicsProfile.Reach,
        };
        // Made at its size, so the first frame already fills the window.
        WindowCreationSize.Install(Window, _graphics.PreferredBackBufferWidth, _graphics.PreferredBackBufferHeight);
        IsFixedTimeStep = true;
        TargetElapsedTime = TimeSpan.FromSeconds(1.0 / 60.0);
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = "Zombie Bean Rodeo";
        if (options.Frames != null)
        {
            // A measured or captured run must not slow down when its window is in the background.
            InactiveSleepTime = TimeSpan.Zero;
        }
    }

    /// <summary>The process exit code once the host has stopped: 0, or 1 when a requested screenshot failed.</summary>
    public int ExitCode { get; private set; }

    /// <summary>Engine frames run so far.</summary>
    public int FramesRun { get; private set; }

    /// <summary>The running engine (after start-up).</summary>
    public EngineRuntime Runtime => _runtime ?? throw new InvalidOperationException("The host has not started yet.");

    /// <summary>The exit code of <see cref="Run(HostOptions, Action{EngineRuntime})"/> when no window or GL context could be opened at all.</summary>
    public const int DisplayUnavailableExitCode = 3;

    /// <summary>Opens the window, runs the scene built by <paramref name="buildScene"/> and returns the exit code
    /// (<see cref="DisplayUnavailableExitCode"/>, after one line on the error stream, when there is no display to open).</summary>
    public static int Run(HostOptions options, Action<EngineRuntime> buildScene)
    {
        DisplayEnvironment.UseOffscreenIfHeadless();
        try
        {
            using var host = new DesktopHost(options, buildScene);
            host.Run();
            return host.ExitCode;
        }
        catch (Exception e) when (e is NoSuitableGraphicsDeviceException or DllNotFoundException || e.Message.Contains("SDL", StringComparison.Ordinal))
        {
            Console.Error.WriteLine($"No window could be opened ({e.Message.Split('\n')[0]}).");
            return DisplayUnavailableExitCode;
        }
    }

    /// <inheritdoc />
    protected override void LoadContent()
    {
        var contentDir = ContentLocator.Find(_options.ContentDir);
        _fonts = LoadFonts(contentDir, _options.TextFont);
        _renderer = new DrawListRenderer(GraphicsDevice, _fonts);
        if (contentDir != null && _options.WindowIcon != null)
        {
            WindowIcon.Set(Window.Handle, GraphicsDevice, Path.Combine(contentDir, _options.WindowIcon), _startupNotes.Add);
        }
        Window.TextInput += OnTextInput;
        // The polled mouse misses a click that goes down and up between two frames; SDL's events do not.
        _mouseWatch = SdlMouseWatch.TryStart((button, x, y) =>
        {
            if (_runtime != null && IsActive)
            {
                var height = GraphicsDevice.PresentationParameters.BackBufferHeight;
                _input.MouseButtonPressed(_runtime.Input, button, new System.Numerics.Vector2(x, height - y));
            }
        });
        // The polled keyboard misses a key pressed and let go between two frames; the event does not.
        Window.KeyDown += (_, e) =>
        {
            if (_runtime != null)
            {
                DesktopInput.KeyPressed(_runtime.Input, e.Key);
            }
        };
        Window.ClientSizeChanged += (_, _) => OnClientSizeChanged();
        StartRuntime(_buildScene);
    }

    /// <inheritdoc />
    protected override void UnloadContent()
    {
        AudioOutput.Install(null);
        _mouseWatch?.Dispose();
        _audio?.Dispose();
        _renderer?.Dispose();
        _fonts?.Dispose();
        _offscreen?.Dispose();
    }

    /// <inheritdoc />
    protected override void Update(GameTime gameTime)
    {
        if (_runtime == null || _loop == null)
        {
            return;
        }

        TrackFocus(IsActive);
        if (FrameLimitReached)
        {
            return;
        }

        var height = GraphicsDevice.PresentationParameters.BackBufferHeight;
        _input.Poll(_runtime.Input, height, IsActive);
        _loop.RunFrame(gameTime.ElapsedGameTime.TotalSeconds);
        HandleWindowActions();
        AudioOutput.Refresh();
        _rumble.Update(_runtime.Clock.RealtimeSinceStartup);
        FramesRun++;
        ApplyFrameRatePolicy();
        if (_runtime.QuitRequested)
        {
            Exit();
        }
    }

    /// <inheritdoc />
    protected override void Draw(GameTime gameTime)
    {
        if (_runtime == null || _renderer == null)
        {
            return;
        }

        var target = OffscreenTarget();
        GraphicsDevice.SetRenderTarget(target);
        _renderer.Draw(_runtime.DrawList);
        GraphicsDevice.SetRenderTarget(null);
        if (FrameLimitReached)
        {
            if (_options.ScreenshotPath != null)
            {
                WriteScreenshot(_options.ScreenshotPath);
            }

            Exit();
        }

        base.Draw(gameTime);
    }

    /// <summary>Throws away the running engine and starts a fresh one with another scene (tests share one window this way).</summary>
    internal void Restart(Action<EngineRuntime> buildScene)
    {
        FramesRun = 0;
        StartRuntime(buildScene);
    }

    private bool FrameLimitReached => _options.Frames is int limit && FramesRun >= limit;

    // MonoGame names the adapter and its feature level; the driver's memory stays unknown.
    private Platform.GraphicsFacts GraphicsFacts()
    {
        var adapter = GraphicsDevice.Adapter;
        var mode = adapter.CurrentDisplayMode;
        var profile = GraphicsDevice.GraphicsProfile;
        return new Platform.GraphicsFacts(
            adapter.Description ?? "",
            $"OpenGL {profile}",
            "OpenGL",
            profile == GraphicsProfile.HiDef ? 30 : 20,
            0,
            mode?.Width ?? 0,
            mode?.Height ?? 0,
            DisplayRefreshRate.Read());
    }

    private void StartRuntime(Action<EngineRuntime> buildScene)
    {
        _runtime = new EngineRuntime(new RuntimeOptions
        {
            Seed = _options.Seed,
            ScreenWidth = GraphicsDevice.PresentationParameters.BackBufferWidth,
            ScreenHeight = GraphicsDevice.PresentationParameters.BackBufferHeight,
        });
        var stats = _options.Stats ?? (_options.RecordStats ? new FrameStats() : null);
        _loop = new EngineLoop(_runtime, stats);
        if (_fonts != null)
        {
            _runtime.FontMetrics = new FontStashFontMetrics(_fonts);
        }

        ApplyScreenSize();
        _runtime.SetService(GraphicsFacts());
        try
        {
            buildScene(_runtime);
        }
        catch (Exception e)
        {
            // A scene that cannot be built is reported and ends the run, never a crash dialog.
            EngineLog.Exception(e);
            Console.Error.WriteLine($"The scene could not be built: {e.Message}");
            ExitCode = 1;
            Exit();
        }

        if (_runtime.Platform.Device is Platform.DesktopDevice device && device.VibrateHook == null)
        {
            var runtime = _runtime;
            device.VibrateHook = () => _rumble.Start(runtime.Clock.RealtimeSinceStartup);
        }

        foreach (var note in _startupNotes)
        {
            EngineLog.Warning(note);
        }

        _startupNotes.Clear();
        // Opened after the scene is built, so its log listeners hear about a missing device.
        _audio ??= MonoGameAudioBackend.TryOpen();
        AudioOutput.Install(_audio);
        ApplyFrameRatePolicy();
    }

    private FontLibrary? LoadFonts(string? contentDir, string? textFont)
    {
        var fonts = contentDir != null ? FontLibrary.Load(Path.Combine(contentDir, "fonts"), textFont, _startupNotes.Add) : null;
        if (fonts == null)
        {
            // Only a stand-in for machines without the game's content; the game ships its own fonts.
            fonts = FontLibrary.Load("/usr/share/fonts/truetype/dejavu", "DejaVuSans.ttf", _startupNotes.Add, confined: false);
            _startupNotes.Add(fonts != null
                ? "No usable font in the content folder; using the system's DejaVu fonts."
                : "No usable font in the content folder or the system; text is drawn as blocks.");
        }

        return fonts;
    }
}
