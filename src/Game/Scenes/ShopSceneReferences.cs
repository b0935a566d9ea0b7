using ZombieBeanRodeo.Game.Missions;
using ZombieBeanRodeo.Game.Shop;
using ZombieBeanRodeo.Game.UI;

namespace ZombieBeanRodeo.Game.Scenes;

/// <summary>What the mission and shop screens hand to the rest of the scene.</summary>
/// <param name="Mission">The mission screen, also held by the UI controller.</param>
/// <param name="Shop">The shop screen, also held by the UI controller.</param>
/// <param name="ShopPages">The shop's snap-scrolling list.</param>
/// <param name="CoinPool">The coins that fly on the mission screen.</param>
/// <param name="CoinCounter">The HUD's coin counter as the two screens borrow it.</param>
public sealed record ShopSceneReferences(
    UIMission Mission,
    UIShop Shop,
    UIScrollRectSnapScroll ShopPages,
    UIMissionCoinPool CoinPool,
    UIShopCoinCounter CoinCounter);
