namespace ZombieBeanRodeo.Engine;

/// <summary>
/// Class-wide singletons register how to forget their instance, so that every new runtime
/// (a new host or a test) starts without state left over from the last one.
/// </summary>
public static class InstanceRegistry
{
    private static readonly List<Action> Resets = new();

    /// <summary>Registers an action run whenever a new runtime starts.</summary>
    public static void Register(Action reset)
    {
        lock (Resets)
        {
            Resets.Add(reset);
        }
    }

    internal static void ResetAll()
    {
        Action[] resets;
        lock (Resets)
        {
            resets = Resets.ToArray();
        }

        foreach (var reset in resets)
        {
            reset();
        }
    }
}
