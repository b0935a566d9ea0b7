using System.Text;
using AngleSharp.Html.Parser;
using ZombieBeanRodeo.Engine.Platform;

namespace ZombieBeanRodeo.Engine.Sdk;

/// <summary>The two things a banner page gives: its picture and where a click goes. Each is an absolute http or https address, or null.</summary>
public sealed record BannerPage(string? PictureUrl, string? LinkUrl)
{
    /// <summary>Reads the first picture and the first link of an HTML page; anything but an absolute web address counts as none.</summary>
    public static BannerPage Read(byte[] html)
    {
        var document = new HtmlParser().ParseDocument(Encoding.UTF8.GetString(html));
        var picture = document.QuerySelector("img[src]")?.GetAttribute("src")?.Trim();
        var link = document.QuerySelector("a[href]")?.GetAttribute("href")?.Trim();
        // Relative, file: and javascript: addresses are never followed: the page cannot point the game at itself.
        return new BannerPage(WebRequests.IsWebAddress(picture) ? picture : null, WebRequests.IsWebAddress(link) ? link : null);
    }
}
