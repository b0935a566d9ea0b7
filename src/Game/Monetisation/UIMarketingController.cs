using System.Collections;
using System.Text.Json;
using ZombieBeanRodeo.Engine.Platform;
using ZombieBeanRodeo.Engine.Tweening;
using ZombieBeanRodeo.Engine.UI;
using ZombieBeanRodeo.Game.Audio;
using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.Extensions;
using ZombieBeanRodeo.Game.UI;

namespace ZombieBeanRodeo.Game.Monetisation;

/// <summary>
/// Cross promotion on the main menu: fetches the makers' other games once per launch, keeps those the
/// player has not tapped, shows one at random on a small button and opens its store page on a tap.
/// Only absolute web addresses from the feed are fetched or opened; any fault in the feed or the
/// picture leaves the button hidden.
/// </summary>
public sealed partial class UIMarketingController : Component
{
    private const float SlideSeconds = 0.4f;

    private readonly List<int> _pidList = new();
    private readonly List<int> _availablePidList = new();
    private CrossPromotionGameData? _selectedCrossPromotionGameData;
    private CrossPromotionData? _crossPromotionData;
    private bool _crossPromotionGameLoaded;
    private bool _updateCrossPromotionGame = true;
    private readonly Dictionary<int, CrossPromotionGameData> _crossPromotionGameDataDictionary = new();
    private RectTransform? _crossPromotionRectTransform;
    private Image? _crossPromotionIconImage;
    private Sequence? _crossPromotionAnimationSequence;
    private bool _crossPromotionDisplayed;

    static UIMarketingController()
    {
        InstanceRegistry.Register(() => Instance = null);
    }

    /// <summary>The one controller, once created.</summary>
    public static UIMarketingController? Instance { get; private set; }

    /// <summary>The ad server's address.</summary>
    public string AdServerURL { get; set; } = GameAdServer.DefaultURL;

    /// <summary>Where the button sits.</summary>
    public CrossPromotionType CurrentCrossPromotionType { get; set; } = CrossPromotionType.Bottom;

    /// <summary>The button.</summary>
    public SceneObject? CrossPromotionObject { get; set; }

    /// <summary>The parsed feed, once it arrived.</summary>
    public CrossPromotionData? CrossPromotionData => _crossPromotionData;

    /// <summary>True once the selected game's picture is on the button.</summary>
    public bool CrossPromotionGameLoaded => _crossPromotionGameLoaded;

    /// <summary>True while the button is slid in.</summary>
    public bool CrossPromotionDisplayed => _crossPromotionDisplayed;

    /// <summary>The game on the button.</summary>
    public CrossPromotionGameData? SelectedCrossPromotionGameData => _selectedCrossPromotionGameData;

    /// <summary>The feed's ids in ascending order, without the game's own.</summary>
    public IReadOnlyList<int> PidList => _pidList;

    /// <summary>The ids not tapped yet.</summary>
    public IReadOnlyList<int> AvailablePidList => _availablePidList;

    /// <summary>Starts the feed request when the device can reach the network.</summary>
    public void SetupCrossPromotionGameData()
    {
        if (Application.InternetReachability != InternetReachability.NotReachable)
        {
            StartRoutine(RequestCrossPromotionGameData());
        }
    }

    /// <summary>The feed's ids, each once, that the player has not tapped yet.</summary>
    public void SetupAvailablePidList()
    {
        var used = SaveGameController.Instance?.SaveGameData.CrossPromotionUsedPidList ?? new List<int>();
        _availablePidList.Clear();
        foreach (var pid in _pidList)
        {
            if (!used.Contains(pid) && !_availablePidList.Contains(pid))
            {
                _availablePidList.Add(pid);
            }
        }
    }

    /// <summary>Picks the game for the button at random among those left.</summary>
    public void SetupCrossPromotion()
    {
        var pid = _availablePidList.GetRandomItem();
        if (_crossPromotionGameDataDictionary.TryGetValue(pid, out var game))
        {
            _selectedCrossPromotionGameData = game;
        }
    }

    /// <summary>Slides the button in on the main menu, when there is a game to show and the player is thirteen or older.</summary>
    public void DisplayCrossPromotion()
    {
        if (Application.InternetReachability == InternetReachability.NotReachable
            || UIPrivacyController.Instance?.AgeRange == UIPrivacyController.AgeRangeType.YoungerThanThirteen
            || _availablePidList.Count == 0
            || _selectedCrossPromotionGameData is not { } game
            || game.Pid <= 0 || !_availablePidList.Contains(game.Pid)
            || !_crossPromotionGameLoaded
            || UIController.Instance?.ActiveUI != UIController.UIType.MainMenu
            || CrossPromotionObject is not { } button)
        {
            return;
        }
        button.SetActive(true);
        Slide(ShownPosition, SlideSeconds);
        _crossPromotionDisplayed = true;
        AnalyticsController.Instance?.CustomEvent(AnalyticsEventName.UIMarketingCrossPromotionSaw);
    }

    /// <summary>Puts the button away at once and, when a new game was asked for, picks it and loads its picture.</summary>
    public void HideCrossPromotion()
    {
        Slide(HiddenPosition, 0f);
        if (_availablePidList.Count > 0 && _updateCrossPromotionGame)
        {
            _crossPromotionGameLoaded = false;
            _updateCrossPromotionGame = false;
            SetupCrossPromotion();
            StartRoutine(GetPNG());
        }
        // Switched off in every case, so a button with nothing to promote can never take a click.
        _crossPromotionDisplayed = false;
        CrossPromotionObject?.SetActive(false);
    }

    /// <summary>Asks for a new game at the next hide.</summary>
    public void UpdateCrossPromotionGame() => _updateCrossPromotionGame = true;

    /// <summary>The button's action: marks the game used for good, opens its store page and moves on to the next game.</summary>
    public void CrossPromotionClicked()
    {
        if (!_crossPromotionDisplayed || _selectedCrossPromotionGameData is not { } game)
        {
            return;
        }
        AudioController.Instance?.PlaySoundEffect(AudioController.SoundEffectType.ButtonClick);
        _availablePidList.Remove(game.Pid);
        if (SaveGameController.Instance is { } save)
        {
            save.SaveGameData.CrossPromotionUsedPidList.Add(game.Pid);
            save.SaveGame();
        }
        AnalyticsController.Instance?.CustomEvent(AnalyticsEventName.UIMarketingCrossPromotionClicked);
        Application.OpenUrl(game.RedirectURL);
        _updateCrossPromotionGame = true;
        HideCrossPromotion();
    }

    /// <summary>The feed's games that may be used: a positive id and absolute web addresses for the picture and the store page.</summary>
    public static CrossPromotionData ReadFeed(byte[] body)
    {
        var feed = JsonSerializer.Deserialize<CrossPromotionData>(body) ?? throw new InvalidDataException("The feed is empty.");
        if (feed.CrossPromotionGameDataList is null)
        {
            throw new InvalidDataException("The feed has no list of games.");
        }
        feed.CrossPromotionGameDataList.RemoveAll(game => game is null || !WebRequests.IsWebAddress(game.ImageURL) || !WebRequests.IsWebAddress(game.RedirectURL));
        return feed;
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
        if (CrossPromotionObject is { } button)
        {
            button.SetActive(true);
            _crossPromotionRectTransform = button.RectTransform;
            _crossPromotionIconImage = button.GetComponent<CrossPromotion>()?.IconImage;
        }
        SetupCrossPromotionGameData();
    }

    /// <inheritdoc />
    protected override void OnDestroy() => _crossPromotionAnimationSequence?.Kill();

    private IEnumerator RequestCrossPromotionGameData()
    {
        var ownId = HouseBanner.Instance?.AndroidMirevastId ?? 0;
        var request = EngineRuntime.Current.Web.Get(AdServerURL.TrimEnd('/') + "/crosspromotion?pid=" + ownId.ToString(System.Globalization.CultureInfo.InvariantCulture), ReadFeed);
        yield return request;
        if (request.Content is CrossPromotionData feed)
        {
            _crossPromotionData = feed;
            foreach (var game in feed.CrossPromotionGameDataList!)
            {
                // The first entry of an id wins.
                if (_crossPromotionGameDataDictionary.TryAdd(game.Pid, game))
                {
                    _pidList.AddToFront(game.Pid);
                }
            }
            _pidList.SortLowestToHighest();
            _pidList.RemoveAll(pid => pid == ownId);
            SetupAvailablePidList();
        }
        else
        {
            // No server or no network is an ordinary launch, not a fault the player must hear about.
            Diagnostics.Debug.Log("Cross promotion is off for this launch: " + request.Error);
        }
        HideCrossPromotion();
    }

    private IEnumerator GetPNG()
    {
        var game = _selectedCrossPromotionGameData;
        if (game is null)
        {
            yield break;
        }
        var request = EngineRuntime.Current.Web.GetTexture(game.ImageURL);
        yield return request;
        if (request.Texture is not { } texture || game != _selectedCrossPromotionGameData)
        {
            if (request.Texture is null)
            {
                Diagnostics.Debug.LogWarning("The cross-promotion picture could not be used: " + request.Error);
            }
            HideCrossPromotion();
            yield break;
        }
        if (_crossPromotionIconImage != null)
        {
            _crossPromotionIconImage.Sprite = Sprite.Create(texture, 100f, new Vector2(0.5f, 0.5f));
        }
        _crossPromotionGameLoaded = true;
    }

    private float HiddenPosition => CurrentCrossPromotionType == CrossPromotionType.RightSide ? 85f : -85f;

    private float ShownPosition => CurrentCrossPromotionType switch
    {
        CrossPromotionType.Bottom => 24f,
        CrossPromotionType.LeftSide => 8f,
        _ => -8f,
    };

    private void Slide(float to, float seconds)
    {
        _crossPromotionAnimationSequence?.Kill();
        if (_crossPromotionRectTransform is not { } rect)
        {
            return;
        }
        var target = CurrentCrossPromotionType == CrossPromotionType.Bottom
            ? new Vector2(rect.AnchoredPosition.X, to)
            : new Vector2(to, rect.AnchoredPosition.Y);
        if (seconds <= 0f)
        {
            rect.AnchoredPosition = target;
            return;
        }
        _crossPromotionAnimationSequence = Sequence.Create().Append(rect.TweenAnchoredPosition(target, seconds).SetEase(Ease.OutBack)).SetUnscaled();
    }
}
