/*
 * Gives a projectile cache its identity: the cache group builds one of these from incoming data
 * and tests it against each held cache's metadata to find the cache to merge into.
 */
using Velmora.ModuleSystem;

namespace Velmora.Projectile;

/// <summary>Identifies a projectile module cache by its module type and module key.</summary>
public class ProjectileModuleMetadata : IModuleMetadata
{
    public ProjectileModuleType moduleType;
    public string moduleKey;

    public ProjectileModuleMetadata(ProjectileModuleType _moduleType, string _moduleKey)
    {
        moduleType = _moduleType;
        moduleKey = _moduleKey;
    }

    public virtual ModuleCategory Category => ModuleCategory.Projectile;

    /// <summary>
    /// Runtime types must be equal too, so a derived metadata never matches a base one, whichever
    /// side asks.
    /// </summary>
    public virtual bool IsSameModule(IModuleMetadata? _other) =>
        _other is ProjectileModuleMetadata other && other.GetType() == GetType()
        && other.moduleType == moduleType && Velmora_Library.IsCompare_Func(other.moduleKey, moduleKey);
}
