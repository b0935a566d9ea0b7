using ZombieBeanRodeo.Game.Shop;

namespace ZombieBeanRodeo.Game.Scenes;

/// <summary>Builds the shop's purchase and equipment controller of the "Game" scene; its screen comes later.</summary>
public static class ShopSceneBuilder
{
    /// <summary>Creates the controller under <paramref name="parent"/>.</summary>
    public static ShopController Build(Transform parent) =>
        new SceneObject("Shop Controller", parent).AddComponent<ShopController>();
}
