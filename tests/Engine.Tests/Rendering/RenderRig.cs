using System.Numerics;
using ZombieBeanRodeo.Engine.Hosting;
using ZombieBeanRodeo.Engine.Rendering;

namespace ZombieBeanRodeo.Engine.Tests.Rendering;

/// <summary>A headless host with a main camera (1000x500 pixels, half height 5) and a 100x100 test sprite.</summary>
internal sealed class RenderRig
{
    public RenderRig()
    {
        Host = new HeadlessHost(new RuntimeOptions { ScreenWidth = 1000, ScreenHeight = 500, Seed = 7 });
        var cameraObject = new SceneObject("camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        Camera = cameraObject.AddComponent<Camera>();
        var texture = Texture.FromPngBytes(PngWriter.Encode(2, 2, new byte[16]), "test");
        Sprite = Sprite.Create(texture, new System.Drawing.RectangleF(0, 0, 100, 100), new Vector2(0.5f, 0.5f), 100f);
    }

    public HeadlessHost Host { get; }

    public Camera Camera { get; }

    public Sprite Sprite { get; }

    public DrawList DrawList => Host.Runtime.DrawList;

    public SpriteRenderer AddSprite(string name, Vector3 position, int sortingOrder = 0)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprite;
        renderer.SortingOrder = sortingOrder;
        return renderer;
    }

    /// <summary>The x of each world command's centre, in draw order; the tests tell renderers apart by x.</summary>
    public List<float> DrawnCentresX()
    {
        var xs = new List<float>();
        foreach (var command in DrawList.World)
        {
            xs.Add(Vector2.Transform(new Vector2(0.5f, 0.5f), command.Transform).X);
        }

        return xs;
    }
}
