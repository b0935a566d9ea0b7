using System.Numerics;
using ZombieBeanRodeo.Engine;
using ZombieBeanRodeo.Engine.Rendering;

namespace ZombieBeanRodeo.Showcase;

/// <summary>The sprite row and the explosion of the showcase.</summary>
internal static class ShowcaseWorld
{
    /// <summary>Beans in four tints (one half transparent), alternately mirrored and stacked by sorting order; one upside down; cacti sorted by height.</summary>
    public static void BuildSprites()
    {
        var bean = ShowcaseSprites.Load("characters", "Bean0.png", () => ShowcaseArt.Bean(96, 128));
        var tints = new[] { Color.White, new Color(1f, 0.55f, 0.5f), new Color(0.55f, 0.75f, 1f), new Color(1f, 0.9f, 0.4f, 0.55f) };
        for (var i = 0; i < tints.Length; i++)
        {
            var renderer = Place("Bean " + i, bean, new Vector3(-7.6f + i * 0.8f, 2.6f - i * 0.2f, 0f), 0.7f);
            renderer.Color = tints[i];
            renderer.FlipX = i % 2 == 1;
            // Each bean is drawn over the one before it.
            renderer.SortingOrder = i;
        }

        var upsideDown = Place("Upside-down bean", bean, new Vector3(-3.9f, 2.5f, 0f), 0.7f);
        upsideDown.FlipY = true;
        upsideDown.Color = new Color(0.75f, 0.6f, 1f);

        var cactus = ShowcaseSprites.Load("items", "CactusRound.png", () => ShowcaseArt.Disc(64));
        var barrel = ShowcaseSprites.Load("items", "BarrelClosed.png", () => ShowcaseArt.Box(64));
        // As the game does: lower on the field means a higher sorting order, so it stands in front.
        foreach (var (sprite, x, y) in new[] { (cactus, -6.4f, 4.3f), (barrel, -5.9f, 3.9f), (cactus, -5.4f, 3.5f) })
        {
            Place(sprite.Name, sprite, new Vector3(x, y, 0f), 0.5f).SortingOrder = -(int)(y * 100f);
        }
    }

    /// <summary>A looping cartoon explosion: a fiery burst that grows, fades to smoke and falls a little.</summary>
    public static void BuildBurst()
    {
        var burst = new SceneObject("Explosion");
        burst.Transform.Position = new Vector3(-1f, 1.6f, -2.07f);
        var particles = burst.AddComponent<ParticleSystem>();
        particles.Sprite = ShowcaseSprites.Load("effects", "ParticleFire.png", () => ShowcaseArt.Disc(32));
        particles.MaxParticles = 160;
        particles.BurstCount = 50;
        particles.StartLifetime = new FloatRange(0.6f, 1.3f);
        particles.StartSpeed = new FloatRange(1f, 3.2f);
        particles.StartSize = new FloatRange(0.35f, 0.8f);
        particles.StartRotation = new FloatRange(0f, 360f);
        particles.AngularVelocity = new FloatRange(-90f, 90f);
        particles.StartSizeMultiplier = 0.6f;
        particles.EndSizeMultiplier = 1.4f;
        particles.StartColor = new Color(1f, 0.9f, 0.3f);
        particles.EndColor = new Color(0.45f, 0.4f, 0.4f, 0f);
        particles.GravityModifier = 0.08f;
        particles.ShapeRadius = 0.25f;
        particles.Loop = true;
        particles.Duration = 1.5f;
        particles.Play();
    }

    private static SpriteRenderer Place(string name, Sprite sprite, Vector3 position, float scale)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        obj.Transform.SetUniformScale(scale);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        return renderer;
    }
}
