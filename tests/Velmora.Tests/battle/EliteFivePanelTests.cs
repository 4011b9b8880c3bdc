/*
 * Drives the shipped five-choice panel by its button handlers and checks what the player would
 * see: buttons, banners, card slots, flying stars and the options granted. Open enters the stage,
 * lets the choice logic open the panel through the popup queue, then swaps the drawn cards for
 * known ones before any draw. From there a test taps draw, steps frames until a button is back,
 * and compares the panel with the session behind it. The constructor sets the define table's
 * chances to zero, so a case raises the ones it needs before the draw or reveal that reads them.
 */
using System.Numerics;
using Platform;
using TestSupport;

namespace Velmora.Tests.Battle;

/// <summary>
/// The elite five-choice panel in a running stage of the shipped content, opened through the popup queue by the
/// choice logic, with the drawn cards set by the test and the chances of the define table set per case.
/// </summary>
public sealed class EliteFivePanelTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the world exists by the time the
    /// constructor writes to the define table.
    /// </summary>
    readonly StageWorld world = new();

    public EliteFivePanelTests()
    {
        // Every draw below decides on the table's chances alone unless a case says otherwise: no stage forces the jackpot.
        Data.eliteFiveForcedJackpotStage = 0;
        // At zero no draw turns into a jackpot and no reveal wins another draw, so by default a
        // single reveal ends in a confirm.
        Data.eliteFiveJackpotProbability = 0f;
        Data.eliteFiveRerollProbability = 0f;
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Looked up on each access rather than kept, so a change made here goes to the table reached
    /// through the database manager's current instance.
    /// </summary>
    static EliteFiveUIDataGroup Data => DataBase_Manager.Instance!.GetDefine!.GetEliteFiveUIData!;
    ChoiceSystem_Manager Choice => world.battle.choice;
    UI_Choice5_Manager Panel => UI_Choice5_Manager.Instance!;
    EliteFiveChoiceSession_C Session => Choice.eliteFiveSession;
    Hero_Script Tower => HeroSystem_Manager.Instance!.TryGetHeroClass_Func(HeroType.Tower, out var tower) ? tower : throw new InvalidOperationException("no tower");

    static ChoiceData[] Tower_(params string[] _ids) => _ids.Select(id => new ChoiceData(HeroType.Tower, "SO_Tower_" + id)).ToArray();

    /// <summary>
    /// Enters the stage when not yet in it, opens the five-choice as an elite kill does with these cards drawn, and
    /// waits until it is open.
    /// </summary>
    void Open(ChoiceData[] _cards, int _rerolls = 0, string _stageKey = StageWorld.StageKey)
    {
        // A test may call this again in the same stage; the stage key then has no effect.
        if (!world.Ingame.IsActive) world.Enter(_stageKey);
        Choice.OnOpenEliteFive_Func();
        Assert.True(Panel.IsActivating || Panel.IsActivate);
        // Opening has already filled the pool with random cards. They are replaced while the panel
        // is still on its way up, when a tap on draw has no effect yet.
        Session.candidatePoolList.Clear();
        Session.candidatePoolList.AddRange(_cards);
        Session.remainingRerollCount = _rerolls;
        // Waiting for the panel to be fully open matters to callers: taps during the opening are
        // dropped.
        Assert.True(world.Host.RunUntil(() => Panel.IsActivate, 120));
    }

    /// <summary>
    /// Looks at the object's own active flag, not at its parents, and takes a missing object as not
    /// shown.
    /// </summary>
    bool Shown(SceneObject? _obj) => _obj is { ActiveSelf: true };

    (bool Draw, bool Confirm, bool CenterConfirm, bool Ad) Buttons =>
        (Shown(Panel.drawBtnObj), Shown(Panel.confirmBtnObj), Shown(Panel.centerConfirmBtnObj), Shown(Panel.adBtnObj));

    /// <summary>Runs until the draw logic has answered the last reveal: a button shows again.</summary>
    void RunUntilButtons() => Assert.True(world.Host.RunUntil(() => Buttons != (false, false, false, false), 600), "no button came back");

    [Theory]
    [InlineData("ST01", true)]
    [InlineData("ST02", true)]
    [InlineData("ST03", false)]
    public void Up_to_the_second_stage_five_cards_are_all_revealed_on_the_first_draw_after_the_jackpot_banner_then_only_the_centre_confirm_shows(
        string _stageKey, bool _isJackpot)
    {
        // The constructor turned the forced jackpot off; a new data group supplies the class's
        // default stage again. The chance stays at zero, so the third stage cannot get a jackpot
        // by luck.
        Data.eliteFiveForcedJackpotStage = new EliteFiveUIDataGroup().eliteFiveForcedJackpotStage;
        Open(Tower_("1A", "1B", "1C", "1D", "2A"), _rerolls: 4, _stageKey);
        Panel.CallBtn_OnDraw_Func();
        if (!_isJackpot)
        {
            // Past the forced stages the same five cards give a plain draw: no banner, one card
            // out of the pool and four left in it.
            Assert.False(Panel.IsPopUpAgainShowing);
            Assert.Equal(1, Panel.revealedCardCount);
            Assert.Equal(4, Session.candidatePoolList.Count);
            return;
        }

        Assert.True(Panel.IsPopUpAgainShowing);
        Assert.True(Shown(Panel.jackpotContentObj));
        Assert.False(Shown(Panel.popUpAgainContentObj));
        // The cards wait for the banner: none has begun to turn while it shows.
        Assert.All(Panel.choiceElemArr, slot => Assert.Equal(EliteFiveCardState.Hidden, slot.currentState));
        RunUntilButtons();

        Assert.All(Panel.choiceElemArr, slot => Assert.Equal(EliteFiveCardState.Revealed, slot.currentState));
        Assert.Equal(["SO_Tower_1A", "SO_Tower_1B", "SO_Tower_1C", "SO_Tower_1D", "SO_Tower_2A"],
            Panel.choiceElemArr.Select(slot => slot.GetChoiceElemClass!.optionKey));
        // The order is draw, confirm, centre confirm, ad. A jackpot leaves nothing to draw or to
        // buy, so the centre confirm stands alone.
        Assert.Equal((false, false, true, false), Buttons);
        Assert.False(Shown(Panel.bottomRtrf!.SceneObject));
        Assert.True(Session.isAllRevealed);
        // Every star is still in the tray: a jackpot flies none.
        Assert.All(Panel.starParticleObjectArr, star => Assert.True(star.SceneObject.ActiveSelf));
    }

    [Fact]
    public void A_jackpot_after_two_single_reveals_fills_slots_two_to_four_a_fifth_of_a_second_apart_and_leaves_the_first_two()
    {
        // A chance of 1 makes each reveal win another draw, which keeps the draw button coming
        // back for the two single reveals.
        Data.eliteFiveRerollProbability = 1f;
        Open(Tower_("1A", "1B", "1C", "1D", "2A"), _rerolls: 4);
        for (int i = 0; i < 2; i++)
        {
            Panel.CallBtn_OnDraw_Func();
            // Another draw each time: the banner, then the draw button once the banner has gone.
            Assert.True(world.Host.RunUntil(() => Panel.IsPopUpAgainShowing, 300));
            Assert.True(Shown(Panel.popUpAgainContentObj));
            RunUntilButtons();
            Assert.Equal((true, false, false, false), Buttons);
        }
        // Kept to show by reference, further down, that the jackpot does not fill the first slot
        // anew.
        var first = Panel.choiceElemArr[0].GetChoiceElemClass!;
        // Raised only now because the jackpot is tested at the draw; set earlier, it could have
        // taken the first two reveals as well.
        Data.eliteFiveJackpotProbability = 1f;
        Panel.CallBtn_OnDraw_Func();

        var revealedAt = new double?[5];
        // Notes the time at which each slot is first seen out of its hidden state. The first two
        // are noted at once, so only the gaps among the last three say anything about pacing.
        Assert.True(world.Host.RunUntil(() =>
        {
            for (int i = 0; i < 5; i++)
                if (revealedAt[i] == null && Panel.choiceElemArr[i].currentState != EliteFiveCardState.Hidden) revealedAt[i] = world.Host.Engine.Time.Time;
            return revealedAt[4] != null;
        }, 600));
        // Compared to one decimal, so the gap may be off by a few frames: about 0.15 to 0.25
        // seconds passes.
        Assert.Equal(0.2, revealedAt[3]!.Value - revealedAt[2]!.Value, 1);
        Assert.Equal(0.2, revealedAt[4]!.Value - revealedAt[3]!.Value, 1);
        Assert.All(revealedAt, at => Assert.NotNull(at));
        Assert.Same(first, Panel.choiceElemArr[0].GetChoiceElemClass);
        Assert.Equal("SO_Tower_1A", first.optionKey);
        Assert.Equal("SO_Tower_1B", Panel.choiceElemArr[1].GetChoiceElemClass!.optionKey);
        Assert.Equal(["SO_Tower_1C", "SO_Tower_1D", "SO_Tower_2A"], Panel.choiceElemArr[2..].Select(slot => slot.GetChoiceElemClass!.optionKey));
        RunUntilButtons();
        Assert.Equal((false, false, true, false), Buttons);
    }

    [Fact]
    public void Single_reveals_fly_one_star_each_move_the_bottom_down_report_once_each_and_the_fifth_hides_the_bottom()
    {
        Data.eliteFiveRerollProbability = 1f;
        Open(Tower_("1A", "1B", "1C", "1U", "2A"), _rerolls: 4);
        var bottom = Panel.bottomRtrf!;
        // Both start positions are read before the first draw, since the moves below are measured
        // from them.
        var bottomStart = bottom.AnchoredPosition;
        var titleStart = Panel.titleObj!.AnchoredPosition;
        for (int n = 1; n <= 5; n++)
        {
            Panel.CallBtn_OnDraw_Func();
            // The count and the star tray change on the tap itself; the card's turn and the
            // bottom's move come in the frames after it.
            Assert.Equal(n, Panel.revealedCardCount);
            Assert.Equal(5 - n, Panel.starParticleObjectArr.Count(star => star.SceneObject.ActiveSelf));
            RunUntilButtons();
            // One report per reveal: each takes one extra-draw chance, the last finds the pool empty.
            Assert.Equal(Math.Max(0, 4 - n), Session.remainingRerollCount);
            Assert.Equal(EliteFiveCardState.Revealed, Panel.choiceElemArr[n - 1].currentState);
            if (n < 5)
            {
                // The shift adds up: after three reveals the bottom sits three move distances
                // below its start.
                Assert.Equal(bottomStart.Y - Data.bgMoveDistance * n, bottom.AnchoredPosition.Y, 2);
                Assert.Equal((true, false, false, false), Buttons);
            }
        }
        Assert.False(bottom.SceneObject.ActiveSelf);
        // The title has moved up by one distance in all, however many cards were revealed, while
        // the button group below ends at a fixed height taken from the table.
        Assert.Equal(titleStart.Y + Data.titleMoveDistance, Panel.titleObj.AnchoredPosition.Y, 2);
        Assert.Equal(Data.btnGroupPosY, Panel.btnGroupRtrf!.AnchoredPosition.Y);
        Assert.Equal((false, false, true, false), Buttons);
        // The copies landed and are gone.
        Assert.DoesNotContain(Panel.Transform.Children, c => c.SceneObject.Name == "Star" && !c.SceneObject.IsDestroyed);
    }

    [Fact]
    public void A_star_copy_leaves_from_its_star_in_the_panels_space_and_lands_on_the_panels_centre()
    {
        Open(Tower_("1A"));
        Panel.CallBtn_OnDraw_Func();
        // Single also checks that one draw sends out exactly one copy. The copy is a child of the
        // panel, while the star it came from stays in the tray, switched off.
        var copy = Panel.Transform.Children.Single(c => c.SceneObject.Name == "Star");
        var source = Panel.starParticleObjectArr.Single(star => !star.SceneObject.ActiveSelf);
        // The star's world position is brought into the panel's space, since the copy's anchored
        // position can only be compared there.
        var sourceInPanel = Panel.Transform.InverseTransformPoint(new Vector2(source.Position.X, source.Position.Y));
        var copyRtrf = (RectTransform)copy;
        // The first step already moved it a frame along its curve, which bulges out at most 100 units.
        Assert.True(Vector2.Distance(sourceInPanel, copyRtrf.AnchoredPosition) < 100f, $"{copyRtrf.AnchoredPosition} is far from {sourceInPanel}");
        Vector2 last = default;
        // The copy is destroyed on landing, so its position is noted each frame until then. The
        // last one must be exactly the centre, not just a point near it.
        bool landed = world.Host.RunUntil(() =>
        {
            if (copy.SceneObject.IsDestroyed) return true;
            last = copyRtrf.AnchoredPosition;
            return false;
        }, 120);
        Assert.True(landed);
        Assert.Equal(Vector2.Zero, last);
    }

    [Fact]
    public void A_draw_from_an_empty_pool_shows_only_the_centre_confirm_which_grants_nothing_and_resumes_the_battle()
    {
        Open([]);
        // Even with no card the player has to tap draw once; the empty result is what brings up
        // the centre confirm.
        Panel.CallBtn_OnDraw_Func();
        Assert.Equal((false, false, true, false), Buttons);
        Assert.True(world.Ingame.IsPaused);

        // Confirm closes the panel with no card revealed, so the tower gains no option, and the
        // close lifts the pause.
        Panel.CallBtn_OnConfirm_Func();
        world.Host.RunFrames(2);
        Assert.Empty(Tower.GetSkillOptionDataList);
        Assert.False(Panel.IsActivate);
        Assert.Equal(ChoiceSystem_Manager.ChoiceMode.None, Choice.GetCurrentChoiceMode);
        Assert.False(world.Ingame.IsPaused);
    }

    [Fact]
    public void Two_elites_killed_during_another_popup_open_two_five_choices_in_turn_the_second_staying_open()
    {
        world.Enter();
        var pause = world.battle.hud.ingamePauseUI!;
        // The pause popup has to be open first, so that both five-choices wait in the queue
        // instead of opening.
        world.battle.hud.CallBtn_Pause_Func();
        Assert.True(world.Host.RunUntil(() => pause.IsActivate, 60));
        Choice.OnOpenEliteFive_Func();
        Choice.OnOpenEliteFive_Func();
        Assert.Equal(2, world.battle.hud.GetQueuedPopupCount);

        pause.CallBtn_Resume_Func();
        for (int n = 1; n <= 2; n++)
        {
            Assert.True(world.Host.RunUntil(() => Panel.IsActivate, 120), $"five-choice {n} did not open");
            // An emptied pool makes one draw lead straight to the centre confirm, so each round
            // needs no waiting for a reveal.
            Session.candidatePoolList.Clear();
            Panel.CallBtn_OnDraw_Func();
            Panel.CallBtn_OnConfirm_Func();
            if (n == 1)
            {
                // The first one's close opened the second on the same panel, which stays up.
                world.Host.RunFrames(30);
                Assert.True(Panel.IsActivate);
                Assert.True(Panel.groupObj!.ActiveSelf);
                Assert.True(world.Ingame.IsPaused);
            }
        }
        // With nothing left in the queue, the second close takes the panel down and resumes the
        // battle.
        world.Host.RunFrames(2);
        Assert.False(Panel.IsActivate);
        Assert.False(world.Ingame.IsPaused);
    }

    [Fact]
    public void Taps_while_the_panel_opens_or_on_a_hidden_button_do_nothing()
    {
        world.Enter();
        Choice.OnOpenEliteFive_Func();
        Session.candidatePoolList.Clear();
        Session.candidatePoolList.AddRange(Tower_("1A"));
        // The panel is still opening, so this tap must leave the card in the pool.
        Panel.CallBtn_OnDraw_Func();
        Assert.Single(Session.candidatePoolList);
        Assert.True(world.Host.RunUntil(() => Panel.IsActivate, 120));

        // Before the first draw the confirm and ad buttons are hidden. Calling their handlers
        // anyway must neither close the panel nor request an ad.
        Panel.CallBtn_OnConfirm_Func();
        Panel.CallBtn_OnAd_Func();
        Assert.True(Panel.IsActivate);
        Assert.Empty(world.outgame.Ads);
        Panel.CallBtn_OnDraw_Func();
        // The first draw hid the draw button, so a quick second tap does not count as another
        // draw.
        Panel.CallBtn_OnDraw_Func();
        Assert.Equal(1, Panel.revealedCardCount);
    }

    [Fact]
    public void Each_watched_ad_buys_one_draw_a_refused_one_changes_nothing_and_after_three_only_the_centre_confirm_shows()
    {
        // With no extra draws left, the first reveal goes straight to the confirm with the ad
        // button.
        Open(Tower_("1A", "1B", "1C", "1D", "2A"));
        Panel.CallBtn_OnDraw_Func();
        RunUntilButtons();
        Assert.Equal((false, true, false, true), Buttons);

        // A refused ad is still requested and so enters the list of ads, but it neither counts nor
        // draws a card, and both buttons stay.
        world.outgame.isAdWatched = false;
        Panel.CallBtn_OnAd_Func();
        Assert.Equal((false, true, false, true), Buttons);
        Assert.Equal(0, Choice.GetEliteFiveAdWatchCount_Func());

        world.outgame.isAdWatched = true;
        for (int ad = 1; ad <= 3; ad++)
        {
            Panel.CallBtn_OnAd_Func();
            Assert.Equal(ad, Choice.GetEliteFiveAdWatchCount_Func());
            // One card came from the free draw, so after the third ad four are revealed. The fifth
            // is still in the pool, and yet the ad button is gone: the limit of three ads decides
            // here, not the cards.
            Assert.Equal(ad + 1, Panel.revealedCardCount);
            RunUntilButtons();
            Assert.Equal(ad < 3 ? (false, true, false, true) : (false, false, true, false), Buttons);
        }
        Assert.All(world.outgame.Ads, a => Assert.Equal((RewardAdType.FiveChoiceReroll, -1), a));
        // Three watched ads and the refused one.
        Assert.Equal(4, world.outgame.Ads.Count);
    }

    [Fact]
    public void A_card_after_a_promotion_of_its_hero_shows_the_next_tier_without_stars_and_confirm_grants_in_slot_order()
    {
        // A certain jackpot reveals all five cards from one tap, so the promotion and the card
        // after it are both on show before anything is granted.
        Data.eliteFiveJackpotProbability = 1f;
        Open(Tower_("1A", "1B", "1C", "1U", "2A"));
        Panel.CallBtn_OnDraw_Func();
        RunUntilButtons();

        var faces = Panel.choiceElemArr.Select(slot => slot.GetChoiceElemClass!).ToArray();
        Assert.Equal([1, 1, 1, 1, 2], faces.Select(face => face.currentGrade));
        // The promotion shows as one, the card after it not: the tower will be at tier 2 with no pick.
        Assert.Equal([false, false, false, true, false], faces.Select(face => face.isUpgradable));
        // Simulates the tower through the cards in the slots before index 4: three picks at tier
        // 1, then the promotion, which moves it to tier 2 and sets the pick count back to 0.
        Assert.Equal((2, 0), Panel.SimulateHeroState_Func(HeroType.Tower, 4));

        Panel.CallBtn_OnConfirm_Func();
        // Slot order matters: 2A belongs to the tier that 1U, granted just before it, opens.
        Assert.Equal(["SO_Tower_1A", "SO_Tower_1B", "SO_Tower_1C", "SO_Tower_1U", "SO_Tower_2A"], Tower.GetSkillOptionDataList.Select(o => o.Key));
        // The one pick counted at tier 2 is 2A; the three from tier 1 no longer count.
        Assert.Equal((2, 1), (Tower.GetCurrentGrade_Func(), Tower.GetSameTierPickCount_Func()));
        // A second tap on confirm must not grant the five cards again.
        Panel.CallBtn_OnConfirm_Func();
        Assert.Equal(5, Tower.GetSkillOptionDataList.Count);
    }

    [Fact]
    public void A_banner_whose_clip_does_not_hide_it_still_goes_at_the_clips_end_and_a_second_request_while_it_shows_changes_nothing()
    {
        Open(Tower_("1A", "1B"));
        // A clip that only fades: nothing in it hides the banner.
        var fadeOnly = new AnimationClip("Choice5_PopUpAgain", 0.5f, [], []);
        // Added under the banner clip's name, so that the panel plays this one in its place.
        Panel.popUpAgainAnim!.AddClip(fadeOnly);
        Panel.ShowPopUpAgain_Func(false);
        // Asks for the jackpot banner while the other is up; the contents checked below must still
        // be those of the first request.
        Panel.ShowPopUpAgain_Func(true);
        Assert.True(Shown(Panel.popUpAgainContentObj));
        Assert.False(Shown(Panel.jackpotContentObj));

        // The clip's 0.5 seconds is 30 frames. The banner is still up at that point and has to go
        // within the next five.
        world.Host.RunFrames(30);
        Assert.True(Panel.IsPopUpAgainShowing);
        Assert.True(world.Host.RunUntil(() => !Panel.IsPopUpAgainShowing, 5));
    }

    [Fact]
    public void A_stage_ending_mid_draw_closes_the_panel_with_no_star_left_and_nothing_granted()
    {
        Open(Tower_("1A", "1B"));
        Panel.CallBtn_OnDraw_Func();
        // Five frames in, the star is still flying and the card is not yet revealed, so the stage
        // ends with both under way.
        world.Host.RunFrames(5);
        world.Ingame.OnStageEnd_Func(false, false);
        world.Host.RunFrames(60);

        Assert.False(Panel.IsActivate);
        Assert.DoesNotContain(Panel.Transform.Children, c => c.SceneObject.Name == "Star" && !c.SceneObject.IsDestroyed);
        // A card caught in mid-turn must not finish turning once the panel has closed.
        Assert.All(Panel.choiceElemArr, slot => Assert.NotEqual(EliteFiveCardState.Revealed, slot.currentState));
        Assert.Empty(Tower.GetSkillOptionDataList);
        Assert.Equal(ChoiceSystem_Manager.ChoiceMode.None, Choice.GetCurrentChoiceMode);
        // Steps of the draw still pending at the close must not log an error in the 60 frames that
        // follow.
        Assert.Empty(world.Log.Errors);
    }

    [Fact]
    public void A_star_in_flight_allocates_nothing_per_frame_once_warm()
    {
        // At 100 seconds the flight outlasts both the warm-up and the measured batches, so the
        // copy is not destroyed in between.
        Data.starFlyDuration = 100f;
        Open(Tower_("1A"));
        Panel.CallBtn_OnDraw_Func();
        world.Host.RunFrames(60);
        var copy = (RectTransform)Panel.Transform.Children.Single(c => c.SceneObject.Name == "Star");
        var before = copy.AnchoredPosition;

        long bytes = Allocations.LeastPerBatch(() => world.Host.RunFrames(10));
        Assert.Equal(0, bytes);
        // Without this a star standing still would pass too: no allocation proves something only
        // if the copy moved.
        Assert.NotEqual(before, copy.AnchoredPosition);
    }
}
