using Platform;
using Velmora.Tests.Framework;
using UnlockContentType = UI_PopUp_Unlock_Content_Script.UnlockContentType;

namespace Velmora.Tests.Outgame.Lobby;

/// <summary>
/// The game started headless in English over the shipped tables, with the unlock orders the test gives in
/// place of the shipped ones (tabs without an order never lock; contents at 0 never come due, and a patrol at 0
/// never unlocks, so its red-dot timer stays out of the counts), the main scene
/// and the lobby's screens built by the lobby composition, and the sounds played recorded. The new player
/// has cleared nothing until <see cref="Clear"/> says otherwise.
/// </summary>
sealed class LobbyVisitWorld : IDisposable
{
    public readonly HeadlessHost host = new();
    readonly ResourceScope scope = ResourceScope.Shipped();
    public readonly LogCapture log = new();
    public readonly Velmora.Tests.UI.CountingAudio audio;
    public readonly MainComposition main;
    public readonly LobbyComposition screens;
    public readonly LobbySystem_Manager lobby;

    public LobbyVisitWorld(Dictionary<OutgameTabType, int>? _tabOrders = null, int _energyCharge = 0, int _offlineRewardImmediate = 0, int _offlineReward = 0,
        IAdNetwork? _adNetwork = null, IDeviceClock? _clock = null)
    {
        GameStatics.Forget();
        if (_adNetwork != null) host.Engine.AdNetwork = _adNetwork;
        if (_clock != null) host.Engine.DeviceClock = _clock;
        host.Engine.System = SystemLocale.Of("en_US.UTF-8");
        host.Engine.Analytics = new MemoryEventLog();
        audio = new Velmora.Tests.UI.CountingAudio(host.Engine);
        host.Engine.Audio.Backend = audio;
        Velmora.FrameWork.DataBase_Manager.Bind<global::DataBase_Manager>();
        var tutorial = Tutorial;
        tutorial.bottomTabUnlockStageOrderDic = _tabOrders ?? new();
        tutorial.energyChargeUnlockStageOrder = _energyCharge;
        tutorial.offlineRewardImmediateUnlockStageOrder = _offlineRewardImmediate;
        tutorial.offlineRewardUnlockStageOrder = _offlineReward == 0 ? int.MaxValue : _offlineReward;
        GameComposition.Start_Func(host.Engine);
        main = MainComposition.Create_Func(host.Engine);
        screens = LobbyComposition.Create_Func(main);
        lobby = main.StartLobby_Func(new Velmora.Tests.Framework.Scene.FakeSceneManager(Velmora.SceneTransition.SceneType.Ingame, [], "Battle"),
            screens.GetInitializerArr);
        host.RunFrame();
    }

    public static TutorialDataGroup Tutorial => global::DataBase_Manager.Instance!.GetDefine!.GetTutorialData!;
    public global::UserSystem_Manager Users => global::UserSystem_Manager.Instance!;
    public UI_Lobby_Manager Panel => screens.lobby;
    public UI_PopUp_Unlock_Content_Script Popup => screens.unlockPopup;

    /// <summary>Records the stage of that order as the highest cleared (none at 0), so the next stage is one above.</summary>
    public void Clear(int _order) =>
        Users.stage.GetData.highestClearStageKey = _order == 0 ? "" : global::DataBase_Manager.Instance!.GetStage!.GeDataByOrderID_Func(_order)!.Key;

    /// <summary>A lobby visit as the scene switch makes it: the lobby's activation, then its panel's once the cover is gone.</summary>
    public void Visit()
    {
        lobby.Activate_Func();
        lobby.ActivateDone_Func(new Velmora.SceneTransition.SceneType(Velmora.SceneTransition.SceneType.Ingame));
    }

    /// <summary>Leaves the lobby for a battle.</summary>
    public void Leave() => lobby.Deactivate_Func(false);

    public UI_BottomTabBtn_Script Tab(OutgameTabType _tabType) => Panel.GetBottomTabBtn_Func(_tabType)!;

    public bool IsShownLocked(OutgameTabType _tabType) =>
        Tab(_tabType).iconImg!.Sprite == global::DataBase_Manager.Instance!.GetDefine!.GetOutgameTabIconDataGroup!.GetLockIconSprite_Func(_tabType);

    public OutgameTabType OpenTab => Panel.bottomTabManager.tabWhichOneClass.GetWhichOne_Func()?.GetTabType ?? OutgameTabType.None;

    /// <summary>What the popup shows now; None while it is closed.</summary>
    public UnlockContentType Shown => Popup.IsActivate ? Popup.GetUnlockContentType : UnlockContentType.None;

    /// <summary>The texts of the toasts up now.</summary>
    public List<string> Toasts => main.toast.dataList.Select(d => d.toastClass.contentText!.Text).ToList();

    /// <summary>Runs frames of a 60th of a second until the seconds have passed.</summary>
    public void Wait(float _seconds) => host.RunFrames((int)MathF.Round(_seconds * 60f));

    public void Dispose()
    {
        log.Dispose();
        GameStatics.Forget();
        scope.Dispose();
        host.Dispose();
    }
}
