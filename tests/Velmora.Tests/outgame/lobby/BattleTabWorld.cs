using Platform;
using Velmora.Tests.Framework;

namespace Velmora.Tests.Outgame.Lobby;

/// <summary>
/// The game started headless in English over the shipped content at 1/60 s a frame, the scene "Main" with the
/// battle composed in it, analytics recorded in memory, and the battle tab made under the scenes' layer, started
/// and opened. Energy and gold are set before the page opens.
/// </summary>
sealed class BattleTabWorld : IDisposable
{
    readonly GameStartScope scope = new();
    public readonly MemoryEventLog events = new();
    public readonly MainComposition main;
    public readonly BattleComposition battle;
    public readonly UI_LobbyTabContent_Battle_Script page;

    public BattleTabWorld(int _energy = 30, long _gold = 0, string? _highestClearStageKey = null, float _highestProgress = 0f)
    {
        scope.Host.Step = 1.0 / 60.0;
        scope.Host.Engine.System = SystemLocale.Of("en_US.UTF-8");
        scope.Host.Engine.Analytics = events;
        GameComposition.Start_Func(scope.Host.Engine);
        main = MainComposition.Create_Func(scope.Host.Engine);
        battle = BattleComposition.Create_Func(scope.Host.Engine, main);
        main.StartLobby_Func(battle.ingame, battle.ingame);
        main.sceneTransition.Activate_Func();
        // The analytics service's start-up continues here, with the player's consent.
        Host.RunFrame();

        Users.energy.SetQuantity_Func(_energy, false, false);
        Users.wealth.SetQuantity_Func(WealthType.Gold, _gold > int.MaxValue ? (Infinite)(float)_gold : (Infinite)(int)_gold, false, false);
        var stage = Users.userData.userStageData;
        if (_highestClearStageKey != null) stage.highestClearStageKey = _highestClearStageKey;
        stage.highestProgress = _highestProgress;

        page = UI_LobbyTabContent_Battle_Script.Create_Func(main.sceneLayerRtrf);
        for (int layer = 0; layer <= 2; layer++) page.Init_Func(layer);
        page.Activate_Func();
    }

    public HeadlessHost Host => scope.Host;
    public global::UserSystem_Manager Users => global::UserSystem_Manager.Instance!;
    public int Energy => Users.energy.GetCurrentQuantity_Func();

    /// <summary>The texts of the toasts up now.</summary>
    public List<string> Toasts => main.toast.dataList.Select(d => d.toastClass.contentText!.Text).ToList();

    /// <summary>The entry events sent, each as its parameters in order.</summary>
    public List<List<KeyValuePair<string, object>>> EnterEvents =>
        events.Events.Where(e => e.Name == UI_LobbyTabContent_Battle_Script.EventLogKeyStr).Select(e => e.Parameters.ToList()).ToList();

    public void Dispose() => scope.Dispose();
}
