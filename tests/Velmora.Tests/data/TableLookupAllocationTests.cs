/*
 * Holds frequent table lookups to zero allocations once they are warm. Each test starts the
 * registry, gathers its lookups in a local function, calls it once and then measures batches of
 * 1000 rounds with Allocations.LeastPerBatch.
 */
using Platform;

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
        // The unmeasured first call takes the one-time costs, such as caches filled on first use;
        // without it they would count against the lookups.
        Lookups();

        // Per round over many rounds, so a rare allocation of the runtime itself on this thread cannot fail it.
        const int rounds = 1000;
        // The division drops the remainder: a batch total below 1000 counts as 0, while anything
        // allocated in every round gives at least 1.
        Assert.Equal(0, Allocations.LeastPerBatch(() => { for (int i = 0; i < rounds; i++) Lookups(); }) / rounds);
    }

    [Fact]
    public void Warm_monster_draws_spawn_heights_reward_lists_gacha_draws_and_row_lists_allocate_nothing()
    {
        var registry = TableFixture.Started();
        // The draws need a running engine; the fixed seed makes them repeat from run to run.
        using var host = new HeadlessHost(new Engine(seed: 3));
        var stage = registry.GetStage!.GetData_Func("Stage_3")!;
        var monsters = registry.GetStageMonster!;
        var gachas = registry.GetGacha!;
        void Lookups()
        {
            monsters.GetRandMonsterInStage_Func("Stage_1");
            monsters.GetSpawnRandPosY_Func(0.05f);
            monsters.GetSpawnRandPosY_Func(0.5f);
            monsters.GetMonstersByStage_Func("Stage_2");
            stage.GetRewardList_Func();
            stage.GetRuntimeRewardList_Func(0.5f, true);
            stage.GetFixedRuntimeRewardList_Func();
            gachas.GetGachaByGroupID_Func("Rune_Draw");
            gachas.GetGachaListByGroupID_Func("Rune_Draw");
        }
        // Warms the lists and draws before measuring, as in the test above.
        Lookups();

        const int rounds = 1000;
        Assert.Equal(0, Allocations.LeastPerBatch(() => { for (int i = 0; i < rounds; i++) Lookups(); }) / rounds);
    }
}
