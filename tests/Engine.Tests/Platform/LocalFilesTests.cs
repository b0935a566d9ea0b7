/*
 * Checks the file helpers that replace, append, write and read text, mostly against awkward things
 * found at the path: links, folders, pipes and files of the wrong size. Each test works in its own
 * temporary folder, which Dispose removes with its contents. ReplaceAtomically goes through a
 * neighbour named with ".tmp", so several tests plant something at that name first. Refusals are
 * caught with Record.Exception so that the state of the disk can be checked afterwards.
 */
using ZombieBeanRodeo.Engine.Platform;
using ZombieBeanRodeo.Tests.Shared;

namespace ZombieBeanRodeo.Engine.Tests.Platform;

public sealed class LocalFilesTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("zbr-files-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Atomic_replace_creates_the_folder_writes_without_a_byte_order_mark_and_leaves_no_temporary_file()
    {
        // The "sub" folder does not exist, so the first replace has to create it, while the second
        // covers a target that is already there.
        var path = Path.Combine(_folder, "sub", "data.txt");

        LocalFiles.ReplaceAtomically(path, "é1");
        LocalFiles.ReplaceAtomically(path, "é2");

        // In UTF-8 "é" is the two bytes C3 A9, so the whole file is three bytes; a byte order mark
        // would put EF BB BF in front.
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

        // Opening a folder as a file may surface as either exception type, so both are accepted.
        Assert.True(error is IOException or UnauthorizedAccessException, error?.ToString());

        Assert.Equal("old content", LocalFiles.ReadAllText(path));
    }

    [Fact]
    public void A_link_planted_at_the_temporary_name_is_replaced_and_its_target_left_alone()
    {
        var path = Path.Combine(_folder, "data.txt");
        var victim = Path.Combine(_folder, "victim.txt");
        File.WriteAllText(victim, "precious");
        // Writing through this link would overwrite the victim, so the replace must get rid of the
        // link itself before it writes.
        File.CreateSymbolicLink(path + ".tmp", victim);

        LocalFiles.ReplaceAtomically(path, "saved");

        Assert.Equal("precious", File.ReadAllText(victim));
        Assert.Equal("saved", File.ReadAllText(path));
        Assert.False(LocalFiles.Occupied(path + ".tmp"));
    }

    /// <summary>
    /// The string labels the case in test output; the action is the writer under test.
    /// </summary>
    public static TheoryData<string, Action<string>> Writers => new()
    {
        { "append", path => LocalFiles.AppendAllText(path, "x") },
        { "write", path => LocalFiles.WriteAllText(path, "x") },
    };

    [Theory]
    [MemberData(nameof(Writers))]
    public void Writers_refuse_a_link_and_leave_its_target_alone(string name, Action<string> write)
    {
        var victim = Path.Combine(_folder, "victim.txt");
        File.WriteAllText(victim, "precious");
        var link = Path.Combine(_folder, "log.txt");
        File.CreateSymbolicLink(link, victim);

        var error = Record.Exception(() => write(link));

        Assert.IsType<LinkRefusedException>(error);
        Assert.Equal("precious", File.ReadAllText(victim));
        // Refusing must also leave the link in place, unlike the replace, which clears one away
        // from its temporary name.
        Assert.True(LocalFiles.IsLink(link), name);
    }

    /// <summary>
    /// Each action builds something the reader must refuse. Reading /dev/zero would never reach an
    /// end, and the last case is 65 bytes against a cap of 64.
    /// </summary>
    public static TheoryData<string, Action<string>> NotReadable => new()
    {
        { "empty file", path => File.WriteAllText(path, "") },
        { "folder", path => Directory.CreateDirectory(path) },
        { "link to a device", path => File.CreateSymbolicLink(path, "/dev/zero") },
        { "dangling link", path => File.CreateSymbolicLink(path, path + ".gone") },
        { "one byte over the cap", path => { using var f = File.Create(path); f.SetLength(MaxBytes + 1); } },
    };

    /// <summary>
    /// Counts bytes on disk, so a byte order mark uses up part of it.
    /// </summary>
    private const long MaxBytes = 64;

    [Theory]
    [MemberData(nameof(NotReadable))]
    public void The_bounded_reader_refuses_what_is_not_a_regular_file_within_the_cap(string name, Action<string> make)
    {
        var path = Path.Combine(_folder, "data.txt");
        make(path);

        var error = Record.Exception(() => LocalFiles.ReadRegularFile(path, MaxBytes));

        Assert.True(error is IOException, $"{name}: {error}");
    }

    [Fact]
    public async Task The_bounded_reader_never_opens_a_pipe()
    {
        var path = Path.Combine(_folder, "pipe");
        PlantedFiles.MakeFifo(path);

        // Opening a pipe for reading would wait for a writer; the reader must refuse at once instead.
        var read = Task.Run(() => Record.Exception(() => LocalFiles.ReadRegularFile(path, MaxBytes)));
        // WhenAny returns whichever task ends first, so false means that the 20 second delay won
        // and the reader is still blocked.
        var finished = await Task.WhenAny(read, Task.Delay(TimeSpan.FromSeconds(20))) == read;
        if (!finished)
        {
            // Let the stuck reader go before failing.
            using var writer = new FileStream(path, FileMode.Open, FileAccess.Write);
        }

        Assert.True(finished, "the reader waited on the pipe");
        Assert.IsAssignableFrom<IOException>(await read);
    }

    [Fact]
    public void The_bounded_reader_reads_a_file_at_the_cap_and_drops_a_byte_order_mark()
    {
        var path = Path.Combine(_folder, "data.txt");
        // 61 letters plus the three bytes of the mark make exactly 64, which must still be
        // accepted.
        var text = new string('a', (int)MaxBytes - 3);
        File.WriteAllText(path, text, new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: true));

        Assert.Equal(MaxBytes, new FileInfo(path).Length);
        Assert.Equal(text, LocalFiles.ReadRegularFile(path, MaxBytes));
    }
}
