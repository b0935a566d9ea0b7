namespace ZombieBeanRodeo.Benchmarks;

/// <summary>A data folder for one run, so measured runs never touch the player's save.</summary>
internal sealed class ScratchFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("zbr-startup-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
