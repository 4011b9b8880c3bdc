/*
 * Checks how the projectile-module table answers lookups by row key, group key and parameter name,
 * and how its rows answer the same questions through the module contract. The constructor takes
 * the table from a registry started on a fixture, and most tests read that one table; a few build
 * a table or row in code where the case needs its own data. The fixture is a field initialiser, so
 * it exists before the constructor body asks for the started registry, and Dispose releases it
 * after each test.
 */
using Platform;
using Velmora.ModuleSystem;
using Velmora.Projectile;
using Velmora.StatusEffect;
using Velmora.Tests.Data;

namespace Velmora.Tests.Modules.Projectile;

/// <summary>The projectile-module table imported from the fixture sheet by the real importer and loaded as the game loads it.</summary>
public sealed class ProjectileModuleTableTests : IDisposable
{
    readonly TableFixture fixture = new();
    readonly DB_ProjectileModuleDataGroup table;

    public ProjectileModuleTableTests() => table = TableFixture.Started().GetProjectileModule!;

    public void Dispose() => fixture.Dispose();

    [Fact]
    public void Names_without_a_mapping_give_white_key_0_and_type_0_and_mapped_names_their_values()
    {
        // "Blue" is the unmapped name here: a miss gives opaque white, while the mapped "Red"
        // keeps its own alpha of 0.5. Keys and types signal a miss with ID 0, sprites and skeleton
        // data with null.
        Assert.Equal(new Color(1, 1, 1, 1), table.GetColor_Func("Blue"));
        Assert.Equal(new Color(1, 0, 0, 0.5f), table.GetColor_Func("Red"));
        Assert.Equal(0, table.GetEffectKey_Func("Nothing").ID);
        Assert.Equal(4, table.GetEffectKey_Func("Hit_Arrow").ID);
        Assert.Equal(0, table.GetStatusEffectType_Func("Nothing").ID);
        Assert.Equal(3, table.GetStatusEffectType_Func("Burn").ID);
        Assert.Null(table.GetSprite_Func("Nothing"));
        Assert.NotNull(table.GetSprite_Func("Arrow"));
        Assert.Null(table.GetSkeletonData_Func("Nothing"));
    }

    [Fact]
    public void The_table_and_the_row_read_an_absent_string_as_none_while_the_module_contract_reads_it_as_empty()
    {
        Assert.True(table.TryGetData_Func("H_Common", out ProjectileModuleData? row));

        // One missing parameter is read three ways: the table and the row's own method give null,
        // the call through IModuleData gives an empty string. The cast decides which method runs,
        // so dropping it would change what is checked.
        Assert.Null(table.GetString_Func("H_Common", "Absent"));
        Assert.Null(row.GetString_Func("Absent"));
        Assert.Equal("", ((IModuleData)row).GetString_Func("Absent"));
        Assert.Equal("G_Next", table.GetString_Func("H_Common", Projectile_Handler_Script.Param_NextHandlerGroupID));
        Assert.Equal("G_Next", ((IModuleData)row).GetString_Func(Projectile_Handler_Script.Param_NextHandlerGroupID));
        Assert.Equal(new Infinite(1000), table.GetInfinite_Func("H_Common", "CommonHandler_Damage"));
        Assert.Equal(3, table.GetInt_Func("D_Area", Projectile_Detector_Script.Param_MaxHitCount));
        Assert.True(table.GetBool_Func("M_Linear", ProjectileMovement_Linear_Script.Param_IsStopWhenArrive));
    }

    [Fact]
    public void A_key_given_twice_in_a_row_reads_its_first_value_from_the_cache_and_the_row()
    {
        Assert.True(table.TryGetData_Func("M_Linear", out ProjectileModuleData? row));

        Assert.Equal(12f, table.GetFloat_Func("M_Linear", "MovementSpeed"));
        Assert.Equal(12f, ((IModuleData)row).GetFloat_Func("MovementSpeed"));
        // Both entries stay in the row's sequence, so it is the lookup that settles on the first,
        // 12, and not the import that drops the second.
        Assert.Equal(2, ((IModuleData)row).GetFloatParamArr.Count());
    }

    [Fact]
    public void Groups_list_their_row_keys_in_row_order_and_misses_give_nothing()
    {
        Assert.True(table.TryGetGroupIdToKeyList_Func("G_Arrow", out var keys));
        // The comparison is by position, so the list has to keep the order of the rows and not
        // only hold the same keys.
        Assert.Equal(["M_Linear", "H_Common", "T_Life"], keys);
        Assert.False(table.TryGetGroupIdToKeyList_Func("G_None", out var none));
        Assert.Null(none);
        Assert.False(table.TryGetData_Func("Absent", out IProjectileModuleData? row));
        Assert.Null(row);
        Assert.Same(table, Velmora.FrameWork.DataBase_Manager.Instance!.GetProjectileModule_C);
    }

    [Theory]
    [InlineData("CommonHandler", "CommonHandler")]
    [InlineData("CommonHandler", "Absent")]
    [InlineData("Absent", "CommonHandler")]
    public void The_upgrade_test_is_false_for_a_key_and_itself_and_for_a_key_the_map_lacks(string _old, string _new) =>
        Assert.False(table.IsUpgradeRelation_Func(_old, _new));

    /// <summary>
    /// The relation has a direction and passes through levels: AccumulativeExplosionHandler counts
    /// as an upgrade of both ExplosionHandler and CommonHandler, but CommonHandler is no upgrade of
    /// ExplosionHandler. UnknownHandler is in the map and still gives false, so being mapped is not
    /// enough.
    /// </summary>
    [Theory]
    [InlineData("CommonHandler", "ExplosionHandler", true)]
    [InlineData("CommonHandler", "AccumulativeExplosionHandler", true)]
    [InlineData("ExplosionHandler", "AccumulativeExplosionHandler", true)]
    [InlineData("SpawnProjectileHandler", "FragmentHandler", true)]
    [InlineData("ExplosionHandler", "CommonHandler", false)]
    [InlineData("CommonHandler", "StatusEffectAreaHandler", false)]
    [InlineData("StatusEffectHadler", "StatusEffectAreaHandler", false)]
    [InlineData("CommonHandler", "UnknownHandler", false)]
    public void With_the_handler_keys_in_the_map_a_key_is_an_upgrade_of_another_when_its_class_derives_from_the_others(string _old, string _new, bool _isUpgrade)
    {
        var mapped = new DB_ProjectileModuleDataGroup
        {
            moduleTypeMap = ["CommonHandler", "ExplosionHandler", "AccumulativeExplosionHandler", "SpawnProjectileHandler", "FragmentHandler",
                "StatusEffectHadler", "StatusEffectAreaHandler", "UnknownHandler"],
        };

        Assert.Equal(_isUpgrade, mapped.IsUpgradeRelation_Func(_old, _new));
        // The fixture's table gives false for the same pairs, even those that are true above, so
        // the answer depends on the map's content and not on the handler classes alone.
        Assert.False(table.IsUpgradeRelation_Func(_old, _new));
    }

    [Fact]
    public void A_row_sequence_skips_missing_entries_and_a_missing_array_but_yields_an_entry_of_empty_key()
    {
        IModuleData row = new ProjectileModuleData
        {
            Key = "Code",
            floatParamDataArr = [null, new FloatParam { paramKey = "", paramValue = 7f }, new FloatParam { paramKey = "Speed", paramValue = 3f }],
        };

        // Of the three entries the null one is skipped and the one with the empty key is kept,
        // which leaves two. The int array was never set and reads as an empty sequence instead of
        // throwing.
        Assert.Equal(["", "Speed"], row.GetFloatParamArr.Select(p => p!.GetParamKey));
        Assert.Empty(row.GetIntParamArr);
        Assert.Equal(0f, row.GetFloat_Func("Other"));
        Assert.Equal(3f, row.GetFloat_Func("Speed"));
        // "Speed" exists only among the float parameters; an int lookup does not turn to them and
        // gives 0.
        Assert.Equal(0, row.GetInt_Func("Speed"));
    }

    [Fact]
    public void A_projectile_row_finds_the_module_row_of_its_group_key_and_a_hero_stat_its_metadata_or_none()
    {
        var registry = global::DataBase_Manager.Instance!;
        var projectile = new ProjectileData { projectileModuleGroupID = "T_Life" };

        Assert.Equal("T_Life", projectile.GetModuleData_Func()!.Key);
        // A group key that no module row has does not give null: the lookup falls back to the
        // M_Linear row.
        Assert.Equal("M_Linear", new ProjectileData { projectileModuleGroupID = "Absent" }.GetModuleData_Func()!.Key);
        Assert.Null(new HeroStatData { paramKey = "NoSuchParam" }.GetParamMetadata_Func());
        Assert.Equal("M_Linear", new ProjectileModuleKey("M_Linear").GetData!.Key);
        Assert.Same(registry.GetProjectileModule, registry.projectileModule);
    }
}
