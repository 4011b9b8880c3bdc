/*
 * Drives the ads manager against a scripted network whose ads are earned, closed, failed or paid
 * by the test. A show request opens the busy indicator, loads an ad if none is ready, shows it,
 * gives the result to the caller and the observers, and then loads both kinds again. The network
 * answers on the next frame, so tests alternate between an action and a frame. A table of cases
 * covers the ways a show can end; the other tests cover overlapping requests, device and
 * development behaviour, revenue and the start-up.
 */
using Platform;
using Velmora.SDK.Ads;

namespace Velmora.Tests.Services.Ads;

public sealed class AdsShowTests
{
    /// <summary>
    /// Worlds made without IDs of their own load these test units, so the expected loads below are
    /// built from them.
    /// </summary>
    const string RewardedTestUnit = AdsSystem_Network.TEST_AD_UNIT_ID_REWARDED_ANDROID;
    const string InterstitialTestUnit = AdsSystem_Network.TEST_AD_UNIT_ID_INTERSTITIAL_ANDROID;

    static readonly Dictionary<string, string> OwnIds = new()
    {
        ["ADS_AOS_APP_ID"] = "app-own",
        ["ADS_AOS_UNIT_ID_REWARD"] = "reward-own",
        ["ADS_AOS_UNIT_ID_INTERSTITIAL"] = "interstitial-own",
    };

    /// <summary>
    /// One show: what the test does once the request is made (the scripted network answers each load on the
    /// next frame), then the result the caller and the observers get, the ads log line of the result, whether
    /// the failure toast shows, and the loads the show itself made.
    /// </summary>
    sealed record ShowCase(string Name, AdType Type, Action<AdsWorld> Before, Action<AdsWorld> During,
        bool IsSuccess, string? ResultLine, (AdFormat, string)[] ShowLoads);

    static readonly (AdFormat, string) RewardedLoad = (AdFormat.Rewarded, RewardedTestUnit);
    static readonly (AdFormat, string) InterstitialLoad = (AdFormat.Interstitial, InterstitialTestUnit);

    static void Nothing(AdsWorld _world) { }

    /// <summary>
    /// The load is answered on the next frame, so an ad is ready when this returns.
    /// </summary>
    static void Preload(AdsWorld _world)
    {
        _world.Ads.OnAdvertisementLoad_Func();
        _world.host.RunFrame();
    }

    /// <summary>
    /// The order matters: the reward is read when the ad closes, so Close before Earn would count
    /// as unrewarded.
    /// </summary>
    static void EarnThenClose(AdsWorld _world)
    {
        var ad = _world.network.Shown(AdFormat.Rewarded);
        ad.Earn();
        ad.Close();
    }

    /// <summary>
    /// Before runs ahead of the request and During once the ad is on screen. A rewarded ad succeeds
    /// only if it was earned before it closed, while an interstitial succeeds by closing. "Try Cnt
    /// : 4" goes with three loads because the fourth try is counted and then given up without
    /// asking the network. AdType.None ends with the same line but makes no load at all.
    /// </summary>
    static readonly ShowCase[] Cases =
    [
        new("a ready ad is shown without a load", AdType.Rewarded, Preload, EarnThenClose,
            true, "Watch Result : True / (Msg) Rewarded Closed (Earned - O)", []),
        new("earned, then closed", AdType.Rewarded, Nothing, EarnThenClose,
            true, "Watch Result : True / (Msg) Rewarded Closed (Earned - O)", [RewardedLoad]),
        new("closed unrewarded", AdType.Rewarded, Nothing, w => w.network.Shown(AdFormat.Rewarded).Close(),
            false, "Watch Result : False / (Msg) Rewarded Closed (Reward - X)", [RewardedLoad]),
        // The close's own read of the reward comes before a reward reported after it.
        new("closed, then earned", AdType.Rewarded, Nothing, w => { var ad = w.network.Shown(AdFormat.Rewarded); ad.Close(); ad.Earn(); },
            false, "Watch Result : False / (Msg) Rewarded Closed (Reward - X)", [RewardedLoad]),
        new("a failed show", AdType.Rewarded, Nothing, w => w.network.Shown(AdFormat.Rewarded).FailShow("no window"),
            false, "Watch Result : False / (Msg) RewardedAd Show Failed: no window", [RewardedLoad]),
        new("three failed loads", AdType.Rewarded, w => w.network.IsLoadFailing = true, Nothing,
            false, "Watch Result : False / (Msg) AD load failed. Try Cnt : 4", [RewardedLoad, RewardedLoad, RewardedLoad]),
        new("no kind of ad", AdType.None, Nothing, Nothing,
            false, "Watch Result : False / (Msg) AD load failed. Try Cnt : 4", []),
        new("an interstitial closed at once", AdType.Interstitial, Nothing, w => w.network.Shown(AdFormat.Interstitial).Close(),
            true, "Watch Result : True / (Msg) Interstitial Closed", [InterstitialLoad]),
    ];

    /// <summary>
    /// Only the names go to xUnit, and the test finds the case again by name. Names must therefore
    /// be unique, or Single throws.
    /// </summary>
    public static TheoryData<string> CaseNames() => new(Cases.Select(c => c.Name));

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void A_show_ends_with_its_result_for_the_caller_and_the_observers_and_reloads_both_kinds(string _name)
    {
        var _case = Cases.Single(c => c.Name == _name);
        using var world = new AdsWorld();
        _case.Before(world);
        // Loads made by the start-up or by Preload are counted here, so they can be left out of
        // the show's own loads later.
        int loadsBefore = world.network.Loads.Count;
        var results = new List<bool>();

        world.Ads.OnAds_Func(world.Callback(results), _case.Type);
        // The indicator must be open as soon as the call returns, unless the result has already
        // been given.
        Assert.True(world.IsBusy || results.Count == 1, "the busy indicator did not open");
        // Five frames are enough for three failing loads, each answered one frame after it was
        // asked for.
        for (int i = 0; i < 5; i++) world.host.RunFrame();
        int loadsOfShow = world.network.Loads.Count - loadsBefore;
        // No result yet means an ad is on screen and waiting for the test. Cases that ended during
        // loading skip this block, so their During is not run.
        if (results.Count == 0)
        {
            Assert.True(world.IsBusy);
            _case.During(world);
            world.host.RunFrame();
        }

        Assert.Equal([_case.IsSuccess], results);
        // Comparing with one-item lists also proves that neither the caller nor the observers are
        // told twice.
        Assert.Equal([(_case.Type, _case.IsSuccess)], world.observed);
        Assert.Equal([Environment.CurrentManagedThreadId], world.callbackThreads);
        Assert.Equal(_case.ResultLine, world.AdsLines.LastOrDefault(l => l.StartsWith("Watch Result", StringComparison.Ordinal)));
        Assert.Equal(_case.IsSuccess ? [] : ["The ad could not be shown. Please try again later."], world.Toasts);
        // Gives the indicator time to close, and would also reveal loads beyond the expected ones.
        world.host.RunFrames(30);
        Assert.False(world.IsBusy, "the busy indicator stayed");

        var loads = world.network.Loads.Skip(loadsBefore).ToList();
        // Splits the loads into those of the show and those that follow it. With three failed
        // loads the total is five: three tries, then one load of each kind, which is not tried
        // again when it fails too.
        Assert.Equal(_case.ShowLoads, loads.Take(_case.ShowLoads.Length));
        Assert.True(loadsOfShow >= _case.ShowLoads.Length);
        // Both kinds are loaded anew once the show is over.
        Assert.Equal([RewardedLoad, InterstitialLoad], loads.Skip(_case.ShowLoads.Length));
        Assert.All(world.network.Ads.Where(a => a.IsShown), a => Assert.True(a.IsDestroyed));
    }

    [Fact]
    public void The_count_of_loads_starts_again_at_each_show()
    {
        using var world = new AdsWorld();
        world.network.IsLoadFailing = true;
        var results = new List<bool>();
        for (int show = 0; show < 2; show++)
        {
            world.network.Loads.Clear();
            world.Ads.OnAds_Func(world.Callback(results), AdType.Rewarded);
            world.host.RunFrames(5);
            // Four rewarded loads are made per round: three tries and the one reload after the
            // show. Subtracting the reload leaves 3. A count carried over from the first show
            // would leave fewer tries for the second.
            Assert.Equal(3, world.network.Loads.Count(l => l.Format == AdFormat.Rewarded) - 1);
        }
        Assert.Equal([false, false], results);
        Assert.Equal(2, world.AdsLines.Count(l => l == "Watch Result : False / (Msg) AD load failed. Try Cnt : 4"));
    }

    /// <summary>
    /// Only the second caller hears of the refusal, and hears it inside the call. Observers and
    /// toasts stay silent and the indicator stays open, because they belong to the show still in
    /// progress, which then ends normally with its own result.
    /// </summary>
    [Fact]
    public void A_second_request_during_a_show_is_refused_at_once_and_the_show_goes_on()
    {
        using var world = new AdsWorld();
        var first = new List<bool>();
        var second = new List<bool>();
        world.Ads.OnAds_Func(world.Callback(first), AdType.Rewarded);
        world.host.RunFrame();

        world.Ads.OnAds_Func(world.Callback(second), AdType.Interstitial);
        Assert.Equal([false], second);
        Assert.Contains(world.log.Lines, l => l.Level == LogLevel.Warning && l.Message == AdsWorld.Prefix + "Show refused: a Rewarded ad is in progress (requested : Interstitial)");
        Assert.Empty(world.observed);
        Assert.Empty(world.Toasts);
        Assert.True(world.IsBusy);

        EarnThenClose(world);
        world.host.RunFrame();
        Assert.Equal([true], first);
        Assert.Equal([(AdType.Rewarded, true)], world.observed);
        Assert.False(world.IsBusy);
    }

    [Fact]
    public void A_blank_unit_id_on_a_device_fails_every_load_without_asking_the_network()
    {
        using var world = new AdsWorld();
        var ads = world.Replace<DeviceAds>();
        // Forgets earlier loads, so the empty list at the end covers both the tries and the
        // reloads after the show.
        world.network.Loads.Clear();
        var results = new List<bool>();

        ads.OnAds_Func(world.Callback(results), AdType.Rewarded);

        // No frame has run: with no unit ID there is no answer to wait for, so the tries are used
        // up inside the call itself.
        Assert.Equal([false], results);
        Assert.Equal("Watch Result : False / (Msg) AD load failed. Try Cnt : 4", world.AdsLines[^1]);
        Assert.Empty(world.network.Loads);
    }

    [Fact]
    public void A_paid_event_reaches_the_revenue_hook_in_currency_units_with_the_services_precision()
    {
        using var world = new AdsWorld();
        var ads = world.Replace<RevenueAds>();
        ads.OnAds_Func(AdType.Interstitial);
        world.host.RunFrame();
        var ad = world.network.Shown(AdFormat.Interstitial);

        // The network reports millionths of a currency unit, so 1,500,000 becomes 1.5. It reaches
        // the hook on the next frame and on the main thread, not inside Pay, which is why the list
        // is still empty right after it.
        ad.Pay(1_500_000, AdValuePrecision.PublisherProvided);
        Assert.Empty(ads.revenues);
        world.host.RunFrame();

        Assert.Equal([(1.5, "USD", AdRevenuePrecisionType.PublisherProvided, Environment.CurrentManagedThreadId)], ads.revenues);
    }

    /// <summary>
    /// The last row casts a bare number to the enum, to show that a value without a mapping becomes
    /// Unknown and does not throw.
    /// </summary>
    [Theory]
    [InlineData(AdValuePrecision.Unknown, AdRevenuePrecisionType.Unknown)]
    [InlineData(AdValuePrecision.Estimated, AdRevenuePrecisionType.Estimated)]
    [InlineData(AdValuePrecision.PublisherProvided, AdRevenuePrecisionType.PublisherProvided)]
    [InlineData(AdValuePrecision.Precise, AdRevenuePrecisionType.Precise)]
    [InlineData((AdValuePrecision)7, AdRevenuePrecisionType.Unknown)]
    public void The_networks_precision_maps_onto_the_services(AdValuePrecision _precision, AdRevenuePrecisionType _expected) =>
        Assert.Equal(_expected, AdsSystem_Network.ConvertPrecisionType_Func(_precision));

    /// <summary>
    /// Each row gives the IDs, the network's answer, the expected result line and the expected
    /// loads. A missing status or app ID fails the start-up and loads nothing. One missing unit ID
    /// is enough to move both kinds to the test units: "reward-own" is set in that row, yet the
    /// rewarded load uses the test unit.
    /// </summary>
    public static TheoryData<string, Dictionary<string, string>, AdNetworkStatus?, string, (AdFormat, string)[]> InitCases() => new()
    {
        { "no status", OwnIds, null, "Init Result : False / (Msg) InitializationStatus is null", [] },
        { "no app ID", new(), AdsWorld.Ready, "Init Result : False / (Msg) App ID is empty", [] },
        { "a unit ID missing", new() { ["ADS_AOS_APP_ID"] = "app-own", ["ADS_AOS_UNIT_ID_REWARD"] = "reward-own" }, AdsWorld.Ready,
            "Init Result : True / (Msg) Some Ad Unit IDs are empty (will use test IDs if available)", [RewardedLoad, InterstitialLoad] },
        { "every ID set", OwnIds, AdsWorld.Ready, "Init Result : True",
            [(AdFormat.Rewarded, "reward-own"), (AdFormat.Interstitial, "interstitial-own")] },
    };

    [Theory]
    [MemberData(nameof(InitCases))]
    public void The_start_up_reports_the_networks_answer_and_preloads_both_kinds_when_it_succeeded(string _name,
        Dictionary<string, string> _secrets, AdNetworkStatus? _status, string _line, (AdFormat, string)[] _loads)
    {
        using var world = new AdsWorld(_secrets);
        // The answer alone logs nothing; the manager reports it on the next frame.
        world.network.AnswerInit(_status);
        Assert.DoesNotContain(world.AdsLines, l => l.StartsWith("Init Result", StringComparison.Ordinal));
        world.host.RunFrame();

        // Written as a comparison inside Assert.True so that a failure shows the name of the case.
        Assert.True(_line == world.AdsLines.First(l => l.StartsWith("Init Result", StringComparison.Ordinal)), _name);
        Assert.Equal(_loads.Length > 0, world.Ads.IsInitialize);
        Assert.Equal(_loads, world.network.Loads);
        world.host.RunFrame();
        // The loads asked for in the previous frame are answered in this one, with one success
        // line per load, or none after a failed start-up.
        Assert.Equal(_loads.Length, world.AdsLines.Count(l => l.StartsWith("Load Result : True", StringComparison.Ordinal)));
        // No line holds an ID of the user's own.
        Assert.DoesNotContain(world.log.Lines, l => _secrets.Values.Any(v => l.Message.Contains(v, StringComparison.Ordinal)));
    }

    /// <summary>
    /// On this path the result comes from a timer instead of an ad. At sixty frames a second the
    /// one second ends at about frame 60: nothing has come after 59 frames, and the result is there
    /// after 62. The caller and the observers are told as in a real show, but no "Watch Result"
    /// line is written.
    /// </summary>
    [Fact]
    public void In_the_development_environment_with_the_own_ids_a_show_succeeds_after_one_second_of_game_time()
    {
        using var world = new AdsWorld(OwnIds, _isDevelopment: true);
        int loadsBefore = world.network.Loads.Count;
        var results = new List<bool>();

        world.Ads.OnAds_Func(world.Callback(results), AdType.Rewarded);
        world.host.RunFrames(59);
        Assert.Empty(results);
        Assert.True(world.IsBusy);
        world.host.RunFrames(3);

        Assert.Equal([true], results);
        Assert.Equal([Environment.CurrentManagedThreadId], world.callbackThreads);
        Assert.Equal([(AdType.Rewarded, true)], world.observed);
        Assert.DoesNotContain(world.AdsLines, l => l.StartsWith("Watch Result", StringComparison.Ordinal));
        Assert.Empty(world.Toasts);
        // No show asked the network; the end of the show loads both kinds anew.
        Assert.Equal([(AdFormat.Rewarded, "reward-own"), (AdFormat.Interstitial, "interstitial-own")], world.network.Loads.Skip(loadsBefore));
    }

    /// <summary>A device build whose configured IDs are blank.</summary>
    sealed class DeviceAds : global::AdsSystem_Manager
    {
        protected override bool IsDeviceBuild_Func() => true;
    }

    /// <summary>
    /// Records each call of the revenue hook together with its thread, so a test can check that the
    /// hook runs on the main thread.
    /// </summary>
    sealed class RevenueAds : global::AdsSystem_Manager
    {
        public readonly List<(double, string, AdRevenuePrecisionType, int)> revenues = new();

        public override void OnAdRevenue_Func(double _value, string _currencyCode, AdRevenuePrecisionType _precisionType) =>
            revenues.Add((_value, _currencyCode, _precisionType, Environment.CurrentManagedThreadId));
    }
}
