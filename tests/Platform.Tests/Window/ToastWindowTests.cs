/*
 * Shows a blocking toast through the game's own UI managers and checks the screen for a dimmed
 * backdrop, a dark bar and light text. The test wires by hand the objects the managers refer to: a
 * pool fed by a registered template, a main canvas, and a toast manager with its dim layer and
 * element group. The canvas is then initialised layer by layer, the toast is activated, and the
 * frame is captured once 40 frames have run.
 */
using System.Numerics;
using Velmora.UI;

namespace Platform.Tests.Window;

// Inside the Platform namespace the bare name would mean the namespace Platform.RaylibHost.
using RaylibHost = Platform.RaylibHost.RaylibHost;

[Collection(WindowCollection.Name)]
public sealed class ToastWindowTests(WindowFixture window)
{
    static readonly Color Backdrop = new(0.35f, 0.6f, 0.9f);

    RaylibHost Host => window.Host;

    [WindowFact]
    public void A_blocking_toast_shows_its_text_on_a_dark_bar_over_the_dimmed_main_canvas()
    {
        // Resources.Current is static and outlives the test, so the old store is kept and put back
        // in the finally block even when an assert fails.
        var previous = Resources.Current;
        Resources.Current = new ResourceStore(RepoPaths.Content);
        var engine = new Engine();
        try
        {
            // Declared inside the try so that the engine is disposed before the finally block
            // swaps the resource store back.
            using var _ = engine;
            Velmora.FrameWork.DataBase_Manager.Bind<global::DataBase_Manager>();
            new SceneObject("Main Camera", engine: engine) { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
            engine.Templates.Register(UI_Toast_Script.TemplateNameStr, UI_Toast_Script.BuildTemplate_Func);
            var pooling = new SceneObject("Pooling", engine: engine).AddComponent<global::PoolingSystem_Manager>();
            // The pool refers to the toast by the same template name that was registered above.
            pooling.baseToastData = new Velmora.FrameWork.BasePoolingData<UI_BaseToast_Script> { basePooler = UI_Toast_Script.TemplateNameStr };
            pooling.Init_Func(0);

            var root = new SceneObject("MainCanvas", new RectTransform(), engine: engine);
            var canvas = root.AddComponent<UI_MainCanvs_Manager>();
            canvas.mainCanvas = root.AddComponent<Canvas>();
            canvas.canvasScaler = root.AddComponent<CanvasScaler>();
            canvas.graphicRaycaster = root.AddComponent<CanvasRaycaster>();
            var backdrop = Stretched("Backdrop", root.Transform).AddComponent<Image>();
            backdrop.Color = Backdrop;

            // Comes after the backdrop among the canvas's children, so it is drawn over it; in the
            // same way Dim comes before Elems, which keeps the bar and its text undimmed.
            var toastRoot = Stretched("Toast", root.Transform);
            var toasts = toastRoot.AddComponent<global::UI_Toast_Manager>();
            toasts.groupObj = toastRoot;
            toasts.touchBlockObj = Stretched("Dim", toastRoot.Transform);
            toasts.touchBlockObj.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.5f);
            toasts.elemGroupTrf = Stretched("Elems", toastRoot.Transform).Transform;
            canvas.initializeDataArr = [new Velmora.FrameWork.GameSystem_Manager.InitializeData(toasts)];
            // The references and the initialize array have to be in place before this, and the
            // layers run in ascending order from 0 to 2.
            for (int layer = 0; layer <= 2; layer++) canvas.Init_Func(layer);

            toasts.Activate_WithContent_Func("저장했습니다 / Saved", null, true);
            // At the fixture's fixed step this is 40 / 60, about 0.67 s of game time, whatever the
            // machine's speed.
            Host.Run(engine, 40);
            var shot = Host.Backend.CaptureScreen();
            WindowFixture.SaveScreen(shot, "toast");

            var centre = new Vector2(shot.Width / 2f, shot.Height / 2f);
            var corner = Pixel(shot, new Vector2(shot.Width * 0.1f, shot.Height * 0.1f));
            // Half-transparent black halves the backdrop to (0.175, 0.3, 0.45). Without the
            // dimming, red would be off by 0.175, well over the 0.08 that Near allows.
            Assert.True(Near(corner, new Color(Backdrop.R * 0.5f, Backdrop.G * 0.5f, Backdrop.B * 0.5f)), $"the dimmed backdrop is {corner}");
            int white = 0, dark = 0;
            // Scans the middle row over the central 70% of the width. The dimmed backdrop is too
            // bright for the dark limits in all three channels, so dark pixels there come from the
            // bar.
            for (int x = (int)(shot.Width * 0.15f); x < shot.Width * 0.85f; x++)
            {
                var p = Pixel(shot, new Vector2(x, centre.Y));
                if (p.R > 0.8f && p.G > 0.8f && p.B > 0.8f) white++;
                else if (p.R < 0.15f && p.G < 0.2f && p.B < 0.3f) dark++;
            }
            Assert.True(dark > shot.Width * 0.3f, $"no dark toast bar across the middle ({dark} dark pixels)");
            Assert.True(white > 5, "no text on the toast bar");
        }
        finally
        {
            Resources.Current = previous;
        }
    }

    static SceneObject Stretched(string _name, Transform _parent)
    {
        var obj = new SceneObject(_name, new RectTransform(), _parent);
        ((RectTransform)obj.Transform).StretchToParent();
        return obj;
    }

    /// <summary>
    /// No clamping here, so callers pass points inside the shot.
    /// </summary>
    static Color Pixel(Texture shot, Vector2 at) => shot.GetPixel((int)at.X, (int)at.Y);

    static bool Near(Color a, Color b) => MathF.Abs(a.R - b.R) < 0.08f && MathF.Abs(a.G - b.G) < 0.08f && MathF.Abs(a.B - b.B) < 0.08f;
}
