using Platform;
using Velmora.Tests.Framework;

namespace Velmora.Tests;

public sealed class GameCompositionTests : IDisposable
{
    const int Korean = 23, English = 10;

    readonly HeadlessHost host = new();
    readonly ResourceScope scope = ResourceScope.Shipped();
    readonly LogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        GameStatics.Forget();
        scope.Dispose();
        host.Dispose();
    }

    [Fact]
    public void The_game_starts_with_its_database_clock_units_and_pooling_service()
    {
        var startUp = GameComposition.Start_Func(host.Engine);

        Assert.Same(startUp, Velmora.FrameWork.GameSystem_Manager.Instance);
        Assert.IsType<global::DataBase_Manager>(Velmora.FrameWork.DataBase_Manager.Instance);
        Assert.True(Debug_C.IsLogType_Func());
        Assert.IsType<SteadyTime_Manager>(TimeSystem_Manager.Instance);
        Assert.Equal("K", InfiniteSystemManager.Instance.GetDigitUnit(0));

        var pooling = global::PoolingSystem_Manager.Instance;
        Assert.NotNull(pooling);
        Assert.Same(pooling, Velmora.FrameWork.PoolingSystem_Manager.Instance);
        Assert.Same(startUp.Transform, pooling.Transform.Parent);
        Assert.Same(host.Engine.Scenes.PersistentScene, pooling.SceneObject.Scene);
        Assert.True(pooling.IsGeneratedPool<Velmora.UI.UI_BaseToast_Script>(PoolingKey.ToastElem));
        Assert.True(pooling.IsGeneratedPool<Velmora.Effect.Effect_Script>("Effect_18"));

        Assert.NotNull(global::SaveSystem_Manager.Instance);
        Assert.Same(global::SaveSystem_Manager.Instance, Velmora.SaveSystem.SaveSystem_Manager.Instance);
        Assert.Equal(3f, global::SaveSystem_Manager.Instance.GetSaveInterval);

        Assert.NotNull(global::LocalizeSystem_Manager.Instance);
        Assert.Same(global::LocalizeSystem_Manager.Instance, Velmora.FrameWork.LocalizeSystem_Manager.Instance);
        Assert.Equal("확인", global::LocalizeSystem_Manager.Instance.GetLcz_Func("Lo_Common_Confirm", 23));

        Assert.NotNull(global::CurveSystem_Manager.Instance);
        Assert.InRange(global::CurveSystem_Manager.Instance.GetCurveData_Func().CurveTime, 1f, 2f);
    }

    [Fact]
    public void The_battle_reads_and_writes_the_new_players_records_and_progression_through_its_link()
    {
        GameComposition.Start_Func(host.Engine);
        var users = global::UserSystem_Manager.Instance!;
        var records = OutgameLink.Records!;
        var progression = OutgameLink.Progression!;

        Assert.True(OutgameLink.IsSet);
        Assert.IsType<AdsBattleAds>(OutgameLink.Ads);
        var owned = new List<HeroType> { HeroType.Mage };
        records.GetOwnedHeroTypes_Func(owned);
        Assert.Equal([HeroType.Warrior], owned);
        Assert.Equal((1, 30, new Infinite(200)), (records.GetStrongholdLv, records.GetCurrentEnergyQuantity_Func(), records.GetGoldQuantity_Func()));
        var stronghold = global::StrongholdOutgameSystem_Manager.Instance!;
        Assert.Equal((stronghold.GetWallMaxHp_Func(), stronghold.GetTowerBaseAttack_Func(), 2),
            (progression.GetWallMaxHp_Func(), progression.GetTowerBaseAttack_Func(), progression.GetHeroSlotCount_Func()));
        Assert.Equal(global::HeroOutgameSystem_Manager.Instance!.GetCachedHeroStats_Func(HeroType.Warrior), progression.GetCachedHeroStats_Func(HeroType.Warrior));

        records.AttemptStage_Func();
        records.SetStageProgress_Func(0.4f);
        Assert.Equal((1, 0.4f), (users.stage.GetStageAttemptCount, users.stage.GetHighestProgress_Func()));
        Assert.Equal((1, 0.4f), (records.GetStageAttemptCount, records.GetHighestProgress_Func()));
        records.OnStageClear_Func("ST01");
        Assert.Equal(("ST01", 0), (users.stage.GetData.highestClearStageKey, records.GetStageAttemptCount));
    }

    [Fact]
    public void Start_up_and_the_lobby_over_the_shipped_content_load_every_table_group_and_configuration_asset_without_a_warning()
    {
        GameComposition.Start_Func(host.Engine);
        MainComposition.Create_Func(host.Engine).StartLobby_Func(
            new Velmora.Tests.Framework.Scene.FakeSceneManager(Velmora.SceneTransition.SceneType.Ingame, [], "Battle"));
        host.RunFrames(10);

        var registry = global::DataBase_Manager.Instance!;
        var groupArr = typeof(global::DataBase_Manager).GetFields()
            .Where(f => f.FieldType.Name.StartsWith("DB_", StringComparison.Ordinal)).ToArray();
        Assert.Equal(20, groupArr.Length);
        foreach (var field in groupArr)
        {
            var group = field.GetValue(registry);
            Assert.True(group != null, field.Name + " is not loaded");
            Assert.True((int)group.GetType().GetProperty("GetDataNum")!.GetValue(group)! > 0, field.Name + " has no rows");
        }
        var define = registry.GetDefine!;
        var linkArr = typeof(DB_DefineDataGroup).GetProperties().Where(p => DataAssetTypes.IsRegistered(p.PropertyType)).ToArray();
        Assert.Equal(13, linkArr.Length);
        foreach (var link in linkArr) Assert.True(link.GetValue(define) != null, link.Name + " is not loaded");
        Assert.NotNull(registry.GetProjectileModule!.GetParamKeyMetadata_Func("CommonHandler_FloatDamage"));

        Assert.Equal([], log.Lines.Where(l => l.Level != LogLevel.Info).Select(l => l.Level + ": " + l.Message));
    }

    [Fact]
    public void Start_up_makes_the_status_effect_pools_and_the_generic_effect_is_the_games_class()
    {
        GameComposition.Start_Func(host.Engine);
        var pooling = global::PoolingSystem_Manager.Instance!;

        Assert.True(pooling.IsGeneratedPool<Velmora.StatusEffect.StatusEffect_Script>(Velmora.StatusEffect.StatusEffect_Script.GetStaticPoolingKey));
        Assert.True(pooling.IsGeneratedPool<Velmora.StatusEffect.StatusEffect_Timer_FinishCondition>(Velmora.StatusEffect.StatusEffect_Timer_FinishCondition.GetStaticPoolingKey));
        Assert.True(pooling.IsGeneratedPool<Velmora.StatusEffect.StatusEffect_Function_FloatValueModifier_Script>(
            Velmora.StatusEffect.StatusEffect_Function_FloatValueModifier_Script.GetStaticPoolingKey));
        Assert.True(pooling.IsGeneratedPool<Velmora.StatusEffect.StatusEffectTargetView_Speed_Script>(Velmora.StatusEffect.StatusEffectTargetView_Speed_Script.GetStaticPoolingKey));
        Assert.True(pooling.IsGeneratedPool<Velmora.StatusEffect.StatusEffect_View_Effect_Script>(Velmora.StatusEffect.StatusEffect_View_Effect_Script.GetStaticPoolingKey));
        Assert.True(pooling.IsGeneratedPool<Velmora.StatusEffect.StatusEffect_View_Sprite_Script>(Velmora.StatusEffect.StatusEffect_View_Sprite_Script.GetStaticPoolingKey));
        Assert.True(pooling.IsGeneratedPool<global::StatusEffect_View_DamagePrint_Script>(global::StatusEffect_View_DamagePrint_Script.GetStaticPoolingKey));
        var generic = pooling.Spawn_Func<Velmora.StatusEffect.StatusEffect_Script>(Velmora.StatusEffect.StatusEffect_Script.GetStaticPoolingKey);
        Assert.IsType<global::StatusEffect_Script>(generic);
        Assert.False(generic!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Start_up_pools_the_games_fragment_and_area_effect_handlers_under_their_class_names()
    {
        GameComposition.Start_Func(host.Engine);
        var pooling = global::PoolingSystem_Manager.Instance!;

        var fragment = pooling.Spawn_Func<Velmora.Projectile.Projectile_Handler_Script>(PoolingKey.Projectile_Handler_Fragment);
        var area = pooling.Spawn_Func<Velmora.Projectile.Projectile_Handler_Script>(PoolingKey.Projectile_Handler_StatusEffectArea);
        Assert.IsType<global::Projectile_Handler_Fragment_Script>(fragment);
        Assert.IsType<global::Projectile_Handler_StatusEffectArea_Script>(area);
        fragment!.Deactivate_Func(true, false);
        area!.Deactivate_Func(true, false);
        foreach (var key in new[] { PoolingKey.Projectile_Handler_Fragment, PoolingKey.Projectile_Handler_StatusEffectArea })
            Assert.Equal(pooling.GetTotalLoadedPoolerNum_Func(key), pooling.GetIdlePoolerNum_Func(key));
    }

    [Fact]
    public void Start_up_pools_the_generic_effect_and_sprite_views_and_the_contents_lightning_line()
    {
        GameComposition.Start_Func(host.Engine);
        var pooling = global::PoolingSystem_Manager.Instance!;

        Assert.True(pooling.IsGeneratedPool<Velmora.Projectile.Projectile_View_Script>(Velmora.Projectile.ProjectileView_Effect_Script.GetStaticPoolingKey));
        Assert.True(pooling.IsGeneratedPool<Velmora.Projectile.Projectile_View_Script>(Velmora.Projectile.ProjectileView_Sprite_Script.GetStaticPoolingKey));
        var line = (Velmora.Projectile.ProjectileView_LineRenderer_Script)pooling.Spawn_Func<Velmora.Projectile.Projectile_View_Script>(ProjectileViewTemplates.LineLightningKey)!;
        Assert.Equal((ProjectileViewTemplates.LineLightningKey, 0, 0.12f, 0.05f, Color.White),
            (line.GetPoolingKey, line.lineRenderer!.PositionCount, line.lineRenderer.StartWidth, line.lineRenderer.EndWidth, line.lineRenderer.EndColor));
        Assert.False(line.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_settings_are_saved_under_the_holders_name_and_the_next_run_reads_them_back()
    {
        using var folder = new TempFolder();
        var file = folder.File("storage.db");
        using (var storage = new SqliteStorage(file))
        {
            host.Engine.Storage = storage;
            host.Engine.System = SystemLocale.Of("en_US.UTF-8");
            GameComposition.Start_Func(host.Engine);
            host.RunFrame();
            global::SoundSystem_Manager.Instance!.SetSfx_Func(false);
            global::SoundSystem_Manager.Instance.SetBgm_Func(false);
            global::SoundSystem_Manager.Instance.SetBgmVolumeMultiple_Func(0.5f);
            host.Quit();
            host.Dispose();
        }
        GameStatics.Forget();

        using var next = new HeadlessHost();
        using var reopened = new SqliteStorage(file);
        next.Engine.Storage = reopened;
        // The next run's system says Korean; the saved language wins.
        next.Engine.System = SystemLocale.Of("ko_KR.UTF-8");
        GameComposition.Start_Func(next.Engine);
        next.RunFrame();

        var saved = UserDataDocument.Read_Func(reopened.Get(Test_UserData.NameStr)!);
        Assert.Equal((English, false, false, 0.5f), (saved.LangTypeID, saved.isBgmOn, saved.isSfxOn, saved.bgmVolumeMultiple));
        Assert.NotEqual(0, saved.lastOffTime.tick);
        Assert.Equal(English, global::LocalizeSystem_Manager.Instance!.GetLanguageType);
        var options = Velmora.FrameWork.SoundSystem_Manager.SoundOptions!;
        Assert.Equal((false, false, 0.5f), (options.GetBgm_Func(), options.GetSfx_Func(), options.GetBgmVolumeMultiple));
        Assert.DoesNotContain(log.Lines, l => l.Message.Contains("nothing saved", StringComparison.Ordinal));
        GameStatics.Forget();
    }

    [Fact]
    public void A_new_player_starts_in_the_systems_language_and_an_unreadable_save_is_kept_aside()
    {
        host.Engine.Storage.Set(Test_UserData.NameStr, "{ not json");
        host.Engine.System = SystemLocale.Of("ko_KR.UTF-8");

        GameComposition.Start_Func(host.Engine);

        Assert.Equal(Korean, global::LocalizeSystem_Manager.Instance!.GetLanguageType);
        Assert.True(Velmora.FrameWork.SoundSystem_Manager.SoundOptions!.GetSfx_Func());
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains($"'{Test_UserData.NameStr}.unreadable-", StringComparison.Ordinal));
        host.RunFrame();
        Assert.Equal(Korean, UserDataDocument.Read_Func(host.Engine.Storage.Get(Test_UserData.NameStr)!).LangTypeID);

        // The toast waits for the toast service of the main scene, then shows once.
        var main = MainComposition.Create_Func(host.Engine);
        main.StartLobby_Func(new Velmora.Tests.Framework.Scene.FakeSceneManager(Velmora.SceneTransition.SceneType.Ingame, [], "Battle"));
        host.RunFrames(3);
        Assert.Single(main.toast.dataList);
        host.RunFrames(3);
        Assert.Single(main.toast.dataList);
    }

    [Fact]
    public void A_settings_change_notifies_while_subscribed_and_the_screen_mode_is_never_saved()
    {
        host.Engine.System = SystemLocale.Of("en_US.UTF-8");
        GameComposition.Start_Func(host.Engine);
        var settings = (global::UserSystem_Manager.Common)Velmora.FrameWork.LocalizeSystem_Manager.UserLanguage!;
        var heard = new List<string>();
        Action<int> language = l => heard.Add("language " + l);
        Action fullScreen = () => heard.Add("full screen " + settings.GetIsFullScreen_Func());
        Action<bool, float> sfx = (on, volume) => heard.Add($"sfx {on} {volume}");
        settings.Subscribe_LangTypeChanged_Func(language, true);
        settings.Subscribe_FullScreen_Func(fullScreen, true);
        settings.Subscribe_Sfx_Func(sfx, false);

        settings.SetLanguage_Func(22, true, true);
        settings.SetLanguage_Func(30, false, false);
        settings.SetFullScreen_Func(true, true, true);
        settings.SetSfxVolumeMultiple_Func(0.25f, true, false);
        settings.Unsubscribe_LangTypeChanged_Func(language);
        settings.Unsubscribe_FullScreen_Func(fullScreen);
        settings.Unscribe_Sfx_Func(sfx);
        settings.SetLanguage_Func(10, true, false);
        settings.SetFullScreen_Func(false, true, false);
        settings.SetSfx_Func(false, true, false);

        Assert.Equal(["language " + English, "full screen False", "language 22", "full screen True", "sfx True 0.25"], heard);
        Assert.False(host.Engine.Application.FullScreen);
        host.RunFrame();
        var saved = host.Engine.Storage.Get(Test_UserData.NameStr)!;
        Assert.Equal(English, UserDataDocument.Read_Func(saved).LangTypeID);
        Assert.DoesNotContain("ullScreen", saved, StringComparison.Ordinal);
    }

    sealed class WriteRefusingStorage : IKeyValueStorage
    {
        public readonly MemoryStorage inner = new();
        public bool Has(string key) => inner.Has(key);
        public string? Get(string key) => inner.Get(key);
        public void Set(string key, string value) => throw new IOException("read-only disk");
        public bool Delete(string key) => inner.Delete(key);
        public void Flush() => inner.Flush();
        public void Dispose() => inner.Dispose();
    }

    [Fact]
    public void An_unreadable_save_that_cannot_be_kept_aside_is_never_saved_over()
    {
        var storage = new WriteRefusingStorage();
        storage.inner.Set(Test_UserData.NameStr, "{ not json");
        host.Engine.Storage = storage;

        GameComposition.Start_Func(host.Engine);
        host.RunFrame();
        host.Quit();

        Assert.Equal("{ not json", storage.Get(Test_UserData.NameStr));
        Assert.Contains(log.Errors, e => e.Contains("could not be kept aside (read-only disk)", StringComparison.Ordinal));
        Assert.DoesNotContain(log.Errors, e => e.Contains("the save failed", StringComparison.Ordinal));
    }

    [Fact]
    public void Start_up_finds_its_routine_host_in_place_instead_of_making_one_on_the_fly()
    {
        var startUp = GameComposition.Start_Func(host.Engine);
        host.RunFrames(3);

        Assert.Same(startUp.Transform, RoutineClass_C.Instance.Transform.Parent);
        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains(nameof(RoutineClass_C)));
    }

    [Fact]
    public void The_version_label_shows_the_application_version()
    {
        new SceneObject("Camera", engine: host.Engine) { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        host.Engine.Application.Version = "1,002,004";
        var canvas = new SceneObject("Canvas", new RectTransform(), engine: host.Engine);
        canvas.AddComponent<Canvas>();
        var label = new SceneObject("Version", new RectTransform(), canvas.Transform);
        var version = label.AddComponent<Version_Script>();
        version.versionText = label.AddComponent<UIText>();
        host.RunFrame();
        Assert.Equal("1.2.4v", version.versionText.Text);
    }

#if DEBUG
    [Fact]
    public void A_developer_build_logs_the_lobby_chain_over_the_main_scene_after_the_start_up_trace()
    {
        GameComposition.Start_Func(host.Engine);
        var main = MainComposition.Create_Func(host.Engine);
        main.StartLobby_Func(new Velmora.Tests.Framework.Scene.FakeSceneManager(Velmora.SceneTransition.SceneType.Ingame, [], "Battle"));

        var lines = log.Lines.Where(l => l.Message.StartsWith("Common : GameSystem_Manager) ", StringComparison.Ordinal))
            .Select(l => l.Message["Common : GameSystem_Manager) ".Length..]).ToList();
        Assert.Equal("layer 2 : RemoteConfig_Manager", lines[^16]);
        // The canvas logs after its own list, so its toast service comes before it.
        Assert.Equal(
            ["layer 0 : CameraSystem_Manager", "layer 0 : UI_Toast_Manager", "layer 0 : UI_MainCanvs_Manager", "layer 0 : SceneTransitionSystem_Manager", "layer 0 : LoadingSystem_Manager",
             "layer 1 : CameraSystem_Manager", "layer 1 : UI_Toast_Manager", "layer 1 : UI_MainCanvs_Manager", "layer 1 : SceneTransitionSystem_Manager", "layer 1 : LoadingSystem_Manager",
             "layer 2 : CameraSystem_Manager", "layer 2 : UI_Toast_Manager", "layer 2 : UI_MainCanvs_Manager", "layer 2 : SceneTransitionSystem_Manager", "layer 2 : LoadingSystem_Manager"],
            lines[^15..]);
    }

    [Fact]
    public void A_developer_build_logs_the_start_up_trace_in_call_order()
    {
        GameComposition.Start_Func(host.Engine);

        Assert.Equal(
            ["layer 0 : DataBase_Manager", "layer 0 : PoolingSystem_Manager", "layer 0 : SaveSystem_Manager", "layer 0 : UserSystem_Manager", "layer 0 : TrackingLog_Manager", "layer 0 : HeroOutgameSystem_Manager", "layer 0 : StrongholdOutgameSystem_Manager", "layer 0 : EnergySystem_Manager", "layer 0 : LocalizeSystem_Manager", "layer 0 : SoundSystem_Manager", "layer 0 : BackKey_Manager", "layer 0 : CurveSystem_Manager", "layer 0 : ProjectileSystem_Manager", "layer 0 : StatusEffectSystem_Manager", "layer 0 : MmpSystem_Manager", "layer 0 : AttributionSystem_Manager", "layer 0 : AdsSystem_Manager", "layer 0 : RemoteConfig_Manager",
             "layer 1 : DataBase_Manager", "layer 1 : PoolingSystem_Manager", "layer 1 : SaveSystem_Manager", "layer 1 : UserSystem_Manager", "layer 1 : TrackingLog_Manager", "layer 1 : HeroOutgameSystem_Manager", "layer 1 : StrongholdOutgameSystem_Manager", "layer 1 : EnergySystem_Manager", "layer 1 : LocalizeSystem_Manager", "layer 1 : SoundSystem_Manager", "layer 1 : BackKey_Manager", "layer 1 : CurveSystem_Manager", "layer 1 : ProjectileSystem_Manager", "layer 1 : StatusEffectSystem_Manager", "layer 1 : MmpSystem_Manager", "layer 1 : AttributionSystem_Manager", "layer 1 : AdsSystem_Manager", "layer 1 : RemoteConfig_Manager",
             "layer 2 : DataBase_Manager", "layer 2 : PoolingSystem_Manager", "layer 2 : SaveSystem_Manager", "layer 2 : UserSystem_Manager", "layer 2 : TrackingLog_Manager", "layer 2 : HeroOutgameSystem_Manager", "layer 2 : StrongholdOutgameSystem_Manager", "layer 2 : EnergySystem_Manager", "layer 2 : LocalizeSystem_Manager", "layer 2 : SoundSystem_Manager", "layer 2 : BackKey_Manager", "layer 2 : CurveSystem_Manager", "layer 2 : ProjectileSystem_Manager", "layer 2 : StatusEffectSystem_Manager", "layer 2 : MmpSystem_Manager", "layer 2 : AttributionSystem_Manager", "layer 2 : AdsSystem_Manager", "layer 2 : RemoteConfig_Manager"],
            log.Lines.Where(l => l.Message.StartsWith("Common : GameSystem_Manager) ", StringComparison.Ordinal))
                .Select(l => l.Message["Common : GameSystem_Manager) ".Length..]));
    }
#endif
}
