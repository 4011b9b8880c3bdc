namespace Velmora.Tools.ContentGen;

/// <summary>
/// Each stage's spawn plan as the battle builds it, the turns its elites spawn on, and the experience and
/// in-battle level-ups a full clear is expected to give.
/// </summary>
static class StageReport
{
    /// <summary>A splitting monster's first behaviour parameter is its number of children, of this kind.</summary>
    const MonsterType SplitChildType = MonsterType.GrassCommon;

    public sealed record Totals(int Monsters, int Turns, int Elites, int ElitesNeverSpawned, float Exp);

    public static Totals Print(ContentTables tables, TextWriter output)
    {
        float baseIntervalSec = tables.Define.turnBaseIntervalSec;
        var counts = new Queue<int>();
        var intervals = new Queue<int>();
        int monsters = 0, turns = 0, elites = 0, lost = 0;
        float exp = 0f;
        output.WriteLine($"Stage plans (turn {baseIntervalSec} s)");
        output.WriteLine("stage | steps | turns | intervals | counts | total | elite turns | exp | level-ups");
        foreach (var stage in tables.Stage.GetDataArr)
        {
            int total = StagePlanBuilder.CalculateSpawnCountQueue_Func(stage, baseIntervalSec, counts);
            int turnCount = StagePlanBuilder.CalculateSpawnIntervalQueue_Func(stage, baseIntervalSec, intervals);
            var eliteTurns = EliteTurns(stage, turnCount, out int neverSpawned);
            float stageExp = total * ExpPerSpawn(tables, stage.Key);
            int levelUps = LevelUps(tables.Stronghold.levelExpArr, stageExp);
            string eliteText = eliteTurns.Count == 0 && neverSpawned == 0 ? "—" : string.Join(", ", eliteTurns);
            if (neverSpawned > 0) eliteText += $" ({neverSpawned} never spawn)";
            output.WriteLine($"{stage.Key} | {counts.Count} | {turnCount} | {string.Join(' ', intervals)} | {string.Join(' ', counts)} | " +
                $"{total} | {eliteText} | {MathF.Round(stageExp, MidpointRounding.ToEven)} | {levelUps}");
            monsters += total;
            turns += turnCount;
            elites += eliteTurns.Count;
            lost += neverSpawned;
            exp += stageExp;
        }
        return new Totals(monsters, turns, elites, lost, exp);
    }

    /// <summary>
    /// The spawner looks at the head of the elite queue once a turn and spawns it when the share of elapsed
    /// turns reaches its ratio; what is still queued after the plan's last turn never spawns.
    /// </summary>
    static List<int> EliteTurns(StageData stage, int turnCount, out int neverSpawned)
    {
        var queue = new Queue<EliteStageMonsterData>(stage.eliteStageMonsterArr.Where(e => !string.IsNullOrWhiteSpace(e.monsterKey)));
        var spawned = new List<int>();
        for (int t = 1; t <= turnCount && queue.Count > 0; t++)
            if ((float)t / turnCount >= queue.Peek().spawnRatio)
            {
                queue.Dequeue();
                spawned.Add(t);
            }
        neverSpawned = queue.Count;
        return spawned;
    }

    /// <summary>The experience one plan spawn gives on average by the stage's weights, split children included.</summary>
    static float ExpPerSpawn(ContentTables tables, string stageKey)
    {
        var rows = tables.StageMonster.GetMonstersByStage_Func(stageKey);
        if (rows == null) return 0f;
        float weighted = 0f;
        int totalWeight = 0;
        foreach (var row in rows)
        {
            if (row.weight <= 0) continue;
            float exp = KindExp(tables, row.monsterType);
            if (row.monsterType == MonsterType.GrassClone && KindRow(tables, row.monsterType) is { behaviorParamArr.Length: > 0 } clone)
                exp += clone.behaviorParamArr[0] * KindExp(tables, SplitChildType);
            weighted += row.weight * exp;
            totalWeight += row.weight;
        }
        return totalWeight > 0 ? weighted / totalWeight : 0f;
    }

    static MonsterData? KindRow(ContentTables tables, MonsterType type) =>
        tables.Monster.GetViewData_Func(type) is { } view && tables.Monster.TryGetData_Func(view.dataKey, out var row) ? row : null;

    static float KindExp(ContentTables tables, MonsterType type) => KindRow(tables, type)?.exp ?? 0f;

    /// <summary>How many entries of the experience table the experience passes, one after another.</summary>
    static int LevelUps(int[] levelExpArr, float exp)
    {
        int levels = 0;
        float needed = 0f;
        foreach (int step in levelExpArr)
        {
            needed += step;
            if (exp < needed) break;
            levels++;
        }
        return levels;
    }
}
