using System.Numerics;
using ZombieBeanRodeo.Engine;
using ZombieBeanRodeo.Engine.Rendering;

namespace ZombieBeanRodeo.Showcase;

/// <summary>The engine's visual check: coloured, flipped and sorted sprites and a particle burst.</summary>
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

        BuildSprites();
        BuildBurst();
        ShowcaseUI.Build();
    }

    private static void BuildSprites()
    {
        var bean = Sprite.Create(ShowcaseArt.Bean(96, 128), 100f);
        var colours = new[] { new Color(0.45f, 0.75f, 0.3f), new Color(0.9f, 0.4f, 0.35f), new Color(0.35f, 0.55f, 0.9f), new Color(0.95f, 0.8f, 0.25f, 0.6f) };
        for (var i = 0; i < colours.Length; i++)
        {
            var obj = new SceneObject("Bean " + i);
            obj.Transform.Position = new Vector3(-6.5f + i * 0.55f, 2.2f - i * 0.25f, 0f);
            var renderer = obj.AddComponent<SpriteRenderer>();
            renderer.Sprite = bean;
            renderer.Color = colours[i];
            renderer.FlipX = i % 2 == 1;
            // Later beans sit lower on the field and draw in front, as the game's items do.
            renderer.SortingOrder = i;
        }

        var flipped = new SceneObject("Upside-down bean");
        flipped.Transform.Position = new Vector3(-3.5f, 2f, 0f);
        var flippedRenderer = flipped.AddComponent<SpriteRenderer>();
        flippedRenderer.Sprite = bean;
        flippedRenderer.FlipY = true;
        flippedRenderer.Color = new Color(0.7f, 0.5f, 0.9f);
    }

    private static void BuildBurst()
    {
        var burst = new SceneObject("Explosion");
        burst.Transform.Position = new Vector3(-4.5f, -1.5f, -2.07f);
        var particles = burst.AddComponent<ParticleSystem>();
        particles.Sprite = Sprite.Create(ShowcaseArt.Disc(32), 100f);
        particles.BurstCount = 60;
        particles.MaxParticles = 200;
        particles.StartLifetime = new FloatRange(1.2f, 2f);
        particles.StartSpeed = new FloatRange(1f, 3.5f);
        particles.StartSize = new FloatRange(0.25f, 0.6f);
        particles.EndSizeMultiplier = 0.3f;
        particles.StartColor = new Color(1f, 0.85f, 0.2f);
        particles.EndColor = new Color(0.8f, 0.2f, 0.1f, 0f);
        particles.GravityModifier = 0.15f;
        particles.Loop = true;
        particles.Duration = 2f;
        particles.Play();
    }
}
