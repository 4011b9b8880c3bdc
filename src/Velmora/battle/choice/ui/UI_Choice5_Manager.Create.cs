/*
 * Builds the whole object tree of the panel in one call to Create_Func and leaves it ready for the
 * other half of the class, which only moves, shows and hides what is made here. The panel instance
 * exists before its children, so each piece can be stored in its fields and the buttons can bind
 * to its handlers; it joins the root object last. The positions set here are also the resting
 * places, since Init_Func reads them back and each opening returns to them. Child order, array
 * order and clip names therefore matter to the runtime code as well.
 */
using System.Numerics;
using Platform;
using Velmora.Sound;
using Velmora.UI;

// The five-choice built in code over the popup layer: a dim background, the title, five card slots (three above,
// two below), the button group, the star tray at the bottom and the another-draw and jackpot banner.
public sealed partial class UI_Choice5_Manager
{
    public const string OpenClipPathStr = "Clips/Choice5_Open", BannerClipPathStr = "Clips/Choice5_PopUpAgain";
    /// <summary>The banner clip's name, as the clip itself gives it.</summary>
    const string BannerClipStr = "Choice5_PopUpAgain";
    const string TitleLczKey = "Lo_Ui_Choice5Title", ConfirmLczKey = "Lo_Ui_Confirm", AdLczKey = "Lo_Choice5_AdDraw", JackpotLczKey = "Lo_Ui_Jackpot";
    const string StarSpriteStr = "Icon_Star";
    /// <summary>
    /// One star per card slot. Each single draw hides one star until the next opening, so a sixth
    /// single draw would find none and only log a warning.
    /// </summary>
    public const int StarCount = 5;
    static readonly Vector2 Bottom = new(0.5f, 0f), Centre = new(0.5f, 0.5f);
    // The card faces are the three-choice's, shown smaller so that five fit above the buttons.
    const float SlotScale = 0.8f;
    /// <summary>
    /// Array order is reveal order and its length sets the number of slots. Card index 2 lands at
    /// (300, 1690), the end of the upper row, and index 3 at (-150, 1220), the start of the lower
    /// one.
    /// </summary>
    static readonly Vector2[] SlotPositionArr = [new(-300f, 1690f), new(0f, 1690f), new(300f, 1690f), new(-150f, 1220f), new(150f, 1220f)];
    static readonly Vector2 TitlePos = new(0f, 2010f), TitleSize = new(900f, 140f);
    /// <summary>
    /// This height holds only until the first card, when FirstMove_Func replaces Y with the
    /// configured value. Two buttons 440 wide at x -240 and 240 span -460 to 460, which fits the
    /// 1000 wide group and leaves a gap of 40.
    /// </summary>
    static readonly Vector2 ButtonGroupPos = new(0f, 620f), ButtonGroupSize = new(1000f, 160f), ButtonSize = new(440f, 150f);
    const float ButtonLabelPadding = 30f;
    /// <summary>
    /// MoveBgDown_Func measures every step from this start, not from where the tray currently is,
    /// so an interrupted move adds no drift.
    /// </summary>
    static readonly Vector2 BottomPos = new(0f, 380f), BottomSize = new(1000f, 220f);
    static readonly Vector2 StarSize = new(140f, 140f);
    const float StarSpacing = 190f;
    static readonly Vector2 BannerSize = new(1000f, 260f);

    /// <summary>The five-choice, closed, over the popup layer.</summary>
    public static UI_Choice5_Manager Create_Func(Transform _popupLayer)
    {
        var root = UI_Builder.Stretched_Func(nameof(UI_Choice5_Manager), _popupLayer);
        var group = UI_Builder.Stretched_Func("Group", root.Transform);
        group.AddComponent<CanvasGroup>();
        // Made with new, not by AddComponent, because the handlers bound below need the instance
        // while its fields are still being filled.
        var panel = new UI_Choice5_Manager { groupObj = group };

        var bg = UI_Builder.Stretched_Func("Bg", group.Transform).AddComponent<Image>();
        bg.Color = new Color(0f, 0f, 0f, 0.75f);
        panel.bgImg = bg;

        var title = UI_Builder.Rect_Func("Title", group.Transform, Bottom, TitlePos, TitleSize);
        UI_Builder.Sliced_Func(title.SceneObject, UI_Builder.PanelSheetPathStr, "Panel_Header");
        UI_Builder.LczText_Func(UI_Builder.Stretched_Func("Text", title), TitleLczKey, 60, Color.White);
        panel.titleObj = title;

        panel.choiceElemArr = new UI_Choice5Elem_Script[SlotPositionArr.Length];
        for (int i = 0; i < SlotPositionArr.Length; i++)
        {
            var slotRtrf = UI_Builder.Rect_Func($"Slot_{i}", group.Transform, Bottom, SlotPositionArr[i], UI_ThreeChoiceElem_Script.CardSize);
            // The scale sits on the slot, so the face inside shrinks with it and keeps its own
            // full-size layout.
            slotRtrf.LocalScale = new Vector3(SlotScale, SlotScale, 1f);
            var slot = slotRtrf.SceneObject.AddComponent<UI_Choice5Elem_Script>();
            slot.elemID = i;
            slot.choiceElemClass = UI_ThreeChoiceElem_Script.Create_Func(slotRtrf, -1);
            panel.choiceElemArr[i] = slot;
        }

        var bottom = UI_Builder.Rect_Func("Bottom", group.Transform, Bottom, BottomPos, BottomSize);
        UI_Builder.Sliced_Func(bottom.SceneObject, UI_Builder.PanelSheetPathStr, "Panel_Dark");
        panel.bottomRtrf = bottom;
        panel.starParticleObjectArr = new RectTransform[StarCount];
        // Centres the row on the tray: with five stars the offsets are -380, -190, 0, 190 and 380.
        for (int i = 0; i < StarCount; i++)
            panel.starParticleObjectArr[i] = Star_Func(bottom, new Vector2((i - (StarCount - 1) * 0.5f) * StarSpacing, 0f));
        // The zero position is provisional: PlayStarFlyEffect_Func moves the copy onto its source
        // star before the flight. Without this delegate no star flies.
        panel.starCopyDel = static parent => Star_Func(parent, Vector2.Zero);

        var buttons = UI_Builder.Rect_Func("Buttons", group.Transform, Bottom, ButtonGroupPos, ButtonGroupSize);
        panel.btnGroupRtrf = buttons;
        var draw = Button_Func(buttons, "Draw", Vector2.Zero, "Button_Positive", GachaLczKey, panel.CallBtn_OnDraw_Func, SfxType.Btn_5Choice);
        panel.drawBtnObj = draw.SceneObject;
        // Kept because the caption changes at run time between the first-draw and another-draw
        // texts.
        panel.gachaBtnText = draw.Find("Label")!.SceneObject.GetComponent<UIText>();
        // Two confirm buttons share one handler: this one stands left of the ad button, the centre
        // one appears when no ad is offered.
        panel.confirmBtnObj = Button_Func(buttons, "Confirm", new Vector2(-240f, 0f), "Button_Positive", ConfirmLczKey, panel.CallBtn_OnConfirm_Func).SceneObject;
        panel.centerConfirmBtnObj = Button_Func(buttons, "CenterConfirm", Vector2.Zero, "Button_Positive", ConfirmLczKey, panel.CallBtn_OnConfirm_Func).SceneObject;
        panel.adBtnObj = Button_Func(buttons, "Ad", new Vector2(240f, 0f), "Button_Neutral", AdLczKey, panel.CallBtn_OnAd_Func, SfxType.Btn_Reward_Ad).SceneObject;

        CreateBanner_Func(panel, group.Transform);

        var anim = root.AddComponent<Animation>();
        var openClip = Clip_Func(OpenClipPathStr);
        anim.AddClip(openClip);
        panel.anim = anim;
        panel.activateAniData = new AniData_C(false, openClip);
        // Attached only once every field is set, so nothing run on attaching meets a half-built
        // panel.
        root.AddComponent(panel);
        return panel;
    }

    // The banner's clip plays on its always-shown holder and shows, then hides, the banner under it.
    static void CreateBanner_Func(UI_Choice5_Manager _panel, Transform _group)
    {
        var holder = UI_Builder.Stretched_Func("PopUpAgain", _group);
        var banner = UI_Builder.Rect_Func("Banner", holder.Transform, Centre, Vector2.Zero, BannerSize);
        banner.SceneObject.AddComponent<CanvasGroup>();
        UI_Builder.Sliced_Func(banner.SceneObject, UI_Builder.PanelSheetPathStr, "Panel_Header");
        // Both texts fill the same banner; ShowPopUpAgain_Func turns on exactly one before showing
        // it.
        var again = UI_Builder.Stretched_Func("Again", banner);
        UI_Builder.LczText_Func(again, AgainLczKey, 96, Color.White);
        var jackpot = UI_Builder.Stretched_Func("Jackpot", banner);
        UI_Builder.LczText_Func(jackpot, JackpotLczKey, 80, new Color(1f, 0.85f, 0.3f, 1f));
        // The banner's active flag is what IsPopUpAgainShowing reads, so it has to start hidden.
        banner.SceneObject.SetActive(false);

        var sfx = holder.AddComponent<SfxController_Script>();
        sfx.sfxDic["Choice_More"] = new SfxType(SfxType.Choice_More);
        var anim = holder.AddComponent<Animation>();
        // Playback asks for the clip by BannerClipStr, not by path, so renaming the clip means
        // changing that constant too.
        anim.AddClip(Clip_Func(BannerClipPathStr));
        (_panel.popUpAgainAnim, _panel.popUpAgainObj, _panel.popUpAgainContentObj, _panel.jackpotContentObj) = (anim, banner.SceneObject, again, jackpot);
    }

    static RectTransform Star_Func(Transform _parent, Vector2 _pos)
    {
        var star = UI_Builder.Rect_Func("Star", _parent, Centre, _pos, StarSize);
        var img = star.SceneObject.AddComponent<Image>();
        img.Sprite = UI_Builder.Sprite_Func(UI_Builder.IconSheetPathStr, StarSpriteStr);
        // Keeps a star, in the tray or in flight, from catching clicks meant for a button.
        img.RaycastTarget = false;
        return star;
    }

    static RectTransform Button_Func(Transform _group, string _name, Vector2 _pos, string _sprite, string _lczKey, Action _onClick,
        int _sfxID = SfxType.UI_Normal)
    {
        var rtrf = UI_Builder.Rect_Func(_name, _group, Centre, _pos, ButtonSize);
        UI_Builder.Button_Func(rtrf, _sprite, _lczKey, _onClick).sfxType = new SfxType(_sfxID);
        // The label shrinks to one line inside the button's rim, in either language.
        var labelRtrf = (RectTransform)rtrf.Find("Label")!;
        (labelRtrf.OffsetMin, labelRtrf.OffsetMax) = (new Vector2(ButtonLabelPadding, 0f), new Vector2(-ButtonLabelPadding, 0f));
        // With wrapping off, auto-sizing does the fitting, between sizes 24 and 52.
        var label = labelRtrf.SceneObject.GetComponent<UIText>()!;
        (label.Wrap, label.AutoSize, label.MinFontSize, label.MaxFontSize) = (false, true, 24, 52);
        return rtrf;
    }

    /// <summary>
    /// A missing clip stops the build here with its path, instead of surfacing later as a null
    /// clip.
    /// </summary>
    static AnimationClip Clip_Func(string _path) =>
        Resources.Load<AnimationClip>(_path) ?? throw new InvalidOperationException($"UI_Choice5_Manager: the clip '{_path}' is missing from the resources");
}
