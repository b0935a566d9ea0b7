namespace ZombieBeanRodeo.Game.World;

public sealed partial class PlayerController
{
    /// <summary>Whether the hit blink runs.</summary>
    public enum DamageStateType
    {
        None = 0,
        Hit = 1,
    }

    /// <summary>The kind of player; there is only one.</summary>
    public enum PlayerType
    {
        Normal = 0,
    }
}
