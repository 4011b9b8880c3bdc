/*
 * Steps a battle clock frame by frame and checks when turns fire, how long they last, in what
 * order subscribers are called and when the final charge is requested. A test changes the settings
 * or the stage, starts the clock through the world helper, then advances it by frames or turns and
 * reads the turn index. Order matters, because a turn's length and the final-charge check belong
 * to the moment a turn starts.
 */
namespace Velmora.Tests.Battle;

public sealed class TurnClockTests : IDisposable
{
    readonly BattleClockWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The base length is 1 s: 1 / 1.5 gives 0.6667, while 1 / 5 = 0.2 is raised to the minimum of
    /// 0.3. With neither flag set the multiplier is ignored.
    /// </summary>
    public static TheoryData<float, bool, bool, float> Lengths => new()
    {
        // multiplier, activating, active, seconds of a turn
        { 1.5f, false, false, 1f },
        { 1.5f, true, false, 0.6667f },
        { 1.5f, false, true, 0.6667f },
        { 5f, false, true, 0.3f },
    };

    [Theory]
    [MemberData(nameof(Lengths))]
    public void A_turn_lasts_the_base_length_divided_by_the_final_charge_speed_up_and_no_less_than_the_minimum(
        float multiplier, bool isActivating, bool isActive, float seconds)
    {
        world.registry.GetStage!.finalCharge.accelerationMultiplier = multiplier;
        (world.finalCharge.isActivating, world.finalCharge.isActive) = (isActivating, isActive);
        world.StartClock();

        Assert.Equal(seconds, world.clock.GetCurrentIntervalSec_Func(), 3);
        // At 60 frames a second 0.6667 s is 40 frames; the one frame of slack takes up rounding in
        // the summed frame times.
        for (int turn = 0; turn < 3; turn++)
            Assert.InRange(world.FramesToNextTurn(), (int)(seconds * 60f), (int)(seconds * 60f) + 1);
    }

    [Fact]
    public void The_length_of_a_turn_is_fixed_when_it_starts()
    {
        world.StartClock();
        world.host.RunFrames(10);
        world.finalCharge.isActive = true;

        // 10 of 60 frames have passed, so about 50 remain although the speed-up is now on; the
        // following turn is the first to take 40.
        Assert.InRange(world.FramesToNextTurn(), 49, 51);
        Assert.InRange(world.FramesToNextTurn(), 40, 41);
    }

    [Fact]
    public void A_long_frame_fires_one_turn_and_the_next_turn_starts_from_nothing()
    {
        world.StartClock();
        world.host.RunFrame(3.5);

        // 3.5 s covers three turns, yet one fires and the surplus is thrown away, so the next turn
        // needs its full 60 frames.
        Assert.Equal(1, world.clock.GetTurnIndex);
        Assert.InRange(world.FramesToNextTurn(), 60, 61);
    }

    [Fact]
    public void A_pause_keeps_the_partial_turn_while_game_time_runs_on()
    {
        world.StartClock();
        world.host.RunFrames(30);
        world.clock.SetPaused_Func(true);
        double gameTime = world.host.Engine.Time.Time;
        world.host.RunFrames(300);

        Assert.Equal(0, world.clock.GetTurnIndex);
        Assert.True(world.host.Engine.Time.Time > gameTime + 4.9);
        world.clock.SetPaused_Func(false);
        Assert.InRange(world.FramesToNextTurn(), 30, 31);
    }

    [Fact]
    public void The_clock_starts_paused_at_turn_0()
    {
        // Activation alone leaves the clock paused; 120 frames would otherwise be two turns.
        world.clock.Activate_Func();
        world.host.RunFrames(120);

        Assert.True(world.clock.GetIsPaused);
        Assert.Equal(0, world.clock.GetTurnIndex);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(-1f, -2f)]
    public void With_both_lengths_at_or_below_0_no_turn_ever_fires(float baseSec, float minSec)
    {
        (world.Define.turnBaseIntervalSec, world.Define.turnMinIntervalSec) = (baseSec, minSec);
        world.StartClock();
        world.host.RunFrames(600);
        world.RunTurn();

        Assert.Equal(0, world.clock.GetTurnIndex);
    }

    [Fact]
    public void Monsters_act_newest_first_the_spawner_last_and_a_monster_joining_in_a_turn_acts_from_the_next()
    {
        var calls = new List<string>();
        world.StartClock();
        // Callbacks run in reverse order of subscription. This one is added while turn 0 is being
        // handed out, so it misses that turn and, being the newest, leads turn 1.
        Action<int> late = turn => calls.Add($"late {turn}");
        world.clock.SubscribeOnTurn_Func(turn =>
        {
            calls.Add($"spawner {turn}");
            if (turn == 0) world.clock.SubscribeOnTurn_Func(late);
        });
        world.clock.SubscribeOnTurn_Func(turn => calls.Add($"old {turn}"));
        world.clock.SubscribeOnTurn_Func(turn => calls.Add($"new {turn}"));

        world.RunTurn();
        world.RunTurn();

        Assert.Equal(["new 0", "old 0", "spawner 0", "late 1", "new 1", "old 1", "spawner 1"], calls);
    }

    [Fact]
    public void Teardown_stops_the_clock_and_drops_every_subscriber()
    {
        int calls = 0;
        world.StartClock();
        world.clock.SubscribeOnTurn_Func(_ => calls++);
        world.RunTurn();
        world.clock.Deactivate_Func(false);
        world.RunTurn();
        world.StartClock();
        world.RunTurn();

        Assert.Equal(1, calls);
        // The index had reached 1 before the teardown too, so 1 here means the restart counted
        // again from 0.
        Assert.Equal(1, world.clock.GetTurnIndex);
    }

    /// <summary>
    /// Three of 4 resolved (75%) is enough and two (50%) is not; stage 3 fails even with all 4
    /// resolved, and a paused clock asks for nothing.
    /// </summary>
    public static TheoryData<int, int, bool, int> Triggers => new()
    {
        // stage order, resolved of 4, paused at the turn start, requests
        { 4, 3, false, 1 },
        { 4, 2, false, 0 },
        { 3, 4, false, 0 },
        { 4, 4, true, 0 },
    };

    [Theory]
    [MemberData(nameof(Triggers))]
    public void The_final_charge_is_asked_for_at_a_turn_start_once_the_stage_and_its_resolved_threat_reach_the_settings(
        int order, int resolved, bool isPaused, int requests)
    {
        world.Stage.orderID = order;
        world.monsters.Activate_Func("Stage_1");
        world.monsters.ThreatTracker.SetInitialThreat_Func(4);
        world.monsters.ThreatTracker.ResolvedThreat = resolved;
        world.clock.SetPaused_Func(isPaused);

        // No frame runs here: the length query itself stands for a turn start and makes the
        // request.
        float interval = world.clock.GetCurrentIntervalSec_Func();

        Assert.Equal(requests, world.finalCharge.requestCount);
        Assert.Equal(1f, interval);
    }

    [Fact]
    public void A_threshold_reached_in_the_middle_of_a_turn_asks_for_the_final_charge_at_the_next_turn_start()
    {
        world.Stage.orderID = 4;
        world.StartClock();
        world.monsters.Activate_Func("Stage_1");
        world.monsters.ThreatTracker.SetInitialThreat_Func(4);
        world.host.RunFrames(30);
        world.monsters.ThreatTracker.ResolvedThreat = 3;

        world.FramesToNextTurn();
        Assert.Equal(0, world.finalCharge.requestCount);
        // The turn fires on one frame and the next one starts on the frame after, which is when
        // the request is made.
        world.host.RunFrame();
        Assert.Equal(1, world.finalCharge.requestCount);
    }
}
