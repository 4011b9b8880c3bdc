using System.Numerics;
using Velmora;
using Velmora.Observer;

/// <summary>
/// The battle's spawner and monster registry: turns a stage row into a spawn plan, spawns its monsters and the
/// stage's elites on the turns of the turn clock, and keeps the living monsters that heroes, the tower, monsters
/// and status effects search. It counts each monster's threat and reports the cleared stage.
/// </summary>
public sealed class MonsterSystem_Manager : Manager_C, IBattleMonsterSystem
{
    const string NoEliteStr = "정예몬스터 스폰 실패: MonsterKey를 찾을 수 없음 - ";
    const string NoPoolStr = "풀 부족: {0}";
    const string NoStageStr = "MonsterSystem_Manager) no stage row : ";
    const string ScratchTag = "베노타";
    const string DefaultPoolKey = "Monster_Script";

    public static MonsterSystem_Manager? Instance { get; private set; }
    public static Infinite MaxInfinite => Infinite.Max;
    public static readonly Infinite MinInfinite = new(0);

    readonly List<IBattleMonster> activeMonsterList = new();
    readonly Dictionary<MonsterType, List<IBattleMonster>> activeMonsterListByType = new();
    readonly List<IBattleMonster> allMonsterList = new();
    readonly Queue<int> spawnCountQueue = new();
    string? currentStageKey;
    StageData? currentStageData;
    int totalSpawnCount;
    int totalTurnCount;
    int currentTurnCount;
    int elapsedTurnCount;
    float spawnPosXmin = -1f;
    float spawnPosXmax = -1f;
    readonly Observer_Action<IBattleMonster> onMonsterDieObs = new();
    readonly Queue<EliteStageMonsterData> eliteSpawnQueue = new();
    readonly Queue<int> spawnIntervalQueue = new();
    readonly Action<int> onTurnDel;

    public MonsterSystem_Manager() => onTurnDel = CallDel_OnTurn_Func;

    /// <summary>Where spawned monsters come from: the pools of the monster templates.</summary>
    public IMonsterSpawnSource? SpawnSource { get; set; } = Monster_Script.SpawnSource;
    public IMonsterSystemLink? Link { get; set; }
    /// <summary>The stage's threat counts, kept by the stage lifecycle.</summary>
    public StageThreatTracker ThreatTracker { get; set; } = new();
    /// <summary>The stronghold's radius; the battle area ends that far below its centre.</summary>
    public float StrongholdRadius { get; set; }

    public int GetTotalSpawnCount => totalSpawnCount;
    public int GetTotalTurnCount => totalTurnCount;
    public List<IBattleMonster> GetActiveMonsterList => activeMonsterList;
    public IReadOnlyList<IBattleMonster> GetActiveMonsters => activeMonsterList;
    public StageData? GetCurrentStageData => currentStageData;
    public float GetSpawnPosXmin => spawnPosXmin;
    public float GetSpawnPosXmax => spawnPosXmax;
    public float GetSpawnPosYmax => DataBase_Manager.Instance?.GetStageMonster?.spawnPosMaxY ?? 0f;
    public int GetRemainingTurnCount => spawnCountQueue.Count;
    public bool IsSpawnQueueEmpty => spawnCountQueue.Count == 0;
    public bool IsStageClearable => spawnCountQueue.Count == 0 && activeMonsterList.Count == 0;

    public float GetElapsedTurnRatio_Func() => (float)elapsedTurnCount / totalTurnCount;

    /// <summary>The pool key of a monster type's behaviour template.</summary>
    public static string GetPoolKey_Func(MonsterType _type) => (int)_type switch
    {
        4 => "Monster_Healer_Script",
        5 => "Monster_Split_Script",
        7 => "Monster_Buffer_Script",
        9 => "Monster_Evasive_Script",
        13 => "Monster_Artillery_Script",
        _ => DefaultPoolKey,
    };

    public override void Init_Func(int _layer)
    {
        if (_layer == 0)
        {
            Instance = this;
            BattleLink.MonsterSystem = this;
            Deactivate_Func(true);
            return;
        }
        if (_layer != 2 || CameraSystem_Manager.Instance is not { } camera) return;
        var define = DataBase_Manager.Instance?.GetDefine;
        if (define != null)
        {
            camera.OnMove_Func(new Vector2(0f, -define.cameraY_ingame), 0f);
            camera.OnZoom_Func(define.cameraZoom_ingame, 0f, false);
        }
        MeasureSpawnEdges_Func();
    }

    /// <summary>Plans the stage and subscribes the spawner to the turn clock; the spawn edges are measured anew, as the window may have changed.</summary>
    public void Activate_Func(string _stageKey)
    {
        var registry = DataBase_Manager.Instance;
        currentStageKey = _stageKey;
        currentStageData = registry?.GetStage is { } stages && stages.TryGetData_Func(_stageKey, out var row) ? row : null;
        foreach (var list in activeMonsterListByType.Values) list.Clear();
        activeMonsterList.Clear();
        allMonsterList.Clear();
        currentTurnCount = elapsedTurnCount = 0;
        eliteSpawnQueue.Clear();
        spawnIntervalQueue.Clear();
        spawnCountQueue.Clear();
        totalSpawnCount = totalTurnCount = 0;
        MeasureSpawnEdges_Func();
        if (currentStageData == null)
        {
            if (Debug_C.IsLogType_Func()) Debug_C.Error_Func(NoStageStr + _stageKey);
        }
        else
        {
            float baseIntervalSec = registry!.GetDefine?.turnBaseIntervalSec ?? 0f;
            totalSpawnCount = StagePlanBuilder.CalculateSpawnCountQueue_Func(currentStageData, baseIntervalSec, spawnCountQueue);
            totalTurnCount = StagePlanBuilder.CalculateSpawnIntervalQueue_Func(currentStageData, baseIntervalSec, spawnIntervalQueue);
            foreach (var elite in currentStageData.eliteStageMonsterArr)
                if (!Velmora_Library.IsNullOrWhiteSpace_Func(elite.monsterKey)) eliteSpawnQueue.Enqueue(elite);
        }
        GlobalTurnSystem_Manager.Instance?.SubscribeOnTurn_Func(onTurnDel);
    }

    public void StopSpawning_Func() => GlobalTurnSystem_Manager.Instance?.UnsubscribeOnTurn_Func(onTurnDel);

    public void Deactivate_Func(bool _isInit)
    {
        if (!_isInit)
        {
            StopSpawning_Func();
            for (int i = allMonsterList.Count - 1; i >= 0; i--)
            {
                if (i >= allMonsterList.Count) continue;
                if (allMonsterList[i] is Monster_Script monster) monster.Deactivate_Func(false);
                else if (allMonsterList[i].GetObj is { } obj) obj.SetActive(false);
            }
        }
        foreach (var list in activeMonsterListByType.Values) list.Clear();
        activeMonsterList.Clear();
        allMonsterList.Clear();
        currentStageKey = null;
        currentStageData = null;
        spawnCountQueue.Clear();
        spawnIntervalQueue.Clear();
        eliteSpawnQueue.Clear();
        totalSpawnCount = 0;
        onMonsterDieObs.UnsubscribeAll_Func();
    }

    void MeasureSpawnEdges_Func()
    {
        if (CameraSystem_Manager.Instance is not { } camera) return;
        spawnPosXmin = camera.GetViewportToWorldPos_Func(new Vector2(0f, 0f)).X;
        spawnPosXmax = camera.GetViewportToWorldPos_Func(new Vector2(1f, 0f)).X;
    }

    void CallDel_OnTurn_Func(int _turnIndex)
    {
        currentTurnCount++;
        elapsedTurnCount++;
        if (spawnIntervalQueue.Count > 0 && currentTurnCount >= spawnIntervalQueue.Peek())
        {
            currentTurnCount = 0;
            spawnIntervalQueue.Dequeue();
            if (spawnCountQueue.Count > 0)
            {
                float ratio = GetElapsedTurnRatio_Func();
                int count = spawnCountQueue.Dequeue();
                var stageMonsters = DataBase_Manager.Instance?.GetStageMonster;
                for (int i = 0; i < count; i++)
                    if (stageMonsters?.GetRandMonsterInStage_Func(currentStageKey) is { } row)
                        OnSpawn_Func(row.monsterType, row.Key, ratio);
                if (spawnCountQueue.Count == 0) StopSpawning_Func();
            }
        }
        if (eliteSpawnQueue.Count > 0 && GetElapsedTurnRatio_Func() >= eliteSpawnQueue.Peek().spawnRatio)
            SpawnElite_Func(eliteSpawnQueue.Dequeue());
    }

    void SpawnElite_Func(EliteStageMonsterData _elite)
    {
        var registry = DataBase_Manager.Instance;
        if (registry?.GetMonster is not { } monsters || !monsters.TryGetData_Func(_elite.monsterKey, out var monster))
        {
            if (Debug_C.IsLogType_Func()) Debug_C.Error_Func(NoEliteStr + _elite.monsterKey);
            return;
        }
        float ratio = GetElapsedTurnRatio_Func();
        var pos = new Vector3(Random_C.Random_Func(spawnPosXmin, spawnPosXmax), registry.GetStageMonster?.GetSpawnRandPosY_Func(ratio) ?? 0f, 0f);
        OnSpawn_Func(monster.monsterType, pos, _elite.hpScale * HpScale_Func(ratio), _elite.monsterKey, true);
    }

    float HpScale_Func(float _ratio) =>
        currentStageData == null ? 1f : currentStageData.monsterHpScale * (1f + (currentStageData.highestHpScale - 1f) * Math.Clamp(_ratio, 0f, 1f));

    /// <summary>A plan spawn at a random point of the spawn band; a ratio of −1 stands for the stage's elapsed ratio.</summary>
    public void OnSpawn_Func(MonsterType _type, string _stageMonsterKey, float _timeRatio)
    {
        if (MathF.Abs(_timeRatio + 1f) <= 1e-6f) _timeRatio = GetElapsedTurnRatio_Func();
        float y = DataBase_Manager.Instance?.GetStageMonster?.GetSpawnRandPosY_Func(_timeRatio) ?? 0f;
        var pos = new Vector3(Random_C.Random_Func(spawnPosXmin, spawnPosXmax), y, 0f);
        OnSpawn_Func(_type, pos, HpScale_Func(_timeRatio), _stageMonsterKey, false);
    }

    /// <summary>
    /// Spawns and registers a monster. One without a key comes from outside the plan (a split monster's child)
    /// and adds to the stage's threat; a keyed one may open its first-sighting popup.
    /// </summary>
    public void OnSpawn_Func(MonsterType _type, Vector3 _spawnPos, float _hpScale, string? _stageMonsterKey, bool _isElite)
    {
        var monster = SpawnSource?.Spawn_Func(GetPoolKey_Func(_type), _type, _hpScale, _spawnPos, _isElite);
        if (monster == null)
        {
            if (Debug_C.IsLogType_Func()) Debug_C.Error_Func(string.Format(NoPoolStr, _type));
            return;
        }
        activeMonsterList.Add(monster);
        if (!allMonsterList.Contains(monster)) allMonsterList.Add(monster);
        if (!activeMonsterListByType.TryGetValue(_type, out var typeList))
            activeMonsterListByType[_type] = typeList = new List<IBattleMonster>();
        typeList.Add(monster);
        if (string.IsNullOrEmpty(_stageMonsterKey)) ThreatTracker.TotalThreat++;
        else Link?.OnMonsterSpawned_Func(_stageMonsterKey);
        Link?.SetThreatProgress_Func(ThreatTracker.GetResolvedRatio_Func());
    }

    /// <summary>A monster's death: resolves its threat and wins the stage when it was the last; a second report does nothing.</summary>
    public void OnDie_Func(IBattleMonster _monster, out bool _isStageDone)
    {
        _isStageDone = false;
        if (!activeMonsterList.Remove(_monster)) return;
        if (activeMonsterListByType.TryGetValue(_monster.GetMonsterType, out var typeList)) typeList.Remove(_monster);
        ThreatTracker.ResolvedThreat++;
        Link?.SetThreatProgress_Func(ThreatTracker.GetResolvedRatio_Func());
        if (IsStageClearable)
        {
            Link?.OnStageClear_Func();
            _isStageDone = true;
            return;
        }
        onMonsterDieObs.Notify_Func(_monster);
    }

    /// <summary>A monster back in its pool leaves the registry for good.</summary>
    public void OnCleanupComplete_Func(IBattleMonster _monster)
    {
        if (!allMonsterList.Remove(_monster)) return;
        if (activeMonsterList.Remove(_monster) && activeMonsterListByType.TryGetValue(_monster.GetMonsterType, out var typeList))
            typeList.Remove(_monster);
    }

    public void Subscrbie_OnMonsterDie_Func(Action<IBattleMonster> _callback) => onMonsterDieObs.Subscribe_Func(_callback);

    public void Unsubscribe_OnMonsterDie_Func(Action<IBattleMonster> _callback) => onMonsterDieObs.Unsubscribe_Func(_callback, false);

    /// <summary>The monster the targeting picks within the range, searching the priority types first in their order.</summary>
    public IBattleMonster? GetFindMonsterByTargetingType_Func(Vector3 _pos, float _range, TargetingType _type, MonsterType[]? _priorityTypeArr)
    {
        float rangeSqr = _range * _range;
        if (_priorityTypeArr is { Length: > 0 } && GetFindMonsterInTypes_Func(_pos, rangeSqr, _type, _priorityTypeArr) is { } found) return found;
        return GetFindMonsterInList_Func(activeMonsterList, _pos, rangeSqr, _type);
    }

    public IBattleMonster? GetFindNearestMonsterWithinRange_Func(Vector3 _pos, float _range) =>
        GetFindMonsterByTargetingType_Func(_pos, _range, TargetingType.Nearest, null);

    public IBattleMonster? GetFindMonsterInTypes_Func(Vector3 _pos, float _rangeSqr, TargetingType _type, MonsterType[] _priorityTypeArr)
    {
        foreach (var monsterType in _priorityTypeArr)
            if (activeMonsterListByType.TryGetValue(monsterType, out var list) && GetFindMonsterInList_Func(list, _pos, _rangeSqr, _type) is { } found)
                return found;
        return null;
    }

    /// <summary>
    /// The living monster of the list within the squared range that the targeting picks; ties keep the earlier
    /// monster, and Farthest never picks one at the centre itself.
    /// </summary>
    public IBattleMonster? GetFindMonsterInList_Func(List<IBattleMonster>? _list, Vector3 _pos, float _rangeSqr, TargetingType _type)
    {
        if (_list == null || _list.Count == 0) return null;
        IBattleMonster? best = null;
        float bestSqr = _type == TargetingType.Nearest ? float.MaxValue : 0f;
        Infinite bestHp = _type == TargetingType.LowestHp ? MaxInfinite : MinInfinite;
        List<IBattleMonster>? candidates = _type == TargetingType.Random ? StaticList<IBattleMonster>.Get_Func(ScratchTag) : null;
        foreach (var monster in _list)
        {
            if (!monster.IsAlive) continue;
            float distSqr = Vector3.DistanceSquared(monster.GetPos, _pos);
            if (distSqr > _rangeSqr) continue;
            switch (_type)
            {
                case TargetingType.Nearest:
                    if (distSqr < bestSqr) (best, bestSqr) = (monster, distSqr);
                    break;
                case TargetingType.Farthest:
                    if (distSqr > bestSqr) (best, bestSqr) = (monster, distSqr);
                    break;
                case TargetingType.HighestHp:
                    if (monster.GetCurrentHp > bestHp) (best, bestHp) = (monster, monster.GetCurrentHp);
                    break;
                case TargetingType.LowestHp:
                    if (monster.GetCurrentHp < bestHp) (best, bestHp) = (monster, monster.GetCurrentHp);
                    break;
                case TargetingType.Random:
                    candidates!.Add(monster);
                    break;
            }
        }
        if (candidates == null) return best;
        if (candidates.Count > 0) best = candidates[Random_C.Random_Func(0, candidates.Count)];
        candidates.Clear();
        return best;
    }

    /// <summary>Fills the caller's list, in spawn order, with the living monsters within the radius, the excluded one left out.</summary>
    public void GetMonstersInRadius_Func(Vector2 _centre, float _radius, IBattleMonster? _excluded, List<IBattleMonster> _result)
    {
        _result.Clear();
        float radiusSqr = _radius * _radius;
        foreach (var monster in activeMonsterList)
            if (monster != _excluded && monster.IsAlive
                && Vector2.DistanceSquared(new Vector2(monster.GetPos.X, monster.GetPos.Y), _centre) <= radiusSqr)
                _result.Add(monster);
    }

    /// <summary>Whether the point lies in the battle area, edges included.</summary>
    public bool IsInsideScreenBounds_Func(Vector2 _pos) =>
        _pos.X >= spawnPosXmin && _pos.X <= spawnPosXmax && _pos.Y >= GetSpawnPosYmax && _pos.Y <= -StrongholdRadius;

    /// <summary>The target kept inside the battle area; a monster still outside it stays where it is.</summary>
    public Vector3 ClampToScreenBounds_Func(Vector3 _currentPos, Vector3 _targetPos)
    {
        if (!IsInsideScreenBounds_Func(new Vector2(_currentPos.X, _currentPos.Y))) return _currentPos;
        return new Vector3(Clamp_Func(_targetPos.X, spawnPosXmin, spawnPosXmax), Clamp_Func(_targetPos.Y, GetSpawnPosYmax, -StrongholdRadius), _targetPos.Z);
    }

    // Bounds in the wrong order, from an odd window or table, give the first bound rather than an exception.
    static float Clamp_Func(float _value, float _min, float _max) => MathF.Max(_min, MathF.Min(_value, _max));

    internal static void ResetForTests() => Instance = null;
}
