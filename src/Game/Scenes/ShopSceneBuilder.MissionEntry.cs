using ZombieBeanRodeo.Game.Animation;
using ZombieBeanRodeo.Game.Missions;
using static ZombieBeanRodeo.Game.Scenes.UISceneBuilder;

namespace ZombieBeanRodeo.Game.Scenes;

public static partial class ShopSceneBuilder
{
    /// <summary>Darkens a locked card behind its text, so the text and its coloured numbers stay readable.</summary>
    private static readonly Color LockedDim = new(0.30f, 0.20f, 0.12f, 0.3f);

    /// <summary>Claimed and locked cards stay solid: a see-through card shows the dark well through its text.</summary>
    private static readonly Color InactiveCardTint = new(0.9f, 0.88f, 0.85f, 1f);

    /// <summary>The reward in a deeper gold than the counters' coin colour, readable on the dimmed cards too.</summary>
    private static readonly Color RewardInk = new(0.70f, 0.38f, 0.0f);

    // The card's rows: the mission text from the top (two lines fit), the counter line at the bottom.
    private const float EntryPadding = 10f;
    private const float CounterLineHeight = 28f;
    private const float LineGap = 4f;
    private const float TextLeft = 106f;

    /// <summary>The claim note grows for a little under half a second and rests a third of one: eager, not frantic.</summary>
    private const float TapToClaimPulseSeconds = 0.35f;

    private const float TapToClaimPulseRest = 0.3f;

    private static Mission BuildMissionEntry(RectTransform list, ShopSprites sprites, int index)
    {
        float y = -(MissionEntryGap + (index * (MissionEntrySize.Y + MissionEntryGap)) + (MissionEntrySize.Y / 2f));
        var (card, _, button) = AddCard(list, $"Mission {index + 1}", sprites.Card, Top, new Vector2(0f, y), MissionEntrySize);
        var tint = button.Colors;
        tint.Disabled = InactiveCardTint;
        button.Colors = tint;

        var topLeft = new Vector2(0f, 1f);
        var bottomLeft = Vector2.Zero;
        var bottomRight = new Vector2(1f, 0f);
        var left = new Vector2(0f, 0.5f);
        var right = new Vector2(1f, 0.5f);
        var counterLine = new Vector2(0f, EntryPadding);

        // First child, so the dimming lies under the text; its lock and note sit on the counter line's free right end.
        var locked = Stretch(SceneObject.CreateUI("Locked", card));
        var dim = locked.SceneObject.AddComponent<Image>();
        dim.Sprite = sprites.Card;
        dim.Type = ImageType.Sliced;
        dim.Color = LockedDim;
        dim.RaycastTarget = false;
        var lockImage = AddPicture(locked, "Lock", sprites.IconLock, bottomRight, new Vector2(-24f, EntryPadding - 4f), new Vector2(34f));
        var lockedInfo = AddText(locked, "Locked Note", "Finish the mission above to unlock", 19f, InkColor, bottomRight, new Vector2(-24f, EntryPadding), new Vector2(460f, CounterLineHeight), Alignment.Right);
        lockedInfo.Bold = true;

        var medal = AddPicture(card, "Number", sprites.PanelInset, left, new Vector2(18f, 0f), new Vector2(72f), sliced: true);
        var number = AddText(medal.Transform, "Number Text", (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 32f, InkColor, Centre, Vector2.Zero, new Vector2(72f));
        number.Bold = true;
        float textHeight = MissionEntrySize.Y - (2f * EntryPadding) - CounterLineHeight - LineGap;
        var contentText = AddText(card, "Content", "", 24f, InkColor, topLeft, new Vector2(TextLeft, -EntryPadding), new Vector2(480f, textHeight), Alignment.TopLeft);
        contentText.WordWrap = true;
        var counterText = AddText(card, "Counter", "0/0", 22f, InkColor, bottomLeft, counterLine + new Vector2(TextLeft, 0f), new Vector2(200f, CounterLineHeight), Alignment.Left);

        var reward = Element("Reward", card, right, new Vector2(-24f, 14f), new Vector2(190f, 56f));
        var coin = AddPicture(reward, "Reward Coin", sprites.IconCoin, left, Vector2.Zero, new Vector2(52f));
        var rewardText = AddText(reward, "Reward Amount", "0", 34f, RewardInk, right, Vector2.Zero, new Vector2(130f, 56f), Alignment.Right);
        rewardText.Bold = true;

        var tapToClaim = AddText(card, "Tap To Claim", "TAP TO CLAIM!", 21f, GoodColor, bottomRight, new Vector2(-24f, EntryPadding), new Vector2(200f, CounterLineHeight), Alignment.Right);
        tapToClaim.Bold = true;
        var pulse = tapToClaim.SceneObject.AddComponent<UIRectTransformScaleAnimator>();
        pulse.Duration = TapToClaimPulseSeconds;
        pulse.NextAnimationDelay = TapToClaimPulseRest;
        // The mission screen is used while a run is paused too.
        pulse.AnimateOnPause = true;

        var claimed = Element("Claimed", card, right, new Vector2(-24f, 0f), new Vector2(200f, 60f));
        AddPicture(claimed, "Claimed Check", sprites.IconCheck, left, Vector2.Zero, new Vector2(52f));
        AddText(claimed, "Claimed Text", "CLAIMED", 26f, GoodColor, right, Vector2.Zero, new Vector2(140f, 60f), Alignment.Right).Bold = true;

        var incomplete = AddText(card, "Incomplete", "Not done yet! Keep playing.", 30f, WarningColor, Centre, new Vector2(-60f, 0f), new Vector2(520f, 50f));
        incomplete.Bold = true;

        var mission = card.SceneObject.AddComponent<Mission>();
        mission.ContentText = contentText;
        mission.CounterText = counterText;
        mission.LockedBackgroundObject = locked.SceneObject;
        mission.LockedImageObject = lockImage.SceneObject;
        mission.LockedInfoTextObject = lockedInfo.SceneObject;
        mission.MissionButton = button;
        mission.RewardContainerObject = reward.SceneObject;
        mission.TapToClaimTextObject = tapToClaim.SceneObject;
        mission.IncompleteText = incomplete;
        mission.ClaimedTextObject = claimed.SceneObject;
        mission.CoinRewardText = rewardText;
        mission.CoinRectTransform = coin.RectTransform;
        return mission;
    }
}
