/*
 * Feeds small HTML pages as bytes to BannerPage.Read and checks which picture and link addresses
 * come out.
 */
using System.Text;
using ZombieBeanRodeo.Engine.Sdk;

namespace ZombieBeanRodeo.Engine.Tests.Sdk;

public sealed class BannerPageTests
{
    /// <summary>
    /// The two addresses are judged separately: a javascript link is dropped while the picture
    /// beside it is kept. Tag and attribute names match in any case, an unclosed anchor still
    /// counts, and bytes that are not HTML give two nulls instead of an exception.
    /// </summary>
    [Theory]
    [InlineData("<a href='https://store.example/game'><img src='http://ads.example/b.png'></a>", "http://ads.example/b.png", "https://store.example/game")]
    [InlineData("<a href='javascript:alert(1)'><img src='http://ads.example/b.png'></a>", "http://ads.example/b.png", null)]
    [InlineData("<a href='file:///etc/passwd'><img src='file:///etc/b.png'></a>", null, null)]
    [InlineData("<a href='/relative'><img src='b.png'></a>", null, null)]
    [InlineData("<A HREF=\"https://store.example/\"><IMG SRC=\"https://ads.example/b.png\">", "https://ads.example/b.png", "https://store.example/")]
    [InlineData("<img alt='no source'><a>no address</a>", null, null)]
    [InlineData("\u0000\u0001 <<<>>> garbage", null, null)]
    public void The_page_gives_only_absolute_web_addresses(string html, string? picture, string? link)
    {
        var page = BannerPage.Read(Encoding.UTF8.GetBytes(html));

        Assert.Equal(picture, page.PictureUrl);
        Assert.Equal(link, page.LinkUrl);
    }
}
