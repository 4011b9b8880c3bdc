using System.Numerics;
using Platform;
using Velmora.UI;

namespace Velmora;

/// <summary>
/// Makes the title scene's contents in code: a camera, a canvas at the portrait design size, the full-screen
/// title picture (covering the screen at its own proportions) and the loading bar near the bottom, under the title screen, which starts as it wakes.
/// </summary>
public static class TitleComposition
{
    public const string KoreanPicturePathStr = "Sprites/Title/Title_Korean";
    public const string EnglishPicturePathStr = "Sprites/Title/Title_English";
    public const string PictureNameStr = "Title";
    public const string GaugePathStr = UI_Builder.GaugeSheetPathStr;
    public const string BarFrameNameStr = "Gauge_Frame";
    public const string BarFillNameStr = "Gauge_Fill_Gold";

    /// <summary>
    /// Where the picture is pinned when the window's shape cuts it (its pivot): near its top, so a wide window
    /// keeps the moon and the name and loses ground, and a narrow one loses both sides alike.
    /// </summary>
    static readonly Vector2 PictureFocus = new(0.5f, 0.92f);

    /// <summary>The bar's size in canvas units and its centre's height as a share of the screen.</summary>
    static readonly Vector2 BarSize = new(760f, 44f);
    const float BarHeightRate = 0.1f;
    const float BarInset = 6f;

    public static UI_Title_Script Create_Func(Engine _engine)
    {
        var cam = new SceneObject("Camera", engine: _engine) { Tag = Camera.MainCameraTag };
        cam.AddComponent<Camera>().BackgroundColor = Color.Black;

        var canvasObj = new SceneObject("Canvas", new RectTransform(), engine: _engine);
        canvasObj.AddComponent<Canvas>();
        canvasObj.AddComponent<CanvasScaler>().MatchByAspect = true;

        var titleObj = UI_Builder.Stretched_Func("UI_Title", canvasObj.Transform);
        var group = UI_Builder.Stretched_Func("Group", titleObj.Transform);
        var bgObj = UI_Builder.Stretched_Func("Bg", group.Transform);
        ((RectTransform)bgObj.Transform).Pivot = PictureFocus;
        var bg = bgObj.AddComponent<Image>();
        bg.Aspect = ImageAspect.Cover;

        var frameObj = new SceneObject("LoadingBar", new RectTransform(), group.Transform);
        var frameTrf = (RectTransform)frameObj.Transform;
        frameTrf.AnchorMin = frameTrf.AnchorMax = new Vector2(0.5f, BarHeightRate);
        frameTrf.SizeDelta = BarSize;
        var frame = frameObj.AddComponent<Image>();
        frame.Sprite = Resources.LoadSprite(GaugePathStr, BarFrameNameStr);
        frame.Type = ImageType.Sliced;

        var fillObj = UI_Builder.Stretched_Func("Fill", frameObj.Transform);
        var fillTrf = (RectTransform)fillObj.Transform;
        fillTrf.OffsetMin = new Vector2(BarInset, BarInset);
        fillTrf.OffsetMax = new Vector2(-BarInset, -BarInset);
        var fill = fillObj.AddComponent<Image>();
        fill.Sprite = Resources.LoadSprite(GaugePathStr, BarFillNameStr);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;

        var title = new UI_Title_Script
        {
            groupObj = group,
            bgImg = bg,
            loadingBar = fill,
            koreanBgSprite = Resources.LoadSprite(KoreanPicturePathStr, PictureNameStr),
            englishBgSprite = Resources.LoadSprite(EnglishPicturePathStr, PictureNameStr),
        };
        titleObj.AddComponent(title);
        return title;
    }
}
