namespace Velmora.UI.Tab;

/// <summary>The page of one tab: a panel that names its tab type.</summary>
public abstract class UI_TabContents_Script<TabType> : UI_Script where TabType : struct, Enum
{
    /// <summary>The bar the page belongs to; the using screen sets it when the page needs it.</summary>
    public TabManager<TabType>? tabContainer;

    public abstract TabType GetTabType { get; }
}
