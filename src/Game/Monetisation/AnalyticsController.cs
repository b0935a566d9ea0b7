using ZombieBeanRodeo.Engine.Platform;
using ZombieBeanRodeo.Engine.Sdk;
using ZombieBeanRodeo.Game.Core;

namespace ZombieBeanRodeo.Game.Monetisation;

/// <summary>The game's one gate to the analytics service; it drops every event of children and of players who opted out.</summary>
public sealed class AnalyticsController : Component
{
    private IAnalyticsService? _service;

    static AnalyticsController()
    {
        InstanceRegistry.Register(() => Instance = null);
    }

    /// <summary>The one controller, once created.</summary>
    public static AnalyticsController? Instance { get; private set; }

    /// <summary>Where events go; the event file in the data folder unless set before the first event.</summary>
    public IAnalyticsService Service
    {
        get => _service ??= new FileAnalyticsService(Application.PersistentDataPath);
        set => _service = value;
    }

    /// <summary>Sends a named event unless the player is under thirteen or switched data sharing off.</summary>
    public void CustomEvent(string eventName)
    {
        if (IsAllowed())
        {
            Service.CustomEvent(eventName);
        }
    }

    // A range not asked yet (None) does not block.
    private static bool IsAllowed() =>
        UIPrivacyController.Instance?.AgeRange != UIPrivacyController.AgeRangeType.YoungerThanThirteen
        && SaveGameController.Instance?.SaveGameData.CCPAComplianceEnabled != true;

    /// <inheritdoc />
    protected override void Awake()
    {
        Instance ??= this;
        if (Instance != this)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        SceneObject.DontDestroyOnLoad(SceneObject);
    }
}
