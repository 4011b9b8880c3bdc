using Platform;
using Velmora.SceneTransition;

namespace Velmora.Tests.Framework.Scene;

/// <summary>
/// A running engine with the game's scene switch and fake lobby and battle managers registered, the sound
/// service started fresh (the switch fades the music out), and the statics forgotten afterwards.
/// </summary>
sealed class SceneTestScope : IDisposable
{
    public HeadlessHost Host { get; } = new();
    public List<string> Trace { get; } = new();
    public global::SceneTransitionSystem_Manager Transition { get; }
    public FakeSceneManager Lobby { get; }
    public FakeSceneManager Battle { get; }

    public SceneTestScope()
    {
        var sound = new SceneObject(nameof(SoundSystem_Manager), engine: Host.Engine).AddComponent<SoundSystem_Manager>();
        for (int layer = 0; layer < 3; layer++) sound.Init_Func(layer);

        Transition = new SceneObject(nameof(SceneTransitionSystem_Manager), engine: Host.Engine)
            .AddComponent<global::SceneTransitionSystem_Manager>();
        Lobby = new FakeSceneManager(SceneType.Lobby, Trace, "Lobby");
        Battle = new FakeSceneManager(SceneType.Ingame, Trace, "Battle");
        Transition.sceneManagerDic.Add(SceneType.Lobby, Lobby);
        Transition.sceneManagerDic.Add(SceneType.Ingame, Battle);
        Transition.Init_Func(0);
    }

    public void Dispose()
    {
        global::SceneTransitionSystem_Manager.ResetForTests();
        Host.Dispose();
    }
}
