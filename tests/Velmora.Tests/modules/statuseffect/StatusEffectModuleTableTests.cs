/*
 * Checks the imported status-effect module table: its index from group to row keys, the parameters
 * read from a row, and the typed key that finds a row. Tests start a registry from the fixture's
 * tables and read the module table from it. Two tests use the same row to show that direct reads
 * and module caches treat a twice-listed parameter differently. The last one imports the sheet
 * itself with a settings text that must be refused.
 */
using Velmora.StatusEffect;
using Velmora.Tests.Data;
using Velmora.Tools.TableImport;

namespace Velmora.Tests.Modules.StatusEffects;

public sealed class StatusEffectModuleTableTests : IDisposable
{
    readonly TableFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// Starts a registry on each call, so a test that needs two tables to agree must keep the
    /// registry itself, as the type test does.
    /// </summary>
    static DB_StatusEffectModuleDataGroup Started() => TableFixture.Started().GetStatusEffectModule!;

    [Fact]
    public void The_importer_stores_each_groups_keys_in_sheet_order_and_leaves_blank_groups_out()
    {
        var table = Started();

        Assert.True(table.TryGetGroupIdToKeyList_Func("G_Ice", out var keys));
        Assert.Equal(["M_Ice_Timer", "M_Ice_Slow"], keys);
        // The complete list of groups is compared, so a blank group stored as an extra entry would
        // fail here as well as in the lookup below.
        Assert.Equal(["G_Ice", "G_Final", "G_Twice"], table.groupIdToKeyListDic.Keys);
        Assert.False(table.TryGetGroupIdToKeyList_Func("G_Absent", out var none));
        Assert.Null(none);
        Assert.False(table.TryGetGroupIdToKeyList_Func("", out _));
    }

    [Fact]
    public void A_row_reads_its_kind_keys_and_parameters_the_first_of_a_twice_listed_key_winning()
    {
        // This row lists the damage parameter twice, with 1 first and 5 last.
        var row = Started().GetData_Func("M_Twice")!;

        Assert.Equal((StatusEffectModuleType.Function, "", "G_Twice"), (row.GetModuleType, row.SlotID, row.GetGroupID));
        Assert.Equal(row.GetModuleKey, row.FunctionKey);
        Assert.Equal(1f, row.GetFloat_Func("ContinuousDamageFixed_DamageValue"));
        // Both entries stay in the array; a read by key simply stops at the first, which is why
        // the value above is 1.
        Assert.Equal(2, row.GetFloatParamArr.Count());
        Assert.Equal(2, row.GetInt_Func(Velmora.StatusEffect.StatusEffect_Script.ParamKey_MaxStack));
        // A missing parameter does not throw: it reads as an empty string, zero or false, so
        // callers cannot tell it from one stored with that value.
        Assert.Equal(("", new Infinite(0), false), (row.GetString_Func("Absent"), row.GetInfinite_Func("Absent"), row.GetBool_Func("Absent")));
    }

    [Fact]
    public void A_cache_seeded_from_a_row_keeps_the_last_of_a_twice_listed_key()
    {
        var group = new Velmora.ModuleSystem.ModuleCacheDataGroup();
        group.AddStatusEffectModule_Func(Started().GetData_Func("M_Twice"));

        Assert.True(group.TryGetStatusEffectModuleData_Func("G_Twice", out var caches));
        // The cache is filled entry by entry and the later value replaces the earlier, so it holds
        // 5 where the row itself answers 1.
        Assert.Equal(5f, caches[0].GetFloat_Func("ContinuousDamageFixed_DamageValue"));
    }

    [Theory]
    [InlineData("M_Ice_Timer", 3)]
    [InlineData("M_Final_Slow", 8)]
    [InlineData("M_Twice", 0)]
    public void A_rows_type_is_the_status_effect_tables_type_of_its_group_read_on_every_call(string _key, int _type)
    {
        var registry = TableFixture.Started();
        var row = registry.GetStatusEffectModule!.GetData_Func(_key)!;

        Assert.Equal(_type, row.GetStatusEffectType.ID);
        // Changes the status-effect table behind the row's back. A row that remembered its first
        // answer would still return the old type on the next line.
        registry.GetStatusEffect!.keyToStatusEffectTypeDic[row.groupID] = new StatusEffectType(42);
        Assert.Equal(42, row.GetStatusEffectType.ID);
    }

    [Fact]
    public void The_registry_hands_out_the_module_table_and_its_typed_key_resolves_a_row()
    {
        var registry = TableFixture.Started();

        Assert.Same(registry.statusEffectModule, registry.GetStatusEffectModule);
        // The typed key is given no registry, so it depends on the one started above.
        Assert.Equal("M_Final_Slow", new StatusEffectModuleKey("M_Final_Slow").GetData!.Key);
        Assert.Null(new StatusEffectModuleKey("").GetData);
    }

    [Fact]
    public void A_settings_file_cannot_write_the_stored_group_index()
    {
        // The settings text names the index that the importer builds from the sheet. The import
        // must stop with an error that names the field, so the stored index cannot disagree with
        // the rows.
        var fault = Assert.Throws<TableImportException>(() => TableImporter.ImportSheet("StatusEffectModule",
            File.ReadAllText(Path.Combine(TableFixture.SheetFolder, "StatusEffectModule.csv")), """{ "groupIdToKeyListDic": {} }"""));

        Assert.Contains("groupIdToKeyListDic", fault.Message);
    }
}
