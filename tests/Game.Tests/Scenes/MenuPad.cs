using ZombieBeanRodeo.Engine.Hosting;
using ZombieBeanRodeo.Engine.Input;
using ZombieBeanRodeo.Engine.UI;

namespace ZombieBeanRodeo.Game.Tests.Scenes;

/// <summary>The keyboard or the gamepad as a player holds it: one press of a menu command at a time.</summary>
public enum MenuDevice
{
    Keyboard,
    Gamepad,
}

/// <summary>Presses menu commands on one device of a headless host and reads what the selection is on.</summary>
public sealed class MenuPad
{
    private readonly HeadlessHost _host;
    private readonly MenuDevice _device;

    public MenuPad(HeadlessHost host, MenuDevice device)
    {
        _host = host;
        _device = device;
    }

    /// <summary>The name of the selected control's object, or null.</summary>
    public string? Selected => EventSystem.Current?.CurrentSelected?.Name;

    /// <summary>The control drawn with the highlight, or null.</summary>
    public Selectable? Highlighted => EventSystem.Current?.Navigation.Highlighted;

    public void Confirm() => Press(Key.Enter, GamepadButtons.A);

    public void Back() => Press(Key.Escape, GamepadButtons.Back);

    public void Up() => Press(Key.Up, GamepadButtons.DPadUp);

    public void Down() => Press(Key.Down, GamepadButtons.DPadDown);

    public void Left() => Press(Key.Left, GamepadButtons.DPadLeft);

    public void Right() => Press(Key.Right, GamepadButtons.DPadRight);

    /// <summary>Steps right (or the other way) until <paramref name="name"/> is selected; false if it never is.</summary>
    public bool MoveTo(string name, Action step, int maxSteps = 12)
    {
        for (int i = 0; i < maxSteps && Selected != name; i++)
        {
            step();
        }
        return Selected == name;
    }

    /// <summary>Lets screen animations finish.</summary>
    public void Settle(double seconds = 0.8) => _host.StepSeconds(seconds);

    private void Press(Key key, GamepadButtons button)
    {
        if (_device == MenuDevice.Keyboard)
        {
            _host.PressKey(key);
            _host.Step();
            _host.ReleaseKey(key);
        }
        else
        {
            _host.Input.SetGamepad(new GamepadState(true, default, default, button));
            _host.Step();
            _host.Input.SetGamepad(new GamepadState(true, default, default, GamepadButtons.None));
        }
        _host.Step();
    }
}
