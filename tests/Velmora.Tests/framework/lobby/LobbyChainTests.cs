using Platform;
using Velmora.SceneTransition;

namespace Velmora.Tests.Framework.Lobby;

public sealed class LobbyChainTests : IDisposable
{
    readonly GameStartScope scope = new();
    readonly List<string> trace = new();
    readonly FakeHeroLevels heroes = new();

    public LobbyChainTests() => LobbySystem_Manager.HeroLevels = heroes;

    public void Dispose()
    {
        LobbySystem_Manager.ResetForTests();
        scope.Dispose();
    }

    HeadlessHost host => scope.Host;

    /// <summary>A lobby service that records each layer with what the lobby manager had done by then.</summary>
    sealed class Recorder(string _name, List<string> _trace) : GameSystem_Manager.IInitializer
    {
        public void Init_Func(int _layer)
        {
            var lobby = LobbySystem_Manager.Instance;
            _trace.Add($"{_name} {_layer} lobby:{lobby != null} field:{lobby?.lobbyFieldObj?.ActiveSelf} warrior:{lobby?.warriorObj?.ActiveSelf}");
        }
    }

    sealed class FakeHeroLevels : IHeroLevels
    {
        public readonly List<Action<HeroType, int>> subscribers = new();
        public readonly Dictionary<HeroType, int> levels = new();

        public void Subscribe_LevelChanged_Func(Action<HeroType, int> _callback, HeroType _callBackHeroType)
        {
            if (!subscribers.Contains(_callback)) subscribers.Add(_callback);
            if (_callBackHeroType != HeroType.None) _callback(_callBackHeroType, levels.GetValueOrDefault(_callBackHeroType));
        }

        public void Unsubscribe_LevelChanged_Func(Action<HeroType, int> _callback) => subscribers.Remove(_callback);

        public void Notify(HeroType _hero, int _level)
        {
            levels[_hero] = _level;
            foreach (var s in subscribers.ToArray()) s(_hero, _level);
        }
    }

    // The start-up's user system serves the real hero records; the fake takes their place.
    LobbySystem_Manager StartLobby()
    {
        GameComposition.Start_Func(host.Engine);
        LobbySystem_Manager.HeroLevels = heroes;
        return GameComposition.Lobby_Func(host.Engine);
    }

    [Fact]
    public void The_lobby_runs_its_own_three_layers_over_its_list_after_its_own_layer_zero_work()
    {
        GameComposition.Start_Func(host.Engine);
        var lobby = GameComposition.Lobby_Func(host.Engine, new Recorder("A", trace), new Recorder("B", trace));

        Assert.Equal(
            ["A 0 lobby:True field:False warrior:False", "B 0 lobby:True field:False warrior:False",
             "A 1 lobby:True field:False warrior:False", "B 1 lobby:True field:False warrior:False",
             "A 2 lobby:True field:False warrior:False", "B 2 lobby:True field:False warrior:False"],
            trace);
        Assert.Same(lobby, LobbySystem_Manager.Instance);
        // The start-up form touches no other manager.
        Assert.Empty(heroes.subscribers);
    }

#if DEBUG
    [Fact]
    public void The_lobby_chain_follows_the_whole_main_chain_in_the_start_up_trace()
    {
        GameComposition.Start_Func(host.Engine);
        GameComposition.Lobby_Func(host.Engine, new Recorder("A", trace), new Recorder("B", trace));

        var lines = scope.Log.Lines.Where(l => l.Message.StartsWith("Common : GameSystem_Manager) ", StringComparison.Ordinal))
            .Select(l => l.Message["Common : GameSystem_Manager) ".Length..]).ToList();
        Assert.Equal("layer 2 : RemoteConfig_Manager", lines[^7]);
        Assert.Equal(["layer 0 : Recorder", "layer 0 : Recorder", "layer 1 : Recorder", "layer 1 : Recorder", "layer 2 : Recorder", "layer 2 : Recorder"], lines[^6..]);
    }
#endif

    [Fact]
    public void The_first_entry_shows_the_field_and_an_unlocked_warrior_shows_at_once()
    {
        heroes.levels[HeroType.Warrior] = 1;
        var lobby = StartLobby();
        var transition = new SceneObject("Transition", engine: host.Engine).AddComponent<global::SceneTransitionSystem_Manager>();
        transition.sceneManagerDic.Add(SceneType.Lobby, lobby);
        transition.Init_Func(0);

        transition.Activate_Func();

        Assert.True(lobby.lobbyFieldObj!.ActiveSelf);
        Assert.True(lobby.warriorObj!.ActiveSelf);
        Assert.Empty(heroes.subscribers);
    }

    [Theory]
    [InlineData(HeroType.Warrior, 0)]
    [InlineData(HeroType.Archer, 3)]
    public void A_level_change_other_than_the_warriors_unlock_keeps_the_figure_hidden_and_subscribed(HeroType _hero, int _level)
    {
        var lobby = StartLobby();
        lobby.Activate_Func();
        Assert.Single(heroes.subscribers);

        heroes.Notify(_hero, _level);
        Assert.False(lobby.warriorObj!.ActiveSelf);
        Assert.Single(heroes.subscribers);

        heroes.Notify(HeroType.Warrior, 1);
        Assert.True(lobby.warriorObj.ActiveSelf);
        Assert.Empty(heroes.subscribers);
    }

    [Fact]
    public void Leaving_for_the_battle_switches_the_lobby_off_and_other_scene_types_change_nothing()
    {
        var lobby = StartLobby();
        lobby.Activate_Func();

        lobby.Deactivate_Func(new SceneType(SceneType.Lobby));
        lobby.Deactivate_Func(new SceneType(12345));
        Assert.True(lobby.lobbyFieldObj!.ActiveSelf);
        Assert.Single(heroes.subscribers);

        lobby.Deactivate_Func(new SceneType(SceneType.Ingame));
        Assert.False(lobby.lobbyFieldObj.ActiveSelf);
        Assert.Empty(heroes.subscribers);

        // The return runs the whole activation again.
        lobby.Activate_Func();
        Assert.True(lobby.lobbyFieldObj.ActiveSelf);
        Assert.Single(heroes.subscribers);
    }
}
