namespace ZombieBeanRodeo.Engine.UI;

/// <summary>Where a canvas draws.</summary>
public enum CanvasRenderMode
{
    /// <summary>On top of the world in screen pixels.</summary>
    ScreenSpaceOverlay,

    /// <summary>Through the main camera; drawn like an overlay here, the desktop having one camera filling the window.</summary>
    ScreenSpaceCamera,

    /// <summary>In the world, by the canvas object's own transform, over the world's sprites.</summary>
    WorldSpace,
}
