namespace ZombieBeanRodeo.Engine;

/// <summary>
/// Builds named scenes from registered builders. A load replaces the active scene at the start of the
/// next frame (never mid-frame); objects moved to the persistent scene survive it.
/// </summary>
public sealed class SceneManager
{
    private readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Action> _preparations = new(StringComparer.Ordinal);
    private readonly List<Scene> _loaded = new();
    private readonly EngineRuntime _runtime;
    private string? _pendingLoad;
    private SceneLoadOperation? _pendingAsync;

    internal SceneManager(EngineRuntime runtime)
    {
        _runtime = runtime;
        ActiveScene = new Scene("Untitled");
        PersistentScene = new Scene("DontDestroyOnLoad");
        _loaded.Add(ActiveScene);
        _loaded.Add(PersistentScene);
    }

    public Scene ActiveScene { get; private set; }

    /// <summary>Holds the objects that survive scene loads.</summary>
    public Scene PersistentScene { get; }

    /// <summary>Raised after a scene was built and made active.</summary>
    public event Action<Scene>? SceneLoaded;

    internal List<Scene> LoadedScenes => _loaded;

    public int SceneCount => _loaded.Count;

    public Scene GetScene(int index) => _loaded[index];

    /// <summary>Registers how to build the scene <paramref name="name"/>.</summary>
    public void Register(string name, Action<Scene> build) => _builders[name] = build;

    /// <summary>
    /// Registers work that a background load of <paramref name="name"/> runs off the frame loop before the
    /// scene is built, such as reading its files. It must not touch scene objects; the build still runs on
    /// the main thread when the load is allowed to finish.
    /// </summary>
    public void RegisterPreparation(string name, Action prepare)
    {
        EnsureRegistered(name);
        _preparations[name] = prepare;
    }

    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    /// <summary>Replaces the active scene by <paramref name="name"/> at the start of the next frame.</summary>
    public void LoadScene(string name)
    {
        EnsureRegistered(name);
        _pendingLoad = name;
    }

    /// <summary>
    /// Loads <paramref name="name"/> in the background: progress stops at 0.9 until
    /// <see cref="SceneLoadOperation.AllowSceneActivation"/> is set, then the scene replaces the active one.
    /// </summary>
    public SceneLoadOperation LoadSceneAsync(string name)
    {
        EnsureRegistered(name);
        var preparation = _preparations.TryGetValue(name, out var prepare) ? Task.Run(prepare) : null;
        _pendingAsync = new SceneLoadOperation(name, preparation);
        return _pendingAsync;
    }

    /// <summary>Builds <paramref name="name"/> at once; for hosts and tests before the first frame.</summary>
    public Scene LoadSceneNow(string name)
    {
        EnsureRegistered(name);
        return Replace(name);
    }

    internal void ProcessPending()
    {
        if (_pendingLoad != null)
        {
            var name = _pendingLoad;
            _pendingLoad = null;
            ReplaceInFrame(name);
        }

        var op = _pendingAsync;
        if (op == null)
        {
            return;
        }

        if (op.Progress < SceneLoadOperation.HeldProgress)
        {
            op.Advance();
        }
        else if (op.AllowSceneActivation)
        {
            _pendingAsync = null;
            ReplaceInFrame(op.SceneName);
            op.Complete();
        }
    }

    internal void MoveToPersistent(SceneObject root)
    {
        if (root.RootScene == PersistentScene)
        {
            return;
        }

        root.RootScene?.RemoveRoot(root);
        PersistentScene.AddRoot(root);
    }

    // Inside a frame a faulty builder is reported, not thrown out of the loop; the scene keeps what it built.
    private void ReplaceInFrame(string name)
    {
        try
        {
            Replace(name);
        }
        catch (Exception e)
        {
            EngineLog.Exception(e);
        }
    }

    private Scene Replace(string name)
    {
        var old = ActiveScene;
        old.IsLoaded = false;

        // Objects made by OnDestroy meanwhile join the old scene; further passes take them too, or
        // they would live on in a scene nothing reaches.
        for (var pass = 0; pass < 8 && old.RootCount > 0; pass++)
        {
            for (var i = old.RootCount - 1; i >= 0; i--)
            {
                _runtime.DestroyNow(old.GetRoot(i));
            }
        }

        _loaded.Remove(old);
        var scene = new Scene(name);
        ActiveScene = scene;
        _loaded.Insert(0, scene);
        _runtime.Clock.MarkSceneLoaded();
        _builders[name](scene);
        SceneLoaded?.Invoke(scene);
        return scene;
    }

    private void EnsureRegistered(string name)
    {
        if (!_builders.ContainsKey(name))
        {
            throw new ArgumentException($"No scene named \"{name}\" is registered.", nameof(name));
        }
    }
}
