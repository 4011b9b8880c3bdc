using System.Numerics;
using Platform;
using Velmora.FrameWork;
using Velmora.UI;

/// <summary>The stage-start banner in the player's language: it fades in and out once, then removes itself.</summary>
public sealed class UI_IngameStartBanner_Script : Component
{
    const string SpriteNameStr = "Spr_StageStart";
    const float FadeSec = 0.6f;
    static readonly Vector2 BannerSize = new(1280f, 256f);

    /// <summary>A new banner stretched over the pivot, already playing.</summary>
    public static UI_IngameStartBanner_Script Create_Func(Transform _pivot)
    {
        var root = UI_Builder.Stretched_Func(nameof(UI_IngameStartBanner_Script), _pivot);
        var img = UI_Builder.Rect_Func("Banner", root.Transform, new Vector2(0.5f, 0.6f), Vector2.Zero, BannerSize).SceneObject.AddComponent<Image>();
        bool isKorean = LocalizeSystem_Manager.Instance?.GetLanguageType == LanguageCodeTable.Korean;
        img.Sprite = UI_Builder.Sprite_Func(isKorean ? UI_FinalCharge_Script.KoreanSheetPathStr : UI_FinalCharge_Script.EnglishSheetPathStr, SpriteNameStr);
        img.RaycastTarget = false;
        img.Color = img.Color with { A = 0f };
        var banner = root.AddComponent<UI_IngameStartBanner_Script>();
        Tween.Fade(img, 1f, FadeSec).SetEase(Ease.OutQuad).SetLoops(2, LoopType.Yoyo).OnComplete(() => root.Destroy());
        return banner;
    }
}
