namespace ZombieBeanRodeo.Engine.Rendering;

/// <summary>Adds what a system draws (sprites, particles, canvases) to the frame's draw list.</summary>
public interface IDrawCollector
{
    /// <summary>Lower orders collect first.</summary>
    int Order { get; }

    void Collect(DrawList drawList);
}
