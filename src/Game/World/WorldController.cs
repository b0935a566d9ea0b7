using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.Extensions;
using ZombieBeanRodeo.Game.Missions;
using ZombieBeanRodeo.Game.Monetisation;
using ZombieBeanRodeo.Game.UI;

namespace ZombieBeanRodeo.Game.World;

/// <summary>
/// Runs a run of play: starts and clears it, spawns beans and items on timers whose caps rise with the
/// score, drops coins, shows the explosion, continues a run and ends it after the game-over delay.
/// </summary>
public sealed class WorldController : Component
{
    private float _startGameAnimationDelay;
    private float _gameOverAnimationDelay;
    private bool _gamePlaying;
    private bool _startGameAnimating;
    private bool _gameOverAnimating;
    private Routine? _startGameAnimationRoutine;
    private Routine? _gameOverAnimationRoutine;
    private Transform? _enemyContainerTransform;
    private Transform? _coinContainerTransform;
    private readonly List<SceneObject> _explosionParticleSystemObject = new();
    private ParticleSystem? _explosionParticles;
    private float _itemMinX = -16.5f;
    private float _itemMaxX = 16.5f;
    private float _itemMinY = -1f;
    private float _itemMaxY = 4.5f;
    private float _enemySpawnTime = 2.5f;
    private float _enemySpawnTimeCounter;
    private float _enemySpawnDelay;
    private float _itemSpawnTimer;
    private float _itemSpawnDelay = 0.5f;
    private int _maxEnemiesAllowed;
    private int _maxItemsAllowed;

    private static WorldController? _instance;

    static WorldController()
    {
        InstanceRegistry.Register(() => _instance = null);
    }

    /// <summary>The one world controller, once created.</summary>
    public static WorldController? Instance => _instance;

    /// <summary>Play is running: every moving world object checks it each frame.</summary>
    public bool GamePlaying => _gamePlaying;

    /// <summary>The player's object.</summary>
    public SceneObject? Player { get; set; }

    /// <summary>Enemies out in the world; an enemy removes itself when it is destroyed.</summary>
    public List<SceneObject> EnemyObjectList { get; } = new();

    /// <summary>Items out in the world; an item removes itself when it goes back to its pool.</summary>
    public List<SceneObject> ItemObjectList { get; } = new();

    /// <summary>Wait between the start of a run and the start of play, in seconds of game time.</summary>
    public float StartGameAnimationDelay
    {
        get => _startGameAnimationDelay;
        set => _startGameAnimationDelay = value;
    }

    /// <summary>Wait between the player's death and the game-over screen, in seconds of game time.</summary>
    public float GameOverAnimationDelay
    {
        get => _gameOverAnimationDelay;
        set => _gameOverAnimationDelay = value;
    }

    /// <summary>Parent of spawned enemies.</summary>
    public Transform? EnemyContainerTransform
    {
        get => _enemyContainerTransform;
        set => _enemyContainerTransform = value;
    }

    /// <summary>Parent of dropped coins.</summary>
    public Transform? CoinContainerTransform
    {
        get => _coinContainerTransform;
        set => _coinContainerTransform = value;
    }

    /// <summary>The first element is the explosion effect: an object with a particle system among its children.</summary>
    public List<SceneObject> ExplosionParticleSystemObject => _explosionParticleSystemObject;

    /// <summary>True while the start delay runs.</summary>
    public bool StartGameAnimating => _startGameAnimating;

    /// <summary>True while the game-over delay runs.</summary>
    public bool GameOverAnimating => _gameOverAnimating;

    /// <summary>The current enemy cap of the spawn ramp (before the stress factor).</summary>
    public int MaxEnemiesAllowed => _maxEnemiesAllowed;

    /// <summary>The current item cap of the spawn ramp (before the stress factor).</summary>
    public int MaxItemsAllowed => _maxItemsAllowed;

    /// <summary>The current enemy interval: the base interval less the ramp's delay.</summary>
    public float EnemySpawnInterval => _enemySpawnTime - _enemySpawnDelay;

    /// <inheritdoc />
    protected override void Awake()
    {
        if (!SingletonComponent.Claim(ref _instance, this))
        {
            return;
        }
    }

    private static SaveGameData? Record => SaveGameController.Instance?.SaveGameData;

    private static PoolController Pools => PoolController.Instance
        ?? throw new InvalidOperationException("The world needs the pool controller in the scene.");

    private int _stressFactor = 1;
    private int _coinsAtRunStart;

    /// <summary>Multiplies both spawn caps, for stress runs; 1 in the game.</summary>
    public int StressFactor
    {
        get => _stressFactor;
        set => _stressFactor = Math.Max(1, value);
    }

    /// <summary>
    /// Stress runs: every frame the spawners top both lists up to the most the caps let out, so the
    /// field stays full however many beans the bot knocks out.
    /// </summary>
    public bool HoldFieldFull { get; set; }

    /// <summary>The most beans the spawner let out at the highest ramp row reached: the stressed cap plus the one the rule lets past it.</summary>
    public int EnemiesAllowedPeak { get; private set; }

    /// <summary>The most items the spawner let out so far: the stressed cap plus one.</summary>
    public int ItemsAllowedPeak { get; private set; }

    /// <summary>Beans out in the world now.</summary>
    public int ActiveEnemyCount => EnemyObjectList.Count;

    /// <summary>Items out in the world now.</summary>
    public int ActiveItemCount => ItemObjectList.Count;

    /// <summary>The most beans out at once since the controller was created.</summary>
    public int PeakEnemyCount { get; private set; }

    /// <summary>The most items out at once since the controller was created.</summary>
    public int PeakItemCount { get; private set; }

    /// <summary>Raised when a run starts, after the world is cleared.</summary>
    public event Action? RunStarted;

    /// <summary>Raised when play ends and the game-over screens are asked for, whatever screen ends up on top.</summary>
    public event Action? RunEnded;

    /// <summary>Coins gained since the current (or last) run started; only pickups add coins during play.</summary>
    public int CoinsCollectedThisRun => Math.Max(0, (Record?.Coin ?? 0) - _coinsAtRunStart);

    private int StressedCap(int cap) => cap * _stressFactor;

    private void BeginRunReport()
    {
        _coinsAtRunStart = Record?.Coin ?? 0;
        RunStarted?.Invoke();
    }

    private void EndRunReport() => RunEnded?.Invoke();

    // The spawn rule's "at most the cap" lets one more out; a pool that cannot grow stops the loop.
    private void FillField()
    {
        while (EnemyObjectList.Count <= StressedCap(_maxEnemiesAllowed))
        {
            var before = EnemyObjectList.Count;
            SpawnEnemy();
            if (EnemyObjectList.Count == before)
            {
                break;
            }
        }
        while (ItemObjectList.Count <= StressedCap(_maxItemsAllowed))
        {
            var before = ItemObjectList.Count;
            SpawnItem();
            if (ItemObjectList.Count == before)
            {
                break;
            }
        }
    }

    private void NotePeaks()
    {
        EnemiesAllowedPeak = Math.Max(EnemiesAllowedPeak, StressedCap(_maxEnemiesAllowed) + 1);
        ItemsAllowedPeak = Math.Max(ItemsAllowedPeak, StressedCap(_maxItemsAllowed) + 1);
        PeakEnemyCount = Math.Max(PeakEnemyCount, EnemyObjectList.Count);
        PeakItemCount = Math.Max(PeakItemCount, ItemObjectList.Count);
    }

    /// <summary>Starts a run: score and the per-run mission counters to 0, the world emptied, the player reset, then the start delay.</summary>
    public void StartGame()
    {
        _gamePlaying = false;
        Record?.NewGameReset();
        GameController.Instance?.SetScore(0, 0f);
        ResetRunMissions();
        ClearGame();
        PlayerController.Instance?.StartGame();
        BeginRunReport();
        StartStartGameAnimation();
    }

    /// <summary>The current mission restarts if it is a per-run one; the four event groups count this run only.</summary>
    private static void ResetRunMissions()
    {
        if (MissionController.Instance is not { } missions)
        {
            return;
        }
        const MissionController.MissionCounterType set = MissionController.MissionCounterType.SetToCounter;
        missions.ResetCurrentMissionCheckOnGameplay();
        missions.UpdateMissionGroupCounter(missions.EnemiesDestroyedMissionTypeGroupList, 0, set);
        missions.UpdateMissionGroupCounter(missions.EnemiesFartedOnMissionTypeGroupList, 0, set);
        missions.UpdateMissionGroupCounter(missions.EnemiesDetonatedMissionTypeGroupList, 0, set);
        missions.UpdateMissionGroupCounter(missions.ItemsFlyingMissionTypeGroupList, 0, set);
    }

    /// <summary>Returns every pooled object, empties both lists and resets the spawn timers.</summary>
    public void ClearGame()
    {
        PoolController.Instance?.ReturnAllPooledObjects();
        EnemyObjectList.Clear();
        ItemObjectList.Clear();
        _enemySpawnTimeCounter = 0f;
        _itemSpawnTimer = 0f;
        if (ExplosionParticles is { IsPlaying: true } particles)
        {
            particles.Stop();
        }
    }

    /// <summary>Goes on with the lost run after a successful continue: the world emptied, the player's health restored.</summary>
    public void GameContinue()
    {
        _gamePlaying = true;
        SendContinueEvent();
        PoolController.Instance?.ReturnAllPooledObjects();
        EnemyObjectList.Clear();
        ItemObjectList.Clear();
        PlayerController.Instance?.GameContinue();
    }

    /// <summary>Starts play at once without a start delay (and spawns one bean), else runs the delay once.</summary>
    public void StartStartGameAnimation()
    {
        if (_startGameAnimationDelay <= 0f)
        {
            _gamePlaying = true;
            SpawnEnemy();
            return;
        }
        if (_startGameAnimating)
        {
            return;
        }
        _startGameAnimating = true;
        _startGameAnimationRoutine = StartRoutine(StartGameAnimation());
    }

    /// <summary>Stops the start delay; pausing is allowed again however the delay ended.</summary>
    public void StopStartGameAnimation()
    {
        SetPause(true);
        StopRoutine(_startGameAnimationRoutine);
        _startGameAnimationRoutine = null;
        _startGameAnimating = false;
    }

    /// <summary>Ends play and shows the game-over screen at once without a delay, else runs the delay once.</summary>
    public void StartGameOverAnimation()
    {
        if (_gameOverAnimationDelay <= 0f)
        {
            _gamePlaying = false;
            EndRunReport();
            ShowGameOver();
            return;
        }
        if (_gameOverAnimating)
        {
            return;
        }
        _gameOverAnimating = true;
        _gameOverAnimationRoutine = StartRoutine(GameOverAnimation());
    }

    /// <summary>Stops the game-over delay; pausing is allowed again however the delay ended.</summary>
    public void StopGameOverAnimation()
    {
        SetPause(true);
        StopRoutine(_gameOverAnimationRoutine);
        _gameOverAnimationRoutine = null;
        _gameOverAnimating = false;
    }

    private System.Collections.IEnumerator StartGameAnimation()
    {
        // No pausing while the run starts or ends: the pause screen would hide the moment.
        SetPause(false);
        yield return new WaitForSeconds(_startGameAnimationDelay);
        _gamePlaying = true;
        StopStartGameAnimation();
    }

    private System.Collections.IEnumerator GameOverAnimation()
    {
        SetPause(false);
        yield return new WaitForSeconds(_gameOverAnimationDelay);
        _gamePlaying = false;
        EndRunReport();
        ShowGameOver();
        StopGameOverAnimation();
    }

    private static void SetPause(bool state) => (UIController.Instance?.UIPause as UIPause)?.SetPause(state);

    private const float EngagementSeconds = 45f;

    /// <summary>Whether a lost run first offers to continue for a video; the offer falls through to the game-over screen when it cannot be made.</summary>
    public bool OfferContinueOnLoss { get; set; }

    /// <inheritdoc />
    protected override void OnApplicationPause(bool paused)
    {
        if (!paused || Record?.GamePlayCounter != 1)
        {
            return;
        }
        AnalyticsController.Instance?.CustomEvent(AnalyticsEventName.GameQuit);
        if (Time.TimeSinceSceneLoad <= EngagementSeconds)
        {
            AnalyticsController.Instance?.CustomEvent(AnalyticsEventName.GameQuitBeforeEngagement);
        }
    }

    // Without a UI controller (tests, benchmarks) the world runs as if the in-game screen were shown.
    private static bool ActiveScreenIsGame() => UIController.Instance is not { } ui || ui.ActiveUI == UIController.UIType.Game;

    private static bool ActiveScreenIsMainMenu() => UIController.Instance?.ActiveUI == UIController.UIType.MainMenu;

    private void ShowGameOver()
    {
        if (OfferContinueOnLoss)
        {
            UIController.Instance?.DisplayUIGameContinue();
        }
        else
        {
            UIController.Instance?.DisplayUIGameOver();
        }
    }

    private static void SendContinueEvent() => AnalyticsController.Instance?.CustomEvent(AnalyticsEventName.UIGameContinueYes);

    private const float EnemySafeDistance = 3.5f;
    private const float ItemSafeDistance = 2f;
    private const float ItemPushDistance = 5f;
    private const float ExplosionDepth = -2.07f;
    private static readonly Vector3 OutOfSight = new(1000f, 1000f, 0f);

    // Weights in enumeration order; never changed, so one array serves every draw.
    private static readonly float[] EnemyTypeWeights = { 0.6f, 0.3f, 0.1f };
    private static readonly float[] ItemTypeWeights = { 0.1f, 0.1f, 0.2f, 0.4f, 0.2f };

    /// <inheritdoc />
    protected override void Update()
    {
        var explosion = ExplosionObject;
        var particles = ExplosionParticles;
        if (ActiveScreenIsMainMenu() && explosion is not null && particles is { IsPlaying: false })
        {
            explosion.SetActive(false);
        }
        if (!ActiveScreenIsGame())
        {
            if (explosion is not null)
            {
                explosion.Transform.Position = OutOfSight;
            }
            return;
        }
        if (!_gamePlaying)
        {
            return;
        }
        if (explosion is not null && particles is { IsPlaying: false })
        {
            explosion.SetActive(false);
        }
        SetSpawnLimits(Record?.Score ?? 0);
        _enemySpawnTimeCounter += Time.DeltaTime;
        _itemSpawnTimer -= Time.DeltaTime;
        if (HoldFieldFull)
        {
            FillField();
        }
        else if (EnemyObjectList.Count <= StressedCap(_maxEnemiesAllowed) && _enemySpawnTimeCounter >= _enemySpawnTime - _enemySpawnDelay)
        {
            SpawnEnemy();
            _enemySpawnTimeCounter = 0f;
        }
        if (!HoldFieldFull && ItemObjectList.Count <= StressedCap(_maxItemsAllowed) && _itemSpawnTimer <= 0f)
        {
            SpawnItem();
            _itemSpawnTimer = _itemSpawnDelay;
        }
        NotePeaks();
    }

    // Beans and items leave the lists when their shrink tweens end, after Update: a stress run tops the
    // field up again at the end of the frame, so a burst of knock-outs never leaves it short for long.
    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (HoldFieldFull && _gamePlaying && ActiveScreenIsGame())
        {
            FillField();
            NotePeaks();
        }
    }

    /// <summary>The spawn caps and the enemy interval for a score.</summary>
    internal void SetSpawnLimits(int score)
    {
        (_maxEnemiesAllowed, _maxItemsAllowed, _enemySpawnDelay) = score switch
        {
            <= 10 => (20, 20, 0f),
            < 30 => (24, 20, 0.25f),
            _ => (26, 20, 0.5f),
        };
    }

    /// <summary>Takes a bean from its pool and sets it up at a point at least 3.5 units from the player.</summary>
    public void SpawnEnemy()
    {
        Vector3 point;
        do
        {
            point = RandomSpawnPoint();
        }
        while (Player is not null && Vector2.Distance(point.ToVector2(), Player.Transform.Position.ToVector2()) < EnemySafeDistance);

        var enemyObject = Pools.GetPooledObject(PoolController.PoolType.Enemy);
        if (enemyObject is null)
        {
            return;
        }
        EnemyObjectList.Add(enemyObject);
        enemyObject.Transform.SetParent(_enemyContainerTransform);
        enemyObject.SetActive(true);
        enemyObject.GetComponent<Enemy>()?.Setup(EnemyTypeAI(), point);
    }

    /// <summary>Takes an item from its pool and sets it up at a point of the spawn area away from the player.</summary>
    public void SpawnItem()
    {
        var point = RandomSpawnPoint();
        if (Player is not null)
        {
            var player = Player.Transform.Position;
            if (Vector3.Distance(point, player) < ItemSafeDistance)
            {
                var away = point - player;
                var direction = away.LengthSquared() > 0f ? away.NormalizedOrZero() : Vector3.UnitX;
                point += direction * ItemPushDistance;
                point = new Vector3(Math.Clamp(point.X, _itemMinX, _itemMaxX), Math.Clamp(point.Y, _itemMinY, _itemMaxY), 0f);
            }
        }
        var itemObject = Pools.GetPooledObject(PoolController.PoolType.Item);
        if (itemObject is null)
        {
            return;
        }
        ItemObjectList.Add(itemObject);
        itemObject.Transform.SetParent(Transform);
        itemObject.SetActive(true);
        itemObject.GetComponent<Item>()?.Setup(ItemTypeAI(), point);
    }

    /// <summary>Drops a coin where a bean died.</summary>
    public void SpawnCoin(Vector3 position)
    {
        var coinObject = Pools.GetPooledObject(PoolController.PoolType.Coin);
        if (coinObject is null)
        {
            return;
        }
        coinObject.Transform.SetParent(_coinContainerTransform);
        coinObject.SetActive(true);
        coinObject.GetComponent<Coin>()?.Setup(Coin.CoinType.One, position);
    }

    /// <summary>Moves the one explosion effect to the point, in front of the sprites, and plays it.</summary>
    public void StartExplosionParticleEffect(Vector3 position)
    {
        Diagnostics.Debug.Log("Explosion");
        var explosion = ExplosionObject;
        if (explosion is null)
        {
            return;
        }
        explosion.SetActive(true);
        explosion.Transform.Position = new Vector3(position.X, position.Y, ExplosionDepth);
        ExplosionParticles?.Play();
    }

    /// <summary>The bean type for a spawn: Easy 0.6, Medium 0.3, Hard 0.1.</summary>
    public Enemy.EnemyType EnemyTypeAI() => (Enemy.EnemyType)RandomExtension.FitnessProportionateSelection(EnemyTypeWeights);

    /// <summary>The item type for a spawn: barrels 0.1 each, big and round cacti 0.2, small cacti 0.4.</summary>
    public Item.ItemType ItemTypeAI() => (Item.ItemType)RandomExtension.FitnessProportionateSelection(ItemTypeWeights);

    private Vector3 RandomSpawnPoint() => new(
        _itemMinX + ((_itemMaxX - _itemMinX) * RandomExtension.RandomFloat01()),
        _itemMinY + ((_itemMaxY - _itemMinY) * RandomExtension.RandomFloat01()),
        0f);

    private SceneObject? ExplosionObject => _explosionParticleSystemObject.Count > 0 ? _explosionParticleSystemObject[0] : null;

    // Looked up once: the explosion object is a scene setting that stays for the controller's life.
    private ParticleSystem? ExplosionParticles => _explosionParticles ??= ExplosionObject?.GetComponentInChildren<ParticleSystem>(includeInactive: true);
}

// What the world asks of the screens and tells the analytics.
