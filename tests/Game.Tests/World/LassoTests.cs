/*
 * Covers the flight of the lasso loop and its distance helper on a full player rig. A run has to
 * be started before a throw, and the loop's state is read after the host has stepped the simulated
 * time.
 */
using System.Numerics;
using ZombieBeanRodeo.Game.World;

namespace ZombieBeanRodeo.Game.Tests.World;

public sealed class LassoTests : IDisposable
{
    private readonly PlayerRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private Lasso Lasso => _rig.Scene.Lasso;

    [Fact]
    public void A_thrown_loop_flies_at_two_units_a_second_and_comes_back_past_six_units()
    {
        _rig.StartRun();
        // Starting at the origin makes the x position equal to the distance flown.
        Lasso.Transform.Position = Vector3.Zero;

        Lasso.Throw(new Vector3(1f, 0f, 0f));
        _rig.Host.StepSeconds(1.0);
        Assert.True(Lasso.Moving);
        Assert.Equal(2f, Lasso.Transform.Position.X, 0.1f);

        // In all 3.2 seconds at 2 units per second would reach 6.4, past the limit of 6, so the
        // loop is back at the player and inactive.
        _rig.Host.StepSeconds(2.2);

        Assert.False(Lasso.Moving);
        Assert.False(Lasso.SceneObject.ActiveSelf);
        Assert.Equal(_rig.Player.Transform.Position, Lasso.Transform.Position);
    }

    [Fact]
    public void While_play_is_stopped_the_loop_is_not_pulled_back()
    {
        // The ten second start delay keeps play stopped for the few frames stepped here.
        using var rig = new PlayerRig(startDelay: 10f);
        rig.StartRun();
        var lasso = rig.Scene.Lasso;

        lasso.Throw(new Vector3(0f, 1f, 0f));
        // 9 units is beyond the limit of 6, so only the stopped play keeps the loop out.
        lasso.Transform.Position = new Vector3(0f, 9f, 0f);
        rig.Host.Step(3);

        Assert.True(lasso.Moving);
        Assert.True(lasso.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The last row needs the coordinates subtracted before squaring: in a float, 1e7 squared would
    /// swallow the difference of 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 3f, 4f, 5f)]
    [InlineData(-1f, -1f, -1f, -1f, 0f)]
    [InlineData(1e7f, 0f, 1e7f, 1f, 1f)]
    public void Distance2D_is_the_plane_distance(float x1, float y1, float x2, float y2, float distance)
    {
        Assert.Equal(distance, Lasso.Distance2D(new Vector2(x1, y1), new Vector2(x2, y2)), 1e-5f);
    }
}
