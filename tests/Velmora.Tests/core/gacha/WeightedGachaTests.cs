/*
 * Checks weighted drawing over containers built from short weight strings. A test queues values in
 * the ScriptedRandom of its engine, draws through WeightedGacha, then compares the picked element
 * by reference, its position, and the range asked of the random source. A value has to be queued
 * before the draw that uses it. Container holds its rows in a list, while StreamedContainer and
 * Streamed pass the same rows on through iterators, to show that the result does not depend on the
 * list type.
 */
using Velmora.WeightedGachaSystem;

namespace Velmora.Tests.Core.Gacha;

public sealed class WeightedGachaTests : IDisposable
{
    readonly ScriptedEngine engine = new();
    ScriptedRandom Random => engine.Random;

    public void Dispose() => engine.Dispose();

    sealed class Elem(int weight) : IWeightedGachaElem
    {
        public int GetWeight => weight;
    }

    /// <summary>A table group's container: rows in a list and a total stored once they are in.</summary>
    sealed class Container : IWeightedGachaContainer
    {
        public readonly List<Elem> elems;
        /// <summary>
        /// May differ from the sum of the weights: a stored total of 10 over weights 2 and 3 leaves
        /// 5 that belong to no row.
        /// </summary>
        public int totalWeight;

        public Container(string weights, int storedTotal = -1)
        {
            // The rows must be in place before the next line, because GetTotalWeight_Func reads
            // them back through this container.
            elems = weights.Length == 0 ? [] : weights.Split(',').Select(w => new Elem(int.Parse(w))).ToList();
            totalWeight = storedTotal >= 0 ? storedTotal : WeightedGacha.GetTotalWeight_Func(this);
        }

        public int GetTotalWeight => totalWeight;
        public IEnumerable<IWeightedGachaElem> GetGachaElemList => elems;

        public Elem[] Pick(string indices) =>
            indices.Length == 0 ? [] : indices.Split(',').Select(i => elems[int.Parse(i)]).ToArray();
    }

    /// <summary>The same elements behind a sequence that is not a list.</summary>
    sealed class StreamedContainer(Container inner) : IWeightedGachaContainer
    {
        public int GetTotalWeight => inner.GetTotalWeight;

        public IEnumerable<IWeightedGachaElem> GetGachaElemList
        {
            get { foreach (var e in inner.elems) yield return e; }
        }
    }

    /// <summary>
    /// Being an iterator, it hides the array behind it, so the exclusions reach the draw as a plain
    /// sequence.
    /// </summary>
    static IEnumerable<IWeightedGachaElem> Streamed(IEnumerable<IWeightedGachaElem> items)
    {
        foreach (var e in items) yield return e;
    }

    /// <summary>
    /// The walk stops at the first element that brings the drawn value to 0 or below. With weights
    /// 1,2,3 and draw 4, taking off 1 leaves 3, taking off 2 leaves 1, and the third element is
    /// picked. Excluded elements are skipped but keep their position, so ids refer to the full
    /// list. When nothing is picked, the id is the element count.
    /// </summary>
    [Theory]
    // weights, stored total (-1: the sum), excluded positions, draw, picked position (-1: none), id, draw range upper
    [InlineData("1,2,3", -1, "", 1, 0, 0, 7)]
    [InlineData("1,2,3", -1, "", 2, 1, 1, 7)]
    [InlineData("1,2,3", -1, "", 3, 1, 1, 7)]
    [InlineData("1,2,3", -1, "", 4, 2, 2, 7)]
    [InlineData("1,2,3", -1, "", 6, 2, 2, 7)]
    [InlineData("1,2,3", -1, "1", 1, 0, 0, 5)]
    [InlineData("1,2,3", -1, "1", 2, 2, 2, 5)]
    [InlineData("1,2,3", -1, "1", 4, 2, 2, 5)]
    [InlineData("1,2,3", -1, "0", 2, 1, 1, 6)]
    [InlineData("1,2", -1, "0,1", 1, -1, 2, 1)]       // everything excluded
    [InlineData("", -1, "", 1, -1, 0, 1)]             // empty
    [InlineData("0,0", -1, "", 1, 1, 1, 1)]           // all weights 0: the last wins
    [InlineData("2,3", 10, "", 2, 0, 0, 11)]
    [InlineData("2,3", 10, "", 3, 1, 1, 11)]
    [InlineData("2,3", 10, "", 10, 1, 1, 11)]         // the last takes what the weights leave over
    [InlineData("2,3", -1, "1", 2, 0, 0, 3)]
    [InlineData("1,2,3", 10, "2", 7, -1, 3, 8)]       // the last is excluded and no earlier one took the draw
    [InlineData("2,3", -1, "1,1", 1, 0, 0, 1)]        // exclusions weighing more than the total: the total counts as 0
    [InlineData("2,3", 2, "1", 1, 0, 0, 1)]
    public void A_draw_walks_the_elements_taking_each_weight_off_the_drawn_value(string weights, int storedTotal,
        string excluded, int draw, int picked, int id, int drawUpper)
    {
        var container = new Container(weights, storedTotal);
        var excepts = excluded.Length == 0 ? null : container.Pick(excluded);
        Random.Ints(draw);
        var result = WeightedGacha.GetGatchElem_Func(container, out int drawnId, excepts);
        Assert.Same(picked < 0 ? null : container.elems[picked], result);
        Assert.Equal(id, drawnId);
        // The upper bound is exclusive: it is the stored total less the excluded weights, plus 1.
        // For 1,2,3 without the middle element that is 6 - 2 + 1 = 5. A total below 0 counts as 0,
        // which gives the range (1, 1).
        Assert.Equal([(1, drawUpper)], Random.IntRanges);
    }

    [Theory]
    [InlineData("1,0,2,3", "")]
    [InlineData("4,1,0,5,2", "3")]
    [InlineData("0,5,0", "")]
    public void Over_every_draw_value_each_element_comes_out_as_often_as_its_weight(string weights, string excluded)
    {
        var container = new Container(weights);
        var excepts = container.Pick(excluded);
        // For 4,1,0,5,2 without position 3 this is 12 - 5 = 7, so the loop covers the draws 1 to 7
        // once.
        int total = container.GetTotalWeight - excepts.Sum(e => e.GetWeight);
        var counts = new int[container.elems.Count];
        for (int r = 1; r <= total; r++)
        {
            Random.Ints(r);
            WeightedGacha.GetGatchElem_Func(container, out int id, excepts);
            // A draw that picked nothing would return the element count as id and fail here with
            // an index error.
            counts[id]++;
        }
        var expected = container.elems.Select(e => excepts.Contains(e) ? 0 : e.GetWeight);
        Assert.Equal(expected, counts);
    }

    [Fact]
    public void Exclusions_go_by_identity_and_each_entry_takes_its_weight_off()
    {
        var container = new Container("1,2,3");
        var stranger = new Elem(2);
        // Both draws ask for 6 - 2 = 4 values. The stranger weighs as much as the second element,
        // yet that element is still picked, since only its weight is taken off. In the second call
        // the first element is skipped, and 4 - 2 - 3 falls below 0 at the third.
        Random.Ints(2, 4);
        Assert.Same(container.elems[1], WeightedGacha.GetGatchElem_Func(container, [stranger]));
        Assert.Same(container.elems[2], WeightedGacha.GetGatchElem_Func(container, [container.elems[0], new Elem(1)]));
        Assert.Equal([(1, 5), (1, 5)], Random.IntRanges);
    }

    [Fact]
    public void Sequences_that_are_not_lists_draw_the_same()
    {
        var container = new Container("1,2,3");
        var streamed = new StreamedContainer(container);
        for (int r = 1; r <= 4; r++)
        {
            // The value is queued twice because the list draw and the streamed draw consume one
            // each.
            Random.Ints(r, r);
            var fromList = WeightedGacha.GetGatchElem_Func(container, out int listId, [container.elems[1]]);
            var fromStream = WeightedGacha.GetGatchElem_Func(streamed, out int streamId, Streamed([container.elems[1]]));
            Assert.Same(fromList, fromStream);
            Assert.Equal(listId, streamId);
        }
        Assert.Equal(6, WeightedGacha.GetTotalWeight_Func(streamed));
    }

    [Theory]
    [InlineData("5,0,7", 12)]
    [InlineData("", 0)]
    public void The_total_is_the_sum_of_the_weights(string weights, int total)
    {
        // The stored total of 0 keeps the constructor from summing, so the sum comes from this
        // call alone.
        Assert.Equal(total, WeightedGacha.GetTotalWeight_Func(new Container(weights, 0)));
    }

    [Fact]
    public void A_missing_container_is_an_error()
    {
        Assert.Throws<ArgumentNullException>(() => WeightedGacha.GetGatchElem_Func(null!));
        Assert.Throws<ArgumentNullException>(() => WeightedGacha.GetTotalWeight_Func(null!));
        // The null check has to come before the random source is touched, or a failed call would
        // use up a draw.
        Assert.Equal(0, Random.Draws);
    }
}
