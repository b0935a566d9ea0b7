namespace ZombieBeanRodeo.Game.World;

/// <summary>Moves a shadow to its flipped or normal place when its owner turns, and keeps it level.</summary>
public sealed class ShadowFlipper : Component
{
    private static readonly Vector2 EnemyShadow = new(-0.11f, -3.93f);
    private static readonly Vector2 PlayerShadow = new(-0.5f, -4.41f);
    private static readonly Vector2 PlayerShadowFlipped = new(0.66f, -4.41f);

    private Transform? _shadowTransform;
    private Vector2 _shadowNoFlipVector2;
    private Vector2 _shadowFlipVector2;

    /// <summary>Whether the shadow belongs to a bean (one place for both directions) or to the player.</summary>
    public bool isEnemy { get; set; }

    /// <summary>Puts the shadow in its place for an owner facing left.</summary>
    public void FlipShadow() => Place(_shadowFlipVector2);

    /// <summary>Puts the shadow in its place for an owner facing right.</summary>
    public void NoFlipShadow() => Place(_shadowNoFlipVector2);

    /// <summary>Kept for callers that report the owner's position; the shadow follows its parent by itself.</summary>
    public void UpdatePosition(Vector3 playerPosition)
    {
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        _shadowTransform = Transform;
        _shadowNoFlipVector2 = isEnemy ? EnemyShadow : PlayerShadow;
        _shadowFlipVector2 = isEnemy ? EnemyShadow : PlayerShadowFlipped;
    }

    /// <inheritdoc />
    protected override void Update() => Transform.LocalRotation = Quaternion.Identity;

    private void Place(Vector2 localPosition) => (_shadowTransform ?? Transform).LocalPosition = new Vector3(localPosition, 0f);
}
