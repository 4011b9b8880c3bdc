using Velmora.SceneTransition;
using TestSupport;
using Velmora.ModuleSystem;
using static Velmora.Tests.Battle.BattleRows;

namespace Velmora.Tests.Battle;

/// <summary>Whole stages of the composed battle, at 1/60 s over the shipped tables and seeded draws.</summary>
public sealed class HeadlessStageTests
{
    static readonly string[] StageEndKeys = ["EventLog_Stage_Victory", "EventLog_Stage_Defeat"];

    static string[] EndKeys(StageWorld _world) => _world.outgame.Events.Select(e => e.Key).Where(StageEndKeys.Contains).ToArray();

    // Each turn of a stage without heroes: the turn, the living monsters and their rounded positions, the wall's health.
    // Every choice is answered: the first card of a three-choice, every draw and the confirm of a five-choice.
    static List<string> RunStage(StageWorld _world, Func<bool> _isDone, bool _isKilling)
    {
        var log = new List<string>();
        var clock = GlobalTurnSystem_Manager.Instance!;
        int turn = clock.GetTurnIndex;
        for (int frame = 0; frame < 60 * 300 && !_isDone(); frame++)
        {
            if (_isKilling) _world.KillAll();
            ChoicePlayer.Answer();
            _world.Host.RunFrame();
            if (clock.GetTurnIndex == turn) continue;
            turn = clock.GetTurnIndex;
            var positions = _world.Monsters.GetActiveMonsterList.Select(m => $"{m.GetPosition.X:0.00},{m.GetPosition.Y:0.00}");
            log.Add($"{turn}: {string.Join(" ", positions)} | {_world.battle.stronghold.GetCurrentHp}");
        }
        return log;
    }

    [Fact]
    public void Left_alone_the_monsters_bring_the_wall_down_and_one_seed_plays_one_turn_log()
    {
        List<string> Play()
        {
            using var world = new StageWorld(11);
            // The tower holds its fire, so nothing holds the monsters back.
            world.battle.stronghold.GetTowerClass!.isShotStop = true;
            world.Enter();
            var log = RunStage(world, () => world.battle.hud.IsIngameEnded, false);
            Assert.Equal(["EventLog_Stage_Defeat"], EndKeys(world));
            Assert.True(world.battle.stronghold.IsDefeated);
            Assert.True(world.Ingame.IsPaused);
            return log;
        }
        var first = Play();
        var second = Play();

        Assert.True(first.Count > 10);
        Assert.Equal(first, second);
    }

    [Fact]
    public void Killing_every_monster_as_it_comes_wins_the_stage()
    {
        using var world = new StageWorld();
        world.Enter();
        RunStage(world, () => world.battle.hud.IsIngameEnded, true);

        Assert.Equal(["EventLog_Stage_Victory"], EndKeys(world));
        Assert.False(world.battle.stronghold.IsDefeated);
        Assert.True(world.Monsters.IsSpawnQueueEmpty);
        Assert.Equal(world.Ingame.GetThreatTracker.TotalThreat, world.Ingame.GetThreatTracker.ResolvedThreat);
    }

    // A stage from order 4 with every behaviour kind in its plan: healers, evaders, splitters, buffers and artillery.
    const string BehaviourStageKey = "ST15";
    static readonly MonsterType[] BehaviourTypes =
        [MonsterType.GrassRanger, MonsterType.FireMoveBuffer, MonsterType.FireEvasive, MonsterType.WaterHealer, MonsterType.GrassClone];

    /// <summary>The tower and the joining heroes quick and far-reaching, so they hold the wall on their own.</summary>
    static void ArmHeroes(StageWorld _world, float _interval, float _range, params HeroType[] _typeArr)
    {
        _world.outgame.towerBaseAttack = 60;
        _world.outgame.heroSlotCount = 5;
        foreach (var type in _typeArr) _world.outgame.heroStatDic[type] = new HeroStatCache(_interval, _range);
    }

    [Fact]
    public void The_tower_and_two_heroes_win_a_stage_of_behaviour_monsters_through_its_final_charge_and_leave_every_pool_full()
    {
        (List<string> Log, HashSet<MonsterType> Seen) Play()
        {
            using var world = new StageWorld(12);
            world.outgame.wallMaxHp = 5000;
            ArmHeroes(world, 0.4f, 30f, HeroType.Tower, HeroType.Warrior, HeroType.Archer);
            world.Enter(BehaviourStageKey);
            var heroes = world.battle.heroSystem;
            heroes.AddHero_Func(HeroType.Warrior, true);
            heroes.AddHero_Func(HeroType.Archer, true);
            var seen = new HashSet<MonsterType>();
            bool isCharged = false;
            var log = RunStage(world, () =>
            {
                foreach (var monster in world.Monsters.GetActiveMonsterList) seen.Add(monster.GetMonsterType);
                isCharged |= world.battle.finalCharge.IsActive;
                return world.battle.hud.IsIngameEnded;
            }, false);

            Assert.Equal(["EventLog_Stage_Victory"], EndKeys(world));
            Assert.True(isCharged, "the final charge never began");
            Assert.False(world.battle.stronghold.IsDefeated);
            Assert.Empty(world.Monsters.GetActiveMonsterList);

            world.Exit();
            world.Host.RunFrames(300);
            Assert.Empty(heroes.GetActiveHeroClassList_Func());
            world.AssertEveryPoolFull();
            return (log, seen);
        }
        var first = Play();
        var second = Play();

        Assert.Empty(BehaviourTypes.Except(first.Seen));
        Assert.True(first.Log.Count > 10);
        Assert.Equal(first.Log, second.Log);
    }

    [Fact]
    public void Once_warm_frames_of_the_tower_and_four_heroes_firing_fans_and_chains_at_two_hundred_monsters_allocate_nothing()
    {
        using var world = new StageWorld();
        foreach (var row in global::DataBase_Manager.Instance!.GetMonster!.GetDataArr) (row.moveDistance, row.hp) = (0f, 100_000_000);
        world.outgame.wallMaxHp = int.MaxValue;
        HeroType[] heroArr = [HeroType.Warrior, HeroType.Archer, HeroType.Mage, HeroType.Assassin];
        ArmHeroes(world, 0.05f, 60f, [HeroType.Tower, .. heroArr]);
        // Fans of sixteen, chains of three shots a twentieth of a second apart.
        AddOption("SO_Volley", 1, false, HeroRow(ModuleMergeType.Replace,
            _ints: [I(Hero_Script.Param_MultiShotCount, 16), I(Hero_Script.Param_ChainShotCount, 3)],
            _floats: [F(Hero_Script.Param_ChainShotInterval, 0.05f)]));
        world.Stage.stageTimer = 0f;
        world.Ingame.SetStage_Func(StageWorld.StageKey);
        world.Ingame.Activate_Func();
        for (int i = 0; i < 200; i++)
            world.Monsters.OnSpawn_Func(MonsterType.NormalCommon, new System.Numerics.Vector3(-9f + (i % 19), -22f - (i % 13), 0f), 1f, null, false);
        world.Ingame.ActivateDone_Func(SceneType.Lobby);
        var heroes = world.battle.heroSystem;
        foreach (var type in heroArr) heroes.AddHero_Func(type, false);
        foreach (var hero in heroes.GetActiveHeroClassList_Func()) heroes.UpgradeCharacter_Func(hero.GetHeroType, "SO_Volley");

        // Warm: the pools are at their peak and every method of a frame has run often enough to be compiled for good.
        world.Host.RunFrames(900);
        var flying = Velmora.Projectile.ProjectileSystem_Manager.Instance!.activeProjectileList;
        Assert.Equal(200, world.Monsters.GetActiveMonsterList.Count);
        Assert.True(flying.Count >= 500, $"{flying.Count} projectiles in flight");

        long bytes = Allocations.LeastPerBatch(() => world.Host.RunFrames(10));
        Assert.True(flying.Count >= 500, $"{flying.Count} projectiles in flight");
        Assert.Equal(0, bytes);
    }

    [Fact]
    public void Once_warm_frames_of_two_hundred_monsters_walking_and_attacking_under_prints_allocate_nothing_but_the_wall_health_text()
    {
        using var world = new StageWorld();
        world.outgame.wallMaxHp = int.MaxValue;
        world.battle.stronghold.GetTowerClass!.isShotStop = true;
        world.Stage.stageTimer = 0f;
        world.Ingame.SetStage_Func(StageWorld.StageKey);
        world.Ingame.Activate_Func();
        // Half of them at the wall, half far enough out to walk through the whole test.
        for (int i = 0; i < 200; i++)
        {
            float y = i % 2 == 0 ? -4.5f : -100f + (i % 20);
            world.Monsters.OnSpawn_Func(MonsterType.NormalCommon, new System.Numerics.Vector3(-9f + (i % 19), y, 0f), 1f, null, false);
        }
        world.Ingame.ActivateDone_Func(SceneType.Lobby);
        // Warm: the pools are at their peak and every method of a turn has run often enough to be compiled for good.
        world.Host.RunFrames(3000);
        Assert.Equal(200, world.Monsters.GetActiveMonsterList.Count);

        var walker = world.Monsters.GetActiveMonsterList.First(m => m.GetPosition.Y < -10f);
        float walkerY = walker.GetPosition.Y;
        var clock = GlobalTurnSystem_Manager.Instance!;
        int turns = 0, hitFrames = 0;
        for (int frame = 0; frame < 360; frame++)
        {
            int turn = clock.GetTurnIndex;
            var hp = world.battle.stronghold.GetCurrentHp;
            long before = GC.GetAllocatedBytesForCurrentThread();
            world.Host.RunFrame();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (clock.GetTurnIndex != turn) turns++;
            if (world.battle.stronghold.GetCurrentHp == hp)
            {
                Assert.Equal((frame, 0L), (frame, bytes));
                continue;
            }
            // A hundred hits in one frame: each prints its cached amount and only the wall's health is written anew.
            hitFrames++;
            Assert.InRange(bytes, 0, 100 * 100);
        }
        Assert.True(turns >= 2 && hitFrames >= 2, $"{turns} turns and {hitFrames} frames of hits while measured");
        Assert.True(walker.GetPosition.Y > walkerY, "the walkers stood still while measured");
    }
}
