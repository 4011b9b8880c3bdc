namespace Velmora.SceneTransition;

/// <summary>The manager of one logical scene inside the main engine scene (the lobby or the battle).</summary>
public interface ISceneManager
{
    SceneType GetSceneType { get; }

    /// <summary>The scene is entered: called under the cover, after the left scene's <see cref="Deactivate_Func"/>.</summary>
    void Activate_Func();

    /// <summary>Another scene is entered.</summary>
    void Deactivate_Func(SceneType _enterSceneType);

    /// <summary>The transition into this scene is over; <paramref name="_exitSceneType"/> is 0 for the first entry.</summary>
    void ActivateDone_Func(SceneType _exitSceneType);
}
