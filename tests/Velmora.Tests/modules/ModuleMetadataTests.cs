/*
 * Pins down when IsSameModule says that two pieces of module metadata describe one module: the
 * class, the type and the key text must all agree. Pairs feeds the theory with rows that mostly
 * differ from a matching pair in a single respect, and the theory asks the question from both
 * sides. The fact then takes the status-effect case through StatusEffectModuleCacheData, so the
 * metadata that a cache builds from its row is compared too, not just metadata made by hand.
 */
using Velmora.ModuleSystem;
using Velmora.Projectile;
using Velmora.StatusEffect;

namespace Velmora.Tests.Modules;

public class ModuleMetadataTests
{
    /// <summary>
    /// Carries the same type and key as its base, so the "subclass" row can fail to match only on
    /// the runtime class.
    /// </summary>
    sealed class DerivedProjectileMetadata(ProjectileModuleType _type, string _key) : ProjectileModuleMetadata(_type, _key);

    /// <summary>
    /// The first value of a row is the label shown on failure, the last the expected answer.
    /// "Linear" against "linear" makes the key comparison case-sensitive, and null differs from ""
    /// while two null keys match. In "other family" both sides hold 0 and "X", which leaves the
    /// class as the sole difference.
    /// </summary>
    public static TheoryData<string, IModuleMetadata, IModuleMetadata?, bool> Pairs() => new()
    {
        { "same type and key", new ProjectileModuleMetadata(ProjectileModuleType.Movement, "Linear"), new ProjectileModuleMetadata(ProjectileModuleType.Movement, "Linear"), true },
        { "other type", new ProjectileModuleMetadata(ProjectileModuleType.Movement, "Linear"), new ProjectileModuleMetadata(ProjectileModuleType.View, "Linear"), false },
        { "other key", new ProjectileModuleMetadata(ProjectileModuleType.Movement, "Linear"), new ProjectileModuleMetadata(ProjectileModuleType.Movement, "linear"), false },
        { "null keys", new ProjectileModuleMetadata(ProjectileModuleType.Movement, null!), new ProjectileModuleMetadata(ProjectileModuleType.Movement, null!), true },
        { "null key against empty", new ProjectileModuleMetadata(ProjectileModuleType.Movement, null!), new ProjectileModuleMetadata(ProjectileModuleType.Movement, ""), false },
        { "no other", new ProjectileModuleMetadata(ProjectileModuleType.Movement, "Linear"), null, false },
        { "subclass", new ProjectileModuleMetadata(ProjectileModuleType.Movement, "Linear"), new DerivedProjectileMetadata(ProjectileModuleType.Movement, "Linear"), false },
        { "other family", new ProjectileModuleMetadata(0, "X"), new StatusEffectModuleMetadata(0, "X"), false },
        { "float and int modifiers of type 7", new StatusEffectModuleMetadata(7, "StatusEffect_Function_FloatValueModifier"), new StatusEffectModuleMetadata(7, "StatusEffect_Function_IntValueModifier"), false },
        { "one modifier of type 7", new StatusEffectModuleMetadata(7, "StatusEffect_Function_FloatValueModifier"), new StatusEffectModuleMetadata(7, "StatusEffect_Function_FloatValueModifier"), true },
        { "one modifier of two types", new StatusEffectModuleMetadata(7, "StatusEffect_Function_FloatValueModifier"), new StatusEffectModuleMetadata(8, "StatusEffect_Function_FloatValueModifier"), false },
        { "no other effect", new StatusEffectModuleMetadata(7, "F"), null, false },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Two_caches_are_the_same_module_only_for_one_class_one_type_and_equal_key_text(string pair, IModuleMetadata a,
        IModuleMetadata? b, bool expected)
    {
        Assert.True(expected == a.IsSameModule(b), pair);
        // The answer must not depend on which side is asked; a row without a second operand has no
        // object to ask, so it is checked one way.
        if (b != null) Assert.True(expected == b.IsSameModule(a), pair);
    }

    [Fact]
    public void Status_effect_caches_of_type_7_with_the_float_and_the_int_modifier_are_different_modules()
    {
        var floatCache = new StatusEffectModuleCacheData(new StatusEffectRow("G", 7, "StatusEffect_Function_FloatValueModifier"));
        var intCache = new StatusEffectModuleCacheData(new StatusEffectRow("G", 7, "StatusEffect_Function_IntValueModifier"));
        // Its group is H instead of G, so the match below also shows that the group plays no part
        // in the comparison.
        var floatAgain = new StatusEffectModuleCacheData(new StatusEffectRow("H", 7, "StatusEffect_Function_FloatValueModifier"));

        Assert.False(floatCache.GetMetadata().IsSameModule(intCache.GetMetadata()));
        Assert.True(floatCache.GetMetadata().IsSameModule(floatAgain.GetMetadata()));
    }
}
