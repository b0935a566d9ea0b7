using System.Diagnostics;
using ZombieBeanRodeo.Engine;
using ZombieBeanRodeo.Engine.Hosting;
using ZombieBeanRodeo.Engine.Rendering;
using ZombieBeanRodeo.Engine.UI;
using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.Monetisation;
using ZombieBeanRodeo.Game.Scenes;
using ZombieBeanRodeo.Game.UI;

// The UI pass of the real "Game" scene resting at the main menu: layout, hit list and draw list of
// every canvas, timed alone after each headless frame. Mean time and bytes per frame over 1000
// frames after a warm-up; the process fails when a frame allocates.
const int WarmUp = 240;
const int Frames = 1000;

var dataDir = Directory.CreateTempSubdirectory("zbr-uipass-").FullName;
try
{
    // The host collects no draws itself, so every frame's UI work happens in the timed call below.
    var host = new HeadlessHost(new RuntimeOptions { Seed = 1, ScreenWidth = 1280, ScreenHeight = 720, CollectDraws = false });
    GameBootstrap.Configure(host.Runtime, new GameLaunchSettings(dataDir, "publish", Autoplay: false, Stress: 1, AdServer: "http://127.0.0.1:9"));
    // A player who answered the age gate on an earlier launch lands on the main menu.
    var save = new SaveFile(dataDir, ZombieBeanRodeo.Engine.Platform.Application.Version, _ => { });
    save.Data.AgeRangeType = (int)UIPrivacyController.AgeRangeType.EighteenAndOlder;
    save.Data.TutorialEnabled = false;
    save.SaveGame();
    host.Runtime.Scenes.LoadSceneNow(GameBootstrap.GameSceneName);
    var ui = UISystem.For(host.Runtime);
    var drawList = host.Runtime.DrawList;

    for (int i = 0; i < WarmUp; i++)
    {
        Frame();
    }
    if (UIController.Instance?.ActiveUI != UIController.UIType.MainMenu)
    {
        Console.Error.WriteLine($"expected the main menu, found {UIController.Instance?.ActiveUI}");
        return 2;
    }

    var watch = new Stopwatch();
    long bytes = 0;
    long laidOut = ui.Layout.LaidOut;
    for (int i = 0; i < Frames; i++)
    {
        host.Step();
        long before = GC.GetAllocatedBytesForCurrentThread();
        watch.Start();
        drawList.Clear();
        ui.Collect(drawList);
        watch.Stop();
        bytes += GC.GetAllocatedBytesForCurrentThread() - before;
    }

    Console.WriteLine($"UI elements: {CountElements()}, drawn this frame: {ui.Hits.Count} graphics, {drawList.Screen.Count} screen commands");
    Console.WriteLine($"laid out: {(ui.Layout.LaidOut - laidOut) / (double)Frames:0.#} elements per frame");
    Console.WriteLine($"main menu UI pass: {watch.Elapsed.TotalMilliseconds / Frames:0.###} ms mean over {Frames} frames");
    Console.WriteLine($"main menu UI pass: {bytes} bytes over {Frames} frames ({bytes / (double)Frames:0.###} per frame)");
    return bytes == 0 ? 0 : 1;

    void Frame()
    {
        host.Step();
        drawList.Clear();
        ui.Collect(drawList);
    }
}
finally
{
    Directory.Delete(dataDir, recursive: true);
}

static int CountElements()
{
    var all = new List<RectTransform>();
    SceneObject.FindComponentsOfType(all, includeInactive: true);
    return all.Count;
}
