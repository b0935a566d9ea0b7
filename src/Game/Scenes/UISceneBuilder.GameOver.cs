using ZombieBeanRodeo.Engine.UI;
using ZombieBeanRodeo.Game.UI;

namespace ZombieBeanRodeo.Game.Scenes;

public static partial class UISceneBuilder
{
    /// <summary>The panel at nine tenths of its drawn size, leaving room for the play-again control below it.</summary>
    private const float GameOverPanelScale = 0.9f;

    /// <summary>A pale flash over the field when the run is lost; it fades in the first game over.</summary>
    private static readonly Color GameOverFlash = new(1f, 0.95f, 0.85f, 0.45f);

    private static readonly Vector2 PlayAgainButtonSize = new(320f, 100f);

    private static UIGameOver BuildGameOver(RectTransform canvas, UISprites sprites)
    {
        var (screen, content) = Screen<UIGameOver>("UI Game Over", canvas);
        var flash = screen.SceneObject.AddComponent<Image>();
        flash.Color = GameOverFlash;
        flash.RaycastTarget = false;

        var panelSize = new Vector2(sprites.GameOverPanel.Rect.Width, sprites.GameOverPanel.Rect.Height) * GameOverPanelScale;
        var panel = AddImage(content, "Panel", sprites.GameOverPanel, Centre, new Vector2(0f, 40f), panelSize).Transform;

        // The cream area of the drawn panel: x 70..570 and y 170..470 of 640 by 560, from the top.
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
