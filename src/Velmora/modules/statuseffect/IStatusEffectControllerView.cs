namespace Velmora.StatusEffect;

/// <summary>A unit's view that shows the tint and animation speed its status-effect controller picks.</summary>
public interface IStatusEffectControllerView
{
    void Init_Func(StatusEffect_Controller_Script _controllerClass);
    void ApplyVisual_Func(StatusEffectVisualPayload _payload);
    void RemoveVisual_Func(StatusEffectVisualPayload _payload);
    void UpdateVisual_Func(StatusEffectVisualPayload _payload);
}
