using Platform;
using Velmora;
using Velmora.UI;

// The final charge built in code: its presentation is a red flash over the battlefield, behind the HUD, pulsing
// twice as the charge begins and gone at the clip's end.
public sealed partial class FinalChargeSystem_Manager
{
    const string FlashPathStr = "Flash";
    const string PresentationClipStr = "FinalCharge_Presentation";
    const float PresentationClipSec = 1.2f;
    static readonly Color FlashColor = new(0.85f, 0.05f, 0.05f, 0f);

    /// <summary>The final charge at rest under the layer; made before the HUD, it is drawn behind it.</summary>
    public static FinalChargeSystem_Manager Create_Func(Transform _layer)
    {
        var root = UI_Builder.Stretched_Func(nameof(FinalChargeSystem_Manager), _layer);
        var flash = UI_Builder.Stretched_Func(FlashPathStr, root.Transform).AddComponent<Image>();
        flash.Color = FlashColor;
        flash.RaycastTarget = false;
        var manager = root.AddComponent<FinalChargeSystem_Manager>();
        manager.anim = root.AddComponent<Animation>();
        manager.anim.DefaultClip = MakePresentationClip_Func();
        manager.RestPresentation_Func();
        return manager;
    }

    // Clamped rather than ending, so the clip is still playing at its rest pose and the animation never starts
    // it again by itself when it is enabled.
    static AnimationClip MakePresentationClip_Func() => new(PresentationClipStr, PresentationClipSec,
        [ClipCurve.Values(FlashPathStr, ClipProperty.Alpha,
            new CurveKey(0f, 0f), new CurveKey(0.1f, 0.55f), new CurveKey(0.35f, 0.15f), new CurveKey(0.55f, 0.45f), new CurveKey(PresentationClipSec, 0f))],
        wrap: ClipWrap.ClampForever);
}
