/*
 * Checks the calculator's static functions against the fixture tables, which the helpers read
 * through the database singleton. The world field is therefore needed even where a test never
 * names it: xUnit creates a new instance for each test, and the field loads the tables first. The
 * level is passed to the calculator as an argument, so the warrior's own level 1 matters just for
 * the comparison with the rebuilt caches.
 */
using Velmora.ModuleSystem;

namespace Velmora.Tests.Outgame.HeroProgression;

/// <summary>The parameter values the hero screens show at a level, over the hero fixture.</summary>
public sealed class HeroStatCalculatorTests : IDisposable
{
    readonly HeroWorld world = new(0, (HeroType.Warrior, 1, 0));

    public void Dispose() => world.Dispose();

    static HeroData Hero(HeroType _heroType) => DataBase_Manager.Instance!.GetHero!.GetData_Func(_heroType)!;

    /// <summary>
    /// Throws on an unknown key, so a mistyped key fails as such and not as a wrong value.
    /// </summary>
    static ProjectileModuleData Module(string _key) =>
        DataBase_Manager.Instance!.GetProjectileModule!.TryGetData_Func(_key, out ProjectileModuleData? row) ? row : throw new KeyNotFoundException(_key);

    [Fact]
    public void The_module_key_is_the_given_one_else_the_first_of_the_heros_base_group_else_none()
    {
        Assert.Equal("S_Hit", HeroStatCalculator.GetModuleKey_Func(Hero(HeroType.Warrior), "S_Hit"));
        // A key of blanks counts as not given, like null.
        Assert.Equal("B_Move", HeroStatCalculator.GetModuleKey_Func(Hero(HeroType.Warrior), " "));
        Assert.Equal("B_Move", HeroStatCalculator.GetModuleKey_Func(Hero(HeroType.Warrior), null));
        Assert.Null(HeroStatCalculator.GetModuleKey_Func(Hero(HeroType.Assassin), ""));
    }

    [Theory]
    [InlineData("CommonHandler_Damage", 10f)]
    // No float parameter of the key: the int one.
    [InlineData("CommonHandler_HitCount", 3f)]
    [InlineData("Nothing", 0f)]
    [InlineData("", 0f)]
    public void The_base_value_is_the_rows_float_parameter_else_its_int_parameter_else_0(string _paramKey, float _expected) =>
        Assert.Equal(_expected, HeroStatCalculator.GetBaseParamValue_Func(Module("B_Hit"), _paramKey));

    /// <summary>
    /// The base 10 becomes 20 at level 1 and 25 at level 3. Levels below 1 apply no row, and level
    /// 9 keeps the last value reached.
    /// </summary>
    [Theory]
    [InlineData(-1, 10f)]
    [InlineData(0, 10f)]
    [InlineData(1, 20f)]
    [InlineData(2, 20f)]
    [InlineData(3, 25f)]
    [InlineData(9, 25f)]
    public void The_value_at_a_level_merges_the_rows_naming_the_module_in_level_order(int _level, float _expected) =>
        Assert.Equal(_expected, HeroStatCalculator.GetParamValue_Func(HeroType.Warrior, Module("B_Hit"), "CommonHandler_Damage", _level));

    [Fact]
    public void Displayed_values_skip_blank_key_rows_int_parameters_and_other_heroes_rows()
    {
        // The rebuild gives every base module the blank-key bonus; the display does not count it.
        Assert.Equal(0f, HeroStatCalculator.GetParamValue_Func(HeroType.Warrior, Module("B_Hit"), "Lv_Bonus", 6));
        // Index 1 is the handler in the base group's list. The fallback of -1 makes a missing
        // group fail the comparison.
        Assert.Equal(1f, world.heroes.GetCachedModuleContainer_Func(HeroType.Warrior)!
            .TryGetProjectileModuleData_Func("G_Base", out var modules) ? modules[1].GetFloat_Func("Lv_Bonus") : -1f);
        Assert.Equal(3f, HeroStatCalculator.GetParamValue_Func(HeroType.Warrior, Module("B_Hit"), "CommonHandler_HitCount", 3));
        // The warrior would show 25 at this level; the archer stays at the base 10.
        Assert.Equal(10f, HeroStatCalculator.GetParamValue_Func(HeroType.Archer, Module("B_Hit"), "CommonHandler_Damage", 3));
        Assert.Equal(7f, HeroStatCalculator.GetParamValue_Func(HeroType.Warrior, Module("S_Hit"), "CommonHandler_Damage", 2));
    }

    /// <summary>
    /// With value 2 and parameter 3, Multiply gives 2 x (1 + 3) = 8. An undefined merge type leaves
    /// the 2 unchanged.
    /// </summary>
    [Theory]
    [InlineData(ModuleMergeType.Replace, 3f)]
    [InlineData(ModuleMergeType.Add, 5f)]
    [InlineData(ModuleMergeType.Multiply, 8f)]
    [InlineData((ModuleMergeType)7, 2f)]
    public void The_float_merge_rule_replaces_adds_or_multiplies_by_one_plus_the_parameter(ModuleMergeType _mergeType, float _expected) =>
        Assert.Equal(_expected, HeroOutgameSystem_Manager.ApplyMergeType_Func(2f, 3f, _mergeType));
}
