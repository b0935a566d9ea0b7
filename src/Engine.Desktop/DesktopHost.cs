using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using ZombieBeanRodeo.Engine.Audio;
using ZombieBeanRodeo.Engine.Desktop.Audio;
using ZombieBeanRodeo.Engine.Desktop.Drawing;
using ZombieBeanRodeo.Engine.Desktop.Hosting;
using ZombieBeanRodeo.Engine.Desktop.Input;
using ZombieBeanRodeo.Engine.Hosting;
using ZombieBeanRodeo.Engine.Input;

namespace ZombieBeanRodeo.Engine.Desktop;

/// <summary>
/// The one MonoGame game of the process: a resizable window (or SDL's offscreen surface) that runs
/// the engine loop on MonoGame's fixed step, feeds it mouse, touch, keyboard and gamepad input,
/// draws its draw list, plays its audio and writes a screenshot on request.
/// </summary>
public sealed class DesktopHost : Game
{
    private readonly HostOptions _options;
    private readonly GraphicsDeviceManager _graphics;
    private readonly DesktopInput _input = new();
    private readonly GamepadRumble _rumble = new();

    // Start-up warnings wait until the scene's log listeners are attached.
    private readonly List<string> _startupNotes = new();

    // Made while MonoGame opens the window: fonts, the engine with its first scene and that scene's pictures, the icon.
    private readonly Task<FontLibrary?> _fontLoading;
    private readonly Task<bool> _preparation;
    private readonly Task<DecodedPicture?> _icon;
    private readonly List<string> _sideNotes = new();
    private readonly string? _contentDir;
    private EngineRuntime? _runtime;
    private EngineLoop? _loop;
    private DrawListRenderer? _renderer;
    private FontLibrary? _fonts;
    private MonoGameAudioBackend? _audio;
    private SdlMouseWatch? _mouseWatch;
    private FrameCapture? _capture;
    private int _appliedFrameRate = -1;
    private int _appliedVSync = -1;
    private bool _firstFramePresented;
    private bool _heldForFirstPicture;
    private bool? _wasActive;

    /// <summary>
    /// Makes the host. <paramref name="buildScene"/> runs at once on a worker thread while the window opens (it
    /// must not touch the window); the first frame waits for it.
    /// </summary>
    public DesktopHost(HostOptions options, Action<EngineRuntime> buildScene)
    {
        _options = options;
        _contentDir = ContentLocator.Find(options.ContentDir);
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = Math.Max(1, options.WindowWidth),
            PreferredBackBufferHeight = Math.Max(1, options.WindowHeight),
            SynchronizeWithVerticalRetrace = false,
            HardwareModeSwitch = false,
            GraphicsProfile = GraphicsProfile.Reach,
        };
        Sizing = new WindowSizing(_graphics, Window, ApplyScreenSize);
        // Made at its size, so the first frame already fills the window.
        WindowCreationSize.Install(Window, _graphics.PreferredBackBufferWidth, _graphics.PreferredBackBufferHeight);
        // The first picture goes up as soon as it is drawn; the frame rate is paced from the second (see EndDraw).
        IsFixedTimeStep = false;
        TargetElapsedTime = TimeSpan.FromSeconds(1.0 / 60.0);
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = "Zombie Bean Rodeo";
        if (options.Frames != null)
        {
            // A measured or captured run must not slow down when its window is in the background.
            InactiveSleepTime = TimeSpan.Zero;
        }

        // Three at once: the logo frame needs neither the fonts nor the icon, so they do not hold the scene up.
        var fontNotes = new List<string>();
        var iconNotes = new List<string>();
        _fontLoading = Task.Run(() =>
        {
            var fonts = FontLibrary.LoadForContent(_contentDir, options.TextFont, fontNotes.Add);
            lock (_sideNotes)
            {
                _sideNotes.AddRange(fontNotes);
            }

            return fonts;
        });
        _preparation = Task.Run(() => CreateRuntime(buildScene, options.WindowWidth, options.WindowHeight));
        _icon = Task.Run(() =>
        {
            var icon = _contentDir != null && options.WindowIcon != null
                ? WindowIcon.Decode(Path.Combine(_contentDir, options.WindowIcon), iconNotes.Add)
                : null;
            lock (_sideNotes)
            {
                _sideNotes.AddRange(iconNotes);
            }

            return icon;
        });
    }

    /// <summary>The process exit code once the host has stopped: 0, or 1 when a requested screenshot failed.</summary>
    public int ExitCode { get; private set; }

    /// <summary>Engine frames run so far.</summary>
    public int FramesRun { get; private set; }

    /// <summary>The running engine (after start-up).</summary>
    public EngineRuntime Runtime => _runtime ?? throw new InvalidOperationException("The host has not started yet.");

    /// <summary>Seconds of input ignored after the window regains focus, so the click that focused it does not act.</summary>
    public const double RefocusIgnoreSeconds = 0.25;

    /// <summary>
    /// False on Linux when there is neither an X11 nor a Wayland display and no SDL video driver was
    /// chosen: a window would only draw offscreen, where nobody can play it.
    /// </summary>
    public static bool HasVisibleDisplay =>
        !DisplayEnvironment.HasNoDisplay || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("SDL_VIDEODRIVER"));

    /// <summary>The window's size and full screen.</summary>
    internal WindowSizing Sizing { get; }

    /// <summary>Reads frames back for screenshots and tests (after start-up).</summary>
    internal FrameCapture Capture => _capture ?? throw new InvalidOperationException("The host has not started yet.");

    /// <summary>The exit code of <see cref="Run(HostOptions, Action{EngineRuntime})"/> when no window or GL context could be opened at all.</summary>
    public const int DisplayUnavailableExitCode = 3;

    /// <summary>Opens the window, runs the scene built by <paramref name="buildScene"/> and returns the exit code
    /// (<see cref="DisplayUnavailableExitCode"/>, after one line on the error stream, when there is no display to open).</summary>
    public static int Run(HostOptions options, Action<EngineRuntime> buildScene)
    {
        DisplayEnvironment.UseOffscreenIfHeadless();
        DesktopHost? host = null;
        try
        {
            host = new DesktopHost(options, buildScene);
            host.Run();
            return host.ExitCode;
        }
        catch (Exception e) when (e is NoSuitableGraphicsDeviceException or DllNotFoundException || e.Message.Contains("SDL", StringComparison.Ordinal))
        {
            // The caller may start a headless engine next; the scene built for the window must be finished first.
            try
            {
                host?._preparation.Wait();
            }
            catch (AggregateException failed)
            {
                EngineLog.Exception(failed.InnerException ?? failed);
            }

            Console.Error.WriteLine($"No window could be opened ({e.Message.Split('\n')[0]}).");
            return DisplayUnavailableExitCode;
        }
        finally
        {
            host?.Dispose();
        }
    }

    /// <inheritdoc />
    protected override void LoadContent()
    {
        _capture = new FrameCapture(GraphicsDevice);
        var built = _preparation.GetAwaiter().GetResult();
        _fonts = _fontLoading.GetAwaiter().GetResult();
        _renderer = new DrawListRenderer(GraphicsDevice, _fonts);
        if (_icon.GetAwaiter().GetResult() is { } icon)
        {
            WindowIcon.Apply(Window.Handle, icon);
        }

        _startupNotes.AddRange(_sideNotes);
        Window.TextInput += (_, e) =>
        {
            if (_runtime != null)
            {
                DesktopInput.TextTyped(_runtime.Input, e.Character);
            }
        };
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
        Window.ClientSizeChanged += (_, _) => Sizing.FollowWindow();
        AttachRuntime(built);
    }

    /// <inheritdoc />
    protected override void UnloadContent()
    {
        AudioOutput.Install(null);
        _mouseWatch?.Dispose();
        _audio?.Dispose();
        _renderer?.Dispose();
        _fonts?.Dispose();
        _capture?.Dispose();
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

        if (FramesRun == 1 && !_firstFramePresented && !_heldForFirstPicture)
        {
            // MonoGame updates twice before its first draw; the first picture shows the first frame instead of waiting for a second.
            _heldForFirstPicture = true;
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
        if (_runtime == null || _renderer == null || _capture == null)
        {
            return;
        }

        GraphicsDevice.SetRenderTarget(_capture.Target());
        _renderer.Draw(_runtime.DrawList);
        GraphicsDevice.SetRenderTarget(null);
        if (FrameLimitReached)
        {
            if (_options.ScreenshotPath != null && !_capture.WriteScreenshot(_options.ScreenshotPath, FramesRun))
            {
                ExitCode = 1;
            }

            Exit();
        }

        base.Draw(gameTime);
    }

    /// <inheritdoc />
    protected override void EndDraw()
    {
        base.EndDraw();
        if (_firstFramePresented)
        {
            return;
        }

        _firstFramePresented = true;
        if (_options.MarkFirstFrame)
        {
            // The start-up benchmark reads this line: the clock time at which the first picture reached the screen.
            Console.Out.WriteLine($"{HostOptions.FirstFrameMarker} {DateTime.UtcNow.Ticks}");
        }

        // Opened once the first picture is up, so it never delays it; sources already playing start sounding now.
        // After the scene is built, so its log listeners hear about a missing device.
        _audio ??= MonoGameAudioBackend.TryOpen();
        AudioOutput.Install(_audio);
        ApplyFrameRatePolicy();
    }

    /// <summary>Throws away the running engine and starts a fresh one with another scene (tests share one window this way).</summary>
    internal void Restart(Action<EngineRuntime> buildScene)
    {
        FramesRun = 0;
        var size = GraphicsDevice.PresentationParameters;
        AttachRuntime(CreateRuntime(buildScene, size.BackBufferWidth, size.BackBufferHeight));
    }

    private bool FrameLimitReached => _options.Frames is int limit && FramesRun >= limit;

    // Needs no window: the host's constructor runs it on a worker thread. False when the scene could not be built.
    private bool CreateRuntime(Action<EngineRuntime> buildScene, int width, int height)
    {
        _runtime = new EngineRuntime(new RuntimeOptions
        {
            Seed = _options.Seed,
            ScreenWidth = Math.Max(1, width),
            ScreenHeight = Math.Max(1, height),
        });
        var stats = _options.Stats ?? (_options.RecordStats ? new FrameStats() : null);
        _loop = new EngineLoop(_runtime, stats);
        _runtime.FontMetrics = new FontStashFontMetrics(_fontLoading);

        try
        {
            buildScene(_runtime);
        }
        catch (Exception e)
        {
            // A scene that cannot be built is reported and ends the run, never a crash dialog.
            EngineLog.Exception(e);
            Console.Error.WriteLine($"The scene could not be built: {e.Message}");
            return false;
        }

        // Pictures the first frame shows are decoded here; the first draw only uploads them.
        TextureCache.PrepareLoadedScenes();
        return true;
    }

    // The window's half of starting an engine: screen size, device facts, rumble, the warnings held back, audio.
    private void AttachRuntime(bool built)
    {
        var runtime = Runtime;
        if (!built)
        {
            ExitCode = 1;
            Exit();
        }

        ApplyScreenSize();
        runtime.SetService(GraphicsFactsReader.Read(GraphicsDevice));
        if (runtime.Platform.Device is Platform.DesktopDevice device && device.VibrateHook == null)
        {
            device.VibrateHook = () => _rumble.Start(runtime.Clock.RealtimeSinceStartup);
        }

        foreach (var note in _startupNotes)
        {
            EngineLog.Warning(note);
        }

        _startupNotes.Clear();
        // The device opens after the first frame is on screen (see EndDraw); a restart reuses it.
        if (_audio != null)
        {
            AudioOutput.Install(_audio);
        }

        ApplyFrameRatePolicy();
    }

    // The game controller sets the runtime's target frame rate (60, 30, or 0 for uncapped) and vsync.
    private void ApplyFrameRatePolicy()
    {
        if (!_firstFramePresented)
        {
            return;
        }

        var runtime = Runtime;
        var rate = runtime.TargetFrameRate;
        if (rate != _appliedFrameRate)
        {
            _appliedFrameRate = rate;
            IsFixedTimeStep = rate > 0;
            if (rate > 0)
            {
                TargetElapsedTime = TimeSpan.FromSeconds(1.0 / rate);
            }
        }

        var vsync = runtime.VSyncCount;
        if (vsync != _appliedVSync)
        {
            _appliedVSync = vsync;
            _graphics.SynchronizeWithVerticalRetrace = vsync > 0;
            _graphics.ApplyChanges();
        }
    }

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
            Sizing.ToggleFullScreen();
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
}
