using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.Tools;

namespace ZombieBeanRodeo.Authoring.Readme;

/// <summary>
/// Writes the project's README from content/readme.json and the asset list. Only the writer's own parts
/// are rewritten; every hand-written section is carried through as it stands.
/// </summary>
internal static class ReadmeWriter
{
    /// <summary>The file the writer updates, directly in the project folder.</summary>
    public const string FileName = "README.md";

    /// <summary>The version of the project layout the writer belongs to.</summary>
    public const string TemplateProjectVersion = "v1.4.3";

    private static readonly JsonSerializerOptions DataOptions = new()
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: true) },
    };

    /// <summary>Fills in the version, the game's name and, when a game controller is given, its store pages.</summary>
    public static void Setup(BitbucketAsset asset, ReadmeSettings settings, GameController? gameController = null)
    {
        asset.TemplateProjectVersion = TemplateProjectVersion;
        asset.GameName = GameNameOf(settings.ProjectName);
        if (gameController is not null)
        {
            asset.AndroidURL = gameController.AndroidURL;
            asset.IOSURL = gameController.AppleID > 0 ? gameController.IOSURL : "N/A";
        }
    }

    /// <summary>A project's name as a folder carries it, in words: "my-cool-game" is "My Cool Game".</summary>
    public static string GameNameOf(string projectName) =>
        CultureInfo.CurrentCulture.TextInfo.ToTitleCase(projectName.Replace("-", " "));

    /// <summary>
    /// Updates README.md in <paramref name="projectFolder"/>; false, with nothing written, when the folder has none.
    /// Throws <see cref="FormatException"/> before writing when the README's generated parts are damaged.
    /// </summary>
    public static bool SetupREADME(
        string projectFolder,
        BitbucketAsset asset,
        ReadmeSettings settings,
        IReadOnlyList<string> soundClips,
        IReadOnlyList<SoundTableRow> soundTable,
        GameController? gameController = null)
    {
        Setup(asset, settings, gameController);
        var path = Path.Combine(projectFolder, FileName);
        if (!File.Exists(path))
        {
            return false;
        }
        asset.TemplateProjectVersion = TemplateProjectVersion + " CCPA Update + Build Update";
        var merged = ReadmeSections.Merge(
            File.ReadAllText(path),
            asset.GameName,
            ReadmeText.Header(asset, settings),
            ReadmeText.Body(asset, soundClips, soundTable));
        // Written beside it and moved over it, so a failed write leaves the old README whole.
        var temporary = path + ".writing";
        File.WriteAllText(temporary, merged);
        File.Move(temporary, path, overwrite: true);
        return true;
    }

    /// <summary>The "readme" command: writes the README of the project in <paramref name="projectFolder"/> and returns the exit code.</summary>
    public static int Run(string projectFolder)
    {
        var content = Path.Combine(projectFolder, "content");
        try
        {
            var asset = ReadData(Path.Combine(content, BitbucketAsset.FileName));
            var assets = ProjectAssets.Parse(File.ReadAllText(Path.Combine(content, "assets.json")));
            asset.AssetList.AddRange(assets.AssetRows());
            var clips = SoundClips(File.ReadAllText(Path.Combine(content, "data", "sounds.json")));
            if (!SetupREADME(projectFolder, asset, ReadmeSettings.Default, clips, assets.SoundTable()))
            {
                Console.Error.WriteLine($"There is no {FileName} in {projectFolder}: nothing written.");
                return 1;
            }
            Console.WriteLine($"readme {Path.Combine(projectFolder, FileName)} ({asset.AssetList.Count} asset rows, {asset.DevelopmentLogList.Count} log entries)");
            return 0;
        }
        catch (Exception e) when (e is FormatException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The README was not written: {e.Message}");
            return 1;
        }
    }

    /// <summary>The project-document data from its JSON text; throws <see cref="FormatException"/> with the reason when it cannot be read.</summary>
    public static BitbucketAsset ParseData(string json)
    {
        try
        {
            var asset = JsonSerializer.Deserialize<BitbucketAsset>(json, DataOptions) ?? throw new FormatException("the data is null");
            asset.AssetList = asset.AssetList?.Where(row => row is not null).ToList() ?? [];
            asset.DevelopmentLogList = asset.DevelopmentLogList?.Where(entry => entry is not null).ToList() ?? [];
            foreach (var entry in asset.DevelopmentLogList)
            {
                entry.LogList ??= [];
            }
            asset.DeveloperFullName ??= "";
            return asset;
        }
        catch (JsonException e)
        {
            throw new FormatException($"{BitbucketAsset.FileName} cannot be read: {e.Message}", e);
        }
    }

    /// <summary>The names of the sound-effect clips of a sound table (content/data/sounds.json), in its order.</summary>
    public static List<string> SoundClips(string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            var clips = new List<string>();
            if (document.RootElement.TryGetProperty("SoundEffects", out var effects) && effects.ValueKind == JsonValueKind.Array)
            {
                foreach (var effect in effects.EnumerateArray())
                {
                    if (effect.ValueKind == JsonValueKind.Object && effect.TryGetProperty("Clip", out var clip) && clip.ValueKind == JsonValueKind.String)
                    {
                        clips.Add(Path.GetFileNameWithoutExtension(clip.GetString()!));
                    }
                }
            }
            return clips;
        }
        catch (JsonException e)
        {
            throw new FormatException($"sounds.json cannot be read: {e.Message}", e);
        }
    }

    private static BitbucketAsset ReadData(string path)
    {
        if (!File.Exists(path))
        {
            throw new FormatException($"{path} is missing");
        }
        return ParseData(File.ReadAllText(path));
    }
}
