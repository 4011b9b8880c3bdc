/*
 * Pins down how the Velmora_Library dictionary helpers treat absent keys, existing keys and null
 * arguments. Reading, creating, taking and replacing differ in whether they change the dictionary
 * and in what they return when the key is missing, so most tests check both the answer and the
 * entries left over. A last test covers a dictionary with enum keys and its comparer.
 */
using Velmora.EnumCompareSystem;

namespace Velmora.Tests.Core.Collections;

public sealed class DictionaryAccessTests
{
    [Fact]
    public void An_absent_key_reads_the_empty_value_and_adds_nothing()
    {
        var dic = new Dictionary<string, int> { ["a"] = 1 };
        Assert.Equal(1, Velmora_Library.GetValue_Func(dic, "a"));
        Assert.Equal(0, Velmora_Library.GetValue_Func(dic, "b"));
        // A null generator counts as none here: the default comes back and no entry is made.
        // GetTakeValue_Func treats a null generator differently.
        Assert.Equal(0, Velmora_Library.GetValue_Func(dic, "b", null));
        Assert.Single(dic);
        // The cast picks the overload for a single key over the one that takes an array of keys.
        Assert.Throws<ArgumentNullException>(() => Velmora_Library.GetValue_Func(dic, (string)null!));
        Assert.Throws<ArgumentNullException>(() => Velmora_Library.GetValue_Func((Dictionary<string, int>)null!, "a"));
    }

    [Fact]
    public void Get_or_create_calls_the_generator_once_per_absent_key()
    {
        var dic = new Dictionary<string, List<int>>();
        int calls = 0;
        List<int> Make() { calls++; return new List<int>(); }

        // The first call stores what Make returns and reports true. The two later calls find that
        // list, so the counter stays at one.
        var made = Velmora_Library.GetValue_Func(dic, "k", Make, out bool isInstance);
        Assert.True(isInstance);
        Assert.Same(made, dic["k"]);
        Assert.Same(made, Velmora_Library.GetValue_Func(dic, "k", Make, out isInstance));
        Assert.False(isInstance);
        Assert.Same(made, Velmora_Library.GetValue_Func(dic, "k", Make));
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Values_keys_and_values_of_keys_come_as_new_arrays()
    {
        var dic = new Dictionary<string, string> { ["k1"] = "v1", ["k2"] = "v2" };
        // The result has one slot per requested key, in the order asked, and an absent key leaves
        // null in its slot instead of shortening the array.
        Assert.Equal(new[] { "v1", null, "v2" }.AsEnumerable(), Velmora_Library.GetValue_Func(dic, new[] { "k1", "absent", "k2" }));
        Assert.Equal(["v1", "v2"], Velmora_Library.GetValue_Func(dic));
        Assert.Equal(["k1", "k2"], Velmora_Library.GetKeys_Func(dic));
        Assert.Throws<ArgumentNullException>(() => Velmora_Library.GetValue_Func(dic, (string[])null!));
    }

    [Fact]
    public void Adding_never_overwrites_and_removing_an_absent_key_changes_nothing()
    {
        var dic = new Dictionary<int, string> { [1] = "old" };
        // The key 1 is taken, so this call is ignored without an error and the old value survives.
        Velmora_Library.Add_Func(dic, 1, "new");
        Velmora_Library.Add_Func(dic, 2, "two");
        Assert.Equal("old", dic[1]);
        Velmora_Library.Remove_Func(dic, 3);
        Velmora_Library.Remove_Func(dic, 2);
        Assert.Equal([1], dic.Keys);
    }

    [Fact]
    public void Taking_removes_the_entry_and_an_absent_key_needs_a_generator()
    {
        var dic = new Dictionary<string, int> { ["a"] = 1, ["b"] = 2, ["c"] = 3 };
        Assert.True(Velmora_Library.TryTake_Func(dic, "a", out int v));
        Assert.Equal(1, v);
        // The entry went with the first take, so the second finds nothing and resets v to 0.
        Assert.False(Velmora_Library.TryTake_Func(dic, "a", out v));
        Assert.Equal(0, v);

        Assert.Equal(2, Velmora_Library.GetTakeValue_Func(dic, "b"));
        // Without a generator argument an absent key gives the default and no error.
        Assert.Equal(0, Velmora_Library.GetTakeValue_Func(dic, "zz"));
        Assert.Equal(["c"], dic.Keys);

        Assert.Equal(3, Velmora_Library.GetTakeValue_Func(dic, "c", () => 7));
        // The generated 7 is returned but not stored, as the empty dictionary below shows. This
        // differs from GetValue_Func, which keeps what it generates.
        Assert.Equal(7, Velmora_Library.GetTakeValue_Func(dic, "c", () => 7));
        Assert.Empty(dic);
        // An explicit null generator selects the overload that needs one for an absent key, so
        // this throws where the shorter call gives 0.
        Assert.Throws<KeyNotFoundException>(() => Velmora_Library.GetTakeValue_Func(dic, "c", null));
    }

    [Fact]
    public void Replacing_returns_the_value_stored_before_or_the_given_one()
    {
        var dic = new Dictionary<string, int> { ["a"] = 1 };
        Assert.Equal(1, Velmora_Library.ReplaceValue_Func(dic, "a", 5));
        // With no earlier value to hand back, the new 9 is both stored and returned, so the return
        // value alone does not tell whether the key existed.
        Assert.Equal(9, Velmora_Library.ReplaceValue_Func(dic, "b", 9));
        Assert.Equal((5, 9), (dic["a"], dic["b"]));
    }

    [Fact]
    public void Clearing_array_values_keeps_the_arrays()
    {
        var a = new[] { 1, 2 };
        var b = new[] { 3 };
        var dic = new Dictionary<string, int[]> { ["a"] = a, ["b"] = b };
        Velmora_Library.SetClearToValue_Func(dic, -1);
        // The values are overwritten inside the existing arrays, so other holders of a and b see
        // -1 as well.
        Assert.Same(a, dic["a"]);
        Assert.Equal([-1, -1], a);
        Assert.Equal([-1], b);
        Velmora_Library.SetClearToValue_Func(new Dictionary<string, int[]>(), 0);
        Assert.Throws<ArgumentException>(() => Velmora_Library.SetClearToValue_Func(new Dictionary<string, int[]> { ["x"] = null! }, 0));
    }

    /// <summary>
    /// The numbers leave gaps, so a key's value differs from its position.
    /// </summary>
    enum Wealth { None = 0, Gold = 10, Gem = 20 }

    [Fact]
    public void An_enum_keyed_dictionary_uses_the_comparer_it_is_made_with()
    {
        var dic = Velmora_Library.SetInstance_NoGC_EnumKey_Func<Wealth, int>(EnumCompare<Wealth>.Instance);
        // The dictionary has to keep the very comparer it was given, not an equal one or the
        // default.
        Assert.Same(EnumCompare<Wealth>.Instance, dic.Comparer);
        dic[Wealth.Gold] = 5;
        // A key cast from the number 10 finds the entry stored under Gold, so the comparer goes by
        // the enum's value.
        Assert.Equal(5, dic[(Wealth)10]);
    }
}
