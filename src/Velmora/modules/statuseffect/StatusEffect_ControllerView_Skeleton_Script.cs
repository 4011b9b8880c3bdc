using Platform;
using Velmora.ExternalAsset.Skeleton_CSystem;

namespace Velmora.StatusEffect;

/// <summary>
/// The controller view of a unit drawn by a skeleton: the effect's tint as the skeleton's fill colour (its
/// alpha the fill phase) and the effect's speed as the animation's time scale. It writes only real changes,
/// beyond 0.001 per colour channel or 0.01 of speed, and goes back to the look the unit had when it was
/// initialised.
/// </summary>
public class StatusEffect_ControllerView_Skeleton_Script : StatusEffect_ControllerView_Base_Script
{
    const float ColorThreshold = 0.001f;
    const float SpeedThreshold = 0.01f;
    const float MinAniSpeed = 0.01f;

    public SkeletonController_Ingame? skeletonController;
    public Color defaultColor = Color.White;
    public float defaultAniSpeed = 1f;
    public Color currentColor = Color.White;
    public float currentAniSpeed = 1f;

    /// <summary>The speed the unit's animation runs at: its own while it carries no status effect.</summary>
    public float GetCurrentAniSpeed_Func() =>
        controllerClass == null || !controllerClass.IsHasAnyone ? defaultAniSpeed : currentAniSpeed;

    public override void OnApplyVisual_Func(StatusEffectVisualPayload _payload)
    {
        if (skeletonController == null) return;
        var shown = GetShownColor();
        var color = _payload.color;
        if (MathF.Abs(shown.R - color.R) > ColorThreshold || MathF.Abs(shown.G - color.G) > ColorThreshold
            || MathF.Abs(shown.B - color.B) > ColorThreshold || MathF.Abs(shown.A - color.A) > ColorThreshold)
        {
            currentColor = color;
            skeletonController.SetFillMaterialOverride_Func(color, color.A);
        }
        else currentColor = shown;

        float speed = MathF.Max(_payload.aniSpeedMultiplier, MinAniSpeed);
        float present = skeletonController.GetSkeletonAnimationState?.TimeScale ?? 1f;
        if (MathF.Abs(present - speed) > SpeedThreshold)
        {
            currentAniSpeed = speed;
            skeletonController.SetAniSpeed_Func(speed);
        }
        else currentAniSpeed = present;
    }

    public override void OnUpdateVisual_Func(StatusEffectVisualPayload _payload) => OnApplyVisual_Func(_payload);

    public override void OnRemoveVisual_Func(StatusEffectVisualPayload _payload) => Restore();

    /// <summary>At the reset, records the unit's present look as the default; otherwise returns to it.</summary>
    public override void OnDeactivate_Func(bool _isInit)
    {
        if (!_isInit)
        {
            Restore();
            return;
        }
        defaultColor = GetShownColor();
        defaultAniSpeed = 1f;
        var state = skeletonController?.GetSkeletonAnimationState;
        if (controllerClass != null && !controllerClass.IsHasAnyone && state != null) defaultAniSpeed = state.TimeScale;
        currentColor = defaultColor;
        currentAniSpeed = defaultAniSpeed;
    }

    public override bool TryAutoSetupRenderer_Func(SceneObject? _subscriberObj)
    {
        if (skeletonController != null) return true;
        skeletonController = FindOnUnit<SkeletonController_Ingame>(_subscriberObj);
        return skeletonController != null;
    }

    /// <summary>Clears the fill, then the default colour and speed are the current ones again and the speed is written.</summary>
    void Restore()
    {
        if (skeletonController == null) return;
        var renderer = skeletonController.GetSkeletonRenderer_Func();
        if (renderer != null)
        {
            renderer.FillColor = Color.White;
            renderer.FillPhase = 0f;
        }
        currentColor = defaultColor;
        currentAniSpeed = defaultAniSpeed;
        skeletonController.SetAniSpeed_Func(defaultAniSpeed);
    }

    /// <summary>The fill colour the renderer shows: white unless it draws with the fill material.</summary>
    Color GetShownColor()
    {
        var renderer = skeletonController?.GetSkeletonRenderer_Func();
        return renderer != null && renderer.Material == Skeleton_C.FillShader ? renderer.FillColor : Color.White;
    }
}
