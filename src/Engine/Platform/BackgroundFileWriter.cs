namespace ZombieBeanRodeo.Engine.Platform;

/// <summary>
/// Replaces whole files on a thread of its own, each atomically (see <see cref="LocalFiles.ReplaceAtomically"/>),
/// so a frame never waits for the disk to confirm a write. Only the newest text of a path is written: a file
/// asked for twice before the first reached the disk is written once. A failed write is kept for its path
/// until the caller takes it.
/// </summary>
public sealed class BackgroundFileWriter : IDisposable
{
    private readonly object _gate = new();
    private readonly Dictionary<string, string> _pending = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Exception> _failures = new(StringComparer.Ordinal);
    private readonly Thread _thread;
    private bool _writing;
    private bool _stopping;

    public BackgroundFileWriter()
    {
        // A background thread: a game that ends without Dispose is not held open by it.
        _thread = new Thread(Run) { IsBackground = true, Name = "File writer" };
        _thread.Start();
    }

    /// <summary>Asks for <paramref name="path"/> to hold <paramref name="text"/>; returns at once.</summary>
    public void Write(string path, string text)
    {
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_stopping, this);
            _pending[path] = text;
            Monitor.PulseAll(_gate);
        }
    }

    /// <summary>Waits until every write asked for so far is done, then takes the path's failure, if any.</summary>
    public Exception? Flush(string path)
    {
        lock (_gate)
        {
            while (_pending.Count > 0 || _writing)
            {
                Monitor.Wait(_gate);
            }

            return TakeFailureLocked(path);
        }
    }

    /// <summary>The failure of a write to <paramref name="path"/> since the last time it was taken, or null.</summary>
    public Exception? TakeFailure(string path)
    {
        lock (_gate)
        {
            return TakeFailureLocked(path);
        }
    }

    /// <summary>Finishes the writes asked for, then stops the thread.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            _stopping = true;
            Monitor.PulseAll(_gate);
        }

        _thread.Join();
    }

    private Exception? TakeFailureLocked(string path) => _failures.Remove(path, out var failure) ? failure : null;

    private void Run()
    {
        while (true)
        {
            string path;
            string text;
            lock (_gate)
            {
                while (_pending.Count == 0 && !_stopping)
                {
                    Monitor.Wait(_gate);
                }

                if (_pending.Count == 0)
                {
                    return;
                }

                (path, text) = First(_pending);
                _pending.Remove(path);
                _writing = true;
            }

            Exception? failure = null;
            try
            {
                LocalFiles.ReplaceAtomically(path, text);
            }
            catch (Exception exception)
            {
                // Whatever went wrong belongs to the caller; this thread must live on for the next write.
                failure = exception;
            }

            lock (_gate)
            {
                _writing = false;
                if (failure != null)
                {
                    _failures[path] = failure;
                }

                Monitor.PulseAll(_gate);
            }
        }
    }

    private static (string Path, string Text) First(Dictionary<string, string> pending)
    {
        foreach (var entry in pending)
        {
            return (entry.Key, entry.Value);
        }

        throw new InvalidOperationException("Nothing is waiting to be written.");
    }
}
