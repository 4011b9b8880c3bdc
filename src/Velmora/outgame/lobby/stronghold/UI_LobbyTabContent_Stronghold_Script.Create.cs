/*
 * Builds the object tree of the stronghold page and hands the page the references its other
 * methods work on. Create_Func makes the page object first, because the layout reads its
 * empty-slot counts and the button calls its level-up method, and attaches it last, once its
 * references are set. The track is left without nodes: Activate_Func spawns them into the content
 * and sets its height. The node size and spacing given here also feed that height, the gauge's
 * fill and the scroll position, so layout and formulas must stay in step.
 */
using System.Numerics;
using Platform;
using Velmora.UI;

// The stronghold page as composed in code: the wall's health and the tower's attack along the top, the level
// track in a vertical scroll view with its gauge behind the nodes and the speech box beside them, and the
// level-up button above the bottom tabs.
public sealed partial class UI_LobbyTabContent_Stronghold_Script
{
    const string LvUpLczKey = "Lo_Ui_LevelUp";
    const float NodeSpacing = 24f, GaugeWidth = 36f;
    static readonly Vector2 ViewSize = new(760f, 1040f), ChatBoxSize = new(330f, 170f);
    static readonly Color ValueColor = new(1f, 0.85f, 0.41f, 1f), GaugeBackColor = new(0f, 0f, 0f, 0.45f), GaugeFillColor = new(0.3f, 0.72f, 0.32f, 1f);

    /// <summary>The closed stronghold page stretched over the parent; its start-up layers are run by its tab bar.</summary>
    public static UI_LobbyTabContent_Stronghold_Script Create_Func(Transform _parent, UI_Resource_Manager? _resourceBar)
    {
        var root = UI_Builder.Stretched_Func(nameof(UI_LobbyTabContent_Stronghold_Script), _parent);
        var group = UI_Builder.Stretched_Func("Group", root.Transform);
        var page = new UI_LobbyTabContent_Stronghold_Script { groupObj = group, resourceBar = _resourceBar };

        var stats = UI_Builder.Rect_Func("Stats", group.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -290f), new Vector2(860f, 110f));
        UI_Builder.Sliced_Func(stats.SceneObject, UI_Builder.PanelSheetPathStr, "Panel_Dark").RaycastTarget = false;
        page.wallHpText = Stat_Func(stats, "WallHp", 0.25f, "Icon_Stronghold");
        page.towerAtkText = Stat_Func(stats, "TowerAtk", 0.75f, "Icon_Battle");

        var view = UI_Builder.Rect_Func("Track", group.Transform, new Vector2(0.5f, 0.5f), new Vector2(-100f, -20f), ViewSize);
        view.SceneObject.AddComponent<RectMask>();
        view.SceneObject.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.25f);
        // Hung from the view's top edge by its pivot, the content grows downward when
        // Activate_Func replaces this first height with one slot per node and empty slot.
        var content = UI_Builder.Rect_Func("Nodes", view, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(ViewSize.X, ViewSize.Y));
        content.Pivot = new Vector2(0.5f, 1f);
        // Anchored from the content's bottom to its top with a height delta of 0, the gauge
        // follows the content's height whenever that is set. SpawnNode_Func puts each node at the
        // end of the child order, so the nodes are drawn over it.
        var gaugeBack = UI_Builder.Rect_Func("GaugeBack", content, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(GaugeWidth, 0f));
        gaugeBack.AnchorMin = new Vector2(0.5f, 0f);
        gaugeBack.AnchorMax = new Vector2(0.5f, 1f);
        var back = gaugeBack.SceneObject.AddComponent<Image>();
        back.Color = GaugeBackColor;
        back.RaycastTarget = false;
        var fill = UI_Builder.Stretched_Func("Fill", gaugeBack).AddComponent<Image>();
        fill.Color = GaugeFillColor;
        // UpdateGaugeFillAmount_Func sets the filled share, measured over the whole content with
        // its empty slots, not over the nodes alone.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Vertical;
        fill.RaycastTarget = false;
        // The gauge stands apart from the nodes' layout.
        gaugeBack.SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        var vlg = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        vlg.Spacing = NodeSpacing;
        vlg.ChildAlignment = BoxAlignment.Top;
        vlg.ChildControlWidth = vlg.ChildControlHeight = false;
        vlg.ChildForceExpandWidth = vlg.ChildForceExpandHeight = false;
        // One slot is a node and its gap, 150 + 24 = 174, so the default counts of 2 above and 1
        // below give paddings of 348 and 174. The padding is set once here, while the height,
        // gauge and scroll formulas read the counts each time; a later change of the counts must
        // set the padding too.
        float slot = UI_StrongholdNode_Elem.NodeSize.Y + NodeSpacing;
        vlg.Padding = new Padding(0f, 0f, page.topExtraSpaceCnt * slot, page.bottomExtraSpaceCnt * slot);
        var scroll = view.SceneObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Viewport = view;
        scroll.Horizontal = false;
        scroll.MovementType = MovementType.Clamped;
        // A hidden rectangle that only carries the node's size, from which NodeHeight takes the
        // height for the formulas.
        var nodeSize = UI_Builder.Rect_Func("NodeSize", group.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, UI_StrongholdNode_Elem.NodeSize);
        nodeSize.SceneObject.SetActive(false);

        // Half the width and a margin of 24 put the centre at -330 / 2 - 24 = -189 from the right
        // edge. OnSelectElem_Func later keeps this X and changes the height to the node's.
        var box = UI_Builder.Rect_Func("ChatBox", group.Transform, new Vector2(1f, 0.5f), new Vector2(-ChatBoxSize.X * 0.5f - 24f, 0f), ChatBoxSize);
        var boxBg = UI_Builder.Sliced_Func(box.SceneObject, UI_Builder.PanelSheetPathStr, "Panel_Tooltip");
        boxBg.RaycastTarget = false;
        var boxText = UI_Builder.Text_Func(UI_Builder.Stretched_Func("Text", box), 34, Color.White);
        var chatBox = box.SceneObject.AddComponent<UI_StrongholdChatBox_Elem>();
        chatBox.bgImg = boxBg;
        chatBox.text = boxText;
        // The box pops from 0.7 of its size to 1.06 at 0.12 s and settles at 1 at 0.2 s, the
        // clip's length. Both axes share the keys, so it keeps its shape.
        CurveKey[] pop = [new(0f, 0.7f), new(0.12f, 1.06f), new(0.2f, 1f)];
        chatBox.anim = box.SceneObject.AddComponent<Animation>();
        chatBox.anim.AddClip(new AnimationClip(UI_StrongholdChatBox_Elem.OpenClipNameStr, 0.2f,
            [ClipCurve.Values("", ClipProperty.ScaleX, pop), ClipCurve.Values("", ClipProperty.ScaleY, pop)], []));
        box.SceneObject.SetActive(false);

        var lvUp = UI_Builder.Rect_Func("LevelUp", group.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 390f), new Vector2(600f, 170f));
        page.lvUpBtnClass = UI_TwoTextBtn_Script.Create_Func(lvUp, page.CallBtn_LevelUp_Func);
        // The icon slots 0 and 1 must match CostSlot_BuildMaterial and CostSlot_Gold, under which
        // the costs are written.
        page.lvUpBtnClass.SetIcon_Func(0, UI_Builder.Sprite_Func(UI_Builder.IconSheetPathStr, "Icon_BuildMaterial"));
        page.lvUpBtnClass.SetIcon_Func(1, UI_Builder.Sprite_Func(UI_Builder.IconSheetPathStr, "Icon_Gold"));

        page.scrollRect = scroll;
        page.nodeContainer = content;
        page.nodeRtrf = nodeSize;
        page.nodeContentVLG = vlg;
        page.chatBoxElem = chatBox;
        page.fillImg = fill;
        root.AddComponent(page);
        return page;
    }

    // A stat: its icon and its value, centred at the share of the panel's width.
    static UIText Stat_Func(RectTransform _panel, string _name, float _x, string _iconName)
    {
        // On the panel of 860, the shares 0.25 and 0.75 centre the stats at 215 and 645. Within
        // the box of 400 the icon covers 10 to 90 and the value, centred at 0.6 * 400 = 240,
        // covers 90 to 390, so the two just meet.
        var rtrf = UI_Builder.Rect_Func(_name, _panel, new Vector2(_x, 0.5f), Vector2.Zero, new Vector2(400f, 100f));
        var icon = UI_Builder.Rect_Func("Icon", rtrf, new Vector2(0f, 0.5f), new Vector2(50f, 0f), new Vector2(80f, 80f)).SceneObject.AddComponent<Image>();
        icon.Sprite = UI_Builder.Sprite_Func(UI_Builder.IconSheetPathStr, _iconName);
        icon.Aspect = ImageAspect.Fit;
        icon.RaycastTarget = false;
        return UI_Builder.Text_Func(UI_Builder.Rect_Func("Value", rtrf, new Vector2(0.6f, 0.5f), Vector2.Zero, new Vector2(300f, 100f)).SceneObject, 54, ValueColor);
    }
}
