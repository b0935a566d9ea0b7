using ZombieBeanRodeo.Engine.Input;

namespace ZombieBeanRodeo.Engine.UI;

/// <summary>
/// The keyboard and gamepad half of the event system: moves the selection between the controls of
/// the active screen, presses the selected one on Confirm and says which control to highlight. The
/// pointer takes over (and the highlight goes) as soon as the mouse moves or clicks or a finger lands.
/// </summary>
public sealed class MenuNavigator
{
    private readonly EventSystem _events;
    private readonly List<Selectable> _buffer = new();
    private readonly Dictionary<Transform, SceneObject> _lastSelectedIn = new();
    private Transform? _modal;
    private Transform? _scopeBefore;
    private SceneObject? _navigated;
    private bool _navigating;
    private float _selectedAt;

    internal MenuNavigator(EventSystem events) => _events = events;

    /// <summary>The screen whose controls the selection moves among; null lets no control be selected.</summary>
    public Transform? Scope { get; set; }

    /// <summary>Whether a keyboard or gamepad drives the menus now (rather than the pointer).</summary>
    public bool IsNavigating => _navigating;

    /// <summary>The control to draw highlighted: the selection while a keyboard or gamepad drives the menus.</summary>
    public Selectable? Highlighted =>
        _navigating && _navigated is { IsDestroyed: false, ActiveInHierarchy: true } obj && obj == _events.CurrentSelected
            ? obj.GetComponent<Selectable>()
            : null;

    /// <summary>Unscaled seconds since the highlighted control was selected or pressed (it punches then).</summary>
    public float SecondsSinceSelected => Time.UnscaledElapsedTime - _selectedAt;

    /// <summary>Selects <paramref name="selectable"/> as a keyboard step would, keeping it in view.</summary>
    public void Select(Selectable selectable)
    {
        _navigated = selectable.SceneObject;
        _selectedAt = Time.UnscaledElapsedTime;
        _events.SetSelected(selectable.SceneObject);
        if (selectable.SceneObject.GetComponentInParent<ScrollRect>() is { KeepSelectionInView: true } scroll)
        {
            scroll.ScrollIntoView((RectTransform)selectable.Transform);
        }
    }

    /// <summary>Confines the selection to <paramref name="scope"/> (an open list) until <see cref="EndModal"/>.</summary>
    internal void BeginModal(Transform scope, Selectable? first)
    {
        _modal = scope;
        _scopeBefore = scope;
        if (_navigating && first is not null)
        {
            Select(first);
        }
    }

    /// <summary>Gives the selection back to the screen, on <paramref name="owner"/> when it was inside the list.</summary>
    internal void EndModal(Transform scope, Selectable? owner)
    {
        if (_modal != scope)
        {
            return;
        }
        _modal = null;
        _scopeBefore = Scope;
        if (_navigating && owner is { IsActiveAndEnabled: true })
        {
            Select(owner);
        }
    }

    /// <summary>One frame: the pointer's say first, then the keyboard's or gamepad's.</summary>
    internal void Update(MenuCommands commands, bool pointerUsed)
    {
        if (pointerUsed)
        {
            PointerTakesOver();
        }
        else if (commands.Any)
        {
            _navigating = true;
        }
        var scope = _modal ?? Scope;
        if (scope != _scopeBefore)
        {
            ChangeScope(scope);
        }
        if (!_navigating || scope is null)
        {
            return;
        }
        var current = _navigated is { IsDestroyed: false } obj && obj == _events.CurrentSelected
            && obj.Transform.IsChildOf(scope) && obj.ActiveInHierarchy
            ? obj.GetComponent<Selectable>()
            : null;
        if (current is null)
        {
            // The first press only shows where the selection is.
            if (commands.Any)
            {
                SelectInitial(scope);
            }
            return;
        }
        if (commands.Navigate != NavigateDirection.None && !current.OnNavigate(commands.Navigate)
            && NavigationSearch.Next(current, commands.Navigate, scope, _buffer) is { } next)
        {
            Select(next);
        }
        if (commands.Confirm)
        {
            _selectedAt = Time.UnscaledElapsedTime;
            current.OnSubmit();
        }
    }

    private void PointerTakesOver()
    {
        _navigating = false;
        if (_navigated is not null && _events.CurrentSelected == _navigated)
        {
            _events.SetSelected(null);
        }
        _navigated = null;
    }

    private void ChangeScope(Transform? scope)
    {
        if (_scopeBefore is not null && _navigated is not null && _navigated.Transform.IsChildOf(_scopeBefore))
        {
            _lastSelectedIn[_scopeBefore] = _navigated;
        }
        _scopeBefore = scope;
        if (_navigated is not null && _events.CurrentSelected == _navigated)
        {
            _events.SetSelected(null);
        }
        _navigated = null;
        if (_navigating && scope is not null)
        {
            SelectInitial(scope);
        }
    }

    // A screen opened again comes back to the control it was left on.
    private void SelectInitial(Transform scope)
    {
        if (_lastSelectedIn.TryGetValue(scope, out var last) && !last.IsDestroyed
            && last.GetComponent<Selectable>() is { } remembered && NavigationSearch.IsCandidate(remembered, scope))
        {
            Select(remembered);
            return;
        }
        if (NavigationSearch.First(scope, _buffer) is { } first)
        {
            Select(first);
        }
    }
}
