/*
 * Reads the sprites as the object is constructed; BuildPools passes one instance to the pool
 * templates, whose copies then share the same sprites.
 */
using ZombieBeanRodeo.Game.Core;

namespace ZombieBeanRodeo.Game.Scenes;

/// <summary>The world's art beyond the catalogue, loaded once for every copy that uses it.</summary>
internal sealed class WorldSprites
{
    public Sprite? Shadow { get; } = Effect("effects/Shadow.png");

    public Sprite? Fart { get; } = Effect("effects/FartCloud.png");

    /// <summary>
    /// CoinColliderRadius is in the units this density sets, so change the two together.
    /// </summary>
    public Sprite? Coin { get; } = CatalogueFile.ReadSprite("items/Coin.png", WorldSceneBuilder.CoinPixelsPerUnit);

    public Sprite? Bomb { get; } = Effect("items/Bomb.png");

    public Sprite? BarBackground { get; } = Effect("bars/BarBackground.png");

    /// <summary>
    /// The left-middle pivot pairs with EnemyTemplate, which shifts the fill left by half its
    /// width: a fill 2 units wide sits at x = -1.
    /// </summary>
    public Sprite? BarFill { get; } = CatalogueFile.ReadSprite("bars/BarFill.png", WorldSceneBuilder.EffectPixelsPerUnit, new Vector2(0f, 0.5f));

    private static Sprite? Effect(string path) => CatalogueFile.ReadSprite(path, WorldSceneBuilder.EffectPixelsPerUnit);
}
