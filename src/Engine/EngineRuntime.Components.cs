/*
 * Keeps the runtime's components and drives them from registration to destruction.
 * RegisterComponent files each one under the phases it takes part in, and QueueStart lines it up
 * for its Start. EngineLoop then calls RunStarts, the fixed, normal and late updates, and
 * ProcessDestroys in that order each frame. Destruction only marks components at first;
 * ProcessDestroys removes them from the lists at its end, so the loops above never see a list
 * shrink under them. Exceptions thrown by component callbacks go to EngineLog, and the remaining
 * components still run.
 */
namespace ZombieBeanRodeo.Engine;

public sealed partial class EngineRuntime
{
    private readonly List<Component> _components = new(1024);

    // The components whose type overrides each phase, in the same order as _components.
    private readonly List<Component> _fixedUpdaters = new(256);
    /// <summary>
    /// Each phase list is sorted by ascending Order, with ties in registration order.
    /// </summary>
    private readonly List<Component> _updaters = new(256);
    private readonly List<Component> _lateUpdaters = new(64);
    /// <summary>
    /// This list and _startWork trade places on every pass of RunStarts, so a Start can queue
    /// others without touching the list being walked.
    /// </summary>
    private List<Component> _startQueue = new();
    private List<Component> _startWork = new();
    private readonly List<SceneObject> _destroyQueue = new();
    private readonly List<Component> _componentDestroyQueue = new();
    /// <summary>
    /// Set by whatever destroys a component or object, so frames without destruction skip the sweep
    /// of the four lists.
    /// </summary>
    private bool _componentsDirty;

    /// <summary>Live components that have been attached, awake or not.</summary>
    public int ComponentCount => _components.Count;

    /// <summary>Tells every active component that the application was paused or resumed.</summary>
    public void BroadcastApplicationPause(bool paused)
    {
        // A replay plays back the focus changes it recorded, not the ones of its own window.
        if (Playback != null)
        {
            return;
        }

        Recorder?.NoteFocus(paused);
        SendApplicationPause(paused);
    }

    /// <summary>
    /// Delivers the change without the playback check or the recording that
    /// BroadcastApplicationPause adds.
    /// </summary>
    internal void SendApplicationPause(bool paused)
    {
        // The count is taken once, so components registered by a callback are not told of this
        // change.
        var count = _components.Count;
        for (var i = 0; i < count; i++)
        {
            var c = _components[i];
            if (c.IsActiveAndEnabled)
            {
                try
                {
                    c.OnApplicationPause(paused);
                }
                catch (Exception e)
                {
                    EngineLog.Exception(e);
                }
            }
        }
    }

    internal void RegisterComponent(Component component)
    {
        _components.Add(component);
        var phases = ComponentPhases.Of(component);
        component.HearsContacts = (phases & ComponentPhases.Phase.Contacts) != 0;
        if (phases == ComponentPhases.Phase.None)
        {
            return;
        }

        // Copied once at registration; the lists are sorted by this copy, so a later change of
        // UpdateOrder does not move the component.
        component.Order = component.UpdateOrder;
        if ((phases & ComponentPhases.Phase.FixedUpdate) != 0)
        {
            InsertByOrder(_fixedUpdaters, component);
        }

        if ((phases & ComponentPhases.Phase.Update) != 0)
        {
            InsertByOrder(_updaters, component);
        }

        if ((phases & ComponentPhases.Phase.LateUpdate) != 0)
        {
            InsertByOrder(_lateUpdaters, component);
        }
    }

    // After every component of the same or a lower order, so equal orders keep the order they were added in.
    private static void InsertByOrder(List<Component> list, Component component)
    {
        // Searches from the end: adding order 0 to a list of orders 0, 0, 5 steps past the 5 and
        // inserts at index 2.
        var index = list.Count;
        while (index > 0 && list[index - 1].Order > component.Order)
        {
            index--;
        }

        list.Insert(index, component);
    }

    internal void QueueStart(Component component) => _startQueue.Add(component);

    internal void QueueDestroy(SceneObject sceneObject)
    {
        if (!sceneObject.DestroyQueued)
        {
            sceneObject.DestroyQueued = true;
            _destroyQueue.Add(sceneObject);
        }
    }

    /// <summary>
    /// Duplicates are allowed here, because DestroyComponentNow ignores a component that is already
    /// destroyed.
    /// </summary>
    internal void QueueDestroy(Component component) => _componentDestroyQueue.Add(component);

    /// <summary>Runs one callback, reporting (not throwing) what it throws.</summary>
    internal void Invoke(Component component, Action<Component> callback)
    {
        try
        {
            callback(component);
        }
        catch (Exception e)
        {
            EngineLog.Exception(e);
        }
    }

    internal void RunStarts()
    {
        // Starts may add components whose own Start belongs to this frame too.
        for (var pass = 0; pass < 8 && _startQueue.Count > 0; pass++)
        {
            (_startWork, _startQueue) = (_startQueue, _startWork);
            for (var i = 0; i < _startWork.Count; i++)
            {
                var c = _startWork[i];
                // A component that is inactive now is dropped from the queue with Started still
                // false, so it needs another QueueStart to start later.
                if (c.Started || !c.IsActiveAndEnabled)
                {
                    continue;
                }

                // Set before the call, so a Start that throws is not retried and the component
                // still receives its updates.
                c.Started = true;
                Invoke(c, static x => x.Start());
            }

            // Anything queued during this pass sits in the other list and runs in the next one.
            // After eight passes the rest waits for the next frame, so a chain of Starts that keep
            // adding components cannot hang this one.
            _startWork.Clear();
        }
    }

    internal void RunFixedUpdates() => RunPhase(_fixedUpdaters, static c => c.FixedUpdate());

    internal void RunUpdates() => RunPhase(_updaters, static c => c.Update());

    internal void RunLateUpdates() => RunPhase(_lateUpdaters, static c => c.LateUpdate());

    private static void RunPhase(List<Component> components, Action<Component> phase)
    {
        // Components added during the phase wait for their Start next frame.
        var count = components.Count;
        for (var i = 0; i < count; i++)
        {
            var c = components[i];
            // The Started check keeps any update from running before Start; a disabled component
            // stays listed and resumes once enabled.
            if (c.Started && c.IsActiveAndEnabled)
            {
                try
                {
                    phase(c);
                }
                catch (Exception e)
                {
                    EngineLog.Exception(e);
                }
            }
        }
    }

    internal void ProcessDestroys()
    {
        // Count is read again on each turn, so components queued by these callbacks are handled
        // too. One queued later, while objects are being destroyed, waits for the next call.
        for (var i = 0; i < _componentDestroyQueue.Count; i++)
        {
            DestroyComponentNow(_componentDestroyQueue[i]);
        }

        _componentDestroyQueue.Clear();

        // Destroy callbacks may queue more objects; they go in the same pass.
        for (var i = 0; i < _destroyQueue.Count; i++)
        {
            DestroyNow(_destroyQueue[i]);
        }

        _destroyQueue.Clear();
        if (_componentsDirty)
        {
            _components.RemoveAll(static c => c.Destroyed);
            _fixedUpdaters.RemoveAll(static c => c.Destroyed);
            _updaters.RemoveAll(static c => c.Destroyed);
            _lateUpdaters.RemoveAll(static c => c.Destroyed);
            _componentsDirty = false;
        }
    }

    internal void DestroyNow(SceneObject sceneObject)
    {
        if (sceneObject.IsDestroyed)
        {
            return;
        }

        sceneObject.RefreshHierarchy(false);
        var transform = sceneObject.Transform;
        // Children go first and from the last index down, since each one detaches itself from this
        // transform as it is destroyed.
        for (var i = transform.ChildCount - 1; i >= 0; i--)
        {
            DestroyNow(transform.GetChild(i).SceneObject);
        }

        var components = sceneObject.ComponentList;
        // Stops at index 1, so the component at index 0 gets no OnDestroy from here; the transform
        // is marked destroyed separately below.
        for (var i = components.Count - 1; i >= 1; i--)
        {
            FinishComponent(components[i]);
        }

        transform.Detach();
        transform.Destroyed = true;
        sceneObject.MarkDestroyed();
        _componentsDirty = true;
    }

    private void DestroyComponentNow(Component component)
    {
        if (component.Destroyed)
        {
            return;
        }

        if (component.EnabledCalled)
        {
            // Cleared before the callback, so OnDisable is not sent a second time if the callback
            // leads back here.
            component.EnabledCalled = false;
            Invoke(component, static c => c.OnDisable());
        }

        FinishComponent(component);
        component.SceneObject.RemoveComponent(component);
        _componentsDirty = true;
    }

    /// <summary>
    /// Shared end of both destroy paths. OnDestroy goes only to components that were awoken.
    /// </summary>
    private void FinishComponent(Component component)
    {
        if (component.Destroyed)
        {
            return;
        }

        if (component.Awoken)
        {
            Invoke(component, static c => c.OnDestroy());
        }

        // Marked after OnDestroy, so the callback still sees a live component; stopping routines
        // and deferred calls last also catches those that OnDestroy itself started.
        component.Destroyed = true;
        Routines.StopAll(component);
        Routines.CancelInvokes(component);
    }
}
