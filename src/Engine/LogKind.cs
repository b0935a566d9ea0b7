namespace ZombieBeanRodeo.Engine;

/// <summary>Kinds of message on the engine's log stream.</summary>
public enum LogKind
{
    Error,
    Assert,
    Warning,
    Log,
    Exception,
}
