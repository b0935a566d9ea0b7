using ZombieBeanRodeo.Engine.Platform;
using ZombieBeanRodeo.Engine.Rendering;
using ZombieBeanRodeo.Engine.UI;

namespace ZombieBeanRodeo.Engine.Sdk;

/// <summary>
/// A small stand-in for an embedded web view: it fetches a banner page, shows the page's picture in the
/// <see cref="Image"/> on its object and opens the page's link in the browser on a click. Loading runs
/// in the background and needs no active object.
/// </summary>
public sealed class WebView : Component, IPointerClickHandler
{
    private Image? _image;
    private Sprite? _sprite;
    private int _load;

    /// <summary>The address last loaded.</summary>
    public string? Url { get; private set; }

    /// <summary>The page's link, opened on a click; null when the page gave none that may be opened.</summary>
    public string? LinkUrl { get; private set; }

    /// <summary>True once the page and its picture are here.</summary>
    public bool IsLoaded => _sprite != null;

    /// <summary>True when the last load ended without a picture to show.</summary>
    public bool LoadFailed { get; private set; }

    /// <summary>True while shown.</summary>
    public bool IsVisible { get; private set; }

    /// <summary>Fetches the page at <paramref name="url"/>, then its picture; the old page stays until the new one is here.</summary>
    public void LoadUrl(string url)
    {
        Url = url;
        LoadFailed = false;
        var load = ++_load;
        var page = EngineRuntime.Current.Web.Get(url, BannerPage.Read);
        page.Completed += _ => OnPage(load, page);
    }

    /// <summary>Shows the page in the object's rectangle.</summary>
    public void Show()
    {
        IsVisible = true;
        Refresh();
    }

    /// <summary>Hides the page; it stays loaded.</summary>
    public void Hide()
    {
        IsVisible = false;
        Refresh();
    }

    /// <inheritdoc />
    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsVisible && IsLoaded && LinkUrl != null)
        {
            Application.OpenUrl(LinkUrl);
        }
    }

    /// <inheritdoc />
    protected internal override void Awake()
    {
        _image = GetComponent<Image>();
        Refresh();
    }

    private void OnPage(int load, WebRequest page)
    {
        if (load != _load)
        {
            return;
        }
        if (page.Result != WebRequestResult.Success || page.Content is not BannerPage { PictureUrl: { } pictureUrl } content)
        {
            Fail(page.Error ?? "the page has no picture that may be shown");
            return;
        }
        var picture = EngineRuntime.Current.Web.GetTexture(pictureUrl);
        picture.Completed += _ =>
        {
            if (load != _load)
            {
                return;
            }
            if (picture.Texture is not { } texture)
            {
                Fail(picture.Error ?? "the picture did not arrive");
                return;
            }
            _sprite = Sprite.Create(texture);
            LinkUrl = content.LinkUrl;
            Refresh();
        };
    }

    private void Fail(string reason)
    {
        LoadFailed = true;
        EngineLog.Warning($"The banner page could not be shown: {reason}");
    }

    private void Refresh()
    {
        if (_image is null || IsDestroyed)
        {
            return;
        }
        _image.Sprite = _sprite;
        _image.Enabled = IsVisible && _sprite != null;
    }
}
