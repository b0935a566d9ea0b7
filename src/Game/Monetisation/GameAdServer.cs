namespace ZombieBeanRodeo.Game.Monetisation;

/// <summary>The makers' ad server as the game sees it.</summary>
public static class GameAdServer
{
    /// <summary>Where the ad server listens when started on this machine; --ad-server names another.</summary>
    public const string DefaultURL = "http://127.0.0.1:5080";
}
