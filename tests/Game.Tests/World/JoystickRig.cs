using System.Numerics;
using ZombieBeanRodeo.Engine;
using ZombieBeanRodeo.Engine.Hosting;
using ZombieBeanRodeo.Engine.UI;
using ZombieBeanRodeo.Game.UI;
using ZombieBeanRodeo.Game.World;

namespace ZombieBeanRodeo.Game.Tests.World;

/// <summary>
/// A stick in the middle of an 800x600 screen on a canvas of 20 pixels per unit, so the default
/// diameters of 3 units give radii of 30 pixels.
/// </summary>
public sealed class JoystickRig
{
    public const float Radius = 30f;
    public static readonly Vector2 Centre = new(400f, 300f);

    public JoystickRig(HeadlessHost host)
    {
        Host = host;
        host.SetScreenSize(800, 600);
        // The stick only works on the in-game screen.
        var controller = new SceneObject("UI Controller");
        var canvasObject = SceneObject.CreateUI("Canvas", controller.Transform);
        canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<CanvasScaler>().ScaleFactor = 20f;
        var stick = SceneObject.CreateUI("Joystick", canvasObject.Transform);
        Base = stick.RectTransform!;
        Base.SizeDelta = new Vector2(6f, 6f);
        var knob = SceneObject.CreateUI("Knob", stick.Transform);
        Knob = knob.RectTransform!;
        Knob.SizeDelta = new Vector2(3f, 3f);
        Joystick = stick.AddComponent<JoystickController>();
        Joystick.JoystickKnobRectTransform = Knob;
        Screens = controller.AddComponent<UIController>();
        Screens.PushUI(UIController.UIType.Game);
        // One frame lets the canvas take its scale before any input arrives.
        host.Step();
    }

    public HeadlessHost Host { get; }

    public UIController Screens { get; }

    public JoystickController Joystick { get; }

    public RectTransform Base { get; }

    public RectTransform Knob { get; }

    public Vector2 Axes => new(Joystick.XAxis, Joystick.YAxis);

    public Vector2 KnobOffset => new Vector2(Knob.Position.X, Knob.Position.Y) - Joystick.BaseCenter;

    /// <summary>A finger put down at an offset from the centre, held for one frame.</summary>
    public void Touch(Vector2 offset, int finger = 0)
    {
        Host.TouchDown(finger, Centre + offset);
        Host.Step();
    }

    public void Lift(int finger = 0)
    {
        Host.TouchUp(finger, Vector2.Zero);
        Host.Step();
    }
}
