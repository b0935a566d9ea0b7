using ZombieBeanRodeo.Engine.Platform;
using ZombieBeanRodeo.Game.Diagnostics;

namespace ZombieBeanRodeo.Game.Core;

/// <summary>Owns the one save record: loads and checks "GameData.dat" when created, writes it when asked.</summary>
public sealed class SaveGameController : Component
{
    private SaveFile? _file;

    static SaveGameController()
    {
        InstanceRegistry.Register(() => Instance = null);
    }

    /// <summary>The one controller, once created.</summary>
    public static SaveGameController? Instance { get; private set; }

    /// <summary>The current record; change it in place, then call <see cref="SaveGame"/>.</summary>
    public SaveGameData SaveGameData => File.Data;

    /// <summary>True when the loaded file failed its hash check; nothing is saved from then on.</summary>
    public bool Hacked => File.Hacked;

    private SaveFile File => _file ??= new SaveFile(Application.PersistentDataPath, Application.Version, Debug.LogWarning);

    /// <summary>Writes the current record to the save file; does nothing while hacked.</summary>
    public void SaveGame() => File.SaveGame();

    /// <summary>Replaces the current record by the file's content, checking its hash.</summary>
    public void LoadGame() => File.LoadGame();

    /// <summary>Replaces the current record by a new one, writes it and loads it back.</summary>
    public void EraseGame() => File.EraseGame();

    /// <inheritdoc />
    protected override void Awake()
    {
        if (Instance is not null && Instance != this)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        Instance = this;
        SceneObject.DontDestroyOnLoad(SceneObject);
        // The record is ready as soon as the controller exists.
        LoadGame();
    }
}
