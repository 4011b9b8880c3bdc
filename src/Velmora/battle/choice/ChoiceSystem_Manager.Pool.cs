using Velmora;

// The three-choice's candidate pool: the options not yet applied of every tier each unit has reached (only the
// promotions once three were taken at its current tier), and new-hero cards while a hero slot is free.
public sealed partial class ChoiceSystem_Manager
{
    public const string CandidatePoolTag = "GetFilteredCandidatePool_Func";
    const int MaxOfferingGrade = 3;
    const int PromotionPickCount = 3;

    /// <summary>
    /// The candidate cards, built afresh in the scratch list of <see cref="CandidatePoolTag"/>; the caller clears
    /// that tag when done. <paramref name="_excludeNewHeroUnlock"/> leaves the new-hero cards out;
    /// <paramref name="_limitUpgradeSkillPerHero"/> takes at most one promotion card per unit.
    /// </summary>
    public List<ChoiceData> GetFilteredCandidatePool_Func(bool _excludeNewHeroUnlock, bool _limitUpgradeSkillPerHero)
    {
        var pool = StaticList<ChoiceData>.Get_Func(CandidatePoolTag, true);
        if (HeroSystem_Manager.Instance is not { } heroSystem) return pool;
        var units = heroSystem.GetActiveHeroClassList_Func();
        foreach (var unit in units)
        {
            int grade = unit.GetCurrentGrade_Func();
            if (grade < 1 || grade > MaxOfferingGrade) continue;
            var heroType = unit.GetHeroType;
            bool isPromotionDue = unit.GetSameTierPickCount_Func() >= PromotionPickCount;
            for (int g = 1; g <= grade; g++)
            {
                bool isUpgrade = isPromotionDue && g == grade;
                var options = Extension_C.GetSkillOptionDataList_Func(heroType, g, isUpgrade);
                if (options == null) continue;
                foreach (var option in options)
                {
                    if (unit.IsHaveOption_Func(option.Key) || !IsChainMet_Func(unit, option)) continue;
                    pool.Add(new ChoiceData(heroType, option.Key));
                    if (isUpgrade && _limitUpgradeSkillPerHero) break;
                }
            }
        }
        if (!_excludeNewHeroUnlock && units.Count < GetHeroSlotCount) AddNewHeroCards_Func(pool, heroSystem);
        return pool;
    }

    /// <summary>True when more than 2 cards remain for a refresh.</summary>
    public bool CheckRefreshAvailable_Func(List<ChoiceData> _remainingPool) => _remainingPool.Count > 2;

    // Every grade-0 option of each owned hero that is not in the battle.
    void AddNewHeroCards_Func(List<ChoiceData> _pool, HeroSystem_Manager _heroSystem)
    {
        foreach (var heroType in currentUnlockedHeroTypeList)
        {
            if (_heroSystem.TryGetHeroClass_Func(heroType, out _)) continue;
            var options = Extension_C.GetSkillOptionDataList_Func(heroType, 0);
            if (options == null) continue;
            foreach (var option in options) _pool.Add(new ChoiceData(heroType, option.Key));
        }
    }

    // An option that names a chain needs that option applied to the unit first.
    static bool IsChainMet_Func(Hero_Script _unit, SkillOptionData _option) =>
        Velmora_Library.IsNullOrWhiteSpace_Func(_option.chainID) || _unit.IsHaveOption_Func(_option.chainID);

    // Moves up to three cards drawn uniformly at random from the pool to the card list, so they are distinct.
    void DrawCards_Func(List<ChoiceData> _pool)
    {
        for (int i = 0; i < ThreeChoiceCardCount && _pool.Count > 0; i++)
        {
            var card = Velmora_Library.GetRandItem_Func(_pool, out int index);
            currentChoiceDataList.Add(card);
            _pool.RemoveAt(index);
        }
    }
}
