using ZombieBeanRodeo.Engine.Platform;

namespace ZombieBeanRodeo.Game.Diagnostics;

/// <summary>Writes diagnostic entries to "Debug.dat" in the data folder, keeping about the last <see cref="MaxMessages"/> lines.</summary>
public sealed class DebugFile : Component
{
    /// <summary>The log file's name in the persistent data folder.</summary>
    public const string FileName = "Debug.dat";

    private int _maxMessages = 15;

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

    /// <summary>Appends one entry (local time, level, message); nothing while this component is disabled.</summary>
    public void Log(object? message, LogType log)
    {
        if (!Enabled)
        {
            return;
        }
        var file = new DebugLogFile(Path.Join(Application.PersistentDataPath, FileName), EngineLog.Log);
        file.Append(EntryText(message, log), _maxMessages);
    }

    private static string EntryText(object? message, LogType log)
    {
        var prefix = log switch
        {
            LogType.Log => " - Log: ",
            LogType.LogWarning => " - LogWarning: ",
            LogType.LogError => " - LogError: ",
            LogType.LogException => " - LogException: ",
            _ => null,
        };
        return prefix is null ? "" : DateTime.Now.ToString() + prefix + message;
    }
}
