/*
 * Checks a transition cover that is animated by several direction components at once.
 * CoverWithTwoDirections builds a fast and a slow one, whose in and out clips end in the events
 * that report them done. The tests open and close the cover through the loading manager, or by
 * switching scenes, and stop the clock between the two endings. That shows the cover waiting for
 * the slower component before it counts as open or closed and calls its callback.
 */
using Platform;
using Velmora.SceneTransition;
using static global::UI_Transition_Animation_Script;

namespace Velmora.Tests.Framework.Loading;

public sealed class TransitionCoverTests : IDisposable
{
    /// <summary>
    /// The default step is a sixtieth of a second, so 0.25 seconds are 15 frames.
    /// </summary>
    readonly LoadingTestScope scope = new();

    public void Dispose() => scope.Dispose();

    /// <summary>A direction component with real clips: an in and an out of the given lengths ending in their events, and a looping idle.</summary>
    global::UI_Transition_Animation_Script AddDirection(global::UI_Loading_Transition_Script _panel, string _name, float _inSec, float _outSec)
    {
        var obj = new SceneObject(_name, new RectTransform(), _panel.Transform);
        obj.AddComponent<Animation>();
        var direction = obj.AddComponent<global::UI_Transition_Animation_Script>();
        direction.lobbyToIngameInClip = Clip(_name + "_L2I_In", _inSec, InDoneFuncNameStr);
        direction.lobbyToIngameIdleClip = new AnimationClip(_name + "_L2I_Idle", 1f, [], wrap: ClipWrap.Loop);
        direction.lobbyToIngameOutClip = Clip(_name + "_L2I_Out", _outSec, OutDoneFuncNameStr);
        direction.ingameToLobbyInClip = Clip(_name + "_I2L_In", _inSec, InDoneFuncNameStr);
        direction.ingameToLobbyIdleClip = new AnimationClip(_name + "_I2L_Idle", 1f, [], wrap: ClipWrap.Loop);
        direction.ingameToLobbyOutClip = Clip(_name + "_I2L_Out", _outSec, OutDoneFuncNameStr);
        // The array is replaced by a longer one, so the panel must be initialised again after the
        // last direction has been added.
        _panel.iDirectionComponentArr = [.. _panel.iDirectionComponentArr, direction];
        return direction;
    }

    /// <summary>
    /// The event sits at the very end of the clip, so the done signal comes when the whole length
    /// has played.
    /// </summary>
    static AnimationClip Clip(string _name, float _length, string _event) =>
        new(_name, _length, [], [new AnimationEvent(_length, _event)]);

    global::UI_Loading_Transition_Script CoverWithTwoDirections(out global::UI_Transition_Animation_Script _fast,
        out global::UI_Transition_Animation_Script _slow)
    {
        var panel = scope.AddPanel<global::UI_Loading_Transition_Script>("Cover");
        _fast = AddDirection(panel, "Fast", 0.5f, 0.25f);
        _slow = AddDirection(panel, "Slow", 1f, 0.5f);
        // AddPanel has already initialised the panel while it had no directions. The three layers
        // run again now that both are in the array.
        for (int layer = 0; layer < 3; layer++) panel.Init_Func(layer);
        return panel;
    }

    [Fact]
    public void With_two_direction_components_the_cover_is_open_only_after_both_ins_ended()
    {
        var panel = CoverWithTwoDirections(out var fast, out var slow);
        int openCount = 0;

        Assert.True(scope.Loading.OnLoading_Func(panel, () => openCount++));
        // At 0.75 seconds the fast in of 0.5 is over and the slow one of 1 is not, so the
        // components are in different states and the cover must not count as open yet.
        scope.RunSeconds(0.75);
        Assert.Equal((AnimState.Idle, AnimState.In), (fast.GetAnimState, slow.GetAnimState));
        Assert.Equal(0, openCount);
        Assert.False(panel.isActive);

        // The total of 1.25 seconds is past the slow in. The callback count must be exactly 1, not
        // one for each component.
        scope.RunSeconds(0.5);
        Assert.Equal(AnimState.Idle, slow.GetAnimState);
        Assert.Equal(1, openCount);
        Assert.True(panel.isActive);
        Assert.True(scope.Loading.IsActivate);
    }

    [Fact]
    public void Asked_to_close_the_cover_waits_its_delay_then_closes_after_every_out()
    {
        var panel = CoverWithTwoDirections(out var fast, out var slow);
        scope.Loading.OnLoading_Func(panel, null);
        // This is longer than the slow in of 1 second, so the cover is fully open before it is
        // asked to close.
        scope.RunSeconds(1.25);
        int closedCount = 0;

        Assert.True(scope.Loading.OffLoading_Func(panel, () => closedCount++));
        // The panel keeps its own default deactivateDelay, and both components are still idle 0.9
        // seconds after the request because that delay has not run out.
        scope.RunSeconds(0.9);
        Assert.Equal((AnimState.Idle, AnimState.Idle), (fast.GetAnimState, slow.GetAnimState));

        // At 1.3 seconds the fast out of 0.25 has finished while the slow out of 0.5 is still
        // playing. Together with the check above, this places the start of the outs between 0.9
        // and 1.05 seconds, so a changed default delay would break the test.
        scope.RunSeconds(0.4);
        Assert.Equal((AnimState.None, AnimState.Out), (fast.GetAnimState, slow.GetAnimState));
        Assert.True(panel.isActive);
        Assert.Equal(0, closedCount);

        scope.RunSeconds(0.5);
        Assert.Equal(AnimState.None, slow.GetAnimState);
        Assert.Equal(1, closedCount);
        Assert.False(panel.isActive);
        Assert.False(panel.GetGroupObj!.ActiveSelf);
        Assert.False(scope.Loading.IsActivate);
    }

    [Fact]
    public void Opening_an_open_cover_or_closing_a_closed_one_is_ignored_and_its_done_is_never_called()
    {
        var panel = scope.AddPanel<global::UI_Loading_Transition_Script>("Cover");
        // This cover has no direction components and no delay, so nothing but the accept or refuse
        // decision is being tested.
        panel.deactivateDelay = 0f;
        int calls = 0;

        Assert.False(scope.Loading.OffLoading_Func(panel, () => calls++));
        Assert.True(scope.Loading.OnLoading_Func(panel, null));
        Assert.False(scope.Loading.OnLoading_Func(panel, () => calls++));
        // No throbber panel was added to the scope, so the request for that type is refused as
        // well.
        Assert.False(scope.Loading.OnLoading_Func(Velmora.Loading.LoadingSystem_Manager.LoadingType.Throbber, () => calls++));
        // The callbacks share one counter, and a second of game time passes so that a late call
        // would also be caught.
        scope.RunSeconds(1);

        Assert.Equal(0, calls);
        Assert.True(panel.isActive);
    }

    [Theory]
    [InlineData(SceneType.Lobby, SceneType.Ingame, TransitionDirection.LobbyToIngame, "<wave>Preparing your adventure...</wave>")]
    [InlineData(SceneType.Ingame, SceneType.Lobby, TransitionDirection.IngameToLobby, "<wave>Returning to the stronghold...</wave>")]
    public void The_caption_and_the_clips_follow_the_direction_of_the_switch(int from, int to, TransitionDirection direction, string caption)
    {
        var panel = CoverWithTwoDirections(out var fast, out _);
        var text = new SceneObject("Caption", new RectTransform(), panel.GetGroupObj!.Transform).AddComponent<UIText>();
        panel.mainText = text;
        var handler = new LoadingTransitionHandler();
        // The panel is registered only under Default, while both switches below ask for None. The
        // cover still has to run, so None must lead to the default entry.
        handler.transitionLoadingDic.Add(TransitionType.Default, panel);
        scope.Transition.transitionHandler = handler;
        var trace = new List<string>();
        scope.Transition.sceneManagerDic.Add(SceneType.Lobby, new Scene.FakeSceneManager(SceneType.Lobby, trace, "Lobby"));
        scope.Transition.sceneManagerDic.Add(SceneType.Ingame, new Scene.FakeSceneManager(SceneType.Ingame, trace, "Battle"));
        // The first switch only puts the game in the starting scene. The second is the one under
        // test, because the direction depends on the scene being left.
        scope.Transition.TransitionToScene_Func(from, TransitionType.None, true);

        scope.Transition.TransitionToScene_Func(to, TransitionType.None, false);
        // A quarter of a second is half of the fast in, so its in clip is still the current one
        // and has not yet given way to the idle clip.
        scope.RunSeconds(0.25);

        Assert.Equal(caption, text.Text);
        Assert.Equal(direction, fast.GetDirection);
        // The clip name is worked out from the component's own direction, which the line above has
        // already tied to the expected one. L2I marks the clips for Lobby to Ingame and I2L those
        // for the way back.
        Assert.Equal(fast.GetDirection == TransitionDirection.LobbyToIngame ? "Fast_L2I_In" : "Fast_I2L_In",
            fast.GetComponent<Animation>()!.Current!.Name);
    }
}
