using ZombieBeanRodeo.Game.Core;

namespace ZombieBeanRodeo.Game.UI;

/// <summary>The coin label of the HUD; only the game controller's coin operations make it count.</summary>
public sealed class UIViewCoin : UICounterView
{
    /// <summary>Counts to the record's current coins over <paramref name="duration"/> seconds.</summary>
    public void UpdateCoinText(float duration) => CountTo(duration);

    /// <inheritdoc />
    protected override int Target(SaveGameData record) => record.Coin;
}
