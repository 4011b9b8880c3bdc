/*
 * Checks that a LifeCycleController_Script destroys its object once autoDestroyTime has passed
 * since the first enable, running frames of 0.1 seconds by hand.
 */
using Platform;

namespace Velmora.Tests.Framework;

public sealed class LifeCycleControllerTests : IDisposable
{
    readonly HeadlessHost host = new(step: 0.1);

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_object_is_destroyed_the_set_time_after_its_first_enable_and_a_later_enable_changes_nothing()
    {
        var obj = new SceneObject("Timed");
        obj.SetActive(false);
        var life = obj.AddComponent<LifeCycleController_Script>();
        life.autoDestroyTime = 1f;
        Assert.False(life.isDestroy);

        obj.SetActive(true);
        Assert.True(life.isDestroy);
        host.RunFrames(5);
        obj.SetActive(false);
        obj.SetActive(true);
        host.RunFrames(5);
        Assert.False(obj.IsDestroyed);

        // Twelve frames make 1.2 seconds since the first enable but only 0.7 since the second, so
        // a timer restarted by the second enable would fail here.
        host.RunFrames(2);
        Assert.True(obj.IsDestroyed);
    }
}
