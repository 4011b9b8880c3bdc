/*
 * Verifies the transform hierarchy: converting between local and world placement, changing
 * parents, looking up children and keeping the scene's root list in step. The tests set local or
 * world values on small parent and child chains and compare results worked out by hand. Rotations
 * are in degrees, and x and y pass through scale, then rotation, then translation.
 */
using System.Numerics;
using Platform;

namespace Platform.Tests.Core;

public sealed class TransformTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Compares to four decimals, since rotation in float arithmetic does not give exact results.
    /// </summary>
    static void Near(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, 4);
        Assert.Equal(expected.Y, actual.Y, 4);
        Assert.Equal(expected.Z, actual.Z, 4);
    }

    [Fact]
    public void World_placement_composes_translation_rotation_scale_and_depth_down_the_chain()
    {
        var parent = new SceneObject("parent").Transform;
        parent.LocalPosition = new Vector3(10, 0, 5);
        parent.LocalRotation = 90;
        parent.LocalScale = new Vector3(2, 2, 1);
        var child = new SceneObject("child", parent: parent).Transform;
        child.LocalPosition = new Vector3(1, 0, 1);

        // The child's (1, 0) is scaled to (2, 0), turned by 90 degrees to (0, 2) and moved by (10,
        // 0) to (10, 2). Depths add up: 5 + 1 = 6.
        Near(new Vector3(10, 2, 6), child.Position);
        Assert.Equal(90, child.Rotation, 4);
        Near(new Vector3(2, 2, 1), child.LossyScale);

        // Moving the parent after the child was read shows that the child's world position follows
        // and is not left stale.
        parent.LocalPosition = new Vector3(0, 0, 0);
        Near(new Vector3(0, 2, 1), child.Position);
    }

    [Fact]
    public void Setting_world_position_under_a_parent_computes_the_local_one()
    {
        var parent = new SceneObject("parent").Transform;
        parent.LocalPosition = new Vector3(3, 4, 0);
        parent.LocalScale = new Vector3(2, 2, 1);
        var child = new SceneObject("child", parent: parent).Transform;
        child.Position = new Vector3(5, 4, 2);
        // The setter inverts the parent's placement: (5 - 3) / 2 = 1, (4 - 4) / 2 = 0, and the
        // depth stays 2.
        Near(new Vector3(1, 0, 2), child.LocalPosition);
        Near(new Vector3(5, 4, 2), child.Position);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reparenting_keeps_or_resets_the_world_placement(bool keepWorld)
    {
        var a = new SceneObject("a").Transform;
        a.LocalPosition = new Vector3(5, 5, 0);
        var b = new SceneObject("b").Transform;
        b.LocalPosition = new Vector3(-2, 1, 0);
        b.LocalRotation = 45;
        b.LocalScale = new Vector3(2, 2, 1);
        var obj = new SceneObject("obj", parent: a).Transform;
        obj.LocalPosition = new Vector3(1, 1, 0);
        var worldBefore = obj.Position;

        obj.SetParent(b, keepWorld);

        Assert.Same(b, obj.Parent);
        if (keepWorld)
        {
            Near(worldBefore, obj.Position);
            // The object had no world rotation, so under a parent turned by 45 degrees it needs a
            // local -45 to look unchanged.
            Assert.Equal(-45, obj.LocalRotation, 3);
        }
        else Near(new Vector3(1, 1, 0), obj.LocalPosition);
    }

    [Fact]
    public void Parenting_under_a_descendant_is_refused()
    {
        var a = new SceneObject("a").Transform;
        var b = new SceneObject("b", parent: a).Transform;
        // Accepting this would make a loop, with a and b each above the other.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
    }

    [Fact]
    public void Find_by_name_and_path_and_sibling_order()
    {
        var root = new SceneObject("root").Transform;
        var x = new SceneObject("x", parent: root).Transform;
        var y = new SceneObject("y", parent: root).Transform;
        var deep = new SceneObject("deep", parent: y).Transform;

        Assert.Same(deep, root.Find("y/deep"));
        // A path is followed segment by segment, so deep is not found under x although it exists
        // under y.
        Assert.Null(root.Find("x/deep"));
        Assert.Same(x, root.Find("x"));

        y.SetAsFirstSibling();
        // Children start in creation order, x then y; moving y to the front pushes x to index 1.
        Assert.Equal(new[] { y, x }, root.Children);
        Assert.Equal(1, x.SiblingIndex);
    }

    [Fact]
    public void Moving_to_the_root_and_back_updates_the_scene_roots()
    {
        var parent = new SceneObject("parent").Transform;
        var child = new SceneObject("child", parent: parent).Transform;
        // Fetched once and checked after each move, so the test relies on this collection showing
        // later changes.
        var roots = host.Engine.Scenes.ActiveScene.RootObjects;
        Assert.DoesNotContain(child.SceneObject, roots);
        child.SetParent(null);
        Assert.Contains(child.SceneObject, roots);
        child.SetParent(parent);
        Assert.DoesNotContain(child.SceneObject, roots);
    }
}
