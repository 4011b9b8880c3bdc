/*
 * Checks the helpers that write numbers, pairs, font ranges, gradients and running counts to text.
 * Many tests run the same step on a UIText and a TextRenderer, because the two keep their settings
 * in different places and group numbers differently. The counting tests depend on time:
 * OnTwnValue_Func starts a count, host frames move it on, and the values are read from the text or
 * from a callback. A frame of zero time reports the first value without advancing the count.
 */
using Platform;
using static Velmora.Velmora_Library;

namespace Velmora.Tests.Core.Graphics;

public sealed class TextHelperTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    static UIText NewText() => new SceneObject("text", new RectTransform()).AddComponent<UIText>();

    static TextRenderer NewWorldText() => new SceneObject("world").AddComponent<TextRenderer>();

    /// <summary>
    /// The same number gives 1,234,567 on a UI text and 1234567 on a world text, so swapping the
    /// text type changes the output.
    /// </summary>
    [Fact]
    public void Numbers_are_grouped_on_ui_texts_unless_told_and_plain_on_world_texts()
    {
        var text = NewText();
        var world = NewWorldText();

        SetText_Func(text, 1234567);
        Assert.Equal("1,234,567", text.Text);
        SetText_Func(text, 1234567, _isContainComma: false);
        Assert.Equal("1234567", text.Text);
        SetText_Func(world, 1234567);
        Assert.Equal("1234567", world.Text);
    }

    /// <summary>
    /// Digits of -1 skip grouping altogether. With 0 digits, 1234.5 becomes 1,234, so the half is
    /// not rounded up.
    /// </summary>
    [Theory]
    [InlineData(1234.5f, -1, "1234.5")]
    [InlineData(1234.5f, 0, "1,234")]
    [InlineData(1234.5f, 2, "1,234.50")]
    public void A_float_text_is_the_default_text_for_minus_one_digits_else_grouped_with_those_decimals(float value, int digits, string expected)
    {
        var text = NewText();
        SetText_Func(text, value, digits);
        Assert.Equal(expected, text.Text);
    }

    /// <summary>
    /// Pairs are not grouped even on a UI text, where a single number would be. The separator is a
    /// slash unless one is passed.
    /// </summary>
    [Fact]
    public void Paired_values_join_with_the_separator_in_plain_digits()
    {
        var text = NewText();
        var world = NewWorldText();

        SetFormatTxt_Func(text, 1200, 3400);
        Assert.Equal("1200/3400", text.Text);
        SetFormatTxt_Func(world, "a", "b", " : ");
        Assert.Equal("a : b", world.Text);
        SetFormatTxt_Func(world, 7, 9, "-");
        SetFormatTxt_Func(text, "x", "y");
        Assert.Equal(("7-9", "x/y"), (world.Text, text.Text));
    }

    [Fact]
    public void The_font_size_range_goes_to_the_auto_size_of_either_text()
    {
        var text = NewText();
        var world = NewWorldText();

        SetFontSize_Func(text, 12, 40);
        SetFontSize_Func(world, 14, 50);

        Assert.Equal((12, 40), (text.MinFontSize, text.MaxFontSize));
        Assert.Equal((14, 50), (world.Layout.MinPixelSize, world.Layout.MaxPixelSize));
    }

    /// <summary>
    /// The corners run clockwise from top left: top left, top right, bottom right, bottom left.
    /// Left therefore paints the first and the last, and None paints nothing.
    /// </summary>
    public static TheoryData<DirectionType, CornerColors> Sides => new()
    {
        // From top-left blue, top-right green, bottom-right white, bottom-left black, painting red.
        { DirectionType.Up, new(Color.Red, Color.Red, Color.White, Color.Black) },
        { DirectionType.Down, new(Color.Blue, Color.Green, Color.Red, Color.Red) },
        { DirectionType.Left, new(Color.Red, Color.Green, Color.White, Color.Red) },
        { DirectionType.Right, new(Color.Blue, Color.Red, Color.Red, Color.Black) },
        { DirectionType.None, new(Color.Blue, Color.Green, Color.White, Color.Black) },
    };

    [Theory]
    [MemberData(nameof(Sides))]
    public void A_gradient_side_paints_its_two_corners_and_keeps_the_others(DirectionType side, CornerColors expected)
    {
        var start = new CornerColors(Color.Blue, Color.Green, Color.White, Color.Black);
        var text = NewText();
        text.Gradient = start;
        var world = NewWorldText();
        world.Layout.Gradient = start;

        SetGradientColor_Func(text, Color.Red, side);
        SetGradientColor_Func(world, Color.Red, side);

        Assert.Equal(expected, text.Gradient);
        Assert.Equal(expected, world.Layout.Gradient);
    }

    /// <summary>
    /// Only the upper corners are painted. The lower ones come out white because a missing gradient
    /// is read as white before the side is applied.
    /// </summary>
    [Fact]
    public void A_text_without_a_gradient_reads_white_at_every_corner()
    {
        var text = NewText();
        SetGradientColor_Func(text, Color.Red, DirectionType.Up);
        Assert.Equal(new CornerColors(Color.Red, Color.Red, Color.White, Color.White), text.Gradient);
    }

    [Fact]
    public void A_counting_number_writes_grouped_steps_and_lands_on_its_target()
    {
        var text = NewText();
        OnTwnValue_Func(text, 0, 5000, 1f);
        // Thirty frames fall inside the one-second count, and forty more carry it past its end.
        host.RunFrames(30);
        Assert.NotEqual("", text.Text);
        host.RunFrames(40);
        Assert.Equal("5,000", text.Text);

        var written = new List<int>();
        // With a callback the values go there instead of to the text, which is why the text still
        // shows 5,000 afterwards.
        OnTwnValue_Func(text, 10, 20, 0.5f, written.Add);
        host.RunFrame(0);
        host.RunFrames(40);
        Assert.Equal("5,000", text.Text);
        Assert.Equal(10, written[0]);
        Assert.Equal(20, written[^1]);
    }

    [Fact]
    public void A_count_restarted_before_it_ends_carries_on_from_the_number_shown_not_from_the_new_origin()
    {
        var text = NewText();
        OnTwnValue_Func(text, 0, 1000, 1f);
        // Stops inside the one-second count. The range check below makes sure that the number is
        // neither the origin nor the target, as otherwise the restart would prove nothing.
        host.RunFrames(31);
        int shown = int.Parse(text.Text, System.Globalization.NumberStyles.AllowThousands, System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(shown, 1, 999);

        var written = new List<int>();
        var restarted = OnTwnValue_Func(text, 0, 2000, 1f, written.Add);
        // A frame of no time shows where the count starts.
        host.RunFrame(0);
        host.RunFrames(2);

        // The origin 0 passed to the second count is ignored in favour of the number shown. The
        // text itself stays as it was, since this count reports to its callback.
        Assert.Equal(shown, written[0]);
        Assert.All(written, v => Assert.True(v >= shown));
        Assert.Equal(shown.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), text.Text);
        Assert.True(restarted.IsPlaying);
    }

    [Fact]
    public void A_count_that_ends_is_forgotten_so_the_next_starts_from_its_own_origin()
    {
        var text = NewText();
        OnTwnValue_Func(text, 0, 1000, 0.2f);
        // Twenty frames outlast the 0.2 seconds, so the first count has ended. The next one begins
        // at its own 300, not at the 1,000 still on the text.
        host.RunFrames(20);
        Assert.Equal("1,000", text.Text);

        var written = new List<int>();
        OnTwnValue_Func(text, 300, 400, 0.2f, written.Add);
        host.RunFrame(0);
        Assert.Equal(300, written[0]);
    }

    [Fact]
    public void A_count_stopped_from_outside_still_lets_the_next_carry_on_from_the_number_shown()
    {
        var text = NewText();
        var first = OnTwnValue_Func(text, 0, 1000, 1f);
        host.RunFrames(31);
        // Killing the count leaves the number where it stood, and that number is still the start
        // of the next count, although 0 is passed as origin.
        first.Kill();
        var shown = text.Text;

        var written = new List<int>();
        OnTwnValue_Func(text, 0, 50, 1f, written.Add);
        host.RunFrame(0);
        Assert.Equal(shown, written[0].ToString("N0", System.Globalization.CultureInfo.InvariantCulture));
    }
}
