/*
 * Checks the life of a window reached through a static Instance: made from its template on first
 * read, destroyed after closing, at once or after a delay, and made anew by a later read. The
 * static Init_Func must supply the template name and parent before Instance is read. The trace and
 * the delay are static too, so the constructor resets them before each test.
 */
using Platform;

namespace Velmora.Tests.UI;

public sealed class SingletonWindowTests : IDisposable
{
    const string TemplateStr = "Window_Test";
    const float Delay = 0.5f;

    readonly HeadlessHost host = new();
    readonly RectTransform root;
    static readonly List<string> trace = new();

    /// <summary>A window that notes its start-up layers; the delay is set per test.</summary>
    public sealed class TestWindow : UI_Singleton_Script<TestWindow>
    {
        /// <summary>
        /// Static because the template makes the window, so a test has no instance to set it on
        /// beforehand.
        /// </summary>
        public static float delay;

        public override float GetDestroyDelayTime => delay;

        public override void Init_Func(int _layer)
        {
            trace.Add($"init{_layer}");
            base.Init_Func(_layer);
        }
    }

    public SingletonWindowTests()
    {
        trace.Clear();
        TestWindow.delay = 0f;
        root = (RectTransform)new SceneObject("UiRoot", new RectTransform()).Transform;
        host.Engine.Templates.Register(TemplateStr, parent =>
        {
            var obj = new SceneObject(TemplateStr, new RectTransform(), parent);
            obj.AddComponent<TestWindow>().groupObj = new SceneObject("Group", parent: obj.Transform);
            return obj;
        });
        // This is the static overload taking the template and parent, not the layered start-up
        // method.
        TestWindow.Init_Func(TemplateStr, root);
        host.RunFrame();
    }

    public void Dispose() => host.Dispose();

    static void Close(TestWindow _window) => _window.Deactivate_Func();

    [Fact]
    public void With_no_delay_closing_destroys_the_window_and_the_next_read_makes_a_fresh_one()
    {
        var first = TestWindow.Instance;
        Assert.Same(root, first.Transform.Parent);
        Assert.Same(first, TestWindow.Instance);
        // The repeated reads added nothing: start-up ran once, through layers 0, 1 and 2.
        Assert.Equal(["init0", "init1", "init2"], trace);
        first.Activate_Func();

        Close(first);
        host.RunFrame();

        Assert.True(first.SceneObject.IsDestroyed);
        var second = TestWindow.Instance;
        Assert.NotSame(first, second);
        Assert.Equal(["init0", "init1", "init2", "init0", "init1", "init2"], trace);
    }

    [Fact]
    public void Reopening_within_the_delay_keeps_the_window_and_after_the_delay_it_is_gone()
    {
        TestWindow.delay = Delay;
        var window = TestWindow.Instance;
        window.Activate_Func();
        Close(window);
        // Ten frames are a third of the delay's 30, so the destruction is still pending when the
        // window reopens.
        host.RunFrames(10);

        window.Activate_Func();
        // Runs well past the first deadline; a countdown that survived reopening would destroy the
        // window here.
        host.RunFrames(60);
        Assert.False(window.SceneObject.IsDestroyed);
        Assert.Same(window, TestWindow.Instance);

        Close(window);
        host.RunFrames(29);
        Assert.False(window.SceneObject.IsDestroyed);
        host.RunFrames(3);
        Assert.True(window.SceneObject.IsDestroyed);
    }

    [Fact]
    public void Initialising_again_stops_a_pending_destruction_so_it_spares_the_next_window()
    {
        TestWindow.delay = Delay;
        var first = TestWindow.Instance;
        first.Activate_Func();
        Close(first);

        TestWindow.Init_Func(TemplateStr, root);
        // The window is removed by hand, since its own countdown was stopped above.
        first.SceneObject.Destroy();
        host.RunFrame();
        var second = TestWindow.Instance;
        // Outlasts the old delay, which would have struck the second window had it still been
        // running.
        host.RunFrames(60);

        Assert.False(second.SceneObject.IsDestroyed);
        Assert.Same(second, TestWindow.Instance);
        Assert.False(UI_Singleton_Script<TestWindow>.StaticCorData.IsActivate);
    }

    [Fact]
    public void Reading_the_window_before_its_template_is_given_is_a_clear_error()
    {
        var e = Assert.Throws<InvalidOperationException>(() => UnsetWindow.Instance);
        Assert.Contains("Init_Func", e.Message);
    }

    /// <summary>
    /// Statics of a generic class are separate for each type argument, so TestWindow's set-up
    /// leaves this window without a template.
    /// </summary>
    public sealed class UnsetWindow : UI_Singleton_Script<UnsetWindow> { }
}
