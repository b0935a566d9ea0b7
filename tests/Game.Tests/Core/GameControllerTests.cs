/*
 * Exercises the game-wide helpers of GameController, from coins, score and counters to time scale,
 * frame rate, camera shake, store pages and build type. Tests call the controller directly and
 * read the outcome from the shared record, the save file or the host's runtime, stepping frames
 * only where the effect needs them. Coin changes reach the disk at once while score changes stay
 * in memory, so the two are compared with the save file in opposite ways.
 */
using System.Globalization;
using System.Numerics;
using ZombieBeanRodeo.Engine;
using ZombieBeanRodeo.Engine.Input;
using ZombieBeanRodeo.Engine.Platform;
using ZombieBeanRodeo.Engine.Rendering;
using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.Diagnostics;

namespace ZombieBeanRodeo.Game.Tests.Core;

public sealed class GameControllerTests : IDisposable
{
    private readonly GameTestHost _game = new();
    private readonly SaveGameController _save;
    private readonly GameController _controller;

    public GameControllerTests()
    {
        _save = _game.Add<SaveGameController>();
        _controller = _game.Add<GameController>();
    }

    public void Dispose() => _game.Dispose();

    private SaveGameData Record => _save.SaveGameData;

    // Read from the file as written: loading would mend a negative total.
    private int StoredCoins()
    {
        using var json = System.Text.Json.JsonDocument.Parse(File.ReadAllText(_game.SavePath));
        return json.RootElement.GetProperty("Coin").GetInt32();
    }

    /// <summary>
    /// Each row holds a label, the starting total, the change and the expected total. Removing and
    /// setting stop at 0, but adding has no lower limit: 3 plus -5 stays -2. At the top,
    /// int.MaxValue - 10 plus 25 would wrap to a negative number, so adding stops at int.MaxValue.
    /// </summary>
    public static TheoryData<string, int, Action<GameController>, int> CoinChanges => new()
    {
        { "remove more than owned", 20, c => c.RemoveCoin(30, 0.2f), 0 },
        { "remove some", 20, c => c.RemoveCoin(5, 0.2f), 15 },
        { "add", 20, c => c.AddCoin(1, 0.2f), 21 },
        { "add a negative amount is not checked", 3, c => c.AddCoin(-5, 0f), -2 },
        { "add past the largest total stops there", int.MaxValue - 10, c => c.AddCoin(25, 0f), int.MaxValue },
        { "set below zero", 20, c => c.SetCoin(-1, 0.25f), 0 },
        { "set", 20, c => c.SetCoin(7, 0.25f), 7 },
    };

    [Theory]
    [MemberData(nameof(CoinChanges))]
    public void Coin_changes_clamp_where_they_should_and_always_save(string name, int start, Action<GameController> change, int expected)
    {
        // The start value goes into memory only. In the "remove some" row the file can therefore
        // show 15 only if the change itself saved.
        Record.Coin = start;

        change(_controller);

        Assert.Equal(expected, Record.Coin);
        // The row's label is the failure message, because the change delegate says nothing
        // readable in a test report.
        Assert.True(expected == StoredCoins(), name);
    }

    /// <summary>
    /// Adding is not clamped, so 1 plus -2 gives -1, while setting replaces the old score and turns
    /// -3 into 0.
    /// </summary>
    [Theory]
    [InlineData(1, -2, false, -1)]
    [InlineData(1, 4, false, 5)]
    [InlineData(9, -3, true, 0)]
    [InlineData(9, 4, true, 4)]
    public void Score_changes_clamp_only_when_set_and_never_save(int start, int amount, bool set, int expected)
    {
        Record.Score = start;
        // Saving the start value first gives a file that any later write would alter, since Score
        // is part of the stored record.
        _save.SaveGame();
        var stored = File.ReadAllText(_game.SavePath);

        if (set)
        {
            _controller.SetScore(amount, 0f);
        }
        else
        {
            _controller.AddScore(amount, 0.1f);
        }

        Assert.Equal(expected, Record.Score);
        Assert.Equal(stored, File.ReadAllText(_game.SavePath));
    }

    [Fact]
    public void Launch_counters_count_and_reset()
    {
        _controller.IncrementGamePlayCounter();
        _controller.IncrementGamePlayCounter();
        _controller.IncrementGameOverCounter();
        Assert.Equal((2, 1), (_controller.GamePlayCounter, _controller.GameOverCounter));

        _controller.ResetGameCounters();

        Assert.Equal((0, 0), (_controller.GamePlayCounter, _controller.GameOverCounter));
    }

    /// <summary>
    /// TimeScale is static and not held by the controller, so the pause is visible to all code that
    /// reads it until ResumeGame puts 1 back.
    /// </summary>
    [Fact]
    public void Pause_and_resume_set_the_time_scale()
    {
        _controller.PauseGame();
        Assert.Equal(0f, Time.TimeScale);

        _controller.ResumeGame();
        Assert.Equal(1f, Time.TimeScale);
    }

    /// <summary>
    /// The host starts at 144 and 1. Uncapped leaves both as they are, whereas the two fixed
    /// policies overwrite the rate and the VSync count together.
    /// </summary>
    [Theory]
    [InlineData(GameController.TargetFrameRateType.SixtyFramesPerSecond, 60, 0)]
    [InlineData(GameController.TargetFrameRateType.ThirtyFramesPerSecond, 30, 2)]
    [InlineData(GameController.TargetFrameRateType.Uncapped, 144, 1)]
    public void Frame_rate_policy_is_handed_to_the_host_before_the_first_frame(GameController.TargetFrameRateType policy, int rate, int vsync)
    {
        _game.Host.Runtime.TargetFrameRate = 144;
        _game.Host.Runtime.VSyncCount = 1;
        // The settings are changed after the controller is added but before any frame, so they
        // must be read no earlier than the first step.
        _controller.TargetFrameRate = policy;
        _controller.MultiTouchEnabled = false;

        _game.Host.Step();

        Assert.Equal((rate, vsync), (_game.Host.Runtime.TargetFrameRate, _game.Host.Runtime.VSyncCount));
        Assert.False(Input.MultiTouchEnabled);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Vibrate_only_when_the_player_left_it_on(bool enabled, int vibrations)
    {
        // The hook replaces the real vibration with a counter, so a call made despite the player's
        // setting would be noticed.
        var calls = 0;
        ((DesktopDevice)_game.Host.Runtime.Platform.Device).VibrateHook = () => calls++;
        Record.VibrateEnabled = enabled;

        _controller.Vibrate();

        Assert.Equal(vibrations, calls);
    }

    /// <summary>
    /// ShakingCamera must stay false here: a flag left on with no tween to end it would block later
    /// shakes, since a running shake makes new ones be ignored.
    /// </summary>
    [Fact]
    public void Without_a_camera_there_is_nothing_to_shake()
    {
        _controller.ShakeCamera(0.5f, 1f, 10, 90f);

        Assert.False(_controller.ShakingCamera);
    }

    [Fact]
    public void Camera_shakes_never_overlap_and_a_new_one_starts_after_the_last_ends()
    {
        // The controller is given no reference to this camera; it is the main camera through its
        // tag.
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();
        camera.Transform.LocalPosition = new Vector3(1f, 2f, -10f);

        _controller.ShakeCamera(0.5f, 1f, 10, 90f);
        // This two-second shake is dropped, not queued: one tween is active now, and the shaking
        // is over after three frames and 0.6 seconds, when a two-second one would still run.
        _controller.ShakeCamera(2f, 1f, 10, 90f);
        Assert.True(_controller.ShakingCamera);
        Assert.Equal(1, _game.Host.Runtime.Tweens.ActiveCount);

        _game.Host.Step(3);
        Assert.NotEqual(new Vector3(1f, 2f, -10f), camera.Transform.LocalPosition);
        _game.Host.StepSeconds(0.6);
        Assert.False(_controller.ShakingCamera);
        // The end of a shake must restore the exact resting position, otherwise each shake would
        // leave the camera a little further off.
        Assert.Equal(new Vector3(1f, 2f, -10f), camera.Transform.LocalPosition);

        _controller.ShakeCamera(0.5f, 1f, 10, 90f);
        Assert.True(_controller.ShakingCamera);
    }

    [Theory]
    [InlineData("en-US", "1,234,567")]
    [InlineData("de-DE", "1.234.567")]
    [InlineData("en-US", "-1,000")]
    public void Numbers_use_the_current_cultures_thousands_separator(string culture, string expected)
    {
        var previous = CultureInfo.CurrentCulture;
        // The culture is ambient state that other code on this thread would see, hence the restore
        // in the finally block even when the assertion throws.
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        try
        {
            // The number is parsed from the expected text under the same culture, so each row
            // needs one text only: "1.234.567" is read as 1234567 under de-DE and must be
            // formatted back identically.
            var number = int.Parse(expected, NumberStyles.AllowThousands | NumberStyles.AllowLeadingSign, CultureInfo.CurrentCulture);
            Assert.Equal(expected, _controller.NumberToStringCommaNumber(number));
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    /// <summary>
    /// The name comes from the folder that holds Assets. For "My Game-2" the Android id is
    /// lowercased and loses the space and the hyphen (mygame2), while the iOS path turns the space
    /// into a hyphen (my-game-2). A negative Apple id becomes 0, both in the address and in the
    /// setting.
    /// </summary>
    [Theory]
    [InlineData("/Users/dev/My Game-2/Assets", 123, "?id=com.vantrel.mygame2", "/ca/app/my-game-2/id123?mt=8")]
    [InlineData("C:/Work/Zombie Bean Rodeo/Assets", -5, "?id=com.vantrel.zombiebeanrodeo", "/ca/app/zombie-bean-rodeo/id0?mt=8")]
    public void Settings_check_makes_the_store_addresses_from_the_project_folder(string dataPath, int appleID, string androidEnd, string iOSEnd)
    {
        _controller.AppleID = appleID;
        _controller.AndroidStoreHost = "https://android.example";
        _controller.IOSStoreHost = "https://ios.example";
        // An address that is already set is replaced, not kept or merely trimmed.
        _controller.AndroidURL = " old ";

        _controller.ValidateSettings(dataPath);

        Assert.Equal("https://android.example/store/apps/details" + androidEnd, _controller.AndroidURL);
        Assert.Equal("https://ios.example" + iOSEnd, _controller.IOSURL);
        Assert.Equal(Math.Max(0, appleID), _controller.AppleID);
    }

    [Fact]
    public void Rate_game_opens_the_desktop_store_page_not_the_android_one()
    {
        _controller.ValidateSettings("/p/My Game-2/Assets");
        _controller.DesktopStoreURL = "https://store.example/zombie-bean-rodeo";

        _controller.RateGame();

        // One page is opened with the address as its only argument, although ValidateSettings has
        // filled in the Android address too.
        Assert.Equal(_controller.DesktopStoreURL, Assert.Single(Assert.Single(_game.Opened).ArgumentList));
    }

    [Fact]
    public void Testing_empty_store_addresses_logs_the_build_errors_and_opens_nothing()
    {
        // DebugFile must be present before the calls, as the log lines checked below are its
        // output.
        _game.Add<DebugFile>();

        _controller.TestAndroidURL();
        _controller.TestIOSURL();

        Assert.Empty(_game.Opened);
        var lines = _game.LogLines;
        // Each error spans two lines, and only the first carries a prefix. That is why those are
        // matched by their ending and the second lines in full.
        Assert.Equal(4, lines.Length);
        Assert.EndsWith(" - LogError: Build Error - Android store page URL not setup properly.", lines[0]);
        Assert.Equal("Will fail android publish build.", lines[1]);
        Assert.EndsWith(" - LogError: Build Error - iOS store page URL not setup properly.", lines[2]);
        Assert.Equal("Will fail iOS publish build.", lines[3]);
    }

    [Fact]
    public void Testing_set_store_addresses_opens_them()
    {
        _controller.AndroidURL = "https://android.example/a";
        _controller.IOSURL = "https://ios.example/b";

        _controller.TestAndroidURL();
        _controller.TestIOSURL();

        Assert.Equal(new[] { "https://android.example/a", "https://ios.example/b" }, _game.Opened.Select(o => o.ArgumentList.Single()));
    }

    /// <summary>
    /// Carrier data counts as online just like a local network; only NotReachable gives false.
    /// </summary>
    [Theory]
    [InlineData(InternetReachability.NotReachable, false)]
    [InlineData(InternetReachability.ReachableViaCarrierDataNetwork, true)]
    [InlineData(InternetReachability.ReachableViaLocalAreaNetwork, true)]
    public void Internet_check_follows_the_reachability(InternetReachability reachability, bool expected)
    {
        _game.Application.ReachabilityOverride = reachability;

        Assert.Equal(expected, _controller.CheckInternetAvailability());
    }

    [Fact]
    public void A_new_controller_is_the_shipped_build_so_scenes_and_tests_take_the_players_branches() =>
        Assert.Equal(GameController.BuildType.PublishBuild, _controller.Build);

    [Theory]
    [InlineData("debug", GameController.BuildType.DebugBuild)]
    [InlineData("QA", GameController.BuildType.QABuild)]
    [InlineData("publish", GameController.BuildType.PublishBuild)]
    public void Build_type_names_of_the_command_line(string name, GameController.BuildType expected) =>
        Assert.Equal(expected, GameController.ParseBuildType(name));

    /// <summary>
    /// The message must repeat the rejected name, so that a mistyped command line shows which word
    /// was wrong.
    /// </summary>
    [Fact]
    public void An_unknown_build_type_name_is_a_clear_error()
    {
        var error = Assert.Throws<ArgumentException>(() => GameController.ParseBuildType("release"));

        Assert.Contains("release", error.Message);
    }
}
