namespace ZombieBeanRodeo.Game.Diagnostics;

/// <summary>
/// The game's diagnostics: each message goes to the scene's <see cref="DebugFile"/>, looked up once at the
/// first call of a runtime; without a log file, the file is silently skipped. Warnings and errors also go
/// to the engine's log stream, which the hosts print on standard error, so a failure is never silent.
/// </summary>
public static class Debug
{
    private static DebugFile? _debugFile;
    private static bool _searched;

    static Debug()
    {
        InstanceRegistry.Register(() =>
        {
            _debugFile = null;
            _searched = false;
        });
    }

    /// <summary>Logs a message.</summary>
    public static void Log(object? message) => Write(message, DebugFile.LogType.Log);

    /// <summary>Logs a message; the context object is not used.</summary>
    public static void Log(object? message, SceneObject? context) => Write(message, DebugFile.LogType.Log);

    /// <summary>Logs a warning.</summary>
    public static void LogWarning(object? message) => Write(message, DebugFile.LogType.LogWarning);

    /// <summary>Logs a warning; the context object is not used.</summary>
    public static void LogWarning(object? message, SceneObject? context) => Write(message, DebugFile.LogType.LogWarning);

    /// <summary>Logs an error.</summary>
    public static void LogError(object? message) => Write(message, DebugFile.LogType.LogError);

    /// <summary>Logs an error; the context object is not used.</summary>
    public static void LogError(object? message, SceneObject? context) => Write(message, DebugFile.LogType.LogError);

    private static void Write(object? message, DebugFile.LogType level)
    {
        if (!_searched && EngineRuntime.HasCurrent)
        {
            _searched = true;
            _debugFile = SceneObject.FindComponentOfType<DebugFile>();
        }
        if (_debugFile is { IsDestroyed: false })
        {
            _debugFile.Log(message, level);
        }
        if (level == DebugFile.LogType.LogWarning)
        {
            EngineLog.Warning(message?.ToString() ?? "");
        }
        else if (level == DebugFile.LogType.LogError)
        {
            EngineLog.Error(message?.ToString() ?? "");
        }
    }
}
