using System.Numerics;
using Platform;

namespace Velmora.Effect;

/// <summary>
/// Plays effects on a panel when the panel's clips call "CallAni_EffectController_Func" with a pool key; the
/// controller sits on the clip player's object, where clip events are delivered.
/// </summary>
public class UI_EffectController_Script : Component
{
    public const string AniEvtFuncNameStr = "CallAni_EffectController_Func";

    /// <summary>When an effect may start, against its panel's open state.</summary>
    public enum BeginType
    {
        None = 0,
        /// <summary>While the panel opens.</summary>
        Activate = 10,
        /// <summary>While the panel closes.</summary>
        Deactivate = 20,
        Always = 30,
    }

    public sealed class UiData
    {
        public Velmora.UI.UI_Script? uiClass;
        public BeginType beginType = BeginType.Activate;

        /// <summary>True with no panel, for None and Always, for Activate while the panel is not open, for Deactivate while it is.</summary>
        public bool IsActivate => uiClass == null || beginType switch
        {
            BeginType.Activate => !uiClass.isActive,
            BeginType.Deactivate => uiClass.isActive,
            _ => true,
        };
    }

    public sealed class EffectControlData
    {
        /// <summary>The parent of the effect; the controller's own transform when empty.</summary>
        public Transform? pivotTrf;
        public UiData? uiData;

        public Transform? GetPivotTrf => pivotTrf;

        /// <summary>
        /// Unless its panel's state forbids it, spawns the key's effect, moves it under the pivot (or the
        /// controller) keeping its world placement, makes its scale uniform and activates it at the pivot.
        /// </summary>
        public void Activate_Func(string _key, Transform _ownTrf)
        {
            if (uiData != null && !uiData.IsActivate) return;
            var parentTrf = pivotTrf ?? _ownTrf;
            var effect = Effect_Script.Spawn(_key, null, 0.01f);
            if (effect == null) return;
            effect.Transform.SetParent(parentTrf, keepWorld: true);
            effect.SetScale_Func(effect.GetScale_Func().X);
            effect.Activate_Func(Vector2.Zero, 0f);
        }
    }

    public readonly Dictionary<string, EffectControlData> effectControlDataDic = new();

    static UI_EffectController_Script() =>
        AnimationEvents.Register<UI_EffectController_Script>(AniEvtFuncNameStr,
            static (controller, args) => controller.CallAni_EffectController_Func(args.StringParameter));

    /// <summary>Plays the key's effect; a blank key, a key without a pool or without an entry is skipped.</summary>
    public void CallAni_EffectController_Func(string _key)
    {
        if (string.IsNullOrWhiteSpace(_key)) return;
        if (Velmora.FrameWork.PoolingSystem_Manager.Instance is not { } pools || !pools.IsGeneratedPool(_key)) return;
        if (!effectControlDataDic.TryGetValue(_key, out var data)) return;
        data.Activate_Func(_key, Transform);
    }
}
