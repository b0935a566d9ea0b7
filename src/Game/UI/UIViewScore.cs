using ZombieBeanRodeo.Game.Core;

namespace ZombieBeanRodeo.Game.UI;

/// <summary>The score label of the HUD; only the game controller's score operations make it count.</summary>
public sealed class UIViewScore : UICounterView
{
    /// <summary>Counts to the record's current score over <paramref name="duration"/> seconds.</summary>
    public void UpdateScoreText(float duration) => CountTo(duration);

    /// <inheritdoc />
    protected override int Target(SaveGameData record) => record.Score;
}
