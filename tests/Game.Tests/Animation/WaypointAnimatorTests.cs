/*
 * Walks animators along lists of markers and checks where they are at set times. A waypoint waits
 * for its DelayUntilStart and then moves for its Duration, and a pass lasts the sum of these. The
 * world version follows transforms and the UI version anchored positions. Once stopped, by a call
 * or at the end of a single pass, the walker rests on its first marker.
 */
using System.Numerics;
using ZombieBeanRodeo.Engine;
using ZombieBeanRodeo.Game.Animation;

namespace ZombieBeanRodeo.Game.Tests.Animation;

public sealed class WaypointAnimatorTests : IDisposable
{
    private readonly GameTestHost _host = new();

    public void Dispose() => _host.Dispose();

    private static readonly Vector3 First = new(4f, 0f, 0f);
    /// <summary>
    /// Both markers share X = 4, so the second leg changes Y alone and a look at Y tells how far it
    /// has come.
    /// </summary>
    private static readonly Vector3 Second = new(4f, 6f, 0f);

    [Fact]
    public void A_world_walk_moves_pauses_moves_and_starts_its_next_pass_after_the_sum_of_its_times()
    {
        var walker = _host.Add<TransformWorldPositionAnimator>("Walker");
        walker.Waypoints.Add(new TransformWorldPositionAnimatorData { Position = Marker("A", First), DelayUntilStart = 0f, Duration = 1f });
        walker.Waypoints.Add(new TransformWorldPositionAnimatorData { Position = Marker("B", Second), DelayUntilStart = 0.5f, Duration = 2f });
        walker.StartAnimation();

        // The first leg ends at 1 s, the pause at 1.5 s and the second leg at 1.5 + 2 = 3.5 s. The
        // readings at 1, 1.5, 2.5 and 3.5 s fall on the first marker twice, on the way, and on the
        // second marker.
        Step(1);
        AssertNear(First, walker.Transform.Position);
        Step(0.5);
        AssertNear(First, walker.Transform.Position);
        Step(1);
        Assert.InRange(walker.Transform.Position.Y, 1f, 5f);
        Step(1);
        AssertNear(Second, walker.Transform.Position);

        // The next pass heads for the first marker again.
        Step(0.5);
        Assert.True(walker.Transform.Position.Y < Second.Y - 0.5f);
        // The stop comes at 4 s, halfway through the first leg of the second pass, so the walker
        // has to jump to the first marker.
        walker.StopAnimation();
        AssertNear(First, walker.Transform.Position);
    }

    [Fact]
    public void A_ui_walk_follows_its_markers_anchored_positions_once_without_repeat_then_rests_on_the_first()
    {
        var element = SceneObject.CreateUI("Walker", null);
        var walker = element.AddComponent<UIRectTransformAnchoredPositionAnimator>();
        walker.Repeat = false;
        walker.Waypoints.Add(new UIRectTransformAnchoredPositionAnimatorData { Position = UIMarker("A", new Vector2(10f, 0f)), Duration = 0.5f });
        walker.Waypoints.Add(new UIRectTransformAnchoredPositionAnimatorData { Position = UIMarker("B", new Vector2(10f, 40f)), Duration = 0.5f });
        walker.StartAnimation();

        Step(0.5);
        AssertNear(new Vector3(10f, 0f, 0f), new Vector3(element.RectTransform!.AnchoredPosition, 0f));
        // This is 0.95 s into a pass of 0.5 + 0.5 = 1 s, near the end of the climb to 40. The next
        // 0.1 s leads past the end, where the walker stops by itself.
        Step(0.45);
        Assert.True(element.RectTransform.AnchoredPosition.Y > 30f);
        Step(0.1);
        Assert.False(walker.Animating);
        AssertNear(new Vector3(10f, 0f, 0f), new Vector3(element.RectTransform.AnchoredPosition, 0f));
    }

    private void Step(double seconds) => _host.Host.StepSeconds(seconds);

    private static Transform Marker(string name, Vector3 position)
    {
        var marker = new SceneObject(name);
        marker.Transform.Position = position;
        return marker.Transform;
    }

    private static RectTransform UIMarker(string name, Vector2 anchored)
    {
        var marker = SceneObject.CreateUI(name, null).RectTransform!;
        marker.AnchoredPosition = anchored;
        return marker;
    }

    /// <summary>
    /// Compares by distance, since positions worked out frame by frame seldom match exactly.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, was {actual}");
}
