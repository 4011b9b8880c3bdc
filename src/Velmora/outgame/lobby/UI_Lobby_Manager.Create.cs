using System.Numerics;
using Platform;
using Velmora.UI;
using Velmora.UI.Tab;

// The lobby panel built in code: the pages over the screen, the bar of bottom tabs along the bottom edge and the
// options button in the top corner.
public sealed partial class UI_Lobby_Manager
{
    public const string NameStr = "UI_Lobby";
    /// <summary>The bar's order, which is also the order of the unlock walks.</summary>
    static readonly OutgameTabType[] TabOrderArr =
        [OutgameTabType.Shop, OutgameTabType.Hero, OutgameTabType.Battle, OutgameTabType.Stronghold, OutgameTabType.Warehouse];
    const float TabBarHeight = 250f;
    static readonly Vector2 TabBtnSize = new(216f, 250f);
    static readonly Vector2 TabIconSize = new(130f, 130f);
    static readonly Color TabLabelColor = Color.White;

    /// <summary>
    /// The panel, closed, under the scene layer, with a page per tab made by <paramref name="_createPage"/> (none
    /// gives the tab an empty page), the options panel it opens and the resource bar it opens and closes with it.
    /// </summary>
    public static UI_Lobby_Manager Create_Func(Transform _sceneLayer, RectTransform _uiRootRtrf, UI_Option_Manager _optionPanel,
        UI_Resource_Manager? _resourceBar, Func<OutgameTabType, Transform, UI_LobbyTabContent_Script?> _createPage)
    {
        var root = UI_Builder.Stretched_Func(NameStr, _sceneLayer);
        var group = UI_Builder.Stretched_Func("Group", root.Transform);
        var lobby = new UI_Lobby_Manager { groupObj = group, uiRootRtrf = _uiRootRtrf, optionPanel = _optionPanel, resourceBar = _resourceBar };

        var pages = UI_Builder.Stretched_Func("Pages", group.Transform);
        var bar = UI_Builder.Rect_Func("BottomTabs", group.Transform, new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(0f, TabBarHeight));
        bar.AnchorMin = Vector2.Zero;
        bar.AnchorMax = new Vector2(1f, 0f);
        bar.Pivot = new Vector2(0.5f, 0f);
        UI_Builder.Sliced_Func(bar.SceneObject, UI_Builder.PanelSheetPathStr, "Panel_TabBar");

        var containers = new TabContainer<OutgameTabType>[TabOrderArr.Length];
        for (int i = 0; i < TabOrderArr.Length; i++)
        {
            var type = TabOrderArr[i];
            var page = _createPage(type, pages.Transform) ?? CreateEmptyPage_Func(type, pages.Transform);
            page.tabContainer = lobby.bottomTabManager;
            var at = new Vector2((i - (TabOrderArr.Length - 1) * 0.5f) * TabBtnSize.X, 0f);
            containers[i] = new TabContainer<OutgameTabType> { tabClass = page, tabBtnClass = CreateTabBtn_Func(type, bar, at) };
        }
        lobby.bottomTabManager.tabContainerClassArr = containers;

        var option = UI_Builder.Rect_Func("Option", group.Transform, new Vector2(1f, 1f), new Vector2(-140f, -250f), new Vector2(240f, 110f));
        UI_Builder.Button_Func(option, "Button_Neutral", "Lo_Ui_Options", lobby.CallBtn_Option_Func);
        root.AddComponent(lobby);
        return lobby;
    }

    static UI_LobbyTabContent_Script CreateEmptyPage_Func(OutgameTabType _tabType, Transform _parent)
    {
        var root = UI_Builder.Stretched_Func("Page_" + _tabType, _parent);
        var page = _tabType == OutgameTabType.Warehouse
            ? (UI_LobbyTabContent_Script)new UI_LobbyTabContent_Warehouse_Script()
            : new UI_LobbyTabContent_Empty_Script { tabType = _tabType };
        page.groupObj = UI_Builder.Stretched_Func("Group", root.Transform);
        page.bgmType = new BgmType(BgmType.Lobby);
        root.AddComponent(page);
        return page;
    }

    // A tab button: its background swaps to the selected look, its icon springs on unlock, a red dot in the corner.
    static UI_BottomTabBtn_Script CreateTabBtn_Func(OutgameTabType _tabType, RectTransform _bar, Vector2 _at)
    {
        var rtrf = UI_Builder.Rect_Func("Tab_" + _tabType, _bar, new Vector2(0.5f, 0.5f), _at, TabBtnSize);
        var bg = UI_Builder.Stretched_Func(TabBgPathStr, rtrf);
        UI_Builder.Sliced_Func(bg, UI_Builder.ButtonSheetPathStr, "Tab_Normal").RaycastTarget = false;
        var icon = UI_Builder.Rect_Func(TabIconPathStr, rtrf, new Vector2(0.5f, 0.5f), new Vector2(0f, 30f), TabIconSize);
        var iconImg = icon.SceneObject.AddComponent<Image>();
        iconImg.RaycastTarget = false;
        var label = UI_Builder.Rect_Func("Label", rtrf, new Vector2(0.5f, 0f), new Vector2(0f, 45f), new Vector2(TabBtnSize.X, 60f));
        UI_Builder.LczText_Func(label.SceneObject, Extension_C.GetLczKey_Func(_tabType)!, 36, TabLabelColor);
        var redDot = UI_Builder.Rect_Func("RedDot", rtrf, new Vector2(1f, 1f), new Vector2(-40f, -40f), new Vector2(36f, 36f));
        var redDotImg = redDot.SceneObject.AddComponent<Image>();
        redDotImg.Color = Color.FromBytes(235, 60, 50);
        redDotImg.RaycastTarget = false;

        var touch = new SceneObject("Touch", new RectTransform(), rtrf).AddComponent<global::UI_Button_Script>();
        touch.Reset_Func(false);
        touch.sfxType = new Velmora.Sound.SfxType(-1);
        var btn = rtrf.SceneObject.AddComponent<UI_BottomTabBtn_Script>();
        btn.iconImg = iconImg;
        btn.redDotObj = redDot.SceneObject;
        btn.animator = CreateTabAnimator_Func(rtrf.SceneObject);
        touch.btnEvt.Add(btn.CallBtn_Func);
        return btn;
    }
}
