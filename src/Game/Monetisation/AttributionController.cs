using ZombieBeanRodeo.Engine.Platform;
using ZombieBeanRodeo.Engine.Sdk;
using ZombieBeanRodeo.Game.Extensions;

namespace ZombieBeanRodeo.Game.Monetisation;

/// <summary>
/// The install-attribution settings and the point where the age gate hands over for players of thirteen
/// and older: <see cref="Setup"/> reports the install once per launch, and the service counts each install once.
/// </summary>
public sealed class AttributionController : Component
{
    private bool _attributionEnabled = true;
    private string _appGUID = "";
    private IAttributionService? _service;
    private bool _setUp;

    static AttributionController()
    {
        InstanceRegistry.Register(() => _instance = null);
    }

    private static AttributionController? _instance;

    /// <summary>The one controller, once created.</summary>
    public static AttributionController? Instance => _instance;

    /// <summary>Whether attribution is in use.</summary>
    public bool AttributionEnabled
    {
        get => _attributionEnabled;
        set => _attributionEnabled = value;
    }

    /// <summary>The app's identifier at the attribution service; white space and control characters are dropped.</summary>
    public string AppGUID
    {
        get => _appGUID;
        set => _appGUID = (value ?? "").RemoveWhiteSpaces().RemoveSpecialCharacters();
    }

    /// <summary>Where installs are recorded; the record file in the data folder unless set before the set-up.</summary>
    public IAttributionService Service
    {
        get => _service ??= new FileAttributionService(Application.PersistentDataPath);
        set => _service = value;
    }

    /// <summary>Whether this launch has reported the install already.</summary>
    public bool IsSetUp => _setUp;

    /// <summary>Reports this install to the attribution service, once per launch, when attribution is in use.</summary>
    public void Setup()
    {
        if (_setUp || !_attributionEnabled)
        {
            return;
        }
        _setUp = true;
        Service.RecordInstall(Device.DeviceUniqueIdentifier, _appGUID);
    }

    /// <inheritdoc />
    protected override void Awake() => SingletonComponent.Claim(ref _instance, this);
}
