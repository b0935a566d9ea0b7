namespace ZombieBeanRodeo.Engine.UI;

/// <summary>Finds the object that handles an event and calls every handler component on it.</summary>
internal static class ExecuteEvents
{
    /// <summary>The first object from <paramref name="start"/> up whose active components handle <typeparamref name="T"/>.</summary>
    public static SceneObject? GetEventHandler<T>(SceneObject? start) where T : class
    {
        for (var t = start?.Transform; t != null; t = t.Parent)
        {
            if (Handles<T>(t.SceneObject))
            {
                return t.SceneObject;
            }
        }
        return null;
    }

    /// <summary>Calls <paramref name="call"/> on each active handler component of <paramref name="target"/>.</summary>
    public static bool Execute<T>(SceneObject? target, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        if (target is null || target.IsDestroyed)
        {
            return false;
        }
        bool any = false;
        for (int i = 0; i < target.ComponentCount; i++)
        {
            if (target.GetComponentAt(i) is T handler && target.GetComponentAt(i).IsActiveAndEnabled)
            {
                any = true;
                try
                {
                    call(handler, data);
                }
                catch (Exception e)
                {
                    EngineLog.Exception(e);
                }
            }
        }
        return any;
    }

    /// <summary>Finds the handler from <paramref name="start"/> up and calls it; returns the object that handled it.</summary>
    public static SceneObject? ExecuteHierarchy<T>(SceneObject? start, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        var target = GetEventHandler<T>(start);
        Execute(target, data, call);
        return target;
    }

    private static bool Handles<T>(SceneObject obj) where T : class
    {
        for (int i = 0; i < obj.ComponentCount; i++)
        {
            var c = obj.GetComponentAt(i);
            if (c is T && c.IsActiveAndEnabled)
            {
                return true;
            }
        }
        return false;
    }
}
