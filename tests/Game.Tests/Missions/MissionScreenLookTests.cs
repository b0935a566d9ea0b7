/*
 * Checks what the player sees on the mission screen: the look and texts of the cards, the scroll
 * position, the place of the coin counter and the fit of a card's pieces. xUnit makes a new
 * instance for each test case, so the scene field starts from the same save record whatever an
 * earlier case changed. A test sets up mission data or screen size first, then opens the screen
 * and reads cards by zero-based index. Tests that need another record or a shorter chain build a
 * second scene of their own.
 */
using ZombieBeanRodeo.Engine;
using ZombieBeanRodeo.Game.Core;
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

    /// <summary>
    /// The order of the checks sets which state wins: the locked layer, then the claimed text, then
    /// the button. Contradictory cards, such as a claimed one whose button still reacts, get
    /// phrases of their own, so a bad mix fails with a readable word instead of passing for a
    /// proper state.
    /// </summary>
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

    /// <summary>
    /// The rows follow the record above: indexes 0 and 2 are finished and unclaimed, 1 is claimed,
    /// 3 is current. Index 4 comes straight after the current mission and so gets the note, while 5
    /// and 49 lie further on and get the padlock.
    /// </summary>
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
        // The amount differs by index, 1254, 1255 and 1299 for the three rows, so a card showing a
        // fixed text or a neighbour's reward would fail.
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
        // Mission4 starts at 4 of 10, so adding 6 finishes it while the screen is hidden. That
        // makes Mission5 current and Mission6 the next locked one, which the second opening has to
        // redraw.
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
        // Mission1 is unclaimed here, so the list already opens at the top. Moving it to 0.3 first
        // makes the final check for 1, the top, depend on Hide.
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
        // Mission30 has index 29, so the first 30 entries are in play and Skip(30) leaves those
        // past the end. The text check shows that these cards were left unfilled and not merely
        // switched off.
        Assert.All(scene.MissionScreen.MissionArray.Skip(30), entry =>
        {
            Assert.False(entry.SceneObject.ActiveSelf);
            Assert.Equal("", entry.ContentText!.Text);
        });
    }

    /// <summary>
    /// Takes the edges from two opposite corners, 0 as bottom left and 2 as top right, which
    /// describes the rectangle fully as long as it isn't rotated.
    /// </summary>
    private static (float Left, float Bottom, float Right, float Top) Box(RectTransform rect)
    {
        Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
        rect.GetWorldCorners(corners);
        return (corners[0].X, corners[0].Y, corners[2].X, corners[2].Y);
    }

    /// <summary>
    /// The strict comparisons let boxes touch: one ending at x = 100 and one starting at 100 don't
    /// overlap, since 100 &lt; 100 is false.
    /// </summary>
    private static bool Overlap(RectTransform a, RectTransform b)
    {
        var (p, q) = (Box(a), Box(b));
        return p.Left < q.Right && q.Left < p.Right && p.Bottom < q.Top && q.Bottom < p.Top;
    }

    [Theory]
    // All twenty finished missions claimed: the current one. Three claimed: the fourth, whose reward waits.
    [InlineData(20, 20)]
    [InlineData(3, 3)]
    public void The_list_opens_at_the_first_mission_not_yet_claimed(int claimed, int expectedEntry)
    {
        using var scene = new ShopScreenScene(saved: record =>
        {
            // Value 20 is Mission21, as the enum counts from 0. With 3 claimed, indexes 0 to 2 are
            // claimed and 3 to 19 are finished but waiting, so the list should open at index 3 and
            // not at the current mission.
            record.CurrentMissionType = 20;
            for (var i = 0; i < 20; i++)
            {
                record.MissionCounterArray[i] = ShopScreenScene.Target;
                record.MissionClaimedCounterArray[i] = i < claimed ? 1 : 0;
            }
        });
        scene.OpenMissions();

        var scroll = scene.MissionScreen.MissionScrollRect!;
        var view = Box(scroll.SceneObject.RectTransform!);
        var entry = Box(scene.Entry(expectedEntry).SceneObject.RectTransform!);
        Assert.True(scroll.VerticalNormalizedPosition < 1f);
        Assert.InRange(entry.Top, view.Bottom, view.Top);
        Assert.InRange(entry.Bottom, view.Bottom, view.Top);
    }

    [Fact]
    public void The_list_opens_at_the_top_while_the_first_mission_is_unclaimed()
    {
        _scene.OpenMissions();

        Assert.Equal(1f, _scene.MissionScreen.MissionScrollRect!.VerticalNormalizedPosition, 3);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    public void A_cards_pieces_never_overlap_and_two_lines_of_text_leave_the_counter_inside_the_card(int width, int height)
    {
        // The longest text the game ships, on a locked card.
        var shipped = MissionAsset.Load();
        var longest = Enumerable.Range(0, MissionAsset.MissionCount).Select(i => shipped.Get(i)!.Content).MaxBy(text => text.Length)!;
        _scene.Missions[4].Content = longest;
        _scene.Host.SetScreenSize(width, height);
        _scene.OpenMissions();

        var entry = _scene.Entry(4);
        var card = entry.SceneObject.RectTransform!;
        var content = entry.ContentText!.SceneObject.RectTransform!;
        var counter = entry.CounterText!.SceneObject.RectTransform!;
        var note = entry.LockedInfoTextObject!.RectTransform!;
        var padlock = entry.LockedImageObject!.RectTransform!;
        var reward = entry.RewardContainerObject!.RectTransform!;
        var claim = entry.TapToClaimTextObject!.RectTransform!;
        // Guards the test's own premise: one line is about one font size high, so a height above
        // 1.5 shows that the text did wrap.
        Assert.True(entry.ContentText.PreferredSize.Y > entry.ContentText.FontSize * 1.5f, "the text runs to two lines");
        Assert.True(entry.ContentText.PreferredSize.Y <= content.Size.Y, $"text {entry.ContentText.PreferredSize.Y} high in a {content.Size.Y} box");
        var (cardBox, counterBox) = (Box(card), Box(counter));
        Assert.True(counterBox.Bottom > cardBox.Bottom && counterBox.Top < cardBox.Top, "the counter stays inside its card");
        // Rectangles are compared whether or not their object is active, so the padlock counts too
        // although this card shows the note in its place. The label names the pair that met.
        foreach (var (a, b, what) in new[]
        {
            (content, counter, "text and counter"), (content, note, "text and locked note"), (content, padlock, "text and padlock"),
            (counter, note, "counter and locked note"), (counter, padlock, "counter and padlock"), (content, reward, "text and reward"),
            (note, reward, "locked note and reward"), (padlock, reward, "padlock and reward"), (counter, claim, "counter and tap to claim"),
        })
        {
            Assert.False(Overlap(a, b), what);
        }
    }
}
