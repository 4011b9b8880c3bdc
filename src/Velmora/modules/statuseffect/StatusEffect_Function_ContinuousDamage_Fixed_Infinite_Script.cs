using Velmora.FrameWork;
using Velmora.ModuleSystem;

namespace Velmora.StatusEffect;

/// <summary>Fixed big-number damage over time.</summary>
public sealed class StatusEffect_Function_ContinuousDamage_Fixed_Infinite_Script : StatusEffect_Function_ContinuousDamage_Fixed_Script<Infinite>
{
    public const string ModuleKey = "StatusEffect_Function_ContinuousDamage_Fixed_Infinite";

    public override void SetFromModuleData_Func(IStatusEffectModuleData _moduleData) => SetFromRow_Func(_moduleData, _moduleData.GetInfinite_Func(Param_DamageValue));

    public static string GetStaticPoolingKey => nameof(StatusEffect_Function_ContinuousDamage_Fixed_Infinite_Script);
    public override string GetPoolingKey => GetStaticPoolingKey;
    public override string GetModuleKeyForRuntimeParam_Func() => ModuleKey;

    /// <summary>(damage × n) × the bonus multiplier, in big-number arithmetic.</summary>
    public override Infinite GetMultipleDamageValue_Func(int _multipleCnt) => damageValue * _multipleCnt * GetBonusMultiplier_Func(_multipleCnt);

    public override void ApplyRuntimeDamageValueFromModuleCache_Func(ModuleCacheDataGroup? _moduleCacheDataGroup, string _groupID)
    {
        if (FindOwnRuntimeEntry_Func(_moduleCacheDataGroup, _groupID) is not { } entry) return;
        var damage = entry.GetInfinite_Func(Param_DamageValue);
        if (!damage.IsEmpty) damageValue = damage;
        stackBasedDamageBonusPercentPerStack = entry.GetFloat_Func(Param_StackBasedDamageBonus_PercentPerStack);
    }

    public static StatusEffect_Function_ContinuousDamage_Fixed_Infinite_Script? AttachFromModuleData_Func(IStatusEffectModuleData _moduleData)
    {
        var function = PoolingSystem_Manager.Instance?.Spawn_Func<StatusEffect_Function_ContinuousDamage_Fixed_Infinite_Script>(GetStaticPoolingKey);
        function?.SetFromModuleData_Func(_moduleData);
        return function;
    }
}
