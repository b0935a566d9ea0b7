namespace ZombieBeanRodeo.Game.Missions;

/// <summary>
/// The coin pictures that fly on the mission screen. The world's coins are physics sprites in world
/// units, which the canvas does not draw, so the screen keeps its own pool of UI coins: free coins are
/// inactive children of this object, and every copy ever made is remembered.
/// </summary>
public sealed class UIMissionCoinPool : Component
{
    private readonly List<SceneObject> _pooledObjectList = new();

    /// <summary>Builds one UI coin.</summary>
    public Prefab? TemplateObject { get; set; }

    /// <summary>Coins made when the pool is created.</summary>
    public int Amount { get; set; } = 20;

    /// <summary>Every coin made for this pool.</summary>
    public IReadOnlyList<SceneObject> PooledObjectList => _pooledObjectList;

    /// <summary>A free coin, left inactive where it is; a new one when none is free.</summary>
    public SceneObject? GetPooledObject()
    {
        if (Transform.ChildCount > 0)
        {
            return Transform.GetChild(0).SceneObject;
        }
        if (TemplateObject is null)
        {
            return null;
        }
        var copy = TemplateObject.Instantiate(null);
        copy.SetActive(false);
        _pooledObjectList.Add(copy);
        return copy;
    }

    /// <summary>Takes every coin in use back, stopping its flight.</summary>
    public void ReturnAllPooledObjects()
    {
        foreach (var coin in _pooledObjectList)
        {
            if (!coin.ActiveInHierarchy)
            {
                continue;
            }
            EngineRuntime.Current.Tweens.Kill(coin.Transform);
            coin.Transform.SetParent(Transform, worldPositionStays: true);
            coin.SetActive(false);
        }
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        for (int i = 0; i < Amount && TemplateObject is not null; i++)
        {
            var copy = TemplateObject.Instantiate(Transform);
            copy.Name = $"Mission Coin ({i})";
            copy.SetActive(false);
            _pooledObjectList.Add(copy);
        }
    }
}
