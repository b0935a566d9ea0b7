using ZombieBeanRodeo.Engine.UI;
using ZombieBeanRodeo.Game.Core;

namespace ZombieBeanRodeo.Game.Scenes;

/// <summary>Builds the start-up scene: a dark stage with the game's logo, and the loader that leads on to "Game".</summary>
public static class StartupScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = "Startup";

    /// <summary>The night sky behind the logo: the logo's warm colours stand out on it.</summary>
    public static readonly Color StageColor = new(0.13f, 0.08f, 0.06f, 1f);

    // The logo's art is 2:1; this fills most of a 720-line window and fits an 800x600 one either way up.
    private static readonly Vector2 LogoSize = new(880f, 440f);

    /// <summary>Builds the start-up screen into the active scene.</summary>
    public static LoadSceneController Build(Scene scene)
    {
        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        cameraObject.AddComponent<Camera>().BackgroundColor = StageColor;

        // Wired while inactive, so the loader wakes with its logo in place.
        var root = new SceneObject("Load Scene Controller");
        root.SetActive(false);
        var canvasObject = SceneObject.CreateUI("Canvas", root.Transform);
        canvasObject.AddComponent<Canvas>().RenderMode = CanvasRenderMode.ScreenSpaceOverlay;
        var scaler = canvasObject.AddComponent<CanvasScaler>();
        scaler.UIScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = UISceneBuilder.ReferenceResolution;
        scaler.ScreenMatchMode = UISceneBuilder.ScreenMatch;
        var logo = UISceneBuilder.AddImage(canvasObject.Transform, "Logo", UISprites.Load("ui", "Logo"),
            new Vector2(0.5f, 0.5f), Vector2.Zero, LogoSize);
        logo.PreserveAspect = true;

        var loader = root.AddComponent<LoadSceneController>();
        loader.VantrelLogoImage = logo;
        root.SetActive(true);
        return loader;
    }
}
