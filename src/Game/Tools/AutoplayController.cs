using ZombieBeanRodeo.Engine.UI;
using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.Missions;
using ZombieBeanRodeo.Game.Scenes;
using ZombieBeanRodeo.Game.Shop;
using ZombieBeanRodeo.Game.UI;
using ZombieBeanRodeo.Game.World;
using UIType = ZombieBeanRodeo.Game.UI.UIController.UIType;

namespace ZombieBeanRodeo.Game.Tools;

/// <summary>
/// The `--autoplay` bot: steers the cowboy, as a hand on a stick would, away from beans, cacti and his own
/// bombs and towards coins, fires the super attack when beans come near; between runs it plays on
/// from the game-over screen or goes to the main menu, claims finished missions and buys and wears
/// shop items. It keeps the figures of <see cref="AutoplayStats"/>.
/// </summary>
public sealed class AutoplayController : Component, IMoveSource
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

    /// <summary>Runs in a row before the bot goes back to the main menu even with nothing to claim or buy.</summary>
    public const int RunsBetweenMenuVisits = 3;

    /// <summary>Real seconds the bot waits after a screen opens or after each press, so animations and payouts play out.</summary>
    public const float ActionPause = 0.5f;

    /// <summary>Presses on one mission entry that may fail before the bot leaves the screen.</summary>
    private const int ClaimAttempts = 3;

    private UIType? _lastScreen;
    private float _nextActionAt;
    private int _runsSinceMenu;
    private bool _missionsVisited;
    private bool _shopVisited;
    private Mission? _scrolledTo;
    private int _claimFailures;
    private ShopController.ShopItemType? _equipNext;
    private int _missionsCompleted;
    private MissionController? _missions;

    /// <inheritdoc />
    protected override void Start()
    {
        WatchWorld();
        _missions = MissionController.Instance;
        if (_missions is not null)
        {
            _missions.MissionCompleted += OnMissionCompleted;
        }
    }

    private void OnMissionCompleted(MissionController.MissionType missionType) => _missionsCompleted++;

    private void UnsubscribeMissions()
    {
        if (_missions is not null)
        {
            _missions.MissionCompleted -= OnMissionCompleted;
        }
    }

    // One action per pause; a newly opened screen gets its pause first.
    private void BetweenRuns(UIType? active)
    {
        if (active != _lastScreen)
        {
            _lastScreen = active;
            _nextActionAt = Time.UnscaledElapsedTime + ActionPause;
            _scrolledTo = null;
        }
        if (Time.UnscaledElapsedTime < _nextActionAt || UIController.Instance is not { UIHideEnabled: true } ui)
        {
            return;
        }
        _nextActionAt = Time.UnscaledElapsedTime + ActionPause;
        switch (active)
        {
            case UIType.GameOver:
                AfterGameOver(ui);
                break;
            case UIType.Confirm:
                AnswerQuestion(ui);
                break;
            case UIType.GameContinue:
                AnswerContinueOffer(ui);
                break;
            case UIType.Info:
                // A message such as "no video ads available": read, then OK.
                _hands.Press("Info", "OK Button");
                break;
            case UIType.Tutorial:
                _hands.Press("Tutorial", "Close Tutorial");
                break;
            case UIType.RateGame:
                // The bot has no opinion; it asks to be asked again tomorrow.
                _hands.Press("RateGame", "Not Now Button");
                break;
            case UIType.MainMenu:
                AtMainMenu(ui);
                break;
            case UIType.Mission:
                AtMissionScreen(ui);
                break;
            case UIType.Shop:
                AtShop(ui);
                break;
        }
    }

    private void AfterGameOver(UIController ui)
    {
        var toMenu = _runsSinceMenu >= RunsBetweenMenuVisits || HasUnclaimedMission || NextAffordableItem() is not null;
        var name = toMenu ? MainMenuButtonName : PlayAgainButtonName;
        if (!_hands.Press("GameOver", name))
        {
            // Held back for a moment after the summary opens: try again next pause.
            _nextActionAt = Time.UnscaledElapsedTime;
        }
    }

    // The reward question: yes opens the mission screen; a video offer is taken two times in three; any other question is declined.
    private void AnswerQuestion(UIController ui)
    {
        var yes = ui.UIConfirm switch
        {
            UIConfirm { Confirm: UIConfirm.ConfirmType.MissionComplete } => true,
            UIConfirm { Confirm: UIConfirm.ConfirmType.RewardBasedVideoAdCurrency or UIConfirm.ConfirmType.RewardBasedVideoAdsTemporarilyDisabled } => _ads.TakeOffer(),
            _ => false,
        };
        _hands.Press("Confirm", yes ? "Yes Button" : "No Button");
    }

    // Waits for the decline control, so both answers are there to choose from.
    private void AnswerContinueOffer(UIController ui)
    {
        if (AutoplayHands.FindButton(ui.UIGameContinue, "No Button") is not { IsActiveAndEnabled: true })
        {
            _nextActionAt = Time.UnscaledElapsedTime;
            return;
        }
        _hands.Press("GameContinue", _ads.TakeOffer() ? "Yes Button" : "No Button");
    }

    private void AtMainMenu(UIController ui)
    {
        if (!_missionsVisited && HasUnclaimedMission)
        {
            _missionsVisited = _hands.Press("MainMenu", "Missions Button");
            return;
        }
        if (!_shopVisited && NextAffordableItem() is not null)
        {
            _shopVisited = _hands.Press("MainMenu", "Shop Button");
            return;
        }
        if (AutoplayAds.OfferedVideoButton(ui) is not null && _ads.WantsVideoAtMenu() && _hands.PressVideo())
        {
            return;
        }
        if (_hands.Press("MainMenu", "Play Button"))
        {
            _missionsVisited = false;
            _shopVisited = false;
            _runsSinceMenu = 0;
        }
    }

    private void AtMissionScreen(UIController ui)
    {
        if (ui.UIMission is not UIMission screen || NextClaimable(screen) is not { } entry || _claimFailures >= ClaimAttempts)
        {
            _claimFailures = 0;
            _hands.Hide();
            return;
        }
        if (_scrolledTo != entry)
        {
            _scrolledTo = entry;
            _hands.ScrollTo(entry.MissionType);
            return;
        }
        if (_hands.Claim(entry.MissionType))
        {
            _claimFailures = 0;
        }
        else
        {
            _claimFailures++;
            _scrolledTo = null;
        }
    }

    private void AtShop(UIController ui)
    {
        if (ui.UIShop is not UIShop || ShopController.Instance is null)
        {
            _hands.Hide();
            return;
        }
        if (_equipNext is { } look)
        {
            _hands.Equip(look);
            _equipNext = null;
            return;
        }
        if (NextAffordableItem() is not { } item)
        {
            _hands.Hide();
            return;
        }
        if (_hands.Buy(item))
        {
            // Only the looks show on the cowboy: wear each new one.
            _equipNext = ShopController.IsLook(item) ? item : null;
        }
    }

    private static bool HasUnclaimedMission => MissionController.Instance?.IsMissionUnclaimed() == true;

    // Prices rise with the order, so the first item not owned is the cheapest one.
    private static ShopController.ShopItemType? NextAffordableItem()
    {
        if (ShopController.Instance is not { } shop || SaveGameController.Instance is not { } save)
        {
            return null;
        }
        for (var i = ShopController.ShopItemType.ShopItem1; i <= ShopController.ShopItemType.ShopItem50; i++)
        {
            if (!shop.IsOwned(i))
            {
                return shop.GetShopItemData(i) is { } data && data.Price <= save.SaveGameData.Coin ? i : null;
            }
        }
        return null;
    }

    private static Mission? NextClaimable(UIMission screen)
    {
        if (SaveGameController.Instance?.SaveGameData is not { } record)
        {
            return null;
        }
        foreach (var entry in screen.MissionArray)
        {
            var index = (int)entry.MissionType;
            if (entry.SceneObject.ActiveInHierarchy && index < record.CurrentMissionType && record.MissionClaimedCounterArray[index] == 0)
            {
                return entry;
            }
        }
        return null;
    }

    private const float BeanFear = 4f;
    private const float BeanReach = 6f;
    // Items stand about 1.5 by 1.8 units: the reach counts from their centre.
    private const float CactusFear = 5f;
    private const float CactusReach = 2.8f;
    private const float BarrelFear = 1.5f;
    private const float BarrelReach = 2.2f;
    // The blast reaches 4.5 units from a point 0.6 below the bomb: get well clear, whatever else calls.
    private const float BombReach = 6f;
    private const float BombFear = 12f;
    private static readonly Vector2 BlastOffset = new(0f, -0.6f);
    private const float CoinPull = 1.2f;
    private const float EdgeMargin = 2f;
    private const float EdgeFear = 3f;

    private Vector2 Steer()
    {
        if (Player is null)
        {
            return Vector2.Zero;
        }
        var here = Flat(Player.Transform.Position);
        var push = AwayFromBeans(here) + AwayFromItems(here) + AwayFromBombs(here) + TowardsCoin(here) + AwayFromEdges(here);
        return push.LengthSquared() < 1e-6f ? Vector2.Zero : Vector2.Normalize(push);
    }

    private static Vector2 AwayFromBeans(Vector2 here)
    {
        var push = Vector2.Zero;
        foreach (var bean in WorldController.Instance?.EnemyObjectList ?? [])
        {
            push += Repel(here, Flat(bean.Transform.Position), BeanReach, BeanFear);
        }
        return push;
    }

    private static Vector2 AwayFromItems(Vector2 here)
    {
        var push = Vector2.Zero;
        foreach (var itemObject in WorldController.Instance?.ItemObjectList ?? [])
        {
            if (itemObject.GetComponent<Item>() is not { } item)
            {
                continue;
            }
            var (reach, fear) = item.Exploded ? (BeanReach, BeanFear) : item.IsCactus ? (CactusReach, CactusFear) : (BarrelReach, BarrelFear);
            push += Repel(here, Flat(itemObject.Transform.Position), reach, fear);
        }
        return push;
    }

    private Vector2 AwayFromBombs(Vector2 here)
    {
        var push = Vector2.Zero;
        foreach (var bomb in Player?.BombObjectList ?? [])
        {
            var away = here - (Flat(bomb.Transform.Position) + BlastOffset);
            var distance = away.Length();
            if (distance < BombReach)
            {
                push += (distance < 1e-3f ? new Vector2(1f, 0f) : away / distance) * BombFear;
            }
        }
        return push;
    }

    private static Vector2 TowardsCoin(Vector2 here)
    {
        if (WorldController.Instance?.CoinContainerTransform is not { } coins)
        {
            return Vector2.Zero;
        }
        var best = float.MaxValue;
        var target = here;
        for (var i = 0; i < coins.ChildCount; i++)
        {
            var coin = coins.GetChild(i);
            if (!coin.SceneObject.ActiveInHierarchy || coin.SceneObject.GetComponent<Coin>() is null)
            {
                continue;
            }
            var distance = Vector2.Distance(here, Flat(coin.Position));
            if (distance < best)
            {
                best = distance;
                target = Flat(coin.Position);
            }
        }
        return best == float.MaxValue || best < 1e-3f ? Vector2.Zero : Vector2.Normalize(target - here) * CoinPull;
    }

    // The water is no place to stand: the field's edges push back before the border does.
    private static Vector2 AwayFromEdges(Vector2 here)
    {
        var push = Vector2.Zero;
        push.X += Edge(here.X - WorldSceneBuilder.FieldMinX) - Edge(WorldSceneBuilder.FieldMaxX - here.X);
        push.Y += Edge(here.Y - WorldSceneBuilder.FieldMinY) - Edge(WorldSceneBuilder.FieldMaxY - here.Y);
        return push;
    }

    private static float Edge(float gap) => gap >= EdgeMargin ? 0f : EdgeFear * (1f - Math.Max(0f, gap) / EdgeMargin);

    // Stronger the closer the danger, nothing beyond its reach.
    private static Vector2 Repel(Vector2 here, Vector2 danger, float reach, float strength)
    {
        var away = here - danger;
        var distance = away.Length();
        if (distance >= reach)
        {
            return Vector2.Zero;
        }
        var direction = distance < 1e-3f ? new Vector2(0f, 1f) : away / distance;
        return direction * strength * (1f - distance / reach) * (1f - distance / reach);
    }

    private static float NearestBeanDistance(Vector3 position)
    {
        var here = Flat(position);
        var nearest = float.MaxValue;
        foreach (var bean in WorldController.Instance?.EnemyObjectList ?? [])
        {
            nearest = MathF.Min(nearest, Vector2.Distance(here, Flat(bean.Transform.Position)));
        }
        return nearest;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}

// Between runs: the main menu, the reward question, the mission screen and the shop.

// Where the bot wants to go: a sum of pushes away from danger and pulls towards coins.
