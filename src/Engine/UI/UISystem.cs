/*
 * Keeps a runtime's canvases and turns them into draw commands each frame, leaving hit records
 * that Raycast later searches from the top down. Collect sorts the canvases, reads the current
 * selection, then lays out and draws each canvas that is not nested in another. Layout must come
 * before DrawCanvas, because Walk reads the rectangles as they stand. Walk, DrawCanvas and the
 * graphics share one mutable _context, so each step sets the fields it relies on before drawing.
 */
using System.Numerics;
using ZombieBeanRodeo.Engine.Rendering;

namespace ZombieBeanRodeo.Engine.UI;

/// <summary>
/// The canvases of one runtime: draws them after the world each frame and remembers what was
/// drawn where, topmost last, for the event system's hit tests.
/// </summary>
internal sealed class UISystem : IDrawCollector
{
    private readonly EngineRuntime _runtime;
    private readonly List<Canvas> _canvases = new();
    /// <summary>
    /// Emptied at the start of Collect and filled by Walk, so between frames it describes the last
    /// collected one.
    /// </summary>
    private readonly List<UIHit> _hits = new(256);
    private readonly UIDrawContext _context = new();
    private readonly List<OverlayText> _overlays = new();
    private readonly LayoutPass _layout = new();
    /// <summary>
    /// The selected object, read once per Collect so that the whole walk compares against the same
    /// one.
    /// </summary>
    private SceneObject? _highlighted;
    private float _highlightScale = 1f;
    /// <summary>
    /// Set by Walk when it meets the selected object and used by DrawCanvas once the tree is done;
    /// null when the selection is not on this canvas.
    /// </summary>
    private Highlight? _highlight;
    private IFontMetrics? _fontMetrics;

    /// <summary>
    /// Private so that instances come from For, which also registers them with the runtime.
    /// </summary>
    private UISystem(EngineRuntime runtime) => _runtime = runtime;

    private readonly record struct OverlayText(RichTextLabel Label, Matrix3x2 Matrix, System.Drawing.RectangleF Rect, float Alpha);

    private readonly record struct Highlight(Matrix3x2 Matrix, System.Drawing.RectangleF Rect, System.Drawing.RectangleF? Clip);

    /// <summary>After world sprites and particles.</summary>
    public int Order => 1000;

    /// <summary>The UI system of <paramref name="runtime"/>, made on first use.</summary>
    public static UISystem For(EngineRuntime runtime)
    {
        // The service lookup keeps one system per runtime; a second one registered as a collector
        // would draw beside the first.
        var system = runtime.GetService<UISystem>();
        if (system is null)
        {
            system = new UISystem(runtime);
            runtime.SetService(system);
            runtime.AddDrawCollector(system);
        }
        return system;
    }

    /// <summary>What was drawn last frame, in draw order.</summary>
    public IReadOnlyList<UIHit> Hits => _hits;

    /// <summary>
    /// A canvas listed twice would be drawn twice and leave double hits, so a repeated add is
    /// ignored.
    /// </summary>
    public void Add(Canvas canvas)
    {
        if (!_canvases.Contains(canvas))
        {
            _canvases.Add(canvas);
        }
    }

    public void Remove(Canvas canvas) => _canvases.Remove(canvas);

    /// <summary>The topmost graphic that stops taps at <paramref name="screen"/>, or null.</summary>
    public Graphic? Raycast(Vector2 screen)
    {
        // Hits are in draw order, so the search runs backwards and the first match is the topmost.
        // Position, clip and group blocking come from the last collected frame, but RaycastTarget
        // and the enabled state are read now, so a graphic switched off since then lets the tap
        // through.
        for (int i = _hits.Count - 1; i >= 0; i--)
        {
            var hit = _hits[i];
            var g = hit.Graphic;
            if (!hit.BlocksRaycasts || !g.RaycastTarget || !g.IsActiveAndEnabled || !hit.Contains(screen))
            {
                continue;
            }
            return g;
        }
        return null;
    }

    /// <summary>The layout of every canvas, run before drawing.</summary>
    public LayoutPass Layout => _layout;

    /// <summary>
    /// The order matters: old hits go first, sorting settles which canvas lies on top, and a font
    /// change must mark the canvases before their layout runs.
    /// </summary>
    public void Collect(DrawList drawList)
    {
        _hits.Clear();
        SortCanvases();
        NoticeFontChange();
        var navigation = EventSystem.Current?.Navigation;
        _highlighted = navigation?.Highlighted?.SceneObject;
        _highlightScale = navigation is null ? 1f : SelectionHighlight.Scale(navigation.SecondsSinceSelected);
        for (int i = 0; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            if (!canvas.IsActiveAndEnabled || IsNested(canvas))
            {
                continue;
            }
            canvas.FitToScreen(_runtime.ScreenWidth, _runtime.ScreenHeight);
            _layout.Run(canvas.RectTransform, full: false);
            DrawCanvas(canvas, canvas.IsScreenSpace ? drawList.Screen : drawList.World);
        }
        // Only screen-space graphics leave hits, so a scene with nothing but world canvases does
        // not bring an event system into being.
        if (EventSystem.Current is null && _hits.Count > 0)
        {
            EventSystem.CreateDefault();
        }
    }

    // Stable insertion sort: canvases of equal order keep the order they were enabled in.
    private void SortCanvases()
    {
        // The strict comparison keeps equals in place: orders 2, 0, 2, 1 become 0, 1, 2, 2 with
        // the two 2s as they were. List.Sort gives no such promise. The list stays sorted between
        // frames, so usually little is moved.
        for (int i = 1; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            int j = i - 1;
            while (j >= 0 && _canvases[j].SortingOrder > c.SortingOrder)
            {
                _canvases[j + 1] = _canvases[j];
                j--;
            }
            _canvases[j + 1] = c;
        }
    }

    /// <summary>
    /// A canvas below another enabled canvas is reached by that one's walk, so handling it as a
    /// root too would draw it twice. The search goes through all ancestors, not just the direct
    /// parent.
    /// </summary>
    private static bool IsNested(Canvas canvas)
    {
        for (var t = canvas.Transform.Parent; t != null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<Canvas>() is { Enabled: true })
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Keeps the X and Y axes and the translation in row 4, and drops everything that concerns Z.
    /// </summary>
    private static Matrix3x2 To2D(in Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);

    private void DrawCanvas(Canvas canvas, List<DrawCommand> target)
    {
        _context.Target = target;
        _context.Clip = null;
        _overlays.Clear();
        _highlight = null;
        var rect = canvas.RectTransform;
        var parentWorld = rect.Parent?.LocalToWorldMatrix ?? Matrix4x4.Identity;
        // Walk tests only the children it descends into, so the root has to be tested here.
        if (LayoutPass.IsShown(rect))
        {
            Walk(rect, parentWorld, 1f, true, canvas.IsScreenSpace);
        }
        foreach (var overlay in _overlays)
        {
            _context.Matrix = overlay.Matrix;
            _context.Rect = overlay.Rect;
            _context.Alpha = overlay.Alpha;
            // Overlay labels are drawn after the clips of the walk are popped, so masks around
            // them do not cut them off.
            _context.Clip = null;
            overlay.Label.Draw(_context);
        }
        // The frame goes over everything on its canvas, so nothing hides where the selection is.
        if (_highlight is { } highlight)
        {
            SelectionHighlight.Draw(_context, highlight.Matrix, highlight.Rect, highlight.Clip);
        }
    }

    /// <summary>
    /// Sizes and places the rectangles of every canvas without drawing: what changed, or with
    /// <paramref name="full"/> every shown rectangle as if all had changed.
    /// </summary>
    public void UpdateLayout(bool full = false)
    {
        // Comes before the layout so that the rectangles it marks are picked up in this same pass,
        // even when full is false.
        NoticeFontChange();
        foreach (var canvas in _canvases)
        {
            if (canvas.IsActiveAndEnabled && !IsNested(canvas))
            {
                canvas.FitToScreen(_runtime.ScreenWidth, _runtime.ScreenHeight);
                _layout.Run(canvas.RectTransform, full);
            }
        }
    }

    // Other font metrics measure every text anew, so every canvas is laid out again.
    private void NoticeFontChange()
    {
        var metrics = _runtime.FontMetrics;
        // The stored metrics start as null, so the first call with metrics present also marks
        // every canvas.
        if (metrics == _fontMetrics)
        {
            return;
        }
        _fontMetrics = metrics;
        foreach (var canvas in _canvases)
        {
            canvas.RectTransform.MarkRectChanged();
        }
    }

    /// <summary>
    /// Alpha and blocks are passed by value, so a group affects its own subtree and not its
    /// siblings. The world matrix is handed down the same way.
    /// </summary>
    private void Walk(RectTransform rect, in Matrix4x4 parentWorld, float alpha, bool blocks, bool screen)
    {
        var obj = rect.SceneObject;
        var world = rect.LocalMatrix * parentWorld;
        if (obj == _highlighted)
        {
            _context.Matrix = To2D(world);
            _context.Rect = rect.Rect;
            float scale = SelectionHighlight.FitScale(_highlightScale, _context.TargetBounds(), _context.Clip);
            // The growth is multiplied in front, so it acts in the control's own space about its
            // centre, and the children inherit it through world.
            world = SelectionHighlight.GrowAboutCentre(rect.Rect, scale) * world;
            _highlight = new Highlight(To2D(world), rect.Rect, _context.Clip);
        }
        var group = obj.GetComponent<CanvasGroup>();
        if (group is { Enabled: true })
        {
            // Nested groups multiply: 0.5 inside 0.5 gives 0.25, while a group that ignores its
            // parents stays at 0.5. Blocking likewise needs every group in the chain to agree,
            // unless one ignores its parents.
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
                _hits.Add(new UIHit(graphic, matrix, local, _context.Clip, blocks));
            }
        }
        bool clipping = masking || obj.GetComponent<RectMask2D>() is { Enabled: true };
        var outerClip = _context.Clip;
        if (clipping)
        {
            // These are axis-aligned bounds, so a rotated mask clips to the box around it and not
            // to its slanted edges.
            var bounds = _context.TargetBounds();
            if (outerClip is System.Drawing.RectangleF outer)
            {
                bounds = System.Drawing.RectangleF.Intersect(bounds, outer);
            }
            _context.Target.Add(new DrawCommand { Kind = DrawKind.ClipPush, Clip = bounds, Color = Color.White });
            _context.Clip = bounds;
        }
        for (int i = 0; i < rect.ChildCount; i++)
        {
            if (rect.GetChild(i) is RectTransform child && LayoutPass.IsShown(child))
            {
                Walk(child, world, alpha, blocks, screen);
            }
        }
        if (clipping)
        {
            // Each push needs its pop, and the context's clip must return to the outer one, or
            // later siblings would be measured and hit-tested against this element's clip.
            _context.Target.Add(new DrawCommand { Kind = DrawKind.ClipPop });
            _context.Clip = outerClip;
        }
    }
}
