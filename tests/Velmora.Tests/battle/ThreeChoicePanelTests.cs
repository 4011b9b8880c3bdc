/*
 * Checks the three-choice panel by stepping a whole stage and reading both ends of a pick: what
 * the panel and cards show, and what the Tower then holds. Each test seeds earlier picks with
 * Give, opens the choice with OpenAndSettle and taps a card through its select call or the
 * pointer. A tap only starts a clip; the option reaches the hero when that clip ends, and the
 * panel closes after it. Frames must therefore run between a tap and a check of its outcome, and
 * the frame counts in the tests are chosen around the clip lengths.
 */
using System.Numerics;
using Platform;
using TestSupport;

namespace Velmora.Tests.Battle;

/// <summary>
/// The three-choice panel on a running stage over the shipped tables and clips at 1/60 s: spawning stopped, the
/// Tower alone in battle unless a test adds a hero, its picks set by applying options, and the choice opened as a
/// stronghold level-up opens it.
/// </summary>
public sealed class ThreeChoicePanelTests : IDisposable
{
    /// <summary>
    /// Taken from the card script itself, so the log searches below follow the event's name if it
    /// changes.
    /// </summary>
    const string SelectEventStr = UI_ThreeChoiceElem_Script.OnSelectDoneFuncNameStr;
    readonly StageWorld world = new();

    public ThreeChoicePanelTests()
    {
        world.outgame.heroSlotCount = 3;
        world.Enter();
        // With spawning stopped and the field cleared, the 60 frames that follow, one second at
        // 1/60 s, let the deaths play out before a test begins.
        world.Monsters.StopSpawning_Func();
        world.KillAll();
        world.Host.RunFrames(60);
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Looked up at each use instead of stored: xUnit builds a new instance of this class, and so a
    /// new world, for each test, and a stored static would outlive the world it came from.
    /// </summary>
    static UI_ThreeChoice_Manager Panel => UI_ThreeChoice_Manager.Instance!;
    static ChoiceSystem_Manager Choice => ChoiceSystem_Manager.Instance!;
    static UI_ThreeChoiceElem_Script Card(int _i) => Panel.choiceElemArr[_i];
    /// <summary>
    /// Throws with the hero type in the message, so a test that forgot to add a hero fails by name
    /// and not on a null.
    /// </summary>
    Hero_Script Unit(HeroType _type = HeroType.Tower) =>
        world.battle.heroSystem.TryGetHeroClass_Func(_type, out var hero) ? hero : throw new InvalidOperationException($"no {_type} in battle");
    static ThreeChoiceUIDataGroup Colors => global::DataBase_Manager.Instance!.GetDefine!.GetThreeChoiceUIData!;
    bool IsPaused => world.Ingame.IsPaused;
    List<string> Toasts => world.main.toast.dataList.Select(_d => _d.toastClass.contentText!.Text).ToList();

    void Give(params string[] _keyArr)
    {
        // Applies the options straight to the Tower in the order given, without the panel. Order
        // matters: three grade-1 keys leave it at grade 1 with three picks, and a following
        // SO_Tower_1U raises it to grade 2 with the count back at zero.
        foreach (var key in _keyArr) world.battle.heroSystem.UpgradeCharacter_Func(HeroType.Tower, key);
    }

    /// <summary>Opens the three-choice as a level-up does and runs until it and its cards have finished opening.</summary>
    void OpenAndSettle()
    {
        Choice.OnOpen_ThreeChoice_Func();
        // Both conditions are needed, since the cards open one after another on their own timing.
        // A card that got no option is closed, not activating, so a choice with fewer than three
        // cards settles too.
        Assert.True(world.Host.RunUntil(() => Panel.IsActivate && Panel.choiceElemArr.All(_c => !_c.IsActivating), 120));
    }

    /// <summary>
    /// Gives -1 when no open card holds the key. Closed cards are skipped, so a key left on one
    /// from an earlier choice cannot match.
    /// </summary>
    int CardOf(string _optionKey) => Array.FindIndex(Panel.choiceElemArr, _c => _c.IsActivate && _c.optionKey == _optionKey);

    static bool IsLit(Animation _star)
    {
        // Judged by the state the star's clip leaves behind: full scale and full opacity, with
        // 0.01 of slack for float error. A star still growing or fading in counts as unlit.
        var lit = _star.Transform.Find("Lit")!;
        return lit.LocalScale.X > 0.99f && lit.SceneObject.GetComponent<Image>()!.Color.A > 0.99f;
    }

    /// <summary>Taps the card and runs until the panel has closed again.</summary>
    void TakeAndClose(int _i)
    {
        Card(_i).CallBtn_OnSelect_Func();
        // The limit of 180 frames, three seconds, has to cover the select or promotion clip as
        // well as the closing.
        Assert.True(world.Host.RunUntil(() => Panel.IsDeactivate, 180));
    }

    [Fact]
    public void Opening_pauses_the_battle_and_shows_the_cards_a_tenth_of_a_second_apart_with_the_refresh_offer()
    {
        // The Warrior's options are needed for the refresh offer: the Tower's alone would leave
        // too few after three are shown.
        world.battle.heroSystem.AddHero_Func(HeroType.Warrior, true);
        // Read before the opening call, because the first card starts inside that call and its
        // opening time is therefore this one.
        double start = world.Host.Engine.Time.Time;
        Choice.OnOpen_ThreeChoice_Func();

        Assert.True(IsPaused);
        Assert.True(Panel.IsActivating);
        Assert.True(Card(0).IsActivating);
        var opened = new double[3];
        opened[0] = start;
        for (int i = 1; i < 3; i++)
        {
            int card = i;
            // Asserting that the card is still closed at the start of its turn catches two cards
            // opening on the same frame.
            Assert.True(Card(card).IsDeactivate);
            Assert.True(world.Host.RunUntil(() => !Card(card).IsDeactivate, 30));
            opened[card] = world.Host.Engine.Time.Time;
        }
        // A delay can only end on a frame boundary, so the upper bound allows one and a half
        // frames, 0.125 s for the first gap. Both gaps are measured from the first card, which
        // keeps that slack from adding up.
        Assert.InRange(opened[1] - opened[0], 0.1, 0.1 + 1.5 / 60);
        Assert.InRange(opened[2] - opened[0], 0.2, 0.2 + 1.5 / 60);
        // Eight options between the two units: three shown, five left, so a refresh is offered.
        Assert.True(Panel.refreshBtnDisableObj!.ActiveSelf);
        Assert.Equal("Refresh x1", Panel.refreshBtnText!.Text);
        Assert.True(world.Host.RunUntil(() => Panel.IsActivate, 60));
        // Matched through elemID, the card's index into the choice data, so the check holds
        // whatever order the array is in.
        Assert.All(Panel.choiceElemArr, _c => Assert.Equal(Choice.currentChoiceDataList[_c.elemID].optionKey, _c.optionKey));
    }

    [Fact]
    public void Cards_take_their_colours_from_the_table_and_show_stars_and_promotion_at_once()
    {
        Give("SO_Tower_1A", "SO_Tower_1B");
        OpenAndSettle();

        // Two picks: the first two stars stand lit at once, the third waits; the tier shows as the unit's.
        var card = Card(0);
        Assert.Equal(new[] { true, true, false }, card.starAnimArr.Select(IsLit).ToArray());
        Assert.Equal("Lv.1", card.gradeText!.Text);
        Assert.Equal(Colors.GetBgColor_Func(HeroType.Tower, 1), card.bgImg!.Color);
        Assert.Equal(Colors.titleBgDefaultColor, card.titleBgImg!.Color);
        Assert.Equal(Colors.GetSkillIconLineColor_Func(HeroType.Tower), card.skillIconLineDecoImg!.Color);
        Assert.False(card.upgradeGroupObj!.ActiveSelf);
        Assert.True(card.levelGroup!.ActiveSelf);
        Assert.False(card.newGroup!.ActiveSelf);
        // This is the Tower's third pick, taken through the panel, and it is what leaves the next
        // choice with the promotion alone.
        TakeAndClose(0);

        // Three picks: the only card is the promotion, in the hero's promotion colours, all stars lit.
        OpenAndSettle();
        Assert.Equal("SO_Tower_1U", Card(0).optionKey);
        Assert.True(Card(0).isUpgradable);
        Assert.True(Card(0).upgradeGroupObj!.ActiveSelf);
        Assert.Equal(Colors.GetPromotionTitleBgColor_Func(HeroType.Tower), Card(0).titleBgImg!.Color);
        Assert.Equal(Colors.GetPromotionLineColor_Func(HeroType.Tower), Card(0).lineImg!.Color);
        Assert.Equal(Colors.GetPromotionLightColor_Func(HeroType.Tower), Card(0).lightImg!.Color);
        Assert.All(Card(0).starAnimArr, _s => Assert.True(IsLit(_s)));
        // Cards without an option stay closed; they are not opened empty.
        Assert.True(Card(1).IsDeactivate);
        Assert.True(Card(2).IsDeactivate);
        // Despite its name, this object is inactive here, where nothing is left to refresh to, and
        // active in the tests where a refresh is offered or already spent.
        Assert.False(Panel.refreshBtnDisableObj!.ActiveSelf);
    }

    [Fact]
    public void A_card_plays_its_idle_clip_once_open_and_its_select_clip_when_taken()
    {
        OpenAndSettle();
        var card = Card(0);
        // Clips are checked by name on the card's Animation, so the idle and select clips must
        // have different names for this test to tell them apart.
        Assert.True(card.anim!.IsPlaying(card.idleAniClip!.Name));

        card.CallBtn_OnSelect_Func();

        Assert.True(card.anim.IsPlaying(card.selectAniClip!.Name));
        Assert.True(Panel.isSelecting);
        // One tap flags the panel and each card within the same call, before any frame runs.
        Assert.All(Panel.choiceElemArr, _c => Assert.True(_c.isSelecting));
    }

    [Fact]
    public void A_pick_with_two_picks_lights_the_third_star_and_reaches_the_hero_when_the_select_clip_ends()
    {
        Give("SO_Tower_1A", "SO_Tower_1B");
        OpenAndSettle();
        var card = Card(0);
        // Copied before the tap, so the later check does not depend on what the card holds once it
        // has closed.
        string key = card.optionKey;

        card.CallBtn_OnSelect_Func();

        Assert.True(card.starAnimArr[2].IsPlaying());
        // The star already plays while the hero still has two picks: the display runs ahead of the
        // state.
        Assert.Equal(2, Unit().GetSameTierPickCount_Func());
        // The cast drops any part of a frame and the 2 stops just short of the end: a clip of 0.5
        // s would give 30 - 2 = 28 frames. The pick must still be missing here and then arrive
        // within the next five.
        world.Host.RunFrames((int)(card.selectAniClip!.Length * 60) - 2);
        Assert.Equal(2, Unit().GetSameTierPickCount_Func());
        Assert.True(world.Host.RunUntil(() => Unit().IsHaveOption_Func(key), 5));
        Assert.Equal(3, Unit().GetSameTierPickCount_Func());
        Assert.True(IsLit(card.starAnimArr[2]));
        Assert.True(world.Host.RunUntil(() => Panel.IsDeactivate, 60));
        Assert.False(IsPaused);
        Assert.Equal(ChoiceSystem_Manager.ChoiceMode.None, Choice.GetCurrentChoiceMode);
        // The shipped select clip carries its event, so the fallback that logs a warning at the
        // clip's end must not have been used.
        Assert.DoesNotContain(world.Log.Lines, _l => _l.Level == LogLevel.Warning && _l.Message.Contains(SelectEventStr));
    }

    [Fact]
    public void A_promotion_pick_plays_the_promotion_counts_the_tier_up_and_promotes_at_its_end()
    {
        Give("SO_Tower_1A", "SO_Tower_1B", "SO_Tower_1C");
        OpenAndSettle();
        var card = Card(0);

        card.CallBtn_OnSelect_Func();

        Assert.True(card.gradeUpAnim!.IsPlaying(card.gradeUpAniClip!.Name));
        Assert.Equal("Lv.1", card.gradeText!.Text);
        Assert.True(world.Host.RunUntil(() => card.gradeText.Text == "Lv.2", 60));
        // The label changes partway through the promotion clip, while the hero stays at grade 1
        // until the clip ends.
        Assert.Equal(1, Unit().GetCurrentGrade_Func());
        // The select clip is shorter; the pick waits for the promotion's end.
        Assert.True(world.Host.RunUntil(() => Unit().GetCurrentGrade_Func() == 2, 60));
        Assert.False(card.gradeUpAnim.IsPlaying());
        Assert.True(world.Host.RunUntil(() => Panel.IsDeactivate, 60));
        // A promotion starts the new tier's pick count from zero; the promotion itself is not
        // counted as a pick.
        Assert.Equal(0, Unit().GetSameTierPickCount_Func());
    }

    [Fact]
    public void A_lower_tier_card_taken_at_three_picks_plays_no_promotion_and_only_adds_a_pick()
    {
        // Three grade-1 picks, the promotion and three grade-2 picks put the Tower at grade 2 with
        // three picks, while SO_Tower_1D is still free to be offered.
        Give("SO_Tower_1A", "SO_Tower_1B", "SO_Tower_1C", "SO_Tower_1U", "SO_Tower_2A", "SO_Tower_2B", "SO_Tower_2C");
        OpenAndSettle();
        // Left: the grade-1 option not yet taken and the grade-2 promotion; the third card stays closed.
        Assert.True(Card(2).IsDeactivate);
        // Found by key, because the test does not rely on the order in which the two options are
        // dealt.
        int lower = CardOf("SO_Tower_1D");
        Assert.True(lower >= 0);
        var card = Card(lower);
        Assert.False(card.isUpgradable);
        Assert.False(card.upgradeGroupObj!.ActiveSelf);
        // If the promotion were not on show, CardOf would give -1 and the index would throw, so
        // this line also proves that it is.
        Assert.True(Card(CardOf("SO_Tower_2U")).isUpgradable);

        TakeAndClose(lower);

        Assert.False(card.isUpgradable);
        Assert.Equal("Lv.2", card.gradeText!.Text);
        // The count goes from 3 to 4: a grade-1 option taken at grade 2 is added to the current
        // tier's picks.
        Assert.Equal((2, 4), (Unit().GetCurrentGrade_Func(), Unit().GetSameTierPickCount_Func()));
    }

    [Fact]
    public void Taps_while_the_panel_opens_are_ignored()
    {
        Choice.OnOpen_ThreeChoice_Func();
        // Taps come before each frame of the opening, so they also hit cards that have finished
        // opening while the panel itself has not.
        while (Panel.IsActivating)
        {
            foreach (var card in Panel.choiceElemArr) card.CallBtn_OnSelect_Func();
            world.Host.RunFrame();
        }

        Assert.False(Panel.isSelecting);
        Assert.All(Panel.choiceElemArr, _c => Assert.False(_c.isSelecting));
        Assert.Equal(0, Unit().GetSameTierPickCount_Func());
    }

    /// <summary>
    /// With false the extra taps fall in the same frame as the first one; with true they come after
    /// the select clip, while the panel is closing.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_the_first_tap_no_other_tap_counts_until_the_panel_has_closed(bool _isWhileClosing)
    {
        OpenAndSettle();
        string first = Card(0).optionKey;
        Card(0).CallBtn_OnSelect_Func();
        if (_isWhileClosing) Assert.True(world.Host.RunUntil(() => Panel.IsDeactivating, 120));
        foreach (var card in Panel.choiceElemArr) card.CallBtn_OnSelect_Func();
        Assert.False(Card(1).anim!.IsPlaying(Card(1).selectAniClip!.Name));

        Assert.True(world.Host.RunUntil(() => Panel.IsDeactivate, 180));
        Assert.True(Unit().IsHaveOption_Func(first));
        // The loop taps the first card again as well, so a count of one shows that neither a
        // repeated nor a different tap added a pick.
        Assert.Equal(1, Unit().GetSameTierPickCount_Func());
    }

    [Fact]
    public void A_pointer_tap_on_a_card_takes_it()
    {
        OpenAndSettle();
        // Goes through real input: the centre of the card's touch area is turned into screen
        // coordinates, so the hit test and anything lying over the card are part of the check.
        var touch = (RectTransform)Card(1).Transform.Find("Group/Face/Touch")!;
        var at = touch.LocalToScreen(touch.Rect.Center);
        string key = Card(1).optionKey;

        world.Host.SetPointer(at, true);
        // The press must be seen in a frame of its own before the release; the release is then
        // handled by the frames that RunUntil steps.
        world.Host.RunFrames(2);
        world.Host.SetPointer(at, false);

        Assert.True(world.Host.RunUntil(() => Panel.IsDeactivate, 120));
        Assert.True(Unit().IsHaveOption_Func(key));
    }

    [Fact]
    public void A_refused_ad_changes_nothing_and_a_watched_one_refreshes_once_then_a_toast_says_so()
    {
        // Two units bring eight options, so five remain after the first three and a refresh can
        // show three wholly different ones.
        world.battle.heroSystem.AddHero_Func(HeroType.Warrior, true);
        OpenAndSettle();
        var before = Panel.choiceElemArr.Select(_c => _c.optionKey).ToArray();

        world.outgame.isAdWatched = false;
        Panel.CallBtn_Refresh_Func();
        // The list records requests, not watched ads: the refused one is in it, while cards, label
        // and refresh flag stay as they were.
        Assert.Equal((RewardAdType.ThreeChoiceReroll, -1), Assert.Single(world.outgame.Ads));
        Assert.Equal(before, Panel.choiceElemArr.Select(_c => _c.optionKey).ToArray());
        Assert.Equal("Refresh x1", Panel.refreshBtnText!.Text);
        Assert.False(Choice.IsRefreshed);

        world.outgame.isAdWatched = true;
        Panel.CallBtn_Refresh_Func();
        Assert.Equal(2, world.outgame.Ads.Count);
        Assert.True(Choice.IsRefreshed);
        Assert.Equal("Refresh x0", Panel.refreshBtnText.Text);
        // The refreshed cards open again one by one, so their keys are read only when all of them
        // are open.
        Assert.True(world.Host.RunUntil(() => Panel.choiceElemArr.All(_c => _c.IsActivate), 60));
        var after = Panel.choiceElemArr.Select(_c => _c.optionKey).ToArray();
        Assert.Empty(after.Intersect(before));
        Assert.Equal(Choice.currentChoiceDataList.Select(_c => _c.optionKey), after);
        Assert.True(Panel.refreshBtnDisableObj!.ActiveSelf);

        Panel.CallBtn_Refresh_Func();
        // Still two: a spent refresh is turned down before an ad is requested, and the toast is
        // the only effect.
        Assert.Equal(2, world.outgame.Ads.Count);
        Assert.Equal(after, Panel.choiceElemArr.Select(_c => _c.optionKey).ToArray());
        Assert.Equal(["Already refreshed for this choice."], Toasts);
    }

    [Fact]
    public void A_card_whose_option_row_is_missing_stays_unopened()
    {
        OpenAndSettle();
        // Closing a normal choice first leaves the card closed, so the direct call below starts
        // from the state in which the panel would open it.
        TakeAndClose(0);
        var card = Card(0);

        card.Activate_Func(HeroType.Tower, "SO_Tower_Missing");

        Assert.True(card.IsDeactivate);
        Assert.False(card.groupObj!.ActiveSelf);
        Assert.Empty(world.Log.Errors);
    }

    [Fact]
    public void A_select_clip_without_its_event_still_passes_the_pick_on_at_its_end_once_with_a_warning()
    {
        OpenAndSettle();
        var card = Card(0);
        string key = card.optionKey;
        // With no events in the clip, only its end can pass the pick on. At 0.3 s it lasts 18
        // frames, so after 17 the hero must not have the option yet.
        var silent = new AnimationClip("ThreeChoiceElem_Select_Silent", 0.3f, [], []);
        // The clip goes into the Animation as well as into the card's field, since the component
        // can only play clips that were added to it.
        card.anim!.AddClip(silent);
        card.selectAniClip = silent;

        card.CallBtn_OnSelect_Func();
        world.Host.RunFrames(17);
        Assert.False(Unit().IsHaveOption_Func(key));
        Assert.True(world.Host.RunUntil(() => Unit().IsHaveOption_Func(key), 5));
        Assert.True(world.Host.RunUntil(() => Panel.IsDeactivate, 60));
        // Half a second more gives a second delivery the chance to show up before the count is
        // checked.
        world.Host.RunFrames(30);

        Assert.Equal(1, Unit().GetSameTierPickCount_Func());
        Assert.Single(world.Log.Lines, _l => _l.Level == LogLevel.Warning && _l.Message.Contains(SelectEventStr));
    }

    [Fact]
    public void A_promotion_clip_without_its_events_still_counts_the_tier_up_and_promotes_at_its_end_once()
    {
        Give("SO_Tower_1A", "SO_Tower_1B", "SO_Tower_1C");
        OpenAndSettle();
        var card = Card(0);
        // 0.5 s is 30 frames, so after 29 both the label and the grade must be unchanged; the end
        // of the clip then has to bring both.
        var silent = new AnimationClip("ThreeChoiceElem_GradeUp_Silent", 0.5f, [], []);
        card.gradeUpAnim!.AddClip(silent);
        card.gradeUpAniClip = silent;

        card.CallBtn_OnSelect_Func();
        world.Host.RunFrames(29);
        Assert.Equal(("Lv.1", 1), (card.gradeText!.Text, Unit().GetCurrentGrade_Func()));
        Assert.True(world.Host.RunUntil(() => Unit().GetCurrentGrade_Func() == 2, 5));
        Assert.Equal("Lv.2", card.gradeText.Text);
        Assert.True(world.Host.RunUntil(() => Panel.IsDeactivate, 60));
        world.Host.RunFrames(30);

        Assert.Equal((2, 0), (Unit().GetCurrentGrade_Func(), Unit().GetSameTierPickCount_Func()));
        // Two warnings are expected, against one for the select clip, and they are matched on the
        // clip's name because the event names differ.
        Assert.Equal(2, world.Log.Lines.Count(_l => _l.Level == LogLevel.Warning && _l.Message.Contains(silent.Name)));
    }

    [Fact]
    public void A_second_level_up_waiting_behind_a_popup_opens_its_own_choice_once_the_first_closes()
    {
        // The pause popup is opened first so that both level-ups have to wait behind it; the panel
        // stays closed until it is resumed.
        world.battle.hud.CallBtn_Pause_Func();
        world.Host.RunFrames(2);
        Choice.OnOpen_ThreeChoice_Func();
        Choice.OnOpen_ThreeChoice_Func();
        Assert.True(Panel.IsDeactivate);

        UI_IngamePause_Script.Instance!.CallBtn_Resume_Func();
        Assert.True(world.Host.RunUntil(() => Panel.IsActivate && Card(0).IsActivate, 120));
        Card(0).CallBtn_OnSelect_Func();
        Assert.True(world.Host.RunUntil(() => Panel.IsDeactivating, 120));

        // The report of the first close opens the second at once: the panel opens again, shown.
        Assert.True(world.Host.RunUntil(() => !Panel.IsDeactivating, 60));
        Assert.True(Panel.IsActivating);
        Assert.Equal(1, Unit().GetSameTierPickCount_Func());
        Assert.True(world.Host.RunUntil(() => Panel.IsActivate && Card(0).IsActivate, 120));
        // Catches a close that hides the group after the second opening has already shown it.
        Assert.True(Panel.groupObj!.ActiveInHierarchy);
        Assert.True(IsPaused);
        TakeAndClose(0);
        // The pause is lifted only after the last waiting choice, not between the two.
        Assert.False(IsPaused);
        Assert.Equal(2, Unit().GetSameTierPickCount_Func());
    }

    [Fact]
    public void A_stage_that_ends_during_a_pick_closes_the_panel_at_once_and_the_pick_never_lands()
    {
        OpenAndSettle();
        string key = Card(0).optionKey;
        Card(0).CallBtn_OnSelect_Func();

        // Called while the select clip is running, with no frame in between, so the panel has to
        // close inside this call.
        world.Ingame.OnStageEnd_Func(false, false);

        Assert.True(Panel.IsDeactivate);
        Assert.Equal(ChoiceSystem_Manager.ChoiceMode.None, Choice.GetCurrentChoiceMode);
        // A second of frames gives a clip end or event left over from the tap time to deliver the
        // pick if it were still pending.
        world.Host.RunFrames(60);
        Assert.False(Unit().IsHaveOption_Func(key));
        Assert.Empty(world.Log.Errors);
    }

    [Fact]
    public void An_open_panel_at_rest_allocates_nothing_per_frame()
    {
        OpenAndSettle();
        // Two seconds at rest let one-time allocations, such as those of first use, happen before
        // the measurement.
        world.Host.RunFrames(120);

        // The smallest batch is compared, so a stray allocation in one batch does not fail the
        // test, while one made every frame shows in all of them.
        long bytes = Allocations.LeastPerBatch(() => world.Host.RunFrames(30));

        Assert.Equal(0, bytes);
    }
}
