namespace ZombieBeanRodeo.Game.World;

/// <summary>One reusable effect sprite of <see cref="WorldEffects"/>: shown for one effect, hidden when its tweens end.</summary>
public sealed class WorldEffectSlot : Component
{
    private SpriteRenderer? _renderer;
    private readonly Action _hide;

    public WorldEffectSlot()
    {
        _hide = Hide;
    }

    /// <summary>The slot's sprite renderer.</summary>
    public SpriteRenderer Renderer => _renderer
        ?? throw new InvalidOperationException($"\"{Name}\" needs a sprite renderer.");

    /// <summary>True while it shows an effect.</summary>
    public bool Busy => SceneObject.ActiveSelf;

    /// <summary>Shows <paramref name="sprite"/> at a point; an effect still running on this slot is cut short.</summary>
    public Sequence Begin(Sprite? sprite, Vector3 position, Color color, float scale, int sortingOrder)
    {
        EngineRuntime.Current.Tweens.Kill(SceneObject);
        SceneObject.SetActive(true);
        var renderer = Renderer;
        renderer.Sprite = sprite;
        renderer.Color = color;
        renderer.SortingOrder = sortingOrder;
        renderer.FlipX = false;
        Transform.Position = position;
        Transform.LocalScale = new Vector3(scale, scale, 1f);
        Transform.LocalEulerAngles = Vector3.Zero;
        return Sequence.Create().SetTarget(SceneObject).OnComplete(_hide);
    }

    /// <summary>Hides the slot until its next effect.</summary>
    public void Hide() => SceneObject.SetActive(false);

    /// <inheritdoc />
    protected override void Awake() => _renderer = GetComponent<SpriteRenderer>();
}
