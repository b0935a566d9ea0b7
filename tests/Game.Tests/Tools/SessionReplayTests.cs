/*
 * Records one bot session in a shared fixture and replays it in a fresh scene, comparing a hash of
 * the save file and the bot's figures. A second replay, from a copy without the lines that carry
 * acts, must end differently, which shows that the recorded acts drive a replay and the bot does
 * not. The fixture's constructor does the recording, so its folder, hash and figures are ready
 * before a test runs.
 */
using System.Security.Cryptography;
using ZombieBeanRodeo.Engine.Hosting;
using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.Tests.Scenes;
using ZombieBeanRodeo.Game.Tools;

namespace ZombieBeanRodeo.Game.Tests.Tools;

/// <summary>A bot session recorded and played back without the bot's decisions.</summary>
public sealed class SessionReplayTests : IClassFixture<SessionReplayTests.RecordedSession>
{
    private readonly RecordedSession _recorded;

    public SessionReplayTests(RecordedSession recorded) => _recorded = recorded;

    [Fact]
    public void A_recorded_bot_session_replays_to_the_same_save_file_and_figures()
    {
        var (save, stats) = Replay(_recorded.Path);

        Assert.Equal(_recorded.Save, save);
        Assert.Equal(_recorded.Stats, stats);
        // Two sessions in which nothing happened would match as well, so the recording must hold
        // at least one run.
        Assert.True(_recorded.Stats.Runs > 0);
    }

    [Fact]
    public void Without_its_acts_the_replay_goes_elsewhere_because_the_bot_only_watches()
    {
        var stripped = System.IO.Path.Combine(_recorded.Folder, "stripped.jsonl");
        // Whole lines are dropped by the quoted key, so whatever else stands on such a line goes
        // with it.
        File.WriteAllLines(stripped, File.ReadAllLines(_recorded.Path).Where(line => !line.Contains("\"acts\"", StringComparison.Ordinal)));

        var (save, stats) = Replay(stripped);

        Assert.NotEqual(_recorded.Save, save);
        Assert.Equal(0, stats.Runs);
    }

    /// <summary>One bot session, recorded once for the tests of this class.</summary>
    public sealed class RecordedSession : IDisposable
    {
        private const int Seed = 11;
        // Long enough for a run to start, end on the game-over screen and go on.
        private const int Frames = 60 * 40;

        public RecordedSession()
        {
            Folder = Directory.CreateTempSubdirectory("zbr-session-").FullName;
            Path = System.IO.Path.Combine(Folder, "session.jsonl");
            SessionRecorder? recorder = null;
            // The recorder is attached before the first frame, so the recording has the session
            // from its start.
            using var rig = new GameSceneRig(Seed, autoplay: true, beforeFirstFrame: runtime =>
            {
                recorder = new SessionRecorder(Path, new SessionHeader { Seed = Seed, Autoplay = true });
                runtime.Recorder = recorder;
            });
            // Replay takes the same 2 off the recording's frame count; change both together.
            rig.Host.Step(Frames - 2);
            recorder!.Dispose();
            Save = SaveHash(rig);
            Stats = AutoplayController.Instance!.Stats;
        }

        public string Folder { get; }

        public string Path { get; }

        public string Save { get; }

        public AutoplayStats Stats { get; }

        public void Dispose() => Directory.Delete(Folder, recursive: true);
    }

    private static (string Save, AutoplayStats Stats) Replay(string path)
    {
        var playback = SessionPlayback.Load(path);
        using var rig = new GameSceneRig(playback.Header.Seed, playback.Header.Autoplay, beforeFirstFrame: runtime => runtime.Playback = playback);
        rig.Host.Step(playback.FrameCount - 2);
        // Both values are worked out before the rig is disposed on return.
        return (SaveHash(rig), AutoplayController.Instance!.Stats);
    }

    private static string SaveHash(GameSceneRig rig) =>
        Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(Path.Combine(rig.DataDir, SaveFile.FileName))));
}
