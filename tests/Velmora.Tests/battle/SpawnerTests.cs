/*
 * Runs the monster spawner on a hand-driven turn clock and checks its spawn plan, elites, threat
 * count, stage clear and failure logging. The constructor shapes the stage row, a test may adjust
 * it, and Start then starts the clock and activates the spawner, which plans from that row. Each
 * RunTurn lets one plan step happen, and the results are read from the recorded spawns, the link's
 * events and the captured log.
 */
using System.Numerics;
using Velmora.Tests.Core.Log;

namespace Velmora.Tests.Battle;

public sealed class SpawnerTests : IDisposable
{
    readonly BattleClockWorld world = new();
    readonly LogCapture log = new();
    readonly MonsterSystem_Manager monsters;

    /// <summary>A stage of nine plan steps, one a turn, of two monsters each; health scale 1 rising to 2.</summary>
    public SpawnerTests()
    {
        Debug_C.Init_Func(new MaskFilter(Debug_C.PrintLogType.Common));
        monsters = world.monsters;
        var stage = world.Stage;
        (stage.stageTimer, stage.totalSpawnCount, stage.monsterHpScale, stage.highestHpScale) = (10f, 0, 1f, 2f);
        (stage.spawnIntervalTurnStart, stage.spawnIntervalTurnEnd, stage.spawnMonsterNumStart, stage.spawnMonsterNumEnd) = (1, 1, 2, 2);
        // No elites by default, so the spawn counts come from the plan alone.
        stage.eliteStageMonsterArr = [];
    }

    public void Dispose()
    {
        Debug_C.ResetForTests();
        log.Dispose();
        world.Dispose();
    }

    /// <summary>
    /// Changes to the stage row must come before this call, since activation builds the plan from
    /// it.
    /// </summary>
    void Start()
    {
        world.StartClock();
        monsters.Activate_Func("Stage_1");
    }

    [Fact]
    public void Each_plan_step_spawns_its_count_in_the_spawn_band_and_the_spawner_stops_when_the_plan_is_spent()
    {
        Start();
        // Nine steps of two monsters make 18.
        Assert.Equal((18, 9), (monsters.GetTotalSpawnCount, monsters.GetTotalTurnCount));

        for (int turn = 1; turn <= 9; turn++)
        {
            world.RunTurn();
            Assert.Equal(turn * 2, world.spawns.spawned.Count);
        }
        // A tenth turn, one past the plan, must add nothing.
        world.RunTurn();

        Assert.Equal(18, world.spawns.spawned.Count);
        Assert.True(monsters.IsSpawnQueueEmpty);
        // The plan is spent but no monster has died, so the stage cannot be cleared yet.
        Assert.False(monsters.IsStageClearable);
        Assert.All(world.spawns.spawned, s => Assert.InRange(s.Pos.X, monsters.GetSpawnPosXmin, monsters.GetSpawnPosXmax));
        Assert.All(world.spawns.spawned, s => Assert.Equal(MonsterSystem_Manager.GetPoolKey_Func(s.Type), s.PoolKey));
        // Health rises by a ninth per turn from 1 to 2: 1 + 1/9 on the first turn and 1 + 9/9 = 2
        // on the last.
        Assert.Equal(1f + 1f / 9f, world.spawns.spawned[0].HpScale, 4);
        Assert.Equal(2f, world.spawns.spawned[^1].HpScale, 4);
        Assert.Contains("spawned SM_1_Common", world.link.events);
    }

    [Fact]
    public void Two_elites_due_on_one_turn_spawn_on_consecutive_turns_and_an_unknown_key_is_logged_and_dropped()
    {
        // Three entries fall due together. The first spawns on turn 2 and the third on turn 4,
        // which leaves turn 3 to the missing key. The blank key spawns nothing and logs nothing.
        world.Stage.eliteStageMonsterArr =
        [
            new() { monsterKey = "M_Common", spawnRatio = 0.2f, hpScale = 3f },
            new() { monsterKey = "M_Missing", spawnRatio = 0.2f, hpScale = 1f },
            new() { monsterKey = "M_Water", spawnRatio = 0.2f, hpScale = 2f },
            new() { monsterKey = " ", spawnRatio = 0f, hpScale = 1f },
        ];
        Start();
        var eliteTurns = new List<(int Turn, MonsterType Type, float HpScale)>();
        for (int turn = 1; turn <= 5; turn++)
        {
            world.RunTurn();
            foreach (var s in world.spawns.spawned.Where(s => s.IsElite)) eliteTurns.Add((turn, s.Type, s.HpScale));
            // Cleared after each turn so that an elite is noted once, with the turn it came on.
            world.spawns.spawned.Clear();
        }

        Assert.Equal([(2, MonsterType.NormalCommon), (4, MonsterType.WaterCommon)], eliteTurns.Select(e => (e.Turn, e.Type)));
        // An elite's own scale multiplies the stage's scale for that turn: 3 x (1 + 2/9) is about
        // 3.67, and the next is 2 x (1 + 4/9), about 2.89.
        Assert.Equal(3f * (1f + 2f / 9f), eliteTurns[0].HpScale, 4);
        Assert.Equal(2f * (1f + 4f / 9f), eliteTurns[1].HpScale, 4);
        Assert.EndsWith("정예몬스터 스폰 실패: MonsterKey를 찾을 수 없음 - M_Missing", Assert.Single(log.Errors));
        Assert.Equal(0, monsters.ThreatTracker.TotalThreat);
    }

    [Fact]
    public void Keyless_spawns_add_to_the_threat_and_the_last_death_of_a_spent_plan_wins_the_stage_once()
    {
        // A zero timer leaves nothing planned, so the three spawns below are the only ones and can
        // be taken by index.
        world.Stage.stageTimer = 0f;
        Start();
        int deaths = 0;
        monsters.Subscrbie_OnMonsterDie_Func(_ => deaths++);
        monsters.ThreatTracker.SetInitialThreat_Func(monsters.GetTotalSpawnCount);
        monsters.OnSpawn_Func(MonsterType.GrassCommon, new Vector3(0f, -10f, 0f), 0.5f, null, false);
        monsters.OnSpawn_Func(MonsterType.GrassCommon, new Vector3(1f, -10f, 0f), 0.5f, "", false);
        monsters.OnSpawn_Func(MonsterType.NormalCommon, new Vector3(2f, -10f, 0f), 1f, "M_Common", true);
        // The initial threat is 0 here, and the null and empty keys add one each; the spawn with a
        // key adds none.
        Assert.Equal(2, monsters.ThreatTracker.TotalThreat);
        var (first, second, elite) = (world.spawns.spawned[0].Monster, world.spawns.spawned[1].Monster, world.spawns.spawned[2].Monster);

        monsters.OnDie_Func(first, out bool isFirstDone);
        // The same monster is reported dead twice; the repeat must change neither the threat nor
        // the result.
        monsters.OnDie_Func(first, out bool isRepeatDone);
        monsters.OnDie_Func(elite, out bool isEliteDone);
        monsters.OnDie_Func(second, out bool isLastDone);

        // Only the death that leaves no monster alive reports the stage as done.
        Assert.Equal((false, false, false, true), (isFirstDone, isRepeatDone, isEliteDone, isLastDone));
        Assert.Equal(2, deaths);
        Assert.Equal(3, monsters.ThreatTracker.ResolvedThreat);
        // Three resolved against a total of two gives 1.5, so the ratio is not capped at 1.
        Assert.Equal(1.5f, monsters.ThreatTracker.GetResolvedRatio_Func());
        Assert.Equal(1, world.link.events.Count(e => e == "clear"));
        Assert.Equal("spawned M_Common", world.link.events.Single(e => e.StartsWith("spawned")));
    }

    [Fact]
    public void An_empty_pool_logs_the_type_and_spawns_nothing_while_the_step_is_spent()
    {
        world.spawns.isEmpty = true;
        Start();
        world.RunTurn();

        Assert.Empty(monsters.GetActiveMonsterList);
        // The failed step still counts as used: nine turns less one.
        Assert.Equal(8, monsters.GetRemainingTurnCount);
        // One error for each of the two monsters in the step.
        Assert.Equal(2, log.Errors.Length);
        Assert.All(log.Errors, e => Assert.Matches("풀 부족: (NormalCommon|WaterCommon)$", e));
    }

    [Fact]
    public void A_stage_without_a_row_logs_it_and_plans_nothing_and_teardown_empties_the_registry()
    {
        Start();
        world.RunTurn();
        monsters.Deactivate_Func(false);
        Assert.Empty(monsters.GetActiveMonsterList);
        // The test's own record keeps the monsters after the registry is emptied, so their scene
        // objects can still be checked.
        Assert.All(world.spawns.spawned, s => Assert.False(s.Monster.SceneObject.ActiveSelf));

        monsters.Activate_Func("Stage_Missing");
        world.RunTurn();

        // The earlier stage's totals of 18 and 9 must not survive into the stage without a row.
        Assert.Equal((0, 0), (monsters.GetTotalSpawnCount, monsters.GetTotalTurnCount));
        Assert.Single(log.Errors, e => e.Contains("Stage_Missing"));
    }
}
