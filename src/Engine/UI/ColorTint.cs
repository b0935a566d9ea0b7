namespace ZombieBeanRodeo.Engine.UI;

/// <summary>The colours a control multiplies into its target graphic in each state.</summary>
public struct ColorTint
{
    /// <summary>Idle.</summary>
    public Color Normal;

    /// <summary>Hovered by the mouse.</summary>
    public Color Highlighted;

    /// <summary>Held down.</summary>
    public Color Pressed;

    /// <summary>Not interactable.</summary>
    public Color Disabled;

    /// <summary>The usual light greys: hover barely, press and disabled darker, disabled half faded.</summary>
    public static ColorTint Default => new()
    {
        Normal = new Color(1f, 1f, 1f, 1f),
        Highlighted = new Color(0.96f, 0.96f, 0.96f, 1f),
        Pressed = new Color(0.78f, 0.78f, 0.78f, 1f),
        Disabled = new Color(0.78f, 0.78f, 0.78f, 0.5f),
    };
}
