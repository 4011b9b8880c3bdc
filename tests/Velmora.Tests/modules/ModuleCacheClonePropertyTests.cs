/*
 * Checks with random module rows that a cloned ModuleCacheDataGroup shares no changeable state
 * with its source. FsCheck draws two arrays of steps; Row turns a step into a table row, and Apply
 * sends it to a group by an add or a merge. The property builds a source group, reads it into text
 * lines, clones it, changes only the clone, then reads the source again and compares.
 */
using FsCheck;
using FsCheck.Fluent;
using FsCheck.Xunit;
using Velmora.ModuleSystem;
using Velmora.Projectile;
using Velmora.StatusEffect;

namespace Velmora.Tests.Modules;

/// <summary>One module row of a few shared keys, to merge into a group under some merge type (out-of-range ones too).</summary>
public sealed record MergeStep(bool IsStatusEffect, string GroupID, string ModuleKey, string StatKey, string ParamKey, int Value,
    ModuleMergeType MergeType);

public static class MergeStepArbitrary
{
    public static Arbitrary<MergeStep> MergeStep()
    {
        // The pools are kept tiny so that steps often hit the same group, module and parameter;
        // widely spread keys would mostly append and seldom merge. The cast value 9 sends a merge
        // type other than the three named ones through the same paths.
        var gen =
            from isStatusEffect in Gen.Elements(true, false)
            from groupID in Gen.Elements("A", "B", "C")
            from moduleKey in Gen.Elements("M1", "M2")
            from statKey in Gen.Elements("", "Attack", "Speed")
            from paramKey in Gen.Elements("P1", "P2", "P3")
            from value in Gen.Choose(-5, 50)
            from mergeType in Gen.Elements(ModuleMergeType.Replace, ModuleMergeType.Add, ModuleMergeType.Multiply, (ModuleMergeType)9)
            select new MergeStep(isStatusEffect, groupID, moduleKey, statKey, paramKey, value, mergeType);
        return Arb.From(gen);
    }
}

/// <summary>
/// Without this registration FsCheck would derive its own generator for the record, with arbitrary
/// strings that rarely collide.
/// </summary>
[Properties(Arbitrary = new[] { typeof(MergeStepArbitrary) }, MaxTest = 300)]
public sealed class ModuleCacheClonePropertyTests : IDisposable
{
    readonly ModuleTableScope tables = new();

    public void Dispose() => tables.Dispose();

    static IModuleData Row(MergeStep _step)
    {
        // M2 projectile rows all claim one slot and M1 rows claim none, so an M2 row can push out
        // a holder in another group and leave one cache standing in two lists, the hardest case
        // for a clone.
        ModuleRow row = _step.IsStatusEffect
            ? new StatusEffectRow(_step.GroupID, 7, _step.ModuleKey)
            : new ProjectileRow(_step.GroupID, ProjectileModuleType.Handler, _step.ModuleKey, _step.ModuleKey == "M2" ? "Slot" : "");
        // One number feeds all five value types under one key: 3 gives 1.5, 3, false and a blank
        // string, while 4 gives 2, 4, true and "v4".
        return row.Float(_step.ParamKey, _step.Value * 0.5f).Int(_step.ParamKey, _step.Value).Bool(_step.ParamKey, _step.Value % 2 == 0)
            .String(_step.ParamKey, _step.Value % 3 == 0 ? "" : $"v{_step.Value}").Infinite(_step.ParamKey, _step.Value)
            .String(ModuleCacheDataGroup.StatKeyParamStr, _step.StatKey);
    }

    static void Apply(ModuleCacheDataGroup _group, MergeStep _step, int _index)
    {
        var row = Row(_step);
        if (row is StatusEffectRow effect)
        {
            // The position picks the path: status effects are added at even indexes, projectiles
            // use add-or-replace at every third, and the rest merge with the step's own type.
            if (_index % 2 == 0) _group.AddStatusEffectModule_Func(effect);
            else _group.MergeStatusEffectModule_Func(effect, _step.MergeType);
        }
        else if (row is ProjectileRow projectile)
        {
            if (_index % 3 == 0) _group.AddOrReplaceProjectileModule_Func(projectile, ModuleMergeType.Replace);
            else _group.MergeProjectileModule_Func(projectile, _step.MergeType);
        }
    }

    /// <summary>Everything the group's lookups show: group IDs, caches in list order and every parameter.</summary>
    static List<string> Read(ModuleCacheDataGroup _group)
    {
        // Lookups lend shared lists that the next lookup refills, so the content is turned into
        // text at once.
        var lines = new List<string>();
        foreach (var groupID in new[] { "A", "B", "C" })
        {
            if (_group.TryGetProjectileModuleData_Func(groupID, out var projectiles))
                foreach (var cache in projectiles) lines.Add($"{groupID} P {Describe(cache)}");
            if (_group.TryGetStatusEffectModuleData_Func(groupID, out var effects))
                foreach (var cache in effects) lines.Add($"{groupID} S {Describe(cache)}");
        }
        lines.Add(string.Join(",", _group.GetAllStatusEffectGroupIDs_Func()));
        return lines;
    }

    // The leading letter keeps the value types apart, because a step stores all of them under the
    // same key.
    static string Describe(IModuleData _cache) =>
        $"{_cache.GetModuleKey}/{_cache.SlotID}: " + string.Join(" ",
            _cache.GetFloatParamArr.Select(p => $"f{p!.GetParamKey}={p.GetParamValue}")
                .Concat(_cache.GetIntParamArr.Select(p => $"i{p!.GetParamKey}={p.GetParamValue}"))
                .Concat(_cache.GetBoolParamArr.Select(p => $"b{p!.GetParamKey}={p.GetParamValue}"))
                .Concat(_cache.GetStringParamArr.Select(p => $"s{p!.GetParamKey}={p.GetParamValue}"))
                .Concat(_cache.GetInfiniteParamArr.Select(p => $"n{p!.GetParamKey}={p.GetParamValue.ToString(3)}")));

    [Property]
    public bool Merging_into_a_clone_leaves_the_source_group_as_it_was(MergeStep[] built, MergeStep[] merged)
    {
        var source = new ModuleCacheDataGroup();
        for (int i = 0; i < built.Length; i++) Apply(source, built[i], i);
        var before = Read(source);

        var clone = source.Clone_Func();
        bool sameAtFirst = Read(clone).SequenceEqual(before);
        // Starting at i + 1 shifts the path choice, so the first step on the clone merges where
        // the first step on the source was added.
        for (int i = 0; i < merged.Length; i++) Apply(clone, merged[i], i + 1);
        // Changes held floats directly, so the clone is altered even when the merged array is
        // empty, provided it has projectiles in A.
        if (clone.TryGetProjectileModuleData_Func("A", out var caches))
            foreach (var cache in caches) ((ModuleCacheData)cache).AddFloatParam_Func("P1", 1f);

        return sameAtFirst && Read(source).SequenceEqual(before);
    }
}
