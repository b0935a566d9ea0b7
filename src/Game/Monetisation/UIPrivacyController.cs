using ZombieBeanRodeo.Game.Audio;
using ZombieBeanRodeo.Game.Core;

namespace ZombieBeanRodeo.Game.Monetisation;

/// <summary>
/// The age gate. When created it mutes the audio until the scene is set up and takes the age range in
/// force: the stored one, or the debug range in debug and QA builds.
/// </summary>
public sealed partial class UIPrivacyController : Component
{
    private AgeRangeType _ageRangeType;
    private AgeRangeType _debugAgeRangeType = AgeRangeType.EighteenAndOlder;

    static UIPrivacyController()
    {
        InstanceRegistry.Register(() => Instance = null);
    }

    /// <summary>The one age gate, once created.</summary>
    public static UIPrivacyController? Instance { get; private set; }

    /// <summary>The range in force; everything that depends on the player's age reads it.</summary>
    public AgeRangeType AgeRange => _ageRangeType;

    /// <summary>The range used in debug and QA builds.</summary>
    public AgeRangeType DebugAgeRangeType => _debugAgeRangeType;

    /// <summary>Sets the range used in debug and QA builds; read when the gate is created.</summary>
    public void SetDebugAgeRangeType(AgeRangeType ageRangeType) => _debugAgeRangeType = ageRangeType;

    /// <inheritdoc />
    protected override void Awake()
    {
        Instance ??= this;
        AudioController.Instance?.StopAudio();
        _ageRangeType = (AgeRangeType)(SaveGameController.Instance?.SaveGameData.AgeRangeType ?? 0);
        // Test builds never ask: the stored range is neither read nor changed there.
        if (GameController.Instance?.Build is GameController.BuildType.DebugBuild or GameController.BuildType.QABuild)
        {
            _ageRangeType = _debugAgeRangeType;
        }
    }
}
