/*
 * Puts one looping animator, picked by its type name, on an object in a test host and reads the
 * value it moves. The constructor pairs the animator with Probe, a function that reads the current
 * scale, angle, size or colour channel. A test calls Start, advances the host with Record or Step,
 * and calls Probe to see where the value stands. Dispose shuts the host down, so a test holds the
 * rig in a using declaration.
 */
using System.Numerics;
using ZombieBeanRodeo.Engine;
using ZombieBeanRodeo.Engine.UI;
using ZombieBeanRodeo.Game.Animation;

namespace ZombieBeanRodeo.Game.Tests.Animation;

/// <summary>One animator of the family on a fresh object, with a probe that reads the value it animates.</summary>
public sealed class AnimatorRig : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the host exists by the time the scene
    /// objects are made.
    /// </summary>
    private readonly GameTestHost _host = new();

    public AnimatorRig(string kind)
    {
        // The UI object is made for every kind, though the two Transform kinds put their animator
        // on a plain object instead. Its size is set before the animator is added, because the
        // size pulse takes 100 as its source value.
        var ui = SceneObject.CreateUI(kind, null);
        ui.RectTransform!.SizeDelta = new Vector2(100f, 100f);
        switch (kind)
        {
            case nameof(TransformScaleAnimator):
                Animator = new SceneObject(kind).AddComponent<TransformScaleAnimator>();
                Probe = () => Animator.Transform.LocalScale.X;
                break;
            case nameof(UIRectTransformScaleAnimator):
                Animator = ui.AddComponent<UIRectTransformScaleAnimator>();
                Probe = () => ui.Transform.LocalScale.X;
                break;
            case nameof(UIRectTransformDoubleScaleAnimator):
                Animator = ui.AddComponent<UIRectTransformDoubleScaleAnimator>();
                Probe = () => ui.Transform.LocalScale.X;
                break;
            case nameof(TransformPunchScaleAnimator):
                Animator = new SceneObject(kind).AddComponent<TransformPunchScaleAnimator>();
                Probe = () => Animator.Transform.LocalScale.X;
                break;
            case nameof(UIRectTransformRotationAnimator):
                Animator = ui.AddComponent<UIRectTransformRotationAnimator>();
                Probe = () => ui.Transform.EulerAngles.Z;
                break;
            case nameof(UIRectTransformSizeDeltaAnimator):
                Animator = ui.AddComponent<UIRectTransformSizeDeltaAnimator>();
                Probe = () => ui.RectTransform!.SizeDelta.X;
                break;
            case nameof(UIImageColorAnimator):
                // The graphic goes on first, so it is already there when the animator that colours
                // it is created.
                var image = ui.AddComponent<Image>();
                Animator = ui.AddComponent<UIImageColorAnimator>();
                Probe = () => image.Color.G;
                break;
            case nameof(UITextColorAnimator):
                var colourLabel = ui.AddComponent<RichTextLabel>();
                Animator = ui.AddComponent<UITextColorAnimator>();
                Probe = () => colourLabel.Color.G;
                break;
            case nameof(UITextAlphaAnimator):
                var alphaLabel = ui.AddComponent<RichTextLabel>();
                Animator = ui.AddComponent<UITextAlphaAnimator>();
                Probe = () => alphaLabel.Color.A;
                break;
            default:
                throw new ArgumentException(kind);
        }
    }

    public LoopingAnimator Animator { get; }

    public Func<float> Probe { get; }

    public const double Frame = 1.0 / 60;

    /// <summary>Starts the animator between two frames.</summary>
    public void Start() => Animator.StartAnimation();

    /// <summary>The probe after each frame for <paramref name="seconds"/>, with the time since the first frame began.</summary>
    public List<(double Time, float Value)> Record(double seconds)
    {
        var curve = new List<(double, float)>();
        // Rounding keeps a floating-point error from dropping a frame: 0.5 s is 30 frames and
        // 2.2333 s is 134.
        int frames = (int)Math.Round(seconds / Frame);
        for (int i = 1; i <= frames; i++)
        {
            // The probe is read after the step, so the first entry has time 1/60, not 0. Times
            // restart with each call.
            _host.Host.Step();
            curve.Add((i * Frame, Probe()));
        }
        return curve;
    }

    public void Step(double seconds) => _host.Host.StepSeconds(seconds);

    public void Dispose() => _host.Dispose();
}
