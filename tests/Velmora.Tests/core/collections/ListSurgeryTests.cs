/*
 * Pins down the Velmora_Library helpers that swap, replace, insert and remove elements, and the
 * one that collects components of a type. List helpers change the list they are given, while the
 * GetAdd, InsertFirst and GetRemove helpers return a new array and leave the source alone. Tests
 * use Box where it matters whether a match goes by identity or by value. Log output is part of the
 * contract for insertions, so those tests capture it.
 */
using Platform;

namespace Velmora.Tests.Core.Collections;

public sealed class ListSurgeryTests
{
    /// <summary>Equal by value but distinct objects: tells identity from element equality.</summary>
    sealed record Box(int Value);

    interface IPart;
    sealed class Wheel : Component, IPart;
    /// <summary>
    /// The one part that does not implement IPart, so a lookup by that interface has to leave it
    /// out.
    /// </summary>
    sealed class Frame : Component;
    sealed class Seat : Component, IPart;

    /// <summary>
    /// One index outside the three elements is enough to cancel the whole swap, as in 5 and 0. No
    /// exception is thrown, and lists and arrays behave alike.
    /// </summary>
    [Theory]
    [InlineData(0, 2, "c,b,a")]
    [InlineData(2, 0, "c,b,a")]
    [InlineData(1, 1, "a,b,c")]
    [InlineData(5, 0, "a,b,c")]
    [InlineData(0, 3, "a,b,c")]
    [InlineData(0, -1, "a,b,c")]
    [InlineData(-1, 0, "a,b,c")]
    public void Swaps_exchange_two_elements_inside_the_collection_and_otherwise_change_nothing(int i1, int i2, string after)
    {
        var list = new List<string> { "a", "b", "c" };
        var arr = list.ToArray();
        Velmora_Library.Swap_Func(list, i1, i2);
        Velmora_Library.Swap_Func(arr, i1, i2);
        Assert.Equal(after, string.Join(",", list));
        Assert.Equal(after, string.Join(",", arr));
    }

    [Fact]
    public void Replacing_goes_by_index_or_by_the_first_equal_element()
    {
        var list = new List<string> { "a", "b", "c" };
        // With an int and an element the call replaces by index. Here an index outside the list
        // throws, unlike the swap of two indices.
        Velmora_Library.Swap_Func(list, 1, "x");
        Assert.Equal(["a", "x", "c"], list);
        Assert.Throws<ArgumentOutOfRangeException>(() => Velmora_Library.Swap_Func(list, 3, "y"));

        var boxes = new List<Box> { new(2), new(1), new(3), new(1) };
        // The first Box equal to 1 sits at index 1 and is replaced, while the one at index 3
        // stays. Without a match, as with 7 below, the list is left as it was.
        Velmora_Library.Swap_Func(boxes, new Box(1), new Box(9));
        Assert.Equal([new(2), new(9), new(3), new(1)], boxes);
        Velmora_Library.Swap_Func(boxes, new Box(7), new Box(8));
        Assert.Equal([new(2), new(9), new(3), new(1)], boxes);
    }

    [Fact]
    public void Removing_the_last_element_leaves_null_and_empty_lists_alone()
    {
        Velmora_Library.RemoveLast_Func<int>(null);
        var list = new List<int>();
        Velmora_Library.RemoveLast_Func(list);
        list.AddRange([1, 2]);
        Velmora_Library.RemoveLast_Func(list);
        Assert.Equal([1], list);
    }

    [Fact]
    public void Inserting_a_held_item_warns_and_inserts_all_the_same()
    {
        using var log = new LogCapture();
        var list = new List<string?> { "a", "b" };
        // True means that the item was already in the list, not that the insert worked. The false
        // for c below comes with a successful insert too.
        Assert.True(Velmora_Library.InsertNewItem_Func(list, 0, "b"));
        Assert.Equal(["b", "a", "b"], list);
        // Index 3 equals the length at this point, so this appends.
        Assert.False(Velmora_Library.InsertNewItem_Func(list, 3, "c"));
        Assert.Equal(["b", "a", "b", "c"], list);

        var nulls = new List<string?> { null };
        // A null item is compared like any other. The warning then ends right after its colon and
        // space.
        Assert.True(Velmora_Library.InsertNewItem_Func(nulls, 1, null));
        Assert.Equal(2, nulls.Count);

        const string warning = "이미 삽입되어 있는 Item을 중복해서 삽입하였습니다. : ";
        // Two lines for three inserts: the new item c logs nothing.
        Assert.Equal([(LogLevel.Warning, warning + "b"), (LogLevel.Warning, warning)], log.Lines);
    }

    [Fact]
    public void Inserting_outside_the_list_is_an_error_that_inserts_and_logs_nothing()
    {
        using var log = new LogCapture();
        var list = new List<string> { "a" };
        // The list already holds a, yet no warning is logged, so the index must be checked before
        // the duplicate is reported.
        Assert.Throws<ArgumentOutOfRangeException>(() => Velmora_Library.InsertNewItem_Func(list, 2, "a"));
        Assert.Throws<ArgumentOutOfRangeException>(() => Velmora_Library.InsertNewItem_Func(list, -1, "a"));
        Assert.Equal(["a"], list);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Arrays_of_the_same_length_are_copied_into_index_by_index()
    {
        var arr = new[] { 1, 2 };
        // The lengths differ, so false comes back before anything is written and the target is not
        // half filled.
        Assert.False(Velmora_Library.SetSameLength_Func(arr, new[] { 7, 8, 9 }));
        Assert.Equal([1, 2], arr);
        Assert.True(Velmora_Library.SetSameLength_Func(arr, new[] { 7, 8 }));
        Assert.Equal([7, 8], arr);
    }

    [Fact]
    public void Adding_to_an_array_builds_a_longer_copy()
    {
        // A null array counts as empty, which gives a new array of one.
        Assert.Equal(["x"], Velmora_Library.GetAdd_Func(null, "x"));
        Assert.Equal(["x"], Velmora_Library.GetAdd_Func(Array.Empty<string>(), "x"));
        var source = new[] { "a", "b" };
        Assert.Equal(["a", "b", "x"], Velmora_Library.GetAdd_Func(source, "x"));
        Assert.Equal(["x", "a", "b"], Velmora_Library.InsertFirst_Func(source, "x"));
        Assert.Equal(["a", "b"], source);
    }

    [Fact]
    public void Removal_builds_a_copy_one_shorter_without_every_identical_element()
    {
        var (a, b, c) = (new Box(1), new Box(2), new Box(3));
        Assert.Equal([a, c], Velmora_Library.GetRemove_Func(new[] { a, b, c }, b));
        // The result is one shorter than the source however many elements match. Taking both a out
        // of three leaves b in a two-slot array with null at the end, so callers must expect empty
        // slots after removing duplicates.
        var twice = Velmora_Library.GetRemove_Func(new[] { a, b, a }, a);
        Assert.Equal(2, twice.Length);
        Assert.Same(b, twice[0]);
        Assert.Null(twice[1]);
        // An int selects removal by index, and an index past the end throws.
        Assert.Equal([b, c], Velmora_Library.GetRemove_Func(new[] { a, b, c }, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => Velmora_Library.GetRemove_Func(new[] { a }, 1));
        // With a comparison the 2 is matched against the elements, not used as an index. Removal
        // at index 2 would have left 1, 2, 4.
        Assert.Equal([1, 3, 4], Velmora_Library.GetRemove_Func(new[] { 1, 2, 3, 4 }, 2, (e, i) => e == i));
    }

    [Fact]
    public void Removal_without_a_match_gives_an_unchanged_copy()
    {
        var (a, b) = (new Box(1), new Box(2));
        var source = new[] { a, b };
        // Equal to a by value but another object, so nothing is removed. The copy then keeps the
        // full length.
        var copy = Velmora_Library.GetRemove_Func(source, new Box(1));
        Assert.Equal([a, b], copy);
        Assert.NotSame(source, copy);
        Assert.Empty(Velmora_Library.GetRemove_Func(Array.Empty<Box>(), a));
        // The cast gives the null an element type, and the answer is an empty array, not null.
        Assert.Empty(Velmora_Library.GetRemove_Func((Box[]?)null, a));
    }

    [Fact]
    public void String_removal_compares_texts_not_objects()
    {
        // Built at run time, so it is not the same object as the literal b and a match by
        // reference would miss it.
        var removed = new string(['b']);
        Assert.Equal("a,c", string.Join(",", Velmora_Library.GetRemove_Func(new[] { "a", "b", "c" }, removed)));
        Assert.Equal("a,c", string.Join(",", Velmora_Library.GetRemove_Func(new[] { "a", "b", "c" }, 1)));
    }

    [Fact]
    public void Component_arrays_hold_the_live_components_of_the_type_less_the_caller()
    {
        using var host = new HeadlessHost();
        var bike = new SceneObject("bike");
        var wheel = bike.AddComponent<Wheel>();
        bike.AddComponent<Frame>();
        var seat = bike.AddComponent<Seat>();
        var spare = bike.AddComponent<Wheel>();

        // The parts come in the order they were added, without the Frame.
        Assert.Equal([wheel, seat, spare], Velmora_Library.GetComponetArr_Func<IPart>(bike));
        Assert.Equal([wheel, spare], Velmora_Library.GetComponetArr_Func<IPart>(bike, seat));

        spare.Destroy();
        // A frame runs after Destroy, before the array is read again.
        host.RunFrame();
        Assert.Equal([wheel, seat], Velmora_Library.GetComponetArr_Func<IPart>(bike));
        // A destroyed component is no longer among those found, so leaving it out is an error
        // instead of a quiet full result.
        Assert.Throws<ArgumentException>(() => Velmora_Library.GetComponetArr_Func<IPart>(bike, spare));
    }
}
