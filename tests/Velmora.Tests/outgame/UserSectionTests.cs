/*
 * Drives the sections of a started user system through their public calls and checks three
 * effects: the value in the saved record, the callbacks heard and the saves reserved. xUnit builds
 * a new instance for each case, so each starts with its own world and an empty heard list. The
 * constructor swaps the save throttle for a counting one before the test body runs, and SavesOf
 * depends on that. SavesOf runs the change itself and then one frame, so assertions about the
 * record or the callbacks have to come after it.
 */
namespace Velmora.Tests.Outgame;

/// <summary>The common options, the game's sections and the currency store over a started user system.</summary>
public sealed class UserSectionTests : IDisposable
{
    /// <summary>
    /// Fixture tables are used because the stage test names their rows: Stage_2 and Stage_3 are
    /// found there, Stage_9 is not.
    /// </summary>
    readonly UserWorld world = new(_isFixtureTables: true);
    /// <summary>
    /// Callbacks append here in the order they run, so comparing the whole list checks their order,
    /// their number and that nothing extra was called.
    /// </summary>
    readonly List<string> heard = new();

    public UserSectionTests() => world.CountSaves();

    public void Dispose() => world.Dispose();

    global::UserSystem_Manager Users => world.users;

    /// <summary>
    /// Each row holds a case name, the setter call, the expected callbacks in order and the
    /// expected saves. For the music and sound setters the second argument asks for the callbacks
    /// and the third for the save. The language and full-screen rows show where the save flag is
    /// overruled: a language saves with false, full screen does not save with true.
    /// </summary>
    public static TheoryData<string, Action<global::UserSystem_Manager.Common>, string[], int> CommonCases => new()
    {
        { "music off, notified, unsaved", c => c.SetBgm_Func(false, true, false), ["bgm B False 1", "bgm A False 1"], 0 },
        { "sound off, saved, silent", c => c.SetSfx_Func(false, false, true), [], 1 },
        { "music volume, notified with the saved switch", c => c.SetBgmVolumeMultiple_Func(0.5f, true, true), ["bgm B True 0.5", "bgm A True 0.5"], 1 },
        { "sound volume, notified", c => c.SetSfxVolumeMultiple_Func(0.25f, true, false), ["sfx True 0.25"], 0 },
        { "a language is always saved", c => c.SetLanguage_Func(30, false, false), [], 1 },
        { "a language, notified", c => c.SetLanguage_Func(22, true, false), ["language 22"], 1 },
        { "full screen notifies and never saves", c => c.SetFullScreen_Func(true, true, true), ["full screen True"], 0 },
    };

    [Theory]
    [MemberData(nameof(CommonCases))]
    public void A_common_setter_stores_notifies_last_subscribed_first_and_reserves_as_asked(string _case, Action<global::UserSystem_Manager.Common> _set, string[] _heard, int _saves)
    {
        var common = Users.common;
        // B subscribes after A and is heard before it. The false keeps a subscription from calling
        // at once, so the list holds only what the setter causes.
        common.Subscribe_Bgm_Func((on, v) => heard.Add($"bgm A {on} {v}"), false);
        common.Subscribe_Bgm_Func((on, v) => heard.Add($"bgm B {on} {v}"), false);
        common.Subscribe_Sfx_Func((on, v) => heard.Add($"sfx {on} {v}"), false);
        common.Subscribe_LangTypeChanged_Func(l => heard.Add($"language {l}"), false);
        // This callback gets no value, so it reads the option back at the moment it is called.
        common.Subscribe_FullScreen_Func(() => heard.Add($"full screen {common.GetIsFullScreen_Func()}"), false);

        // The setter runs inside SavesOf, so the callback list is only filled after this line. The
        // case name is the failure message, which tells the rows apart.
        Assert.True(_saves == world.SavesOf(() => _set(common)), _case);
        Assert.Equal(_heard, heard);
    }

    [Fact]
    public void A_subscription_with_a_call_calls_at_once_and_a_second_one_adds_nothing()
    {
        // The delegate is kept in a variable because the same instance has to be passed to both
        // subscriptions and to the unsubscription; a second, equal-looking lambda would be another
        // delegate.
        Action<bool, float> callback = (on, v) => heard.Add($"bgm {on} {v}");
        Users.common.Subscribe_Bgm_Func(callback, true);
        Users.common.Subscribe_Bgm_Func(callback, true);
        Users.common.SetBgm_Func(false, true, false);
        Users.common.Unscribe_Bgm_Func(callback);
        Users.common.SetBgm_Func(true, true, false);

        // The two subscriptions give one immediate call each. Switching off is heard once, not
        // twice, so the duplicate was not added. Switching on again comes after the unsubscription
        // and is not heard.
        Assert.Equal(["bgm True 1", "bgm True 1", "bgm False 1"], heard);
    }

    [Fact]
    public void A_new_record_has_stage_1_next_nothing_cleared_and_every_hero_but_the_starting_one_locked()
    {
        // With nothing cleared the highest cleared order reads 0 and the next stage is 1.
        Assert.Equal((1, 0), (Users.stage.GetCurrentStageOrder_Func(), Users.stage.GetHighestClearStageOrder_Func()));
        // The enum's values include HeroType.None, which therefore has to read as locked as well.
        Assert.Equal([HeroType.Warrior], Enum.GetValues<HeroType>().Where(Users.hero.IsHeroUnlocked_Func));
        // A locked hero has no record at all, so the list holds the starting hero alone.
        Assert.Single(Users.hero.GetHeroDataList);
    }

    [Fact]
    public void Clearing_a_higher_stage_records_it_and_resets_progress_and_attempts_lower_or_unknown_ones_change_nothing()
    {
        var stage = Users.stage;
        // An attempt and some progress are recorded first; otherwise the zeros expected after the
        // clear would prove nothing.
        stage.AttemptStage_Func();
        stage.SetStageProgress_Func(0.4f);
        Assert.Equal(1, world.SavesOf(() => stage.OnStageClear_Func("Stage_2")));
        Assert.Equal(("Stage_2", 0f, 0, 3), (stage.GetData.highestClearStageKey, stage.GetHighestProgress_Func(), stage.GetStageAttemptCount, stage.GetCurrentStageOrder_Func()));

        // A fresh attempt after the reset makes a wrong second reset visible: the count must still
        // be 1 after the lower stage and the unknown one.
        stage.AttemptStage_Func();
        Assert.Equal(0, world.SavesOf(() => stage.OnStageClear_Func("Stage_1")));
        Assert.Equal(0, world.SavesOf(() => stage.OnStageClear_Func("Stage_9")));
        Assert.Equal(("Stage_2", 1), (stage.GetData.highestClearStageKey, stage.GetStageAttemptCount));
        Assert.True(world.clock.Logged(Platform.LogLevel.Error, "'Stage_9' is not in the stage table"));

        stage.OnStageClear_Func("Stage_3");
        // The next order after Stage_3 is 8, not 4, so it comes from the table row and not from
        // the number in the key.
        Assert.Equal(8, stage.GetCurrentStageOrder_Func());
    }

    [Fact]
    public void Pieces_unlock_a_locked_hero_spending_needs_enough_and_a_locked_hero_stays_locked()
    {
        var hero = Users.hero;
        // Subscribing with HeroType.None makes no immediate call, yet the listener hears the
        // changes for Mage.
        hero.Subscribe_PieceChanged_Func((h, p) => heard.Add($"{h} {p.ToString()}"), HeroType.None);
        // Even a price of 0 is refused while the hero is locked, both as a dry run (third argument
        // true) and as a real spend, and neither attempt unlocks it.
        Assert.False(hero.TrySpendPiece_Func(HeroType.Mage, 0, true, true, true));
        Assert.False(hero.TrySpendPiece_Func(HeroType.Mage, 0, false, true, true));
        Assert.False(hero.IsHeroUnlocked_Func(HeroType.Mage));

        // Adding pieces to a locked hero creates its record at level 1. The unlock uses up none of
        // them: all 10 can still be spent below.
        Assert.Equal(1, world.SavesOf(() => hero.AddHeroPiece_Func(HeroType.Mage, 10, true, true)));
        Assert.Equal((1, true), (hero.GetHeroLv_Func(HeroType.Mage), hero.IsHeroUnlocked_Func(HeroType.Mage)));
        // The dry run says yes and takes nothing, so the real spend of 10 further down still
        // succeeds. The 11 in between is one too many and leaves the pieces alone.
        Assert.True(hero.TrySpendPiece_Func(HeroType.Mage, 10, true, true, true));
        Assert.False(hero.TrySpendPiece_Func(HeroType.Mage, 11, false, true, true));
        Assert.True(hero.TrySpendPiece_Func(HeroType.Mage, 10, false, true, false));
        Assert.True(hero.GetPieceCnt_Func(HeroType.Mage).IsEmpty);
        // Only two changes are heard, the 10 added and the 0 left after the real spend; dry runs
        // and refusals stay silent.
        Assert.Equal([$"Mage {new Infinite(10).ToString()}", $"Mage {default(Infinite).ToString()}"], heard);
        // The section hands out the saved object itself, and a newly unlocked hero is appended at
        // the end of the saved list.
        Assert.Same(hero.GetHeroData_Func(HeroType.Mage), Users.userData.userHeroDataGroup.heroDataList[^1]);
    }

    [Fact]
    public void Level_subscriptions_call_at_once_for_a_hero_and_level_ups_notify_the_new_level()
    {
        var hero = Users.hero;
        // A is given no hero and is not called at once. B is given Archer and immediately hears
        // level 0, the reading of a locked hero.
        hero.Subscribe_LevelChanged_Func((h, l) => heard.Add($"A {h} {l}"), HeroType.None);
        hero.Subscribe_LevelChanged_Func((h, l) => heard.Add($"B {h} {l}"), HeroType.Archer);
        hero.UnlockHero_Func(HeroType.Archer, true, true);
        hero.LevelUp_Func(HeroType.Archer, true, false);

        // Unlocking counts as the change to level 1 and the level-up as the change to 2. Both
        // reach B before A, the last subscriber first.
        Assert.Equal(["B Archer 0", "B Archer 1", "A Archer 1", "B Archer 2", "A Archer 2"], heard);
        // Start-up has set the lobby's hero level source to this very section.
        Assert.Same(hero, LobbySystem_Manager.HeroLevels);
    }

    [Fact]
    public void A_warehouse_unlocks_with_three_slots_and_slot_unlocks_stop_at_six()
    {
        var warehouse = Users.warehouse;
        Assert.Equal(0, warehouse.GetUnlockedSlotCount_Func(WarehouseType.Square));
        Assert.Equal(1, world.SavesOf(() => warehouse.UnlockWarehouse_Func(WarehouseType.Square)));
        // Unlocking a second time changes nothing, so no save is reserved although the first call
        // reserved one.
        Assert.Equal(0, world.SavesOf(() => warehouse.UnlockWarehouse_Func(WarehouseType.Square)));
        Assert.Equal(3, warehouse.GetUnlockedSlotCount_Func(WarehouseType.Square));
        // Four unlocks from three slots: 4, 5, 6, and the last one has no effect.
        for (int i = 0; i < 4; i++) warehouse.UnlockWarehouseSlot_Func(WarehouseType.Square);
        Assert.Equal((true, 6), (warehouse.IsWarehouseUnlocked_Func(WarehouseType.Square), warehouse.GetUnlockedSlotCount_Func(WarehouseType.Square)));
        Assert.Equal(0, world.SavesOf(() => warehouse.UnlockWarehouse_Func(WarehouseType.None)));

        // Slot indexes run from 0 to 5. An index outside that range gives null and does not throw.
        Assert.Null(warehouse.GetRuneSlotData_Func(WarehouseType.Diamond, 6));
        Assert.Null(warehouse.GetRuneSlotData_Func(WarehouseType.Diamond, -1));
        Assert.Equal(5, warehouse.GetRuneSlotData_Func(WarehouseType.Diamond, 5)!.slotIndex);
        // Square is the fourth entry of the saved list, and the getter returns that entry itself,
        // so an edit to it is an edit to the save.
        Assert.Same(Users.userData.userStrongholdData.warehouseDataList[3], warehouse.GetWarehouseData_Func(WarehouseType.Square));
    }

    [Fact]
    public void Rune_ids_are_never_reused_and_a_rune_in_two_slots_leaves_both_when_removed_unless_locked()
    {
        var rune = Users.rune;
        var first = rune.AddRune_Func("Rune_1", WarehouseType.Diamond, true);
        var second = rune.AddRune_Func("Rune_2", WarehouseType.Diamond, true);
        rune.EquipRune_Func(first.userRuneID, WarehouseType.Diamond, 0);
        rune.EquipRune_Func(first.userRuneID, WarehouseType.Circle, 2);
        // The lock makes the removal on the next line a no-op: id 2 is still among the owned runes
        // at the end.
        rune.LockRune_Func(second.userRuneID);
        rune.RemoveRune_Func(second.userRuneID);
        Assert.Same(first, rune.GetEquippedRune_Func(WarehouseType.Diamond, 0));

        // Removing a rune also clears the slots that refer to it, so no slot is left pointing at a
        // missing id.
        rune.RemoveRune_Func(first.userRuneID);
        var third = rune.AddRune_Func("Rune_3", WarehouseType.Drop, false);

        // The ids were given as 1, 2 and 3. Removing 1 does not free it, and the third rune takes
        // 3.
        Assert.Equal([2L, 3L], rune.GetOwnedRuneList_Func().Select(r => r.userRuneID));
        Assert.Null(rune.GetOwnedRune_Func(first.userRuneID));
        Assert.Null(rune.GetEquippedRune_Func(WarehouseType.Diamond, 0));
        // A slot without a rune holds the key 0, which no rune uses because ids start at 1.
        Assert.Equal(0, Users.warehouse.GetRuneSlotData_Func(WarehouseType.Circle, 2)!.equippedUserRuneKey);
        Assert.Same(third, rune.GetOwnedRune_Func(3));
    }

    [Fact]
    public void The_reward_grants_records_reach_the_saved_sections()
    {
        // The gacha side knows the user system only through this interface. The exact type check
        // shows that start-up put the game's own manager behind it.
        IUserRecords records = Assert.IsType<global::UserSystem_Manager>(GachaSystem_Manager.UserRecords);
        records.TryOnEarn_Func(WealthType.BuildMaterial, 8, false, true);
        records.AddHeroPiece_Func(HeroType.Cleric, 4, false, true);
        long id = records.AddRune_Func("Rune_1", WarehouseType.Hexagon, false);
        // The new player's 30 plus 15 gives 45, so a granted amount is not cut at the maximum.
        records.OnAddEnergy_Func(15, false, true);

        Assert.Equal(new Infinite(8), Users.userData.userWealthDataList.Single(w => w.wealthType == WealthType.BuildMaterial).quantity);
        Assert.True(records.IsHeroUnlocked_Func(HeroType.Cleric));
        Assert.True(records.TryGetOwnedRune_Func(id, out var key, out var house));
        Assert.Equal(("Rune_1", WarehouseType.Hexagon, 45), (key, house, Users.userData.userEnergyData.currentQuantity));
        // No rune has the id after the newest one, and the lookup answers false.
        Assert.False(records.TryGetOwnedRune_Func(id + 1, out _, out _));
    }

    /// <summary>
    /// Each row holds a case name, the change, a reader on the saved data, the expected value and
    /// the expected saves. Values are compared as boxed objects, so their types must match too:
    /// tick values need the L suffix. The reset row first sets 4, because a new record already has
    /// 0. The energy rows start from 30, so using 30 just fits and using 31 is refused.
    /// </summary>
    public static TheoryData<string, Action<global::UserSystem_Manager>, Func<UserData, object>, object, int> RecordCases => new()
    {
        { "stronghold level up", u => u.stronghold.IncreaseLevel_Func(), d => d.userStrongholdData.level, 2, 1 },
        { "patrol time, unsaved", u => u.offlineReward.SetLastOfflineRewardTime_Func(new DateTimeTick(5), false), d => d.userOfflineRewardData.lastOfflineRewardTime.tick, 5L, 0 },
        { "patrol reset time, saved", u => u.offlineReward.SetLastDailyResetTime_Func(new DateTimeTick(6), true), d => d.userOfflineRewardData.lastDailyResetTime.tick, 6L, 1 },
        { "an immediate patrol counted", u => Assert.Equal(1, u.offlineReward.OnImmediateReward_Func(true)), d => d.userOfflineRewardData.immediateRewardCount, 1, 1 },
        { "immediate patrols set, unsaved", u => u.offlineReward.SetImmediatePatrolDailyUseCount_Func(4, false), d => d.userOfflineRewardData.immediateRewardCount, 4, 0 },
        { "immediate patrols reset", u => { u.offlineReward.SetImmediatePatrolDailyUseCount_Func(4, false); u.offlineReward.ResetDailyUseCount_Func(true); }, d => d.userOfflineRewardData.immediateRewardCount, 0, 1 },
        { "an ad charge counted, unsaved", u => u.energy.IncrementAdDailyUsedCount_Func(false), d => d.userEnergyData.adDailyUsedCount, 1, 0 },
        { "a gem charge counted", u => u.energy.IncrementGemDailyUsedCount_Func(true), d => d.userEnergyData.gemDailyUsedCount, 1, 1 },
        { "the last ad time", u => u.energy.SetLastAdWatchTime_Func(new DateTimeTick(7), true), d => d.userEnergyData.lastAdWatchTime.tick, 7L, 1 },
        { "the larger maximum", u => u.energy.SetIsEnergyMaxExpanded_Func(true, false), d => d.userEnergyData.isEnergyMaxExpanded, true, 0 },
        { "energy set, unsaved", u => u.energy.SetQuantity_Func(3, false, true), d => d.userEnergyData.currentQuantity, 3, 0 },
        { "a dry-run use changes nothing", u => Assert.True(u.energy.TryUse_Func(30, true, true)), d => d.userEnergyData.currentQuantity, 30, 0 },
        { "a use beyond the quantity changes nothing", u => Assert.False(u.energy.TryUse_Func(31, false, true)), d => d.userEnergyData.currentQuantity, 30, 0 },
        { "energy added beyond the maximum", u => u.energy.OnAdd_Func(15, true, true), d => d.userEnergyData.currentQuantity, 45, 1 },
    };

    [Theory]
    [MemberData(nameof(RecordCases))]
    public void A_section_change_reaches_the_saved_record_and_reserves_a_save_as_its_flag_says(string _case, Action<global::UserSystem_Manager> _change, Func<UserData, object> _read, object _expected, int _saves)
    {
        // Some rows assert a return value inside the change, so a wrong answer surfaces here and
        // not at the record comparison below.
        Assert.True(_saves == world.SavesOf(() => _change(Users)), _case);
        Assert.Equal(_expected, _read(Users.userData));
    }
}
