namespace ZombieBeanRodeo.Engine.UI;

/// <summary>A list of listeners that a control calls, such as a button's click.</summary>
public sealed class UIEvent
{
    private readonly ListenerList<Action> _listeners = new();

    /// <summary>Adds a listener; it is called after those added before it.</summary>
    public void AddListener(Action listener) => _listeners.Add(listener);

    /// <summary>Removes one registration of a listener.</summary>
    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    /// <summary>Removes every listener.</summary>
    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Number of listeners.</summary>
    public int ListenerCount => _listeners.Count;

    /// <summary>Calls every listener; a listener added or removed meanwhile takes effect next time.</summary>
    public void Invoke() => _listeners.Invoke(false, static (listener, _) => listener());
}
