/*
 * Runs the house banner against a local HTTP server to check when it becomes ready, who may see
 * it, what its feed address carries and where it sits. Build assembles the banner on an inactive
 * object and then activates it, so the server's answer and the save record must be set before that
 * call. Tests then step the host until the feed's routine has ended or the address exists, and
 * read the banner's public state. The privacy tests change the same save record that the age gate
 * is created over.
 */
using System.Numerics;
using System.Text;
using ZombieBeanRodeo.Engine;
using ZombieBeanRodeo.Engine.Platform;
using ZombieBeanRodeo.Engine.Rendering;
using ZombieBeanRodeo.Engine.Sdk;
using ZombieBeanRodeo.Engine.UI;
using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.Monetisation;
using ZombieBeanRodeo.Tests.Shared;
using static ZombieBeanRodeo.Game.Monetisation.UIPrivacyController;

namespace ZombieBeanRodeo.Game.Tests.Monetisation;

public sealed class HouseBannerTests : IDisposable
{
    /// <summary>
    /// The same cipher is given to the banner and used by the address test, which can therefore
    /// decrypt what the banner sent.
    /// </summary>
    private static readonly HouseBannerCipher Cipher = new(Encoding.UTF8.GetBytes(new string('k', 32)), new byte[32]);
    private readonly GameTestHost _game = new();
    private readonly RawHttpServer _server = new();
    private readonly SaveGameController _save;

    public HouseBannerTests()
    {
        // The stalled answer promises 99 bytes and sends two, so a timeout has to end that
        // request. One second keeps the wait short, and it is set before a banner is built.
        _game.Host.Runtime.Web = new WebRequests(_game.Host.Runtime.MainThread) { Timeout = TimeSpan.FromSeconds(1) };
        _save = _game.Add<SaveGameController>();
        _server.On("/b.png", RawHttpServer.Http(200, PngWriter.Encode(32, 5, new byte[32 * 5 * 4]), "image/png"));
    }

    public void Dispose()
    {
        _server.Dispose();
        _game.Dispose();
    }

    /// <summary>
    /// Every answer but the first must leave the banner unready. A 204 is also a success status but
    /// brings no page, and the redirect must not count as ready either.
    /// </summary>
    public static TheoryData<string, object, bool> FeedAnswers => new()
    {
        { "200", Page(), true },
        { "204", RawHttpServer.Http(204, ""), false },
        { "500", RawHttpServer.Http(500, "down"), false },
        { "404", RawHttpServer.Http(404, "gone"), false },
        { "redirect", RawHttpServer.Http(302, "", "text/plain", "Location: http://example.com/"), false },
        { "garbage", Encoding.ASCII.GetBytes("garbage\r\n\r\n"), false },
        { "never finishes", new RawHttpServer.Stalled(Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nContent-Length: 99\r\n\r\n<a")), false },
    };

    [Theory]
    [MemberData(nameof(FeedAnswers))]
    public void Only_a_200_makes_the_banner_ready(string name, object answer, bool ready)
    {
        _server.On("/ad", answer);
        var banner = Build(() => Cipher);

        // FeedDone also requires a filled FeedURL, because a routine count of zero could otherwise
        // mean that the request had not yet begun. The row's name is the failure message.
        Assert.True(_game.Host.StepUntil(() => FeedDone(banner)), name);

        Assert.Equal(ready, banner.CustomAdInitialized);
        Assert.Equal(ready, banner.DisplayBanner());
        Assert.Equal(ready, banner.CustomAdDisplaying);
    }

    /// <summary>
    /// The limit is stricter than for analytics events: players of thirteen to seventeen are
    /// refused here too, while an unknown age is still allowed.
    /// </summary>
    [Theory]
    [InlineData(AgeRangeType.EighteenAndOlder, false, true)]
    [InlineData(AgeRangeType.None, false, true)]
    [InlineData(AgeRangeType.ThirteenToSeventeen, false, false)]
    [InlineData(AgeRangeType.YoungerThanThirteen, false, false)]
    [InlineData(AgeRangeType.EighteenAndOlder, true, false)]
    public void Minors_and_players_who_opted_out_never_get_it_even_after_a_200(AgeRangeType range, bool optedOut, bool ready)
    {
        _save.SaveGameData.AgeRangeType = (int)range;
        _save.SaveGameData.CCPAComplianceEnabled = optedOut;
        _game.Add<UIPrivacyController>();
        _server.On("/ad", Page());
        var banner = Build(() => Cipher);

        // Waiting for readiness alone would never end in the refused rows, so the wait also
        // accepts a finished routine.
        Assert.True(_game.Host.StepUntil(() => FeedDone(banner)));

        Assert.Equal(ready, banner.CustomAdInitialized);
    }

    [Fact]
    public void Opting_out_after_it_is_ready_withdraws_it()
    {
        _server.On("/ad", Page());
        var banner = Build(() => Cipher);
        Assert.True(_game.Host.StepUntil(() => banner.CustomAdInitialized));

        _save.SaveGameData.CCPAComplianceEnabled = true;
        // The record changes after the feed has succeeded, and the privacy check is then run by
        // hand. DisplayBanner must refuse although the page was already fetched.
        banner.CustomBannerPrivacyCheck();

        Assert.False(banner.DisplayBanner());
    }

    [Fact]
    public void Without_a_key_nothing_is_asked()
    {
        _server.On("/ad", Page());
        var banner = Build(() => null);

        // There is no event to wait for when nothing should happen, so 30 steps give a wrongful
        // request time to reach the server.
        _game.Host.Step(30);

        Assert.False(banner.CustomAdInitialized);
        Assert.Equal(0, _server.Connections);
    }

    [Fact]
    public void The_feed_address_carries_the_escaped_cipher_text_and_the_fixed_parameters()
    {
        _server.On("/ad", Page());
        var banner = Build(() => Cipher);
        Assert.True(_game.Host.StepUntil(() => banner.FeedURL.Length > 0));

        var query = new Uri(banner.FeedURL).Query;

        Assert.EndsWith("&p=u&size=320x50&type=0", query);
        Assert.DoesNotContain(HouseBanner.DataObjectPlaceholder, banner.FeedURL);
        // Query starts with a question mark, a one-letter name and an equals sign, so the value
        // begins at index 3 and runs to the first ampersand. Base64 can contain plus, slash and
        // equals, and a raw plus may be read as a space, so all three must be escaped.
        var cipherText = query[3..query.IndexOf('&')];
        Assert.DoesNotContain("+", cipherText);
        Assert.DoesNotContain("/", cipherText);
        Assert.DoesNotContain("=", cipherText);
        // Unescaping comes before decryption, the reverse of how the address was built. Reading
        // the descriptor back proves that its content survived the trip.
        var descriptor = HouseBannerDescriptor.Parse(Cipher.DecryptFromBase64(Uri.UnescapeDataString(cipherText)))!;
        Assert.Equal(Device.DeviceUniqueIdentifier, descriptor.DeviceId);
        Assert.Equal("zombie bean rodeo", descriptor.Product);
    }

    /// <summary>
    /// In these coordinates x runs from left to right and y from bottom to top, so TopLeft is (0,
    /// 1) and Bottom is (0.5, 0).
    /// </summary>
    [Theory]
    [InlineData(AdPosition.Bottom, 0.5f, 0f)]
    [InlineData(AdPosition.TopLeft, 0f, 1f)]
    [InlineData(AdPosition.BottomRight, 1f, 0f)]
    [InlineData(AdPosition.Center, 0.5f, 0.5f)]
    public void The_position_sets_anchor_and_pivot(AdPosition position, float x, float y)
    {
        // A null cipher keeps the feed out of this test; the position has to be applied without
        // one.
        var banner = Build(() => null, position);

        var rect = banner.CustomBannerAdvertisementObject!.RectTransform!;

        Assert.Equal(new Vector2(x, y), rect.AnchorMin);
        Assert.Equal(new Vector2(x, y), rect.AnchorMax);
        Assert.Equal(new Vector2(x, y), rect.Pivot);
    }

    private HouseBanner Build(Func<HouseBannerCipher?> cipher, AdPosition position = AdPosition.Bottom)
    {
        var root = new SceneObject("Ads");
        // The root stays inactive until the address, position, banner object and cipher loader are
        // set, so the banner does not start up without them.
        root.SetActive(false);
        var bannerObject = SceneObject.CreateUI("House Banner", root.Transform);
        bannerObject.AddComponent<Image>();
        bannerObject.AddComponent<WebView>();
        var banner = root.AddComponent<HouseBanner>();
        banner.AdServerURL = _server.Url("");
        banner.AdPosition = position;
        banner.CustomBannerAdvertisementObject = bannerObject;
        banner.LoadCipher = cipher;
        root.SetActive(true);
        return banner;
    }

    // Ready, or the feed's request has certainly ended: the routine is gone.
    private bool FeedDone(HouseBanner banner) => banner.CustomAdInitialized || (banner.FeedURL.Length > 0 && _game.Host.Runtime.Routines.RunningCount == 0);

    /// <summary>
    /// The picture's address does not point to the test server, so readiness in these tests rests
    /// on the feed's answer and not on the image.
    /// </summary>
    private static byte[] Page() => RawHttpServer.Http(200, "<a href='https://store.example/'><img src='http://127.0.0.1:1/none.png'></a>", "text/html");
}
