/*
 * Forwards each battle request straight to the user system's sections or to the energy service. It
 * keeps only the two service references and no copies of their data, so a read gives what the
 * services report at that moment.
 */
using Velmora;

/// <summary>The battle's view of the player's records: the user system's stage, stronghold, wealth and hero
/// sections, and the energy charger's current quantity.</summary>
public sealed class UserBattleRecords : IBattleRecords
{
    readonly UserSystem_Manager users;
    readonly EnergySystem_Manager energy;

    public UserBattleRecords(UserSystem_Manager _users, EnergySystem_Manager _energy)
    {
        users = _users;
        energy = _energy;
    }

    public int GetStageAttemptCount => users.stage.GetStageAttemptCount;

    public void AttemptStage_Func() => users.stage.AttemptStage_Func();

    public void OnStageClear_Func(string _clearedStageKey) => users.stage.OnStageClear_Func(_clearedStageKey);

    public float GetHighestProgress_Func() => users.stage.GetHighestProgress_Func();

    public void SetStageProgress_Func(float _progressRatio) => users.stage.SetStageProgress_Func(_progressRatio);

    public int GetStrongholdLv => users.stronghold.GetCurrentLv;

    public Infinite GetGoldQuantity_Func() => users.wealth.GetQuantity_Func(WealthType.Gold);

    public int GetCurrentEnergyQuantity_Func() => energy.GetCurrentEnergyQuantity_Func();

    public void GetOwnedHeroTypes_Func(List<HeroType> _result)
    {
        // Clearing first lets a caller reuse one list; without it a second call would add the
        // owned heroes again after the earlier ones.
        _result.Clear();
        foreach (var hero in users.hero.GetHeroDataList) _result.Add(hero.heroType);
    }
}
