using ZombieBeanRodeo.Game.Extensions;

namespace ZombieBeanRodeo.Game.Diagnostics;

/// <summary>Copies every exception of the engine's log stream, with the first frame of its stack trace, into the log file.</summary>
public sealed class DebugException : Component
{
    private DebugFile? _debugFile;
    private EngineRuntime? _runtime;

    /// <summary>Receives each message of the engine's log stream; only exceptions are kept.</summary>
    public void HandleEngineLog(string logString, string stackTrace, LogKind log)
    {
        // Listening lasts as long as the runtime that made this component.
        if (!EngineRuntime.HasCurrent || EngineRuntime.Current != _runtime)
        {
            EngineLog.MessageLogged -= HandleEngineLog;
            return;
        }
        if (log != LogKind.Exception || _debugFile is null)
        {
            return;
        }
        _debugFile.Log(logString, DebugFile.LogType.LogException);
        _debugFile.Log(stackTrace.RemoveEverythingAfterFirst(")"), DebugFile.LogType.LogException);
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        if (!Enabled)
        {
            return;
        }
        _runtime = EngineRuntime.Current;
        _debugFile = GetComponent<DebugFile>();
        EngineLog.MessageLogged += HandleEngineLog;
    }
}
