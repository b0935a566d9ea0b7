/*
 * Feeds raw touch, key, mouse and gamepad events to a headless host, steps frames, and checks what
 * the static input API reports in each frame. Events sent between two steps show up only after the
 * next Step, so the tests queue their events, step, and then assert. The host tests cover edges
 * that last one frame, taps shorter than a frame, the multi-touch switch and the ignore window.
 * RawInputMatchTests needs no host: it fills an InputState, captures it, applies a change and
 * checks that the capture no longer matches.
 */
using System.Numerics;
using ZombieBeanRodeo.Engine.Hosting;
using ZombieBeanRodeo.Engine.Input;
using EngineInput = ZombieBeanRodeo.Engine.Input.Input;

namespace ZombieBeanRodeo.Engine.Tests.Input;

public class InputStateTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case starts with its own
    /// host and no input left from another.
    /// </summary>
    private readonly HeadlessHost _host = new();

    [Fact]
    public void TouchGoesThroughBeganMovedStationaryEnded()
    {
        var phases = new List<TouchPhase>();
        // Steps one frame and notes the phase. The value -1 stands for any touch count but one, so
        // a frame without a touch is recorded too and GetTouch(0) is not called on an empty list.
        void Record()
        {
            _host.Step();
            phases.Add(EngineInput.TouchCount == 1 ? EngineInput.GetTouch(0).Phase : (TouchPhase)(-1));
        }

        _host.TouchDown(0, new Vector2(10, 10));
        Record();
        _host.TouchMove(0, new Vector2(20, 10));
        Record();
        // No event has come since the last frame, so the finger that was Moved must now be
        // Stationary.
        Record();
        _host.TouchUp(0, new Vector2(20, 10));
        Record();
        // An ended touch is reported for one frame only; this extra step finds no touch and
        // records -1.
        Record();

        Assert.Equal([TouchPhase.Began, TouchPhase.Moved, TouchPhase.Stationary, TouchPhase.Ended, (TouchPhase)(-1)], phases);
    }

    [Fact]
    public void TapWithinOneFrameStillBeginsThenEnds()
    {
        _host.TouchDown(3, new Vector2(5, 5));
        // Down and up both arrive before a step. Began must come first and Ended wait for the next
        // frame, or code that looks for Began would miss the tap.
        _host.TouchUp(3, new Vector2(5, 5));
        _host.Step();
        Assert.Equal(TouchPhase.Began, EngineInput.GetTouch(0).Phase);
        _host.Step();
        Assert.Equal(TouchPhase.Ended, EngineInput.GetTouch(0).Phase);
    }

    [Fact]
    public void SameFingerLiftedAndPutDownOnTheNextFrameBeginsAgain()
    {
        var phases = new List<TouchPhase>();
        _host.TouchDown(0, new Vector2(10, 10));
        _host.Step();
        phases.Add(EngineInput.GetTouch(0).Phase);
        _host.TouchUp(0, new Vector2(10, 10));
        _host.Step();
        phases.Add(EngineInput.GetTouch(0).Phase);
        // The same finger id returns after the frame that reported Ended. It must start a new
        // touch at (30, 30), and the count of 1 shows that the old one is gone.
        _host.TouchDown(0, new Vector2(30, 30));
        _host.Step();
        phases.Add(EngineInput.GetTouch(0).Phase);

        Assert.Equal([TouchPhase.Began, TouchPhase.Ended, TouchPhase.Began], phases);
        Assert.Equal(1, EngineInput.TouchCount);
        Assert.Equal(new Vector2(30, 30), EngineInput.GetTouch(0).Position);
    }

    [Fact]
    public void KeyDownAndUpLastOneFrame()
    {
        _host.PressKey(Key.Space);
        _host.Step();
        Assert.True(EngineInput.GetKeyDown(Key.Space));
        // The key is still held, so the down edge has passed while GetKey stays true.
        _host.Step();
        Assert.False(EngineInput.GetKeyDown(Key.Space));
        Assert.True(EngineInput.GetKey(Key.Space));
        _host.ReleaseKey(Key.Space);
        _host.Step();
        Assert.True(EngineInput.GetKeyUp(Key.Space));
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void MultiTouchSwitchLimitsReportedFingers(bool multiTouch, int expected)
    {
        EngineInput.MultiTouchEnabled = multiTouch;
        _host.TouchDown(0, new Vector2(1, 1));
        _host.TouchDown(1, new Vector2(2, 2));
        _host.Step();
        Assert.Equal(expected, EngineInput.TouchCount);
    }

    [Fact]
    public void InputIsIgnoredWhileTheFocusGraceLasts()
    {
        // The first step falls inside the window, so the key is hidden. The 30 further steps carry
        // the clock past 0.5, and the key then shows without a second press: the held state is
        // kept, not dropped.
        _host.Input.IgnoreUntil = 0.5;
        _host.PressKey(Key.A);
        _host.Step();
        Assert.False(EngineInput.GetKey(Key.A));
        _host.Step(30);
        Assert.True(EngineInput.GetKey(Key.A));
    }

    [Fact]
    public void A_mouse_click_or_key_tap_between_two_frames_is_held_for_one_frame()
    {
        _host.MouseDown();
        _host.MouseUp();
        _host.PressKey(Key.Space);
        _host.ReleaseKey(Key.Space);
        _host.Step();
        Assert.True(EngineInput.GetMouseButtonDown(0));
        Assert.True(EngineInput.GetKeyDown(Key.Space));

        // The press took the first frame, so the release is reported in this one and the third
        // frame has neither.
        _host.Step();
        Assert.True(EngineInput.GetMouseButtonUp(0));
        Assert.True(EngineInput.GetKeyUp(Key.Space));
        _host.Step();
        Assert.False(EngineInput.GetMouseButton(0) || EngineInput.GetMouseButtonUp(0) || EngineInput.GetKey(Key.Space));
    }

    [Fact]
    public void A_gamepad_button_tapped_between_two_frames_is_pressed()
    {
        _host.Input.SetGamepad(new GamepadState(true, Vector2.Zero, Vector2.Zero, GamepadButtons.A));
        // Each call hands over a whole gamepad state, and this one replaces the first before a
        // frame has read it. The press of A has to be remembered apart from the current state to
        // be seen at all.
        _host.Input.SetGamepad(new GamepadState(true, Vector2.Zero, Vector2.Zero, GamepadButtons.None));
        _host.Step();
        Assert.True(EngineInput.GetGamepadButtonDown(GamepadButtons.A));
        _host.Step();
        Assert.True(EngineInput.GetGamepadButtonUp(GamepadButtons.A));
    }
}

public class RawInputMatchTests
{
    /// <summary>
    /// Each action must differ from the state the test sets up: the mouse goes from (10, 20) to
    /// (10, 21), finger 3 from x 40 to 41, and button B takes the place of A.
    /// </summary>
    public static TheoryData<string, Action<InputState>> Changes => new()
    {
        { "key held", s => s.SetKey(Key.Left, true) },
        { "key let go", s => s.SetKey(Key.Space, false) },
        { "mouse button", s => s.SetMouseButton(1, true) },
        { "mouse moved", s => s.SetMousePosition(new Vector2(10, 21)) },
        { "scroll", s => s.AddScroll(1f) },
        { "text", s => s.AddText('x') },
        { "gamepad stick", s => s.SetGamepad(new GamepadState(true, new Vector2(0.5f, 0f), Vector2.Zero, GamepadButtons.None)) },
        { "gamepad button", s => s.SetGamepad(new GamepadState(true, Vector2.Zero, Vector2.Zero, GamepadButtons.B)) },
        { "finger moved", s => s.SetPointer(3, new Vector2(41, 50), true) },
        { "second finger", s => s.SetPointer(4, new Vector2(1, 1), true) },
        { "ignore window", s => s.IgnoreUntil = 2.0 },
    };

    // A recording writes the input only when this says it changed, so a missed change is a replay gone astray.
    [Theory]
    [MemberData(nameof(Changes))]
    public void Any_change_of_the_hosts_input_is_seen_and_an_unchanged_input_matches(string change, Action<InputState> apply)
    {
        var state = new InputState();
        // The state starts with things held, because letting go of Space counts as a change only
        // if it was down.
        state.SetKey(Key.Space, true);
        state.SetMousePosition(new Vector2(10, 20));
        state.SetGamepad(new GamepadState(true, Vector2.Zero, Vector2.Zero, GamepadButtons.A));
        state.SetPointer(3, new Vector2(40, 50), true);
        var before = state.CaptureRaw();
        Assert.True(state.RawMatches(before));

        apply(state);

        Assert.False(state.RawMatches(before), change);
        // A new capture must match again, which shows that the mismatch above came from the change
        // and not from a comparison that fails on such a state.
        Assert.True(state.RawMatches(state.CaptureRaw()), change);
    }
}
