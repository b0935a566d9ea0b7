using System.Diagnostics;
using ZombieBeanRodeo.Engine;
using ZombieBeanRodeo.Engine.Hosting;
using ZombieBeanRodeo.Engine.Platform;

namespace ZombieBeanRodeo.Game.Tests;

/// <summary>A headless host with its own data folder, a fixed version and an address opener that only records.</summary>
public sealed class GameTestHost : IDisposable
{
    public const string Version = "2.0.0";

    public GameTestHost()
    {
        Host = new HeadlessHost(new RuntimeOptions { Seed = 1 });
        Application.DataFolderOverride = DataFolder;
        Application.VersionOverride = Version;
        Application.StartProcess = Opened.Add;
    }

    public HeadlessHost Host { get; }

    public string DataFolder { get; } = Directory.CreateTempSubdirectory("zbr-game-").FullName;

    public DesktopApplication Application => ((DesktopPlatform)Host.Runtime.Platform).DesktopApplication;

    public List<ProcessStartInfo> Opened { get; } = new();

    public string SavePath => Path.Join(DataFolder, "GameData.dat");

    public string LogPath => Path.Join(DataFolder, "Debug.dat");

    public string[] LogLines => File.Exists(LogPath) ? File.ReadAllLines(LogPath) : Array.Empty<string>();

    /// <summary>A new object holding one new component of type T.</summary>
    public T Add<T>(string name = "")
        where T : Component, new() => new SceneObject(name.Length > 0 ? name : typeof(T).Name).AddComponent<T>();

    public void Dispose() => Directory.Delete(DataFolder, recursive: true);
}
