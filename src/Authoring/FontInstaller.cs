namespace ZombieBeanRodeo.Authoring;

/// <summary>Copies the game's fonts and their licence texts from Debian's font packages into content/fonts.</summary>
public static class FontInstaller
{
    /// <summary>The fonts: file name in content/fonts, Debian package, system path, use.</summary>
    public static readonly (string File, string Package, string Source, string Use)[] Fonts =
    [
        ("LeckerliOne-Regular.ttf", "fonts-leckerli-one", "/usr/share/fonts/truetype/leckerli-one/LeckerliOne-Regular.ttf", "display font: logo, titles, big numbers"),
        ("Comfortaa-Bold.ttf", "fonts-comfortaa", "/usr/share/fonts/truetype/comfortaa/Comfortaa-Bold.ttf", "rounded text font: labels, buttons, dialogs"),
    ];

    /// <summary>Copies each font and its licence when the package is installed; keeps the committed copies otherwise.</summary>
    public static void Install(string contentDir)
    {
        var folder = Path.Combine(contentDir, "fonts");
        Directory.CreateDirectory(folder);
        foreach (var (file, package, source, _) in Fonts)
        {
            var licence = $"/usr/share/doc/{package}/copyright";
            if (!File.Exists(source) || !File.Exists(licence))
            {
                Console.WriteLine($"font  {file}: {package} is not installed, keeping the copy in content/fonts");
                continue;
            }

            File.Copy(source, Path.Combine(folder, file), true);
            File.Copy(licence, Path.Combine(folder, LicenceFile(file)), true);
            Console.WriteLine($"font  fonts/{file}");
        }
    }

    /// <summary>The licence text file that goes with a font file.</summary>
    public static string LicenceFile(string fontFile) => Path.GetFileNameWithoutExtension(fontFile) + ".LICENSE.txt";
}
