/*
 * Tests the keyed pool manager directly, with strings as keys and templates that build objects
 * with a matching, derived, foreign or missing component. Most checks compare two counts, the idle
 * objects (GetLoadNum) and the objects ever made (GetTotalLoadedPoolerNum_Func), together with
 * each object's number and the captured log. Destroy requests take effect when the host runs a
 * frame, so tests run one before they look at IsDestroyed. A second class loads scenes on a host
 * of its own to see which idle objects outlive the load.
 */
using Platform;

namespace Velmora.Tests.Framework;

public sealed class PoolingTests : IDisposable
{
    class Pooled : Component, IPooler
    {
        /// <summary>
        /// Counts the pool's initialising calls, so a test can show that a preloaded object and one
        /// made on demand each get exactly one.
        /// </summary>
        public int initCount;

        public void InitializedByPoolingSystem() => initCount++;
    }

    sealed class SpecialPooled : Pooled { }

    sealed class Other : Component, IPooler
    {
        public void InitializedByPoolingSystem() { }
    }

    const string Key = "Pooled";

    readonly HeadlessHost host = new();
    readonly LogCapture log = new();
    /// <summary>
    /// Field initialisers run from top to bottom, so the host above is already up when this scene
    /// object is created. Keep that order.
    /// </summary>
    readonly Transform main = new SceneObject("Pools").Transform;
    readonly PoolingSystemManager<string> pools;
    /// <summary>
    /// Goes up with each copy a template builds, which lets a test prove that a refused call built
    /// nothing.
    /// </summary>
    int made;

    public PoolingTests()
    {
        var templates = host.Engine.Templates;
        templates.Register("Pooled", parent => Make<Pooled>(parent));
        templates.Register("Special", parent => Make<SpecialPooled>(parent));
        templates.Register("Other", parent => Make<Other>(parent));
        templates.Register("Bare", parent => new SceneObject($"Bare {made++}", parent: parent));
        pools = new PoolingSystemManager<string>(main);
    }

    SceneObject Make<T>(Transform? parent) where T : Component, new()
    {
        var obj = new SceneObject($"{typeof(T).Name} {made++}", parent: parent);
        obj.AddComponent<T>();
        return obj;
    }

    public void Dispose()
    {
        log.Dispose();
        host.Dispose();
    }

    Pooled Spawn(string key = Key) => pools.Spawn<Pooled>(key)!;

    /// <summary>
    /// Looks the object up in the pool under Key and fails the test if that pool did not make it,
    /// so it does not suit objects from pools under other keys.
    /// </summary>
    int Id(Component pooler)
    {
        Assert.True(pools.TryGetPoolerID_Func(Key, pooler, out int id));
        return id;
    }

    [Fact]
    public void A_preloaded_pool_hands_out_in_creation_order_then_grows_by_one()
    {
        Assert.True(pools.TryGeneratePool<Pooled>(Key, "Pooled", 3, true));
        Assert.Equal((3, 3), (pools.GetLoadNum(Key), pools.GetTotalLoadedPoolerNum_Func(Key)));

        // Three spawns use up the preloaded objects 0 to 2 and the fourth finds the pool empty, so
        // one more is made and gets number 3. That leaves 0 idle out of 4 made.
        var spawned = Enumerable.Range(0, 4).Select(_ => Spawn()).ToArray();

        Assert.Equal([0, 1, 2, 3], spawned.Select(Id));
        Assert.All(spawned, p => Assert.Equal(1, p.initCount));
        Assert.Equal((0, 4), (pools.GetLoadNum(Key), pools.GetTotalLoadedPoolerNum_Func(Key)));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Returned_objects_come_back_first_in_first_out()
    {
        pools.TryGeneratePool<Pooled>(Key, "Pooled", 0, false);
        var a = Spawn();
        var b = Spawn();

        pools.Despawn(Key, a);
        pools.Despawn(Key, b);

        Assert.Same(a, Spawn());
        Assert.Same(b, Spawn());
    }

    [Fact]
    public void Returning_an_idle_object_again_warns_and_leaves_the_queue_as_it_was()
    {
        pools.TryGeneratePool<Pooled>(Key, "Pooled", 0, false);
        var a = Spawn();
        var b = Spawn();
        pools.Despawn(Key, a);
        pools.Despawn(Key, b);

        // The object is already idle, so this return only logs a warning. Were it queued twice,
        // the idle count would be 3 and two callers could be handed the same object.
        pools.Despawn(Key, a);

        var line = Assert.Single(log.Lines);
        Assert.Equal((LogLevel.Warning, "이미 저장되어 있는 Item을 ObjectPooling에 저장하려고 합니다. : " + a), line);
        Assert.Equal(2, pools.GetLoadNum(Key));
        Assert.Same(a, Spawn());
        // Once spawned, the object may be returned again without a second warning. It now queues
        // behind b, hence the order b, a below.
        pools.Despawn(Key, a);
        Assert.Single(log.Lines);
        Assert.Equal([b, a], new[] { Spawn(), Spawn() });
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_object_destroyed_while_out_is_dropped_and_the_next_spawn_is_a_fresh_live_one(bool destroyedBeforeReturn)
    {
        pools.TryGeneratePool<Pooled>(Key, "Pooled", 0, false);
        var a = Spawn();
        var b = Spawn();
        a.SceneObject.Destroy();
        // Running the frame completes the destruction, so the pool is given a dead object; without
        // it the object is still alive on return and is accepted.
        if (destroyedBeforeReturn) host.RunFrame();
        // Returned while its destruction is still pending, it dies in the pool.
        pools.Despawn(Key, a);
        pools.Despawn(Key, b);
        host.RunFrame();

        // In both cases b is the only live idle object. The second spawn must pass over the dead
        // one and make a new object, numbered 2 because 0 and 1 are used up.
        var next = new[] { Spawn(), Spawn() };

        Assert.Same(b, next[0]);
        Assert.NotSame(a, next[1]);
        Assert.All(next, p => Assert.False(p.SceneObject.IsDestroyed));
        Assert.Equal(2, Id(next[1]));
        // Only the object that was already dead when returned costs a warning; one that dies while
        // idle is dropped silently.
        Assert.Equal(destroyedBeforeReturn ? 1 : 0, log.Lines.Count(l => l.Level == LogLevel.Warning));
    }

    [Fact]
    public void An_object_of_the_wrong_type_is_refused_on_return()
    {
        pools.TryGeneratePool<Pooled>(Key, "Pooled", 1, false);
        pools.TryGeneratePool<Other>("Other", "Other", 0, false);
        var other = pools.Spawn<Other>("Other")!;

        // The key belongs to a pool of another component type. The refused object is not queued,
        // so the idle count stays at the 1 preloaded object.
        pools.Despawn(Key, other);

        var line = Assert.Single(log.Lines);
        Assert.Equal((LogLevel.Error, "풀링) 잘못된 타입의 풀러를 반납하려고 함. / 기대 타입 : " + typeof(Pooled).FullName
            + " / 실제 타입 : " + typeof(Other).FullName), line);
        Assert.Equal(1, pools.GetLoadNum(Key));
    }

    [Fact]
    public void Spawning_under_a_missing_key_or_as_another_type_answers_none_and_touches_nothing()
    {
        pools.TryGeneratePool<Pooled>(Key, "Pooled", 2, false);
        // Taken after the preload, so the comparison at the end shows that neither failed spawn
        // ran a template.
        int objects = made;

        Assert.Null(pools.Spawn<Pooled>("Missing"));
        Assert.Null(pools.Spawn<Other>(Key));

        Assert.Equal(2, log.Lines.Count);
        Assert.All(log.Lines, l => Assert.Equal(LogLevel.Error, l.Level));
        Assert.Contains("Missing", log.Lines[0].Message);
        Assert.Contains(typeof(Other).FullName!, log.Lines[1].Message);
        Assert.Equal((2, 2, objects), (pools.GetLoadNum(Key), pools.GetTotalLoadedPoolerNum_Func(Key), made));
    }

    [Fact]
    public void A_pool_of_a_derived_type_hands_out_as_its_base()
    {
        pools.TryGeneratePool<SpecialPooled>(Key, "Special", 1, false);

        // The type check accepts a base of the pool's component type, so a caller may ask for
        // Pooled from a pool of SpecialPooled; an unrelated type is turned down.
        Assert.True(pools.IsGeneratedPool<Pooled>(Key));
        Assert.False(pools.IsGeneratedPool<Other>(Key));
        Assert.IsType<SpecialPooled>(pools.Spawn<Pooled>(Key));
    }

    [Fact]
    public void A_template_without_the_component_logs_counts_the_copy_and_destroys_it()
    {
        pools.TryGeneratePool<Pooled>(Key, "Bare", 2, true);

        // Both preloaded copies lack the component, so none becomes idle, yet both count as made.
        // The spawn then tries a third copy, which gives a total of 3, three errors and a null
        // result.
        Assert.Equal((0, 2), (pools.GetLoadNum(Key), pools.GetTotalLoadedPoolerNum_Func(Key)));
        Assert.Null(pools.Spawn<Pooled>(Key));
        Assert.Equal(3, pools.GetTotalLoadedPoolerNum_Func(Key));
        Assert.Equal(3, log.Lines.Count(l => l.Level == LogLevel.Error && l.Message.StartsWith("풀링) 다음 컴포넌트를 생성하지 못했습니다. : ")));

        // The rejected copies are gone only after a frame. Inactive objects are searched too, so a
        // copy that was merely switched off would be found.
        host.RunFrame();
        Assert.DoesNotContain(host.Engine.FindAll<Transform>(includeInactive: true), t => t.SceneObject.Name.StartsWith("Bare"));
    }

    /// <summary>
    /// The number removed is the idle count times the ratio, rounded down: 5 at 0.5 gives 2.5, so 2
    /// go and 3 stay, and 1 at 0.5 removes none. A ratio of 1 empties the pool, while ratios below
    /// 0 or above 1 change nothing.
    /// </summary>
    [Theory]
    [InlineData(5, 0.5f, 3)]
    [InlineData(5, 1f, 0)]
    [InlineData(5, 0f, 5)]
    [InlineData(5, 1.5f, 5)]
    [InlineData(5, -0.5f, 5)]
    [InlineData(1, 0.5f, 1)]
    public void Removal_by_ratio_takes_the_floor_of_the_idle_share_oldest_first(int idle, float ratio, int left)
    {
        pools.TryGeneratePool<Pooled>(Key, "Pooled", idle, false);

        pools.RemovePoolersByRatio_Func(Key, ratio);

        Assert.Equal(left, pools.GetLoadNum(Key));
        Assert.Equal(idle, pools.GetTotalLoadedPoolerNum_Func(Key));
        // The survivors are the youngest: with 5 idle and 3 left, the spawns give numbers 2, 3 and
        // 4. The spawns happen as the sequence is read, and there are only as many as objects
        // left, so no new one is made.
        Assert.Equal(Enumerable.Range(idle - left, left), Enumerable.Range(0, left).Select(_ => Id(Spawn())));
    }

    /// <summary>
    /// A count above the idle number is capped, so asking for 10 of 4 removes 4, and a count of 0
    /// removes none.
    /// </summary>
    [Theory]
    [InlineData(4, 10, 0)]
    [InlineData(4, 3, 1)]
    [InlineData(4, 0, 4)]
    public void Removal_by_count_takes_at_most_the_idle_objects(int idle, int count, int left)
    {
        pools.TryGeneratePool<Pooled>(Key, "Pooled", idle, false);

        pools.RemovePoolersByCount_Func(Key, count);

        Assert.Equal(left, pools.GetLoadNum(Key));
    }

    [Fact]
    public void Removed_objects_are_destroyed_and_keep_their_numbers()
    {
        pools.TryGeneratePool<Pooled>(Key, "Pooled", 3, false);
        // All three are taken out and returned in order, which keeps references to them while the
        // idle queue again runs 0, 1, 2.
        var all = new[] { Spawn(), Spawn(), Spawn() };
        foreach (var p in all) pools.Despawn(Key, p);

        pools.RemovePoolersByCount_Func(Key, 2);
        host.RunFrame();

        Assert.Equal([true, true, false], all.Select(p => p.SceneObject.IsDestroyed));
        // The number can still be looked up after the object is destroyed, so numbers are not
        // handed on to later objects.
        Assert.Equal(0, Id(all[0]));
        Assert.Same(all[2], Spawn());
    }

    [Fact]
    public void A_second_pool_under_a_key_is_refused_and_the_first_stays()
    {
        pools.TryGeneratePool<Pooled>(Key, "Pooled", 2, false);

        // The key alone decides: a different component type and template do not make room for a
        // second pool.
        Assert.False(pools.TryGeneratePool<Other>(Key, "Other", 5, false));

        Assert.True(pools.IsGeneratedPool<Pooled>(Key));
        Assert.Equal(2, pools.GetTotalLoadedPoolerNum_Func(Key));
    }

    [Fact]
    public void A_key_without_a_pool_answers_minus_one_false_and_nothing()
    {
        var stray = new SceneObject("Stray").AddComponent<Pooled>();

        // Unlike Spawn, which logs an error for an unknown key, these calls stay silent and change
        // nothing; the queries answer -1 or false.
        pools.Despawn("Missing", stray);
        pools.Despawn_Func("Missing", stray, true);
        pools.RemovePoolersByCount_Func("Missing", 1);
        pools.RemovePoolersByRatio_Func("Missing", 0.5f);

        Assert.False(pools.IsGeneratedPool("Missing"));
        Assert.Equal((-1, -1), (pools.GetLoadNum("Missing"), pools.GetTotalLoadedPoolerNum_Func("Missing")));
        Assert.False(pools.TryGetPoolerID_Func("Missing", stray, out int id));
        Assert.Equal(-1, id);
        Assert.False(pools.TryDestroyPool("Missing"));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void An_object_the_pool_did_not_make_has_no_number()
    {
        pools.TryGeneratePool<Pooled>(Key, "Pooled", 1, false);

        // The component type matches the pool, so it is the object's origin, not its type, that
        // denies it a number.
        Assert.False(pools.TryGetPoolerID_Func(Key, new SceneObject("Stray").AddComponent<Pooled>(), out int id));
        Assert.Equal(-1, id);
    }

    [Fact]
    public void Destroying_a_pool_destroys_its_idle_objects_and_leaves_those_in_use()
    {
        pools.TryGeneratePool<Pooled>(Key, "Pooled", 2, false);
        var inUse = Spawn();
        var idle = Spawn();
        pools.Despawn(Key, idle);

        Assert.True(pools.TryDestroyPool(Key));
        host.RunFrame();

        Assert.True(idle.SceneObject.IsDestroyed);
        // The pool lets go of objects that are out when it is destroyed; whoever holds them has to
        // dispose of them. The key is free again at once, as the last check shows.
        Assert.False(inUse.SceneObject.IsDestroyed);
        Assert.False(pools.IsGeneratedPool(Key));
        Assert.True(pools.TryGeneratePool<Pooled>(Key, "Pooled", 0, false));
    }

    [Fact]
    public void Without_a_group_a_new_group_object_under_the_main_group_holds_the_pool()
    {
        pools.TryGeneratePool<Pooled>(Key, "Pooled", 1, true);
        pools.TryGeneratePool<Pooled>("Loose", "Pooled", 1, false);

        // Each pool gets a group object, the loose one too. The flag decides only whether the
        // pooled objects are placed under it or at the root.
        Assert.Equal(["(PoolerGroup) ", "(PoolerGroup) "], main.Children.Select(c => c.SceneObject.Name));
        var group = main.GetChild(0);
        var grouped = Spawn();
        Assert.Same(group, grouped.Transform.Parent);
        Assert.Null(pools.Spawn<Pooled>("Loose")!.Transform.Parent);

        // Detached first, so that the parent after each return shows whether the pool put the
        // object back: passing false leaves it at the root, while the plain Despawn below moves it
        // under the group again.
        grouped.Transform.SetParent(null);
        pools.Despawn_Func(Key, grouped, false);
        Assert.Null(grouped.Transform.Parent);
        // The object just returned is the only idle one, so this spawn yields the same object as
        // before.
        pools.Despawn(Key, Spawn());
        Assert.Same(group, grouped.Transform.Parent);
    }

    [Fact]
    public void A_given_group_holds_the_pool_and_no_group_object_is_made()
    {
        var group = new SceneObject("Group").Transform;

        // The flag is true here as well, yet the group passed in takes the place of the one that
        // would be made under the main group.
        pools.TryGeneratePool<Pooled>(Key, "Pooled", 1, true, group);

        Assert.Equal(0, main.ChildCount);
        Assert.Same(group, Spawn().Transform.Parent);
    }
}

/// <summary>
/// Checks that a loose pool's idle objects, which sit at the scene root outside the group, share
/// the fate of the main group when the scene changes.
/// </summary>
public sealed class PoolingSceneLoadTests
{
    sealed class Pooled : Component, IPooler
    {
        public void InitializedByPoolingSystem() { }
    }

    // A loose pool's objects are made at the root of the scene being played; a pool kept across scene loads keeps them too.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_idle_objects_of_a_loose_pool_outlive_a_scene_load_as_long_as_its_group_does(bool _isGroupKept)
    {
        using var host = new HeadlessHost();
        host.Engine.Templates.Register("Pooled", parent =>
        {
            var obj = new SceneObject("Pooled", parent: parent);
            obj.AddComponent<Pooled>();
            return obj;
        });
        host.Engine.Scenes.Register(new DelegateSceneBuilder("First", _ => { }));
        host.Engine.Scenes.Register(new DelegateSceneBuilder("Next", _ => { }));
        host.Engine.Scenes.Load("First");
        // Loading is not finished within the call, so frames are run before the group is created;
        // it then belongs to "First" and not to whatever was there earlier.
        host.RunFrames(2);
        var main = new SceneObject("Pools");
        if (_isGroupKept) main.DontDestroyOnLoad();
        var pools = new PoolingSystemManager<string>(main.Transform);
        pools.TryGeneratePool<Pooled>("Loose", "Pooled", 2, false);
        // Collected before the second load, inactive objects included, because destroyed objects
        // could no longer be found afterwards and their IsDestroyed is what is checked.
        var idle = host.Engine.FindAll<Pooled>(true);

        host.Engine.Scenes.Load("Next");
        host.RunFrames(2);

        Assert.Equal(2, idle.Count);
        Assert.All(idle, p => Assert.Equal(!_isGroupKept, p.SceneObject.IsDestroyed));
        Assert.Null(idle[0].Transform.Parent);
    }
}
