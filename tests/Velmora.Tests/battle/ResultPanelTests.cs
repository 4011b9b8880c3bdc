/*
 * Drives the battle's result panel through real stage ends and checks its cells, grants, ad button
 * and closing. The constructor fixes the rewards to five cells, and a test may change those rows
 * before it enters the stage. EndStage or WinAndShowAll then brings up the panel, the world's host
 * runs frames, and the assertions read the panel, the player's records, the faked ads and the log.
 * Grants are compared from a mark in the shared call list, because the stage's own rewards are
 * noted there as well.
 */
using Velmora.SDK;
using Velmora.SceneTransition;

namespace Velmora.Tests.Battle;

/// <summary>
/// The result panel of the composed battle over the shipped tables, opened by real stage ends, with the rewarded ad
/// answered by the faked outgame.
/// </summary>
public sealed class ResultPanelTests : IDisposable
{
    // 60 frames a second: the half-second lead is 30 frames (31 once strictly past), cells come 6 or 7 frames apart.
    const int LeadFrames = 30, IntervalFrames = 6;
    /// <summary>
    /// Key order is cell order: 20 gems, 10 hero pieces, then three runes of 1 each. The expected
    /// arrays below rely on it.
    /// </summary>
    static readonly string[] FixedKeys = ["RW_ST01_Clear_Dia", "RW_ST01_Clear_Warrior", "RW_ST06_Clear_Rune"];

    readonly StageWorld world = new();

    /// <summary>
    /// xUnit builds a new instance for each test, so this runs before the test body and a test can
    /// still override any of these values ahead of EndStage.
    /// </summary>
    public ResultPanelTests()
    {
        // Only the fixed rows: a gem amount, a hero's pieces and a draw of three runes, five cells in all.
        world.Stage.rewardKeyArr = [];
        // These keys give the five cells that WinAndShowAll waits for, so changing them means
        // changing the counts of 5 and 7 below.
        world.Stage.fixedRewardKeyArr = FixedKeys;
        // An unlock order of 1 makes the ad button show on this stage; the theory on the button
        // shows that 2 would hide it.
        Tutorial.adRewardBtnUnlockStageOrder = 1;
        // Grants go to the in-memory records, which note each one, in place of the user system the start-up linked.
        GachaSystem_Manager.UserRecords = world.records;
    }

    public void Dispose() => world.Dispose();

    static TutorialDataGroup Tutorial => DataBase_Manager.Instance!.GetDefine!.GetTutorialData!;
    IngameSystem_Manager Ingame => world.Ingame;
    UI_IngameResult_Manager Result => (UI_IngameResult_Manager)world.battle.hud.ingameResultUI!;
    /// <summary>
    /// Quantity texts in the order the cells appeared, so bonus cells come after the stage's own.
    /// </summary>
    string[] Shown => [.. Result.GetRewardElemList.Select(e => e.quantityText!.Text)];
    /// <summary>
    /// Runs parallel to Shown: index i tells whether cell i carries the x2 mark.
    /// </summary>
    bool[] X2Shown => [.. Result.GetRewardElemList.Select(e => e.iconX2Img!.SceneObject.ActiveSelf)];

    /// <summary>
    /// Enters the stage first, since the end is reported to a running battle. Frames still have to
    /// run afterwards before any cell appears.
    /// </summary>
    void EndStage(bool _isWin)
    {
        world.Enter();
        Ingame.OnStageEnd_Func(_isWin, true);
    }

    /// <summary>
    /// The fifth cell is due about 60 frames after the opening (a lead of 30 to 32, then four gaps
    /// of 6 or 7), so 180 frames is an ample limit and the assertion fails if the cells stall.
    /// </summary>
    void WinAndShowAll()
    {
        EndStage(true);
        Assert.True(world.Host.RunUntil(() => Result.GetRewardElemList.Count == 5, 180));
    }

    // The grants made since the mark, as the player's records saw them.
    List<string> GrantsSince(int _mark) => world.records.Calls.Skip(_mark).ToList();

    [Theory]
    [InlineData(true, BgmType.Victory)]
    [InlineData(false, BgmType.None)]
    public void Opening_pauses_the_battle_and_shows_victory_with_its_music_or_defeat_in_silence(bool _isWin, int _bgm)
    {
        var sound = Velmora.FrameWork.SoundSystem_Manager.Instance!;
        EndStage(_isWin);
        // Twenty frames cover the opening but stay below the 30-frame lead, so this looks at the
        // panel before its first cell.
        world.Host.RunFrames(20);

        Assert.True(Result.IsActivate);
        Assert.True(Ingame.IsPaused);
        Assert.Equal(_isWin, Result.winGroupObjArr[0].ActiveSelf);
        Assert.Equal(!_isWin, Result.loseGroupObjArr[0].ActiveSelf);
        Assert.Equal(_bgm, sound.GetCurrentBgmType.ID);
        Assert.Equal("x2 Rewards", Result.adRewardBtnText!.Text);
        Assert.Empty(world.Log.Errors);
    }

    /// <summary>
    /// The two rows sit on either side of the limit: an unlock order equal to the stage's shows the
    /// button, and one higher hides it.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void The_ad_button_shows_from_its_unlock_stage_order_on(int _unlockOrder, bool _isShown)
    {
        Tutorial.adRewardBtnUnlockStageOrder = _unlockOrder;
        EndStage(true);

        Assert.Equal(_isShown, Result.adRewardBtnObj!.ActiveSelf);
    }

    [Fact]
    public void A_stage_row_gone_by_the_end_logs_and_opens_the_panel_at_order_zero()
    {
        world.Enter();
        // The row is removed only after Enter, so the battle starts normally and the lookup fails
        // at the stage end.
        DataBase_Manager.Instance!.GetStage!.GetDataDic.Remove(StageWorld.StageKey);

        Ingame.OnStageEnd_Func(true, true);
        Assert.True(world.Host.RunUntil(() => Result.GetRewardElemList.Count == 5, 180));

        Assert.EndsWith("StageData not found for key: ST01", Assert.Single(world.Log.Errors));
        Assert.True(Result.IsActivate);
        // Order zero is below the unlock order of 1 set in the constructor, so the button stays
        // hidden although the rewards still appear.
        Assert.False(Result.adRewardBtnObj!.ActiveSelf);
    }

    [Fact]
    public void Cells_appear_half_a_second_after_the_opening_then_a_tenth_of_a_second_apart()
    {
        EndStage(true);
        long opened = -1;
        var frames = new List<long>();
        for (int i = 0; i < 120; i++)
        {
            world.Host.RunFrame();
            // Notes the frame of the opening once, then one frame number per new cell. Two cells
            // in the same frame would be noted with equal numbers and fail the gap check below.
            if (opened < 0 && Result.IsActivate) opened = world.Host.FrameCount;
            while (frames.Count < Result.GetRewardElemList.Count) frames.Add(world.Host.FrameCount);
        }

        Assert.True(opened > 0);
        Assert.Equal(5, frames.Count);
        // An opening seen at frame 5 allows the first cell at frames 35 to 37; the slack covers
        // the strict comparison and the frame in which the opening is noticed.
        Assert.InRange(frames[0] - opened, LeadFrames, LeadFrames + 2);
        for (int i = 1; i < frames.Count; i++) Assert.InRange(frames[i] - frames[i - 1], IntervalFrames, IntervalFrames + 1);
        Assert.Equal(["20", "10", "1", "1", "1"], Shown);
        Assert.All(X2Shown, Assert.False);
        Assert.All(Result.GetRewardElemList, e => Assert.Same(Result.rewardContentTrf, e.Transform.Parent));
    }

    /// <summary>
    /// Columns are the fixed keys, the multiplier, the expected grants and the bonus cells'
    /// quantities. The bonus is the shown quantity times the multiplier less one: at 3, 20 gems
    /// give 20 x 2 = 40 and 10 pieces give 20.
    /// </summary>
    public static TheoryData<string[], float, string[], string[]> AdBonuses => new()
    {
        // Each non-rune reward once more at its own quantity; the three runes stay single.
        { FixedKeys, 2f, ["earn Dia 20 save=False notify=True", "pieces Warrior 10 save=False notify=True"], ["20", "10"] },
        { FixedKeys, 3f, ["earn Dia 40 save=False notify=True", "pieces Warrior 20 save=False notify=True"], ["40", "20"] },
        // A multiplier of 1 or less leaves nothing to grant.
        { FixedKeys, 1f, [], [] },
        { FixedKeys, 0.5f, [], [] },
        { ["RW_ST06_Clear_Rune"], 2f, [], [] },
    };

    [Theory]
    [MemberData(nameof(AdBonuses))]
    public void A_watched_ad_grants_the_shown_rewards_again_by_the_multiplier_and_never_the_runes(
        string[] _fixedKeys, float _multiplier, string[] _grants, string[] _bonusCells)
    {
        world.Stage.fixedRewardKeyArr = _fixedKeys;
        DataBase_Manager.Instance!.GetStage!.adRewardMultiplier = _multiplier;
        EndStage(true);
        // Compares with the granted list instead of five, because the case with only the rune key
        // has three cells.
        Assert.True(world.Host.RunUntil(() => Result.GetRewardElemList.Count == Ingame.GetStageRewardList!.Count, 180));
        var shownBefore = Shown;
        // Taken once the stage's own rewards are granted, so GrantsSince returns just what the ad
        // adds.
        int mark = world.records.Calls.Count;

        Result.CallBtn_AD_Func();
        world.Host.RunFrames(120);

        Assert.Equal([(RewardAdType.ResultReward, 1)], world.outgame.Ads);
        Assert.Equal(_grants, GrantsSince(mark));
        Assert.Equal([.. shownBefore, .. _bonusCells], Shown);
        Assert.Equal([.. shownBefore.Select(_ => false), .. _bonusCells.Select(_ => true)], X2Shown);
        // Claimed even when nothing was left to grant: the next press shows no ad.
        Result.CallBtn_AD_Func();
        Assert.Single(world.outgame.Ads);
    }

    [Fact]
    public void A_second_press_after_the_bonus_only_says_it_was_claimed()
    {
        WinAndShowAll();
        Result.CallBtn_AD_Func();
        // No frame runs between the first press and this mark, so the empty check below also
        // requires the first bonus to be granted within the press itself.
        int mark = world.records.Calls.Count;

        Result.CallBtn_AD_Func();
        world.Host.RunFrames(60);

        Assert.Single(world.outgame.Ads);
        Assert.Empty(GrantsSince(mark));
        Assert.Equal(["Bonus reward already claimed."], world.main.toast.dataList.Select(d => d.toastClass.contentText!.Text));
        // Five original cells plus the two bonus cells, gems and pieces, from the first press.
        Assert.Equal(7, Result.GetRewardElemList.Count);
    }

    [Fact]
    public void A_failed_ad_grants_nothing_and_leaves_the_button_for_another_try()
    {
        WinAndShowAll();
        world.outgame.isAdWatched = false;
        // One mark spans both tries: nothing may follow it after the failed ad, and exactly two
        // grants after the watched one.
        int mark = world.records.Calls.Count;

        Result.CallBtn_AD_Func();
        world.Host.RunFrames(60);

        Assert.Empty(GrantsSince(mark));
        Assert.True(Result.adRewardBtnObj!.ActiveSelf);
        Assert.Equal(5, Result.GetRewardElemList.Count);
        Assert.Empty(world.main.toast.dataList);

        world.outgame.isAdWatched = true;
        Result.CallBtn_AD_Func();
        world.Host.RunFrames(60);

        Assert.Equal(2, world.outgame.Ads.Count);
        Assert.Equal(2, GrantsSince(mark).Count);
        // An empty toast list shows that the failed try was not taken as a claim.
        Assert.Empty(world.main.toast.dataList);
    }

    [Fact]
    public void An_ad_before_every_cell_appeared_doubles_the_shown_cells_and_the_rest_never_appear()
    {
        EndStage(true);
        Assert.True(world.Host.RunUntil(() => Result.GetRewardElemList.Count == 1, 120));
        int mark = world.records.Calls.Count;

        Result.CallBtn_AD_Func();
        // The four missing cells would need under 30 frames, so their absence after 180 means the
        // press ended the reveal.
        world.Host.RunFrames(180);

        Assert.Equal(["earn Dia 20 save=False notify=True"], GrantsSince(mark));
        Assert.Equal(["20", "20"], Shown);
        Assert.Equal([false, true], X2Shown);
    }

    [Fact]
    public void Closing_exits_to_the_lobby_and_returns_every_cell_and_portrait()
    {
        WinAndShowAll();
        // The ad is watched first so that the two bonus cells must go back to the pool as well.
        Result.CallBtn_AD_Func();
        world.Host.RunFrames(60);
        Assert.Equal(7, Result.GetRewardElemList.Count);

        Result.CallBtn_Close_Func();
        // Checked with no frame run since the press: closing must not let the battle resume while
        // the transition is under way.
        Assert.True(Ingame.IsPaused);
        Assert.True(world.Host.RunUntil(() => !world.main.sceneTransition.IsTransitioning, 600));
        world.Host.RunFrames(30);

        Assert.True(Result.IsDeactivate);
        Assert.Empty(Result.GetRewardElemList);
        Assert.False(Result.winGroupObjArr[0].ActiveSelf);
        Assert.False(Ingame.IsActive);
        Assert.False(world.battle.hud.IsActivate);
        Assert.Equal(SceneType.Lobby, world.main.sceneTransition.GetCurrentSceneType.ID);
        world.AssertPoolFull(UI_ResultRewardElem_Script.PoolingKeyStr);
        world.AssertPoolFull(UI_Portrait_Script.PoolingKeyStr);
        Assert.Empty(world.Log.Errors);
    }

    [Fact]
    public void A_real_victory_opens_the_panel_through_the_queue_with_the_granted_rewards()
    {
        // With a zero timer the battle reaches its own victory, so this test never reports the
        // stage end itself.
        world.Stage.stageTimer = 0f;
        world.Enter();
        Assert.True(world.Host.RunUntil(() => Result.GetRewardElemList.Count == 5, 180));

        Assert.True(world.battle.hud.IsIngameEnded);
        Assert.True(world.battle.hud.IsPopupActive);
        Assert.True(Result.IsActivate);
        Assert.True(Result.winGroupObjArr[0].ActiveSelf);
        var granted = Ingame.GetStageRewardList!;
        // Compares type, key and rune in order, so each cell must match the reward granted at its
        // position.
        Assert.Equal(granted.Select(r => (r.rewardType, r.rewardKey, r.runeID)),
            Result.GetRewardElemList.Select(e => e.GetCurrentRewardData!.Value).Select(r => (r.rewardType, r.rewardKey, r.runeID)));
    }

    [Fact]
    public void Giving_up_from_the_pause_popup_closes_it_and_opens_the_defeat()
    {
        world.Enter();
        world.battle.hud.CallBtn_Pause_Func();
        var pause = world.battle.hud.ingamePauseUI!;
        // The popup may still be opening at this point, so either state is accepted.
        Assert.True(pause.IsActivate || pause.IsActivating);

        pause.CallBtn_GiveUp_Func();
        world.Host.RunFrames(30);

        Assert.True(pause.IsDeactivate);
        Assert.True(Result.IsActivate);
        Assert.True(Result.loseGroupObjArr[0].ActiveSelf);
        Assert.True(Ingame.IsPaused);
    }
}
