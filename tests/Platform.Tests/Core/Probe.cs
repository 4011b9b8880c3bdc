using System.Collections;
using Platform;

namespace Platform.Tests.Core;

/// <summary>A component that records its hooks and can host routines for the tests.</summary>
public class Probe : Component
{
    public readonly List<string> Events = new();
    public string Label = "";

    string Tag(string hook) => Label.Length == 0 ? hook : $"{Label}.{hook}";

    protected internal override void Awake() => Events.Add(Tag("Awake"));
    protected internal override void OnEnable() => Events.Add(Tag("OnEnable"));
    protected internal override void Start() => Events.Add(Tag("Start"));
    protected internal override void Update() => Events.Add(Tag("Update"));
    protected internal override void LateUpdate() => Events.Add(Tag("LateUpdate"));
    protected internal override void OnDisable() => Events.Add(Tag("OnDisable"));
    protected internal override void OnDestroy() => Events.Add(Tag("OnDestroy"));
    protected internal override void OnApplicationPause(bool paused) => Events.Add(Tag($"Pause({paused})"));
    protected internal override void OnApplicationQuit() => Events.Add(Tag("Quit"));
}

/// <summary>A component with no hooks, to host routines.</summary>
public sealed class RoutineHost : Component
{
    public static IEnumerator Record(List<string> log, string name, Func<IEnumerator?> body)
    {
        log.Add($"{name} begin");
        var inner = body();
        if (inner != null) yield return inner;
        log.Add($"{name} end");
    }
}
