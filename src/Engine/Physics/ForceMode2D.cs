namespace ZombieBeanRodeo.Engine.Physics;

/// <summary>How <see cref="RigidBody2D.AddForce"/> applies its vector.</summary>
public enum ForceMode2D
{
    /// <summary>A force acting over the next fixed step (velocity changes by force × step / mass).</summary>
    Force,

    /// <summary>An instant change of momentum (velocity changes by impulse / mass at once).</summary>
    Impulse,
}
