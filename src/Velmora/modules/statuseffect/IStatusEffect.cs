using System.Numerics;
using Platform;

namespace Velmora.StatusEffect;

/// <summary>
/// A unit that carries status effects: it takes big-number damage from effects and has float stats. Its
/// controller is made and initialised on first need and kept for the unit's whole life.
/// </summary>
public interface IStatusEffect : IStatusEffect_Damageable<Infinite>, IStatusEffectStat<float>
{
    SceneObject GetObj { get; }
    bool IsAlive { get; }
    Vector3 GetPos { get; }
    StatusEffect_Controller_Script GetController { get; }
    /// <summary>The unit's active effect of the type filed without a group, or none.</summary>
    StatusEffect_Script? GetStatusEffect_Func(StatusEffectType _type);
    void RemoveAllStatusEffects_Func();
}
