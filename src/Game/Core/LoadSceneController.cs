using System.Collections;
using ZombieBeanRodeo.Engine.UI;

namespace ZombieBeanRodeo.Game.Core;

/// <summary>
/// Runs the start-up screen: fades the logo in, loads "Game" in the background and switches to it once
/// the load is ready and the logo has been up for at least <see cref="MinimumDisplaySeconds"/>.
/// </summary>
public sealed class LoadSceneController : Component
{
    /// <summary>The scene the start-up screen leads to.</summary>
    public const string GameSceneName = "Game";

    /// <summary>The shortest time the logo shows, in game seconds.</summary>
    public const float MinimumDisplaySeconds = 4.1f;

    /// <summary>How long the logo takes to fade in.</summary>
    public const float LogoFadeSeconds = 1.1f;

    private static LoadSceneController? _instance;

    private Image? _vantrelLogoImage;
    private SceneLoadOperation? _async;
    private bool _timerDone;

    static LoadSceneController()
    {
        InstanceRegistry.Register(() => _instance = null);
    }

    /// <summary>The one loader, while the start-up screen runs.</summary>
    public static LoadSceneController? Instance => _instance;

    /// <summary>The logo; set before the loader is created.</summary>
    public Image? VantrelLogoImage
    {
        get => _vantrelLogoImage;
        set => _vantrelLogoImage = value;
    }

    /// <summary>The running load of "Game", once started.</summary>
    public SceneLoadOperation? Async => _async;

    /// <inheritdoc />
    protected override void Awake()
    {
        if (!SingletonComponent.Claim(ref _instance, this))
        {
            return;
        }
        if (_vantrelLogoImage is not null)
        {
            var color = _vantrelLogoImage.Color;
            _vantrelLogoImage.Color = new Color(color.R, color.G, color.B, 0f);
        }
    }

    /// <inheritdoc />
    protected override void Start()
    {
        StartRoutine(DisplayTimer());
        StartRoutine(SceneSetup());
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (_instance == this)
        {
            _instance = null;
        }
    }

    private IEnumerator DisplayTimer()
    {
        yield return new WaitForSeconds(MinimumDisplaySeconds);
        _timerDone = true;
    }

    private IEnumerator SceneSetup()
    {
        _vantrelLogoImage?.TweenAlpha(1f, LogoFadeSeconds);
        _async = EngineRuntime.Current.Scenes.LoadSceneAsync(GameSceneName);
        while (true)
        {
            if (_async.IsDone)
            {
                SceneObject.Destroy(SceneObject);
                yield break;
            }
            if (_async.Progress >= SceneLoadOperation.HeldProgress && _timerDone)
            {
                _timerDone = false;
                _async.AllowSceneActivation = true;
            }
            yield return null;
        }
    }
}
