using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.Missions;
using ZombieBeanRodeo.Game.Monetisation;
using ZombieBeanRodeo.Game.World;

namespace ZombieBeanRodeo.Game.UI;

/// <summary>The in-game HUD: shown for the whole of a run; showing it starts the run. It carries the mission line.</summary>
public sealed partial class UIGame : UIScreen
{
    private MissionController? _missions;

    /// <inheritdoc />
    public override UIController.UIType ScreenType => UIController.UIType.Game;

    /// <summary>
    /// Counts the run, starts it in the world, makes the continue offer available again, lets the missions
    /// count again (after the world's run-start resets) and shows the current mission.
    /// </summary>
    protected override void OnDisplay()
    {
        GameController.Instance?.IncrementGamePlayCounter();
        WorldController.Instance?.StartGame();
        UIController.Instance?.UIGameContinue?.GameContinueReset();
        MissionController.Instance?.ResetMissionCompleteDuringGameplay();
        UpdateMissionInfo();
        AnalyticsController.Instance?.CustomEvent(AnalyticsEventName.UIGame);
        HouseBanner.Instance?.DisplayBanner();
        UIMarketingController.Instance?.UpdateCrossPromotionGame();
        UIMarketingController.Instance?.HideCrossPromotion();
    }

    /// <inheritdoc />
    protected override void OnHide() => HouseBanner.Instance?.HideBanner();

    /// <inheritdoc />
    protected override void Awake()
    {
        base.Awake();
        TakeMissionLineColours();
    }

    /// <inheritdoc />
    protected override void Start()
    {
        // The mission controller wakes with the scene; it tells the line about every counted report.
        _missions = MissionController.Instance;
        if (_missions is not null)
        {
            _missions.MissionCounterChanged += OnMissionCounterChanged;
        }
        UpdateMissionInfo();
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (_missions is not null)
        {
            _missions.MissionCounterChanged -= OnMissionCounterChanged;
        }
    }

    private void OnMissionCounterChanged()
    {
        UpdateMissionInfo();
        FlairMissionInfo();
    }
}
