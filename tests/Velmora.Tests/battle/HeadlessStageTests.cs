using Velmora.SceneTransition;

namespace Velmora.Tests.Battle;

/// <summary>Whole stages of the composed battle without heroes, at 1/60 s over the shipped tables and seeded draws.</summary>
public sealed class HeadlessStageTests
{
    static readonly string[] StageEndKeys = ["EventLog_Stage_Victory", "EventLog_Stage_Defeat"];

    static string[] EndKeys(StageWorld _world) => _world.outgame.Events.Select(e => e.Key).Where(StageEndKeys.Contains).ToArray();

    // Each turn of a stage without heroes: the turn, the living monsters and their rounded positions, the wall's health.
    static List<string> RunStage(StageWorld _world, Func<bool> _isDone, bool _isKilling)
    {
        var log = new List<string>();
        var clock = GlobalTurnSystem_Manager.Instance!;
        int turn = clock.GetTurnIndex;
        for (int frame = 0; frame < 60 * 300 && !_isDone(); frame++)
        {
            if (_isKilling) _world.KillAll();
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

    [Fact]
    public void Once_warm_frames_of_two_hundred_monsters_walking_and_attacking_under_prints_allocate_nothing_but_the_wall_health_text()
    {
        using var world = new StageWorld();
        world.outgame.wallMaxHp = int.MaxValue;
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
