namespace ZombieBeanRodeo.Engine.Rendering;

/// <summary>Anything drawn with a tint colour (sprites, images, labels); colour tweens target it.</summary>
public interface IColorTarget
{
    Color Color { get; set; }
}
