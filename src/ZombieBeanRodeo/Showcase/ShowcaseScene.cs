using System.Numerics;
using ZombieBeanRodeo.Engine;
using ZombieBeanRodeo.Engine.Rendering;

namespace ZombieBeanRodeo.Showcase;

/// <summary>The engine's visual check: coloured, flipped and sorted sprites, a particle burst, a physics corner and the UI toolkit.</summary>
public static class ShowcaseScene
{
    public const string Name = "showcase";

    public static void Build(Scene scene)
    {
        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = 5f;
        camera.BackgroundColor = new Color(0.93f, 0.84f, 0.62f);

        ShowcaseWorld.BuildSprites();
        ShowcaseWorld.BuildBurst();
        ShowcasePhysics.Build();
        ShowcaseUI.Build();
    }
}
