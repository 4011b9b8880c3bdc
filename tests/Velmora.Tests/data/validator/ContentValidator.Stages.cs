/*
 * Checks that the monsters and stages of the tables can be played as planned. CheckMonsters
 * gathers the monster types that can appear, then tests the row each type resolves to, the
 * behaviour parameters and the elites. CheckStages tests order and intervals, then has
 * StagePlanBuilder build the spawn plan and hands its turn count to CheckElites. That order
 * matters, since the plan is only built once the intervals are known to let it end.
 */
namespace Velmora.Tests.Data.Validation;

// R15 the monster kinds that can spawn, R16 stage order and plans, R17 elites that spawn within the plan.
sealed partial class ContentValidator
{
    const string R15 = "R15", R16 = "R16", R17 = "R17";

    /// <summary>
    /// An elite row of one of these types is reported, because it would activate as a normal
    /// monster.
    /// </summary>
    static readonly MonsterType[] neverEliteArr = [MonsterType.FireMoveBuffer, MonsterType.GrassRanger];

    /// <summary>How many behaviour parameters each behaviour kind reads.</summary>
    static readonly Dictionary<MonsterType, int> behaviorParamCountDic = new()
    {
        [MonsterType.WaterHealer] = 2, [MonsterType.GrassClone] = 2, [MonsterType.FireMoveBuffer] = 3,
        [MonsterType.FireEvasive] = 1, [MonsterType.GrassRanger] = 3,
    };

    void CheckMonsters()
    {
        // GrassCommon is always in the set, even when no stage row names it. The sorted set
        // reports each type once and in a stable order.
        var spawnable = new SortedSet<MonsterType> { MonsterType.GrassCommon };
        foreach (var stageMonster in Rows(registry.GetStageMonster)) spawnable.Add(stageMonster.monsterType);
        foreach (var stage in Rows(registry.GetStage))
            foreach (var elite in stage.eliteStageMonsterArr)
                if (Row(registry.GetMonster, elite.monsterKey) is { } eliteRow) spawnable.Add(eliteRow.monsterType);

        // Without a monster table the dictionary is empty, so each spawnable type fails below
        // instead of the check being skipped.
        var viewData = registry.GetMonster?.monsterTypeToViewDataDic ?? new();
        foreach (var type in spawnable)
        {
            var dataKey = viewData.GetValueOrDefault(type)?.dataKey;
            // A type without view data, a key without a row and a row of another type all end
            // here, since a missing row gives null, which differs from the type.
            if (Row(registry.GetMonster, dataKey)?.monsterType != type)
                Fail(R15, "Monster", type.ToString(), "monsterTypeToViewDataDic", $"names no {type} row ('{dataKey}'): the first row would spawn");
        }

        // A type absent from behaviorParamCountDic gets the default 0, so its rows must carry no
        // parameters; a WaterHealer must carry exactly 2.
        foreach (var monster in Rows(registry.GetMonster))
            if (monster.behaviorParamArr.Length != behaviorParamCountDic.GetValueOrDefault(monster.monsterType))
                Fail(R15, "Monster", monster.Key, "behaviorParamArr",
                    $"{monster.behaviorParamArr.Length} behaviour parameters, a {monster.monsterType} reads {behaviorParamCountDic.GetValueOrDefault(monster.monsterType)}");

        foreach (var stage in Rows(registry.GetStage))
            foreach (var elite in stage.eliteStageMonsterArr)
            {
                // A key without a row was already reported by CheckReferences.
                if (Row(registry.GetMonster, elite.monsterKey) is not { } eliteRow) continue;
                if (neverEliteArr.Contains(eliteRow.monsterType))
                    Fail(R15, "Stage", stage.Key, "eliteStageMonsterArr", $"'{elite.monsterKey}' is a {eliteRow.monsterType}, which activates as a normal monster");
                // An elite may have a row of its own, but its numbers are read from the row its
                // type resolves to, so both rows must agree. When the type resolves to no row, the
                // spawnable check above has already failed it.
                if (Row(registry.GetMonster, viewData.GetValueOrDefault(eliteRow.monsterType)?.dataKey) is { } kind && kind != eliteRow && !SameNumbers(kind, eliteRow))
                    Fail(R15, "Monster", eliteRow.Key, "hp", $"an elite reads the numbers of its kind's row '{kind.Key}' and must carry them");
            }
    }

    /// <summary>
    /// Compares just the numbers an elite takes from its kind's row, with the behaviour parameters
    /// in order. A number newly read from that row belongs in this list too.
    /// </summary>
    static bool SameNumbers(MonsterData _a, MonsterData _b) =>
        _a.hp == _b.hp && _a.exp == _b.exp && _a.moveDistance == _b.moveDistance && _a.moveNeedTurn == _b.moveNeedTurn
        && _a.collisionDamageRatio == _b.collisionDamageRatio && _a.meleeAttackDamage == _b.meleeAttackDamage
        && _a.elementType == _b.elementType && _a.behaviorParamArr.SequenceEqual(_b.behaviorParamArr);

    void CheckStages()
    {
        float baseInterval = registry.GetDefine?.turnBaseIntervalSec ?? 0f;
        var stages = Rows(registry.GetStage);
        for (int i = 0; i < stages.Length; i++)
        {
            var stage = stages[i];
            // Order IDs count from 1 in table order without gaps: with IDs 1 and 3, the second row
            // fails as "3 at position 2".
            if (stage.orderID != i + 1) Fail(R16, "Stage", stage.Key, "orderID", $"{stage.orderID} at position {i + 1}");
            if (!Rows(registry.GetStageMonster).Any(_m => _m.stageGroupID == stage.Key && _m.weight > 0))
                Fail(R16, "StageMonster", stage.Key, "weight", "the stage has no stage-monster row of weight > 0");

            // Both intervals are tested before the stage is skipped, so one run reports both
            // columns.
            bool canPlan = true;
            foreach (var (column, interval) in new[] { ("spawnIntervalTurnStart", stage.spawnIntervalTurnStart), ("spawnIntervalTurnEnd", stage.spawnIntervalTurnEnd) })
                if (interval < 1)
                {
                    Fail(R16, "Stage", stage.Key, column, $"{interval} turns: an interval below one turn never ends the plan");
                    canPlan = false;
                }
            // Without a define row the base interval is 0, and no plan can be built; the plan and
            // elite checks are then left out for the stage.
            if (!canPlan || baseInterval <= 0f) continue;

            var counts = new Queue<int>();
            var intervals = new Queue<int>();
            // The builder fills the queue with the monsters of each step and returns their total;
            // the second call returns the number of turns the elites have to fit into.
            int total = StagePlanBuilder.CalculateSpawnCountQueue_Func(stage, baseInterval, counts);
            int turns = StagePlanBuilder.CalculateSpawnIntervalQueue_Func(stage, baseInterval, intervals);
            // The failure names totalSpawnCount when the stage sets one, and otherwise
            // spawnMonsterNumStart.
            if (counts.Count == 0 || counts.Any(_c => _c < 1))
                Fail(R16, "Stage", stage.Key, stage.totalSpawnCount > 0 ? "totalSpawnCount" : "spawnMonsterNumStart",
                    $"the plan [{string.Join(" ", counts)}] (total {total}) has a step without monsters");
            CheckElites(stage, turns);
        }
    }

    /// <summary>Steps the plan's turns as the spawner does: at most one elite a turn, the head once its ratio is reached.</summary>
    void CheckElites(StageData _stage, int _turns)
    {
        var elites = _stage.eliteStageMonsterArr;
        for (int i = 1; i < elites.Length; i++)
            if (elites[i].spawnRatio < elites[i - 1].spawnRatio)
                Fail(R17, "Stage", _stage.Key, "eliteStageMonsterArr", $"'{elites[i].monsterKey}' comes before a lower spawnRatio: the spawner reads only the head");
        // With 4 turns and ratios 0.5, 1 and 1, the first elite spawns on turn 2 (2/4) and the
        // second on turn 4 (4/4). The third has no turn left and fails below. The cast keeps the
        // division from truncating to 0 before the last turn.
        int spawned = 0;
        for (int turn = 1; turn <= _turns && spawned < elites.Length; turn++)
            if ((float)turn / _turns >= elites[spawned].spawnRatio) spawned++;
        for (int i = spawned; i < elites.Length; i++)
            Fail(R17, "Stage", _stage.Key, "eliteStageMonsterArr", $"'{elites[i].monsterKey}' (ratio {elites[i].spawnRatio}) never spawns within the plan's {_turns} turns");
    }
}
