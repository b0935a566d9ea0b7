namespace ZombieBeanRodeo.Engine.UI;

/// <summary>A list of listeners that receive a value, such as a slider's new value.</summary>
public sealed class UIEvent<T>
{
    private readonly ListenerList<Action<T>> _listeners = new();

    /// <summary>Adds a listener; it is called after those added before it.</summary>
    public void AddListener(Action<T> listener) => _listeners.Add(listener);

    /// <summary>Removes one registration of a listener.</summary>
    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);

    /// <summary>Removes every listener.</summary>
    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Number of listeners.</summary>
    public int ListenerCount => _listeners.Count;

    /// <summary>Calls every listener with <paramref name="value"/>.</summary>
    public void Invoke(T value) => _listeners.Invoke(value, static (listener, v) => listener(v));
}
