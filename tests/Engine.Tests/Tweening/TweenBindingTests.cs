/*
 * Tests the tween methods on transforms, rectangles and colour targets together with a headless
 * host that drives frames, time scale and object destruction. A box sits under a parent moved
 * along X, so world and local values differ. Each test starts tweens, steps the host by frames or
 * seconds, and reads the component back. Where an end state matters, the stepped time runs
 * slightly past the tween's length so that frame rounding cannot leave it unfinished.
 */
using System.Numerics;
using ZombieBeanRodeo.Engine.Hosting;
using ZombieBeanRodeo.Engine.Tweening;

namespace ZombieBeanRodeo.Engine.Tests.Tweening;

public class TweenBindingTests
{
    private const float Tolerance = 1e-3f;
    /// <summary>
    /// Field initialisers run before the constructor body, so the host exists before the scene
    /// objects are created.
    /// </summary>
    private readonly HeadlessHost _host = new(new RuntimeOptions { Seed = 5, CollectDraws = false });
    private readonly SceneObject _parent;
    private readonly SceneObject _box;

    public TweenBindingTests()
    {
        _parent = new SceneObject("parent");
        // With the parent at X = 10, a local X of 2 is a world X of 12, so a tween that mixed up
        // the two spaces would miss its end value.
        _parent.Transform.Position = new Vector3(10f, 0f, 0f);
        _box = new SceneObject("box", _parent.Transform);
    }

    private Transform Box => _box.Transform;

    [Theory]
    [InlineData("position", 12f, 2f)]
    [InlineData("local position", 12f, 2f)]
    [InlineData("local x", 12f, 2f)]
    [InlineData("scale", 3f, 3f)]
    [InlineData("uniform scale", 3f, 3f)]
    [InlineData("scale x", 3f, 1f)]
    public void TransformTweensReachTheirEnd(string kind, float expectedWorld, float expectedLocal)
    {
        Tween tween = kind switch
        {
            "position" => Box.TweenPosition(new Vector3(12f, 0f, 0f), 0.5f),
            "local position" => Box.TweenLocalPosition(new Vector3(2f, 0f, 0f), 0.5f),
            "local x" => Box.TweenLocalPositionX(2f, 0.5f),
            "scale" => Box.TweenScale(new Vector3(3f), 0.5f),
            "scale x" => Box.TweenScaleX(3f, 0.5f),
            _ => Box.TweenScale(3f, 0.5f),
        };

        _host.StepSeconds(0.25);
        Assert.True(tween.IsPlaying);
        _host.StepSeconds(0.3);

        // For scales the local check reads Z instead of X: a uniform scale brings it to 3, while
        // scaling X alone must leave it at 1.
        bool scale = kind.Contains("scale");
        Assert.Equal(expectedWorld, scale ? Box.LossyScale.X : Box.Position.X, Tolerance);
        Assert.Equal(expectedLocal, scale ? Box.LocalScale.Z : Box.LocalPosition.X, Tolerance);
        Assert.True(tween.IsComplete);
        Assert.Same(Box, tween.Target);
    }

    /// <summary>
    /// From 170 to -170 the short way is +20 degrees, so a quarter of it ends at 175. A relative
    /// 350 is a full turn request from 10 to 360 and must not be shortened: 10 + 87.5 = 97.5.
    /// </summary>
    [Theory]
    [InlineData(false, 170f, -170f, 175f)]
    [InlineData(true, 10f, 350f, 97.5f)]
    public void RotationTakesTheShortWayUnlessRelative(bool relative, float start, float to, float quarter)
    {
        Box.LocalEulerAngles = new Vector3(0f, 0f, start);
        Box.TweenLocalRotation(to, 1f).SetEase(Ease.Linear).SetRelative(relative);

        // Fifteen frames at 60 a second are a quarter of the tween, and linear easing makes that a
        // quarter of the way.
        _host.Step(15);

        Assert.Equal(0f, AngleMath.DeltaAngle(quarter, Box.LocalEulerAngles.Z), 0.01f);
    }

    [Fact]
    public void VectorRotationTurnsEveryAxisTheShortWay()
    {
        Box.TweenRotation(new Vector3(0f, 0f, 270f), 0.5f).SetEase(Ease.Linear);

        _host.Step(15);
        // The short way to 270 is -90, and 15 of 30 frames make half of it. The angle may read
        // back as 315, so values above 180 are brought down by a full turn before comparing.
        Assert.Equal(-45f, Box.EulerAngles.Z is > 180f ? Box.EulerAngles.Z - 360f : Box.EulerAngles.Z, 0.01f);
        _host.Step(16);
        Assert.Equal(0f, AngleMath.DeltaAngle(270f, Box.EulerAngles.Z), 0.01f);
    }

    [Fact]
    public void RectangleTweensMoveAnchoredPositionAndSize()
    {
        var panel = SceneObject.CreateUI("panel");
        var rect = (RectTransform)panel.Transform;
        rect.TweenAnchoredPosition(new Vector2(30f, -30f), 0.5f);
        // The delay and the tween together take 0.75 s, just inside the 0.8 s stepped below.
        rect.TweenSize(new Vector2(200f, 100f), 0.5f).SetDelay(0.25f);

        _host.StepSeconds(0.8);

        Assert.Equal(new Vector2(30f, -30f), rect.AnchoredPosition);
        Assert.Equal(new Vector2(200f, 100f), rect.SizeDelta);
    }

    [Fact]
    public void AlphaLeavesTheHueAndColourBlendsAll()
    {
        var tint = _box.AddComponent<Tint>();
        tint.Color = new Color(0.2f, 0.4f, 0.6f, 1f);
        tint.TweenAlpha(0f, 0.5f).SetEase(Ease.Linear);

        _host.StepSeconds(0.25);
        Assert.Equal(0.5f, tint.Color.A, 0.02f);
        // Changes the hue in the middle of the fade. An alpha tween that had stored the whole
        // colour would write the old hue back on its next frame.
        tint.Color = new Color(1f, 1f, 1f, tint.Color.A);
        _host.StepSeconds(0.3);
        Assert.Equal(new Color(1f, 1f, 1f, 0f), tint.Color);

        tint.TweenColor(Color.Red, 0.5f);
        _host.StepSeconds(0.55);
        Assert.Equal(Color.Red, tint.Color);
    }

    [Fact]
    public void CountersTweenThroughGetterAndSetter()
    {
        float volume = 1f;
        int score = 0;
        Tween.To(() => volume, v => volume = v, 0f, 0.5f);
        Tween.To(() => score, v => score = v, 250, 0.5f).SetEase(Ease.Linear);

        _host.StepSeconds(0.25);
        // Halfway to 250 is 125; the margin of 5 allows for the frame on which the stepping stops.
        Assert.InRange(score, 120, 130);
        _host.StepSeconds(0.3);

        Assert.Equal(0f, volume);
        Assert.Equal(250, score);
    }

    [Fact]
    public void TimeScaleZeroFreezesScaledTweensOnly()
    {
        var other = new SceneObject("other").Transform;
        Tween scaled = Box.TweenLocalPosition(new Vector3(5f, 0f, 0f), 0.5f);
        other.TweenLocalPosition(new Vector3(5f, 0f, 0f), 0.5f).SetUnscaled();

        Time.TimeScale = 0f;
        _host.StepSeconds(0.6);

        Assert.Equal(Vector3.Zero, Box.LocalPosition);
        // A frozen tween does not count as paused: it stays in play and moves again once the time
        // scale is back, with no call to Play.
        Assert.True(scaled.IsPlaying);
        Assert.Equal(new Vector3(5f, 0f, 0f), other.LocalPosition);

        Time.TimeScale = 1f;
        _host.StepSeconds(0.6);
        Assert.Equal(new Vector3(5f, 0f, 0f), Box.LocalPosition);
    }

    [Fact]
    public void DestroyingTheTargetEndsItsTweensQuietly()
    {
        int callbacks = 0;
        // The exception count is a running total, so the test compares it with its value from
        // before.
        int exceptions = EngineLog.ExceptionCount;
        var tint = _box.AddComponent<Tint>();
        // The box is a child of the destroyed parent, so its tweens have to end through the
        // hierarchy. Neither OnComplete nor OnKill may run, since a callback could reach for
        // objects that are gone.
        Tween move = Box.TweenLocalPosition(Vector3.One, 1f).OnComplete(() => callbacks++).OnKill(() => callbacks++);
        Tween fade = tint.TweenAlpha(0f, 1f).OnComplete(() => callbacks++);
        Sequence sequence = Sequence.Create().Append(_parent.Transform.TweenScale(2f, 1f)).SetTarget(_parent);
        _host.Step(5);

        SceneObject.Destroy(_parent);
        _host.Step(5);

        Assert.False(move.IsActive || fade.IsActive || sequence.IsActive);
        Assert.Equal(0, callbacks);
        Assert.Equal(exceptions, EngineLog.ExceptionCount);
        Assert.Equal(0, _host.Runtime.Tweens.ActiveCount);
    }

    [Fact]
    public void ASceneObjectStandsForTheTweensOfItsComponents()
    {
        var tint = _box.AddComponent<Tint>();
        // This callback replaces the whole colour, alpha included. The alpha tween was started
        // later and writes its 0.5 on top, which the check on alpha below relies on.
        Box.TweenScale(0.2f, 0.5f).OnComplete(() => tint.Color = Color.Green);
        tint.TweenAlpha(0.5f, 0.5f);
        _host.Step(3);

        Assert.True(_host.Runtime.Tweens.IsTweening(_box));
        Assert.Equal(2, _host.Runtime.Tweens.Complete(_box));

        Assert.Equal(new Vector3(0.2f), Box.LocalScale);
        Assert.Equal(0.5f, tint.Color.A);
        Assert.False(_host.Runtime.Tweens.IsTweening(_box));
        Assert.False(_host.Runtime.Tweens.IsTweening(_parent));
    }

    [Fact]
    public void AZeroLengthTweenStartedInUpdateShowsInTheSameFrame()
    {
        var snapper = _box.AddComponent<Snapper>();
        _host.Step();

        snapper.SnapNow = true;
        // With scaled time stopped, the snap has to come from the tween pass between Update and
        // LateUpdate and not from time moving on.
        Time.TimeScale = 0f;
        _host.Step();

        Assert.Equal(new Vector3(0.5f), snapper.SeenInLateUpdate);
    }
}
