using Platform;

namespace Velmora.Tests.Core.Text;

public sealed class ExtentionTests
{
    [Theory]
    [InlineData(5, CompareType.More, 5, true)]
    [InlineData(5, CompareType.More, 4, false)]
    [InlineData(5, CompareType.Less, 5, true)]
    [InlineData(5, CompareType.Less, 6, false)]
    [InlineData(5, CompareType.Above, 5, false)]
    [InlineData(5, CompareType.Above, 6, true)]
    [InlineData(5, CompareType.Below, 4, true)]
    [InlineData(5, CompareType.Below, 5, false)]
    [InlineData(5, CompareType.Equal, 5, true)]
    [InlineData(5, CompareType.Unequal, 5, false)]
    [InlineData(5, CompareType.Unequal, 7, true)]
    [InlineData(5, CompareType.None, 5, false)]
    [InlineData(5, (CompareType)15, 5, false)]
    public void Thresholds_test_the_candidate_against_the_stored_value(int value, CompareType type, int target, bool expected)
    {
        // The candidate is the left side of the comparison: with 5 stored, Above accepts 6 and
        // Below accepts 4. More and Less include the stored value itself, and None or an undefined
        // type accepts nothing.
        Assert.Equal(expected, new CompareDataInt(value, type).IsCompare_Func(target));
        Assert.Equal(expected, Extention_C.IsCompare_Func((float)value, type, target));
        Assert.Equal(expected, new CompareDataFloat { value = value, compareType = type }.IsCompare_Func(target));
    }

    /// <summary>
    /// The long values differ only in their thirteenth digit, so a comparison at lower precision
    /// would take them for equal.
    /// </summary>
    [Theory]
    [InlineData("5", CompareType.More, "5", true)]
    [InlineData("5", CompareType.Above, "5", false)]
    [InlineData("5", CompareType.Less, "4.5", true)]
    [InlineData("1000000000000", CompareType.Above, "1000000000001", true)]
    [InlineData("1000000000001", CompareType.Below, "1000000000000", true)]
    [InlineData("1000000000000", CompareType.Equal, "1000000000000", true)]
    [InlineData("1000000000000", CompareType.Unequal, "1000000000000", false)]
    [InlineData("2000", CompareType.More, "1999.999", false)]
    [InlineData("5", CompareType.None, "5", false)]
    public void Big_number_thresholds_test_the_candidate_against_the_stored_value(string value, CompareType type, string target,
        bool expected) =>
        Assert.Equal(expected, Extention_C.IsCompare_Func(Infinite.ToInfinite(value), type, Infinite.ToInfinite(target)));

    [Theory]
    [InlineData(CompareType.More, "이상")]
    [InlineData(CompareType.Less, "이하")]
    [InlineData(CompareType.Above, "초과")]
    [InlineData(CompareType.Below, "미만")]
    [InlineData(CompareType.Equal, "같음")]
    [InlineData(CompareType.Unequal, "다름")]
    [InlineData(CompareType.None, "미정...")]
    public void Each_threshold_type_has_its_Korean_label(CompareType type, string label) =>
        Assert.Equal(label, Extention_C.GetLczKor_Func(type));

    [Fact]
    public void A_threshold_of_zero_is_empty_whatever_its_type_and_reads_as_value_and_label()
    {
        // Emptiness looks at the value alone: zero is empty even with a real type, and 1 is not
        // empty even with None.
        Assert.True(new CompareDataInt(0, CompareType.Below).IsEmpty);
        Assert.False(new CompareDataInt(1, CompareType.None).IsEmpty);
        Assert.Equal("5 이상", new CompareDataInt(5, CompareType.More).ToString_Func());
    }

    /// <summary>
    /// Opposite directions hold values of opposite sign. A number that is no direction, such as 3
    /// or -3, gives None and is not simply negated.
    /// </summary>
    [Theory]
    [InlineData(DirectionType.Left, DirectionType.Right)]
    [InlineData(DirectionType.Down, DirectionType.Up)]
    [InlineData(DirectionType.None, DirectionType.None)]
    [InlineData((DirectionType)3, DirectionType.None)]
    [InlineData((DirectionType)(-3), DirectionType.None)]
    public void The_reverse_direction_is_the_negated_one(DirectionType dir, DirectionType reverse) =>
        Assert.Equal(reverse, Extention_C.GetReverseDirType_Func(dir));

    [Theory]
    [InlineData(DirectionType.Left, 90f)]
    [InlineData(DirectionType.Down, 180f)]
    [InlineData(DirectionType.None, 0f)]
    [InlineData(DirectionType.Up, 0f)]
    [InlineData(DirectionType.Right, 270f)]
    [InlineData((DirectionType)7, 0f)]
    public void A_direction_sets_the_z_rotation_in_world_or_local_space(DirectionType dir, float degrees)
    {
        using var host = new HeadlessHost();
        var parent = new SceneObject("parent");
        // A turned parent makes world and local rotation differ: a world rotation of 90 is a local
        // one of 60, so mixing up the two spaces would fail.
        parent.Transform.Rotation = 30f;
        var child = new SceneObject("child", parent: parent.Transform);

        Extention_C.SetRotate_Func(dir, child.Transform);
        Assert.Equal(degrees, child.Transform.Rotation, 3);

        // Passing the local space measures the same angle from the parent, so the child's world
        // rotation ends 30 degrees further on.
        Extention_C.SetRotate_Func(dir, child.Transform, Space.Local);
        Assert.Equal(degrees, child.Transform.LocalRotation, 3);
    }

    [Theory]
    [InlineData(TrueOrFalse.True, true)]
    [InlineData(TrueOrFalse.False, false)]
    [InlineData(TrueOrFalse.None, false)]
    public void Only_True_reads_true(TrueOrFalse tof, bool value)
    {
        Assert.Equal(value, Extention_C.GetBool_Func(tof));
        Assert.Equal(value, Velmora_Library.ToBool_Func(tof));
        // None reads false, but false converts back to False, so None has no round trip to check.
        if (tof != TrueOrFalse.None)
        {
            Assert.Equal(tof, Extention_C.GetTOF_Func(value));
            Assert.Equal(tof, Velmora_Library.ToEnum_Func(value));
        }
    }

    /// <summary>
    /// Has no equality of its own, so comparing two lists of conditions compares the very
    /// instances.
    /// </summary>
    sealed class Condition(bool value) : ILogic_C
    {
        public bool IsLogicallyTrue_Func() => value;
    }

    /// <summary>
    /// OR stops at the first true and AND at the first false, so later conditions are not visited.
    /// With no conditions OR is false and AND is true, and logic None gives false without visiting
    /// anything.
    /// </summary>
    [Theory]
    [InlineData(LogicType.OR, new[] { false, true, true }, true, 2)]
    [InlineData(LogicType.OR, new[] { false, false }, false, 2)]
    [InlineData(LogicType.OR, new bool[0], false, 0)]
    [InlineData(LogicType.AND, new[] { true, false, true }, false, 2)]
    [InlineData(LogicType.AND, new[] { true, true }, true, 2)]
    [InlineData(LogicType.AND, new bool[0], true, 0)]
    [InlineData(LogicType.None, new[] { true }, false, 0)]
    public void Conditions_combine_in_order_and_stop_at_the_deciding_one(LogicType logic, bool[] values, bool expected,
        int visited)
    {
        var items = values.Select(v => new Condition(v)).ToArray();
        var seen = new List<Condition>();
        // The callback runs for each condition visited, the deciding one included, so the list it
        // fills shows both the order and where evaluation stopped.
        Assert.Equal(expected, Extention_C.IsLogicallyTrue_Func(items, logic, seen.Add));
        Assert.Equal(items.Take(visited), seen);
    }

    /// <summary>
    /// The argument count follows from the constructor, and each requested index is noted in Asked
    /// in the order of the calls.
    /// </summary>
    sealed class Formatter(params string[] args) : StringFormat_C.IFormatter
    {
        public readonly List<int> Asked = new();
        public int FormattingNum => args.Length;
        public string GetFormattingStr_Func(int _id) { Asked.Add(_id); return args[_id]; }
    }

    [Fact]
    public void A_format_is_filled_with_the_formatters_arguments_in_index_order()
    {
        var f = new Formatter("a", "b", "c", "d", "e");
        Assert.Equal("e-a-d", StringFormat_C.GetFormatting_Func("{4}-{0}-{3}", f));
        // All five arguments are fetched, in index order, although the format uses only three of
        // them and in another order.
        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, f.Asked);
        // With no arguments the format comes back untouched; real formatting would throw on the
        // unfilled {0}.
        Assert.Equal("{0} as is", StringFormat_C.GetFormatting_Func("{0} as is", new Formatter()));
    }

    [Fact]
    public void More_than_five_arguments_log_an_error_and_give_the_format_unchanged()
    {
        using var log = new LogCapture();
        // Six is one past the limit; the error names the count, and the placeholder stays in the
        // returned text.
        Assert.Equal("{0}", StringFormat_C.GetFormatting_Func("{0}", new Formatter("1", "2", "3", "4", "5", "6")));
        Assert.Equal((LogLevel.Error, "_formattingNum : 6"), Assert.Single(log.Lines));
    }

    /// <summary>
    /// The format's {1} has no argument behind it, and the exception reaches the caller instead of
    /// being logged.
    /// </summary>
    [Fact]
    public void A_format_asking_for_more_arguments_than_given_fails_as_formatting_does() =>
        Assert.Throws<FormatException>(() => StringFormat_C.GetFormatting_Func("{0}{1}", new Formatter("a")));
}
