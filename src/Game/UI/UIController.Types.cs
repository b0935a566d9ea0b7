namespace ZombieBeanRodeo.Game.UI;

public sealed partial class UIController
{
    /// <summary>The screen identifiers; only names and order matter.</summary>
    public enum UIType
    {
        Display,
        Game,
        Privacy,
        MainMenu,
        Options,
        Credits,
        Shop,
        Mission,
        Pause,
        GameContinue,
        GameOver,
        Tutorial,
        RateGame,
        Confirm,
        Info,
    }

    /// <summary>Which screen the player reaches first.</summary>
    public enum FirstUIType
    {
        MainMenu,
        Game,
    }

    /// <summary>The orientation the game is laid out for.</summary>
    public enum DeviceOrientationType
    {
        Portrait,
        Landscape,
    }
}
