namespace ZombieBeanRodeo.Engine;

public sealed partial class SceneObject
{
    /// <summary>The first live component of type <typeparamref name="T"/> on this object, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        for (var i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T match && !_components[i].Destroyed)
            {
                return match;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    /// <summary>Adds every live component of type <typeparamref name="T"/> on this object to <paramref name="results"/>.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        for (var i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T match && !_components[i].Destroyed)
            {
                results.Add(match);
            }
        }
    }

    /// <summary>The first component on this object or its descendants, depth first in sibling order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own != null)
        {
            return own;
        }

        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var found = Transform.GetChild(i).SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Adds the components of this object and its descendants, depth first.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy)
        {
            return;
        }

        GetComponents(results);
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).SceneObject.GetComponentsInChildren(results, includeInactive);
        }
    }

    /// <summary>The first component on this object or one of its ancestors.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.SceneObject.GetComponent<T>();
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Destroys the object and its children at the end of the frame.</summary>
    public static void Destroy(SceneObject? sceneObject)
    {
        if (sceneObject != null && !sceneObject.IsDestroyed)
        {
            sceneObject.Runtime.QueueDestroy(sceneObject);
        }
    }

    /// <summary>Removes a component at the end of the frame. The transform cannot be removed.</summary>
    public static void Destroy(Component? component)
    {
        if (component == null || component is Transform || component.Destroyed)
        {
            return;
        }

        component.SceneObject.Runtime.QueueDestroy(component);
    }

    /// <summary>Keeps a root object (and its children) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(SceneObject sceneObject)
    {
        var root = sceneObject.Transform.Root.SceneObject;
        root.Runtime.Scenes.MoveToPersistent(root);
    }

    /// <summary>The first component of type <typeparamref name="T"/> in the loaded scenes.</summary>
    public static T? FindComponentOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var scene in EngineRuntime.Current.Scenes.LoadedScenes)
        {
            for (var i = 0; i < scene.RootCount; i++)
            {
                var found = scene.GetRoot(i).GetComponentInChildren<T>(includeInactive);
                if (found != null)
                {
                    return found;
                }
            }
        }

        return null;
    }

    /// <summary>Adds every component of type <typeparamref name="T"/> in the loaded scenes.</summary>
    public static void FindComponentsOfType<T>(List<T> results, bool includeInactive = false) where T : class
    {
        foreach (var scene in EngineRuntime.Current.Scenes.LoadedScenes)
        {
            for (var i = 0; i < scene.RootCount; i++)
            {
                scene.GetRoot(i).GetComponentsInChildren(results, includeInactive);
            }
        }
    }

    /// <summary>The first active root object named <paramref name="name"/> in the loaded scenes.</summary>
    public static SceneObject? Find(string name)
    {
        foreach (var scene in EngineRuntime.Current.Scenes.LoadedScenes)
        {
            for (var i = 0; i < scene.RootCount; i++)
            {
                var root = scene.GetRoot(i);
                if (root.Name == name)
                {
                    return root;
                }
            }
        }

        return null;
    }
}
