using ZombieBeanRodeo.Game.Core;
using ZombieBeanRodeo.Game.Missions;
using ZombieBeanRodeo.Game.UI;

namespace ZombieBeanRodeo.Game.Tools;

/// <summary>
/// The "missions" scene's helper: past the age gate, once the main menu is up, marks the first missions finished and claimed
/// and opens the mission screen, so its look can be checked in any window without playing there.
/// </summary>
public sealed class MissionScreenPreview : Component
{
    /// <summary>The name `--scene` takes.</summary>
    public const string SceneName = "missions";

    /// <summary>Missions shown finished and claimed; the next one is current, the rest locked.</summary>
    public const int ClaimedMissions = 6;

    /// <summary>Real seconds the main menu is left to settle before the screen opens over it.</summary>
    public const float SettleSeconds = 1f;

    private float _menuUpAt = -1f;
    private AutoplayAgeGate? _ageGate;

    /// <summary>Adds the helper to the scene being built.</summary>
    public static MissionScreenPreview Add() => new SceneObject("Mission Screen Preview").AddComponent<MissionScreenPreview>();

    /// <inheritdoc />
    protected override void Update()
    {
        // A fresh save meets the age gate first: it is answered as an adult would, as the bot does.
        if (UIController.Instance is { ActiveUI: UIController.UIType.Privacy, UIPrivacyController: { } privacy })
        {
            _ageGate ??= new AutoplayAgeGate(privacy, AutoplayAgeGate.AdultAge);
            _ageGate.Step();
            return;
        }
        if (UIController.Instance is not { ActiveUI: UIController.UIType.MainMenu } ui
            || MissionController.Instance is not { } missions
            || SaveGameController.Instance is not { } save)
        {
            return;
        }
        if (_menuUpAt < 0f)
        {
            _menuUpAt = Time.UnscaledElapsedTime;
        }
        if (Time.UnscaledElapsedTime - _menuUpAt < SettleSeconds)
        {
            return;
        }
        var record = save.SaveGameData;
        for (var i = 0; i < ClaimedMissions; i++)
        {
            var data = missions.GetMissionData((MissionController.MissionType)i);
            if (data is not null)
            {
                data.CurrentCounter = data.MaxCounter;
                record.MissionCounterArray[i] = data.MaxCounter;
            }
            record.MissionClaimedCounterArray[i] = 1;
        }
        missions.SetMission((MissionController.MissionType)ClaimedMissions);
        ui.DisplayUIMission();
        Enabled = false;
    }
}
