namespace ZombieBeanRodeo.Engine.Input;

/// <summary>Keys held with another to make a chord; left and right count alike.</summary>
[Flags]
public enum ModifierKeys
{
    None = 0,
    Alt = 1,
    Shift = 2,
    Control = 4,
}
