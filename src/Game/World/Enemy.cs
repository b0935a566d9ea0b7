using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.Extensions;
using ZombieBeanRodeo.Game.Missions;

namespace ZombieBeanRodeo.Game.World;

/// <summary>
/// A zombie bean: grows in, then walks straight at the player; touching the player knocks it back for a
/// second. A blast damages and throws it, a flying item destroys it; a bean that reaches the water drowns.
/// </summary>
public sealed class Enemy : Component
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

    private const float BlastDamage = 5f;
    private static readonly Vector3 OutOfSight = new(1000f, 1000f, 0f);

    /// <summary>The blast's reaction: the bean flies, takes 5 damage and counts as detonated.</summary>
    public void Explode()
    {
        _explodedTimer = _explodedDuration;
        Exploded = true;
        TakeDamage(BlastDamage);
        // Counted after the damage, so the fatal blast counts too.
        if (MissionController.Instance is { } missions)
        {
            missions.UpdateMissionGroupCounter(missions.EnemiesDetonatedMissionTypeGroupList, 1, MissionController.MissionCounterType.AddToCounter);
        }
    }

    /// <summary>Death by damage or by a flying item: a coin, a point, a destroyed bean for the missions, back to the pool.</summary>
    public void Destroy()
    {
        if (GetComponent<SpriteRenderer>() is { } look)
        {
            WorldEffects.Instance?.PlayKnockOut(look);
        }
        WorldController.Instance?.SpawnCoin(Transform.Position);
        LeavePlay();
    }

    /// <summary>Death at the outer boundary: the bean finishes any grow-in, shrinks away, then drowns.</summary>
    public void ShrinkAndDestroy()
    {
        EngineRuntime.Current.Tweens.Complete(SceneObject);
        // Completing a shrink already under way drowned the bean: a second shrink would score it again.
        if (!SceneObject.ActiveInHierarchy)
        {
            return;
        }
        WorldEffects.Instance?.PlaySplash(Transform.Position);
        Transform.TweenScale(Vector3.Zero, ShrinkDuration).OnComplete(WaterDestroy);
    }

    /// <summary>Drowning: a point and a destroyed bean for the missions, back to the pool, without a coin.</summary>
    public void WaterDestroy() => LeavePlay();

    private void LeavePlay()
    {
        GameController.Instance?.AddScore(1, 0.1f);
        if (MissionController.Instance is { } missions)
        {
            missions.UpdateMissionGroupCounter(missions.EnemiesDestroyedMissionTypeGroupList, 1, MissionController.MissionCounterType.AddToCounter);
        }
        Transform.Position = OutOfSight;
        WorldController.Instance?.EnemyObjectList.Remove(SceneObject);
        PoolController.Instance?.ReturnPooledObject(PoolController.PoolType.Enemy, SceneObject);
    }

    private const float FlightSlowdown = 0.5f;
    private const float FlightRestSpeed = 0.05f;
    private const float KnockBackSpeedFactor = 0.2f;
    private const float WobbleSpeed = 8f;
    private const float WobbleDegrees = 4.5f;

    /// <inheritdoc />
    protected override void Update()
    {
        var world = WorldController.Instance;
        if (world is not { GamePlaying: true })
        {
            return;
        }
        var dt = Time.DeltaTime;
        UpdateFlight(dt);
        switch (_playerAIStateType)
        {
            case PlayerAIStateType.KnockedBack:
                _knockBackTimeCounter += dt;
                Transform.Position += _knockBackPosition * dt * KnockBackSpeedFactor;
                if (_knockBackTimeCounter >= _knockBackTime)
                {
                    _knockBackTimeCounter = 0f;
                    _playerAIStateType = PlayerAIStateType.Follow;
                }
                break;
            case PlayerAIStateType.Follow when world.Player is not null:
                Follow(world.Player.Transform.Position, dt);
                break;
        }
        Transform.Rotation = WorldMath.ZRotation(WorldMath.PingPong(Time.ElapsedTime * WobbleSpeed, WobbleDegrees));
        if (_shadowTransform is not null)
        {
            _shadowTransform.Rotation = Quaternion.Identity;
        }
    }

    /// <inheritdoc />
    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (IsPlayer(other))
        {
            Audio.AudioController.Instance?.PlaySoundEffect(Audio.AudioController.SoundEffectType.ZombieGargles);
            var position = Transform.Position;
            var player = WorldController.Instance!.Player!.Transform.Position;
            _knockBackPosition = new Vector3(position.X + (2f * (position.X - player.X)), position.Y + (2f * (position.Y - player.Y)), 0f);
            _playerAIStateType = PlayerAIStateType.KnockedBack;
        }
        else if (other.GetComponent<EnemyOuterBound>() is not null)
        {
            ShrinkAndDestroy();
        }
    }

    /// <inheritdoc />
    protected override void OnTriggerStay2D(Collider2D other) => HitByItem(other);

    /// <inheritdoc />
    protected override void OnCollisionEnter2D(Collision2D collision) => HitByItem(collision.Collider);

    private void HitByItem(Collider2D other)
    {
        if (other.GetComponent<Item>() is { Exploded: true } item && item.SceneObject.ActiveInHierarchy)
        {
            Destroy();
            item.ReturnToPool();
        }
    }

    private void UpdateFlight(float dt)
    {
        if (_rigidbody2D is not null && Exploded && _rigidbody2D.Velocity != Vector2.Zero)
        {
            var velocity = _rigidbody2D.Velocity;
            var x = WorldMath.SlowDown(velocity.X, FlightSlowdown * dt);
            var y = WorldMath.SlowDown(velocity.Y, FlightSlowdown * dt);
            if (MathF.Abs(y) <= FlightRestSpeed)
            {
                _rigidbody2D.Velocity = Vector2.Zero;
                Exploded = false;
            }
            else
            {
                _rigidbody2D.Velocity = new Vector2(x, y);
            }
        }
        _explodedTimer -= dt;
        if (_explodedTimer <= 0f && Exploded)
        {
            if (_rigidbody2D is not null)
            {
                _rigidbody2D.Velocity = Vector2.Zero;
            }
            Exploded = false;
        }
    }

    private void Follow(Vector3 playerPosition, float dt)
    {
        var direction = (playerPosition - Transform.Position).NormalizedOrZero();
        var faceLeft = direction.X <= 0f;
        if (_spriteRenderer is not null)
        {
            _spriteRenderer.FlipX = faceLeft;
        }
        if (faceLeft)
        {
            ShadowFlipper?.FlipShadow();
        }
        else
        {
            ShadowFlipper?.NoFlipShadow();
        }
        Transform.Position += direction * _movementSpeed * dt;
    }

    private static bool IsPlayer(Collider2D other)
    {
        var player = WorldController.Instance?.Player;
        return player is not null && (other.SceneObject == player || other.AttachedRigidBody?.SceneObject == player);
    }
}
