/*
 * Chooses the screen point that holds the stick and passes it to Steer, which sets the axes and
 * knob. SteerFromPointer leaves that point's distance from the base centre in a field for
 * PassesRadiusTest, so the choice must come first. The held flag carries over between calls and
 * decides which presses count and which radius applies. The pixel radii must be up to date
 * beforehand.
 */
namespace ZombieBeanRodeo.Game.World;

// Touches first; with no finger down the mouse stands in for one.
public sealed partial class JoystickController
{
    // True when a touch or the mouse holds the stick this frame.
    private bool SteerFromPointer()
    {
        _distanceBetweenTouchAndJoystick = 0f;
        var centre = BaseCenter;
        Vector2 candidate;
        if (Input.TouchCount > 0)
        {
            candidate = NearestCountingTouch(centre);
        }
        else if (MouseCounts())
        {
            candidate = Input.MousePosition;
            _distanceBetweenTouchAndJoystick = Vector2.Distance(candidate, centre);
        }
        else
        {
            ResetJoystick();
            return false;
        }

        if (_debugTouchLocationRectTransform is { } marker)
        {
            marker.Position = new Vector3(candidate, marker.Position.Z);
        }

        // Must run before Steer, which sets the held flag and would switch a new press to the
        // looser test.
        if (!PassesRadiusTest())
        {
            ResetJoystick();
            return false;
        }
        Steer(candidate, _distanceBetweenTouchAndJoystick);
        return true;
    }

    // The first touch wins a tie; with none counting the distance stays huge so the radius test fails.
    private Vector2 NearestCountingTouch(Vector2 centre)
    {
        var candidate = Vector2.Zero;
        var best = float.MaxValue;
        for (var i = 0; i < Input.TouchCount; i++)
        {
            var touch = Input.GetTouch(i);
            // No finger is tracked: once held, the nearest touch steers, even a different one.
            var counts = _playerIsTouchingJoystick || !_restrictInputStartToBase || touch.Phase == TouchPhase.Began;
            if (!counts)
            {
                continue;
            }
            var distance = Vector2.Distance(touch.Position, centre);
            if (distance < best)
            {
                best = distance;
                candidate = touch.Position;
            }
        }
        // A leftover MaxValue implies a restricted, unheld stick, so the boundless setting cannot
        // let it pass.
        _distanceBetweenTouchAndJoystick = best;
        return candidate;
    }

    private bool MouseCounts() =>
        Input.GetMouseButtonDown(0)
        || (Input.GetMouseButton(0) && (!_restrictInputStartToBase || _playerIsTouchingJoystick));

    private bool PassesRadiusTest()
    {
        // At scale 40, a base diameter of 3 lets presses start up to 60 pixels away.
        if (_restrictInputStartToBase && !_playerIsTouchingJoystick)
        {
            return _distanceBetweenTouchAndJoystick <= _baseRadiusInPixels;
        }
        return _boundlessJoystick || _distanceBetweenTouchAndJoystick <= _inputRadiusInPixels;
    }
}
