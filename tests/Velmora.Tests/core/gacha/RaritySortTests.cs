/*
 * Checks the ladder order that RaritySort gives hero records. One test hands Sort_Func a list and
 * reads the order back from that same list, so the sort has to work in place. The other scripts
 * the random draws and lets Start draw, sort and log in one run.
 */
using Platform;
using Velmora.Trash;

namespace Velmora.Tests.Core.Gacha;

public sealed class RaritySortTests
{
    static List<RaritySort.hero_dic_info> Records(params string[] rarities) =>
        rarities.Select(r => new RaritySort.hero_dic_info(r)).ToList();

    /// <summary>
    /// In the third case sss counts as unknown because letter case matters, so it stays ahead of S.
    /// </summary>
    [Theory]
    [InlineData("B,SSS,A", "SSS,A,B")]
    [InlineData("D,X,SS,D,AAA", "X,SS,AAA,D,D")]
    [InlineData("sss,S", "sss,S")]
    public void Records_sort_up_the_ladder_with_unknown_rarities_first(string rarities, string sorted)
    {
        var sort = new RaritySort();
        var list = Records(rarities.Split(','));
        sort.Sort_Func(list);
        Assert.Equal(sorted, string.Join(",", list.Select(r => r.rarity)));
    }

    [Fact]
    public void Start_draws_ten_records_sorts_and_logs_them()
    {
        using var engine = new ScriptedEngine();
        using var log = new LogCapture();
        // The draws hold 0 and 5 twice, which shows up as the doubled SSS and B in the sorted
        // result.
        engine.Random.Ints(7, 0, 5, 5, 2, 1, 3, 6, 4, 0);
        var sort = new RaritySort();
        sort.Start();

        Assert.Equal("SSS,SSS,SS,S,AAA,A,B,B,C,D", string.Join(",", sort.hero_Dic_Info_Item!.Select(r => r.rarity)));
        Assert.All(engine.Random.IntRanges, range => Assert.Equal((0, 8), range));
        Assert.Equal(10, log.Lines.Count);
        Assert.Equal((LogLevel.Info, "0 / SSS"), log.Lines[0]);
        Assert.Equal((LogLevel.Info, "9 / D"), log.Lines[9]);
    }
}
