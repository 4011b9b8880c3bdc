/*
 * Pins down when component hooks fire as objects are created, toggled, destroyed, paused and
 * searched for. Most tests attach a Probe, step the host frame by frame and compare the recorded
 * hook names with an exact list. Adding a component to an active object runs Awake and OnEnable
 * inside the call, while Start, Update and LateUpdate need a frame, so where RunFrame stands in a
 * test matters.
 */
using Platform;

namespace Platform.Tests.Core;

public sealed class LifecycleTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Hooks_run_in_the_documented_order_over_a_life()
    {
        var probe = new SceneObject("p").AddComponent<Probe>();
        Assert.Equal(new[] { "Awake", "OnEnable" }, probe.Events);
        host.RunFrames(2);
        probe.SceneObject.Destroy();
        host.RunFrame();
        // There are three Update and LateUpdate pairs, not two: the object destroyed after the
        // second frame still takes part in the third and goes at its end.
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "LateUpdate", "Update", "LateUpdate",
            "Update", "LateUpdate", "OnDisable", "OnDestroy" }, probe.Events);
        Assert.True(probe.SceneObject.IsDestroyed);
    }

    [Fact]
    public void A_component_added_to_an_inactive_object_wakes_on_first_activation()
    {
        var obj = new SceneObject("p");
        obj.SetActive(false);
        var probe = obj.AddComponent<Probe>();
        host.RunFrame();
        // Even Awake is held back while the object is inactive.
        Assert.Empty(probe.Events);
        obj.SetActive(true);
        host.RunFrame();
        obj.SetActive(false);
        obj.SetActive(true);
        // The second activation repeats OnEnable but not Awake.
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "LateUpdate", "OnDisable", "OnEnable" }, probe.Events);
    }

    [Fact]
    public void A_disabled_component_gets_no_updates_and_starts_only_when_enabled()
    {
        var probe = new SceneObject("p").AddComponent<Probe>();
        probe.Enabled = false;
        host.RunFrames(2);
        // Awake and OnEnable ran when the component was added, before it was disabled. Start had
        // not run yet and stays pending until a frame finds the component enabled.
        Assert.Equal(new[] { "Awake", "OnEnable", "OnDisable" }, probe.Events);
        probe.Enabled = true;
        host.RunFrame();
        Assert.Equal(new[] { "Awake", "OnEnable", "OnDisable", "OnEnable", "Start", "Update", "LateUpdate" }, probe.Events);
    }

    [Fact]
    public void Deactivating_a_parent_disables_children_and_child_active_self_is_kept()
    {
        var parent = new SceneObject("parent");
        var child = new SceneObject("child", parent: parent.Transform);
        child.SetActive(false);
        var grandchild = new SceneObject("grandchild", parent: child.Transform).AddComponent<Probe>();
        // The grandchild is active itself, but its inactive parent keeps it from waking until the
        // child is switched on.
        Assert.False(grandchild.SceneObject.ActiveInHierarchy);
        child.SetActive(true);
        Assert.True(grandchild.IsActiveAndEnabled);
        parent.SetActive(false);
        // Deactivating the parent leaves the child's own flag alone and changes only its effective
        // state.
        Assert.True(child.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);
        Assert.Equal(new[] { "Awake", "OnEnable", "OnDisable" }, grandchild.Events);
    }

    [Fact]
    public void Destroy_is_deferred_to_the_end_of_the_frame_and_takes_the_subtree()
    {
        var parent = new SceneObject("parent");
        var child = new SceneObject("child", parent: parent.Transform).AddComponent<Probe>();
        parent.Destroy();
        Assert.False(parent.IsDestroyed);
        host.RunFrame();
        Assert.True(parent.IsDestroyed);
        Assert.True(child.SceneObject.IsDestroyed);
        Assert.Equal("OnDestroy", child.Events[^1]);
        Assert.DoesNotContain(parent, host.Engine.Scenes.ActiveScene.RootObjects);
    }

    [Fact]
    public void Destroy_with_a_delay_waits_that_many_scaled_seconds()
    {
        // The first frame has time zero, so the delay is counted from there. At 1/60 s per frame,
        // 0.5 s takes 30 frames: after 29 the time is about 0.483 and the object must still exist.
        host.RunFrame();
        var obj = new SceneObject("timed");
        obj.Destroy(0.5f);
        host.RunFrames(29);
        Assert.False(obj.IsDestroyed);
        host.RunFrame();
        Assert.True(obj.IsDestroyed);
    }

    [Fact]
    public void A_failing_update_is_logged_and_the_others_still_run()
    {
        using var log = new LogCapture();
        new SceneObject("bad").AddComponent<Throws>();
        var probe = new SceneObject("good").AddComponent<Probe>();
        host.RunFrame();
        Assert.Contains("Update", probe.Events);
        // The error entry must include the object's name, so a failure can be traced to its owner.
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("bad"));
    }

    [Fact]
    public void Components_enabled_during_update_start_before_their_first_update_in_a_later_frame()
    {
        var spawner = new SceneObject("spawner").AddComponent<Spawner>();
        host.RunFrame();
        var spawned = spawner.Spawned!;
        // The spawned component wakes inside the spawner's Update but gets no Start or Update in
        // that same frame.
        Assert.Equal(new[] { "Awake", "OnEnable" }, spawned.Events);
        host.RunFrame();
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "LateUpdate" }, spawned.Events);
    }

    [Fact]
    public void Pause_hooks_follow_focus_and_minimise_transitions_only_and_quit_comes_last()
    {
        var probe = new SceneObject("p").AddComponent<Probe>();
        host.RunFrame();
        probe.Events.Clear();
        // The engine counts as paused while it is unfocused or minimised. Losing focus pauses it,
        // minimising then changes nothing, regaining focus while minimised still changes nothing,
        // and only the restore resumes it. Four state changes thus give two hooks.
        host.SetFocus(false);
        host.RunFrames(2);
        host.SetMinimized(true);
        host.RunFrame();
        host.SetFocus(true);
        host.RunFrame();
        host.SetMinimized(false);
        host.RunFrame();
        host.Quit();
        // Frame hooks are filtered out, leaving only the pause and quit entries to compare.
        var hooks = probe.Events.Where(e => e.StartsWith("Pause") || e == "Quit").ToArray();
        Assert.Equal(new[] { "Pause(True)", "Pause(False)", "Quit" }, hooks);
    }

    [Fact]
    public void Find_first_returns_the_first_active_component_in_hierarchy_order_across_loaded_scenes()
    {
        var a = new SceneObject("a");
        var inactive = new SceneObject("b", parent: a.Transform).AddComponent<Probe>();
        inactive.SceneObject.SetActive(false);
        var second = new SceneObject("c").AddComponent<Probe>();
        var persistent = new SceneObject("d");
        persistent.DontDestroyOnLoad();
        // Hierarchy order is a, b, c, d. The probe on b comes first but is inactive, so the
        // default search moves on to c.
        Assert.Same(second, host.Engine.FindFirst<Probe>());
        Assert.Same(inactive, host.Engine.FindFirst<Probe>(includeInactive: true));
        Assert.Equal(2, host.Engine.FindAll<Probe>(includeInactive: true).Count);
    }

    sealed class Throws : Component
    {
        protected override void Update() => throw new InvalidOperationException("update failed");
    }

    sealed class Spawner : Component
    {
        public Probe? Spawned;
        /// <summary>
        /// Spawns only once, so later frames keep the same instance for the test to inspect.
        /// </summary>
        protected override void Update() => Spawned ??= new SceneObject("spawned").AddComponent<Probe>();
    }
}
