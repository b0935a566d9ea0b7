namespace ZombieBeanRodeo.Engine.Physics;

/// <summary>The 2D physics world of one runtime.</summary>
public sealed class PhysicsWorld2D
{
    /// <summary>Runs one fixed step and delivers its contact callbacks.</summary>
    internal void Step(float dt)
    {
    }
}
