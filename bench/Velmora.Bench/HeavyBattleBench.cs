using Velmora.Tests.Battle;

namespace Velmora.Bench;

/// <summary>
/// One frame of the tests' heavy battle over the shipped content: the tower and four heroes firing fans of
/// sixteen in chains of three at 200 monsters that never die, ten of them elites whose gauges follow them, with
/// chilling arrows, corroding daggers and scorching fields on the monsters and over 500 projectiles in flight,
/// after fifteen seconds of battle. A warm frame allocates nothing.
/// </summary>
public class HeavyBattleBench : ComposedBattleBench
{
    private protected override void Arm(BattleComposition battle)
    {
        HeavyBattle.Arm(battle, outgame, "ST01");
        Host.RunFrames(HeavyBattle.WarmFrames);

        int flying = Velmora.Projectile.ProjectileSystem_Manager.Instance!.activeProjectileList.Count;
        if (flying < 500 || battle.monsterGauge.GetGaugeCount != HeavyBattle.EliteCount)
            throw new InvalidOperationException($"{flying} projectiles in flight and {battle.monsterGauge.GetGaugeCount} gauges");
    }
}
