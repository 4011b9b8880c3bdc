/*
 * Works out gold income and upgrade costs from the loaded tables. PrintPatrol writes a line per
 * stage with the gold its scaled rewards give per second, while Compute adds up what one victory
 * in each stage pays and what the listed upgrades cost, and returns the sums for the caller to
 * print. Both look rewards up through Rewards and take the mean of the stage's bonus range as the
 * expected factor.
 */
namespace Velmora.Tools.ContentGen;

/// <summary>The patrol's gold rate per next stage and what the stages pay against what levels cost.</summary>
static class EconomyReport
{
    public sealed record Totals(double Gold, double BuildMaterial, double Dia, double Pieces, double StrongholdGold,
        double StrongholdMaterial, double HeroGold, double HeroPieces, int WallHp, int TowerAtk);

    public static void PrintPatrol(ContentTables tables, TextWriter output)
    {
        var patrol = tables.OfflineReward;
        output.WriteLine();
        output.WriteLine($"Patrol rates (cycle {patrol.rewardCycleSec} s, tick {patrol.tickSec} s)");
        output.WriteLine("next stage | gold / s | per tick | full | instant | instant ×" + patrol.multipleModeRewardMultiplier);
        foreach (var stage in tables.Stage.GetDataArr)
        {
            // The stage's gold rows at their mean bonus, divided as the patrol divides them (three decimals kept).
            Infinite gold = default;
            foreach (var reward in Rewards(tables, stage.rewardKeyArr))
                if (global::Extension_C.GetWealthType_Func(reward) == WealthType.Gold)
                    gold += (stage.rewardBonusMin + stage.rewardBonusMax) * 0.5f * reward.quantity;
            // Divided first, so the full and instant columns scale up a rate that has already lost
            // its further decimals; multiplying first could give other whole numbers.
            var perSec = gold / patrol.rewardCycleSec;
            float rate = (float)perSec;
            output.WriteLine($"{stage.Key} | {rate:0.000} | {rate * patrol.tickSec:0.00} | {MathF.Floor((float)(perSec * patrol.GetMaxAccumulateTotalSec))} | " +
                $"{MathF.Floor((float)(perSec * (float)patrol.immediatePatrolRewardSec))} | " +
                $"{MathF.Floor((float)(perSec * (float)(patrol.immediatePatrolRewardSec * patrol.multipleModeRewardMultiplier)))}");
        }
    }

    public static Totals Compute(ContentTables tables)
    {
        // Add, the local function at the end, writes to these four, so they are complete only
        // after the loop over the stages.
        double gold = 0, material = 0, dia = 0, pieces = 0;
        foreach (var stage in tables.Stage.GetDataArr)
        {
            // A victory pays the scaled rows in full at their mean bonus and the fixed rows as they stand.
            double bonus = (stage.rewardBonusMin + stage.rewardBonusMax) * 0.5;
            foreach (var reward in Rewards(tables, stage.rewardKeyArr)) Add(reward, bonus);
            foreach (var reward in Rewards(tables, stage.fixedRewardKeyArr)) Add(reward, 1);
        }
        double shGold = 0, shMaterial = 0;
        // Both start from the defaults, as the levels' values are gains on top: a default of 100
        // with gains of 20 and 30 ends at 150.
        int wallHp = tables.StrongholdLvUp.defaultHp, towerAtk = tables.StrongholdLvUp.defaultAtk;
        foreach (var level in tables.StrongholdLvUp.GetDataArr)
        {
            shGold += (float)level.needGold;
            shMaterial += (float)level.needBuildMaterial;
            if (level.effectType == StrongholdEffectType.WallHp) wallHp += level.value;
            if (level.effectType == StrongholdEffectType.TowerAtk) towerAtk += level.value;
        }
        double heroGold = 0, heroPieces = 0;
        foreach (var cost in tables.HeroLvUp.heroTabUIData.levelUpCostDataArr)
        {
            heroGold += (float)cost.gold;
            heroPieces += (float)cost.piece;
        }
        return new Totals(gold, material, dia, pieces, shGold, shMaterial, heroGold, heroPieces, wallHp, towerAtk);

        void Add(RewardData reward, double factor)
        {
            // A quantity of 200 with a bonus range of 0.9 to 1.3 counts as 200 × 1.1 = 220; kinds
            // without a case below are left out of the totals.
            double amount = reward.quantity * factor;
            switch (reward.rewardType)
            {
                case RewardType.HeroPiece: pieces += amount; break;
                case RewardType.Wealth:
                    switch (global::Extension_C.GetWealthType_Func(reward))
                    {
                        case WealthType.Gold: gold += amount; break;
                        case WealthType.BuildMaterial: material += amount; break;
                        case WealthType.Dia: dia += amount; break;
                    }
                    break;
            }
        }
    }

    static IEnumerable<RewardData> Rewards(ContentTables tables, string[] keys)
    {
        // A key without a reward row is skipped silently, and a key listed twice counts twice.
        foreach (var key in keys)
            if (tables.Reward.TryGetData_Func(key, out var reward)) yield return reward;
    }
}
