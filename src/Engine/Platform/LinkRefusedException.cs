namespace ZombieBeanRodeo.Engine.Platform;

/// <summary>Thrown instead of writing through a symbolic link: a planted link must never redirect our writes.</summary>
public sealed class LinkRefusedException : IOException
{
    /// <summary>Creates the exception for the link at <paramref name="path"/>.</summary>
    public LinkRefusedException(string path)
        : base($"{path} is a symbolic link; it is not written through.")
    {
        LinkPath = path;
    }

    /// <summary>The link that was not followed.</summary>
    public string LinkPath { get; }
}
