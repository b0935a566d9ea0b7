using System.Numerics;
using ZombieBeanRodeo.Engine.Input;

namespace ZombieBeanRodeo.Engine.Hosting;

/// <summary>
/// Runs the engine with no window at a fixed 1/60 s per frame, with simulated touches, mouse and
/// keys. Tests, the autoplay bot and the benchmarks drive the game through it.
/// </summary>
public sealed class HeadlessHost
{
    public const double FrameSeconds = 1.0 / 60.0;

    public HeadlessHost(RuntimeOptions? options = null, FrameStats? stats = null)
    {
        Runtime = new EngineRuntime(options);
        Loop = new EngineLoop(Runtime, stats);
    }

    public EngineRuntime Runtime { get; }

    public EngineLoop Loop { get; }

    public InputState Input => Runtime.Input;

    /// <summary>Runs <paramref name="frames"/> frames.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Loop.RunFrame(FrameSeconds);
        }
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of unscaled time have passed.</summary>
    public void StepSeconds(double seconds) => Step((int)Math.Ceiling(seconds / FrameSeconds - 1e-9));

    /// <summary>Runs up to <paramref name="maxFrames"/> frames, stopping early when <paramref name="done"/> holds.</summary>
    public bool StepUntil(Func<bool> done, int maxFrames)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (done())
            {
                return true;
            }

            Loop.RunFrame(FrameSeconds);
        }

        return done();
    }

    public void SetScreenSize(int width, int height, float dpi = 96f) => Runtime.SetScreenSize(width, height, dpi);

    public void TouchDown(int fingerId, Vector2 position) => Input.SetPointer(fingerId, position, true);

    public void TouchMove(int fingerId, Vector2 position) => Input.SetPointer(fingerId, position, true);

    public void TouchUp(int fingerId, Vector2 position) => Input.SetPointer(fingerId, position, false);

    /// <summary>A finger down for one frame and up the next, at <paramref name="position"/>.</summary>
    public void Tap(Vector2 position, int fingerId = 0)
    {
        TouchDown(fingerId, position);
        Step();
        TouchUp(fingerId, position);
        Step();
    }

    public void MouseMove(Vector2 position) => Input.SetMousePosition(position);

    public void MouseDown(int button = 0) => Input.SetMouseButton(button, true);

    public void MouseUp(int button = 0) => Input.SetMouseButton(button, false);

    public void PressKey(Key key) => Input.SetKey(key, true);

    public void ReleaseKey(Key key) => Input.SetKey(key, false);

    /// <summary>A key down for one frame and up the next.</summary>
    public void TapKey(Key key)
    {
        PressKey(key);
        Step();
        ReleaseKey(key);
        Step();
    }
}
