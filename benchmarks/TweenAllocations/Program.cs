/*
 * Builds one set of endless tweens and drives it by two routes in turn, with Measure counting the
 * bytes each route allocates on this thread. The second measurement carries on with the tweens
 * where the first left them. Only the tween manager's count decides the exit code: 0 for no bytes,
 * 1 otherwise; the whole-frame figure is just printed.
 */
using System.Numerics;
using ZombieBeanRodeo.Engine;
using ZombieBeanRodeo.Engine.Hosting;
using ZombieBeanRodeo.Engine.Rendering;
using ZombieBeanRodeo.Engine.Tweening;

// Bytes allocated per frame by running tweens: 100 endless tweens of every kind, measured over
// 1000 frames after a warm-up, once through the tween manager alone and once through whole frames.
const int TweenCount = 100;
const int Frames = 1000;
const float Frame = 1f / 60f;

var host = new HeadlessHost(new RuntimeOptions { Seed = 1, CollectDraws = false });
// Shared by the lambdas of kinds 7 and 8 below, which both write to it, so its value means nothing
// by itself.
float counter = 0f;
for (int i = 0; i < TweenCount; i++)
{
    var box = new SceneObject("box " + i);
    var tint = box.AddComponent<Tint>();
    Transform t = box.Transform;
    // The remainder spreads the 100 boxes evenly, ten to each kind. Each arm loops with -1, so
    // none finishes and drops out during the count. The sequence takes 0.2 + 0.2 + 0.3 = 0.7 s a
    // round.
    _ = (i % 10) switch
    {
        0 => t.TweenPosition(new Vector3(3f, 1f, 0f), 0.7f).SetLoops(-1, LoopType.Yoyo),
        1 => t.TweenScale(1.2f, 0.4f).SetEase(Ease.OutBack).SetLoops(-1, LoopType.Yoyo),
        2 => t.TweenLocalRotation(35f, 0.5f).SetLoops(-1, LoopType.Yoyo),
        3 => tint.TweenColor(Color.Red, 0.6f).SetLoops(-1, LoopType.Yoyo),
        4 => tint.TweenAlpha(0.2f, 0.3f).SetUnscaled().SetLoops(-1, LoopType.Yoyo),
        5 => t.PunchScale(new Vector3(0.05f), 0.4f, 8, 1f).SetLoops(-1),
        6 => t.ShakePosition(0.5f, 0.3f, 10, 90f, true).SetLoops(-1),
        7 => Tween.To(() => counter, v => counter = v, 100f, 2f).SetLoops(-1, LoopType.Incremental),
        8 => Sequence.Create()
            .Append(t.TweenScale(new Vector3(1.04f), 0.2f))
            .Append(t.TweenScale(Vector3.One, 0.2f))
            .AppendInterval(0.3f)
            .AppendCallback(() => counter += 1f)
            .SetLoops(-1),
        _ => t.TweenLocalPosition(new Vector3(1f, 0f, 0f), 0.25f).SetRelative().SetEase(Ease.InOutElastic).SetLoops(-1, LoopType.Incremental),
    };
}

long managerBytes = Measure(() => host.Runtime.Tweens.Update(Frame, Frame));
long frameBytes = Measure(() => host.Step());

Console.WriteLine($"tweens running: {host.Runtime.Tweens.ActiveCount}");
Console.WriteLine($"tween manager only: {managerBytes} bytes over {Frames} frames ({managerBytes / (double)Frames:0.###} per frame)");
Console.WriteLine($"whole headless frames: {frameBytes} bytes over {Frames} frames ({frameBytes / (double)Frames:0.###} per frame)");
return managerBytes == 0 ? 0 : 1;

static long Measure(Action frame)
{
    // These 30 uncounted calls, half a second at 1/60 s each, keep first-call costs out of the
    // figure.
    for (int i = 0; i < 30; i++)
    {
        frame();
    }

    long before = GC.GetAllocatedBytesForCurrentThread();
    for (int i = 0; i < Frames; i++)
    {
        frame();
    }

    return GC.GetAllocatedBytesForCurrentThread() - before;
}

/// <summary>A colour target for the benchmark.</summary>
internal sealed class Tint : Component, IColorTarget
{
    public Color Color { get; set; } = Color.White;
}
