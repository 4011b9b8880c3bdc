/*
 * Runs the tracking log manager over two event services: one that writes files beside the save and
 * one that keeps events in memory. The flag given to AnalyticsWorld picks the service, and the
 * held start-up lets a test act before the service is ready. The usual path is Init, frames until
 * the start-up has ended, events through the manager, then a comparison of the recorded events and
 * the captured log lines. Events count only after a successful start-up and while consent is
 * given, so the order of these calls decides what is recorded.
 */
using Newtonsoft.Json.Linq;
using Platform;
using Velmora.SDK;
using Velmora.SDK.TrackingLog;
using static Velmora.Tests.Services.AnalyticsWorld;

namespace Velmora.Tests.Services;

public sealed class TrackingLogTests
{
    const string Prefix = TrackingLog_Manager.LogStr;

    /// <summary>
    /// An enabled row whose param1 matches the "gold" parameter the tests send with it. It is
    /// shared by the tests, so none of them may change it.
    /// </summary>
    static readonly EventLogData Row = new() { Key = "EventLog_Test", isEnabled = true, param1 = "gold" };

    [Fact]
    public void Events_before_the_start_up_ends_are_dropped_and_the_start_up_continues_on_the_main_thread()
    {
        // With the start-up held, the service stays unready until CompleteStartUp or FailStartUp
        // is called, which leaves room to send an event too early.
        using var world = new AnalyticsWorld(false, _isStartUpHeld: true);
        var memory = (MemoryEventLog)world.service;
        var manager = world.Init();
        manager.OnLogEvent_Func(Row, [P("gold", 1)]);

        // The service comes up on a thread of its own; what follows waits for the main thread's next frame.
        var worker = new Thread(memory.CompleteStartUp);
        worker.Start();
        // Once the thread has been joined the service's own part is over, so a missing "Init
        // Result" line shows that the manager waits for a frame and does not log from the worker.
        worker.Join();
        Assert.False(world.log.Has("Init Result"));
        world.host.RunFrame();
        manager.OnLogEvent_Func(Row, [P("gold", 2)]);

        int main = Environment.CurrentManagedThreadId;
        var lines = world.log.Lines.Where(l => l.Message.StartsWith(Prefix + "DataCollection") || l.Message.StartsWith(Prefix + "Init Result")).ToList();
        // Pairing each line with its thread checks two things at once: consent is set before the
        // result is reported, and both happen on the main thread although a worker ended the
        // start-up.
        Assert.Equal([(main, Prefix + "DataCollection : Agree"), (main, Prefix + "Init Result : True / (Msg) UserID : memory-install")],
            lines.Select(l => (l.Thread, l.Message)));
        // The event with gold 1 was sent before the start-up ended. It is lost, not queued, so
        // only 2 arrives.
        Assert.Equal([2], memory.Events.Select(e => (int)e.Parameters[0].Value));
        Assert.Equal("memory-install", manager.GetUserID);
    }

    [Fact]
    public async Task The_local_log_keeps_its_install_id_beside_the_save_and_reads_it_again_at_the_next_start()
    {
        using (var world = new AnalyticsWorld(true))
        {
            var manager = world.Init();
            // Until the start-up has ended the manager returns this waiting text in place of an
            // ID.
            Assert.Equal("초기화 대기", manager.GetUserID);
            world.RunUntilStarted();
            var id = manager.GetUserID;
            // 32 lowercase hex digits, the shape of a GUID written without hyphens.
            Assert.Matches("^[0-9a-f]{32}$", id);
            Assert.True(world.log.Has(Prefix + "Init Result : True / (Msg) UserID : " + id));
            Assert.Equal(id, File.ReadAllText(world.InstallIdFile).Trim());
            // No event has been sent yet, so the ID file is the only file in the folder; the event
            // file appears with the first event.
            Assert.Equal([Path.Combine(world.folder.Path, LocalEventLog.InstallIdFileName)], Directory.GetFiles(world.folder.Path));

            // A second service over the same application stands for the next start. It can only
            // arrive at the same ID by reading what the first one stored.
            using var next = new LocalEventLog(world.host.Engine.Application, world.host.Engine.DeviceClock);
            await next.InitializeAsync();
            Assert.Equal(id, next.UserId);
        }
    }

    [Fact]
    public void A_failed_start_up_is_logged_and_stays_not_initialised()
    {
        using var world = new AnalyticsWorld(false, _isStartUpHeld: true);
        var manager = world.Init();
        ((MemoryEventLog)world.service).FailStartUp(new IOException("disk gone"));
        world.host.RunFrame();

        Assert.True(world.log.Has(Prefix + "Init Result : False / (Msg) Exception : disk gone"));
        // The failure is logged twice: the result line carries the exception's message alone,
        // while the error entry also names its type.
        Assert.Contains(world.log.Errors, e => e.Contains("IOException: disk gone"));
        Assert.False(manager.IsInitialize);
        manager.OnLogEvent_Func(Row, [P("gold", 1)]);
        Assert.False(world.log.Has("OnLogDone"));
    }

    /// <summary>
    /// Ten parameters go in and six come out. The Infinite value is of an unsupported type and
    /// costs one error line; the null value and the two blank names are dropped without one, which
    /// the exact comparison of the errors proves. One bad parameter does not stop the rest of the
    /// event.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Parameters_are_written_with_their_types_and_invalid_ones_are_skipped(bool _isFile)
    {
        using var world = new AnalyticsWorld(_isFile);
        var manager = world.Init();
        world.RunUntilStarted();
        // Removes the start-up's lines, so the error list below belongs to this one event.
        world.log.Clear();

        manager.OnLog_Func("EventLog_Types",
        [
            P("count", 7), P("ratio", 0.25f), P("hero", "Archer"), P("is_success", true), P("big", 5_000_000_000L), P("exact", 0.125),
            P("gold", new Infinite(5)), P("missing", null), P("", 3), P("  ", 4),
        ]);

        var (name, values) = Assert.Single(world.Recorded());
        Assert.Equal("EventLog_Types", name);
        // JSON has one integer and one float token type, so int and long look alike here, as do
        // float and double. The check on the memory service further down tells them apart by their
        // .NET types.
        Assert.Equal(
            [("count", JTokenType.Integer, "7"), ("ratio", JTokenType.Float, "0.25"), ("hero", JTokenType.String, "Archer"),
             ("is_success", JTokenType.Boolean, "True"), ("big", JTokenType.Integer, "5000000000"), ("exact", JTokenType.Float, "0.125")],
            values.Properties().Select(p => (p.Name, p.Value.Type, p.Value.ToString())));
        // The raw line is matched as text because parsing would hide its layout: UTC time with
        // three decimals and a final Z, then the name, then the parameters in the order they were
        // passed.
        if (_isFile)
            Assert.Matches("""^\{"time":"\d{4}-\d\d-\d\dT\d\d:\d\d:\d\d\.\d{3}Z","name":"EventLog_Types","params":\{"count":7,"ratio":0\.25,""",
                File.ReadAllText(world.EventFile));
        if (world.service is MemoryEventLog memory)
            Assert.Equal([typeof(int), typeof(float), typeof(string), typeof(bool), typeof(long), typeof(double)],
                memory.Events[0].Parameters.Select(p => p.Value.GetType()));
        Assert.Equal([Prefix + "Wrong Param Type : gold / Value : " + new Infinite(5)], world.log.Errors);
        Assert.True(world.log.Has(Prefix + "OnLogDone) Event Name : EventLog_Types"));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData(" ")]
    public void A_blank_event_name_is_refused(string? _name)
    {
        using var world = new AnalyticsWorld(false);
        var manager = world.Init();
        world.host.RunFrame();

        // The start-up has ended by now, so the blank name is the only reason for the refusal.
        manager.OnLog_Func(_name!, [P("count", 1)]);

        Assert.Empty(world.Recorded());
        Assert.Equal([Prefix + "Event name is null or empty"], world.log.Errors);
        Assert.False(world.log.Has("OnLogDone"));
    }

    [Fact]
    public void A_disabled_or_missing_row_sends_and_logs_nothing()
    {
        using var world = new AnalyticsWorld(false);
        var manager = world.Init();
        world.host.RunFrame();
        world.log.Clear();

        // A disabled row and a null row are both ignored in silence, unlike a blank event name,
        // which is logged as an error.
        manager.OnLogEvent_Func(new EventLogData { Key = "EventLog_Off", isEnabled = false }, [P("count", 1)]);
        manager.OnLogEvent_Func(null, [P("count", 1)]);

        Assert.Empty(world.Recorded());
        Assert.Empty(world.log.Lines);
    }

    /// <summary>
    /// Traced by gold value: 1 is written, 2 is dropped after Disagree and 3 after None, and 4 is
    /// appended after Agree, giving [1, 4]. Delete removes the file and also stops collecting, so 5
    /// does not create it again. The next Agree starts a new file holding just 6. The install ID
    /// outlives all of this.
    /// </summary>
    [Fact]
    public void Consent_acts_on_the_file_disagree_stops_delete_removes_agree_writes_again()
    {
        using var world = new AnalyticsWorld(true);
        var manager = world.Init();
        world.RunUntilStarted();
        void Send(int _n) => manager.OnLogEvent_Func(Row, [P("gold", _n)]);
        List<int> Written() => Golds(world);

        Send(1);
        manager.OnDataCollection_Func(DataCollectionType.Disagree);
        Send(2);
        Assert.Equal([1], Written());
        manager.OnDataCollection_Func(DataCollectionType.None);
        Send(3);
        manager.OnDataCollection_Func(DataCollectionType.Agree);
        Send(4);
        manager.OnFlush_Func();
        Assert.Equal([1, 4], Written());
        manager.OnDataCollection_Func(DataCollectionType.Delete);
        Assert.False(File.Exists(world.EventFile));
        Send(5);
        Assert.False(File.Exists(world.EventFile));
        manager.OnDataCollection_Func(DataCollectionType.Agree);
        Send(6);
        Assert.Equal([6], Written());
        Assert.Empty(world.log.Errors);
        Assert.True(File.Exists(world.InstallIdFile));
    }

    [Fact]
    public void Consent_before_the_start_up_logs_its_type_and_the_warning_and_changes_nothing()
    {
        using var world = new AnalyticsWorld(false, _isStartUpHeld: true);
        var manager = world.Init();

        manager.OnDataCollection_Func(DataCollectionType.Delete);

        // The type is logged before the start-up is checked, so the Info line appears even for a
        // request that is then turned down with the warning.
        Assert.Equal([(LogLevel.Info, Prefix + "DataCollection : Delete"), (LogLevel.Warning, Prefix + "Cannot set data collection: Not initialized")],
            world.log.Lines.Where(l => l.Message.Contains("DataCollection") || l.Message.Contains("data collection")).Select(l => (l.Level, l.Message)));
        Assert.False(((MemoryEventLog)world.service).IsCollecting);
    }

    [Fact]
    public void An_unwritable_event_file_logs_the_failure_and_play_goes_on()
    {
        using var world = new AnalyticsWorld(true);
        var manager = world.Init();
        world.RunUntilStarted();
        // A folder where the file should be: no line can be appended.
        Directory.CreateDirectory(world.EventFile);

        manager.OnLogEvent_Func(Row, [P("gold", 1)]);
        manager.OnFlush_Func();

        Assert.Contains(Prefix + "Failed to record event: EventLog_Test", world.log.Errors);
        // OnLogDone appears although the write failed: it says that the manager passed the event
        // on, not that the event was stored.
        Assert.True(world.log.Has(Prefix + "OnLogDone) Event Name : EventLog_Test"));
        Directory.Delete(world.EventFile);
        manager.OnLogEvent_Func(Row, [P("gold", 2)]);
        // With the folder gone the next event is written normally. The failed one is not kept for
        // a second try, so 1 is missing.
        Assert.Equal([2], Golds(world));
    }

    /// <summary>
    /// Reads the gold value of each recorded event in order. An event without that parameter makes
    /// the cast throw, so this suits only tests that always send it.
    /// </summary>
    static List<int> Golds(AnalyticsWorld _world) => _world.Recorded().Select(r => (int)r.Params.GetValue("gold")!).ToList();

    /// <summary>
    /// Amounts above the int range are held at 2147483647, so 5,000,000,000 does not wrap round,
    /// and fractions are cut, not rounded: 999,999.5 gives 999999. An amount just under the limit,
    /// 2,147,483,600, is also expected to land on the limit, so exact values near it cannot be
    /// relied on.
    /// </summary>
    [Theory]
    [InlineData("5,000,000,000", 2147483647)]
    [InlineData("2,147,483,647", 2147483647)]
    [InlineData("2,147,483,600", 2147483647)]
    [InlineData("5,000,000", 5000000)]
    [InlineData("999,999.5", 999999)]
    [InlineData("0", 0)]
    public void A_big_amount_becomes_an_event_int(string _amount, int _expected) =>
        Assert.Equal(_expected, global::TrackingLog_Manager.ToEventInt_Func(_amount.ToInfinite()));
}
