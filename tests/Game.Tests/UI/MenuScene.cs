using System.Numerics;
using ZombieBeanRodeo.Engine;
using ZombieBeanRodeo.Engine.Hosting;
using ZombieBeanRodeo.Engine.Sdk;
using ZombieBeanRodeo.Engine.UI;
using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.Monetisation;
using ZombieBeanRodeo.Game.Scenes;
using ZombieBeanRodeo.Game.UI;
using ZombieBeanRodeo.Game.World;

namespace ZombieBeanRodeo.Game.Tests.UI;

/// <summary>The game's UI with the menus built on it, an analytics recorder and, if asked, the world; after the first frame.</summary>
internal sealed class MenuScene : IDisposable
{
    public MenuScene(string? saveText = null, bool withAudio = false, bool withWorld = false, Action<SaveGameData>? saved = null)
    {
        UI = new UIScene(saveText, withAudio, saved, refs =>
        {
            new SceneObject("Analytics").AddComponent<AnalyticsController>().Service = Events;
            if (withWorld)
            {
                World = WorldSceneBuilder.Build(null).World;
            }
            Menus = MenuSceneBuilder.Build(refs);
        });
    }

    public UIScene UI { get; }

    public MenuSceneReferences Menus { get; private set; } = null!;

    public WorldController? World { get; private set; }

    public RecordingAnalytics Events { get; } = new();

    public UIController Controller => UI.UI;

    public SaveGameData Record => UI.Record;

    public string Stack => UI.Stack;

    public HeadlessHost Host => UI.Game.Host;

    /// <summary>The save file as it is on disk now.</summary>
    public string SavedText => File.ReadAllText(UI.Game.SavePath);

    /// <summary>Opens the main menu the way the age gate does once the player's age is known.</summary>
    public MenuScene AtMainMenu()
    {
        Controller.DisplayUIMainMenu();
        Host.Step(20);
        return this;
    }

    /// <summary>From the main menu into a run, past the start delay when there is a world.</summary>
    public MenuScene InRun()
    {
        AtMainMenu();
        Controller.DisplayUIGame();
        Host.StepSeconds(WorldSceneBuilder.StartGameAnimationDelay + 0.1);
        return this;
    }

    /// <summary>Taps the centre of a control as a player would.</summary>
    public void Tap(Component control)
    {
        Host.Step(20);
        var rect = (RectTransform)control.Transform;
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        Host.Tap(new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f));
    }

    /// <summary>The button of that name among the screen's controls.</summary>
    public static Button ButtonOf(Component screen, string name)
    {
        return screen.SceneObject.GetComponentsInChildrenList<Button>().Single(button => button.SceneObject.Name == name);
    }

    /// <summary>Taps the named button of a screen.</summary>
    public void Tap(Component screen, string buttonName) => Tap(ButtonOf(screen, buttonName));

    public void Dispose() => UI.Dispose();

    /// <summary>Keeps the events' names in order.</summary>
    public sealed class RecordingAnalytics : IAnalyticsService
    {
        public List<string> Names { get; } = new();

        public void CustomEvent(string eventName) => Names.Add(eventName);
    }
}
