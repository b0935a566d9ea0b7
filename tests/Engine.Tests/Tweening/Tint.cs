using ZombieBeanRodeo.Engine.Rendering;

namespace ZombieBeanRodeo.Engine.Tests.Tweening;

/// <summary>The smallest colour target: a component with a colour.</summary>
public sealed class Tint : Component, IColorTarget
{
    public Color Color { get; set; } = Color.White;
}
