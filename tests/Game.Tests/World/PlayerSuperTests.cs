/*
 * Checks how the super attack charges, what it releases and how it is triggered. The constructor
 * starts a run on a shared PlayerRig, so in most tests the charge grows simply by stepping time.
 * Two tests build a second rig with a five-second start delay to keep play from beginning. Attacks
 * then go through Fart, Bomb or FartAndBomb, or through real input, and the results are read from
 * the player's cloud and bomb lists and from the charge values.
 */
using ZombieBeanRodeo.Engine.Input;
using ZombieBeanRodeo.Engine.UI;
using ZombieBeanRodeo.Game.Scenes;

namespace ZombieBeanRodeo.Game.Tests.World;

public sealed class PlayerSuperTests : IDisposable
{
    private readonly PlayerRig _rig = new();

    public PlayerSuperTests()
    {
        _rig.StartRun();
    }

    public void Dispose() => _rig.Dispose();

    private Image AttackImage => _rig.Player.Super.AttackButtonImage!;

    /// <summary>
    /// Steps slightly past the two seconds a charge takes, so that rounding to whole frames can't
    /// leave it just short of full.
    /// </summary>
    private void ChargeFully() => _rig.Host.StepSeconds(2.05);

    [Fact]
    public void The_charge_fills_in_two_seconds_of_play_and_shows_on_the_ammo_bar_and_control()
    {
        _rig.Host.StepSeconds(1.0);
        // One second is half of the two-second charge, so the fill should be near 0.5. The range
        // leaves room for a few frames either way.
        Assert.InRange(_rig.Player.Super.SuperFill, 0.45f, 0.55f);
        Assert.Equal(_rig.Player.Super.SuperFill, _rig.AmmoScale);
        Assert.False(_rig.Player.Super.SuperEnabled);
        Assert.Equal(PlayerSceneBuilder.AttackButtonInactiveColor, AttackImage.Color);

        _rig.Host.StepSeconds(1.05);
        Assert.Equal(1f, _rig.Player.Super.SuperFill);
        Assert.True(_rig.Player.Super.SuperEnabled);
        Assert.Equal(PlayerSceneBuilder.AttackButtonActiveColor, AttackImage.Color);
    }

    [Fact]
    public void The_charge_does_not_fill_while_play_is_stopped()
    {
        using var rig = new PlayerRig(startDelay: 5f);
        rig.StartRun();

        // These 2.5 seconds lie inside the five-second start delay but are longer than a full
        // charge, so any filling outside play would show.
        rig.Host.StepSeconds(2.5);

        Assert.Equal(0f, rig.Player.Super.SuperFill);
        Assert.False(rig.Player.Super.SuperEnabled);
    }

    [Fact]
    public void Twenty_quick_charges_make_the_super_attack_ready()
    {
        using var rig = new PlayerRig(startDelay: 5f);
        rig.StartRun();

        // Each call adds 0.05, so 19 calls reach 0.95 and the twentieth reaches 1. The start delay
        // keeps the timed charge from adding to the count.
        for (var i = 0; i < 19; i++)
        {
            rig.Player.Super.ChargeSuper();
        }
        Assert.False(rig.Player.Super.SuperEnabled);
        // The tolerance absorbs the rounding left by adding a small float 19 times.
        Assert.Equal(0.95f, rig.Player.Super.BombFillImage!.FillAmount, 1e-4f);

        rig.Player.Super.ChargeSuper();
        Assert.True(rig.Player.Super.SuperEnabled);
        Assert.Equal(1f, rig.Player.Super.SuperFill);
    }

    [Fact]
    public void Nothing_is_released_before_the_charge_is_ready()
    {
        _rig.Host.StepSeconds(1.0);

        // The charge is about half full here. The call must release nothing, and it must not spend
        // what has been gathered either.
        _rig.Player.Super.FartAndBomb();

        Assert.Empty(_rig.Player.FartObjectList);
        Assert.Empty(_rig.Player.BombObjectList);
        Assert.True(_rig.Player.Super.SuperFill > 0f);
    }

    [Fact]
    public void A_fart_leaves_the_charge_ready_a_bomb_uses_it_up()
    {
        ChargeFully();

        // Fart needs a ready charge but does not spend it, so two calls give two clouds.
        _rig.Player.Super.Fart();
        _rig.Player.Super.Fart();
        Assert.Equal(2, _rig.Player.FartObjectList.Count);
        Assert.True(_rig.Player.Super.SuperEnabled);
        Assert.All(_rig.Player.FartObjectList, cloud => Assert.Same(_rig.FartContainer, cloud.Transform.Parent));

        // The first Bomb empties the charge, so the second finds it not ready and the list stays
        // at one.
        _rig.Player.Super.Bomb();
        _rig.Player.Super.Bomb();
        Assert.Single(_rig.Player.BombObjectList);
        Assert.Same(_rig.BombContainer, _rig.Player.BombObjectList[0].Transform.Parent);
        Assert.True(_rig.Player.BombObjectList[0].ActiveSelf);
        Assert.False(_rig.Player.Super.SuperEnabled);
        Assert.Equal(0f, _rig.Player.Super.SuperFill);
        Assert.Equal(0f, _rig.Player.Super.BombFillImage!.FillAmount);
        Assert.Equal(PlayerSceneBuilder.AttackButtonInactiveColor, AttackImage.Color);

        // The next charge takes the full two seconds again.
        _rig.Host.StepSeconds(1.9);
        // 1.9 seconds falls short of the two that are needed. The next 0.15 brings the total to
        // 2.05, which passes it.
        Assert.False(_rig.Player.Super.SuperEnabled);
        _rig.Host.StepSeconds(0.15);
        Assert.True(_rig.Player.Super.SuperEnabled);
    }

    [Fact]
    public void Bomb_and_cloud_are_placed_where_the_player_stands()
    {
        // The player is moved off the origin first, so a cloud or bomb left at a default position
        // would fail the checks below.
        _rig.Player.Transform.Position = new System.Numerics.Vector3(2f, 1.5f, 0f);
        ChargeFully();

        _rig.Player.Super.FartAndBomb();

        var cloud = _rig.Player.FartObjectList[0].Transform.Position;
        var bomb = _rig.Player.BombObjectList[0].Transform.Position;
        Assert.Equal(2f, cloud.X, 1e-4f);
        Assert.Equal(1.5f, bomb.Y, 1e-4f);
    }

    /// <summary>
    /// Pairs a readable name with the action that performs the attack on a given rig. The actions
    /// take the rig as a parameter because this property is static and can't reach the test's own
    /// instance.
    /// </summary>
    public static TheoryData<string, Action<PlayerRig>> AttackControls => new()
    {
        { "attack control", rig => rig.Scene.AttackButton.OnClick.Invoke() },
        { "space", rig => rig.Host.TapKey(Key.Space) },
        {
            "space tapped between two frames", rig =>
            {
                // Press and release both happen before the next frame, so the key is already up
                // when the frame runs. The tap must still count.
                rig.Host.PressKey(Key.Space);
                rig.Host.ReleaseKey(Key.Space);
                rig.Host.Step();
            }
        },
        {
            "gamepad A", rig =>
            {
                rig.Host.Input.SetGamepad(new GamepadState(true, default, default, GamepadButtons.A));
                rig.Host.Step();
            }
        },
    };

    [Theory]
    [MemberData(nameof(AttackControls))]
    public void Each_attack_control_releases_one_cloud_and_one_bomb(string control, Action<PlayerRig> press)
    {
        ChargeFully();

        press(_rig);

        // The control's name is passed as the failure message, so a failing case tells which input
        // did not work.
        Assert.True(_rig.Player.FartObjectList.Count == 1, control);
        Assert.Single(_rig.Player.BombObjectList);
        Assert.False(_rig.Player.Super.SuperEnabled);
    }
}
