using ZombieBeanRodeo.Engine.UI;
using ZombieBeanRodeo.Game.UI;

namespace ZombieBeanRodeo.Game.Scenes;

public static partial class UISceneBuilder
{
    /// <summary>The mission line's badge: the widest that fits between the score and pause controls and the coin counter.</summary>
    private static readonly Vector2 MissionLineSize = new(540f, 76f);

    /// <summary>Room on the badge's right for a counter and its target ("120/250").</summary>
    private const float MissionCounterWidth = 140f;

    /// <summary>The ribbon under the mission line, a little narrower than the line so it reads as its tag.</summary>
    private static readonly Vector2 MissionBannerSize = new(420f, 104f);

    /// <summary>The banner's wording.</summary>
    public const string MissionCompleteWording = "Mission Complete!";

    /// <summary>Gold of the counter digits, the colour the mission texts use for their numbers.</summary>
    private static readonly Color MissionCounterColor = new(1f, 0.784f, 0.239f);

    private static void BuildMissionLine(UIGame game, RectTransform content, UISprites sprites)
    {
        var badge = AddImage(content, "Mission Line", sprites.PanelInset, new Vector2(0.5f, 1f), new Vector2(0f, -CounterMargin), MissionLineSize, ImageType.Sliced);
        badge.Color = CounterTint;

        var text = AddLabel(badge.Transform, "Mission Content Text", string.Empty, 26f, Alignment.Left, Color.White);
        // Long mission texts take two lines at a smaller size rather than running over the counter.
        text.AutoSize = true;
        text.FontSizeMin = 16f;
        text.FontSizeMax = 26f;
        var textRect = Stretch(text.SceneObject);
        textRect.OffsetMin = new Vector2(20f, 6f);
        textRect.OffsetMax = new Vector2(-MissionCounterWidth - 8f, -6f);

        var counter = AddLabel(badge.Transform, "Mission Current Counter Text", string.Empty, 36f, Alignment.Right, MissionCounterColor);
        counter.Bold = true;
        counter.WordWrap = false;
        Place(counter.SceneObject, new Vector2(1f, 0.5f), new Vector2(-MissionCounterWidth / 2f - 12f, 0f), new Vector2(MissionCounterWidth / 2f, MissionLineSize.Y));

        var target = AddLabel(badge.Transform, "Mission Max Counter Text", string.Empty, 36f, Alignment.Left, Color.White);
        target.WordWrap = false;
        Place(target.SceneObject, new Vector2(1f, 0.5f), new Vector2(-12f, 0f), new Vector2(MissionCounterWidth / 2f, MissionLineSize.Y));

        var banner = AddImage(content, "Mission Complete Banner", sprites.Ribbon, new Vector2(0.5f, 1f), new Vector2(0f, -CounterMargin - MissionLineSize.Y - 4f), MissionBannerSize);
        // The punch swells the ribbon from its middle.
        banner.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        banner.RectTransform.AnchoredPosition -= new Vector2(0f, MissionBannerSize.Y / 2f);
        var wording = AddLabel(banner.Transform, "Mission Complete Text", MissionCompleteWording, 36f, Alignment.Center, Color.White);
        wording.Bold = true;
        wording.WordWrap = false;
        var wordingRect = Stretch(wording.SceneObject);
        // The ribbon's tails and lower fold take the edges: keep the words on its band.
        wordingRect.OffsetMin = new Vector2(60f, 26f);
        wordingRect.OffsetMax = new Vector2(-60f, -18f);
        banner.SceneObject.SetActive(false);

        game.MissionContentText = text;
        game.MissionCurrentCounterText = counter;
        game.MissionMaxCounterText = target;
        game.MissionCompleteText = wording;
    }
}
