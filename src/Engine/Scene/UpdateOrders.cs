namespace ZombieBeanRodeo.Engine;

/// <summary>The update orders components declare; lower runs first within each phase.</summary>
public static class UpdateOrders
{
    /// <summary>Controllers that turn input into the game's moves (the on-screen stick, a bot, a replay).</summary>
    public const int InputFed = -100;

    /// <summary>Everything else, the player among them.</summary>
    public const int Default = 0;

    /// <summary>What follows others after they moved (with late update for a camera).</summary>
    public const int Follow = 100;
}
