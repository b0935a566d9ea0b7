namespace ZombieBeanRodeo.Tests;

public class WindowReplayTests
{
    private const int Frames = 600;

    [Fact]
    public void A_bot_session_recorded_headless_replays_in_the_window_to_the_same_save_file()
    {
        var folder = Directory.CreateTempSubdirectory("zbr-window-replay-").FullName;
        try
        {
            var session = Path.Combine(folder, "s.jsonl");
            var recorded = Path.Combine(folder, "recorded");
            var replayed = Path.Combine(folder, "replayed");
            // Recorded by the game's own program as well: the save keeps the version of the program that ran it.
            var (recordCode, recordErrors) = GameProcess.Run(folder, "--headless", "--autoplay", "--seed", "42", "--frames", Frames.ToString(), "--data-dir", recorded, "--record", session);
            Assert.True(recordCode == 0, recordErrors);

            var (code, errors) = GameProcess.Run(folder, "--data-dir", replayed, "--replay", session);

            Assert.True(code == 0, errors);
            // Falling back to the headless host would prove nothing about the window.
            Assert.DoesNotContain("Running without a window", errors);
            Assert.DoesNotContain("The replay waited", errors);
            Assert.Equal(File.ReadAllBytes(Path.Combine(recorded, "GameData.dat")), File.ReadAllBytes(Path.Combine(replayed, "GameData.dat")));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
