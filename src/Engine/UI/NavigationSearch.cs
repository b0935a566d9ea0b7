using System.Numerics;
using ZombieBeanRodeo.Engine.Input;

namespace ZombieBeanRodeo.Engine.UI;

/// <summary>Finds where a keyboard or gamepad step lands among the controls under one scope.</summary>
internal static class NavigationSearch
{
    // Sideways distance counts double, so a control straight ahead beats a nearer one off to the side.
    private const float SidewaysWeight = 2f;

    /// <summary>Whether the selection may stop on <paramref name="selectable"/> within <paramref name="scope"/>.</summary>
    public static bool IsCandidate(Selectable selectable, Transform scope) =>
        selectable.IsActiveAndEnabled && selectable.Navigable && selectable.IsInteractable()
        && selectable.Transform is RectTransform && selectable.Transform.IsChildOf(scope);

    /// <summary>The first control under <paramref name="scope"/> in hierarchy order, or null.</summary>
    public static Selectable? First(Transform scope, List<Selectable> buffer)
    {
        Collect(scope, buffer);
        return buffer.Count > 0 ? buffer[0] : null;
    }

    /// <summary>
    /// The nearest control from <paramref name="from"/> in <paramref name="direction"/>: within a quarter
    /// turn either side of it if any, else anywhere on that side; null when nothing lies that way.
    /// </summary>
    public static Selectable? Next(Selectable from, NavigateDirection direction, Transform scope, List<Selectable> buffer)
    {
        var axis = Axis(direction);
        if (axis == Vector2.Zero)
        {
            return null;
        }
        Collect(scope, buffer);
        var origin = Centre(from);
        Selectable? inCone = null;
        Selectable? onSide = null;
        float bestCone = float.MaxValue;
        float bestSide = float.MaxValue;
        foreach (var candidate in buffer)
        {
            if (candidate == from)
            {
                continue;
            }
            var offset = Centre(candidate) - origin;
            float along = Vector2.Dot(offset, axis);
            if (along <= 0.5f)
            {
                continue;
            }
            float sideways = MathF.Abs(offset.X * axis.Y - offset.Y * axis.X);
            float score = along + SidewaysWeight * sideways;
            if (sideways <= along && score < bestCone)
            {
                bestCone = score;
                inCone = candidate;
            }
            if (score < bestSide)
            {
                bestSide = score;
                onSide = candidate;
            }
        }
        return inCone ?? onSide;
    }

    /// <summary>The centre of a control's rectangle on the screen.</summary>
    public static Vector2 Centre(Selectable selectable)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        ((RectTransform)selectable.Transform).GetWorldCorners(corners);
        var centre = (corners[0] + corners[2]) * 0.5f;
        return new Vector2(centre.X, centre.Y);
    }

    private static void Collect(Transform scope, List<Selectable> buffer)
    {
        buffer.Clear();
        scope.SceneObject.GetComponentsInChildren(buffer);
        buffer.RemoveAll(s => !IsCandidate(s, scope));
    }

    private static Vector2 Axis(NavigateDirection direction) => direction switch
    {
        NavigateDirection.Up => Vector2.UnitY,
        NavigateDirection.Down => -Vector2.UnitY,
        NavigateDirection.Left => -Vector2.UnitX,
        NavigateDirection.Right => Vector2.UnitX,
        _ => Vector2.Zero,
    };
}
