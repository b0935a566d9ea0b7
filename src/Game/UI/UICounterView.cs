using System.Collections;
using ZombieBeanRodeo.Engine.UI;
using ZombieBeanRodeo.Game.Core;

namespace ZombieBeanRodeo.Game.UI;

/// <summary>
/// A number label that counts from what it shows to a value of the save record over a given time.
/// It counts on scaled frame time, so a count halts while the game is paused and resumes with it.
/// </summary>
public abstract class UICounterView : Component
{
    private Routine? _animationRoutine;
    private int _amount;

    /// <summary>The label the number is written to.</summary>
    public RichTextLabel? Text { get; set; }

    /// <summary>The number the label shows now.</summary>
    public int Amount => _amount;

    /// <summary>The save record's value this label counts to.</summary>
    protected abstract int Target(SaveGameData record);

    /// <summary>Counts the label to the record's current value over <paramref name="duration"/> seconds; 0 jumps at once.</summary>
    protected void CountTo(float duration)
    {
        StopRoutine(_animationRoutine);
        if (SaveGameController.Instance is not { } save)
        {
            return;
        }
        _animationRoutine = StartRoutine(Count(Target(save.SaveGameData), duration));
    }

    /// <inheritdoc />
    protected override void Start()
    {
        if (SaveGameController.Instance is { } save)
        {
            Show(Target(save.SaveGameData));
        }
    }

    private IEnumerator Count(int target, float duration)
    {
        int start = _amount;
        float elapsed = 0f;
        while (elapsed < duration)
        {
            float value = start + ((target - start) * (elapsed / duration));
            Show((int)value);
            yield return null;
            elapsed += Time.DeltaTime;
        }
        Show(target);
    }

    private void Show(int amount)
    {
        _amount = amount;
        if (Text is not null)
        {
            Text.Text = string.Format("{0:n0}", amount);
        }
    }
}
