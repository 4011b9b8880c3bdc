/*
 * Checks the order in which Logic_C.OnZigZagTile_Func visits tiles: each callback appends its
 * coordinates to the shared cells list, and a scripted draw decides the starting row.
 */
namespace Velmora.Tests.Core;

public sealed class LogicTests : IDisposable
{
    readonly ScriptedEngine engine = new();
    readonly List<(int X, int Y)> cells = new();

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// The numbers are x, y pairs. Draws of 0.3 and 0.5 start column 0 at row 1, while 0.8 starts
    /// it at row 0.
    /// </summary>
    [Theory]
    [InlineData(0.3f, new[] { 0, 1, 0, 3, 1, 0, 1, 2, 2, 1, 2, 3, 3, 0, 3, 2 })]
    [InlineData(0.5f, new[] { 0, 1, 0, 3, 1, 0, 1, 2, 2, 1, 2, 3, 3, 0, 3, 2 })]
    [InlineData(0.8f, new[] { 0, 0, 0, 2, 1, 1, 1, 3, 2, 0, 2, 2, 3, 1, 3, 3 })]
    public void A_checkerboard_visits_every_other_row_alternating_from_a_random_start(float draw, int[] expected)
    {
        engine.Random.Floats(draw);

        Logic_C.OnZigZagTile_Func(4, 4, (x, y) => cells.Add((x, y)));

        Assert.Equal(expected.Chunk(2).Select(p => (p[0], p[1])), cells);
        Assert.Equal([(0f, 1f)], engine.Random.FloatRanges);
    }

    [Fact]
    public void A_wider_interval_steps_columns_and_rows_by_it()
    {
        engine.Random.Floats(0.9f);

        Logic_C.OnZigZagTile_Func(5, 7, (x, y) => cells.Add((x, y)), 2);

        // Interval 2 moves columns by 2 and rows by 4, and the middle column starts at row 2
        // instead of row 0.
        Assert.Equal([(0, 0), (0, 4), (2, 2), (2, 6), (4, 0), (4, 4)], cells);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void An_interval_of_0_or_less_visits_nothing_and_draws_nothing(int interval)
    {
        Logic_C.OnZigZagTile_Func(4, 4, (x, y) => cells.Add((x, y)), interval);

        Assert.Empty(cells);
        Assert.Equal(0, engine.Random.Draws);
    }
}
