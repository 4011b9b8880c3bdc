/*
 * Checks how the measurement and social services turn game events, start-up results, resumes and
 * consent changes into log lines and lines of the local attribution file. Each test builds its own
 * AttributionWorld, drives the managers, then reads that file back through Events() and
 * Activations(). Some tests start the two managers by hand, so they also control the event log's
 * start-up and consent; the others start the whole game and change consent through the analytics
 * manager. Disposing the world clears the game's static state and the installed user keys, so
 * every test holds it with using.
 */
using Platform;
using Velmora.SDK;
using Velmora.SDK.TrackingLog;
using static Velmora.Tests.Services.AttributionWorld;

namespace Velmora.Tests.Services;

public sealed class AttributionTests
{
    /// <summary>
    /// Two classes share each manager name: these prefixes come from the SDK base classes, while
    /// the tests create the game's own classes from the global namespace.
    /// </summary>
    const string MmpPrefix = Velmora.SDK.MMP.MmpSystem_Manager.LogStr;
    const string AttributionPrefix = Velmora.SDK.Attribution.AttributionSystem_Manager.LogStr;

    static ParamData P(string _name, object? _value) => new(_name, _value);

    /// <summary>Both services built and started on their own, over an event log that collects.</summary>
    static (global::MmpSystem_Manager Mmp, global::AttributionSystem_Manager Social) StartAlone(AttributionWorld _world, bool _isActive)
    {
        // No analytics manager runs here, so the event log is started and told to collect by hand;
        // the attribution log follows its consent.
        _world.events.InitializeAsync();
        _world.events.StartDataCollection();
        var mmp = _world.Make<global::MmpSystem_Manager>();
        var social = _world.Make<global::AttributionSystem_Manager>();
        // The flag has to be set before Init, because the base looks at it in each layer.
        mmp.isActive = social.isActive = _isActive;
        Init(mmp);
        Init(social);
        // The social start-up's continuation waits for a frame; without this one its result would
        // not be logged yet.
        _world.host.RunFrame();
        return (mmp, social);
    }

    /// <summary>
    /// The switch affects only the base's registration and its log line. The game class's own
    /// Instance, the start-up results and the event passing are expected to be the same in both
    /// cases.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_switched_off_base_logs_at_every_layer_registers_no_instance_and_still_passes_events(bool _isActive)
    {
        using var world = new AttributionWorld();
        var (mmp, social) = StartAlone(world, _isActive);

        // Init runs layers 0, 1 and 2, and an inactive base logs once in each, which makes three
        // lines per manager.
        int notActive = _isActive ? 0 : 3;
        Assert.Equal(notActive, world.log.Lines.Count(l => l.Message == MmpPrefix + "Manager is not active."));
        Assert.Equal(notActive, world.log.Lines.Count(l => l.Message == AttributionPrefix + "Manager is not active."));
        Assert.Equal(_isActive ? mmp : null, Velmora.SDK.MMP.MmpSystem_Manager.Instance);
        Assert.Equal(_isActive ? social : null, Velmora.SDK.Attribution.AttributionSystem_Manager.Instance);
        Assert.Same(mmp, global::MmpSystem_Manager.Instance);
        Assert.Same(social, global::AttributionSystem_Manager.Instance);
        Assert.Contains(world.log.Lines, l => l.Message == MmpPrefix + "Init Result : True / (Msg) Local measurement SDK, Version : " + AttributionLog.MeasurementVersion);
        Assert.Contains(world.log.Lines, l => l.Message == AttributionPrefix + "Init Result : True");

        mmp.OnEvent_AdReward_Func(RewardAdType.ShopGem, 5);
        social.OnEvent_Func("custom", [P("count", 2)]);

        // The measurement event carries stage and idx as text, so order 5 arrives as "5", while
        // the social event keeps count as the number 2.
        Assert.Equal(["measurement m_ads_reward {\"stage\":\"5\",\"idx\":\"6\"}", "social custom {\"count\":2}"], world.Events());
        Assert.Equal(1, world.Activations());
        Assert.Contains(world.log.Lines, l => l.Message == MmpPrefix + "OnEvent) m_ads_reward");
        Assert.Contains(world.log.Lines, l => l.Message == AttributionPrefix + "OnEvent) custom");
    }

    /// <summary>
    /// Each row holds the parameters, then the expected measurement map, then the expected social
    /// map. A null or empty array gives a line without params, shown as "none". In the last row
    /// "stage" comes twice: the later value wins but keeps the first one's place, so 3 becomes
    /// "later" at the front.
    /// </summary>
    public static TheoryData<ParamData[]?, string, string> Maps => new()
    {
        { null, "none", "none" },
        { [], "none", "none" },
        // Every parameter left out: the event still goes, with an empty map.
        { [P("", 1), P("   ", 2), P("gone", null)], "{}", "{}" },
        { [P("stage", 3), P("rate", 2.5f), P("stage", "later"), P("on", true), P("big", 5_000_000_000L), P("ratio", 0.25)],
            "{\"stage\":\"later\",\"rate\":\"2.5\",\"on\":\"True\",\"big\":\"5000000000\",\"ratio\":\"0.25\"}",
            "{\"stage\":\"later\",\"rate\":2.5,\"on\":true,\"big\":5000000000,\"ratio\":0.25}" },
    };

    [Theory]
    [MemberData(nameof(Maps))]
    public void Parameters_reach_the_measurement_sdk_as_text_and_the_social_sdk_typed_leaving_out_blank_names_and_nulls(
        ParamData[]? _params, string _measurement, string _social)
    {
        using var world = new AttributionWorld();
        var (mmp, social) = StartAlone(world, true);

        mmp.OnEvent_Func("evt", _params);
        social.OnEvent_Func("evt", _params);

        Assert.Equal(["measurement evt " + _measurement, "social evt " + _social], world.Events());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_social_start_up_ends_on_the_main_thread_and_only_a_successful_one_reports_activations_and_events(bool _isSuccess)
    {
        using var world = new AttributionWorld(_isStartUpHeld: true);
        var social = world.Make<global::AttributionSystem_Manager>();
        Init(social);
        // Sent while the start-up is still held. It is dropped rather than queued, as only "late"
        // appears in the final list.
        social.OnEvent_Func("early", null);

        // The start-up is ended from another thread and joined, so the missing result line below
        // shows that the continuation waits for the main thread's frame and not merely for the
        // worker.
        var worker = new Thread(() =>
        {
            if (_isSuccess) world.events.CompleteStartUp();
            else world.events.FailStartUp(new IOException("disk gone"));
        });
        worker.Start();
        worker.Join();
        Assert.DoesNotContain(world.log.Lines, l => l.Message.StartsWith(AttributionPrefix + "Init Result"));
        if (_isSuccess) world.events.StartDataCollection();
        world.host.RunFrame();
        world.LeaveAndResume();
        social.OnEvent_Func("late", null);

        Assert.Contains(world.log.Lines, l => l.Message == AttributionPrefix +
            (_isSuccess ? "Init Result : True" : "Init Result : False / (Msg) Failed to Initialize the Social SDK"));
        Assert.Equal(_isSuccess, social.IsInitialize);
        // One activation comes from the end of the start-up and one from the resume; a failed
        // start-up gives neither.
        Assert.Equal(_isSuccess ? 2 : 0, world.Activations());
        Assert.Equal(_isSuccess ? ["social late none"] : [], world.Events());
    }

    [Fact]
    public void In_the_running_game_the_ad_reward_event_names_the_next_stage_for_minus_one_and_passes_a_given_order()
    {
        using var world = new AttributionWorld();
        var mmp = world.StartGame();

        // No stage is cleared yet, so -1 is sent as stage 1.
        mmp.OnEvent_AdReward_Func(RewardAdType.ResultReward, -1);
        // The shipped stage table has no rows yet: one stage stands in for the third.
        var stages = DataBase_Manager.Instance!.GetStage!;
        stages.GetDataDic["Stage_Third"] = new StageData { Key = "Stage_Third", orderID = 3 };
        // Run after the row is added and before the clear, so that the table is set up again with
        // the new stage in it.
        stages.Init_Func();
        global::UserSystem_Manager.Instance!.stage.OnStageClear_Func("Stage_Third");
        mmp.OnEvent_AdReward_Func(RewardAdType.EnergyCharge, -1);
        // The next stage is 4 by now, yet the given 3 is sent unchanged: only -1 asks for the
        // lookup.
        mmp.OnEvent_AdReward_Func(RewardAdType.ResultReward, 3);

        Assert.Equal(
            ["measurement m_ads_reward {\"stage\":\"1\",\"idx\":\"8\"}",
             "measurement m_ads_reward {\"stage\":\"4\",\"idx\":\"1\"}",
             "measurement m_ads_reward {\"stage\":\"3\",\"idx\":\"8\"}"],
            world.Events());
    }

    [Fact]
    public void In_the_running_game_the_app_is_activated_at_start_and_on_every_resume_only()
    {
        using var world = new AttributionWorld();
        world.StartGame();
        Assert.Equal(1, world.Activations());

        world.LeaveAndResume();
        world.LeaveAndResume();
        // Losing focus without regaining it must add nothing, so the count stays at one for the
        // start plus two for the resumes.
        world.host.Engine.Input.SetFocus(false);
        world.host.RunFrame();

        Assert.Equal(3, world.Activations());
        Assert.All(world.Lines(), l => Assert.Equal("social", (string)l["sdk"]!));
    }

    [Fact]
    public void The_players_disagree_stops_the_lines_agree_resumes_them_and_delete_removes_the_file()
    {
        using var world = new AttributionWorld();
        var mmp = world.StartGame();
        var analytics = global::TrackingLog_Manager.Instance!;

        analytics.OnDataCollection_Func(DataCollectionType.Disagree);
        mmp.OnEvent_AdReward_Func(RewardAdType.ShopGold, 1);
        world.LeaveAndResume();
        // The one activation is from the game's start, before the refusal; the resume just above
        // adds none.
        Assert.Equal(1, world.Activations());
        Assert.Empty(world.Events());

        analytics.OnDataCollection_Func(DataCollectionType.Agree);
        mmp.OnEvent_AdReward_Func(RewardAdType.ShopGold, 2);
        // Only stage 2 is present, so the event sent during the refusal was discarded and not held
        // back for later.
        Assert.Equal(["measurement m_ads_reward {\"stage\":\"2\",\"idx\":\"7\"}"], world.Events());

        analytics.OnDataCollection_Func(DataCollectionType.Delete);
        Assert.False(File.Exists(world.AttributionFile));
        // An event and a resume would each write a line while collecting, so together they check
        // that neither service creates the file again after the deletion.
        mmp.OnEvent_AdReward_Func(RewardAdType.ShopGold, 3);
        world.LeaveAndResume();
        Assert.False(File.Exists(world.AttributionFile));
    }

    [Fact]
    public void No_value_of_the_users_keys_reaches_the_log_or_the_attribution_file()
    {
        using var world = new AttributionWorld();
        var mmp = world.StartGame();
        // This event and the resume below make both services write before the search.
        mmp.OnEvent_AdReward_Func(RewardAdType.OfflineReward, -1);
        world.LeaveAndResume();

        var file = File.ReadAllText(world.AttributionFile);
        // Proves the file has content, since the searches below would also pass on an empty one.
        Assert.Contains("m_ads_reward", file);
        foreach (var secret in SecretValues)
        {
            Assert.DoesNotContain(secret, file);
            Assert.DoesNotContain(world.log.Lines, l => l.Message.Contains(secret, StringComparison.Ordinal));
        }
        // Shows that the measurement service really holds the installed key, so its absence from
        // the file and the log means something.
        Assert.Equal(SecretValues[0], mmp.devKey!.GetValue_Func());
    }
}
