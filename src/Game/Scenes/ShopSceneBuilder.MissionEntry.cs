using ZombieBeanRodeo.Game.Animation;
using ZombieBeanRodeo.Game.Missions;
using static ZombieBeanRodeo.Game.Scenes.UISceneBuilder;

namespace ZombieBeanRodeo.Game.Scenes;

public static partial class ShopSceneBuilder
{
    /// <summary>Dims a locked card while keeping its text readable.</summary>
    private static readonly Color LockedDim = new(0.22f, 0.14f, 0.08f, 0.6f);

    /// <summary>The claim note grows for a little under half a second and rests a third of one: eager, not frantic.</summary>
    private const float TapToClaimPulseSeconds = 0.35f;

    private const float TapToClaimPulseRest = 0.3f;

    private static Mission BuildMissionEntry(RectTransform list, ShopSprites sprites, int index)
    {
        float y = -(MissionEntryGap + (index * (MissionEntrySize.Y + MissionEntryGap)) + (MissionEntrySize.Y / 2f));
        var (card, _, button) = AddCard(list, $"Mission {index + 1}", sprites.Card, Top, new Vector2(0f, y), MissionEntrySize);

        var left = new Vector2(0f, 0.5f);
        var right = new Vector2(1f, 0.5f);
        var medal = AddPicture(card, "Number", sprites.PanelInset, left, new Vector2(18f, 0f), new Vector2(72f), sliced: true);
        var number = AddText(medal.Transform, "Number Text", (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 32f, InkColor, Centre, Vector2.Zero, new Vector2(72f));
        number.Bold = true;
        var contentText = AddText(card, "Content", "", 25f, InkColor, left, new Vector2(106f, 14f), new Vector2(470f, 60f), Alignment.Left);
        contentText.WordWrap = true;
        var counterText = AddText(card, "Counter", "0/0", 22f, InkColor, left, new Vector2(106f, -30f), new Vector2(300f, 30f), Alignment.Left);

        var reward = Element("Reward", card, right, new Vector2(-24f, 14f), new Vector2(190f, 56f));
        var coin = AddPicture(reward, "Reward Coin", sprites.IconCoin, left, Vector2.Zero, new Vector2(52f));
        var rewardText = AddText(reward, "Reward Amount", "0", 34f, CoinColor, right, Vector2.Zero, new Vector2(130f, 56f), Alignment.Right);
        rewardText.Bold = true;

        var tapToClaim = AddText(card, "Tap To Claim", "TAP TO CLAIM!", 21f, GoodColor, right, new Vector2(-24f, -32f), new Vector2(200f, 30f), Alignment.Right);
        tapToClaim.Bold = true;
        var pulse = tapToClaim.SceneObject.AddComponent<UIRectTransformScaleAnimator>();
        pulse.Duration = TapToClaimPulseSeconds;
        pulse.NextAnimationDelay = TapToClaimPulseRest;
        // The mission screen is used while a run is paused too.
        pulse.AnimateOnPause = true;

        var claimed = Element("Claimed", card, right, new Vector2(-24f, 0f), new Vector2(200f, 60f));
        AddPicture(claimed, "Claimed Check", sprites.IconCheck, left, Vector2.Zero, new Vector2(52f));
        AddText(claimed, "Claimed Text", "CLAIMED", 26f, GoodColor, right, Vector2.Zero, new Vector2(140f, 60f), Alignment.Right).Bold = true;

        var locked = Stretch(SceneObject.CreateUI("Locked", card));
        var dim = locked.SceneObject.AddComponent<Image>();
        dim.Sprite = sprites.Card;
        dim.Type = ImageType.Sliced;
        dim.Color = LockedDim;
        dim.RaycastTarget = false;
        var lockImage = AddPicture(locked, "Lock", sprites.IconLock, Centre, new Vector2(-60f, 0f), new Vector2(64f));
        var lockedInfo = AddText(locked, "Locked Note", "Finish the mission above to unlock", 24f, Color.White, Centre, new Vector2(-60f, 0f), new Vector2(520f, 50f));
        lockedInfo.Bold = true;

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
