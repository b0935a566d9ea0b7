using System.Numerics;
using ZombieBeanRodeo.Engine.Rendering;

namespace ZombieBeanRodeo.Engine.UI;

/// <summary>Something a canvas draws in its rectangle: an image or a label. Its rectangle is what taps hit.</summary>
public abstract class Graphic : Component, IColorTarget, ILayoutElement
{
    /// <summary>The colour, alpha included.</summary>
    public virtual Color Color { get; set; } = Color.White;

    /// <summary>Whether taps stop at this graphic (and reach the controls on it or its parents).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The state colour of a control using this graphic, multiplied in when drawn.</summary>
    internal Color Tint { get; set; } = Color.White;

    /// <summary>The graphic's layout rectangle.</summary>
    public RectTransform RectTransform => SceneObject.RectTransform
        ?? throw new InvalidOperationException($"\"{Name}\" needs a UI object (SceneObject.CreateUI) for a {GetType().Name}.");

    /// <inheritdoc />
    public virtual Vector2 PreferredSize => Vector2.Zero;

    /// <inheritdoc />
    public virtual Vector2 FlexibleSize => Vector2.Zero;

    /// <summary>Adds the graphic's draw commands.</summary>
    internal abstract void Draw(UIDrawContext context);
}
