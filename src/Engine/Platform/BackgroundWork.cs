using ZombieBeanRodeo.Engine.Routines;

namespace ZombieBeanRodeo.Engine.Platform;

/// <summary>
/// A piece of slow work (a host-name lookup, a parse) run on the thread pool; its result or error lands on
/// the main thread. A routine can yield it to wait without holding a frame.
/// </summary>
public sealed class BackgroundWork<T> : IYieldInstruction
{
    private BackgroundWork()
    {
    }

    /// <summary>True once the work has finished and its result is here.</summary>
    public bool IsDone { get; private set; }

    /// <summary>The work's result; default until done or when it failed.</summary>
    public T? Result { get; private set; }

    /// <summary>What went wrong, or null.</summary>
    public Exception? Error { get; private set; }

    /// <inheritdoc />
    public bool KeepWaiting => !IsDone;

    /// <summary>Starts <paramref name="work"/> off the frame loop; the result is handed back on the runtime's main thread.</summary>
    public static BackgroundWork<T> Run(Func<T> work)
    {
        var handle = new BackgroundWork<T>();
        var mainThread = EngineRuntime.Current.MainThread;
        var ticket = mainThread.Reserve();
        Task.Run(() =>
        {
            T? result = default;
            Exception? error = null;
            try
            {
                result = work();
            }
            catch (Exception e)
            {
                error = e;
            }
            mainThread.Post(ticket, () =>
            {
                handle.Result = result;
                handle.Error = error;
                handle.IsDone = true;
            });
        });
        return handle;
    }
}
