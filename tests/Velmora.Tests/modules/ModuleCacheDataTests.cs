/*
 * Checks how a single module cache copies parameters from a row, reads them, merges another row
 * into them and exposes its metadata. The tests build caches straight from rows, with no group or
 * table involved. Param and Read choose the typed accessor by a type name, so one theory can run
 * the same merge over all five value types.
 */
using Velmora.ModuleSystem;
using Velmora.Projectile;
using Velmora.StatusEffect;

namespace Velmora.Tests.Modules;

public class ModuleCacheDataTests
{
    const string Key = "Param";
    /// <summary>
    /// An enum cast isn't range-checked in C#, so a merge can receive such a value and must have a
    /// defined result for it.
    /// </summary>
    static readonly ModuleMergeType OutOfRange = (ModuleMergeType)7;

    static ProjectileModuleCacheData CacheOf(ProjectileRow _row) => new(_row);

    static ProjectileRow Row() => new("G", ProjectileModuleType.Handler, "CommonHandler");

    /// <summary>
    /// Multiply differs by type: float gives 10 × (1 + 0.5) = 15 and Infinite 10 × (1 + 1) = 20,
    /// but int gives 2 × (1 + 3) = 8. Bools and strings take the source under every merge type.
    /// Under 7 the numeric types keep the held value.
    /// </summary>
    public static TheoryData<string, ModuleMergeType, bool, object> MergeCases()
    {
        // Value type, held value, source value, then the result under Replace, Add, Multiply and 7.
        var types = new (string Type, object Held, object Source, object[] Results)[]
        {
            ("float", 10f, 0.5f, [0.5f, 10.5f, 15f, 10f]),
            ("int", 3, 2, [2, 5, 8, 3]),
            ("Infinite", (Infinite)10, (Infinite)1, [(Infinite)1, (Infinite)11, (Infinite)20, (Infinite)10]),
            ("bool", true, false, [false, false, false, false]),
            ("string", "held", "new", ["new", "new", "new", "new"]),
        };
        // The order must match the result columns above, because the loop pairs them by index.
        ModuleMergeType[] mergeTypes = [ModuleMergeType.Replace, ModuleMergeType.Add, ModuleMergeType.Multiply, OutOfRange];
        var cases = new TheoryData<string, ModuleMergeType, bool, object>();
        // Each type and merge type yields two cases, 40 in all. When the key is absent the source
        // value is expected as given, whatever the merge type.
        foreach (var (type, _, source, results) in types)
            for (int i = 0; i < mergeTypes.Length; i++)
            {
                cases.Add(type, mergeTypes[i], true, results[i]);
                cases.Add(type, mergeTypes[i], false, source);
            }
        return cases;
    }

    [Theory]
    [MemberData(nameof(MergeCases))]
    public void A_merge_changes_a_held_value_by_its_type_and_adds_an_absent_key_as_given(string type, ModuleMergeType mergeType,
        bool isHeld, object expected)
    {
        // These pairs must stay equal to the held and source values in MergeCases, which passes on
        // only the expected results.
        var (held, source) = type switch
        {
            "float" => ((object)10f, (object)0.5f),
            "int" => (3, 2),
            "Infinite" => ((Infinite)10, (Infinite)1),
            "bool" => (true, false),
            _ => ("held", "new"),
        };
        var cache = CacheOf(isHeld ? Row().Param(type, Key, held) : Row());

        cache.MergeFrom_Func(Row().Param(type, Key, source), mergeType);

        Assert.Equal(expected, cache.Read(type, Key));
    }

    /// <summary>
    /// The rule is source × (1 + held), so a held 0 gives the source and a held -1 gives 0. The
    /// large cases show the float rounding: 16777217 has no float form and becomes 16777216, and
    /// 16777219 becomes 16777220.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 8)]
    [InlineData(0, 5, 5)]
    [InlineData(-1, 4, 0)]
    [InlineData(16777216, 1, 16777216)]
    [InlineData(16777218, 1, 16777220)]
    public void An_int_multiply_is_the_source_times_one_more_than_the_held_value_through_single_precision(int held, int source, int expected)
    {
        var cache = CacheOf(Row().Int(Key, held));

        cache.MergeFrom_Func(Row().Int(Key, source), ModuleMergeType.Multiply);

        Assert.Equal(expected, cache.GetInt_Func(Key));
    }

    [Theory]
    [InlineData("", true)]
    [InlineData("  ", true)]
    [InlineData(null, true)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void A_blank_source_string_keeps_the_held_value_and_adds_no_key(string? source, bool isHeld)
    {
        var cache = CacheOf(isHeld ? Row().String(Key, "held") : Row());

        cache.MergeFrom_Func(Row().String(Key, source), ModuleMergeType.Replace);

        Assert.Equal(isHeld ? "held" : "", cache.GetString_Func(Key));
        // An absent key and an empty value both read as an empty string, so only the count shows
        // that a blank source added no entry.
        Assert.Equal(isHeld ? 1 : 0, cache.GetStringParamArr.Count());
    }

    [Fact]
    public void A_merge_skips_missing_entries_and_blank_keys_and_a_null_source()
    {
        var cache = CacheOf(Row().Float(Key, 1f));
        var source = Row().Float("", 5f).Float(" ", 5f).Float(null, 5f).Float(Key, 2f);
        // Putting the null entry first shows that the merge goes on to the entries behind it.
        source.floats.Insert(0, null);

        cache.MergeFrom_Func(source, ModuleMergeType.Add);
        cache.MergeFrom_Func(null, ModuleMergeType.Add);

        // Only the real key got through, as 1 + 2 = 3. The null source after it is ignored without
        // an error.
        Assert.Equal([(Key, 3f)], cache.GetFloatParamArr.Select(p => (p!.GetParamKey, p.GetParamValue)));
    }

    /// <summary>
    /// Building a cache from a row follows the same skipping rules as a merge, except for blank
    /// strings, which are kept here.
    /// </summary>
    [Fact]
    public void A_copy_keeps_the_last_value_of_a_key_skips_missing_entries_and_blank_keys_and_reads_a_null_string_as_empty()
    {
        var row = new ProjectileRow("G", ProjectileModuleType.Movement, "Linear", "Slot")
            .Float("Speed", 1f).Float("", 9f).Float("Speed", 2f).Float("Range", 4f)
            .Int(" ", 9).Int("Count", 3)
            .Bool(null, true).Bool("Guided", true)
            .String("Empty", null).String("Name", "Arrow")
            .Infinite("Damage", 10).Infinite("Damage", 20);
        row.floats.Add(null);
        row.strings.Insert(0, null);

        var cache = CacheOf(row);

        Assert.Equal(("G", "Linear", "Slot", ProjectileModuleType.Movement),
            (cache.GetGroupID, cache.GetModuleKey, cache.SlotID, cache.GetModuleType));
        // The repeated "Speed" keeps its first position but takes its last value, 2.
        Assert.Equal([("Speed", 2f), ("Range", 4f)], cache.GetFloatParamArr.Select(p => (p!.GetParamKey, p.GetParamValue)));
        Assert.Equal(["Count"], cache.GetIntParamArr.Select(p => p!.GetParamKey));
        Assert.Equal(["Guided"], cache.GetBoolParamArr.Select(p => p!.GetParamKey));
        // A null string is stored as an empty one and its key stays, whereas a merge would not
        // have added that key.
        Assert.Equal([("Empty", ""), ("Name", "Arrow")], cache.GetStringParamArr.Select(p => (p!.GetParamKey, p.GetParamValue)));
        Assert.Equal((Infinite)20, cache.GetInfinite_Func("Damage"));
        // Each holder carries its own copy of the key, which must agree with the dictionary key it
        // is stored under.
        Assert.All(cache.FloatParamDic, entry => Assert.Equal(entry.Key, entry.Value.key));
    }

    /// <summary>
    /// Reading a missing key neither throws nor reports the absence, so a caller can't tell it from
    /// a stored zero, false or empty value.
    /// </summary>
    [Fact]
    public void Absent_keys_read_zero_empty_false_and_the_zero_big_number()
    {
        var cache = CacheOf(Row());

        Assert.Equal((0f, 0, false, "", default(Infinite)),
            (cache.GetFloat_Func(Key), cache.GetInt_Func(Key), cache.GetBool_Func(Key), cache.GetString_Func(Key), cache.GetInfinite_Func(Key)));
        Assert.True(cache.GetInfinite_Func(Key).IsEmpty);
    }

    [Fact]
    public void The_parameter_sequences_are_live_views_of_the_holders()
    {
        var cache = CacheOf(Row().Float(Key, 1f));
        // The sequence is taken before the merge on purpose: it later shows both the changed value
        // and the new key, so a caller that needs a snapshot has to copy it.
        var floats = cache.GetFloatParamArr;
        var holder = cache.FloatParamDic[Key];

        cache.MergeFrom_Func(Row().Float(Key, 2f).Float("New", 5f), ModuleMergeType.Add);

        Assert.Equal([(Key, 3f), ("New", 5f)], floats.Select(p => (p!.GetParamKey, p.GetParamValue)));
        // A merge writes into the existing holder and doesn't swap it, so references to a holder
        // stay current.
        Assert.Same(holder, cache.FloatParamDic[Key]);
    }

    /// <summary>
    /// Only adding to a held key uses the old value, 1 + 2 = 3. For an absent key, add and set both
    /// store 2, and the held argument isn't used.
    /// </summary>
    [Theory]
    [InlineData(true, true, 1f, 3f)]
    [InlineData(true, false, 1f, 2f)]
    [InlineData(false, true, 0f, 2f)]
    [InlineData(false, false, 0f, 2f)]
    public void Adding_to_a_float_sums_and_setting_replaces_and_both_hold_a_new_key(bool isAdd, bool isHeld, float held, float expected)
    {
        var cache = CacheOf(isHeld ? Row().Float(Key, held) : Row());

        if (isAdd) cache.AddFloatParam_Func(Key, 2f);
        else cache.SetFloatParam_Func(Key, 2f);

        Assert.Equal(expected, cache.GetFloat_Func(Key));
    }

    [Theory]
    [InlineData("")]
    [InlineData(" ")]
    [InlineData(null)]
    public void Adding_or_setting_a_float_of_a_blank_key_does_nothing(string? key)
    {
        var cache = CacheOf(Row());

        cache.AddFloatParam_Func(key!, 2f);
        cache.SetFloatParam_Func(key!, 2f);

        // Checks the dictionary itself, since a lookup by a blank key could not show that an entry
        // had been stored.
        Assert.Empty(cache.FloatParamDic);
    }

    [Fact]
    public void The_metadata_is_given_by_type_or_none_for_another_type()
    {
        var projectile = CacheOf(Row());
        var statusEffect = new StatusEffectModuleCacheData(new StatusEffectRow("G", 7, "StatusEffect_Function_FloatValueModifier"));

        var projectileMetadata = Assert.IsType<ProjectileModuleMetadata>(projectile.GetMetadata());
        Assert.Equal((ModuleCategory.Projectile, ProjectileModuleType.Handler, "CommonHandler"),
            (projectileMetadata.Category, projectileMetadata.moduleType, projectileMetadata.moduleKey));
        Assert.Same(projectileMetadata, projectile.GetMetadata<ProjectileModuleMetadata>());
        // Asking for the other family's metadata type gives null and not a cast error, so callers
        // have to check the result.
        Assert.Null(projectile.GetMetadata<StatusEffectModuleMetadata>());
        Assert.Equal(ModuleCategory.StatusEffect, statusEffect.GetMetadata<StatusEffectModuleMetadata>()!.Category);
    }

    [Fact]
    public void A_status_effect_cache_keeps_its_type_function_key_and_kind_through_a_merge()
    {
        var row = new StatusEffectRow("G", StatusEffectType.Slow, "StatusEffect_Function_FloatValueModifier")
        {
            moduleType = StatusEffectModuleType.Component,
        };
        var cache = new StatusEffectModuleCacheData(row);

        // The source row names another effect type and function key, and the merge accepts it
        // without comparing them. Even Replace takes over only the parameters; what the cache is
        // stays as it was built.
        cache.MergeFrom_Func(new StatusEffectRow("G", 4, "Other").Float(Key, 1f), ModuleMergeType.Replace);

        Assert.Equal((new StatusEffectType(StatusEffectType.Slow), "StatusEffect_Function_FloatValueModifier", StatusEffectModuleType.Component),
            (cache.GetStatusEffectType, cache.FunctionKey, cache.GetModuleType));
        Assert.Equal(1f, cache.GetFloat_Func(Key));
    }
}
