using Platform;
using Velmora;
using Velmora.Projectile;
using Velmora.StatusEffect;

/// <summary>
/// A battle monster as projectiles and status effects see it: a target that a flight remembers having hit and
/// a carrier of status effects, which takes hit damage, can be stopped in its walk and lifted off the ground.
/// Its position is written through its scene object.
/// </summary>
public interface IBattleMonster : IProjectileTarget, IStatusEffect
{
    bool IsElite { get; }
    /// <summary>The monster's current health, which the health targetings compare.</summary>
    Infinite GetCurrentHp { get; }
    /// <summary>The monster's kind; its view data in the monster table gives its body size.</summary>
    MonsterType GetMonsterType { get; }
    /// <summary>The transform of the monster's character view, whose depth its overlays follow.</summary>
    Transform GetViewTransform { get; }
    /// <summary>Deals a hit's damage, scaled by the monster's own element factor; tells whether the hit killed it.</summary>
    void TakeDamage_Func(Infinite _damage, out bool _isDie, ElementType _elementType, bool _isCritical);
    /// <summary>Stops the monster's walk until its next turn starts it again.</summary>
    void StopNormalMovement_Func();
    /// <summary>The monster's height above its ground line; above 0 it starts its own height routine.</summary>
    void SetHeight_Func(float _height);
}
