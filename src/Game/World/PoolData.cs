namespace ZombieBeanRodeo.Game.World;

/// <summary>One pool: its template, how many copies to make up front, and the copies it owns.</summary>
public sealed class PoolData
{
    /// <summary>The template every copy is built from.</summary>
    public Prefab? TemplateObject;

    /// <summary>Copies made when the pool controller is created.</summary>
    public int Amount = 1;

    /// <summary>Whether a request may make a further copy when none is free.</summary>
    public bool CanGrow = true;

    /// <summary>The pool's container; free copies are its children.</summary>
    public Transform? ContainerTransform;

    /// <summary>Every copy made for this pool, in order of creation.</summary>
    public List<SceneObject> PooledObjectList = new();
}
