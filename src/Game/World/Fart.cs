namespace ZombieBeanRodeo.Game.World;

/// <summary>The player's fart cloud: it swells, fades and goes back to its pool; it touches nothing.</summary>
public sealed class Fart : Component
{
    /// <summary>White at 60 % opacity.</summary>
    public static readonly Color STARTCOLOR = new(1f, 1f, 1f, 0.6f);

    private const float GrownScale = 0.3f;
    private const float FadedAlpha = 0.05f;
    private static readonly Vector3 OutOfSight = new(100f, 100f, 0f);

    private SpriteRenderer? _spriteRenderer;
    private float _fartDuration = 0.75f;

    /// <summary>How long the cloud swells; it fades in half that time.</summary>
    public float FartDuration
    {
        get => _fartDuration;
        set => _fartDuration = value;
    }

    /// <summary>Starts the cloud at a point.</summary>
    public void Setup(Vector3 position)
    {
        Transform.Position = position;
        if (_spriteRenderer is not null)
        {
            _spriteRenderer.Color = STARTCOLOR;
        }
        Transform.LocalScale = Vector3.Zero;
        Transform.TweenScale(new Vector3(GrownScale), _fartDuration).OnComplete(Destroy);
    }

    /// <summary>Fades the cloud out, then back to the pool.</summary>
    public void Destroy()
    {
        if (_spriteRenderer is null)
        {
            ReturnToPool();
            return;
        }
        _spriteRenderer.TweenAlpha(FadedAlpha, _fartDuration * 0.5f).OnComplete(ReturnToPool);
    }

    /// <summary>Shrunk, out of sight, off the player's list and back to the pool.</summary>
    public void ReturnToPool()
    {
        Transform.LocalScale = Vector3.Zero;
        Transform.Position = OutOfSight;
        PlayerController.Instance?.FartObjectList.Remove(SceneObject);
        PoolController.Instance?.ReturnPooledObject(PoolController.PoolType.Fart, SceneObject);
    }

    /// <inheritdoc />
    protected override void Awake() => _spriteRenderer = GetComponent<SpriteRenderer>();

    // A cloud back in its pool carries no running tween into its next release, and is no longer a released one
    // even when the pool took it back before its fade ended.
    /// <inheritdoc />
    protected override void OnDisable()
    {
        EngineRuntime.Current.Tweens.Kill(SceneObject);
        PlayerController.Instance?.FartObjectList.Remove(SceneObject);
    }
}
