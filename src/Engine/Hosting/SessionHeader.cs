namespace ZombieBeanRodeo.Engine.Hosting;

/// <summary>The first line of a recorded session: what it takes to play it back the same way.</summary>
public sealed record SessionHeader
{
    /// <summary>Marks the file as a recorded session.</summary>
    public const string FileKind = "ZombieBeanRodeo session";

    public string Kind { get; init; } = FileKind;
    public int Seed { get; init; }

    /// <summary>The build type (debug, qa or publish).</summary>
    public string BuildType { get; init; } = "publish";

    /// <summary>The program's version, with its commit.</summary>
    public string Build { get; init; } = "";

    /// <summary>A hash of the designer data the session played with.</summary>
    public string ContentVersion { get; init; } = "";

    /// <summary>The ad server the session talked to (null: the default); its answers are not in the stream.</summary>
    public string? AdServer { get; init; }

    /// <summary>The age the bot gives the age gate, when one was asked for.</summary>
    public int? AutoplayAge { get; init; }

    /// <summary>Whether the bot played (its acts are in the stream).</summary>
    public bool Autoplay { get; init; }
}

/// <summary>One frame of a recorded session; only what changed since the frame before is written.</summary>
public sealed record SessionFrame
{
    public int F { get; init; }

    /// <summary>The frame's length in seconds, when it differs from the one before.</summary>
    public double? Dt { get; set; }

    /// <summary>The host's input before the frame, when it differs from the one before.</summary>
    public Input.RawInput? Raw { get; set; }

    /// <summary>The screen's size in pixels, when it differs from the one before.</summary>
    public int[]? Screen { get; set; }

    /// <summary>The window lost (true) or regained (false) focus before the frame.</summary>
    public bool? Paused { get; set; }

    /// <summary>The tickets of the background results (web answers, lookups) handed back this frame, in order.</summary>
    public List<long>? Done { get; set; }

    /// <summary>What the game's own players (the bot) did this frame, in order.</summary>
    public List<string>? Acts { get; set; }

    /// <summary>On the last line only: how many frames the session ran.</summary>
    public int? End { get; init; }
}
