namespace ZombieBeanRodeo.Game.World;

/// <summary>
/// Sits on the main camera and follows the player sideways across the wide field once he leaves a
/// horizontal dead zone, easing towards him and staying inside fixed bounds. It never follows
/// vertically; the height is only held inside the bounds.
/// </summary>
public sealed class CameraController : Component
{
    private SceneObject? _playerObject;
    private Vector2 _margin;
    private Vector2 _maxBounds;
    private Vector2 _minBounds;
    private float _smooth = 8f;

    /// <summary>The object followed.</summary>
    public SceneObject? PlayerObject
    {
        get => _playerObject;
        set => _playerObject = value;
    }

    /// <summary>Dead-zone half-widths; only x is used by the follow.</summary>
    public Vector2 Margin
    {
        get => _margin;
        set => _margin = value;
    }

    /// <summary>Upper limits of the camera's centre.</summary>
    public Vector2 MaxBounds
    {
        get => _maxBounds;
        set => _maxBounds = value;
    }

    /// <summary>Lower limits of the camera's centre.</summary>
    public Vector2 MinBounds
    {
        get => _minBounds;
        set => _minBounds = value;
    }

    /// <summary>Easing rate per second.</summary>
    public float Smooth
    {
        get => _smooth;
        set => _smooth = value;
    }

    /// <summary>Whether the player is farther sideways from the camera than the margin.</summary>
    public bool CheckXMargin() =>
        _playerObject is not null && MathF.Abs(Transform.Position.X - _playerObject.Transform.Position.X) > _margin.X;

    /// <summary>Whether the player is farther vertically from the camera than the margin.</summary>
    public bool CheckYMargin() =>
        _playerObject is not null && MathF.Abs(Transform.Position.Y - _playerObject.Transform.Position.Y) > _margin.Y;

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        var position = Transform.Position;
        var x = position.X;
        if (CheckXMargin())
        {
            var t = Math.Clamp(_smooth * Time.DeltaTime, 0f, 1f);
            x += (_playerObject!.Transform.Position.X - x) * t;
        }
        x = Math.Clamp(x, _minBounds.X, _maxBounds.X);
        var y = Math.Clamp(position.Y, _minBounds.Y, _maxBounds.Y);
        Transform.Position = new Vector3(x, y, position.Z);
    }
}
