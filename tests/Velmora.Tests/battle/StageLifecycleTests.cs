/*
 * Plays whole stages through IngameSystem_Manager and checks what reaches the faked outgame links,
 * the HUD, the threat tracker and the pools. A test either enters through the scene switch with
 * world.Enter, or calls SetStage_Func, Activate_Func and ActivateDone_Func itself when it has to
 * act between those steps. A stage ends by an emptied plan with no monster left, by the fall of
 * the stronghold or by a call of OnStageEnd_Func. The outcome is read back from world.outgame,
 * where Calls is the ordered trace and Events holds the logged events with their parameters.
 * Changes to the loaded stage row are made before the stage starts.
 */
using Velmora.SDK;
using Velmora.Effect;
using Velmora.SceneTransition;

namespace Velmora.Tests.Battle;

/// <summary>A stage of the composed battle from entry to teardown, over the shipped tables and faked outgame links.</summary>
public sealed class StageLifecycleTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no case sees the stage,
    /// records or changed rows of this world's earlier use.
    /// </summary>
    readonly StageWorld world = new();

    public StageLifecycleTests()
    {
        // One fixed reward multiplier, so amounts follow the bonus alone.
        (world.Stage.rewardBonusMin, world.Stage.rewardBonusMax) = (1f, 1f);
    }

    public void Dispose() => world.Dispose();

    IngameSystem_Manager Ingame => world.Ingame;

    // The stage brought up and started directly, without the scene switch's cover.
    void StartDirect()
    {
        // The key has to come first: activation without one logs an error and starts nothing.
        Ingame.SetStage_Func(StageWorld.StageKey);
        // The callers go on with ActivateDone_Func, after placing any monster that must already be
        // on the field.
        Ingame.Activate_Func();
    }

    /// <summary>
    /// With a timer of 0 StagePlanBuilder gives empty count and interval queues and a total of 0,
    /// so the stage has nothing to spawn. Call it before the stage is started.
    /// </summary>
    void EmptyPlan() => world.Stage.stageTimer = 0f;

    /// <summary>
    /// Either flag counts as open, so a false result also rules out a HUD that is still opening.
    /// </summary>
    bool IsHudOpen => world.battle.hud.IsActivate || world.battle.hud.IsActivating;

    string[] EventKeys => world.outgame.Events.Select(e => e.Key).ToArray();

    [Fact]
    public void Entering_a_stage_records_an_attempt_shows_the_hud_and_starts_the_clock_with_the_planned_threat()
    {
        world.Enter();

        // Composed under "Main": the battle is the scene switch's battle, the HUD on the scenes' layer, its pause popup on the popups'.
        Assert.Same(Ingame, world.main.sceneTransition.sceneManagerDic[SceneType.Ingame]);
        Assert.Same(world.main.sceneLayerRtrf, world.battle.hud.Transform.Parent);
        Assert.Same(world.main.popupLayerRtrf, world.battle.hud.ingamePauseUI!.Transform.Parent);
        Assert.Same(world.battle.stronghold, BattleLink.Stronghold);
        Assert.True(Ingame.IsActive);
        Assert.False(Ingame.IsPaused);
        Assert.False(GlobalTurnSystem_Manager.Instance!.GetIsPaused);
        // The whole trace is compared, so entry may write neither progress nor an event.
        Assert.Equal(["attempt"], world.outgame.Calls);
        Assert.True(IsHudOpen);
        Assert.Equal(world.Monsters.GetTotalSpawnCount, Ingame.GetThreatTracker.TotalThreat);
        // Keeps the equality above from passing as 0 against 0.
        Assert.True(Ingame.GetThreatTracker.TotalThreat > 0);
        Assert.Equal(1, Ingame.GetCurrentStageOrder);
        Assert.Empty(world.Log.Errors);
    }

    /// <summary>
    /// Each row gives the stage key, whether the outgame links are set, and the end of the expected
    /// error. The last row has a good key, so that the missing links alone stop the stage.
    /// </summary>
    public static TheoryData<string?, bool, string> BadEntries => new()
    {
        { null, true, "Stage key is not set!" },
        { "  ", true, "Stage key is not set!" },
        { "ST_Missing", true, "StageData not found for key: ST_Missing" },
        { StageWorld.StageKey, false, "IngameSystem_Manager) the outgame records, progression or event log are not set" },
    };

    [Theory]
    [MemberData(nameof(BadEntries))]
    public void An_entry_without_a_stage_or_without_the_outgame_links_logs_and_starts_nothing(string? _key, bool _isLinked, string _error)
    {
        // Disposing the fake takes the links away. The world disposes it again at the end of the
        // test, so its Dispose has to bear a second call.
        if (!_isLinked) world.outgame.Dispose();
        Ingame.SetStage_Func(_key!);
        Ingame.Activate_Func();
        // The later steps still run after the refused activation, to show that neither they nor
        // the frame updates start the stage or log a second error.
        Ingame.ActivateDone_Func(SceneType.Lobby);
        world.Host.RunFrames(3);

        Assert.EndsWith(_error, Assert.Single(world.Log.Errors));
        Assert.Empty(world.outgame.Calls);
        Assert.Equal(0, world.Monsters.GetTotalTurnCount);
        Assert.False(IsHudOpen);
    }

    [Fact]
    public void A_stage_with_an_empty_plan_is_won_at_once_with_no_scaled_reward()
    {
        EmptyPlan();
        world.Enter();

        // The order matters here: the clear and the progress of 0 are written before the event
        // goes out.
        Assert.Equal(["attempt", "clear ST01", "progress 0", "event EventLog_Stage_Victory"], world.outgame.Calls);
        Assert.True(Ingame.IsPaused);
        Assert.True(world.battle.hud.IsIngameEnded);
        // No turn elapsed: the bonus is 0, so only the fixed rewards remain.
        var rewards = Ingame.GetStageRewardList!.Select(r => (r.rewardType, r.rewardKey)).ToArray();
        var fixedRewards = world.Stage.fixedRewardKeyArr.Select(k => DataBase_Manager.Instance!.GetReward!.GetDataDic[k])
            .Select(d => (d.rewardType, d.rewardKey)).ToArray();
        // Type and key are compared in the row's order; quantities are not.
        Assert.Equal(fixedRewards, rewards);
    }

    [Fact]
    public void A_monster_from_outside_the_plan_holds_off_the_victory_until_it_dies()
    {
        EmptyPlan();
        StartDirect();
        // Spawned before ActivateDone_Func and the first frame, so the empty plan does not meet an
        // empty field and win at once.
        var child = world.SpawnKeyless();
        Ingame.ActivateDone_Func(SceneType.Lobby);
        world.Host.RunFrames(30);
        Assert.DoesNotContain("clear ST01", world.outgame.Calls);
        Assert.False(Ingame.IsPaused);

        StageWorld.Kill(child);
        world.Host.RunFrames(2);
        Assert.Equal(["EventLog_Stage_Victory"], EventKeys);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_stage_ends_once_whichever_end_comes_first(bool _isWinFirst)
    {
        EmptyPlan();
        StartDirect();
        var child = world.SpawnKeyless();
        Ingame.ActivateDone_Func(SceneType.Lobby);
        world.Host.RunFrame();

        if (_isWinFirst)
        {
            // With an empty plan the death of the last monster is itself the victory. It has to
            // count within this call, because the two defeats below follow without a frame
            // between.
            StageWorld.Kill(child);
            Ingame.OnStageEnd_Func(false, false);
            Ingame.OnStageEnd_Func(false, true);
        }
        else
        {
            Ingame.OnStageEnd_Func(false, false);
            // A monster dying after the defeat, say to a projectile in flight, clears no stage.
            StageWorld.Kill(child);
        }
        world.Host.RunFrames(3);

        Assert.Equal([_isWinFirst ? "EventLog_Stage_Victory" : "EventLog_Stage_Defeat"], EventKeys);
        Assert.Equal(_isWinFirst ? 1 : 0, world.outgame.Calls.Count(c => c.StartsWith("clear")));
    }

    [Fact]
    public void An_unchecked_victory_while_monsters_live_is_ignored()
    {
        world.Enter();
        world.RunUntilMonsters();

        // The same unchecked call with a defeat does end a stage; a victory is refused while
        // monsters live.
        Ingame.OnStageEnd_Func(true, false);

        Assert.Empty(world.outgame.Events);
        Assert.False(Ingame.IsPaused);
    }

    /// <summary>
    /// The defeat comes at a progress of 0.5. A best of 0.2 is replaced, while an equal 0.5 is left
    /// alone because the comparison is strict.
    /// </summary>
    [Theory]
    [InlineData(0.2f, true)]
    [InlineData(0.5f, false)]
    [InlineData(0.8f, false)]
    public void A_defeat_stores_its_progress_only_above_the_best_and_sends_it_as_the_seventh_parameter(float _best, bool _isStored)
    {
        world.outgame.highestProgress = _best;
        world.Enter();
        (Ingame.GetThreatTracker.TotalThreat, Ingame.GetThreatTracker.ResolvedThreat) = (4, 2);

        // The threat was set after entry, which fills in the planned total. Progress is resolved
        // over total threat, here 2 / 4 = 0.5.
        Ingame.OnStageEnd_Func(false, false);

        Assert.Equal(_isStored, world.outgame.Calls.Contains("progress 0.5"));
        Assert.Equal(_isStored ? 0.5f : _best, world.outgame.highestProgress);
        var (key, param) = Assert.Single(world.outgame.Events);
        Assert.Equal("EventLog_Stage_Defeat", key);
        Assert.Equal(("progress", (object?)0.5f), (param[6].parameter, param[6].value));
        // The end clears the tracker, so the progress has to be taken before that reset.
        Assert.Equal((0, 0), (Ingame.GetThreatTracker.TotalThreat, Ingame.GetThreatTracker.ResolvedThreat));
    }

    /// <summary>
    /// Each row gives win or defeat, the gold owned and the gold expected in the event.
    /// 3,000,000,000 is above the int range and is held at int.MaxValue instead of wrapping round.
    /// </summary>
    public static TheoryData<bool, long, int> EventCases => new()
    {
        { true, 1234, 1234 },
        { false, 1234, 1234 },
        { true, 3_000_000_000, int.MaxValue },
        { true, 1_500_001, 1_500_001 },
    };

    [Theory]
    [MemberData(nameof(EventCases))]
    public void The_end_event_carries_order_attempts_levels_energy_and_gold_as_an_event_int(bool _isWin, long _gold, int _goldParam)
    {
        world.outgame.gold = Infinite.ToInfinite(_gold.ToString());
        // Entry records one more attempt, which makes the 7 expected below.
        world.outgame.attemptCount = 6;
        if (_isWin) EmptyPlan();
        world.Enter();
        // A win needs no call, since the empty plan has already ended the stage during Enter.
        if (!_isWin) Ingame.OnStageEnd_Func(false, false);

        var (key, param) = Assert.Single(world.outgame.Events);
        Assert.Equal(_isWin ? "EventLog_Stage_Victory" : "EventLog_Stage_Defeat", key);
        // A defeat has one parameter more than a victory: the progress at the end.
        Assert.Equal(_isWin ? 6 : 7, param.Length);
        Assert.Equal(
            [("stage_order", (object?)1), ("attempt_count", 7), ("stronghold_level", 4), ("energy", 17), ("gold", _goldParam)],
            param.Take(5).Select(p => (p.parameter, p.value)));
        Assert.Equal("ingame_level", param[5].parameter);
    }

    [Fact]
    public void A_rune_draw_of_three_is_shown_as_the_three_runes_it_drew()
    {
        EmptyPlan();
        // The empty plan makes the reward bonus 0, so this fixed key is the sole source of the
        // list.
        world.Stage.fixedRewardKeyArr = ["RW_ST06_Clear_Rune"];
        world.Enter();

        var rewards = Ingame.GetStageRewardList!;
        // One reward key becomes three entries, each with its own rune id, rather than one entry
        // with a quantity of 3.
        Assert.Equal(3, rewards.Count);
        Assert.All(rewards, r => Assert.Equal(RewardType.Rune, r.rewardType));
        Assert.Equal([1L, 2L, 3L], rewards.Select(r => r.runeID));
    }

    [Fact]
    public void A_defeat_scales_the_rewards_by_the_elapsed_turns_and_the_defeat_multiplier()
    {
        DataBase_Manager.Instance!.GetStage!.defeatRewardMultiplier = 0.5f;
        world.Stage.rewardKeyArr = ["RW_ST01_Gold"];
        world.Enter();
        while (world.Monsters.GetElapsedTurnRatio_Func() < 0.4f) world.Host.RunFrame();
        // Read with no frame between it and the end, so the expected amount uses the same ratio as
        // the stage.
        float ratio = world.Monsters.GetElapsedTurnRatio_Func();

        Ingame.OnStageEnd_Func(false, false);

        var gold = Assert.Single(Ingame.GetStageRewardList!);
        // A ratio of 0.4 gives 0.4 * 0.5 * 150 = 30. A half goes to the even neighbour, so 32.5
        // would become 32.
        int expected = (int)MathF.Round(ratio * 0.5f * 150f, MidpointRounding.ToEven);
        Assert.Equal(new Infinite(expected), gold.quantity);
    }

    [Fact]
    public void Leaving_for_the_lobby_tears_the_battle_down_and_puts_every_pooled_object_back()
    {
        world.Enter();
        world.RunUntilMonsters();
        var monster = world.Monsters.GetActiveMonsterList[0];
        ((Monster_Script)monster).TakeDamage_Func(new Infinite(1), out _, ElementType.None, true);
        world.KillAll();
        world.Host.RunFrame();

        world.Exit();
        // The extra second at 1/60 s a frame leaves time for whatever returns to its pool after
        // the switch has finished.
        world.Host.RunFrames(60);

        Assert.False(Ingame.IsActive);
        Assert.False(Ingame.IsPaused);
        Assert.Empty(world.Monsters.GetActiveMonsterList);
        Assert.False(IsHudOpen);
        foreach (var key in new[] { Monster_Script.PoolingKeyStr, CharacterView_Script.PoolingKeyStr, DmgPrint_Script.PoolingKeyStr,
                     new EffectKey(EffectKey.MonsterDie).GetPoolingKey() })
            world.AssertPoolFull(key);
    }

    [Fact]
    public void Giving_up_after_the_stronghold_fell_does_nothing()
    {
        // Set before entry, because activation fills the stronghold's health from this value. The
        // hit of 5 then brings it to exactly 0, which already counts as fallen.
        world.outgame.wallMaxHp = 5;
        world.Enter();
        world.battle.stronghold.TakeDamage_Func(new Infinite(5), new System.Numerics.Vector3(0f, -4f, 0f));

        Ingame.OnStageEnd_Func(false, false);

        Assert.Equal(["EventLog_Stage_Defeat"], EventKeys);
    }
}
