/*
 * Times the repeats of a held erase and draws the blinking caret. While the field is focused,
 * Update asks EraseRepeats whether to delete, then calls BlinkCaret, so the caret is placed after
 * that frame's text changes. ShowCaret creates the caret object when first shown and reuses it
 * afterwards; ending the edit hides it.
 */
using System.Numerics;
using ZombieBeanRodeo.Engine.Input;

namespace ZombieBeanRodeo.Engine.UI;

public sealed partial class InputField
{
    private Image? _caret;
    private float _caretTime;
    private float _eraseHeld;

    private const float RepeatDelay = 0.5f;
    private const float RepeatInterval = 0.05f;

    // A held erase deletes once, then again after a pause, then steadily.
    private bool EraseRepeats(float dt)
    {
        var actions = Input.Input.Actions;
        if (actions.WasPressed(InputAction.EraseText))
        {
            _eraseHeld = 0f;
            return true;
        }
        if (!actions.IsHeld(InputAction.EraseText))
        {
            return false;
        }
        float before = _eraseHeld;
        _eraseHeld += dt;
        if (_eraseHeld < RepeatDelay)
        {
            return false;
        }
        // The -1 makes the frame that crosses the delay count as a repeat. Going from 0.54 to 0.56
        // s moves from interval 0 to 1 and erases again; a long frame spanning several intervals
        // still erases once.
        int was = before < RepeatDelay ? -1 : (int)((before - RepeatDelay) / RepeatInterval);
        int now = (int)((_eraseHeld - RepeatDelay) / RepeatInterval);
        return now > was;
    }

    /// <summary>Caret blinks per second.</summary>
    public float CaretBlinkRate { get; set; } = 0.85f;

    /// <summary>Caret width in canvas units.</summary>
    public float CaretWidth { get; set; } = 2f;

    private void BlinkCaret(float dt)
    {
        _caretTime += dt;
        // Visible for the first half of each cycle; a rate of zero or less keeps it on.
        bool on = CaretBlinkRate <= 0f || (_caretTime * CaretBlinkRate) % 1f < 0.5f;
        ShowCaret(on);
    }

    // The caret sits after the last character, on the text's last line.
    private void ShowCaret(bool visible)
    {
        if (TextComponent is null)
        {
            return;
        }
        if (_caret is null)
        {
            if (!visible)
            {
                return;
            }
            var obj = SceneObject.CreateUI("Caret", TextComponent.Transform);
            _caret = obj.AddComponent<Image>();
            _caret.RaycastTarget = false;
            // Anchored at the label's bottom left with a top-left pivot, so the position set below
            // is the caret's top-left corner.
            obj.RectTransform!.AnchorMin = Vector2.Zero;
            obj.RectTransform.AnchorMax = Vector2.Zero;
            obj.RectTransform.Pivot = new Vector2(0f, 1f);
        }
        _caret.Enabled = visible;
        if (!visible)
        {
            return;
        }
        var label = TextComponent;
        var area = label.RectTransform.Size;
        // The runs read below must match the current text.
        label.EnsureLayout(area);
        var metrics = EngineRuntime.Current.FontMetrics;
        float size = label.AppliedFontSize > 0f ? label.AppliedFontSize : label.FontSize;
        var runs = label.Layout.Runs;
        Vector2 at;
        if (runs.Count > 0)
        {
            var last = runs[^1];
            at = last.Position + new Vector2(metrics.MeasureWidth(last.Source.AsSpan(last.Start, last.Length), last.Size, last.Bold), 0f);
            size = last.Size;
        }
        else
        {
            // Without text the alignment gives the place, as column and row of a three by three
            // grid. Value 4 is column 1, row 1: with height 100 and line height 20 the caret's top
            // is at 60, centring it.
            float h = metrics.LineHeight(size);
            int column = (int)label.Alignment % 3;
            int row = (int)label.Alignment / 3;
            at = new Vector2(area.X * column * 0.5f, area.Y - (area.Y - h) * row * 0.5f);
        }
        _caret.Color = label.Color;
        var rect = _caret.RectTransform;
        rect.SizeDelta = new Vector2(CaretWidth, metrics.LineHeight(size));
        rect.AnchoredPosition = at;
    }
}
