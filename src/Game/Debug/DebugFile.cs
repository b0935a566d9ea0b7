using ZombieBeanRodeo.Engine.Platform;

namespace ZombieBeanRodeo.Game.Diagnostics;

/// <summary>Writes diagnostic entries to "Debug.dat" in the data folder, keeping about the last <see cref="MaxMessages"/> lines.</summary>
public sealed class DebugFile : Component
{
    /// <summary>The log file's name in the persistent data folder.</summary>
    public const string FileName = "Debug.dat";

    private int _maxMessages = 15;
    private DebugLogFile? _file;
    private bool _failureWarned;

    /// <summary>The level of an entry.</summary>
    public enum LogType
    {
        Log = 0,
        LogWarning = 1,
        LogError = 2,
        LogException = 3,
    }

    /// <summary>The number of lines at which the file is trimmed.</summary>
    public int MaxMessages
    {
        get => _maxMessages;
        set => _maxMessages = value;
    }

    /// <summary>The text between an entry's time and its message; empty for a level outside the enumeration.</summary>
    public static string Prefix(LogType log) => log switch
    {
        LogType.Log => " - Log: ",
        LogType.LogWarning => " - LogWarning: ",
        LogType.LogError => " - LogError: ",
        LogType.LogException => " - LogException: ",
        _ => "",
    };

    /// <summary>Appends one entry (local time, level, message); nothing while this component is disabled.</summary>
    public void Log(object? message, LogType log)
    {
        if (!Enabled)
        {
            return;
        }
        _file ??= new DebugLogFile(Path.Join(Application.PersistentDataPath, FileName), Console);
        _file.Append(EntryText(message, log), _maxMessages);
    }

    private static string EntryText(object? message, LogType log)
    {
        var prefix = Prefix(log);
        return prefix.Length == 0 ? "" : DateTime.Now.ToString() + prefix + message;
    }

    // The first trouble with the file is a warning the player's terminal shows; repeats stay in the engine's log.
    private void Console(string message)
    {
        if (_failureWarned)
        {
            EngineLog.Log(message);
            return;
        }
        _failureWarned = true;
        EngineLog.Warning(message);
    }
}
