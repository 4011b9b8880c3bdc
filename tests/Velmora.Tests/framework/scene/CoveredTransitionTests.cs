/*
 * Runs scene switches from lobby to battle through the loading and the idle-wait handler, with a
 * real cover panel and two fake scene managers that log their calls to a shared trace. The
 * constructor registers both scenes and the cover, activates the transition service and clears the
 * trace, so a test sees only its own switch. The trace gives the order of leaving, entering and
 * completing, while RunSeconds moves time past the cover's close delay. Both handlers swap the
 * scenes at once and differ in what lets the cover close.
 */
using Velmora.SceneTransition;
using Velmora.Tests.Framework.Loading;

namespace Velmora.Tests.Framework.Scene;

/// <summary>Scene switches behind a real transition cover (no direction components, a one-second close delay).</summary>
public sealed class CoveredTransitionTests : IDisposable
{
    readonly LoadingTestScope scope = new();
    readonly List<string> trace = new();
    readonly FakeSceneManager lobby, battle;
    readonly global::UI_Loading_Transition_Script cover;

    public CoveredTransitionTests()
    {
        lobby = new FakeSceneManager(SceneType.Lobby, trace, "Lobby");
        battle = new FakeSceneManager(SceneType.Ingame, trace, "Battle");
        scope.Transition.sceneManagerDic.Add(SceneType.Lobby, lobby);
        scope.Transition.sceneManagerDic.Add(SceneType.Ingame, battle);
        cover = scope.AddPanel<global::UI_Loading_Transition_Script>("Cover");
        scope.Transition.Activate_Func();
        // Drops whatever activating the service logged, so the exact trace comparisons start from
        // an empty list.
        trace.Clear();
    }

    public void Dispose() => scope.Dispose();

    void Use(ITransitionHandler _handler) => scope.Transition.transitionHandler = _handler;

    LoadingTransitionHandler LoadingHandler()
    {
        var handler = new LoadingTransitionHandler();
        // The cover is registered under Default only. The tests that switch with None still get
        // it, whereas a type number without an entry gets no cover.
        handler.transitionLoadingDic.Add(TransitionType.Default, cover);
        return handler;
    }

    IdleWaitTransitionHandler IdleWaitHandler()
    {
        var handler = new IdleWaitTransitionHandler();
        handler.transitionLoadingDic.Add(TransitionType.Default, cover);
        return handler;
    }

    [Fact]
    public void The_loading_handler_swaps_the_scenes_under_the_cover_and_completes_once_it_is_gone()
    {
        Use(LoadingHandler());
        bool coveredWhileLeaving = false;
        // Sampled while the lobby is leaving, because that is when the cover must already be up
        // and the back key halted on its behalf; a check after the call would come too late.
        lobby.onDeactivate = () => coveredWhileLeaving = cover.isActive && scope.BackKey.IsHalted_Func(cover);

        scope.Transition.TransitionToScene_Func(SceneType.Ingame, TransitionType.None, false);
        // No time has passed yet: both scenes are swapped inside the call, and only the completion
        // waits for the cover.
        Assert.Equal(["Lobby.Deactivate(2000000010)", "Battle.Activate"], trace);
        Assert.True(coveredWhileLeaving);
        Assert.True(scope.Transition.IsTransitioning);

        // These two steps bracket the one-second close delay: at 0.9 seconds the cover is still
        // up, at 1.1 it is gone and completion has been reported.
        scope.RunSeconds(0.9);
        Assert.True(cover.isActive);
        scope.RunSeconds(0.2);

        Assert.False(cover.isActive);
        Assert.Equal(["Lobby.Deactivate(2000000010)", "Battle.Activate", "Battle.ActivateDone(2000000000)"], trace);
        Assert.False(scope.Transition.IsTransitioning);
        Assert.Equal(SceneType.Ingame, scope.Transition.GetCurrentSceneType.ID);
        Assert.False(scope.BackKey.IsHalted_Func());
    }

    [Fact]
    public void The_idle_wait_cover_stays_until_the_left_scene_ends_the_wait()
    {
        var handler = IdleWaitHandler();
        Use(handler);

        scope.Transition.TransitionToScene_Func(SceneType.Ingame, TransitionType.None, false);
        // Five seconds is well past the close delay, so the cover is held by the wait and not by
        // the timer.
        scope.RunSeconds(5);
        Assert.True(cover.isActive);
        Assert.True(handler.IsWaitingForIdleComplete);
        Assert.True(scope.Transition.IsTransitioning);
        Assert.Equal(["Lobby.Deactivate(2000000010)", "Battle.Activate"], trace);

        // Ends the wait but not yet the switch; the cover still needs its one-second delay before
        // completion is reported.
        scope.Transition.OutTransition_Func();
        scope.RunSeconds(1.1);
        Assert.False(cover.isActive);
        Assert.False(handler.IsWaitingForIdleComplete);
        Assert.False(scope.Transition.IsTransitioning);
        Assert.Equal("Battle.ActivateDone(2000000000)", trace[^1]);
    }

    [Fact]
    public void A_lobby_ending_the_wait_as_it_deactivates_gets_the_whole_switch()
    {
        Use(IdleWaitHandler());
        // The wait is ended from inside the lobby's deactivation, before the battle scene is
        // activated. That early call must not be lost, or the cover would stay up for good, and it
        // must not skip the activation either.
        lobby.onDeactivate = scope.Transition.OutTransition_Func;

        scope.Transition.TransitionToScene_Func(SceneType.Ingame, TransitionType.None, false);
        scope.RunSeconds(1.1);

        Assert.Equal(["Lobby.Deactivate(2000000010)", "Battle.Activate", "Battle.ActivateDone(2000000000)"], trace);
        Assert.False(scope.Transition.IsTransitioning);
        Assert.False(cover.isActive);
    }

    [Fact]
    public void Ending_a_wait_that_is_not_running_does_nothing_and_a_closed_cover_completes_at_once()
    {
        var handler = IdleWaitHandler();
        Use(handler);
        // Called with no switch running, so no scene may be touched.
        scope.Transition.OutTransition_Func();
        Assert.Empty(trace);

        scope.Transition.TransitionToScene_Func(SceneType.Ingame, TransitionType.None, false);
        // The cover is taken down behind the handler's back: the wait has nothing to close.
        scope.Loading.Deactivate_Func(false);
        // With no cover left to close there is no delay to sit out, so completion is expected
        // without running any time.
        scope.Transition.OutTransition_Func();

        Assert.Equal("Battle.ActivateDone(2000000000)", trace[^1]);
        Assert.False(handler.IsWaitingForIdleComplete);
        Assert.False(scope.Transition.IsTransitioning);
    }

    [Fact]
    public void A_busy_indicator_that_came_and_went_during_the_wait_does_not_leave_the_cover_up()
    {
        Use(IdleWaitHandler());
        var throbber = scope.AddPanel<global::UI_Loading_Throbber_Script>("Throbber");
        scope.Transition.TransitionToScene_Func(SceneType.Ingame, TransitionType.None, false);
        // The indicator opens while the cover is waiting and is gone again within 15.5 seconds,
        // after which the loading service reports itself inactive. Ending the wait must take the
        // cover down even so, and must release the back key.
        scope.Loading.OnLoading_Func(throbber, null);
        scope.RunSeconds(15.5);
        Assert.False(throbber.isActive);
        Assert.False(scope.Loading.IsActivate);

        scope.Transition.OutTransition_Func();
        scope.RunSeconds(1.1);

        Assert.False(cover.isActive);
        Assert.False(scope.BackKey.IsHalted_Func());
        Assert.Equal("Battle.ActivateDone(2000000000)", trace[^1]);
        Assert.False(scope.Transition.IsTransitioning);
    }

    /// <summary>
    /// Member data has to be static and cannot reach the cover built for each test, so names are
    /// passed and turned into handlers inside the test.
    /// </summary>
    public static TheoryData<string> Handlers => ["loading", "idle-wait"];

    [Theory]
    [MemberData(nameof(Handlers))]
    public void A_cover_that_refuses_to_open_lets_the_switch_run_at_once(string handlerName)
    {
        Use(handlerName == "loading" ? LoadingHandler() : IdleWaitHandler());
        // Opens the cover ahead of the switch, so the handler's own attempt is refused. The switch
        // must then complete within the call instead of waiting for a close that would never be
        // reported to it.
        scope.Loading.OnLoading_Func(cover, null);

        scope.Transition.TransitionToScene_Func(SceneType.Ingame, TransitionType.None, false);

        Assert.Equal(["Lobby.Deactivate(2000000010)", "Battle.Activate", "Battle.ActivateDone(2000000000)"], trace);
        Assert.False(scope.Transition.IsTransitioning);
        Assert.Equal(SceneType.Ingame, scope.Transition.GetCurrentSceneType.ID);
    }

    [Theory]
    [MemberData(nameof(Handlers))]
    public void A_type_without_a_cover_switches_at_once(string handlerName)
    {
        Use(handlerName == "loading" ? LoadingHandler() : IdleWaitHandler());

        // No cover is registered for this type number, so either handler completes the whole
        // switch inside the call and leaves the registered cover closed.
        scope.Transition.TransitionToScene_Func(SceneType.Ingame, 2000000005, false);

        Assert.Equal(["Lobby.Deactivate(2000000010)", "Battle.Activate", "Battle.ActivateDone(2000000000)"], trace);
        Assert.False(cover.isActive);
        Assert.False(scope.Transition.IsTransitioning);
    }
}
