using System.Numerics;

namespace ZombieBeanRodeo.Engine.UI;

/// <summary>
/// Places its active children one after another along an axis, inside its padding, with spacing
/// between them. Children's anchors become the upper-left corner so their positions are plain offsets.
/// </summary>
public abstract class LayoutGroup : Component
{
    private Padding _padding;
    private float _spacing;
    private Alignment _childAlignment = Alignment.TopLeft;
    private bool _childControlWidth = true;
    private bool _childControlHeight = true;
    private bool _childForceExpandWidth = true;
    private bool _childForceExpandHeight = true;

    /// <summary>Inner margins.</summary>
    public Padding Padding
    {
        get => _padding;
        set => LayoutSetting.Set(this, ref _padding, value);
    }

    /// <summary>Gap between neighbouring children.</summary>
    public float Spacing
    {
        get => _spacing;
        set => LayoutSetting.Set(this, ref _spacing, value);
    }

    /// <summary>Where the children sit when they do not fill the group.</summary>
    public Alignment ChildAlignment
    {
        get => _childAlignment;
        set => LayoutSetting.Set(this, ref _childAlignment, value);
    }

    /// <summary>Whether the group sets its children's widths.</summary>
    public bool ChildControlWidth
    {
        get => _childControlWidth;
        set => LayoutSetting.Set(this, ref _childControlWidth, value);
    }

    /// <summary>Whether the group sets its children's heights.</summary>
    public bool ChildControlHeight
    {
        get => _childControlHeight;
        set => LayoutSetting.Set(this, ref _childControlHeight, value);
    }

    /// <summary>Whether children share spare width.</summary>
    public bool ChildForceExpandWidth
    {
        get => _childForceExpandWidth;
        set => LayoutSetting.Set(this, ref _childForceExpandWidth, value);
    }

    /// <summary>Whether children share spare height.</summary>
    public bool ChildForceExpandHeight
    {
        get => _childForceExpandHeight;
        set => LayoutSetting.Set(this, ref _childForceExpandHeight, value);
    }

    /// <summary>0 for a row, 1 for a column.</summary>
    protected abstract int MainAxis { get; }

    /// <summary>Padding plus the children's preferred sizes and spacing.</summary>
    public Vector2 PreferredSize
    {
        get
        {
            var rect = (RectTransform)Transform;
            float along = 0f;
            float across = 0f;
            int count = 0;
            for (int i = 0; i < rect.ChildCount; i++)
            {
                if (rect.GetChild(i) is not RectTransform child || !LayoutSizes.Takes(child))
                {
                    continue;
                }
                var size = ChildSize(child);
                along += Axis(size, MainAxis);
                across = MathF.Max(across, Axis(size, 1 - MainAxis));
                count++;
            }
            along += Spacing * Math.Max(0, count - 1);
            var pad = new Vector2(Padding.Left + Padding.Right, Padding.Top + Padding.Bottom);
            return MainAxis == 0 ? new Vector2(along, across) + pad : new Vector2(across, along) + pad;
        }
    }

    /// <summary>Lays the children out in the group's current rectangle.</summary>
    internal void Arrange()
    {
        var rect = (RectTransform)Transform;
        var size = rect.Size;
        var inner = new Vector2(size.X - Padding.Left - Padding.Right, size.Y - Padding.Top - Padding.Bottom);
        int main = MainAxis;
        int cross = 1 - main;
        bool controlMain = main == 0 ? ChildControlWidth : ChildControlHeight;
        bool controlCross = cross == 0 ? ChildControlWidth : ChildControlHeight;
        bool expandMain = main == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;
        bool expandCross = cross == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;
        float used = 0f;
        float flexTotal = 0f;
        int count = 0;
        for (int i = 0; i < rect.ChildCount; i++)
        {
            if (rect.GetChild(i) is RectTransform child && LayoutSizes.Takes(child))
            {
                used += Axis(controlMain ? ChildSize(child) : child.Size, main);
                flexTotal += Flex(child, main, expandMain);
                count++;
            }
        }
        if (count == 0)
        {
            return;
        }
        used += Spacing * (count - 1);
        float spare = Axis(inner, main) - used;
        // Without flexible children the block sits by the alignment; with them spare room is shared out.
        float offset = flexTotal > 0f && spare > 0f ? 0f : MathF.Max(0f, spare) * AlignFactor(main);
        float pen = offset;
        for (int i = 0; i < rect.ChildCount; i++)
        {
            if (rect.GetChild(i) is not RectTransform child || !LayoutSizes.Takes(child))
            {
                continue;
            }
            var own = controlMain || controlCross ? ChildSize(child) : child.Size;
            float length = Axis(controlMain ? own : child.Size, main);
            float extra = flexTotal > 0f && spare > 0f ? spare * Flex(child, main, expandMain) / flexTotal : 0f;
            float slot = length + extra;
            if (controlMain)
            {
                length = slot;
            }
            float crossAvail = Axis(inner, cross);
            float crossLength = controlCross
                ? (expandCross ? crossAvail : MathF.Min(crossAvail, Axis(own, cross)))
                : Axis(child.Size, cross);
            float crossPos = (crossAvail - crossLength) * AlignFactor(cross);
            float mainPos = pen + (slot - length) * AlignFactor(main);
            Place(child, main, mainPos, length, crossPos, crossLength, controlMain, controlCross);
            pen += slot + Spacing;
        }
    }

    private Vector2 ChildSize(RectTransform child) => LayoutSizes.Preferred(child);

    private static float Flex(RectTransform child, int axis, bool expand)
    {
        float f = Axis(LayoutSizes.Flexible(child), axis);
        return expand ? MathF.Max(f, 1f) : f;
    }

    // Alignment factor along an axis, measured from the left or from the top.
    private float AlignFactor(int axis)
    {
        int a = (int)ChildAlignment;
        return axis == 0 ? (a % 3) * 0.5f : (a / 3) * 0.5f;
    }

    // Positions are measured from the group's upper-left inner corner, x right and y down.
    private void Place(RectTransform child, int main, float mainPos, float mainLength, float crossPos, float crossLength, bool controlMain, bool controlCross)
    {
        float x = main == 0 ? mainPos : crossPos;
        float y = main == 0 ? crossPos : mainPos;
        float w = main == 0 ? mainLength : crossLength;
        float h = main == 0 ? crossLength : mainLength;
        var size = child.Size;
        if (main == 0 ? controlMain : controlCross)
        {
            size.X = w;
        }
        if (main == 1 ? controlMain : controlCross)
        {
            size.Y = h;
        }
        var corner = new Vector2(0f, 1f);
        if (child.AnchorMin != corner || child.AnchorMax != corner)
        {
            child.AnchorMin = corner;
            child.AnchorMax = corner;
        }
        if (child.SizeDelta != size)
        {
            child.SizeDelta = size;
        }
        var pivot = child.Pivot;
        var position = new Vector2(Padding.Left + x + pivot.X * size.X, -(Padding.Top + y) - (1f - pivot.Y) * size.Y);
        if (child.AnchoredPosition != position)
        {
            child.AnchoredPosition = position;
        }
    }

    private static float Axis(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;
}
