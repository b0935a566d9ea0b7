namespace ZombieBeanRodeo.Game.Scenes;

/// <summary>What the command line decides for the game: data folder, build type, bot and stress factor.</summary>
public sealed record GameLaunchSettings(string? DataDir, string Build, bool Autoplay, int Stress, string? AdServer)
{
    /// <summary>A stress run: the cowboy takes no damage and the field is kept full at <see cref="Stress"/> times the caps.</summary>
    public bool HoldFieldFull { get; init; }
}
