using System.Numerics;

namespace ZombieBeanRodeo.Engine.Rendering;

/// <summary>One live particle of a <see cref="ParticleSystem"/>, in world units.</summary>
public struct Particle
{
    /// <summary>Where it is (world space).</summary>
    public Vector2 Position;

    /// <summary>How fast it moves, units a second.</summary>
    public Vector2 Velocity;

    /// <summary>Seconds lived.</summary>
    public float Age;

    /// <summary>Seconds it lives in all.</summary>
    public float Lifetime;

    /// <summary>Size at birth, world units.</summary>
    public float StartSize;

    /// <summary>Rotation, degrees counter-clockwise.</summary>
    public float Rotation;

    /// <summary>Rotation speed, degrees a second.</summary>
    public float AngularVelocity;

    /// <summary>Age as a fraction of the lifetime, 0..1.</summary>
    public readonly float NormalizedAge => Lifetime > 0f ? Math.Min(1f, Age / Lifetime) : 1f;
}
