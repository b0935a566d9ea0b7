using ZombieBeanRodeo.Engine.Platform;
using ZombieBeanRodeo.Game.Audio;
using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.Diagnostics;
using ZombieBeanRodeo.Game.Extensions;
using ZombieBeanRodeo.Game.Monetisation;

namespace ZombieBeanRodeo.Game.UI;

/// <summary>
/// Asks for one to five stars. Three or more open the game's store page; fewer open an e-mail to the
/// makers instead. Offered after enough runs of a launch, never to children, at most once a day after a
/// refusal, and never again once answered until the game's version changes.
/// </summary>
public sealed class UIRateGame : UIScreen
{
    /// <summary>A lit star and an enabled submit label.</summary>
    public const string LitColorHex = "#009688FF";

    /// <summary>An unlit star and a disabled submit label.</summary>
    public const string UnlitColorHex = "#DBDBDBFF";

    /// <summary>The start of the feedback e-mail.</summary>
    public const string FeedbackBody = "Please tell us your issue: ";

    /// <summary>How long a refusal keeps the request away.</summary>
    public const int SnoozeMinutes = 1440;

    /// <summary>The request needs more runs than this in the current launch.</summary>
    public const int RunsBeforeOffer = 4;

    /// <summary>How many stars open the store page rather than the feedback e-mail.</summary>
    public const int StoreStars = 3;

    // Slider values up to each bound light that many stars: 0.001 none, 0.16 one, ... above 0.85 five.
    private static readonly float[] StarBounds = [0.001f, 0.16f, 0.4f, 0.63f, 0.85f];

    private readonly bool[] _starEnabled = new bool[5];
    private RichTextLabel? _androidSubmitText;

    /// <inheritdoc />
    public override UIController.UIType ScreenType => UIController.UIType.RateGame;

    /// <summary>The star layout's container.</summary>
    public SceneObject? AndroidObject { get; set; }

    /// <summary>Shows the game's icon.</summary>
    public Image? AndroidIconImage { get; set; }

    /// <summary>The question.</summary>
    public RichTextLabel? AndroidTitleText { get; set; }

    /// <summary>The five stars, first to fifth.</summary>
    public Image?[] AndroidStarImages { get; } = new Image?[5];

    /// <summary>The rating control, 0 to 1.</summary>
    public Slider? AndroidStarSlider { get; set; }

    /// <summary>The submit button.</summary>
    public Button? AndroidSubmitButton { get; set; }

    /// <summary>A second submit button made of the submit label.</summary>
    public Button? AndroidSubmitButtonTextButton { get; set; }

    /// <summary>The makers' feedback address.</summary>
    public string FeedbackEmailAddress { get; set; } = "";

    /// <summary>The local clock; tests set their own.</summary>
    public Func<DateTime> Now { get; set; } = static () => Time.LocalNow;

    /// <summary>How many stars are lit.</summary>
    public int LitStars => Array.IndexOf(_starEnabled, false) is var unlit && unlit < 0 ? _starEnabled.Length : unlit;

    /// <summary>The e-mail address opened for a rating below three stars, its subject and body escaped.</summary>
    public string FeedbackURL => "mailto:" + FeedbackEmailAddress
        + "?subject=" + Uri.EscapeDataString(FeedbackSubject)
        + "&body=" + Uri.EscapeDataString(FeedbackBody);

    /// <summary>The product, the platform and the save's version, so the makers know what the mail is about.</summary>
    public static string FeedbackSubject =>
        Application.ProductName + " Issue - " + Application.Platform + " V" + (SaveGameController.Instance?.SaveGameData.Version ?? Application.Version);

    /// <summary>Whether the request may be shown now; the game-over screen asks it to choose between the request and an ad.</summary>
    public bool CanDisplay()
    {
        if (SaveGameController.Instance is not { } save || !save.SaveGameData.UIRateGameEnabled
            || UIPrivacyController.Instance?.AgeRange == UIPrivacyController.AgeRangeType.YoungerThanThirteen)
        {
            return false;
        }
        var minutesLeft = Math.Max(0.0, TimeSpan.FromTicks(save.SaveGameData.UIRateGameNextShowTime - Now().Ticks).TotalMinutes);
        return minutesLeft <= 0.0 && (GameController.Instance?.GamePlayCounter ?? 0) > RunsBeforeOffer;
    }

    /// <summary>Opens only while the request may be shown.</summary>
    public override void Display(bool displayUIBackground)
    {
        if (CanDisplay())
        {
            base.Display(displayUIBackground);
        }
    }

    /// <summary>Closes and puts the stars back for the next offer.</summary>
    public override void Hide(bool hideUIBackground)
    {
        base.Hide(hideUIBackground);
        AndroidStarSlider?.SetValueWithoutNotify(0f);
        AndroidSliderValueChangeCheck(0f);
    }

    /// <summary>The submit buttons: the store page for three stars or more, else the feedback e-mail; either way the request is answered.</summary>
    public void Yes()
    {
        AudioController.Instance?.PlaySoundEffect(AudioController.SoundEffectType.ButtonClick);
        if (LitStars >= StoreStars)
        {
            GameController.Instance?.OpenStorePage();
        }
        else
        {
            OpenFeedbackMail();
        }
        if (SaveGameController.Instance is { } save)
        {
            save.SaveGameData.UIRateGameEnabled = false;
            save.SaveGame();
        }
        UIController.Instance?.UIHide();
    }

    /// <summary>The refuse control: ask again in a day.</summary>
    public void No()
    {
        if (SaveGameController.Instance is { } save)
        {
            save.SaveGameData.UIRateGameNextShowTime = Now().AddMinutes(SnoozeMinutes).Ticks;
            save.SaveGame();
        }
        UIController.Instance?.UIHide();
    }

    /// <summary>Lights the stars for the slider's value and lets the rating be sent once one is lit.</summary>
    public void AndroidSliderValueChangeCheck(float value)
    {
        var lit = 0;
        while (lit < StarBounds.Length && value > StarBounds[lit])
        {
            lit++;
        }
        for (var i = 0; i < _starEnabled.Length; i++)
        {
            _starEnabled[i] = i < lit;
            if (AndroidStarImages[i] is { } star)
            {
                star.Color = ColorExtension.HexToColor(i < lit ? LitColorHex : UnlitColorHex);
            }
        }
        SetSubmitEnabled(lit > 0);
    }

    /// <summary>The scene wires the controls after creation, so they are set up before the first frame.</summary>
    protected override void Start()
    {
        if (AndroidIconImage is not null && GameController.Instance?.DefaultIconSprite is { } icon)
        {
            AndroidIconImage.Sprite = icon;
        }
        if (AndroidTitleText is not null)
        {
            AndroidTitleText.Text = "Enjoying " + Application.ProductName + "?";
        }
        _androidSubmitText = AndroidSubmitButtonTextButton?.GetComponentInChildren<RichTextLabel>(includeInactive: true);
        AndroidStarSlider?.OnValueChanged.AddListener(AndroidSliderValueChangeCheck);
        AndroidSliderValueChangeCheck(AndroidStarSlider?.Value ?? 0f);
        // The desktop takes the star layout of the store builds.
        AndroidObject?.SetActive(true);
    }

    private void SetSubmitEnabled(bool enabled)
    {
        if (AndroidSubmitButton is not null)
        {
            AndroidSubmitButton.Interactable = enabled;
        }
        if (AndroidSubmitButtonTextButton is not null)
        {
            AndroidSubmitButtonTextButton.Interactable = enabled;
        }
        if (_androidSubmitText is not null)
        {
            _androidSubmitText.Color = ColorExtension.HexToColor(enabled ? LitColorHex : UnlitColorHex);
        }
    }

    private void OpenFeedbackMail()
    {
        // The address is a setting; anything that would add headers or parts to the mail is refused.
        var address = FeedbackEmailAddress;
        if (address.Length == 0 || address.IndexOfAny(['?', '&', '#', '%', ' ', '\t', '\r', '\n']) >= 0 || !address.Contains('@'))
        {
            Debug.LogError($"The feedback address \"{address}\" is not a plain e-mail address, so no e-mail is opened.");
            return;
        }
        Application.OpenUrl(FeedbackURL);
    }
}
