using System.Numerics;
using ZombieBeanRodeo.Engine.Tweening;

namespace ZombieBeanRodeo.Engine.Tests.Tweening;

/// <summary>A manager with one animated value and a record of callbacks, stepped by hand.</summary>
internal sealed class TweenRig
{
    public TweenManager Manager { get; } = new();

    public Vector3 Value { get; set; }

    public List<string> Log { get; } = new();

    /// <summary>Independent numbers for tests that need several animated values.</summary>
    public float[] Slots { get; } = new float[4];

    public Sequence Sequence() => new(Manager);

    public Tween Slot(int index, float to, float duration)
    {
        return new PropertyTween<float, FloatMath>(Manager, () => Slots[index], v => Slots[index] = v, to, duration)
            .SetEase(Ease.Linear);
    }

    public Tween Move(Vector3 to, float duration)
    {
        return new PropertyTween<Vector3, Vector3Math>(Manager, () => Value, v => Value = v, to, duration)
            .SetTarget(this)
            .SetEase(Ease.Linear);
    }

    public Tween MoveX(float x, float duration) => Move(new Vector3(x, 0f, 0f), duration);

    public Action Note(string entry) => () => Log.Add(entry);

    /// <summary>Runs frames of <paramref name="seconds"/> on both clocks.</summary>
    public void Step(float seconds, int frames = 1) => Step(seconds, seconds, frames);

    public void Step(float scaled, float unscaled, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            Manager.Update(scaled, unscaled);
        }
    }
}
