using System.Numerics;
using Platform;

namespace Velmora.Projectile;

/// <summary>Anything a projectile can hit: a unit with a position that can stop being a valid target.</summary>
public interface IProjectileTarget
{
    SceneObject GetGobj { get; }
    Vector3 GetPosition { get; }
    /// <summary>A target that is no longer valid is never hit or followed.</summary>
    bool IsValid { get; }
    string GetTag { get; }
    int GetLayerID { get; }
    /// <summary>Told of every hit a handler handles, with the projectile's direction of flight.</summary>
    void OnHitByProjectile_Func(Projectile_Script _projectile, IProjectileHandler _iProjectileHandler, Vector2 _projectileDir);
    void ApplyKnockback_Func(Vector3 _knockbackOffset);
}
