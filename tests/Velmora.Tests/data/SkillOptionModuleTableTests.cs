/*
 * Checks how the skill option module table groups its rows, rebuilds those groups and resolves a
 * single row by its typed key. The fixture is created with each test instance and disposed after
 * it; each test then starts the registry and reads the fixture's small set of rows, two in group
 * SOG_A and one in SOG_B.
 */
namespace Velmora.Tests.Data;

public sealed class SkillOptionModuleTableTests : IDisposable
{
    readonly TableFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    [Fact]
    public void Rows_are_grouped_by_group_ID_in_table_order_and_an_absent_group_gives_none()
    {
        var table = TableFixture.Started().GetSkillOptionModule!;

        // The sequences are compared in order, so returning the right rows in another order fails.
        Assert.Equal(["SOM_A_Replace", "SOM_A_Ice"], table.GetDataListByGroupID_Func("SOG_A")!.Select(_row => _row.Key));
        Assert.Equal(["SOM_B_Hero"], table.GetDataListByGroupID_Func("SOG_B")!.Select(_row => _row.Key));
        Assert.Null(table.GetDataListByGroupID_Func("SOG_Absent"));
        Assert.Null(table.GetDataListByGroupID_Func(null));
    }

    [Fact]
    public void A_second_initialisation_rebuilds_the_groups_from_scratch()
    {
        var table = TableFixture.Started().GetSkillOptionModule!;
        // Starting the registry has already built the groups once. If this call appended instead
        // of rebuilding, SOG_A would hold four rows, not two.
        table.Init_Project_Func();

        Assert.Equal(2, table.GetDataListByGroupID_Func("SOG_A")!.Count);
    }

    [Fact]
    public void The_registry_hands_out_the_table_and_its_typed_key_resolves_a_row_with_its_fields()
    {
        var registry = TableFixture.Started();
        var row = new SkillOptionModuleKey("SOM_A_Replace").GetData!;

        // The getter must return the very instance in the field, not an equal copy.
        Assert.Same(registry.skillOptionModule, registry.GetSkillOptionModule);
        Assert.Equal((true, EntityType.ProjectileModule, "H_Common", Velmora.ModuleSystem.ModuleMergeType.Replace),
            (row.isReplaceModule, row.entityType, row.entityKey, row.mergeType));
        Assert.Equal(("CommonHandler_CriticalRate", 0.25f), (row.floatParamDataArr![0]!.paramKey, row.floatParamDataArr[0]!.paramValue));
        Assert.Equal(1, new SkillOptionModuleKey("SOM_B_Hero").GetData!.intParamDataArr![0]!.paramValue);
        Assert.Null(new SkillOptionModuleKey("").GetData);
    }
}
