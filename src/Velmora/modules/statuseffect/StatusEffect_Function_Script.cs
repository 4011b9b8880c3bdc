using Platform;

namespace Velmora.StatusEffect;

/// <summary>
/// The base of every function module: what an effect does while it sits on a carrier. A pooled component
/// bound to its effect by <see cref="Init_Func"/> and to a carrier while active.
/// </summary>
public abstract class StatusEffect_Function_Script : Component, IPooler
{
    protected StatusEffect_Script? stEffClass;
    protected IStatusEffect? iSubscriber;

    public virtual void InitializedByPoolingSystem() => Init_Func(null);

    public virtual string GetPoolingKey => nameof(StatusEffect_Function_Script);

    /// <summary>The key rows name the class by; the framework's own functions keep it empty.</summary>
    public virtual string GetModuleKey => "";

    /// <summary>Takes the function's parameters from a module row; functions without row parameters take nothing.</summary>
    public virtual void SetFromModuleData_Func(IStatusEffectModuleData _moduleData) { }

    public virtual void Init_Func(StatusEffect_Script? _statusEffect)
    {
        stEffClass = _statusEffect;
        Deactivate_Func(true);
    }

    public virtual void Activate_Func(IStatusEffect _iSubscriber, StatusEffect_Controller_Script _controllerClass) => iSubscriber = _iSubscriber;

    public virtual void OnRefresh_Func() { }

    public virtual void OnStack_Func() { }

    public virtual void OnConditionUpdated_Func() { }

    public virtual void Deactivate_Func(bool _isInit) => iSubscriber = null;

    public IStatusEffect? GetISubscriber => iSubscriber;
    public StatusEffect_Controller_Script? GetController => iSubscriber?.GetController;
    public StatusEffectOverlapType GetOverlapType => stEffClass?.GetOverlapType ?? StatusEffectOverlapType.None;
    public int GetStack => stEffClass?.GetStackCount ?? 1;
    public StatusEffect_Script? GetStatusEffect => stEffClass;

    /// <summary>The first runtime entry of the group's caches for the module key; none when any input is missing.</summary>
    protected static IStatusEffectModuleData? FindRuntimeEntry_Func(ModuleSystem.ModuleCacheDataGroup? _group, string? _groupID, string _moduleKey)
    {
        if (_group == null || string.IsNullOrEmpty(_groupID) || _moduleKey.Length == 0) return null;
        if (!_group.TryGetStatusEffectModuleData_Func(_groupID, out var list)) return null;
        foreach (var data in list)
            if (Velmora_Library.IsCompare_Func(data.GetModuleKey, _moduleKey)) return data;
        return null;
    }
}
