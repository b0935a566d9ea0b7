using ZombieBeanRodeo.Game.Core;

namespace ZombieBeanRodeo.Game.World;

/// <summary>
/// A zombie bean: grows in, then walks straight at the player; touching the player knocks it back for a
/// second. A blast damages and throws it, a flying item destroys it; a bean that reaches the water drowns.
/// </summary>
public sealed partial class Enemy : Component
{
    /// <summary>The three kinds of bean.</summary>
    public enum EnemyType
    {
        Easy = 0,
        Medium = 1,
        Hard = 2,
    }

    /// <summary>What the bean is doing.</summary>
    public enum PlayerAIStateType
    {
        Idle = 0,
        Follow = 1,
        KnockedBack = 2,
    }

    private const float GrownScale = 0.2f;
    private const float GrowInDuration = 0.5f;
    private const float ShrinkDuration = 0.2f;

    private EnemyType _enemyType = EnemyType.Easy;
    private SpriteRenderer? _spriteRenderer;
    private RigidBody2D? _rigidbody2D;
    private BoxCollider2D? _boxCollider2D;
    private Transform? _shadowTransform;
    private float _movementSpeed;
    private float _health;
    private float _baseHealth;
    private float _attackDamage;
    private float _explodedTimer;
    private float _explodedDuration = 3f;
    private PlayerAIStateType _playerAIStateType = PlayerAIStateType.Follow;
    private Vector3 _knockBackPosition;
    private float _knockBackTime = 1f;
    private float _knockBackTimeCounter;
    private Color _healthGreen;
    private Color _healthYellow;
    private Color _healthRed;
    private Color _backgroundGreen;
    private Color _backgroundYellow;
    private Color _backgroundRed;

    /// <summary>The bean's shadow.</summary>
    public ShadowFlipper? ShadowFlipper { get; set; }

    /// <summary>The health bar's fill, scaled horizontally.</summary>
    public SceneObject? HealthBarFill { get; set; }

    /// <summary>The health bar's background.</summary>
    public SpriteRenderer? HealthBarBackgroundSpriteRenderer { get; set; }

    /// <summary>The bean is flying from a blast.</summary>
    public bool Exploded { get; set; }

    /// <summary>The bean's kind.</summary>
    public EnemyType CurrentEnemyType => _enemyType;

    /// <summary>Damage dealt to the player on contact.</summary>
    public float AttackDamage => _attackDamage;

    /// <summary>Health left, whole points.</summary>
    public float Health => _health;

    /// <summary>What the bean is doing.</summary>
    public PlayerAIStateType State => _playerAIStateType;

    /// <summary>Prepares a pooled bean of a kind at a point: full health, invisible and untouchable until it has grown in.</summary>
    public void Setup(EnemyType enemyType, Vector3 position)
    {
        Exploded = false;
        _enemyType = enemyType;
        _playerAIStateType = PlayerAIStateType.Idle;
        (_movementSpeed, _health, _attackDamage) = enemyType switch
        {
            EnemyType.Medium => (1.0f, 10f, 5f),
            EnemyType.Hard => (1.3f, 20f, 10f),
            _ => (0.7f, 5f, 3f),
        };
        _baseHealth = _health;
        if (_spriteRenderer is not null)
        {
            _spriteRenderer.Sprite = SpriteOf(enemyType);
        }
        SetHealth(_health);
        EngineRuntime.Current.Tweens.Complete(SceneObject);
        Transform.LocalScale = Vector3.Zero;
        SetColliderEnabled(false);
        // A bean that drowned in blast flight went back to its pool still moving.
        if (_rigidbody2D is not null)
        {
            _rigidbody2D.Velocity = Vector2.Zero;
        }
        Transform.Position = position;
        SpawnIn();
    }

    /// <summary>Grows the bean in; once grown it can be touched and follows the player.</summary>
    public void SpawnIn() => Transform.TweenScale(new Vector3(GrownScale, GrownScale, 1f), GrowInDuration).OnComplete(AttackPlayer);

    /// <summary>The bean becomes touchable and follows the player.</summary>
    public void AttackPlayer()
    {
        SetColliderEnabled(true);
        _playerAIStateType = PlayerAIStateType.Follow;
    }

    /// <summary>Takes health away; at 0 or less the bean is destroyed.</summary>
    public void TakeDamage(float damage)
    {
        var health = _health - damage;
        if (health <= 0f)
        {
            Destroy();
        }
        SetHealth(health);
    }

    /// <summary>Sets the whole health and the bar's length and colours.</summary>
    public void SetHealth(float health)
    {
        _health = MathF.Floor(Math.Max(0f, health));
        var fill = _baseHealth > 0f ? Math.Max(0f, health) / _baseHealth : 0f;
        if (HealthBarFill is null)
        {
            return;
        }
        var scale = HealthBarFill.Transform.LocalScale;
        HealthBarFill.Transform.LocalScale = scale with { X = fill };
        var fillRenderer = HealthBarFill.GetComponent<SpriteRenderer>();
        if (fill <= 0.25f)
        {
            SetBarColors(fillRenderer, _healthRed, _backgroundRed);
        }
        else if (fill <= 0.5f)
        {
            SetBarColors(fillRenderer, _healthYellow, _backgroundYellow);
        }
        else if (fill == 1f)
        {
            SetBarColors(fillRenderer, _healthGreen, _backgroundGreen);
        }
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        _spriteRenderer = GetComponent<SpriteRenderer>();
        _rigidbody2D = GetComponent<RigidBody2D>();
        _boxCollider2D = GetComponent<BoxCollider2D>();
        _shadowTransform = ShadowFlipper?.Transform;
        _healthGreen = HealthBarColors.HealthGreen;
        _healthYellow = HealthBarColors.HealthYellow;
        _healthRed = HealthBarColors.HealthRed;
        _backgroundGreen = HealthBarColors.BackgroundGreen;
        _backgroundYellow = HealthBarColors.BackgroundYellow;
        _backgroundRed = HealthBarColors.BackgroundRed;
    }

    // A bean back in its pool carries no running tween: a late grow-in or shrink would act on the next run.
    /// <inheritdoc />
    protected override void OnDisable() => EngineRuntime.Current.Tweens.Kill(SceneObject);

    private void SetBarColors(SpriteRenderer? fill, Color fillColor, Color backgroundColor)
    {
        if (fill is not null)
        {
            fill.Color = fillColor;
        }
        if (HealthBarBackgroundSpriteRenderer is not null)
        {
            HealthBarBackgroundSpriteRenderer.Color = backgroundColor;
        }
    }

    private void SetColliderEnabled(bool enabled)
    {
        if (_boxCollider2D is not null)
        {
            _boxCollider2D.Enabled = enabled;
        }
    }

    private static Sprite? SpriteOf(EnemyType enemyType)
    {
        var sprites = AssetController.Instance?.SpriteAsset;
        return enemyType switch
        {
            EnemyType.Medium => sprites?.ZombiePotatoe,
            EnemyType.Hard => sprites?.ZombieWithBrainSprite,
            _ => sprites?.ZombieSprite,
        };
    }
}
