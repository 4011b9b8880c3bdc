/*
 * Supplies the components other tests attach to objects: one logs its hook calls as strings in
 * call order, the other hosts routines and offers a logging wrapper for them.
 */
using System.Collections;
using Platform;

namespace Platform.Tests.Core;

/// <summary>A component that records its hooks and can host routines for the tests.</summary>
public class Probe : Component
{
    public readonly List<string> Events = new();
    /// <summary>
    /// Set after AddComponent on an active object, this misses Awake and OnEnable, which are logged
    /// unlabelled. Label "A" turns Update into "A.Update".
    /// </summary>
    public string Label = "";

    string Tag(string hook) => Label.Length == 0 ? hook : $"{Label}.{hook}";

    protected override void Awake() => Events.Add(Tag("Awake"));
    protected override void OnEnable() => Events.Add(Tag("OnEnable"));
    protected override void Start() => Events.Add(Tag("Start"));
    protected override void Update() => Events.Add(Tag("Update"));
    protected override void LateUpdate() => Events.Add(Tag("LateUpdate"));
    protected override void OnDisable() => Events.Add(Tag("OnDisable"));
    protected override void OnDestroy() => Events.Add(Tag("OnDestroy"));
    protected override void OnApplicationPause(bool paused) => Events.Add(Tag($"Pause({paused})"));
    protected override void OnApplicationQuit() => Events.Add(Tag("Quit"));
}

/// <summary>A component with no hooks, to host routines.</summary>
public sealed class RoutineHost : Component
{
    /// <summary>
    /// Nothing is logged until the first step, which also calls body. A null result means no wait,
    /// so begin and end are logged in the same step.
    /// </summary>
    public static IEnumerator Record(List<string> log, string name, Func<IEnumerator?> body)
    {
        log.Add($"{name} begin");
        var inner = body();
        if (inner != null) yield return inner;
        log.Add($"{name} end");
    }
}
