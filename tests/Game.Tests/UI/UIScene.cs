using System.Numerics;
using ZombieBeanRodeo.Engine;
using ZombieBeanRodeo.Engine.Platform;
using ZombieBeanRodeo.Engine.UI;
using ZombieBeanRodeo.Engine.Audio;
using ZombieBeanRodeo.Game.Animation;
using ZombieBeanRodeo.Game.Audio;
using ZombieBeanRodeo.Game.Tests.Audio;
using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.Diagnostics;
using ZombieBeanRodeo.Game.Scenes;
using ZombieBeanRodeo.Game.UI;
using UIType = ZombieBeanRodeo.Game.UI.UIController.UIType;

namespace ZombieBeanRodeo.Game.Tests.UI;

/// <summary>The game's UI as the scene builds it, over a save and a game controller, after its first frame.</summary>
internal sealed class UIScene : IDisposable
{
    public const int ScreenWidth = 1280;
    public const int ScreenHeight = 720;

    public UIScene(string? saveText = null, bool withAudio = false, Action<SaveGameData>? saved = null, Action<UISceneReferences>? beforeFirstFrame = null)
    {
        Game.Host.SetScreenSize(ScreenWidth, ScreenHeight);
        Game.Application.ReachabilityOverride = InternetReachability.ReachableViaLocalAreaNetwork;
        if (saveText is not null)
        {
            File.WriteAllText(Game.SavePath, saveText);
        }
        Game.Add<DebugFile>();
        Save = Game.Add<SaveGameController>();
        saved?.Invoke(Save.SaveGameData);
        GameController = Game.Add<GameController>();
        if (withAudio)
        {
            AudioOutput.Install(Sounds);
            var mixer = AudioSceneBuilder.BuildMixer();
            var audio = new SceneObject("Audio");
            audio.AddComponent<AssetController>().AudioAsset = AudioTestScene.MakeAsset(mixer);
            AudioSceneBuilder.BuildAudioController(audio.Transform, mixer);
        }
        Refs = UISceneBuilder.Build(null, GameController);
        beforeFirstFrame?.Invoke(Refs);
        Game.Host.Step();
    }

    public GameTestHost Game { get; } = new();

    /// <summary>The effects played, when the scene has audio.</summary>
    public RecordingAudioBackend Sounds { get; } = new();

    public int Clicks => Sounds.Shots.Count(shot => shot.Clip == nameof(AudioController.SoundEffectType.ButtonClick));

    public SaveGameController Save { get; }

    public GameController GameController { get; }

    public UISceneReferences Refs { get; }

    public UIController UI => Refs.Controller;

    public SaveGameData Record => Save.SaveGameData;

    /// <summary>Every display and hide of the recording screens, in order.</summary>
    public List<string> Calls { get; } = new();

    /// <summary>The stack from the bottom up, as "Display,Game,...".</summary>
    public string Stack => string.Join(",", UI.UIStack.Reverse());

    public int LogCount(string message) => Game.LogLines.Count(line => line.EndsWith(" - Log: " + message, StringComparison.Ordinal));

    /// <summary>A recording screen of the given type, built like the scene's screens and wired into the controller.</summary>
    public RecordingScreen AddScreen(UIType type)
    {
        var root = SceneObject.CreateUI(type + " Screen", Refs.Canvas);
        root.RectTransform!.AnchorMin = Vector2.Zero;
        root.RectTransform.AnchorMax = Vector2.One;
        root.RectTransform.SizeDelta = Vector2.Zero;
        SceneObject.CreateUI(type + " Content", root.Transform);
        root.AddComponent<UIAnimator>();
        var screen = root.AddComponent<RecordingScreen>();
        screen.Type = type;
        screen.Calls = Calls;
        switch (type)
        {
            case UIType.MainMenu: UI.UIMainMenu = screen; break;
            case UIType.Options: UI.UIOptions = screen; break;
            case UIType.Credits: UI.UICredits = screen; break;
            case UIType.Shop: UI.UIShop = screen; break;
            case UIType.Mission: UI.UIMission = screen; break;
            case UIType.Pause: UI.UIPause = screen; break;
            case UIType.Tutorial: UI.UITutorial = screen; break;
            case UIType.RateGame: UI.UIRateGame = screen; break;
            case UIType.Confirm: UI.UIConfirm = screen; break;
            case UIType.Info: UI.UIInfo = screen; break;
            default: throw new ArgumentException($"The scene builds {type} itself.", nameof(type));
        }
        return screen;
    }

    /// <summary>Recording screens for every screen the scene does not build yet.</summary>
    public void AddMissingScreens()
    {
        foreach (var type in new[] { UIType.MainMenu, UIType.Options, UIType.Credits, UIType.Shop, UIType.Mission, UIType.Pause, UIType.Tutorial, UIType.RateGame, UIType.Confirm, UIType.Info })
        {
            AddScreen(type);
        }
    }

    /// <summary>Puts the types on the stack as if those screens had been opened in turn.</summary>
    public void Open(string path)
    {
        foreach (var name in path.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            UI.PushUI(Enum.Parse<UIType>(name));
        }
    }

    /// <summary>Where the background's button would be tapped: the centre of the window.</summary>
    public static Vector2 Centre => new(ScreenWidth / 2f, ScreenHeight / 2f);

    public Button BackgroundButton => UI.UIBackgroundGO!.GetComponent<Button>()!;

    public void Dispose() => Game.Dispose();
}
