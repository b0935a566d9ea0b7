using ZombieBeanRodeo.Engine.UI;
using ZombieBeanRodeo.Game.Animation;
using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.World;

namespace ZombieBeanRodeo.Game.Scenes;

/// <summary>Builds the world: the field, the world and pool controllers, the pool templates and the explosion.</summary>
public static class WorldSceneBuilder
{
    /// <summary>Long enough for the in-game screen to slide in before the beans come.</summary>
    public const float StartGameAnimationDelay = 1.5f;

    /// <summary>Lets the last hit read before the game-over screen covers the field.</summary>
    public const float GameOverAnimationDelay = 1f;

    /// <summary>Builds everything under <paramref name="parent"/>; <paramref name="player"/> may also be set later on the world controller.</summary>
    public static WorldSceneReferences Build(Transform? parent, SceneObject? player = null)
    {
        var root = new SceneObject("World", parent);
        WorldLayers.Apply(EngineRuntime.Current.Physics.Layers);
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

    private const float TilePixelsPerUnit = 100f;

    private static SceneObject BuildField(Transform parent)
    {
        var field = new SceneObject("Field", parent);
        var sand = CatalogueFile.ReadSprite("tiles/DesertTile.png", TilePixelsPerUnit);
        var water = CatalogueFile.ReadSprite("tiles/WaterTile.png", TilePixelsPerUnit);
        var edge = CatalogueFile.ReadSprite("tiles/ShoreEdge.png", TilePixelsPerUnit);
        var corner = CatalogueFile.ReadSprite("tiles/ShoreCorner.png", TilePixelsPerUnit);
        var tile = sand?.Size.X ?? 2.56f;
        var width = FieldMaxX - FieldMinX;
        var height = FieldMaxY - FieldMinY;
        var columns = (int)MathF.Ceiling(width / tile);
        var rows = (int)MathF.Ceiling(height / tile);
        // Whole tiles, stretched a little, so the sand ends exactly at the field's edges.
        var tileWidth = width / columns;
        var tileHeight = height / rows;

        var tiles = new SceneObject("Tiles", field.Transform).Transform;
        TileWater(tiles, water, tile);
        for (var c = 0; c < columns; c++)
        {
            var x = FieldMinX + ((c + 0.5f) * tileWidth);
            for (var r = 0; r < rows; r++)
            {
                Tile(tiles, "Sand", sand, new Vector2(x, FieldMinY + ((r + 0.5f) * tileHeight)), 0f, new Vector2(tileWidth / tile, tileHeight / tile), SandSortingOrder);
            }
            // Shore tiles have their sand towards the field.
            Tile(tiles, "Shore", edge, new Vector2(x, FieldMinY - (tile / 2f)), 0f, new Vector2(tileWidth / tile, 1f), ShoreSortingOrder);
            Tile(tiles, "Shore", edge, new Vector2(x, FieldMaxY + (tile / 2f)), 180f, new Vector2(tileWidth / tile, 1f), ShoreSortingOrder);
        }
        for (var r = 0; r < rows; r++)
        {
            var y = FieldMinY + ((r + 0.5f) * tileHeight);
            Tile(tiles, "Shore", edge, new Vector2(FieldMinX - (tile / 2f), y), -90f, new Vector2(tileHeight / tile, 1f), ShoreSortingOrder);
            Tile(tiles, "Shore", edge, new Vector2(FieldMaxX + (tile / 2f), y), 90f, new Vector2(tileHeight / tile, 1f), ShoreSortingOrder);
        }
        var half = tile / 2f;
        Tile(tiles, "Shore Corner", corner, new Vector2(FieldMaxX + half, FieldMinY - half), 0f, Vector2.One, ShoreSortingOrder);
        Tile(tiles, "Shore Corner", corner, new Vector2(FieldMinX - half, FieldMinY - half), -90f, Vector2.One, ShoreSortingOrder);
        Tile(tiles, "Shore Corner", corner, new Vector2(FieldMinX - half, FieldMaxY + half), 180f, Vector2.One, ShoreSortingOrder);
        Tile(tiles, "Shore Corner", corner, new Vector2(FieldMaxX + half, FieldMaxY + half), 90f, Vector2.One, ShoreSortingOrder);

        BuildBounds(field.Transform);
        return field;
    }

    private static void TileWater(Transform parent, Sprite? water, float tile)
    {
        var reach = tile + WaterMargin;
        for (var x = FieldMinX - reach; x < FieldMaxX + reach; x += tile)
        {
            for (var y = FieldMinY - reach; y < FieldMaxY + reach; y += tile)
            {
                Tile(parent, "Water", water, new Vector2(x + (tile / 2f), y + (tile / 2f)), 0f, Vector2.One, WaterSortingOrder);
            }
        }
    }

    private static void Tile(Transform parent, string name, Sprite? sprite, Vector2 centre, float degrees, Vector2 scale, int sortingOrder)
    {
        var tile = new SceneObject(name, parent);
        tile.Transform.Position = new Vector3(centre, 0f);
        tile.Transform.Rotation = WorldMath.ZRotation(degrees);
        tile.Transform.LocalScale = new Vector3(scale, 1f);
        var renderer = tile.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = sortingOrder;
    }

    // The border keeps the player and resting items on the sand; beans cross it and drown at the water line.
    private static void BuildBounds(Transform parent)
    {
        var bounds = new SceneObject("Bounds", parent).Transform;
        var midX = (FieldMinX + FieldMaxX) / 2f;
        var midY = (FieldMinY + FieldMaxY) / 2f;
        var width = FieldMaxX - FieldMinX;
        var height = FieldMaxY - FieldMinY;
        var t = BorderThickness;
        Border(bounds, new Vector2(midX, FieldMinY - (t / 2f)), new Vector2(width + (2f * t), t));
        Border(bounds, new Vector2(midX, FieldMaxY + (t / 2f)), new Vector2(width + (2f * t), t));
        Border(bounds, new Vector2(FieldMinX - (t / 2f), midY), new Vector2(t, height + (2f * t)));
        Border(bounds, new Vector2(FieldMaxX + (t / 2f), midY), new Vector2(t, height + (2f * t)));

        var o = OuterBoundThickness;
        var reach = ShoreWidth + (o / 2f);
        var outerWidth = width + (2f * (ShoreWidth + o));
        var outerHeight = height + (2f * (ShoreWidth + o));
        OuterBound(bounds, new Vector2(midX, FieldMinY - reach), new Vector2(outerWidth, o));
        OuterBound(bounds, new Vector2(midX, FieldMaxY + reach), new Vector2(outerWidth, o));
        OuterBound(bounds, new Vector2(FieldMinX - reach, midY), new Vector2(o, outerHeight));
        OuterBound(bounds, new Vector2(FieldMaxX + reach, midY), new Vector2(o, outerHeight));
    }

    private static void Border(Transform parent, Vector2 centre, Vector2 size)
    {
        var border = new SceneObject("Border", parent) { Tag = BorderChecker.BorderTag, Layer = WorldLayers.Border };
        border.Transform.Position = new Vector3(centre, 0f);
        border.AddComponent<BoxCollider2D>().Size = size;
    }

    private static void OuterBound(Transform parent, Vector2 centre, Vector2 size)
    {
        var bound = new SceneObject("Outer Bound", parent) { Layer = WorldLayers.OuterBound };
        bound.Transform.Position = new Vector3(centre, 0f);
        var box = bound.AddComponent<BoxCollider2D>();
        box.IsTrigger = true;
        box.Size = size;
        bound.AddComponent<EnemyOuterBound>();
    }

    /// <summary>Left edge of the sand; the spawn area runs to it.</summary>
    public const float FieldMinX = -16.5f;

    /// <summary>Right edge of the sand.</summary>
    public const float FieldMaxX = 16.5f;

    /// <summary>Bottom edge of the sand: the height where an item counts as off the field.</summary>
    public const float FieldMinY = -1.8f;

    /// <summary>Top edge of the sand, likewise.</summary>
    public const float FieldMaxY = 5.3f;

    /// <summary>Beach between the border and the water: the shore tile's sand strip.</summary>
    public const float ShoreWidth = 1.2f;

    /// <summary>Water drawn beyond the shore, wider than half a view so the camera never shows an edge.</summary>
    public const float WaterMargin = 12f;

    /// <summary>Border colliders are thick enough that no push carries anything through them in one step.</summary>
    public const float BorderThickness = 1f;

    /// <summary>Outer-boundary colliders likewise.</summary>
    public const float OuterBoundThickness = 2f;

    /// <summary>One bean over the highest cap plus the one the spawner lets through.</summary>
    public const int EnemyPoolSize = 27;

    /// <summary>The item cap plus one.</summary>
    public const int ItemPoolSize = 21;

    /// <summary>A blast rarely knocks out more beans than this before the coins shrink away.</summary>
    public const int CoinPoolSize = 30;

    /// <summary>A charge takes two seconds and a cloud lasts about one: a few are plenty.</summary>
    public const int FartPoolSize = 3;

    /// <summary>A bomb lasts two seconds, as long as a charge: a few are plenty.</summary>
    public const int BombPoolSize = 3;

    /// <summary>A blast can knock out a dozen beans, each with a score and a coin text, all gone within a second.</summary>
    public const int TextPoolSize = 24;

    /// <summary>Effect art is drawn at its own size.</summary>
    public const float EffectPixelsPerUnit = 100f;

    /// <summary>A coin is drawn at 0.15: 32 px per unit makes it about 0.6 units across.</summary>
    public const float CoinPixelsPerUnit = 32f;

    /// <summary>A bomb at scale 0.6 is about 0.8 units across.</summary>
    public const float BombScale = 0.6f;

    /// <summary>A blast big enough to read over a crowd of beans.</summary>
    public const int ExplosionParticleCount = 40;

    // Drawing order, back to front; items sit between -600 and 200 by their height.
    public const int WaterSortingOrder = -32000;
    public const int ShoreSortingOrder = -31000;
    public const int SandSortingOrder = -30000;
    public const int ShadowSortingOrder = -20000;
    public const int CoinSortingOrder = 10;
    public const int BombSortingOrder = 20;
    public const int EnemySortingOrder = 30;
    public const int HealthBarSortingOrder = 500;
    public const int FartSortingOrder = 600;
    public const int ExplosionSortingOrder = 1000;

    /// <summary>A bean's touch box in its own units (0.2 of it in the world): its body without the hair.</summary>
    public static readonly Vector2 EnemyColliderSize = new(4f, 6f);

    /// <summary>A coin's pick-up circle in its own units (0.15 of it in the world).</summary>
    public const float CoinColliderRadius = 2f;

    /// <summary>Only the middle of an item counts as on the border, so items spawned near the edge stay.</summary>
    public const float BorderCheckerRadius = 0.3f;

    private static readonly Vector3 EnemyShadowPlace = new(-0.11f, -3.93f, 0f);
    private static readonly Vector3 EnemyShadowScale = new(2f, 2f, 1f);
    private static readonly Vector3 EnemyHealthBarPlace = new(0f, 4.6f, 0f);
    private static readonly Vector3 EnemyHealthBarScale = new(4f, 4f, 1f);
    private static readonly Vector3 ItemShadowPlace = new(0f, -1.1f, 0f);
    private static readonly Vector2 FloatingTextSize = new(240f, 60f);

    // Every template builds its copy inactive, so all settings are in place before its components wake.
    private static SceneObject NewInactive(string name, Transform? parent)
    {
        var root = new SceneObject(name, parent);
        root.SetActive(false);
        return root;
    }

    private static Prefab EnemyTemplate(WorldSprites sprites) => new("Enemy", parent =>
    {
        var root = NewInactive("Enemy", parent);
        root.Layer = WorldLayers.Bean;
        root.AddComponent<SpriteRenderer>().SortingOrder = EnemySortingOrder;
        var body = root.AddComponent<RigidBody2D>();
        body.Constraints = RigidbodyConstraints2D.FreezeRotation;
        var box = root.AddComponent<BoxCollider2D>();
        box.IsTrigger = true;
        box.Size = EnemyColliderSize;

        var shadow = Shadow(root.Transform, sprites, EnemyShadowPlace, EnemyShadowScale);
        var flipper = shadow.AddComponent<ShadowFlipper>();
        flipper.isEnemy = true;

        var bar = new SceneObject("Health Bar", root.Transform);
        bar.Transform.LocalPosition = EnemyHealthBarPlace;
        bar.Transform.LocalScale = EnemyHealthBarScale;
        var background = new SceneObject("Health Bar Background", bar.Transform).AddComponent<SpriteRenderer>();
        background.Sprite = sprites.BarBackground;
        background.SortingOrder = HealthBarSortingOrder;
        var fill = new SceneObject("Health Bar Fill", bar.Transform);
        // The fill grows from the bar's left end.
        fill.Transform.LocalPosition = new Vector3(-(sprites.BarFill?.Size.X ?? 0f) / 2f, 0f, 0f);
        var fillRenderer = fill.AddComponent<SpriteRenderer>();
        fillRenderer.Sprite = sprites.BarFill;
        fillRenderer.SortingOrder = HealthBarSortingOrder + 1;

        var enemy = root.AddComponent<Enemy>();
        enemy.ShadowFlipper = flipper;
        enemy.HealthBarFill = fill;
        enemy.HealthBarBackgroundSpriteRenderer = background;
        return root;
    });

    private static Prefab ItemTemplate(WorldSprites sprites) => new("Item", parent =>
    {
        var root = NewInactive("Item", parent);
        root.Layer = WorldLayers.Item;
        root.AddComponent<SpriteRenderer>();
        var body = root.AddComponent<RigidBody2D>();
        body.Constraints = RigidbodyConstraints2D.FreezeAll;
        root.AddComponent<BoxCollider2D>();
        var item = root.AddComponent<Item>();

        var checkerObject = new SceneObject("Border Checker", root.Transform) { Layer = WorldLayers.ItemBorderChecker };
        var checkerCircle = checkerObject.AddComponent<CircleCollider2D>();
        checkerCircle.IsTrigger = true;
        checkerCircle.Radius = BorderCheckerRadius;
        checkerObject.AddComponent<BorderChecker>().Item = item;

        Shadow(root.Transform, sprites, ItemShadowPlace, Vector3.One);
        return root;
    });

    private static Prefab CoinTemplate(WorldSprites sprites) => new("Coin", parent =>
    {
        var root = NewInactive("Coin", parent);
        root.Layer = WorldLayers.Coin;
        var renderer = root.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprites.Coin;
        renderer.SortingOrder = CoinSortingOrder;
        // Kinematic, so that its trigger meets the static border as well as the player.
        root.AddComponent<RigidBody2D>().BodyType = RigidBodyType2D.Kinematic;
        var circle = root.AddComponent<CircleCollider2D>();
        circle.IsTrigger = true;
        circle.Radius = CoinColliderRadius;
        root.AddComponent<Coin>();
        return root;
    });

    private static Prefab FartTemplate(WorldSprites sprites) => new("Fart", parent =>
    {
        var root = NewInactive("Fart", parent);
        var renderer = root.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprites.Fart;
        renderer.SortingOrder = FartSortingOrder;
        root.AddComponent<Fart>();
        return root;
    });

    private static Prefab BombTemplate(WorldSprites sprites) => new("Bomb", parent =>
    {
        var root = NewInactive("Bomb", parent);
        root.Transform.LocalScale = new Vector3(BombScale, BombScale, 1f);
        var renderer = root.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprites.Bomb;
        renderer.SortingOrder = BombSortingOrder;
        root.AddComponent<Bomb>();
        return root;
    });

    private static Prefab TextTemplate() => new("Text", parent =>
    {
        var root = SceneObject.CreateUI("Text", parent);
        root.SetActive(false);
        root.RectTransform!.SizeDelta = FloatingTextSize;
        var label = root.AddComponent<RichTextLabel>();
        label.Alignment = Alignment.Center;
        label.Bold = true;
        label.RaycastTarget = false;
        root.AddComponent<UITextMiscAnimateAndPool>();
        return root;
    });

    private static SceneObject Shadow(Transform parent, WorldSprites sprites, Vector3 place, Vector3 scale)
    {
        var shadow = new SceneObject("Shadow", parent);
        shadow.Transform.LocalPosition = place;
        shadow.Transform.LocalScale = scale;
        var renderer = shadow.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprites.Shadow;
        renderer.SortingOrder = ShadowSortingOrder;
        return shadow;
    }
}
