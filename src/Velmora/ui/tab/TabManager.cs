using Platform;
using Velmora.WhichOneSystem;

namespace Velmora.UI.Tab;

/// <summary>
/// A tab bar over an enumeration of tab types: one container (page and button) per tab, exactly one open at a
/// time. Opening the bar opens its default tab and closes the others; pressing a tab button closes the open
/// tab and opens the pressed one; pressing the open tab again keeps it open. The owning panel calls
/// <see cref="Init_Func"/> once at its start-up.
/// </summary>
public class TabManager<TabType> where TabType : struct, Enum
{
    /// <summary>The one-of-many selector over the containers, which can also take a tab directly.</summary>
    public sealed class TabWhichOne : WhichOne<TabContainer<TabType>>
    {
        /// <summary>Holds the container without telling a former selection, and opens it.</summary>
        public void Activate_Func(TabContainer<TabType> _tabContainer, bool _isImmediatly = true)
        {
            whichOne = _tabContainer;
            _tabContainer.Activate_Func(_isImmediatly);
        }
    }

    public TabWhichOne tabWhichOneClass = new();
    public Dictionary<TabType, TabContainer<TabType>> tabClassDic = new();
    /// <summary>The containers in bar order.</summary>
    public TabContainer<TabType>[] tabContainerClassArr = [];
    public TabType defaultType;
    /// <summary>The bar's object, shown while the bar is open; optional.</summary>
    public SceneObject? tabManagerObj;

    public TabContainer<TabType>[] GetTabContainerClassArr => tabContainerClassArr;

    /// <summary>Whether the default tab opens with its animation when the bar opens.</summary>
    public virtual bool IsAniWhenActivate => false;

    /// <summary>Whether the other tabs close with their animation when the bar opens.</summary>
    public virtual bool IsAniWhenDeactivate => false;

    /// <summary>
    /// Registers every container under its tab type (the first of a type wins the lookup), initialises every
    /// container, and leaves the bar closed.
    /// </summary>
    public void Init_Func()
    {
        tabWhichOneClass = new TabWhichOne();
        tabClassDic = new Dictionary<TabType, TabContainer<TabType>>();
        foreach (var container in tabContainerClassArr)
        {
            tabClassDic.TryAdd(container.GetTabType, container);
            container.Init_Func(this);
        }
        Deactivate_Func(false);
    }

    /// <summary>Shows the bar, closes every other tab and opens the default one directly.</summary>
    public virtual void Activate_Func()
    {
        tabManagerObj?.SetActive(true);
        if (!tabClassDic.TryGetValue(defaultType, out var defaultContainer))
            throw new InvalidOperationException($"TabManager<{typeof(TabType).Name}>: the default tab {defaultType} has no container");
        foreach (var container in tabClassDic.Values)
            if (container != defaultContainer) container.Deactivate_Func(false, !IsAniWhenDeactivate);
        tabWhichOneClass.Activate_Func(defaultContainer, !IsAniWhenActivate);
    }

    /// <summary>Selects the button's tab; the open tab pressed again stays open unless told to cancel.</summary>
    public virtual void OnSelect_Func(UI_TabBtn_Script<TabType> _tabBtnClass, bool _isCancelWhenTwiceSelected)
    {
        if (GetTabClass(_tabBtnClass.GetTabType) is { } container)
            tabWhichOneClass.Selected_Func(container, _isCancelWhenTwiceSelected);
    }

    /// <summary>Closes the open tab with its animation and hides the bar.</summary>
    public virtual void Deactivate_Func(bool _isInit)
    {
        tabWhichOneClass.SelectCancel_Func();
        tabManagerObj?.SetActive(false);
    }

    /// <summary>The container of the tab type; none when the bar has no such tab.</summary>
    public TabContainer<TabType>? GetTabClass(TabType _tabType) => tabClassDic.GetValueOrDefault(_tabType);
}
