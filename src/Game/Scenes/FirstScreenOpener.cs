using ZombieBeanRodeo.Game.UI;

namespace ZombieBeanRodeo.Game.Scenes;

/// <summary>
/// Opens the first screen once the UI controller has hidden the others. The age gate does this when it
/// sets up the scene; until its form exists, this stands in for that step.
/// </summary>
public sealed class FirstScreenOpener : Component
{
    /// <inheritdoc />
    protected override void Start()
    {
        // The age range is known now: the ads SDK may load, and the house banner follows the player's age.
        Monetisation.AdController.Instance?.SetupAdNetwork();
        Monetisation.HouseBanner.Instance?.CustomBannerPrivacyCheck();
        var ui = UIController.Instance;
        if (ui == null)
        {
            return;
        }

        if (ui.FirstUI == UIController.FirstUIType.Game)
        {
            ui.DisplayUIGame();
        }
        else
        {
            ui.DisplayUIMainMenu();
        }
    }
}
