using System.Numerics;
using ZombieBeanRodeo.Engine.Rendering;
using ZombieBeanRodeo.Engine.UI;

namespace ZombieBeanRodeo.Engine.Desktop.Tests.Rendering;

/// <summary>Small scene pieces for rendering tests: a camera, solid or two-coloured textures, a collector of hand-made screen commands.</summary>
internal static class SceneKit
{
    public static readonly Color Background = new(0f, 0f, 0f, 1f);

    /// <summary>A main camera at the origin seeing 4.8 units up (50 pixels a unit in the 240-pixel window).</summary>
    public static Engine.Rendering.Camera Camera()
    {
        var obj = new SceneObject("camera") { Tag = Engine.Rendering.Camera.MainCameraTag };
        obj.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = obj.AddComponent<Engine.Rendering.Camera>();
        camera.OrthographicSize = 2.4f;
        camera.BackgroundColor = Background;
        return camera;
    }

    /// <summary>A texture whose left half is <paramref name="left"/> and right half <paramref name="right"/>.</summary>
    public static Texture Halves(int size, (byte R, byte G, byte B, byte A) left, (byte R, byte G, byte B, byte A) right)
    {
        var rgba = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var c = x < size / 2 ? left : right;
                var i = (y * size + x) * 4;
                rgba[i] = c.R;
                rgba[i + 1] = c.G;
                rgba[i + 2] = c.B;
                rgba[i + 3] = c.A;
            }
        }

        return Texture.FromPngBytes(PngWriter.Encode(size, size, rgba), "halves");
    }

    public static SpriteRenderer SpriteAt(Sprite sprite, Vector2 position, Color? color = null)
    {
        var obj = new SceneObject("sprite");
        obj.Transform.Position = new Vector3(position, 0f);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.Color = color ?? Color.White;
        return renderer;
    }

    /// <summary>
    /// A rich-text label on a screen canvas, its rectangle's lower-left corner at <paramref name="at"/> canvas units
    /// (pixels unless the canvas draws <paramref name="canvasScale"/> pixels a unit).
    /// </summary>
    public static RichTextLabel Label(string text, Vector2 at, Vector2 size, float fontSize, float canvasScale = 1f)
    {
        var canvasObject = SceneObject.CreateUI("canvas");
        canvasObject.AddComponent<Canvas>();
        if (canvasScale != 1f)
        {
            canvasObject.AddComponent<CanvasScaler>().ScaleFactor = canvasScale;
        }

        var rect = SceneObject.CreateUI("label", canvasObject.RectTransform).RectTransform!;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = at;
        rect.SizeDelta = size;
        var label = rect.SceneObject.AddComponent<RichTextLabel>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Alignment = Alignment.TopLeft;
        return label;
    }

    /// <summary>Adds fixed screen commands to every frame's draw list.</summary>
    public static void Screen(EngineRuntime runtime, params DrawCommand[] commands) =>
        runtime.AddDrawCollector(new FixedCommands(commands));

    /// <summary>A screen-space command over the pixel box from (x, y) of size (w, h).</summary>
    public static DrawCommand Box(DrawKind kind, float x, float y, float w, float h, Color color) => new()
    {
        Kind = kind,
        Transform = new Matrix3x2(w, 0f, 0f, h, x, y),
        Color = color,
        FillAmount = 1f,
        UvRect = new System.Drawing.RectangleF(0f, 0f, 1f, 1f),
    };

    private sealed class FixedCommands(DrawCommand[] commands) : IDrawCollector
    {
        public int Order => 100;

        public void Collect(DrawList drawList) => drawList.Screen.AddRange(commands);
    }
}
