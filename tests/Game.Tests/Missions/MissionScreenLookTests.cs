using ZombieBeanRodeo.Game.Missions;
using ZombieBeanRodeo.Game.Monetisation;
using ZombieBeanRodeo.Game.Tests.Shop;
using static ZombieBeanRodeo.Game.Missions.MissionController;

namespace ZombieBeanRodeo.Game.Tests.Missions;

public sealed class MissionScreenLookTests : IDisposable
{
    // Mission2 was claimed already; Mission1 and Mission3 wait; Mission4 is current at 4 of 10.
    private readonly ShopScreenScene _scene = new(saved: record => record.MissionClaimedCounterArray[1] = 1);

    public void Dispose() => _scene.Dispose();

    private static string Look(Mission entry)
    {
        if (entry.LockedBackgroundObject!.ActiveSelf)
        {
            return entry.LockedImageObject!.ActiveSelf ? "locked" : entry.LockedInfoTextObject!.ActiveSelf ? "locked next" : "locked, no picture";
        }
        if (entry.ClaimedTextObject!.ActiveSelf)
        {
            return entry.RewardContainerObject!.ActiveSelf || entry.MissionButton!.Interactable ? "claimed, still live" : "claimed";
        }
        if (!entry.MissionButton!.Interactable)
        {
            return "dead button";
        }
        return entry.TapToClaimTextObject!.ActiveSelf ? "ready to claim" : "in progress";
    }

    [Theory]
    [InlineData(0, "ready to claim")]
    [InlineData(1, "claimed")]
    [InlineData(2, "ready to claim")]
    [InlineData(3, "in progress")]
    [InlineData(4, "locked next")]
    [InlineData(5, "locked")]
    [InlineData(49, "locked")]
    public void Each_entry_shows_the_look_of_its_mission(int index, string look)
    {
        _scene.OpenMissions();

        Assert.Equal(look, Look(_scene.Entry(index)));
    }

    [Fact]
    public void An_entry_shows_its_text_progress_and_reward_and_only_a_ready_one_pulses()
    {
        _scene.Missions[0].RewardAmount = 1500;
        _scene.OpenMissions();

        var ready = _scene.Entry(0);
        var current = _scene.Entry(3);
        Assert.Equal("Mission 1", ready.ContentText!.Text);
        Assert.Equal("10/10", ready.CounterText!.Text);
        Assert.Equal("1500", ready.CoinRewardText!.Text);
        Assert.Equal("4/10", current.CounterText!.Text);
        Assert.True(ready.TapToClaimPulsing);
        Assert.False(current.TapToClaimPulsing);
        Assert.True(ready.RewardContainerObject!.ActiveSelf);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(49)]
    public void A_locked_entry_shows_its_real_reward(int index)
    {
        _scene.Missions[index].RewardAmount = 1250 + index;
        _scene.OpenMissions();

        var entry = _scene.Entry(index);
        Assert.True(entry.LockedBackgroundObject!.ActiveSelf);
        Assert.True(entry.RewardContainerObject!.ActiveSelf);
        Assert.Equal((1250 + index).ToString(System.Globalization.CultureInfo.InvariantCulture), entry.CoinRewardText!.Text);
    }

    [Fact]
    public void The_entries_follow_progress_made_between_two_openings()
    {
        _scene.OpenMissions();
        _scene.MissionScreen.Hide(false);
        _scene.MissionController.UpdateMissionCounter(MissionType.Mission4, 6, MissionCounterType.AddToCounter);
        _scene.OpenMissions();

        Assert.Equal("ready to claim", Look(_scene.Entry(3)));
        Assert.Equal("in progress", Look(_scene.Entry(4)));
        Assert.Equal("locked next", Look(_scene.Entry(5)));
    }

    [Fact]
    public void Opening_sends_its_event_and_shows_the_coin_counter_in_front()
    {
        _scene.OpenMissions();

        var counter = _scene.Screens.CoinCounter.RectTransform;
        Assert.Equal(AnalyticsEventName.UIMission, Assert.Single(_scene.Events));
        Assert.Same(_scene.MissionScreen.Transform, counter.Parent);
        Assert.Equal(_scene.MissionScreen.Transform.ChildCount - 1, counter.GetSiblingIndex());
    }

    [Fact]
    public void Closing_gives_the_counter_back_and_scrolls_the_list_to_the_top()
    {
        var counter = _scene.Screens.CoinCounter.RectTransform;
        var home = counter.Parent;
        int place = counter.GetSiblingIndex();
        _scene.OpenMissions();
        var scroll = _scene.MissionScreen.MissionScrollRect!;
        scroll.VerticalNormalizedPosition = 0.3f;

        _scene.MissionScreen.Hide(false);

        Assert.Same(home, counter.Parent);
        Assert.Equal(place, counter.GetSiblingIndex());
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void Entries_past_the_last_mission_in_play_are_hidden_and_never_drawn()
    {
        using var scene = new ShopScreenScene(last: MissionType.Mission30);
        scene.OpenMissions();

        Assert.True(scene.Entry(29).SceneObject.ActiveSelf);
        Assert.Equal("Mission 30", scene.Entry(29).ContentText!.Text);
        Assert.All(scene.MissionScreen.MissionArray.Skip(30), entry =>
        {
            Assert.False(entry.SceneObject.ActiveSelf);
            Assert.Equal("", entry.ContentText!.Text);
        });
    }
}
