using Velmora.ModuleSystem;

namespace Velmora.Projectile;

/// <summary>An owner's copy of one projectile module, identified by its module type and module key.</summary>
public class ProjectileModuleCacheData : ModuleCacheData, IProjectileModuleData
{
    protected ProjectileModuleType moduleType;

    public ProjectileModuleCacheData(IProjectileModuleData _source)
        : base(_source, new ProjectileModuleMetadata(_source.GetModuleType, _source.GetModuleKey)) =>
        moduleType = _source.GetModuleType;

    public ProjectileModuleCacheData(ProjectileModuleCacheData _source) : base(_source) => moduleType = _source.moduleType;

    public virtual ProjectileModuleType GetModuleType => moduleType;

    /// <summary>Merges the source's parameters into this cache by the merge type.</summary>
    public void MergeFrom_Func(IProjectileModuleData? _source, ModuleMergeType _mergeType) => MergeFromSource(_source, _mergeType);
}
