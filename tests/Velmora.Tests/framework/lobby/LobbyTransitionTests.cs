/*
 * Drives one scene switch through a running host: the lobby manager is the scene being left, a
 * fake battle is the one entered, and a loading panel covers the change. Activating the transition
 * enters the lobby, the request starts the switch, and three simulated seconds let it finish
 * before the end state is checked. The fake battle writes its calls to the trace list, which shows
 * that it was entered once and in order.
 */
using Platform;
using Velmora.SceneTransition;
using Velmora.Tests.Framework.Loading;
using Velmora.Tests.Framework.Scene;

namespace Velmora.Tests.Framework.Lobby;

/// <summary>The lobby manager as the scene switch's lobby, behind the cover that waits for the left scene.</summary>
public sealed class LobbyTransitionTests : IDisposable
{
    readonly LoadingTestScope scope = new();
    readonly List<string> trace = new();

    public void Dispose()
    {
        // The lobby instance is static, so it is cleared here or the next test would still find
        // this one.
        LobbySystem_Manager.ResetForTests();
        scope.Dispose();
    }

    [Fact]
    public void Leaving_the_lobby_for_the_battle_ends_the_waiting_cover_and_the_battle_is_entered()
    {
        var root = new SceneObject("Lobby", engine: scope.Host.Engine);
        var lobby = new LobbySystem_Manager { lobbyFieldObj = new SceneObject("Field", parent: root.Transform) };
        root.AddComponent(lobby);
        var cover = scope.AddPanel<global::UI_Loading_Transition_Script>("Cover");
        var handler = new IdleWaitTransitionHandler();
        handler.transitionLoadingDic.Add(TransitionType.Default, cover);
        scope.Transition.transitionHandler = handler;
        // Both scenes are registered before Activate_Func, because it looks up the lobby here to
        // enter it.
        scope.Transition.sceneManagerDic.Add(SceneType.Lobby, lobby);
        scope.Transition.sceneManagerDic.Add(SceneType.Ingame, new FakeSceneManager(SceneType.Ingame, trace, "Battle"));
        scope.Transition.Activate_Func();
        Assert.True(lobby.lobbyFieldObj.ActiveSelf);

        scope.Transition.TransitionToScene_Func(SceneType.Ingame, TransitionType.None, false);
        scope.RunSeconds(3);

        Assert.False(lobby.lobbyFieldObj.ActiveSelf);
        Assert.False(cover.isActive);
        Assert.False(handler.IsWaitingForIdleComplete);
        Assert.Equal(["Battle.Activate", "Battle.ActivateDone(2000000000)"], trace);
        Assert.False(scope.Transition.IsTransitioning);
        Assert.Equal(SceneType.Ingame, scope.Transition.GetCurrentSceneType.ID);
    }
}
