namespace ZombieBeanRodeo.Engine.Rendering;

/// <summary>
/// Fills <see cref="DrawList.World"/> each frame from the enabled renderers, sorted by sorting order,
/// then depth (far to near), then enabling order, and sets the main camera's transform and colour.
/// Sorting works on a reused key array with a cached comparison, so a frame allocates nothing.
/// </summary>
public sealed class WorldDrawCollector : IDrawCollector
{
    /// <summary>World drawing comes before every screen-space collector.</summary>
    public const int CollectOrder = 0;

    // A cached delegate: sorting through an IComparer makes a new one every frame.
    private static readonly Comparison<SortKey> CompareKeys = Compare;
    private readonly List<Renderer> _renderers = new(256);
    private SortKey[] _keys = new SortKey[256];

    /// <inheritdoc />
    public int Order => CollectOrder;

    /// <summary>Renderers currently enabled, in enabling order.</summary>
    public int RendererCount => _renderers.Count;

    /// <summary>The collector of <paramref name="runtime"/>, created and registered on first use.</summary>
    public static WorldDrawCollector For(EngineRuntime runtime)
    {
        var collector = runtime.GetService<WorldDrawCollector>();
        if (collector == null)
        {
            collector = new WorldDrawCollector();
            runtime.SetService(collector);
            runtime.AddDrawCollector(collector);
        }

        return collector;
    }

    /// <inheritdoc />
    public void Collect(DrawList drawList)
    {
        var camera = Camera.Main;
        if (camera == null)
        {
            return;
        }

        drawList.WorldToScreen = camera.WorldToScreenMatrix;
        drawList.ClearColor = camera.BackgroundColor;
        var bounds = camera.WorldBounds;
        var view = new ViewRect(bounds.Min, bounds.Max);

        var count = 0;
        if (_keys.Length < _renderers.Count)
        {
            Array.Resize(ref _keys, Math.Max(_renderers.Count, _keys.Length * 2));
        }

        for (var i = 0; i < _renderers.Count; i++)
        {
            var renderer = _renderers[i];
            if (renderer.IsActiveAndEnabled)
            {
                var depth = renderer.Depth;
                _keys[count++] = new SortKey(renderer.SortingOrder, float.IsNaN(depth) ? 0f : depth, i);
            }
            else
            {
                renderer.IsVisible = false;
            }
        }

        _keys.AsSpan(0, count).Sort(CompareKeys);
        var world = drawList.World;
        for (var i = 0; i < count; i++)
        {
            var renderer = _renderers[_keys[i].Index];
            renderer.IsVisible = renderer.Collect(world, view);
        }
    }

    internal void Add(Renderer renderer)
    {
        if (!renderer.Registered)
        {
            renderer.Registered = true;
            _renderers.Add(renderer);
        }
    }

    internal void Remove(Renderer renderer)
    {
        if (renderer.Registered)
        {
            renderer.Registered = false;
            _renderers.Remove(renderer);
        }
    }

    private readonly record struct SortKey(int Order, float Depth, int Index);

    private static int Compare(SortKey a, SortKey b)
    {
        if (a.Order != b.Order)
        {
            return a.Order < b.Order ? -1 : 1;
        }

        // Farther (higher z) first, so nearer renderers paint over them.
        if (a.Depth != b.Depth)
        {
            return a.Depth > b.Depth ? -1 : 1;
        }

        return a.Index.CompareTo(b.Index);
    }
}
