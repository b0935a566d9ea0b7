namespace ZombieBeanRodeo.Game.Core;

public sealed partial class GameController
{
    private const string MainCameraTag = "MainCamera";

    private readonly List<Transform> _transforms = new();

    /// <summary>True while a camera shake runs.</summary>
    public bool ShakingCamera => _shakingCamera;

    /// <summary>Shakes the main camera with fade-out; ignored while a shake runs, so shakes never overlap or restart.</summary>
    public void ShakeCamera(float duration, float strength, int vibrato, float randomness)
    {
        if (_shakingCamera || MainCamera() is not { } camera)
        {
            return;
        }
        _shakingCamera = true;
        camera.ShakePosition(duration, strength, vibrato, randomness, fadeOut: true).OnComplete(DoneShaking);
    }

    /// <summary>Marks the shake as over.</summary>
    public void DoneShaking() => _shakingCamera = false;

    // The main camera is the object tagged "MainCamera".
    private Transform? MainCamera()
    {
        _transforms.Clear();
        SceneObject.FindComponentsOfType(_transforms);
        foreach (var transform in _transforms)
        {
            if (transform.SceneObject.Tag == MainCameraTag)
            {
                return transform;
            }
        }
        return null;
    }
}
