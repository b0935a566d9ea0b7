namespace ZombieBeanRodeo.Engine;

/// <summary>A background scene load; see <see cref="SceneManager.LoadSceneAsync"/>.</summary>
public sealed class SceneLoadOperation
{
    /// <summary>Where the progress waits until activation is allowed.</summary>
    public const float HeldProgress = 0.9f;

    // Each frame without preparation (or after it) moves the load this far.
    private const float StepPerFrame = 0.3f;

    // While the preparation runs, the progress creeps but stays below the held mark.
    private const float PreparingCeiling = 0.8f;

    private Task? _preparation;

    internal SceneLoadOperation(string sceneName, Task? preparation = null)
    {
        SceneName = sceneName;
        _preparation = preparation;
    }

    public string SceneName { get; }

    /// <summary>0 to 0.9 while loading; 1 once the scene is active.</summary>
    public float Progress { get; internal set; }

    /// <summary>Set to let the loaded scene replace the active one.</summary>
    public bool AllowSceneActivation { get; set; }

    public bool IsDone { get; private set; }

    /// <summary>True while the scene's off-thread preparation still runs.</summary>
    public bool IsPreparing => _preparation is { IsCompleted: false };

    // One frame of loading, on the main thread.
    internal void Advance()
    {
        if (_preparation is { IsCompleted: false })
        {
            Progress = Math.Min(PreparingCeiling, Progress + StepPerFrame * 0.1f);
            return;
        }

        if (_preparation is { IsFaulted: true })
        {
            // The build reads what it needs itself; a failed warm-up only costs time.
            EngineLog.Exception(_preparation.Exception!.GetBaseException());
        }

        _preparation = null;

        Progress = Math.Min(HeldProgress, Progress + StepPerFrame);
    }

    internal void Complete()
    {
        Progress = 1f;
        IsDone = true;
    }
}
