using Velmora.ModuleSystem;

namespace Velmora.Projectile;

/// <summary>A projectile module: the module contract and the part of the projectile it serves.</summary>
public interface IProjectileModuleData : IModuleData
{
    ProjectileModuleType GetModuleType { get; }
}
