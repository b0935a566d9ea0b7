/*
 * Plays punch and shake tweens on real transforms, frame by frame through a headless host, and
 * measures the offset from the start value after each step. Each test builds its own host, then
 * the scene object, then the tween, and reads the transform back once the frame has run. Set and
 * Read map a kind name to a transform property, so one punch test covers position, scale and
 * rotation. The shake tests also fix the seed, which makes the random path repeatable.
 */
using System.Numerics;
using ZombieBeanRodeo.Engine.Hosting;
using ZombieBeanRodeo.Engine.Tweening;

namespace ZombieBeanRodeo.Engine.Tests.Tweening;

public class PunchShakeTweenTests
{
    private static readonly Vector3 Start = new(1f, 2f, 0f);

    /// <summary>
    /// These names are matched as text in the test, in Set and in Read, where anything but
    /// "position" and "scale" falls into the rotation arm. A new kind needs its own arm in all
    /// three.
    /// </summary>
    public static TheoryData<string> Kinds() => new() { "position", "scale", "rotation" };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void PunchPeaksNearThePunchAndReturnsToTheStart(string kind)
    {
        var host = new HeadlessHost(new RuntimeOptions { CollectDraws = false });
        Transform transform = new SceneObject("punched").Transform;
        // Rotations punch about the view axis only; Euler angles on several axes do not read back uniquely.
        bool rotation = kind == "rotation";
        Vector3 start = rotation ? new Vector3(0f, 0f, 10f) : Start;
        Vector3 punch = rotation ? new Vector3(0f, 0f, 20f) : new Vector3(0.5f, 0.25f, 0f);
        // Scales the offset so that one pair of bounds fits all kinds: 20 degrees / 40 and 0.5 / 1
        // both make a punch of 0.5. The deepest swing allowed, -0.25, is then -10 degrees, so from
        // a start of 10 the angle stays at or above 0 and does not wrap round.
        float unit = rotation ? 40f : 1f;
        Set(transform, kind, start);
        Tween tween = kind switch
        {
            "position" => transform.PunchPosition(punch, 1f, vibrato: 4, elasticity: 0.5f),
            "scale" => transform.PunchScale(punch, 1f, vibrato: 4, elasticity: 0.5f),
            _ => transform.PunchRotation(punch, 1f, vibrato: 4, elasticity: 0.5f),
        };

        float highest = float.MinValue;
        float lowest = float.MaxValue;
        while (tween.IsActive)
        {
            host.Step();
            Vector3 offset = Read(transform, kind) - start;
            float main = (rotation ? offset.Z : offset.X) / unit;
            highest = MathF.Max(highest, main);
            lowest = MathF.Min(lowest, main);
        }

        Assert.Equal(0f, Vector3.Distance(start, Read(transform, kind)), 3);
        // With vibrato 4 the decay takes a sixteenth off the first peak, 0.5 * 15 / 16 = 0.469,
        // and three sixteenths off the first trough, -0.25 * 13 / 16 = -0.203. The bounds leave
        // room for frames that miss the exact extremes.
        Assert.InRange(highest, 0.45f, 0.5f);
        Assert.InRange(lowest, -0.25f, -0.15f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ShakeStaysWithinStrengthAndEndsAtTheStart(bool fadeOut)
    {
        var host = new HeadlessHost(new RuntimeOptions { Seed = 21, CollectDraws = false });
        Transform camera = new SceneObject("camera").Transform;
        camera.LocalPosition = Start;
        Tween shake = camera.ShakePosition(1f, strength: 0.5f, vibrato: 12, randomness: 90f, fadeOut: fadeOut);

        float early = 0f;
        float late = 0f;
        for (int frame = 1; shake.IsActive; frame++)
        {
            host.Step();
            Vector3 offset = camera.LocalPosition - Start;
            Assert.InRange(MathF.Abs(offset.X), 0f, 0.5f + 1e-4f);
            Assert.InRange(MathF.Abs(offset.Y), 0f, 0.5f + 1e-4f);
            Assert.Equal(0f, offset.Z);
            // At 60 frames a second the shake lasts about 60 frames. The late window stops at 55
            // because both variants run back to zero at the end, which would hide the difference
            // between them.
            if (frame <= 15)
            {
                early = MathF.Max(early, offset.Length());
            }
            else if (frame >= 45 && frame <= 55)
            {
                late = MathF.Max(late, offset.Length());
            }
        }

        Assert.Equal(Start, camera.LocalPosition);
        Assert.True(early > 0.25f, $"the shake hardly moved: {early}");
        if (fadeOut)
        {
            // Frame 45 is three quarters through, where a linear fade leaves roughly a quarter of
            // the strength.
            Assert.True(late < early * 0.3f, $"no fade: early {early}, late {late}");
        }
        else
        {
            Assert.True(late > 0.25f, $"faded without fade-out: {late}");
        }
    }

    [Fact]
    public void ShakeDrawsFromTheSharedSeededRandom()
    {
        // Builds a fresh host on each call, so the random sequence restarts from the seed and two
        // calls can be compared.
        Vector3 PathAfter(int seed, int frames)
        {
            var host = new HeadlessHost(new RuntimeOptions { Seed = seed, CollectDraws = false });
            Transform transform = new SceneObject("shaken").Transform;
            transform.ShakeRotation(1f, 30f);
            host.Step(frames);
            return transform.LocalEulerAngles;
        }

        Assert.Equal(PathAfter(4, 10), PathAfter(4, 10));
        // Guards the equality above: a shake that ignored the seed, or did not move, would pass
        // that one too.
        Assert.NotEqual(PathAfter(4, 10), PathAfter(5, 10));
        Assert.Equal(0f, PathAfter(4, 10).X);
    }

    private static void Set(Transform transform, string kind, Vector3 value)
    {
        switch (kind)
        {
            case "position":
                transform.LocalPosition = value;
                break;
            case "scale":
                transform.LocalScale = value;
                break;
            default:
                transform.LocalEulerAngles = value;
                break;
        }
    }

    private static Vector3 Read(Transform transform, string kind) => kind switch
    {
        "position" => transform.LocalPosition,
        "scale" => transform.LocalScale,
        _ => transform.LocalEulerAngles,
    };
}
