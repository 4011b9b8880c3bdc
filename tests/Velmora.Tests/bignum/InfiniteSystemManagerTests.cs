/*
 * Checks the settings behind number formatting: unit names, default precision and the long-form
 * threshold. The settings are reached through one shared Instance that Initialize replaces, so a
 * test that swaps them has to put the defaults back. Some tests use GameUnits in a using block for
 * this, and the empty-table test restores them itself; the framework tests rely on finding the
 * defaults in place.
 */
namespace Velmora.Tests.Bignum;

public class InfiniteSystemManagerTests
{
    /// <summary>
    /// Units count like spreadsheet columns, without a zero letter. Six single letters take ids 0
    /// to 5, the 36 pairs take 6 to 41, and 42 starts the triples.
    /// </summary>
    [Theory]
    [InlineData(0, "K")]
    [InlineData(5, "E")]
    [InlineData(6, "KK")]
    [InlineData(7, "KM")]
    [InlineData(11, "KE")]
    [InlineData(12, "MK")]
    [InlineData(41, "EE")]
    [InlineData(42, "KKK")]
    [InlineData(43, "KKM")]
    public void Game_units_are_numbered_bijectively(int id, string unit)
    {
        using var units = new GameUnits();
        Assert.Equal(unit, InfiniteSystemManager.Instance.GetDigitUnit(id));
        // This overload appends to the text it is given, so the leading x must survive.
        string appended = "x";
        new GameSystem_Manager.InfiniteDefaultSetting().GetDigitUnit(id, ref appended);
        Assert.Equal("x" + unit, appended);
    }

    /// <summary>
    /// With 26 letters the pairs begin at 26 and end at 26 + 676 - 1 = 701.
    /// </summary>
    [Theory]
    [InlineData(0, "A")]
    [InlineData(25, "Z")]
    [InlineData(26, "AA")]
    [InlineData(701, "ZZ")]
    [InlineData(702, "AAA")]
    public void Framework_units_are_the_alphabet(int id, string unit) =>
        Assert.Equal(unit, InfiniteSystemManager.Instance.GetDigitUnit(id));

    [Fact]
    public void Framework_defaults_are_made_on_first_use()
    {
        var settings = InfiniteSystemManager.Instance;
        Assert.Equal(1, settings.DefaultPoint);
        Assert.Equal((3, 999), (settings.LongDataValue.longDigit, settings.LongDataValue.longValue));
        Assert.Same(settings, InfiniteSystemManager.Instance);
    }

    [Fact]
    public void Initialize_replaces_the_settings()
    {
        using var units = new GameUnits();
        var settings = InfiniteSystemManager.Instance;
        Assert.Equal(1, settings.DefaultPoint);
        Assert.Equal((2, 99), (settings.LongDataValue.longDigit, settings.LongDataValue.longValue));
        // One decimal is shown under these settings, and a zero decimal is dropped, as the next
        // line's 1P shows.
        Assert.Equal("1.5M", "1,500,000".ToInfinite().ToString());
        Assert.Equal("1P", "1,000,000,000,000,000".ToInfinite().ToString());
    }

    [Fact]
    public void An_empty_unit_table_fails_clearly()
    {
        InfiniteSystemManager.Initialize(new NoUnits());
        try
        {
            // Values below 1000 need no unit, so the empty table matters only from the thousands
            // on.
            Assert.Equal("5", new Infinite(5).ToString());
            var error = Assert.Throws<InvalidOperationException>(() => new Infinite(5000).ToString());
            Assert.Contains("unit table is empty", error.Message);
        }
        finally
        {
            // Runs even when an assertion fails; otherwise the empty table would stay in the
            // shared Instance and break later formatting.
            InfiniteSystemManager.Initialize(new InfiniteSystemManager.DefaultSetting());
        }
    }

    /// <summary>
    /// The limit is int.MaxValue times 1000 for each digit above 1. The rows sit exactly on it and
    /// one unit above, and being equal does not count as bigger.
    /// </summary>
    [Theory]
    [InlineData("2,147,483,647", 1, false)]
    [InlineData("2,147,483,648", 1, true)]
    [InlineData("2,147,483,647,000", 2, false)]
    [InlineData("2,147,483,647,001", 2, true)]
    public void IsBiggerThanIntMax_scales_the_int_limit_by_thousands(string value, int setDigit, bool bigger)
    {
        var v = value.ToInfinite();
        Assert.Equal(bigger, InfiniteSystemManager.Instance.IsBiggerThanIntMax(ref v, setDigit));
    }

    /// <summary>
    /// Overrides only the unit table, so the other settings stay at their defaults.
    /// </summary>
    sealed class NoUnits : InfiniteSystemManager.DefaultSetting
    {
        public override string[] GetDigitUnitArr() => Array.Empty<string>();
    }
}
