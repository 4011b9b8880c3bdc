using System.Numerics;
using Platform.Tests.Window;
using Velmora;
using Velmora.FrameWork;
using Velmora.UI;
using TwnType = Velmora.UI.BaseGaugeControl.TwnType;

namespace Platform.Tests.Game;

/// <summary>
/// The framework's buttons and gauges in the real window over the game's start-up services: a button at rest
/// beside one held down, the three gauge drivers each with its preview part ahead of its tweened part, and a
/// segmented gauge in the middle of a segment change with its counter. Time is held once the pictures are set,
/// so the tweens stand still. Kept under TestResults/screens/widgets.png for people to look at.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class WidgetsWindowTests(WindowFixture window)
{
    static readonly Color Background = Color.FromBytes(24, 30, 46);
    const string Gauges = "Sprites/UI/Gauges";
    const float BarWidth = 760f, BarHeight = 56f;

    static RectTransform Row(Transform _canvas, string _name, float _anchorY, float _x, Vector2 _size) =>
        UI_Builder.Rect_Func(_name, _canvas, new Vector2(0.5f, _anchorY), new Vector2(_x, 0), _size);

    // A framed bar; the returned rectangle is the fill area inside the frame.
    static RectTransform Frame(Transform _canvas, string _name, float _anchorY)
    {
        var frame = Row(_canvas, _name, _anchorY, 0, new Vector2(BarWidth + 40, BarHeight + 36));
        UI_Builder.Sliced_Func(frame.SceneObject, Gauges, "Gauge_Frame");
        return UI_Builder.Rect_Func("Area", frame, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(BarWidth, BarHeight));
    }

    static Image Part(RectTransform _area, string _sprite, ImageType _type)
    {
        var img = UI_Builder.Sliced_Func(UI_Builder.Stretched_Func(_sprite, _area), Gauges, _sprite);
        img.Type = _type;
        img.FillMethod = FillMethod.Horizontal;
        img.FillOrigin = (int)OriginHorizontal.Left;
        img.RaycastTarget = false;
        return img;
    }

    static UI_ImageFillAmount_Script WidthPart(RectTransform _area, string _sprite)
    {
        var rtrf = UI_Builder.Rect_Func(_sprite, _area, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(BarWidth, BarHeight));
        UI_Builder.Sliced_Func(rtrf.SceneObject, Gauges, _sprite).RaycastTarget = false;
        var part = rtrf.SceneObject.AddComponent<UI_ImageFillAmount_Script>();
        part.Init_Func();
        return part;
    }

    static UI_SegmentedGauge_Default SegmentedGauge(Transform _canvas, float _anchorY)
    {
        var area = Frame(_canvas, "Segmented", _anchorY);
        var gauge = area.SceneObject.AddComponent<UI_SegmentedGauge_Default>();
        gauge.groupObj = UI_Builder.Stretched_Func("Group", area);
        var bars = UI_Builder.Stretched_Func("Bars", gauge.groupObj.Transform).Transform;
        GaugeControl_SFI Bar(string _name, out RectTransform _rtrf)
        {
            _rtrf = (RectTransform)UI_Builder.Stretched_Func(_name, bars).Transform;
            var trail = Part(_rtrf, "Gauge_Fill_White", ImageType.SlicedFilled);
            var main = Part(_rtrf, "Gauge_Fill_White", ImageType.SlicedFilled);
            return new GaugeControl_SFI { twnGaugeSFImg = trail, previewGaugeSFImg = main };
        }
        gauge.foregroundGauge = Bar("BarA", out var a);
        gauge.backgroundGauge = Bar("BarB", out var b);
        (gauge.foregroundGaugeRectTrf, gauge.backgroundGaugeRectTrf) = (a, b);
        var stage = UI_Builder.Rect_Func("Stage", gauge.groupObj.Transform, new Vector2(0.5f, 1f), new Vector2(0, 60), new Vector2(300, 70));
        gauge.stageText = UI_Builder.Text_Func(stage.SceneObject, 56, Color.White);
        for (int layer = 0; layer <= 2; layer++) gauge.Init_Func(layer);
        return gauge;
    }

    // The pixel at a share of the rectangle's width, on its middle row.
    static Color At(Texture _shot, RectTransform _rt, float _share)
    {
        var (x0, y0, x1, y1) = ScreenPixels.ScreenBox(_rt);
        return _shot.GetPixel((int)(x0 + (x1 - x0) * _share), (y0 + y1) / 2);
    }

    // How many pixels of the middle row of a box differ clearly from the background.
    static int DrawnWidth(Texture _shot, (int x0, int y0, int x1, int y1) _box)
    {
        int y = (_box.y0 + _box.y1) / 2;
        return ScreenPixels.Drawn(_shot, _box.x0, y, _box.x1, y + 1,
            c => MathF.Abs(c.R - Background.R) + MathF.Abs(c.G - Background.G) + MathF.Abs(c.B - Background.B) > 0.15f);
    }

    static bool IsWhite(Color _c) => _c.R > 0.8f && _c.G > 0.8f && _c.B > 0.8f;

    static bool IsLike(Color _c, Color _tint) =>
        MathF.Abs(_c.R - _tint.R) < 0.25f && MathF.Abs(_c.G - _tint.G) < 0.25f && MathF.Abs(_c.B - _tint.B) < 0.25f;

    [WindowFact]
    public void Buttons_at_rest_and_pressed_three_gauges_and_a_segmented_gauge_mid_swap_are_drawn()
    {
        var previous = Resources.Current;
        Resources.Current = new ResourceStore(RepoPaths.Content);
        try
        {
            using var engine = new Engine(seed: 7);
            new SceneObject("Main Camera", engine: engine) { Tag = Camera.MainCameraTag }.AddComponent<Camera>().BackgroundColor = Background;
            GameComposition.Start_Func(engine);
            LocalizeSystem_Manager.UserLanguage = new FixedLanguage(LanguageCodeTable.English);
            var canvasObject = new SceneObject("Canvas", new RectTransform(), engine: engine);
            canvasObject.AddComponent<Canvas>();
            canvasObject.AddComponent<CanvasScaler>().MatchByAspect = true;
            var canvas = canvasObject.Transform;

            var rest = UI_Builder.Button_Func(Row(canvas, "Rest", 0.86f, -250, new Vector2(420, 150)), "Button_Positive", "Lo_Common_Confirm", () => { });
            var pressed = UI_Builder.Button_Func(Row(canvas, "Pressed", 0.86f, 250, new Vector2(420, 150)), "Button_Positive", "Lo_Common_Confirm", () => { });

            var cArea = Frame(canvas, "GaugeC", 0.7f);
            var c = new GaugeControl_C { previewGaugeImg = Part(cArea, "Gauge_Fill_White", ImageType.Filled), twnGaugeImg = Part(cArea, "Gauge_Fill_Green", ImageType.Filled) };
            var sliceArea = Frame(canvas, "GaugeSlice", 0.6f);
            var slice = new GaugeControl_Slice { previewGaugeImg = WidthPart(sliceArea, "Gauge_Fill_White"), twnGaugeImg = WidthPart(sliceArea, "Gauge_Fill_Blue") };
            var sfiArea = Frame(canvas, "GaugeSFI", 0.5f);
            var sfi = new GaugeControl_SFI { previewGaugeSFImg = Part(sfiArea, "Gauge_Fill_White", ImageType.SlicedFilled), twnGaugeSFImg = Part(sfiArea, "Gauge_Fill_Red", ImageType.SlicedFilled) };
            var segmented = SegmentedGauge(canvas, 0.3f);
            segmented.SetMaxValue_Func(100, 5);
            segmented.SetValue_Func(85, 0, TwnType.Immediately);
            segmented.Activate_Func();

            window.Host.Run(engine, 2);
            pressed.OnPointerDown_Func(true);
            var pressedVisual = pressed.punchTrfArr[0];
            for (int i = 0; i < 300 && pressedVisual.LocalScale.X > 0.9001f; i++) window.Host.Run(engine, 1);

            // Time stands still from here: each tween and the swap stay where they start.
            engine.Time.TimeScale = 0f;
            c.OnFillAmount_Func(0.3f, false, 1f, TwnType.Immediately);
            c.OnFillAmount_Func(0.8f, false, 1f, TwnType.Twn);
            slice.OnFillAmount_Func(0.2f, false, 1f, TwnType.Immediately);
            slice.OnFillAmount_Func(0.6f, false, 1f, TwnType.Twn);
            sfi.OnFillAmount_Func(0.5f, false, 1f, TwnType.Immediately);
            sfi.OnFillAmount_Func(0.9f, false, 1f, TwnType.Twn);
            segmented.SetValue_Func(70, 0, TwnType.Twn);
            window.Host.Run(engine, 3);

            Assert.True(segmented.swapCorData.IsActivate);
            Assert.Equal("OK", rest.punchTrfArr[0].Find("Label")!.SceneObject.GetComponent<UIText>()!.Text);
            Assert.Equal(0.9f, pressedVisual.LocalScale.X, 3);
            var shot = window.Host.Backend.CaptureScreen();
            WindowFixture.SaveScreen(shot, "widgets");

            // The pressed button is drawn at nine tenths of the width of the one at rest, about its centre.
            var restBox = ScreenPixels.ScreenBox((RectTransform)rest.punchTrfArr[0]);
            var pressedBox = ScreenPixels.ScreenBox((RectTransform)pressedVisual);
            int shift = (pressedBox.x0 + pressedBox.x1) / 2 - (restBox.x0 + restBox.x1) / 2;
            int restWidth = DrawnWidth(shot, (restBox.x0 - 10, restBox.y0, restBox.x1 + 10, restBox.y1));
            int pressedWidth = DrawnWidth(shot, (restBox.x0 - 10 + shift, restBox.y0, restBox.x1 + 10 + shift, restBox.y1));
            Assert.InRange(pressedWidth / (float)restWidth, 0.86f, 0.94f);

            // Each driver: its tweened colour first, then the preview part's white ahead of it, then the empty frame.
            foreach (var (area, tween, fill, preview) in new[] { (cArea, 0.3f, "Green", 0.8f), (sliceArea, 0.2f, "Blue", 0.6f), (sfiArea, 0.5f, "Red", 0.9f) })
            {
                var tint = fill switch { "Green" => new Color(0.2f, 0.7f, 0.2f), "Blue" => new Color(0.2f, 0.45f, 0.85f), _ => new Color(0.85f, 0.25f, 0.25f) };
                var inTween = At(shot, area, tween / 2);
                var inPreview = At(shot, area, (tween + preview) / 2);
                var beyond = At(shot, area, (preview + 1f) / 2);
                Assert.True(IsLike(inTween, tint), $"{area.Parent!.SceneObject.Name}: the tweened part shows {inTween}");
                Assert.True(IsWhite(inPreview), $"{area.Parent.SceneObject.Name}: the preview part shows {inPreview}");
                Assert.False(IsWhite(beyond) || IsLike(beyond, tint), $"{area.Parent.SceneObject.Name}: beyond the preview shows {beyond}");
            }

            // Mid-swap from the top segment to the next: the new front bar's main image shows half in the next
            // segment's colour over its trailing image, still full, and the counter reads 2 / 5.
            var segArea = (RectTransform)segmented.Transform;
            Assert.True(IsLike(At(shot, segArea, 0.25f), segmented.GetSegmentColor_Func(1)), $"the new front bar shows {At(shot, segArea, 0.25f)}");
            Assert.True(IsWhite(At(shot, segArea, 0.75f)), $"the trailing image shows {At(shot, segArea, 0.75f)}");
            Assert.Equal("2 / 5", segmented.stageText!.Text);
            var stageBox = ScreenPixels.ScreenBox(segmented.stageText.RectTransform!);
            int ink = ScreenPixels.Drawn(shot, stageBox.x0, stageBox.y0, stageBox.x1, stageBox.y1, IsWhite);
            Assert.True(ink > 100, $"the counter shows {ink} pixels");
        }
        finally
        {
            GameStatics.Forget();
            Resources.Current = previous;
        }
    }
}
