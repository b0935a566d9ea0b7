/*
 * Carries a pointer from press to release, and handles hovering and wheel scrolling. Process
 * raycasts once, records the position and hit in the PointerEventData, then runs Press, Drag and
 * Release as the button state calls for. Press stores the chosen handlers in that data, and the
 * later steps read them from there instead of looking them up again. UpdateHover, EndHover and
 * Scroll work on _hover, so they leave a press in progress untouched.
 */
using System.Numerics;

namespace ZombieBeanRodeo.Engine.UI;

public sealed partial class EventSystem
{
    private void Process(UISystem ui, PointerEventData data, Vector2 position, bool pressed, bool released, bool cancelled)
    {
        // Needs the old Position, so it comes before the overwrite. A fresh press gets zero, so
        // the jump from where the pointer was last seen does not count as movement.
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
        // Runs before the pointer-down handlers, so a handler that selects its own object is not
        // undone here.
        if (_selected is not null && (hit is null || !hit.Transform.IsChildOf(_selected.Transform)))
        {
            SetSelected(null);
        }
        var down = ExecuteEvents.ExecuteHierarchy<IPointerDownHandler>(hit, data, static (h, d) => h.OnPointerDown(d));
        data.DownHandler = down;
        data.PointerPress = down ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(hit);
        data.PointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(hit);
        ExecuteEvents.Execute<IInitializePotentialDragHandler>(data.PointerDrag, data, static (h, d) => h.OnInitializePotentialDrag(d));
    }

    private void Drag(PointerEventData data)
    {
        if (data.PointerDrag is null)
        {
            return;
        }
        // With a threshold of 10, a press at (100, 100) turns into a drag at (106, 108), exactly
        // 10 pixels away.
        if (!data.Dragging && Vector2.Distance(data.Position, data.PressPosition) >= DragThreshold)
        {
            ExecuteEvents.Execute<IBeginDragHandler>(data.PointerDrag, data, static (h, d) => h.OnBeginDrag(d));
            data.Dragging = true;
            // A drag taken by another object (a scroll view under a button) cancels the press.
            if (data.PointerPress is not null && data.PointerPress != data.PointerDrag)
            {
                ExecuteEvents.Execute<IPointerUpHandler>(data.PointerPress, data, static (h, d) => h.OnPointerUp(d));
                data.PointerPress = null;
                data.EligibleForClick = false;
            }
        }
        if (data.Dragging && data.Delta != Vector2.Zero)
        {
            ExecuteEvents.Execute<IDragHandler>(data.PointerDrag, data, static (h, d) => h.OnDrag(d));
        }
    }

    private void Release(PointerEventData data, SceneObject? hit, bool cancelled)
    {
        ExecuteEvents.Execute<IPointerUpHandler>(data.PointerPress, data, static (h, d) => h.OnPointerUp(d));
        var click = ExecuteEvents.GetEventHandler<IPointerClickHandler>(hit);
        // Handlers are compared, not raw hits: pressing a button's label and releasing on its
        // background still clicks. The null test keeps two misses from counting as a match.
        bool sameTarget = click is not null && click == ExecuteEvents.GetEventHandler<IPointerClickHandler>(data.PressRaycast);
        if (!cancelled && data.EligibleForClick && sameTarget)
        {
            ExecuteEvents.Execute<IPointerClickHandler>(click, data, static (h, d) => h.OnPointerClick(d));
        }
        if (data.Dragging)
        {
            ExecuteEvents.Execute<IEndDragHandler>(data.PointerDrag, data, static (h, d) => h.OnEndDrag(d));
        }
        data.Reset();
    }

    private void UpdateHover(UISystem ui, Vector2 position)
    {
        _hover.Position = position;
        var hit = ui.Raycast(position)?.SceneObject;
        var target = ExecuteEvents.GetEventHandler<IPointerEnterHandler>(hit);
        // Moving between graphics that share one enter handler sends nothing.
        if (target == _hover.Hovered)
        {
            return;
        }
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
        if (delta == 0f)
        {
            return;
        }
        _hover.ScrollDelta = new Vector2(0f, delta);
        var target = ExecuteEvents.GetEventHandler<IScrollHandler>(ui.Raycast(position)?.SceneObject);
        ExecuteEvents.Execute<IScrollHandler>(target, _hover, static (h, d) => h.OnScroll(d));
        // The same _hover object goes to enter and exit handlers too, so the wheel amount must not
        // linger in it.
        _hover.ScrollDelta = Vector2.Zero;
    }
}
