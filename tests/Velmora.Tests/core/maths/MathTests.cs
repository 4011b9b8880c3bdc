/*
 * Checks the 2D geometry and wrapping arithmetic of Math_C, with a few angle helpers of
 * Velmora_Library held against the same numbers. Two conventions meet here: the angle helpers
 * count clockwise from up, while a transform's Rotation counts the other way, so a look-at
 * rotation is the negative of the angle. Tests that create scene objects first open a
 * HeadlessHost, and the random one opens a ScriptedEngine; both are disposed when the test ends.
 */
using System.Numerics;
using Platform;

namespace Velmora.Tests.Core.Maths;

public sealed class MathTests
{
    const int Precision = 3;

    /// <summary>
    /// An offset of 0.000005 counts as no direction and gives 0, just as a zero offset does, though
    /// its exact angle would be 90.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 90f)]
    [InlineData(0f, -1f, 180f)]
    [InlineData(-1f, 0f, 270f)]
    [InlineData(0f, 1f, 0f)]
    [InlineData(1f, 1f, 45f)]
    [InlineData(-1f, 1f, 315f)]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0.000005f, 0f, 0f)]
    public void Directions_give_clockwise_angles_from_up(float x, float y, float angle)
    {
        Assert.Equal(angle, Math_C.GetAngle_Func(Vector2.Zero, new Vector2(x, y)), Precision);
        Assert.Equal(-angle, Math_C.GetAngle_Func(Vector2.Zero, new Vector2(x, y), true), Precision);
        var from = new Vector3(3f, -2f, 5f);
        Assert.Equal(angle, Velmora_Library.GetAngle_Func(from, from + new Vector3(x, y, -9f), false), Precision);
    }

    /// <summary>
    /// 30 becomes 360 - 30 = 330, and 450 is one full turn plus 90, so it reads 270.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(90f, 270f)]
    [InlineData(-90f, 90f)]
    [InlineData(30f, 330f)]
    [InlineData(0.5f, 359.5f)]
    [InlineData(360f, 0f)]
    [InlineData(-360f, 0f)]
    [InlineData(450f, 270f)]
    public void An_objects_turn_reads_as_a_clockwise_angle_within_one_turn(float rotation, float angle)
    {
        using var host = new HeadlessHost();
        var parent = new SceneObject("parent");
        // Half the turn comes from the parent and half from the object, so the test fails if only
        // the local rotation is read.
        parent.Transform.Rotation = rotation / 2;
        var obj = new SceneObject("turned", parent: parent.Transform);
        obj.Transform.LocalRotation = rotation / 2;
        Assert.Equal(angle, Velmora_Library.GetAngle_Func(obj.Transform), Precision);
    }

    [Fact]
    public void A_look_at_rotation_turns_the_objects_up_to_the_target()
    {
        using var host = new HeadlessHost();
        var obj = new SceneObject("looker");
        obj.Transform.Position = new Vector3(1f, 1f, 4f);
        // The target is down and to the right, (1, -1) from the object, which is 135 clockwise
        // from up and so a rotation of -135; the z of 4 plays no part.
        float rotation = Math_C.GetLookAt_Func(obj.Transform.Position, new Vector3(2f, 0f, 0f));
        Assert.Equal(-135f, rotation, Precision);
        obj.Transform.Rotation = rotation;
        Assert.Equal(135f, Velmora_Library.GetAngle_Func(obj.Transform), Precision);
    }

    /// <summary>
    /// The result is the z axis to turn about: -1 is clockwise and 1 counter-clockwise. Straight
    /// ahead and straight behind have no shorter way, and both give 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f, -1f)]      // facing up, target right: clockwise
    [InlineData(0f, -1f, 0f, 1f)]      // target left: counter-clockwise
    [InlineData(0f, 0f, -1f, 1f)]      // straight behind
    [InlineData(0f, 0f, 1f, 1f)]       // straight ahead
    [InlineData(-90f, 0f, 1f, 1f)]     // facing right, target up: counter-clockwise
    [InlineData(-90f, 0f, -1f, -1f)]   // facing right, target down: clockwise
    [InlineData(90f, 0f, 1f, -1f)]     // facing left, target up: clockwise
    [InlineData(90f, 0f, -1f, 1f)]     // facing left, target down: counter-clockwise
    public void The_turn_direction_takes_the_shorter_way(float rotation, float dx, float dy, float axisZ)
    {
        using var host = new HeadlessHost();
        var obj = new SceneObject("turner");
        obj.Transform.Position = new Vector3(5f, -3f, 0f);
        obj.Transform.Rotation = rotation;
        var target = new Vector2(5f + dx, -3f + dy);
        Assert.Equal(new Vector3(0f, 0f, axisZ), Math_C.GetRotateDir_Func(obj.Transform, target));
    }

    /// <summary>
    /// The offset is the radius times (sin, cos) of the angle, so 90 with radius 2 gives (2, 0).
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 2f)]
    [InlineData(90f, 2f, 0f)]
    [InlineData(180f, 0f, -2f)]
    [InlineData(270f, -2f, 0f)]
    public void Circumference_points_go_clockwise_from_up(float angle, float x, float y)
    {
        var pos = Math_C.GetCircumferencePos_Func(new Vector2(1f, 1f), 2f, angle);
        Assert.Equal(1f + x, pos.X, Precision);
        Assert.Equal(1f + y, pos.Y, Precision);
    }

    [Fact]
    public void A_random_circumference_point_draws_its_angle_over_the_whole_turn()
    {
        using var engine = new ScriptedEngine();
        engine.Random.Floats(90f);
        var pos = Math_C.GetCircumferencePos_Func(Vector2.Zero, 2f);
        Assert.Equal(2f, pos.X, Precision);
        Assert.Equal([(0f, 360f)], engine.Random.FloatRanges);
    }

    /// <summary>
    /// At t = 2 the weights are 1, -4 and 4, so the point is -4 * (1, 2) + 4 * (2, 0) = (4, -8),
    /// beyond the curve's end.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(1f, 2f, 0f)]
    [InlineData(0.5f, 1f, 1f)]
    [InlineData(2f, 4f, -8f)]
    public void Bezier_points_are_not_clamped(float t, float x, float y)
    {
        var point = Math_C.GetBezier_Func(Vector2.Zero, new Vector2(1f, 2f), new Vector2(2f, 0f), t);
        Assert.Equal(new Vector2(x, y), point);
        var point3 = Math_C.GetBezier_Func(new Vector3(0f, 0f, 1f), new Vector3(1f, 2f, 1f), new Vector3(2f, 0f, 1f), t);
        Assert.Equal(new Vector3(x, y, 1f), point3);
    }

    /// <summary>
    /// The results equal min plus the value's non-negative remainder by the number of steps, both
    /// ends counted: 3 over 5 to 9 gives 5 + 3 = 8. The full int range has more steps than an int
    /// can hold, and there int.MaxValue gives int.MinValue + int.MaxValue = -1.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, 9, 9)]
    [InlineData(10, 0, 9, 0)]
    [InlineData(-25, 0, 9, 5)]
    [InlineData(5, 5, 5, 5)]
    [InlineData(123, 5, 5, 5)]
    [InlineData(7, 5, 9, 7)]
    [InlineData(3, 5, 9, 8)]
    [InlineData(-1, 5, 9, 9)]
    [InlineData(int.MaxValue, int.MinValue, int.MaxValue, -1)]
    [InlineData(-1, int.MinValue, int.MaxValue, int.MaxValue)]
    public void Values_wrap_over_the_steps_from_min_to_max(int value, int min, int max, int wrapped)
    {
        Assert.Equal(wrapped, Math_C.Case_Func(value, min, max));
    }

    [Fact]
    public void A_max_below_the_min_is_logged_and_gives_minus_one()
    {
        using var log = new LogCapture();
        Assert.Equal(-1, Math_C.Case_Func(1, 5, 3));
        // The float overload counts in thousandths, so its -1 comes back as -0.001.
        Assert.Equal(-0.001f, Math_C.Case_Func(1f, 5f, 3f), 6);
        Assert.Equal(2, log.Lines.Count(l => l == (LogLevel.Error, "Max value is lower than Min value")));
    }

    /// <summary>
    /// 370.5 is 370500 thousandths; less the 360000 steps of the range, that leaves 10500, or 10.5.
    /// Digits past the third decimal are cut, so 2.0009 becomes 2.
    /// </summary>
    [Theory]
    [InlineData(370.5f, 0f, 359.999f, 10.5f)]
    [InlineData(-0.5f, 0f, 9.999f, 9.5f)]
    [InlineData(2.0009f, 0f, 9.999f, 2f)]
    public void Float_values_wrap_on_thousandths(float value, float min, float max, float wrapped)
    {
        Assert.Equal(wrapped, Math_C.Case_Func(value, min, max), 4);
    }

    [Theory]
    [InlineData(3f, 4f, 0f, 5f, true)]
    [InlineData(3f, 4f, 0f, 4.99f, false)]
    [InlineData(0f, 0f, 2f, 1.9f, false)]
    [InlineData(0f, 0f, 2f, 2f, true)]
    public void Distance_tests_include_the_edge(float x, float y, float z, float inner, bool within)
    {
        var a2 = Vector2.Zero;
        var b2 = new Vector2(x, y);
        var a3 = Vector3.Zero;
        var b3 = new Vector3(x, y, z);
        Assert.Equal(within, Math_C.CheckDistance_Func(ref a3, ref b3, ref inner));
        // The 2D overload cannot see z, so it is held to the same answer only where z is 0.
        if (z == 0f) Assert.Equal(within, Math_C.CheckDistance_Func(ref a2, ref b2, ref inner));
    }

    [Theory]
    [InlineData(7.5f, 2f, 3, 1.5f)]
    [InlineData(-7.5f, 2f, -3, -1.5f)]
    [InlineData(1f, 4f, 0, 1f)]
    public void Division_truncates_the_quotient_and_keeps_the_rest(float value, float divider, int quotient, float remainder)
    {
        Math_C.GetDiv_Func(value, divider, out int q, out float r);
        Assert.Equal((quotient, remainder), (q, r));
    }

    /// <summary>
    /// The ray runs on in the direction from the first point to the second. From (0.2, 0.4) the top
    /// edge is 0.6 away, 1.5 times the step of 0.4, so x grows by 0.3 to 0.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0.5f, 0f, 1f, 0f)]          // right edge
    [InlineData(1f, 0f, 0f, 0f, -1f, 0f)]           // left edge
    [InlineData(0f, -1f, 0f, 0f, 0f, 1f)]           // top edge
    [InlineData(0f, 0f, 0.5f, 0.5f, 1f, 1f)]        // corner
    [InlineData(0f, 0f, 0.2f, 0.4f, 0.5f, 1f)]      // steep: the top edge comes first
    [InlineData(0f, 0f, 0.4f, -0.2f, 1f, -0.5f)]    // shallow: the right edge comes first
    [InlineData(0.3f, 0.3f, 0.3f, 0.3f, 0.3f, 0.3f)] // no direction: the target itself
    public void A_ray_from_the_target_leaves_the_rectangle_at_its_edge(float sx, float sy, float tx, float ty, float ex, float ey)
    {
        var centre = new Vector2(10f, 20f);
        // The corners are given relative to the centre, while start, target and result are world
        // positions.
        var edge = Math_C.GetEdgePosInSquareArea_Func(new Vector2(sx, sy) + centre, new Vector2(tx, ty) + centre,
            new Vector2(-1f, -1f), new Vector2(1f, 1f), centre);
        Assert.Equal(ex + centre.X, edge.X, Precision);
        Assert.Equal(ey + centre.Y, edge.Y, Precision);
    }
}
