namespace ZombieBeanRodeo.Game.World;

/// <summary>
/// Makes the copies of every pooled world object when created, hands out free copies and takes them back.
/// A copy is free exactly when it is a child of its pool's container; copies are never destroyed.
/// </summary>
public sealed class PoolController : Component
{
    /// <summary>The pools.</summary>
    public enum PoolType
    {
        Text = 0,
        Coin = 1,
        Enemy = 2,
        Item = 3,
        Fart = 4,
        Bomb = 5,
    }

    private readonly OrderedDictionary<PoolType, PoolData> _poolDictionary = new();

    static PoolController()
    {
        InstanceRegistry.Register(() => Instance = null);
    }

    /// <summary>The one controller, once created.</summary>
    public static PoolController? Instance { get; private set; }

    /// <summary>The pools in the order they are made; fill it before the controller's object is activated.</summary>
    public OrderedDictionary<PoolType, PoolData> PoolDictionary => _poolDictionary;

    /// <summary>The first free copy, left inactive in its container; a new copy when none is free and the pool may grow; else null.</summary>
    public SceneObject? GetPooledObject(PoolType poolType)
    {
        if (!_poolDictionary.TryGetValue(poolType, out var pool) || pool.ContainerTransform is null)
        {
            Diagnostics.Debug.LogError($"There is no {poolType} pool.");
            return null;
        }
        if (pool.ContainerTransform.ChildCount > 0)
        {
            return pool.ContainerTransform.GetChild(0).SceneObject;
        }
        if (!pool.CanGrow || pool.TemplateObject is null)
        {
            return null;
        }
        var copy = MakeCopy(poolType, pool, null);
        return copy;
    }

    /// <summary>Moves the copy under its pool's container, keeping its world position, and deactivates it.</summary>
    public void ReturnPooledObject(PoolType poolType, SceneObject pooledObject)
    {
        if (!_poolDictionary.TryGetValue(poolType, out var pool) || pool.ContainerTransform is null)
        {
            Diagnostics.Debug.LogError($"There is no {poolType} pool.");
            return;
        }
        pooledObject.Transform.SetParent(pool.ContainerTransform, worldPositionStays: true);
        pooledObject.SetActive(false);
    }

    /// <summary>Returns every copy of the pool that is active in the scene.</summary>
    public void ReturnAllPooledObjects(PoolType poolType)
    {
        if (!_poolDictionary.TryGetValue(poolType, out var pool))
        {
            return;
        }
        // Floating texts stop their animation first once they have one.
        foreach (var pooledObject in pool.PooledObjectList)
        {
            if (pooledObject.ActiveInHierarchy)
            {
                ReturnPooledObject(poolType, pooledObject);
            }
        }
    }

    /// <summary>Returns every active copy of every pool, in the pools' order.</summary>
    public void ReturnAllPooledObjects()
    {
        foreach (var poolType in _poolDictionary.Keys)
        {
            ReturnAllPooledObjects(poolType);
        }
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        if (Instance is not null && Instance != this)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        Instance = this;
        SceneObject.DontDestroyOnLoad(SceneObject);
        foreach (var (poolType, pool) in _poolDictionary)
        {
            var container = new SceneObject(poolType + " Container", Transform);
            container.Transform.SetAsLastSibling();
            pool.ContainerTransform = container.Transform;
            for (var i = 0; i < pool.Amount && pool.TemplateObject is not null; i++)
            {
                MakeCopy(poolType, pool, container.Transform);
            }
        }
    }

    private static SceneObject MakeCopy(PoolType poolType, PoolData pool, Transform? parent)
    {
        var copy = pool.TemplateObject!.Instantiate(parent);
        copy.Name = $"Pool {poolType} ({pool.PooledObjectList.Count})";
        copy.SetActive(false);
        pool.PooledObjectList.Add(copy);
        return copy;
    }
}
