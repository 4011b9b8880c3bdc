/*
 * Checks that a throbber nobody closes shuts itself after 15 seconds, and that closing it by hand
 * cancels that timer. The constructor adds the throbber and opens a popup that waits for the back
 * key. Tests open the throbber through the loading manager, step game time, and use AssertUp and
 * AssertGoneAndBackKeyWorks to compare the panel, the manager, the back key and the canvas.
 * StartToasts is called only by the tests that expect a message.
 */
using Platform;
using Velmora.UI;

namespace Velmora.Tests.Framework.Loading;

public sealed class ThrobberTests : IDisposable
{
    const string Template = "ThrobberTestToast";
    const string TimeOutText = "The response took too long, so it was closed.";

    /// <summary>
    /// With a step of 0.1 seconds, RunSeconds(14.8) runs 148 frames.
    /// </summary>
    readonly LoadingTestScope scope = new(step: 0.1);
    readonly global::UI_Loading_Throbber_Script throbber;
    readonly ClosingPopup popup;

    public ThrobberTests()
    {
        throbber = scope.AddPanel<global::UI_Loading_Throbber_Script>("Throbber");
        popup = new ClosingPopup(scope.BackKey);
        popup.Open();
    }

    public void Dispose()
    {
        // The test scope does not reset the toast manager, so its static state is cleared here,
        // including for tests that never started it.
        global::UI_Toast_Manager.ResetForTests();
        scope.Dispose();
    }

    /// <summary>The toast service with pooled elements that stay up (their clip is long) so the test can read them.</summary>
    global::UI_Toast_Manager StartToasts()
    {
        // The template is registered before the pool is generated below, since the pool refers to
        // it by name.
        scope.Host.Engine.Templates.Register(Template, _parent =>
        {
            var obj = new SceneObject("Toast", new RectTransform(), _parent);
            var toast = obj.AddComponent<UI_Toast_Script>();
            toast.groupObj = new SceneObject("Group", new RectTransform(), obj.Transform);
            toast.contentText = toast.groupObj.AddComponent<UIText>();
            toast.anim = obj.AddComponent<Animation>();
            // The clip lasts 60 seconds, far longer than any test here runs after a toast appears.
            toast.anim.DefaultClip = new AnimationClip("Toast", 60f, []);
            return obj;
        });
        var pooling = new SceneObject("Pooling", engine: scope.Host.Engine).AddComponent<global::PoolingSystem_Manager>();
        pooling.Init_Func(0);
        pooling.TryGeneratePool_Func<UI_BaseToast_Script>(UI_BaseToast_Script.PoolingKeyStr, Template, 0, true);
        var root = new SceneObject("Toasts", new RectTransform(), engine: scope.Host.Engine);
        var toasts = root.AddComponent<global::UI_Toast_Manager>();
        // The toast manager's objects are assigned before Init_Func, so that initialisation finds
        // them in place.
        toasts.groupObj = root;
        toasts.touchBlockObj = new SceneObject("Dim", new RectTransform(), root.Transform);
        toasts.elemGroupTrf = new SceneObject("Elems", new RectTransform(), root.Transform).Transform;
        toasts.Init_Func(0);
        return toasts;
    }

    void AssertUp()
    {
        Assert.True(throbber.isActive);
        Assert.True(scope.Loading.IsActivate);
        Assert.True(scope.BackKey.IsHalted_Func(throbber));
        Assert.False(scope.Canvas.graphicRaycaster!.Enabled);
    }

    /// <summary>
    /// This can pass only once per test: the popup unsubscribes on its first Escape, and the count
    /// must be exactly 1.
    /// </summary>
    void AssertGoneAndBackKeyWorks()
    {
        Assert.False(throbber.isActive);
        Assert.False(throbber.GetGroupObj!.ActiveSelf);
        Assert.False(scope.Loading.IsActivate);
        Assert.False(scope.BackKey.IsHalted_Func());
        Assert.True(scope.Canvas.graphicRaycaster!.Enabled);
        scope.Host.TapKey(Key.Escape);
        Assert.Equal(1, popup.backCount);
    }

    [Fact]
    public void A_throbber_left_open_closes_itself_after_15_seconds_with_its_toast_and_the_back_key_works_again()
    {
        var toasts = StartToasts();
        Assert.True(scope.Loading.OnLoading_Func(Velmora.Loading.LoadingSystem_Manager.LoadingType.Throbber, null));

        scope.RunSeconds(14.8);
        AssertUp();
        Assert.Empty(toasts.dataList);

        // The total is now 15.2 seconds, so the automatic close must fall between 14.8 and 15.2.
        scope.RunSeconds(0.4);
        Assert.Equal(TimeOutText, toasts.dataList.Single().toastClass.contentText!.Text);
        AssertGoneAndBackKeyWorks();
    }

    [Fact]
    public void A_throbber_closed_by_its_owner_forgets_its_auto_close()
    {
        var toasts = StartToasts();
        // Opened at 0, closed at 5 and opened again at 10, the throbber would be hit at 15 by a
        // timer left from the first opening. Its own timer is due at 25, so the checks fall at
        // 24.5 and 25.2.
        scope.Loading.OnLoading_Func(throbber, null);
        scope.RunSeconds(5);
        scope.Loading.OffLoading_Func(throbber, null);
        scope.RunSeconds(5);
        scope.Loading.OnLoading_Func(throbber, null);

        // Fifteen seconds after the first opening the second one is still up.
        scope.RunSeconds(14.5);
        AssertUp();
        Assert.Empty(toasts.dataList);
        scope.RunSeconds(0.7);
        Assert.Single(toasts.dataList);
        AssertGoneAndBackKeyWorks();
    }

    [Fact]
    public void Without_a_toast_service_the_throbber_still_closes_after_15_seconds()
    {
        // StartToasts is not called, so there is no toast manager when the time runs out, and the
        // close must not depend on one.
        scope.Loading.OnLoading_Func(throbber, null);
        scope.RunSeconds(15.2);
        AssertGoneAndBackKeyWorks();
    }
}
