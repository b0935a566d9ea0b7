namespace ZombieBeanRodeo.Game.World;

// From a held point to axes, knob and direction.
public sealed partial class JoystickController
{
    private const float DiagonalThreshold = 0.4f;
    private const float DiagonalAxis = 0.7f;

    /// <summary>Snaps the axes to the dominant direction: one axis ±1, the other 0.</summary>
    public void LinearMovement()
    {
        if (MathF.Abs(XAxis) > MathF.Abs(YAxis))
        {
            YAxis = 0f;
            XAxis = XAxis > 0f ? 1f : -1f;
        }
        else
        {
            XAxis = 0f;
            YAxis = YAxis > 0f ? 1f : -1f;
        }
    }

    /// <summary>The direction of the current axes; <see cref="JoystickDirection.None"/> for the non-directional kinds.</summary>
    public JoystickDirection CurrentJoystickDirection()
    {
        if (!IsDirectional(_joystickType))
        {
            return JoystickDirection.None;
        }
        // Exact comparisons hold: the shaping writes exactly these values.
        return (XAxis, YAxis) switch
        {
            (1f, _) => JoystickDirection.Right,
            (-1f, _) => JoystickDirection.Left,
            (_, 1f) => JoystickDirection.Up,
            (_, -1f) => JoystickDirection.Down,
            (DiagonalAxis, DiagonalAxis) => JoystickDirection.DiagonalUpRight,
            (DiagonalAxis, -DiagonalAxis) => JoystickDirection.DiagonalDownRight,
            (-DiagonalAxis, DiagonalAxis) => JoystickDirection.DiagonalUpLeft,
            (-DiagonalAxis, -DiagonalAxis) => JoystickDirection.DiagonalDownLeft,
            _ => JoystickDirection.None,
        };
    }

    private static bool IsDirectional(JoystickType type) => type is JoystickType.DPad or JoystickType.DPadBoundless
        or JoystickType.DPadPlusDiagonal or JoystickType.DPadPlusDiagonalBoundless;

    // The distance is the full one, measured before the axis constraint moves the point.
    private void Steer(Vector2 candidate, float distance)
    {
        _playerIsTouchingJoystick = true;
        var centre = BaseCenter;
        if (_joystickType is JoystickType.Horizontal or JoystickType.HorizontalBoundless)
        {
            candidate.Y = centre.Y;
        }
        else if (_joystickType is JoystickType.Vertical or JoystickType.VerticalBoundless)
        {
            candidate.X = centre.X;
        }

        var offset = candidate - centre;
        var axes = distance <= _knobMovementRadiusInPixels ? offset / _knobMovementRadiusInPixels : Normalised(offset);
        XAxis = axes.X;
        YAxis = axes.Y;
        Shape();
        MoveKnob(centre + new Vector2(XAxis, YAxis) * _knobMovementRadiusInPixels);
        _joystickDirection = CurrentJoystickDirection();
    }

    private void Shape()
    {
        switch (_joystickType)
        {
            case JoystickType.DPad:
            case JoystickType.DPadBoundless:
                LinearMovement();
                break;
            case JoystickType.DPadPlusDiagonal:
            case JoystickType.DPadPlusDiagonalBoundless:
                if (MathF.Abs(XAxis) > DiagonalThreshold && MathF.Abs(YAxis) > DiagonalThreshold)
                {
                    XAxis = XAxis > 0f ? DiagonalAxis : -DiagonalAxis;
                    YAxis = YAxis > 0f ? DiagonalAxis : -DiagonalAxis;
                }
                else
                {
                    LinearMovement();
                }
                break;
        }
    }

    // A zero offset (held far away on a constrained axis) stays zero instead of dividing by zero.
    private static Vector2 Normalised(Vector2 offset) => offset == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(offset);
}
