using Platform;
using Velmora.Tests.Framework;

namespace Velmora.Tests.Outgame.Stronghold;

/// <summary>
/// The game started headless in English over the shipped tables with the stronghold levels given, the main
/// scene with its toast service and the lobby, analytics recorded in memory, and the unlock popups recorded.
/// The new player is level 1 with 200 gold and no build material.
/// </summary>
sealed class StrongholdWorld : IDisposable
{
    public readonly HeadlessHost host = new();
    readonly ResourceScope scope = ResourceScope.Shipped();
    public readonly LogCapture log = new();
    public readonly MemoryEventLog events = new();
    public readonly RecordingPopup popup = new();
    public readonly MainComposition main;
    public readonly LobbySystem_Manager lobby;

    public StrongholdWorld(params StrongholdLvUpData[] _rows)
    {
        GameStatics.Forget();
        host.Engine.System = SystemLocale.Of("en_US.UTF-8");
        host.Engine.Analytics = events;
        Velmora.FrameWork.DataBase_Manager.Bind<global::DataBase_Manager>();
        global::DataBase_Manager.Instance!.strongholdLvUp = Table(_rows);
        GameComposition.Start_Func(host.Engine);
        main = MainComposition.Create_Func(host.Engine);
        lobby = main.StartLobby_Func(new Velmora.Tests.Framework.Scene.FakeSceneManager(Velmora.SceneTransition.SceneType.Ingame, [], "Battle"));
        StrongholdOutgameSystem_Manager.UnlockPopup = popup;
        // The analytics service's start-up continues here, with the player's consent.
        host.RunFrame();
    }

    public static StrongholdLvUpData Row(StrongholdEffectType _effectType, int _value = 0, string _targetKey = "", int _gold = 100, int _buildMaterial = 10) =>
        new() { effectType = _effectType, value = _value, targetKey = _targetKey, needGold = _gold, needBuildMaterial = _buildMaterial };

    static DB_StrongholdLvUpDataGroup Table(StrongholdLvUpData[] _rows)
    {
        var group = new DB_StrongholdLvUpDataGroup();
        for (int i = 0; i < _rows.Length; i++)
        {
            _rows[i].Key = "SH_" + (i + 1);
            _rows[i].level = i + 1;
            group.dataDic.Add(_rows[i].Key, _rows[i]);
        }
        group.keyArr = group.dataDic.Keys.ToArray();
        return group;
    }

    public StrongholdOutgameSystem_Manager Manager => StrongholdOutgameSystem_Manager.Instance!;
    public global::UserSystem_Manager Users => global::UserSystem_Manager.Instance!;
    public int Level => Users.stronghold.GetCurrentLv;

    public void Give(int _gold, int _buildMaterial)
    {
        Users.wealth.SetQuantity_Func(WealthType.Gold, _gold, false, false);
        Users.wealth.SetQuantity_Func(WealthType.BuildMaterial, _buildMaterial, false, false);
    }

    public (Infinite Gold, Infinite BuildMaterial) Held =>
        (Users.wealth.GetQuantity_Func(WealthType.Gold), Users.wealth.GetQuantity_Func(WealthType.BuildMaterial));

    /// <summary>The texts of the toasts up now.</summary>
    public List<string> Toasts => main.toast.dataList.Select(d => d.toastClass.contentText!.Text).ToList();

    /// <summary>The level-up events sent, each as its parameters in order.</summary>
    public List<List<KeyValuePair<string, object>>> LvUpEvents =>
        events.Events.Where(e => e.Name == StrongholdOutgameSystem_Manager.EventLogKeyStr).Select(e => e.Parameters.ToList()).ToList();

    public bool LastSuccess => (bool)LvUpEvents[^1][^1].Value;

    public void Dispose()
    {
        log.Dispose();
        GameStatics.Forget();
        scope.Dispose();
        host.Dispose();
    }
}

sealed class RecordingPopup : IStrongholdUnlockPopup
{
    public readonly List<string> shownList = new();

    public void Activate_Stronghold_Func(StrongholdLvUpData _data) => shownList.Add(_data.Key);
}
