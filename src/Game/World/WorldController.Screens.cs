namespace ZombieBeanRodeo.Game.World;

public sealed partial class WorldController
{
    // Without a UI controller (tests, benchmarks) the world behaves as if the in-game screen were shown.
    private static bool ActiveScreenIsGame() => true;

    private static bool ActiveScreenIsMainMenu() => false;

    private static void SetPauseEnabled(bool enabled)
    {
    }

    private static void ShowGameOver()
    {
    }
}
