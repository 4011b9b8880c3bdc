/*
 * Checks the Velmora_Library helpers that place, turn, scale, parent and search transforms,
 * together with its distance, random point, line, collision and delegate helpers. A HeadlessHost
 * is opened for each test and disposed afterwards; Make, Body and Collider build the scene objects
 * while it is open. The two random tests dispose that host early and open a ScriptedEngine in its
 * place, so Dispose then runs on the host a second time. The angle and circle helpers count
 * clockwise from up, while Rotation counts counter-clockwise.
 */
using System.Numerics;
using Platform;
using Velmora.Tests.Core;

namespace Velmora.Tests.Core.Maths;

public sealed class TransformHelperTests : IDisposable
{
    const int Precision = 4;
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    static Transform Make(string name, Transform? parent = null) => new SceneObject(name, parent: parent).Transform;

    /// <summary>
    /// Compares each component to four decimals only, since sines, cosines and parent transforms
    /// leave small float errors.
    /// </summary>
    static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, Precision);
        Assert.Equal(expected.Y, actual.Y, Precision);
    }

    static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, Precision);
        Assert.Equal(expected.Y, actual.Y, Precision);
        Assert.Equal(expected.Z, actual.Z, Precision);
    }

    [Theory]
    [InlineData(0f, 0f, 2f)]
    [InlineData(90f, 2f, 0f)]
    [InlineData(180f, 0f, -2f)]
    [InlineData(270f, -2f, 0f)]
    [InlineData(45f, 1.41421f, 1.41421f)]
    public void Circle_points_start_up_and_turn_clockwise(float angle, float x, float y)
    {
        AssertNear(new Vector2(x, y), Velmora_Library.GetCircumferencePos_Func(Vector2.Zero, 2f, angle));
        // The centre moves the point by (1, -3); its z of 8 is dropped from the 2D result.
        AssertNear(new Vector2(x + 1f, y - 3f), Velmora_Library.GetCircumferencePos_Func(new Vector3(1f, -3f, 8f), 2f, angle));
    }

    /// <summary>
    /// The box runs from (0, 0) to (4, 4). Each axis is clamped on its own, so (-3, 7) becomes (0,
    /// 4), and isInside is true only when neither axis had to move, edges included.
    /// </summary>
    [Theory]
    [InlineData(5f, 1f, 4f, 1f, false)]
    [InlineData(4f, 4f, 4f, 4f, true)]
    [InlineData(0f, 0f, 0f, 0f, true)]
    [InlineData(2f, 2f, 2f, 2f, true)]
    [InlineData(-1f, 2f, 0f, 2f, false)]
    [InlineData(2f, -1f, 2f, 0f, false)]
    [InlineData(2f, 9f, 2f, 4f, false)]
    [InlineData(-3f, 7f, 0f, 4f, false)]
    public void Points_are_clamped_into_the_box_and_the_edge_is_inside(float x, float y, float cx, float cy, bool inside)
    {
        var min = Vector2.Zero;
        var max = new Vector2(4f, 4f);
        AssertNear(new Vector2(cx, cy), Velmora_Library.GetInsidePos_Func(new Vector2(x, y), min, max, out bool isInside));
        Assert.Equal(inside, isInside);

        var target = Make("target");
        // The target's z of 5 and the maximum's z of -2 must not count; min stays at the origin,
        // matching Vector2.Zero above.
        target.Position = new Vector3(x, y, 5f);
        var minTrf = Make("min");
        var maxTrf = Make("max");
        maxTrf.Position = new Vector3(max, -2f);
        AssertNear(new Vector2(cx, cy), Velmora_Library.GetInsidePos_Func(target, minTrf, maxTrf, out isInside));
        Assert.Equal(inside, isInside);
    }

    /// <summary>
    /// The bound is inclusive: (3, 4) is exactly 5 away, so 5 passes and 4.9 fails.
    /// </summary>
    [Theory]
    [InlineData(3f, 0f, 3f, true)]
    [InlineData(3f, 0f, 2.99f, false)]
    [InlineData(3f, 4f, 5f, true)]
    [InlineData(3f, 4f, 4.9f, false)]
    public void Distance_tests_include_the_bound(float x, float y, float dist, bool expected)
    {
        Assert.Equal(expected, Velmora_Library.CheckDistance_Func(Vector2.Zero, new Vector2(x, y), dist));
        Assert.Equal(expected, Velmora_Library.CheckDistance_Func(new Vector3(1f, 1f, 1f), new Vector3(1f + x, 1f + y, 1f), dist));
        Assert.Equal(expected, Velmora_Library.CheckClose_Func(Vector2.Zero, new Vector2(x, y), dist));
        var trf = Make("t");
        trf.Position = new Vector3(x, y, 100f);
        Assert.Equal(expected, Velmora_Library.CheckClose_Func(Vector2.Zero, trf, dist));
    }

    /// <summary>
    /// In the plane the offset is (3, 4), so the distance is 5. Passing the positions as Vector3
    /// brings in the z difference of 100 and gives the root of 25 + 10000, so swapping one form for
    /// the other changes the result.
    /// </summary>
    [Fact]
    public void Distances_of_transforms_use_only_x_and_y()
    {
        var a = Make("a");
        var b = Make("b");
        a.Position = new Vector3(1f, 1f, -50f);
        b.Position = new Vector3(4f, 5f, 50f);
        Assert.Equal(5f, Velmora_Library.GetDistance_Func(a, b), Precision);
        Assert.Equal(5f, Velmora_Library.GetDistance_Func(a, new Vector2(4f, 5f)), Precision);
        Assert.Equal(MathF.Sqrt(25f + 10000f), Velmora_Library.GetDistance_Func(a.Position, b.Position), Precision);
    }

    [Theory]
    [InlineData(Velmora_Library.PosModifyType.Set, 7f)]
    [InlineData(Velmora_Library.PosModifyType.Add, 9f)]
    [InlineData(Velmora_Library.PosModifyType.None, 2f)]
    public void Z_is_set_added_or_kept(Velmora_Library.PosModifyType type, float z) =>
        Assert.Equal(new Vector3(1f, 1f, z), Velmora_Library.GetModifyPosZ_Func(new Vector3(1f, 1f, 2f), 7f, type));

    [Fact]
    public void Point_steps_and_extremes()
    {
        var p = new Vector2(2f, 5f);
        Assert.Equal(new Vector2(5f, 5f), Velmora_Library.GetRight_Func(p, 3f));
        Assert.Equal(new Vector2(-1f, 5f), Velmora_Library.GetLeft_Func(p, 3f));
        Assert.Equal(new Vector2(2f, 8f), Velmora_Library.GetUp_Func(p, 3f));
        Assert.Equal(new Vector2(2f, 2f), Velmora_Library.GetDown_Func(p, 3f));
        // GetHeight_Func replaces y with 3, whereas GetUp_Func adds 3 to it.
        Assert.Equal(new Vector2(2f, 3f), Velmora_Library.GetHeight_Func(p, 3f));
        Assert.Equal(5f, Velmora_Library.GetBigger_Func(p));
        Assert.Equal(2f, Velmora_Library.GetSmaller_Func(p));
    }

    [Fact]
    public void Random_points_draw_over_the_asked_ranges()
    {
        host.Dispose();
        using var engine = new ScriptedEngine();
        engine.Random.Floats(1.5f, 3f, 0.5f, 4f, 2f, 0f);
        Assert.Equal(new Vector2(1.5f, 9f), Velmora_Library.GetRandX_Func(new Vector2(0f, 9f), 1f, 2f));
        Assert.Equal(new Vector2(9f, 3f), Velmora_Library.GetRandY_Func(new Vector2(9f, 0f), 2f, 4f));
        // The point (99, 99) has no effect here: both coordinates come from the draws.
        Assert.Equal(new Vector2(0.5f, 4f), Velmora_Library.GetRand_Func(new Vector2(99f, 99f), 0f, 1f, 3f, 5f));
        // A box of (3, 0) draws each coordinate from 0 up to its size, and y is drawn even though
        // its range is empty.
        Assert.Equal(new Vector2(2f, 0f), Velmora_Library.GetRand_Func(new Vector2(3f, 0f)));
        Assert.Equal([(1f, 2f), (2f, 4f), (0f, 1f), (3f, 5f), (0f, 3f), (0f, 0f)], engine.Random.FloatRanges);
    }

    [Fact]
    public void A_zero_box_gives_zero_without_drawing()
    {
        host.Dispose();
        using var engine = new ScriptedEngine();
        // 1e-6 is taken as zero. The draw is skipped only when both sizes are that small, as the
        // (3, 0) box in the test above still draws twice.
        Assert.Equal(Vector2.Zero, Velmora_Library.GetRand_Func(new Vector2(1e-6f, 0f)));
        Assert.Equal(0, engine.Random.Draws);
    }

    [Theory]
    [InlineData(Space.World)]
    [InlineData(Space.Local)]
    public void One_coordinate_changes_and_the_others_stay(Space space)
    {
        var parent = Make("parent");
        // The parent's offset makes world and local coordinates differ, so writing in the wrong
        // space would be noticed.
        parent.Position = new Vector3(10f, 20f, 0f);
        var trf = Make("child", parent);
        Velmora_Library.SetPos_Func(trf, new Vector3(1f, 2f, 3f), space);
        Velmora_Library.SetPosX_Func(trf, 5f, space);
        Velmora_Library.SetPosY_Func(trf, 6f, space);
        Velmora_Library.SetPosZ_Func(trf, 7f, space);
        var read = space == Space.World ? trf.Position : trf.LocalPosition;
        AssertNear(new Vector3(5f, 6f, 7f), read);
        // The overload with two numbers also writes z: the 7 set before becomes 0.
        Velmora_Library.SetPos_Func(trf, 1f, 2f, space);
        AssertNear(new Vector3(1f, 2f, 0f), space == Space.World ? trf.Position : trf.LocalPosition);
    }

    [Fact]
    public void Turns_replace_the_previous_turn()
    {
        var parent = Make("parent");
        // The parent's 30 separates world from local rotation: setting 90 in the world must read
        // back as 90, not 120.
        parent.Rotation = 30f;
        var trf = Make("t", parent);
        trf.Rotation = 45f;
        Velmora_Library.SetRotZ_Func(trf, 90f);
        Assert.Equal(90f, trf.Rotation, Precision);
        Velmora_Library.SetRotZ_Func(trf, 10f, Space.Local);
        Assert.Equal(10f, trf.LocalRotation, Precision);
        // An x turn of 60 leaves Rotation at 0, so the earlier z turn is replaced and not combined
        // with it.
        Velmora_Library.SetRotX_Func(trf, 60f);
        Assert.Equal(0f, trf.Rotation, Precision);
        Velmora_Library.SetRotate_Func(trf, DirectionType.Right);
        Assert.Equal(270f, trf.Rotation, Precision);
    }

    [Fact]
    public void Scales_change_the_named_axes()
    {
        var trf = Make("t");
        Velmora_Library.SetScale_Func(trf, 2f);
        Assert.Equal(new Vector3(2f), trf.LocalScale);
        Velmora_Library.SetScaleUp_Func(trf, 3f);
        Assert.Equal(new Vector3(2f, 3f, 2f), trf.LocalScale);
        Velmora_Library.SetScaleRight_Func(trf, 4f);
        Assert.Equal(new Vector3(4f, 3f, 2f), trf.LocalScale);
    }

    /// <summary>
    /// Rotation and GetAngle_Func have opposite signs: a target to the right needs a rotation of
    /// -90 and has an angle of 90. The target's z of 9 changes neither.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, -90f)]
    [InlineData(0f, -1f, -180f)]
    [InlineData(0f, 1f, 0f)]
    public void Looking_at_a_target_points_up_at_it(float x, float y, float rotation)
    {
        var trf = Make("t");
        trf.Position = new Vector3(2f, 2f, 0f);
        var target = Make("target");
        target.Position = new Vector3(2f + x, 2f + y, 9f);
        Velmora_Library.LookAt_Func(trf, target);
        Assert.Equal(rotation, trf.Rotation, Precision);
        Assert.Equal(-rotation, Velmora_Library.GetAngle_Func(trf, new Vector2(2f + x, 2f + y)), Precision);
        Assert.Equal(-rotation, Velmora_Library.GetAngle_Func(new Vector2(2f, 2f), new Vector2(2f + x, 2f + y)), Precision);
    }

    [Fact]
    public void Parenting_resets_the_placement_under_the_parent()
    {
        var parent = Make("parent");
        parent.Position = new Vector3(5f, 5f, 0f);
        parent.Rotation = 40f;
        parent.LocalScale = new Vector3(2f);
        var trf = Make("t");
        trf.Position = new Vector3(-3f, 1f, 0f);
        trf.LocalScale = new Vector3(7f);
        trf.Rotation = 15f;
        // The earlier position, scale and turn are discarded. Position and scale are reset
        // relative to the parent, but the turn is reset in the world: Rotation reads 0 although
        // the parent is turned by 40.
        Velmora_Library.SetParent_Func(trf, parent);
        Assert.Same(parent, trf.Parent);
        Assert.Equal(Vector3.Zero, trf.LocalPosition);
        Assert.Equal(Vector3.One, trf.LocalScale);
        Assert.Equal(0f, trf.Rotation, Precision);

        var other = Make("other");
        Velmora_Library.SetParent_Func(other, parent, new Vector3(1f, 2f, 0f), new Vector3(3f), 25f);
        Assert.Equal(new Vector3(1f, 2f, 0f), other.LocalPosition);
        Assert.Equal(new Vector3(3f), other.LocalScale);
        Assert.Equal(25f, other.Rotation, Precision);

        var child = Make("child");
        child.Position = new Vector3(8f, 9f, 0f);
        // SetChild_Func, unlike SetParent_Func, keeps the child's world position, so its local one
        // has to change.
        Velmora_Library.SetChild_Func(parent, child);
        Assert.Same(parent, child.Parent);
        AssertNear(new Vector3(8f, 9f, 0f), child.Position);
    }

    [Fact]
    public void Finding_a_child_by_name_or_path_and_making_a_missing_one()
    {
        var root = Make("root");
        var a = Make("a", root);
        var b = Make("b", a);
        Assert.True(Velmora_Library.TryFind_Func(root, "a", out var found));
        Assert.Same(a, found);
        Assert.True(Velmora_Library.TryFind_Func(root, "a/b", out found));
        Assert.Same(b, found);
        Assert.False(Velmora_Library.TryFind_Func(root, "missing", out found));
        Assert.Null(found);
        // A failed search without the last argument creates nothing: a is still the only child.
        Assert.Equal(1, root.ChildCount);

        // A parent scale of 3 shows that the new child gets a local scale of 1 and does not
        // compensate for its parent.
        root.LocalScale = new Vector3(3f);
        Assert.True(Velmora_Library.TryFind_Func(root, "made", out found, true));
        Assert.NotNull(found);
        Assert.Same(root, found.Parent);
        Assert.Equal("made", found.SceneObject.Name);
        Assert.Equal(Vector3.One, found.LocalScale);
        Assert.Equal(Vector3.Zero, found.LocalPosition);
    }

    /// <summary>
    /// Depth 0 lists the root alone, and each further level adds one generation. A child's own
    /// descendants come before its next sibling, so at full depth x, under c, precedes d.
    /// </summary>
    [Theory]
    [InlineData(0, "root")]
    [InlineData(1, "root a d")]
    [InlineData(2, "root a b c d e")]
    [InlineData(int.MaxValue, "root a b c x d e")]
    public void Children_are_listed_depth_first_down_to_the_depth(int depth, string expected)
    {
        var root = Make("root");
        var a = Make("a", root);
        Make("b", a);
        var c = Make("c", a);
        Make("x", c);
        var d = Make("d", root);
        Make("e", d);
        var list = Velmora_Library.GetChildrenTrfList_Func(root, depth);
        Assert.Equal(expected, string.Join(" ", list.Select(t => t.SceneObject.Name)));
        // The helper returns the shared list kept by StaticList rather than a new one, so a caller
        // that keeps the result holds an object other code can change.
        Assert.Same(StaticList<Transform>.Get_Func(false), list);
    }

    [Fact]
    public void Paths_name_the_chain_from_the_root()
    {
        var a = Make("A");
        var b = Make("B", a);
        var c = Make("C", b);
        Assert.Equal("A . B . C", Velmora_Library.GetPath_Func(c));
        Assert.Equal("A", Velmora_Library.GetPath_Func(a));
        Assert.Equal("(Null)", Velmora_Library.GetPath_Func(null));
    }

    [Fact]
    public void Line_points_are_appended_set_and_cut()
    {
        var line = new SceneObject("line").AddComponent<LineRenderer>();
        Velmora_Library.SetWidth_Func(line, 0.5f);
        Velmora_Library.SetColor_Func(line, Color.White with { G = 0f });
        Assert.Equal((0.5f, 0.5f), (line.StartWidth, line.EndWidth));
        Assert.Equal(line.StartColor, line.EndColor);
        Assert.Equal(0f, line.EndColor.G);

        line.SetPositions([Vector3.Zero, Vector3.One, new Vector3(2f)]);
        Velmora_Library.AddPosition_Func(line, new Vector3(3f));
        Assert.Equal(4, line.PositionCount);
        Assert.Equal(new Vector3(3f), Velmora_Library.GetLastPos_Func(line));

        // Index 6 lies past the 4 points, so the line grows to 6 + 1 = 7 points.
        Velmora_Library.SetPosition_Func(line, new Vector3(9f), 6);
        Assert.Equal(7, line.PositionCount);
        Assert.Equal(new Vector3(9f), line.GetPosition(6));
        // The argument order decides what happens. With the index last, point 1 is overwritten and
        // all 7 points stay; with the index before the point, as further below, the line is cut
        // behind it, so 5 points become 2.
        Velmora_Library.AddPosition_Func(line, new Vector3(8f), 1);
        Assert.Equal(7, line.PositionCount);
        Assert.Equal(new Vector3(8f), line.GetPosition(1));

        line.SetPositions([Vector3.Zero, Vector3.One, new Vector3(2f), new Vector3(3f), new Vector3(4f)]);
        Velmora_Library.AddPosition_Func(line, 1, new Vector3(5f));
        Assert.Equal(2, line.PositionCount);
        Assert.Equal(new Vector3(5f), Velmora_Library.GetLastPos_Func(line));
        Assert.Equal(Vector3.Zero, line.GetPosition(0));
    }

    static Rigidbody2D Body(float x, float y, float vx, float vy)
    {
        var obj = new SceneObject("body");
        obj.Transform.Position = new Vector3(x, y, 0f);
        var body = obj.AddComponent<Rigidbody2D>();
        body.Velocity = new Vector2(vx, vy);
        return body;
    }

    /// <summary>
    /// With bodyParent the collider becomes a child of that body, which the collision test uses to
    /// have it count as part of the body. The position is set after parenting, in world space, so
    /// it does not depend on the parent.
    /// </summary>
    static Collider Collider(float x, float y, Rigidbody2D? bodyParent = null)
    {
        var obj = new SceneObject("collider", parent: bodyParent?.Transform);
        obj.Transform.Position = new Vector3(x, y, 0f);
        return obj.AddComponent<CircleCollider>();
    }

    [Fact]
    public void Collision_power_is_the_speed_along_the_line_between_the_two()
    {
        // Self at the origin, other at (3, 0) moving left at 4 while self moves right at 2: closing speed 6.
        var self = Body(0f, 0f, 2f, 5f);
        var other = Body(3f, 0f, -4f, 7f);
        // Only the x speeds count, since the two lie on a horizontal line: 2 - (-4) = 6, and the y
        // speeds 5 and 7 are ignored. The direction is a unit vector from other to self.
        Assert.Equal(6f, Velmora_Library.GetCollisionPower_Func(self, other, out var dir), Precision);
        AssertNear(new Vector2(-1f, 0f), dir);

        // A collider without a body counts as standing still, so only other's 4 remains.
        Assert.Equal(4f, Velmora_Library.GetCollisionPower_Func(Collider(0f, 0f), other, out dir), Precision);
        AssertNear(new Vector2(-1f, 0f), dir);

        // A collider on the other body stands for that body.
        var onOther = Collider(3f, 0f, other);
        Assert.Equal(6f, Velmora_Library.GetCollisionPower_Func(self, onOther, out dir), Precision);
        Assert.Equal(4f, Velmora_Library.GetCollisionPower_Func(Collider(0f, 0f), onOther, out dir), Precision);

        // A static collider: self's own speed towards it.
        Assert.Equal(2f, Velmora_Library.GetCollisionPower_Func(self, Collider(3f, 0f), out dir), Precision);
        AssertNear(new Vector2(-1f, 0f), dir);

        // Two bodiless colliders make no impact.
        Assert.Equal(0f, Velmora_Library.GetCollisionPower_Func(Collider(0f, 0f), Collider(1f, 0f), out dir));
        Assert.Equal(Vector2.Zero, dir);
    }

    /// <summary>
    /// The speeds would close at 6, but with no distance between the bodies there is no line to
    /// measure along, so both results are zero.
    /// </summary>
    [Fact]
    public void Bodies_on_the_same_point_have_no_push_direction()
    {
        Assert.Equal(0f, Velmora_Library.GetCollisionPower_Func(Body(1f, 1f, 3f, 0f), Body(1f, 1f, -3f, 0f), out var dir));
        Assert.Equal(Vector2.Zero, dir);
    }

    [Fact]
    public void A_delegate_is_found_among_the_handlers()
    {
        // Three separate lambdas with the same empty body must compare as different, or the check
        // for third would fail.
        Action first = () => { };
        Action second = () => { };
        Action third = () => { };
        var both = first + second;
        Assert.True(Velmora_Library.IsCompare_Func(both, first));
        Assert.True(Velmora_Library.IsCompare_Func(both, second));
        Assert.False(Velmora_Library.IsCompare_Func(both, third));
        Assert.False(Velmora_Library.IsCompare_Func((Action?)null, first));
        Assert.False(Velmora_Library.IsCompare_Func(both, (Action?)null));
    }

    /// <summary>
    /// The asked number defaults to 1, which is why an empty list fails by default but passes with
    /// 0. A null list gives false.
    /// </summary>
    [Fact]
    public void A_bound_event_has_listeners_when_it_holds_at_least_the_asked_number()
    {
        var clicked = new CallbackList();
        Assert.False(Velmora_Library.IsHave_Func((CallbackList?)null));
        Assert.False(Velmora_Library.IsHave_Func(clicked));
        Assert.True(Velmora_Library.IsHave_Func(clicked, 0));
        clicked.Add(() => { });
        Assert.True(Velmora_Library.IsHave_Func(clicked));
        Assert.False(Velmora_Library.IsHave_Func(clicked, 2));
    }
}
