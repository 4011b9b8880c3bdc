/*
 * Runs start-up through real scene objects on a headless host and checks the order in which it
 * brings managers up and the settings it leaves behind. Create fills the start-up's list and adds
 * it to an object, which sets it going; the traced database and the traced managers then write
 * into one shared list, so a test reads the whole order of calls from it. The constructor has to
 * initialise the traced database before a start-up is created, because start-up takes the database
 * instance that already exists.
 */
using System.Globalization;
using Platform;
using Velmora.FrameWork;
using FrameworkStartUp = Velmora.FrameWork.GameSystem_Manager;

namespace Velmora.Tests.Framework;

public sealed class StartUpTests : IDisposable
{
    /// <summary>The game's database, recording its layers once armed.</summary>
    sealed class TracedDataBase : global::DataBase_Manager
    {
        /// <summary>
        /// Null until the constructor arms it, so the layer 0 call made there leaves no entry
        /// behind.
        /// </summary>
        public List<string>? trace;

        public override void Init_Func(int _layer)
        {
            base.Init_Func(_layer);
            trace?.Add($"tables {_layer}");
        }
    }

    sealed class TracedManager : Manager_C
    {
        public string label = "";
        public List<string> trace = null!;
        /// <summary>
        /// Called after the trace entry is written; it lets a test look at global state at the
        /// moment a manager is brought up.
        /// </summary>
        public Action<int>? onInit;

        public override void Init_Func(int _layer)
        {
            trace.Add($"{label} {_layer}");
            onInit?.Invoke(_layer);
        }
    }

    sealed class CustomStartUp : FrameworkStartUp
    {
        public override bool IsVSync => false;
        public override int GetFrame => 30;
        public override int GetScreenLockTimerSec => -5;
    }

    readonly HeadlessHost host = new();
    readonly ResourceScope scope = ResourceScope.Shipped();
    /// <summary>
    /// Captured by the field initialiser, before a start-up in the test can replace the current
    /// culture.
    /// </summary>
    readonly CultureInfo culture = CultureInfo.CurrentCulture;
    readonly List<string> trace = new();
    readonly TracedDataBase dataBase = new();

    public StartUpTests()
    {
        // Layer 0 makes it the database instance that start-up obtains; from then on it records.
        dataBase.Init_Func(0);
        dataBase.trace = trace;
    }

    public void Dispose()
    {
        // Start-up changes the current culture, and the game's own start-up installs number units;
        // both outlive the host, so they are put back by hand or later tests would see them.
        CultureInfo.CurrentCulture = culture;
        InfiniteSystemManager.Initialize(new InfiniteSystemManager.DefaultSetting());
        scope.Dispose();
        host.Dispose();
    }

    FrameworkStartUp.InitializeData Manager(string label, Action<int>? onInit = null)
    {
        // The trace is set only after the component exists. That works because Init_Func, which
        // would find it null, first runs when start-up walks the list.
        var manager = new SceneObject(label).AddComponent<TracedManager>();
        manager.label = label;
        manager.trace = trace;
        manager.onInit = onInit;
        return new FrameworkStartUp.InitializeData(manager);
    }

    static T Create<T>(T startUp, params FrameworkStartUp.InitializeData[] list) where T : FrameworkStartUp
    {
        // The list must be filled before AddComponent: with isAutoInit left on, start-up runs
        // while the component is being added and would find no managers.
        startUp.iInitDataArr = list;
        new SceneObject("StartUp").AddComponent(startUp);
        return startUp;
    }

    [Fact]
    public void Every_layer_runs_the_tables_first_then_the_list_in_order_skipping_empty_entries()
    {
        Create(new FrameworkStartUp(), Manager("A"), new FrameworkStartUp.InitializeData(), Manager("B"));

        Assert.Equal(["tables 0", "A 0", "B 0", "tables 1", "A 1", "B 1", "tables 2", "A 2", "B 2"], trace);
    }

    [Fact]
    public void An_empty_list_still_brings_the_tables_up_and_installs_the_clock()
    {
        // Elapsed time is fixed at zero, so after start-up the clock must show exactly the anchor.
        var anchor = new DateTime(2025, 6, 1, 12, 0, 0, DateTimeKind.Utc);
        host.Engine.SteadyClock = new SteadyClock(() => anchor, () => TimeSpan.Zero);

        var startUp = Create(new FrameworkStartUp());

        Assert.Equal(["tables 0", "tables 1", "tables 2"], trace);
        Assert.Same(startUp, FrameworkStartUp.Instance);
        Assert.IsType<SteadyTime_Manager>(TimeSystem_Manager.Instance);
        Assert.Equal(anchor, host.Engine.SteadyClock.UtcNow);
        Assert.Same(host.Engine.Scenes.PersistentScene, startUp.SceneObject.Scene);
    }

    [Fact]
    public void The_defaults_keep_vsync_on_at_60_frames_with_a_screen_that_never_sleeps_and_the_invariant_culture()
    {
        // The settings begin at values other than the expected ones, so the assertions hold only
        // if start-up really writes them.
        host.Engine.Application.VSyncCount = 0;
        host.Engine.Application.TargetFrameRate = 144;
        host.Engine.Application.ScreenSleepTimeoutSeconds = 30;
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");

        Create(new FrameworkStartUp());

        var app = host.Engine.Application;
        Assert.Equal((1, 60, 0), (app.VSyncCount, app.TargetFrameRate, app.ScreenSleepTimeoutSeconds));
        Assert.Equal(CultureInfo.InvariantCulture, CultureInfo.CurrentCulture);
        // Under de-DE the same call would give 1.234,5, so this shows the culture in effect and
        // not just the property.
        Assert.Equal("1,234.5", 1234.5.ToString("N1"));
    }

    [Fact]
    public void A_subclass_sets_its_own_vsync_frame_rate_and_sleep_a_negative_sleep_meaning_never()
    {
        // Starting from 30 proves that the 0 below is written by start-up, which receives -5 from
        // the subclass.
        host.Engine.Application.ScreenSleepTimeoutSeconds = 30;

        Create(new CustomStartUp());

        var app = host.Engine.Application;
        Assert.Equal((0, 30, 0), (app.VSyncCount, app.TargetFrameRate, app.ScreenSleepTimeoutSeconds));
    }

    [Fact]
    public void Without_auto_init_creation_starts_nothing_until_asked()
    {
        // With isDontDestroy off as well, the object must stay out of the persistent scene even
        // after Init_Func has run.
        var startUp = new FrameworkStartUp { isAutoInit = false, isDontDestroy = false };
        Create(startUp, Manager("A"));
        Assert.Empty(trace);

        startUp.Init_Func();

        Assert.Equal(["tables 0", "A 0", "tables 1", "A 1", "tables 2", "A 2"], trace);
        Assert.NotSame(host.Engine.Scenes.PersistentScene, startUp.SceneObject.Scene);
    }

    [Fact]
    public void The_log_viewer_is_removed()
    {
        var viewer = new SceneObject("LogViewer").AddComponent<Editor_Physics_C>();
        var startUp = new FrameworkStartUp { logViewerClass = viewer };

        Create(startUp);
        host.RunFrame();

        Assert.Null(startUp.logViewerClass);
        Assert.True(viewer.SceneObject.IsDestroyed);
    }

    [Fact]
    public void The_games_start_up_installs_the_units_K_to_E_before_any_manager_runs()
    {
        // The ??= in the callback keeps what layer 0 saw, so units installed only at a later layer
        // would not pass. Index 0 gives K and index 5 gives E, joined as KE.
        string? unitAtFirstLayer = null;
        Create(new global::GameSystem_Manager(),
            Manager("A", layer => unitAtFirstLayer ??= InfiniteSystemManager.Instance.GetDigitUnit(0) + InfiniteSystemManager.Instance.GetDigitUnit(5)));

        Assert.Equal("KE", unitAtFirstLayer);
        Assert.Equal("1.5M", new Infinite(1500000).ToString());
    }
}
