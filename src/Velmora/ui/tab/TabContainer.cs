using Velmora.WhichOneSystem;

namespace Velmora.UI.Tab;

/// <summary>One tab of a tab bar: its page and its button, selected and deselected together.</summary>
public class TabContainer<TabType> : IWhichOne where TabType : struct, Enum
{
    public UI_TabContents_Script<TabType>? tabClass;
    public UI_TabBtn_Script<TabType>? tabBtnClass;

    public UI_TabContents_Script<TabType>? GetTabClass => tabClass;
    public UI_TabBtn_Script<TabType>? GetTabBtnClass => tabBtnClass;

    /// <summary>The page's tab type; the enumeration's 0 value without a page.</summary>
    public TabType GetTabType => tabClass != null ? tabClass.GetTabType : default;

    /// <summary>Runs the page's three start-up layers (so it starts closed), then shows the button unselected.</summary>
    public void Init_Func(TabManager<TabType> _tabManager)
    {
        var page = tabClass ?? throw new InvalidOperationException($"TabContainer<{typeof(TabType).Name}>: a tab needs its page");
        for (int layer = 0; layer <= 2; layer++) page.Init_Func(layer);
        tabBtnClass?.Init_Func(_tabManager, page.GetTabType);
    }

    public void Activate_Func(bool _isImmediatly)
    {
        tabClass?.Activate_Func();
        tabBtnClass?.Activate_Func(_isImmediatly);
    }

    public void Deactivate_Func(bool _isInit, bool _isImmediately)
    {
        if (_isInit) return;
        tabClass?.Deactivate_Func();
        tabBtnClass?.Deactivate_Func(false, _isImmediately);
    }

    /// <summary>Selected anew: opens with animation; selected again: nothing.</summary>
    public virtual void Selected_Func(bool _repeat)
    {
        if (!_repeat) Activate_Func(false);
    }

    public virtual void SelectCancel_Func() => Deactivate_Func(false, false);
}
