/*
 * Describes how Observer_Action keeps and calls its subscribers, above all when the list changes
 * during a call. Notify_Func walks the positions from the last to the first and rereads the list
 * at each one, so additions and removals shift who is called next. Fixture supplies named
 * subscribers that log their calls and can carry out one piece of work when called; most tests
 * compare that log with the expected order. Observers with one to four arguments follow.
 */
using Velmora.Observer;

namespace Velmora.Tests.Core;

public sealed class ObserverTests
{
    /// <summary>Three named subscribers that record their calls; each may be given work to do when called.</summary>
    sealed class Fixture
    {
        public readonly Observer_Action Obs = new();
        public readonly List<string> Calls = new();
        /// <summary>
        /// Each Make call yields a delegate with its own target, so the delegate is stored here; a
        /// second Make("A") would not be recognised as the first.
        /// </summary>
        public readonly Dictionary<string, Action> Subscribers = new();
        public readonly Dictionary<string, Action> OnCall = new();

        public Fixture(params string[] names)
        {
            foreach (var name in names) Subscribers[name] = Make(name);
        }

        public Action Make(string name) => () =>
        {
            Calls.Add(name);
            // The work is taken out before it runs, so a subscriber that the walk calls twice does
            // it only once and just logs its name the second time.
            if (OnCall.Remove(name, out var work)) work();
        };

        public Action this[string name] => Subscribers[name];

        public Fixture SubscribeAll()
        {
            // Subscribes in the order the names were given, so A, B, C take positions 0, 1, 2.
            foreach (var s in Subscribers.Values) Obs.Subscribe_Func(s);
            return this;
        }
    }

    [Fact]
    public void Notify_calls_the_last_subscribed_first_and_reports_whether_anyone_listened()
    {
        var f = new Fixture("A", "B", "C").SubscribeAll();
        Assert.True(f.Obs.Notify_Func());
        Assert.Equal(new[] { "C", "B", "A" }, f.Calls);

        // Without subscribers the answer is false.
        Assert.False(new Observer_Action().Notify_Func());
    }

    [Fact]
    public void A_second_subscription_adds_nothing_unless_overlap_is_asked_for()
    {
        var f = new Fixture("A");
        // The result tells whether the callback was already present, not whether the call
        // succeeded: false the first time, true the second.
        Assert.False(f.Obs.Subscribe_Func(f["A"]));
        Assert.True(f.Obs.Subscribe_Func(f["A"]));
        Assert.Equal(1, f.Obs.GetSubscriberNum);

        // -1 appends. With overlap allowed the entry is added, yet the answer is still true,
        // because A was there before.
        Assert.True(f.Obs.Subscribe_Func(f["A"], -1, _isEnableOverlap: true));
        f.Obs.Notify_Func();
        Assert.Equal(new[] { "A", "A" }, f.Calls);
        // Takes out one of the two equal entries, not both.
        Assert.True(f.Obs.Unsubscribe_Func(f["A"]));
        Assert.Equal(1, f.Obs.GetSubscriberNum_Func());
    }

    [Fact]
    public void Callbacks_compare_by_target_and_method()
    {
        var obs = new Observer_Action<int>();
        var sink = new List<int>();
        // Each mention of sink.Add creates a new delegate. They count as equal because target and
        // method match, while the Add of another list differs in its target.
        obs.Subscribe_Func(sink.Add);
        Assert.True(obs.IsSubscribed_Func(sink.Add));
        Assert.True(obs.Subscribe_Func(sink.Add));
        Assert.False(obs.IsSubscribed_Func(new List<int>().Add));
        Assert.Equal(1, obs.GetSubscriberNum);
    }

    [Fact]
    public void A_subscriber_inserted_first_runs_last()
    {
        var f = new Fixture("A", "B");
        f.Obs.Subscribe_Func(f["A"]);
        // Position 0 puts B ahead of A.
        f.Obs.Subscribe_Func(f["B"], 0);
        var order = new List<string>();
        // This walk goes from front to back, the reverse of Notify_Func.
        f.Obs.AccessWholeSubscriber_Func(s => order.Add(s == f["A"] ? "A" : "B"));
        Assert.Equal(new[] { "B", "A" }, order);
        f.Obs.Notify_Func();
        Assert.Equal(new[] { "A", "B" }, f.Calls);
    }

    [Theory]
    [InlineData(-2)]
    [InlineData(2)]
    public void An_insert_position_outside_the_list_is_refused_and_changes_nothing(int position)
    {
        // With one subscriber held, 2 lies beyond the end, and -2 is neither a position nor the
        // append mark -1.
        var f = new Fixture("A", "B");
        f.Obs.Subscribe_Func(f["A"]);
        Assert.Throws<ArgumentOutOfRangeException>(() => f.Obs.Subscribe_Func(f["B"], position));
        Assert.Equal(1, f.Obs.GetSubscriberNum);
        Assert.False(f.Obs.IsSubscribed_Func(f["B"]));
    }

    [Fact]
    public void Removing_what_is_absent_answers_false()
    {
        var f = new Fixture("A", "B");
        Assert.False(f.Obs.Unsubscribe_Func(f["A"]));
        // True is answered only when something was actually removed.
        Assert.False(f.Obs.UnsubscribeAll_Func());
        Assert.False(f.Obs.IsAnySubscriber);
        f.Obs.Subscribe_Func(f["A"]);
        Assert.False(f.Obs.Unsubscribe_Func(f["B"]));
        Assert.True(f.Obs.IsAnySubcriber_Func());
        Assert.True(f.Obs.UnsubscribeAll_Func());
        Assert.False(f.Obs.IsAnySubscriber);
    }

    [Fact]
    public void A_subscriber_that_unsubscribes_itself_leaves_every_other_called_once()
    {
        var f = new Fixture("A", "B", "C").SubscribeAll();
        // C stands at position 2, the last one, so its removal leaves B at 1 and A at 0, where the
        // walk goes next.
        f.OnCall["C"] = () => f.Obs.Unsubscribe_Func(f["C"]);
        f.Obs.Notify_Func();
        Assert.Equal(new[] { "C", "B", "A" }, f.Calls);
        Assert.Equal(2, f.Obs.GetSubscriberNum);
    }

    [Fact]
    public void Emptying_the_list_during_a_notification_ends_it_and_still_answers_true()
    {
        var f = new Fixture("A", "B", "C").SubscribeAll();
        // Positions 1 and 0 no longer exist after this, so the walk passes them without a call.
        f.OnCall["C"] = () => f.Obs.UnsubscribeAll_Func();
        Assert.True(f.Obs.Notify_Func());
        Assert.Equal(new[] { "C" }, f.Calls);
    }

    [Fact]
    public void Removing_lower_subscribers_skips_them_and_calls_the_remover_again()
    {
        var f = new Fixture("A", "B", "C").SubscribeAll();
        // Removing A and B slides C from position 2 to 0. Position 1 is now past the end, and
        // position 0 finds C again.
        f.OnCall["C"] = () =>
        {
            f.Obs.Unsubscribe_Func(f["A"]);
            f.Obs.Unsubscribe_Func(f["B"]);
        };
        f.Obs.Notify_Func();
        Assert.Equal(new[] { "C", "C" }, f.Calls);
    }

    [Fact]
    public void Removing_one_lower_subscriber_calls_the_running_one_again_in_its_place()
    {
        var f = new Fixture("A", "B", "C").SubscribeAll();
        // C slides from position 2 to 1, the next one to be visited, so it is called again before
        // A.
        f.OnCall["C"] = () => f.Obs.Unsubscribe_Func(f["B"]);
        f.Obs.Notify_Func();
        Assert.Equal(new[] { "C", "C", "A" }, f.Calls);
    }

    [Theory]
    [InlineData(-1, "C,B,A")]   // appended: waits for the next notification
    [InlineData(2, "C,B,A")]    // at the walked position: the same
    [InlineData(0, "C,A,X")]    // below: B is pushed onto a walked position and skipped; X is called
    [InlineData(1, "C,X,A")]
    public void A_subscriber_added_during_a_notification(int position, string expected)
    {
        var f = new Fixture("A", "B", "C").SubscribeAll();
        // C runs at position 2, so 1 and 0 are still to come. Inserting at 1 gives A, X, B, C: the
        // walk meets X at 1 and A at 0, while B has moved up to 2 and is missed.
        f.OnCall["C"] = () => f.Obs.Subscribe_Func(f.Make("X"), position);
        f.Obs.Notify_Func();
        Assert.Equal(expected, string.Join(",", f.Calls));
        Assert.Equal(4, f.Obs.GetSubscriberNum);
    }

    [Fact]
    public void A_failing_subscriber_ends_the_notification_before_the_lower_ones()
    {
        var f = new Fixture("A", "B", "C").SubscribeAll();
        f.OnCall["B"] = () => throw new InvalidOperationException("boom");
        // The exception reaches the caller of Notify_Func. B logs its name before throwing, and A
        // is not reached.
        Assert.Throws<InvalidOperationException>(() => f.Obs.Notify_Func());
        Assert.Equal(new[] { "C", "B" }, f.Calls);
    }

    [Fact]
    public void Changing_the_list_during_a_whole_walk_is_refused()
    {
        var f = new Fixture("A", "B").SubscribeAll();
        // Unlike Notify_Func, this walk does not tolerate changes to the list while it runs.
        Assert.Throws<InvalidOperationException>(() => f.Obs.AccessWholeSubscriber_Func(_ => f.Obs.Unsubscribe_Func(f["A"])));
    }

    [Fact]
    public void A_null_subscriber_is_refused()
    {
        Assert.Throws<ArgumentNullException>(() => new Observer_Action().Subscribe_Func(null!));
    }

    struct Amount { public int Value; }

    [Fact]
    public void Each_subscriber_gets_its_own_copy_of_a_value_argument()
    {
        var obs = new Observer_Action<string, Amount>();
        var seen = new List<int>();
        obs.Subscribe_Func((_, a) => seen.Add(a.Value));
        // Subscribed last, so it runs first. It changes only its own copy, and the other
        // subscriber still sees 5.
        obs.Subscribe_Func((_, a) => { a.Value = 999; seen.Add(a.Value); });
        var amount = new Amount { Value = 5 };
        obs.Notify_Func("gold", amount);
        Assert.Equal(new[] { 999, 5 }, seen);
        Assert.Equal(5, amount.Value);
    }

    [Fact]
    public void Every_argument_count_passes_its_arguments_in_order()
    {
        string? got = null;
        var one = new Observer_Action<int>();
        one.Subscribe_Func(a => got = $"{a}");
        one.Notify_Func(1);
        Assert.Equal("1", got);

        var three = new Observer_Action<int, int, int>();
        // The digits are joined in parameter order, so swapped arguments would show in the text.
        three.Subscribe_Func((a, b, c) => got = $"{a}{b}{c}");
        three.Notify_Func(1, 2, 3);
        Assert.Equal("123", got);

        var four = new Observer_Action<int, int, int, int>();
        four.Subscribe_Func((a, b, c, d) => got = $"{a}{b}{c}{d}");
        four.Notify_Func(1, 2, 3, 4);
        Assert.Equal("1234", got);
    }

    [Fact]
    public void Notify_allocates_nothing()
    {
        var obs = new Observer_Action<int>();
        int sum = 0;
        // Each Counter is a separate target. Sharing one would make the later subscriptions
        // duplicates, which add nothing.
        for (int i = 0; i < 8; i++) obs.Subscribe_Func(new Counter(() => sum++).Add);
        obs.Notify_Func(1);

        Assert.Equal(0, Allocations.LeastPerBatch(() => { for (int i = 0; i < 1000; i++) obs.Notify_Func(i); }));
        // The warming notice and five measured batches of a thousand.
        Assert.Equal(8 * (1 + 5 * 1000), sum);
    }

    sealed class Counter(Action onAdd)
    {
        public void Add(int _) => onAdd();
    }
}
