using Velmora.Projectile;

/// <summary>A battle monster as projectiles see it: a target that a flight remembers having hit.</summary>
public interface IBattleMonster : IProjectileTarget
{
}
