using System.Numerics;
using Platform;
using Velmora.UI;

// The card built in code, laid out on 320 x 560 (scale its parent for other sizes): the tinted background with
// the promotion glow and frame, the title band with the name, the hero icon in its ring, the description, and at
// the bottom the tier with its three stars (a skill card) or the new-hero mark. Its clips come from Clips/.
public sealed partial class UI_ThreeChoiceElem_Script
{
    public const string AppearClipPathStr = "Clips/ThreeChoiceElem_Appear";
    public const string IdleClipPathStr = "Clips/ThreeChoiceElem_Idle";
    public const string SelectClipPathStr = "Clips/ThreeChoiceElem_Select";
    public const string StarClipPathStr = "Clips/ThreeChoiceElem_Star";
    public const string GradeUpClipPathStr = "Clips/ThreeChoiceElem_GradeUp";
    /// <summary>The sound keys the card's clips name.</summary>
    public const string SfxInKeyStr = "Choice_In", SfxSelectKeyStr = "Choice_Select", SfxStarKeyStr = "Choice_Star",
        SfxLevelUpKeyStr = "Choice_LevelUp";
    public static readonly Vector2 CardSize = new(320f, 560f);
    const string StarSpriteStr = "Icon_Star";
    static readonly Color StarDimColor = new(0.25f, 0.25f, 0.3f, 0.9f), StarLitColor = new(1f, 0.85f, 0.25f, 1f);
    static readonly Color TextDarkColor = new(0.15f, 0.12f, 0.1f, 1f);

    /// <summary>A closed card stretched over the slot, its index set; every clip the card plays is on it.</summary>
    public static UI_ThreeChoiceElem_Script Create_Func(RectTransform _slot, int _elemID)
    {
        var root = UI_Builder.Stretched_Func(nameof(UI_ThreeChoiceElem_Script), _slot);
        var group = UI_Builder.Stretched_Func("Group", root.Transform);
        group.AddComponent<CanvasGroup>();
        var face = UI_Builder.Stretched_Func("Face", group.Transform);
        var centre = new Vector2(0.5f, 0.5f);

        var card = new UI_ThreeChoiceElem_Script { groupObj = group, elemID = _elemID };
        var upgrade = UI_Builder.Stretched_Func("Upgrade", face.Transform);
        card.upgradeGroupObj = upgrade;
        // Behind the background: the glow, and the frame that shows as a rim around it.
        card.lightImg = Image_Func(UI_Builder.Rect_Func("Light", upgrade.Transform, centre, Vector2.Zero, CardSize + new Vector2(60f, 60f)).SceneObject, "Panel_Light");
        card.lineImg = Image_Func(UI_Builder.Rect_Func("Line", upgrade.Transform, centre, Vector2.Zero, CardSize + new Vector2(20f, 20f)).SceneObject, "Panel_Inner");
        card.bgImg = Image_Func(UI_Builder.Stretched_Func("Bg", face.Transform), "Panel_Plain");

        var title = UI_Builder.Rect_Func("TitleBg", face.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -50f), new Vector2(300f, 84f));
        card.titleBgImg = Image_Func(title.SceneObject, "Panel_Header");
        card.nameText = Text_Func(UI_Builder.Stretched_Func("Name", title), 34, Color.White, 22);

        var ring = UI_Builder.Rect_Func("SkillIcon", face.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -190f), new Vector2(170f, 170f));
        card.skillIconLineDecoImg = Image_Func(ring.SceneObject, "Panel_Inner");
        card.skillIconImg = Image_Func(UI_Builder.Rect_Func("Frame", ring, centre, Vector2.Zero, new Vector2(150f, 150f)).SceneObject, "Panel_Slot");
        card.iconImg = UI_Builder.Rect_Func("Icon", ring, centre, Vector2.Zero, new Vector2(136f, 136f)).SceneObject.AddComponent<Image>();
        card.iconImg.RaycastTarget = false;

        var desc = UI_Builder.Rect_Func("Desc", face.Transform, centre, new Vector2(0f, -70f), new Vector2(280f, 150f));
        card.descText = Text_Func(desc.SceneObject, 30, TextDarkColor, 18);

        var level = UI_Builder.Rect_Func("Level", face.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 80f), new Vector2(300f, 120f));
        card.levelGroup = level.SceneObject;
        var flash = UI_Builder.Stretched_Func("Flash", level).AddComponent<Image>();
        flash.Color = new Color(1f, 1f, 0.85f, 0f);
        flash.RaycastTarget = false;
        card.gradeText = Text_Func(UI_Builder.Rect_Func("Grade", level, new Vector2(0.5f, 1f), new Vector2(0f, -25f), new Vector2(200f, 50f)).SceneObject, 36, TextDarkColor, 24);
        card.starAnimArr = new Animation[StarCount];
        var starClip = LoadClip_Func(StarClipPathStr);
        for (int i = 0; i < StarCount; i++)
        {
            var star = UI_Builder.Rect_Func($"Star_{i}", level, new Vector2(0.5f, 0f), new Vector2((i - 1) * 74f, 38f), new Vector2(64f, 64f));
            StarImage_Func(star.SceneObject, StarDimColor);
            StarImage_Func(UI_Builder.Stretched_Func("Lit", star), StarLitColor);
            var starAnim = star.SceneObject.AddComponent<Animation>();
            if (starClip != null) starAnim.AddClip(starClip);
            // The star that completes a tier sounds apart from the other two.
            var starSfx = star.SceneObject.AddComponent<SfxController_Script>();
            starSfx.sfxDic[SfxStarKeyStr] = i < StarCount - 1 ? Velmora.Sound.SfxType.Choice_Star_1 : Velmora.Sound.SfxType.Choice_Star_2;
            card.starAnimArr[i] = starAnim;
        }
        card.starAniClip = starClip;

        var newMark = UI_Builder.Rect_Func("New", face.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 80f), new Vector2(110f, 110f));
        card.newGroup = newMark.SceneObject;
        Image_Func(newMark.SceneObject, "Icon_Plus", UI_Builder.IconSheetPathStr).Type = ImageType.Simple;

        UI_Builder.Touch_Func((RectTransform)face.Transform, card.CallBtn_OnSelect_Func);

        card.appearAniClip = LoadClip_Func(AppearClipPathStr);
        card.idleAniClip = LoadClip_Func(IdleClipPathStr);
        card.selectAniClip = LoadClip_Func(SelectClipPathStr);
        card.gradeUpAniClip = LoadClip_Func(GradeUpClipPathStr);
        card.anim = root.AddComponent<Animation>();
        foreach (var clip in (AnimationClip?[])[card.appearAniClip, card.idleAniClip, card.selectAniClip])
            if (clip != null) card.anim.AddClip(clip);
        card.activateAniData = new AniData_C(false, card.appearAniClip);
        card.deactivateAniData = new AniData_C(true, card.appearAniClip);
        // The promotion plays beside the select clip, on a second player of the same object, so its events reach the card.
        card.gradeUpAnim = root.AddComponent<Animation>();
        if (card.gradeUpAniClip != null) card.gradeUpAnim.AddClip(card.gradeUpAniClip);

        var sfx = root.AddComponent<SfxController_Script>();
        // The appear sound only on the way in: the closing rewinds the same clip while the card still counts as open.
        sfx.sfxDataDic[SfxInKeyStr] = new SfxController_Script.SfxData { sfxType = Velmora.Sound.SfxType.Choice_In, uiClass = card, isDeactivate = true };
        sfx.sfxDic[SfxSelectKeyStr] = Velmora.Sound.SfxType.Choice_Select;
        sfx.sfxDic[SfxLevelUpKeyStr] = Velmora.Sound.SfxType.Choice_LevelUp;
        root.AddComponent(card);
        return card;
    }

    static Image Image_Func(SceneObject _obj, string _spriteName, string _sheetPath = UI_Builder.PanelSheetPathStr)
    {
        var img = UI_Builder.Sliced_Func(_obj, _sheetPath, _spriteName);
        img.RaycastTarget = false;
        return img;
    }

    static void StarImage_Func(SceneObject _obj, Color _color)
    {
        var img = Image_Func(_obj, StarSpriteStr, UI_Builder.IconSheetPathStr);
        img.Type = ImageType.Simple;
        img.Color = _color;
    }

    static UIText Text_Func(SceneObject _obj, int _fontSize, Color _color, int _minFontSize)
    {
        var text = UI_Builder.Text_Func(_obj, _fontSize, _color);
        (text.AutoSize, text.MinFontSize, text.MaxFontSize) = (true, _minFontSize, _fontSize);
        return text;
    }

    /// <summary>A shipped clip; a missing one is logged and the card goes on without it (its waits end at once).</summary>
    internal static AnimationClip? LoadClip_Func(string _path)
    {
        var clip = Resources.Load<AnimationClip>(_path);
        if (clip == null) Log.Error($"UI_ThreeChoiceElem_Script: the clip '{_path}' is missing");
        return clip;
    }
}
