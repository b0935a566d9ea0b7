using System.Net;
using ZombieBeanRodeo.Engine.Sdk;

namespace ZombieBeanRodeo.AdServer;

/// <summary>The house banner: a 320x50 page of one of the makers' other games for a descriptor the server can read.</summary>
internal sealed class HouseAds
{
    private readonly AdContent _content;
    private readonly AdServerOptions _options;
    private readonly ILogger _logger;

    public HouseAds(AdContent content, AdServerOptions options, ILogger logger)
    {
        _content = content;
        _options = options;
        _logger = logger;
    }

    /// <summary>200 with the banner page for a readable descriptor and the fixed parameters, 400 otherwise.</summary>
    public IResult Banner(string baseAddress, string? d, string? p, string? size, string? type)
    {
        // A "+" that arrives unescaped reads as a space; Base64 has no spaces, so it can only be a "+".
        var descriptor = HouseBannerDescriptor.Parse(_options.Cipher?.DecryptFromBase64(d?.Replace(' ', '+')));
        if (descriptor is null || p != "u" || size != "320x50" || type != "0")
        {
            _logger.LogInformation("House banner refused: unreadable request");
            return Results.BadRequest("The request cannot be read.");
        }
        _logger.LogInformation("House banner for network id {NetworkId}, {Product} on {DeviceModel}", descriptor.NetworkId, descriptor.Product, descriptor.DeviceModel);
        _options.DescriptorRead?.Invoke(descriptor);
        var others = _content.Games.Where(game => game.Pid != descriptor.NetworkId).ToList();
        if (others.Count == 0)
        {
            return Results.BadRequest("No game to show.");
        }
        var game = others[Random.Shared.Next(others.Count)];
        var page = _content.BannerPage
            .Replace("{{name}}", WebUtility.HtmlEncode(game.Name))
            .Replace("{{link}}", WebUtility.HtmlEncode(game.RedirectURL))
            .Replace("{{picture}}", WebUtility.HtmlEncode(AdServerApp.PictureAddress(baseAddress, game.Banner)));
        return Results.Content(page, "text/html; charset=utf-8");
    }
}
