using Velmora;
using Velmora.DB.TableImporter;

/// <summary>A stage: its length, spawn settings from start to end, elite spawns and rewards.</summary>
public sealed class StageData : Data_C
{
    public string Key = "";
    /// <summary>The 1-based place of the stage in the table and in progress.</summary>
    public int orderID;
    /// <summary>Seconds over which the spawn settings move from their start to their end values.</summary>
    public float stageTimer;
    public int totalSpawnCount;
    public float monsterHpScale;
    /// <summary>The factor the health scale reaches at the end of the stage.</summary>
    public float highestHpScale;
    /// <summary>Carried by the table; nothing reads it.</summary>
    public float monsterAttackScale;
    public int spawnMonsterNumStart;
    public int spawnMonsterNumEnd;
    public int spawnIntervalTurnStart;
    public int spawnIntervalTurnEnd;
    public EliteStageMonsterData[] eliteStageMonsterArr = [];
    public float rewardBonusMin;
    public float rewardBonusMax;
    /// <summary>Reward rows granted at the end of the stage, scaled by how far the battle went.</summary>
    public string[] rewardKeyArr = [];
    /// <summary>Reward rows granted unscaled on a victory.</summary>
    public string[] fixedRewardKeyArr = [];

    const string RewardListTag = "GetRewardList_Func";
    const string RuntimeRewardListTag = "GetRuntimeRewardList_Func";
    const string FixedRuntimeRewardListTag = "GetFixedRuntimeRewardList_Func";

    /// <summary>
    /// The reward rows of <see cref="rewardKeyArr"/> in order, keys without a row skipped; none when the first key
    /// is blank. A borrowed list, valid until the next call.
    /// </summary>
    public List<RewardData>? GetRewardList_Func()
    {
        if (rewardKeyArr.Length == 0 || Velmora_Library.IsNullOrWhiteSpace_Func(rewardKeyArr[0])) return null;
        var list = StaticList<RewardData>.Get_Func(RewardListTag);
        if (DataBase_Manager.Instance?.GetReward is not { } rewards) return list;
        foreach (var key in rewardKeyArr)
            if (rewards.TryGetData_Func(key, out var data)) list.Add(data);
        return list;
    }

    /// <summary>
    /// The stage's rewards scaled by <paramref name="_bonusMultiplier"/>, with the random bonus when
    /// <paramref name="_isRewardBonus"/> (drawn anew per reward between the stage's bonus ends; the lower end when
    /// they are not in order), rounded to whole units with ties to even; amounts of 0 or less are dropped. A
    /// borrowed list, valid until the next call.
    /// </summary>
    public List<RuntimeRewardData> GetRuntimeRewardList_Func(float _bonusMultiplier, bool _isRewardBonus)
    {
        var rewards = GetRewardList_Func();
        var result = StaticList<RuntimeRewardData>.Get_Func(RuntimeRewardListTag);
        if (rewards == null) return result;
        foreach (var data in rewards)
        {
            var record = Extension_C.ToRuntimeRewardData_Func(data);
            float bonus = _bonusMultiplier;
            if (_isRewardBonus)
                bonus = (rewardBonusMin < rewardBonusMax ? Random_C.Random_Func(rewardBonusMin, rewardBonusMax) : rewardBonusMin) * _bonusMultiplier;
            float value = bonus * data.quantity;
            int quantity = (int)MathF.Round(value, MidpointRounding.ToEven);
            if (quantity <= 0) continue;
            record.quantity = quantity;
            result.Add(record);
        }
        return result;
    }

    /// <summary>
    /// The unscaled rewards of <see cref="fixedRewardKeyArr"/> in order, keys without a row skipped; none without
    /// keys. A borrowed list, valid until the next call.
    /// </summary>
    public List<RuntimeRewardData>? GetFixedRuntimeRewardList_Func()
    {
        if (fixedRewardKeyArr == null || fixedRewardKeyArr.Length == 0) return null;
        var result = StaticList<RuntimeRewardData>.Get_Func(FixedRuntimeRewardListTag);
        if (DataBase_Manager.Instance?.GetReward is not { } rewards) return result;
        foreach (var key in fixedRewardKeyArr)
            if (rewards.TryGetData_Func(key, out var data)) result.Add(Extension_C.ToRuntimeRewardData_Func(data));
        return result;
    }
}
