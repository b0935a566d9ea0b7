namespace ZombieBeanRodeo.Engine.Physics;

/// <summary>Axes along which a body may not move or turn.</summary>
[Flags]
public enum RigidbodyConstraints2D
{
    /// <summary>Free movement and rotation.</summary>
    None = 0,

    /// <summary>The body keeps its x.</summary>
    FreezePositionX = 1,

    /// <summary>The body keeps its y.</summary>
    FreezePositionY = 2,

    /// <summary>The body keeps its angle.</summary>
    FreezeRotation = 4,

    /// <summary>The body keeps its position.</summary>
    FreezePosition = FreezePositionX | FreezePositionY,

    /// <summary>The body neither moves nor turns.</summary>
    FreezeAll = FreezePosition | FreezeRotation,
}
