using ZombieBeanRodeo.Engine.UI;
using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.UI;
using ZombieBeanRodeo.Game.World;

namespace ZombieBeanRodeo.Game.Tools;

/// <summary>
/// The `--autoplay` bot: steers the cowboy through the joystick away from beans, cacti and his own
/// bombs and towards coins, fires the super attack when beans come near; between runs it plays on
/// from the game-over screen or goes to the main menu, claims finished missions and buys and wears
/// shop items. It keeps the figures of <see cref="AutoplayStats"/>.
/// </summary>
public sealed partial class AutoplayController : Component
{
    /// <summary>The name of the game-over screen's control that starts a new run.</summary>
    public const string PlayAgainButtonName = "Play Again Button";

    /// <summary>The name of the game-over screen's control that leads back to the main menu.</summary>
    public const string MainMenuButtonName = "Main Menu Button";

    /// <summary>Beans this close make the bot fire a ready charge.</summary>
    public const float AttackRange = 3f;

    private int _runs;
    private int _bestScore;
    private int _coinsCollected;
    private int _attacks;
    private bool _inRun;
    private readonly AutoplayAds _ads = new();

    private static AutoplayController? _instance;

    static AutoplayController()
    {
        InstanceRegistry.Register(() => _instance = null);
    }

    /// <summary>The bot, when the game runs with it.</summary>
    public static AutoplayController? Instance => _instance;

    /// <summary>The cowboy the bot plays.</summary>
    public PlayerController? Player { get; set; }

    /// <summary>The stick the bot holds.</summary>
    public JoystickController? Joystick { get; set; }

    /// <summary>The attack control the bot presses.</summary>
    public Button? AttackButton { get; set; }

    /// <summary>The game-over screen whose play-again control the bot presses.</summary>
    public UIGameOver? GameOver { get; set; }

    /// <summary>How the bot answers the age gate; without one it waits at the gate.</summary>
    public AutoplayAgeGate? AgeGate { get; set; }

    /// <summary>The figures so far.</summary>
    public AutoplayStats Stats
    {
        get
        {
            var world = WorldController.Instance;
            var best = _inRun ? Math.Max(_bestScore, CurrentScore) : _bestScore;
            var coins = _coinsCollected + (_inRun ? world?.CoinsCollectedThisRun ?? 0 : 0);
            return new AutoplayStats(
                _runs, best, coins, world?.PeakEnemyCount ?? 0, world?.PeakItemCount ?? 0, _attacks, _missionsCompleted, _missionsClaimed, _itemsBought);
        }
    }

    /// <summary>Adds the bot under <paramref name="parent"/>, holding the player's controls.</summary>
    public static AutoplayController Create(Transform? parent, PlayerController player, JoystickController joystick, Button attackButton, UIGameOver? gameOver)
    {
        var bot = new SceneObject("Autoplay", parent).AddComponent<AutoplayController>();
        bot.Player = player;
        bot.Joystick = joystick;
        bot.AttackButton = attackButton;
        bot.GameOver = gameOver;
        return bot;
    }

    private static int CurrentScore => SaveGameController.Instance?.SaveGameData.Score ?? 0;

    /// <inheritdoc />
    protected override void Awake()
    {
        if (!SingletonComponent.Claim(ref _instance, this, surviveSceneLoads: false))
        {
            return;
        }
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (_instance == this)
        {
            _instance = null;
        }
        UnsubscribeMissions();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        var active = UIController.Instance?.ActiveUI;
        if (active == UIController.UIType.Privacy)
        {
            AgeGate?.Step();
            return;
        }
        if (_ads.WatchAd())
        {
            Joystick?.HoldDirection(Vector2.Zero);
            return;
        }
        var playing = WorldController.Instance?.GamePlaying == true;
        if (active == UIController.UIType.Game && playing)
        {
            BeginRunIfNew();
            Steer();
            AttackIfCrowded();
            return;
        }
        Joystick?.HoldDirection(Vector2.Zero);
        if (active == UIController.UIType.GameOver)
        {
            EndRun();
        }
        BetweenRuns(active);
    }

    private void BeginRunIfNew()
    {
        if (_inRun)
        {
            return;
        }
        _inRun = true;
        _runs++;
        _runsSinceMenu++;
    }

    private void EndRun()
    {
        if (!_inRun)
        {
            return;
        }
        _inRun = false;
        _bestScore = Math.Max(_bestScore, CurrentScore);
        _coinsCollected += WorldController.Instance?.CoinsCollectedThisRun ?? 0;
    }

    private void AttackIfCrowded()
    {
        if (Player is not { SuperEnabled: true } player || NearestBeanDistance(player.Transform.Position) > AttackRange)
        {
            return;
        }
        if (Press(AttackButton))
        {
            _attacks++;
        }
    }

    // A click through the control itself, so it only counts while the control would take a tap.
    private static bool Press(Button? button)
    {
        if (button is null || !button.IsActiveAndEnabled || !button.IsInteractable())
        {
            return false;
        }
        button.OnPointerClick(new PointerEventData());
        return true;
    }
}
