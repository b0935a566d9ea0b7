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

    static MissionController()
    {
        InstanceRegistry.Register(() => Instance = null);
    }

    /// <summary>The one controller, once created.</summary>
    public static MissionController? Instance { get; private set; }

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
        if (Instance is not null && Instance != this)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        Instance = this;
        SceneObject.DontDestroyOnLoad(SceneObject);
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
}
