/*
 * Keeps an ordered list of parentless objects and, through RootScene, each one's link back to its
 * scene. AddRoot and RemoveRoot change both together; descendants find their scene through their
 * topmost ancestor.
 */
namespace ZombieBeanRodeo.Engine;

/// <summary>A named set of root objects. The runtime keeps the active scene and a persistent one.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = new();

    internal Scene(string name)
    {
        Name = name;
    }

    public string Name { get; }

    /// <summary>
    /// SceneManager clears this before it destroys the old scene's roots.
    /// </summary>
    public bool IsLoaded { get; internal set; } = true;

    public int RootCount => _roots.Count;

    public SceneObject GetRoot(int index) => _roots[index];

    /// <summary>A root object by name, or null.</summary>
    public SceneObject? FindRoot(string name)
    {
        // Names may repeat: the first match in root order wins, active or not.
        foreach (var root in _roots)
        {
            if (root.Name == name)
            {
                return root;
            }
        }

        return null;
    }

    internal void AddRoot(SceneObject sceneObject)
    {
        sceneObject.RootScene = this;
        _roots.Add(sceneObject);
    }

    internal void RemoveRoot(SceneObject sceneObject)
    {
        _roots.Remove(sceneObject);
        sceneObject.RootScene = null;
    }

    internal int IndexOfRoot(SceneObject sceneObject) => _roots.IndexOf(sceneObject);

    internal void MoveRoot(SceneObject sceneObject, int index)
    {
        if (_roots.Remove(sceneObject))
        {
            // Removal has already lowered the count, so with three roots int.MaxValue clamps to 2,
            // the last place.
            _roots.Insert(Math.Clamp(index, 0, _roots.Count), sceneObject);
        }
    }

    internal List<SceneObject> Roots => _roots;

    public override string ToString() => Name;
}
