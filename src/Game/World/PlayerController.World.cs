using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.UI;

namespace ZombieBeanRodeo.Game.World;

// What the player asks of the screens, the world controller, the pools and the catalogue.
public sealed partial class PlayerController
{
    private const int LookCount = 10;

    /// <summary>Wears the look of the equipped shop item; items past the tenth keep the current look.</summary>
    public void EquipShopItem()
    {
        var equipped = SaveGameController.Instance?.SaveGameData.CurrentEquippedShopItem ?? -1;
        if (equipped < 0 || equipped >= LookCount || _spriteRenderer is null)
        {
            return;
        }
        if (AssetController.Instance?.SpriteAsset?.Beans[equipped] is { } sprite)
        {
            _spriteRenderer.Sprite = sprite;
        }
    }

    private static bool IsOnMainMenu() => UIController.Instance?.ActiveUI == UIController.UIType.MainMenu;

    private static bool IsInGame() => UIController.Instance?.ActiveUI == UIController.UIType.Game;

    private static bool IsPlaying() => WorldController.Instance?.GamePlaying == true;

    private static void EndRun() => WorldController.Instance?.StartGameOverAnimation();

    private static Fart? TakeFart() =>
        PoolController.Instance?.GetPooledObject(PoolController.PoolType.Fart)?.GetComponent<Fart>();

    private static Bomb? TakeBomb() =>
        PoolController.Instance?.GetPooledObject(PoolController.PoolType.Bomb)?.GetComponent<Bomb>();
}
