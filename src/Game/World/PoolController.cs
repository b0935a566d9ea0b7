using ZombieBeanRodeo.Game.Animation;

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
    private RectTransform? _uiCanvasRectTransform;

    private static PoolController? _instance;

    static PoolController()
    {
        InstanceRegistry.Register(() => _instance = null);
    }

    /// <summary>The one controller, once created.</summary>
    public static PoolController? Instance => _instance;

    /// <summary>The pools in the order they are made; fill it before the controller's object is activated.</summary>
    public OrderedDictionary<PoolType, PoolData> PoolDictionary => _poolDictionary;

    /// <summary>The UI canvas, whose size places floating texts over world points.</summary>
    public RectTransform? UICanvasRectTransform
    {
        get => _uiCanvasRectTransform;
        set => _uiCanvasRectTransform = value;
    }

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
        foreach (var pooledObject in pool.PooledObjectList)
        {
            if (pooledObject.ActiveInHierarchy)
            {
                // A floating text taken back early must not return itself again later.
                if (poolType == PoolType.Text)
                {
                    pooledObject.GetComponent<UITextMiscAnimateAndPool>()?.StopAnimation();
                }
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

    /// <summary>
    /// Shows a floating text over a world point: a text copy, scaled to 1, opaque, under
    /// <paramref name="parentTransform"/> (centred on the canvas), animated back into its pool.
    /// </summary>
    public void DisplayText(
        string textContent,
        int textSize,
        Color textColor,
        Transform parentTransform,
        Vector2 targetPosition,
        UITextMiscAnimateAndPool.AnimationType animationType)
    {
        if (GetPooledObject(PoolType.Text) is not { } copy)
        {
            return;
        }
        copy.Transform.LocalScale = Vector3.One;
        if (copy.GetComponent<RichTextLabel>() is { } label)
        {
            label.Text = textContent;
            label.FontSize = textSize;
            label.Color = textColor.WithAlpha(1f);
        }
        copy.SetActive(true);
        copy.Transform.SetParent(parentTransform, worldPositionStays: true);
        if (Camera.Main is { } camera && _uiCanvasRectTransform is { } canvas && copy.RectTransform is { } rect)
        {
            var viewport = camera.WorldToViewportPoint(new Vector3(targetPosition, 0f));
            var size = canvas.Size;
            rect.AnchoredPosition = new Vector2((viewport.X * size.X) - (size.X / 2f), (viewport.Y * size.Y) - (size.Y / 2f));
        }
        copy.GetComponent<UITextMiscAnimateAndPool>()?.StartAnimationAndPool(animationType);
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        if (!SingletonComponent.Claim(ref _instance, this))
        {
            return;
        }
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
