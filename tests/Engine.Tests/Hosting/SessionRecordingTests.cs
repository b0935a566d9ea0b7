/*
 * Checks that a recorded session plays back the same. The usual path is to run a host with a
 * SessionRecorder, dispose the recorder, load its file as a SessionPlayback into a new host and
 * compare what the two runs saw: input, frame times, screen size, dates and the frame in which
 * background work lands. Play scripts the input and LandingFrame the background work, each for
 * recording and replay alike. Both runs of a test share one file in a temporary folder.
 */
using System.Numerics;
using ZombieBeanRodeo.Engine.Hosting;
using ZombieBeanRodeo.Engine.Input;
using ZombieBeanRodeo.Engine.Platform;

namespace ZombieBeanRodeo.Engine.Tests.Hosting;

public sealed class SessionRecordingTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("zbr-rec-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// This property hides the Path class inside the type, hence the full name System.IO.Path in
    /// its body.
    /// </summary>
    private string Path => System.IO.Path.Combine(_folder, "s.jsonl");

    [Fact]
    public void A_played_back_session_sees_the_same_input_frame_by_frame_whatever_the_host_writes()
    {
        var recorded = new List<string>();
        var host = new HeadlessHost();
        // The block ends before the file is loaded, so the recorder is disposed by the time
        // playback reads it.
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
        // Two runs that both saw nothing would also be equal; this makes sure the script's input
        // reached the actions.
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
        // Step brings its own 1/60 s frames, which would add up to 0.033 s; the 0.07 s below must
        // come from the recorded 0.02 and 0.05. The size is likewise never set on this host.
        again.Step(2);

        Assert.Equal(0.07, again.Runtime.Clock.RealtimeSinceStartup, 9);
        Assert.Equal((640, 480), (again.Runtime.ScreenWidth, again.Runtime.ScreenHeight));
        Assert.Equal(2, again.Runtime.Playback.FrameCount);
    }

    [Fact]
    public void A_replay_reads_the_dates_its_recording_read()
    {
        var host = new HeadlessHost();
        DateTime recordedNow;
        using (var recorder = new SessionRecorder(Path, new SessionHeader()))
        {
            host.Runtime.Recorder = recorder;
            host.Loop.RunFrame(0.5);
            host.Loop.RunFrame(1.0);
            // Time is static and follows the newest host, so the date has to be read before the
            // second one is built.
            recordedNow = Time.LocalNow;
            Assert.Equal(recorder.Header.StartedAt!.Value.AddSeconds(1.5), recordedNow);
        }

        var again = new HeadlessHost();
        again.Runtime.Playback = SessionPlayback.Load(Path);
        again.Step(2);

        Assert.Equal(recordedNow, Time.LocalNow);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_background_result_lands_in_the_frame_it_landed_in_when_recorded(bool replayFinishesLate)
    {
        // This call also writes the file that the replay loads next; the recorder is disposed when
        // the method returns.
        var recordedFrame = LandingFrame(playback: null, replayFinishesLate: false);

        // Played back, the work is done before the first frame, or only after its frame has come: it still lands there.
        var replayedFrame = LandingFrame(SessionPlayback.Load(Path), replayFinishesLate);

        Assert.Equal(6, recordedFrame);
        Assert.Equal(recordedFrame, replayedFrame);
    }

    [Fact]
    public void A_replay_naming_work_this_run_never_started_goes_on_without_waiting_for_it()
    {
        LandingFrame(playback: null, replayFinishesLate: false);
        var lines = File.ReadAllLines(Path);
        var edited = lines.Select(line => line.Replace("[1]", "[999]")).ToArray();
        // Guards the edit itself: if the file stopped writing the work's number as "[1]", nothing
        // would be replaced and the test would prove nothing.
        Assert.NotEqual(lines, edited);
        File.WriteAllLines(Path, edited);

        var warnings = new List<string>();
        void Capture(string message, string stack, LogKind kind)
        {
            if (kind == LogKind.Warning && message.Contains("999"))
            {
                // The lock keeps the list whole should messages be logged from more than one
                // thread.
                lock (warnings)
                {
                    warnings.Add(message);
                }
            }
        }

        EngineLog.MessageLogged += Capture;
        try
        {
            // The replay's own work is number 1, which the edited file no longer mentions, so its
            // result is not handed over within the 30 frames. Reaching -1 also shows that the loop
            // was not held up by 999.
            Assert.Equal(-1, LandingFrame(SessionPlayback.Load(Path), replayFinishesLate: false));
        }
        finally
        {
            // The event is static; left subscribed, the handler would go on collecting messages
            // from other tests.
            EngineLog.MessageLogged -= Capture;
        }

        Assert.Contains(warnings, m => m.Contains("never started"));
    }

    // The frame in which a background result is handed back; recorded, the work finishes just before frame 6.
    private int LandingFrame(SessionPlayback? playback, bool replayFinishesLate)
    {
        var host = new HeadlessHost();
        using var recorder = playback == null ? new SessionRecorder(Path, new SessionHeader()) : null;
        host.Runtime.Recorder = recorder;
        host.Runtime.Playback = playback;
        // Open from the start for a replay that finishes early; closed for a recording, which
        // opens it at frame 6, and for a late replay, which opens it by timer.
        using var gate = new ManualResetEventSlim(playback != null && !replayFinishesLate);
        var work = BackgroundWork<int>.Run(() =>
        {
            gate.Wait();
            return 7;
        });
        if (replayFinishesLate)
        {
            // The loop below takes far less than 200 ms for its first frames, so the replay
            // reaches frame 6 with the work unfinished and has to wait there.
            Task.Delay(200).ContinueWith(_ => gate.Set());
        }

        for (var frame = 1; frame <= 30; frame++)
        {
            if (playback == null && frame == 6)
            {
                gate.Set();
                // The condition is never true, so this simply waits 100 ms, giving the worker time
                // to finish before frame 6 is stepped.
                SpinWait.SpinUntil(() => false, 100);
            }

            host.Step();
            if (work.IsDone)
            {
                return frame;
            }
        }

        return -1;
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
            // One line per frame holds what a game could read, so comparing the two lists compares
            // the runs frame by frame and shows the first difference in plain text.
            frames.Add($"{a.Move} {(a.WasPressed(InputAction.Attack) ? "attack" : "")} {a.IsHeld(InputAction.Back)} " +
                $"{i.GetMouseButtonDown(0)} {i.GetMouseButtonUp(0)} {i.TouchCount} {(i.TouchCount > 0 ? i.GetTouch(0).Phase : default)} {i.MousePosition}");
        }

        // Pressed and released before the step: a recording of key states at frame ends alone
        // would lose this tap.
        Frame(() => { host.PressKey(Key.Space); host.ReleaseKey(Key.Space); });
        Frame(() => host.PressKey(Key.Right));
        Frame(() => { host.MouseMove(new Vector2(30f, 40f)); host.MouseDown(); host.MouseUp(); });
        Frame(() => host.ReleaseKey(Key.Right));
        Frame(() => host.TouchDown(1, new Vector2(5f, 5f)));
        Frame(() => host.TouchMove(1, new Vector2(9f, 5f)));
        Frame(() => host.TouchUp(1, new Vector2(9f, 5f)));
        // A frame without new input records what is left after the finger has gone.
        Frame(() => { });
    }
}
