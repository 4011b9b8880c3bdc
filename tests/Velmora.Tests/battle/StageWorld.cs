using Platform;
using Velmora.SceneTransition;
using Velmora.Tests.Data;
using Velmora.Tests.Framework;

namespace Velmora.Tests.Battle;

/// <summary>
/// The game's start-up over the shipped content at a fixed 1/60 s step with the scene "Main" and the battle
/// composed in it, faked outgame links and player records, and the lobby entered.
/// </summary>
sealed class StageWorld : IDisposable
{
    public const string StageKey = "ST01";
    readonly GameStartScope scope = new();
    public readonly MainComposition main;
    public readonly BattleComposition battle;
    public readonly FakeOutgame outgame;
    public readonly FakeUserRecords records = new();

    public StageWorld(int _seed = 7, bool _isFirstSightPopups = false)
    {
        Debug_C.Init_Func(new Velmora.Tests.Core.Log.MaskFilter(Debug_C.PrintLogType.Common));
        scope.Host.Step = 1.0 / 60.0;
        scope.Host.Engine.Random = new SeededRandom(_seed);
        scope.Host.Engine.System = SystemLocale.Of("en_US.UTF-8");
        GameComposition.Start_Func(scope.Host.Engine);
        if (!_isFirstSightPopups) DataBase_Manager.Instance!.GetStageMonster!.unlockTargetStageMonsterKeySet.Clear();
        // In place of the links the start-up set over the real services.
        outgame = new FakeOutgame();
        main = MainComposition.Create_Func(scope.Host.Engine);
        battle = BattleComposition.Create_Func(scope.Host.Engine, main);
        main.StartLobby_Func(battle.ingame, battle.ingame);
        main.sceneTransition.Activate_Func();
        Host.RunFrame();
    }

    public HeadlessHost Host => scope.Host;
    public LogCapture Log => scope.Log;
    public IngameSystem_Manager Ingame => battle.ingame;
    public MonsterSystem_Manager Monsters => battle.monsterSystem;
    public StageData Stage => DataBase_Manager.Instance!.GetStage!.GetDataDic[StageKey];
    public global::PoolingSystem_Manager Pools => global::PoolingSystem_Manager.Instance!;

    /// <summary>Enters the battle for the stage through the scene switch and waits until the cover has gone.</summary>
    public void Enter(string _stageKey = StageKey)
    {
        Ingame.SetStage_Func(_stageKey);
        main.sceneTransition.TransitionToScene_Func(SceneType.Ingame, TransitionType.None, false);
        Assert.True(Host.RunUntil(() => !main.sceneTransition.IsTransitioning, 600));
    }

    /// <summary>Leaves the battle as the result panel's close button does and waits for the lobby.</summary>
    /// <summary>Runs frames until a monster walks the field.</summary>
    public void RunUntilMonsters() => Assert.True(Host.RunUntil(() => Monsters.GetActiveMonsterList.Count > 0, 1200));

    public void Exit()
    {
        Ingame.OnExit_Func();
        Assert.True(Host.RunUntil(() => !main.sceneTransition.IsTransitioning, 600));
    }

    /// <summary>A monster from outside the plan (a split child), walking from the spawn band.</summary>
    public IBattleMonster SpawnKeyless()
    {
        Monsters.OnSpawn_Func(MonsterType.NormalCommon, new System.Numerics.Vector3(0f, -30f, 0f), 1f, null, false);
        return Monsters.GetActiveMonsterList[^1];
    }

    public static void Kill(IBattleMonster _monster) =>
        ((Monster_Script)_monster).TakeDamage_Func(Infinite.Max, out _, ElementType.None, false);

    public void KillAll()
    {
        var list = Monsters.GetActiveMonsterList;
        while (list.Count > 0) Kill(list[^1]);
    }

    /// <summary>Every object of the pool is back in it.</summary>
    public void AssertPoolFull(string _key) =>
        Assert.Equal((_key, Pools.GetTotalLoadedPoolerNum_Func(_key)), (_key, Pools.GetIdlePoolerNum_Func(_key)));

    /// <summary>Every pool of the game holds every object it made.</summary>
    public void AssertEveryPoolFull() => GamePools.AssertEveryPoolFull(Pools);

    public void Dispose()
    {
        records.Dispose();
        outgame.Dispose();
        scope.Dispose();
        Debug_C.ResetForTests();
    }
}
