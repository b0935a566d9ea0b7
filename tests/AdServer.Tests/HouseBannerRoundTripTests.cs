/*
 * Runs the game's banner component in a headless host against a live ad server and compares what
 * both sides saw. The constructor points the platform's data folder at a temporary one, and
 * Dispose deletes it after the test. The test builds a small scene, steps the host until the
 * banner has loaded, then checks the descriptors the server recorded and the picture on show.
 */
using ZombieBeanRodeo.Engine;
using ZombieBeanRodeo.Engine.Hosting;
using ZombieBeanRodeo.Engine.Platform;
using ZombieBeanRodeo.Engine.Sdk;
using ZombieBeanRodeo.Engine.UI;
using ZombieBeanRodeo.Game.Monetisation;
using ZombieBeanRodeo.Tests.Shared;

namespace ZombieBeanRodeo.AdServer.Tests;

/// <summary>The game's own house banner against the real server: what it enciphers is what the server reads.</summary>
public sealed class HouseBannerRoundTripTests : IClassFixture<LiveAdServer>, IDisposable
{
    private readonly LiveAdServer _server;
    private readonly HeadlessHost _host = new();
    private readonly string _dataFolder = Directory.CreateTempSubdirectory("zbr-adserver-").FullName;

    public HouseBannerRoundTripTests(LiveAdServer server)
    {
        _server = server;
        ((DesktopPlatform)_host.Runtime.Platform).DesktopApplication.DataFolderOverride = _dataFolder;
    }

    public void Dispose() => Directory.Delete(_dataFolder, recursive: true);

    [Fact]
    public void The_server_reads_the_five_fields_and_the_web_view_shows_its_page()
    {
        var root = new SceneObject("Ads");
        // Kept inactive until the banner has its address, id, object and cipher, so activation
        // finds them all in place.
        root.SetActive(false);
        var bannerObject = SceneObject.CreateUI("House Banner", root.Transform);
        var image = bannerObject.AddComponent<Image>();
        var view = bannerObject.AddComponent<WebView>();
        var banner = root.AddComponent<HouseBanner>();
        banner.AdServerURL = _server.Address;
        banner.AndroidMirevastId = 4;
        banner.CustomBannerAdvertisementObject = bannerObject;
        banner.LoadCipher = () => LiveAdServer.Cipher;
        root.SetActive(true);

        // Waits for both the status check and the page, since each makes a request that is counted
        // below.
        Assert.True(_host.StepUntil(() => banner.CustomAdInitialized && view.IsLoaded));
        banner.DisplayBanner();

        // Asked twice: once for the status, once by the web view for the page.
        var reads = _server.Descriptors.Where(d => d.DeviceId == Device.DeviceUniqueIdentifier).ToList();
        Assert.Equal(2, reads.Count);
        var read = reads[0];
        // The two requests were read separately, so this compares the descriptors by value.
        Assert.Equal(read, reads[1]);
        Assert.Equal(4, read.NetworkId);
        Assert.Equal("zombie bean rodeo", read.Product);
        Assert.Equal(Device.DeviceModel, read.DeviceModel);
        // Cuts the descriptor out of the feed address, between d= and the next ampersand, then
        // unescapes, deciphers and parses it. Escaping turns an equals sign into %3D, so the value
        // itself cannot contain d=.
        Assert.Equal(read, HouseBannerDescriptor.Parse(LiveAdServer.Cipher.DecryptFromBase64(Uri.UnescapeDataString(banner.FeedURL.Split("d=")[1].Split('&')[0]))));
        Assert.True(image.Enabled);
        Assert.Equal(320, image.Sprite!.Texture.Width);
        Assert.True(WebRequests.IsWebAddress(view.LinkUrl));
    }
}
