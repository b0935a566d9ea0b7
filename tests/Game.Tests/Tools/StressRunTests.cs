using ZombieBeanRodeo.Engine;
using ZombieBeanRodeo.Game.Scenes;
using ZombieBeanRodeo.Game.Tests.Scenes;
using ZombieBeanRodeo.Game.World;

namespace ZombieBeanRodeo.Game.Tests.Tools;

/// <summary>A --stress run with the bot: the field fills to the stressed caps at once and stays full.</summary>
public sealed class StressRunTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void The_field_fills_to_the_stressed_caps_and_stays_full_for_the_whole_run(int stress)
    {
        using var scene = new GameSceneRig(seed: 5, autoplay: true, stress: stress);
        var world = WorldController.Instance!;
        var player = PlayerController.Instance!;
        Assert.True(scene.Host.StepUntil(() => world.GamePlaying, 60 * 120));
        scene.Host.Step(2);

        var health = player.Health;
        // Blasts, flying items and the outer bound knock beans out after the spawner ran, so a frame may
        // end a few short; the spawner's next frames must fill the gap, never let it last.
        int beansShortRun = 0, itemsShortRun = 0, longestShortRun = 0;
        for (var frame = 0; frame < 60 * 60; frame++)
        {
            scene.Host.Step();
            Assert.True(world.GamePlaying);
            beansShortRun = world.ActiveEnemyCount < (world.MaxEnemiesAllowed * stress) + 1 ? beansShortRun + 1 : 0;
            itemsShortRun = world.ActiveItemCount < (world.MaxItemsAllowed * stress) + 1 ? itemsShortRun + 1 : 0;
            longestShortRun = Math.Max(longestShortRun, Math.Max(beansShortRun, itemsShortRun));
        }

        Assert.True(longestShortRun <= 2, $"the field stayed short of its caps for {longestShortRun} frames in a row");
        Assert.Equal(health, player.Health);
        Assert.Equal(world.EnemiesAllowedPeak, world.PeakEnemyCount);
        Assert.Equal(world.ItemsAllowedPeak, world.PeakItemCount);
        Assert.True(world.EnemiesAllowedPeak >= 21 * stress);
        Assert.Equal(0, EngineLog.ExceptionCount);
    }
}
