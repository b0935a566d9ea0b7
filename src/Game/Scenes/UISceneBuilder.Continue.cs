/*
 * Builds the screen that offers to continue a run: a centred panel with a title, a hint, a
 * horizontal progress bar and two buttons. The shared widget helpers create and place each piece
 * under the content rectangle that Screen returns. The bar's fill image and the No button's object
 * are then handed to the screen component, which is returned for the UI controller.
 */
using ZombieBeanRodeo.Engine.UI;
using ZombieBeanRodeo.Game.UI;

namespace ZombieBeanRodeo.Game.Scenes;

public static partial class UISceneBuilder
{
    private static readonly Vector2 ContinuePanelSize = new(600f, 380f);
    private static readonly Vector2 ContinueBarSize = new(460f, 44f);
    private static readonly Vector2 ContinueButtonSize = new(260f, 96f);

    /// <summary>The bar's colours: the bright green of a full health bar on a dark leather track.</summary>
    private static readonly Color ContinueBarFill = new(0x68 / 255f, 0xFB / 255f, 0x2C / 255f);
    private static readonly Color ContinueBarTrack = new(0.35f, 0.22f, 0.12f);

    private static UIGameContinue BuildGameContinue(RectTransform canvas, UISprites sprites)
    {
        var (screen, content) = Screen<UIGameContinue>("UI Game Continue", canvas);
        var panel = AddImage(content, "Panel", sprites.Panel, Centre, Vector2.Zero, ContinuePanelSize, ImageType.Sliced).Transform;
        var title = AddLabel(panel, "Title", "Keep riding?", 52f, Alignment.Center, InkColor);
        title.Bold = true;
        // Place also pivots at the top centre, so offsets run down from the panel's top edge: the
        // title takes 40 to 110 and the hint 112 to 152, just above the bar at 158.
        Place(title.SceneObject, new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(540f, 70f));
        var hint = AddLabel(panel, "Hint", "Watch a video to get back in the saddle.", 26f, Alignment.Center, InkColor);
        Place(hint.SceneObject, new Vector2(0.5f, 1f), new Vector2(0f, -112f), new Vector2(540f, 40f));

        AddImage(panel, "Bar Background", sprites.BarBackground, Centre, new Vector2(0f, 10f), ContinueBarSize, ImageType.Sliced).Color = ContinueBarTrack;
        // Eight units less each way gives 452 by 36, leaving a 4-unit rim of track around the
        // fill.
        var fill = AddImage(panel, "Bar Fill", sprites.BarFill, Centre, new Vector2(0f, 10f), ContinueBarSize - new Vector2(8f), ImageType.Filled);
        fill.FillMethod = FillMethod.Horizontal;
        fill.Color = ContinueBarFill;
        AddImage(panel, "Bar Frame", sprites.BarFrame, Centre, new Vector2(0f, 10f), ContinueBarSize, ImageType.Sliced);

        // Centres at -140 and 140 with 260-wide buttons leave a 20-unit gap between them and 30
        // units to each panel side.
        AddButton(panel, "Yes Button", sprites.ButtonGreen, sprites.IconVideo, "Continue", new Vector2(-140f, -110f), ContinueButtonSize, screen.Yes);
        // There is no decline operation of its own: declining closes the offer like the back key.
        var no = AddButton(panel, "No Button", sprites.ButtonRed, sprites.IconClose, "No thanks", new Vector2(140f, -110f), ContinueButtonSize, () => UIController.Instance?.UIHide());

        // Build keeps the UI root inactive until this method has returned, so both references are
        // set before the screen wakes.
        screen.ProgressBarImage = fill;
        screen.NoButtonObject = no.SceneObject;
        return screen;
    }
}
