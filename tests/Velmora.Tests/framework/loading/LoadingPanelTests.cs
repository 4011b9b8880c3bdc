/*
 * Checks that open loading panels block both the back key and touches on the main canvas, and that
 * closing them lifts the block. The constructor adds a transition cover and a throbber to a shared
 * test scope. The tests open and close them through the loading manager, then look at the popup's
 * back count, the halt state and the raycaster.
 */
using Velmora.Loading;
using static Velmora.BackKeySystem.BackKey_Manager;

namespace Velmora.Tests.Framework.Loading;

public sealed class LoadingPanelTests : IDisposable
{
    readonly LoadingTestScope scope = new(step: 0.1);
    readonly global::UI_Loading_Transition_Script cover;
    readonly global::UI_Loading_Throbber_Script throbber;

    public LoadingPanelTests()
    {
        cover = scope.AddPanel<global::UI_Loading_Transition_Script>("Cover");
        // Without a delay the cover closes at once, which the last test relies on: it checks the
        // canvas straight after OffLoading_Func without running a frame.
        cover.deactivateDelay = 0f;
        throbber = scope.AddPanel<global::UI_Loading_Throbber_Script>("Throbber");
    }

    public void Dispose() => scope.Dispose();

    /// <summary>An open popup that closes itself when the back key reaches it.</summary>
    sealed class Popup(Velmora.BackKeySystem.BackKey_Manager _backKey) : IBackKey
    {
        public int backCount;
        public void Open() => _backKey.Subscribe_Back_Func(this, "UI_Popup_Manager");
        public void ActivateByBackSystem_Func() { }
        public void OnBackByBackSystem_Func(string _key)
        {
            backCount++;
            _backKey.Unsubscribe_Back_Func(this, _key);
        }
    }

    [Theory]
    [InlineData(LoadingSystem_Manager.LoadingType.Transition)]
    [InlineData(LoadingSystem_Manager.LoadingType.Throbber)]
    public void While_a_loading_panel_is_open_the_back_key_does_nothing_and_the_canvas_takes_no_touch(
        LoadingSystem_Manager.LoadingType type)
    {
        var popup = new Popup(scope.BackKey);
        popup.Open();

        Assert.True(scope.Loading.OnLoading_Func(type, null));
        scope.Host.TapKey(Platform.Key.Escape);
        Assert.Equal(0, popup.backCount);
        Assert.False(scope.Canvas.graphicRaycaster!.Enabled);

        Assert.True(scope.Loading.OffLoading_Func(type, null));
        scope.Host.RunFrame();
        Assert.True(scope.Canvas.graphicRaycaster.Enabled);
        Assert.Empty(scope.Canvas.iCanvasRaycastControllerList);
        // The popup was never subscribed again, so a count of 1 shows that the first Escape was
        // held back without removing it from the back key system.
        scope.Host.TapKey(Platform.Key.Escape);
        Assert.Equal(1, popup.backCount);
    }

    [Fact]
    public void Touches_come_back_only_when_the_last_open_loading_panel_closes()
    {
        scope.Loading.OnLoading_Func(cover, null);
        scope.Loading.OnLoading_Func(throbber, null);
        Assert.Equal(2, scope.Canvas.iCanvasRaycastControllerList.Count);
        // The cover reports the caller key UI_Loading_Script and the throbber its own, so the two
        // stay separate entries in the list.
        Assert.Equal(["UI_Loading_Script", "UI_Loading_Throbber_Script"],
            scope.Canvas.iCanvasRaycastControllerList.Select(c => c.GetCallerKey));
        Assert.True(scope.BackKey.IsHalted_Func(throbber));
        Assert.Equal("Throbber", ((IHalt)throbber).GetKey);

        scope.Loading.OffLoading_Func(cover, null);
        Assert.False(scope.Canvas.graphicRaycaster!.Enabled);
        // Called without an argument, IsHalted_Func asks whether anything still halts the back
        // key. The throbber does, although the cover has already closed.
        Assert.True(scope.BackKey.IsHalted_Func());

        scope.Loading.OffLoading_Func(throbber, null);
        Assert.True(scope.Canvas.graphicRaycaster.Enabled);
        Assert.False(scope.BackKey.IsHalted_Func());
    }
}
