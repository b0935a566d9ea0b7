/*
 * Polls touches, or the mouse when there are none, once per frame and turns them into calls on
 * handler interfaces of scene objects. Update finds the pointer's stored data, and Process
 * raycasts and moves it through Press, Drag and Release; hover and wheel follow for the mouse
 * only. Menu navigation runs last, on the selection the pointers have left. Only the instance held
 * in Current does this work, and the selection is shared by pointer presses and SetSelected
 * callers.
 */
using System.Numerics;
using ZombieBeanRodeo.Engine.Input;

namespace ZombieBeanRodeo.Engine.UI;

/// <summary>
/// Turns touches and the mouse into UI events each frame: the topmost graphic that stops taps is
/// hit (later siblings and higher canvases first); presses, releases, clicks and drags go to the
/// nearest handler on it or its parents.
/// </summary>
public sealed class EventSystem : Component
{
    /// <summary>
    /// One entry per finger or mouse id, added on first use and kept, so a gesture's state lasts
    /// from one frame to the next.
    /// </summary>
    private readonly List<PointerEventData> _pointers = new();
    /// <summary>
    /// Separate from the mouse's entry in _pointers although both carry MouseId, so resetting a
    /// press does not lose the hovered object.
    /// </summary>
    private readonly PointerEventData _hover = new() { PointerId = PointerEventData.MouseId };
    private SceneObject? _selected;

    public EventSystem() => Navigation = new MenuNavigator(this);

    /// <summary>
    /// Registers a callback that clears the static Current, which no instance's lifetime would
    /// otherwise do unless that instance is destroyed.
    /// </summary>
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
        // Selecting the current object again sends no callbacks.
        if (_selected == selected)
        {
            return;
        }
        var previous = _selected;
        // Set before any callback, so a handler that reads CurrentSelected already sees the new
        // object, even inside OnDeselect.
        _selected = selected;
        // A destroyed holder is dropped without being told.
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
        // The first live instance wins; a later one leaves Current alone and stays idle in Update.
        if (Current is null || Current.IsDestroyed)
        {
            Current = this;
        }
    }

    protected internal override void OnDestroy()
    {
        // Destroying a surplus instance must not clear the one in use.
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
        // Any touch shuts the mouse out for the frame, so one gesture is not handled by both.
        if (Input.Input.TouchCount > 0)
        {
            for (int i = 0; i < Input.Input.TouchCount; i++)
            {
                var touch = Input.Input.GetTouch(i);
                var data = Pointer(touch.FingerId);
                bool began = touch.Phase == TouchPhase.Began;
                // A cancelled touch ends like a lifted one, so its handlers still get their up and
                // end-drag calls; the separate cancelled flag only holds back the click.
                bool ended = touch.Phase is TouchPhase.Ended or TouchPhase.Canceled;
                Process(ui, data, touch.Position, began, ended, touch.Phase == TouchPhase.Canceled);
            }
            // Fingers do not hover, so whatever the mouse was over is told that it left.
            EndHover();
        }
        else
        {
            var mouse = Pointer(PointerEventData.MouseId);
            var position = Input.Input.MousePosition;
            bool down = Input.Input.GetMouseButtonDown(0);
            bool up = Input.Input.GetMouseButtonUp(0);
            // An idle mouse skips the press logic. While the button is held this must run each
            // frame, or drags would get no movement.
            if (down || up || mouse.IsPressed)
            {
                Process(ui, mouse, position, down, up, false);
            }
            UpdateHover(ui, position);
            Scroll(ui, position, Input.Input.MouseScrollDelta);
        }
        // Read after the pointers, so navigation works with any selection change a press has just
        // made.
        var actions = SceneObject.Runtime.Actions;
        var commands = new MenuCommands(actions.Navigate, actions.WasPressed(InputAction.Confirm), actions.WasPressed(InputAction.Back));
        // A finger, a click or a mouse that moved hands the menus back to the pointer.
        Navigation.Update(commands, actions.LastDevice == InputDevice.Pointer);
    }

    /// <summary>
    /// Returns the stored entry itself, so changes made during this frame are found again in the
    /// next one.
    /// </summary>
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

    /// <summary>
    /// Order matters: a press and release reported in one frame run Press then Release and can
    /// still click, while a release after holding runs Drag first, so the last movement arrives
    /// before the drag ends.
    /// </summary>
    private void Process(UISystem ui, PointerEventData data, Vector2 position, bool pressed, bool released, bool cancelled)
    {
        data.Delta = data.IsPressed && !pressed ? position - data.Position : Vector2.Zero;
        data.Position = position;
        var hit = ui.Raycast(position)?.SceneObject;
        data.CurrentRaycast = hit;
        if (pressed)
        {
            Press(data, hit);
        }
        if (data.IsPressed && !pressed)
        {
            Drag(data);
        }
        // IsPressed is checked after Press has run; a release whose press was not seen here is
        // ignored.
        if (released && data.IsPressed)
        {
            Release(data, hit, cancelled);
        }
    }

    private void Press(PointerEventData data, SceneObject? hit)
    {
        data.Reset();
        data.IsPressed = true;
        data.PressPosition = data.Position;
        data.PressRaycast = hit;
        data.EligibleForClick = true;
        // Pressing empty space or something outside the selected object's hierarchy drops the
        // selection, while pressing a part of it keeps it.
        if (_selected is not null && (hit is null || !hit.Transform.IsChildOf(_selected.Transform)))
        {
            SetSelected(null);
        }
        var down = ExecuteEvents.ExecuteHierarchy<IPointerDownHandler>(hit, data, static (h, d) => h.OnPointerDown(d));
        data.DownHandler = down;
        // The object that took the pointer-down also gets the pointer-up. Without one, the nearest
        // click handler stands in, so the press still has an owner that a drag can cancel.
        data.PointerPress = down ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(hit);
        // Fixed at press time: the drag stays with this object even when the pointer leaves it.
        data.PointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(hit);
        ExecuteEvents.Execute<IInitializePotentialDragHandler>(data.PointerDrag, data, static (h, d) => h.OnInitializePotentialDrag(d));
    }

    private void Drag(PointerEventData data)
    {
        if (data.PointerDrag is null)
        {
            return;
        }
        // Distance is measured from the press point, not the last frame, so slow movement adds up:
        // 4 pixels a frame in a straight line starts a drag on the third frame at the default
        // threshold of 10.
        if (!data.Dragging && Vector2.Distance(data.Position, data.PressPosition) >= DragThreshold)
        {
            ExecuteEvents.Execute<IBeginDragHandler>(data.PointerDrag, data, static (h, d) => h.OnBeginDrag(d));
            data.Dragging = true;
            // A drag taken by another object (a scroll view under a button) cancels the press.
            if (data.PointerPress is not null && data.PointerPress != data.PointerDrag)
            {
                ExecuteEvents.Execute<IPointerUpHandler>(data.PointerPress, data, static (h, d) => h.OnPointerUp(d));
                // Cleared so that Release does not send this object a second pointer-up. When one
                // object owns both press and drag, neither is cleared and a click can still follow
                // the drag.
                data.PointerPress = null;
                data.EligibleForClick = false;
            }
        }
        // A pointer held still during a drag sends nothing.
        if (data.Dragging && data.Delta != Vector2.Zero)
        {
            ExecuteEvents.Execute<IDragHandler>(data.PointerDrag, data, static (h, d) => h.OnDrag(d));
        }
    }

    private void Release(PointerEventData data, SceneObject? hit, bool cancelled)
    {
        // Handlers hear pointer-up first, then the click, then the end of the drag.
        ExecuteEvents.Execute<IPointerUpHandler>(data.PointerPress, data, static (h, d) => h.OnPointerUp(d));
        var click = ExecuteEvents.GetEventHandler<IPointerClickHandler>(hit);
        // The click handler is looked up afresh from both the press and release hits, so sliding
        // off a button before letting go gives no click, and sliding back gives one if no other
        // object took the drag.
        bool sameTarget = click is not null && click == ExecuteEvents.GetEventHandler<IPointerClickHandler>(data.PressRaycast);
        if (!cancelled && data.EligibleForClick && sameTarget)
        {
            ExecuteEvents.Execute<IPointerClickHandler>(click, data, static (h, d) => h.OnPointerClick(d));
        }
        if (data.Dragging)
        {
            ExecuteEvents.Execute<IEndDragHandler>(data.PointerDrag, data, static (h, d) => h.OnEndDrag(d));
        }
        // Comes last because the calls above still read the press and drag fields.
        data.Reset();
    }

    private void UpdateHover(UISystem ui, Vector2 position)
    {
        _hover.Position = position;
        var hit = ui.Raycast(position)?.SceneObject;
        var target = ExecuteEvents.GetEventHandler<IPointerEnterHandler>(hit);
        if (target == _hover.Hovered)
        {
            return;
        }
        // The old object hears its exit while Hovered still names it; the new one is stored before
        // its enter call. A null target just ends the hover.
        ExecuteEvents.Execute<IPointerExitHandler>(_hover.Hovered, _hover, static (h, d) => h.OnPointerExit(d));
        _hover.Hovered = target;
        ExecuteEvents.Execute<IPointerEnterHandler>(target, _hover, static (h, d) => h.OnPointerEnter(d));
    }

    private void EndHover()
    {
        if (_hover.Hovered is not null)
        {
            ExecuteEvents.Execute<IPointerExitHandler>(_hover.Hovered, _hover, static (h, d) => h.OnPointerExit(d));
            _hover.Hovered = null;
        }
    }

    private void Scroll(UISystem ui, Vector2 position, float delta)
    {
        // Without wheel movement the extra raycast is skipped.
        if (delta == 0f)
        {
            return;
        }
        _hover.ScrollDelta = new Vector2(0f, delta);
        var target = ExecuteEvents.GetEventHandler<IScrollHandler>(ui.Raycast(position)?.SceneObject);
        ExecuteEvents.Execute<IScrollHandler>(target, _hover, static (h, d) => h.OnScroll(d));
        _hover.ScrollDelta = Vector2.Zero;
    }
}
