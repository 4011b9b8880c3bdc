using Velmora.ModuleSystem;

namespace Velmora.StatusEffect;

/// <summary>A module whose parameters an owner's module caches can override for one activation.</summary>
public interface IStatusEffectRuntimeConfigurable
{
    /// <summary>Takes the module's values from the caches filed under the group ID in the group.</summary>
    void ApplyRuntimeParamFromModuleCache_Func(ModuleCacheDataGroup? _moduleCacheDataGroup, string _groupID);
    /// <summary>Returns every runtime-configurable value to the module's default.</summary>
    void RestoreDefaultParam_Func();
}
