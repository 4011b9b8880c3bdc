/*
 * Exercises the three-choice from request to close: a level-up asks for a choice, cards are drawn
 * from the pool, OnSelectElem_Func takes one by index, and closing the panel resumes the battle or
 * lets the next queued popup open. Most tests use recording panels, whose Calls list shows each
 * open and close in order, and some script the random draws to know which cards appear. The last
 * test uses the real panel, since it checks the panel's own state.
 */
namespace Velmora.Tests.Battle;

/// <summary>
/// The three-choice logic in a running battle with recording panels: opening through the popup queue, draws,
/// the one refresh, picks reaching the heroes, a new hero joining on close, and the requests that are dropped.
/// </summary>
public sealed class ChoiceTests
{
    /// <summary>
    /// With the default single slot the tower fills the battle, so no new-hero card is offered and
    /// a fresh pool holds just its four tier-1 options. The recording panels must be in place
    /// before a choice opens.
    /// </summary>
    static ChoiceWorld Make(int _slots = 1, params HeroType[] _owned)
    {
        var choice = new ChoiceWorld(_slots, _owned);
        choice.UseRecordingPanels();
        return choice;
    }

    /// <summary>
    /// Keys in the order shown, so a position here is the index OnSelectElem_Func takes.
    /// </summary>
    static List<string> PanelKeys(ChoiceWorld _choice) => _choice.threePanel!.Cards.Select(c => c.optionKey).ToList();

    [Fact]
    public void A_level_up_opens_three_distinct_cards_and_pauses_the_battle()
    {
        using var choice = Make();
        choice.LevelUp();

        Assert.Equal(ChoiceSystem_Manager.ChoiceMode.Three, choice.Choice.GetCurrentChoiceMode);
        // Four candidates less three shown leave one, too few for a refresh.
        Assert.Equal(["open 3 refresh False"], choice.threePanel!.Calls);
        Assert.Equal(3, PanelKeys(choice).Distinct().Count());
        Assert.True(choice.world.Ingame.IsPaused);
        Assert.True(choice.Hud.IsPopupActive);
    }

    // The tower's four tier-1 options and one or two new-hero cards.
    [Theory]
    [InlineData(new[] { HeroType.Warrior }, false)]
    [InlineData(new[] { HeroType.Warrior, HeroType.Archer }, true)]
    public void Five_cards_offer_no_refresh_and_six_one_refresh_of_exactly_the_other_three(HeroType[] _owned, bool _isRefresh)
    {
        // Two slots leave one free beside the tower, so new-hero cards are offered: 4 + 1 = 5
        // cards or 4 + 2 = 6. A refresh needs three cards not yet shown, and 5 - 3 = 2 falls short
        // while 6 - 3 = 3 is just enough.
        using var choice = Make(2, _owned);
        var pool = choice.PoolKeys();
        choice.Choice.OnOpen_ThreeChoice_Func();
        Assert.Equal($"open 3 refresh {_isRefresh}", Assert.Single(choice.threePanel!.Calls));
        var shown = PanelKeys(choice);

        var refreshed = choice.Choice.RefreshThreeChoice_Func()?.Select(c => c.optionKey).ToList();
        if (!_isRefresh)
        {
            // A refused refresh answers null and leaves the shown cards in place.
            Assert.Null(refreshed);
            Assert.Equal(shown, choice.Choice.currentChoiceDataList.Select(c => c.optionKey));
            return;
        }
        Assert.NotNull(refreshed);
        // Both sides are sorted because the draw order is random; only the set of cards matters.
        Assert.Equal(pool.Except(shown).Order(), refreshed.Order());
        Assert.True(choice.Choice.IsRefreshed);
        // The second refresh is refused, and the cards of the first one stay current.
        Assert.Null(choice.Choice.RefreshThreeChoice_Func());
        Assert.Equal(refreshed, choice.Choice.currentChoiceDataList.Select(c => c.optionKey));
    }

    [Fact]
    public void Each_card_is_drawn_uniformly_from_what_is_left_of_the_pool()
    {
        using var choice = Make(2, HeroType.Warrior, HeroType.Archer);
        var random = choice.Script().Ints(5, 0, 3);
        choice.Choice.OnOpen_ThreeChoice_Func();

        // Pool: Tower 1A..1D, Warrior new, Archer new.
        Assert.Equal(["SO_Archer_New", "SO_Tower_1A", "SO_Warrior_New"], PanelKeys(choice));
        // A drawn card leaves the pool and the rest keep their order. Index 5 of 6 is the Archer,
        // 0 of the remaining 5 is 1A, and 3 of the remaining 1B, 1C, 1D and Warrior is the
        // Warrior. The upper bound is exclusive and shrinks by one per draw.
        Assert.Equal([(0, 6), (0, 5), (0, 4)], random.IntRanges);
    }

    [Fact]
    public void A_taken_skill_card_reaches_its_hero_and_the_close_resumes_the_battle()
    {
        using var choice = Make();
        // Taking index 0 three times shows 1A, 1B and 1C, so selecting card 1 below means 1B.
        choice.Script().Ints(0, 0, 0);
        choice.LevelUp();
        choice.Choice.OnSelectElem_Func(1);

        var tower = choice.Unit(HeroType.Tower);
        Assert.Equal(["SO_Tower_1B"], tower.GetSkillOptionDataList.Select(o => o.Key));
        Assert.Equal(1, tower.GetSameTierPickCount_Func());
        Assert.Equal(["open 3 refresh False", "close"], choice.threePanel!.Calls);
        Assert.Equal(ChoiceSystem_Manager.ChoiceMode.None, choice.Choice.GetCurrentChoiceMode);
        Assert.Empty(choice.Choice.currentChoiceDataList);
        Assert.False(choice.Hud.IsPopupActive);
        Assert.False(choice.world.Ingame.IsPaused);
    }

    [Fact]
    public void A_new_hero_card_joins_its_hero_in_the_next_hud_slot_with_a_shockwave_when_the_panel_has_closed()
    {
        using var choice = Make(2, HeroType.Warrior);
        // Pool: Tower 1A..1D, Warrior new; the Warrior card is drawn first.
        choice.Script().Ints(4, 0, 0);
        choice.LevelUp();
        Assert.Equal("SO_Warrior_New", PanelKeys(choice)[0]);

        // The join waits for the close: picked, the panel closing, the hero not yet in.
        choice.threePanel!.isExtraDeactivateCall = true;
        choice.Choice.OnSelectElem_Func(0);
        Assert.Equal(HeroType.Warrior, choice.Choice.pendingHeroType);
        Assert.False(choice.Heroes.TryGetHeroClass_Func(HeroType.Warrior, out _));

        // The test ends the close by hand, as the flag set above keeps the panel from finishing
        // it. Only now is the pending hero cleared and brought into the battle.
        choice.threePanel.DeactivateDone_Func(false);
        Assert.Equal(HeroType.None, choice.Choice.pendingHeroType);
        Assert.True(choice.Heroes.TryGetHeroClass_Func(HeroType.Warrior, out var warrior));
        // The new-hero card only brings the hero in; it is not kept among its skill options.
        Assert.Empty(warrior.GetSkillOptionDataList);
        Assert.Equal(HeroType.Warrior, choice.Hud.heroSlotArr[1].GetHeroType);
        Assert.True(choice.world.battle.stronghold.IsShockwaving);
        Assert.False(choice.world.Ingame.IsPaused);
    }

    [Fact]
    public void A_new_hero_card_taken_with_no_free_slot_is_ignored()
    {
        using var choice = Make(2, HeroType.Warrior, HeroType.Archer);
        choice.Script().Ints(5, 0, 0);
        choice.LevelUp();
        Assert.Equal("SO_Archer_New", PanelKeys(choice)[0]);
        // Another hero fills the last slot while the panel is open.
        choice.Heroes.AddHero_Func(HeroType.Warrior, true);

        choice.Choice.OnSelectElem_Func(0);
        // The Archer stays out and the two units are the tower and the Warrior, yet the choice
        // still closes, so the battle is not left waiting on it.
        Assert.False(choice.Heroes.TryGetHeroClass_Func(HeroType.Archer, out _));
        Assert.Equal(2, choice.Heroes.GetActiveHeroClassList_Func().Count);
        Assert.Equal(ChoiceSystem_Manager.ChoiceMode.None, choice.Choice.GetCurrentChoiceMode);
    }

    [Fact]
    public void An_empty_pool_opens_no_panel_and_the_queue_goes_on_to_the_next_popup()
    {
        using var choice = Make();
        // A grade 4 tower in the only slot offers nothing, which makes the pool empty.
        ChoicePoolTests.ToGrade4(choice, HeroType.Tower);
        // Behind the pause popup: when it closes the empty choice is skipped and the battle resumes.
        choice.Hud.CallBtn_Pause_Func();
        choice.LevelUp();
        Assert.Equal(1, choice.Hud.GetQueuedPopupCount);

        choice.Hud.ingamePauseUI!.CallBtn_Resume_Func();
        // The pause popup gets up to 120 frames to close; the queue moves on only after that.
        Assert.True(choice.world.Host.RunUntil(() => !choice.Hud.IsPopupActive, 120));
        Assert.Empty(choice.threePanel!.Calls);
        Assert.Equal(ChoiceSystem_Manager.ChoiceMode.None, choice.Choice.GetCurrentChoiceMode);
        Assert.Equal(0, choice.Hud.GetQueuedPopupCount);
        Assert.False(choice.world.Ingame.IsPaused);

        // And with nothing showing, the level-up leaves the battle running.
        choice.LevelUp();
        Assert.False(choice.Hud.IsPopupActive);
        Assert.False(choice.world.Ingame.IsPaused);
        Assert.Empty(choice.threePanel.Calls);
    }

    /// <summary>
    /// Requests made behind a popup that is not a choice are queued one by one. The count goes from
    /// 2 to 1 when the first choice opens and to 0 when the second does.
    /// </summary>
    [Fact]
    public void Two_level_ups_during_another_popup_open_two_choices_in_turn()
    {
        using var choice = Make();
        choice.Hud.CallBtn_Pause_Func();
        choice.LevelUp();
        choice.LevelUp();
        Assert.Equal(2, choice.Hud.GetQueuedPopupCount);

        choice.Hud.ingamePauseUI!.CallBtn_Resume_Func();
        Assert.True(choice.world.Host.RunUntil(() => choice.threePanel!.Calls.Count > 0, 120));
        Assert.Equal(["open 3 refresh False"], choice.threePanel!.Calls);
        Assert.Equal(1, choice.Hud.GetQueuedPopupCount);

        choice.Choice.OnSelectElem_Func(0);
        // No frame runs between the pick and this check: the close itself opens the next choice.
        Assert.Equal(["open 3 refresh False", "close", "open 3 refresh False"], choice.threePanel.Calls);
        Assert.Equal(ChoiceSystem_Manager.ChoiceMode.Three, choice.Choice.GetCurrentChoiceMode);
        Assert.Equal(0, choice.Hud.GetQueuedPopupCount);
    }

    /// <summary>
    /// Unlike requests made behind the pause popup, those made while a choice is open do not enter
    /// the queue.
    /// </summary>
    [Fact]
    public void Requests_while_a_choice_is_open_are_dropped()
    {
        using var choice = Make();
        // Two level-ups in one frame: the first opens at once, the second is dropped.
        choice.LevelUp();
        choice.LevelUp();
        // An elite killed during the choice offers nothing.
        choice.KillElite();

        Assert.Equal(2, choice.world.battle.stronghold.GetCurrentLv);
        Assert.Equal(["open 3 refresh False"], choice.threePanel!.Calls);
        Assert.Empty(choice.fivePanel!.Calls);
        Assert.Equal(0, choice.Hud.GetQueuedPopupCount);
        // After the pick no popup follows, which confirms that neither the second level-up nor the
        // elite left a request behind.
        choice.Choice.OnSelectElem_Func(0);
        Assert.False(choice.Hud.IsPopupActive);
    }

    [Fact]
    public void Nothing_opens_once_the_stage_has_ended()
    {
        using var choice = Make();
        // The end of the stage comes first, so both the level-up and the direct elite request meet
        // an ended stage.
        choice.world.Ingame.OnStageEnd_Func(false, false);
        choice.LevelUp();
        choice.Choice.OnOpenEliteFive_Func();
        Assert.Empty(choice.threePanel!.Calls);
        Assert.Empty(choice.fivePanel!.Calls);
    }

    [Fact]
    public void A_taken_card_out_of_range_or_with_no_cards_changes_nothing()
    {
        using var choice = Make();
        // No choice is open yet, so even index 0 has no card to take.
        choice.Choice.OnSelectElem_Func(0);
        choice.LevelUp();
        // Three cards have indices 0 to 2, so 3 and -1 lie just outside. With no "close" in the
        // calls, the choice is still open.
        choice.Choice.OnSelectElem_Func(3);
        choice.Choice.OnSelectElem_Func(-1);
        Assert.Equal(["open 3 refresh False"], choice.threePanel!.Calls);
        Assert.Empty(choice.Unit(HeroType.Tower).GetSkillOptionDataList);
    }

    /// <summary>
    /// The owned hero is checked before the exit as well, so the empty list afterwards is the work
    /// of the exit. It happens with the choice still open, so no pick has cleared the mode.
    /// </summary>
    [Fact]
    public void The_stage_exit_forgets_the_owned_heroes_and_an_open_choice()
    {
        using var choice = Make(2, HeroType.Warrior);
        choice.LevelUp();
        Assert.Equal([HeroType.Warrior], choice.Choice.currentUnlockedHeroTypeList);
        choice.world.Exit();
        Assert.Empty(choice.Choice.currentUnlockedHeroTypeList);
        Assert.Equal(ChoiceSystem_Manager.ChoiceMode.None, choice.Choice.GetCurrentChoiceMode);
        Assert.Equal(HeroType.None, choice.Choice.pendingHeroType);
    }

    [Fact]
    public void A_choice_open_when_the_stage_ends_closes_and_leaves_the_battle_stopped()
    {
        // Built without Make to keep the real panel, which is given frames to become active.
        using var choice = new ChoiceWorld();
        choice.LevelUp();
        Assert.True(choice.world.Host.RunUntil(() => UI_ThreeChoice_Manager.Instance!.IsActivate, 120));

        choice.world.Ingame.OnStageEnd_Func(false, false);
        Assert.Equal(ChoiceSystem_Manager.ChoiceMode.None, choice.Choice.GetCurrentChoiceMode);
        Assert.False(UI_ThreeChoice_Manager.Instance!.IsActivate);
        // A choice closed by a pick resumes the battle; one closed by the end of the stage must
        // leave it paused.
        Assert.True(choice.world.Ingame.IsPaused);
    }
}
