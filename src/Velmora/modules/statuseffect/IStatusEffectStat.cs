namespace Velmora.StatusEffect;

/// <summary>A carrier told when the modifiers of one of its stats change, so it can read the new pair.</summary>
public interface IStatusEffectStat
{
    void OnStatModifierChanged_Func(string _statKey);
}

/// <summary>A carrier with stats of type T, which proportional damage reads.</summary>
public interface IStatusEffectStat<T> : IStatusEffectStat
{
    T GetStat_Func(string _key);
}
