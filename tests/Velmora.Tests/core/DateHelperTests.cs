/*
 * Pins the Velmora_Library helpers that move a moment on to a later day, weekday or month
 * boundary. Most inputs carry an afternoon or evening clock time, so a helper that let it through
 * would miss the midnight dates expected.
 */
namespace Velmora.Tests.Core;

public sealed class DateHelperTests
{
    /// <summary>
    /// A Monday, so Tuesday is the 11th, and asking for Monday again gives the 17th, not the 10th.
    /// </summary>
    static readonly DateTime Monday = new(2025, 3, 10, 15, 30, 0);

    [Theory]
    [InlineData(DayOfWeek.Monday, 17)]
    [InlineData(DayOfWeek.Tuesday, 11)]
    [InlineData(DayOfWeek.Sunday, 16)]
    [InlineData(DayOfWeek.Saturday, 15)]
    public void The_next_weekday_is_at_its_midnight_and_the_same_weekday_is_a_week_on(DayOfWeek day, int date)
    {
        Assert.Equal(new DateTime(2025, 3, date), Velmora_Library.GetNextDayOfWeek_Func(Monday, day));
    }

    [Theory]
    [InlineData(2025, 1, 31, 2025, 2)]
    [InlineData(2024, 12, 15, 2025, 1)]
    [InlineData(2024, 1, 31, 2024, 2)]
    public void The_next_beginning_of_month_is_day_one_at_midnight(int y, int m, int d, int ny, int nm)
    {
        var t = new DateTime(y, m, d, 18, 45, 0);
        Assert.Equal(new DateTime(ny, nm, 1), Velmora_Library.GetNextBeginningOfMonth_Func(t));
    }

    [Fact]
    public void Midnight_and_days_after()
    {
        Assert.Equal(new DateTime(2025, 3, 11), Velmora_Library.GetMidNight_Func(Monday));
        // Exactly midnight still moves on a full day instead of returning itself.
        Assert.Equal(new DateTime(2025, 3, 11), Velmora_Library.GetMidNight_Func(new DateTime(2025, 3, 10)));
        Assert.Equal(Velmora_Library.GetMidNight_Func(Monday), Velmora_Library.GetAfterDay_Func(Monday, 0, true));
        Assert.Equal(Monday.AddDays(3), Velmora_Library.GetAfterDay_Func(Monday, 3, false));
        // 10 plus 3 is the 13th, and the midnight that ends it belongs to the 14th.
        Assert.Equal(new DateTime(2025, 3, 14), Velmora_Library.GetAfterDay_Func(Monday, 3, true));
    }
}
