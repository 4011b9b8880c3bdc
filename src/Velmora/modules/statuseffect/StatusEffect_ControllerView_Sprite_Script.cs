using Platform;

namespace Velmora.StatusEffect;

/// <summary>
/// The controller view of a unit drawn by a sprite: the effect's tint as the renderer's colour, written only
/// when it changes, and the colour the unit had when the view was initialised once the effects are gone.
/// </summary>
public class StatusEffect_ControllerView_Sprite_Script : StatusEffect_ControllerView_Base_Script
{
    public SpriteRenderer? spriteRenderer;
    public Color defaultColor = Color.White;
    public Color currentColor = Color.White;

    public override void OnApplyVisual_Func(StatusEffectVisualPayload _payload)
    {
        if (spriteRenderer == null || currentColor == _payload.color) return;
        currentColor = _payload.color;
        spriteRenderer.Color = currentColor;
    }

    public override void OnUpdateVisual_Func(StatusEffectVisualPayload _payload) => OnApplyVisual_Func(_payload);

    public override void OnRemoveVisual_Func(StatusEffectVisualPayload _payload) => Restore();

    /// <summary>At the reset, records the renderer's present colour as the default; otherwise returns to it.</summary>
    public override void OnDeactivate_Func(bool _isInit)
    {
        if (!_isInit)
        {
            Restore();
            return;
        }
        if (spriteRenderer != null) defaultColor = spriteRenderer.Color;
        currentColor = defaultColor;
    }

    public override bool TryAutoSetupRenderer_Func(SceneObject? _subscriberObj)
    {
        if (spriteRenderer != null) return true;
        spriteRenderer = FindOnUnit<SpriteRenderer>(_subscriberObj);
        return spriteRenderer != null;
    }

    void Restore()
    {
        if (spriteRenderer == null) return;
        currentColor = defaultColor;
        spriteRenderer.Color = defaultColor;
    }
}
