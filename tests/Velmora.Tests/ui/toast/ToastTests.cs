/*
 * Checks the toast service from showing a pooled element to handing it back. A shown toast is
 * listed in dataList, raises the dim if it blocks, and ends when its clip's event calls the
 * closing method. The constructor prepares the database, template and pool, which have to exist
 * before MakeService's service shows anything. The services are reached through static instances,
 * so Dispose resets them for the next test. Tests that call the closing method directly need no
 * frames; the others run frames until the clip ends.
 */
using System.Numerics;
using Platform;
using Velmora.Tests.Framework;
using Velmora.UI;

namespace Velmora.Tests.UI;

public sealed class ToastTests : IDisposable
{
    const string Template = "TestToast";
    const float ClipLength = 0.5f;

    readonly HeadlessHost host = new();
    readonly ResourceScope resources = ResourceScope.Shipped();
    readonly global::PoolingSystem_Manager pooling;

    public ToastTests()
    {
        // Toasts take their width from the table data reached through this binding; without it
        // they come out zero wide.
        Velmora.FrameWork.DataBase_Manager.Bind<global::DataBase_Manager>();
        // The template is registered before the pool that builds elements by its name.
        host.Engine.Templates.Register(Template, BuildToast);
        pooling = new SceneObject("Pooling").AddComponent<global::PoolingSystem_Manager>();
        pooling.Init_Func(0);
        pooling.TryGeneratePool_Func<UI_BaseToast_Script>(UI_BaseToast_Script.PoolingKeyStr, Template, 0, true);
    }

    public void Dispose()
    {
        // Statics outlive the test instance, so they are reset here, before the resources and the
        // host go.
        global::UI_Toast_Manager.ResetForTests();
        global::LocalizeSystem_Manager.ResetForTests();
        Velmora.FrameWork.DataBase_Manager.ResetForTests();
        resources.Dispose();
        host.Dispose();
    }

    // A toast element: its clip is its whole appearance and ends on the closing event.
    static SceneObject BuildToast(Transform? _parent)
    {
        var obj = new SceneObject("Toast", new RectTransform(), _parent);
        ((RectTransform)obj.Transform).SizeDelta = new Vector2(100, 120);
        var toast = obj.AddComponent<UI_Toast_Script>();
        toast.groupObj = new SceneObject("Group", new RectTransform(), obj.Transform);
        toast.contentText = toast.groupObj.AddComponent<UIText>();
        toast.anim = obj.AddComponent<Animation>();
        // The event sits at the clip's very end and names the closing method, so a toast left
        // alone lasts about 30 frames.
        toast.anim.DefaultClip = new AnimationClip("Toast", ClipLength, [], [new AnimationEvent(ClipLength, UI_BaseToast_Script.CallAniCloseFuncNameStr)]);
        return obj;
    }

    /// <summary>
    /// Builds either the framework's service or the game's, which derives from it. The object
    /// fields are wired before Init_Func because start-up switches some of them on or off.
    /// </summary>
    static T MakeService<T>() where T : Velmora.UI.UI_Toast_Manager, new()
    {
        var root = new SceneObject("Toast", new RectTransform());
        var service = root.AddComponent<T>();
        service.groupObj = root;
        service.touchBlockObj = new SceneObject("Dim", new RectTransform(), root.Transform);
        ((RectTransform)service.touchBlockObj.Transform).StretchToParent();
        service.touchBlockObj.AddComponent<Image>();
        service.elemGroupTrf = new SceneObject("Elems", new RectTransform(), root.Transform).Transform;
        // Starts hidden so that the start-up test can see Init_Func turn it on.
        service.elemGroupTrf.SceneObject.SetActive(false);
        service.Init_Func(0);
        return service;
    }

    /// <summary>
    /// Looks a toast up by its present place in the list; once an earlier toast ends, the later
    /// ones move down, so index 0 may then mean another toast.
    /// </summary>
    static UI_BaseToast_Script Toast(Velmora.UI.UI_Toast_Manager _service, int _index) => _service.dataList[_index].toastClass;

    [Fact]
    public void Start_up_shows_the_service_and_its_element_group_and_hides_the_dim()
    {
        var service = MakeService<global::UI_Toast_Manager>();

        Assert.Same(service, global::UI_Toast_Manager.Instance);
        // Both types' Instance lead to the same object, so code that knows only the framework's
        // type reaches the game's service.
        Assert.Same(service, Velmora.UI.UI_Toast_Manager.Instance);
        Assert.True(service.elemGroupTrf!.SceneObject.ActiveSelf);
        Assert.False(service.touchBlockObj!.ActiveSelf);
        Assert.Empty(service.dataList);
    }

    [Fact]
    public void Two_toasts_are_listed_the_second_drawn_above_and_each_ends_with_its_own_clip()
    {
        var service = MakeService<Velmora.UI.UI_Toast_Manager>();
        var ended = new List<string>();

        service.Activate_WithContent_Func("first", () => ended.Add("first"));
        // Ten frames between the two keep their ends apart: the first ends near frame 30, the
        // second near frame 40.
        host.RunFrames(10);
        service.Activate_WithContent_Func("second", () => ended.Add("second"));

        var (first, second) = (Toast(service, 0), Toast(service, 1));
        Assert.Equal(["first", "second"], service.dataList.Select(d => d.toastClass.contentText!.Text));
        Assert.Same(service.elemGroupTrf, first.Transform.Parent);
        // Later siblings are drawn over earlier ones.
        Assert.True(second.Transform.SiblingIndex > first.Transform.SiblingIndex);
        // The template is 100 x 120: the width is replaced by the table's 900 and the height is
        // kept.
        Assert.Equal(new Vector2(900, 120), ((RectTransform)first.Transform).SizeDelta);
        Assert.True(first.groupObj!.ActiveSelf);

        // Stops at the first end, while the second toast still has about ten frames left.
        Assert.True(host.RunUntil(() => ended.Count == 1, 60));
        Assert.Equal(["first"], ended);
        Assert.Same(second, Toast(service, 0));
        Assert.False(first.groupObj.ActiveSelf);
        // An ended element leaves the service's group, so it no longer counts among the shown
        // ones.
        Assert.NotSame(service.elemGroupTrf, first.Transform.Parent);
        Assert.True(host.RunUntil(() => ended.Count == 2, 60));
        Assert.Empty(service.dataList);

        // The pool hands the ended element out again.
        service.Activate_WithContent_Func("third", null);
        // Both elements are free by now, so either may come back; the test does not depend on the
        // pool's order.
        Assert.Contains(Toast(service, 0), new[] { first, second });
    }

    [Fact]
    public void The_end_callback_runs_while_the_toast_is_still_up_and_listed()
    {
        var service = MakeService<Velmora.UI.UI_Toast_Manager>();
        (bool Shown, bool Listed)? atEnd = null;
        service.Activate_WithContent_Func("hello", null);
        var toast = Toast(service, 0);
        // The callback is set after showing because it inspects the toast itself, which exists
        // only from then on.
        toast.endCallbackDel = () => atEnd = (toast.groupObj!.ActiveSelf, service.dataList.Count == 1);

        // Calls what the clip's event would call, so the end happens at once and without frames.
        toast.CallAni_Close_Func();

        Assert.Equal((true, true), atEnd);
        // The callback is dropped on closing, so the pooled element carries none into its next
        // use.
        Assert.Null(toast.endCallbackDel);
        Assert.Empty(service.dataList);
    }

    /// <summary>
    /// The end order holds indices into the show order. For example, flags [false, true] ended as
    /// [0, 1] give [true, false]: the dim outlives the plain toast and goes with the blocking one.
    /// Flags [true, false] in the same order drop it at the first end, though a toast is still up.
    /// </summary>
    public static TheoryData<bool[], int[], bool[]> DimCases => new()
    {
        // blocking flags in show order, the order they end in, the dim after each end
        { [true, false], [0, 1], [false, false] },
        { [true, false], [1, 0], [true, false] },
        { [false, true], [0, 1], [true, false] },
        { [true, true], [0, 1], [true, false] },
        { [true, true], [1, 0], [true, false] },
        { [false, false], [0, 1], [false, false] },
    };

    [Theory]
    [MemberData(nameof(DimCases))]
    public void The_dim_stays_until_the_last_blocking_toast_has_ended(bool[] _isBlocking, int[] _endOrder, bool[] _isDimAfter)
    {
        var service = MakeService<Velmora.UI.UI_Toast_Manager>();
        foreach (bool isBlocking in _isBlocking) service.Activate_WithContent_Func("toast", null, isBlocking);
        // Copied out first, since dataList shrinks with each end and its indices would shift.
        var toasts = service.dataList.Select(d => d.toastClass).ToArray();
        // One blocking toast is enough to raise the dim, wherever it stands in the show order.
        Assert.Equal(_isBlocking.Contains(true), service.touchBlockObj!.ActiveSelf);

        for (int i = 0; i < _endOrder.Length; i++)
        {
            toasts[_endOrder[i]].CallAni_Close_Func();
            Assert.Equal(_isDimAfter[i], service.touchBlockObj.ActiveSelf);
        }
    }

    [Fact]
    public void Asking_the_dim_off_keeps_it_for_a_blocking_toast_unless_forced()
    {
        var service = MakeService<Velmora.UI.UI_Toast_Manager>();
        service.Activate_WithContent_Func("toast", null, true);

        // The first argument asks for on or off, the second forces it; unforced, a listed blocking
        // toast wins.
        service.OnDim_Func(false, false);
        Assert.True(service.touchBlockObj!.ActiveSelf);
        service.OnDim_Func(false, true);
        Assert.False(service.touchBlockObj.ActiveSelf);
    }

    [Fact]
    public void A_blocking_toast_keeps_taps_from_the_screen_below_until_it_ends()
    {
        // Taps need the whole input chain: a camera, a canvas with a raycaster, and an event
        // system.
        new SceneObject("Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        var canvas = new SceneObject("Canvas", new RectTransform());
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasRaycaster>();
        new SceneObject("EventSystem").AddComponent<Platform.EventSystem>();
        var buttonObj = new SceneObject("Button", new RectTransform(), canvas.Transform);
        ((RectTransform)buttonObj.Transform).StretchToParent();
        buttonObj.AddComponent<Image>();
        int clicks = 0;
        buttonObj.AddComponent<Button>().OnClick.Add(() => clicks++);
        var service = MakeService<Velmora.UI.UI_Toast_Manager>();
        // The service joins the canvas after the button, so its full-screen dim lies above the
        // button and takes the tap first.
        service.Transform.SetParent(canvas.Transform, false);
        ((RectTransform)service.Transform).StretchToParent();
        var centre = new Vector2(host.Engine.Screen.Width / 2f, host.Engine.Screen.Height / 2f);
        // Press and release fall on separate frames, so that the event system sees the pointer go
        // down and then up, which makes a click.
        void Tap()
        {
            host.SetPointer(centre, true);
            host.RunFrame();
            host.SetPointer(centre, false);
            host.RunFrame();
        }

        service.Activate_WithContent_Func("wait", null, true);
        // The tap takes two frames, well within the toast's 30, so the dim is still up.
        Tap();
        Assert.Equal(0, clicks);
        Assert.True(host.RunUntil(() => service.dataList.Count == 0, 60));
        // The same tap now reaches the button, which shows that the dim alone had held it back.
        Tap();
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Ending_every_toast_at_once_returns_them_without_callbacks_and_lifts_the_dim()
    {
        var service = MakeService<Velmora.UI.UI_Toast_Manager>();
        int callbacks = 0;
        service.Activate_WithContent_Func("a", () => callbacks++, true);
        service.Activate_WithContent_Func("b", () => callbacks++);
        // Kept aside because the list is emptied below, and the elements are still to be checked.
        var toasts = service.dataList.Select(d => d.toastClass).ToArray();

        service.RemoveElemAll_Func();

        Assert.Empty(service.dataList);
        Assert.Equal(0, callbacks);
        Assert.All(toasts, t => Assert.False(t.groupObj!.ActiveSelf));
        Assert.All(toasts, t => Assert.NotSame(service.elemGroupTrf, t.Transform.Parent));
        Assert.False(service.touchBlockObj!.ActiveSelf);
        // Twice the clip's length: a clip still running would reach its closing event and call
        // back.
        host.RunFrames(60);
        Assert.Equal(0, callbacks);
    }

    /// <summary>
    /// The same key is tried on both services because the wording belongs to the service: AdsFail
    /// gives a short text on the framework's and a longer one on the game's.
    /// </summary>
    [Theory]
    [InlineData(false, ToastKey.AdsFail, "Ad failed...")]
    [InlineData(true, ToastKey.AdsFail, "The ad could not be shown. Please try again later.")]
    [InlineData(true, ToastKey.SameLangTypeSelected, "That language is already selected.")]
    [InlineData(false, ToastKey.SameLangTypeSelected, "You chose the same language.")]
    [InlineData(true, "adsfail", "")]
    // The framework's service names its default keys, the game's its own; a key of neither shows nothing.
    public void A_framework_toast_shows_the_text_of_the_service_key(bool _isGame, string _toastKey, string _text)
    {
        // The expected texts are English, so the language is chosen before the localisation
        // service starts.
        Velmora.FrameWork.LocalizeSystem_Manager.UserLanguage = new Velmora.Tests.Framework.Localize.FakeUserLanguage(Velmora.FrameWork.LanguageCodeTable.English);
        new SceneObject("Localize").AddComponent<global::LocalizeSystem_Manager>().Init_Func(0);
        Velmora.UI.UI_Toast_Manager service = _isGame ? MakeService<global::UI_Toast_Manager>() : MakeService<Velmora.UI.UI_Toast_Manager>();

        service.Activate_LibraryToast_Func(_toastKey, null, false);

        Assert.Equal(_text, Toast(service, 0).contentText!.Text);
    }

    [Fact]
    public void A_toast_from_a_localisation_key_shows_the_current_language_text()
    {
        Velmora.FrameWork.LocalizeSystem_Manager.UserLanguage = new Velmora.Tests.Framework.Localize.FakeUserLanguage(Velmora.FrameWork.LanguageCodeTable.Korean);
        new SceneObject("Localize").AddComponent<global::LocalizeSystem_Manager>().Init_Func(0);
        var service = MakeService<global::UI_Toast_Manager>();

        service.Activate_WithLcz_Func("Lo_Common_Confirm", null, false);
        service.Activate_WithLcz_Func("Lo_Missing", null, false);
        service.Activate_LibraryToast_Func(ToastKey.BtnContinuousAlarm, null, false);

        // A localisation key without an entry is shown as it stands, unlike an unknown library
        // key, which gives an empty text.
        Assert.Equal(["확인", "Lo_Missing", "버튼을 꾹 누르고 있으면 계속 적용됩니다."], service.dataList.Select(d => d.toastClass.contentText!.Text));
    }

    [Fact]
    public void Without_the_table_database_a_toast_is_zero_wide()
    {
        // Undoes the constructor's binding; the empty resource scope then leaves no tables to
        // load.
        Velmora.FrameWork.DataBase_Manager.ResetForTests();
        using var empty = new ResourceScope();
        var service = MakeService<Velmora.UI.UI_Toast_Manager>();

        service.Activate_WithContent_Func("narrow", null);

        Assert.Equal(0f, ((RectTransform)Toast(service, 0).Transform).SizeDelta.X);
    }
    [Fact]
    public void The_shipped_toast_made_by_the_pooling_service_fades_in_shows_its_text_and_ends_by_itself()
    {
        host.Engine.Templates.Register(UI_Toast_Script.TemplateNameStr, UI_Toast_Script.BuildTemplate_Func);
        var shippedPooling = new SceneObject("ShippedPooling").AddComponent<global::PoolingSystem_Manager>();
        // This pool is described by data and filled by Init_Func, unlike the constructor's, which
        // is generated by hand; a load count of 1 gives one element in advance.
        shippedPooling.baseToastData = new Velmora.FrameWork.BasePoolingData<UI_BaseToast_Script> { basePooler = UI_Toast_Script.TemplateNameStr, loadCount = 1 };
        shippedPooling.Init_Func(0);
        Assert.Equal(1, shippedPooling.GetTotalLoadedPoolerNum_Func(UI_BaseToast_Script.PoolingKeyStr));
        var service = MakeService<global::UI_Toast_Manager>();
        bool isEnded = false;

        service.Activate_WithContent_Func("Saved", () => isEnded = true, true);

        var toast = Assert.IsType<UI_Toast_Script>(Toast(service, 0));
        Assert.Equal("Saved", toast.contentText!.Text);
        // BuildToast adds no CanvasGroup, so finding one points to an element from the shipped
        // template.
        var group = toast.GetComponent<CanvasGroup>()!;
        // No frame has run yet, so the fade still stands at its start.
        Assert.Equal(0f, group.Alpha, 3);
        host.RunFrames(30);
        Assert.Equal(1f, group.Alpha, 3);
        // After half a second the shipped toast is fully visible and still up, so it outlasts the
        // test clip.
        Assert.False(isEnded);
        Assert.True(host.RunUntil(() => isEnded, 200));
        Assert.Empty(service.dataList);
        Assert.False(service.touchBlockObj!.ActiveSelf);
        Assert.False(toast.groupObj!.ActiveSelf);
    }
}
