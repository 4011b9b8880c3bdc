/*
 * Drives the pooling service component against a headless host. The constructor registers a
 * "Pooled" template and adds the service to a scene object of its own; xUnit builds a new instance
 * of the class per test, so no pool carries over. The tests call Init_Func(0) before they generate
 * a pool, then spawn, return or remove objects by string key and check placement, numbers and
 * counts. Dispose shuts the host down after each test.
 */
using System.Numerics;
using Platform;
using Velmora.FrameWork;

namespace Velmora.Tests.Framework;

public sealed class PoolingServiceTests : IDisposable
{
    sealed class Pooled : Component, IPooler
    {
        public void InitializedByPoolingSystem() { }
    }

    readonly HeadlessHost host = new();
    readonly Velmora.FrameWork.PoolingSystem_Manager service;

    public PoolingServiceTests()
    {
        host.Engine.Templates.Register("Pooled", parent =>
        {
            var obj = new SceneObject("Pooled", parent: parent);
            obj.AddComponent<Pooled>();
            // The place and rotation are deliberately not the defaults, so a test can tell a
            // transform that was reset from one left alone: (5, 6, 7) must survive a spawn without
            // a parent, while 30 degrees must not.
            obj.Transform.LocalPosition = new Vector3(5, 6, 7);
            obj.Transform.LocalRotation = 30;
            return obj;
        });
        service = new SceneObject("Pooling").AddComponent<Velmora.FrameWork.PoolingSystem_Manager>();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_service_is_used_only_after_its_layer_0()
    {
        // Before layer 0 even a plain query throws, and running layer 1 does not publish the
        // service as Instance; only Init_Func(0) does both.
        Assert.Throws<InvalidOperationException>(() => service.IsGeneratedPool("Pooled"));
        service.Init_Func(1);
        Assert.NotSame(service, Velmora.FrameWork.PoolingSystem_Manager.Instance);

        service.Init_Func(0);

        Assert.Same(service, Velmora.FrameWork.PoolingSystem_Manager.Instance);
        Assert.False(service.IsGeneratedPool("Pooled"));
    }

    [Fact]
    public void A_spawn_is_placed_under_its_parent_at_zero_unrotated_at_the_scale()
    {
        service.Init_Func(0);
        var parent = new SceneObject("Parent").Transform;
        parent.LocalPosition = new Vector3(1, 2, 0);
        // The parent is turned so that the check on Rotation means something: an object whose
        // local rotation was merely zeroed would read 90 here, not 0.
        parent.LocalRotation = 90;
        service.TryGeneratePool_Func<Pooled>("Pooled", "Pooled", 1, true);

        var pooled = service.Spawn_Func<Pooled>("Pooled", parent, 2f)!;

        Assert.Same(parent, pooled.Transform.Parent);
        Assert.Equal(Vector3.Zero, pooled.Transform.LocalPosition);
        Assert.Equal(0f, pooled.Transform.Rotation, 4);
        Assert.Equal(new Vector3(2, 2, 2), pooled.Transform.LocalScale);
        Assert.True(service.TryGetPoolerID_Func("Pooled", pooled, out int id));
        // The one preloaded object is handed out, and numbering starts at 0.
        Assert.Equal(0, id);
    }

    [Fact]
    public void Without_a_parent_a_spawn_keeps_its_place_and_is_unrotated()
    {
        service.Init_Func(0);
        // With a load count of 0 the pool starts empty, so the spawn below has to make its object
        // from the template.
        service.TryGeneratePool_Func<Pooled>("Pooled", "Pooled", 0, false);

        var pooled = service.Spawn_Func<Pooled>("Pooled")!;

        Assert.Null(pooled.Transform.Parent);
        Assert.Equal(new Vector3(5, 6, 7), pooled.Transform.LocalPosition);
        Assert.Equal(0f, pooled.Transform.Rotation);
        Assert.Equal(Vector3.One, pooled.Transform.LocalScale);
    }

    [Fact]
    public void A_description_with_a_group_puts_its_objects_under_it()
    {
        service.Init_Func(0);
        var group = new SceneObject("Group").Transform;

        Assert.True(service.TryGeneratePool_Func("Grouped", new BasePoolingData<Pooled> { basePooler = "Pooled", loadCount = 2, poolGroupTrf = group }));
        Assert.True(service.TryGeneratePool_Func("Loose", new BasePoolingData<Pooled> { basePooler = "Pooled", loadCount = 1 }));
        // The key is taken, so the second description is refused whole: its load count of 9 adds
        // nothing and the total below stays 1.
        Assert.False(service.TryGeneratePool_Func("Loose", new BasePoolingData<Pooled> { basePooler = "Pooled", loadCount = 9 }));

        Assert.Equal(2, group.ChildCount);
        Assert.Equal(1, service.GetTotalLoadedPoolerNum_Func("Loose"));
        Assert.Null(service.Spawn_Func<Pooled>("Loose")!.Transform.Parent);
        // A single child shows that a group object was made for "Loose" alone, because "Grouped"
        // brought its own group.
        Assert.Equal("(PoolerGroup) ", Assert.Single(service.Transform.Children).SceneObject.Name);
    }

    [Fact]
    public void Spawning_a_missing_key_answers_none_and_the_service_forwards_removal_and_destruction()
    {
        using var log = new LogCapture();
        service.Init_Func(0);
        service.TryGeneratePool_Func<Pooled>("Pooled", "Pooled", 4, false);

        Assert.Null(service.Spawn_Func<Pooled>("Missing", new SceneObject("Parent").Transform, 3f));
        Assert.Equal(LogLevel.Error, Assert.Single(log.Lines).Level);

        // Of 4 idle objects the count takes 1, then half of the remaining 3 is rounded down to 1,
        // leaving 2. The spawn below therefore reuses an idle object, and the total stays 4
        // because removal does not lower it.
        service.RemovePoolersByCount_Func("Pooled", 1);
        service.RemovePoolersByRatio_Func("Pooled", 0.5f);
        var pooled = service.Spawn_Func<Pooled>("Pooled")!;
        service.Despawn_Func("Pooled", pooled, false);
        Assert.Equal(4, service.GetTotalLoadedPoolerNum_Func("Pooled"));
        Assert.True(service.TryDestroyPool_Func("Pooled"));
        Assert.False(service.IsGeneratedPool<Pooled>("Pooled"));
    }
}
