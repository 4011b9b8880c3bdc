/*
 * Checks that Random_C, and the random offset of Vector_C, ask the engine's random source for the
 * right ranges and turn its draws into the right results. Tests queue the draws on a
 * ScriptedEngine, call the helpers, and then read back the recorded ranges or the number of draws.
 * Queue order matters, since the calls consume the values one after another.
 */
using System.Numerics;
using Platform;

namespace Velmora.Tests.Core.Maths;

public sealed class RandomTests : IDisposable
{
    readonly ScriptedEngine engine = new();
    ScriptedRandom Random => engine.Random;

    public void Dispose() => engine.Dispose();

    [Fact]
    public void Draws_pass_their_ranges_to_the_engines_source()
    {
        Random.Ints(4).Floats(0.25f, 1.5f, -3f);
        Assert.Equal(4, Random_C.Random_Func(2, 9));
        Assert.Equal(0.25f, Random_C.GetValue);
        Assert.Equal(1.5f, Random_C.Random_Func(1f, 2f));
        Assert.Equal(-3f, Random_C.Random_Func(new Vector2(-4f, 4f)));
        Assert.Equal([(2, 9)], Random.IntRanges);
        Assert.Equal([(0f, 1f), (1f, 2f), (-4f, 4f)], Random.FloatRanges);
    }

    [Theory]
    [InlineData(0.49f, true)]
    [InlineData(0.5f, false)]
    public void A_coin_is_true_below_one_half(float draw, bool coin)
    {
        Random.Floats(draw);
        Assert.Equal(coin, Random_C.Random_Func());
    }

    [Fact]
    public void Positions_draw_x_then_y()
    {
        Random.Floats(1f, 7f, 2f, 8f, 3f, 6f);
        Assert.Equal(new Vector2(1f, 7f), Random_C.RandomePos_Func(0f, 2f, 5f, 9f));
        Assert.Equal(new Vector2(2f, 8f), Random_C.RandomePos_Func(new Vector2(0f, 5f), new Vector2(2f, 9f)));

        var parent = new SceneObject("area");
        parent.Transform.Position = new Vector3(1f, 1f, 0f);
        // min stays at its parent's (1, 1) and max lies at (1 + 4, 1 + 9) = (5, 10), so the last
        // two ranges prove that world positions are used.
        var min = new SceneObject("min", parent: parent.Transform);
        var max = new SceneObject("max", parent: parent.Transform);
        max.Transform.LocalPosition = new Vector3(4f, 9f, 0f);
        Assert.Equal(new Vector2(3f, 6f), Random_C.RandomePos_Func(min.Transform, max.Transform));
        Assert.Equal([(0f, 2f), (5f, 9f), (0f, 2f), (5f, 9f), (1f, 5f), (1f, 10f)], Random.FloatRanges);
    }

    /// <summary>
    /// The draw is asked for over (0, max) and must be below check: with 30 of 100, 29 passes and
    /// 30 fails. A check of 0 fails even the lowest draw.
    /// </summary>
    [Theory]
    [InlineData(100, 100, 99, true)]
    [InlineData(100, 100, 0, true)]
    [InlineData(100, 0, 0, false)]
    [InlineData(100, 30, 29, true)]
    [InlineData(100, 30, 30, false)]
    public void A_percent_check_passes_for_draws_below_the_checked_share(int max, int check, int draw, bool passes)
    {
        Random.Ints(draw);
        Assert.Equal(passes, Random_C.CheckPercent_Func(max, check));
        Assert.Equal([(0, max)], Random.IntRanges);
    }

    /// <summary>
    /// Chances of 0 or less and of 1 or more are decided without a draw, so they do not shift the
    /// draws that follow.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(-0.5f, false)]
    [InlineData(1f, true)]
    [InlineData(1.5f, true)]
    public void Certain_chances_draw_nothing(float chance, bool result)
    {
        Assert.Equal(result, Random_C.IsRandom_Func(chance));
        Assert.Equal(0, Random.Draws);
    }

    /// <summary>
    /// The comparison includes equality, unlike the coin, which is false at exactly 0.5.
    /// </summary>
    [Theory]
    [InlineData(0.3f, true)]
    [InlineData(0.31f, false)]
    public void A_chance_passes_when_it_reaches_the_drawn_value(float draw, bool result)
    {
        Random.Floats(draw);
        Assert.Equal(result, Random_C.IsRandom_Func(0.3f));
    }

    /// <summary>
    /// The range of one draw is cut into equal shares, with three items at 0.333 and 0.666. A draw
    /// on a cut belongs to the next item, and 1 still gives the last.
    /// </summary>
    [Theory]
    [InlineData(2, 0.49f, 0)]
    [InlineData(2, 0.5f, 1)]
    [InlineData(3, 0.332f, 0)]
    [InlineData(3, 0.333f, 1)]
    [InlineData(3, 0.665f, 1)]
    [InlineData(3, 0.666f, 2)]
    [InlineData(4, 0.249f, 0)]
    [InlineData(4, 0.25f, 1)]
    [InlineData(4, 0.5f, 2)]
    [InlineData(4, 0.75f, 3)]
    [InlineData(4, 1f, 3)]
    public void One_of_a_few_items_is_chosen_by_one_draw(int count, float draw, int chosen)
    {
        Random.Floats(draw);
        string item = count switch
        {
            2 => Random_C.GetRandomItem_Func("0", "1"),
            3 => Random_C.GetRandomItem_Func("0", "1", "2"),
            _ => Random_C.GetRandomItem_Func("0", "1", "2", "3"),
        };
        Assert.Equal(chosen.ToString(), item);
        Assert.Equal(1, Random.Draws);
    }

    [Theory]
    [InlineData(Vector_C.RandMinType.Minus, -2f)]
    [InlineData(Vector_C.RandMinType.Zero, 0f)]
    [InlineData(Vector_C.RandMinType.None, 0f)]
    public void Random_offsets_draw_both_axes_over_the_same_range(Vector_C.RandMinType type, float low)
    {
        // low is queued as the second draw so that the bottom of the range shows up in y.
        Random.Floats(1f, low);
        Assert.Equal(new Vector2(1f, low), Vector_C.GetRand_Func(2f, type));
        Assert.Equal([(low, 2f), (low, 2f)], Random.FloatRanges);
    }

    [Fact]
    public void A_random_array_element_comes_from_the_helper_librarys_pick()
    {
        Random.Ints(2);
        Assert.Equal("c", Random_C.Random_Func(new[] { "a", "b", "c" }));
        // A null array gives null without a draw: the one range recorded belongs to the call
        // before.
        Assert.Null(Random_C.Random_Func<string>(null));
        Assert.Equal([(0, 3)], Random.IntRanges);
    }
}
