namespace ZombieBeanRodeo.Engine;

/// <summary>
/// The engine's log-message stream. The engine itself writes nothing to the console; listeners
/// (the game's log file, the on-screen log) decide where messages go.
/// </summary>
public static class EngineLog
{
    /// <summary>Raised on the main thread for every message: text, stack trace, kind.</summary>
    public static event Action<string, string, LogKind>? MessageLogged;

    /// <summary>Exceptions reported since the current runtime started.</summary>
    public static int ExceptionCount { get; private set; }

    public static void Log(string message) => Raise(message, string.Empty, LogKind.Log);

    public static void Warning(string message) => Raise(message, string.Empty, LogKind.Warning);

    public static void Error(string message) => Raise(message, string.Empty, LogKind.Error);

    /// <summary>Reports an exception caught by the engine, with its stack trace.</summary>
    public static void Exception(Exception exception)
    {
        ExceptionCount++;
        Raise(exception.GetType().Name + ": " + exception.Message, exception.StackTrace ?? string.Empty, LogKind.Exception);
    }

    internal static void ResetCounters() => ExceptionCount = 0;

    /// <summary>Drops every listener; a new test host starts with none.</summary>
    internal static void ClearListeners() => MessageLogged = null;

    private static void Raise(string message, string stackTrace, LogKind kind)
    {
        var handler = MessageLogged;
        if (handler == null)
        {
            return;
        }

        try
        {
            handler(message, stackTrace, kind);
        }
        catch (System.Exception)
        {
            // A failing listener must never take the game down with it.
        }
    }
}
