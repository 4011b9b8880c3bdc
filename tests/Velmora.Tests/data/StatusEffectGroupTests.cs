/*
 * Looks up status effects in the fixture tables by module group, type and key, through the group
 * class and through its IDB_StatusEffect view, and checks the asset settings stored beside the
 * rows. The fixture field must be in place first: its constructor lays out the resource root from
 * which the static Started() loads the registry. xUnit builds a new instance for each case, so an
 * index cleared in one test does not carry over to the next.
 */
using Velmora.StatusEffect;

namespace Velmora.Tests.Data;

public sealed class StatusEffectGroupTests : IDisposable
{
    readonly TableFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    static DB_StatusEffectDataGroup Started() => TableFixture.Started().GetStatusEffect!;

    [Theory]
    [InlineData("G_Ice", 5, "SE_Speed")]
    [InlineData("G_Ice", 3, "SE_Chill")]
    [InlineData("G_Ice", 4, null)]
    [InlineData("G_Other", 5, "SE_Speed_Other")]
    [InlineData("G_None", 5, null)]
    public void Both_module_group_lookups_give_the_first_row_of_the_group_and_type(string group, int type, string? key)
    {
        var effects = Started();
        IDB_StatusEffect framework = TableFixture.Started().GetStatusEffect_C!;

        Assert.Equal(key != null, effects.TryGetDataByModuleGroupID_Func(group, type, out var own));
        Assert.Equal(key != null, framework.TryGetDataByModuleGroupID_Func(group, type, out var walked));
        Assert.Equal(key, ((StatusEffectData?)own)?.Key);
        // Both forms must hand out the same row object, not equal copies; on a miss both out
        // values are null, which Same accepts.
        Assert.Same(own, walked);
    }

    [Fact]
    public void The_framework_form_walks_the_rows_so_it_answers_even_without_the_index()
    {
        var effects = Started();
        // Clearing the dictionary removes the index but leaves the rows, which separates the two
        // forms: one reads the index, the other the rows.
        effects.statusEffectModuleGroupIdToStatusEffectDataListDic.Clear();

        Assert.False(effects.TryGetDataByModuleGroupID_Func("G_Ice", 5, out _));
        Assert.True(((IDB_StatusEffect)effects).TryGetDataByModuleGroupID_Func("G_Ice", 5, out var data));
        Assert.Equal("G_Ice", data.StatusEffectModuleGroupID);

        // Run twice to show that the index is rebuilt, not appended to: G_Ice has two rows, so
        // appending would give 4.
        effects.Init_Func();
        effects.Init_Func();
        Assert.Equal(2, effects.statusEffectModuleGroupIdToStatusEffectDataListDic["G_Ice"].Count);
    }

    [Fact]
    public void A_row_shows_the_framework_its_type_group_overlap_stack_and_priority()
    {
        Assert.True(Started().TryGetData_Func("SE_Speed", out IStatusEffectData? row));

        Assert.Equal((5, "G_Ice", StatusEffectOverlapType.Stack, 5, 20),
            (row.StatusEffectType.ID, row.StatusEffectModuleGroupID, row.OverlapType, row.MaxStack, row.VisualPriority));
        Assert.False(Started().TryGetData_Func("", out IStatusEffectData? _));
    }

    [Theory]
    [InlineData(5, "SE_Speed")]
    [InlineData(8, "SE_Final")]
    [InlineData(6, null)]
    public void A_type_finds_its_first_row(int type, string? key)
    {
        Assert.Equal(key != null, Started().TryGetDataByStatusEffectType_Func(type, out var data));
        Assert.Equal(key, ((StatusEffectData?)data)?.Key);
    }

    [Theory]
    [InlineData("G_Ice", 3)]
    [InlineData("G_Final", 8)]
    [InlineData("G_Other", 0)]
    [InlineData(null, 0)]
    public void A_module_group_maps_to_its_type_and_an_unmapped_one_to_type_0(string? key, int type)
    {
        // G_Other gives 0 although the table has a row of type 5 in that group, so the answer
        // comes from a separate mapping and not from the rows' group column.
        Assert.Equal(type, Started().GetStatusEffectType_Func(key).ID);
    }

    [Fact]
    public void The_airborne_settings_and_the_frozen_look_by_body_size_come_from_the_asset()
    {
        var effects = Started();

        Assert.Equal((10f, 1.5f), (effects.airborneData.speed, effects.airborneData.knockbackMultiplier));
        Assert.Equal("circle", global::Extension_C.GetViewData_Func(CharacterView_Script.BodySize.Small)?.frozenSprite?.Get()?.Name);
        Assert.Null(global::Extension_C.GetViewData_Func(CharacterView_Script.BodySize.Large));
        Assert.Equal("SE_Chill", new StatusEffectKey("SE_Chill").GetData?.Key);
        Assert.Equal("LU_W3", new HeroLvUpKey("LU_W3").GetData?.Key);
    }
}
