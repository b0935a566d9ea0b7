namespace ZombieBeanRodeo.Engine.UI;

/// <summary>Fades, disables or lets taps through a whole subtree at once.</summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    /// <summary>Multiplies the alpha of everything below, 0..1.</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Whether the controls below may react.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether the graphics below stop taps.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Whether groups further up are ignored.</summary>
    public bool IgnoreParentGroups { get; set; }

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
}
