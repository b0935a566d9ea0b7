namespace ZombieBeanRodeo.Game.Core;

public sealed partial class GameController
{
    /// <summary>True while a camera shake runs.</summary>
    public bool ShakingCamera => _shakingCamera;

    /// <summary>Shakes the main camera with fade-out; ignored while a shake runs, so shakes never overlap or restart.</summary>
    public void ShakeCamera(float duration, float strength, int vibrato, float randomness)
    {
        if (_shakingCamera || Camera.Main is not { } camera)
        {
            return;
        }
        _shakingCamera = true;
        camera.Transform.ShakePosition(duration, strength, vibrato, randomness, fadeOut: true).OnComplete(DoneShaking);
    }

    /// <summary>Marks the shake as over.</summary>
    public void DoneShaking() => _shakingCamera = false;
}
