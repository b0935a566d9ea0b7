using ZombieBeanRodeo.Engine.Input;

namespace ZombieBeanRodeo.Engine.UI;

/// <summary>What a keyboard or gamepad asked of the menus this frame.</summary>
public readonly record struct MenuCommands(NavigateDirection Navigate, bool Confirm, bool Back)
{
    /// <summary>Whether anything was asked.</summary>
    public bool Any => Navigate != NavigateDirection.None || Confirm || Back;
}
