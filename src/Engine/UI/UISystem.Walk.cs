/*
 * Turns one canvas's tree of rectangles into draw commands and hit records, and can also lay the
 * trees out without drawing. DrawCanvas resets the shared _context, then Walk goes depth first and
 * lays out each rectangle just before reading its matrix, so children and later siblings land on
 * top. Overlay labels and the selection frame are only noted during the walk and drawn after it.
 * UpdateLayout takes the same sizing steps through LayoutTree and emits nothing.
 */
using System.Numerics;
using ZombieBeanRodeo.Engine.Rendering;

namespace ZombieBeanRodeo.Engine.UI;

internal sealed partial class UISystem
{
    /// <summary>
    /// Overlays and highlight start afresh for each canvas, while _hits keeps growing so that hits
    /// of canvases drawn later lie nearer the end.
    /// </summary>
    private void DrawCanvas(Canvas canvas, List<DrawCommand> target)
    {
        _context.Target = target;
        _context.Clip = null;
        _overlays.Clear();
        _highlight = null;
        var rect = canvas.RectTransform;
        var parentWorld = rect.Parent?.LocalToWorldMatrix ?? Matrix4x4.Identity;
        Walk(rect, parentWorld, 1f, true, canvas.IsScreenSpace);
        foreach (var overlay in _overlays)
        {
            _context.Matrix = overlay.Matrix;
            _context.Rect = overlay.Rect;
            _context.Alpha = overlay.Alpha;
            _context.Clip = null;
            overlay.Label.Draw(_context);
        }
        // The frame goes over everything on its canvas, so nothing hides where the selection is.
        if (_highlight is { } highlight)
        {
            SelectionHighlight.Draw(_context, highlight.Matrix, highlight.Rect, highlight.Clip);
        }
    }

    /// <summary>Sizes and places the rectangles of every canvas without drawing.</summary>
    public void UpdateLayout()
    {
        foreach (var canvas in _canvases)
        {
            if (canvas.IsActiveAndEnabled && !IsNested(canvas))
            {
                canvas.FitToScreen(_runtime.ScreenWidth, _runtime.ScreenHeight);
                LayoutTree(canvas.RectTransform);
            }
        }
    }

    /// <summary>
    /// An inactive object ends the descent, so its whole subtree keeps its old layout. A parent is
    /// settled before its children are visited.
    /// </summary>
    private void LayoutTree(RectTransform rect)
    {
        if (!rect.SceneObject.ActiveSelf)
        {
            return;
        }
        _layout.Apply(rect);
        rect.RefreshLayout();
        for (int i = 0; i < rect.ChildCount; i++)
        {
            if (rect.GetChild(i) is RectTransform child)
            {
                LayoutTree(child);
            }
        }
    }

    private void Walk(RectTransform rect, in Matrix4x4 parentWorld, float alpha, bool blocks, bool screen)
    {
        var obj = rect.SceneObject;
        if (!obj.ActiveSelf)
        {
            return;
        }
        _layout.Apply(rect);
        rect.RefreshLayout();
        // Vectors are rows here, so the local matrix comes first and the parent's is applied after
        // it.
        var world = rect.LocalMatrix * parentWorld;
        if (obj == _highlighted)
        {
            _context.Matrix = To2D(world);
            _context.Rect = rect.Rect;
            // FitScale needs the bounds at scale 1, so the context gets the ungrown matrix first.
            // A control 100 wide centred in a clip 104 wide has room for 52 / 50 = 1.04, which
            // caps a scale of 1.06.
            float scale = SelectionHighlight.FitScale(_highlightScale, _context.TargetBounds(), _context.Clip);
            world = SelectionHighlight.GrowAboutCentre(rect.Rect, scale) * world;
            _highlight = new Highlight(To2D(world), rect.Rect, _context.Clip);
        }
        var group = obj.GetComponent<CanvasGroup>();
        if (group is { Enabled: true })
        {
            alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
            blocks = group.IgnoreParentGroups ? group.BlocksRaycasts : blocks && group.BlocksRaycasts;
        }
        var matrix = To2D(world);
        var local = rect.Rect;
        _context.Matrix = matrix;
        _context.Rect = local;
        _context.Alpha = alpha;
        var mask = obj.GetComponent<Mask>();
        bool masking = mask is { Enabled: true };
        var graphic = obj.GetComponent<Graphic>();
        if (graphic is { IsActiveAndEnabled: true })
        {
            if (graphic is RichTextLabel { Overlay: true } label)
            {
                _overlays.Add(new OverlayText(label, matrix, local, alpha));
            }
            else if (!masking || mask!.ShowMaskGraphic)
            {
                graphic.Draw(_context);
            }
            if (screen)
            {
                // A mask whose graphic is hidden still leaves a hit. The clip stored is the
                // enclosing one, as this element's own is not pushed yet.
                _hits.Add(new UIHit(graphic, matrix, local, _context.Clip, blocks));
            }
        }
        bool clipping = masking || obj.GetComponent<RectMask2D>() is { Enabled: true };
        var outerClip = _context.Clip;
        if (clipping)
        {
            var bounds = _context.TargetBounds();
            if (outerClip is System.Drawing.RectangleF outer)
            {
                // A nested mask can only narrow the clip; if the two do not overlap, the result is
                // an empty rectangle.
                bounds = System.Drawing.RectangleF.Intersect(bounds, outer);
            }
            _context.Target.Add(new DrawCommand { Kind = DrawKind.ClipPush, Clip = bounds, Color = Color.White });
            _context.Clip = bounds;
        }
        for (int i = 0; i < rect.ChildCount; i++)
        {
            if (rect.GetChild(i) is RectTransform child)
            {
                Walk(child, world, alpha, blocks, screen);
            }
        }
        if (clipping)
        {
            _context.Target.Add(new DrawCommand { Kind = DrawKind.ClipPop });
            _context.Clip = outerClip;
        }
    }
}
