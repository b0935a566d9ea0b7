using System.Numerics;
using ZombieBeanRodeo.Engine.Rendering;

namespace ZombieBeanRodeo.Engine.Desktop.Bench;

/// <summary>The scenes measured: many sprites spread over the view, and text labels drawn as screen commands.</summary>
internal static class BenchScenes
{
    public static void Camera()
    {
        var obj = new SceneObject("camera") { Tag = Engine.Rendering.Camera.MainCameraTag };
        obj.Transform.Position = new Vector3(0f, 0f, -10f);
        obj.AddComponent<Engine.Rendering.Camera>().OrthographicSize = 5f;
    }

    /// <summary><paramref name="count"/> sprites at seeded random places, sizes, turns, tints and sorting orders.</summary>
    public static void Sprites(int count, Texture texture, int seed)
    {
        var random = new Random(seed);
        var sprite = Sprite.Create(texture, 100f);
        for (var i = 0; i < count; i++)
        {
            var obj = new SceneObject("s" + i);
            obj.Transform.Position = new Vector3(random.NextSingle() * 17f - 8.5f, random.NextSingle() * 9f - 4.5f, random.NextSingle());
            obj.Transform.LocalScale = new Vector3(0.5f + random.NextSingle(), 0.5f + random.NextSingle(), 1f);
            obj.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, random.NextSingle() * 6.28f);
            var renderer = obj.AddComponent<SpriteRenderer>();
            renderer.Sprite = sprite;
            renderer.Color = new Color(random.NextSingle(), random.NextSingle(), random.NextSingle(), 0.5f + random.NextSingle() * 0.5f);
            renderer.FlipX = random.Next(2) == 0;
            renderer.SortingOrder = random.Next(4);
        }
    }

    /// <summary>Adds <paramref name="count"/> two-run labels to every frame's screen commands.</summary>
    public static void Labels(EngineRuntime runtime, int count)
    {
        var commands = new DrawCommand[count];
        for (var i = 0; i < count; i++)
        {
            var text = $"Score {i * 137:n0} coins";
            var layout = new TextLayout();
            layout.Runs.Add(new TextRun(text, 0, 6, Vector2.Zero, 22f, true, new Color(1f, 0.9f, 0.2f)));
            layout.Runs.Add(new TextRun(text, 6, text.Length - 6, new Vector2(70f, 0f), 22f, false, Color.White));
            commands[i] = new DrawCommand
            {
                Kind = DrawKind.Text,
                Text = layout,
                Transform = Matrix3x2.CreateTranslation(20f + (i % 5) * 250f, 700f - (i / 5) * 60f),
                Color = Color.White,
            };
        }

        runtime.AddDrawCollector(new FixedCommands(commands));
    }

    /// <summary>A 64x64 disc with soft edges.</summary>
    public static Texture Disc()
    {
        const int size = 64;
        var rgba = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(size / 2f));
                var a = (byte)(Math.Clamp(size / 2f - d, 0f, 1f) * 255f);
                var i = (y * size + x) * 4;
                rgba[i] = rgba[i + 1] = rgba[i + 2] = 255;
                rgba[i + 3] = a;
            }
        }

        return Texture.FromPngBytes(PngWriter.Encode(size, size, rgba), "disc");
    }

    private sealed class FixedCommands(DrawCommand[] commands) : IDrawCollector
    {
        public int Order => 100;

        public void Collect(DrawList drawList)
        {
            foreach (var command in commands)
            {
                drawList.Screen.Add(command);
            }
        }
    }
}
