using ZombieBeanRodeo.Game.World;

namespace ZombieBeanRodeo.Game.Core;

public sealed partial class GameController
{
    /// <summary>
    /// Takes a world-space bar from a pool, places it at the target plus the offset and attaches it to the
    /// container, keeping that place; null when the pool has nothing to give.
    /// </summary>
    public SceneObject? GetWorldUIProgressBarFromPool(
        PoolController.PoolType poolType, Transform parentTransformContainer, Transform targetTransform, Vector3 targetBufferPosition)
    {
        if (PoolController.Instance?.GetPooledObject(poolType) is not { } bar)
        {
            return null;
        }
        bar.SetActive(true);
        bar.Transform.Position = targetTransform.Position + targetBufferPosition;
        bar.Transform.SetParent(parentTransformContainer, worldPositionStays: true);
        return bar;
    }
}
