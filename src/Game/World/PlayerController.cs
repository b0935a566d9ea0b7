using ZombieBeanRodeo.Game.Audio;
using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.Extensions;
using ZombieBeanRodeo.Game.UI;

namespace ZombieBeanRodeo.Game.World;

/// <summary>
/// The cowboy: walks by the Move action and waddles, faces left or right, carries health and ammo
/// bars, blinks red when hurt, ends the run when his health is gone, collects coins, and wears the
/// equipped shop item's look. His super attack is <see cref="Super"/>.
/// </summary>
public sealed partial class PlayerController : Component
{
    private const float WaddleRate = 13f;
    private const float DriftPerSecond = 2f;
    private const float BombDamage = 5f;
    private const float BlinkRate = 30f;
    private const int CoinsPerPickup = 1;
    private const float CoinCounterSeconds = 0.2f;
    private const int LookCount = 10;
    private static readonly Vector3 AmmoBarOffset = new(0f, 0.06f, 0f);

    private SpriteRenderer? _spriteRenderer;
    private RigidBody2D? _rigidbody2D;
    private BoxCollider2D? _boxCollider2D;
    private Transform? _shadowTransform;
    private Transform? _playerTransform;
    private SceneObject? _playerSpriteObject;
    private SpriteRenderer? _playerSpriteRenderer;
    private Transform? _ammoContainerTransform;
    private Transform? _healthBarContainerTransform;
    private SceneObject? _healthBarFill;
    private SpriteRenderer? _healthBarBackgroundSpriteRenderer;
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
    private readonly List<AudioController.SoundEffectType> _celebrateSoundEffectList = new();
    private DamageStateType _damageStateType = DamageStateType.None;
    private float _damageTime = 0.25f;
    private float _damageTimeCounter;
    private Color _playerDefaultColor;

    private static PlayerController? _instance;

    static PlayerController()
    {
        InstanceRegistry.Register(() => _instance = null);
    }

    public PlayerController() => Super = new PlayerSuperAttack(this);

    /// <summary>The one player.</summary>
    public static PlayerController? Instance => _instance;

    /// <summary>The super charge and its release as a fart cloud and a bomb.</summary>
    public PlayerSuperAttack Super { get; }

    /// <summary>Fart clouds out in the world; each removes itself when it goes back to its pool.</summary>
    public List<SceneObject> FartObjectList { get; } = new();

    /// <summary>Bombs out in the world; each removes itself when it goes back to its pool.</summary>
    public List<SceneObject> BombObjectList { get; } = new();

    /// <summary>Current health, whole numbers from full down to 0.</summary>
    public float Health => _health;

    /// <summary>Full health.</summary>
    public float BaseHealth => _baseHealth;

    /// <summary>Whether the hit blink runs.</summary>
    public DamageStateType DamageState => _damageStateType;

    /// <summary>Colour of the sprite outside the blink.</summary>
    public Color PlayerDefaultColor => _playerDefaultColor;

    /// <summary>Walking speed at full deflection, units per second.</summary>
    public float MovementSpeed { get => _movementSpeed; set => _movementSpeed = value; }

    /// <summary>An optional sprite object that follows the player's position each frame.</summary>
    public SceneObject? PlayerSpriteObject { get => _playerSpriteObject; set => _playerSpriteObject = value; }

    /// <summary>The ammo bar above the player.</summary>
    public Transform? AmmoContainerTransform { get => _ammoContainerTransform; set => _ammoContainerTransform = value; }

    /// <summary>The health bar above the player.</summary>
    public Transform? HealthBarContainerTransform { get => _healthBarContainerTransform; set => _healthBarContainerTransform = value; }

    /// <summary>The health bar's fill, scaled horizontally; it carries a sprite renderer.</summary>
    public SceneObject? HealthBarFill { get => _healthBarFill; set => _healthBarFill = value; }

    /// <summary>The health bar's background.</summary>
    public SpriteRenderer? HealthBarBackgroundSpriteRenderer { get => _healthBarBackgroundSpriteRenderer; set => _healthBarBackgroundSpriteRenderer = value; }

    /// <summary>The walk-state holder.</summary>
    public Waddle? Waddle { get => _waddle; set => _waddle = value; }

    /// <summary>Moves the shadow when the player turns; its transform is the shadow's.</summary>
    public ShadowFlipper? ShadowFlipper
    {
        get => _shadowFlipper;
        set
        {
            _shadowFlipper = value;
            _shadowTransform = value?.Transform;
        }
    }

    /// <summary>The health bar fill's colour.</summary>
    public Color HealthBarFillColor => _healthBarFill?.GetComponent<SpriteRenderer>()?.Color ?? Color.Clear;

    /// <summary>The same as <see cref="ClearGame"/>: a fresh cowboy for a new run.</summary>
    public void StartGame() => ClearGame();

    /// <summary>Default colour, no blink, at the origin upright, full health, no charge.</summary>
    public void ClearGame()
    {
        if (_spriteRenderer is { } renderer)
        {
            renderer.Color = _playerDefaultColor;
        }
        _damageStateType = DamageStateType.None;
        _damageTimeCounter = 0f;
        Transform.Position = Vector3.Zero;
        Transform.Rotation = Quaternion.Identity;
        SetHealth(_baseHealth);
        Super.Clear();
    }

    /// <summary>False in stress runs, so the run never ends and the field stays full.</summary>
    public bool TakesDamage { get; set; } = true;

    /// <summary>Back to full health after a continue.</summary>
    public void GameContinue() => SetHealth(_baseHealth);

    /// <summary>Back to full health, as the main menu shows.</summary>
    public void ResetHealth() => SetHealth(_baseHealth);

    /// <summary>Starts the blink and takes <paramref name="damageAmount"/> off the health.</summary>
    public void TakeDamage(float damageAmount)
    {
        if (!TakesDamage)
        {
            return;
        }
        _damageStateType = DamageStateType.Hit;
        SetHealth(_health - damageAmount);
        PlaySound(AudioController.SoundEffectType.O);
    }

    /// <summary>Caught in a bomb's blast.</summary>
    public void Explode() => TakeDamage(BombDamage);

    /// <summary>Sets the health (rounded down, never below 0), scales and colours the bar; at 0 the run ends.</summary>
    public void SetHealth(float health)
    {
        _health = MathF.Floor(MathF.Max(0f, health));
        var fraction = MathF.Max(0f, health) / _baseHealth;
        if (_healthBarFill is { } fill)
        {
            var scale = fill.Transform.LocalScale;
            fill.Transform.LocalScale = new Vector3(fraction, scale.Y, scale.Z);
        }
        if (_health <= 0f)
        {
            WorldController.Instance?.StartGameOverAnimation();
            return;
        }
        if (fraction <= 0.25f)
        {
            ColourBar(_healthRed, _backgroundRed);
        }
        else if (fraction <= 0.5f)
        {
            ColourBar(_healthYellow, _backgroundYellow);
        }
        else if (fraction == 1f)
        {
            ColourBar(_healthGreen, _backgroundGreen);
        }
    }

    /// <summary>Wears the look of the equipped shop item; items past the tenth keep the current look.</summary>
    public void EquipShopItem()
    {
        var equipped = SaveGameController.Instance?.SaveGameData.CurrentEquippedShopItem ?? -1;
        if (equipped < 0 || equipped >= LookCount || _spriteRenderer is null)
        {
            return;
        }
        if (AssetController.Instance?.SpriteAsset?.Beans[equipped] is { } sprite)
        {
            _spriteRenderer.Sprite = sprite;
        }
    }

    /// <summary>One cheer, chosen uniformly.</summary>
    public void PlayRandomYeehaw()
    {
        if (_celebrateSoundEffectList.Count > 0)
        {
            PlaySound(_celebrateSoundEffectList.GetRandomItem());
        }
    }

    /// <summary>
    /// The world point under the first touch, or under the mouse when no finger touches, at the
    /// depth of the play plane.
    /// </summary>
    public Vector3 FirstTapPosition()
    {
        var screen = Input.TouchCount > 0 ? Input.GetTouch(0).Position : Input.MousePosition;
        var camera = Camera.Main;
        if (camera is null)
        {
            return Vector3.Zero;
        }
        return camera.ScreenToWorldPoint(new Vector3(screen, -camera.Transform.Position.Z));
    }

    /// <summary>The player at the origin, the main camera at (0, 1, -10) and full health.</summary>
    public void FirstOnMainMenu()
    {
        Transform.Position = Vector3.Zero;
        if (Camera.Main is { } camera)
        {
            camera.Transform.Position = new Vector3(0f, 1f, -10f);
        }
        SetHealth(_baseHealth);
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
        _celebrateSoundEffectList.Clear();
        _celebrateSoundEffectList.AddRange(
        [
            AudioController.SoundEffectType.Wee, AudioController.SoundEffectType.WooHoo, AudioController.SoundEffectType.Yahoo,
            AudioController.SoundEffectType.Yippee, AudioController.SoundEffectType.Yeehaw,
        ]);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        var active = UIController.Instance?.ActiveUI;
        if (active == UIController.UIType.MainMenu)
        {
            Transform.Position = Vector3.Zero;
            Transform.Rotation = Quaternion.Identity;
            _waddle?.SetPlayerWalking(false);
            EquipShopItem();
            return;
        }
        if (active != UIController.UIType.Game || WorldController.Instance?.GamePlaying != true)
        {
            return;
        }
        Super.Update(Time.DeltaTime);
        if (_healthBarContainerTransform is { } healthBar)
        {
            healthBar.LocalPosition = Vector3.Zero;
        }
        if (_ammoContainerTransform is { } ammoBar)
        {
            ammoBar.LocalPosition = AmmoBarOffset;
        }
        if (_playerSpriteObject is { } spriteObject)
        {
            spriteObject.Transform.Position = Transform.Position;
        }
        UpdateDrift();
        Super.UpdateAmmoRefill();
        UpdateWalking();
        UpdateBlink();
        if (Input.Actions.WasPressed(InputAction.Attack))
        {
            Super.FartAndBomb();
        }
    }

    /// <inheritdoc />
    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.GetComponentInParent<Enemy>() is { } enemy)
        {
            TakeDamage(enemy.AttackDamage);
        }
        else if (other.GetComponentInParent<Coin>() is { } coin)
        {
            PlaySound(AudioController.SoundEffectType.CoinCollect);
            GameController.Instance?.AddCoin(CoinsPerPickup, CoinCounterSeconds);
            coin.Destroy();
        }
    }

    /// <inheritdoc />
    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (collision.OtherCollider.GetComponentInParent<Item>() is not { } item)
        {
            return;
        }
        // Resting barrels only block.
        var cactus = item.CurrentItemType is Item.ItemType.CactusBig or Item.ItemType.CactusSmall or Item.ItemType.CactusRound;
        if (item.Exploded || cactus)
        {
            TakeDamage(item.Damage);
        }
    }

    // Pushes fade out at 2 units per second on each axis, whichever way they point: a push to the
    // left or downwards dies down like one to the right instead of stopping at once or speeding up.
    private void UpdateDrift()
    {
        if (_rigidbody2D is not { } body || body.Velocity == Vector2.Zero)
        {
            return;
        }
        var step = DriftPerSecond * Time.DeltaTime;
        var velocity = body.Velocity;
        body.Velocity = new Vector2(TowardsZero(velocity.X, step), TowardsZero(velocity.Y, step));
    }

    private static float TowardsZero(float value, float step) =>
        value > 0f ? MathF.Max(0f, value - step) : MathF.Min(0f, value + step);

    private void UpdateWalking()
    {
        // The move comes from whichever of stick, keys, gamepad or bot steered last.
        var actions = Input.Actions;
        if (!actions.MoveHeld)
        {
            Transform.Rotation = Quaternion.Identity;
            return;
        }
        var x = actions.Move.X;
        var y = actions.Move.Y;
        // Straight up or down (x exactly 0) faces left.
        var faceLeft = x <= 0f;
        if (_spriteRenderer is { } renderer)
        {
            renderer.FlipX = faceLeft;
        }
        if (faceLeft)
        {
            _shadowFlipper?.FlipShadow();
        }
        else
        {
            _shadowFlipper?.NoFlipShadow();
        }
        Transform.Position += new Vector3(x * _movementSpeed * Time.DeltaTime, y * _movementSpeed * Time.DeltaTime, 0f);
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, PingPong(Time.ElapsedTime * WaddleRate, _waddleRange) * (MathF.PI / 180f));
        if (_shadowTransform is { } shadow)
        {
            shadow.Rotation = Quaternion.Identity;
        }
    }

    private static float PingPong(float t, float length)
    {
        if (length <= 0f)
        {
            return 0f;
        }
        var cycle = t % (2f * length);
        return cycle <= length ? cycle : 2f * length - cycle;
    }

    private void ColourBar(Color fill, Color background)
    {
        if (_healthBarFill?.GetComponent<SpriteRenderer>() is { } fillRenderer)
        {
            fillRenderer.Color = fill;
        }
        if (_healthBarBackgroundSpriteRenderer is { } backgroundRenderer)
        {
            backgroundRenderer.Color = background;
        }
    }

    // A hit during a blink does not lengthen it: the counter keeps running.
    private void UpdateBlink()
    {
        if (_damageStateType != DamageStateType.Hit || _playerSpriteRenderer is null)
        {
            return;
        }
        _damageTimeCounter += Time.DeltaTime;
        _playerSpriteRenderer.Color = MathF.Sin(Time.ElapsedTime * BlinkRate) > 0f ? _playerDefaultColor : _healthRed;
        if (_damageTimeCounter >= _damageTime)
        {
            _playerSpriteRenderer.Color = _playerDefaultColor;
            _damageStateType = DamageStateType.None;
            _damageTimeCounter = 0f;
        }
    }

    private static void PlaySound(AudioController.SoundEffectType type) => AudioController.Instance?.PlaySoundEffect(type);
}
