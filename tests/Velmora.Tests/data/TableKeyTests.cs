/*
 * Checks the typed keys, which wrap a row's text and find the row through GetData. A key receives
 * no registry and reaches the global one by itself, so the fixture has to lay out the tables
 * before a key is resolved.
 */
using Platform;

namespace Velmora.Tests.Data;

public sealed class TableKeyTests : IDisposable
{
    readonly TableFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData(null)]
    [InlineData("rune_rare_a")]
    [InlineData("Rune_Missing")]
    public void A_blank_unknown_or_differently_cased_key_names_no_row_and_keeps_its_text(string? text)
    {
        var key = new RuneKey(text);

        Assert.Null(key.GetData);
        Assert.Equal(text, key.GetKey);
        // Converting to string returns the stored text unchanged, null included, so a key that
        // finds nothing can still be reported by its text.
        Assert.Equal(text, (string?)key);
    }

    [Fact]
    public void A_key_resolves_before_start_up_and_two_keys_of_one_text_give_one_row()
    {
        // Started() has not run yet, so resolving the key must load the table by itself.
        var before = new RuneKey("Rune_Rare_A").GetData;

        Assert.NotNull(before);
        Assert.Same(before, new RuneKey("Rune_Rare_A").GetData);
        TableFixture.Started();
        // Start-up must keep the rows already loaded; otherwise code holding an earlier row would
        // differ from later lookups.
        Assert.Same(before, new RuneKey("Rune_Rare_A").GetData);
    }

    [Fact]
    public void Every_key_class_resolves_in_its_own_table()
    {
        TableFixture.Started();

        Assert.Equal("Ads_Break", new AdsKey("Ads_Break").GetData?.Key);
        Assert.Equal("D_Main", new DefineKey("D_Main").GetData?.Key);
        Assert.Equal("EventLog_Stage_Victory", new EventLogKey("EventLog_Stage_Victory").GetData?.Key);
        Assert.Equal("Gacha_Epic", new GachaKey("Gacha_Epic").GetData?.Key);
        Assert.Equal("Goods_Gem", new GoodsKey("Goods_Gem").GetData?.Key);
        Assert.Equal("H_Mage", new HeroKey("H_Mage").GetData?.Key);
        Assert.Equal("Lo_Greeting", new LocalizeKey("Lo_Greeting").GetData?.Key);
        Assert.Equal("M_Water", new MonsterKey("M_Water").GetData?.Key);
        Assert.Equal("P_Fire", new ProjectileKey("P_Fire").GetData?.Key);
        Assert.Equal("R_Gem", new RewardKey("R_Gem").GetData?.Key);
        Assert.Equal("S_Mage_2", new SkillOptionKey("S_Mage_2").GetData?.Key);
        Assert.Equal("Stage_2", new StageKey("Stage_2").GetData?.Key);
        Assert.Equal("SM_1_Water", new StageMonsterKey("SM_1_Water").GetData?.Key);
        Assert.Equal("L3", new StrongholdLvUpKey("L3").GetData?.Key);
        // P_Fire exists in the projectile table, as shown above, so null proves that a hero key
        // searches only the heroes.
        Assert.Null(new HeroKey("P_Fire").GetData);
    }

    [Fact]
    public void A_key_is_stored_in_an_asset_as_its_text()
    {
        var json = Json.Serialize(new LocalizeKey("Lo_Greeting"));

        // Only the text is written, not the resolved row; a sheet's settings use the same form for
        // their keys.
        Assert.Equal("""{"key":"Lo_Greeting"}""", json);
        Assert.Equal("Lo_Greeting", Json.Deserialize<LocalizeKey>(json)!.GetKey);
    }
}
