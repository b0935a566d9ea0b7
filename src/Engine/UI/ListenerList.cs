namespace ZombieBeanRodeo.Engine.UI;

/// <summary>The listeners of one UI event, called in the order they were added.</summary>
internal sealed class ListenerList<TListener>
    where TListener : class
{
    private readonly List<TListener> _listeners = new();
    private TListener[] _calling = Array.Empty<TListener>();
    private bool _invoking;

    public int Count => _listeners.Count;

    public void Add(TListener listener) => _listeners.Add(listener);

    public void Remove(TListener listener) => _listeners.Remove(listener);

    public void Clear() => _listeners.Clear();

    /// <summary>Calls every listener present when the call began; one that fails is logged and the rest still run.</summary>
    public void Invoke<TArg>(TArg argument, Action<TListener, TArg> call)
    {
        var count = _listeners.Count;
        var outermost = !_invoking;

        // The kept buffer serves the outermost call; an event raised again from a listener takes its own copy.
        var calling = outermost ? Buffer(count) : new TListener[count];
        _listeners.CopyTo(calling);
        _invoking = true;
        try
        {
            for (var i = 0; i < count; i++)
            {
                var listener = calling[i];
                calling[i] = null!;
                try
                {
                    call(listener, argument);
                }
                catch (Exception e)
                {
                    EngineLog.Exception(e);
                }
            }
        }
        finally
        {
            if (outermost)
            {
                _invoking = false;
            }
        }
    }

    private TListener[] Buffer(int count)
    {
        if (_calling.Length < count)
        {
            _calling = new TListener[Math.Max(count, 4)];
        }

        return _calling;
    }
}
