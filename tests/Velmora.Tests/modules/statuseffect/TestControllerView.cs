/*
 * Records view calls for tests: the three overrides append the call's name and payload to one
 * list, so the list order is the call order.
 */
using Velmora.StatusEffect;

namespace Velmora.Tests.Modules.StatusEffects;

/// <summary>A controller view that records what it was asked to show.</summary>
sealed class TestControllerView : StatusEffect_ControllerView_Base_Script
{
    public readonly List<(string Call, StatusEffectVisualPayload Payload)> calls = new();

    /// <summary>
    /// Throws when nothing has been recorded yet, so a test must trigger a call first.
    /// </summary>
    public StatusEffectVisualPayload Last => calls[^1].Payload;

    public override void OnApplyVisual_Func(StatusEffectVisualPayload _payload) => calls.Add(("apply", _payload));

    public override void OnRemoveVisual_Func(StatusEffectVisualPayload _payload) => calls.Add(("remove", _payload));

    public override void OnUpdateVisual_Func(StatusEffectVisualPayload _payload) => calls.Add(("update", _payload));
}
