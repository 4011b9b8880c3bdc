/*
 * Covers small keyed holders: WhichOne for a single selection, the enum-keyed lists of
 * DataStructure_C, TagDictionary, ListDic and WrapperObject. The selection tests pass a list to
 * Tab, which writes down each callback, so the order of notifications can be compared as text. The
 * others mostly check that the views of one container agree, such as dictionary and ordered list,
 * and that a rejected call leaves them unchanged. Each test builds its own containers and shares
 * no state with the others.
 */
using Velmora.EnumCompareSystem;
using Velmora.TagDictionarySystem;
using Velmora.WhichOneSystem;
using Velmora.Wrapping;

namespace Velmora.Tests.Core.Containers;

public sealed class KeyedContainerTests
{
    /// <summary>
    /// Being a plain class, it compares by reference, so two tabs with the same name still count as
    /// different items.
    /// </summary>
    sealed class Tab(string name, List<string> heard) : IWhichOne
    {
        public void Selected_Func(bool _isRepeat = false) => heard.Add(name + (_isRepeat ? " repeat" : " selected"));
        public void SelectCancel_Func() => heard.Add(name + " cancelled");
    }

    [Fact]
    public void Selecting_tells_the_previous_item_first_and_repeats_are_reported_as_such()
    {
        var heard = new List<string>();
        var (a, b) = (new Tab("A", heard), new Tab("B", heard));
        var holder = new WhichOne<Tab>();

        holder.Selected_Func(a, false, out bool changed);
        Assert.True(changed);
        // Moving from A to B calls SelectCancel_Func on A before Selected_Func on B, which the
        // recorded list confirms.
        holder.Selected_Func(b, false, out changed);
        Assert.True(changed);
        // Selecting the held item again with false keeps it: the item hears a repeat, and changed
        // is false.
        holder.Selected_Func(b, false, out changed);
        Assert.False(changed);
        Assert.Same(b, holder.GetWhichOne_Func());
        // The same repeat with true releases the item. It hears "repeat" and not "cancelled", yet
        // changed is true and the holder ends up empty, so a caller must not rely on a cancel
        // callback here.
        holder.Selected_Func(b, true, out changed);
        Assert.True(changed);
        Assert.False(holder.IsHave);

        Assert.Equal(["A selected", "A cancelled", "B selected", "B repeat", "B repeat"], heard);
    }

    [Fact]
    public void Cancelling_tells_the_item_but_clearing_and_setting_tell_no_one()
    {
        var heard = new List<string>();
        var a = new Tab("A", heard);
        var holder = new WhichOne<Tab>();
        // Cancelling an empty holder is allowed and notifies nobody.
        holder.SelectCancel_Func();
        Assert.Empty(heard);

        // SetWhichOne_Func and ClearWhichOne_Func change what is held without a callback, so heard
        // stays empty until Selected_Func is used below.
        holder.SetWhichOne_Func(a);
        Assert.True(holder.HasWhichOne_Func());
        Assert.True(holder.TryGetWhichOne_Func(out var held));
        Assert.Same(a, held);
        holder.ClearWhichOne_Func();
        Assert.False(holder.TryGetWhichOne_Func(out _));
        Assert.Empty(heard);

        holder.Selected_Func(a, false);
        holder.SelectCancel_Func();
        Assert.Equal(["A selected", "A cancelled"], heard);
        Assert.Throws<ArgumentNullException>(() => holder.Selected_Func(null!, false));
    }

    [Fact]
    public void Only_the_very_object_selected_compares_true()
    {
        var heard = new List<string>();
        var (a, b) = (new Tab("A", heard), new Tab("A", heard));
        var holder = new WhichOne<Tab>();
        Assert.False(holder.Compare_Func(a));
        // An empty holder does not match null either, so this comparison cannot serve as a test
        // for emptiness.
        Assert.False(holder.Compare_Func(null));
        holder.Selected_Func(a, false);
        Assert.True(holder.Compare_Func(a));
        Assert.False(holder.Compare_Func(b));
    }

    enum Grade { None = 0, Rare = 10, Epic = 20 }

    [Fact]
    public void Enum_keyed_lists_are_made_on_first_add_and_copied_into_arrays()
    {
        // Given null, the method creates the dictionary with the shared enum comparer, so the
        // caller has to keep the returned reference.
        var dic = DataStructure_C.Add_Func<Grade, string>(null, Grade.Rare, "sword");
        Assert.Same(EnumCompare<Grade>.Instance, dic.Comparer);
        // Adding "sword" a second time returns the same dictionary and leaves one entry in the
        // list, as the check of Rare shows.
        Assert.Same(dic, DataStructure_C.Add_Func(dic, Grade.Rare, "sword"));
        DataStructure_C.Add_Func(dic, Grade.Epic, "axe");
        Assert.Equal(["sword"], dic[Grade.Rare]);

        var arrays = DataStructure_C.GetListToArr_Func(dic);
        // Added after the conversion to prove that the arrays are copies: Rare still reads "sword"
        // alone.
        dic[Grade.Rare].Add("bow");
        Assert.Equal([Grade.Rare, Grade.Epic], arrays.Keys);
        Assert.Equal(["sword"], arrays[Grade.Rare]);
        Assert.Equal(["axe"], arrays[Grade.Epic]);
        // The target passed in already holds Rare and Epic, and a key that is present throws
        // instead of being overwritten.
        Assert.Throws<ArgumentException>(() => DataStructure_C.GetListToArr_Func(dic, arrays));
    }

    enum Colour { Red, Blue, Green }

    sealed class Tagged(string name, params Colour[] tags) : ITagDic<Colour>
    {
        public Colour[] GetTagKey_Func() => tags;
        public override string ToString() => name;
    }

    [Fact]
    public void A_value_is_listed_under_each_of_its_tags()
    {
        var table = new TagDictionary<Colour, Tagged>([Colour.Red, Colour.Blue]);
        // Red is named twice and the value is added twice, yet each list must hold it once.
        var both = new Tagged("both", Colour.Red, Colour.Blue, Colour.Red);
        table.Add_Func(both);
        table.Add_Func(both);
        Assert.True(table.TryGetListValue_Func(Colour.Red, out var red));
        Assert.True(table.TryGetListValue_Func(Colour.Blue, out var blue));
        Assert.Equal([both], red);
        Assert.Equal([both], blue);
        Assert.False(table.IsEmpty_Func());

        // red and blue are the table's own lists and not copies, so the removal shows up in them
        // without another lookup.
        table.Remove_Func(both);
        Assert.Empty(red);
        Assert.Empty(blue);
        Assert.True(table.IsEmpty_Func());
        // Reading an unknown tag gives false and null, whereas adding under one throws.
        Assert.False(table.TryGetListValue_Func(Colour.Green, out var none));
        Assert.Null(none);
    }

    [Fact]
    public void A_tag_outside_the_table_is_an_error_and_changes_nothing()
    {
        var table = new TagDictionary<Colour, Tagged>(EqualityComparer<Colour>.Default, [Colour.Red]);
        // Red is valid and comes before the unknown Green. The table stays empty, so the bad tag
        // has to be noticed before the value is left under Red.
        Assert.Throws<KeyNotFoundException>(() => table.Add_Func(new Tagged("x", Colour.Red, Colour.Green)));
        Assert.True(table.IsEmpty_Func());
        Assert.Throws<ArgumentException>(() => new TagDictionary<Colour, Tagged>([Colour.Red, Colour.Red]));
    }

    [Fact]
    public void Regenerating_the_keys_forgets_every_value_and_a_duplicate_key_keeps_the_table()
    {
        var table = new TagDictionary<Colour, Tagged>([Colour.Red]);
        table.Add_Func(new Tagged("r", Colour.Red));
        table.TryGetListValue_Func(Colour.Red, out var oldRed);

        // The duplicate must be detected before the old keys are dropped: Red still leads to the
        // same list instance afterwards.
        Assert.Throws<ArgumentException>(() => table.GenerateKey_Func([Colour.Blue, Colour.Blue]));
        Assert.True(table.TryGetListValue_Func(Colour.Red, out var stillRed));
        Assert.Same(oldRed, stillRed);

        table.GenerateKey_Func([Colour.Blue, Colour.Green]);
        Assert.True(table.IsEmpty_Func());
        Assert.False(table.TryGetListValue_Func(Colour.Red, out _));
        // A successful regeneration abandons the old lists without clearing them, so someone still
        // holding one keeps its item.
        Assert.Single(oldRed!);
        Assert.True(new TagDictionary<Colour, Tagged>([]).IsEmpty_Func());
    }

    [Fact]
    public void Taking_a_key_drops_its_pair_from_the_dictionary_and_the_ordered_list()
    {
        var pairs = new ListDic<int, string>();
        pairs.Add_Func(1, "A");
        pairs.Add_Func(2, "B");
        Assert.True(pairs.TryTake_Func(1, out var a));
        Assert.Equal("A", a);
        Assert.False(pairs.TryTake_Func(1, out var none));
        Assert.Null(none);
        Assert.Equal([2], pairs.list.Select(d => d.key));

        // A key that was taken and added again goes to the end and does not return to its old
        // place, hence 2 before 1.
        pairs.Add_Func(1, "B2");
        Assert.Equal([(2, "B"), (1, "B2")], pairs.list.Select(d => (d.key, d.value)));
        pairs.Remove_Func(2);
        Assert.Equal([1], pairs.dic.Keys);
        Assert.Equal([1], pairs.list.Select(d => d.key));
    }

    [Fact]
    public void A_duplicate_key_is_an_error_and_records_nothing()
    {
        var pairs = new ListDic<string, int>();
        pairs.Add_Func("k", 1);
        // The throw must come before either collection is touched; a pair appended to the list
        // first would leave two entries there against one in the dictionary.
        Assert.Throws<ArgumentException>(() => pairs.Add_Func("k", 2));
        Assert.Single(pairs.list);
        Assert.Equal(1, pairs.dic["k"]);
    }

    [Fact]
    public void Taking_the_last_item_removes_the_pair_added_last()
    {
        var pairs = new ListDic<string, int>();
        Assert.False(pairs.TryTakeLastItem_Func());
        pairs.Add_Func("a", 1);
        pairs.Add_Func("b", 2);
        // Removes "b" from dictionary and list together. On an empty container the call returns
        // false, as checked before and after.
        Assert.True(pairs.TryTakeLastItem_Func());
        Assert.Equal(["a"], pairs.dic.Keys);
        Assert.Equal(["a"], pairs.list.Select(d => d.key));
        Assert.True(pairs.TryTakeLastItem_Func());
        Assert.Empty(pairs.dic);
        Assert.False(pairs.TryTakeLastItem_Func());
    }

    enum Slot { First = 0, Second = 1, Third = 2 }

    [Fact]
    public void An_enum_indexed_array_uses_the_integer_value_as_the_slot()
    {
        // The size is the number of slots, so 3 covers the values 0 to 2; a slot not yet written
        // reads as null.
        var wrap = new WrapperObject<Slot, string>(3);
        wrap[Slot.Third] = "c";
        Assert.Equal("c", wrap[Slot.Third]);
        Assert.Null(wrap[Slot.First]);

        var small = new WrapperObject<Slot, string>(2);
        Assert.Throws<IndexOutOfRangeException>(() => small[Slot.Third] = "c");
        // Two failures differ: a declared value beyond the size, Third = 2 with two slots, gives
        // IndexOutOfRangeException, while the undeclared 7 gives KeyNotFoundException.
        Assert.Throws<KeyNotFoundException>(() => wrap[(Slot)7]);
    }
}
