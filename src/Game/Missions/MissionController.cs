using ZombieBeanRodeo.Game.Core;

namespace ZombieBeanRodeo.Game.Missions;

/// <summary>
/// Runs the chain of fifty missions: exactly one is current, gameplay events report to groups of missions,
/// and a mission whose counter reaches its target hands over to the next one in the same step.
/// Progress lives in the save record; the live counters are written into the shared mission table.
/// </summary>
public sealed partial class MissionController : Component
{
    private MissionType _lastMissionType = MissionType.Mission50;
    private MissionType _currentMissionType;
    private MissionData? _currentMissionData;
    private bool _missionCompleteDuringGameplay;
    private readonly List<MissionType> _resetMissionGroupOnGameplayList = new();
    private readonly List<MissionType> _scoreMissionTypeGroupList = new();
    private readonly List<MissionType> _enemiesDestroyedMissionTypeGroupList = new();
    private readonly List<MissionType> _enemiesFartedOnMissionTypeGroupList = new();
    private readonly List<MissionType> _enemiesDetonatedMissionTypeGroupList = new();
    private readonly List<MissionType> _itemsFlyingMissionTypeGroupList = new();

    private static MissionController? _instance;

    static MissionController()
    {
        InstanceRegistry.Register(() => _instance = null);
    }

    /// <summary>The one controller, once created.</summary>
    public static MissionController? Instance => _instance;

    /// <summary>After every counted report: the in-game mission line refreshes itself, then flashes.</summary>
    public event Action? MissionCounterChanged;

    /// <summary>A report completed the current mission during play; the argument is the finished mission.</summary>
    public event Action<MissionType>? MissionCompleted;

    /// <summary>The last mission in play: reports for later missions are ignored and their entries hidden.</summary>
    public MissionType LastMissionType => _lastMissionType;

    /// <summary>The current mission.</summary>
    public MissionType CurrentMissionType => _currentMissionType;

    /// <summary>The table record of the current mission, null before start-up or on a data error.</summary>
    public MissionData? CurrentMissionData => _currentMissionData;

    /// <summary>True once a report completed a mission; every report is ignored until it is cleared.</summary>
    public bool MissionCompleteDuringGameplay => _missionCompleteDuringGameplay;

    /// <summary>Missions whose counter restarts at 0 at the start of every run (a setting).</summary>
    public List<MissionType> ResetMissionGroupOnGameplayList => _resetMissionGroupOnGameplayList;

    /// <summary>Missions that follow the run's score (a setting).</summary>
    public List<MissionType> ScoreMissionTypeGroupList => _scoreMissionTypeGroupList;

    /// <summary>Missions counting destroyed beans in a run (a setting).</summary>
    public List<MissionType> EnemiesDestroyedMissionTypeGroupList => _enemiesDestroyedMissionTypeGroupList;

    /// <summary>Missions counting beans hit by the fart cloud (a setting; nothing reports to it yet).</summary>
    public List<MissionType> EnemiesFartedOnMissionTypeGroupList => _enemiesFartedOnMissionTypeGroupList;

    /// <summary>Missions counting detonated beans in a run (a setting).</summary>
    public List<MissionType> EnemiesDetonatedMissionTypeGroupList => _enemiesDetonatedMissionTypeGroupList;

    /// <summary>Missions counting items sent flying in a run (a setting).</summary>
    public List<MissionType> ItemsFlyingMissionTypeGroupList => _itemsFlyingMissionTypeGroupList;

    /// <summary>Sets the last mission in play (a setting, before the first frame).</summary>
    public void SetLastMissionType(MissionType missionType) => _lastMissionType = missionType;

    /// <summary>The table record of a mission, or null after a logged data error.</summary>
    public MissionData? GetMissionData(MissionType missionType) =>
        AssetController.Instance?.MissionAsset?.Get((int)missionType);

    /// <summary>True when the mission's reward has been claimed on the mission screen.</summary>
    public bool IsMissionClaimed(MissionType missionType) =>
        Record is { } record && record.MissionClaimedCounterArray[(int)missionType] != 0;

    private static SaveGameData? Record => SaveGameController.Instance?.SaveGameData;

    private static int TableCount => AssetController.Instance?.MissionAsset?.MissionDictionary.Count ?? 0;

    /// <inheritdoc />
    protected override void Awake()
    {
        if (!SingletonComponent.Claim(ref _instance, this))
        {
            return;
        }
    }

    /// <inheritdoc />
    protected override void Start()
    {
        if (Instance != this || Record is not { } record)
        {
            return;
        }
        _currentMissionType = (MissionType)record.CurrentMissionType;
        UpdateAllMissionCounters();
        // A counter saved at or over its target: move on quietly, no banner for a mission not won in this run.
        if (CurrentMissionDone(_currentMissionType))
        {
            SetToNextMissionAndResetMission();
        }
        _currentMissionData = GetMissionData(_currentMissionType);
    }

    private static void Save() => SaveGameController.Instance?.SaveGame();

    /// <summary>Reports an amount to every mission of a group, in list order (a list or an array).</summary>
    public void UpdateMissionGroupCounter(IReadOnlyList<MissionType> missionTypeList, int amount, MissionCounterType missionCounterType)
    {
        // Indexed, not foreach: the gameplay events call this often and must not allocate.
        for (var i = 0; i < missionTypeList.Count; i++)
        {
            UpdateMissionCounter(missionTypeList[i], amount, missionCounterType);
        }
    }

    /// <summary>One report: counts only for the current mission while no mission was completed in this run.</summary>
    public void UpdateMissionCounter(MissionType missionType, int amount, MissionCounterType missionCounterType)
    {
        // The cheap tests first: most reports are for missions that are not current.
        if (missionType != _currentMissionType || _lastMissionType < missionType || _missionCompleteDuringGameplay)
        {
            return;
        }
        if (GetMissionData(missionType) is not { } data || data.CurrentCounter >= data.MaxCounter || Record is not { } record)
        {
            return;
        }
        var index = (int)missionType;
        switch (missionCounterType)
        {
            case MissionCounterType.SetToCounter:
                data.CurrentCounter = amount;
                record.MissionCounterArray[index] = amount;
                break;
            case MissionCounterType.AddToCounter:
                data.CurrentCounter += amount;
                record.MissionCounterArray[index] += amount;
                break;
        }
        Save();
        var completed = CurrentMissionDone(missionType);
        if (completed)
        {
            SetToNextMissionAndResetMission();
            _missionCompleteDuringGameplay = true;
        }
        _currentMissionData = GetMissionData(_currentMissionType);
        // Listeners see the chain as it stands after the move.
        if (completed)
        {
            MissionCompleted?.Invoke(missionType);
        }
        MissionCounterChanged?.Invoke();
    }

    /// <summary>At the start of a run: the current mission restarts at 0 when it is in the reset group.</summary>
    public void ResetCurrentMissionCheckOnGameplay()
    {
        foreach (var missionType in _resetMissionGroupOnGameplayList)
        {
            if (missionType == _currentMissionType)
            {
                ResetCurrentMission();
            }
        }
    }

    /// <summary>The current mission's counter to 0, saved.</summary>
    public void ResetCurrentMission()
    {
        if (GetMissionData(_currentMissionType) is { } data)
        {
            data.CurrentCounter = 0;
        }
        if (Record is { } record)
        {
            record.MissionCounterArray[(int)_currentMissionType] = 0;
        }
        Save();
    }

    /// <summary>Makes a mission current, saved.</summary>
    public void SetMission(MissionType missionType)
    {
        _currentMissionType = missionType;
        if (Record is { } record)
        {
            record.CurrentMissionType = (int)missionType;
        }
        Save();
    }

    /// <summary>The mission after the current one becomes current, saved.</summary>
    public void SetToNextMission() => SetMission(_currentMissionType + 1);

    /// <summary>Moves on to the next mission with its counter at 0; the last mission of the table stays current.</summary>
    public void SetToNextMissionAndResetMission()
    {
        if ((int)_currentMissionType + 1 < TableCount)
        {
            SetToNextMission();
            ResetCurrentMission();
        }
    }

    /// <summary>True when the mission's saved counter has reached its target; a counter over the target is cut back to it.</summary>
    public bool CurrentMissionDone(MissionType missionType)
    {
        if (Record is not { } record || GetMissionData(missionType) is not { } data)
        {
            return false;
        }
        var index = (int)missionType;
        var counter = record.MissionCounterArray[index];
        var target = data.MaxCounter;
        if (counter > target)
        {
            data.CurrentCounter = target;
            record.MissionCounterArray[index] = target;
            Save();
        }
        return counter >= target;
    }

    /// <summary>Every mission's live counter takes its saved value.</summary>
    public void UpdateAllMissionCounters()
    {
        if (Record is not { } record || AssetController.Instance?.MissionAsset is not { } asset)
        {
            return;
        }
        var missions = asset.MissionDictionary;
        for (var i = 0; i < missions.Count && i < record.MissionCounterArray.Length; i++)
        {
            missions[i].CurrentCounter = record.MissionCounterArray[i];
        }
    }

    /// <summary>Every counter, live and saved, to 0; saved.</summary>
    public void ResetAllMissions()
    {
        if (AssetController.Instance?.MissionAsset is { } asset)
        {
            foreach (var mission in asset.MissionDictionary)
            {
                mission.CurrentCounter = 0;
            }
        }
        if (Record is { } record)
        {
            Array.Clear(record.MissionCounterArray);
        }
        Save();
    }

    /// <summary>A new game's missions: all counters at 0 and the first mission current. Claimed flags stay to the caller.</summary>
    public void ResetAllMissionsAndStartAtFirstMission()
    {
        ResetAllMissions();
        SetMission(MissionType.Mission1);
        _currentMissionData = GetMissionData(MissionType.Mission1);
    }

    /// <summary>Lets reports count again; called when a run starts and after the game-over screen offered the reward.</summary>
    public void ResetMissionCompleteDuringGameplay() => _missionCompleteDuringGameplay = false;

    /// <summary>True when a mission before the current one still waits for its reward to be claimed.</summary>
    public bool IsMissionUnclaimed()
    {
        if (Record is not { } record)
        {
            return false;
        }
        for (var i = 0; i < (int)_currentMissionType; i++)
        {
            if (record.MissionClaimedCounterArray[i] == 0)
            {
                return true;
            }
        }
        return false;
    }
}
