using Platform;
using Velmora.SDK.Ads;
using Velmora.Tests.Framework;
using Velmora.Tests.Services.Ads;

namespace Velmora.Tests.Outgame.Patrol;

/// <summary>
/// The game started headless in English over the shipped content at 1/60 s a frame, with a device clock that
/// moves one step per frame run (or when a test jumps it) and that the game's steady clock follows, the ads
/// service over a scripted network, and the lobby composed and shown. The stage table is replaced by five
/// fixture stages: stage 1 has gold rows of 500 and 220 with a bonus range of 0.5 to 1.5 and rows of other
/// kinds (0.1 gold a second), stage 2 no reward rows, stages 3 to 5 one gold row of 720 × n (0.1 × n a
/// second). The player starts without gold; the patrol and the immediate patrol unlock at the orders given; the player's records are set
/// before the lobby's first activation.
/// </summary>
sealed class PatrolWorld : IDisposable
{
    public const double Step = 1.0 / 60.0;
    public static readonly TimeSpan Offset = TimeSpan.FromHours(9);
    /// <summary>The device's local time at the start.</summary>
    public static readonly DateTime StartLocal = new(2025, 3, 10, 12, 0, 0);

    readonly GameStartScope scope = new();
    public readonly ManualDeviceClock clock;
    public readonly ScriptedAdNetwork network = new();
    public readonly MainComposition main;
    public readonly LobbyComposition lobby;

    /// <param name="_clearedOrder">The highest cleared stage order, 0 for none.</param>
    /// <param name="_claimAgo">How long ago the last claim was; none leaves the record's empty time.</param>
    public PatrolWorld(int _clearedOrder = 0, TimeSpan? _claimAgo = null, int _energy = 30, int _unlockOrder = 1,
        int _immediateUnlockOrder = 1, Action<OfflineRewardDataGroup>? _settings = null)
    {
        clock = new ManualDeviceClock(StartLocal - Offset, Offset);
        Host.Step = Step;
        Host.Engine.DeviceClock = clock;
        Host.Engine.SteadyClock = new SteadyClock(() => clock.UtcNow, () => new TimeSpan(clock.UtcNow.Ticks));
        Host.Engine.System = SystemLocale.Of("en_US.UTF-8");
        Host.Engine.AdNetwork = network;
        GameComposition.Start_Func(Host.Engine);

        var define = global::DataBase_Manager.Instance!.GetDefine!;
        define.GetTutorialData!.offlineRewardUnlockStageOrder = _unlockOrder;
        define.GetTutorialData!.offlineRewardImmediateUnlockStageOrder = _immediateUnlockOrder;
        _settings?.Invoke(define.GetOfflineRewardData!);
        ReplaceStages_Func();

        var users = Users;
        users.energy.SetQuantity_Func(_energy, false, false);
        users.wealth.SetQuantity_Func(WealthType.Gold, default, false, false);
        if (_clearedOrder > 0) users.userData.userStageData.highestClearStageKey = StageKey(_clearedOrder);
        if (_claimAgo is { } ago) users.userData.userOfflineRewardData.lastOfflineRewardTime = new DateTimeTick(StartLocal - ago);

        main = MainComposition.Create_Func(Host.Engine);
        lobby = LobbyComposition.Create_Func(main);
        main.StartLobby_Func(new Velmora.Tests.Framework.Scene.FakeSceneManager(Velmora.SceneTransition.SceneType.Ingame, [], "Battle"),
            lobby.GetInitializerArr);
        main.sceneTransition.Activate_Func();
        Run(1);
    }

    public HeadlessHost Host => scope.Host;
    public LogCapture Log => scope.Log;
    public global::UserSystem_Manager Users => global::UserSystem_Manager.Instance!;
    public OfflineReward_Manager Patrol => lobby.offlineReward;
    public OfflineRewardDataGroup Settings => OfflineReward_Manager.Settings;
    public DateTime LocalNow => ((IDeviceClock)clock).LocalNow;

    public UI_LobbyTabContent_Battle_Script BattleTab =>
        lobby.lobby.GetTabContentsClass_Func<UI_LobbyTabContent_Battle_Script>(OutgameTabType.Battle)!;

    public bool IsRedDotShown => BattleTab.offlineRewardRedDotObj!.ActiveSelf;
    public long Gold => (long)(float)Users.wealth.GetQuantity_Func(WealthType.Gold);
    public int Energy => Users.energy.GetCurrentQuantity_Func();
    public DateTimeTick LastClaim => Users.userData.userOfflineRewardData.lastOfflineRewardTime;
    public int ImmediateCount => Users.userData.userOfflineRewardData.immediateRewardCount;

    /// <summary>The texts of the toasts up now.</summary>
    public List<string> Toasts => main.toast.dataList.Select(d => d.toastClass.contentText!.Text).ToList();

    /// <summary>The rewards the reward popup shows once its cells are in.</summary>
    public List<string> RewardsShown()
    {
        Run(40);
        return lobby.rewardPopup.GetRewardElemList.Select(e => e.quantityText!.Text).ToList();
    }

    public static string StageKey(int _order) => "PS_" + _order;

    /// <summary>Runs frames, moving the device clock by one step before each.</summary>
    public void Run(int _frames)
    {
        var step = TimeSpan.FromTicks((long)Math.Round(Step * TimeSpan.TicksPerSecond));
        for (int i = 0; i < _frames; i++)
        {
            clock.Advance(step);
            Host.RunFrame();
        }
    }

    /// <summary>Jumps the clock, then runs a frame.</summary>
    public void Jump(TimeSpan _by)
    {
        clock.Advance(_by);
        Run(1);
    }

    /// <summary>Answers the rewarded ad on show: watched to the end, or closed early.</summary>
    public void AnswerAd(bool _isWatched)
    {
        Run(1);
        var ad = network.Shown(AdFormat.Rewarded);
        if (_isWatched) ad.Earn();
        ad.Close();
        Run(1);
    }

    void ReplaceStages_Func()
    {
        var registry = global::DataBase_Manager.Instance!;
        var rewards = registry.GetReward!.GetDataDic;
        void Row(string _key, RewardType _type, string _rewardKey, int _quantity) =>
            rewards[_key] = new RewardData { Key = _key, groupID = "PS", rewardType = _type, rewardKey = _rewardKey, quantity = _quantity };
        Row("PR_1_GoldA", RewardType.Wealth, "골드", 500);
        Row("PR_1_Material", RewardType.Wealth, "건축자재", 4000);
        Row("PR_1_GoldB", RewardType.Wealth, "골드", 220);
        Row("PR_1_Piece", RewardType.HeroPiece, "전사", 900);
        for (int n = 3; n <= 5; n++) Row($"PR_{n}_Gold", RewardType.Wealth, "골드", 720 * n);

        var stages = registry.GetStage!;
        stages.GetDataDic.Clear();
        for (int n = 1; n <= 5; n++)
        {
            string[] keys = n switch { 1 => ["PR_1_GoldA", "PR_1_Material", "PR_1_GoldB", "PR_1_Piece"], 2 => [], _ => [$"PR_{n}_Gold"] };
            float min = n == 1 ? 0.5f : 1f, max = n == 1 ? 1.5f : 1f;
            stages.GetDataDic[StageKey(n)] = new StageData { Key = StageKey(n), orderID = n, rewardBonusMin = min, rewardBonusMax = max, rewardKeyArr = keys };
        }
        stages.Init_Func();
    }

    public void Dispose() => scope.Dispose();
}
