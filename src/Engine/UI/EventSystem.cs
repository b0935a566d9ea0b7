using System.Numerics;
using ZombieBeanRodeo.Engine.Input;

namespace ZombieBeanRodeo.Engine.UI;

/// <summary>
/// Turns touches and the mouse into UI events each frame: the topmost graphic that stops taps is
/// hit (later siblings and higher canvases first); presses, releases, clicks and drags go to the
/// nearest handler on it or its parents.
/// </summary>
public sealed partial class EventSystem : Component
{
    private readonly List<PointerEventData> _pointers = new();
    private readonly PointerEventData _hover = new() { PointerId = PointerEventData.MouseId };
    private SceneObject? _selected;

    public EventSystem() => Navigation = new MenuNavigator(this);

    static EventSystem() => InstanceRegistry.Register(() => Current = null);

    /// <summary>The event system in use.</summary>
    public static EventSystem? Current { get; private set; }

    /// <summary>Pixels a pressed pointer must move before a drag begins.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The keyboard and gamepad selection among the controls of the active screen.</summary>
    public MenuNavigator Navigation { get; }

    /// <summary>The selected object: the control a keyboard or gamepad is on, or an input field being edited.</summary>
    public SceneObject? CurrentSelected => _selected;

    /// <summary>Whether a pointer is over a graphic that stops taps (so world input can ignore it).</summary>
    public bool IsPointerOverUI(Vector2 screen) => UISystem.For(SceneObject.Runtime).Raycast(screen) is not null;

    /// <summary>The topmost graphic at a screen point, or null.</summary>
    public Graphic? RaycastTop(Vector2 screen) => UISystem.For(SceneObject.Runtime).Raycast(screen);

    /// <summary>Moves the selection; the previous holder and the new one are told.</summary>
    public void SetSelected(SceneObject? selected)
    {
        if (_selected == selected)
        {
            return;
        }
        var previous = _selected;
        _selected = selected;
        if (previous is { IsDestroyed: false })
        {
            for (int i = 0; i < previous.ComponentCount; i++)
            {
                if (previous.GetComponentAt(i) is IDeselectHandler handler)
                {
                    handler.OnDeselect();
                }
            }
        }
        if (selected is not null)
        {
            for (int i = 0; i < selected.ComponentCount; i++)
            {
                if (selected.GetComponentAt(i) is ISelectHandler handler)
                {
                    handler.OnSelect();
                }
            }
        }
    }

    protected internal override void Awake()
    {
        if (Current is null || Current.IsDestroyed)
        {
            Current = this;
        }
    }

    protected internal override void OnDestroy()
    {
        if (Current == this)
        {
            Current = null;
        }
    }

    internal static void CreateDefault()
    {
        var obj = new SceneObject("EventSystem");
        obj.AddComponent<EventSystem>();
    }

    protected internal override void Update()
    {
        if (Current != this)
        {
            return;
        }
        var ui = UISystem.For(SceneObject.Runtime);
        if (Input.Input.TouchCount > 0)
        {
            for (int i = 0; i < Input.Input.TouchCount; i++)
            {
                var touch = Input.Input.GetTouch(i);
                var data = Pointer(touch.FingerId);
                bool began = touch.Phase == TouchPhase.Began;
                bool ended = touch.Phase is TouchPhase.Ended or TouchPhase.Canceled;
                Process(ui, data, touch.Position, began, ended, touch.Phase == TouchPhase.Canceled);
            }
            EndHover();
        }
        else
        {
            var mouse = Pointer(PointerEventData.MouseId);
            var position = Input.Input.MousePosition;
            bool down = Input.Input.GetMouseButtonDown(0);
            bool up = Input.Input.GetMouseButtonUp(0);
            if (down || up || mouse.IsPressed)
            {
                Process(ui, mouse, position, down, up, false);
            }
            UpdateHover(ui, position);
            Scroll(ui, position, Input.Input.MouseScrollDelta);
        }
        var actions = SceneObject.Runtime.Actions;
        var commands = new MenuCommands(actions.Navigate, actions.WasPressed(InputAction.Confirm), actions.WasPressed(InputAction.Back));
        // A finger, a click or a mouse that moved hands the menus back to the pointer.
        Navigation.Update(commands, actions.LastDevice == InputDevice.Pointer);
    }

    private PointerEventData Pointer(int id)
    {
        foreach (var p in _pointers)
        {
            if (p.PointerId == id)
            {
                return p;
            }
        }
        var data = new PointerEventData { PointerId = id };
        _pointers.Add(data);
        return data;
    }
}
