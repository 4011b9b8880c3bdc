/*
 * Checks the order of calls and the state of the scene switch against fake lobby and battle
 * managers, which write what they receive into one shared trace. A test enters the lobby with
 * Activate_Func, clears the trace, then asks for a scene through TransitionToScene_Func. Without a
 * handler of the test's own the switch finishes within that call. With HoldingHandler the two
 * steps are kept, so a test can look at the state in between. Expected traces hold numeric scene
 * ids: 2000000000 is the lobby and 2000000010 the battle.
 */
using Velmora.SceneTransition;
using Velmora.Tests.Core.Log;
using static Velmora.Debug_C;

namespace Velmora.Tests.Framework.Scene;

public sealed class SceneTransitionTests : IDisposable
{
    readonly SceneTestScope scope = new();
    readonly LogCapture log = new();

    /// <summary>
    /// Debug_C is static and two tests give it a filter, so it is reset here to keep that filter
    /// out of the next test.
    /// </summary>
    public void Dispose()
    {
        Debug_C.ResetForTests();
        log.Dispose();
        scope.Dispose();
    }

    /// <summary>A handler that keeps both steps until the test runs them, so the switch stays under way.</summary>
    sealed class HoldingHandler : ITransitionHandler
    {
        /// <summary>
        /// Each entry is one accepted request, so the length of the list shows whether a request
        /// was ignored.
        /// </summary>
        public readonly List<(TransitionType type, Action? start, Action? complete)> calls = new();
        public void OnTransition_Func(TransitionType _type, Action? _startDel, Action? _completeDel) =>
            calls.Add((_type, _startDel, _completeDel));
    }

    [Fact]
    public void The_first_entry_activates_the_lobby_at_once_without_a_handler()
    {
        var handler = new HoldingHandler();
        scope.Transition.transitionHandler = handler;

        scope.Transition.Activate_Func();

        // The 0 is the scene being left: on first entry there is none, so no Deactivate comes
        // before it.
        Assert.Equal(["Lobby.Activate", "Lobby.ActivateDone(0)"], scope.Trace);
        Assert.Empty(handler.calls);
        Assert.Equal(SceneType.Lobby, scope.Transition.GetCurrentSceneType.ID);
        Assert.False(scope.Transition.IsTransitioning);
    }

    [Fact]
    public void The_simple_handler_deactivates_activates_and_finishes_within_the_one_call()
    {
        scope.Transition.Activate_Func();
        scope.Trace.Clear();
        (int current, bool busy) seenWhileLeaving = default;
        // The fake calls this from inside Deactivate_Func, so it records the state at the moment
        // the lobby is told to leave: the lobby is still current and the switch already counts as
        // running.
        scope.Lobby.onDeactivate = () =>
            seenWhileLeaving = (scope.Transition.GetCurrentSceneType.ID, scope.Transition.IsTransitioning);

        scope.Transition.TransitionToScene_Func(SceneType.Ingame, TransitionType.None, false);

        Assert.Equal(["Lobby.Deactivate(2000000010)", "Battle.Activate", "Battle.ActivateDone(2000000000)"], scope.Trace);
        Assert.Equal((SceneType.Lobby, true), seenWhileLeaving);
        Assert.False(scope.Transition.IsTransitioning);
        Assert.Equal(SceneType.Ingame, scope.Transition.GetCurrentSceneType.ID);
    }

    [Fact]
    public void A_second_request_while_a_switch_runs_is_ignored()
    {
        var handler = new HoldingHandler();
        scope.Transition.transitionHandler = handler;
        scope.Transition.Activate_Func();
        scope.Trace.Clear();

        scope.Transition.TransitionToScene_Func(SceneType.Ingame, TransitionType.None, false);
        scope.Transition.TransitionToScene_Func(SceneType.Ingame, TransitionType.None, false);
        Assert.Single(handler.calls);
        Assert.True(scope.Transition.IsTransitioning);

        // Runs the first step by hand. The current scene stays the lobby after it and has become
        // the battle once the complete step has run.
        handler.calls[0].start!();
        // Back to the lobby while still covered: the switch is under way, so this is ignored too.
        scope.Transition.TransitionToScene_Func(SceneType.Lobby, TransitionType.None, false);
        Assert.Equal(SceneType.Lobby, scope.Transition.GetCurrentSceneType.ID);
        handler.calls[0].complete!();

        Assert.Single(handler.calls);
        Assert.Equal(["Lobby.Deactivate(2000000010)", "Battle.Activate", "Battle.ActivateDone(2000000000)"], scope.Trace);
        Assert.False(scope.Transition.IsTransitioning);
        Assert.Equal(SceneType.Ingame, scope.Transition.GetCurrentSceneType.ID);
    }

    [Fact]
    public void Lobby_to_lobby_does_nothing()
    {
        var handler = new HoldingHandler();
        scope.Transition.transitionHandler = handler;
        scope.Transition.Activate_Func();
        scope.Trace.Clear();

        scope.Transition.TransitionToScene_Func(SceneType.Lobby, TransitionType.None, false);

        // A request for the current scene must stop before the handler is asked, or the screen
        // would be covered for nothing.
        Assert.Empty(handler.calls);
        Assert.Empty(scope.Trace);
        Assert.False(scope.Transition.IsTransitioning);
    }

    /// <summary>
    /// None is replaced by Default before the handler sees it; the other two values are handed on
    /// as they came.
    /// </summary>
    [Theory]
    [InlineData(TransitionType.None, TransitionType.Default)]
    [InlineData(TransitionType.Default, TransitionType.Default)]
    [InlineData(2000000001, 2000000001)]
    public void Type_zero_asks_the_handler_for_the_default_transition(int requested, int handed)
    {
        var handler = new HoldingHandler();
        scope.Transition.transitionHandler = handler;
        scope.Transition.Activate_Func();

        scope.Transition.TransitionToScene_Func(SceneType.Ingame, requested, false);

        Assert.Equal(handed, handler.calls.Single().type.ID);
    }

    /// <summary>
    /// Both values of the first-call flag are tried, because a first entry bypasses the handler and
    /// so could miss a check made on the normal path.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_scene_type_without_a_manager_is_logged_and_changes_nothing(bool isFirstCall)
    {
        Debug_C.Init_Func(new MaskFilter(PrintLogType.Common));
        var handler = new HoldingHandler();
        scope.Transition.transitionHandler = handler;
        scope.Transition.Activate_Func();
        scope.Trace.Clear();

        scope.Transition.TransitionToScene_Func(2000000020, TransitionType.None, isFirstCall);

        Assert.Empty(scope.Trace);
        Assert.Empty(handler.calls);
        Assert.False(scope.Transition.IsTransitioning);
        Assert.Equal(SceneType.Lobby, scope.Transition.GetCurrentSceneType.ID);
        Assert.Contains(log.Errors, line => line.Contains("2000000020"));
        // Nothing is left half-started: the next real request still runs.
        scope.Transition.TransitionToScene_Func(SceneType.Ingame, TransitionType.None, false);
        Assert.Single(handler.calls);
    }

    [Fact]
    public void Without_a_begin_scene_manager_the_first_entry_leaves_no_current_scene()
    {
        Debug_C.Init_Func(new MaskFilter(PrintLogType.Common));
        // Takes away the scene that Activate_Func enters, so the start itself meets a missing
        // manager. The error must name the lobby's id.
        scope.Transition.sceneManagerDic.Remove(SceneType.Lobby);

        scope.Transition.Activate_Func();

        Assert.Empty(scope.Trace);
        Assert.Equal(SceneType.None, scope.Transition.GetCurrentSceneType.ID);
        Assert.Contains(log.Errors, line => line.Contains("2000000000"));
    }
}
