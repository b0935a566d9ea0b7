using ZombieBeanRodeo.Engine.Platform;
using ZombieBeanRodeo.Game.Audio;
using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.Diagnostics;
using ZombieBeanRodeo.Game.Extensions;
using ZombieBeanRodeo.Game.UI;

namespace ZombieBeanRodeo.Game.Monetisation;

/// <summary>
/// The age gate. On the first launch it asks for the player's birth date before any screen shows, files
/// the player into an age range, stores it and sets the scene up for it; later launches only set the
/// scene up from the stored range. Until then music and sound effects stay muted.
/// </summary>
public sealed partial class UIPrivacyController : Component
{
    /// <summary>The month caption until a month is chosen.</summary>
    public const string MonthPrompt = "Month";

    /// <summary>The month caption's colour once a month is chosen.</summary>
    public const string MonthChosenColor = "1F2428";

    /// <summary>Logged when the privacy page has no address.</summary>
    public const string PrivacyPolicyMissingMessage = "The privacy page address is not set up.";

    private AgeRangeType _ageRangeType;
    private AgeRangeType _debugAgeRangeType = AgeRangeType.EighteenAndOlder;
    private readonly List<ObjectDisabledOnUnderAge> _markers = new();

    static UIPrivacyController()
    {
        InstanceRegistry.Register(() => Instance = null);
    }

    /// <summary>The one age gate, once created.</summary>
    public static UIPrivacyController? Instance { get; private set; }

    /// <summary>The range in force; everything that depends on the player's age reads it.</summary>
    public AgeRangeType AgeRange => _ageRangeType;

    /// <summary>The range used in debug and QA builds.</summary>
    public AgeRangeType DebugAgeRangeType => _debugAgeRangeType;

    /// <summary>The portrait layout of the form.</summary>
    public PrivacyLayout Portrait { get; set; } = new();

    /// <summary>The landscape layout of the form.</summary>
    public PrivacyLayout Landscape { get; set; } = new();

    /// <summary>The maker's privacy page, opened by the form's link.</summary>
    public string PrivacyPolicyURL { get; set; } = "";

    /// <summary>The local date and time the age is counted at; tests set a fixed one.</summary>
    public Func<DateTime> LocalNow { get; set; } = static () => DateTime.Now;

    /// <summary>The layout of the UI controller's orientation: every read of the form takes this one.</summary>
    public PrivacyLayout LayoutInUse =>
        UIController.Instance?.DeviceOrientation == UIController.DeviceOrientationType.Landscape ? Landscape : Portrait;

    /// <summary>Whether the gate is asking: its form is shown and waits for the player.</summary>
    public bool IsAsking => _ageRangeType == AgeRangeType.None && LayoutInUse.ContainerObject?.ActiveSelf == true;

    /// <summary>Sets the range used in debug and QA builds; read when the gate is created.</summary>
    public void SetDebugAgeRangeType(AgeRangeType ageRangeType) => _debugAgeRangeType = ageRangeType;

    /// <inheritdoc />
    protected override void Awake()
    {
        Instance ??= this;
        foreach (var layout in Layouts)
        {
            layout.ContainerObject?.SetActive(false);
            if (layout.MonthText is not null)
            {
                layout.MonthText.Text = MonthPrompt;
            }
            Listen(layout);
        }
        AudioController.Instance?.StopAudio();
        _ageRangeType = (AgeRangeType)(SaveGameController.Instance?.SaveGameData.AgeRangeType ?? 0);
        // Test builds never ask: the stored range is neither read nor changed there.
        if (GameController.Instance?.Build is GameController.BuildType.DebugBuild or GameController.BuildType.QABuild)
        {
            _ageRangeType = _debugAgeRangeType;
        }
    }

    /// <inheritdoc />
    protected override void Start() => DisplayPrivacy();

    /// <summary>Shows the form on the first launch; otherwise sets the scene up and opens the first screen.</summary>
    public void DisplayPrivacy()
    {
        if (_ageRangeType != AgeRangeType.None)
        {
            SetupScene();
            DisplayFirstUI();
            return;
        }
        LayoutInUse.ContainerObject?.SetActive(true);
        UIController.Instance?.PushUI(UIController.UIType.Privacy);
        SetupPrivacy();
    }

    /// <summary>Prepares the empty form: product name, data sharing allowed, submit off.</summary>
    public void SetupPrivacy()
    {
        _ageRangeType = AgeRangeType.None;
        var layout = LayoutInUse;
        if (layout.ProductNameText is not null)
        {
            layout.ProductNameText.Text = Application.ProductName;
        }
        if (layout.SubmitButton is not null)
        {
            layout.SubmitButton.Interactable = false;
        }
        layout.PersonalDataToggle?.SetIsOnWithoutNotify(true);
        if (layout.YearInputField is not null)
        {
            // A gamepad steps the year from this one.
            layout.YearInputField.FirstStepValue = LocalNow().Year;
        }
        if (SaveGameController.Instance is { } save)
        {
            save.SaveGameData.CCPAComplianceEnabled = false;
        }
    }

    /// <summary>Takes the gate off the UI stack and switches both layouts off.</summary>
    public void HidePrivacy()
    {
        UIController.Instance?.PopUI();
        foreach (var layout in Layouts)
        {
            layout.ContainerObject?.SetActive(false);
        }
    }

    /// <summary>Sets the scene up for the range in force: ads, attribution, objects hidden from children, audio.</summary>
    public void SetupScene()
    {
        switch (_ageRangeType)
        {
            case AgeRangeType.YoungerThanThirteen:
                _markers.Clear();
                SceneObject.FindComponentsOfType(_markers);
                foreach (var marker in _markers)
                {
                    marker.DisabledOnUnderAge();
                }
                SetupAdNetwork();
                break;
            case AgeRangeType.ThirteenToSeventeen:
            case AgeRangeType.EighteenAndOlder:
                SetupAdNetwork();
                AttributionController.Instance?.Setup();
                break;
        }
        (UIController.Instance?.UIOptions as UIOptions)?.UpdateGameUI();
        if (AudioController.Instance is { } audio)
        {
            audio.StopAllBackgroundMusic();
            audio.PlayBackgroundMusic(audio.FirstBackgroundMusicToPlay);
        }
    }

    /// <summary>The month dropdown's action: the caption takes its chosen colour, then the form is checked.</summary>
    public void MonthTextOnValidate()
    {
        var chosen = ColorExtension.HexToColor(MonthChosenColor);
        foreach (var layout in Layouts)
        {
            if (layout.MonthText is not null)
            {
                layout.MonthText.Color = chosen;
            }
        }
        UpdateSubmit();
    }

    /// <summary>The day field's action: a typed day is corrected for the month, then the form is checked.</summary>
    public void DayTextOnValidate()
    {
        var layout = LayoutInUse;
        if (!StillTyping(layout.DayInputField) && BirthDateRules.TryReadInteger(layout.DayText, out var day))
        {
            var clamped = BirthDateRules.Write(BirthDateRules.ClampDay(day, layout.Month, layout.YearText));
            foreach (var each in Layouts)
            {
                each.DayInputField?.SetTextWithoutNotify(clamped);
            }
        }
        UpdateSubmit();
    }

    /// <summary>The year field's action: a typed year is corrected into 1900 to this year, then the form is checked.</summary>
    public void YearTextOnValidate()
    {
        var layout = LayoutInUse;
        if (!StillTyping(layout.YearInputField) && BirthDateRules.TryReadInteger(layout.YearText, out var year))
        {
            var clamped = BirthDateRules.Write(BirthDateRules.ClampYear(year, LocalNow().Year));
            foreach (var each in Layouts)
            {
                each.YearInputField?.SetTextWithoutNotify(clamped);
            }
        }
        UpdateSubmit();
    }

    /// <summary>Whether <paramref name="tempDay"/> is a day of <paramref name="month"/> in <paramref name="tempYear"/>.</summary>
    public bool ValidDay(int month, string tempDay, string tempYear) => BirthDateRules.ValidDay(month, tempDay, tempYear);

    /// <summary>Whether <paramref name="tempYear"/> is a whole number from 1900 on.</summary>
    public bool ValidYear(string tempYear) => BirthDateRules.ValidYear(tempYear);

    /// <summary>The data-sharing toggle's action: switching sharing off opts the player out; saved with the submit.</summary>
    public void SwitchCCPACompliance()
    {
        if (SaveGameController.Instance is { } save)
        {
            save.SaveGameData.CCPAComplianceEnabled = LayoutInUse.PersonalDataToggle?.IsOn == false;
        }
    }

    /// <summary>The submit button's action: files the player by age, stores the range and lets the game begin.</summary>
    public void SubmitPrivacy()
    {
        if (BirthDateOfForm() is not { } birth)
        {
            // The button is off for such a form; a stray call keeps the gate asking.
            UpdateSubmit();
            return;
        }
        _ageRangeType = BirthDateRules.RangeOf(BirthDateRules.AgeOn(birth, DateOnly.FromDateTime(LocalNow())));
        if (SaveGameController.Instance is { } save)
        {
            save.SaveGameData.AgeRangeType = (int)_ageRangeType;
            save.SaveGame();
        }
        SetupScene();
        HidePrivacy();
        DisplayFirstUI();
    }

    /// <summary>The privacy link's action: opens the maker's privacy page in the browser.</summary>
    public void VantrelPrivacyPolicyURL()
    {
        AudioController.Instance?.PlaySoundEffect(AudioController.SoundEffectType.ButtonClick);
        if (PrivacyPolicyURL.Length == 0)
        {
            Debug.Log(PrivacyPolicyMissingMessage);
            return;
        }
        Application.OpenUrl(PrivacyPolicyURL);
    }

    /// <summary>The birth date the form in use gives, or null while it gives none.</summary>
    public DateOnly? BirthDateOfForm()
    {
        var layout = LayoutInUse;
        return layout.MonthChosen
            ? BirthDateRules.BirthDate(layout.Month, layout.DayText, layout.YearText, LocalNow().Year)
            : null;
    }

    private IEnumerable<PrivacyLayout> Layouts => [Portrait, Landscape];

    private void Listen(PrivacyLayout layout)
    {
        layout.MonthDropdown?.OnValueChanged.AddListener(_ => MonthTextOnValidate());
        layout.DayInputField?.OnValueChanged.AddListener(_ => DayTextOnValidate());
        layout.DayInputField?.OnEndEdit.AddListener(_ => DayTextOnValidate());
        layout.YearInputField?.OnValueChanged.AddListener(_ => YearTextOnValidate());
        layout.YearInputField?.OnEndEdit.AddListener(_ => YearTextOnValidate());
        layout.PersonalDataToggle?.OnValueChanged.AddListener(_ => SwitchCCPACompliance());
    }

    // Correcting after every key would turn the "2" of "2010" into 1900: a number that can still
    // grow is corrected once the player stops editing it or fills it.
    private static bool StillTyping(InputField? field) =>
        field is { IsFocused: true } && (field.CharacterLimit == 0 || field.Text.Length < field.CharacterLimit);

    // Both submit buttons follow the form in use.
    private void UpdateSubmit()
    {
        var valid = BirthDateOfForm() is not null;
        foreach (var layout in Layouts)
        {
            if (layout.SubmitButton is not null)
            {
                layout.SubmitButton.Interactable = valid;
            }
        }
    }

    // The age range is known now: the ads SDK may load with its tags, and the house banner is withdrawn unless the range allows it.
    private static void SetupAdNetwork()
    {
        AdController.Instance?.SetupAdNetwork();
        HouseBanner.Instance?.CustomBannerPrivacyCheck();
    }

    private static void DisplayFirstUI()
    {
        if (UIController.Instance is not { } ui)
        {
            return;
        }
        if (ui.FirstUI == UIController.FirstUIType.Game)
        {
            ui.DisplayUIGame();
        }
        else
        {
            ui.DisplayUIMainMenu();
        }
    }
}
