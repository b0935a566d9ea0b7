using ZombieBeanRodeo.Engine.UI;
using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.UI;
using ZombieBeanRodeo.Game.World;

namespace ZombieBeanRodeo.Game.Tools;

/// <summary>
/// The `--autoplay` bot: steers the cowboy, as a hand on a stick would, away from beans, cacti and his own
/// bombs and towards coins, fires the super attack when beans come near; between runs it plays on
/// from the game-over screen or goes to the main menu, claims finished missions and buys and wears
/// shop items. It keeps the figures of <see cref="AutoplayStats"/>.
/// </summary>
public sealed partial class AutoplayController : Component, IMoveSource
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
    private int _coinsCountedThisRun;
    private WorldController? _world;
    private readonly AutoplayHands _hands;
    private readonly AutoplayAds _ads = new();

    private static AutoplayController? _instance;

    static AutoplayController()
    {
        InstanceRegistry.Register(() => _instance = null);
    }

    public AutoplayController() => _hands = new AutoplayHands(this);

    /// <summary>The bot, when the game runs with it.</summary>
    public static AutoplayController? Instance => _instance;

    /// <summary>The cowboy the bot plays.</summary>
    public PlayerController? Player { get; set; }

    /// <summary>The attack control the bot presses.</summary>
    public Button? AttackButton { get; set; }

    /// <summary>The game-over screen whose play-again control the bot presses.</summary>
    public UIGameOver? GameOver { get; set; }

    /// <summary>How the bot answers the age gate; without one it waits at the gate.</summary>
    public AutoplayAgeGate? AgeGate { get; set; }

    /// <summary>The figures so far: the run going on counts with its score and pickups so far.</summary>
    public AutoplayStats Stats
    {
        get
        {
            var world = WorldController.Instance;
            var playing = world?.GamePlaying == true;
            var best = playing ? Math.Max(_bestScore, CurrentScore) : _bestScore;
            var coins = _coinsCollected + (playing ? world!.CoinsCollectedThisRun - _coinsCountedThisRun : 0);
            return new AutoplayStats(
                _runs, best, coins, world?.PeakEnemyCount ?? 0, world?.PeakItemCount ?? 0, _hands.Attacks, _missionsCompleted, _hands.MissionsClaimed, _hands.ItemsBought);
        }
    }

    /// <summary>Adds the bot under <paramref name="parent"/>, holding the player's controls.</summary>
    public static AutoplayController Create(Transform? parent, PlayerController player, Button attackButton, UIGameOver? gameOver)
    {
        var bot = new SceneObject("Autoplay", parent).AddComponent<AutoplayController>();
        bot.Player = player;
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
        WatchWorld();
    }

    // The world's own start and game over, so a run counts whatever screen sits on top at its end.
    private void WatchWorld()
    {
        if (_world is not null || WorldController.Instance is not { } world)
        {
            return;
        }
        _world = world;
        world.RunStarted += OnRunStarted;
        world.RunEnded += OnRunEnded;
    }

    private void OnRunStarted()
    {
        _runs++;
        _runsSinceMenu++;
        _coinsCountedThisRun = 0;
    }

    // A continued run ends twice: only the coins since the last count are added.
    private void OnRunEnded()
    {
        _bestScore = Math.Max(_bestScore, CurrentScore);
        var coins = _world?.CoinsCollectedThisRun ?? 0;
        _coinsCollected += coins - _coinsCountedThisRun;
        _coinsCountedThisRun = coins;
    }

    /// <summary>The bot decides before the player moves, and steers like a hand on a gamepad.</summary>
    protected override int UpdateOrder => UpdateOrders.InputFed;

    /// <summary>
    /// Decides where to go when the frame's input is read, so the cowboy acts on it at once; in a
    /// replay the recorded moves steer instead.
    /// </summary>
    public bool TryReadMove(out Vector2 move)
    {
        if (Replaying is { } playback)
        {
            _hands.Replay(playback.CurrentActs, moves: true);
        }
        else
        {
            var playing = UIController.Instance?.ActiveUI == UIController.UIType.Game && WorldController.Instance?.GamePlaying == true && !AutoplayAds.Covering;
            _hands.SetHold(playing ? Steer() : Vector2.Zero);
        }
        move = _hands.Hold;
        return move != Vector2.Zero;
    }

    // A replay carries the bot's acts; its own decisions stay out of it.
    private static Engine.Hosting.SessionPlayback? Replaying => EngineRuntime.Current.Playback;

    /// <inheritdoc />
    protected override void OnEnable() => Input.Actions.AddMoveSource(this);

    /// <inheritdoc />
    protected override void OnDisable() => Input.Actions.RemoveMoveSource(this);

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (_instance == this)
        {
            _instance = null;
        }
        UnsubscribeMissions();
        if (_world is not null)
        {
            _world.RunStarted -= OnRunStarted;
            _world.RunEnded -= OnRunEnded;
        }
    }

    /// <inheritdoc />
    protected override void Update()
    {
        var active = UIController.Instance?.ActiveUI;
        if (active == UIController.UIType.Privacy)
        {
            // The age gate's answers follow --autoplay-age, which a recording keeps, so they run in a replay too.
            AgeGate?.Step();
            return;
        }
        var replaying = Replaying;
        // While a full-screen ad covers the game the bot only deals with the ad.
        if (replaying is null ? _ads.WatchAd(_hands) : AutoplayAds.Covering)
        {
            if (replaying != null)
            {
                _hands.Replay(replaying.CurrentActs, moves: false);
            }
            return;
        }
        var playing = WorldController.Instance?.GamePlaying == true;
        if (replaying != null)
        {
            _hands.Replay(replaying.CurrentActs, moves: false);
        }
        else if (active == UIController.UIType.Game && playing)
        {
            AttackIfCrowded();
        }
        else
        {
            BetweenRuns(active);
        }
    }

    private void AttackIfCrowded()
    {
        if (Player is not { Super.SuperEnabled: true } player || NearestBeanDistance(player.Transform.Position) > AttackRange)
        {
            return;
        }
        _hands.Attack();
    }
}
