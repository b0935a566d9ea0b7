/*
 * Checks the record of an install that FileAttributionService keeps in a file, using a temporary
 * folder for each test and a fixed clock. RecordInstall returns true when it has written a record,
 * and Stored reads it back. Warnings are gathered from the engine log, so tests can also tell a
 * quiet success from a repaired or failed one.
 */
using ZombieBeanRodeo.Engine.Platform;
using ZombieBeanRodeo.Engine.Sdk;

namespace ZombieBeanRodeo.Engine.Tests.Sdk;

public sealed class FileAttributionServiceTests : IDisposable
{
    private static readonly DateTime Stamp = new(2023, 1, 2, 10, 30, 0, DateTimeKind.Utc);

    private readonly string _folder = Directory.CreateTempSubdirectory("zbr-attribution-").FullName;
    private readonly FileAttributionService _service;
    private readonly List<string> _warnings = new();

    public FileAttributionServiceTests()
    {
        _service = new FileAttributionService(_folder, () => Stamp);
        EngineLog.MessageLogged += OnLogged;
    }

    public void Dispose()
    {
        // The event is static and would otherwise keep this instance alive and collecting after
        // its test.
        EngineLog.MessageLogged -= OnLogged;
        Directory.Delete(_folder, recursive: true);
    }

    private void OnLogged(string text, string _, LogKind kind)
    {
        if (kind == LogKind.Warning)
        {
            _warnings.Add(text);
        }
    }

    [Fact]
    public void An_install_is_recorded_once_and_a_new_install_id_is_recorded_again()
    {
        Assert.True(_service.RecordInstall("install-a", "app-1"));
        var first = File.ReadAllText(_service.FilePath);
        // The same install id again returns false and leaves the file as it was.
        Assert.False(_service.RecordInstall("install-a", "app-1"));
        Assert.Equal(first, File.ReadAllText(_service.FilePath));

        // A different id replaces the record, so the file holds only the latest install.
        Assert.True(_service.RecordInstall("install-b", "app-1"));

        var stored = _service.Stored()!;
        Assert.Equal(("install-b", "app-1", "2023-01-02T10:30:00Z"), (stored.InstallId, stored.AppGuid, stored.RecordedAt));
        Assert.Empty(_warnings);
    }

    [Theory]
    [InlineData("not json at all")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"InstallId\": 5}")]
    public void A_record_that_cannot_be_read_is_written_anew(string content)
    {
        File.WriteAllText(_service.FilePath, content);

        Assert.True(_service.RecordInstall("install-a", "app-1"));

        Assert.Equal("install-a", _service.Stored()!.InstallId);
        // The damaged record is reported once and then overwritten, so it cannot block recording
        // for good.
        Assert.Single(_warnings);
    }

    [Fact]
    public void A_link_planted_at_the_record_is_replaced_and_its_target_is_left_alone()
    {
        var target = Path.Join(_folder, "elsewhere.txt");
        File.WriteAllText(target, "keep me");
        // A plain write to the record's path would follow this link and overwrite the target. The
        // record has to replace the link itself.
        File.CreateSymbolicLink(_service.FilePath, target);

        Assert.True(_service.RecordInstall("install-a", "app-1"));

        Assert.Equal("keep me", File.ReadAllText(target));
        Assert.False(LocalFiles.IsLink(_service.FilePath));
        Assert.Equal("install-a", _service.Stored()!.InstallId);
    }

    [Fact]
    public void A_folder_in_the_way_is_logged_and_reported_as_not_recorded()
    {
        Directory.CreateDirectory(_service.FilePath);

        // The failure comes back as false and a warning, not as an exception, and the folder is
        // not deleted to make room.
        Assert.False(_service.RecordInstall("install-a", "app-1"));

        Assert.NotEmpty(_warnings);
        Assert.True(Directory.Exists(_service.FilePath));
    }
}
