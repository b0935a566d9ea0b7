namespace ZombieBeanRodeo.Engine.UI;

/// <summary>What a keyboard or gamepad asked of the menus this frame.</summary>
public readonly record struct MenuCommands(MoveDirection Navigate, bool Confirm, bool Back)
{
    /// <summary>Whether anything was asked.</summary>
    public bool Any => Navigate != MoveDirection.None || Confirm || Back;
}
