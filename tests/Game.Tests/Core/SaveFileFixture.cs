using System.Text.RegularExpressions;
using ZombieBeanRodeo.Game.Core;

namespace ZombieBeanRodeo.Game.Tests.Core;

/// <summary>A temporary data folder with helpers to write and tamper with save files.</summary>
public sealed partial class SaveFileFixture : IDisposable
{
    public const string Version = "1.2.3";

    public string Folder { get; } = Directory.CreateTempSubdirectory("zbr-save-").FullName;

    public List<string> Log { get; } = new();

    public string SavePath => Path.Join(Folder, SaveFile.FileName);

    public SaveFile Open(string version = Version) => new(Folder, version, Log.Add);

    public SaveFile Load(string version = Version)
    {
        var file = Open(version);
        file.LoadGame();
        return file;
    }

    /// <summary>A well-formed save text as the game writes it, after the edit.</summary>
    public string WriteValid(Action<SaveGameData>? edit = null, string version = Version)
    {
        var file = Load(version);
        edit?.Invoke(file.Data);
        file.SaveGame();
        return File.ReadAllText(SavePath);
    }

    /// <summary>Writes the text with the hash it deserves, as a player who recomputed it would.</summary>
    public void WriteWithValidHash(string text) =>
        File.WriteAllText(SavePath, HashValue().Replace(text, $"\"HashOfContents\": \"{SaveGameHash.Compute(text)}\""));

    [GeneratedRegex("\"HashOfContents\": \"[^\"]*\"")]
    private static partial Regex HashValue();

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
