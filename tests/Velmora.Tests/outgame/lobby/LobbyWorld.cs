using Platform;

namespace Velmora.Tests.Outgame.Lobby;

/// <summary>
/// The user world over the shipped tables and art with what lobby pages stand on: hero progression, the game's
/// pooling service with the reward-cell pools, the back key, localisation (English, from the system locale), and a canvas with
/// a scene layer and a popup layer.
/// </summary>
sealed class LobbyWorld : IDisposable
{
    public readonly UserWorld world;
    public readonly HeroOutgameSystem_Manager heroes;
    public readonly global::PoolingSystem_Manager pools;
    public readonly Transform sceneLayer, popupLayer;

    public LobbyWorld(Action<Test_UserData.Settings>? _setup = null)
    {
        world = new UserWorld(_setup: _setup, _isStarted: false);
        global::DataBase_Manager.Instance!.Init_Func(0);
        pools = new SceneObject(nameof(PoolingSystem_Manager)).AddComponent<global::PoolingSystem_Manager>();
        RewardTemplates.Register_Func(world.Engine.Templates, pools);
        heroes = new SceneObject(nameof(HeroOutgameSystem_Manager)).AddComponent<HeroOutgameSystem_Manager>();
        Velmora.Manager_C[] managers =
        [
            heroes,
            new SceneObject(nameof(BackKey_Manager)).AddComponent<global::BackKey_Manager>(),
            new SceneObject(nameof(LocalizeSystem_Manager)).AddComponent<global::LocalizeSystem_Manager>(),
        ];
        pools.Init_Func(0);
        world.Start(null, _layer =>
        {
            foreach (var manager in managers) manager.Init_Func(_layer);
        });
        var canvas = new SceneObject("Canvas", new RectTransform());
        canvas.AddComponent<Canvas>();
        sceneLayer = new SceneObject("SceneLayer", new RectTransform(), canvas.Transform).Transform;
        popupLayer = new SceneObject("PopupLayer", new RectTransform(), canvas.Transform).Transform;
    }

    public global::UserSystem_Manager Users => world.users;

    public void Run(int _frames) => world.clock.Run(_frames);

    /// <summary>Idle objects waiting in the key's pool.</summary>
    public int Idle(string _poolingKey) => pools.GetIdlePoolerNum_Func(_poolingKey);

    /// <summary>Brings a panel through its three start-up layers.</summary>
    public static T Started<T>(T _panel) where T : Velmora.UI.UI_Script
    {
        for (int layer = 0; layer <= 2; layer++) _panel.Init_Func(layer);
        return _panel;
    }

    public void Dispose()
    {
        Velmora.FrameWork.LocalizeSystem_Manager.UserLanguage = null;
        world.Dispose();
    }
}
