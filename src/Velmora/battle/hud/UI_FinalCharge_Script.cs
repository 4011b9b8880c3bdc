using System.Numerics;
using Platform;
using Velmora.FrameWork;
using Velmora.UI;

/// <summary>
/// The final-charge warning: a banner in the player's language (Korean or English) shown once; when it is up the
/// final charge begins and the warning closes and removes itself.
/// </summary>
public sealed class UI_FinalCharge_Script : UI_Script
{
    internal const string KoreanSheetPathStr = "Sprites/Game/Banner_Korean", EnglishSheetPathStr = "Sprites/Game/Banner_English";
    const string SpriteNameStr = "Spr_FinalCharge";
    /// <summary>How long the warning stays up before the final charge begins.</summary>
    const float ShowSec = 1.5f;
    static readonly Vector2 BannerSize = new(1280f, 256f);

    public Image[] mainImgArr = [];
    public Sprite?[] koreanWarningSpriteArr = [], englishWarningSpriteArr = [];

    /// <summary>A closed warning stretched over the pivot; its glow behind and its face in front show the same banner.</summary>
    public static UI_FinalCharge_Script Create_Func(Transform _pivot)
    {
        var root = UI_Builder.Stretched_Func(nameof(UI_FinalCharge_Script), _pivot);
        var group = UI_Builder.Stretched_Func("Group", root.Transform);
        var glow = UI_Builder.Rect_Func("Glow", group.Transform, new Vector2(0.5f, 0.6f), Vector2.Zero, BannerSize * 1.1f).SceneObject.AddComponent<Image>();
        glow.Color = new Color(1f, 0.3f, 0.2f, 0.6f);
        var face = UI_Builder.Rect_Func("Face", group.Transform, new Vector2(0.5f, 0.6f), Vector2.Zero, BannerSize).SceneObject.AddComponent<Image>();
        foreach (var img in (Image[])[glow, face]) img.RaycastTarget = false;
        var korean = UI_Builder.Sprite_Func(KoreanSheetPathStr, SpriteNameStr);
        var english = UI_Builder.Sprite_Func(EnglishSheetPathStr, SpriteNameStr);
        var warning = new UI_FinalCharge_Script
        {
            groupObj = group,
            mainImgArr = [glow, face],
            koreanWarningSpriteArr = [korean, korean],
            englishWarningSpriteArr = [english, english],
        };
        var anim = root.AddComponent<Animation>();
        warning.anim = anim;
        warning.activateAniData = new AniData_C(false, new AnimationClip("Show", ShowSec, [], [new AnimationEvent(ShowSec, ActivateFuncNameStr)]));
        anim.AddClip(warning.activateAniData.clip!);
        root.AddComponent(warning);
        warning.Init_Func(0);
        return warning;
    }

    public override void Activate_Func()
    {
        base.Activate_Func();
        bool isKorean = LocalizeSystem_Manager.Instance?.GetLanguageType == LanguageCodeTable.Korean;
        var sprites = isKorean ? koreanWarningSpriteArr : englishWarningSpriteArr;
        for (int i = 0; i < mainImgArr.Length && i < sprites.Length; i++) mainImgArr[i].Sprite = sprites[i];
    }

    public override void ActivateDone_Func()
    {
        base.ActivateDone_Func();
        UI_Ingame_Manager.Instance?.OnPopupActivatedDone_Func(this);
        GlobalTurnSystem_Manager.Instance?.FinalCharge?.OnFinalChargeUIActivated_Func();
        Deactivate_Func();
    }

    public override void DeactivateDone_Func(bool _isInit)
    {
        base.DeactivateDone_Func(_isInit);
        if (_isInit) return;
        UI_Ingame_Manager.Instance?.OnPopupClosed_Func(this);
        SceneObject.Destroy();
    }
}
