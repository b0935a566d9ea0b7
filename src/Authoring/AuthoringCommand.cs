/*
 * Dispatches the authoring command line on its first argument. The commands sheet, mockup, readme
 * and adserver are handled first, each returning at once. What remains is parsed as art, sounds or
 * all with options, and runs in a fixed order: fonts, art, sounds, asset list. Bad usage prints to
 * the error stream and returns 2; failures inside the tools surface as exceptions.
 */
using ZombieBeanRodeo.Authoring.Art;
using ZombieBeanRodeo.Authoring.Audio;

namespace ZombieBeanRodeo.Authoring;

/// <summary>The authoring command line: regenerates art, sounds or both under content/.</summary>
public static class AuthoringCommand
{
    private const string Usage = "usage: Authoring art|sounds|all [--content DIR] [--only NAME|FOLDER/] | sheet DIR OUT.png [FILTER] | mockup OUT.png | adserver [DIR] | readme [PROJECT_DIR]";

    /// <summary>Runs one command and returns the process exit code.</summary>
    public static int Run(string[] args)
    {
        if (args.Length == 0)
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }

        if (args[0] == "sheet" && args.Length >= 3)
        {
            ContactSheet.Write(args[1], args[2], args.Length > 3 ? args[3] : null);
            return 0;
        }

        if (args[0] == "mockup" && args.Length >= 2)
        {
            // The font folder is a shared setting and must be set before the mockup is drawn.
            ArtFonts.Folder = Path.Combine(ContentFolder.Find(), "fonts");
            Mockup.Write(ContentFolder.Find(), args[1]);
            return 0;
        }

        if (args[0] == "readme")
        {
            // Without a directory argument, the project is the parent of the content folder. The
            // writer's own result becomes the exit code.
            return Readme.ReadmeWriter.Run(args.Length >= 2 ? args[1] : Path.GetDirectoryName(ContentFolder.Find())!);
        }

        if (args[0] == "adserver")
        {
            // The ad server's pictures are its own content, beside its program.
            var pictures = args.Length >= 2 ? args[1] : Path.Combine(Path.GetDirectoryName(ContentFolder.Find())!, "src", "AdServer", "content", "pictures");
            AdArt.Generate(pictures, Path.Combine(ContentFolder.Find(), "fonts"));
            return 0;
        }

        string? contentDir = null;
        string? only = null;
        for (var i = 1; i < args.Length; i++)
        {
            // An option needs a value after it; a trailing "--only" falls through to the unknown
            // option error. The value is consumed by ++i, so the loop doesn't read it as an
            // option.
            if (args[i] == "--content" && i + 1 < args.Length)
            {
                contentDir = args[++i];
            }
            else if (args[i] == "--only" && i + 1 < args.Length)
            {
                only = args[++i];
            }
            else
            {
                Console.Error.WriteLine($"unknown option '{args[i]}'\n{Usage}");
                return 2;
            }
        }

        contentDir ??= ContentFolder.Find();
        var command = args[0];
        // Checked before anything is written, so a mistyped command leaves the content folder as
        // it was. Options are parsed earlier, so a bad option is reported first.
        if (command is not ("art" or "sounds" or "all"))
        {
            Console.Error.WriteLine($"unknown command '{command}'\n{Usage}");
            return 2;
        }

        // Runs for sounds too, and ahead of the art, so the font files are in place by then.
        FontInstaller.Install(contentDir);
        if (command is "art" or "all")
        {
            ArtGenerator.Generate(contentDir, only);
        }

        if (command is "sounds" or "all")
        {
            SoundGenerator.Generate(contentDir, only);
        }

        // Comes last, once the files are in place, and runs even when --only limited what was
        // generated.
        AssetListWriter.Write(contentDir);
        return 0;
    }
}
