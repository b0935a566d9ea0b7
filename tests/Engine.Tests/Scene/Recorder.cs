/*
 * Appends label, dot and callback name at each callback, so recorders that share a list give one
 * ordered trace. Set Log before attaching: Awake can run during AddComponent and would otherwise
 * write to the recorder's own list.
 */
using ZombieBeanRodeo.Engine;

namespace ZombieBeanRodeo.Engine.Tests.Scene;

/// <summary>A component that writes each callback it receives into a shared log.</summary>
public sealed class Recorder : Component
{
    public List<string> Log { get; set; } = new();

    public string Label { get; set; } = "r";

    protected internal override void Awake() => Log.Add(Label + ".Awake");
    protected internal override void OnEnable() => Log.Add(Label + ".OnEnable");
    protected internal override void Start() => Log.Add(Label + ".Start");
    protected internal override void Update() => Log.Add(Label + ".Update");
    protected internal override void LateUpdate() => Log.Add(Label + ".LateUpdate");
    protected internal override void OnDisable() => Log.Add(Label + ".OnDisable");
    protected internal override void OnDestroy() => Log.Add(Label + ".OnDestroy");
}
