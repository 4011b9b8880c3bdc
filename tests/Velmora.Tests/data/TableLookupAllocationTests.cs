namespace Velmora.Tests.Data;

public sealed class TableLookupAllocationTests : IDisposable
{
    readonly TableFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    [Fact]
    public void Warm_lookups_by_hero_monster_status_effect_key_module_group_and_level_range_allocate_nothing()
    {
        TableFixture.Started();
        void Lookups()
        {
            global::Extension_C.GetData_Func(HeroType.Mage);
            global::Extension_C.GetData_Func(MonsterType.WaterCommon);
            global::DataBase_Manager.Instance!.GetStatusEffect!.GetStatusEffectType_Func("G_Ice");
            global::DataBase_Manager.Instance!.GetStatusEffect!.TryGetDataByModuleGroupID_Func("G_Ice", 5, out _);
            global::DataBase_Manager.Instance!.GetHeroLvUp!.GetDataListByLevelRange_Func(HeroType.Warrior, 3);
        }
        Lookups();

        // Per round over many rounds, so a rare allocation of the runtime itself on this thread cannot fail it.
        const int rounds = 1000;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < rounds; i++) Lookups();

        Assert.Equal(0, (GC.GetAllocatedBytesForCurrentThread() - before) / rounds);
    }
}
