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

    /// <summary>Above every screen, dialog and notice of the game's canvas.</summary>
    public const int SortingOrder = 1000;

    /// <summary>The performance panel's corner: clear of the score, the joystick and the attack control.</summary>
    public const DebugController.AnchorType FpsCorner = DebugController.AnchorType.TopLeft;

    /// <summary>The log's corner, under the performance panel.</summary>
    public const DebugController.AnchorType LogCorner = DebugController.AnchorType.TopLeft;

    /// <summary>Adds the overlays to <paramref name="debug"/>, which already holds the log file.</summary>
    public static void Build(SceneObject debug)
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
            Anchor = FpsCorner,
            Platform = true,
            CpuModel = true,
            GpuModel = true,
            GpuApi = true,
            RamSize = true,
            ScreenData = true,
        });
        debug.AddComponent(new DebugScreen { Anchor = LogCorner });
        debug.AddComponent<DebugOverlaySwitch>();
    }
}
