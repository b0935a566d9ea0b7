using System.Collections;

namespace ZombieBeanRodeo.Engine.Routines;

/// <summary>
/// A running routine. The handle stays valid after the routine ends (it then reports not running);
/// handles are never reused. A routine can yield another routine's handle to wait for it.
/// </summary>
public sealed class Routine : IYieldInstruction
{
    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        Stack.Push(body);
    }

    internal Component Owner { get; }

    internal Stack<IEnumerator> Stack { get; } = new(2);

    internal WaitKind Wait { get; set; }

    internal double ResumeAt { get; set; }

    internal IYieldInstruction? Instruction { get; set; }

    /// <summary>True until the routine finishes or is stopped.</summary>
    public bool IsRunning { get; internal set; } = true;

    bool IYieldInstruction.KeepWaiting => IsRunning;

    internal enum WaitKind
    {
        NextFrame,
        ScaledTime,
        RealTime,
        Instruction,
    }
}
