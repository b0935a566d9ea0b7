using ZombieBeanRodeo.Engine.Platform;

namespace ZombieBeanRodeo.Engine.Tests.Platform;

public sealed class LocalFilesTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("zbr-files-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Atomic_replace_creates_the_folder_writes_without_a_byte_order_mark_and_leaves_no_temporary_file()
    {
        var path = Path.Combine(_folder, "sub", "data.txt");

        LocalFiles.ReplaceAtomically(path, "é1");
        LocalFiles.ReplaceAtomically(path, "é2");

        Assert.Equal(new byte[] { 0xC3, 0xA9, (byte)'2' }, File.ReadAllBytes(path));
        Assert.Equal(new[] { path }, Directory.GetFiles(Path.GetDirectoryName(path)!));
    }

    [Fact]
    public void A_failed_replace_keeps_the_old_file_whole()
    {
        var path = Path.Combine(_folder, "data.txt");
        LocalFiles.ReplaceAtomically(path, "old content");
        // A folder where the temporary file should go makes the write fail before the target is touched.
        Directory.CreateDirectory(path + ".tmp");

        var error = Record.Exception(() => LocalFiles.ReplaceAtomically(path, "new"));

        Assert.True(error is IOException or UnauthorizedAccessException, error?.ToString());

        Assert.Equal("old content", LocalFiles.ReadAllText(path));
    }
}
