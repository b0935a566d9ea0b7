using System.Numerics;

namespace ZombieBeanRodeo.Engine.Sdk;

/// <summary>Where on the screen a banner at each <see cref="AdPosition"/> hangs.</summary>
public static class AdPositionAnchor
{
    /// <summary>The anchor and pivot of a banner at <paramref name="position"/>; anything unknown is the centre.</summary>
    public static Vector2 Anchor(this AdPosition position) => position switch
    {
        AdPosition.Top => new Vector2(0.5f, 1f),
        AdPosition.TopLeft => new Vector2(0f, 1f),
        AdPosition.TopRight => new Vector2(1f, 1f),
        AdPosition.Bottom => new Vector2(0.5f, 0f),
        AdPosition.BottomLeft => new Vector2(0f, 0f),
        AdPosition.BottomRight => new Vector2(1f, 0f),
        _ => new Vector2(0.5f, 0.5f),
    };
}
