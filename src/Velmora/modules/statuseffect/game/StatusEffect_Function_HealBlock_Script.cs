using System.Numerics;
using Velmora.Effect;
using Velmora.StatusEffect;

/// <summary>
/// Keeps the carrying monster from being healed while its effect is on, or, held back, only from the stack
/// change that brings the effect to its maximum stack. The monster's heal asks <see cref="IsBlocked"/> and,
/// when blocked, shows the feedback here instead of healing.
/// </summary>
public sealed class StatusEffect_Function_HealBlock_Script : StatusEffect_Function_Script
{
    public const string ModuleKey = "StatusEffect_Function_HealBlock";
    public const string Param_EffectKey = "HealBlock_EffectKey";
    public const string Param_ApplyOnlyWhenMaxStack = "HealBlock_ApplyOnlyWhenMaxStack";
    public const string BlockedTextStr = "회복불가";

    public EffectKey effectKey;
    public bool isApplyOnlyWhenMaxStack;
    bool isBlocked = true;

    public static string GetStaticPoolingKey => nameof(StatusEffect_Function_HealBlock_Script);
    public override string GetPoolingKey => GetStaticPoolingKey;
    public override string GetModuleKey => ModuleKey;

    /// <summary>Heals are blocked now.</summary>
    public bool IsBlocked => isBlocked;

    /// <summary>The row's effect name (none when blank) and whether the block waits for the maximum stack.</summary>
    public override void SetFromModuleData_Func(IStatusEffectModuleData _moduleData)
    {
        var name = _moduleData.GetString_Func(Param_EffectKey);
        effectKey = string.IsNullOrEmpty(name) ? default
            : Velmora.FrameWork.DataBase_Manager.Instance?.GetProjectileModule_C?.GetEffectKey_Func(name) ?? default;
        isApplyOnlyWhenMaxStack = _moduleData.GetBool_Func(Param_ApplyOnlyWhenMaxStack);
    }

    public static StatusEffect_Function_HealBlock_Script? AttachFromModuleData_Func(IStatusEffectModuleData _moduleData)
    {
        var function = Velmora.FrameWork.PoolingSystem_Manager.Instance?.Spawn_Func<StatusEffect_Function_HealBlock_Script>(GetStaticPoolingKey);
        function?.SetFromModuleData_Func(_moduleData);
        return function;
    }

    public override void Activate_Func(IStatusEffect _iSubscriber, Velmora.StatusEffect.StatusEffect_Controller_Script _controllerClass)
    {
        base.Activate_Func(_iSubscriber, _controllerClass);
        isBlocked = !isApplyOnlyWhenMaxStack;
    }

    /// <summary>Held back, the block follows the effect's maximum stack; an effect without a maximum never blocks.</summary>
    public override void OnConditionUpdated_Func() => isBlocked = !isApplyOnlyWhenMaxStack || (stEffClass?.IsMaxStack ?? false);

    /// <summary>While blocked: the effect, if any, at the position and the text "회복불가" over it.</summary>
    public void TryPlayHealBlockEffect_Func(Vector2 _pos)
    {
        if (!isBlocked) return;
        if (effectKey.ID != EffectKey.None) Effect_Script.Activate_Func(effectKey, _pos);
        BattleLink.PrintText_Func(new Vector3(_pos.X, _pos.Y, 0f), BlockedTextStr, DmgPrint_Script.DmgPrintType.NormalDmg);
    }
}
