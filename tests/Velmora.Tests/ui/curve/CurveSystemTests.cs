/*
 * Checks how the curve system splits an amount into flying pieces, launches them in turn and
 * reports once when their group has landed. Make builds a system with a fixed flight time, and
 * Factory supplies the function the system runs for each share, which creates an Elem and notes it
 * for the test to inspect. The host steps 0.1 seconds a frame, so launches and landings fall on
 * known frames. The last test checks the cycle of curve data with scripted random numbers on an
 * engine of its own.
 */
using System.Numerics;
using Platform;
using Velmora.CurveSystem;
using Velmora.Tests.Core;

namespace Velmora.Tests.UI;

public sealed class CurveSystemTests : IDisposable
{
    const string Coins = "Coins";
    static readonly Vector2 Target = new(3f, 4f);

    readonly HeadlessHost host = new(step: 0.1);
    /// <summary>
    /// Factory adds to this list and to launchTimes together, so one index means the same piece in
    /// both, in launch order.
    /// </summary>
    readonly List<Elem> launched = new();
    readonly List<double> launchTimes = new();

    public void Dispose() => host.Dispose();

    /// <summary>A flying element that records its share, its arrivals and its recalls.</summary>
    sealed class Elem : ICurveElem
    {
        readonly SceneObject obj;
        public readonly object Share;
        public int Arrivals, Recalls;
        public Vector3 PositionAtArrival;
        public double ArrivalTime;

        public Elem(ICurveSystem _system, object _share, string _key, bool _isAuto = true)
        {
            obj = new SceneObject("Elem");
            Share = _share;
            GetCurveGroupKey = _key;
            IsAutoCurve = _isAuto;
            // The callback runs on landing and takes the position and the clock at that moment, so
            // frames run afterwards do not change what a test compares.
            GetCurvedClass = new CurvedClass(this, () =>
            {
                Arrivals++;
                PositionAtArrival = obj.Transform.Position;
                ArrivalTime = Engine.Running.Time.Time;
            }, _system, 0f);
        }

        public string GetCurveGroupKey { get; }
        public CurvedClass GetCurvedClass { get; }
        public Transform GetCurveTrf => obj.Transform;
        public bool IsAutoCurve { get; }
        public void OnForcedDeactivate_Func() => Recalls++;
    }

    /// <summary>
    /// Minimum and maximum get the same value, so a flight time drawn between them can only be
    /// _time, and a test can name the exact landing frame.
    /// </summary>
    T Make<T>(float _time = 1f) where T : Component, new()
    {
        var system = new SceneObject("Curve").AddComponent<T>();
        // The cast goes through object because C# has no direct cast from a type parameter to a
        // class derived from its constraint.
        var manager = (Manager_C)(object)system;
        if (manager is CurveSystem_Class<int> ints) (ints.curveTime_min, ints.curveTime_max) = (_time, _time);
        if (manager is CurveSystem_Class<Infinite> big) (big.curveTime_min, big.curveTime_max) = (_time, _time);
        manager.Init_Func(0);
        return system;
    }

    /// <summary>
    /// The system calls the returned function when it launches a piece, so the noted time is the
    /// launch time and not the time of the OnCurve_Func call. A test with a factory of its own has
    /// to call this one inside it, or launched misses the piece.
    /// </summary>
    Func<TAmount, ICurveElem> Factory<TAmount>(ICurveSystem _system, string _key = Coins, bool _isAuto = true) => share =>
    {
        var elem = new Elem(_system, share!, _key, _isAuto);
        launched.Add(elem);
        launchTimes.Add(host.Engine.Time.Time);
        return elem;
    };

    /// <summary>
    /// Division truncates towards zero and the last piece takes the rest: 10 over 4 gives 2, 2, 2
    /// and then 10 - 6 = 4, and -10 over 3 gives -3, -3, -4, where rounding down would start with
    /// -4. A count of 0 acts as one piece, and -3 acts as 3.
    /// </summary>
    public static TheoryData<int, int, int[]> IntSplits => new()
    {
        { 10, 3, [3, 3, 4] },
        { 10, 4, [2, 2, 2, 4] },
        { -10, 3, [-3, -3, -4] },
        { 7, 0, [7] },
        { 7, 1, [7] },
        { 7, -3, [2, 2, 3] },
    };

    [Theory]
    [MemberData(nameof(IntSplits))]
    public void An_int_amount_is_split_into_truncated_shares_with_the_rest_on_the_last_piece(int _amount, int _pieces, int[] _shares)
    {
        var system = Make<CurveSystemInt>();
        system.OnCurve_Func(_amount, _pieces, Target, Factory<int>(system), 0f, null);
        Assert.Single(launched);
        // The first piece left inside the call, so this is one frame more than the rest need, and
        // a surplus piece would show up.
        host.RunFrames(_shares.Length);

        Assert.Equal(_shares, launched.Select(e => (int)e.Share));
        // An interval of 0 still puts one frame between launches.
        for (int i = 1; i < launchTimes.Count; i++) Assert.Equal(launchTimes[i - 1] + 0.1, launchTimes[i], 6);
    }

    [Fact]
    public void A_big_number_amount_is_split_into_equal_fractional_shares()
    {
        var system = Make<CurveSystemInfinite>();
        system.OnCurve_Func(new Infinite(10), 4, Target, Factory<Infinite>(system), 0f, null);
        // 10 over 4 leaves no remainder to carry here: each piece gets 2.5, where the int system
        // would give 2, 2, 2, 4.
        host.RunFrames(4);

        Assert.Equal(4, launched.Count);
        Assert.All(launched, e => Assert.Equal(2.5f, (float)(Infinite)e.Share, 4));
    }

    [Fact]
    public void Pieces_launch_an_interval_apart_and_the_group_completes_once_after_the_last_arrival()
    {
        var system = Make<CurveSystemInt>(_time: 1f);
        int done = 0;
        system.OnCurve_Func(10, 3, Target, Factory<int>(system), 0.25f, () => done++);

        // The first launch falls inside the call; each later one on the first frame strictly past the interval.
        Assert.Single(launched);
        // With frames of 0.1, an interval of 0.25 is first passed at 0.3, and counting again from
        // there gives 0.55, so the third launch falls at 0.6. At 0.7 no piece has flown its full
        // second, so the group is still active.
        host.RunFrames(7);
        Assert.Equal([0.0, 0.3, 0.6], launchTimes.Select(t => Math.Round(t, 6)));
        Assert.True(system.IsActivateAnyone);

        // The run stops once the last piece has landed, so a count of 1 right after it means the
        // completion came with that landing and not some frames later.
        host.RunUntil(() => launched.All(e => e.Arrivals == 1), 40);
        Assert.Equal(1, done);
        Assert.False(system.IsActivateAnyone);
        for (int i = 0; i < launched.Count; i++)
        {
            Assert.Equal(new Vector3(Target, 0f), launched[i].PositionAtArrival);
            // The arrival comes in the first frame with the whole flight time elapsed.
            Assert.Equal(launchTimes[i] + 1.0, launched[i].ArrivalTime, 6);
        }
        host.RunFrames(20);
        Assert.Equal(1, done);
        Assert.All(launched, e => Assert.Equal(1, e.Arrivals));
    }

    [Fact]
    public void A_flight_starts_where_the_element_stands_and_stands_still_while_time_is_frozen()
    {
        var system = Make<CurveSystemInt>(_time: 1f);
        // The element is moved inside the factory, before the system gets it back, so the flight
        // has to take its start from the returned element's position.
        system.OnCurve_Func(1, 1, Target, share =>
        {
            var elem = Factory<int>(system)(share);
            elem.GetCurveTrf.Position = new Vector3(-2f, 1f, 0f);
            return elem;
        }, 0f, null);
        var trf = launched[0].GetCurveTrf;
        Assert.Equal(new Vector3(-2f, 1f, 0f), trf.Position);

        host.RunFrames(3);
        var moved = trf.Position;
        Assert.NotEqual(new Vector3(-2f, 1f, 0f), moved);
        host.Engine.Time.TimeScale = 0f;
        // These 30 frames would cover 3 seconds, three times the flight, if time were running.
        host.RunFrames(30);
        Assert.Equal(moved, trf.Position);
        Assert.Equal(0, launched[0].Arrivals);
    }

    [Fact]
    public void A_second_run_in_the_same_group_replaces_the_pending_completion_which_fires_once()
    {
        var system = Make<CurveSystemInt>(_time: 1f);
        var calls = new List<string>();
        // The first run stores its callback a frame before the second run's last launch replaces it.
        system.OnCurve_Func(2, 2, Target, Factory<int>(system), 0f, () => calls.Add("first"));
        // The runs share one group and launch their last pieces at 0.1 and 0.2. The later callback
        // wins for the whole group, which is empty only when the fifth piece lands at about 1.2.
        system.OnCurve_Func(3, 3, Target, Factory<int>(system), 0f, () => calls.Add("second"));

        host.RunFrames(30);
        Assert.Equal(["second"], calls);
        Assert.All(launched, e => Assert.Equal(1, e.Arrivals));
    }

    [Fact]
    public void A_completion_that_launches_a_new_run_keeps_the_new_runs_completion()
    {
        var system = Make<CurveSystemInt>(_time: 0.5f);
        var calls = new List<string>();
        // The new run starts from inside the completion of its own group. If the group cleared its
        // stored callback after calling it, instead of before, the chained one would be wiped and
        // never fire.
        system.OnCurve_Func(1, 1, Target, Factory<int>(system), 0f, () =>
        {
            calls.Add("first");
            system.OnCurve_Func(1, 1, Target, Factory<int>(system), 0f, () => calls.Add("chained"));
        });

        host.RunFrames(30);
        Assert.Equal(["first", "chained"], calls);
    }

    [Fact]
    public void An_element_that_does_not_curve_by_itself_holds_its_group_until_the_caller_flies_it()
    {
        var system = Make<CurveSystemInt>(_time: 0.5f);
        int done = 0;
        system.OnCurve_Func(5, 1, Target, Factory<int>(system, _isAuto: false), 0f, () => done++);

        // Two seconds is four times the flight time, so an element that flew by itself would have
        // landed by now.
        host.RunFrames(20);
        Assert.Equal(0, launched[0].Arrivals);
        Assert.True(system.IsActivateAnyone);

        // This overload flies an element that already exists. Its landing counts for the group it
        // was launched in, which fires the completion held back until now.
        system.OnCurve_Func(launched[0], Target);
        host.RunFrames(10);
        Assert.Equal(1, launched[0].Arrivals);
        Assert.Equal(1, done);
    }

    [Fact]
    public void Recalling_with_a_blank_key_tells_every_element_and_keeps_the_completion_for_the_next_arrival()
    {
        var system = Make<CurveSystemInt>(_time: 1f);
        int doneA = 0, doneB = 0;
        system.OnCurve_Func(1, 1, Target, Factory<int>(system, "A"), 0f, () => doneA++);
        system.OnCurve_Func(1, 1, Target, Factory<int>(system, "B"), 0f, () => doneB++);

        // A key of blanks stands for all groups. The recall empties them at once without counting
        // as a landing, so neither completion fires here.
        system.OnForcedDeactivate_Func(" ");
        Assert.All(launched, e => Assert.Equal(1, e.Recalls));
        Assert.False(system.IsActivateAnyone);
        Assert.Equal(0, doneA + doneB);

        // The running flights still land, and their groups' callbacks fire there.
        host.RunFrames(15);
        Assert.Equal((1, 1), (doneA, doneB));

        // A key that matches no group recalls nothing and does not throw, unlike the blank key
        // above.
        system.OnForcedDeactivate_Func("no such group");
        Assert.All(launched, e => Assert.Equal(1, e.Recalls));
    }

    [Fact]
    public void Curve_data_is_handed_out_in_a_cycle_starting_with_the_second_draw()
    {
        using var scripted = new ScriptedEngine();
        // Ten pairs, from (1, 5) and (1.1, 5.5) up to (1.9, 9.5): all different, so each result
        // can be traced to its pair, and all within the ranges checked at the end.
        var draws = Enumerable.Range(0, 10).SelectMany(i => new[] { 1f + i * 0.1f, 5f + i * 0.5f }).ToArray();
        scripted.Random.Floats(draws);
        var system = new SceneObject("Curve", engine: scripted.Host.Engine).AddComponent<CurveSystemInt>();
        system.Init_Func(0);

        // Eleven requests go once round the ten pairs and one further: pairs 1 to 9 come first,
        // then pair 0, then pair 1 again.
        var handed = Enumerable.Range(0, 11).Select(_ => system.GetCurveData_Func()).ToArray();
        Assert.Equal(new CurveData(draws[2], draws[3]), handed[0]);
        Assert.Equal(new CurveData(draws[18], draws[19]), handed[8]);
        Assert.Equal(new CurveData(draws[0], draws[1]), handed[9]);
        Assert.Equal(handed[0], handed[10]);
        Assert.All(scripted.Random.FloatRanges.Where((_, i) => i % 2 == 0), r => Assert.Equal((1f, 2f), r));
        Assert.All(scripted.Random.FloatRanges.Where((_, i) => i % 2 == 1), r => Assert.Equal((5f, 10f), r));
    }
}
