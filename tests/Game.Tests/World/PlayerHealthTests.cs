/*
 * Checks the player's health: rounding, the bar's scale and colours, the end of a run, the red
 * blink after a hit and the reset for a new run. Full health is 50 and a run is started before
 * each test. SetHealth, TakeDamage and StartGame take effect at once, so most checks follow
 * directly; only the blink needs frames to pass.
 */
using ZombieBeanRodeo.Engine;
using ZombieBeanRodeo.Game.Extensions;
using ZombieBeanRodeo.Game.World;

namespace ZombieBeanRodeo.Game.Tests.World;

public sealed class PlayerHealthTests : IDisposable
{
    /// <summary>
    /// Each fill colour pairs with the background of the same name, and the bar must change both
    /// together.
    /// </summary>
    private static readonly Color Green = ColorExtension.HexToColor("#68FB2C");
    private static readonly Color Yellow = ColorExtension.HexToColor("#FBEC2C");
    private static readonly Color Red = ColorExtension.HexToColor("#FB382C");
    private static readonly Color GreenBackground = ColorExtension.HexToColor("#449522");
    private static readonly Color YellowBackground = ColorExtension.HexToColor("#8F9522");
    private static readonly Color RedBackground = ColorExtension.HexToColor("#952722");

    private readonly PlayerRig _rig = new();

    public PlayerHealthTests()
    {
        _rig.StartRun();
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// A row holds the values set in order, the health expected after rounding down and the colour
    /// band. 12.5 is stored as 12, and the bar's scale is that value over 50.
    /// </summary>
    public static TheoryData<float[], float, string> HealthSteps => new()
    {
        { new[] { 47f }, 47f, "green" },
        { new[] { 25f }, 25f, "yellow" },
        { new[] { 12.5f }, 12f, "red" },
        { new[] { 12f }, 12f, "red" },
        // 0.7 of full is in no band: the bar keeps the colour it had.
        { new[] { 25f, 35f }, 35f, "yellow" },
        { new[] { 12f, 40f }, 40f, "red" },
        { new[] { 12f, 50f }, 50f, "green" },
        { new[] { 30.9f }, 30f, "green" },
    };

    [Theory]
    [MemberData(nameof(HealthSteps))]
    public void The_bar_scales_with_health_and_takes_the_colour_of_its_band(float[] steps, float health, string band)
    {
        // Setting the steps one after another lets the colour of an earlier step carry over. 12
        // and then 40 stays red, because 40 / 50 = 0.8 is in no band.
        foreach (var step in steps)
        {
            _rig.Player.SetHealth(step);
        }

        var (fill, background) = band switch
        {
            "green" => (Green, GreenBackground),
            "yellow" => (Yellow, YellowBackground),
            _ => (Red, RedBackground),
        };
        Assert.Equal(health, _rig.Player.Health);
        // The bar shows the unrounded value.
        Assert.Equal(steps[^1] / 50f, _rig.HealthBarScale, 1e-5f);
        Assert.Equal(fill, _rig.Player.HealthBarFillColor);
        Assert.Equal(background, _rig.HealthBarBackground);
        // The lowest health in the rows is 12, so none of them may end the run.
        Assert.True(_rig.World.GamePlaying);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(-20f)]
    public void Health_rounded_down_to_zero_ends_the_run(float health)
    {
        _rig.Player.SetHealth(health);

        Assert.Equal(0f, _rig.Player.Health);
        // The bar uses the unrounded value but does not go below zero: 0.5 leaves 0.5 / 50 = 0.01
        // although health is already 0, and -20 gives 0.
        Assert.Equal(MathF.Max(0f, health) / 50f, _rig.HealthBarScale, 1e-5f);
        Assert.False(_rig.World.GamePlaying);
    }

    [Fact]
    public void Damage_takes_health_and_blinks_red_for_a_quarter_second()
    {
        var normal = _rig.Player.PlayerDefaultColor;
        _rig.Player.TakeDamage(3f);
        Assert.Equal(47f, _rig.Player.Health);
        Assert.Equal(PlayerController.DamageStateType.Hit, _rig.Player.DamageState);

        var colours = new HashSet<Color>();
        var frames = 0;
        // The cap of 60 frames turns a blink that does not end into a failed assertion instead of
        // an endless loop.
        while (_rig.Player.DamageState == PlayerController.DamageStateType.Hit && frames < 60)
        {
            _rig.Host.Step();
            colours.Add(_rig.Sprite.Color);
            frames++;
        }

        Assert.Contains(Red, colours);
        Assert.Contains(normal, colours);
        // A quarter second is 15 frames at 60 frames per second, with one frame of slack.
        Assert.InRange(frames, 15, 16);
        Assert.Equal(normal, _rig.Sprite.Color);
    }

    [Fact]
    public void A_hit_during_the_blink_does_not_lengthen_it()
    {
        _rig.Player.TakeDamage(3f);
        _rig.Host.Step(9);
        _rig.Player.TakeDamage(3f);

        // 9 + 7 = 16 frames have passed since the first hit but only 7 since the second. A
        // restarted blink would still be running here. The second hit does still cost health: 50 -
        // 3 - 3 = 44.
        _rig.Host.Step(7);

        Assert.Equal(44f, _rig.Player.Health);
        Assert.Equal(PlayerController.DamageStateType.None, _rig.Player.DamageState);
    }

    [Fact]
    public void A_new_run_restores_health_colour_place_and_clears_the_charge()
    {
        // The wait, the damage and the move give StartGame something to undo. No Step follows it,
        // so the reset must be complete when the call returns.
        _rig.Host.StepSeconds(2.5);
        _rig.Player.TakeDamage(40f);
        _rig.Player.Transform.Position = new System.Numerics.Vector3(3f, 2f, 0f);

        _rig.Player.StartGame();

        Assert.Equal(50f, _rig.Player.Health);
        Assert.Equal(Green, _rig.Player.HealthBarFillColor);
        Assert.Equal(System.Numerics.Vector3.Zero, _rig.Player.Transform.Position);
        Assert.Equal(_rig.Player.PlayerDefaultColor, _rig.Sprite.Color);
        Assert.Equal(PlayerController.DamageStateType.None, _rig.Player.DamageState);
        Assert.False(_rig.Player.Super.SuperEnabled);
        Assert.Equal(0f, _rig.Player.Super.SuperFill);
        Assert.Equal(1f, _rig.AmmoScale);
    }
}
