using ZombieBeanRodeo.Game.Diagnostics;

namespace ZombieBeanRodeo.Game.Scenes;

/// <summary>
/// Puts the debug overlays on the debug object in debug and QA builds: their own canvas over every other, the
/// performance panel with the machine's lines, and the on-screen log of exceptions.
/// </summary>
internal static class DebugSceneBuilder
{
    /// <summary>
    /// A small layout size, so the panels' text sizes of a few units come out readable: 4.5 units is 18 pixels
    /// in a 720-line window.
    /// </summary>
    public static readonly Vector2 ReferenceResolution = new(320f, 180f);

    /// <summary>Above every screen, dialog and notice of the game, and above the ads' overlay.</summary>
    public const int SortingOrder = Engine.Sdk.Ads.AdOverlay.SortingOrder + 1000;

    /// <summary>
    /// The performance panel's corner: clear of every control of the menus and of a run (over the coin counter
    /// during a run; a tap or F3 moves it).
    /// </summary>
    public const DebugController.AnchorType FpsCorner = DebugController.AnchorType.TopRight;

    /// <summary>The log's corner, under the performance panel.</summary>
    public const DebugController.AnchorType LogCorner = DebugController.AnchorType.TopRight;

    /// <summary>Adds the overlays to <paramref name="debug"/>, which already holds the log file.</summary>
    public static void Build(SceneObject debug, DebugController.AnchorType fpsCorner = FpsCorner, DebugController.AnchorType logCorner = LogCorner)
    {
        var canvasObject = SceneObject.CreateUI("Debug Canvas", debug.Transform);
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.ScreenSpaceOverlay;
        canvas.SortingOrder = SortingOrder;
        var scaler = canvasObject.AddComponent<CanvasScaler>();
        scaler.UIScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = ReferenceResolution;
        scaler.ScreenMatchMode = UISceneBuilder.ScreenMatch;
        var overlays = SceneObject.CreateUI("Debug Overlays", canvasObject.Transform);

        debug.AddComponent(new DebugController { DebugGO = overlays });
        debug.AddComponent(new DebugFPS
        {
            Anchor = fpsCorner,
            // The facts a tester's report needs; the others stay off to keep the panel small.
            Platform = true,
            GpuModel = true,
            ScreenData = true,
        });
        debug.AddComponent(new DebugScreen { Anchor = logCorner });
        debug.AddComponent<DebugOverlaySwitch>();
    }
}
