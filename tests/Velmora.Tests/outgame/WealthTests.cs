/*
 * Checks how the currency store reads, spends, earns and sets amounts over the saved list, and
 * when a missing currency gets a record. Each case starts with a single record of 60 Dia, a
 * counting save throttle and one listener without a type. Which calls create a record matters
 * throughout, because creating one reserves a save by itself.
 */
namespace Velmora.Tests.Outgame;

/// <summary>The currency store over the player's saved currency list.</summary>
public sealed class WealthTests : IDisposable
{
    readonly UserWorld world = new(_setup: s => s.defaultWealthDic = new() { [WealthType.Dia] = 60 });
    readonly List<string> heard = new();

    public WealthTests()
    {
        world.CountSaves();
        // Subscribing without a currency makes no immediate call, so the list is still empty when
        // a test begins.
        Wealth.Subscribe_QuantityChanged_Func((t, q) => heard.Add($"{t} {q.ToString()}"));
    }

    public void Dispose() => world.Dispose();

    global::UserSystem_Manager.Wealth Wealth => world.users.wealth;
    List<UserWealthData> Saved => world.Data.userWealthDataList;

    /// <summary>
    /// With 60 held, 59 leaves something over, 60 empties the record and is still allowed, and 61
    /// is refused with the 60 untouched.
    /// </summary>
    [Theory]
    [InlineData(59, true, false, 1)]
    [InlineData(60, true, true, 1)]
    [InlineData(61, false, false, 0)]
    public void A_spend_is_dry_run_first_and_changes_notifies_and_saves_only_when_it_fits(int _price, bool _isPaid, bool _isEmpty, int _saves)
    {
        bool paid = false;
        // The dry run gives the same answer as the real spend but reserves no save, although its
        // last two flags are set. The single callback expected at the end shows that it is silent
        // too.
        Assert.Equal(0, world.SavesOf(() => Assert.Equal(_isPaid, Wealth.TryOnSpend_Func(WealthType.Dia, _price, true, true, true))));
        Assert.Equal(new Infinite(60), Wealth.GetQuantity_Func(WealthType.Dia));
        Assert.Equal(_saves, world.SavesOf(() => paid = Wealth.TryOnSpend_Func(WealthType.Dia, _price, false, true, true)));

        Assert.Equal(_isPaid, paid);
        Assert.Equal(_isEmpty, Wealth.GetQuantity_Func(WealthType.Dia).IsEmpty);
        Assert.Equal(_isPaid ? [$"Dia {Wealth.GetQuantity_Func(WealthType.Dia).ToString()}"] : [], heard);
    }

    [Fact]
    public void A_currency_never_held_reads_as_a_new_zero_record_and_cannot_be_spent()
    {
        // Even a price of 0 is refused without a record, and the refusal does not create one.
        Assert.False(Wealth.TryOnSpend_Func(WealthType.Gold, 0, false, true, true));
        Assert.Single(Saved);
        // Merely reading the quantity adds the zero record, so this read reserves a save.
        Assert.Equal(1, world.SavesOf(() => Assert.True(Wealth.GetQuantity_Func(WealthType.Gold).IsEmpty)));
        var gold = Saved[^1];
        Wealth.TryOnEarn_Func(WealthType.Gold, 5, false, false);

        Assert.Equal((WealthType.Gold, new Infinite(5)), (gold.wealthType, gold.quantity));
        Assert.Empty(heard);
    }

    [Fact]
    public void Earning_a_new_currency_makes_its_record_which_reserves_a_save_even_unasked()
    {
        Assert.Equal(1, world.SavesOf(() => Wealth.TryOnEarn_Func(WealthType.BuildMaterial, 3, false, false)));
        // Here the third argument asks for the save and the fourth for the callbacks, the reverse
        // of the music and sound setters. The record exists by now, so nothing is saved and only
        // the total 6 is heard.
        Assert.Equal(0, world.SavesOf(() => Wealth.TryOnEarn_Func(WealthType.BuildMaterial, 3, false, true)));
        Assert.Equal(new Infinite(6), Saved[^1].quantity);
        Assert.Equal([$"BuildMaterial {new Infinite(6).ToString()}"], heard);
    }

    [Fact]
    public void A_subscription_for_a_type_calls_with_zero_without_making_a_record_and_set_quantity_needs_one()
    {
        Action<WealthType, Infinite> callback = (t, q) => heard.Add($"now {t} {q.IsEmpty}");
        Wealth.Subscribe_QuantityChanged_Func(callback, WealthType.Gold);
        // Gold still has no record, so this call neither stores the 9 nor notifies, despite both
        // flags.
        Wealth.SetQuantity_Func(WealthType.Gold, 9, true, true);

        Assert.Equal(["now Gold True"], heard);
        Assert.Single(Saved);
        Wealth.SetQuantity_Func(WealthType.Dia, 9, true, false);
        Assert.Equal(new Infinite(9), Saved[0].quantity);
    }

    [Fact]
    public void A_second_saved_record_of_one_currency_is_kept_but_the_first_is_used()
    {
        // The extra row goes to the front, giving Dia 7 and then Dia 60; the reload has to read 7
        // and keep both. If the text did not match, nothing would be inserted and the read would
        // give 60.
        var text = Platform.Json.Serialize(world.Data).Replace("\"userWealthDataList\":[", "\"userWealthDataList\":[{\"wealthType\":2,\"quantity\":{\"currentDigit\":1,\"values\":{\"_val1\":7}}},");
        using var reloaded = new UserWorld(_stored: text);

        Assert.Equal(new Infinite(7), reloaded.users.wealth.GetQuantity_Func(WealthType.Dia));
        Assert.Equal(2, reloaded.Data.userWealthDataList.Count(w => w.wealthType == WealthType.Dia));
        Assert.True(reloaded.clock.Logged(Platform.LogLevel.Error, "a second saved record of currency Dia"));
    }
}
