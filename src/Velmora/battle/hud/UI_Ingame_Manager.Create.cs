/*
 * Builds the HUD's scene tree in one call and stores the created images, texts and pivots in the
 * fields that the gauge, slot and popup code later writes to. Create_Func makes the HUD object
 * first, fills it branch by branch, and attaches it to the root last. Gauge_Func and
 * FilledImage_Func produce the framed bars and their fills. Building starts nothing: Init_Func
 * must run afterwards to set Instance and place the final-charge mark, and Activate_Func opens the
 * HUD for a stage.
 */
using System.Numerics;
using Platform;
using Velmora.UI;

// The HUD built in code: stage and level on top, threat bar with its mark below them, wall health above the row of
// hero slots, the pause button in the corner; the pause popup over the popup layer.
public sealed partial class UI_Ingame_Manager
{
    static readonly Vector2 SlotSize = new(180f, 180f);
    const float SlotSpacing = 200f;
    static readonly Vector2 PauseSize = new(200f, 110f);

    /// <summary>The HUD, closed, under the scene layer, and its pause popup under the popup layer.</summary>
    public static UI_Ingame_Manager Create_Func(Transform _sceneLayer, Transform _popupLayer)
    {
        var root = UI_Builder.Stretched_Func(nameof(UI_Ingame_Manager), _sceneLayer);
        var group = UI_Builder.Stretched_Func("Group", root.Transform);
        var hud = new UI_Ingame_Manager { groupObj = group };

        var bg = UI_Builder.Stretched_Func("FinalChargeBg", group.Transform).AddComponent<Image>();
        // Alpha starts at 0 because InitGauges_Func fades this image up from its current alpha,
        // and Activate_Func returns it to 0 for each stage.
        bg.Color = new Color(0.8f, 0.1f, 0.1f, 0f);
        // The image stretches over the whole group, so it must let pointer hits through.
        bg.RaycastTarget = false;
        hud.finalChargeBgImg = bg;

        var top = new Vector2(0.5f, 1f);
        // Below the threat bar: the top row holds the level, its bar and the pause button.
        hud.stageText = UI_Builder.Text_Func(UI_Builder.Rect_Func("Stage", group.Transform, top, new Vector2(0f, -245f), new Vector2(600f, 80f)).SceneObject, 56, Color.White);
        hud.levelText = UI_Builder.Text_Func(UI_Builder.Rect_Func("Level", group.Transform, new Vector2(0f, 1f), new Vector2(130f, -70f), new Vector2(200f, 80f)).SceneObject, 48, Color.White);
        // Gauge_Func puts its two images into the expGC the HUD already holds; Fill_Func skips a
        // gauge while either image is missing.
        var exp = Gauge_Func("Exp", group.Transform, new Vector2(0f, 1f), new Vector2(430f, -70f), new Vector2(380f, 48f), "Gauge_Fill_Blue", hud.expGC);
        hud.expText = UI_Builder.Text_Func(UI_Builder.Stretched_Func("Text", exp), 36, Color.White);

        var threat = UI_Builder.Rect_Func("Threat", group.Transform, top, new Vector2(0f, -160f), new Vector2(800f, 48f));
        UI_Builder.Sliced_Func(threat.SceneObject, UI_Builder.GaugeSheetPathStr, "Gauge_Frame");
        // A plain image rather than a gauge control: SetThreatProgress_Func writes its fill amount
        // directly, without preview or tween.
        hud.timeGC = FilledImage_Func(UI_Builder.Stretched_Func("Fill", threat), "Gauge_Fill_Purple");
        // The centre anchor is only a starting place. InitGauges_Func moves the mark to the
        // stage's threshold ratio, so 0.7 would put it 560 units along the 800-wide bar.
        hud.gaugeLineRtrf = UI_Builder.Rect_Func("Line", threat, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(8f, 64f));
        hud.gaugeLineRtrf.SceneObject.AddComponent<Image>().Color = Color.White;
        hud.timeText = UI_Builder.Text_Func(UI_Builder.Stretched_Func("Text", threat), 36, Color.White);
        var icon = UI_Builder.Rect_Func("IconEff", threat, new Vector2(1f, 0.5f), new Vector2(50f, 0f), new Vector2(80f, 80f));
        // Sliced_Func serves here to load the sprite; the type is then set to Simple so the star
        // is drawn whole.
        UI_Builder.Sliced_Func(icon.SceneObject, UI_Builder.IconSheetPathStr, "Icon_Star").Type = ImageType.Simple;
        hud.iconEffObj = icon.SceneObject;

        var bottom = new Vector2(0.5f, 0f);
        // The white fill lets the health colour chosen in SetHp_Func show unaltered.
        var hp = Gauge_Func("Hp", group.Transform, bottom, new Vector2(0f, 300f), new Vector2(900f, 56f), "Gauge_Fill_White", hud.hpGC);
        hud.hpText = UI_Builder.Text_Func(UI_Builder.Stretched_Func("Text", hp), 40, Color.White);

        hud.heroSlotArr = new UI_HeroSlotElem_Script[HeroSlotCount];
        for (int i = 0; i < HeroSlotCount; i++)
        {
            // Centres the row on the anchor: with five slots, x runs -400, -200, 0, 200, 400,
            // leaving 20 units between slots 180 wide.
            var at = new Vector2((i - (HeroSlotCount - 1) * 0.5f) * SlotSpacing, 150f);
            hud.heroSlotArr[i] = UI_HeroSlotElem_Script.Create_Func(UI_Builder.Rect_Func($"HeroSlot_{i}", group.Transform, bottom, at, SlotSize));
        }

        hud.gaugeParentTrf = UI_Builder.Stretched_Func("EliteGauges", group.Transform).Transform;
        // Holds final-charge warnings only: RemoveDroppedWarnings_Func destroys every child of
        // this pivot when the HUD closes.
        hud.finalChargePivotRtrf = (RectTransform)UI_Builder.Stretched_Func("FinalChargePivot", group.Transform).Transform;
        hud.ingameStartPivotRtrf = (RectTransform)UI_Builder.Stretched_Func("IngameStartPivot", group.Transform).Transform;
        var pause = UI_Builder.Rect_Func("Pause", group.Transform, new Vector2(1f, 1f), new Vector2(-130f, -70f), PauseSize);
        // Must run before the label lookup below, which relies on a child named Label and throws
        // if there is none.
        UI_Builder.Button_Func(pause, "Button_Neutral", "Lo_Ui_Pause_Title", hud.CallBtn_Pause_Func);
        // The label shrinks to one line on the small button, in either language.
        var pauseLabel = pause.Find("Label")!.SceneObject.GetComponent<UIText>()!;
        (pauseLabel.Wrap, pauseLabel.AutoSize, pauseLabel.MinFontSize, pauseLabel.MaxFontSize) = (false, true, 24, 48);
        hud.ingamePauseUI = UI_IngamePause_Script.Create_Func(_popupLayer);
        root.AddComponent(hud);
        return hud;
    }

    /// <summary>
    /// Builds a frame with a translucent preview and a main fill inside, and hands both images to
    /// the given gauge. The frame is returned so that the caller can add its text after the fills.
    /// </summary>
    static RectTransform Gauge_Func(string _name, Transform _parent, Vector2 _anchor, Vector2 _position, Vector2 _size,
        string _fillSprite, GaugeControl_SFI _gauge)
    {
        var frame = UI_Builder.Rect_Func(_name, _parent, _anchor, _position, _size);
        UI_Builder.Sliced_Func(frame.SceneObject, UI_Builder.GaugeSheetPathStr, "Gauge_Frame");
        _gauge.previewGaugeSFImg = FilledImage_Func(UI_Builder.Stretched_Func("Preview", frame), "Gauge_Fill_White");
        _gauge.previewGaugeSFImg.Color = new Color(1f, 1f, 1f, 0.4f);
        _gauge.twnGaugeSFImg = FilledImage_Func(UI_Builder.Stretched_Func("Fill", frame), _fillSprite);
        return frame;
    }

    /// <summary>An image of a gauge sprite filled from the left.</summary>
    internal static Image FilledImage_Func(SceneObject _obj, string _spriteName, string _sheetPath = UI_Builder.GaugeSheetPathStr)
    {
        var img = _obj.AddComponent<Image>();
        img.Sprite = UI_Builder.Sprite_Func(_sheetPath, _spriteName);
        // FillAmount affects only a Filled image; with horizontal filling, 0.25 shows a quarter of
        // the bar.
        img.Type = ImageType.Filled;
        img.FillMethod = FillMethod.Horizontal;
        img.RaycastTarget = false;
        return img;
    }
}
