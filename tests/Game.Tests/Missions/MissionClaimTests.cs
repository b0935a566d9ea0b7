/*
 * Claims mission rewards on the opened mission screen and steps a headless host frame by frame to
 * watch the payout. The coins and the claimed flag change in the record at the tap, while the
 * claimed look, the scrolling and the right to close the screen wait for the coin animation. Three
 * animation types are covered: coins that slide to the counter, coins that rise, and a text that
 * only counts. Other tests cover taps that must do nothing, the analytics events and the return of
 * pooled coins.
 */
using System.Numerics;
using ZombieBeanRodeo.Engine;
using ZombieBeanRodeo.Engine.Hosting;
using ZombieBeanRodeo.Game.Audio;
using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.Missions;
using ZombieBeanRodeo.Game.Monetisation;
using ZombieBeanRodeo.Game.Tests.Shop;
using static ZombieBeanRodeo.Game.Missions.Mission;

namespace ZombieBeanRodeo.Game.Tests.Missions;

public sealed class MissionClaimTests
{
    private const int StartCoins = 100;

    /// <summary>
    /// Starts with a known purse and sets the reward of the first mission, which is ready to claim;
    /// the animation type is set on the screen before a test opens it.
    /// </summary>
    private static ShopScreenScene Scene(CoinAnimationType type, int reward = ShopScreenScene.Reward) => new(
        saved: record => record.Coin = StartCoins,
        missions: missions => missions[0].RewardAmount = reward,
        screen: screen => screen.CoinAnimationType = type);

    private static bool Claimed(Mission entry) => entry.ClaimedTextObject!.ActiveSelf;

    /// <summary>
    /// Coins are pooled objects, so an active one counts as flying even while it still waits at its
    /// start.
    /// </summary>
    private static int FlyingCoins(ShopScreenScene scene) => scene.Screens.CoinPool.PooledObjectList.Count(coin => coin.ActiveSelf);

    /// <summary>
    /// Rounds to the nearest frame, which can land just before or after the given time; the tests
    /// leave a few frames of margin for this.
    /// </summary>
    private static int Frames(double seconds) => (int)Math.Round(seconds / HeadlessHost.FrameSeconds);

    // A record already near the largest total keeps it rather than wrapping to a negative purse.
    [Fact]
    public void A_reward_past_the_largest_coin_total_stops_there()
    {
        // 25 on top of this purse would pass int.MaxValue by 20.
        using var scene = new ShopScreenScene(
            saved: record => record.Coin = int.MaxValue - 5,
            missions: missions => missions[0].RewardAmount = 25,
            screen: screen => screen.CoinAnimationType = CoinAnimationType.OnlyText);
        scene.OpenMissions();

        scene.Entry(0).ClaimReward();

        Assert.Equal(int.MaxValue, scene.Record.Coin);
        Assert.Equal(int.MaxValue, scene.Saved().Coin);
    }

    // The claimed look comes with the end of the coin animation; until then the screen cannot close.
    [Theory]
    [InlineData(CoinAnimationType.SlideToCoinIcon, 25, 0.025 * 19 + 0.4)]
    [InlineData(CoinAnimationType.RisingCoin, 25, 0.4 / 3 + 0.02 * 19)]
    [InlineData(CoinAnimationType.RisingCoin, 4, 0.4 / 3 + 0.1 * 3)]
    [InlineData(CoinAnimationType.OnlyText, 10, 0.7)]
    [InlineData(CoinAnimationType.OnlyText, 20, 0.8)]
    [InlineData(CoinAnimationType.OnlyText, 100, 1.0)]
    public void A_claim_ends_when_its_coin_animation_ends(CoinAnimationType type, int reward, double seconds)
    {
        // The times follow from at most twenty coins: 25 sliding coins have 19 gaps of 0.025 s and
        // a last flight of 0.4 s, 0.875 s in all. Rising coins leave 0.02 s apart when there are
        // twenty, but 0.1 s apart when there are four. Text time grows from 0.7 s at 10 to 0.8 s
        // at 20, and is 1.0 s at 100.
        using var scene = Scene(type, reward);
        scene.OpenMissions();
        var entry = scene.Entry(0);

        entry.ClaimReward();

        // Paid and marked before a single frame has run, so the reward does not depend on the
        // animation reaching its end.
        Assert.Equal(StartCoins + reward, scene.Record.Coin);
        Assert.Equal(1, scene.Record.MissionClaimedCounterArray[0]);
        // Three frames before the expected end the payout must still be running; six frames on,
        // three after the end, it must be over. That pins the duration to within three frames each
        // way.
        scene.Host.Step(Frames(seconds) - 3);
        Assert.False(Claimed(entry));
        Assert.False(scene.UI.UIHideEnabled);
        Assert.False(scene.MissionScreen.MissionScrollRect!.Enabled);
        scene.Host.Step(6);
        Assert.True(Claimed(entry));
        Assert.False(entry.RewardContainerObject!.ActiveSelf);
        Assert.False(entry.MissionButton!.Interactable);
        Assert.True(scene.UI.UIHideEnabled);
        Assert.True(scene.MissionScreen.MissionScrollRect!.Enabled);
        Assert.Equal(0, FlyingCoins(scene));
    }

    [Theory]
    [InlineData(10, 0.7f)]
    [InlineData(100, 1.0f)]
    public void A_text_only_payout_keeps_its_count_time_on_the_entry(int reward, float seconds)
    {
        using var scene = Scene(CoinAnimationType.OnlyText, reward);
        scene.OpenMissions();

        scene.Entry(0).ClaimReward();

        Assert.Equal(seconds, scene.Entry(0).AnimationDuration, 4);
    }

    [Theory]
    [InlineData(CoinAnimationType.SlideToCoinIcon)]
    [InlineData(CoinAnimationType.RisingCoin)]
    public void A_reward_of_nothing_is_claimed_at_once(CoinAnimationType type)
    {
        using var scene = Scene(type, reward: 0);
        scene.OpenMissions();

        scene.Entry(0).ClaimReward();

        // No frame is stepped: with no coin to wait for, the claim finishes inside the call.
        Assert.True(Claimed(scene.Entry(0)));
        Assert.True(scene.UI.UIHideEnabled);
        Assert.Equal(0, FlyingCoins(scene));
    }

    [Theory]
    [InlineData(CoinAnimationType.SlideToCoinIcon, 25, 20)]
    [InlineData(CoinAnimationType.RisingCoin, 25, 20)]
    [InlineData(CoinAnimationType.SlideToCoinIcon, 7, 7)]
    [InlineData(CoinAnimationType.OnlyText, 25, 0)]
    public void At_most_twenty_coins_fly(CoinAnimationType type, int reward, int coins)
    {
        using var scene = Scene(type, reward);
        scene.OpenMissions();

        scene.Entry(0).ClaimReward();

        // Counted before any frame runs, so the coins are all taken from the pool at the tap,
        // including those that leave later.
        Assert.Equal(coins, FlyingCoins(scene));
    }

    [Fact]
    public void Sliding_coins_leave_a_fortieth_of_a_second_apart_while_their_pings_come_every_fiftieth()
    {
        using var scene = Scene(CoinAnimationType.SlideToCoinIcon);
        scene.OpenMissions();
        var entry = scene.Entry(0);
        var start = entry.CoinRectTransform!.Position;
        // Taken as a baseline, so that plays from before the claim are not counted.
        int pingsBefore = scene.Played(AudioController.SoundEffectType.MissionClaim);

        entry.ClaimReward();
        scene.Host.Step(10);
        int pings = scene.Played(AudioController.SoundEffectType.MissionClaim) - pingsBefore;
        scene.Host.Step(9);
        // Waiting coins are active too, so distance from the start tells which have left; the
        // small threshold ignores rounding.
        int moved = scene.Screens.CoinPool.PooledObjectList.Count(coin => coin.ActiveSelf && Vector3.Distance(coin.Transform.Position, start) > 0.01f);

        // After 1/6 s: pings at 0, 0.02 ... 0.16 (nine); at 0.025 steps there would be seven.
        Assert.InRange(pings, 8, 10);
        // After 19/60 s: coins that left at 0, 0.025 ... 0.3 (thirteen); at 0.02 steps there would be sixteen.
        Assert.InRange(moved, 12, 14);
    }

    [Fact]
    public void Sliding_coins_end_on_the_counter_icon_and_the_counter_counts_to_the_new_total()
    {
        using var scene = Scene(CoinAnimationType.SlideToCoinIcon);
        scene.OpenMissions();
        var icon = scene.MissionScreen.CoinRectTransform!;
        var entry = scene.Entry(0);

        entry.ClaimReward();
        var first = scene.Screens.CoinPool.PooledObjectList.First(coin => coin.ActiveSelf).Transform;
        // Twelve frames are 0.2 s, early enough that the counter must be strictly between the old
        // and the new total.
        scene.Host.Step(12);
        int halfway = scene.Refs.Coin.Amount;
        // Goes on to 0.43 s in all, just past the 0.4 s flight of the first coin.
        scene.Host.Step(Frames(0.43) - 12);
        float distance = Vector3.Distance(first.Position, icon.Position);
        // Brings the time to about 1.03 s, beyond the 0.875 s that the longest slide of twenty
        // coins takes.
        scene.Host.Step(Frames(0.6));

        Assert.True(distance < 1f, $"The first coin is {distance} px from the counter's icon.");
        Assert.InRange(halfway, StartCoins + 1, StartCoins + ShopScreenScene.Reward - 1);
        Assert.Equal(StartCoins + ShopScreenScene.Reward, scene.Refs.Coin.Amount);
        Assert.Equal("0", entry.CoinRewardText!.Text);
        Assert.Equal(StartCoins + ShopScreenScene.Reward, scene.Saved().Coin);
        Assert.Equal(1, scene.Saved().MissionClaimedCounterArray[0]);
    }

    [Fact]
    public void The_reward_number_counts_down_to_zero()
    {
        using var scene = Scene(CoinAnimationType.OnlyText, reward: 100);
        scene.OpenMissions();
        var label = scene.Entry(0).CoinRewardText!;

        scene.Entry(0).ClaimReward();
        scene.Host.Step(Frames(0.5));
        // Parsed with the current culture and thousands separators allowed, because the label
        // holds formatted text rather than a bare number.
        int halfway = int.Parse(label.Text, System.Globalization.NumberStyles.AllowThousands, System.Globalization.CultureInfo.CurrentCulture);
        scene.Host.Step(Frames(0.6));

        // A reward of 100 counts down over 1.0 s, so about 50 is left after 0.5 s; the range
        // allows ten either way.
        Assert.InRange(halfway, 40, 60);
        Assert.Equal("0", label.Text);
    }

    [Fact]
    public void The_third_claim_and_later_ones_count_as_multiple()
    {
        // Lifts the fourth counter to its target, which gives the loop a fourth reward to claim.
        using var scene = new ShopScreenScene(saved: record => record.MissionCounterArray[3] = ShopScreenScene.Target);
        scene.OpenMissions();

        for (int i = 0; i < 4; i++)
        {
            scene.Entry(i).ClaimReward();
            // Each payout has to end first, since a tap during a running one is ignored.
            scene.Host.Step(Frames(1.0));
        }

        // The first event comes from opening the screen; claims one and two are single, three and
        // four multiple.
        Assert.Equal(
            new[]
            {
                AnalyticsEventName.UIMission, AnalyticsEventName.UIMissionClaimed, AnalyticsEventName.UIMissionClaimed,
                AnalyticsEventName.UIMissionMultipleClaimed, AnalyticsEventName.UIMissionMultipleClaimed,
            },
            scene.Events);
    }

    [Fact]
    public void A_tap_during_a_payout_is_ignored_and_the_screen_cannot_close()
    {
        using var scene = Scene(CoinAnimationType.SlideToCoinIcon);
        scene.OpenMissions();

        scene.Entry(0).ClaimReward();
        // The third entry can be claimed on its own, as the loop over four claims shows, so its
        // flag staying 0 is due to the running payout.
        scene.Entry(2).ClaimReward();
        scene.UI.UIHide();

        Assert.Equal(0, scene.Record.MissionClaimedCounterArray[2]);
        Assert.Equal(StartCoins + ShopScreenScene.Reward, scene.Record.Coin);
        Assert.Equal(ZombieBeanRodeo.Game.UI.UIController.UIType.Mission, scene.UI.ActiveUI);
    }

    /// <summary>
    /// Index 1 is marked as claimed in the record below; index 5 is locked.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void Claimed_and_locked_entries_ignore_taps(int index)
    {
        using var scene = new ShopScreenScene(saved: record => record.MissionClaimedCounterArray[1] = 1);
        scene.OpenMissions();
        int coins = scene.Record.Coin;

        scene.Entry(index).ClaimReward();

        Assert.Equal(coins, scene.Record.Coin);
        // The one event is from opening the screen, so the tap sent none.
        Assert.Single(scene.Events);
        Assert.True(scene.UI.UIHideEnabled);
    }

    [Fact]
    public void An_entry_scrolled_out_of_the_band_ignores_taps()
    {
        using var scene = new ShopScreenScene();
        scene.OpenMissions();
        var list = scene.MissionScreen.MissionContainerRectTransform!;

        // The first card moves above the top of the list's window.
        list.AnchoredPosition += new Vector2(0f, 200f);
        // The same tap pays out while the list is unmoved, so the card's position is what stops it
        // here.
        scene.Entry(0).ClaimReward();

        Assert.Equal(0, scene.Record.MissionClaimedCounterArray[0]);
        Assert.True(scene.UI.UIHideEnabled);
    }

    [Fact]
    public void A_custom_reward_is_claimed_without_coins_and_leaves_the_screen_free_to_close()
    {
        using var scene = new ShopScreenScene(missions: missions => missions[0].RewardType = MissionData.MissionRewardType.Custom);
        scene.OpenMissions();
        int coins = scene.Record.Coin;

        // No coins fly for a custom reward, so the claimed look, the save and the event are all
        // checked without stepping a frame.
        scene.Entry(0).ClaimReward();

        Assert.Equal(coins, scene.Record.Coin);
        Assert.Equal(1, scene.Saved().MissionClaimedCounterArray[0]);
        Assert.True(Claimed(scene.Entry(0)));
        Assert.True(scene.UI.UIHideEnabled);
        Assert.Equal(AnalyticsEventName.UIMissionClaimed, scene.Events[^1]);
    }

    [Fact]
    public void Closing_the_screen_takes_every_flying_coin_back()
    {
        using var scene = Scene(CoinAnimationType.RisingCoin);
        scene.OpenMissions();
        scene.Entry(0).ClaimReward();
        scene.Host.Step(Frames(0.6));

        scene.MissionScreen.Hide(false);

        Assert.Equal(0, FlyingCoins(scene));
        // Being inactive is not enough: each coin must also hang under the pool's own transform
        // again, not under the screen it flew over.
        Assert.All(scene.Screens.CoinPool.PooledObjectList, coin => Assert.Same(scene.Screens.CoinPool.Transform, coin.Transform.Parent));
    }
}
