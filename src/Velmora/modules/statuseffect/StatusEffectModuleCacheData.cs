using Velmora.ModuleSystem;

namespace Velmora.StatusEffect;

/// <summary>An owner's copy of one status-effect module, identified by its effect type and function key.</summary>
public class StatusEffectModuleCacheData : ModuleCacheData, IStatusEffectModuleData
{
    protected StatusEffectType statusEffectType;
    protected string functionKey;
    protected StatusEffectModuleType moduleType;

    public StatusEffectModuleCacheData(IStatusEffectModuleData _source)
        : base(_source, new StatusEffectModuleMetadata(_source.GetStatusEffectType, _source.FunctionKey))
    {
        statusEffectType = _source.GetStatusEffectType;
        functionKey = _source.FunctionKey;
        moduleType = _source.GetModuleType;
    }

    public StatusEffectModuleCacheData(StatusEffectModuleCacheData _source) : base(_source)
    {
        statusEffectType = _source.statusEffectType;
        functionKey = _source.functionKey;
        moduleType = _source.moduleType;
    }

    public virtual StatusEffectType GetStatusEffectType => statusEffectType;
    public virtual string FunctionKey => functionKey;
    public virtual StatusEffectModuleType GetModuleType => moduleType;

    /// <summary>Merges the source's parameters into this cache by the merge type; type, key and kind stay.</summary>
    public void MergeFrom_Func(IStatusEffectModuleData? _source, ModuleMergeType _mergeType) => MergeFromSource(_source, _mergeType);
}
