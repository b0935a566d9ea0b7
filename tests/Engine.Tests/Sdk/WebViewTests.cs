/*
 * Loads small banner pages from a local server into a WebView and checks what it shows and which
 * links it opens. The picture appears in the Image on the same object, so the tests read the
 * outcome there. Opened links go to a list instead of starting a process. Page loads need host
 * steps, which LoadAndShow takes until the view reports success or failure.
 */
using System.Diagnostics;
using ZombieBeanRodeo.Engine.Hosting;
using ZombieBeanRodeo.Engine.Platform;
using ZombieBeanRodeo.Engine.Rendering;
using ZombieBeanRodeo.Engine.Sdk;
using ZombieBeanRodeo.Engine.UI;
using ZombieBeanRodeo.Tests.Shared;

namespace ZombieBeanRodeo.Engine.Tests.Sdk;

public sealed class WebViewTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly RawHttpServer _server = new();
    private readonly List<ProcessStartInfo> _opened = new();
    private readonly WebView _view;
    private readonly Image _image;

    public WebViewTests()
    {
        ((DesktopPlatform)_host.Runtime.Platform).DesktopApplication.StartProcess = _opened.Add;
        var banner = SceneObject.CreateUI("Banner");
        _image = banner.AddComponent<Image>();
        _view = banner.AddComponent<WebView>();
        _server.On("/b.png", RawHttpServer.Http(200, PngWriter.Encode(4, 2, new byte[4 * 2 * 4]), "image/png"));
    }

    public void Dispose() => _server.Dispose();

    [Fact]
    public void A_loaded_page_shows_its_picture_and_a_click_opens_its_link()
    {
        Serve($"<a href='https://store.example/game'><img src='{_server.Url("/b.png")}'></a>");

        LoadAndShow();
        _view.OnPointerClick(new PointerEventData());

        Assert.True(_image.Enabled);
        // A width of 4 identifies the 4 by 2 picture served by the constructor.
        Assert.Equal(4, _image.Sprite!.Texture.Width);
        Assert.Equal("https://store.example/game", Assert.Single(_opened).ArgumentList.Single());
    }

    /// <summary>
    /// In the first three cases the link is unusable but the picture still shows. In the last two
    /// the link is fine but the picture is not, and without a picture a click must do nothing.
    /// </summary>
    [Theory]
    [InlineData("<a href='javascript:alert(1)'><img src='{picture}'></a>", true)]
    [InlineData("<a href='file:///etc/passwd'><img src='{picture}'></a>", true)]
    [InlineData("<a href='/store'><img src='{picture}'></a>", true)]
    [InlineData("<a href='https://store.example/'><img src='/b.png'></a>", false)]
    [InlineData("<a href='https://store.example/'><img src='{bomb}'></a>", false)]
    public void A_hostile_page_opens_nothing(string html, bool pictureShown)
    {
        // Decoded at 4 bytes a pixel, 50000 by 50000 would need 10 GB, so such a size has to be
        // refused before memory is set aside for it.
        _server.On("/bomb.png", RawHttpServer.Http(200, ClaimedSizePng.Make(50000, 50000), "image/png"));
        // The server's address is known only at run time, while attribute values must be
        // constants, hence the placeholders.
        Serve(html.Replace("{picture}", _server.Url("/b.png")).Replace("{bomb}", _server.Url("/bomb.png")));

        LoadAndShow();
        _view.OnPointerClick(new PointerEventData());

        Assert.Equal(pictureShown, _image.Enabled);
        Assert.Empty(_opened);
    }

    [Fact]
    public void A_hidden_view_takes_no_click()
    {
        Serve($"<a href='https://store.example/game'><img src='{_server.Url("/b.png")}'></a>");
        LoadAndShow();

        _view.Hide();
        // The page and its link are still loaded, so it is the hidden state alone that must stop
        // the click.
        _view.OnPointerClick(new PointerEventData());

        Assert.False(_image.Enabled);
        Assert.Empty(_opened);
    }

    private void Serve(string html) => _server.On("/page", RawHttpServer.Http(200, html, "text/html"));

    private void LoadAndShow()
    {
        _view.LoadUrl(_server.Url("/page"));
        // Show is called while the page is still loading, so the picture has to appear by itself
        // when it arrives.
        _view.Show();
        // A failure ends the wait too, which the pages with an unusable picture rely on.
        Assert.True(_host.StepUntil(() => _view.IsLoaded || _view.LoadFailed));
    }
}
