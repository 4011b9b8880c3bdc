using System.Numerics;
using Platform;

namespace Velmora.Tests.Outgame.Lobby;

/// <summary>The steps of a lobby visit and of leaving it for a battle, taken by the real services in their order.</summary>
public sealed class LobbyVisitOrderTests : IDisposable
{
    readonly LobbyVisitWorld world = new();
    readonly List<string> trace = new();

    public void Dispose() => world.Dispose();

    /// <summary>Notes when its object is shown or hidden, with whether the camera is on the lobby view by then.</summary>
    sealed class ShownTrace : Component
    {
        public string name = "";
        public Action<string>? note;

        protected override void OnEnable() => note?.Invoke(name);
        protected override void OnDisable() => note?.Invoke(name + " off");
    }

    void Note(string _step) => trace.Add(_step + (IsCameraOnLobby ? "" : " (camera away)"));

    static bool IsCameraOnLobby
    {
        get
        {
            var camera = global::CameraSystem_Manager.Instance!;
            var define = global::DataBase_Manager.Instance!.GetDefine!;
            return camera.cameraTrf!.LocalPosition == new Vector3(0f, -define.cameraY_lobby, 0f)
                && camera.GetCamera!.OrthographicSize == define.cameraZoom_lobby;
        }
    }

    void TraceShown(SceneObject _obj, string _name) => _obj.AddComponent(new ShownTrace { name = _name, note = Note });

    [Fact]
    public void A_visit_shows_the_field_moves_the_camera_then_the_warrior_the_stronghold_the_energy_charge_and_last_the_panel()
    {
        var users = world.Users;
        var lobby = world.lobby;
        var camera = global::CameraSystem_Manager.Instance!;
        var energySettings = global::DataBase_Manager.Instance!.GetDefine!.GetEnergyDataGroup!;
        // Back from a battle: the camera elsewhere, the warrior's figure not yet shown, three charges due.
        camera.OnMove_Func(new Vector2(3f, -12f), 0f, null, Space.Local);
        camera.OnZoom_Func(30f, 0f, false);
        lobby.warriorObj!.SetActive(false);
        users.energy.SetQuantity_Func(10, false, false);
        users.energy.SetLastChargeTime_Func(Velmora.TimeSystem_Manager.Instance.Now.AddSeconds(-3.5 * energySettings.chargeIntervalSec), false);
        TraceShown(lobby.lobbyFieldObj!, "field");
        TraceShown(lobby.warriorObj, "warrior");
        TraceShown(world.Panel.groupObj!, "panel");
        var stronghold = StrongholdOutgameSystem_Manager.Instance!;
        stronghold.Subscribe_LvUpPossibleChanged_Func(_ => Note("stronghold"), false);
        users.energy.Subscribe_QuantityChanged_Func(_quantity => Note("energy " + _quantity), false);

        world.Visit();

        Assert.Equal(["field (camera away)", "warrior", "stronghold", "energy 13", "panel"], trace);

        // Leaving for the battle: the panel closes and the stronghold stops following gold; the field goes last,
        // its figure with it, still shown for the next visit.
        trace.Clear();
        world.Leave();
        users.wealth.SetQuantity_Func(WealthType.Gold, 5000, false, true);
        Assert.Equal(["panel off", "field off", "warrior off"], trace);
        Assert.True(lobby.warriorObj.ActiveSelf);
    }
}
