/*
 * Checks the ad server over real HTTP: banner pages, cross-promotion feed, ad network replies and
 * logging. The class fixture starts one server for the whole class, while the test object is made
 * anew for each case, so the server's log gathers lines from several tests. Each test sends its
 * request through Get and judges the status, the body or the log. Banner requests carry a
 * descriptor enciphered with the fixture's cipher, the same one the server was given.
 */
using System.Net;
using System.Text.Json;
using AngleSharp.Html.Parser;
using ZombieBeanRodeo.Engine.Platform;
using ZombieBeanRodeo.Engine.Sdk;

namespace ZombieBeanRodeo.AdServer.Tests;

public sealed class AdServerTests : IClassFixture<LiveAdServer>
{
    /// <summary>
    /// Five fields split by bars: network id 4 first, the device's id last. The log test looks for
    /// both, so keep them in step with it.
    /// </summary>
    private const string Descriptor = "4|zombie bean rodeo|10.0.0.7|Desktop X64|install-id-1234";
    private readonly LiveAdServer _server;

    public AdServerTests(LiveAdServer server) => _server = server;

    [Fact]
    public async Task A_readable_descriptor_gets_a_banner_page_of_another_game()
    {
        var answer = await Get(BannerQuery(Uri.EscapeDataString(LiveAdServer.Cipher.EncryptToBase64(Descriptor))));

        Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
        var page = new HtmlParser().ParseDocument(await answer.Content.ReadAsStringAsync());
        // Single also fails on a second picture or link, so the page must hold exactly one of
        // each.
        var picture = Assert.Single(page.QuerySelectorAll("img")).GetAttribute("src")!;
        var link = Assert.Single(page.QuerySelectorAll("a")).GetAttribute("href")!;
        Assert.StartsWith(_server.Address + "/pictures/", picture);
        // The asking game is the one with id 4; its own name in the link would mean it was shown
        // an advert for itself.
        Assert.DoesNotContain("zombiebeanrodeo", link);
        var pictureAnswer = await Get(picture);
        Assert.Equal("image/png", pictureAnswer.Content.Headers.ContentType?.MediaType);
    }

    /// <summary>
    /// The first four rows spoil the descriptor; the last three keep a good one and spoil the size,
    /// p or type alone.
    /// </summary>
    [Theory]
    [InlineData("garbage", "u", "320x50", "0")]
    [InlineData("", "u", "320x50", "0")]
    [InlineData("{other key}", "u", "320x50", "0")]
    [InlineData("{four fields}", "u", "320x50", "0")]
    [InlineData("{good}", "u", "728x90", "0")]
    [InlineData("{good}", "x", "320x50", "0")]
    [InlineData("{good}", "u", "320x50", "1")]
    public async Task Anything_else_is_a_bad_request(string d, string p, string size, string type)
    {
        var other = new HouseBannerCipher(new byte[32], new byte[32]);
        // Attribute arguments must be constants, so the names in braces stand for texts enciphered
        // here; other values are sent as they are. The four-field text deciphers properly but
        // lacks the device id.
        var cipherText = d switch
        {
            "{good}" => LiveAdServer.Cipher.EncryptToBase64(Descriptor),
            "{other key}" => other.EncryptToBase64(Descriptor),
            "{four fields}" => LiveAdServer.Cipher.EncryptToBase64("4|zombie bean rodeo|10.0.0.7|Desktop X64"),
            _ => d,
        };

        var answer = await Get($"/ad?d={Uri.EscapeDataString(cipherText)}&p={p}&size={size}&type={type}");

        Assert.Equal(HttpStatusCode.BadRequest, answer.StatusCode);
    }

    [Fact]
    public async Task The_log_names_the_game_but_never_the_device()
    {
        var cipherText = LiveAdServer.Cipher.EncryptToBase64(Descriptor);

        await Get(BannerQuery(Uri.EscapeDataString(cipherText)));

        // The log also holds lines of tests that ran earlier, so the absence checks cover those
        // too.
        var log = string.Join("\n", _server.Log);
        Assert.Contains("network id 4", log);
        Assert.DoesNotContain("install-id-1234", log);
        // A prefix of 20 characters also catches a shortened copy. The escaped form is checked as
        // well, since Base64's plus, slash and equals signs change when escaped.
        Assert.DoesNotContain(cipherText[..20], log);
        Assert.DoesNotContain(Uri.EscapeDataString(cipherText)[..20], log);
    }

    /// <summary>
    /// The asking game is left out of its own list: 4 gets 1, 2 and 3. An unknown number such as 99
    /// removes nothing. The order counts too.
    /// </summary>
    [Theory]
    [InlineData(4, new[] { 1, 2, 3 })]
    [InlineData(2, new[] { 1, 3, 4 })]
    [InlineData(99, new[] { 1, 2, 3, 4 })]
    public async Task Cross_promotion_lists_the_other_games_with_absolute_addresses(int pid, int[] expected)
    {
        var answer = await Get($"/crosspromotion?pid={pid}");

        using var feed = JsonDocument.Parse(await answer.Content.ReadAsStringAsync());
        // The elements read from the document, so it has to stay undisposed until the last
        // assertion.
        var games = feed.RootElement.GetProperty("CrossPromotionGameDataList").EnumerateArray().ToList();
        Assert.Equal(expected, games.Select(g => g.GetProperty("Pid").GetInt32()));
        Assert.All(games, g => Assert.True(WebRequests.IsWebAddress(g.GetProperty("ImageURL").GetString())));
        Assert.All(games, g => Assert.StartsWith("https://", g.GetProperty("RedirectURL").GetString()));
    }

    [Fact]
    public async Task Cross_promotion_without_a_number_is_a_bad_request()
    {
        Assert.Equal(HttpStatusCode.BadRequest, (await Get("/crosspromotion?pid=four")).StatusCode);
    }

    [Theory]
    [InlineData("/creative?format=banner", HttpStatusCode.OK)]
    [InlineData("/creative?format=interstitial", HttpStatusCode.OK)]
    [InlineData("/creative?format=rewarded", HttpStatusCode.OK)]
    [InlineData("/creative?format=rewarded&nofill=1", HttpStatusCode.NoContent)]
    [InlineData("/creative?format=popup", HttpStatusCode.NotFound)]
    [InlineData("/privacy", HttpStatusCode.OK)]
    [InlineData("/pictures/../games.json", HttpStatusCode.NotFound)]
    public async Task The_ad_network_and_the_pages_answer(string path, HttpStatusCode expected)
    {
        var answer = await Get(path);

        Assert.Equal(expected, answer.StatusCode);
        // Only a filled creative has JSON to parse: the no-fill case answers without content and
        // the privacy page is not a creative.
        if (expected == HttpStatusCode.OK && path.StartsWith("/creative"))
        {
            using var creative = JsonDocument.Parse(await answer.Content.ReadAsStringAsync());
            Assert.True(WebRequests.IsWebAddress(creative.RootElement.GetProperty("PictureURL").GetString()));
        }
    }

    /// <summary>
    /// Expects d already escaped, because a bare plus sign in a query can be read as a space.
    /// </summary>
    private static string BannerQuery(string d) => $"/ad?d={d}&p=u&size=320x50&type=0";

    /// <summary>
    /// Takes a path on the server or a full address, such as the picture link found in a page. An
    /// error status does not throw, so tests can assert it.
    /// </summary>
    private Task<HttpResponseMessage> Get(string pathOrUrl) =>
        _server.Client.GetAsync(pathOrUrl.StartsWith("http") ? pathOrUrl : _server.Address + pathOrUrl);
}
