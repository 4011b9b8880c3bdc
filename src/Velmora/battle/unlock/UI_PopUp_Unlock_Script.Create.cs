using System.Numerics;
using Platform;
using Velmora.ExternalAsset.Skeleton_CSystem;
using Velmora.UI;

// The popup built in code: a dim over the screen, a window that swells in with the tinted background, the
// scrolling pattern clipped to it and the tinted gradient below, the title on its header, the figure (a canvas
// skeleton or an icon), the name, the description and one confirm button.
public sealed partial class UI_PopUp_Unlock_Script
{
    public const string NameStr = "UI_PopUp_Unlock";
    const string ConfirmLczKey = "Lo_Ui_Confirm";
    const string PatternSheetStr = "Sprites/World/Tiles", PatternSpriteStr = "Stone";
    static readonly Vector2 WindowSize = new(900f, 1300f), FigureSize = new(520f, 520f), ButtonSize = new(480f, 140f);
    static readonly Vector2 PatternSpeed = new(40f, -40f);
    // The figure's skeleton is drawn at this many times its canvas size, so a hero or monster fills the window's art.
    const float SkeletonScale = 3f;
    const float PatternTileScale = 0.5f;

    /// <summary>The popup, closed, under the popup layer; its manager runs its start-up layers.</summary>
    public static UI_PopUp_Unlock_Script Create_Func(Transform _popupLayer)
    {
        var root = UI_Builder.Stretched_Func(NameStr, _popupLayer);
        var group = UI_Builder.Stretched_Func("Group", root.Transform);
        group.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.6f);
        var popup = new UI_PopUp_Unlock_Script { groupObj = group, activateSfxType = Velmora.Sound.SfxType.Unlock };

        var window = UI_Builder.Rect_Func("Window", group.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, WindowSize);
        popup.bgImg = UI_Builder.Sliced_Func(window.SceneObject, UI_Builder.PanelSheetPathStr, "Panel_Plain");
        var patternMask = UI_Builder.Stretched_Func("PatternMask", window);
        patternMask.AddComponent<RectMask>();
        popup.patternImg = Pattern_Func(patternMask.Transform, popup);
        var gra = UI_Builder.Rect_Func("Gradient", window, new Vector2(0.5f, 0f), new Vector2(0f, WindowSize.Y * 0.25f), new Vector2(WindowSize.X, WindowSize.Y * 0.5f));
        popup.graImg = UI_Builder.Sliced_Func(gra.SceneObject, UI_Builder.PanelSheetPathStr, "Panel_Light");
        popup.graImg.RaycastTarget = false;

        var header = UI_Builder.Header_Func(window, new Vector2(680f, 130f));
        popup.titleTxt = UI_Builder.Text_Func(UI_Builder.Stretched_Func("Title", header), 60, Color.White);

        var figureAt = new Vector2(0f, 200f);
        var skeletonRoot = UI_Builder.Rect_Func("SkeletonRoot", window, new Vector2(0.5f, 0.5f), figureAt, FigureSize);
        popup.skeletonRoot = skeletonRoot.SceneObject;
        // The skeleton stands just above the gradient's upper edge.
        var skeletonRtrf = UI_Builder.Rect_Func("Skeleton", skeletonRoot, new Vector2(0.5f, 0f), new Vector2(0f, 80f), FigureSize);
        skeletonRtrf.LocalScale = new Vector3(SkeletonScale, SkeletonScale, 1f);
        var graphic = skeletonRtrf.SceneObject.AddComponent<SkeletonGraphic>();
        graphic.RaycastTarget = false;
        popup.heroSkeleton = skeletonRtrf.SceneObject.AddComponent<SkeletonController_UI>();
        popup.heroSkeleton.skeletonClass = graphic;

        var iconRoot = UI_Builder.Rect_Func("IconRoot", window, new Vector2(0.5f, 0.5f), figureAt, FigureSize);
        popup.iconRoot = iconRoot.SceneObject;
        popup.iconImg = UI_Builder.Stretched_Func("Icon", iconRoot).AddComponent<Image>();
        popup.iconImg.RaycastTarget = false;

        var name = UI_Builder.Rect_Func("Name", window, new Vector2(0.5f, 0f), new Vector2(0f, 470f), new Vector2(800f, 110f));
        popup.nameTxt = UI_Builder.Text_Func(name.SceneObject, 64, Color.FromBytes(255, 226, 140));
        var desc = UI_Builder.Rect_Func("Desc", window, new Vector2(0.5f, 0f), new Vector2(0f, 320f), new Vector2(800f, 180f));
        popup.descTxt = UI_Builder.Text_Func(desc.SceneObject, 42, Color.White);

        var confirm = UI_Builder.Rect_Func("Confirm", window, new Vector2(0.5f, 0f), new Vector2(0f, 130f), ButtonSize);
        UI_Builder.Button_Func(confirm, "Button_Positive", ConfirmLczKey, popup.CallBtn_Confirm_Func);

        UI_PopUp_Get_Manager.SetSwellOpen_Func(popup, root, "UnlockPopup_Open");
        root.AddComponent(popup);
        return popup;
    }

    // The stone pattern tiled over the whole window and drifting; its colour comes with each request.
    static Image Pattern_Func(Transform _parent, UI_PopUp_Unlock_Script _popup)
    {
        var img = UI_Builder.Stretched_Func("Pattern", _parent).AddComponent<Image>();
        img.Sprite = UI_Builder.Sprite_Func(PatternSheetStr, PatternSpriteStr);
        img.Type = ImageType.Tiled;
        img.PixelsPerUnitMultiplier = PatternTileScale;
        img.RaycastTarget = false;
        var tiling = img.SceneObject.AddComponent<UI_Tiling_Script>();
        tiling.targetImg = img;
        tiling.tilingSpeed = PatternSpeed;
        // The request's colour sets the pattern's alpha; no fade may override it.
        tiling.enterTime = tiling.exitTime = 0f;
        _popup.tilingScript = tiling;
        return img;
    }
}
