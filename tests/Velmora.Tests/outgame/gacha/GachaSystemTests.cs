/*
 * Checks the weighted draw by feeding it each possible random number in turn and comparing the
 * drawn entries with a plain prefix-sum answer. A scripted engine supplies the numbers and records
 * the ranges asked for. Fixed tables cover the known edge cases and generated ones the rest, both
 * through DrawEvery and PrefixAnswer. Separate tests cover refused weights, replaced results and a
 * walk over hand-made nodes.
 */
using FsCheck;
using FsCheck.Fluent;
using Velmora.Gacha;
using Velmora.Tests.Core;

namespace Velmora.Tests.Outgame.Gacha;

public sealed class GachaSystemTests : IDisposable
{
    readonly ScriptedEngine engine = new();

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// The result of an entry is its own index, so a drawn value directly names the entry it came
    /// from.
    /// </summary>
    static GachaResultData<int>[] Entries(int[] _weights) => _weights.Select((w, i) => new GachaResultData<int>(i, w)).ToArray();

    /// <summary>The entry drawn for each draw value 1..total, the random source asked for [0, total) each time.</summary>
    static int[] DrawEvery(ScriptedEngine _engine, int[] _weights, int _splitCount)
    {
        var gacha = new GachaSystem<int>(Entries(_weights), _splitCount);
        var drawn = new int[gacha.TotalFP];
        for (int checkFP = 1; checkFP <= gacha.TotalFP; checkFP++)
        {
            // The draw turns a random number r from 0 to total - 1 into the value r + 1, so value
            // checkFP needs checkFP - 1 queued before the draw.
            _engine.Random.Ints(checkFP - 1);
            drawn[checkFP - 1] = gacha.GetGachaResultType_Func();
        }
        return drawn;
    }

    /// <summary>Entry i for the draw values above the weight before it, up to that weight plus its own.</summary>
    static int[] PrefixAnswer(int[] _weights) => _weights.SelectMany((w, i) => Enumerable.Repeat(i, w)).ToArray();

    /// <summary>
    /// For weights 1, 2, 3, 4 the value 1 gives entry 0, 2 to 3 entry 1, 4 to 6 entry 2 and 7 to 10
    /// entry 3. An entry of weight 0 covers no value and must not appear, wherever it stands.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 3, 4 }, 2, "0112223333")]
    [InlineData(new[] { 5, 1, 1, 1 }, 2, "00000123")]
    [InlineData(new[] { 10, 10 }, 3, "0000000000" + "1111111111")]
    [InlineData(new[] { 1, 1, 1, 1, 1, 1 }, 3, "012345")]
    [InlineData(new[] { 7 }, 2, "0000000")]
    [InlineData(new[] { 0, 2, 1 }, 2, "112")]
    [InlineData(new[] { 2, 0, 0, 1 }, 2, "003")]
    [InlineData(new[] { 1, 2, 0 }, 2, "011")]
    // All the weight in the last entry: the cut still leaves two pieces, so the tree ends.
    [InlineData(new[] { 0, 0, 10 }, 2, "2222222222")]
    [InlineData(new[] { 0, 0, 0, 0, 1 }, 8, "4")]
    public void Every_draw_value_gives_the_entry_whose_weight_covers_it(int[] _weights, int _splitCount, string _expected)
    {
        var drawn = DrawEvery(engine, _weights, _splitCount);

        Assert.Equal(_expected, string.Concat(drawn));
        // The literal string and the computed answer must both agree with the draw, which also
        // checks the helper the random test relies on.
        Assert.Equal(PrefixAnswer(_weights), drawn);
        Assert.All(engine.Random.IntRanges, r => Assert.Equal((0, _weights.Sum()), r));
    }

    /// <summary>
    /// The row 3, -1, 5 adds up to 7, so it is the negative entry that is refused and not the
    /// total. The row with int.MaxValue has a total that does not fit an int.
    /// </summary>
    public static TheoryData<int[]?, int, Type> Refusals => new()
    {
        { null, 2, typeof(ArgumentNullException) },
        { [], 2, typeof(ArgumentException) },
        { [0, 0, 0], 2, typeof(ArgumentException) },
        { [3, -1, 5], 2, typeof(ArgumentException) },
        { [int.MaxValue, 1], 2, typeof(ArgumentException) },
        { [1, 2], 1, typeof(ArgumentOutOfRangeException) },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void Weights_that_cannot_be_drawn_from_are_refused_at_construction(int[]? _weights, int _splitCount, Type _error)
    {
        var error = Record.Exception(() => new GachaSystem<int>(_weights == null ? null! : Entries(_weights), _splitCount));

        // The type must match exactly: a null array has to give ArgumentNullException, and its
        // base class ArgumentException would fail.
        Assert.IsType(_error, error);
    }

    [Fact]
    public void A_result_replaced_in_place_is_the_one_drawn()
    {
        var entries = new[] { new GachaResultData<string>("rune", 1), new GachaResultData<string>("gem", 3) };
        var gacha = new GachaSystem<string>(entries, 2);
        // The replacement comes after construction, so the draw has to look the result up when it
        // is made.
        entries[1].resultType = "gold";

        // With weights 1 and 3 the number 3 becomes the value 4, the last one covered by entry 1.
        engine.Random.Ints(3);
        Assert.Equal("gold", gacha.GetGachaResultType_Func());
    }

    [Fact]
    public void A_walk_that_meets_a_wrong_node_or_no_child_below_the_value_logs_it_and_gives_entry_0()
    {
        using var log = new LogCapture();
        var leaf = new LeafNode { FP = 4, nodeType = NodeType.Leaf, data = new Velmora.Gacha.Data { arrID = 2 } };
        var stray = new Node { FP = 0, nodeType = NodeType.Root, childNodeArr = [leaf, null] };

        // The leaf starts at 4, which is not below 3, so no child fits and the value is logged.
        Assert.Equal(0, GachaSystem<int>.GetGachaID_Func(3, [leaf, null]));
        // The stray node lies below 5 but has the wrong type for this place. That logs two errors,
        // first the node type and then the value.
        Assert.Equal(0, GachaSystem<int>.GetGachaID_Func(5, [stray, null]));
        Assert.Equal(2, GachaSystem<int>.GetGachaID_Func(5, [leaf, null]));
        Assert.Equal(["_checkFP : 3", "_nodeType : Root", "_checkFP : 5"], log.Errors);
    }

    /// <summary>Weights of 1 to 30 entries, often 0 and sometimes large, at least one above 0, and a split of 2 to 8.</summary>
    static Arbitrary<(int[] Weights, int Split)> Tables()
    {
        // Out of ten weights about three are 0, six are small and one is large. With at most 30
        // entries of at most 60, a table has no more than 1800 values to draw.
        var weight = Gen.Frequency((3, Gen.Constant(0)), (6, Gen.Choose(1, 9)), (1, Gen.Choose(10, 60)));
        var gen =
            from count in Gen.Choose(1, 30)
            from weights in Gen.ArrayOf(weight, count)
            from lift in Gen.Choose(0, count - 1)
            from split in Gen.Choose(2, 8)
            select (weights.Sum() == 0 ? weights.Select((w, i) => i == lift ? 1 : w).ToArray() : weights, split);
        // The lift index matters only when all weights came out 0: that one entry becomes 1, since
        // a total of 0 would be refused at construction.
        return Arb.From(gen);
    }

    [Fact]
    public void For_random_weights_and_splits_every_draw_value_gives_the_prefix_sum_answer()
    {
        Prop.ForAll(Tables(), t =>
        {
            // A new engine for each table keeps its queued numbers and recorded ranges apart from
            // those of the next.
            using var each = new ScriptedEngine();
            return DrawEvery(each, t.Weights, t.Split).SequenceEqual(PrefixAnswer(t.Weights));
        }).QuickCheckThrowOnFailure();
    }
}
