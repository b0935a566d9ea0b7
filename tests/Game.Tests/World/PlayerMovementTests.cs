/*
 * Checks how the player moves: keys steer through the joystick, walking tilts and flips the
 * sprite, and a push on the physics body fades out. Movement depends on the screen and on play
 * being under way, so the run is started first. The main menu and a delayed start are tested as
 * the cases where keys must not move him. Distances follow from simulated seconds times speed,
 * with a small tolerance for single frames.
 */
using System.Numerics;
using ZombieBeanRodeo.Engine;
using ZombieBeanRodeo.Engine.Input;
using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.UI;

namespace ZombieBeanRodeo.Game.Tests.World;

public sealed class PlayerMovementTests : IDisposable
{
    private readonly PlayerRig _rig = new();

    public PlayerMovementTests()
    {
        _rig.StartRun();
    }

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData(Key.D, 1f, 0f, false)]
    [InlineData(Key.Left, -1f, 0f, true)]
    // Straight up (x exactly 0) turns the cowboy to face left.
    [InlineData(Key.W, 0f, 1f, true)]
    public void Keys_walk_the_player_through_the_stick_at_four_units_a_second(Key key, float dx, float dy, bool facesLeft)
    {
        _rig.Host.PressKey(key);
        _rig.Host.StepSeconds(0.5);

        var position = _rig.Player.Transform.Position;
        // Half a second at 4 units per second, less the frame that the stick needs to take the key.
        Assert.Equal(dx * 2f, position.X, 0.1f);
        // One frame at this speed is about 4 / 60 = 0.07 units, so the tolerance of 0.1 covers the
        // frame lost at the start.
        Assert.Equal(dy * 2f, position.Y, 0.1f);
        Assert.Equal(facesLeft, _rig.Sprite.FlipX);
        Assert.True(_rig.Scene.Joystick.HasInput());
    }

    [Fact]
    public void Walking_waddles_and_standing_still_stands_upright()
    {
        _rig.Host.PressKey(Key.Right);
        var angles = new List<float>();
        for (var i = 0; i < 20; i++)
        {
            _rig.Host.Step();
            // The tilt is sampled after every frame, since the swing shows only over time.
            angles.Add(_rig.Player.Transform.EulerAngles.Z);
        }
        Assert.All(angles, a => Assert.InRange(a, 0f, 2.0001f));
        // A spread of more than one degree proves that the tilt swings and is not just held at a
        // fixed angle.
        Assert.True(angles.Max() - angles.Min() > 1f);

        _rig.Host.ReleaseKey(Key.Right);
        _rig.Host.Step(2);
        Assert.Equal(0f, _rig.Player.Transform.EulerAngles.Z, 1e-4f);
    }

    [Fact]
    public void The_player_stands_still_while_play_is_stopped()
    {
        // The five second delay outlasts the half second stepped here, so play has not begun while
        // the key is down.
        using var rig = new PlayerRig(startDelay: 5f);
        rig.StartRun();
        rig.Host.PressKey(Key.Right);

        rig.Host.StepSeconds(0.5);

        Assert.Equal(Vector3.Zero, rig.Player.Transform.Position);
    }

    [Fact]
    public void On_the_main_menu_the_player_stays_at_the_origin_in_the_equipped_look()
    {
        // The player walks away first, so finding him at the origin later shows that the menu puts
        // him back. The key stays down throughout.
        _rig.Host.PressKey(Key.Right);
        _rig.Host.StepSeconds(0.5);
        _rig.Screens.PushUI(UIController.UIType.MainMenu);
        var assets = new SceneObject("Assets").AddComponent<AssetController>();
        // Item 3 selects the Bean3 sprite, which is applied on the next frame.
        _rig.Save.SaveGameData.CurrentEquippedShopItem = 3;

        _rig.Host.Step();
        Assert.Equal(Vector3.Zero, _rig.Player.Transform.Position);
        Assert.Same(assets.SpriteAsset!.Bean3, _rig.Sprite.Sprite);

        // Past the tenth item there is no look: the last one stays.
        _rig.Save.SaveGameData.CurrentEquippedShopItem = 12;
        _rig.Host.Step();
        Assert.Same(assets.SpriteAsset!.Bean3, _rig.Sprite.Sprite);
    }

    [Theory]
    [InlineData(3f, 0f)]
    [InlineData(-3f, 0f)]
    [InlineData(0f, -3f)]
    [InlineData(-2f, 2f)]
    public void A_push_dies_down_at_two_units_a_second_whichever_way_it_points(float vx, float vy)
    {
        var body = _rig.Player.GetComponent<Engine.Physics.RigidBody2D>()!;
        body.Velocity = new Vector2(vx, vy);

        // Half a second at 2 units per second squared takes 1 off each axis that is not zero: 3
        // becomes 2 and -3 becomes -2.
        _rig.Host.StepSeconds(0.5);
        var half = body.Velocity;
        // After 1.7 seconds the loss could be 3.4, more than the largest start of 3. The velocity
        // must then be exactly zero and not have changed sign.
        _rig.Host.StepSeconds(1.2);

        // After half a second each axis has lost about one unit per second towards zero, never past it.
        Assert.Equal(vx - MathF.Sign(vx) * 1f, half.X, 0.1f);
        Assert.Equal(vy - MathF.Sign(vy) * 1f, half.Y, 0.1f);
        Assert.Equal(Vector2.Zero, body.Velocity);
        // The push has to move the player as well: from 3 units per second he slides about 3 * 3 /
        // (2 * 2) = 2.25 units.
        Assert.True(_rig.Player.Transform.Position.Length() > 0.5f);
    }
}
