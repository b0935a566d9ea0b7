using ZombieBeanRodeo.Engine.UI;
using ZombieBeanRodeo.Game.Animation;
using ZombieBeanRodeo.Game.UI;

namespace ZombieBeanRodeo.Game.Scenes;

public static partial class UISceneBuilder
{
    /// <summary>The panel at nine tenths of its drawn size, leaving room for the play-again control below it.</summary>
    private const float GameOverPanelScale = 0.9f;


    /// <summary>The drawn size of the game-over panel.</summary>
    private static readonly Vector2 GameOverPanelSize = new(640f, 560f);

    private static readonly Vector2 PlayAgainButtonSize = new(320f, 100f);

    /// <summary>The play-again and main-menu controls sit side by side under the panel, centred on it.</summary>
    private const float GameOverButtonOffset = 175f;

    /// <summary>The board drops in from above a little slower than a dialog, so the end of a run reads as an event.</summary>
    private const float GameOverDisplayDuration = 0.3f;

    private static UIGameOver BuildGameOver(RectTransform canvas, UISprites sprites)
    {
        var (screen, content) = Screen<UIGameOver>("UI Game Over", canvas);
        var animator = screen.SceneObject.GetComponent<UIAnimator>()!;
        animator.DisplayAnimationKind = UIAnimator.DisplayAnimationType.TopToCenter;
        animator.DisplayDuration = GameOverDisplayDuration;
        // The root's image covers the canvas even while the screen is hidden, so it stays clear:
        // its fade is only the short wait before the main-menu control returns.
        var rootImage = screen.SceneObject.AddComponent<Image>();
        rootImage.Color = Color.Clear;
        rootImage.RaycastTarget = false;

        var panelSize = GameOverPanelSize * GameOverPanelScale;
        var panel = AddImage(content, "Panel", sprites.GameOverPanel, Centre, new Vector2(0f, 40f), panelSize).Transform;

        // The cream area of the drawn panel: x 70..570 and y 170..470, from the top.
        var summary = AddLabel(panel, "Summary", "", 30f, Alignment.Center, InkColor);
        summary.WordWrap = true;
        summary.AutoSize = true;
        summary.FontSizeMin = 18f;
        summary.FontSizeMax = 30f;
        Place(summary.SceneObject, new Vector2(0.5f, 1f), new Vector2(0f, -170f * GameOverPanelScale), new Vector2(500f, 230f) * GameOverPanelScale);
        screen.RunStats = BuildRunStats(panel, sprites);

        // Play again closes the summary the way the back key would, which starts a new run.
        AddButton(content, "Play Again Button", sprites.ButtonGreen, sprites.IconPlay, "Play again", new Vector2(GameOverButtonOffset, -285f), PlayAgainButtonSize, () => UIController.Instance?.UIHide());
        var mainMenu = AddButton(content, "Main Menu Button", sprites.ButtonOrange, sprites.IconHome, "Menu", new Vector2(-GameOverButtonOffset, -285f), PlayAgainButtonSize, () => UIController.Instance?.DisplayUIMainMenu());

        screen.ScoreText = summary;
        screen.MainMenuButton = mainMenu.SceneObject;
        return screen;
    }

    /// <summary>Under the summary, in the cream area's last 70 units: the run's score and coins; the stamp leans on the panel's corner.</summary>
    private static UIGameOverRunStats BuildRunStats(Transform panel, UISprites sprites)
    {
        var row = SceneObject.CreateUI("Run Stats", panel);
        Place(row, new Vector2(0.5f, 1f), new Vector2(0f, -400f * GameOverPanelScale), new Vector2(500f, 70f) * GameOverPanelScale);
        var stats = row.AddComponent<UIGameOverRunStats>();
        stats.ScoreLabel = AddStat(row.Transform, "Run Score", sprites.IconStar, -110f);
        stats.CoinLabel = AddStat(row.Transform, "Run Coins", sprites.IconCoin, 110f);

        var stamp = AddImage(panel, "New Best", sprites.Ribbon, new Vector2(1f, 1f), new Vector2(60f, -205f), new Vector2(260f, 66f));
        stamp.Transform.LocalEulerAngles = new Vector3(0f, 0f, -14f);
        var words = AddLabel(stamp.Transform, "New Best Text", "NEW BEST!", 30f, Alignment.Center, Color.White);
        words.Bold = true;
        var wordsRect = Stretch(words.SceneObject);
        wordsRect.OffsetMin = new Vector2(40f, 14f);
        wordsRect.OffsetMax = new Vector2(-40f, -6f);
        var pulse = stamp.SceneObject.AddComponent<UIRectTransformDoubleScaleAnimator>();
        pulse.AnimateOnPause = true;
        stamp.SceneObject.SetActive(false);
        stats.NewBestStamp = stamp.RectTransform;
        return stats;
    }

    private static RichTextLabel AddStat(Transform row, string name, Sprite? icon, float x)
    {
        AddImage(row, name + " Icon", icon, Centre, new Vector2(x - 60f, 0f), new Vector2(52f));
        var label = AddLabel(row, name, "0", 36f, Alignment.Left, InkColor);
        label.Bold = true;
        Place(label.SceneObject, new Vector2(0.5f, 0.5f), new Vector2(x + 30f, 0f), new Vector2(130f, 56f));
        return label;
    }
}
