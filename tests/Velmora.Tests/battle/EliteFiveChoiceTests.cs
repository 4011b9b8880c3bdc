/*
 * Tests the choice manager's five-choice rules apart from the shipped panel: a recording panel
 * notes the calls the logic makes, and a scripted random source fixes each chance and records the
 * ranges asked for. A test opens the choice, draws cards from the pool into the revealed list, and
 * then reports the reveal itself, since no card animation does it here. That report decides
 * between another draw and a confirm. The pool, the revealed cards, the extra draws left and the
 * ad count live in the session, which closing the panel resets.
 */
namespace Velmora.Tests.Battle;

/// <summary>
/// The elite five-choice's draw logic in a running battle with recording panels and scripted draws: the pool by
/// random units and reservoir sampling, draws, the jackpot test, the decision after each reveal, ads, and the close.
/// </summary>
public sealed class EliteFiveChoiceTests
{
    /// <summary>
    /// The recording panels go in once the stage is running and cleared, so their call lists start
    /// empty for the test.
    /// </summary>
    static ChoiceWorld Make(int _slots = 1, HeroType[]? _owned = null, string _stageKey = StageWorld.StageKey)
    {
        var choice = new ChoiceWorld(_slots, _owned, _stageKey: _stageKey);
        choice.UseRecordingPanels();
        return choice;
    }

    static List<string> PoolKeys(ChoiceWorld _choice) => _choice.Session.candidatePoolList.Select(c => c.optionKey).ToList();

    [Fact]
    public void The_pool_simulates_the_unit_after_the_cards_already_drawn_and_samples_each_eligible_option_uniformly()
    {
        // A free slot and an owned hero: still no new-hero card enters the elite pool.
        using var choice = Make(2, [HeroType.Warrior]);
        // Each row is one card: the first number picks the unit, the rest run through its eligible
        // options. The k-th option draws from k numbers and takes the place of the current pick on
        // a 0. In the first row 1A enters on 0, 1B fails on 1, 1C replaces 1A on 0 and 1D fails on
        // 1, which leaves 1C.
        var random = choice.Script().Ints(
            0, 0, 1, 0, 1,   // 1A 1B 1C 1D: the third replaces the first, so 1C
            0, 0, 0, 2,      // 1A 1B 1D: 1B
            0, 0, 1,         // 1A 1D: 1A
            0, 0,            // three picks simulated: the promotion 1U only
            0, 0, 0, 0, 3);  // grade 2: 1D 2A 2B 2C (2D's chain 1A is only drawn, not applied): 2B
        choice.Choice.OnOpenEliteFive_Func();

        Assert.Equal(["SO_Tower_1C", "SO_Tower_1B", "SO_Tower_1A", "SO_Tower_1U", "SO_Tower_2B"], PoolKeys(choice));
        // Each card starts with a (0, 1) for the unit, as the tower is the only one in battle,
        // followed by (0, 1), (0, 2) and so on, one per eligible option. The groups of 5, 4, 3, 2
        // and 5 draws show how many options each simulated state leaves open.
        Assert.Equal([(0, 1), (0, 1), (0, 2), (0, 3), (0, 4), (0, 1), (0, 1), (0, 2), (0, 3), (0, 1), (0, 1), (0, 2),
            (0, 1), (0, 1), (0, 1), (0, 1), (0, 2), (0, 3), (0, 4)], random.IntRanges);
        Assert.Equal(ChoiceSystem_Manager.ChoiceMode.EliteFive, choice.Choice.GetCurrentChoiceMode);
        Assert.Equal(["open"], choice.fivePanel!.Calls);
        var session = choice.Session;
        Assert.Equal((4, 0, false, false), (session.remainingRerollCount, session.adWatchCount, session.isAllRevealed, session.isFinished));
    }

    [Fact]
    public void Three_units_with_nothing_eligible_leave_the_pool_empty_after_45_attempts()
    {
        using var choice = Make(3, [HeroType.Warrior, HeroType.Archer]);
        // Owning a hero is not enough to be drawn for: both must join the battle to make three
        // units with the tower.
        choice.Heroes.AddHero_Func(HeroType.Warrior, true);
        choice.Heroes.AddHero_Func(HeroType.Archer, true);
        foreach (var type in new[] { HeroType.Tower, HeroType.Warrior, HeroType.Archer }) ChoicePoolTests.ToGrade4(choice, type);
        var random = choice.Script().Ints(Enumerable.Range(0, 45).Select(i => i % 3).ToArray());
        choice.Choice.OnOpenEliteFive_Func();

        Assert.Empty(choice.Session.candidatePoolList);
        // All 45 draws are unit picks among three. An eligible option would have added a draw with
        // a range of its own.
        Assert.Equal(Enumerable.Repeat((0, 3), 45), random.IntRanges);
        Assert.Equal(["open"], choice.fivePanel!.Calls);
        // The first draw finds nothing: the panel shows the centre confirm, which grants nothing.
        Assert.Null(choice.Choice.OnDrawEliteFive_Func());
    }

    [Fact]
    public void An_elite_kill_opens_the_five_choice_through_the_queue_and_pauses_the_battle()
    {
        using var choice = Make();
        choice.KillElite();
        Assert.Equal(ChoiceSystem_Manager.ChoiceMode.EliteFive, choice.Choice.GetCurrentChoiceMode);
        Assert.Equal(["open"], choice.fivePanel!.Calls);
        Assert.Equal(5, choice.Session.candidatePoolList.Count);
        Assert.True(choice.Hud.IsPopupActive);
        Assert.True(choice.world.Ingame.IsPaused);
    }

    [Fact]
    public void An_elite_killed_after_the_wall_fell_opens_nothing()
    {
        using var choice = Make();
        // The stronghold has to fall before the elite dies, since the kill is what would open the
        // choice.
        choice.world.battle.stronghold.TakeDamage_Func(new Infinite(1_000_000), default);
        choice.KillElite();
        Assert.Empty(choice.fivePanel!.Calls);
    }

    // Five cards in all with two revealed; the stage's order against the forced-jackpot stage 2, then the 1 % chance.
    [Theory]
    [InlineData("ST02", 5, null, true)]
    [InlineData("ST03", 5, 0.009f, true)]
    [InlineData("ST03", 5, 0.011f, false)]
    [InlineData("ST01", 4, null, false)]
    public void A_jackpot_needs_five_cards_and_comes_always_on_the_early_stages_else_by_chance(string _stageKey, int _cardCount, float? _draw, bool _expected)
    {
        using var choice = Make(_stageKey: _stageKey);
        // The two draws below only move cards from the pool to the revealed list, so the total
        // stays at the given count. With four cards even the first stage gives no jackpot.
        choice.OpenEliteFiveWithCards(_cardCount);
        choice.Choice.OnDrawEliteFive_Func();
        choice.Choice.OnDrawEliteFive_Func();
        // A fresh script counts the draws of the jackpot test alone: none when the stage or the
        // card count already decides, one when the chance does. 0.009 wins against 1 % and 0.011
        // does not.
        var random = choice.Script();
        if (_draw is { } draw) random.Floats(draw);

        Assert.Equal(_expected, choice.Choice.CheckJackpot_Func());
        Assert.Equal(_draw == null ? 0 : 1, random.Draws);
    }

    [Fact]
    public void Draws_reveal_the_pool_in_order_and_a_jackpot_ends_the_draws()
    {
        using var choice = Make();
        choice.OpenEliteFiveWithCards(5);
        var pool = PoolKeys(choice);
        // A draw takes the front card out of the pool and appends it to the revealed list, so what
        // was fixed at opening is also the order of reveal.
        Assert.Equal(pool[0], choice.Choice.OnDrawEliteFive_Func()!.Value.optionKey);
        Assert.Equal([pool[0]], choice.Session.revealedCardList.Select(c => c.optionKey));
        Assert.Equal(pool.Skip(1), PoolKeys(choice));

        choice.Choice.OnJackpot_Func();
        var session = choice.Session;
        Assert.Equal((0, true, true), (session.remainingRerollCount, session.isAllRevealed, session.isFinished));
        choice.Script();
        // Once a jackpot has finished the session, a late reveal report leads straight to the
        // plain confirm, with no extra-draw chance and no ad button.
        choice.Choice.OnCardRevealed_Func();
        Assert.Equal(["open", "confirm"], choice.fivePanel!.Calls);
    }

    // After the first of three cards is revealed, with the given extra draws left and the chance drawn.
    [Theory]
    [InlineData("another draw won: the banner, then the draw button once it has gone", 4, 0.49f, 3, false, new[] { "banner again", "draw again" })]
    [InlineData("the chance failed: the draws end with the ad button", 4, 0.5f, 3, true, new[] { "confirm with ad" })]
    [InlineData("no extra draw left: the draws end with the ad button", 0, null, 0, true, new[] { "confirm with ad" })]
    public void After_a_reveal_an_extra_draw_chance_decides_between_another_draw_and_the_confirm(string _case, int _rerolls, float? _draw, int _rerollsAfter, bool _isFinished, string[] _calls)
    {
        using var choice = Make();
        choice.OpenEliteFiveWithCards(3);
        // The opening sets four extra draws; the case overrides that before the first draw.
        choice.Session.remainingRerollCount = _rerolls;
        choice.Choice.OnDrawEliteFive_Func();
        var random = choice.Script();
        if (_draw is { } draw) random.Floats(draw);

        // 0.49 wins and 0.5 fails, so a draw must be below one half. The chance costs an extra
        // draw either way: both cases go from 4 to 3.
        choice.Choice.OnCardRevealed_Func();
        choice.world.Host.RunFrames(3);
        choice.fivePanel!.HideBanner();
        choice.world.Host.RunFrames(1);

        var session = choice.Session;
        // The case text sits on both sides of the comparison so that a failure names the case.
        Assert.Equal((_case, _rerollsAfter, _isFinished), (_case, session.remainingRerollCount, session.isFinished));
        Assert.Equal((_case, string.Join(", ", _calls)), (_case, string.Join(", ", choice.fivePanel.Calls.Skip(1))));
    }

    [Fact]
    public void The_draw_button_comes_back_only_on_the_frame_the_banner_has_gone()
    {
        using var choice = Make();
        choice.OpenEliteFiveWithCards(3);
        choice.Choice.OnDrawEliteFive_Func();
        // A draw of 0 wins the chance, so the banner is requested.
        choice.Script().Floats(0f);
        choice.Choice.OnCardRevealed_Func();
        var calls = choice.fivePanel!.Calls;
        // Thirty frames with the banner still up bring no button: the logic waits for the banner
        // to go, not for a set time.
        choice.world.Host.RunFrames(30);
        Assert.Equal(["open", "banner again"], calls);

        choice.fivePanel.HideBanner();
        choice.world.Host.RunFrame();
        Assert.Equal(["open", "banner again", "draw again"], calls);
    }

    [Fact]
    public void The_last_card_revealed_ends_the_draws_with_the_confirm_alone()
    {
        using var choice = Make();
        choice.OpenEliteFiveWithCards(1);
        choice.Choice.OnDrawEliteFive_Func();
        var random = choice.Script();
        choice.Choice.OnCardRevealed_Func();
        // With the pool empty there is nothing left for an ad to buy, so the confirm comes without
        // the ad button. The extra draws stay at 4 and no chance is drawn.
        Assert.Equal(["open", "confirm"], choice.fivePanel!.Calls);
        Assert.True(choice.Session.isFinished);
        Assert.Equal(4, choice.Session.remainingRerollCount);
        Assert.Equal(0, random.Draws);
    }

    [Fact]
    public void A_reveal_reported_outside_the_five_choice_is_ignored()
    {
        using var choice = Make();
        // The level-up stands in for any moment without an open five-choice, so the report must
        // reach neither the panel nor the session.
        choice.LevelUp();
        choice.Choice.OnCardRevealed_Func();
        Assert.Empty(choice.fivePanel!.Calls);
        Assert.False(choice.Session.isFinished);
    }

    [Fact]
    public void Ads_are_counted_for_the_one_five_choice_and_the_close_resets_it_and_resumes_the_battle()
    {
        using var choice = Make();
        choice.OpenEliteFiveWithCards(3);
        choice.Choice.OnAdWatchSuccess_Func();
        choice.Choice.OnAdWatchSuccess_Func();
        Assert.Equal(2, choice.Choice.GetEliteFiveAdWatchCount_Func());
        // This puts a card in the revealed list, so that the reset below has something to clear
        // there.
        choice.Choice.OnDrawEliteFive_Func();
        Assert.True(choice.world.Ingame.IsPaused);

        // Closing the panel is what makes the manager reset the session, leave the five-choice
        // mode and resume the battle.
        choice.fivePanel!.Deactivate_Func();
        var session = choice.Session;
        Assert.Equal(ChoiceSystem_Manager.ChoiceMode.None, choice.Choice.GetCurrentChoiceMode);
        Assert.Equal((0, 0, 0, 0, false, false), (session.candidatePoolList.Count, session.revealedCardList.Count, session.remainingRerollCount,
            session.adWatchCount, session.isAllRevealed, session.isFinished));
        Assert.False(choice.Hud.IsPopupActive);
        Assert.False(choice.world.Ingame.IsPaused);

        // The next five-choice starts its own count.
        choice.OpenEliteFiveWithCards(3);
        Assert.Equal(0, choice.Choice.GetEliteFiveAdWatchCount_Func());
    }
}
