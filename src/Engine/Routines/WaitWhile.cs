namespace ZombieBeanRodeo.Engine.Routines;

/// <summary>Suspends a routine while the condition is true (checked once per frame).</summary>
public sealed class WaitWhile : IYieldInstruction
{
    private readonly Func<bool> _condition;

    public WaitWhile(Func<bool> condition)
    {
        _condition = condition;
    }

    public bool KeepWaiting => _condition();
}
