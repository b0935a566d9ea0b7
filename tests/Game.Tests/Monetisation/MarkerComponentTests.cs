/*
 * Checks two components that switch off the object they are on: one by platform, the other by the
 * age range in force. Each test works on a fresh GameTestHost. The age test builds the save data,
 * the build type and the gate first, then lets a single frame decide what stays visible.
 */
using ZombieBeanRodeo.Engine;
using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.Monetisation;
using static ZombieBeanRodeo.Game.Monetisation.UIPrivacyController;

namespace ZombieBeanRodeo.Game.Tests.Monetisation;

public sealed class MarkerComponentTests : IDisposable
{
    private readonly GameTestHost _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void An_object_meant_only_for_iOS_switches_off_on_the_desktop_when_created_and_each_time_it_comes_on()
    {
        var marked = new SceneObject("iOS Only");
        marked.AddComponent<ObjectDisabledNotOnIOS>();
        Assert.False(marked.ActiveSelf);

        marked.SetActive(true);

        Assert.False(marked.ActiveSelf);
    }

    [Theory]
    [InlineData(AgeRangeType.None, true)]
    [InlineData(AgeRangeType.YoungerThanThirteen, false)]
    [InlineData(AgeRangeType.ThirteenToSeventeen, true)]
    [InlineData(AgeRangeType.EighteenAndOlder, true)]
    public void An_object_hidden_from_children_follows_the_range_before_its_first_frame(AgeRangeType range, bool shown)
    {
        var save = _game.Add<SaveGameController>();
        // The stored range counts only in a publish build; elsewhere the gate's debug range would
        // replace the value set below.
        _game.Add<GameController>().Build = GameController.BuildType.PublishBuild;
        save.SaveGameData.AgeRangeType = (int)range;
        var gate = new SceneObject("Gate");
        gate.SetActive(false);
        gate.AddComponent<UIPrivacyController>();
        var marked = new SceneObject("Link Out");
        marked.AddComponent<ObjectDisabledOnUnderAge>();
        // The gate comes on after the marker was added, so the marker must still pick up the range
        // by the end of the one step below.
        gate.SetActive(true);

        _game.Host.Step();

        Assert.Equal(shown, marked.ActiveSelf);
    }
}
