using System.Numerics;

/// <summary>Takes a monster of a pool key from the pools and activates it; none when the pool has none left.</summary>
public interface IMonsterSpawnSource
{
    IBattleMonster? Spawn_Func(string _poolKey, MonsterType _type, float _hpScale, Vector3 _pos, bool _isElite);
}

/// <summary>What the spawner tells the rest of the battle: the threat gauge, a first sighting, the cleared stage.</summary>
public interface IMonsterSystemLink
{
    void SetThreatProgress_Func(float _ratio);
    /// <summary>A monster of a plan or elite key has spawned; its first sighting may open a popup.</summary>
    void OnMonsterSpawned_Func(string _stageMonsterKey);
    /// <summary>The plan is spent and the last monster died: the stage is won.</summary>
    void OnStageClear_Func();
}
