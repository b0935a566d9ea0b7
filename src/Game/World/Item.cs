using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.Missions;

namespace ZombieBeanRodeo.Game.World;

/// <summary>
/// A barrel or a cactus on the field: a frozen body at rest (cacti hurt the player), sent flying by a blast;
/// a flying item knocks out any bean it touches. When the flight ends off the field it goes back to its pool.
/// </summary>
public sealed class Item : Component
{
    /// <summary>The kinds of item.</summary>
    public enum ItemType
    {
        BarrelOpen = 0,
        BarrelClosed = 1,
        CactusBig = 2,
        CactusSmall = 3,
        CactusRound = 4,
    }

    private const float GrownScale = 0.75f;
    private const float GrowInDuration = 0.15f;
    private const float ShrinkDuration = 0.2f;
    private static readonly Vector3 OutOfSight = new(1000f, 1000f, 0f);

    private ItemType _itemType = ItemType.BarrelOpen;
    private SpriteRenderer? _spriteRenderer;
    private RigidBody2D? _rigidbody2D;
    private BoxCollider2D? _boxCollider2D;
    private Transform? _itemTransform;
    private float _movementSpeed;
    private bool _move;
    private float _moveDuration;
    private float _damage;
    private float _explodedTimer;
    private float _explodedDuration = 3f;

    /// <summary>Held by the lasso.</summary>
    public bool Grabbed { get; set; }

    /// <summary>The item is flying from a blast.</summary>
    public bool Exploded { get; set; }

    /// <summary>The item's kind.</summary>
    public ItemType CurrentItemType => _itemType;

    /// <summary>Damage to the player on contact.</summary>
    public float Damage => _damage;

    /// <summary>The stored walking speed of the kind; nothing moves by it.</summary>
    public float MovementSpeed => _movementSpeed;

    /// <summary>Whether a slide was asked for; cleared by set-up.</summary>
    public bool Move => _move;

    /// <summary>Whether the item is a cactus, which hurts the player even at rest.</summary>
    public bool IsCactus => _itemType is ItemType.CactusBig or ItemType.CactusSmall or ItemType.CactusRound;

    /// <summary>Prepares a pooled item of a kind at a point: frozen, level, then growing in.</summary>
    public void Setup(ItemType itemType, Vector3 position)
    {
        Transform.Rotation = Quaternion.Identity;
        if (_rigidbody2D is not null)
        {
            _rigidbody2D.Constraints = RigidbodyConstraints2D.FreezeAll;
        }
        Exploded = false;
        _move = false;
        Grabbed = false;
        _itemType = itemType;
        var (sprite, speed, size, offset, duration, damage) = Kind(itemType);
        if (_spriteRenderer is not null)
        {
            _spriteRenderer.Sprite = sprite;
            _spriteRenderer.SortingOrder = WorldMath.SortingOrderForHeight(position.Y);
        }
        _movementSpeed = speed;
        if (_boxCollider2D is not null)
        {
            _boxCollider2D.Size = size;
            _boxCollider2D.Offset = offset;
        }
        _moveDuration = duration;
        _damage = damage;
        Transform.Position = position;
        EngineRuntime.Current.Tweens.Complete(SceneObject);
        Transform.LocalScale = Vector3.Zero;
        SpawnIn();
    }

    /// <summary>Grows the item in.</summary>
    public void SpawnIn() => Transform.TweenScale(new Vector3(GrownScale, GrownScale, 1f), GrowInDuration);

    /// <summary>The blast's reaction: the item flies for at most its flight time and counts as sent flying.</summary>
    public void Explode()
    {
        Exploded = true;
        _explodedTimer = _explodedDuration;
        if (MissionController.Instance is { } missions)
        {
            missions.UpdateMissionGroupCounter(missions.ItemsFlyingMissionTypeGroupList, 1, MissionController.MissionCounterType.AddToCounter);
        }
    }

    /// <summary>True when the item lies off the field.</summary>
    public bool OutsideWorld()
    {
        var p = Transform.Position;
        return p.Y <= -1.8f || p.Y >= 5.3f || p.X <= -16.8f || p.X >= 16.8f;
    }

    /// <summary>Slides the item to a point over its move time.</summary>
    public void MoveTo(Vector3 destination, bool move) => Transform.TweenPosition(destination, _moveDuration);

    /// <summary>Out of sight, out of the world's list, back to the pool.</summary>
    public void ReturnToPool()
    {
        Transform.Position = OutOfSight;
        WorldController.Instance?.ItemObjectList.Remove(SceneObject);
        PoolController.Instance?.ReturnPooledObject(PoolController.PoolType.Item, SceneObject);
    }

    /// <summary>Shrinks the item away, then back to the pool.</summary>
    public void ShrinkAndDestroy() => Transform.TweenScale(Vector3.Zero, ShrinkDuration).OnComplete(ReturnToPool);

    /// <inheritdoc />
    protected override void Awake()
    {
        _spriteRenderer = GetComponent<SpriteRenderer>();
        _rigidbody2D = GetComponent<RigidBody2D>();
        _boxCollider2D = GetComponent<BoxCollider2D>();
        _itemTransform = Transform;
    }

    // An item back in its pool carries no running tween: a late shrink would take it out of the next run.
    /// <inheritdoc />
    protected override void OnDisable() => EngineRuntime.Current.Tweens.Kill(SceneObject);

    private static (Sprite? Sprite, float Speed, Vector2 Size, Vector2 Offset, float Duration, float Damage) Kind(ItemType itemType)
    {
        var sprites = AssetController.Instance?.SpriteAsset;
        return itemType switch
        {
            ItemType.BarrelClosed => (sprites?.BarrelClosed, 1f, new(2f, 2.35f), Vector2.Zero, 1.5f, 10f),
            ItemType.CactusBig => (sprites?.CactusBig, 1.2f, new(2f, 2.35f), Vector2.Zero, 1.2f, 8f),
            ItemType.CactusSmall => (sprites?.CactusSmall, 2f, new(1.2f, 0.9f), new(0.02f, -0.35f), 1.0f, 5f),
            ItemType.CactusRound => (sprites?.CactusRound, 1.2f, new(1.65f, 2f), new(0.02f, -0.02f), 1.2f, 8f),
            _ => (sprites?.BarrelOpen, 1f, new(1.95f, 2.35f), new(0.05f, 0.01f), 1.5f, 10f),
        };
    }

    private const float FlightSlowdown = 0.5f;
    private const float FlightRestSpeed = 0.05f;

    /// <inheritdoc />
    protected override void Update()
    {
        if (WorldController.Instance is not { GamePlaying: true })
        {
            return;
        }
        var dt = Time.DeltaTime;
        if (_rigidbody2D is not null && Exploded && _rigidbody2D.Velocity != Vector2.Zero)
        {
            var velocity = _rigidbody2D.Velocity;
            var x = WorldMath.SlowDown(velocity.X, FlightSlowdown * dt);
            if (MathF.Abs(x) <= FlightRestSpeed)
            {
                Land();
            }
            else
            {
                _rigidbody2D.Velocity = velocity with { X = x };
            }
        }
        Transform.Rotation = Quaternion.Identity;
        _explodedTimer -= dt;
        if (_explodedTimer <= 0f && Exploded)
        {
            Land();
        }
    }

    /// <summary>Stops the flight: frozen where it is, then settled.</summary>
    private void Land()
    {
        if (_rigidbody2D is not null)
        {
            _rigidbody2D.Velocity = Vector2.Zero;
            _rigidbody2D.Constraints = RigidbodyConstraints2D.FreezeAll;
        }
        Settle();
    }

    private void Settle()
    {
        Exploded = false;
        if (OutsideWorld())
        {
            ReturnToPool();
            return;
        }
        Transform.Rotation = Quaternion.Identity;
        if (_spriteRenderer is not null)
        {
            _spriteRenderer.SortingOrder = WorldMath.SortingOrderForHeight(Transform.Position.Y);
        }
    }
}
