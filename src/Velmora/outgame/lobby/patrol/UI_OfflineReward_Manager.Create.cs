/*
 * Registers a build function under a template name; when run, it creates the popup's object tree
 * and stores the changeable parts in the popup's fields. The other half of the class works only
 * through those fields: Activate_Func and the energy handler fill the texts and swap states, and
 * Timer_Cor drives the gauge. Touches travel the other way, from the controls wired here to the
 * popup's CallBtn methods. The popup object therefore has to exist before any control is built,
 * and it joins the root last.
 */
using System.Numerics;
using Platform;
using Velmora.UI;

// The patrol popup's template built in code: a dimmed screen with one window holding the stage badge, the
// rate panel with its tick gauge, the accrued gold with the cap, the two claim buttons and the immediate block.
public sealed partial class UI_OfflineReward_Manager
{
    /// <summary>
    /// Serves as both the registry key and the root object's name, so the name in the patrol
    /// settings has to match it exactly.
    /// </summary>
    public const string TemplateNameStr = "UI_OfflineReward";
    const string TitleLczKey = "Lo_Patrol_Tilte", ClaimLczKey = "Lo_Ui_Claim", ImmediateLczKey = "Lo_Patrol_Btn";
    /// <summary>
    /// A literal that no setting feeds: changing the multiple mode's reward leaves this mark as it
    /// is.
    /// </summary>
    const string MultipleMarkStr = "x10";
    /// <summary>
    /// Rows hang from the top edge and the immediate block from the bottom, so height decides the
    /// gap between them. Taking positions as centres, the claim buttons end 1005 below the top (930
    /// + 75) and the block starts 535 above the bottom (300 + 235), leaving 100 of the 1640; a
    /// window under 1540 makes them overlap.
    /// </summary>
    static readonly Vector2 WindowSize = new(960f, 1640f);
    static readonly Color GoldColor = new(1f, 0.85f, 0.41f, 1f);
    static readonly Color DimColor = new(0f, 0f, 0f, 0.6f);

    /// <summary>Registers the template the patrol manager names in its settings.</summary>
    public static void Register_Func(TemplateRegistry _templates) => _templates.Register(TemplateNameStr, BuildTemplate_Func);

    /// <summary>
    /// Returns the root with the popup attached but not opened; amounts and most texts stay unset
    /// until Activate_Func runs. The parent is handed to the builder as received, since the ! only
    /// quiets the nullable check.
    /// </summary>
    static SceneObject BuildTemplate_Func(Transform? _parent)
    {
        var root = UI_Builder.Stretched_Func(TemplateNameStr, _parent!);
        // The dim takes the touches behind the window.
        var window = UI_Builder.PopupWindow_Func(root, DimColor, WindowSize, Vector2.Zero, out var group);
        // Created ahead of its controls because the touch handlers capture it and the section
        // builders write into its fields.
        var popup = new UI_OfflineReward_Manager { groupObj = group };

        var header = UI_Builder.Header_Func(window, new Vector2(760f, 110f));
        UI_Builder.LczText_Func(UI_Builder.Stretched_Func("Title", header), TitleLczKey, 60, Color.White);
        var close = UI_Builder.Rect_Func("Close", window, new Vector2(1f, 1f), new Vector2(-80f, -80f), new Vector2(110f, 110f));
        UI_Builder.Sliced_Func(close.SceneObject, UI_Builder.ButtonSheetPathStr, "Button_Close");
        UI_Builder.Touch_Func(close, popup.CallBtn_Close_Func);

        var stage = UI_Builder.Rect_Func("Stage", window, new Vector2(0.5f, 1f), new Vector2(0f, -215f), new Vector2(300f, 90f));
        Icon_Func("Icon", stage, new Vector2(0f, 0.5f), new Vector2(45f, 0f), 80f, "Icon_Battle");
        popup.stageText = Text_Func("Order", stage, new Vector2(0.6f, 0.5f), Vector2.Zero, new Vector2(200f, 90f), 60, GoldColor);

        BuildRate_Func(popup, window);

        var gold = UI_Builder.Rect_Func("Gold", window, new Vector2(0.5f, 1f), new Vector2(0f, -690f), new Vector2(760f, 130f));
        Icon_Func("Icon", gold, new Vector2(0f, 0.5f), new Vector2(70f, 0f), 110f, "Icon_Gold");
        popup.goldText = Text_Func("Amount", gold, new Vector2(0.57f, 0.5f), Vector2.Zero, new Vector2(620f, 130f), 96, GoldColor);
        popup.maxTimeText = Text_Func("MaxTime", window, new Vector2(0.5f, 1f), new Vector2(0f, -790f), new Vector2(760f, 60f), 40, Color.White);

        var claim = UI_Builder.Rect_Func("Claim", window, new Vector2(0.5f, 1f), new Vector2(-215f, -930f), new Vector2(390f, 150f));
        // The flag picks the claim: false here is the plain one, true on the neighbouring button
        // is the ad one.
        UI_Builder.Button_Func(claim, "Button_Neutral", ClaimLczKey, () => popup.CallBtn_ClaimReward_Func(false));
        var ad = UI_Builder.Rect_Func("ClaimAd", window, new Vector2(0.5f, 1f), new Vector2(215f, -930f), new Vector2(390f, 150f));
        UI_Builder.Sliced_Func(ad.SceneObject, UI_Builder.ButtonSheetPathStr, "Button_Positive");
        // The label shows the ad multiple, which Activate_Func formats at each opening, so the
        // text is kept in a field instead of being bound to a key here.
        popup.adBtnText = UI_Builder.Text_Func(UI_Builder.Stretched_Func("Label", ad), 52, Color.White);
        UI_Builder.Touch_Func(ad, () => popup.CallBtn_ClaimReward_Func(true));

        BuildImmediate_Func(popup, window);

        // Attached once every field is set, so anything that runs on attachment finds the parts in
        // place.
        root.AddComponent(popup);
        return root;
    }

    // The gold per tick and its tick over a gauge that fills towards the next tick.
    static void BuildRate_Func(UI_OfflineReward_Manager _popup, RectTransform _window)
    {
        var rate = UI_Builder.Rect_Func("Rate", _window, new Vector2(0.5f, 1f), new Vector2(0f, -435f), new Vector2(860f, 280f));
        UI_Builder.Sliced_Func(rate.SceneObject, UI_Builder.PanelSheetPathStr, "Panel_Inner").RaycastTarget = false;
        Icon_Func("Icon", rate, new Vector2(0f, 0.5f), new Vector2(95f, 45f), 110f, "Icon_Gold");
        _popup.profitText = Text_Func("Profit", rate, new Vector2(0.58f, 0.5f), new Vector2(0f, 80f), new Vector2(640f, 80f), 54, GoldColor);
        _popup.profitDescText = Text_Func("ProfitDesc", rate, new Vector2(0.58f, 0.5f), new Vector2(0f, 10f), new Vector2(640f, 56f), 36, Color.White);
        var frame = UI_Builder.Rect_Func("Gauge", rate, new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(760f, 48f));
        UI_Builder.Sliced_Func(frame.SceneObject, UI_Builder.GaugeSheetPathStr, "Gauge_Frame").RaycastTarget = false;
        var fill = UI_Builder.Stretched_Func("Fill", frame);
        var fillRtrf = (RectTransform)fill.Transform;
        // Insets the fill by 6 on each side, so the 760 by 48 frame keeps a visible border around
        // a 748 by 36 bar.
        fillRtrf.OffsetMin = new Vector2(6f, 6f);
        fillRtrf.OffsetMax = new Vector2(-6f, -6f);
        var fillImg = UI_Builder.Sliced_Func(fill, UI_Builder.GaugeSheetPathStr, "Gauge_Fill_Gold");
        fillImg.Type = ImageType.SlicedFilled;
        fillImg.FillMethod = FillMethod.Horizontal;
        // Starts empty; Timer_Cor then writes the share of the tick that has passed, or 1 at the
        // cap. With a tick of 60 seconds and 135 passed at opening, the last update counts as 120
        // and the fill is 15 / 60 = 0.25.
        fillImg.FillAmount = 0f;
        fillImg.RaycastTarget = false;
        _popup.profitPerSecImg = fillImg;
    }

    // The immediate patrol: its reward and free uses at the left, its button at the right with the face of
    // its state, its two labels, its energy cost and the multiple mode's mark.
    static void BuildImmediate_Func(UI_OfflineReward_Manager _popup, RectTransform _window)
    {
        var block = UI_Builder.Rect_Func("Immediately", _window, new Vector2(0.5f, 0f), new Vector2(0f, 300f), new Vector2(860f, 470f));
        UI_Builder.Sliced_Func(block.SceneObject, UI_Builder.PanelSheetPathStr, "Panel_Dark").RaycastTarget = false;
        // Activate_Func hides this whole object while the immediate patrol is locked, so anything
        // belonging to that feature must be a descendant of the block.
        _popup.immediatelyGroup = block.SceneObject;

        var reward = UI_Builder.Rect_Func("Reward", block, new Vector2(0.3f, 0.5f), new Vector2(0f, 30f), new Vector2(480f, 100f));
        Icon_Func("Icon", reward, new Vector2(0f, 0.5f), new Vector2(45f, 0f), 80f, "Icon_Gold");
        _popup.immediatelyRewardText = Text_Func("Amount", reward, new Vector2(0.58f, 0.5f), Vector2.Zero, new Vector2(400f, 100f), 60, GoldColor);
        _popup.immediatelyFreeRemainText = Text_Func("FreeRemain", block, new Vector2(0.3f, 0.5f), new Vector2(0f, -70f), new Vector2(480f, 60f), 36, Color.White);

        // Anchors are fractions of the 860 wide block: the reward column centres at 258 and ends
        // at 498, while this button centres near 662 and begins near 512. Only about 14 separates
        // them.
        var btn = UI_Builder.Rect_Func("Button", block, new Vector2(0.77f, 0.5f), new Vector2(0f, -40f), new Vector2(300f, 300f));
        var face = btn.SceneObject.AddComponent<Image>();
        face.Aspect = ImageAspect.Fit;
        // Gets no sprite here. CallDel_OnEnergyChanged_Func assigns one from the settings when the
        // state differs from buttonState, which is reset to None whenever the block is shown.
        _popup.immediatePatrolBtnImg = face;
        // The labels sit above the face.
        var label = UI_Builder.Rect_Func("Label", btn, new Vector2(0.5f, 1f), new Vector2(0f, 45f), new Vector2(360f, 70f)).SceneObject;
        UI_Builder.LczText_Func(label, ImmediateLczKey, 46, Color.White);
        _popup.immediatelyTextObj = label;
        var adLabel = UI_Builder.Rect_Func("LabelAd", btn, new Vector2(0.5f, 1f), new Vector2(0f, 45f), new Vector2(360f, 70f)).SceneObject;
        UI_Builder.LczText_Func(adLabel, ImmediateLczKey, 46, GoldColor);
        // Shares its place and key with the normal label and differs in colour, so only one may
        // show. It starts hidden, and the energy handler turns it on, and the other off, for
        // AdRequired.
        adLabel.SetActive(false);
        _popup.immediatelyMultipleTextObj = adLabel;
        var cost = UI_Builder.Rect_Func("Cost", btn, new Vector2(0.5f, 0f), new Vector2(0f, 45f), new Vector2(220f, 70f));
        Icon_Func("Icon", cost, new Vector2(0f, 0.5f), new Vector2(35f, 0f), 60f, "Icon_Energy");
        _popup.energyCostText = Text_Func("Amount", cost, new Vector2(0.62f, 0.5f), Vector2.Zero, new Vector2(160f, 70f), 46, Color.White);
        var mark = UI_Builder.Rect_Func("X10", btn, new Vector2(1f, 1f), new Vector2(-30f, -40f), new Vector2(120f, 66f));
        var markImg = UI_Builder.Sliced_Func(mark.SceneObject, UI_Builder.PanelSheetPathStr, "Panel_Plain");
        markImg.Color = Color.FromBytes(235, 60, 50);
        markImg.RaycastTarget = false;
        UI_Builder.Text_Func(UI_Builder.Stretched_Func("Text", mark), 42, Color.White).Text = MultipleMarkStr;
        // Hidden until the energy handler reports the multiple mode. That handler toggles the
        // object through x10Img, and the text goes with it as a child.
        mark.SceneObject.SetActive(false);
        _popup.x10Img = markImg;
        UI_Builder.Touch_Func(btn, _popup.CallBtn_Immediate_Func);
    }

    /// <summary>
    /// Leaves the text unset for the popup to fill; fixed captions go through LczText_Func with a
    /// key instead.
    /// </summary>
    static UIText Text_Func(string _name, RectTransform _parent, Vector2 _anchor, Vector2 _at, Vector2 _size, int _fontSize, Color _color) =>
        UI_Builder.Text_Func(UI_Builder.Rect_Func(_name, _parent, _anchor, _at, _size).SceneObject, _fontSize, _color);

    static void Icon_Func(string _name, RectTransform _parent, Vector2 _anchor, Vector2 _at, float _size, string _spriteName)
    {
        var img = UI_Builder.Rect_Func(_name, _parent, _anchor, _at, new Vector2(_size, _size)).SceneObject.AddComponent<Image>();
        img.Sprite = UI_Builder.Sprite_Func(UI_Builder.IconSheetPathStr, _spriteName);
        img.Aspect = ImageAspect.Fit;
        // Keeps the icon from taking touches, which matters for the energy icon lying on the
        // immediate button.
        img.RaycastTarget = false;
    }

}
