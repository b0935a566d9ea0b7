using Microsoft.Xna.Framework.Input;
using XnaPlayerIndex = Microsoft.Xna.Framework.PlayerIndex;

namespace ZombieBeanRodeo.Engine.Desktop.Input;

/// <summary>The desktop's vibration: a short rumble of the first gamepad, where one is connected.</summary>
internal sealed class GamepadRumble
{
    /// <summary>How long one vibration lasts, in seconds.</summary>
    public const double Seconds = 0.25;

    private double _stopAt = double.NegativeInfinity;
    private bool _running;

    /// <summary>Starts a rumble at real time <paramref name="now"/>; nothing without a gamepad.</summary>
    public void Start(double now)
    {
        if (GamePad.GetState(XnaPlayerIndex.One).IsConnected && GamePad.SetVibration(XnaPlayerIndex.One, 0.8f, 0.8f))
        {
            _running = true;
            _stopAt = now + Seconds;
        }
    }

    /// <summary>Ends the rumble once its time is up; called each frame.</summary>
    public void Update(double now)
    {
        if (_running && now >= _stopAt)
        {
            _running = false;
            GamePad.SetVibration(XnaPlayerIndex.One, 0f, 0f);
        }
    }
}
