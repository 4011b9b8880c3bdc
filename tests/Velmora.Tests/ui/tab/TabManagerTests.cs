/*
 * Checks how a TabManager starts, opens, switches and closes its tabs. Bar makes one page and one
 * button for each tab and initialises the manager; pages and buttons write to one shared trace, so
 * the tests can check the order of calls across both. Presses go through the button's
 * CallBtn_Func, and IsOpen reads the page's own state. Tests that look at a later action clear the
 * trace after start-up.
 */
using Platform;
using Velmora.UI.Tab;

namespace Velmora.Tests.UI;

public sealed class TabManagerTests : IDisposable
{
    /// <summary>
    /// None has no container in these tests, which makes it the value for failed lookups.
    /// </summary>
    public enum Tab { None, A = 10, B = 20, C = 30 }

    readonly HeadlessHost host = new();
    readonly List<string> trace = new();

    public void Dispose() => host.Dispose();

    /// <summary>A page that notes its start-up layers, openings and closings.</summary>
    sealed class TracePage : UI_TabContents_Script<Tab>
    {
        public Tab tab;
        /// <summary>
        /// Filled in by Container; it has to be set before the manager's Init_Func, which already
        /// causes entries.
        /// </summary>
        public List<string> trace = null!;
        public string name = "";

        public override Tab GetTabType => tab;

        public override void Init_Func(int _layer)
        {
            trace.Add($"{name}.init{_layer}");
            base.Init_Func(_layer);
        }

        public override void Activate_Func()
        {
            trace.Add($"{name}.open");
            base.Activate_Func();
        }

        public override void Deactivate_Func()
        {
            trace.Add($"{name}.close");
            base.Deactivate_Func();
        }
    }

    /// <summary>A tab button that notes its looks: "!" at once, "~" animated.</summary>
    sealed class TraceBtn : UI_TabBtn_Script<Tab>
    {
        public List<string> trace = null!;
        public string name = "";

        public override void Activate_Func(bool _isImmediatly)
        {
            trace.Add($"{name}.on{(_isImmediatly ? "!" : "~")}");
            base.Activate_Func(_isImmediatly);
        }

        public override void Deactivate_Func(bool _isInit, bool _isImmediately)
        {
            // Start-up and a later immediate change give the same "!", so the trace does not tell
            // them apart.
            trace.Add($"{name}.off{(_isInit || _isImmediately ? "!" : "~")}");
            base.Deactivate_Func(_isInit, _isImmediately);
        }
    }

    TabContainer<Tab> Container(string _name, Tab _tab)
    {
        var obj = new SceneObject("Tab_" + _name);
        var page = obj.AddComponent<TracePage>();
        page.tab = _tab;
        page.trace = trace;
        page.name = _name;
        page.groupObj = new SceneObject("Group", parent: obj.Transform);
        // The button is not told its tab here; once the manager's Init_Func has run, it reports
        // the tab through GetTabType.
        var btn = new SceneObject("Btn_" + _name).AddComponent<TraceBtn>();
        btn.trace = trace;
        btn.name = _name;
        return new TabContainer<Tab> { tabClass = page, tabBtnClass = btn };
    }

    TabManager<Tab> Bar(params (string Name, Tab Tab)[] _tabs)
    {
        var bar = new TabManager<Tab>
        {
            tabContainerClassArr = _tabs.Select(t => Container(t.Name, t.Tab)).ToArray(),
            defaultType = Tab.A,
            tabManagerObj = new SceneObject("Bar"),
        };
        bar.Init_Func();
        return bar;
    }

    TabManager<Tab> ThreeTabs() => Bar(("A", Tab.A), ("B", Tab.B), ("C", Tab.C));

    static void Press(TabManager<Tab> _bar, Tab _tab) => _bar.GetTabClass(_tab)!.GetTabBtnClass!.CallBtn_Func();

    static bool IsOpen(TabManager<Tab> _bar, Tab _tab) => _bar.GetTabClass(_tab)!.GetTabClass!.IsActivate;

    [Fact]
    public void Start_up_initialises_every_tab_closed_and_hides_the_bar()
    {
        var bar = ThreeTabs();

        // One tab goes through its three layers and has its button switched off before the next
        // begins. The pages' Deactivate_Func is not called, so "close" is absent.
        Assert.Equal(["A.init0", "A.init1", "A.init2", "A.off!", "B.init0", "B.init1", "B.init2", "B.off!",
            "C.init0", "C.init1", "C.init2", "C.off!"], trace);
        Assert.False(bar.tabManagerObj!.ActiveSelf);
        Assert.False(bar.tabWhichOneClass.IsHave);
        Assert.Equal(Tab.B, bar.GetTabClass(Tab.B)!.GetTabBtnClass!.GetTabType);
        Assert.Null(bar.GetTabClass(Tab.None));
    }

    /// <summary>
    /// Opening again closes the other tabs first and shows A at once, while a press animates both
    /// buttons. Pressing the open tab does nothing, so the second press of B leaves no entry.
    /// </summary>
    [Theory]
    [InlineData("open", "B.close B.off! C.close C.off! A.open A.on!", "A")]
    [InlineData("press B", "A.close A.off~ B.open B.on~", "B")]
    [InlineData("press B twice", "A.close A.off~ B.open B.on~", "B")]
    [InlineData("press A", "", "A")]
    [InlineData("close", "A.close A.off~", "")]
    public void With_tab_A_open(string _action, string _trace, string _open)
    {
        var bar = ThreeTabs();
        bar.Activate_Func();
        Assert.True(IsOpen(bar, Tab.A));
        trace.Clear();

        switch (_action)
        {
            case "open": bar.Activate_Func(); break;
            case "press B": Press(bar, Tab.B); break;
            case "press B twice": Press(bar, Tab.B); Press(bar, Tab.B); break;
            case "press A": Press(bar, Tab.A); break;
            case "close": bar.Deactivate_Func(false); break;
        }

        Assert.Equal(_trace, string.Join(' ', trace));
        // Joins the open tabs into one string, so "B" also proves that A and C are closed.
        Assert.Equal(_open, string.Concat(new[] { Tab.A, Tab.B, Tab.C }.Where(t => IsOpen(bar, t)).Select(t => t.ToString())));
        Assert.Equal(_open != "", bar.tabManagerObj!.ActiveSelf);
        Assert.Equal(_open != "", bar.tabWhichOneClass.IsHave);
    }

    [Fact]
    public void Of_two_containers_of_one_type_both_start_and_the_first_is_reached()
    {
        var bar = Bar(("A", Tab.A), ("A2", Tab.A));

        Assert.Contains("A2.init2", trace);
        Assert.Equal("Tab_A", bar.GetTabClass(Tab.A)!.GetTabClass!.SceneObject.Name);

        trace.Clear();
        bar.Activate_Func();
        // A2 shares the type and is neither opened nor closed.
        Assert.Equal(["A.open", "A.on!"], trace);
    }

    [Fact]
    public void A_default_tab_without_container_is_a_clear_error()
    {
        var bar = ThreeTabs();
        // The missing tab is noticed on opening, not when the field is set, and the message names
        // it.
        bar.defaultType = Tab.None;

        var e = Assert.Throws<InvalidOperationException>(bar.Activate_Func);
        Assert.Contains("None", e.Message);
    }
}
