namespace ZombieBeanRodeo.Engine.Physics;

/// <summary>Identifies a pair of colliders regardless of order.</summary>
internal readonly record struct ContactKey(int First, int Second)
{
    public static ContactKey Of(Collider2D a, Collider2D b) => a.Id < b.Id ? new(a.Id, b.Id) : new(b.Id, a.Id);
}
