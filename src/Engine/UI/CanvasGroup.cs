namespace ZombieBeanRodeo.Engine.UI;

/// <summary>
/// Fades, disables or lets taps through a whole subtree at once. At alpha 0 while letting taps
/// through, the subtree is hidden: the UI pass neither lays it out, nor draws it, nor hits it.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;
    private bool _blocksRaycasts = true;

    /// <summary>Multiplies the alpha of everything below, 0..1.</summary>
    public float Alpha
    {
        get => _alpha;
        set => Change(ref _alpha, Math.Clamp(value, 0f, 1f));
    }

    /// <summary>Whether the controls below may react.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether the graphics below stop taps.</summary>
    public bool BlocksRaycasts
    {
        get => _blocksRaycasts;
        set => Change(ref _blocksRaycasts, value);
    }

    /// <summary>Whether groups further up are ignored (a group below a hidden one stays hidden).</summary>
    public bool IgnoreParentGroups { get; set; }

    /// <summary>Whether this group hides its subtree.</summary>
    internal bool Hides => Enabled && _alpha <= 0f && !_blocksRaycasts;

    /// <summary>Whether every enabled group from <paramref name="transform"/> up lets controls react.</summary>
    internal static bool AllowsInteraction(Transform transform)
    {
        for (var t = transform; t != null; t = t.Parent)
        {
            var group = t.SceneObject.GetComponent<CanvasGroup>();
            if (group is null || !group.Enabled)
            {
                continue;
            }
            if (!group.Interactable)
            {
                return false;
            }
            if (group.IgnoreParentGroups)
            {
                return true;
            }
        }
        return true;
    }

    protected internal override void OnEnable() => MarkSubtree();

    protected internal override void OnDisable() => MarkSubtree();

    private void Change<T>(ref T field, T value)
    {
        bool hid = Hides;
        field = value;
        if (hid != Hides)
        {
            MarkSubtree();
        }
    }

    // Changes below went unseen while hidden, so everything below is laid out again.
    private void MarkSubtree() => SceneObject.RectTransform?.MarkRectChanged();
}
