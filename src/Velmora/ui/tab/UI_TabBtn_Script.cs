using Platform;

namespace Velmora.UI.Tab;

/// <summary>
/// The button of one tab: shows the selected and unselected looks of its button and asks its bar to select
/// its tab when pressed (<see cref="CallBtn_Func"/> is bound to the button's click).
/// </summary>
public class UI_TabBtn_Script<TabType> : Component where TabType : struct, Enum
{
    /// <summary>The button whose selected and unselected looks this shows; optional.</summary>
    public UI_BaseButton_Script? baseBtnClass;
    public TabManager<TabType>? tabContainer;
    public TabType tabType;

    public TabType GetTabType => tabType;

    /// <summary>Takes its bar and tab type and shows the unselected look at once.</summary>
    public virtual void Init_Func(TabManager<TabType> _tabManager, TabType _tabType)
    {
        tabContainer = _tabManager;
        tabType = _tabType;
        Deactivate_Func(true, true);
    }

    public virtual void Activate_Func(bool _isImmediatly) => baseBtnClass?.OnBtnState_Func(true, _isImmediatly, 0f);

    public virtual void OnBtn_Func() => tabContainer?.OnSelect_Func(this, false);

    public virtual void Deactivate_Func(bool _isInit, bool _isImmediately) =>
        baseBtnClass?.OnBtnState_Func(false, _isInit || _isImmediately, 0f);

    public void CallBtn_Func() => OnBtn_Func();
}
