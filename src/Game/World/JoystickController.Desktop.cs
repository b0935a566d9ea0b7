namespace ZombieBeanRodeo.Game.World;

// Arrow keys, WASD, a gamepad's left stick and the autoplay bot hold the stick as a finger would:
// the knob and the axes follow them. Whichever of pointer, keys, stick and bot moved last steers.
public sealed partial class JoystickController
{
    private const float StickDeadZone = 0.2f;
    private const float StickMoveThreshold = 0.05f;

    private InputSource _lastSource = InputSource.Pointer;
    private Vector2 _previousKeys;
    private Vector2 _previousStick;
    private Vector2 _botVector;
    private Vector2 _previousBot;
    private Vector2 _previousMouse;

    private enum InputSource
    {
        Pointer,
        Keys,
        Stick,
        Bot,
    }

    /// <summary>Holds the stick in a direction, as a bot's hand on a gamepad would; zero lets go.</summary>
    public void HoldDirection(Vector2 direction) => _botVector = direction;

    /// <summary>The direction of the held arrow keys and WASD, each axis -1, 0 or 1.</summary>
    public static Vector2 KeyboardVector()
    {
        var x = Pressed(Key.Right, Key.D) - Pressed(Key.Left, Key.A);
        var y = Pressed(Key.Up, Key.W) - Pressed(Key.Down, Key.S);
        return new Vector2(x, y);
    }

    private static int Pressed(Key arrow, Key letter) => Input.GetKey(arrow) || Input.GetKey(letter) ? 1 : 0;

    private static Vector2 StickVector()
    {
        var pad = Input.Gamepad;
        if (!pad.Connected || pad.LeftStick.Length() < StickDeadZone)
        {
            return Vector2.Zero;
        }
        return pad.LeftStick;
    }

    // Keys or the stick become the steering source when they change; a pointer that takes the
    // stick afresh wins it back. A pointer elsewhere (the attack control) leaves the keys in charge.
    private void SteerFromInputs()
    {
        var keys = KeyboardVector();
        var stick = StickVector();
        if (keys != _previousKeys && keys != Vector2.Zero)
        {
            _lastSource = InputSource.Keys;
        }
        if (Vector2.Distance(stick, _previousStick) > StickMoveThreshold && stick != Vector2.Zero)
        {
            _lastSource = InputSource.Stick;
        }
        if (_botVector != _previousBot && _botVector != Vector2.Zero)
        {
            _lastSource = InputSource.Bot;
        }
        _previousKeys = keys;
        _previousStick = stick;
        _previousBot = _botVector;

        var device = _lastSource switch
        {
            InputSource.Keys when keys != Vector2.Zero => keys,
            InputSource.Stick when stick != Vector2.Zero => stick,
            InputSource.Bot when _botVector != Vector2.Zero => _botVector,
            _ => keys != Vector2.Zero ? keys : stick != Vector2.Zero ? stick : _botVector,
        };
        var pointerMoved = PointerMovedAfresh();
        var pointerFirst = _lastSource == InputSource.Pointer || device == Vector2.Zero || pointerMoved;
        if (pointerFirst && SteerFromPointer())
        {
            _lastSource = InputSource.Pointer;
            return;
        }
        if (device != Vector2.Zero)
        {
            SteerFromDevice(device);
        }
    }

    // A vector of length 1 or more sits at the knob's edge and becomes a unit vector.
    private void SteerFromDevice(Vector2 vector)
    {
        var centre = BaseCenter;
        Steer(centre + vector * _knobMovementRadiusInPixels, vector.Length() * _knobMovementRadiusInPixels);
    }

    private bool PointerMovedAfresh()
    {
        var mouse = Input.MousePosition;
        var mouseMoved = mouse != _previousMouse;
        _previousMouse = mouse;
        if (Input.GetMouseButtonDown(0) || (Input.GetMouseButton(0) && mouseMoved))
        {
            return true;
        }
        for (var i = 0; i < Input.TouchCount; i++)
        {
            if (Input.GetTouch(i).Phase is TouchPhase.Began or TouchPhase.Moved)
            {
                return true;
            }
        }
        return false;
    }
}
