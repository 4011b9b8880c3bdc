using Newtonsoft.Json;
using Velmora;
using Velmora.DB.TableImporter;
using Velmora.WeightedGachaSystem;

/// <summary>The monsters of each stage with their spawn weights, one weighted draw per stage, and the spawn heights.</summary>
public sealed class DB_StageMonsterDataGroup : DataGroup_C<StageMonsterData>
{
    /// <summary>One stage's rows in table order with their total weight, fixed at start-up.</summary>
    public sealed class WeightedGachaForMonster : IWeightedGachaContainer
    {
        public List<StageMonsterData> stageMonsterDataList = new();
        public int totalWeight;

        public int GetTotalWeight => totalWeight;
        public IEnumerable<IWeightedGachaElem> GetGachaElemList => stageMonsterDataList;

        public void AddMonster_Func(StageMonsterData _data) => stageMonsterDataList.Add(_data);

        public void CalculateTotalWeight_Func() => totalWeight = WeightedGacha.GetTotalWeight_Func(this);
    }

    const string NoDrawStr = "DB_StageMonsterDataGroup) no monster of positive weight in the stage : ";

    [JsonIgnore] public Dictionary<string, WeightedGachaForMonster> weightedGachaDic = new();
    [JsonIgnore] public Dictionary<string, List<StageMonsterData>> stageKeyToStageMonsterDataListDic = new();
    /// <summary>Stage-monster keys whose first sighting since the app started opens the monster unlock popup.</summary>
    public HashSet<string> unlockTargetStageMonsterKeySet = new();
    /// <summary>The spawn height at the very start of a stage.</summary>
    public float initSpawnPosY = -15f;
    /// <summary>The stage progress up to which the start height applies, widening towards the normal band.</summary>
    public float initSpawnPosApplyRate = 0.1f;
    /// <summary>The ends of the normal spawn-height band, in either order.</summary>
    public float spawnPosMinY = -35f;
    public float spawnPosMaxY = -36f;

    public override void Init_Project_Func()
    {
        base.Init_Project_Func();
        weightedGachaDic = new();
        stageKeyToStageMonsterDataListDic = new();
        foreach (var data in dataArr)
        {
            Velmora_Library.GetValue_Func(weightedGachaDic, data.stageGroupID, static () => new WeightedGachaForMonster())!.AddMonster_Func(data);
            Velmora_Library.GetValue_Func(stageKeyToStageMonsterDataListDic, data.stageGroupID, static () => new List<StageMonsterData>())!.Add(data);
        }
        foreach (var gacha in weightedGachaDic.Values) gacha.CalculateTotalWeight_Func();
    }

    /// <summary>One of the stage's rows drawn by weight; none, logged, for a stage without rows of positive weight.</summary>
    public StageMonsterData? GetRandMonsterInStage_Func(string? _stageKey)
    {
        if (_stageKey == null || !weightedGachaDic.TryGetValue(_stageKey, out var gacha) || gacha.totalWeight <= 0)
        {
            if (Debug_C.IsLogType_Func()) Debug_C.Error_Func(NoDrawStr + _stageKey);
            return null;
        }
        return WeightedGacha.GetGatchElem_Func(gacha) as StageMonsterData;
    }

    /// <summary>The stage's rows in table order, or none.</summary>
    public List<StageMonsterData>? GetMonstersByStage_Func(string? _stageKey) =>
        _stageKey == null ? null : stageKeyToStageMonsterDataListDic.GetValueOrDefault(_stageKey);

    public bool IsUnlockTarget_Func(string? _stageMonsterKey) => _stageMonsterKey != null && unlockTargetStageMonsterKeySet.Contains(_stageMonsterKey);

    /// <summary>
    /// A random spawn height for the stage progress (0 at the start, 1 at the end): in the normal band from the
    /// apply rate on; before it, between the start height and a point that moves from it to the band's first end.
    /// </summary>
    public float GetSpawnRandPosY_Func(float _stageProgressRate)
    {
        if (_stageProgressRate >= initSpawnPosApplyRate) return RandomBetween_Func(spawnPosMinY, spawnPosMaxY);
        float t = Math.Clamp(_stageProgressRate / initSpawnPosApplyRate, 0f, 1f);
        return RandomBetween_Func(initSpawnPosY, initSpawnPosY + t * (spawnPosMinY - initSpawnPosY));
    }

    static float RandomBetween_Func(float _a, float _b) => Random_C.Random_Func(MathF.Min(_a, _b), MathF.Max(_a, _b));
}
