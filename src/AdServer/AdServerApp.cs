using System.Net;
using System.Text.Json;
using Microsoft.Extensions.FileProviders;
using ZombieBeanRodeo.Engine.Platform;
using ZombieBeanRodeo.Engine.Sdk;

namespace ZombieBeanRodeo.AdServer;

/// <summary>
/// The makers' house-ad server and the stand-in ad network in one program: /ad, /crosspromotion,
/// /creative, /privacy and /pictures.
/// </summary>
internal static class AdServerApp
{
    /// <summary>Where the server listens unless --urls says otherwise; the game asks here by default.</summary>
    public const string DefaultUrl = "http://127.0.0.1:5080";

    // The feed's records keep their field names as the game reads them.
    private static readonly JsonSerializerOptions FeedJson = new() { PropertyNamingPolicy = null };

    /// <summary>The server for the command line <paramref name="args"/>, or with <paramref name="options"/> as tests give them.</summary>
    public static WebApplication Create(string[] args, AdServerOptions? options = null)
    {
        var builder = WebApplication.CreateBuilder(new WebApplicationOptions { Args = args, ContentRootPath = AppContext.BaseDirectory });
        if (string.IsNullOrEmpty(builder.Configuration["urls"]))
        {
            builder.WebHost.UseUrls(DefaultUrl);
        }
        // The framework's request lines carry the whole query, descriptor included; ours leave the device out.
        builder.Logging.AddFilter("Microsoft.AspNetCore", LogLevel.Warning);
        if (options?.LogTo is { } logTo)
        {
            builder.Logging.AddProvider(logTo);
        }
        var app = builder.Build();
        options ??= FromConfiguration(app.Configuration, app.Logger);
        var content = AdContent.Load(options.ContentFolder);
        var houseAds = new HouseAds(content, options, app.Services.GetRequiredService<ILoggerFactory>().CreateLogger("HouseAds"));

        app.UseStaticFiles(new StaticFileOptions { FileProvider = new PhysicalFileProvider(Path.GetFullPath(content.PictureFolder)), RequestPath = "/pictures" });
        app.MapGet("/ad", (HttpContext http, string? d, string? p, string? size, string? type) => houseAds.Banner(BaseAddress(http), d, p, size, type));
        app.MapGet("/crosspromotion", (HttpContext http, string? pid) => CrossPromotion(content, BaseAddress(http), pid));
        app.MapGet("/creative", (HttpContext http, string? format, string? nofill) => Creative(content, options, BaseAddress(http), format, nofill));
        app.MapGet("/privacy", () => Results.Content(content.PrivacyPage, "text/html; charset=utf-8"));
        return app;
    }

    private static AdServerOptions FromConfiguration(IConfiguration configuration, ILogger logger)
    {
        var options = new AdServerOptions { NoFill = configuration.GetValue("NoFill", false) };
        if (configuration["Content"] is { Length: > 0 } folder)
        {
            options.ContentFolder = folder;
        }
        var dataFolder = configuration["DataFolder"] is { Length: > 0 } data ? data : DesktopApplication.PlatformDataFolder();
        options.Cipher = HouseBannerKeys.Load(dataFolder, out var problem);
        if (options.Cipher is null)
        {
            logger.LogWarning("House banners are off: {Problem}", problem);
        }
        return options;
    }

    private static string BaseAddress(HttpContext http) => $"{http.Request.Scheme}://{http.Request.Host}";

    private static IResult CrossPromotion(AdContent content, string baseAddress, string? pid)
    {
        if (!int.TryParse(pid, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var asking))
        {
            return Results.BadRequest("pid must be a whole number.");
        }
        var list = content.Games
            .Where(game => game.Pid != asking)
            .Select(game => new { game.Pid, ImageURL = PictureAddress(baseAddress, game.Icon), game.RedirectURL });
        return Results.Json(new { CrossPromotionGameDataList = list }, FeedJson);
    }

    private static IResult Creative(AdContent content, AdServerOptions options, string baseAddress, string? format, string? nofill)
    {
        if (format is null || !content.Creatives.TryGetValue(format, out var creative))
        {
            return Results.NotFound("Formats: banner, interstitial, rewarded.");
        }
        if (options.NoFill || nofill is "1" or "true")
        {
            // No fill is an ordinary answer of an ad network: nothing to show this time.
            return Results.StatusCode((int)HttpStatusCode.NoContent);
        }
        return Results.Json(new { Format = format, PictureURL = PictureAddress(baseAddress, creative.Picture), creative.ClickURL, creative.Seconds }, FeedJson);
    }

    internal static string PictureAddress(string baseAddress, string picture) => $"{baseAddress}/pictures/{Uri.EscapeDataString(picture)}";
}
