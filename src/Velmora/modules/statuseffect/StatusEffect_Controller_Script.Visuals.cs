using Platform;

namespace Velmora.StatusEffect;

// The unit's look: the tint of the highest-priority visible effect and the speed of every visible effect.
public partial class StatusEffect_Controller_Script
{
    /// <summary>Recomputes the visual and pushes it to every controller view; a hit flash calls it to bring a tint back.</summary>
    public void ApplyHighestPriorityEffectVisualToControllerViews_Func()
    {
        StatusEffect_Script? best = null;
        foreach (var effect in statusEffectList)
        {
            if (!effect.SceneObject.ActiveSelf) continue;
            if (best == null || effect.GetVisualPriority > best.GetVisualPriority) best = effect;
        }
        var payload = BuildVisualPayload_Func(best);
        aniSpeed = payload.aniSpeedMultiplier;
        for (int i = 0; i < statusEffectControllerViewList.Count; i++)
        {
            var view = statusEffectControllerViewList[i] as StatusEffect_ControllerView_Base_Script;
            if (view == null) continue;
            if (best != null) view.OnUpdateVisual_Func(payload);
            else view.OnRemoveVisual_Func(payload);
        }
    }

    /// <summary>
    /// The payload of the winning effect: the colour of its first colour target view (white without one), and
    /// a speed from every visible effect: plain speeds multiply, and a stat-keyed speed (the last one) replaces
    /// their product with that float stat's Multiply.
    /// </summary>
    public StatusEffectVisualPayload BuildVisualPayload_Func(StatusEffect_Script? _best)
    {
        if (_best == null) return new StatusEffectVisualPayload(null, Color.White, 1f, 0);
        var color = Color.White;
        foreach (var targetView in _best.GetActiveTargetViewModules_Func())
            if (targetView is StatusEffectTargetView_Color_Script colorView)
            {
                color = colorView.GetColor;
                break;
            }

        float product = 1f, statSpeed = 1f;
        bool anyStat = false;
        foreach (var effect in statusEffectList)
        {
            if (effect.IsDestroyed || !effect.SceneObject.ActiveSelf) continue;
            foreach (var targetView in effect.GetActiveTargetViewModules_Func())
            {
                if (targetView is not StatusEffectTargetView_Speed_Script speedView) continue;
                if (string.IsNullOrEmpty(speedView.GetStatKey)) product *= speedView.GetSpeed;
                else
                {
                    statSpeed = GetFloatStatModifierValues_Func(speedView.GetStatKey).Multiply;
                    anyStat = true;
                }
            }
        }
        return new StatusEffectVisualPayload(_best, color, anyStat ? statSpeed : product, _best.GetVisualPriority);
    }
}
