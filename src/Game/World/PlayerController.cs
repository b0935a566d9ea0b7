using ZombieBeanRodeo.Engine.UI;

namespace ZombieBeanRodeo.Game.World;

/// <summary>
/// The cowboy: walks with the joystick and waddles, faces left or right, carries health and ammo
/// bars, blinks red when hurt, ends the run when his health is gone, collects coins, charges a super
/// attack and releases it as a fart cloud and a bomb, and wears the equipped shop item's look.
/// </summary>
public sealed partial class PlayerController : Component
{
    private SpriteRenderer? _spriteRenderer;
    private RigidBody2D? _rigidbody2D;
    private BoxCollider2D? _boxCollider2D;
    private Transform? _shadowTransform;
    private Transform? _playerTransform;
    private SceneObject? _playerSpriteObject;
    private SpriteRenderer? _playerSpriteRenderer;
    private Transform? _fartContainerTransform;
    private Transform? _bombContainerTransform;
    private Transform? _ammoContainerTransform;
    private Transform? _healthBarContainerTransform;
    private SceneObject? _healthBarFill;
    private SpriteRenderer? _healthBarBackgroundSpriteRenderer;
    private SceneObject? _ammoFill;
    private bool _fillUp;
    private Image? _bombFillImage;
    private float _superFill;
    private bool _superEnabled;
    private Image? _attackButtonImage;
    private Color _deactivateButtonColor = Color.White;
    private Color _activeButtonColor = Color.White;
    private ShadowFlipper? _shadowFlipper;
    private Waddle? _waddle;
    private float _waddleRange = 2f;
    private float _movementSpeed = 4f;
    private float _health = 50f;
    private float _baseHealth = 50f;
    private Color _healthGreen;
    private Color _healthYellow;
    private Color _healthRed;
    private Color _backgroundGreen;
    private Color _backgroundYellow;
    private Color _backgroundRed;
    private DamageStateType _damageStateType = DamageStateType.None;
    private float _damageTime = 0.25f;
    private float _damageTimeCounter;
    private Color _playerDefaultColor;

    private static PlayerController? _instance;

    static PlayerController()
    {
        InstanceRegistry.Register(() => _instance = null);
    }

    /// <summary>The one player.</summary>
    public static PlayerController? Instance => _instance;

    /// <summary>Fart clouds out in the world; each removes itself when it goes back to its pool.</summary>
    public List<SceneObject> FartObjectList { get; } = new();

    /// <summary>Bombs out in the world; each removes itself when it goes back to its pool.</summary>
    public List<SceneObject> BombObjectList { get; } = new();

    /// <summary>Current health, whole numbers from full down to 0.</summary>
    public float Health => _health;

    /// <summary>Full health.</summary>
    public float BaseHealth => _baseHealth;

    /// <summary>The super charge, 0 to 1.</summary>
    public float SuperFill => _superFill;

    /// <summary>Whether the super attack is ready.</summary>
    public bool SuperEnabled => _superEnabled;

    /// <summary>Whether the hit blink runs.</summary>
    public DamageStateType DamageState => _damageStateType;

    /// <summary>Colour of the sprite outside the blink.</summary>
    public Color PlayerDefaultColor => _playerDefaultColor;

    /// <summary>Walking speed at full joystick deflection, units per second.</summary>
    public float MovementSpeed
    {
        get => _movementSpeed;
        set => _movementSpeed = value;
    }

    /// <summary>Whether the ammo bar may refill by tween.</summary>
    public bool FillUp
    {
        get => _fillUp;
        set => _fillUp = value;
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        if (!SingletonComponent.Claim(ref _instance, this))
        {
            return;
        }
        _spriteRenderer = GetComponent<SpriteRenderer>();
        _playerSpriteRenderer = _spriteRenderer;
        _rigidbody2D = GetComponent<RigidBody2D>();
        _boxCollider2D = GetComponent<BoxCollider2D>();
        _playerTransform = Transform;
        _healthGreen = HealthBarColors.HealthGreen;
        _healthYellow = HealthBarColors.HealthYellow;
        _healthRed = HealthBarColors.HealthRed;
        _backgroundGreen = HealthBarColors.BackgroundGreen;
        _backgroundYellow = HealthBarColors.BackgroundYellow;
        _backgroundRed = HealthBarColors.BackgroundRed;
        Transform.Position = Vector3.Zero;
        _shadowTransform = _shadowFlipper?.Transform;
        _damageStateType = DamageStateType.None;
        _playerDefaultColor = _spriteRenderer?.Color ?? Color.White;
        FillCelebrateSounds();
    }
}
