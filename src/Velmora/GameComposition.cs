using Platform;
using Velmora;

/// <summary>
/// The composition root: the game's start-up object and its managers, made in code in a fixed order. The
/// order of the initialiser list below is the order of initialisation within each layer; each new manager
/// is added to it, where its place among the others can be read.
/// </summary>
public static class GameComposition
{
    /// <summary>
    /// Binds the game's table database, makes the start-up object with the shared routine host and one child
    /// object per manager, and adds the start-up component last, its initialiser list already filled: it
    /// starts as it wakes. The pooling service is given the effect, toast element, status-effect, projectile-part,
    /// projectile-view, projectile-row, battle-view (character body, floating text) and reward-cell templates, so their pools
    /// exist from layer 0. The user-data holder, whose name keys the save and whose
    /// settings make a new player, is a child too, named in the project settings. The battle's outgame link is set
    /// over the records, progression, analytics and ads services made here.
    /// </summary>
    public static GameSystem_Manager Start_Func(Engine _engine)
    {
        Velmora.FrameWork.DataBase_Manager.Bind<DataBase_Manager>();
        var root = new SceneObject(nameof(GameSystem_Manager), engine: _engine);
        // The shared routine host comes first: the start-up's clock starts the first routine.
        new SceneObject(nameof(RoutineClass_C), parent: root.Transform).AddComponent<RoutineClass_C>();
        var holder = new SceneObject(Test_UserData.NameStr, parent: root.Transform).AddComponent<Test_UserData>();
        holder.settings = Test_UserData.Settings.Load_Func();
        if (ProjectRemocon.Instance is { } project)
        {
            project.userData = holder;
            project.buildSystem.officialUserData = holder;
        }
        UserSystem_Manager users = null!;
        TrackingLog_Manager tracking = null!;
        HeroOutgameSystem_Manager heroes = null!;
        StrongholdOutgameSystem_Manager stronghold = null!;
        EnergySystem_Manager energy = null!;
        AdsSystem_Manager ads = null!;
        var startUp = new GameSystem_Manager
        {
            iInitDataArr =
            [
                Add_Func<PoolingSystem_Manager>(root, p =>
                {
                    p.effectDataArr = EffectTemplates.Register_Func(_engine.Templates);
                    ProjectileTemplates.Register_Func(_engine.Templates, p);
                    ProjectileViewTemplates.Register_Func(_engine.Templates, p);
                    ProjectileRowTemplates.Register_Func(_engine.Templates, p,
                        DataBase_Manager.Instance?.LoadDataGroup_Func<DB_ProjectileDataGroup>(ProjectileRowTemplates.TableName));
                    _engine.Templates.Register(UI_Toast_Script.TemplateNameStr, UI_Toast_Script.BuildTemplate_Func);
                    p.baseToastData = new Velmora.FrameWork.BasePoolingData<Velmora.UI.UI_BaseToast_Script> { basePooler = UI_Toast_Script.TemplateNameStr };
                    BattleTemplates.Register_Func(_engine.Templates, p);
                    RewardTemplates.Register_Func(_engine.Templates, p);
                    UI_StrongholdNode_Elem.Register_Func(_engine.Templates, p);
                    StatusEffectTemplates.Register_Func(_engine.Templates, p,
                        DataBase_Manager.Instance?.LoadDataGroup_Func<DB_StatusEffectTemplateDataGroup>(DB_StatusEffectTemplateDataGroup.TableName));
                }),
                Add_Func<SaveSystem_Manager>(root),
                Add_Func<UserSystem_Manager>(root, m => users = m),
                Add_Func<TrackingLog_Manager>(root, m => tracking = m),
                Add_Func<HeroOutgameSystem_Manager>(root, m => heroes = m),
                Add_Func<StrongholdOutgameSystem_Manager>(root, m => stronghold = m),
                Add_Func<EnergySystem_Manager>(root, m => energy = m),
                Add_Func<LocalizeSystem_Manager>(root),
                Add_Func<SoundSystem_Manager>(root),
                Add_Func<BackKey_Manager>(root),
                Add_Func<CurveSystem_Manager>(root),
                Add_Func<ProjectileSystem_Manager>(root),
                Add_Func<StatusEffectSystem_Manager>(root),
                Add_Func<MmpSystem_Manager>(root),
                Add_Func<AttributionSystem_Manager>(root),
                Add_Func<AdsSystem_Manager>(root, m => ads = m),
                Add_Func<Velmora.SDK.RemoteConfig.RemoteConfig_Manager>(root),
            ],
        };
        LinkOutgame_Func(users, tracking, heroes, stronghold, energy, ads);
        root.AddComponent(startUp);
        return startUp;
    }

    /// <summary>
    /// Makes the lobby manager with its field (ground and stronghold) and the warrior's figure on its rig, and its
    /// own initialiser list; it runs its own
    /// three layers as it wakes, so call it once <see cref="Start_Func"/> has returned.
    /// </summary>
    public static LobbySystem_Manager Lobby_Func(Engine _engine, params GameSystem_Manager.IInitializer[] _lobbyServices)
    {
        var root = new SceneObject(nameof(LobbySystem_Manager), engine: _engine);
        var field = new SceneObject("LobbyField", parent: root.Transform);
        var warrior = new SceneObject("Warrior", parent: field.Transform);
        LobbyField.Build_Func(field, warrior);
        var lobby = new LobbySystem_Manager
        {
            lobbyFieldObj = field,
            warriorObj = warrior,
            initializeDataArr = Array.ConvertAll(_lobbyServices, s => new GameSystem_Manager.InitializeData(s)),
        };
        root.AddComponent(lobby);
        return lobby;
    }

    // The battle reaches the player's records, progression, analytics and ads through these.
    static void LinkOutgame_Func(UserSystem_Manager _users, TrackingLog_Manager _tracking, HeroOutgameSystem_Manager _heroes,
        StrongholdOutgameSystem_Manager _stronghold, EnergySystem_Manager _energy, AdsSystem_Manager _ads)
    {
        OutgameLink.Records = new UserBattleRecords(_users, _energy);
        OutgameLink.Progression = new OutgameBattleProgression(_heroes, _stronghold);
        OutgameLink.EventLog = new TrackingBattleEventLog(_tracking);
        OutgameLink.Ads = new AdsBattleAds(_ads);
    }

    static GameSystem_Manager.InitializeData Add_Func<T>(SceneObject _root, Action<T>? _setup = null) where T : Manager_C, new()
    {
        var obj = new SceneObject(typeof(T).Name, parent: _root.Transform);
        var manager = obj.AddComponent<T>();
        _setup?.Invoke(manager);
        return new GameSystem_Manager.InitializeData(manager);
    }
}
