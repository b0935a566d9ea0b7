namespace ZombieBeanRodeo.Game.World;

/// <summary>A coin dropped by a destroyed bean: it grows in and shrinks away after 5 seconds of play unless collected.</summary>
public sealed class Coin : Component
{
    /// <summary>The kinds of coin.</summary>
    public enum CoinType
    {
        One = 0,
    }

    private const float GrownScale = 0.15f;
    private const float GrowInDuration = 0.5f;
    private const float ShrinkDuration = 0.2f;
    private static readonly Vector3 OutOfSight = new(1000f, 1000f, 0f);

    private CoinType _coinType;
    private float _lifetimeTimer;
    private float _lifeTimeDelay = 5f;
    private bool _expired;

    /// <summary>The coin's type value (0 for One); a pickup always adds one coin.</summary>
    public int CoinValue => (int)_coinType;

    /// <summary>Seconds of play left before the coin shrinks away.</summary>
    public float LifetimeTimer => _lifetimeTimer;

    /// <summary>Grows the coin in at a point and starts its lifetime.</summary>
    public void Setup(CoinType coinType, Vector3 position)
    {
        _coinType = coinType;
        Transform.LocalScale = Vector3.Zero;
        Transform.Position = position;
        Transform.TweenScale(new Vector3(GrownScale), GrowInDuration);
        _lifetimeTimer = _lifeTimeDelay;
        _expired = false;
    }

    /// <summary>Shrinks the coin away, then back to the pool.</summary>
    public void Destroy() => Transform.TweenScale(Vector3.Zero, ShrinkDuration).OnComplete(ReturnToPool);

    /// <summary>Out of sight and back to the pool.</summary>
    public void ReturnToPool()
    {
        Transform.Position = OutOfSight;
        PoolController.Instance?.ReturnPooledObject(PoolController.PoolType.Coin, SceneObject);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        // Only play ages a coin: the start delay, menus and pauses do not.
        if (WorldController.Instance is not { GamePlaying: true } || _expired)
        {
            return;
        }
        _lifetimeTimer -= Time.DeltaTime;
        if (_lifetimeTimer <= 0f)
        {
            _expired = true;
            Destroy();
        }
    }

    /// <inheritdoc />
    protected override void OnTriggerStay2D(Collider2D other)
    {
        if (other.SceneObject.Tag == BorderChecker.BorderTag)
        {
            Destroy();
        }
    }

    // A coin back in its pool carries no running tween into its next drop.
    /// <inheritdoc />
    protected override void OnDisable() => EngineRuntime.Current.Tweens.Kill(SceneObject);
}
