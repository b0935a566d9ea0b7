using ZombieBeanRodeo.Engine.Platform;
using ZombieBeanRodeo.Game.Diagnostics;

namespace ZombieBeanRodeo.Game.Core;

/// <summary>Owns the one save record: loads and checks "GameData.dat" when created, writes it when asked.</summary>
public sealed class SaveGameController : Component
{
    private SaveFile? _file;

    private static SaveGameController? _instance;

    static SaveGameController()
    {
        InstanceRegistry.Register(() => _instance = null);
    }

    /// <summary>The one controller, once created.</summary>
    public static SaveGameController? Instance => _instance;

    /// <summary>The current record; change it in place, then call <see cref="SaveGame"/>.</summary>
    public SaveGameData SaveGameData => File.Data;

    /// <summary>True when the loaded file failed its hash check; nothing is saved from then on.</summary>
    public bool Hacked => File.Hacked;

    /// <summary>True once the record could not be written; the game runs on in memory.</summary>
    public bool SaveFailed => File.SaveFailed;

    private SaveFile File => _file ??= new SaveFile(
        Application.PersistentDataPath,
        Application.Version,
        Debug.LogWarning,
        EngineRuntime.HasCurrent ? EngineRuntime.Current.GetService<BackgroundFileWriter>() : null);

    /// <summary>Waits for saves still on their way to the disk (before the game ends); a failure is reported now.</summary>
    public void FinishWriting() => _file?.Flush();

    /// <summary>Writes the current record to the save file; does nothing while hacked.</summary>
    public void SaveGame() => File.SaveGame();

    /// <summary>Replaces the current record by the file's content, checking its hash.</summary>
    public void LoadGame() => File.LoadGame();

    /// <summary>Replaces the current record by a new one, writes it and loads it back.</summary>
    public void EraseGame() => File.EraseGame();

    /// <inheritdoc />
    protected override void Awake()
    {
        if (!SingletonComponent.Claim(ref _instance, this))
        {
            return;
        }
        // The record is ready as soon as the controller exists.
        LoadGame();
    }
}
