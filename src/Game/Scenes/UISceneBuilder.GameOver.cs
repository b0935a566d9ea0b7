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
        Place(summary.SceneObject, new Vector2(0.5f, 1f), new Vector2(0f, -170f * GameOverPanelScale), new Vector2(500f, 300f) * GameOverPanelScale);

        // Play again closes the summary the way the back key would, which starts a new run.
        AddButton(content, "Play Again Button", sprites.ButtonGreen, sprites.IconPlay, "Play again", new Vector2(0f, -285f), PlayAgainButtonSize, () => UIController.Instance?.UIHide());

        screen.ScoreText = summary;
        return screen;
    }
}
