using System.Text.Json;

namespace ZombieBeanRodeo.AdServer;

/// <summary>The server's content files, read once at start: the makers' games, the ad network's creatives and the page templates.</summary>
internal sealed class AdContent
{
    private AdContent(IReadOnlyList<PromotedGame> games, IReadOnlyDictionary<string, Creative> creatives, string bannerPage, string privacyPage, string pictureFolder)
    {
        Games = games;
        Creatives = creatives;
        BannerPage = bannerPage;
        PrivacyPage = privacyPage;
        PictureFolder = pictureFolder;
    }

    public IReadOnlyList<PromotedGame> Games { get; }

    /// <summary>Creatives by format: "banner", "interstitial", "rewarded".</summary>
    public IReadOnlyDictionary<string, Creative> Creatives { get; }

    /// <summary>The banner page with {{name}}, {{link}} and {{picture}} to fill in.</summary>
    public string BannerPage { get; }

    public string PrivacyPage { get; }

    public string PictureFolder { get; }

    /// <summary>Reads the content in <paramref name="folder"/>; throws with the file's name when one is missing or broken.</summary>
    public static AdContent Load(string folder)
    {
        var games = Read<GameList>(folder, "games.json").Games ?? [];
        var creatives = Read<Dictionary<string, Creative>>(folder, "creatives.json");
        return new AdContent(games, creatives, File.ReadAllText(Path.Join(folder, "pages", "banner.html")),
            File.ReadAllText(Path.Join(folder, "pages", "privacy.html")), Path.Join(folder, "pictures"));
    }

    private static T Read<T>(string folder, string name)
    {
        var path = Path.Join(folder, name);
        try
        {
            return JsonSerializer.Deserialize<T>(File.ReadAllText(path)) ?? throw new InvalidDataException($"{path} is empty.");
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{path} is not valid: {e.Message}", e);
        }
    }

    private sealed record GameList(List<PromotedGame>? Games);
}

/// <summary>One of the makers' games: its id in the ad network, its pictures and its store page.</summary>
internal sealed record PromotedGame(int Pid, string Name, string Icon, string Banner, string RedirectURL);

/// <summary>One stand-in ad of the ad network; <see cref="Seconds"/> is how long it runs before it may be closed.</summary>
internal sealed record Creative(string Picture, string ClickURL, int Seconds);
