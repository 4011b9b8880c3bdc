namespace Velmora.ModuleSystem;

/// <summary>The module family a cache belongs to.</summary>
public enum ModuleCategory
{
    Projectile = 0,
    StatusEffect = 10,
}
