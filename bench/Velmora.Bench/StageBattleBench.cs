using Velmora.Tests.Battle;

namespace Velmora.Bench;

/// <summary>
/// One frame of the composed battle over the shipped content: the tower and four heroes (Warrior, Archer, Mage,
/// Assassin), each firing fans of sixteen in chains of three every twentieth of a second, at 200 monsters that stand
/// their ground, with over 500 projectiles in flight, after fifteen seconds of battle. A warm frame allocates nothing.
/// </summary>
public class StageBattleBench : ComposedBattleBench
{
    const string StageKey = "ST01";

    private protected override void Arm(BattleComposition battle)
    {
        HeavyBattle.ArmVolleys(battle, outgame, StageKey, 0);
        Host.RunFrames(900);

        int flying = Velmora.Projectile.ProjectileSystem_Manager.Instance!.activeProjectileList.Count;
        if (flying < 500) throw new InvalidOperationException($"only {flying} projectiles in flight");
    }
}
