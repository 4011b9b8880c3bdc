using Velmora;

namespace TestSupport;

/// <summary>
/// Forgets what the game's start-up and its main scene leave in statics (service instances, the player's
/// settings and user-data holder, the lobby's screens, the big-number units), so a test that starts the game
/// again, or one that follows it, never meets the services of an earlier engine.
/// </summary>
static class GameStatics
{
    public static void Forget()
    {
        Velmora.FrameWork.LocalizeSystem_Manager.UserLanguage = null;
        Velmora.FrameWork.SoundSystem_Manager.SoundOptions = null;
        global::GachaSystem_Manager.UserRecords = null;
        global::HeroOutgameSystem_Manager.Records = null;
        Velmora.SaveSystem.SaveSystem_Manager.UserDataSource = null;
        ProjectRemocon.ResetForTests();
        LobbySystem_Manager.ResetForTests();
        UI_Lobby_Manager.ResetForTests();
        UI_Resource_Manager.ResetForTests();
        UI_PopUp_Unlock_Content_Script.ResetForTests();
        global::SceneTransitionSystem_Manager.ResetForTests();
        global::LoadingSystem_Manager.ResetForTests();
        global::UI_MainCanvs_Manager.ResetForTests();
        global::UI_Toast_Manager.ResetForTests();
        Velmora.UI.UI_BaseButton_Manager.ResetForTests();
        global::CameraSystem_Manager.ResetForTests();
        global::ProjectileSystem_Manager.ResetForTests();
        BattleLink.MonsterSystem = null;
        global::GlobalTurnSystem_Manager.ResetForTests();
        global::MonsterSystem_Manager.ResetForTests();
        BattleLink.DamagePrint = null;
        global::StrongholdOutgameSystem_Manager.UnlockPopup = null;
        BattleLink.FinalChargeMessage = null;
        global::FinalChargeSystem_Manager.ResetForTests();
        BattleLink.Stronghold = null;
        global::IngameOuterWall_Script.DeactivateCoroutine_Func();
        OutgameLink.Records = null;
        OutgameLink.Progression = null;
        OutgameLink.EventLog = null;
        OutgameLink.Ads = null;
        global::IngameSystem_Manager.ResetForTests();
        global::LocalizeSystem_Manager.ResetForTests();
        LibraryRemocon.FrameWorkData.LocalizeSystemData.TableData.ResetForTests();
        InfiniteSystemManager.Initialize(new InfiniteSystemManager.DefaultSetting());
    }
}
