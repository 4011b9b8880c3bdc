using System.Numerics;
using Platform;
using Velmora.ModuleSystem;
using Velmora.SceneTransition;
using Velmora.Tests.Battle;
using static Velmora.Tests.Battle.BattleRows;

namespace Velmora.Bench;

/// <summary>
/// One frame of the composed battle over the shipped content: the tower and four heroes (Warrior, Archer, Mage,
/// Assassin), each firing fans of sixteen in chains of three every twentieth of a second, at 200 monsters that stand
/// their ground, with over 500 projectiles in flight, after fifteen seconds of battle. A warm frame allocates nothing.
/// </summary>
public class StageBattleBench : ComposedBattleBench
{
    const string StageKey = "ST01";
    const string VolleyOptionKey = "SO_Bench_Volley";

    private protected override void Arm(BattleComposition battle)
    {
        var db = DataBase_Manager.Instance!;
        foreach (var row in db.GetMonster!.GetDataArr) (row.moveDistance, row.hp) = (0f, 100_000_000);
        HeroType[] heroArr = [HeroType.Warrior, HeroType.Archer, HeroType.Mage, HeroType.Assassin];
        (outgame.wallMaxHp, outgame.towerBaseAttack, outgame.heroSlotCount) = (int.MaxValue, 60, 5);
        foreach (var type in heroArr) outgame.heroStatDic[type] = new HeroStatCache(0.05f, 60f);
        outgame.heroStatDic[HeroType.Tower] = new HeroStatCache(0.05f, 60f);
        AddOption(VolleyOptionKey, 1, false, HeroRow(ModuleMergeType.Replace,
            _ints: [I(Hero_Script.Param_MultiShotCount, 16), I(Hero_Script.Param_ChainShotCount, 3)],
            _floats: [F(Hero_Script.Param_ChainShotInterval, 0.05f)]));

        db.GetStage!.GetDataDic[StageKey].stageTimer = 0f;
        battle.ingame.SetStage_Func(StageKey);
        battle.ingame.Activate_Func();
        for (int i = 0; i < 200; i++)
            battle.monsterSystem.OnSpawn_Func(MonsterType.NormalCommon, new Vector3(-9f + (i % 19), -22f - (i % 13), 0f), 1f, null, false);
        battle.ingame.ActivateDone_Func(SceneType.Lobby);
        foreach (var type in heroArr) battle.heroSystem.AddHero_Func(type, false);
        foreach (var hero in battle.heroSystem.GetActiveHeroClassList_Func()) battle.heroSystem.UpgradeCharacter_Func(hero.GetHeroType, VolleyOptionKey);
        Host.RunFrames(900);

        int flying = Velmora.Projectile.ProjectileSystem_Manager.Instance!.activeProjectileList.Count;
        if (flying < 500) throw new InvalidOperationException($"only {flying} projectiles in flight");
    }
}
