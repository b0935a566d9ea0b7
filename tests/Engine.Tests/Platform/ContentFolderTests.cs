/*
 * Runs ContentFolder.ReadFile against a small real folder tree, built anew for each test. The
 * content folder lies one level below the temporary root, next to a file that must stay out of
 * reach. Refusals are checked by their message as well as their type, so a name has to be turned
 * down for the right reason.
 */
using ZombieBeanRodeo.Engine.Platform;

namespace ZombieBeanRodeo.Engine.Tests.Platform;

/// <summary>Names from designers' tables resolve only to plain files inside their folder.</summary>
public sealed class ContentFolderTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("zbr-content-folder-").FullName;
    private readonly string _folder;

    public ContentFolderTests()
    {
        _folder = Path.Join(_root, "content");
        Directory.CreateDirectory(Path.Join(_folder, "sprites"));
        File.WriteAllText(Path.Join(_folder, "sprites", "Bean.png"), "bean");
        // This file really exists, so a name that climbs out to it cannot be refused merely for
        // being missing.
        File.WriteAllText(Path.Join(_root, "secret.txt"), "secret");
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Theory]
    [InlineData("sprites/Bean.png")]
    [InlineData("sprites\\Bean.png")]
    [InlineData("./sprites//Bean.png")]
    public void A_plain_file_inside_the_folder_is_read(string name)
    {
        // Backslashes, a leading "./" and doubled slashes must all lead to the same bytes.
        Assert.Equal("bean"u8.ToArray(), ContentFolder.ReadFile(_folder, name));
    }

    [Theory]
    [InlineData("", "names no file")]
    [InlineData("../secret.txt", "climbs out of its folder")]
    [InlineData("sprites/../../secret.txt", "climbs out of its folder")]
    [InlineData("/etc/passwd", "is an absolute path")]
    [InlineData("/dev/zero", "is an absolute path")]
    [InlineData("C:/Windows/win.ini", "is an absolute path")]
    [InlineData("sprites/Gone.png", "is missing")]
    [InlineData("sprites", "is missing")]
    public void A_name_that_leads_nowhere_useful_is_refused_with_the_reason(string name, string reason)
    {
        var refusal = Assert.Throws<ContentFileException>(() => ContentFolder.ReadFile(_folder, name));
        Assert.Contains(reason, refusal.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("file")]
    [InlineData("folder")]
    [InlineData("device")]
    public void A_link_that_leads_out_of_the_folder_is_refused(string kind)
    {
        // Each kind points at something that exists outside the content folder: a file, a whole
        // folder, or a device.
        var outside = kind switch
        {
            "file" => Path.Join(_root, "secret.txt"),
            "folder" => _root,
            _ => "/dev/zero",
        };
        var link = Path.Join(_folder, "sprites", "Linked");
        // Windows distinguishes links to folders from links to files, so the matching call is
        // needed.
        if (kind == "folder")
        {
            Directory.CreateSymbolicLink(link, outside);
        }
        else
        {
            File.CreateSymbolicLink(link, outside);
        }

        // For a folder the link sits in the middle of the name, so checking only the last part of
        // the path would not notice it.
        var name = kind == "folder" ? "sprites/Linked/secret.txt" : "sprites/Linked";
        var refusal = Assert.Throws<ContentFileException>(() => ContentFolder.ReadFile(_folder, name));
        Assert.Contains("leads out of the content folder", refusal.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_link_between_files_of_the_folder_is_followed()
    {
        // The relative target is resolved from the link's own folder, so it leads to
        // sprites/Bean.png.
        File.CreateSymbolicLink(Path.Join(_folder, "sprites", "Alias.png"), "Bean.png");

        Assert.Equal("bean"u8.ToArray(), ContentFolder.ReadFile(_folder, "sprites/Alias.png"));
    }

    [Fact]
    public void A_pipe_or_an_empty_file_is_refused_without_waiting_for_a_writer()
    {
        File.WriteAllBytes(Path.Join(_folder, "sprites", "Empty.png"), []);
        Assert.Contains("is empty or not a regular file", Assert.Throws<ContentFileException>(() => ContentFolder.ReadFile(_folder, "sprites/Empty.png")).Message, StringComparison.Ordinal);
        // The named pipe below is a Unix file type, so on Windows the test ends after the empty
        // file.
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        ZombieBeanRodeo.Tests.Shared.PlantedFiles.MakeFifo(Path.Join(_folder, "sprites", "Pipe.png"));

        // Opening a pipe with no writer would block for ever; it is refused first.
        Assert.Contains("not a regular file", Assert.Throws<ContentFileException>(() => ContentFolder.ReadFile(_folder, "sprites/Pipe.png")).Message, StringComparison.Ordinal);
    }
}
