/*
 * Keeps the scene tree consistent while objects are created, moved, switched on or off and
 * destroyed. Registering and reparenting settle an object's scene and cached active state; a
 * change of that state runs down the subtree through Apply, which passes the components to
 * Lifecycle. Destroy requests only queue up: RunTimedDestroys moves due ones into the queue that
 * FlushDestroys empties, so it must run before the flush for them to go in the same pass.
 */
namespace Platform;

/// <summary>Scene membership, activation through the tree, and deferred destruction.</summary>
internal sealed class Hierarchy
{
    readonly Engine engine;
    readonly List<SceneObject> destroyQueue = new();
    readonly List<Component> componentDestroyQueue = new();
    readonly List<(SceneObject Obj, double At)> timedDestroys = new();

    public Hierarchy(Engine engine) => this.engine = engine;

    /// <summary>Bumped whenever an object changes parent, so answers cached per object (such as the canvas above it) know to look again.</summary>
    public int Version;

    public void Register(SceneObject obj, Transform? parent)
    {
        if (parent != null)
        {
            obj.Transform.AttachTo(parent);
            obj.Scene = parent.SceneObject.Scene;
            obj.ActiveInHierarchyCache = obj.ActiveSelf && parent.SceneObject.ActiveInHierarchy;
        }
        else
        {
            var scene = engine.Scenes.TargetScene;
            scene.AddRoot(obj);
            obj.Scene = scene;
            obj.ActiveInHierarchyCache = obj.ActiveSelf;
        }
    }

    public void Reparent(SceneObject obj, Transform? parent)
    {
        var oldParent = obj.Transform.Parent;
        // Only parentless objects stand in a scene's root list, so a root leaves it before it can
        // gain a parent; with a null parent it is added again below.
        if (oldParent == null) obj.Scene?.RemoveRoot(obj);
        obj.Transform.AttachTo(parent);
        var scene = parent != null ? parent.SceneObject.Scene : obj.Scene ?? engine.Scenes.TargetScene;
        if (parent == null) scene!.AddRoot(obj);
        SetScene(obj, scene);
        RefreshActive(obj);
    }

    static void SetScene(SceneObject obj, Scene? scene)
    {
        obj.Scene = scene;
        foreach (var c in obj.Transform.children) SetScene(c.SceneObject, scene);
    }

    public void RefreshActive(SceneObject obj)
    {
        bool parentActive = obj.Transform.Parent?.SceneObject.ActiveInHierarchy ?? true;
        Apply(obj, obj.ActiveSelf && parentActive);
    }

    void Apply(SceneObject obj, bool active)
    {
        // An unchanged state ends the walk, because the subtree was settled when this object last
        // changed. Switching a child's own flag under an inactive parent therefore stops here, and
        // the flag counts once the parent comes on.
        if (obj.ActiveInHierarchyCache == active || obj.Destroyed) return;
        // Written before the components are visited, since RefreshLive reads it to decide whether
        // each one is live.
        obj.ActiveInHierarchyCache = active;
        var list = obj.Components;
        for (int i = 0; i < list.Count; i++)
        {
            if (active) engine.Lifecycle.Activate(list[i]);
            else
            {
                engine.Lifecycle.RefreshLive(list[i]);
                engine.Routines.StopAll(list[i]);
            }
        }
        var children = obj.Transform.children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].SceneObject;
            Apply(child, active && child.ActiveSelf);
        }
    }

    public void MakePersistent(SceneObject obj)
    {
        var root = obj;
        while (root.Transform.Parent != null) root = root.Transform.Parent.SceneObject;
        var persistent = engine.Scenes.PersistentScene;
        if (root.Scene == persistent) return;
        root.Scene?.RemoveRoot(root);
        persistent.AddRoot(root);
        SetScene(root, persistent);
    }

    public void Destroy(SceneObject obj, float delay)
    {
        if (obj.Destroyed || obj.DestroyQueued) return;
        // A delay of 2 asked for at time 10 is stored as 12. DestroyQueued stays false meanwhile,
        // so an earlier immediate destroy still works and the timed entry then does nothing.
        if (delay > 0) { timedDestroys.Add((obj, engine.Time.Time + delay)); return; }
        obj.DestroyQueued = true;
        destroyQueue.Add(obj);
    }

    public void DestroyComponent(Component c)
    {
        if (!c.Destroyed && !componentDestroyQueue.Contains(c)) componentDestroyQueue.Add(c);
    }

    /// <summary>Moves delayed destroys whose time has come into the queue.</summary>
    public void RunTimedDestroys()
    {
        // Runs backwards so that RemoveAt shifts only entries already visited.
        for (int i = timedDestroys.Count - 1; i >= 0; i--)
        {
            if (timedDestroys[i].At > engine.Time.Time) continue;
            var obj = timedDestroys[i].Obj;
            timedDestroys.RemoveAt(i);
            Destroy(obj, 0);
        }
    }

    public void FlushDestroys()
    {
        // Count is read again on each turn, so components queued by an OnDestroy hook in this loop
        // are handled before the list is cleared.
        for (int i = 0; i < componentDestroyQueue.Count; i++)
        {
            var c = componentDestroyQueue[i];
            engine.Lifecycle.Destroyed(c);
            c.SceneObject.RemoveComponent(c);
        }
        componentDestroyQueue.Clear();
        for (int i = 0; i < destroyQueue.Count; i++) DestroyNow(destroyQueue[i]);
        destroyQueue.Clear();
    }

    /// <summary>Disables, then destroys the object and its subtree, and takes it out of the tree.</summary>
    public void DestroyNow(SceneObject obj)
    {
        if (obj.Destroyed) return;
        // Must precede MarkDestroyed, as Apply ignores destroyed objects; OnDisable hooks thus run
        // with the subtree still linked.
        Apply(obj, false);
        MarkDestroyed(obj);
        // Tested before AttachTo(null), after which a former child would look like a root too.
        if (obj.Transform.Parent == null) obj.Scene?.RemoveRoot(obj);
        obj.Transform.AttachTo(null);
    }

    void MarkDestroyed(SceneObject obj)
    {
        foreach (var c in obj.Components) engine.Lifecycle.Destroyed(c);
        obj.Destroyed = true;
        foreach (var child in obj.Transform.children) MarkDestroyed(child.SceneObject);
    }
}
