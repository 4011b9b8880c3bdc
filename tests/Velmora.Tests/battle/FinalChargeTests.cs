/*
 * Runs a composed battle frame by frame and measures when its final charge starts, infects
 * monsters, shouts and stops. Each test gets its own world; a recorder put in place of the damage
 * printer notes the frame of each shout. Tests change the charge settings or the stage data first,
 * then start a stage, either with a fixed number of monsters or by entering it normally. The
 * charge is then requested directly or left to the turn clock. Settings are in seconds and are
 * turned into frames at 60 a second, so 2.5 s is 150 frames.
 */
using System.Numerics;
using Platform;
using Velmora.SceneTransition;
using Velmora.StatusEffect;

namespace Velmora.Tests.Battle;

/// <summary>
/// The final charge of the composed battle over the shipped tables, its prints recorded with their frames: the
/// clock's request at a turn start, the warning's hand-over, the infection pass, the shouts and the stage's end.
/// </summary>
public sealed class FinalChargeTests : IDisposable
{
    /// <summary>
    /// The texts a shout may have; tests check membership only, so which one is drawn does not
    /// matter.
    /// </summary>
    static readonly string[] EnglishShouts =
        ["Let's go!!!", "Smash it!!!", "Keep going!!!", "Fight on!!!", "We'll win!!!", "Humans out!!!", "All together!!!", "Final charge!!!"];

    readonly StageWorld world = new();
    readonly Prints prints;

    /// <summary>
    /// Stamps each print with the engine's frame count at the moment of the call, which lets tests
    /// measure gaps in exact frames. The position is dropped.
    /// </summary>
    sealed class Prints(Engine _engine) : IDamagePrint
    {
        public readonly List<(long Frame, string Text, DmgPrint_Script.DmgPrintType Type)> shown = new();

        public void Activate_Func(Vector3 _position, string _text, DmgPrint_Script.DmgPrintType _printType) =>
            shown.Add((_engine.Time.FrameCount, _text, _printType));
    }

    public FinalChargeTests()
    {
        // The recorder needs the engine of the world, which the field initializer has already
        // built. It replaces the printer before any stage starts, so no print is missed.
        prints = new Prints(world.Host.Engine);
        BattleLink.DamagePrint = prints;
    }

    /// <summary>
    /// xUnit makes a new instance for each test case, so this ends the world after every single
    /// one.
    /// </summary>
    public void Dispose() => world.Dispose();

    FinalChargeSystem_Manager Charge => world.battle.finalCharge;
    /// <summary>
    /// The settings object held by the database itself, not a copy made here: a test that assigns
    /// to it changes what the charge reads.
    /// </summary>
    DB_StageDataGroup.FinalChargeData Settings => DataBase_Manager.Instance!.GetStage!.finalCharge;
    IngameSystem_Manager Ingame => world.Ingame;
    long Frame => world.Host.Engine.Time.FrameCount;
    /// <summary>
    /// Looks the image up by the child name "Flash" on each read, so it gives the alpha of the
    /// current frame; renaming that child breaks the flash tests.
    /// </summary>
    float FlashAlpha => Charge.anim!.SceneObject.Transform.Find("Flash")!.SceneObject.GetComponent<Image>()!.Color.A;

    static bool IsCharged(IBattleMonster _monster) => _monster.GetStatusEffect_Func(StatusEffectType.FinalCharge) != null;

    // A stage without a plan, so only the test's monsters walk the field, and they hold off the victory.
    List<IBattleMonster> StartWithMonsters(int _count)
    {
        world.Stage.stageTimer = 0f;
        Ingame.SetStage_Func(StageWorld.StageKey);
        Ingame.Activate_Func();
        var monsters = new List<IBattleMonster>();
        // The monsters are spawned after Activate_Func and before ActivateDone_Func, so they are
        // already there when activation completes.
        for (int i = 0; i < _count; i++) monsters.Add(world.SpawnKeyless());
        Ingame.ActivateDone_Func(SceneType.Lobby);
        return monsters;
    }

    // The request and the warning's opening, up to the frame in which the charge begins.
    void RunToActive()
    {
        Charge.OnFinalCharge_Func();
        Assert.True(Charge.IsActivating);
        // The limit of 600 frames, ten seconds, turns a warning that never hands over into a
        // failure instead of an endless run.
        Assert.True(world.Host.RunUntil(() => Charge.IsActive, 600));
    }

    // The frames until the next turn fires.
    int FramesOfNextTurn()
    {
        // Returns with the new turn's first frame just run, so a second call in a row measures one
        // whole turn. After 1000 frames without a turn it gives -1, which fails the range checks.
        var clock = GlobalTurnSystem_Manager.Instance!;
        int turn = clock.GetTurnIndex;
        for (int n = 1; n <= 1000; n++)
        {
            world.Host.RunFrame();
            if (clock.GetTurnIndex != turn) return n;
        }
        return -1;
    }

    /// <summary>
    /// The batch is monsters times ratio, rounded down: 30 x 0.15 = 4.5 gives 4, and 12 x 0.15 =
    /// 1.8 gives 1. With few monsters a share below one still gives one shout: 4 x 0.15 = 0.6 gives
    /// 1. The extra wait goes with few monsters, not with a lone shout, as the row of 12 shows.
    /// </summary>
    public static TheoryData<int, float, float, int, bool> Rhythms => new()
    {
        // active monsters, interval (s), monster ratio, shouts in a batch, extra wait after it
        { 40, 3.5f, 0.25f, 10, false },
        { 4, 2.5f, 0.15f, 1, true },
        { 30, 2.5f, 0.15f, 4, false },
        { 20, 2.5f, 0.15f, 3, false },
        { 12, 2.5f, 0.15f, 1, false },
        { 10, 2.5f, 0.05f, 1, true },
    };

    [Theory]
    [MemberData(nameof(Rhythms))]
    public void Shouts_come_one_a_frame_after_the_rhythms_wait_for_a_share_of_the_monsters_or_one_and_a_pause_when_few_are_left(
        int _monsters, float _intervalSec, float _ratio, int _shouts, bool _isExtraWait)
    {
        // A single entry leaves one rhythm to use, so the expected wait is known.
        Settings.messageConfigArr = [new(_intervalSec, _ratio)];
        StartWithMonsters(_monsters);
        RunToActive();
        // The infection pass: one monster a frame, the first in the frame the charge began.
        world.Host.RunFrames(_monsters);
        prints.shown.Clear();
        long passEnd = Frame;
        int intervalFrames = (int)MathF.Round(_intervalSec * 60f);
        int extraFrames = _isExtraWait ? (int)MathF.Round(Settings.msgIntervalMin * 60f) : 0;

        // Long enough for the first batch and the start of the second. For 40 monsters: 2 x 210 +
        // 0 + 10 + 10 = 440 frames, while the second batch is due by about frame 433.
        world.Host.RunFrames(2 * intervalFrames + extraFrames + _shouts + 10);

        var frames = prints.shown.Select(p => p.Frame).ToArray();
        // Guards the index frames[_shouts] below, which is the first shout of the second batch.
        Assert.True(frames.Length > _shouts, $"{frames.Length} shouts");
        Assert.InRange(frames[0] - passEnd, intervalFrames, intervalFrames + 1);
        // A batch is spread over consecutive frames, one shout in each, with no gap and no
        // doubling.
        Assert.Equal(Enumerable.Range(0, _shouts).Select(i => frames[0] + i), frames.Take(_shouts));
        // The next batch: the frame after the last shout, the pause after a lone shout, then the rhythm's wait.
        Assert.InRange(frames[_shouts] - frames[_shouts - 1], 1 + extraFrames + intervalFrames, 3 + extraFrames + intervalFrames);
        Assert.All(prints.shown, p =>
        {
            Assert.Contains(p.Text, EnglishShouts);
            Assert.Equal(DmgPrint_Script.DmgPrintType.NormalDmg, p.Type);
        });
    }

    [Fact]
    public void Above_the_few_left_threshold_a_share_below_one_shouts_nothing()
    {
        // One monster above the threshold, the share stays below one and is no longer raised to
        // one shout.
        Settings.messageConfigArr = [new(0.5f, 0.05f)];
        StartWithMonsters(Settings.messageMinMonsterCountThreshold + 1);
        RunToActive();
        world.Host.RunFrames(Settings.messageMinMonsterCountThreshold + 1);
        prints.shown.Clear();

        // Ten waits of 30 frames, so silence here is not just a wait still running.
        world.Host.RunFrames(300);

        Assert.Empty(prints.shown);
    }

    [Fact]
    public void The_infection_pass_charges_one_monster_a_frame_and_a_monster_spawned_during_the_charge_at_its_spawn()
    {
        var monsters = StartWithMonsters(3);
        Assert.DoesNotContain(monsters, IsCharged);

        RunToActive();
        // The first monster is charged in the very frame the charge begins; the others follow in
        // list order, one a frame.
        Assert.Equal([true, false, false], monsters.Select(IsCharged));
        world.Host.RunFrame();
        Assert.Equal([true, true, false], monsters.Select(IsCharged));
        world.Host.RunFrame();
        Assert.All(monsters, m => Assert.True(IsCharged(m)));

        world.Host.RunFrames(120);
        var late = world.SpawnKeyless();
        // No frame runs between spawn and check, so the charge must come from the spawn itself and
        // not from a later pass.
        Assert.True(IsCharged(late));
    }

    /// <summary>
    /// The rows sit on both limits: order 3 fails even with 4 of 4 resolved, 2 of 4 is too little
    /// at order 4, and 3 of 4 is exactly three quarters and enough.
    /// </summary>
    public static TheoryData<int, int, bool> Triggers => new()
    {
        // stage order, resolved threat of 4, final charge asked for
        { 3, 4, false },
        { 4, 2, false },
        { 4, 3, true },
    };

    [Theory]
    [MemberData(nameof(Triggers))]
    public void The_final_charge_is_asked_for_at_the_first_turn_start_from_stage_order_4_with_three_quarters_of_the_threat_resolved(
        int _order, int _resolved, bool _isAsked)
    {
        world.Stage.orderID = _order;
        world.Enter();
        // Lines up with a turn start, then goes 30 frames into the turn, so the threat set next is
        // reached mid-turn.
        FramesOfNextTurn();
        world.Host.RunFrames(30);
        (Ingame.GetThreatTracker.TotalThreat, Ingame.GetThreatTracker.ResolvedThreat) = (4, _resolved);

        // Reached in the middle of a turn, it waits for the next turn's start.
        FramesOfNextTurn();
        // The frame that advances the turn index does not yet show the request; it appears one
        // frame later.
        Assert.False(Charge.IsActivating);
        world.Host.RunFrame();
        Assert.Equal(_isAsked, Charge.IsActivating);
        // The warning is a child of this pivot, so its count tells whether the warning was opened.
        Assert.Equal(_isAsked ? 1 : 0, world.battle.hud.finalChargePivotRtrf!.ChildCount);
    }

    [Fact]
    public void A_battle_paused_in_the_middle_of_a_turn_asks_for_the_final_charge_at_the_next_turn_start_after_it_resumes()
    {
        world.Stage.orderID = 4;
        world.Enter();
        FramesOfNextTurn();
        world.Host.RunFrames(30);
        Ingame.OnPause_Func(true);
        (Ingame.GetThreatTracker.TotalThreat, Ingame.GetThreatTracker.ResolvedThreat) = (4, 4);
        // Ten seconds of pause with the threat fully resolved must not bring the request.
        world.Host.RunFrames(600);
        Assert.False(Charge.IsActivating);

        Ingame.OnPause_Func(false);
        FramesOfNextTurn();
        Assert.False(Charge.IsActivating);
        world.Host.RunFrame();
        Assert.True(Charge.IsActivating);
    }

    [Fact]
    public void Turns_are_shorter_from_the_turn_after_the_request_through_the_warning_and_the_charge()
    {
        world.Stage.orderID = 4;
        world.Enter();
        FramesOfNextTurn();
        int baseFrames = (int)MathF.Round(DataBase_Manager.Instance!.GetDefine!.turnBaseIntervalSec * 60f);
        // The multiplier divides the turn length, so a value above 1 shortens turns.
        int chargeFrames = (int)MathF.Round(baseFrames / Settings.accelerationMultiplier);
        (Ingame.GetThreatTracker.TotalThreat, Ingame.GetThreatTracker.ResolvedThreat) = (4, 3);

        // The request is made as this turn starts; the turn itself keeps its length.
        Assert.InRange(FramesOfNextTurn(), baseFrames, baseFrames + 1);
        // Either state is accepted, since the warning may or may not have handed over by the end
        // of this turn.
        Assert.True(Charge.IsActivating || Charge.IsActive);
        Assert.InRange(FramesOfNextTurn(), chargeFrames, chargeFrames + 1);
        Assert.True(Charge.IsActive);
        Assert.InRange(FramesOfNextTurn(), chargeFrames, chargeFrames + 1);
    }

    [Fact]
    public void The_warning_begins_the_charge_once_with_its_music_and_flash_and_the_stage_end_stops_it_for_good()
    {
        world.Stage.orderID = 4;
        world.Enter();
        // Puts monsters on the field for the infection check below, since All is true for an empty
        // list.
        world.RunUntilMonsters();
        var sound = Velmora.FrameWork.SoundSystem_Manager.Instance!;
        Assert.Equal(0f, FlashAlpha);

        Charge.OnFinalCharge_Func();
        // The repeated request must not open a second warning.
        Charge.OnFinalCharge_Func();
        Assert.Equal(1, world.battle.hud.finalChargePivotRtrf!.ChildCount);
        Assert.True(world.Host.RunUntil(() => Charge.IsActive, 600));
        Assert.Equal(BgmType.FinalCharge, sound.GetCurrentBgmType.ID);
        Assert.True(world.Monsters.GetActiveMonsterList.Take(1).All(IsCharged));
        // Six frames, a tenth of a second, catch the flash while bright; 72 more, 1.3 s in all,
        // see it faded out.
        world.Host.RunFrames(6);
        Assert.True(FlashAlpha > 0.3f, $"alpha {FlashAlpha}");
        world.Host.RunFrames(72);
        Assert.Equal(0f, FlashAlpha);
        Charge.OnFinalCharge_Func();
        Assert.Equal(0, world.battle.hud.finalChargePivotRtrf.ChildCount);

        Ingame.OnStageEnd_Func(false, false);
        Assert.False(Charge.IsActive || Charge.IsActivating);
        prints.shown.Clear();
        // Tries both ways into the charge after the end, the request and the warning's hand-over;
        // neither may start it again.
        Charge.OnFinalCharge_Func();
        Charge.OnFinalChargeUIActivated_Func();
        world.Host.RunFrames(600);

        Assert.False(Charge.IsActive || Charge.IsActivating);
        Assert.Empty(prints.shown);
        Assert.Equal(0, world.battle.hud.finalChargePivotRtrf.ChildCount);
    }

    [Fact]
    public void A_stage_end_during_the_flash_puts_the_presentation_at_rest_at_once()
    {
        StartWithMonsters(1);
        RunToActive();
        world.Host.RunFrames(6);
        Assert.True(FlashAlpha > 0.3f, $"alpha {FlashAlpha}");

        Ingame.OnStageEnd_Func(false, false);
        // Read without running a frame, so the end itself must clear the flash. The three frames
        // after it show that no running fade writes the alpha again.
        Assert.Equal(0f, FlashAlpha);
        world.Host.RunFrames(3);
        Assert.Equal(0f, FlashAlpha);
    }

    [Fact]
    public void Without_messages_nothing_is_shouted()
    {
        Settings.msgLczKeyArr = [];
        // With 12 monsters at ratio 1 shouts would be due every half second, so only the missing
        // messages keep it silent.
        Settings.messageConfigArr = [new(0.5f, 1f)];
        StartWithMonsters(12);
        RunToActive();

        world.Host.RunFrames(300);

        Assert.Empty(prints.shown);
        Assert.Empty(world.Log.Errors);
    }

    [Fact]
    public void Without_rhythms_a_pass_shouts_nothing_and_waits_the_pause_after_a_lone_shout()
    {
        Settings.messageConfigArr = [];
        StartWithMonsters(4);
        RunToActive();
        world.Host.RunFrames(4);
        prints.shown.Clear();
        long passEnd = Frame;
        world.Host.RunFrames(60);
        Assert.Empty(prints.shown);

        // The pass waiting since the infection ended picks up a rhythm given meanwhile once its pause is over.
        Settings.messageConfigArr = [new(0.5f, 1f)];
        // Together with the 60 frames before, this reaches 300 frames past the infection pass,
        // which must cover the pause plus the 30 frames of the new rhythm.
        world.Host.RunFrames(240);

        int pauseFrames = (int)MathF.Round(Settings.msgIntervalMin * 60f);
        Assert.InRange(prints.shown[0].Frame - passEnd, pauseFrames + 30, pauseFrames + 32);
        Assert.Empty(world.Log.Errors);
    }

    [Fact]
    public void A_shouting_charge_adds_no_allocation_to_a_warm_battle_frame()
    {
        // The recorder's growing list would itself allocate, so the game's own printer takes its
        // place.
        BattleLink.DamagePrint = DmgPrint_Script.Printer;
        // Every 0.1 s half of the 20 monsters shout, ten a batch, so shouting fills the measured
        // frames.
        Settings.messageConfigArr = [new(0.1f, 0.5f)];
        StartWithMonsters(20);
        // Paused, the monsters stand where they are in both measures, while game time and the shouts run on.
        Ingame.OnPause_Func(true);
        long Bytes()
        {
            // The first 600 frames warm pools and code and are not counted. The counter covers the
            // current thread only.
            world.Host.RunFrames(600);
            long before = GC.GetAllocatedBytesForCurrentThread();
            world.Host.RunFrames(300);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
        long withoutCharge = Bytes();

        RunToActive();
        // The warning's close resumes the battle.
        Assert.True(world.Host.RunUntil(() => !world.battle.hud.IsPopupActive, 600));
        Ingame.OnPause_Func(true);
        long withCharge = Bytes();

        // Compared with the battle without the charge rather than with zero, so what a frame
        // allocates anyway cancels out.
        Assert.Equal(withoutCharge, withCharge);
    }

    [Fact]
    public void Leaving_the_battle_during_the_charge_stops_it_and_the_next_stage_starts_without_it()
    {
        StartWithMonsters(2);
        RunToActive();
        world.Host.RunFrames(10);

        Ingame.Deactivate_Func(false);
        prints.shown.Clear();
        world.Host.RunFrames(300);
        Assert.False(Charge.IsActive || Charge.IsActivating);
        Assert.Empty(prints.shown);
        // Leaving must also give back the effects the two charged monsters carried, or the pool
        // would come up short.
        world.AssertPoolFull(new StatusEffectType(StatusEffectType.FinalCharge).GetPoolingKey());

        world.Stage.stageTimer = 0f;
        Ingame.SetStage_Func(StageWorld.StageKey);
        Ingame.Activate_Func();
        // A spawn during a charge is infected at once, so an uncharged monster shows that no
        // charge state reached the next stage.
        Assert.False(IsCharged(world.SpawnKeyless()));
    }
}
