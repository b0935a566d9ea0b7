namespace ZombieBeanRodeo.Engine;

/// <summary>
/// A node of the scene tree: a name, a tag, an active flag, a transform and components.
/// Objects created without a parent become roots of the active scene.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private bool _activeInHierarchy;

    /// <summary>Creates an object with a plain transform under <paramref name="parent"/> (or at the scene root).</summary>
    public SceneObject(string name, Transform? parent = null)
        : this(name, parent, rect: false)
    {
    }

    private SceneObject(string name, Transform? parent, bool rect)
    {
        Name = name;
        Runtime = EngineRuntime.Current;
        Transform = rect ? new RectTransform() : new Transform();
        Transform.SceneObject = this;
        Transform.Awoken = true;
        _components.Add(Transform);
        if (parent == null)
        {
            Runtime.Scenes.ActiveScene.AddRoot(this);
            _activeInHierarchy = true;
        }
        else
        {
            Transform.AttachTo(parent, parent.ChildCount);
            _activeInHierarchy = parent.SceneObject.ActiveInHierarchy;
        }
    }

    /// <summary>Creates an object whose transform is a <see cref="RectTransform"/>, for UI.</summary>
    public static SceneObject CreateUI(string name, Transform? parent = null) => new(name, parent, rect: true);

    public string Name { get; set; }

    /// <summary>A label that contact code compares, such as "Border".</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>A free layer number for queries and cameras.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    /// <summary>The object's <see cref="RectTransform"/>, or null when it has a plain transform.</summary>
    public RectTransform? RectTransform => Transform as RectTransform;

    /// <summary>The scene the object's root belongs to.</summary>
    public Scene? Scene => Transform.Root.SceneObject.RootScene;

    internal Scene? RootScene { get; set; }

    internal EngineRuntime Runtime { get; }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy => _activeInHierarchy;

    /// <summary>True once the object has been destroyed at the end of a frame.</summary>
    public bool IsDestroyed { get; private set; }

    internal bool DestroyQueued { get; set; }

    internal List<Component> ComponentList => _components;

    /// <summary>Number of components, the transform included.</summary>
    public int ComponentCount => _components.Count;

    /// <summary>The component at <paramref name="index"/> (0 is the transform).</summary>
    public Component GetComponentAt(int index) => _components[index];

    /// <summary>Sets the object's own active flag; children follow through the hierarchy.</summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed)
        {
            return;
        }

        _activeSelf = active;
        var parent = Transform.Parent;
        RefreshHierarchy(parent == null || parent.SceneObject.ActiveInHierarchy);
        // Shown again: whatever changed below it while it was skipped is laid out now.
        RectTransform?.MarkRectChanged();
    }

    /// <summary>Adds a new component of type <typeparamref name="T"/>; it wakes at once if the object is active.</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        AttachComponent(component);
        return component;
    }

    /// <summary>Adds an already constructed component (for components that take settings in a constructor).</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        AttachComponent(component);
        return component;
    }

    private void AttachComponent(Component component)
    {
        if (component.SceneObject != null)
        {
            throw new InvalidOperationException("The component already belongs to an object.");
        }

        component.SceneObject = this;
        _components.Add(component);
        Runtime.RegisterComponent(component);
        RectTransform?.MarkLayoutDirty();
        RefreshComponentState(component);
    }

    /// <summary>Brings one component's awake and enabled state in line with its flags.</summary>
    internal void RefreshComponentState(Component component)
    {
        if (component.Destroyed || component is Transform)
        {
            return;
        }

        if (_activeInHierarchy && !component.Awoken)
        {
            component.Awoken = true;
            Runtime.Invoke(component, static c => c.Awake());
            if (component.Destroyed || !_activeInHierarchy)
            {
                return;
            }
        }

        var shouldBeEnabled = _activeInHierarchy && component.Enabled;
        if (shouldBeEnabled && !component.EnabledCalled)
        {
            component.EnabledCalled = true;
            Runtime.Invoke(component, static c => c.OnEnable());
            if (!component.Started)
            {
                Runtime.QueueStart(component);
            }
        }
        else if (!shouldBeEnabled && component.EnabledCalled)
        {
            component.EnabledCalled = false;
            Runtime.Invoke(component, static c => c.OnDisable());
        }
    }

    internal void RefreshHierarchy(bool parentActive)
    {
        var now = parentActive && _activeSelf && !IsDestroyed;
        if (now == _activeInHierarchy)
        {
            return;
        }

        _activeInHierarchy = now;
        if (!now)
        {
            Runtime.Routines.StopAllOf(this);
        }

        // Components of the object change first, then the children, as the tree reads.
        for (var i = 0; i < _components.Count; i++)
        {
            RefreshComponentState(_components[i]);
        }

        for (var i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).SceneObject.RefreshHierarchy(now);
        }
    }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        _activeInHierarchy = false;
    }

    internal void RemoveComponent(Component component)
    {
        _components.Remove(component);
        RectTransform?.MarkLayoutDirty();
    }

    public override string ToString() => Name;

    /// <summary>The first live component of type <typeparamref name="T"/> on this object, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        for (var i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T match && !_components[i].Destroyed)
            {
                return match;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    /// <summary>Adds every live component of type <typeparamref name="T"/> on this object to <paramref name="results"/>.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        for (var i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T match && !_components[i].Destroyed)
            {
                results.Add(match);
            }
        }
    }

    /// <summary>The first component on this object or its descendants, depth first in sibling order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own != null)
        {
            return own;
        }

        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var found = Transform.GetChild(i).SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Adds the components of this object and its descendants, depth first.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy)
        {
            return;
        }

        GetComponents(results);
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).SceneObject.GetComponentsInChildren(results, includeInactive);
        }
    }

    /// <summary>The first component on this object or one of its ancestors.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.SceneObject.GetComponent<T>();
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Destroys the object and its children at the end of the frame.</summary>
    public static void Destroy(SceneObject? sceneObject)
    {
        if (sceneObject != null && !sceneObject.IsDestroyed)
        {
            sceneObject.Runtime.QueueDestroy(sceneObject);
        }
    }

    /// <summary>Removes a component at the end of the frame. The transform cannot be removed.</summary>
    public static void Destroy(Component? component)
    {
        if (component == null || component is Transform || component.Destroyed)
        {
            return;
        }

        component.SceneObject.Runtime.QueueDestroy(component);
    }

    /// <summary>Keeps a root object (and its children) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(SceneObject sceneObject)
    {
        var root = sceneObject.Transform.Root.SceneObject;
        root.Runtime.Scenes.MoveToPersistent(root);
    }

    /// <summary>The first component of type <typeparamref name="T"/> in the loaded scenes.</summary>
    public static T? FindComponentOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var scene in EngineRuntime.Current.Scenes.LoadedScenes)
        {
            for (var i = 0; i < scene.RootCount; i++)
            {
                var found = scene.GetRoot(i).GetComponentInChildren<T>(includeInactive);
                if (found != null)
                {
                    return found;
                }
            }
        }

        return null;
    }

    /// <summary>Adds every component of type <typeparamref name="T"/> in the loaded scenes.</summary>
    public static void FindComponentsOfType<T>(List<T> results, bool includeInactive = false) where T : class
    {
        foreach (var scene in EngineRuntime.Current.Scenes.LoadedScenes)
        {
            for (var i = 0; i < scene.RootCount; i++)
            {
                scene.GetRoot(i).GetComponentsInChildren(results, includeInactive);
            }
        }
    }

    /// <summary>The first active root object named <paramref name="name"/> in the loaded scenes.</summary>
    public static SceneObject? Find(string name)
    {
        foreach (var scene in EngineRuntime.Current.Scenes.LoadedScenes)
        {
            for (var i = 0; i < scene.RootCount; i++)
            {
                var root = scene.GetRoot(i);
                if (root.Name == name)
                {
                    return root;
                }
            }
        }

        return null;
    }
}
