using System.Numerics;
using ZombieBeanRodeo.Engine.Hosting;
using ZombieBeanRodeo.Engine.Input;

namespace ZombieBeanRodeo.Engine.Tests.Hosting;

public sealed class SessionRecordingTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("zbr-rec-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string Path => System.IO.Path.Combine(_folder, "s.jsonl");

    [Fact]
    public void A_played_back_session_sees_the_same_input_frame_by_frame_whatever_the_host_writes()
    {
        var recorded = new List<string>();
        var host = new HeadlessHost();
        using (var recorder = new SessionRecorder(Path, new SessionHeader { Seed = 1 }))
        {
            host.Runtime.Recorder = recorder;
            Play(host, recorded, live: true);
        }

        var replayed = new List<string>();
        var again = new HeadlessHost();
        again.Runtime.Playback = SessionPlayback.Load(Path);
        Play(again, replayed, live: false);

        Assert.Equal(recorded, replayed);
        Assert.Contains(recorded, frame => frame.Contains("attack", StringComparison.Ordinal));
    }

    [Fact]
    public void Frame_times_and_the_screen_size_play_back_as_recorded()
    {
        var host = new HeadlessHost();
        using (var recorder = new SessionRecorder(Path, new SessionHeader()))
        {
            host.Runtime.Recorder = recorder;
            host.Loop.RunFrame(0.02);
            host.SetScreenSize(640, 480);
            host.Loop.RunFrame(0.05);
        }

        var again = new HeadlessHost();
        again.Runtime.Playback = SessionPlayback.Load(Path);
        again.Step(2);

        Assert.Equal(0.07, again.Runtime.Clock.RealtimeSinceStartup, 9);
        Assert.Equal((640, 480), (again.Runtime.ScreenWidth, again.Runtime.ScreenHeight));
        Assert.Equal(2, again.Runtime.Playback.FrameCount);
    }

    // Taps within a frame, a held key, a click and a finger; live hosts write them, replays must not need to.
    private static void Play(HeadlessHost host, List<string> frames, bool live)
    {
        void Frame(Action write)
        {
            // A replay ignores whatever its host writes: here, a stray Escape held throughout.
            if (live)
            {
                write();
            }
            else
            {
                host.PressKey(Key.Escape);
            }

            host.Step();
            var a = host.Runtime.Actions;
            var i = host.Runtime.Input;
            frames.Add($"{a.Move} {(a.WasPressed(InputAction.Attack) ? "attack" : "")} {a.IsHeld(InputAction.Back)} " +
                $"{i.GetMouseButtonDown(0)} {i.GetMouseButtonUp(0)} {i.TouchCount} {(i.TouchCount > 0 ? i.GetTouch(0).Phase : default)} {i.MousePosition}");
        }

        Frame(() => { host.PressKey(Key.Space); host.ReleaseKey(Key.Space); });
        Frame(() => host.PressKey(Key.Right));
        Frame(() => { host.MouseMove(new Vector2(30f, 40f)); host.MouseDown(); host.MouseUp(); });
        Frame(() => host.ReleaseKey(Key.Right));
        Frame(() => host.TouchDown(1, new Vector2(5f, 5f)));
        Frame(() => host.TouchMove(1, new Vector2(9f, 5f)));
        Frame(() => host.TouchUp(1, new Vector2(9f, 5f)));
        Frame(() => { });
    }
}
