/*
 * Tests the request to rate the game: when it may be offered, how the slider turns into stars, and
 * where an answer leads. Each test gets a UIScene with the real rating screen over a recording
 * main menu and a clock it can move through _now. PlayRuns raises the run count, DisplayUIRateGame
 * opens the request if CanDisplay agrees, and Yes or No answers it. Three stars or more open the
 * store page, fewer open a feedback mail, and a refusal puts the request off for a day. Answers
 * are checked in the save file as well as on screen.
 */
using ZombieBeanRodeo.Engine;
using ZombieBeanRodeo.Engine.Platform;
using ZombieBeanRodeo.Engine.UI;
using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.Extensions;
using ZombieBeanRodeo.Game.Monetisation;
using ZombieBeanRodeo.Game.Scenes;
using ZombieBeanRodeo.Game.UI;
using UIType = ZombieBeanRodeo.Game.UI.UIController.UIType;

namespace ZombieBeanRodeo.Game.Tests.UI;

public sealed class UIRateGameTests : IDisposable
{
    private const string StorePage = "https://store.example/zombie-bean-rodeo";

    // 10:00 on a Tuesday, the player's local time.
    private static readonly DateTime TenOClock = new(2026, 3, 10, 10, 0, 0, DateTimeKind.Local);

    private readonly UIScene _scene;
    private readonly UIRateGame _rate;
    /// <summary>
    /// The rating screen reads this field each time it asks for the time, so assigning it moves the
    /// screen's clock.
    /// </summary>
    private DateTime _now = TenOClock;

    public UIRateGameTests()
    {
        // A local variable carries the screen out of the callback because a readonly field cannot
        // be assigned inside a lambda. The callback runs within the UIScene constructor, so the
        // variable is set by the time it is copied to the field.
        UIRateGame? rate = null;
        _scene = new UIScene(beforeFirstFrame: refs =>
        {
            rate = RateGameSceneBuilder.Build(refs.Canvas, refs.Controller, GameController.Instance);
            rate.Now = () => _now;
        });
        _rate = rate!;
        _scene.AddScreen(UIType.MainMenu);
        _scene.GameController.DesktopStoreURL = StorePage;
        _scene.Open("MainMenu");
    }

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Raises the counter alone; no world is started and no screen changes.
    /// </summary>
    private void PlayRuns(int runs)
    {
        for (var i = 0; i < runs; i++)
        {
            _scene.GameController.IncrementGamePlayCounter();
        }
    }

    /// <summary>
    /// The rows sit on both sides of the steps, which are not even fifths: 0.16 lights one star and
    /// 0.161 two, while 0.85 lights four and 0.851 five. A value up to 0.001 counts as nothing, so
    /// submit stays disabled.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.001f, 0)]
    [InlineData(0.0011f, 1)]
    [InlineData(0.16f, 1)]
    [InlineData(0.161f, 2)]
    [InlineData(0.4f, 2)]
    [InlineData(0.5f, 3)]
    [InlineData(0.63f, 3)]
    [InlineData(0.64f, 4)]
    [InlineData(0.85f, 4)]
    [InlineData(0.851f, 5)]
    [InlineData(1f, 5)]
    public void TheSliderLightsTheStarsAndLetsARatingBeSentOnceOneIsLit(float value, int lit)
    {
        _rate.AndroidStarSlider!.Value = value;

        Assert.Equal(lit, _rate.LitStars);
        var litColor = ColorExtension.HexToColor(UIRateGame.LitColorHex);
        var unlitColor = ColorExtension.HexToColor(UIRateGame.UnlitColorHex);
        // Stars fill in list order: with a value of 0.5, indexes 0 to 2 have the lit colour and 3
        // and 4 the unlit one.
        Assert.Equal(Enumerable.Range(0, 5).Select(i => i < lit ? litColor : unlitColor), _rate.AndroidStarImages.Select(s => s!.Color));
        Assert.Equal(lit > 0, _rate.AndroidSubmitButton!.Interactable);
        Assert.Equal(lit > 0, _rate.AndroidSubmitButtonTextButton!.Interactable);
        Assert.Equal(lit > 0 ? litColor : unlitColor, _rate.AndroidSubmitButtonTextButton.GetComponent<RichTextLabel>()!.Color);
    }

    [Fact]
    public void TheQuestionNamesTheGameAndMovingTheSliderBackToNothingGreysSubmitAgain()
    {
        Assert.Equal("Enjoying " + Application.ProductName + "?", _rate.AndroidTitleText!.Text);
        _rate.AndroidStarSlider!.Value = 0.7f;
        _rate.AndroidStarSlider.Value = 0f;
        Assert.False(_rate.AndroidSubmitButton!.Interactable);
    }

    /// <summary>
    /// Each refusing row breaks a single rule: too few runs, switched off, too young, or too early.
    /// A next time equal to now already allows the offer, and so does one 600 minutes in the past.
    /// </summary>
    [Theory]
    // enabled, younger than thirteen, minutes until the next offer, runs this launch, may show
    [InlineData(true, false, 0, 5, true)]
    [InlineData(true, false, 0, 4, false)]
    [InlineData(false, false, 0, 9, false)]
    [InlineData(true, true, 0, 9, false)]
    [InlineData(true, false, 1, 9, false)]
    [InlineData(true, false, -600, 5, true)]
    public void TheRequestIsOfferedByItsRules(bool enabled, bool child, int minutesUntilNext, int runs, bool expected)
    {
        _scene.Record.UIRateGameEnabled = enabled;
        _scene.Record.UIRateGameNextShowTime = _now.AddMinutes(minutesUntilNext).Ticks;
        // The age case needs a publish build, the stored age range and a privacy controller in the
        // scene, so the three are set up together.
        if (child)
        {
            _scene.GameController.Build = GameController.BuildType.PublishBuild;
            _scene.Record.AgeRangeType = (int)UIPrivacyController.AgeRangeType.YoungerThanThirteen;
            _scene.Game.Add<UIPrivacyController>();
        }
        PlayRuns(runs);

        Assert.Equal(expected, _rate.CanDisplay());
        // The display call applies the same rules itself: when they refuse, the main menu stays
        // the active screen.
        _scene.UI.DisplayUIRateGame();
        Assert.Equal(expected ? UIType.RateGame : UIType.MainMenu, _scene.UI.ActiveUI);
    }

    [Fact]
    public void RefusingAtTenAsksAgainAtTenTheNextDayAndOnlyAfterTheFifthRun()
    {
        PlayRuns(5);
        _scene.UI.DisplayUIRateGame();
        _rate.No();
        Assert.Equal(UIType.MainMenu, _scene.UI.ActiveUI);
        Assert.Equal(TenOClock.AddDays(1).Ticks, ReadSavedRecord().UIRateGameNextShowTime);

        // The limit is exact: one minute before the stored time is refused, the time itself is
        // accepted. The five runs from before the refusal still count, as the launch is the same.
        _now = TenOClock.AddDays(1).AddMinutes(-1);
        Assert.False(_rate.CanDisplay());
        _now = TenOClock.AddDays(1);
        Assert.True(_rate.CanDisplay());

        // A new launch counts its runs from nothing.
        _scene.GameController.ResetGameCounters();
        PlayRuns(4);
        Assert.False(_rate.CanDisplay());
        PlayRuns(1);
        Assert.True(_rate.CanDisplay());
    }

    [Fact]
    public void ThreeStarsOpenTheStorePageAndTheRequestIsNeverOfferedAgain()
    {
        PlayRuns(5);
        _scene.UI.DisplayUIRateGame();
        // Half way lights three stars, the lowest rating that leads to the store.
        _rate.AndroidStarSlider!.Value = 0.5f;

        _rate.Yes();

        Assert.Equal([StorePage], _scene.Game.Opened.Select(o => o.ArgumentList.Single()));
        Assert.Equal(UIType.MainMenu, _scene.UI.ActiveUI);
        Assert.False(ReadSavedRecord().UIRateGameEnabled);
        // A year and ten more runs satisfy the time and run rules, so the switched-off flag is
        // what keeps the request away.
        _now = TenOClock.AddYears(1);
        PlayRuns(10);
        Assert.False(_rate.CanDisplay());
        // Closing put the stars back for any later offer.
        Assert.Equal((0f, 0), (_rate.AndroidStarSlider.Value, _rate.LitStars));
    }

    /// <summary>
    /// The second version holds characters with a meaning in a mail link. Left unescaped, its
    /// ampersand would start a further field and its hash would cut the rest off as a fragment.
    /// </summary>
    [Theory]
    [InlineData("1.2")]
    [InlineData("1.2&cc=someone@example.com?x=1#part %41 +é\n")]
    public void FewerStarsOpenAFeedbackMailWithItsSubjectAndBodyEscaped(string version)
    {
        PlayRuns(5);
        _scene.UI.DisplayUIRateGame();
        // The version comes from the save file, which the player can edit.
        _scene.Record.Version = version;
        _rate.AndroidStarSlider!.Value = 0.1f;

        _rate.Yes();

        var opened = new Uri(Assert.Single(_scene.Game.Opened).ArgumentList.Single());
        Assert.Equal("mailto", opened.Scheme);
        Assert.Equal(RateGameSceneBuilder.FeedbackEmailAddress, opened.UserInfo + "@" + opened.Host);
        // The query is split before it is unescaped, so an ampersand that was not escaped would
        // appear as an extra key and fail the check that just subject and body exist.
        var query = opened.Query.TrimStart('?').Split('&').Select(p => p.Split('=', 2)).ToDictionary(p => p[0], p => Uri.UnescapeDataString(p[1]));
        Assert.Equal(["subject", "body"], query.Keys);
        Assert.Equal(Application.ProductName + " Issue - " + Application.Platform + " V" + version, query["subject"]);
        Assert.Equal(UIRateGame.FeedbackBody, query["body"]);
        Assert.DoesNotContain('#', opened.OriginalString);
        Assert.False(ReadSavedRecord().UIRateGameEnabled);
    }

    /// <summary>
    /// The addresses are empty, carry a query of their own, or contain a space. The slider at 0.3
    /// lights two stars, which selects the mail route, and the refusal is logged instead of opening
    /// anything.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("feedback@example.com?bcc=everyone@example.com")]
    [InlineData("no address")]
    public void AFeedbackAddressThatIsNotAPlainAddressOpensNothing(string address)
    {
        PlayRuns(5);
        _scene.UI.DisplayUIRateGame();
        _rate.FeedbackEmailAddress = address;
        _rate.AndroidStarSlider!.Value = 0.3f;

        _rate.Yes();

        Assert.Empty(_scene.Game.Opened);
        Assert.Contains(_scene.Game.LogLines, line => line.Contains("not a plain e-mail address", StringComparison.Ordinal));
    }

    /// <summary>
    /// Opening Game here puts it on the stack without counting a run, otherwise the row with four
    /// runs would reach the fifth and get the offer.
    /// </summary>
    [Theory]
    [InlineData(4, "Display,MainMenu,Game,GameOver")]
    [InlineData(5, "Display,MainMenu,Game,GameOver,RateGame")]
    public void TheGameOverScreenOffersTheRequestOnceEnoughRunsWerePlayed(int runs, string stack)
    {
        PlayRuns(runs);
        _scene.Open("Game");

        _scene.UI.DisplayUIGameOver();

        Assert.Equal(stack, _scene.Stack);
    }

    /// <summary>
    /// Loads a fresh copy from the data folder, so the assertions prove that the answer was written
    /// and not just changed in memory.
    /// </summary>
    private SaveGameData ReadSavedRecord()
    {
        var file = new SaveFile(_scene.Game.DataFolder, GameTestHost.Version, _ => { });
        file.LoadGame();
        return file.Data;
    }
}
