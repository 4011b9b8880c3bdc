using Velmora;

/// <summary>What the battle reads and writes of the player's records: the stage section, the saved stronghold level,
/// gold, energy and the owned heroes.</summary>
public interface IBattleRecords
{
    int GetStageAttemptCount { get; }

    /// <summary>Counts one more attempt of the current stage.</summary>
    void AttemptStage_Func();

    void OnStageClear_Func(string _clearedStageKey);

    /// <summary>The best progress ratio reached on the current stage.</summary>
    float GetHighestProgress_Func();

    void SetStageProgress_Func(float _progressRatio);

    /// <summary>The stronghold level saved in the records, not the one reached in battle.</summary>
    int GetStrongholdLv { get; }

    Infinite GetGoldQuantity_Func();

    int GetCurrentEnergyQuantity_Func();

    /// <summary>Clears the caller's list, then fills it with the owned heroes in record order.</summary>
    void GetOwnedHeroTypes_Func(List<HeroType> _result);
}
