/*
 * Combines the value modifiers registered on a controller into one pair per stat key. Adding,
 * removing or changing a modifier marks its key and tells the carrier; a typed getter that finds
 * the mark, or no cached pair, rebuilds the pair from the whole modifier list and caches it. The
 * float, int and big-number getters share that list and the set of marks, but each keeps its own
 * cache and counts only modifiers of its own class.
 */
using Velmora.Observer;

namespace Velmora.StatusEffect;

// The stat-modifier registry: one (Add, Multiply) pair per stat key, recomputed only when the key was marked.
public partial class StatusEffect_Controller_Script
{
    /// <summary>
    /// The neutral pairs: adding 0 and multiplying by 1 leave a base value as it is. Each
    /// recalculation starts from a struct copy, so these stay unchanged.
    /// </summary>
    public static readonly StatModifierValue<float> DefaultFloatModifier = new(0f, 1f);
    public static readonly StatModifierValue<int> DefaultIntModifier = new(0, 1);
    public static readonly StatModifierValue<Infinite> DefaultInfiniteModifier = new(new Infinite(0), new Infinite(1));

    protected List<StatusEffect_Function_ValueModifier_Script>? statModifiers;
    protected HashSet<string>? dirtyStatKeys;
    protected Dictionary<string, StatModifierValue<float>>? floatModifierCache;
    protected Dictionary<string, StatModifierValue<int>>? intModifierCache;
    protected Dictionary<string, StatModifierValue<Infinite>>? infiniteModifierCache;

    /// <summary>
    /// A modifier is listed at most once, so adding it twice does not count its value twice. The
    /// list changes before the key is marked, because the carrier may read the pair during the
    /// notification.
    /// </summary>
    public void AddValueModifier_Func(StatusEffect_Function_ValueModifier_Script _modifier)
    {
        statModifiers ??= new List<StatusEffect_Function_ValueModifier_Script>();
        if (!statModifiers.Contains(_modifier)) statModifiers.Add(_modifier);
        MarkStatKey_Func(_modifier.GetStatKey);
    }

    /// <summary>
    /// The key is read from the modifier at removal, so it must still be the one it was added
    /// under; otherwise the old key's cached pair would keep the removed value.
    /// </summary>
    public void RemoveValueModifier_Func(StatusEffect_Function_ValueModifier_Script _modifier)
    {
        statModifiers?.Remove(_modifier);
        MarkStatKey_Func(_modifier.GetStatKey);
    }

    /// <summary>A registered modifier whose value may have changed (a stack, a refresh): its pair is recomputed at the next read.</summary>
    public void OnValueModifierChanged_Func(StatusEffect_Function_ValueModifier_Script _modifier) => MarkStatKey_Func(_modifier.GetStatKey);

    /// <summary>
    /// The mark is set before the carrier is told, so a read from inside its callback already
    /// recomputes. Without a carrier only the mark is left.
    /// </summary>
    void MarkStatKey_Func(string _statKey)
    {
        dirtyStatKeys ??= new HashSet<string>();
        dirtyStatKeys.Add(_statKey);
        iSubscriber?.OnStatModifierChanged_Func(_statKey);
    }

    public StatModifierValue<float> GetFloatStatModifierValues_Func(string _statKey)
    {
        floatModifierCache ??= new Dictionary<string, StatModifierValue<float>>();
        if (IsToRecompute_Func(_statKey, floatModifierCache)) RecalculateAndCacheFloatStat_Func(_statKey);
        return floatModifierCache.TryGetValue(_statKey, out var pair) ? pair : DefaultFloatModifier;
    }

    public StatModifierValue<int> GetIntStatModifierValues_Func(string _statKey)
    {
        intModifierCache ??= new Dictionary<string, StatModifierValue<int>>();
        if (IsToRecompute_Func(_statKey, intModifierCache)) RecalculateAndCacheIntStat_Func(_statKey);
        return intModifierCache.TryGetValue(_statKey, out var pair) ? pair : DefaultIntModifier;
    }

    public StatModifierValue<Infinite> GetInfiniteStatModifierValues_Func(string _statKey)
    {
        infiniteModifierCache ??= new Dictionary<string, StatModifierValue<Infinite>>();
        if (IsToRecompute_Func(_statKey, infiniteModifierCache)) RecalculateAndCacheInfiniteStat_Func(_statKey);
        return infiniteModifierCache.TryGetValue(_statKey, out var pair) ? pair : DefaultInfiniteModifier;
    }

    /// <summary>Whether the key is marked or not yet cached; the mark is taken off here.</summary>
    bool IsToRecompute_Func<T>(string _statKey, Dictionary<string, T> _cache)
    {
        dirtyStatKeys ??= new HashSet<string>();
        // Remove is true only for a marked key. A key read for the first time is computed as well,
        // so one without modifiers gets the neutral pair cached and later reads skip the list.
        return dirtyStatKeys.Remove(_statKey) | !_cache.ContainsKey(_statKey);
    }

    /// <summary>Fixed modifiers add; percentage ones multiply; any other type is ignored.</summary>
    public void RecalculateAndCacheFloatStat_Func(string _statKey)
    {
        // Called directly, this refreshes the cache but leaves the key's mark, so the next getter
        // call computes the pair once more.
        var pair = DefaultFloatModifier;
        if (statModifiers != null)
            foreach (var modifier in statModifiers)
            {
                if (modifier is not StatusEffect_Function_FloatValueModifier_Script floatModifier || !string.Equals(modifier.GetStatKey, _statKey, StringComparison.Ordinal)) continue;
                float value = floatModifier.GetCalculatedValue();
                switch (modifier.GetModifierType)
                {
                    case StatusEffect_Function_ValueModifier_Script.ModifierType.Fixed:
                        pair.Add += value;
                        break;
                    case StatusEffect_Function_ValueModifier_Script.ModifierType.PercentageIncrease:
                    case StatusEffect_Function_ValueModifier_Script.ModifierType.PercentageDecrease:
                        // The value has to be a factor already, for a decrease as well as an
                        // increase: a fixed 5 with factors 1.2 and 0.5 gives Add 5 and Multiply
                        // 0.6, whatever the order in the list.
                        pair.Multiply *= value;
                        break;
                }
            }
        (floatModifierCache ??= new Dictionary<string, StatModifierValue<float>>())[_statKey] = pair;
    }

    /// <summary>Fixed modifiers add; every other type, None included, multiplies.</summary>
    public void RecalculateAndCacheIntStat_Func(string _statKey)
    {
        var pair = DefaultIntModifier;
        if (statModifiers != null)
            foreach (var modifier in statModifiers)
            {
                if (modifier is not StatusEffect_Function_IntValueModifier_Script intModifier || !string.Equals(modifier.GetStatKey, _statKey, StringComparison.Ordinal)) continue;
                int value = intModifier.GetCalculatedValue();
                // Whole numbers only: a fixed 3 and two factors of 2 give Add 3 and Multiply 4,
                // and a single factor of 0 makes Multiply 0.
                if (modifier.GetModifierType == StatusEffect_Function_ValueModifier_Script.ModifierType.Fixed) pair.Add += value;
                else pair.Multiply *= value;
            }
        (intModifierCache ??= new Dictionary<string, StatModifierValue<int>>())[_statKey] = pair;
    }

    /// <summary>Fixed modifiers add; every other type, None included, multiplies, in big-number arithmetic.</summary>
    public void RecalculateAndCacheInfiniteStat_Func(string _statKey)
    {
        var pair = DefaultInfiniteModifier;
        if (statModifiers != null)
            foreach (var modifier in statModifiers)
            {
                // Keys are compared ordinally, so they must match in case, just as the default
                // comparer of the caches and marks requires.
                if (modifier is not StatusEffect_Function_InfiniteValueModifier_Script infiniteModifier || !string.Equals(modifier.GetStatKey, _statKey, StringComparison.Ordinal)) continue;
                var value = infiniteModifier.GetCalculatedValue();
                if (modifier.GetModifierType == StatusEffect_Function_ValueModifier_Script.ModifierType.Fixed) pair.Add += value;
                else pair.Multiply *= value;
            }
        (infiniteModifierCache ??= new Dictionary<string, StatModifierValue<Infinite>>())[_statKey] = pair;
    }
}
