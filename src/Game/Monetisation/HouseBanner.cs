using System.Collections;
using System.Net;
using System.Net.Sockets;
using ZombieBeanRodeo.Engine.Platform;
using ZombieBeanRodeo.Engine.Sdk;
using ZombieBeanRodeo.Engine.UI;
using ZombieBeanRodeo.Game.Core;

namespace ZombieBeanRodeo.Game.Monetisation;

/// <summary>
/// The makers' own banner: at creation it asks the ad server once with an enciphered descriptor of the
/// device; a status-200 answer for an adult who shares data loads the page into a hidden web view,
/// which the banner calls then show in place of the ads SDK's banner. Without a key it stays withdrawn.
/// </summary>
public sealed class HouseBanner : Component
{
    /// <summary>The placeholder of the feed template that the cipher text replaces.</summary>
    public const string DataObjectPlaceholder = "{dataobject}";

    private HouseBannerCipher? _cipher;
    private bool _customAdInitialized;
    private bool _customAdDisplaying;
    private string _feedBaseURL = "";
    private string _feedURL = "";

    static HouseBanner()
    {
        InstanceRegistry.Register(() => Instance = null);
    }

    /// <summary>The one house banner, once created.</summary>
    public static HouseBanner? Instance { get; private set; }

    /// <summary>The ad server's address; the feed and the cross promotion ask it.</summary>
    public string AdServerURL { get; set; } = GameAdServer.DefaultURL;

    /// <summary>The game's id in the makers' ad network.</summary>
    public int AndroidMirevastId { get; set; }

    /// <summary>Where the banner sits on the screen.</summary>
    public AdPosition AdPosition { get; set; } = AdPosition.Bottom;

    /// <summary>The house banner's object; its rectangle is where the page shows.</summary>
    public SceneObject? CustomBannerAdvertisementObject { get; set; }

    /// <summary>Where the key and IV come from; the settings in the data folder and the environment unless a test sets one.</summary>
    public Func<HouseBannerCipher?> LoadCipher { get; set; } = LoadDeploymentCipher;

    /// <summary>True while the banner is on screen; the back key waits while it is.</summary>
    public bool CustomAdDisplaying => _customAdDisplaying;

    /// <summary>True once the page is loaded and the player may see it.</summary>
    public bool CustomAdInitialized => _customAdInitialized;

    /// <summary>The feed address with the descriptor in it, once built.</summary>
    public string FeedURL => _feedURL;

    /// <summary>How often the banner was put on screen in this launch.</summary>
    public int TimesShown { get; private set; }

    private RectTransform? BannerRect => CustomBannerAdvertisementObject?.RectTransform;

    private WebView? WebView => CustomBannerAdvertisementObject?.GetComponent<WebView>();

    /// <summary>The address template before the descriptor is put in.</summary>
    public static string FeedTemplate(string adServerURL) => adServerURL.TrimEnd('/') + "/ad?d=" + DataObjectPlaceholder + "&p=u&size=320x50&type=0";

    /// <summary>The plain descriptor: network id, lower-case product, local IPv4 address, device model, install id.</summary>
    public string GetQueryStringParameter(string localAddress) => new HouseBannerDescriptor(
        AndroidMirevastId, Application.ProductName.ToLowerInvariant(), localAddress, Device.DeviceModel, Device.DeviceUniqueIdentifier).ToQueryString();

    /// <summary>The Base64 cipher text of <paramref name="queryString"/>; needs a key.</summary>
    public string EncryptAes(string queryString) => (_cipher ?? throw new InvalidOperationException("No house-banner key is set.")).EncryptToBase64(queryString);

    /// <summary>Builds the feed address; the template is used up, so later calls find no placeholder.</summary>
    public string GetFeedURL(string localAddress)
    {
        var escaped = Uri.EscapeDataString(EncryptAes(GetQueryStringParameter(localAddress)));
        _feedBaseURL = _feedBaseURL.Replace(DataObjectPlaceholder, escaped);
        return _feedBaseURL;
    }

    /// <summary>Withdraws the banner for minors and for players who switched data sharing off; one on screen stays until hidden.</summary>
    public void CustomBannerPrivacyCheck()
    {
        if (!MayShow())
        {
            _customAdInitialized = false;
        }
    }

    /// <summary>Puts the banner's rectangle at <see cref="AdPosition"/>.</summary>
    public void SetCustomAdPosition()
    {
        if (BannerRect is not { } rect)
        {
            return;
        }
        var place = AdPosition.Anchor();
        rect.AnchorMin = place;
        rect.AnchorMax = place;
        rect.Pivot = place;
    }

    /// <summary>Scales the banner's canvas to the screen's density.</summary>
    public void UpdateAdCanvasScalar()
    {
        if (GetComponentInChildren<CanvasScaler>(includeInactive: true) is { } scaler)
        {
            scaler.ScaleFactor = Screen.Dpi / 160f;
        }
    }

    /// <summary>Shows the house banner when it is ready; false when it is not, so the ads SDK's banner serves.</summary>
    public bool DisplayBanner()
    {
        if (!_customAdInitialized || CustomBannerAdvertisementObject is not { } banner)
        {
            return false;
        }
        banner.SetActive(true);
        if (WebView is { } view)
        {
            view.Enabled = true;
            view.Show();
        }
        if (!_customAdDisplaying)
        {
            TimesShown++;
        }
        _customAdDisplaying = true;
        return true;
    }

    /// <summary>Puts the house banner away, when it is ready.</summary>
    public void HideBanner()
    {
        if (!_customAdInitialized || CustomBannerAdvertisementObject is not { } banner)
        {
            return;
        }
        PutAway(banner);
        _customAdDisplaying = false;
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        Instance ??= this;
        if (Instance != this)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        if (CustomBannerAdvertisementObject is { } banner)
        {
            PutAway(banner);
        }
        UpdateAdCanvasScalar();
        SetCustomAdPosition();
        _feedBaseURL = FeedTemplate(AdServerURL);
        _cipher = LoadCipher();
        if (_cipher is null)
        {
            return;
        }
        StartRoutine(RequestFeed());
    }

    /// <summary>Asks the server once; only a 200 for a permitted player makes the banner ready. The body is not read.</summary>
    private IEnumerator RequestFeed()
    {
        // The host-name lookup can take seconds, so it runs off the frame loop too.
        var lookup = BackgroundWork<string>.Run(LocalIPv4Address);
        yield return lookup;
        _feedURL = GetFeedURL(lookup.Result ?? "");
        var request = EngineRuntime.Current.Web.Get(_feedURL);
        yield return request;
        if (!MayShow() || request.Result != WebRequestResult.Success || request.ResponseCode != 200)
        {
            _customAdInitialized = false;
            yield break;
        }
        if (WebView is { } view)
        {
            view.LoadUrl(_feedURL);
            view.Hide();
        }
        _customAdInitialized = true;
        CustomBannerPrivacyCheck();
    }

    private void PutAway(SceneObject banner)
    {
        if (WebView is { } view)
        {
            view.Hide();
            view.Enabled = false;
        }
        banner.SetActive(false);
    }

    private static bool MayShow() =>
        UIPrivacyController.Instance?.AgeRange is not (UIPrivacyController.AgeRangeType.YoungerThanThirteen or UIPrivacyController.AgeRangeType.ThirteenToSeventeen)
        && SaveGameController.Instance?.SaveGameData.CCPAComplianceEnabled != true;

    /// <summary>The last IPv4 address that a lookup of this machine's own name gives, or empty.</summary>
    private static string LocalIPv4Address()
    {
        try
        {
            return Dns.GetHostAddresses(Dns.GetHostName()).LastOrDefault(a => a.AddressFamily == AddressFamily.InterNetwork)?.ToString() ?? "";
        }
        catch (SocketException)
        {
            return "";
        }
    }

    private static HouseBannerCipher? LoadDeploymentCipher()
    {
        var cipher = HouseBannerKeys.Load(Application.PersistentDataPath, out var problem);
        if (cipher is null && problem == HouseBannerKeys.NotSetProblem)
        {
            // No key is how most installs run: worth a line in the log, not a warning on every start.
            Diagnostics.Debug.Log("The house banner is off: " + problem);
        }
        else if (cipher is null)
        {
            Diagnostics.Debug.LogWarning("The house banner is off: " + problem);
        }
        return cipher;
    }
}
