/*
 * Checks that the content's rewards, rune draws, stronghold levels, analytics events and goods fit
 * together across tables and with limits fixed in code. Each check reads rows through the registry
 * the partial class shares, reports a breach with Fail and carries on, so one run can list
 * several. The checks do not use each other's results, but CheckStronghold depends on the order of
 * the rows, because each level is judged against those before it.
 */
using Platform;

namespace Velmora.Tests.Data.Validation;

// R18 the reward vocabulary, R19 rune gacha grades, R20 stronghold levels (their texts are R2's), R21 event-log rows
// and goods.
sealed partial class ContentValidator
{
    const string R18 = "R18", R19 = "R19", R20 = "R20", R21 = "R21";

    /// <summary>
    /// Currency keys exactly as the reward table must spell them; the comparison is ordinal, so any
    /// other spelling is a fault.
    /// </summary>
    static readonly string[] wealthKeyArr = ["골드", "보석", "건축자재"];
    /// <summary>
    /// One of two limits on hero slots. The smaller of this and PreparedHeroObjectCount + 1
    /// applies; both are 5, so raising one alone changes nothing.
    /// </summary>
    const int HudHeroSlotCount = 5;
    /// <summary>The battle scene's pre-placed hero objects: a joining hero takes the next one, the tower needs none.</summary>
    const int PreparedHeroObjectCount = 4;
    /// <summary>
    /// Limits the sum of the values of the slot levels for one warehouse; the level that unlocks
    /// the warehouse adds nothing to that sum.
    /// </summary>
    const int MaxWarehouseSlotCount = 3;

    /// <summary>The analytics events and the parameters their senders build, in order.</summary>
    static readonly (string Key, int ParamCount)[] eventLogArr =
    [
        ("EventLog_Stage_Enter_Try", 6), ("EventLog_Stage_LvUp", 7), ("EventLog_Stage_Victory", 6),
        ("EventLog_Stage_Defeat", 7), ("EventLog_Stronghold_LvUp", 8), ("EventLog_Hero_LvUp", 10),
    ];

    void CheckRewards()
    {
        var gachaGroups = Rows(registry.GetGacha).Select(_g => _g.groupID).ToHashSet();
        var warriorKey = global::Extension_C.GetRewardKrKey_Func(HeroType.Warrior);
        foreach (var reward in Rows(registry.GetReward))
        {
            // The order of the HeroPiece arms matters: the random-hero key and the Warrior pass
            // first, then any other hero is refused, and what remains is no hero at all. A reward
            // that meets its rule, such as a Rune naming a known group, falls through to null.
            string? problem = reward.rewardType switch
            {
                RewardType.Wealth when !wealthKeyArr.Contains(reward.rewardKey) => $"'{reward.rewardKey}' is no currency",
                RewardType.HeroPiece when reward.rewardKey == global::Extension_C.RandomOwnedHeroKeyStr || reward.rewardKey == warriorKey => null,
                RewardType.HeroPiece when global::Extension_C.GetHeroType_Func(RewardType.HeroPiece, reward.rewardKey) != HeroType.None =>
                    $"'{reward.rewardKey}' names a hero other than the Warrior: the pieces would unlock it before its stronghold level",
                RewardType.HeroPiece => $"'{reward.rewardKey}' is no hero key",
                RewardType.Rune when !gachaGroups.Contains(reward.rewardKey) => $"'{reward.rewardKey}' is no gacha group",
                RewardType.Energy when !IsBlank(reward.rewardKey) => "an energy reward has a blank key",
                RewardType.None => "no reward type",
                _ => null,
            };
            if (problem != null) Fail(R18, "Reward", reward.Key, "rewardKey", problem);
            // Tested apart from the key, so one reward can be reported twice.
            if (reward.quantity <= 0) Fail(R18, "Reward", reward.Key, "quantity", $"{reward.quantity}: a reward gives more than nothing");
        }
        // Only the first key is examined: a blank followed by R_Gem fails, R_Gem followed by a
        // blank passes.
        foreach (var stage in Rows(registry.GetStage))
            if (stage.rewardKeyArr.Length == 0 || IsBlank(stage.rewardKeyArr[0]))
                Fail(R18, "Stage", stage.Key, "rewardKeyArr", "the first reward key is blank: the stage would grant nothing");

        var drawnGrades = new SortedSet<GradeType>();
        // A rune draw needs exactly two parameters, the second naming a grade that at least one
        // rune has. The length is tested first, so index 1 is not read on a shorter array. Only
        // grades that pass go on to the sprite check.
        foreach (var gacha in Rows(registry.GetGacha).Where(_g => _g.rewardType == RewardType.Rune))
            if (gacha.strParamArr.Length != 2 || !Enum.TryParse<GradeType>(gacha.strParamArr[1], out var grade) || grade == GradeType.None
                || !Rows(registry.GetRune).Any(_r => _r.gradeType == grade))
                Fail(R19, "Gacha", gacha.Key, "strParamArr", $"[{string.Join(",", gacha.strParamArr)}] names no grade with runes");
            else drawnGrades.Add(grade);
        // A drawn rune shows its grade's sprite for the warehouse it goes to.
        foreach (var grade in drawnGrades)
            foreach (var warehouse in Enum.GetValues<WarehouseType>().Where(_w => _w != WarehouseType.None))
                CheckSprite(R19, "Rune", $"{grade} {warehouse}", "resourceDic", registry.GetRune?.GetResourceData_Func(grade, warehouse)?.sprite);
        // Covers groups of every reward type and judges the sum, not each row: weights 0 and 5
        // pass together, a lone 0 fails.
        foreach (var group in Rows(registry.GetGacha).GroupBy(_g => _g.groupID))
            if (group.Sum(_g => _g.weightPer) <= 0) Fail(R19, "Gacha", group.Key, "weightPer", "the group's total weight is not above 0");
    }

    /// <summary>
    /// Walks the levels once in row order, carrying the unlocked warehouses, the slots per
    /// warehouse, the unlock count per hero and the hero slots. Totals are judged after the loop,
    /// when all levels have been seen.
    /// </summary>
    void CheckStronghold()
    {
        var levels = Rows(registry.GetStrongholdLvUp);
        var unlockedWarehouses = new HashSet<WarehouseType>();
        var slots = new Dictionary<WarehouseType, int>();
        var heroUnlocks = new Dictionary<HeroType, int>();
        // Starts from the slots a player has without any level, or 0 when there is no hero table.
        int heroSlots = registry.GetHero?.defaultUnlockedSlotCount ?? 0;
        for (int i = 0; i < levels.Length; i++)
        {
            var row = levels[i];
            // Levels must run 1, 2, 3 without gaps in row order; the comparisons with the previous
            // level rely on this.
            if (row.level != i + 1) Fail(R20, "StrongholdLvUp", row.Key, "level", $"{row.level} at position {i + 1}");
            // Each cost must be strictly higher than the level before: 100 then 100 fails at the
            // second. The first level only has to be above 0, so its default previous cost is not
            // used.
            foreach (var (column, cost, previous) in new[] { ("needGold", row.needGold, i > 0 ? levels[i - 1].needGold : default),
                ("needBuildMaterial", row.needBuildMaterial, i > 0 ? levels[i - 1].needBuildMaterial : default) })
                if (!(cost > 0) || i > 0 && !(cost > previous)) Fail(R20, "StrongholdLvUp", row.Key, column, "costs are above 0 and rise level by level");
            switch (row.effectType)
            {
                // The guard covers both effects; a positive value matches no case and needs
                // nothing more.
                case StrongholdEffectType.WallHp or StrongholdEffectType.TowerAtk when row.value <= 0:
                    Fail(R20, "StrongholdLvUp", row.Key, "value", $"{row.value}: the level must add something");
                    break;
                case StrongholdEffectType.UnlockWarehouse or StrongholdEffectType.UnlockWarehouseSlot:
                    // The branches run from parsing to unlocking to counting, so a slot placed
                    // before its warehouse is reported and not counted. The last condition also
                    // stores the new sum: values 1, 1 and 1 reach 3 and pass, one more makes 4 and
                    // fails.
                    if (!Enum.TryParse<WarehouseType>(row.targetKey, out var warehouse) || warehouse == WarehouseType.None)
                        Fail(R20, "StrongholdLvUp", row.Key, "targetKey", $"'{row.targetKey}' is no warehouse");
                    else if (row.effectType == StrongholdEffectType.UnlockWarehouse) unlockedWarehouses.Add(warehouse);
                    else if (!unlockedWarehouses.Contains(warehouse))
                        Fail(R20, "StrongholdLvUp", row.Key, "targetKey", $"a slot of {warehouse} before the warehouse is unlocked");
                    else if ((slots[warehouse] = slots.GetValueOrDefault(warehouse) + row.value) > MaxWarehouseSlotCount)
                        Fail(R20, "StrongholdLvUp", row.Key, "value", $"{warehouse} would have {slots[warehouse]} slots, at most {MaxWarehouseSlotCount}");
                    break;
                case StrongholdEffectType.UnlockHero:
                    if (!Enum.TryParse<HeroType>(row.targetKey, out var hero) || hero is HeroType.None or HeroType.Tower or HeroType.Warrior)
                        Fail(R20, "StrongholdLvUp", row.Key, "targetKey", $"'{row.targetKey}' is no hero a level unlocks");
                    else
                    {
                        // Counts repeats instead of failing at once; the loop over the roster
                        // below reports both 0 and 2.
                        heroUnlocks[hero] = heroUnlocks.GetValueOrDefault(hero) + 1;
                        // A hero unlock shows the stronghold icon of the hero it names.
                        if (HeroRow(hero) is { } heroRow && heroRow.strongholdIcon == null)
                            Fail(R20, "Hero", heroRow.Key, "strongholdIcon", $"the stronghold level '{row.Key}' that unlocks the hero shows no icon");
                    }
                    break;
                case StrongholdEffectType.UnlockHeroSlot:
                    heroSlots++;
                    break;
            }
        }
        // Tower and Warrior are left out because no level may unlock them. Only the roster's
        // heroes are required, so a small fixture need not unlock the whole cast.
        foreach (var hero in roster.Heroes.Where(_h => _h is not (HeroType.Tower or HeroType.Warrior)))
            if (heroUnlocks.GetValueOrDefault(hero) != 1)
                Fail(R20, "StrongholdLvUp", hero.ToString(), "targetKey", $"{hero} is unlocked {heroUnlocks.GetValueOrDefault(hero)} times, once expected");
        // The tower takes a slot but no prepared object, hence the + 1: min(5, 4 + 1) = 5. With 2
        // default slots, three slot levels fit and a fourth fails.
        if (heroSlots > Math.Min(HudHeroSlotCount, PreparedHeroObjectCount + 1))
            Fail(R20, "StrongholdLvUp", "UnlockHeroSlot", "effectType",
                $"{heroSlots} hero slots with the default ones, but the battle shows {HudHeroSlotCount} and places {PreparedHeroObjectCount} heroes beside the tower");

        if (registry.GetStrongholdLvUp is not { } group) return;
        // Hero unlocks are left out since they show the hero's own icon, checked above. Each other
        // effect in use is checked once, and one without an entry reaches CheckSprite as null.
        foreach (var effect in levels.Select(_l => _l.effectType).Where(_e => _e != StrongholdEffectType.UnlockHero).Distinct())
            CheckSprite(R20, "StrongholdLvUp", effect.ToString(), "effectIconSpriteDic", group.effectIconSpriteDic.GetValueOrDefault(effect));
    }

    void CheckEventLogAndGoods()
    {
        foreach (var (key, count) in eventLogArr)
        {
            if (Row(registry.GetEventLog, key) is not { } row)
            {
                Fail(R21, "EventLog", key, "Key", "no event-log row: the lookup would send the first row's event");
                continue;
            }
            string[] names = [row.param1, row.param2, row.param3, row.param4, row.param5, row.param6, row.param7, row.param8, row.param9, row.param10];
            // The names must fill the first columns without a gap and leave the rest blank. With a
            // count of 6, param1 to param6 are named and param7 to param10 blank; a blank param3
            // fails even if param7 is filled.
            if (names.Take(count).Any(IsBlank) || names.Skip(count).Any(_n => !IsBlank(_n)))
                Fail(R21, "EventLog", key, "param1", $"{names.Count(_n => !IsBlank(_n))} parameter names, the sender builds {count}");
        }
        // Goods with a price pass whatever their options. Without one, a single option of type
        // "Ads" whose dataKey is in the ads table is enough.
        foreach (var goods in Rows(registry.GetGoods))
            if (goods.costWealthType == WealthType.None && !goods.goodsOptionDataArr.Any(_o => _o.goodsOptionTypeStr == "Ads" && Has(registry.GetAds, _o.dataKey)))
                Fail(R21, "Goods", goods.Key, "goodsOptionDataArr", "a goods row without a price needs an Ads option naming an ads row");
    }
}
