using System.Collections;
using ZombieBeanRodeo.Engine.UI;
using ZombieBeanRodeo.Game.Audio;
using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.Monetisation;
using ZombieBeanRodeo.Game.World;

namespace ZombieBeanRodeo.Game.UI;

/// <summary>
/// The offer to continue a lost run once: a countdown bar runs on real time, the decline control
/// appears after a short delay, and the offer closes by itself when the bar runs out.
/// </summary>
public sealed class UIGameContinue : UIScreen
{
    /// <summary>Real seconds before the decline control appears, so a hurried tap does not decline.</summary>
    public const float NoButtonDelay = 0.7f;

    // The bar closes the offer a hair before it is empty or full.
    private const float EmptyAmount = 0.008f;
    private const float FullAmount = 0.992f;

    private bool _gameContinueUsed;
    private bool _displayingNoButton;
    private Routine? _noButtonDelayRoutine;
    private bool _timerEnabled;
    private float _timer;
    private float _amount;
    private bool _selectedYes;

    /// <summary>The countdown bar.</summary>
    public Image? ProgressBarImage { get; set; }

    /// <summary>The decline control.</summary>
    public SceneObject? NoButtonObject { get; set; }

    /// <summary>False: the bar drains from full to empty; true: it fills from empty to full.</summary>
    public bool CountUp { get; set; }

    /// <summary>Length of the countdown in seconds.</summary>
    public float MaxTime { get; set; } = 10f;

    /// <summary>The offer was accepted in this run.</summary>
    public bool GameContinueUsed => _gameContinueUsed;

    /// <summary>The countdown runs.</summary>
    public bool TimerEnabled => _timerEnabled;

    /// <summary>The bar's current fill, 0 to 1.</summary>
    public float Amount => _amount;

    /// <inheritdoc />
    public override UIController.UIType ScreenType => UIController.UIType.GameContinue;

    /// <summary>Shows the offer, or the game-over screen when no continue is possible.</summary>
    public override void Display(bool displayUIBackground)
    {
        bool online = GameController.Instance?.CheckInternetAvailability() ?? false;
        // The desktop takes the phones' branch: no video loaded, no offer. A scene without ads has none to wait for.
        bool noVideo = AdController.Instance is { } ads && !ads.IsRewardBasedVideoAdLoaded();
        if (!online || _gameContinueUsed || noVideo)
        {
            UIController.Instance?.DisplayUIGameOver();
            return;
        }
        base.Display(displayUIBackground);
    }

    /// <summary>Closes the offer; the game-over screen follows unless it was accepted.</summary>
    public override void Hide(bool hideUIBackground)
    {
        base.Hide(hideUIBackground);
        GameController.Instance?.ResumeGame();
        HideNoButton();
        _timerEnabled = false;
        if (!_selectedYes)
        {
            // The pop has made the HUD active again, so the game-over screen opens over it.
            UIController.Instance?.DisplayUIGameOver();
        }
        _selectedYes = false;
    }

    /// <summary>The accept control.</summary>
    public void Yes()
    {
        PlayButtonClick();
        _timerEnabled = false;
        _selectedYes = true;
        if (GameController.Instance?.Build == GameController.BuildType.DebugBuild || AdController.Instance is null)
        {
            // Debug builds, and a scene without ads, continue at once, without a video.
            UIController.Instance?.UIHide();
            GameContinue();
            GameController.Instance?.ResumeGame();
        }
        else
        {
            // The ad controller finishes the exchange: the run goes on when the video pays, else it ends.
            AdController.Instance.DisplayRewardBasedVideo(AdController.RewardBasedVideoAdType.GameContinue);
        }
    }

    /// <summary>Marks the offer used and lets the run go on.</summary>
    public void GameContinue()
    {
        _gameContinueUsed = true;
        WorldController.Instance?.GameContinue();
    }

    /// <summary>Makes the offer available again (a new run).</summary>
    public void GameContinueReset() => _gameContinueUsed = false;

    /// <summary>The bar's fill amount.</summary>
    public void SetProgressBarAmount(float amount)
    {
        if (ProgressBarImage is not null)
        {
            ProgressBarImage.FillAmount = amount;
        }
    }

    /// <summary>Starts the decline control's delay, unless it is already running.</summary>
    public void DisplayNoButtonOnDelay()
    {
        if (_displayingNoButton)
        {
            return;
        }
        _noButtonDelayRoutine = StartRoutine(NoButtonAfterDelay());
        _displayingNoButton = true;
    }

    /// <summary>Stops the decline control's delay and switches the control off.</summary>
    public void HideNoButton()
    {
        if (_noButtonDelayRoutine is null)
        {
            return;
        }
        StopRoutine(_noButtonDelayRoutine);
        _displayingNoButton = false;
        NoButtonObject?.SetActive(false);
    }

    /// <summary>Final score on the label at once, countdown from full, game paused, decline control on a delay.</summary>
    protected override void OnDisplay()
    {
        AnalyticsController.Instance?.CustomEvent(AnalyticsEventName.UIGameContinue);
        var game = GameController.Instance;
        if (game is not null && SaveGameController.Instance is { } save)
        {
            game.SetScore(save.SaveGameData.Score, 0f);
        }
        _timerEnabled = true;
        _timer = MaxTime;
        game?.PauseGame();
        NoButtonObject?.SetActive(false);
        DisplayNoButtonOnDelay();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (!_timerEnabled)
        {
            return;
        }
        _timer -= Time.UnscaledDeltaTime;
        if (_timer < 0f)
        {
            UIController.Instance?.UIHide();
            return;
        }
        float fraction = _timer / MaxTime;
        _amount = CountUp ? 1f - fraction : fraction;
        SetProgressBarAmount(_amount);
        bool runOut = CountUp ? _amount >= FullAmount : _amount <= EmptyAmount;
        if (runOut)
        {
            UIController.Instance?.UIHide();
        }
    }

    private static void PlayButtonClick() =>
        AudioController.Instance?.PlaySoundEffect(AudioController.SoundEffectType.ButtonClick);

    private IEnumerator NoButtonAfterDelay()
    {
        yield return new WaitForSecondsRealtime(NoButtonDelay);
        NoButtonObject?.SetActive(true);
    }
}
