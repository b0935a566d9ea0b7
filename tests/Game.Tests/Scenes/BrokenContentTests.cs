using ZombieBeanRodeo.Engine;
using ZombieBeanRodeo.Engine.Platform;
using ZombieBeanRodeo.Game.Diagnostics;
using ZombieBeanRodeo.Game.UI;

namespace ZombieBeanRodeo.Game.Tests.Scenes;

/// <summary>
/// Every file of the shipped content broken in turn, four ways, under a copy of the content folder: the game
/// still launches into its main menu and the log names the file. Fonts are drawn only by the window, so the
/// desktop tests break those; the documents beside the content are never read by the running game.
/// </summary>
public sealed class BrokenContentTests : IClassFixture<BrokenContentTests.ContentCopy>
{
    private readonly ContentCopy _content;

    public BrokenContentTests(ContentCopy content) => _content = content;

    public enum Breakage
    {
        Missing,
        Empty,
        Truncated,
        Garbage,
    }

    public static TheoryData<string, Breakage> Cases()
    {
        var cases = new TheoryData<string, Breakage>();
        foreach (var file in Directory.GetFiles(ContentFolder.Root, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var relative = Path.GetRelativePath(ContentFolder.Root, file).Replace('\\', '/');
            if (!relative.StartsWith("fonts/", StringComparison.Ordinal))
            {
                foreach (var breakage in Enum.GetValues<Breakage>())
                {
                    cases.Add(relative, breakage);
                }
            }
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_game_launches_past_a_broken_content_file_and_logs_it(string file, Breakage breakage)
    {
        using var broken = _content.Break(file, breakage);
        using var scene = new GameSceneRig(seed: 3, autoplay: false);
        scene.Host.Step(3);

        Assert.Equal(0, EngineLog.ExceptionCount);
        Assert.Equal(UIController.UIType.MainMenu, UIController.Instance?.ActiveUI);
        var log = Path.Join(scene.DataDir, DebugFile.FileName);
        var named = (File.Exists(log) ? File.ReadAllLines(log) : [])
            .Any(line => line.Contains(Path.GetFileName(file), StringComparison.Ordinal));
        // A picture that starts being drawn leaves the list below, so that its breakage is checked too.
        Assert.Equal(ReadByTheGame(file), named);
    }

    // Shipped art that no screen draws yet, kept for designers.
    private static readonly string[] UnusedArt =
    [
        "sprites/effects/ParticleDust.png", "sprites/effects/ParticleSmoke.png", "sprites/icons/IconMusicOff.png", "sprites/icons/IconSoundOff.png",
        "sprites/ui/ButtonGrey.png",
    ];

    // Read by the window host alone, like the fonts; a broken one leaves the system's icon.
    private const string WindowIcon = "sprites/ui/AppIcon.png";

    private static bool ReadByTheGame(string file) =>
        file != WindowIcon
        && (file.StartsWith("data/", StringComparison.Ordinal)
            || file.StartsWith("sprites/", StringComparison.Ordinal)
            || file.StartsWith("sounds/", StringComparison.Ordinal))
        && !UnusedArt.Contains(file);

    /// <summary>A copy of the shipped content that the scenes read while a test runs; each break is undone after its case.</summary>
    public sealed class ContentCopy : IDisposable
    {
        private readonly string _shipped = ContentFolder.Root;
        private readonly string _folder = Directory.CreateTempSubdirectory("zbr-broken-content-").FullName;

        public ContentCopy()
        {
            foreach (var file in Directory.GetFiles(_shipped, "*", SearchOption.AllDirectories))
            {
                var copy = Path.Join(_folder, Path.GetRelativePath(_shipped, file));
                Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
                File.Copy(file, copy);
            }
            ContentFolder.Root = _folder;
        }

        /// <summary>Breaks one file of the copy until the result is disposed.</summary>
        public IDisposable Break(string relative, Breakage breakage)
        {
            var path = Path.Join(_folder, relative);
            var original = File.ReadAllBytes(path);
            switch (breakage)
            {
                case Breakage.Missing:
                    File.Delete(path);
                    break;
                case Breakage.Empty:
                    File.WriteAllBytes(path, []);
                    break;
                case Breakage.Truncated:
                    File.WriteAllBytes(path, original[..(original.Length / 2)]);
                    break;
                case Breakage.Garbage:
                    var noise = new byte[Math.Max(64, original.Length)];
                    new Random(relative.Length).NextBytes(noise);
                    File.WriteAllBytes(path, noise);
                    break;
            }
            return new Restore(path, original);
        }

        public void Dispose()
        {
            ContentFolder.Root = _shipped;
            Directory.Delete(_folder, recursive: true);
        }

        private sealed class Restore(string path, byte[] original) : IDisposable
        {
            public void Dispose() => File.WriteAllBytes(path, original);
        }
    }
}
