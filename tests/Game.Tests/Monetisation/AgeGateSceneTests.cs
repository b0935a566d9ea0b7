/*
 * Plays the birth date form on the running game and checks what follows from the answer.
 * FirstLaunch builds a scene with no stored age and sets the gate's clock, after which a test
 * fills the form by code, pointer, typed text or gamepad. The outcome is read from the gate, the
 * UI stack, the save file on disk and, through AssertSceneSetUpFor, from the files and links the
 * scene has turned on. UI, Gate and Form read the current singletons, so they work only once a
 * scene exists. Tests build that scene themselves, and Dispose ends it.
 */
using System.Globalization;
using System.Numerics;
using ZombieBeanRodeo.Engine;
using ZombieBeanRodeo.Engine.Input;
using ZombieBeanRodeo.Engine.Platform;
using ZombieBeanRodeo.Engine.Sdk;
using ZombieBeanRodeo.Engine.UI;
using ZombieBeanRodeo.Game.Audio;
using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.Monetisation;
using ZombieBeanRodeo.Game.Scenes;
using ZombieBeanRodeo.Game.Tests.Scenes;
using ZombieBeanRodeo.Game.UI;
using ZombieBeanRodeo.Tests.Shared;
using static ZombieBeanRodeo.Game.Monetisation.UIPrivacyController;
using static ZombieBeanRodeo.Game.UI.UIController;

namespace ZombieBeanRodeo.Game.Tests.Monetisation;

/// <summary>The age gate on the whole "Game" scene: the first launch's form, what each range turns on, and later launches.</summary>
public sealed class AgeGateSceneTests : IDisposable
{
    /// <summary>
    /// Pins the gate's clock, so the birth dates in the tests keep their distance to the 13th and
    /// 18th birthdays.
    /// </summary>
    private static readonly DateTime Today = new(2023, 1, 2, 10, 0, 0);

    private GameSceneRig? _scene;

    public void Dispose() => _scene?.Dispose();

    private static UIController UI => UIController.Instance!;

    private static UIPrivacyController Gate => UIPrivacyController.Instance!;

    private static PrivacyLayout Form => Gate.LayoutInUse;

    private string AnalyticsFile => Path.Join(_scene!.DataDir, FileAnalyticsService.FileName);

    private string AttributionFile => Path.Join(_scene!.DataDir, FileAttributionService.FileName);

    /// <summary>
    /// A null stored range is what makes the gate ask. The clock is replaced after the scene is
    /// built, so a test that calculates from the real date has to set it back.
    /// </summary>
    private GameSceneRig FirstLaunch(string adServer = GameSceneRig.ClosedAdServer, int width = 1280, int height = 720, Action<string>? prepareDataDir = null)
    {
        _scene = new GameSceneRig(seed: 7, autoplay: false, storedAgeRange: null, adServer: adServer, screenWidth: width, screenHeight: height, prepareDataDir: prepareDataDir);
        Gate.LocalNow = () => Today;
        return _scene;
    }

    private static void Fill(MonthType month, string day, string year)
    {
        // MonthType counts from 1 and the dropdown from 0, so April, 4, is entry 3.
        Form.MonthDropdown!.Select((int)month - 1);
        Form.DayInputField!.Text = day;
        Form.YearInputField!.Text = year;
    }

    private SaveGameData StoredRecord()
    {
        // Loads the record anew from disk, so a value that was changed in memory but not saved
        // doesn't pass.
        var file = new SaveFile(_scene!.DataDir, Application.Version, _ => { });
        file.LoadGame();
        return file.Data;
    }

    [Fact]
    public void A_first_launch_asks_before_any_screen_and_keeps_submit_off_until_the_form_is_complete()
    {
        FirstLaunch();

        Assert.Equal([UIType.Privacy, UIType.Display], UI.UIStack);
        Assert.True(Gate.Landscape.ContainerObject!.ActiveSelf);
        Assert.False(Gate.Portrait.ContainerObject!.ActiveSelf);
        Assert.Equal(Application.ProductName, Form.ProductNameText!.Text);
        Assert.True(Form.PersonalDataToggle!.IsOn);
        Assert.False(AudioController.Instance!.IsBackgroundMusicPlaying());
        // No ad is set up before the age is known.
        Assert.Null(AdController.Instance!.InterstitialAd);

        // The steps build on one another: day 12 and year 2001 aren't enough until January is
        // chosen, and then clearing a field turns the button off again. Reordering the rows
        // changes the expected values.
        var steps = new (Action Type, bool Valid)[]
        {
            (() => Form.DayInputField!.Text = "12", false),
            (() => Form.YearInputField!.Text = "2001", false),
            (() => Form.MonthDropdown!.Select(0), true),
            (() => Form.DayInputField!.Text = "", false),
            (() => Form.DayInputField!.Text = "31", true),
            (() => Form.YearInputField!.Text = "", false),
        };
        foreach (var (type, valid) in steps)
        {
            type();
            Assert.Equal(valid, Form.SubmitButton!.Interactable);
        }
        Assert.Equal(UIPrivacyController.MonthChosenColor, Game.Extensions.ColorExtension.ColorToHex(Form.MonthText!.Color)[..6]);
    }

    /// <summary>
    /// On 2 January 2023 the first player is 12 and the second turns 13 that day, though both were
    /// born in 2010. The third is one day short of 18 and the fourth reaches it, so counting by the
    /// year alone would file players wrongly.
    /// </summary>
    [Theory]
    [InlineData("2010-12-31", true, AgeRangeType.YoungerThanThirteen)]
    [InlineData("2010-01-02", true, AgeRangeType.ThirteenToSeventeen)]
    [InlineData("2005-01-03", true, AgeRangeType.ThirteenToSeventeen)]
    [InlineData("2005-01-02", true, AgeRangeType.EighteenAndOlder)]
    [InlineData("1961-07-20", false, AgeRangeType.EighteenAndOlder)]
    public void Submitting_files_the_player_by_the_full_birth_date_and_sets_the_scene_up_for_the_range(string born, bool sharing, AgeRangeType range)
    {
        FirstLaunch();
        var birth = DateOnly.Parse(born, CultureInfo.InvariantCulture);
        Fill((MonthType)birth.Month, birth.Day.ToString(CultureInfo.InvariantCulture), birth.Year.ToString(CultureInfo.InvariantCulture));
        if (!sharing)
        {
            Form.PersonalDataToggle!.IsOn = false;
        }

        _scene!.Click(Form.SubmitButton!);
        _scene.Host.StepSeconds(1);

        Assert.Equal(range, Gate.AgeRange);
        Assert.Equal([UIType.MainMenu, UIType.Display], UI.UIStack);
        Assert.False(Gate.Landscape.ContainerObject!.ActiveSelf);
        Assert.True(AudioController.Instance!.IsBackgroundMusicPlaying());
        Assert.NotNull(AdController.Instance!.InterstitialAd);
        var stored = StoredRecord();
        Assert.Equal((int)range, stored.AgeRangeType);
        // The toggle grants sharing while the record stores the opt-out, so the two are opposites.
        Assert.Equal(!sharing, stored.CCPAComplianceEnabled);
        AssertSceneSetUpFor(range, optedOut: !sharing);
    }

    /// <summary>
    /// On the pinned date the players are 10, 15 and 33, one for each range.
    /// </summary>
    [Theory]
    [InlineData("2013-01-01", false)]
    [InlineData("2008-01-01", false)]
    [InlineData("1990-01-01", true)]
    public void A_house_banner_readied_while_the_gate_asks_stays_only_for_an_adult(string born, bool kept)
    {
        using var server = new RawHttpServer();
        server.On("/ad", RawHttpServer.Http(200, "<a href='https://store.example/'><img src='http://127.0.0.1:9/none.png'></a>", "text/html"));
        // Any well-formed key will do: the stand-in server answers without reading the descriptor.
        FirstLaunch(server.Url(""), prepareDataDir: folder => File.WriteAllText(
            Path.Join(folder, HouseBannerKeys.FileName), $"{{\"Key\": \"{new string('k', 32)}\", \"IV\": \"{Convert.ToBase64String(new byte[32])}\"}}"));
        // The banner must be ready before the form is sent; otherwise the rows expecting it gone
        // would pass without anything having been taken down.
        Assert.True(NetworkWait.StepUntil(_scene!.Host, () => HouseBanner.Instance!.CustomAdInitialized));
        var birth = DateOnly.Parse(born, CultureInfo.InvariantCulture);
        Fill((MonthType)birth.Month, "1", birth.Year.ToString(CultureInfo.InvariantCulture));

        Gate.SubmitPrivacy();

        Assert.Equal(kept, HouseBanner.Instance!.CustomAdInitialized);
        Assert.Equal(kept, HouseBanner.Instance.DisplayBanner());
    }

    [Theory]
    [InlineData(AgeRangeType.YoungerThanThirteen)]
    [InlineData(AgeRangeType.ThirteenToSeventeen)]
    [InlineData(AgeRangeType.EighteenAndOlder)]
    public void A_second_launch_with_a_stored_range_shows_no_gate(AgeRangeType range)
    {
        _scene = new GameSceneRig(seed: 7, autoplay: false, storedAgeRange: range);
        _scene.Host.StepSeconds(1);

        Assert.Equal(range, Gate.AgeRange);
        Assert.Equal([UIType.MainMenu, UIType.Display], UI.UIStack);
        Assert.False(Gate.Landscape.ContainerObject!.ActiveSelf);
        Assert.False(Gate.Portrait.ContainerObject!.ActiveSelf);
        Assert.True(AudioController.Instance!.IsBackgroundMusicPlaying());
        AssertSceneSetUpFor(range, optedOut: false);
    }

    [Fact]
    public void A_qa_build_never_asks_and_sets_the_scene_up_as_for_an_adult_without_storing_it()
    {
        _scene = new GameSceneRig(seed: 7, autoplay: false, storedAgeRange: null, build: "qa");
        _scene.Host.StepSeconds(1);

        Assert.Equal(AgeRangeType.EighteenAndOlder, Gate.AgeRange);
        Assert.Equal(UIType.MainMenu, UI.ActiveUI);
        Assert.True(File.Exists(AttributionFile));
        // The adult range lives in the gate alone; the record on disk still says None.
        Assert.Equal((int)AgeRangeType.None, StoredRecord().AgeRangeType);
    }

    [Fact]
    public void A_day_and_a_year_are_corrected_once_they_can_no_longer_grow_in_both_layouts()
    {
        var scene = FirstLaunch();
        Form.MonthDropdown!.Select((int)MonthType.April - 1);

        scene.Click(Form.DayInputField!);
        // A lone 3 may still become 30, so it stays. The 31 can't grow and April has 30 days, so
        // it becomes 30, in the hidden portrait layout too.
        scene.Host.Input.AddText('3');
        scene.Host.Step();
        Assert.Equal("3", Form.DayInputField!.Text);
        scene.Host.Input.AddText('1');
        scene.Host.Step();
        Assert.Equal(["30", "30"], new[] { Gate.Portrait.DayText, Gate.Landscape.DayText });

        scene.Click(Form.YearInputField!);
        scene.Host.Input.AddText('2');
        scene.Host.Step();
        // The first digit of "2010" is left alone while the player types on.
        Assert.Equal("2", Form.YearText);
        Assert.False(Form.SubmitButton!.Interactable);
        // Enter marks the year as finished, so the short 2 is now raised to the lowest year, 1900.
        scene.Host.TapKey(Key.Enter);
        scene.Host.Step();
        Assert.Equal(["1900", "1900"], new[] { Gate.Portrait.YearText, Gate.Landscape.YearText });
        Assert.True(Form.SubmitButton.Interactable);

        // Four digits are corrected at once, to the range from 1900 to the pinned current year:
        // 2031 becomes 2023 and 1850 becomes 1900.
        Form.YearInputField!.Text = "2031";
        Assert.Equal("2023", Form.YearText);
        Form.YearInputField.Text = "1850";
        Assert.Equal("1900", Form.YearText);
    }

    [Fact]
    public void A_gamepad_player_fills_the_form_with_the_pad_alone()
    {
        var scene = FirstLaunch();
        // The birth year and the number of presses below come from the real date, so the gate has
        // to use the same clock.
        Gate.LocalNow = () => DateTime.Now;
        var pad = new MenuPad(scene.Host, MenuDevice.Gamepad);
        var year = DateTime.Now.Year - 40;

        pad.Confirm();
        Assert.Equal("Month Dropdown", pad.Selected);
        // Opens the list; two steps down from the first entry reach March, which is checked as 3
        // below.
        pad.Confirm();
        pad.Down();
        pad.Down();
        pad.Confirm();
        Assert.True(pad.MoveTo("Day Input Field", pad.Right));
        pad.Confirm();
        // Fifteen presses from an empty field count up to day 15.
        for (var i = 0; i < 15; i++)
        {
            pad.Up();
        }
        pad.Confirm();
        Assert.True(pad.MoveTo("Year Input Field", pad.Right));
        pad.Confirm();
        // The first press lands on the current year and the other 40 go back a year each, 41 in
        // all, which is why the loop includes its upper bound.
        for (var i = 0; i <= DateTime.Now.Year - year; i++)
        {
            pad.Down();
        }
        pad.Confirm();
        Assert.Equal(("15", year.ToString(CultureInfo.InvariantCulture)), (Form.DayText, Form.YearText));
        Assert.Equal(3, Form.Month);
        pad.Down();
        Assert.Equal("Submit Button", pad.Selected);
        pad.Confirm();
        pad.Settle();

        Assert.Equal(AgeRangeType.EighteenAndOlder, Gate.AgeRange);
        Assert.Equal(UIType.MainMenu, UI.ActiveUI);
    }

    /// <summary>
    /// With or without a trailing slash on the server's address, the page's address has a single
    /// one before "privacy".
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1:9", "http://127.0.0.1:9/privacy")]
    [InlineData("https://ads.example.com/", "https://ads.example.com/privacy")]
    public void The_privacy_link_opens_the_ad_servers_privacy_page(string adServer, string expected)
    {
        var scene = FirstLaunch(adServer);
        var buttons = new List<Button>();
        Gate.Landscape.ContainerObject!.GetComponentsInChildren(buttons);
        var link = buttons.Single(button => button.Name == "Privacy Link");

        scene.Click(link);

        Assert.Equal(expected, Assert.Single(scene.Opened).ArgumentList.Single());
        Assert.Equal(UIType.Privacy, UI.ActiveUI);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    [InlineData(600, 800)]
    [InlineData(1024, 1366)]
    [InlineData(1920, 1080)]
    public void The_form_in_use_and_its_open_month_list_fit_the_window(int width, int height)
    {
        FirstLaunch(width: width, height: height);
        var expected = height > width ? Gate.Portrait : Gate.Landscape;
        Assert.Same(expected, Form);

        var panel = (RectTransform)Form.SubmitButton!.Transform.Parent!;
        AssertOnScreen(panel, width, height);
        Form.MonthDropdown!.Show();
        _scene!.Host.Step();
        AssertOnScreen((RectTransform)Form.MonthDropdown.Items[0].Transform.Parent!, width, height);
    }

    [Theory]
    [InlineData(null, AgeRangeType.EighteenAndOlder)]
    [InlineData(10, AgeRangeType.YoungerThanThirteen)]
    [InlineData(15, AgeRangeType.ThirteenToSeventeen)]
    public void The_bot_answers_the_gate_with_the_keyboard_as_a_player_of_its_age(int? age, AgeRangeType range)
    {
        // Built directly because FirstLaunch starts without the bot; a null age makes it answer as
        // an adult.
        _scene = new GameSceneRig(seed: 7, autoplay: true, storedAgeRange: null, autoplayAge: age);

        Assert.True(_scene.Host.StepUntil(() => UI.ActiveUI != UIType.Privacy, 60 * 20));

        Assert.Equal(range, Gate.AgeRange);
        Assert.Equal((int)range, StoredRecord().AgeRangeType);
    }

    /// <summary>
    /// Opens the credits, so it has to follow a test's checks on the UI stack. The two service
    /// files serve as evidence: attribution depends on the child range alone, while the first play
    /// event also needs a player who hasn't opted out.
    /// </summary>
    private void AssertSceneSetUpFor(AgeRangeType range, bool optedOut)
    {
        var child = range == AgeRangeType.YoungerThanThirteen;
        Assert.Equal(!child, File.Exists(AttributionFile));
        // Without a file the text is empty, so the search below finds no event and needs no case
        // of its own.
        var events = File.Exists(AnalyticsFile) ? File.ReadAllText(AnalyticsFile) : "";
        Assert.Equal(!child && !optedOut, events.Contains(AnalyticsEventName.GameFirstPlay, StringComparison.Ordinal));

        // The credits' store and social links lead out of the game.
        UI.DisplayUICredits();
        _scene!.Host.StepSeconds(1);
        var credits = (UICredits)UI.UICredits!;
        Assert.Equal(!child, credits.StoreButton!.ActiveInHierarchy);
        var markers = new List<ObjectDisabledOnUnderAge>();
        // Inactive objects are included, since for a child the marked ones are switched off and
        // would go unseen.
        SceneObject.FindComponentsOfType(markers, includeInactive: true);
        // The credits' links, the house banner and the cross promotion; for older players others decide when they show.
        Assert.Equal(["Cross Promotion", "House Banner", "Links"], markers.Select(marker => marker.Name).Order());
        if (child)
        {
            Assert.All(markers, marker => Assert.False(marker.SceneObject.ActiveSelf));
        }
    }

    private static void AssertOnScreen(RectTransform rect, int width, int height)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        foreach (var corner in corners)
        {
            // The half pixel allows for rounding in the layout, so a form flush with the window's
            // edge passes.
            Assert.InRange(corner.X, -0.5f, width + 0.5f);
            Assert.InRange(corner.Y, -0.5f, height + 0.5f);
        }
    }
}
