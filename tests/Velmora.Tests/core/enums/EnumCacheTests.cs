/*
 * Checks Enum_C, which turns text into enum values, names values and lists them, and EnumCompare,
 * the comparer for enum keys. ToEnum_Func parses text it does not know and remembers it, while
 * TryToEnum_Func and IsEnum_Func only look up what is already known. The order of calls inside a
 * test therefore matters: a parse changes what later lookups answer. Lists with exclusions come
 * from the StaticList stores, so a later call for the same type and tag refills a list handed out
 * earlier.
 */
using Velmora.EnumCompareSystem;

namespace Velmora.Tests.Core.Enums;

// The caches live for the whole run, per enumeration type; tests that watch a cache fill use a type of their own.
public enum HeroType { None = 0, Warrior = 1, Archer = 2, Mage = 3, Assassin = 4, Berserker = 5, Cleric = 6, Gardener = 7, Sorcerer = 8, Tower = 9 }
public enum WarehouseType { None = 0, Diamond = 10, Circle = 20, Drop = 30, Square = 40, Pentagon = 50, Hexagon = 60 }
public enum LowerCaseProbe { None = 0, Warrior = 1 }
public enum SpaceProbe { None = 0, Warrior = 1 }
/// <summary>
/// First and Alias are the same value 1, so the two cannot be told apart once parsed.
/// </summary>
public enum Aliased { None = 0, First = 1, Alias = 1, Last = 2 }
/// <summary>
/// Rests on byte and not int, so the comparer has to read a narrower value; 200 would turn negative
/// if taken as a signed byte.
/// </summary>
public enum Small : byte { Zero = 0, Big = 200 }

public sealed class EnumCacheTests
{
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData(null)]
    public void Blank_text_is_the_zero_value(string? text)
    {
        // Blank text and null convert to the zero value without an error, but TryToEnum_Func still
        // answers false, so only it separates "nothing given" from the name None.
        Assert.Equal(HeroType.None, Enum_C.ToEnum_Func<HeroType>(text));
        Assert.Equal(HeroType.None, Velmora_Library.ToEnum<HeroType>(text));
        Assert.False(Enum_C.TryToEnum_Func<HeroType>(text, out var v));
        Assert.Equal(HeroType.None, v);
        Assert.False(Enum_C.IsEnum_Func<HeroType>(text));
    }

    [Fact]
    public void A_text_in_another_letter_case_parses_and_is_then_known_exactly()
    {
        // Must run before the parse below: this lookup is exact, and "warrior" differs from the
        // declared name in its first letter.
        Assert.False(Enum_C.TryToEnum_Func<LowerCaseProbe>("warrior", out _));
        Assert.False(Enum_C.IsEnum_Func<LowerCaseProbe>("warrior"));
        Assert.True(Enum_C.IsEnum_Func<LowerCaseProbe>("Warrior"));

        // Parsing ignores letter case and records the text as written, which is why the same
        // lookups succeed from here on.
        Assert.Equal(LowerCaseProbe.Warrior, Enum_C.ToEnum_Func<LowerCaseProbe>("warrior"));

        Assert.True(Enum_C.TryToEnum_Func<LowerCaseProbe>("warrior", out var v));
        Assert.Equal(LowerCaseProbe.Warrior, v);
        Assert.True(Enum_C.IsEnum_Func<LowerCaseProbe>("warrior"));
    }

    [Fact]
    public void Surrounding_white_space_parses_but_an_exact_look_up_needs_it_parsed_first()
    {
        Assert.False(Enum_C.TryToEnum_Func<SpaceProbe>(" Warrior", out _));
        // The text is remembered with its leading space, so the next exact lookup of " Warrior"
        // succeeds.
        Assert.Equal(SpaceProbe.Warrior, Enum_C.ToEnum_Func<SpaceProbe>(" Warrior"));
        Assert.True(Enum_C.TryToEnum_Func<SpaceProbe>(" Warrior", out var v));
        Assert.Equal(SpaceProbe.Warrior, v);
    }

    [Fact]
    public void Digits_give_the_value_of_that_integer_declared_or_not()
    {
        Assert.Equal(HeroType.Gardener, Enum_C.ToEnum_Func<HeroType>("7"));
        // No member has the value 99, yet the parse accepts it, and its name is then the digits.
        // Code that needs a declared value has to check for that itself.
        var undeclared = Enum_C.ToEnum_Func<HeroType>("99");
        Assert.Equal(99, (int)undeclared);
        Assert.Equal("99", Enum_C.ToString_Func(undeclared));
        Assert.Equal("Warrior", Enum_C.ToString_Func(HeroType.Warrior));
    }

    [Theory]
    [InlineData("Dragon")]
    [InlineData("99999999999")]
    public void A_text_that_names_no_value_is_an_error_every_time(string text)
    {
        // "Dragon" is no name, and "99999999999" is a number too large for the int beneath the
        // enum. The failed parses leave nothing behind, so the lookup afterwards still answers
        // false.
        Assert.Throws<ArgumentException>(() => Enum_C.ToEnum_Func<HeroType>(text));
        Assert.Throws<ArgumentException>(() => Velmora_Library.ToEnum<HeroType>(text));
        Assert.False(Enum_C.TryToEnum_Func<HeroType>(text, out var v));
        Assert.Equal(HeroType.None, v);
    }

    [Fact]
    public void Values_list_non_negative_values_first_then_negative_ones()
    {
        // .NET sorts enum values as unsigned numbers, which puts negative ones after the others;
        // -2 would come before -1.
        Assert.Equal(
            [DirectionType.None, DirectionType.Up, DirectionType.Right, DirectionType.Left, DirectionType.Down],
            Enum_C.GetEnumItemAll_Func<DirectionType>());
        Assert.Same(Enum_C.GetEnumItemAll_Func<DirectionType>(), Enum_C.GetEnumItemAll_Func<DirectionType>());
    }

    [Fact]
    public void A_value_declared_under_two_names_is_listed_twice_and_found_by_both()
    {
        Assert.Equal([Aliased.None, Aliased.First, Aliased.First, Aliased.Last], Enum_C.GetEnumItemAll_Func<Aliased>());
        Assert.Equal(Aliased.First, Enum_C.ToEnum_Func<Aliased>("Alias"));
        Assert.True(Enum_C.IsEnum_Func<Aliased>("Alias"));
        // Exclusion works by value: leaving out Alias removes both entries of value 1 and keeps 0
        // and 2.
        Assert.Equal([Aliased.None, Aliased.Last], Enum_C.GetEnumItemAll_Func(Aliased.Alias, "test-aliased"));
    }

    [Fact]
    public void Excluding_values_fills_the_scratch_list_of_the_type()
    {
        var warehouses = Enum_C.GetEnumItemAll_Func(WarehouseType.None);
        Assert.Equal(
            [WarehouseType.Diamond, WarehouseType.Circle, WarehouseType.Drop, WarehouseType.Square, WarehouseType.Pentagon,
                WarehouseType.Hexagon],
            warehouses);
        // The result is the shared list of this element type under that tag. Borrowing with false
        // matters, as a clearing borrow would empty the list being checked.
        Assert.Same(StaticList<WarehouseType>.Get_Func("이넘_C", false), warehouses);

        var heroes = Enum_C.GetEnumItemAll_Func(HeroType.None, HeroType.Tower);
        Assert.Equal(Enumerable.Range(1, 8).Select(i => (HeroType)i), heroes);
        // The hero call used the same tag with a different element type, so the six warehouses are
        // untouched.
        Assert.Equal(6, warehouses.Count);

        // A blank tag falls back to the default one, so the list behind warehouses is refilled:
        // seven values less three leaves four. A caller who needs a result for longer must copy it
        // or use a separate tag.
        var again = Enum_C.GetEnumItemAll_Func(WarehouseType.None, WarehouseType.Circle, WarehouseType.Hexagon, " ");
        Assert.Same(warehouses, again);
        Assert.Equal([WarehouseType.Diamond, WarehouseType.Drop, WarehouseType.Square, WarehouseType.Pentagon], warehouses);

        var tagged = Enum_C.GetEnumItemAll_Func(WarehouseType.None, "test-warehouse");
        Assert.NotSame(warehouses, tagged);
        Assert.Equal(4, warehouses.Count);
    }

    [Fact]
    public void An_exclusion_array_fills_the_scratch_list_or_a_new_list()
    {
        // The leading false asks for a new list per call, which the caller can keep; an empty
        // exclusion array leaves the ten values in.
        var fresh1 = Enum_C.GetEnumItemAll_Func(false, Array.Empty<HeroType>());
        var fresh2 = Enum_C.GetEnumItemAll_Func(false, Array.Empty<HeroType>());
        Assert.NotSame(fresh1, fresh2);
        Assert.Equal(10, fresh1.Count);

        var scratch = Enum_C.GetEnumItemAll_Func(Array.Empty<HeroType>());
        Assert.Same(StaticList<HeroType>.Get_Func("이넘_C", false), scratch);
        Assert.Equal(Enumerable.Range(0, 10).Select(i => (HeroType)i), scratch);

        // Excludes eight of the ten values, so only Archer and Tower remain.
        Assert.Equal([HeroType.Archer, HeroType.Tower],
            Enum_C.GetEnumItemAll_Func(false, Enumerable.Range(0, 10).Select(i => (HeroType)i).Where(h => h is not (HeroType.Archer or HeroType.Tower)).ToArray()));
        Assert.Throws<ArgumentNullException>(() => Enum_C.GetEnumItemAll_Func<HeroType>(false, null!));
    }

    [Fact]
    public void Naming_and_listing_allocate_nothing_once_the_caches_are_filled()
    {
        // Fills the name, text and value caches and creates the list under its own tag, so that
        // the measured batch only reuses them.
        Enum_C.ToString_Func(WarehouseType.Drop);
        Enum_C.ToEnum_Func<WarehouseType>("Drop");
        Enum_C.GetEnumItemAll_Func(WarehouseType.None, WarehouseType.Drop, "test-alloc");

        Assert.Equal(0, Allocations.LeastPerBatch(() =>
        {
            for (int i = 0; i < 50; i++)
            {
                Enum_C.ToString_Func(WarehouseType.Drop);
                Enum_C.ToEnum_Func<WarehouseType>("Drop");
                Enum_C.IsEnum_Func<WarehouseType>("Drop");
                Enum_C.GetEnumItemAll_Func(WarehouseType.None, WarehouseType.Drop, "test-alloc");
            }
        }));
    }

    [Fact]
    public void The_comparer_matches_keys_by_integer_value()
    {
        var cmp = EnumCompare<HeroType>.Instance;
        Assert.Same(cmp, EnumCompare<HeroType>.Instance);
        Assert.True(cmp.Equals(HeroType.Mage, (HeroType)3));
        // The hash code is the integer value itself, 9 for Tower, in line with equality by that
        // value; First and Alias are therefore one key.
        Assert.Equal(9, cmp.GetHashCode(HeroType.Tower));
        Assert.True(EnumCompare<Aliased>.Instance.Equals(Aliased.First, Aliased.Alias));
        Assert.Equal(200, EnumCompare<Small>.Instance.GetHashCode(Small.Big));

        // The copy takes over the pairs in their existing order but replaces the default comparer
        // with the shared one.
        var copy = EnumCompare<HeroType>.GetEnumDic_Func(new Dictionary<HeroType, int> { [HeroType.Mage] = 1, [HeroType.Archer] = 2 });
        Assert.Same(cmp, copy.Comparer);
        Assert.Equal([HeroType.Mage, HeroType.Archer], copy.Keys);
    }

    [Fact]
    public void Looking_up_an_enum_key_allocates_nothing()
    {
        var dic = new Dictionary<HeroType, int>(EnumCompare<HeroType>.Instance) { [HeroType.Mage] = 1 };
        // One lookup runs before measuring, so one-time set-up costs do not count against the
        // batch.
        dic.TryGetValue(HeroType.Mage, out _);
        Assert.Equal(0, Allocations.LeastPerBatch(() => { for (int i = 0; i < 100; i++) dic.TryGetValue(HeroType.Mage, out _); }));
    }
}
