/*
 * Checks what the offline reward popup displays and how it reacts to time, claims, energy changes
 * and closing. Each test builds its own PatrolWorld with the stage cleared, the time since the
 * last claim and the energy it needs, opens the popup through Open, then moves the world on by
 * frames and reads the widgets. Two sources drive the display: a timer that refreshes the gold
 * text at each ten-second tick, and the energy notification that repaints the immediate patrol
 * block. Closing has to end both and hand the resource bar back, and it needs frames to finish.
 */
using Platform;
using TestSupport;
using ResourceDisplayState = UI_Resource_Manager.ResourceDisplayState;

namespace Velmora.Tests.Outgame.Patrol;

public sealed class OfflineRewardPopupTests
{
    /// <summary>
    /// World.Run counts frames, so seconds are multiplied by this before they are passed to it.
    /// </summary>
    const int FramesPerSecond = 60;
    static readonly TimeSpan TenMinutes = TimeSpan.FromMinutes(10);

    /// <summary>
    /// Opens the popup through the patrol itself, then runs one frame. That frame adds to later
    /// timings, so the gauge tests compare with ranges and not with exact fractions.
    /// </summary>
    static UI_OfflineReward_Manager Open(PatrolWorld _world)
    {
        _world.Patrol.OnPopUp_Func();
        _world.Run(1);
        return UI_OfflineReward_Manager.Instance;
    }

    static string Sprite(Image? _img) => _img!.Sprite!.Name;

    [Theory]
    [InlineData(2f, "x2 Rewards")]
    [InlineData(1.5f, "x1.5 Rewards")]
    public void The_popup_shows_the_stage_its_rate_tick_and_cap_and_the_ad_multiple(float _multiple, string _adText)
    {
        // Clearing order 3 makes stage 4 the one that pays, at 4 gold per ten-second tick. Ten
        // minutes hold 60 ticks, hence the 240.
        using var world = new PatrolWorld(3, TenMinutes, _settings: s => s.adRewardMultiple = _multiple);
        var popup = Open(world);

        Assert.Same(world.lobby.lobby.GetUIRootRtrf, popup.Transform.Parent);
        Assert.Equal(["4", "+4 gold", "every 10 s", "Up to 4 h", _adText, "240"],
            new[] { popup.stageText, popup.profitText, popup.profitDescText, popup.maxTimeText, popup.adBtnText, popup.goldText }.Select(t => t!.Text));
    }

    [Fact]
    public void The_gauge_fills_once_per_tick_and_the_gold_text_changes_at_each_tick()
    {
        using var world = new PatrolWorld(_claimAgo: TenMinutes);
        var popup = Open(world);
        Assert.Equal("60", popup.goldText!.Text);

        // Ten minutes were 60 whole ticks of 1 gold. Five seconds more are half a tick, so the
        // gauge stands near 0.5 and the text must not move; the next five complete tick 61 and
        // start the gauge over.
        world.Run(5 * FramesPerSecond);
        Assert.InRange(popup.profitPerSecImg!.FillAmount, 0.49f, 0.53f);
        Assert.Equal("60", popup.goldText.Text);

        world.Run(5 * FramesPerSecond);
        Assert.Equal("61", popup.goldText.Text);
        Assert.InRange(popup.profitPerSecImg.FillAmount, 0f, 0.01f);
    }

    [Fact]
    public void At_the_cap_the_gauge_stays_full_and_the_gold_text_stops()
    {
        // Five hours exceed the four-hour cap, which leaves 14,400 s, or 1,440 ticks of 1 gold.
        using var world = new PatrolWorld(_claimAgo: TimeSpan.FromHours(5));
        var popup = Open(world);

        // Longer than one tick, so a gauge that started over or gold that went on growing would be
        // seen.
        world.Run(11 * FramesPerSecond);

        Assert.Equal(1f, popup.profitPerSecImg!.FillAmount);
        Assert.Equal("1,440", popup.goldText!.Text);
    }

    [Fact]
    public void After_a_claim_the_reward_popup_shows_it_and_the_gold_text_reads_0_until_the_next_refresh()
    {
        using var world = new PatrolWorld(_claimAgo: TenMinutes);
        var popup = Open(world);

        popup.CallBtn_ClaimReward_Func(false);

        // The claim sets lastUpdateTime back to -1, so the next ten-second step falls due when the
        // timer reads 9, which is the range checked below.
        Assert.Equal((60L, "0", -1f), (world.Gold, popup.goldText!.Text, popup.lastUpdateTime));
        Assert.Equal(["60"], world.RewardsShown());
        // The refresh comes a tick less a second after the claim, when the counted time is still 0; the
        // next, a tick later, shows the first gold.
        world.Run(9 * FramesPerSecond - 40);
        Assert.InRange(popup.lastUpdateTime, 9f, 9.1f);
        Assert.Equal("0", popup.goldText.Text);
        world.Run(10 * FramesPerSecond);
        Assert.Equal("1", popup.goldText.Text);
    }

    [Theory]
    [InlineData(false, "Nothing to collect yet: the patrol is under way.")]
    [InlineData(true, "Nothing to collect yet: the patrol is under way.")]
    public void A_claim_with_nothing_accrued_is_told_by_a_toast(bool _isAD, string _toast)
    {
        // Five seconds complete no tick, so there is no gold to pay, and the ad button must be
        // refused in the same way as the plain one.
        using var world = new PatrolWorld(_claimAgo: TimeSpan.FromSeconds(5));
        var popup = Open(world);

        popup.CallBtn_ClaimReward_Func(_isAD);

        Assert.Equal([_toast], world.Toasts);
        Assert.Equal("0", popup.goldText!.Text);
    }

    [Fact]
    public void With_the_immediate_patrol_locked_its_block_is_hidden_and_follows_no_energy_change()
    {
        // Order 7 is beyond the stage reached, which keeps the immediate patrol locked. The energy
        // then changes while the popup is open, the moment at which a stray subscription would
        // fill in the cost text.
        using var world = new PatrolWorld(_immediateUnlockOrder: 7);
        var popup = Open(world);

        world.Users.energy.SetQuantity_Func(12, false, true);
        Assert.False(world.Users.energy.IsSubscribed_Func(popup.CallDel_OnEnergyChanged_Func));
        popup.CallBtn_Close_Func();
        world.Run(30);

        Assert.False(popup.immediatelyGroup!.ActiveSelf);
        Assert.Equal("", popup.energyCostText!.Text);
        Assert.True(popup.SceneObject.IsDestroyed);
        // Catches trouble that was logged and not thrown; the messages are joined so that a
        // failure shows them.
        Assert.False(world.Log.Lines.Any(l => l.Level >= LogLevel.Warning), string.Join("\n", world.Log.Lines.Select(l => l.Message)));
    }

    [Fact]
    public void An_energy_change_across_ten_patrols_flips_the_reward_the_mark_and_the_cost()
    {
        // One patrol costs 6 energy and ten cost 60, so 59 is the highest value that still buys a
        // single one. Reaching 60 raises the reward from 360 to 3,600, and falling back to 59 must
        // undo the mark and the cost as well.
        using var world = new PatrolWorld(_energy: 59);
        var popup = Open(world);
        Assert.Equal(("360", false, "6"), (popup.immediatelyRewardText!.Text, popup.x10Img!.SceneObject.ActiveSelf, popup.energyCostText!.Text));

        world.Users.energy.SetQuantity_Func(60, false, true);
        Assert.Equal(("3,600", true, "60", true), (popup.immediatelyRewardText.Text, popup.x10Img.SceneObject.ActiveSelf, popup.energyCostText.Text, popup.isMultipleMode));

        world.Users.energy.SetQuantity_Func(59, false, true);
        Assert.Equal(("360", false, "6"), (popup.immediatelyRewardText.Text, popup.x10Img.SceneObject.ActiveSelf, popup.energyCostText.Text));
    }

    [Fact]
    public void The_immediate_button_takes_the_face_and_label_of_its_state()
    {
        using var world = new PatrolWorld(_energy: 30);
        var popup = Open(world);
        (string, bool, bool) Looks() => (Sprite(popup.immediatePatrolBtnImg), popup.immediatelyTextObj!.ActiveSelf, popup.immediatelyMultipleTextObj!.ActiveSelf);
        Assert.Equal(("Spr_Patrol_Free", true, false), Looks());
        Assert.Equal(ImmediateState.FreeAvailable, popup.buttonState);

        // The count is stored before the energy changes because the popup repaints on the energy
        // notification and reads the count then. 29 energy still pays for a patrol, so with the
        // three free ones used the ad face appears.
        world.Users.offlineReward.SetImmediatePatrolDailyUseCount_Func(3, false);
        world.Users.energy.SetQuantity_Func(29, false, true);
        Assert.Equal(("Spr_Patrol_Ad", false, true), Looks());

        // 5 is below the cost of one patrol, and the lack of energy takes precedence over the ad
        // even though no free use is left.
        world.Users.energy.SetQuantity_Func(5, false, true);
        Assert.Equal(("Spr_Patrol_EnergyLack", true, false), Looks());
    }

    [Fact]
    public void An_immediate_patrol_shows_its_reward_and_the_free_uses_left_and_leaves_the_gold_text()
    {
        using var world = new PatrolWorld(_claimAgo: TenMinutes, _energy: 30);
        var popup = Open(world);
        Assert.Equal("3 left today", popup.immediatelyFreeRemainText!.Text);

        popup.CallBtn_Immediate_Func();

        // The patrol takes 6 of the 30 energy and one of three free uses. Its 360 gold is paid
        // apart from the 60 accrued, which stays on show for a later claim.
        Assert.Equal(("2 left today", 24, "60"), (popup.immediatelyFreeRemainText.Text, world.Energy, popup.goldText!.Text));
        Assert.Equal(["360"], world.RewardsShown());
    }

    [Fact]
    public void An_immediate_patrol_without_the_energy_is_told_by_a_toast()
    {
        using var world = new PatrolWorld(_energy: 5);
        var popup = Open(world);

        popup.CallBtn_Immediate_Func();

        Assert.Equal(["Not enough energy."], world.Toasts);
        Assert.Equal(0, world.Gold);
    }

    [Fact]
    public void With_every_stage_cleared_the_stage_text_is_empty_and_the_amounts_read_zero()
    {
        // With order 5 cleared no stage is left to play next, so the rate is zero and two hours
        // away earn nothing.
        using var world = new PatrolWorld(5, TimeSpan.FromHours(2));
        var popup = Open(world);

        Assert.Equal(["", "+0.00 gold", "0", "0"], new[] { popup.stageText, popup.profitText, popup.goldText, popup.immediatelyRewardText }.Select(t => t!.Text));
    }

    [Fact]
    public void Closing_stops_the_timer_and_leaves_the_energy_alone()
    {
        using var world = new PatrolWorld(_energy: 30);
        var popup = Open(world);
        // Held from before the close so that the label can still be read afterwards. A popup that
        // went on listening would turn it from "6" to "60" when the energy reaches 60.
        var text = popup.energyCostText!;
        Assert.True(world.Users.energy.IsSubscribed_Func(popup.CallDel_OnEnergyChanged_Func));

        popup.CallBtn_Close_Func();
        world.Run(30);
        world.Users.energy.SetQuantity_Func(60, false, true);

        Assert.False(popup.timerCorData.IsActivate);
        Assert.False(world.Users.energy.IsSubscribed_Func(popup.CallDel_OnEnergyChanged_Func));
        Assert.Equal("6", text.Text);
        Assert.Equal((ImmediateState.None, false), (popup.buttonState, popup.isMultipleMode));
    }

    [Fact]
    public void The_resource_bar_shows_gold_and_energy_while_open_and_its_default_after()
    {
        using var world = new PatrolWorld();
        var bar = world.lobby.resourceBar;
        Assert.Equal(ResourceDisplayState.Default, bar.GetCurrentDisplayState);

        var popup = Open(world);
        Assert.Equal(ResourceDisplayState.EnergyPopUp, bar.GetCurrentDisplayState);
        // The state found at opening is remembered here, and closing gives it back to the bar.
        Assert.Equal(ResourceDisplayState.Default, popup.beforeDisplayState);
        Assert.Equal([bar.goldElem, bar.energyElem], bar.iResourceElemList.Cast<object>());
        popup.CallBtn_Close_Func();
        world.Run(30);

        Assert.Equal(ResourceDisplayState.Default, bar.GetCurrentDisplayState);
    }

    [Fact]
    public void A_bar_switched_by_another_screen_while_the_popup_was_open_is_left_as_it_is()
    {
        using var world = new PatrolWorld();
        var bar = world.lobby.resourceBar;
        var popup = Open(world);

        // Another screen takes the bar while the popup is open. Closing must then not put back the
        // remembered Default, which would overwrite that screen's state, yet the remembered state
        // is cleared all the same.
        bar.OnStrongholdLvUpTab_Func();
        popup.CallBtn_Close_Func();
        world.Run(30);

        Assert.Equal(ResourceDisplayState.StrongholdLvUp, bar.GetCurrentDisplayState);
        Assert.Equal(ResourceDisplayState.None, popup.beforeDisplayState);
    }

    [Fact]
    public void A_frame_of_the_open_popup_allocates_nothing_but_the_gold_text_at_each_tick()
    {
        using var world = new PatrolWorld(_claimAgo: TenMinutes);
        var popup = Open(world);
        // Three ticks of warm-up let first-time allocations happen before anything is measured.
        world.Run(30 * FramesPerSecond);
        // Batches of half a second within a tick, then batches of one tick each.
        world.Run(FramesPerSecond / 10);

        // A half-second batch is a twentieth of a tick, so the least of them falls between two
        // refreshes and shows the cost of plain frames. A ten-second batch spans a refresh, so its
        // least includes a new gold text.
        long withinTick = Allocations.LeastPerBatch(() => world.Run(FramesPerSecond / 2));
        long perTick = Allocations.LeastPerBatch(() => world.Run(10 * FramesPerSecond));

        Assert.Equal(0, withinTick);
        Assert.InRange(perTick, 1, 256);
        Assert.True(popup.IsActivate);
    }
}
