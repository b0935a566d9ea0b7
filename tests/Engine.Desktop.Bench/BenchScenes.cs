/*
 * Fills the current runtime with content to measure: a camera, sprites, labels and particle
 * bursts, each added by its own call. The methods take no host, so the caller creates one first
 * and steps it afterwards to get a draw list. Places and texts depend only on the arguments and
 * the seed, which keeps runs comparable.
 */
using System.Numerics;
using ZombieBeanRodeo.Engine.Rendering;
using ZombieBeanRodeo.Engine.UI;

namespace ZombieBeanRodeo.Engine.Desktop.Bench;

/// <summary>The scenes measured: many sprites spread over the view, and rich-text labels on a screen canvas.</summary>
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
        // Each property takes the next numbers from this one generator, so adding, removing or
        // reordering a draw below changes the whole scene for a given seed and makes older figures
        // hard to compare.
        var random = new Random(seed);
        // All the sprites share one texture, so the figures say little about the cost of texture
        // changes.
        var sprite = Sprite.Create(texture, 100f);
        for (var i = 0; i < count; i++)
        {
            var obj = new SceneObject("s" + i);
            // Centres fall within 8.5 units left and right and 4.5 up and down, with a depth
            // between 0 and 1.
            obj.Transform.Position = new Vector3(random.NextSingle() * 17f - 8.5f, random.NextSingle() * 9f - 4.5f, random.NextSingle());
            obj.Transform.LocalScale = new Vector3(0.5f + random.NextSingle(), 0.5f + random.NextSingle(), 1f);
            obj.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, random.NextSingle() * 6.28f);
            var renderer = obj.AddComponent<SpriteRenderer>();
            renderer.Sprite = sprite;
            // Alpha lies between 0.5 and 1, so overlapping sprites blend.
            renderer.Color = new Color(random.NextSingle(), random.NextSingle(), random.NextSingle(), 0.5f + random.NextSingle() * 0.5f);
            renderer.FlipX = random.Next(2) == 0;
            // Four sorting orders, 0 to 3, spread at random, so that the engine has real sorting
            // to do.
            renderer.SortingOrder = random.Next(4);
        }
    }

    /// <summary>A screen canvas with <paramref name="count"/> rich-text labels (a coloured and a bold run each).</summary>
    public static void Labels(int count)
    {
        var canvasObject = SceneObject.CreateUI("Canvas");
        canvasObject.AddComponent<Canvas>();
        var scaler = canvasObject.AddComponent<CanvasScaler>();
        scaler.UIScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = new Vector2(1280, 720);
        for (var i = 0; i < count; i++)
        {
            var rect = SceneObject.CreateUI("Label " + i, canvasObject.RectTransform).RectTransform!;
            // Five columns 250 apart, with rows going down by 60. Label 7 is in column 2 of row 1,
            // at (0, 240); the last of 50 labels is in the row at -240.
            rect.AnchoredPosition = new Vector2(-500 + (i % 5) * 250, 300 - (i / 5) * 60);
            rect.SizeDelta = new Vector2(240, 40);
            var label = rect.SceneObject.AddComponent<RichTextLabel>();
            // The text is set once and then stays, so later frames have no reason to lay it out
            // again.
            label.Text = $"<#FFD700>Score</color> <b>{i * 137:n0}</b> coins";
            label.FontSize = 22f;
        }
    }

    /// <summary><paramref name="count"/> particle systems bursting again and again.</summary>
    public static void Bursts(int count)
    {
        var sprite = Sprite.Create(Disc(), 100f);
        for (var i = 0; i < count; i++)
        {
            var obj = new SceneObject("burst " + i);
            // Four bursts stand at x = -6, -2, 2 and 6; more would move on to the right.
            obj.Transform.Position = new Vector3(-6f + i * 4f, 0f, -1f);
            var burst = obj.AddComponent<ParticleSystem>();
            burst.Sprite = sprite;
            burst.MaxParticles = 200;
            burst.BurstCount = 60;
            burst.EmissionRate = 40f;
            // Looping keeps particles coming through the warm-up and the whole measured run.
            burst.Loop = true;
            burst.Duration = 0.5f;
            burst.GravityModifier = 0.3f;
            burst.EndColor = new Color(1f, 0.2f, 0f, 0f);
            burst.EndSizeMultiplier = 0.2f;
            burst.Play();
        }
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
                // Coverage falls from full to none over the last pixel of the radius: a pixel
                // centre 31.5 from the middle gets 32 - 31.5 = 0.5, so alpha 127. Further in, the
                // clamp gives 255, and the corners get 0.
                var a = (byte)(Math.Clamp(size / 2f - d, 0f, 1f) * 255f);
                var i = (y * size + x) * 4;
                // Colour stays white even where alpha is 0, so a tint alone decides the sprite's
                // colour.
                rgba[i] = rgba[i + 1] = rgba[i + 2] = 255;
                rgba[i + 3] = a;
            }
        }

        // Encoded to PNG first because the texture is created from PNG bytes.
        return Texture.FromPngBytes(PngWriter.Encode(size, size, rgba), "disc");
    }
}
