/*
 * Tests how the battle HUD queues popups: one shows at a time, and closing it opens the next.
 * Request passes the HUD a popup and a callback that logs its name and activates it, and the popup
 * reports back when its opening is done and when it has closed. Those reports drive the queue, the
 * resume of the battle and the clean-up after the stage has ended. No frames are run, so each
 * effect must follow within the call that causes it.
 */
using Platform;
using Velmora.UI;

namespace Velmora.Tests.Battle;

public sealed class PopupQueueTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly UI_Ingame_Manager hud;
    readonly FakeIngameStage stage = new();
    /// <summary>
    /// Filled by the open callbacks, so it shows which requests were let through and in what order,
    /// even if a popup never finished opening.
    /// </summary>
    readonly List<string> opened = new();

    public PopupQueueTests()
    {
        var obj = new SceneObject("UI_Ingame_Manager");
        hud = obj.AddComponent<UI_Ingame_Manager>();
        hud.groupObj = new SceneObject("Group", parent: obj.Transform);
        hud.Init_Func(0);
        // The stage link makes the HUD treat this as a running battle; one test sets it back to
        // null.
        hud.Stage = stage;
        hud.Activate_Func();
    }

    public void Dispose() => host.Dispose();

    /// <summary>A battle popup: reports its opening and its close to the HUD, and may pause the battle on opening.</summary>
    sealed class Popup : UI_Script
    {
        public UI_Ingame_Manager? hud;
        public FakeIngameStage? pauses;

        public override void Activate_Func()
        {
            base.Activate_Func();
            // Pauses in Activate_Func and not in ActivateDone_Func, so the battle already stands
            // still while the popup is opening.
            pauses?.OnPause_Func(true);
        }

        public override void ActivateDone_Func()
        {
            base.ActivateDone_Func();
            hud!.OnPopupActivatedDone_Func(this);
        }

        public override void DeactivateDone_Func(bool _isInit)
        {
            base.DeactivateDone_Func(_isInit);
            // A deactivation that belongs to initialising is not reported, since the HUD would
            // take it for the close of a popup that was never opened.
            if (!_isInit) hud!.OnPopupClosed_Func(this);
        }
    }

    /// <summary>A popup; one that waits for its clip stays opening until <see cref="UI_Script.ActivateDone_Func"/>.</summary>
    Popup Make(string _name, bool _isPausing = false, bool _isWaiting = false)
    {
        var obj = new SceneObject(_name);
        var popup = obj.AddComponent<Popup>();
        popup.groupObj = new SceneObject("Group", parent: obj.Transform);
        // The links are set before Init_Func, so the popup's overrides find them from the start.
        popup.hud = hud;
        popup.pauses = _isPausing ? stage : null;
        popup.isExtraActivateCall = _isWaiting;
        popup.Init_Func(0);
        return popup;
    }

    void Request(Popup _popup) => hud.RequestPopup_Func(_popup, () =>
    {
        opened.Add(_popup.SceneObject.Name);
        _popup.Activate_Func();
    });

    [Fact]
    public void Requests_while_a_popup_shows_open_one_by_one_in_arrival_order()
    {
        var (a, b, c) = (Make("A"), Make("B"), Make("C"));
        Request(a);
        Request(b);
        Request(c);
        Assert.Equal(["A"], opened);
        // A is showing and no longer counts as queued; B and C remain.
        Assert.Equal(2, hud.GetQueuedPopupCount);

        // B opens inside this very call, before Deactivate_Func returns.
        a.Deactivate_Func();
        Assert.Equal(["A", "B"], opened);
        Assert.True(b.IsActivate);
        b.Deactivate_Func();
        c.Deactivate_Func();

        Assert.Equal(["A", "B", "C"], opened);
        Assert.False(hud.IsPopupActive);
        Assert.Equal(0, hud.GetQueuedPopupCount);
    }

    [Fact]
    public void A_request_without_a_panel_waits_its_turn_too()
    {
        var a = Make("A");
        Request(a);
        hud.RequestPopup_Func(() => opened.Add("plain"));
        Assert.Equal(["A"], opened);

        a.Deactivate_Func();

        Assert.Equal(["A", "plain"], opened);
        // The plain request has no panel that could report a close, so the HUD goes on counting a
        // popup as active.
        Assert.True(hud.IsPopupActive);
    }

    [Fact]
    public void After_the_stage_ended_requests_are_dropped_and_open_popups_close_at_once()
    {
        var (a, b) = (Make("A"), Make("B"));
        Request(a);
        Request(b);

        // Closes A and throws B out of the queue in one go. A's close must not open B, which is
        // why the log still holds A alone.
        hud.OnIngameEnded_Func();
        Request(Make("C"));
        hud.RequestPopup_Func(() => opened.Add("plain"));

        Assert.True(a.IsDeactivate);
        Assert.True(hud.IsIngameEnded);
        Assert.False(hud.IsPopupActive);
        Assert.Equal(0, hud.GetQueuedPopupCount);
        Assert.Equal(["A"], opened);
    }

    [Fact]
    public void A_popup_still_opening_when_the_stage_ends_is_closed()
    {
        var a = Make("A", _isWaiting: true);
        Request(a);
        // Makes sure the popup is really caught halfway, as a finished one would repeat the test
        // above.
        Assert.True(a.IsActivating);

        hud.OnIngameEnded_Func();

        Assert.True(a.IsDeactivate);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_popup_finishing_its_opening_after_the_end_closes_at_once_unless_it_is_the_result_panel(
        bool isResultPanel, bool isClosed)
    {
        var late = Make("Late", _isWaiting: true);
        if (isResultPanel) hud.ingameResultUI = late;
        // Requested without its panel, so the HUD cannot close it when the stage ends and the
        // popup goes on opening. It becomes known through its own report in ActivateDone_Func,
        // where the HUD closes it unless it is ingameResultUI.
        hud.RequestPopup_Func(late.Activate_Func);
        hud.OnIngameEnded_Func();

        late.ActivateDone_Func();

        Assert.Equal(isClosed, late.IsDeactivate);
        Assert.Equal(!isClosed, late.IsActivate);
    }

    [Fact]
    public void The_forced_popup_closes_the_others_and_empties_the_queue_without_opening_the_next()
    {
        var (current, queued, result) = (Make("Current"), Make("Queued"), Make("Result"));
        hud.ingameResultUI = result;
        Request(current);
        Request(queued);

        hud.OnIngameEnded_Func();
        // Forcing works even after the end, when ordinary requests are dropped, so the result can
        // still be shown.
        hud.ForcePopup_Func(result, () =>
        {
            opened.Add("Result");
            result.Activate_Func();
        });

        Assert.True(current.IsDeactivate);
        Assert.True(queued.IsDeactivate);
        Assert.True(result.IsActivate);
        Assert.Equal(["Current", "Result"], opened);
        Assert.Equal(0, hud.GetQueuedPopupCount);
        Assert.True(hud.IsPopupActive);
    }

    [Fact]
    public void The_forced_popup_closes_a_popup_still_opening_and_the_next_does_not_follow()
    {
        var (pending, queued, result) = (Make("Pending", _isWaiting: true), Make("Queued"), Make("Result"));
        Request(pending);
        Request(queued);

        // The stage has not ended here, so it is the forcing itself that must close the opening
        // popup and empty the queue. The result's callback does not log, which leaves "Pending" as
        // the one entry.
        hud.ForcePopup_Func(result, result.Activate_Func);

        Assert.True(pending.IsDeactivate);
        Assert.True(queued.IsDeactivate);
        Assert.True(result.IsActivate);
        Assert.Equal(["Pending"], opened);
    }

    [Fact]
    public void The_battle_resumes_when_the_last_popup_closes()
    {
        var (pause, choice) = (Make("Pause", _isPausing: true), Make("Choice", _isPausing: true));
        Request(pause);
        Request(choice);

        // Closing the first popup opens the second, which pauses again. No "resume" may come in
        // between, or the battle would run on for a moment between two popups.
        pause.Deactivate_Func();
        Assert.Equal(["pause", "pause"], stage.calls);
        choice.Deactivate_Func();

        Assert.Equal(["pause", "pause", "resume"], stage.calls);
        Assert.False(stage.isPaused);
    }

    [Fact]
    public void Once_the_battle_is_no_longer_active_a_close_neither_resumes_nor_opens_the_next()
    {
        var (pause, queued) = (Make("Pause", _isPausing: true), Make("Queued"));
        Request(pause);
        Request(queued);
        // The stage goes inactive while a popup is open. Its close then leaves the battle paused
        // and the queue untouched, with one request still waiting.
        stage.isActive = false;

        pause.Deactivate_Func();

        Assert.Equal(["pause"], stage.calls);
        Assert.Equal(["Pause"], opened);
        Assert.Equal(1, hud.GetQueuedPopupCount);
    }

    [Fact]
    public void Outside_a_battle_a_popup_opens_at_once_and_a_queued_one_waits_until_the_hud_closes()
    {
        // Without a stage the first request still opens and the second still queues, but a close
        // no longer moves the queue on. A new request then opens at once and overtakes the waiting
        // one.
        hud.Stage = null;
        var (first, second) = (Make("First"), Make("Second"));
        Request(first);
        Request(second);

        first.Deactivate_Func();
        Assert.Equal(["First"], opened);
        Assert.Equal(1, hud.GetQueuedPopupCount);
        Request(Make("Third"));
        Assert.Equal(["First", "Third"], opened);

        // Closing the HUD empties the queue without opening what was in it, so "Second" never
        // appears in the log.
        hud.Deactivate_Func();

        Assert.Equal(0, hud.GetQueuedPopupCount);
        Assert.False(hud.IsPopupActive);
        Assert.Equal(["First", "Third"], opened);
    }
}
