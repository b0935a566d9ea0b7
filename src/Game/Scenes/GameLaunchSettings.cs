namespace ZombieBeanRodeo.Game.Scenes;

/// <summary>What the command line decides for the game: data folder, build type, bot, stress factor, ad server and the bot's age.</summary>
public sealed record GameLaunchSettings(string? DataDir, string Build, bool Autoplay, int Stress, string? AdServer, int? AutoplayAge = null)
{
    /// <summary>The oldest age the bot may give the age gate.</summary>
    public const int MaxAutoplayAge = 130;

    /// <summary>A stress run: the cowboy takes no damage and the field is kept full at <see cref="Stress"/> times the caps.</summary>
    public bool HoldFieldFull { get; init; }

    /// <summary>Saves reach the disk on a thread of their own, so a frame never waits for the write; the game waits for them when it ends.</summary>
    public bool SavesInBackground { get; init; }
}
