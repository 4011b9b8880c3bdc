/*
 * Decides when each component is live and calls its hooks as that changes. Activate runs Awake
 * once and then RefreshLive, which compares the wanted state with c.Live and, on a difference,
 * updates the per-frame lists, tells rendering and calls OnEnable or OnDisable. Start is queued
 * there and run later by RunPendingStarts.
 */
namespace Platform;

/// <summary>Drives component hooks: awake, enable and disable as state changes, start, and the per-frame walks.</summary>
internal sealed class Lifecycle
{
    readonly List<Component> pendingStart = new();
    readonly List<Component> startBatch = new();
    readonly ComponentList updates = new(c => c.UpdateSlot, (c, s) => c.UpdateSlot = s);
    readonly ComponentList lateUpdates = new(c => c.LateSlot, (c, s) => c.LateSlot = s);
    readonly ComponentList fixedUpdates = new(c => c.FixedSlot, (c, s) => c.FixedSlot = s);
    static readonly Action<Component> update = c => c.RunUpdate();
    static readonly Action<Component> lateUpdate = c => c.RunLateUpdate();
    static readonly Action<Component> fixedUpdate = c => c.RunFixedUpdate();

    public int UpdateCount => updates.Count;

    public void Added(Component c)
    {
        // On an inactive object nothing runs yet; Hierarchy calls Activate when the object comes
        // on.
        if (c.SceneObject.ActiveInHierarchy) Activate(c);
    }

    /// <summary>The object became active in the hierarchy: wake what never woke, then enable.</summary>
    public void Activate(Component c)
    {
        if (c.Destroyed) return;
        if (!c.Awoken)
        {
            // Set before the hook, so an activation triggered from inside Awake can't run it
            // twice.
            c.Awoken = true;
            Call(c, static x => x.RunAwake());
        }
        RefreshLive(c);
    }

    public void RefreshLive(Component c)
    {
        bool live = !c.Destroyed && c.Awoken && c.Enabled && c.SceneObject.ActiveInHierarchy && !c.SceneObject.Destroyed;
        if (live == c.Live) return;
        // Recorded before any hook runs. If OnEnable deactivates its own object, the nested call
        // sees Live as true and undoes the list entries properly.
        c.Live = live;
        if (live)
        {
            if ((c.Hooks & HookMask.Update) != 0) updates.Add(c);
            if ((c.Hooks & HookMask.LateUpdate) != 0) lateUpdates.Add(c);
            if ((c.Hooks & HookMask.FixedUpdate) != 0) fixedUpdates.Add(c);
            if ((c.Hooks & HookMask.Render) != 0) c.Engine.Rendering.SetLive(c, true);
            Call(c, static x => x.RunOnEnable());
            if (!c.Started && !c.StartQueued) { c.StartQueued = true; pendingStart.Add(c); }
        }
        else
        {
            updates.Remove(c);
            lateUpdates.Remove(c);
            fixedUpdates.Remove(c);
            if ((c.Hooks & HookMask.Render) != 0) c.Engine.Rendering.SetLive(c, false);
            Call(c, static x => x.RunOnDisable());
        }
    }

    /// <summary>Runs Start for every live component that has not started, including ones added by a Start.</summary>
    public void RunPendingStarts()
    {
        while (pendingStart.Count > 0)
        {
            // Works on a copy, because a Start may add to pendingStart while the batch is being
            // enumerated; the outer loop then picks those up.
            startBatch.AddRange(pendingStart);
            pendingStart.Clear();
            foreach (var c in startBatch)
            {
                c.StartQueued = false;
                // A component that went off before its turn keeps Started false, so going live
                // again queues it anew.
                if (c.Started || !c.Live) continue;
                c.Started = true;
                Call(c, static x => x.RunStart());
            }
            startBatch.Clear();
        }
    }

    public void RunFixedUpdate() => fixedUpdates.Walk(fixedUpdate);
    public void RunUpdate() => updates.Walk(update);
    public void RunLateUpdate() => lateUpdates.Walk(lateUpdate);

    public void Destroyed(Component c)
    {
        bool wasAwake = c.Awoken;
        // Set first, so RefreshLive finds the component not live and OnDisable comes before
        // OnDestroy. One that never woke gets neither.
        c.Destroyed = true;
        RefreshLive(c);
        c.Engine.Routines.StopAll(c);
        if (wasAwake) Call(c, static x => x.RunOnDestroy());
    }

    public static void Call(Component c, Action<Component> hook)
    {
        // An exception is logged here, so one failing hook doesn't keep the caller from reaching
        // the remaining components.
        try { hook(c); }
        catch (Exception e) { Log.Error($"{c}: {e}"); }
    }
}
