using System.Globalization;
using ZombieBeanRodeo.Engine.Platform;

namespace ZombieBeanRodeo.Game.Core;

/// <summary>
/// The save file "GameData.dat" and the current record: loads and checks it, writes it atomically,
/// keeps an unreadable file aside instead of overwriting it, and runs on in memory when the folder
/// cannot be written.
/// </summary>
public sealed class SaveFile
{
    /// <summary>The save file's name in the persistent data folder.</summary>
    public const string FileName = "GameData.dat";

    /// <summary>A real save is a few kilobytes; anything past this is kept aside unread.</summary>
    public const long MaxFileBytes = 16 * 1024 * 1024;

    private readonly string _version;
    private readonly Action<string> _log;
    private readonly BackgroundFileWriter? _writer;
    private bool _writeFailureLogged;
    private bool _unreadableFileInPlace;

    /// <summary>
    /// A save file in the folder, stamped with the running version; diagnostics go to <paramref name="log"/>.
    /// With a <paramref name="writer"/>, saves reach the disk in the background and a failed one is reported
    /// by the next save or <see cref="Flush"/>; without one, every save is on disk when it returns.
    /// </summary>
    public SaveFile(string folder, string version, Action<string> log, BackgroundFileWriter? writer = null)
    {
        FilePath = Path.Join(folder, FileName);
        _version = version;
        _log = log;
        _writer = writer;
    }

    /// <summary>Full path of the save file.</summary>
    public string FilePath { get; }

    /// <summary>The current record; callers change it in place and then save.</summary>
    public SaveGameData Data { get; private set; } = new();

    /// <summary>True once a loaded file failed its hash check; nothing is written from then on.</summary>
    public bool Hacked { get; private set; }

    /// <summary>True once the record could not be stored: a write failed, or an unreadable file could not be kept aside.</summary>
    public bool SaveFailed { get; private set; }

    /// <summary>Writes the current record with a fresh hash; does nothing once hacked.</summary>
    public void SaveGame() => TrySave(waitForDisk: false);

    /// <summary>Waits for saves still on their way to the disk; a failure among them is reported now.</summary>
    public void Flush()
    {
        if (_writer != null)
        {
            NoteWriteFailure(_writer.Flush(FilePath));
        }
    }

    /// <summary>Replaces the current record by the file's content and checks its hash; starts fresh when there is no readable file.</summary>
    public void LoadGame() => Load(eraseOnFailure: true);

    /// <summary>Replaces the current record by a new one, writes it and loads it back.</summary>
    public void EraseGame()
    {
        Data = new SaveGameData();
        // Without a written file, loading would erase again and again: run on in memory instead.
        if (TrySave(waitForDisk: true))
        {
            Load(eraseOnFailure: false);
        }
    }

    private bool TrySave(bool waitForDisk)
    {
        if (Hacked || _unreadableFileInPlace)
        {
            return false;
        }
        Data.Version = _version;
        Data.HashOfContents = SaveGameHash.Compute(PlainJson.Serialize(Data));
        var text = PlainJson.Serialize(Data);
        if (_writer != null)
        {
            // A coin picked up must not hold the frame while the disk confirms the write.
            _writer.Write(FilePath, text);
            return NoteWriteFailure(waitForDisk ? _writer.Flush(FilePath) : _writer.TakeFailure(FilePath));
        }
        try
        {
            LocalFiles.ReplaceAtomically(FilePath, text);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return NoteWriteFailure(exception);
        }
    }

    // True when there was no failure.
    private bool NoteWriteFailure(Exception? exception)
    {
        if (exception == null)
        {
            return true;
        }
        SaveFailed = true;
        if (!_writeFailureLogged)
        {
            _writeFailureLogged = true;
            _log($"Save file {FilePath} cannot be written ({exception.Message}); the game runs on without saving.");
        }
        return false;
    }

    private void Load(bool eraseOnFailure)
    {
        // A save still on its way would land over whatever is read or kept aside now.
        Flush();
        if (!LocalFiles.Occupied(FilePath))
        {
            if (eraseOnFailure)
            {
                EraseGame();
            }
            return;
        }
        Data = new SaveGameData();
        string hash;
        SaveGameData parsed;
        bool mended;
        try
        {
            var text = LocalFiles.ReadRegularFile(FilePath, MaxFileBytes);
            hash = SaveGameHash.Compute(text);
            parsed = PlainJson.Deserialize<SaveGameData>(text);
            var asRead = PlainJson.Serialize(parsed);
            SaveGameDataRepair.Normalise(parsed);
            mended = !string.Equals(asRead, PlainJson.Serialize(parsed), StringComparison.Ordinal);
        }
        catch (Exception exception)
        {
            // Whatever went wrong, the file is kept before a fresh record may ever be written over it.
            if (KeepAside(exception) && eraseOnFailure)
            {
                EraseGame();
            }
            return;
        }
        if (!string.Equals(hash, parsed.HashOfContents, StringComparison.Ordinal) && !Hacked)
        {
            Hacked = true;
            _log($"Save file {FilePath} fails its integrity check; nothing is saved this launch.");
        }
        if (mended)
        {
            // The game never writes such values, so the player should know the file was changed.
            _log($"Save file {FilePath} held values the game never writes (below zero, out of range or too many); they were brought back into range.");
        }
        if (!string.Equals(parsed.Version, _version, StringComparison.Ordinal))
        {
            parsed.UIRateGameEnabled = true;
        }
        Data = parsed;
    }

    // The player's data is never destroyed: a file that cannot be read is renamed before a new one is written.
    private bool KeepAside(Exception reason)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMddTHHmmssZ", CultureInfo.InvariantCulture);
        var target = $"{FilePath}.unreadable-{stamp}";
        for (var n = 2; LocalFiles.Occupied(target); n++)
        {
            target = $"{FilePath}.unreadable-{stamp}-{n}";
        }
        try
        {
            LocalFiles.MoveAside(FilePath, target);
            _log($"Save file could not be read ({reason.Message}); kept as {Path.GetFileName(target)} and started a new game.");
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _log($"Save file could not be read ({reason.Message}) nor kept aside ({exception.Message}); the game runs on without saving.");
            _unreadableFileInPlace = true;
            SaveFailed = true;
            return false;
        }
    }
}
