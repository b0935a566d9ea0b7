using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.World;

namespace ZombieBeanRodeo.Game.Scenes;

/// <summary>Builds the world: the field, the world and pool controllers, the pool templates and the explosion.</summary>
public static partial class WorldSceneBuilder
{
    /// <summary>Long enough for the in-game screen to slide in before the beans come.</summary>
    public const float StartGameAnimationDelay = 1.5f;

    /// <summary>Lets the last hit read before the game-over screen covers the field.</summary>
    public const float GameOverAnimationDelay = 1f;

    /// <summary>Builds everything under <paramref name="parent"/>; <paramref name="player"/> may also be set later on the world controller.</summary>
    public static WorldSceneReferences Build(Transform? parent, SceneObject? player = null)
    {
        var root = new SceneObject("World", parent);
        var assets = AssetController.Instance ?? new SceneObject("Asset Controller", root.Transform).AddComponent<AssetController>();
        var field = BuildField(root.Transform);

        var worldObject = new SceneObject("World Controller", root.Transform);
        var world = worldObject.AddComponent<WorldController>();
        world.StartGameAnimationDelay = StartGameAnimationDelay;
        world.GameOverAnimationDelay = GameOverAnimationDelay;
        world.Player = player;
        world.EnemyContainerTransform = new SceneObject("Enemies", root.Transform).Transform;
        world.CoinContainerTransform = new SceneObject("Coins", root.Transform).Transform;
        var fartContainer = new SceneObject("Farts", root.Transform).Transform;
        var bombContainer = new SceneObject("Bombs", root.Transform).Transform;
        var explosion = BuildExplosion(root.Transform);
        world.ExplosionParticleSystemObject.Add(explosion);

        var pools = BuildPools(root.Transform, new WorldSprites());
        return new WorldSceneReferences(world, pools, assets, field, fartContainer, bombContainer, explosion);
    }

    private static PoolController BuildPools(Transform parent, WorldSprites sprites)
    {
        // Settings reach the controller before it wakes and makes its copies.
        var poolObject = new SceneObject("Pool Controller", parent);
        poolObject.SetActive(false);
        var pools = poolObject.AddComponent<PoolController>();
        Add(pools, PoolController.PoolType.Text, TextTemplate(), TextPoolSize);
        Add(pools, PoolController.PoolType.Coin, CoinTemplate(sprites), CoinPoolSize);
        Add(pools, PoolController.PoolType.Enemy, EnemyTemplate(sprites), EnemyPoolSize);
        Add(pools, PoolController.PoolType.Item, ItemTemplate(sprites), ItemPoolSize);
        Add(pools, PoolController.PoolType.Fart, FartTemplate(sprites), FartPoolSize);
        Add(pools, PoolController.PoolType.Bomb, BombTemplate(sprites), BombPoolSize);
        poolObject.SetActive(true);
        return pools;
    }

    private static void Add(PoolController pools, PoolController.PoolType poolType, Prefab template, int amount) =>
        pools.PoolDictionary.Add(poolType, new PoolData { TemplateObject = template, Amount = amount, CanGrow = true });

    private static SceneObject BuildExplosion(Transform parent)
    {
        var explosion = new SceneObject("Explosion", parent);
        var particlesObject = new SceneObject("Explosion Particles", explosion.Transform);
        var particles = particlesObject.AddComponent<ParticleSystem>();
        particles.Sprite = CatalogueFile.ReadSprite("effects/ParticleFire.png", EffectPixelsPerUnit);
        particles.BurstCount = ExplosionParticleCount;
        particles.Duration = 0.6f;
        particles.StartLifetime = new FloatRange(0.35f, 0.8f);
        particles.StartSpeed = new FloatRange(2f, 6f);
        particles.StartSize = new FloatRange(0.5f, 1.2f);
        particles.EndSizeMultiplier = 0.3f;
        particles.StartColor = new Color(1f, 0.85f, 0.4f, 1f);
        particles.EndColor = new Color(0.5f, 0.2f, 0.1f, 0f);
        particles.ShapeRadius = 0.3f;
        particles.SortingOrder = ExplosionSortingOrder;
        explosion.SetActive(false);
        return explosion;
    }
}
