using ZombieBeanRodeo.Game.Core;

namespace ZombieBeanRodeo.Game.World;

/// <summary>
/// Runs a run of play: starts and clears it, spawns beans and items on timers whose caps rise with the
/// score, drops coins, shows the explosion, continues a run and ends it after the game-over delay.
/// </summary>
public sealed partial class WorldController : Component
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

    static WorldController()
    {
        InstanceRegistry.Register(() => Instance = null);
    }

    /// <summary>The one world controller, once created.</summary>
    public static WorldController? Instance { get; private set; }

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
        if (Instance is not null && Instance != this)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        Instance = this;
        SceneObject.DontDestroyOnLoad(SceneObject);
    }

    private static SaveGameData? Record => SaveGameController.Instance?.SaveGameData;

    private static PoolController Pools => PoolController.Instance
        ?? throw new InvalidOperationException("The world needs the pool controller in the scene.");
}
