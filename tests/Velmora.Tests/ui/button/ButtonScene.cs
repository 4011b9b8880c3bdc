using System.Numerics;
using Platform;
using Velmora.Tests.Framework;
using Velmora.UI;

namespace Velmora.Tests.UI;

/// <summary>
/// A headless engine at the fixed 1/60 s step over the shipped tables and sounds, with an event system and a
/// canvas at scale 1 on a 1000 x 2000 screen, a sound service over a device that notes every sound, and a toast
/// service that notes the hold hint. Buttons are laid out as the code-built screens do: a visual that scales
/// with an invisible pointer target stretched over it.
/// </summary>
sealed class ButtonScene : IDisposable
{
    public const string ButtonSound = "Sounds/Sfx_Button", HoverSound = "Sounds/Sfx_Coin";
    public static readonly Vector2 Centre = new(500, 1000), Outside = new(500, 200);

    public readonly HeadlessHost host = new();
    readonly ResourceScope resources = ResourceScope.Shipped();
    public readonly CountingAudio audio;
    public readonly HintToasts toasts;
    public readonly RectTransform canvas;

    /// <summary>The toast service, noting each time the hold hint is asked for.</summary>
    public sealed class HintToasts : global::UI_Toast_Manager
    {
        public int hintCount;

        public override string? GetLczStr_Func(string _toastKey)
        {
            if (_toastKey == ToastKey.BtnContinuousAlarm) hintCount++;
            return base.GetLczStr_Func(_toastKey);
        }
    }

    public ButtonScene()
    {
        host.Resize(1000, 2000);
        audio = new CountingAudio(host.Engine);
        host.Engine.Audio.Backend = audio;
        Velmora.FrameWork.DataBase_Manager.Bind<global::DataBase_Manager>();
        ShippedSound.Start_Func();
        toasts = new SceneObject("Toasts", new RectTransform()).AddComponent<HintToasts>();
        toasts.Init_Func(0);
        new SceneObject("Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        new SceneObject("Events").AddComponent<Platform.EventSystem>();
        var obj = new SceneObject("Canvas", new RectTransform());
        obj.AddComponent<Canvas>();
        obj.AddComponent<CanvasRaycaster>();
        canvas = (RectTransform)obj.Transform;
    }

    public void Dispose()
    {
        TestSupport.GameStatics.Forget();
        Velmora.FrameWork.SoundSystem_Manager.SoundOptions = null;
        resources.Dispose();
        host.Dispose();
    }

    public static Velmora.FrameWork.UI_C Ui => Velmora.FrameWork.DataBase_Manager.Instance!.GetUi_C!;

    /// <summary>A 400 x 200 button, in the middle of the screen unless moved up, set up before its first frame.</summary>
    public global::UI_Button_Script Button(PressType _pressType = PressType.None, Action<global::UI_Button_Script>? _setUp = null, float _up = 0f)
    {
        var visual = UI_Builder.Rect_Func("Visual", canvas, new Vector2(0.5f, 0.5f), new Vector2(0, _up), new Vector2(400, 200));
        visual.SceneObject.AddComponent<Image>();
        var button = new SceneObject("Touch", new RectTransform(), visual).AddComponent<global::UI_Button_Script>();
        button.Reset_Func(false);
        button.pressType = _pressType;
        _setUp?.Invoke(button);
        return button;
    }

    public static Transform Visual(UI_BaseButton_Script _button) => _button.punchTrfArr[0];

    public double Now => host.Engine.Time.Time;

    public void Pointer(Vector2 _at, bool _down)
    {
        host.SetPointer(_at, _down);
        host.RunFrame();
    }

    /// <summary>Runs frames for the seconds of game time, calling the observer after each.</summary>
    public void Run(double _seconds, Action? _observe = null)
    {
        double end = Now + _seconds - 1e-9;
        while (Now < end)
        {
            host.RunFrame();
            _observe?.Invoke();
        }
    }
}
