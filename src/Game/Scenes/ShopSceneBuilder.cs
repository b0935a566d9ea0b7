using ZombieBeanRodeo.Game.Shop;

namespace ZombieBeanRodeo.Game.Scenes;

/// <summary>Builds the shop's purchase and equipment controller of the "Game" scene, and the mission and shop screens.</summary>
public static partial class ShopSceneBuilder
{
    /// <summary>Creates the controller under <paramref name="parent"/>.</summary>
    public static ShopController Build(Transform parent) =>
        new SceneObject("Shop Controller", parent).AddComponent<ShopController>();
}
