using Platform;
using Velmora.Tests.Core;
using Velmora.Tests.Framework;

namespace Velmora.Tests.Outgame;

/// <summary>
/// A headless engine over the shipped tables with a device clock that moves only when told, a plain time
/// service, the game's save service, user system and energy charger started through layers 0 to 2 over the
/// holder's shipped new-player settings, and optionally a stored document. The save throttle counts its runs:
/// a frame after a change, <see cref="Saves"/> has grown by one when the change reserved a save.
/// </summary>
sealed class UserWorld : IDisposable
{
    public const string Key = Test_UserData.NameStr;

    public readonly ClockHost clock;
    readonly ResourceScope? resources;
    readonly Velmora.Tests.Data.TableFixture? tables;
    public readonly Test_UserData holder;
    public global::SaveSystem_Manager save = null!;
    public global::UserSystem_Manager users = null!;
    public EnergySystem_Manager charger = null!;
    public int Saves { get; private set; }

    public UserWorld(string? _stored = null, Action<Test_UserData.Settings>? _setup = null, string _locale = "en_US.UTF-8",
        DateTime? _localNow = null, bool _isStarted = true, bool _isFixtureTables = false, string? _fixtureOverlay = null)
    {
        TestSupport.GameStatics.Forget();
        if (_isFixtureTables || _fixtureOverlay != null)
        {
            // The fixture's three stages and other rows, with the shipped project settings and new player.
            tables = new Velmora.Tests.Data.TableFixture(_fixtureOverlay);
            foreach (var asset in new[] { "Library_C/ProjectRemocon.json", "Library_C/Test_UserData.json" })
                tables.Scope.Write(asset, File.ReadAllText(Path.Combine(TestSupport.RepoPaths.Content, asset)));
        }
        else resources = ResourceScope.Shipped();
        clock = new ClockHost(_localNow);
        Engine.System = TestSupport.SystemLocale.Of(_locale);
        Velmora.FrameWork.DataBase_Manager.Bind<global::DataBase_Manager>();
        if (tables != null) Velmora.Tests.Data.TableFixture.Started();
        new SceneObject(nameof(RoutineClass_C)).AddComponent<RoutineClass_C>();
        var time = new TimeSystem_Manager();
        time.Init_Func(time);
        holder = new SceneObject(Key).AddComponent<Test_UserData>();
        holder.settings = Test_UserData.Settings.Load_Func();
        _setup?.Invoke(holder.settings);
        var project = ProjectRemocon.Instance!;
        project.userData = holder;
        project.buildSystem.officialUserData = holder;
        if (_stored != null) Engine.Storage.Set(Key, _stored);
        if (_isStarted) Start();
    }

    public Engine Engine => clock.Host.Engine;
    public IKeyValueStorage Storage => Engine.Storage;
    public UserData Data => users.userData;

    /// <summary>
    /// Brings the three services up, layer by layer, as the start-up chain does; the hooks run before and after
    /// each layer (a manager started after these three runs its layer in the second).
    /// </summary>
    public void Start(Action<int>? _beforeLayer = null, Action<int>? _afterLayer = null)
    {
        save = new SceneObject(nameof(SaveSystem_Manager)).AddComponent<global::SaveSystem_Manager>();
        users = new SceneObject(nameof(UserSystem_Manager)).AddComponent<global::UserSystem_Manager>();
        charger = new SceneObject(nameof(EnergySystem_Manager)).AddComponent<EnergySystem_Manager>();
        Velmora.Manager_C[] managers = [save, users, charger];
        for (int layer = 0; layer <= 2; layer++)
        {
            _beforeLayer?.Invoke(layer);
            foreach (var manager in managers) manager.Init_Func(layer);
            _afterLayer?.Invoke(layer);
        }
    }

    /// <summary>From now on the save throttle runs every frame a save is reserved, and counts instead of writing.</summary>
    public void CountSaves()
    {
        save.reserveSystem.Deactivate_Func();
        save.reserveSystem = new ReserveSystem(0f, () => Saves++, save);
        save.reserveSystem.Activate_Func();
        clock.Run(1);
        Saves = 0;
    }

    /// <summary>The save reservations the action made, seen one frame later (0 or 1); earlier ones are run first.</summary>
    public int SavesOf(Action _action)
    {
        clock.Run(1);
        int before = Saves;
        _action();
        clock.Run(1);
        return Saves - before;
    }

    public string Stored => Storage.Get(Key)!;

    public void Dispose()
    {
        TestSupport.GameStatics.Forget();
        clock.Dispose();
        resources?.Dispose();
        tables?.Dispose();
    }
}
