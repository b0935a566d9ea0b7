namespace ZombieBeanRodeo.Engine.Rendering;

/// <summary>Laid-out text: runs ready to draw. A label keeps one and rebuilds it only when it changes.</summary>
public sealed class TextLayout
{
    public List<TextRun> Runs { get; } = new();

    /// <summary>Bumped on every rebuild so a backend can cache per layout.</summary>
    public int Version { get; private set; }

    public void Clear()
    {
        Runs.Clear();
        Version++;
    }
}
