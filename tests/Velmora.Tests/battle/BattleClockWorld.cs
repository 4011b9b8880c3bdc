using System.Numerics;
using Platform;
using Velmora.Tests.Data;
using Velmora.Tests.Modules.Projectile;

namespace Velmora.Tests.Battle;

/// <summary>
/// A fresh engine at the fixed 1/60 s step over the fixture tables with the battle's turn clock, its spawner and
/// registry, a camera for the spawn edges, a final charge that records its requests and a spawn source that makes
/// fake monsters and records each spawn. Turns of 1 s, 0.3 s at the least, unless a test sets others.
/// </summary>
sealed class BattleClockWorld : IDisposable
{
    public readonly HeadlessHost host = new();
    readonly TableFixture fixture = new();
    public readonly global::DataBase_Manager registry;
    public readonly GlobalTurnSystem_Manager clock;
    public readonly MonsterSystem_Manager monsters;
    public readonly FakeFinalCharge finalCharge = new();
    public readonly FakeSpawnSource spawns = new();
    public readonly RecordingLink link = new();
    public readonly Camera camera;

    public BattleClockWorld()
    {
        registry = TableFixture.Started();
        Define.turnBaseIntervalSec = 1f;
        Define.turnMinIntervalSec = 0.3f;
        var rig = new SceneObject("Rig").Transform;
        var shake = new SceneObject("Shake", parent: rig).Transform;
        camera = new SceneObject("Camera", parent: shake) { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        var cameraService = new SceneObject("CameraSystem_Manager").AddComponent<global::CameraSystem_Manager>();
        (cameraService.cameraTrf, cameraService.shakeTrf, cameraService.thisCamera) = (rig, shake, camera);
        cameraService.Init_Func(0);
        clock = new SceneObject("GlobalTurnSystem_Manager").AddComponent<GlobalTurnSystem_Manager>();
        clock.Init_Func(0);
        clock.FinalCharge = finalCharge;
        monsters = new SceneObject("MonsterSystem_Manager").AddComponent<MonsterSystem_Manager>();
        monsters.Init_Func(0);
        monsters.SpawnSource = spawns;
        monsters.Link = link;
        monsters.StrongholdRadius = 2f;
        // One long frame makes one turn; the engine would cut it to a third of a second.
        host.Engine.Time.MaxDelta = 10.0;
        // The clock's first frame passes no time; a world starts past it, as a running game is.
        host.RunFrame();
    }

    public DB_DefineDataGroup Define => registry.GetDefine!;
    public StageData Stage => registry.GetStage!.GetDataDic["Stage_1"];

    /// <summary>Starts the clock running, as the stage lifecycle does once the battle is shown.</summary>
    public void StartClock()
    {
        clock.Activate_Func();
        clock.SetPaused_Func(false);
    }

    /// <summary>Runs frames until the next turn fires; the frames it took.</summary>
    public int FramesToNextTurn(int limit = 1000)
    {
        int turn = clock.GetTurnIndex;
        for (int n = 1; n <= limit; n++)
        {
            host.RunFrame();
            if (clock.GetTurnIndex != turn) return n;
        }
        return -1;
    }

    /// <summary>One turn in one long frame, which fires exactly one.</summary>
    public void RunTurn() => host.RunFrame(5.0);

    public void Dispose()
    {
        GameStatics.Forget();
        fixture.Dispose();
        host.Dispose();
    }

    public sealed class FakeFinalCharge : IBattleFinalCharge
    {
        public bool isActive, isActivating;
        public int requestCount, warningCount;
        public bool IsActive => isActive;
        public bool IsActivating => isActivating;
        public void OnFinalCharge_Func() => requestCount++;
        public void OnFinalChargeUIActivated_Func() => warningCount++;
    }

    public sealed class FakeSpawnSource : IMonsterSpawnSource
    {
        public bool isEmpty;
        public readonly List<(string PoolKey, MonsterType Type, float HpScale, Vector3 Pos, bool IsElite, FakeMonster Monster)> spawned = new();

        public IBattleMonster? Spawn_Func(string _poolKey, MonsterType _type, float _hpScale, Vector3 _pos, bool _isElite)
        {
            if (isEmpty) return null;
            var monster = Monster(_pos.X, _pos.Y, _type);
            monster.isElite = _isElite;
            spawned.Add((_poolKey, _type, _hpScale, _pos, _isElite, monster));
            return monster;
        }
    }

    public sealed class RecordingLink : IMonsterSystemLink
    {
        public readonly List<string> events = new();
        public void SetThreatProgress_Func(float _ratio) => events.Add($"progress {_ratio}");
        public void OnMonsterSpawned_Func(string _stageMonsterKey) => events.Add("spawned " + _stageMonsterKey);
        public void OnStageClear_Func() => events.Add("clear");
    }

    /// <summary>A fake monster at the point, of the type and health, outside the registry.</summary>
    public static FakeMonster Monster(float _x, float _y, MonsterType _type = MonsterType.NormalCommon, int _hp = 1000)
    {
        var obj = new SceneObject("Monster");
        obj.Transform.Position = new Vector3(_x, _y, 0f);
        var monster = obj.AddComponent<FakeMonster>();
        monster.monsterType = _type;
        monster.health = new Infinite(_hp);
        return monster;
    }
}
