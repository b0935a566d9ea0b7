namespace ZombieBeanRodeo.Game.Scenes;

public static partial class WorldSceneBuilder
{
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
}
