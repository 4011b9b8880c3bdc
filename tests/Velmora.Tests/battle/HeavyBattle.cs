using System.Numerics;
using Velmora.ModuleSystem;
using Velmora.SceneTransition;
using static Velmora.Tests.Battle.BattleRows;

namespace Velmora.Tests.Battle;

/// <summary>
/// The heaviest steady battle the composed game plays: the tower and four heroes (Warrior, Archer, Mage, Assassin),
/// each firing fans of sixteen in chains of three every twentieth of a second, at 200 monsters that stand their
/// ground with health enough never to die, ten of them elites with their gauges. The Archer's arrows chill and
/// freeze, the Assassin's daggers corrode, the Mage's fireballs scorch, so the monsters carry status effects throughout.
/// </summary>
static class HeavyBattle
{
    public const int MonsterCount = 200;
    public const int EliteCount = 10;
    public const int WarmFrames = 900;
    public static readonly HeroType[] HeroArr = [HeroType.Warrior, HeroType.Archer, HeroType.Mage, HeroType.Assassin];
    const string VolleyOptionKey = "SO_Heavy_Volley";
    const string MageFieldOptionKey = "SO_Mage_2A";

    /// <summary>Sets the battle up in a composition whose lobby is entered; the caller then runs <see cref="WarmFrames"/> frames.</summary>
    public static void Arm(BattleComposition _battle, FakeOutgame _outgame, string _stageKey)
    {
        ArmVolleys(_battle, _outgame, _stageKey, EliteCount);
        // The Mage's fireballs leave scorching fields behind.
        _battle.heroSystem.UpgradeCharacter_Func(HeroType.Mage, MageFieldOptionKey);
    }

    /// <summary>
    /// The same battle without the Mage's fields and with as many elites as given: the tower and the heroes firing
    /// their fans at monsters that stand their ground.
    /// </summary>
    public static void ArmVolleys(BattleComposition _battle, FakeOutgame _outgame, string _stageKey, int _eliteCount)
    {
        var db = global::DataBase_Manager.Instance!;
        foreach (var row in db.GetMonster!.GetDataArr) (row.moveDistance, row.hp) = (0f, 100_000_000);
        _outgame.wallMaxHp = int.MaxValue;
        _outgame.towerBaseAttack = 60;
        _outgame.heroSlotCount = 5;
        foreach (var type in HeroArr) _outgame.heroStatDic[type] = new HeroStatCache(0.05f, 60f);
        _outgame.heroStatDic[HeroType.Tower] = new HeroStatCache(0.05f, 60f);
        AddOption(VolleyOptionKey, 1, false, HeroRow(ModuleMergeType.Replace,
            _ints: [I(Hero_Script.Param_MultiShotCount, 16), I(Hero_Script.Param_ChainShotCount, 3)],
            _floats: [F(Hero_Script.Param_ChainShotInterval, 0.05f)]));

        db.GetStage!.GetDataDic[_stageKey].stageTimer = 0f;
        _battle.ingame.SetStage_Func(_stageKey);
        _battle.ingame.Activate_Func();
        for (int i = 0; i < MonsterCount; i++)
            _battle.monsterSystem.OnSpawn_Func(MonsterType.NormalCommon, new Vector3(-9f + (i % 19), -22f - (i % 13), 0f), 1f, null,
                _eliteCount > 0 && i % (MonsterCount / _eliteCount) == 0);
        _battle.ingame.ActivateDone_Func(SceneType.Lobby);
        foreach (var type in HeroArr) _battle.heroSystem.AddHero_Func(type, false);
        foreach (var hero in _battle.heroSystem.GetActiveHeroClassList_Func()) _battle.heroSystem.UpgradeCharacter_Func(hero.GetHeroType, VolleyOptionKey);
    }
}
