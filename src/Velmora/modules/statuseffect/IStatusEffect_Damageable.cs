namespace Velmora.StatusEffect;

/// <summary>A carrier that takes damage of type T dealt by one of its effects.</summary>
public interface IStatusEffect_Damageable<T>
{
    void OnDamage_Func(T _damageValue, StatusEffect_Script _statusEffect);
}
