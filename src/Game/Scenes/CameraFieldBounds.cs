using ZombieBeanRodeo.Game.World;

namespace ZombieBeanRodeo.Game.Scenes;

/// <summary>
/// Sets the camera follow's sideways bounds from the window's shape each frame, so the view stops at the
/// field's sides: a sliver of the side shore's sand met the field's sand in a visible seam.
/// </summary>
public sealed class CameraFieldBounds : Component
{
    private Camera? _camera;
    private CameraController? _follow;

    /// <summary>Half the field's width; the field is centred on x 0.</summary>
    public float FieldHalfWidth { get; set; } = WorldSceneBuilder.FieldMaxX;

    /// <summary>The height the camera is held at.</summary>
    public float Height { get; set; } = PlayerSceneBuilder.CameraY;

    /// <summary>How far the camera's centre may go sideways for a view of the given half width.</summary>
    public static float Reach(float fieldHalfWidth, float viewHalfWidth) => MathF.Max(0f, fieldHalfWidth - viewHalfWidth);

    /// <inheritdoc />
    protected override void Awake()
    {
        _camera = GetComponent<Camera>();
        _follow = GetComponent<CameraController>();
        Apply();
    }

    /// <inheritdoc />
    protected override void LateUpdate() => Apply();

    private void Apply()
    {
        if (_camera is null || _follow is null)
        {
            return;
        }
        var reach = Reach(FieldHalfWidth, _camera.OrthographicSize * _camera.Aspect);
        _follow.MinBounds = new Vector2(-reach, Height);
        _follow.MaxBounds = new Vector2(reach, Height);
    }
}
