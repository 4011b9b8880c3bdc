/*
 * Checks the main canvas manager on a headless engine: its two static instances, the blocking of
 * pointer input by callers, the choice of the scaler's match value and the run of its initialiser
 * list. MakeCanvas wires a manager by hand and, unless told otherwise, takes it through Init_Func
 * for layers 0 to 2. The tests then call the manager directly, and let the host run frames where a
 * tap or a window resize has to be noticed.
 */
using Platform;
using Velmora.FrameWork;
using Velmora.UI;
using static Velmora.UI.UI_MainCanvas_Manager;

namespace Velmora.Tests.UI;

public sealed class MainCanvasTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose()
    {
        // xUnit makes a new object for each test, but the manager's static instances outlive it;
        // without this reset the next test would start with this one's manager still registered.
        UI_MainCanvs_Manager.ResetForTests();
        host.Dispose();
    }

    /// <summary>
    /// A plain class, not a record, so two callers with the same key stay different objects; the
    /// test of release by identity relies on that.
    /// </summary>
    sealed class Caller(string _key) : ICanvasRaycastController
    {
        public string GetCallerKey => _key;
    }

    sealed class Initializer(string _name, List<string> _trace) : GameSystem_Manager.IInitializer
    {
        public void Init_Func(int _layer) => _trace.Add($"{_name} {_layer}");
    }

    /// <summary>
    /// The match starts at 0.5, which cannot be mistaken for the 0 or 1 the manager picks, so a
    /// test can see whether it has been worked out yet. Pass false for _isStarted to step through
    /// the layers by hand or to fill initializeDataArr first.
    /// </summary>
    UI_MainCanvs_Manager MakeCanvas(OrientationType _orientation = OrientationType.Portrait, bool _isStarted = true)
    {
        var obj = new SceneObject("MainCanvas", new RectTransform());
        var manager = obj.AddComponent<UI_MainCanvs_Manager>();
        manager.mainCanvas = obj.AddComponent<Canvas>();
        manager.canvasScaler = obj.AddComponent<CanvasScaler>();
        manager.graphicRaycaster = obj.AddComponent<CanvasRaycaster>();
        manager.eventSystem = new SceneObject("EventSystem").AddComponent<Platform.EventSystem>();
        manager.orientationType = _orientation;
        manager.canvasScaler.MatchWidthOrHeight = 0.5f;
        if (_isStarted)
            for (int layer = 0; layer <= 2; layer++) manager.Init_Func(layer);
        return manager;
    }

    [Fact]
    public void Start_up_sets_both_instances_and_leaves_input_on()
    {
        var manager = MakeCanvas();

        Assert.Same(manager, UI_MainCanvs_Manager.Instance);
        Assert.Same(manager, UI_MainCanvas_Manager.Instance);
        Assert.True(manager.graphicRaycaster!.Enabled);
        Assert.Empty(manager.iCanvasRaycastControllerList);
    }

    [Fact]
    public void Input_stays_off_until_every_blocking_caller_has_let_go_whatever_the_order()
    {
        var manager = MakeCanvas();
        var loading = new Caller("UI_Loading_Script");
        var popup = new Caller("UI_Loading_Script");
        var throbber = new Caller("UI_Loading_Throbber_Script");

        manager.OffRaycast_Func(loading);
        manager.OffRaycast_Func(popup);
        manager.OffRaycast_Func(throbber);
        Assert.False(manager.graphicRaycaster!.Enabled);

        // Callers are told apart by identity: the first of two with one key lets go of its own block only.
        manager.OnRaycast_Func(popup);
        Assert.False(manager.graphicRaycaster.Enabled);
        manager.OnRaycast_Func(throbber);
        Assert.False(manager.graphicRaycaster.Enabled);
        manager.OnRaycast_Func(loading);
        Assert.True(manager.graphicRaycaster.Enabled);
    }

    [Fact]
    public void A_caller_that_blocks_twice_is_listed_once_and_one_release_brings_input_back()
    {
        var manager = MakeCanvas();
        var caller = new Caller("Popup");

        // Blocks are not counted per caller: if they were, the single release below would leave
        // input off.
        manager.OffRaycast_Func(caller);
        manager.OffRaycast_Func(caller);
        Assert.Single(manager.iCanvasRaycastControllerList);
        manager.OnRaycast_Func(caller);

        Assert.True(manager.graphicRaycaster!.Enabled);
    }

    [Fact]
    public void A_release_by_a_caller_that_never_blocked_turns_input_on_only_when_no_one_blocks()
    {
        var manager = MakeCanvas();
        var blocker = new Caller("Blocker");
        // This switches input off without listing a blocker, so the stranger's release finds an
        // empty list and turns input on. Once Blocker is listed, the same kind of release changes
        // nothing.
        manager.SetRaycastState_Func(false);

        manager.OnRaycast_Func(new Caller("Stranger"));
        Assert.True(manager.graphicRaycaster!.Enabled);

        manager.OffRaycast_Func(blocker);
        manager.OnRaycast_Func(new Caller("Stranger"));
        Assert.False(manager.graphicRaycaster.Enabled);
    }

    [Fact]
    public void A_blocked_canvas_lets_no_pointer_event_reach_its_buttons()
    {
        new SceneObject("Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        var manager = MakeCanvas();
        var buttonObj = new SceneObject("Button", new RectTransform(), manager.Transform);
        ((RectTransform)buttonObj.Transform).StretchToParent();
        buttonObj.AddComponent<Image>();
        int clicks = 0;
        buttonObj.AddComponent<Button>().OnClick.Add(() => clicks++);
        var centre = new System.Numerics.Vector2(host.Engine.Screen.Width / 2f, host.Engine.Screen.Height / 2f);
        // The button fills the canvas, so the screen's centre hits it. Press and release each get
        // a frame of their own, so that both states are met.
        void Tap()
        {
            host.SetPointer(centre, true);
            host.RunFrame();
            host.SetPointer(centre, false);
            host.RunFrame();
        }
        var caller = new Caller("Loading");

        host.RunFrame();
        manager.OffRaycast_Func(caller);
        Tap();
        Assert.Equal(0, clicks);
        // The same tap at the same spot now counts exactly once, which shows that the earlier miss
        // came from the block and not from the layout, and that the blocked tap was not kept for
        // later.
        manager.OnRaycast_Func(caller);
        Tap();
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// Width over height decides. In portrait 1080/2400 = 0.45 gives 0, while 1080/2280 = 0.474 and
    /// 1536/2048 = 0.75 give 1. In landscape 1.78 gives 0 and 2.22 gives 1. With None, the size
    /// that gave 0 in portrait gives 1.
    /// </summary>
    [Theory]
    [InlineData(OrientationType.Portrait, 1080, 2400, 0f)]
    [InlineData(OrientationType.Portrait, 1080, 2280, 1f)]
    [InlineData(OrientationType.Portrait, 1536, 2048, 1f)]
    [InlineData(OrientationType.Landscape, 1920, 1080, 0f)]
    [InlineData(OrientationType.Landscape, 2400, 1080, 1f)]
    [InlineData(OrientationType.None, 1080, 2400, 1f)]
    public void The_match_follows_the_screen_against_the_design_resolution(OrientationType _orientation, int _width, int _height, float _match)
    {
        // The resize comes first because MakeCanvas already works out the match in its layer 2
        // call.
        host.Resize(_width, _height);

        var manager = MakeCanvas(_orientation);

        Assert.Equal(_match, manager.canvasScaler!.MatchWidthOrHeight);
    }

    [Fact]
    public void The_match_is_worked_out_at_layer_2_and_again_after_every_window_resize()
    {
        host.Resize(1080, 2400);
        var manager = MakeCanvas(_isStarted: false);
        manager.Init_Func(0);
        manager.Init_Func(1);
        // The frame shows that an ordinary update does not set the match either before layer 2 has
        // run.
        host.RunFrame();
        Assert.Equal(0.5f, manager.canvasScaler!.MatchWidthOrHeight);
        manager.Init_Func(2);
        Assert.Equal(0f, manager.canvasScaler.MatchWidthOrHeight);

        host.Resize(1536, 2048);
        // A resize shows in the match once a frame has run: 1536/2048 = 0.75 moves it to 1, then
        // 540/1280 = 0.42 moves it back to 0.
        host.RunFrame();
        Assert.Equal(1f, manager.canvasScaler.MatchWidthOrHeight);
        host.Resize(540, 1280);
        host.RunFrame();
        Assert.Equal(0f, manager.canvasScaler.MatchWidthOrHeight);
    }

    [Fact]
    public void The_initialiser_list_runs_in_its_order_after_the_manager_at_every_layer_skipping_empty_entries()
    {
        var trace = new List<string>();
        var manager = MakeCanvas(_isStarted: false);
        // B stands before A, so a run in name order would fail, and the empty entry between them
        // must neither throw nor stop the one after it.
        manager.initializeDataArr =
        [
            new GameSystem_Manager.InitializeData(new Initializer("B", trace)),
            new GameSystem_Manager.InitializeData(),
            new GameSystem_Manager.InitializeData(new Initializer("A", trace)),
        ];
        manager.initializeDataArr[0].typeNameStr = "B";

        for (int layer = 0; layer <= 2; layer++)
        {
            manager.Init_Func(layer);
            if (layer == 0) Assert.Same(manager, UI_MainCanvas_Manager.Instance);
        }

        Assert.Equal(["B 0", "A 0", "B 1", "A 1", "B 2", "A 2"], trace);
    }
}
