/*
 * Appends its label and the callback's name to a list, such as "A.Awake", so recorders that are
 * given the same list show the order of calls across nodes.
 */
using Volkara.Platform.Runtime;

namespace Volkara.Platform.Tests.Runtime;

/// <summary>A component that writes each lifecycle call it receives into a shared journal.</summary>
internal sealed class Recorder : Component
{
    public List<string> Journal { get; init; } = new();

    public string Label { get; init; } = "";

    public Action<Recorder>? OnAwake { get; init; }

    protected internal override void Awake()
    {
        // The entry is written before the hook runs, so whatever OnAwake adds is logged after this
        // component's own Awake.
        Journal.Add(Label + ".Awake");
        OnAwake?.Invoke(this);
    }

    protected internal override void OnEnable() => Journal.Add(Label + ".OnEnable");

    protected internal override void Start() => Journal.Add(Label + ".Start");

    protected internal override void FixedUpdate() => Journal.Add(Label + ".FixedUpdate");

    protected internal override void Update() => Journal.Add(Label + ".Update");

    protected internal override void LateUpdate() => Journal.Add(Label + ".LateUpdate");

    protected internal override void OnDisable() => Journal.Add(Label + ".OnDisable");

    protected internal override void OnDestroy() => Journal.Add(Label + ".OnDestroy");
}
