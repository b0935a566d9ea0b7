namespace ZombieBeanRodeo.Engine.Physics;

/// <summary>How a body takes part in the simulation.</summary>
public enum RigidBodyType2D
{
    /// <summary>Moved by velocity, forces and contacts.</summary>
    Dynamic,

    /// <summary>Moved only by its velocity or by code; pushes dynamic bodies, is never pushed.</summary>
    Kinematic,

    /// <summary>Never moves by itself.</summary>
    Static,
}
