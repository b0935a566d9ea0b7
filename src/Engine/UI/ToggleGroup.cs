namespace ZombieBeanRodeo.Engine.UI;

/// <summary>Keeps at most one of its toggles on.</summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> _toggles = new();

    /// <summary>Whether the on toggle may be switched off, leaving none on.</summary>
    public bool AllowSwitchOff { get; set; }

    /// <summary>The toggle that is on, if any.</summary>
    public Toggle? ActiveToggle => _toggles.Find(t => t.IsOn);

    internal void Register(Toggle toggle)
    {
        if (!_toggles.Contains(toggle))
        {
            _toggles.Add(toggle);
        }
    }

    internal void Unregister(Toggle toggle) => _toggles.Remove(toggle);

    internal void NotifyToggleOn(Toggle toggle)
    {
        // A listener of a toggle turned off may move toggles between groups, so work on a copy.
        foreach (var other in _toggles.ToArray())
        {
            if (other != toggle && other.Group == this)
            {
                other.IsOn = false;
            }
        }
    }
}
