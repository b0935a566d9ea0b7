/*
 * Checks that three components take their date from a replayed session. The test writes a
 * recording with a fixed start and one frame at 2.0 seconds, loads it as the playback of a fresh
 * host, steps once and expects the component's clock to read the start plus two seconds.
 */
using ZombieBeanRodeo.Engine.Hosting;
using ZombieBeanRodeo.Engine;
using ZombieBeanRodeo.Game.Monetisation;
using ZombieBeanRodeo.Game.UI;

namespace ZombieBeanRodeo.Game.Tests.Tools;

/// <summary>Dates the game writes into the save (the rate request's snooze, the ad-free hour) follow a replayed session's clock, not the machine's.</summary>
public sealed class SessionClockTests : IDisposable
{
    private static readonly DateTime Started = new(2001, 3, 27, 16, 13, 10, DateTimeKind.Unspecified);

    private readonly string _folder = Directory.CreateTempSubdirectory("zbr-clock-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Each entry hands back the clock delegate, not a date, so the test can build the component
    /// first and read the time after the host has stepped.
    /// </summary>
    public static TheoryData<string, Func<SceneObject, Func<DateTime>>> Clocks => new()
    {
        { "rate request", o => o.AddComponent<UIRateGame>().Now },
        { "ad-free hour", o => o.AddComponent<AdController>().Now },
        { "age gate", o => o.AddComponent<UIPrivacyController>().LocalNow },
    };

    [Theory]
    [MemberData(nameof(Clocks))]
    public void A_replay_reads_the_date_of_its_recording(string clock, Func<SceneObject, Func<DateTime>> make)
    {
        var path = Path.Combine(_folder, "s.jsonl");
        // The recorder is disposed at the end of this block, before the same path is loaded below.
        using (var recorder = new SessionRecorder(path, new SessionHeader { StartedAt = Started }))
        {
            recorder.BeginFrame(0, 2.0, new HeadlessHost().Runtime);
        }

        var host = new HeadlessHost();
        host.Runtime.Playback = SessionPlayback.Load(path);
        var now = make(new SceneObject(clock));
        host.Step();

        Assert.Equal(Started.AddSeconds(2.0), now());
    }
}
