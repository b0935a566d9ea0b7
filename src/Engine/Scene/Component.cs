using System.Collections;
using ZombieBeanRodeo.Engine.Physics;
using ZombieBeanRodeo.Engine.Routines;

namespace ZombieBeanRodeo.Engine;

/// <summary>
/// Base of every behaviour on a scene object.
/// Lifecycle, in order: <see cref="Awake"/> when the component is added to an object that is active
/// in the hierarchy (otherwise at the object's first activation), then <see cref="OnEnable"/>;
/// <see cref="Start"/> once, at the beginning of the frame after that, before its first
/// <see cref="Update"/>; each frame <see cref="FixedUpdate"/> and the contact callbacks after every
/// physics step, then <see cref="Update"/>, routines and deferred calls, tweens, then
/// <see cref="LateUpdate"/>; <see cref="OnDisable"/> when it or its object is deactivated;
/// <see cref="OnDestroy"/> at the end of the frame in which it was destroyed.
/// <see cref="OnApplicationPause"/> when the window loses or regains focus.
/// Within each phase components run by their declared <see cref="UpdateOrder"/>, lowest first, never
/// by the order in which they were built; only components of one order run in the order they were added.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject SceneObject { get; internal set; } = null!;

    /// <summary>The object's transform.</summary>
    public Transform Transform => SceneObject.Transform;

    /// <summary>The object's name.</summary>
    public string Name => SceneObject.Name;

    internal bool Awoken { get; set; }

    internal bool Started { get; set; }

    internal bool EnabledCalled { get; set; }

    internal bool Destroyed { get; set; }

    // The declared update order, kept when the component is added.
    internal int Order { get; set; }

    /// <summary>The type overrides a trigger or collision callback; contacts skip the others.</summary>
    internal bool HearsContacts { get; set; }

    /// <summary>Whether the component takes part in updates and callbacks.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            SceneObject?.RefreshComponentState(this);
            // A layout group, size fitter or graphic switched on or off changes the sizes around it.
            SceneObject?.RectTransform?.MarkLayoutDirty();
        }
    }

    /// <summary>True when enabled and its object is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && !Destroyed && SceneObject != null && SceneObject.ActiveInHierarchy;

    /// <summary>True once the component has been destroyed (or its object has).</summary>
    public bool IsDestroyed => Destroyed;

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    /// <summary>Starts a routine that runs until its first yield now, then after each frame's updates.</summary>
    public Routine StartRoutine(IEnumerator routine) => EngineRuntime.Current.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine)
    {
        if (routine != null)
        {
            EngineRuntime.Current.Routines.Stop(routine);
        }
    }

    public void StopAllRoutines() => EngineRuntime.Current.Routines.StopAll(this);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delaySeconds"/> of scaled time.</summary>
    public void Invoke(Action action, float delaySeconds) =>
        EngineRuntime.Current.Routines.Invoke(this, action, delaySeconds);

    /// <summary>Cancels every deferred call of this component.</summary>
    public void CancelInvokes() => EngineRuntime.Current.Routines.CancelInvokes(this);

    /// <summary>True while a deferred call of this component is waiting.</summary>
    public bool IsInvoking() => EngineRuntime.Current.Routines.IsInvoking(this);

    /// <summary>Where the component runs within each phase; read once, when it is added (see <see cref="UpdateOrders"/>).</summary>
    protected internal virtual int UpdateOrder => UpdateOrders.Default;

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void FixedUpdate()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    protected internal virtual void OnApplicationPause(bool paused)
    {
    }

    protected internal virtual void OnTriggerEnter2D(Collider2D other)
    {
    }

    protected internal virtual void OnTriggerStay2D(Collider2D other)
    {
    }

    protected internal virtual void OnTriggerExit2D(Collider2D other)
    {
    }

    protected internal virtual void OnCollisionEnter2D(Collision2D collision)
    {
    }

    protected internal virtual void OnCollisionStay2D(Collision2D collision)
    {
    }

    protected internal virtual void OnCollisionExit2D(Collision2D collision)
    {
    }
}
