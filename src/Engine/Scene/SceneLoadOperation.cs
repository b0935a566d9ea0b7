namespace ZombieBeanRodeo.Engine;

/// <summary>A background scene load; see <see cref="SceneManager.LoadSceneAsync"/>.</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(string sceneName)
    {
        SceneName = sceneName;
    }

    public string SceneName { get; }

    /// <summary>0 to 0.9 while loading; 1 once the scene is active.</summary>
    public float Progress { get; internal set; }

    /// <summary>Set to let the loaded scene replace the active one.</summary>
    public bool AllowSceneActivation { get; set; }

    public bool IsDone { get; private set; }

    internal void Complete()
    {
        Progress = 1f;
        IsDone = true;
    }
}
