using ZombieBeanRodeo.Game.Extensions;

namespace ZombieBeanRodeo.Game.Diagnostics;

/// <summary>
/// Copies every exception of the engine's log stream, with the first frame of its stack trace, into the log file
/// and onto the on-screen log when the debug object has them.
/// </summary>
public sealed class DebugException : Component
{
    private DebugFile? _debugFile;
    private DebugScreen? _debugScreen;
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
        if (log != LogKind.Exception)
        {
            return;
        }
        var firstFrame = stackTrace.RemoveEverythingAfterFirst(")");
        _debugFile?.Log(logString, DebugFile.LogType.LogException);
        _debugFile?.Log(firstFrame, DebugFile.LogType.LogException);
        _debugScreen?.LogException(logString);
        _debugScreen?.LogException(firstFrame);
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
        _debugScreen = GetComponent<DebugScreen>();
        EngineLog.MessageLogged += HandleEngineLog;
    }
}
