namespace ZombieBeanRodeo.Engine;

/// <summary>A template object: a builder that makes a fresh object tree each time it is instantiated.</summary>
public sealed class Prefab
{
    private readonly Func<Transform?, SceneObject> _build;

    public Prefab(string name, Func<Transform?, SceneObject> build)
    {
        Name = name;
        _build = build;
    }

    public string Name { get; }

    /// <summary>Builds a new copy of the template under <paramref name="parent"/>.</summary>
    public SceneObject Instantiate(Transform? parent = null) => _build(parent);

    public override string ToString() => Name;
}
