/*
 * Checks the extension methods that turn an enum value or a table row into a text key, a finished
 * text, a grade or a reward row. They take no registry argument, so a test starts the tables
 * first, and starts localisation as well when it expects finished text in a given language. The
 * lobby tab keys need neither.
 */
namespace Velmora.Tests.Data;

public sealed class LookupTextTests : IDisposable
{
    const int Korean = 23, English = 10;

    readonly TableFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// The last case casts 25, which none of the named tabs here covers, and expects null, not an
    /// exception.
    /// </summary>
    [Theory]
    [InlineData(OutgameTabType.Shop, "Lo_LobbyMenu_Shop")]
    [InlineData(OutgameTabType.Hero, "Lo_LobbyMenu_Hero")]
    [InlineData(OutgameTabType.Battle, "Lo_LobbyMenu_Battle")]
    [InlineData(OutgameTabType.Stronghold, "Lo_LobbyMenu_Stronghold")]
    [InlineData(OutgameTabType.Warehouse, "Lo_LobbyMenu_Warehouse")]
    [InlineData(OutgameTabType.None, null)]
    [InlineData((OutgameTabType)25, null)]
    public void A_lobby_tab_has_its_text_key(OutgameTabType tab, string? key)
    {
        Assert.Equal(key, global::Extension_C.GetLczKey_Func(tab));
    }

    [Fact]
    public void A_description_is_filled_with_its_arguments_unless_the_first_is_blank()
    {
        var options = TableFixture.Started().GetSkillOption!;
        fixture.StartLocalisation(English);

        Assert.Equal("Plain description", global::Extension_C.GetDescLcz_Func(options.GetData_Func("S_Mage_1")!));
        // The format is "Slows by {1}% for {0}s", so the first argument is the duration and the
        // second the percentage.
        Assert.Equal("Slows by 50% for 3s", global::Extension_C.GetDescLcz_Func(options.GetData_Func("S_Mage_1_Up")!));
        // One blank first argument turns formatting off as a whole: the placeholders stay in the
        // text although the second argument, 50, is filled.
        var blankFirst = new SkillOptionData { descLczKey = "Lo_Skill_Format", descFormatParamArr = [" ", "50"] };
        Assert.Equal("Slows by {1}% for {0}s", global::Extension_C.GetDescLcz_Func(blankFirst));
        Assert.Equal("Mage", global::Extension_C.GetNameLcz_Func(options.GetData_Func("S_Mage_1")!));
    }

    [Fact]
    public void A_heroes_name_and_description_read_in_the_current_language_and_a_hero_without_a_row_is_an_error()
    {
        TableFixture.Started();
        fixture.StartLocalisation(Korean);

        Assert.Equal("마법사", global::Extension_C.GetNameLczStr_Func(HeroType.Mage));
        Assert.Equal("불꽃을 다룬다", global::Extension_C.GetDescLczStr_Func(HeroType.Mage));
        Assert.Throws<InvalidOperationException>(() => global::Extension_C.GetNameLczStr_Func(HeroType.Cleric));
    }

    [Theory]
    [InlineData("Gacha_Epic", GradeType.Epic)]
    [InlineData("Gacha_None", GradeType.None)]
    public void A_gacha_row_draws_the_grade_its_second_parameter_names(string key, GradeType grade)
    {
        Assert.Equal(grade, global::Extension_C.GetGradeType_Func(TableFixture.Started().GetGacha!.GetData_Func(key)!));
    }

    [Fact]
    public void Goods_find_their_reward_row_or_the_first_one()
    {
        var goods = TableFixture.Started().GetGoods!;

        Assert.Equal("R_Gem", global::Extension_C.GetRewardData_Func(goods.GetData_Func("Goods_Gem")!)?.Key);
        // R_Gold is the first row of the reward table, so this is the result of a lookup that
        // falls back.
        Assert.Equal("R_Gold", global::Extension_C.GetRewardData_Func(goods.GetData_Func("Goods_Gold")!)?.Key);
    }
}
