/*
 * Checks the registries that list named ids for dropdowns against the constant classes they
 * mirror. One theory runs over the shipped resources, taking each registry together with its key
 * class. The other tests use a temp resource folder or a bare entry to pin down loading, keeping
 * and ownership. ResourceScope clears the kept registries around a test, so a load in one cannot
 * satisfy another.
 */
using System.Reflection;
using Velmora.Effect;
using Velmora.SceneTransition;
using Velmora.Sound;
using Velmora.StatusEffect;

namespace Velmora.Tests.Framework;

public class RegistryTests
{
    /// <summary>
    /// The instance is passed as a delegate and not as a value, so the registry is loaded inside
    /// the test, after its ResourceScope is in place.
    /// </summary>
    public static TheoryData<string, Type, Func<SobjDropdown?>> Registries => new()
    {
        { EffectKeySobj.Str, typeof(EffectKey), () => EffectKeySobj.Instance },
        { SfxTypeSobj.Str, typeof(SfxType), () => SfxTypeSobj.Instance },
        { BgmTypeSobj.Str, typeof(BgmType), () => BgmTypeSobj.Instance },
        { SceneTypeSobj.Str, typeof(SceneType), () => SceneTypeSobj.Instance },
        { TransitionTypeSobj.Str, typeof(TransitionType), () => TransitionTypeSobj.Instance },
        { StatusEffectTypeSobj.Str, typeof(StatusEffectType), () => StatusEffectTypeSobj.Instance },
    };

    [Theory]
    [MemberData(nameof(Registries))]
    public void Each_shipped_registry_lists_the_named_ids_of_its_key(string str, Type keyType, Func<SobjDropdown?> instance)
    {
        using var scope = ResourceScope.Shipped();
        // IsLiteral picks the const fields, so a static readonly int in a key class would not
        // count as a named id.
        var constants = keyType.GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(int))
            .ToDictionary(f => f.Name, f => (int)f.GetRawConstantValue()!);

        var registry = instance();

        Assert.NotNull(registry);
        Assert.Equal(keyType.Name, str);
        Assert.All(registry.dropdownDataList, entry =>
        {
            Assert.True(constants.TryGetValue(entry.nameStr, out int id), $"{str}: '{entry.nameStr}' is no named ID");
            Assert.Equal(id, entry.uid);
            // Loading must also link the entry back to its registry, a link that an entry made by
            // hand lacks.
            Assert.Same(registry, entry.stringDropdownClass);
        });
        // Two constants may share an id, hence Distinct on their side. The registry side has none,
        // so an id listed twice fails, as does one left out.
        Assert.Equal(constants.Values.Distinct().Order(), registry.dropdownDataList.Select(e => e.uid).Order());
    }

    [Fact]
    public void A_registry_is_loaded_once_and_kept_and_a_missing_one_is_tried_again()
    {
        using var scope = new ResourceScope();

        Assert.Null(SfxTypeSobj.Instance);

        scope.Write("Library_C/SfxType.json", """{ "dropdownDataList": [ { "nameStr": "Click", "uid": 7 } ] }""");
        var loaded = SfxTypeSobj.Instance;
        // With the file gone, the second read below can succeed only from the kept object.
        File.Delete(Path.Combine(scope.Root, "Library_C/SfxType.json"));

        Assert.NotNull(loaded);
        Assert.Same(loaded, SfxTypeSobj.Instance);
        Assert.Equal(new SobjDropdown.DropdownItem("Click", 7), loaded.dropdownDataList[0].GetItem_Func());
    }

    [Fact]
    public void A_new_entry_has_no_owning_registry()
    {
        var entry = new SobjDropdown.DropdownData("Boom", 6);
        Assert.Null(entry.stringDropdownClass);
        Assert.Equal(new SobjDropdown.DropdownItem("Boom", 6), entry.GetItem_Func());
    }
}
