/*
 * Checks the members that rows compute from their own columns, and that columns arrive from the
 * test tables with the right values. Most tests take a row from a group of the started registry
 * and read it; a few build a record directly where no table is needed. Rows that refer to another
 * table, such as a hero to its projectile or goods to an ad, resolve that reference through the
 * started tables.
 */
using Velmora.Effect;
using Velmora.Purchase;
using Velmora.SDK.Ads;

namespace Velmora.Tests.Data;

public sealed class RowRecordTests : IDisposable
{
    readonly TableFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// Only English and Korean are handed out: the Japanese column is loaded, yet no case here
    /// returns it. Language 22 gets the same Korean text as 23, while 43 gives null, so a caller
    /// must expect a missing text.
    /// </summary>
    [Theory]
    [InlineData(10, "Hello")]
    [InlineData(43, null)]
    [InlineData(22, "안녕")]
    [InlineData(23, "안녕")]
    public void A_text_row_gives_english_to_english_nothing_to_the_current_language_marker_and_korean_to_the_rest(int language, string? text)
    {
        var row = TableFixture.Started().GetLocalize!.GetData_Func("Lo_Greeting")!;

        Assert.Equal("こんにちは", row.ja);
        Assert.Equal(text, row.GetLczStr_Func(language));
    }

    /// <summary>
    /// Normal and None share the electric effect, which makes it the default for an element without
    /// an effect of its own.
    /// </summary>
    [Theory]
    [InlineData(ElementType.Fire, EffectKey.HeroSpawn_Fire)]
    [InlineData(ElementType.Water, EffectKey.HeroSpawn_Water)]
    [InlineData(ElementType.Grass, EffectKey.HeroSpawn_Grass)]
    [InlineData(ElementType.Electric, EffectKey.HeroSpawn_Eletric)]
    [InlineData(ElementType.Normal, EffectKey.HeroSpawn_Eletric)]
    [InlineData(ElementType.None, EffectKey.HeroSpawn_Eletric)]
    public void A_heroes_spawn_effect_follows_its_element(ElementType element, int effect)
    {
        Assert.Equal(effect, new HeroData { elementType = element }.GetSpawnEffectKey_Func().ID);
    }

    [Fact]
    public void Hero_rows_carry_every_column_and_find_their_projectile_or_the_first_one()
    {
        var heroes = TableFixture.Started().GetHero!;
        var warrior = heroes.GetData_Func(HeroType.Warrior)!;

        Assert.Equal((ElementType.Fire, 1.2f, 3f, TargetingType.Nearest, true), (warrior.elementType, warrior.atkInterval, warrior.range, warrior.targetingType, warrior.isKeepTarget));
        Assert.Equal([MonsterType.NormalCommon, MonsterType.WaterCommon], warrior.priorityTargetTypeArr);
        Assert.Equal("Skeletons/Hero", warrior.skeletonAsset?.Path);
        Assert.Equal("square", warrior.iconSprite?.Get()?.Name);
        // The second stat has an empty module key and is still kept, in column order.
        Assert.Equal([("Linear", "MovementSpeed"), ("", "CommonHandler_Damage")], warrior.heroStatDataArr.Select(s => (s.projectileModuleKey, s.paramKey)));
        Assert.Equal("P_Fire", warrior.GetProjectileData_Func()?.Key);
        // P_Arrow is the first projectile row, which a hero gets when its key finds none.
        Assert.Equal("P_Arrow", heroes.GetData_Func("H_Archer_First")!.GetProjectileData_Func()?.Key);
    }

    [Fact]
    public void Stage_rows_carry_their_elite_spawns_and_reward_keys()
    {
        var stage = TableFixture.Started().GetStage!.GetData_Func("Stage_1")!;

        var elite = Assert.Single(stage.eliteStageMonsterArr);
        Assert.Equal(("M_Common", 0.5f, 2f), (elite.monsterKey, elite.spawnRatio, elite.hpScale));
        Assert.Equal(["R_Gold"], stage.rewardKeyArr);
        Assert.Equal(["R_Gem"], stage.fixedRewardKeyArr);
        Assert.Equal(3, TableFixture.Started().GetStageMonster!.GetData_Func("SM_1_Common")!.GetWeight);
    }

    [Fact]
    public void Goods_are_priced_in_their_currency_and_an_ad_option_pays_with_its_ads_row()
    {
        var registry = TableFixture.Started();
        // Read through the interface, because that is the view of goods these assertions are
        // about: key, currency, cost and options.
        IPurchase<Infinite> gem = registry.GetGoods!.GetData_Func("Goods_Gem")!;

        Assert.Equal(("Goods_Gem", WealthType.Dia), (gem.GetKey, gem.GetWealthType));
        Assert.True(gem.GetCost.IsEmpty);
        var option = Assert.Single(gem.GetPurchaseOptionArr);
        Assert.Equal(PurchaseOptionType.Ads, option.GetOptionType);
        var ad = Assert.IsAssignableFrom<IAdsOptionData>(option.GetOptionData);
        Assert.Equal((AdType.Rewarded, PurchaseOptionType.Ads), (ad.GetAdType, ((IOptionData)ad).GetOptionType));
        Assert.Equal(new Infinite(250), registry.GetGoods!.GetData_Func("Goods_Gold")!.GetCost);
    }

    [Fact]
    public void A_blank_option_type_is_none_with_no_option_data_and_an_unknown_one_is_an_error()
    {
        var blank = TableFixture.Started().GetGoods!.GetData_Func("Goods_Gold")!.goodsOptionDataArr.Single();

        // The raw strings are checked first to show that "x" is really present as the data key;
        // with a blank type it is not resolved, and the option data is null.
        Assert.Equal(("", "x"), (blank.goodsOptionTypeStr, blank.dataKey));
        Assert.Equal(PurchaseOptionType.None, blank.GetOptionType);
        Assert.Null(blank.GetOptionData);
        // The failure comes when the property is read, not when the record is built.
        Assert.Throws<ArgumentException>(() => new GoodsOptionData { goodsOptionTypeStr = "Video" }.GetOptionType);
    }

    [Fact]
    public void A_made_reward_names_no_rune_and_the_default_one_names_rune_0()
    {
        // The constructor sets the rune ID to -1, but a default value skips the constructor and
        // leaves 0. Code that tests for "no rune" by -1 therefore takes a default reward as naming
        // rune 0.
        var made = new RuntimeRewardData(RewardType.Wealth, "골드", new Infinite(3));

        Assert.Equal((RewardType.Wealth, "골드", new Infinite(3), -1L), (made.rewardType, made.rewardKey, made.quantity, made.runeID));
        Assert.Equal(0L, default(RuntimeRewardData).runeID);
    }
}
