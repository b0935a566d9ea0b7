namespace ZombieBeanRodeo.Engine.Routines;

/// <summary>Suspends a routine until the condition is true (checked once per frame).</summary>
public sealed class WaitUntil : IYieldInstruction
{
    private readonly Func<bool> _condition;

    public WaitUntil(Func<bool> condition)
    {
        _condition = condition;
    }

    public bool KeepWaiting => !_condition();
}
