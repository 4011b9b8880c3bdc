/*
 * Starts user systems under different conditions and checks the record each one ends up with:
 * shipped settings, altered settings, no holder, a saved record and an older settings document.
 * Each test builds its own world, because the locale, clock, settings and stored text must be in
 * place before the layers run. Where something has to change between building and starting, the
 * world is created unstarted and Start is called by the test.
 */
using Platform;

namespace Velmora.Tests.Outgame;

/// <summary>A new player's record from the holder's settings, the layered start-up and its faults.</summary>
public sealed class UserSystemStartUpTests
{
    [Fact]
    public void The_shipped_new_player_has_gold_dia_a_level_one_warrior_full_energy_and_nothing_cleared()
    {
        using var world = new UserWorld(_locale: "en_US.UTF-8");
        var users = world.users;

        Assert.Equal((new Infinite(200), new Infinite(100), default(Infinite)),
            (users.wealth.GetQuantity_Func(WealthType.Gold), users.wealth.GetQuantity_Func(WealthType.Dia), users.wealth.GetQuantity_Func(WealthType.BuildMaterial)));
        Assert.Equal([(HeroType.Warrior, 1)], users.hero.GetHeroDataList.Select(h => (h.heroType, h.level)));
        Assert.True(users.hero.GetPieceCnt_Func(HeroType.Warrior).IsEmpty);
        Assert.Equal((1, 30, 1, 0), (users.stronghold.GetCurrentLv, users.energy.GetCurrentQuantity_Func(), users.stage.GetCurrentStageOrder_Func(), users.stage.GetHighestClearStageOrder_Func()));
        Assert.Empty(users.rune.GetOwnedRuneList_Func());
        // An English system stores the English number, whatever the holder's and a new record's Korean default.
        Assert.Equal(10, world.Data.LangTypeID);
        Assert.Equal(ProjectRemocon.Instance!.buildSystem.GetVersionCode_Func(true), world.Data.version);
        // The test clock moves only when told, so the times stamped at start-up equal the current
        // time exactly.
        Assert.Equal(world.clock.LocalNow, world.Data.lastOffTime.GetTime);
        Assert.Equal(world.clock.LocalNow, users.energy.GetLastChargeTime_Func());
    }

    [Fact]
    public void Two_starting_runes_take_ids_1_and_2_and_leave_the_counter_at_3()
    {
        // The setup hook edits the settings before start-up reads them. Rune_A names no warehouse
        // and comes out as Diamond; neither rune is locked.
        using var world = new UserWorld(_setup: s => s.testRuneDataList =
            [new Test_UserData.RuneData { runeKey = "Rune_A" }, new Test_UserData.RuneData { runeKey = "Rune_B", warehouseType = WarehouseType.Drop }]);

        Assert.Equal([(1L, "Rune_A", WarehouseType.Diamond, false), (2L, "Rune_B", WarehouseType.Drop, false)],
            world.users.rune.GetOwnedRuneList_Func().Select(r => (r.userRuneID, r.runeDataKey, r.warehouseType, r.isLocked)));
        Assert.Equal(3, world.Data.userRuneDataGroup.runeCreateCounter);
        // A rune added later takes the counter plus one. With the counter at 3 that is 4, so here
        // id 3 belongs to no rune.
        Assert.Equal(4, world.users.rune.AddRune_Func("Rune_C", WarehouseType.Circle, false).userRuneID);
    }

    /// <summary>
    /// Order 1 has no stage before it, so the rate 0.9 is dropped without an error. Order 3 marks
    /// Stage_2 as cleared and keeps 0.5. Order 5 finds no row: nothing is cleared, the rate is
    /// dropped and an error is logged.
    /// </summary>
    [Theory]
    [InlineData(1, 0.9f, null, 0f, false)]
    [InlineData(3, 0.5f, "Stage_2", 0.5f, false)]
    [InlineData(5, 0.5f, null, 0f, true)]
    public void The_starting_stage_counts_the_one_before_it_cleared_when_the_table_has_it(int _order, float _rate, string? _clearedKey, float _progress, bool _isError)
    {
        using var world = new UserWorld(_isFixtureTables: true, _setup: s => s.testStageData = new Test_UserData.StageDataSetting { currentStageOrder = _order, clearRate = _rate });

        Assert.Equal((_clearedKey, _progress), (world.Data.userStageData.highestClearStageKey, world.Data.userStageData.highestProgress));
        // The flag is compared both ways, so the two good rows also prove that no such error was
        // logged.
        Assert.Equal(_isError, world.clock.Logged(LogLevel.Error, $"start stage order {_order} has no stage row"));
    }

    [Fact]
    public void Without_a_holder_start_up_logs_the_error_and_goes_on_with_a_new_record_in_the_device_language()
    {
        using var world = new UserWorld(_isStarted: false, _locale: "ko_KR.UTF-8");
        // Both references have to go before Start, since the world's constructor points each of
        // them at the holder.
        ProjectRemocon.Instance!.userData = null;
        ProjectRemocon.Instance.buildSystem.officialUserData = null;
        world.Start();

        Assert.True(world.clock.Logged(LogLevel.Error, Velmora.FrameWork.UserSystem_Manager.NoRecordErrorStr));
        // Without holder settings there is no starting energy or currency; only the language, 23
        // for the Korean locale, is filled in.
        Assert.Equal((23, 0, 0), (world.Data.LangTypeID, world.Data.userEnergyData.currentQuantity, world.Data.userWealthDataList.Count));
    }

    [Fact]
    public void A_day_change_since_the_saved_last_off_time_is_notified_at_layer_2_and_the_time_is_kept()
    {
        // The two times are only two minutes apart but lie on either side of midnight, so the
        // calendar day decides and not the time elapsed.
        var now = new DateTime(2025, 3, 11, 0, 1, 0);
        var yesterday = new DateTimeTick(new DateTime(2025, 3, 10, 23, 59, 0));
        string stored;
        // A first world supplies a valid saved record with the old time in it. It is closed before
        // the second one starts.
        using (var first = new UserWorld(_localNow: now))
        {
            first.Data.lastOffTime = yesterday;
            stored = Json.Serialize(first.Data);
        }
        using var world = new UserWorld(_stored: stored, _localNow: now, _isStarted: false);
        int passed = 0;
        // The listener joins between layers 0 and 1; one added after Start would miss the notice.
        world.Start(layer => { if (layer == 1) world.users.common.Subscribe_DayPassed_Func(() => passed++); });

        Assert.Equal((1, yesterday), (passed, world.Data.lastOffTime));
        // The check comes before the stamp; once stamped, the same day passes nothing more.
        world.users.common.SetLastOffTime_Func(true, false);
        world.users.common.SetLastOffTime_Func(false, false);
        // Start-up kept yesterday's time, so the first call finds the day change again and raises
        // the count from 1 to 2. It then stamps the present, and the second call adds nothing.
        Assert.Equal((2, new DateTimeTick(now)), (passed, world.Data.lastOffTime));
    }

    [Fact]
    public void The_settings_document_of_older_builds_seeds_a_new_players_language_and_sound()
    {
        // The older document lies under the same storage key as the saved record. It has no sound
        // switch, which therefore keeps its default of on, and its language 23 wins over the
        // English locale.
        using var world = new UserWorld(_stored: """{"langType":23,"isBgmOn":false,"sfxVolumeMultiple":0.25}""");

        Assert.Equal((23, false, true, 0.25f), (world.Data.LangTypeID, world.Data.isBgmOn, world.Data.isSfxOn, world.Data.sfxVolumeMultiple));
        // The full 30 energy shows that the player was set up as new and not loaded from the
        // document.
        Assert.Equal(30, world.Data.userEnergyData.currentQuantity);
        Assert.False(world.clock.Logged(LogLevel.Error, "cannot be read"));
    }
}
