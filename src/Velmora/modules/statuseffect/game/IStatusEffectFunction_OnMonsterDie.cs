using Velmora.StatusEffect;

/// <summary>A function that acts when the monster carrying its effect dies (spreading, chaining).</summary>
public interface IStatusEffectFunction_OnMonsterDie
{
    void OnMonsterDie_Func(Velmora.StatusEffect.StatusEffect_Script _statusEffect, IStatusEffect _subscriber);
}
