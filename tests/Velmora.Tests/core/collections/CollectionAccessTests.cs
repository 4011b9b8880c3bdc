/*
 * Pins down how the Velmora_Library helpers read, search, grow and shrink lists, arrays, queues,
 * stacks and sets. Most of the value lies in the edges: which helper answers false or a default
 * for null, empty or out-of-range input, and which one throws. The other recurring question is
 * whether elements are matched by identity or by equality, and Box exists to tell these apart.
 * Tests build their own collections, and the one that uses a shared tagged list picks a fresh tag.
 */
namespace Velmora.Tests.Core.Collections;

public sealed class CollectionAccessTests
{
    /// <summary>
    /// A reference type, so that a failed read can be seen to give null as well as the 0 of an int.
    /// </summary>
    sealed class Item(string name)
    {
        public override string ToString() => name;
    }

    /// <summary>Equal by value but distinct objects: tells identity from element equality.</summary>
    sealed record Box(int Value);

    /// <summary>
    /// A count of -1 stands for a null collection. An empty one meets a minimum of 0 or below,
    /// while three items fail a minimum of 4.
    /// </summary>
    [Theory]
    [InlineData(-1, 1, false)]
    [InlineData(0, 0, true)]
    [InlineData(0, -5, true)]
    [InlineData(0, 1, false)]
    [InlineData(3, 3, true)]
    [InlineData(3, 4, false)]
    public void A_collection_is_had_when_it_exists_and_reaches_the_minimum(int count, int min, bool had)
    {
        // Max keeps Range from throwing on the -1 that stands for null.
        var items = Enumerable.Range(0, Math.Max(count, 0)).ToArray();
        Assert.Equal(had, Velmora_Library.IsHave_Func(count < 0 ? null : items.ToList(), min));
        Assert.Equal(had, Velmora_Library.IsHave_Func(count < 0 ? null : items, min));
        Assert.Equal(had, Velmora_Library.IsHave_Func(count < 0 ? null : items.ToHashSet(), min));
        Assert.Equal(had, Velmora_Library.IsHave_Func(count < 0 ? null : items.ToDictionary(i => i), min));
    }

    [Fact]
    public void A_queue_has_items_once_something_is_enqueued_and_a_missing_queue_is_an_error()
    {
        var queue = new Queue<int>();
        Assert.False(Velmora_Library.HasItem_Func(queue));
        queue.Enqueue(1);
        Assert.True(Velmora_Library.HasItem_Func(queue));
        // Unlike IsHave_Func, which answers false for null, this helper throws.
        Assert.Throws<ArgumentNullException>(() => Velmora_Library.HasItem_Func<int>(null!));
    }

    [Fact]
    public void Array_membership_and_search_go_by_identity()
    {
        // alsoA equals a by value but is another object, so any use of Equals in the search would
        // show up below.
        var (a, b, alsoA) = (new Box(1), new Box(2), new Box(1));
        var arr = new[] { a, b, a };
        Assert.True(Velmora_Library.IsCompare_Func(arr, a));
        Assert.False(Velmora_Library.IsCompare_Func(arr, alsoA));
        // One shared object is enough: b is in both arrays. The next check has just alsoA to offer
        // and fails, although an equal Box is present.
        Assert.True(Velmora_Library.IsCompare_Func(arr, new[] { alsoA, b }));
        Assert.False(Velmora_Library.IsCompare_Func(arr, new[] { alsoA }));

        Assert.Equal(0, Velmora_Library.GetIndex_Func(arr, a));
        // Passing false searches from the end, so the second a at index 2 is found instead of the
        // one at 0.
        Assert.Equal(2, Velmora_Library.GetIndex_Func(arr, a, false));
        Assert.Equal(-1, Velmora_Library.GetIndex_Func(arr, alsoA));
    }

    /// <summary>
    /// The rows cover one past the end, a negative index and a null collection.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(3, -1)]
    [InlineData(-1, 0)]
    public void Reading_outside_a_collection_gives_false_and_the_empty_value(int count, int index)
    {
        // Values start at 10, so the 0 expected after a failed read cannot be mistaken for an
        // element.
        var list = count < 0 ? null : Enumerable.Range(10, count).ToList();
        Assert.False(Velmora_Library.TryGetItem_Func(list, index, out var item));
        Assert.Equal(0, item);
        Assert.False(Velmora_Library.TryGetItem_Func(list?.ToArray(), index, out item));
        Assert.Equal(0, item);
        Assert.False(Velmora_Library.TryGetItem_Func(list?.Select(i => new Item(i.ToString())).ToList(), index, out var obj));
        Assert.Null(obj);
    }

    [Fact]
    public void Last_and_middle_elements()
    {
        // An empty list gives the default value, but an empty array a few lines down is an error.
        // Callers that switch between the two types get different behaviour.
        Assert.Equal(0, Velmora_Library.GetLastItem_Func(new List<int>()));
        Assert.Equal(3, Velmora_Library.GetLastItem_Func(new List<int> { 1, 3 }));
        Assert.Equal(3, Velmora_Library.GetLastItem_Func(new[] { 1, 3 }));
        Assert.Throws<ArgumentException>(() => Velmora_Library.GetLastItem_Func(Array.Empty<int>()));

        // The middle is at the length divided by two, rounded down: 4 / 2 = 2 gives x2, and 3 / 2
        // = 1 gives x1. With an even length this is the later of the two middle elements.
        Assert.Equal("x2", Velmora_Library.GetHalfItem_Func(new List<string> { "x0", "x1", "x2", "x3" }));
        Assert.Equal("x1", Velmora_Library.GetHalfItem_Func(new List<string> { "x0", "x1", "x2" }));
        Assert.Throws<ArgumentException>(() => Velmora_Library.GetHalfItem_Func(new List<string>()));
    }

    [Fact]
    public void A_list_grows_by_index_with_elements_that_know_their_index()
    {
        var list = new List<string>();
        var made = new List<int>();
        string Make(int i) { made.Add(i); return "e" + i; }

        // Asking for index 2 of an empty list calls Make for 0, 1 and 2 in turn, so that the gap
        // is filled too.
        Assert.Equal("e2", Velmora_Library.GetItem_Func(list, 2, Make));
        Assert.Equal(["e0", "e1", "e2"], list);
        Assert.Equal("e1", Velmora_Library.GetItem_Func(list, 1, Make));
        // Still three calls after reading index 1, so an existing element is not made again.
        Assert.Equal([0, 1, 2], made);
        // A negative index gives null and neither calls Make nor grows the list.
        Assert.Null(Velmora_Library.GetItem_Func(list, -1, Make));
        Assert.Equal(3, list.Count);
    }

    [Fact]
    public void Adding_to_a_null_list_does_nothing_and_a_null_source_is_an_error()
    {
        Velmora_Library.Add_Func<int>(null, 1);
        Velmora_Library.Add_Func<int>(null, new[] { 1 });
        // The list is looked at before the source: with a null list even a null source passes,
        // while a real list makes it throw.
        Velmora_Library.Add_Func<int>(null, (int[])null!);

        var list = new List<int> { 0 };
        Velmora_Library.Add_Func(list, 1);
        Velmora_Library.Add_Func(list, new[] { 2, 3 });
        Velmora_Library.Add_Func(list, new List<int> { 4 });
        Velmora_Library.Add_Func(list, Enumerable.Range(5, 2));
        Assert.Equal([0, 1, 2, 3, 4, 5, 6], list);
        // The casts choose between the overloads, which a bare null would leave ambiguous.
        Assert.Throws<ArgumentNullException>(() => Velmora_Library.Add_Func(list, (int[])null!));
        Assert.Throws<ArgumentNullException>(() => Velmora_Library.Add_Func(list, (IEnumerable<int>)null!));
    }

    [Fact]
    public void New_items_are_added_once_by_element_equality()
    {
        var list = new List<string> { "a" };
        // Each element is checked against the list as it grows, so the second b of the source is
        // already held and gets skipped.
        Velmora_Library.AddNewItem_Func(list, new[] { "a", "b", "b" });
        Assert.Equal(["a", "b"], list);
        Velmora_Library.AddNewItem_Func(list, new List<string> { "c", "a" });
        Velmora_Library.AddNewItem_Func(list, "c", true);
        Assert.Equal(["a", "b", "c"], list);

        var boxes = new List<Box>();
        Assert.True(Velmora_Library.TryAddNew_Func(boxes, new Box(1)));
        // The second Box is a different object with the same value and is refused, so adding goes
        // by equality where the array search goes by identity.
        Assert.False(Velmora_Library.TryAddNew_Func(boxes, new Box(1)));

        var stack = new Stack<int>();
        Assert.True(Velmora_Library.TryPush_Func(stack, 1));
        Assert.False(Velmora_Library.TryPush_Func(stack, 1));
        Assert.Single(stack);
    }

    [Fact]
    public void Removing_takes_the_first_equal_element()
    {
        var list = new List<string> { "a", "b", "a" };
        // The first a goes and the later one stays, with the order of the rest kept.
        Assert.True(Velmora_Library.TryRemove_Func(list, "a"));
        Assert.Equal(["b", "a"], list);
        Assert.False(Velmora_Library.TryRemove_Func(list, "c"));
        Velmora_Library.Remove_Func(list, "b");
        Assert.Equal(["a"], list);
        Assert.Throws<ArgumentNullException>(() => Velmora_Library.TryRemove_Func<int>(null!, 1));
    }

    [Fact]
    public void Taking_removes_and_returns_the_element()
    {
        var list = new List<int> { 1, 2, 3 };
        Assert.Equal(2, Velmora_Library.GetTakeItem_Func(list, 1));
        Assert.Equal(3, Velmora_Library.GetTakeLastItem_Func(list));
        // With no index given the first element is taken, here the last one left, so the calls
        // after it meet an empty list.
        Assert.Equal(1, Velmora_Library.GetTakeItem_Func(list));
        // Assert.Throws wants the exact type, so taking by index and taking the last element
        // really do fail with different exceptions on an empty list.
        Assert.Throws<ArgumentOutOfRangeException>(() => Velmora_Library.GetTakeItem_Func(list));
        Assert.Throws<ArgumentException>(() => Velmora_Library.GetTakeLastItem_Func(list));
    }

    [Fact]
    public void Try_takes_answer_false_for_short_empty_or_null_lists()
    {
        var two = new List<int> { 1, 2 };
        // Index 2 is one past the end of two elements, which gives false and 0. The same index in
        // a list of three takes the 3.
        Assert.False(Velmora_Library.TryGetTakeItem_Func(two, out var item, 2));
        Assert.Equal(0, item);
        var three = new List<int> { 1, 2, 3 };
        Assert.True(Velmora_Library.TryGetTakeItem_Func(three, out item, 2));
        Assert.Equal((3, 2), (item, three.Count));
        Assert.False(Velmora_Library.TryGetTakeItem_Func<int>(null, out _));
        // A negative index throws even here, so the Try form answers false for a short list but
        // not for a wrong index.
        Assert.Throws<ArgumentOutOfRangeException>(() => Velmora_Library.TryGetTakeItem_Func(three, out _, -1));

        Assert.True(Velmora_Library.TryGetTakeLastItem_Func(three, out item));
        Assert.Equal((2, 1), (item, three.Count));
        Assert.False(Velmora_Library.TryGetTakeLastItem_Func(new List<int>(), out _));
        Assert.False(Velmora_Library.TryGetTakeLastItem_Func<int>(null, out _));

        var queue = new Queue<string>();
        Assert.False(Velmora_Library.TryDequeue_Func(queue, out var s));
        Assert.Null(s);
        queue.Enqueue("q");
        Assert.True(Velmora_Library.TryDequeue_Func(queue, out s));
        Assert.Equal("q", s);
    }

    [Fact]
    public void A_sequence_goes_into_a_given_list_or_into_the_tags_scratch_list()
    {
        var target = new List<int> { 9 };
        // Elements are appended to the given list, so the 9 already in it stays in front.
        Assert.Same(target, Velmora_Library.ToList_Func(new[] { 1, 2 }, target));
        Assert.Equal([9, 1, 2], target);

        // Tagged lists outlive a call, so a unique tag keeps this test apart from other users of
        // the same store.
        var tag = "test-" + Guid.NewGuid().ToString("N");
        var first = Velmora_Library.ToList_Func(new[] { 1, 2 }, tag);
        var second = Velmora_Library.ToList_Func(new[] { 3 }, tag);
        // The second call empties and refills the same list. Whoever still holds the first result
        // now sees 3 in it, so a result has to be used up before its tag is used again.
        Assert.Same(first, second);
        Assert.Equal([3], second);
        Assert.Same(StaticList<int>.Get_Func(tag, false), second);
    }
}
