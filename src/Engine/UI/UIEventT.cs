namespace ZombieBeanRodeo.Engine.UI;

/// <summary>A list of listeners that receive a value, such as a slider's new value.</summary>
public sealed class UIEvent<T>
{
    private readonly List<Action<T>> _listeners = new();
    private Action<T>[] _calling = Array.Empty<Action<T>>();

    /// <summary>Adds a listener; it is called after those added before it.</summary>
    public void AddListener(Action<T> listener) => _listeners.Add(listener);

    /// <summary>Removes one registration of a listener.</summary>
    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);

    /// <summary>Removes every listener.</summary>
    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Number of listeners.</summary>
    public int ListenerCount => _listeners.Count;

    /// <summary>Calls every listener with <paramref name="value"/>.</summary>
    public void Invoke(T value)
    {
        int count = _listeners.Count;
        if (_calling.Length < count)
        {
            _calling = new Action<T>[Math.Max(count, 4)];
        }
        _listeners.CopyTo(_calling);
        for (int i = 0; i < count; i++)
        {
            var listener = _calling[i];
            _calling[i] = null!;
            // One failing listener is logged; the others still hear the event.
            try
            {
                listener(value);
            }
            catch (Exception e)
            {
                EngineLog.Exception(e);
            }
        }
    }
}
