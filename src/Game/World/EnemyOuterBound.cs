namespace ZombieBeanRodeo.Game.World;

/// <summary>Marks the colliders of the outer boundary: a bean that walks into one drowns.</summary>
public sealed class EnemyOuterBound : Component
{
}
