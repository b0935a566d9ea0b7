using System.Numerics;

namespace ZombieBeanRodeo.Engine.UI;

/// <summary>What a layout group or size fitter asks of a child: the size it would like and its share of spare room.</summary>
public interface ILayoutElement
{
    /// <summary>Preferred width and height in canvas units.</summary>
    Vector2 PreferredSize { get; }

    /// <summary>Relative share of leftover space per axis (0: none).</summary>
    Vector2 FlexibleSize { get; }
}
