/*
 * Exercises the scratch stores StaticList, StaticHashSet, StaticDic and StaticArr, which lend out
 * one shared collection per element type and string tag. A test borrows with Get_Func, fills the
 * result, then borrows or disposes again and checks by reference whether the same instance came
 * back and by content whether it was cleared. The stores are static and outlive a single test, so
 * isolation rests on random tags, or on a private element type where a call reaches beyond one
 * tag. The array store has rules of its own, because an array cannot grow in place.
 */
namespace Velmora.Tests.Core.Collections;

public sealed class ScratchCollectionTests
{
    // Element types of these tests only, so no other test borrows the same stores.
    sealed class Monster;
    readonly record struct Hit(int Id);

    /// <summary>
    /// A new Guid for each call keeps a test from meeting contents that an earlier test left under
    /// the same tag, since nothing empties the static stores between tests.
    /// </summary>
    static string Tag() => "test-" + Guid.NewGuid().ToString("N");

    [Fact]
    public void Borrowers_of_one_tag_share_one_list_and_a_clearing_borrow_empties_it_for_both()
    {
        var first = StaticList<Monster>.Get_Func(StaticList.ProjectTag);
        first.Add(new Monster());
        // The item added above makes the emptiness check meaningful: the leading true clears the
        // very list that first still refers to.
        var second = StaticList<Monster>.Get_Func(true, StaticList.ProjectTag);
        Assert.Same(first, second);
        Assert.Empty(first);
        // With no arguments the borrow lands on ProjectTag. That tag is common property, which is
        // why this test needs an element type of its own.
        Assert.Same(first, StaticList<Monster>.Get_Func());
    }

    [Fact]
    public void A_borrow_without_clearing_returns_the_previous_contents()
    {
        var tag = Tag();
        StaticList<int>.Get_Func(tag).AddRange([1, 2]);
        // Flag and tag are accepted in either order, and false leaves the contents as they were in
        // both overloads.
        Assert.Equal([1, 2], StaticList<int>.Get_Func(tag, false));
        Assert.Equal([1, 2], StaticList<int>.Get_Func(false, tag));
    }

    [Fact]
    public void Element_types_under_the_same_tag_are_independent()
    {
        var tag = Tag();
        StaticList<int>.Get_Func(tag).Add(1);
        StaticList<float>.Get_Func(tag).Add(2f);
        // The element type is part of the key: the int list under this tag still holds only 1
        // after the float list under the same tag received 2.
        Assert.Equal([1], StaticList<int>.Get_Func(tag, false));
        Assert.Equal([2f], StaticList<float>.Get_Func(tag, false));
    }

    [Fact]
    public void Dereferencing_a_tag_hands_the_next_borrower_a_new_list_and_leaves_the_old_one_alone()
    {
        var tag = Tag();
        var old = StaticList<int>.Get_Func(tag);
        old.Add(5);
        // Dereferencing makes the store let go of the list without clearing it. The holder of old
        // keeps its 5, while the next borrow gets an empty list even though it asks for no
        // clearing.
        StaticList<int>.OnDispose_Func(tag, DisposeType.Dereferencing);
        var fresh = StaticList<int>.Get_Func(tag, false);
        Assert.NotSame(old, fresh);
        Assert.Empty(fresh);
        Assert.Equal([5], old);
    }

    [Fact]
    public void Disposing_clears_or_does_nothing_and_ignores_tags_never_borrowed()
    {
        var tag = Tag();
        StaticList<int>.Get_Func(tag).Add(1);
        // DisposeType.None leaves the one item in place; leaving the argument out, as in the next
        // disposal, clears the list.
        StaticList<int>.OnDispose_Func(tag, DisposeType.None);
        Assert.Single(StaticList<int>.Get_Func(tag, false));
        StaticList<int>.OnDispose_Func(tag);
        Assert.Empty(StaticList<int>.Get_Func(tag, false));

        // Passing means not throwing: a tag that has no store yet is accepted by both kinds of
        // disposal.
        StaticList<int>.OnDispose_Func(Tag(), DisposeType.Dereferencing);
        StaticList<int>.OnDispose_Func(Tag());
    }

    [Fact]
    public void Disposing_all_acts_on_every_tag_of_the_element_type_only()
    {
        // OnDisposeAll_Func reaches each tag of its element type, so a common type here would
        // disturb other tests' stores. The long list under tag a is the control that must survive.
        var (a, b) = (Tag(), Tag());
        StaticList<Hit>.Get_Func(a).Add(new Hit(1));
        var listB = StaticList<Hit>.Get_Func(b);
        listB.Add(new Hit(2));
        StaticList<long>.Get_Func(a).Add(3);

        StaticList<Hit>.OnDisposeAll_Func();
        Assert.Empty(StaticList<Hit>.Get_Func(a, false));
        Assert.Empty(listB);
        Assert.Single(StaticList<long>.Get_Func(a, false));

        // Refilled on purpose: with one item inside, a dereferenced list (still one item) can be
        // told from a cleared one (none).
        listB.Add(new Hit(4));
        StaticList<Hit>.OnDisposeAll_Func(DisposeType.Dereferencing);
        Assert.NotSame(listB, StaticList<Hit>.Get_Func(b, false));
        Assert.Single(listB);
    }

    [Fact]
    public void Hash_sets_and_dictionaries_are_lent_the_same_way()
    {
        var tag = Tag();
        var set = StaticHashSet<int>.Get_Func(tag);
        set.Add(1);
        Assert.Same(set, StaticHashSet<int>.Get_Func(false, tag));
        Assert.Single(set);
        StaticHashSet<int>.OnDispose_Func(tag);
        Assert.Empty(set);
        // The set was cleared in place and is still the stored one, so this borrow returns it
        // again; only the dereferencing that follows makes the store replace it.
        StaticHashSet<int>.Get_Func(tag).Add(2);
        StaticHashSet<int>.OnDisposeAll_Func(DisposeType.Dereferencing);
        Assert.NotSame(set, StaticHashSet<int>.Get_Func(tag));

        var dic = StaticDic<string, int>.Get_Func(false, tag);
        dic["a"] = 1;
        Assert.Same(dic, StaticDic<string, int>.Get_Func(false, tag));
        Assert.Single(dic);
        // A borrow that gives only the tag clears, so dic, the same instance, has lost "a" by now.
        Assert.Empty(StaticDic<string, int>.Get_Func(tag));
        dic["b"] = 2;
        StaticDic<string, int>.OnDispose_Func(tag, DisposeType.Dereferencing);
        Assert.NotSame(dic, StaticDic<string, int>.Get_Func(tag));
        StaticDic<string, int>.Get_Func(tag)["c"] = 3;
        StaticDic<string, int>.OnDisposeAll_Func();
        // Borrowed with false, so the emptiness can only come from the disposal and not from this
        // borrow.
        Assert.Empty(StaticDic<string, int>.Get_Func(false, tag));
    }

    [Fact]
    public void An_array_borrow_grows_for_one_call_only_and_never_shrinks()
    {
        var tag = Tag();
        var five = StaticArr<int>.Get_Func(5, _id: tag);
        Assert.Equal(5, five.Length);
        // Asking for 10 when 5 are stored yields a separate array that is not kept. The next
        // request, for 3, gets the stored array of 5 back, and another request for 10 gets yet
        // another new array.
        var ten = StaticArr<int>.Get_Func(10, _id: tag);
        Assert.Equal(10, ten.Length);
        Assert.Same(five, StaticArr<int>.Get_Func(3, _id: tag));
        Assert.NotSame(ten, StaticArr<int>.Get_Func(10, _id: tag));
    }

    [Fact]
    public void A_clearing_array_borrow_resets_the_whole_length_to_defaults_or_fresh_values()
    {
        var tag = Tag();
        var arr = StaticArr<int>.Get_Func(4, _id: tag);
        Array.Fill(arr, 9);
        // The size is a minimum: a request for 2 returns the stored array of 4, so callers must
        // not take Length for the size they asked for.
        Assert.Equal([9, 9, 9, 9], StaticArr<int>.Get_Func(2, false, _id: tag));
        // Clearing covers the slots beyond the requested 2 as well; otherwise the result would be
        // 0, 0, 9, 9.
        Assert.Equal([0, 0, 0, 0], StaticArr<int>.Get_Func(2, _id: tag));

        int made = 0;
        // The factory runs once per slot in index order, over the full length of 4 and not the
        // requested 2, which gives 1 to 4.
        var filled = StaticArr<int>.Get_Func(2, true, () => ++made, tag);
        Assert.Equal([1, 2, 3, 4], filled);
    }

    [Fact]
    public void Setting_the_size_stores_an_array_of_exactly_that_length()
    {
        var tag = Tag();
        StaticArr<int>.Get_Func(5, _id: tag);
        // Unlike a larger borrow, this replaces the stored array, so the request for 3 that
        // follows comes back with length 8.
        StaticArr<int>.SetSize_Func(8, tag);
        var eight = StaticArr<int>.Get_Func(3, _id: tag);
        Assert.Equal(8, eight.Length);
        // Setting the length it already has keeps the same instance, and an unknown tag, as in the
        // last call, raises no error.
        StaticArr<int>.SetSize_Func(8, tag);
        Assert.Same(eight, StaticArr<int>.Get_Func(3, _id: tag));
        StaticArr<int>.SetSize_Func(2, Tag());
    }

    [Fact]
    public void Borrowing_a_known_tag_allocates_nothing()
    {
        var tag = Tag();
        // These borrows create the stores before measuring starts. The array request must stay
        // within the stored length of 4, because a larger one makes a new array on each call.
        StaticList<Monster>.Get_Func(tag).Add(new Monster());
        StaticArr<int>.Get_Func(4, _id: tag);
        StaticList<Monster>.Get_Func(tag);
        StaticArr<int>.Get_Func(4, _id: tag);

        Assert.Equal(0, Allocations.LeastPerBatch(() =>
        {
            for (int i = 0; i < 100; i++)
            {
                StaticList<Monster>.Get_Func(tag);
                StaticList<Monster>.Get_Func(false, tag);
                StaticArr<int>.Get_Func(4, _id: tag);
            }
        }));
    }
}
