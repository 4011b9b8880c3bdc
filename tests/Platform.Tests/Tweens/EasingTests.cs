/*
 * Checks the easing curves by their end points, their symmetry and single known values. Curves
 * feeds each enum value except Unset to the end point test, so a newly added curve is covered
 * there without further work; the symmetry and value tests list their cases by hand and need a new
 * line for it.
 */
using Platform;

namespace Platform.Tests.Tweens;

public sealed class EasingTests
{
    /// <summary>
    /// Unset is left out because Evaluate throws for it, as the last test shows.
    /// </summary>
    public static TheoryData<Ease> Curves()
    {
        var data = new TheoryData<Ease>();
        foreach (var e in Enum.GetValues<Ease>())
            if (e != Ease.Unset) data.Add(e);
        return data;
    }

    [Theory, MemberData(nameof(Curves))]
    public void Every_curve_starts_at_zero_and_ends_at_one(Ease ease)
    {
        // Compared without tolerance, so a curve must return exactly 0 and 1 at its ends. Times
        // outside that range give the nearest end value: -0.5 gives 0 and 1.5 gives 1.
        Assert.Equal(0f, Easing.Evaluate(ease, 0));
        Assert.Equal(1f, Easing.Evaluate(ease, 1));
        Assert.Equal(0f, Easing.Evaluate(ease, -0.5f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1.5f));
    }

    [Theory]
    [InlineData(Ease.InSine, Ease.OutSine)]
    [InlineData(Ease.InQuad, Ease.OutQuad)]
    [InlineData(Ease.InCubic, Ease.OutCubic)]
    [InlineData(Ease.InQuart, Ease.OutQuart)]
    [InlineData(Ease.InQuint, Ease.OutQuint)]
    [InlineData(Ease.InExpo, Ease.OutExpo)]
    [InlineData(Ease.InCirc, Ease.OutCirc)]
    [InlineData(Ease.InBack, Ease.OutBack)]
    [InlineData(Ease.InElastic, Ease.OutElastic)]
    [InlineData(Ease.InBounce, Ease.OutBounce)]
    public void An_out_curve_is_its_in_curve_turned_about_the_middle(Ease into, Ease outOf)
    {
        // For InQuad at 0.25 the value is 0.0625; OutQuad at 0.75 is 0.9375, and 1 - 0.9375 is the
        // same.
        foreach (float t in new[] { 0.1f, 0.25f, 0.4f, 0.6f, 0.9f })
            Assert.Equal(Easing.Evaluate(into, t), 1 - Easing.Evaluate(outOf, 1 - t), 4);
    }

    [Theory]
    [InlineData(Ease.InOutSine)]
    [InlineData(Ease.InOutQuad)]
    [InlineData(Ease.InOutCubic)]
    [InlineData(Ease.InOutQuart)]
    [InlineData(Ease.InOutQuint)]
    [InlineData(Ease.InOutExpo)]
    [InlineData(Ease.InOutCirc)]
    [InlineData(Ease.InOutBack)]
    [InlineData(Ease.InOutElastic)]
    [InlineData(Ease.InOutBounce)]
    public void An_in_out_curve_passes_the_middle_at_half_time_and_is_point_symmetric(Ease ease)
    {
        Assert.Equal(0.5f, Easing.Evaluate(ease, 0.5f), 4);
        // Values at equal distances from the middle add up to one: InOutCubic gives 0.0625 at 0.25
        // and 0.9375 at 0.75.
        foreach (float t in new[] { 0.1f, 0.2f, 0.35f, 0.45f })
            Assert.Equal(1f, Easing.Evaluate(ease, t) + Easing.Evaluate(ease, 1 - t), 4);
    }

    /// <summary>
    /// Worked from the formulas: InExpo at 0.5 is 2 to the power -5 = 0.03125, and InCirc at 0.6 is
    /// 1 - sqrt(1 - 0.36) = 0.2. Back and elastic curves may leave the range 0 to 1 on the way,
    /// here -0.0877 and 1.25, so callers cannot rely on results staying inside it.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.InQuint, 0.5f, 0.03125f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.InCirc, 0.6f, 0.2f)]
    [InlineData(Ease.InBack, 0.5f, -0.08770f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.OutElastic, 0.1f, 1.25f)]
    public void Curves_take_their_known_values(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    /// <summary>
    /// A caller has to replace Unset with a real curve before evaluating; there is no silent
    /// fallback to linear.
    /// </summary>
    [Fact]
    public void Unset_has_no_curve_of_its_own() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => Easing.Evaluate(Ease.Unset, 0.5f));
}
