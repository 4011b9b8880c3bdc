using Platform;
using Velmora.SceneTransition;

/// <summary>
/// A direction component of the transition cover: it plays an in, idle and out clip chosen by the direction of
/// the switch (into the battle or back to the lobby). The clips end their in and out with the events
/// <see cref="InDoneFuncNameStr"/> and <see cref="OutDoneFuncNameStr"/>; a clip that is not set counts as ended.
/// </summary>
public class UI_Transition_Animation_Script : Component, Velmora.Loading.UI_Loading_Transition_Script.IDirectionComponent
{
    public enum AnimState
    {
        None = 0,
        In = 1,
        Idle = 2,
        Out = 3,
    }

    public enum TransitionDirection
    {
        None = 0,
        LobbyToIngame = 1,
        IngameToLobby = 2,
    }

    public const string InDoneFuncNameStr = "CallAni_InDone_Func";
    public const string OutDoneFuncNameStr = "CallAni_OutDone_Func";

    /// <summary>The frame-animation player; the one on this object when none is set.</summary>
    public Animation? anim;
    public AnimationClip? lobbyToIngameInClip;
    public AnimationClip? lobbyToIngameIdleClip;
    public AnimationClip? lobbyToIngameOutClip;
    public AnimationClip? ingameToLobbyInClip;
    public AnimationClip? ingameToLobbyIdleClip;
    public AnimationClip? ingameToLobbyOutClip;

    protected AnimState currentState;
    protected TransitionDirection currentDirection = TransitionDirection.LobbyToIngame;
    protected Action? activateDoneDel;
    protected Action? deactivateDoneDel;

    static UI_Transition_Animation_Script()
    {
        AnimationEvents.Register<UI_Transition_Animation_Script>(InDoneFuncNameStr, static (c, _) => c.CallAni_InDone_Func());
        AnimationEvents.Register<UI_Transition_Animation_Script>(OutDoneFuncNameStr, static (c, _) => c.CallAni_OutDone_Func());
    }

    public AnimState GetAnimState => currentState;
    public TransitionDirection GetDirection => currentDirection;

    public void Init_Func(int _layer)
    {
        if (_layer != 0) return;
        anim ??= SceneObject.GetComponent<Animation>();
        currentState = AnimState.None;
    }

    /// <summary>Plays the in of the direction the switch takes, chosen from the scene being left.</summary>
    public void Activate_Func(Action? _doneDel)
    {
        activateDoneDel = _doneDel;
        currentState = AnimState.In;
        int current = Velmora.SceneTransition.SceneTransitionSystem_Manager.Instance?.GetCurrentSceneType.ID ?? SceneType.None;
        if (current == SceneType.Ingame) currentDirection = TransitionDirection.IngameToLobby;
        else if (current == SceneType.Lobby) currentDirection = TransitionDirection.LobbyToIngame;
        var inClip = currentDirection == TransitionDirection.LobbyToIngame ? lobbyToIngameInClip : ingameToLobbyInClip;
        if (!Play(inClip)) CallAni_InDone_Func();
    }

    /// <summary>The in is over: the idle plays and the cover reports its in done.</summary>
    public void CallAni_InDone_Func()
    {
        if (currentState != AnimState.In) return;
        currentState = AnimState.Idle;
        Play(currentDirection == TransitionDirection.LobbyToIngame ? lobbyToIngameIdleClip : ingameToLobbyIdleClip);
        var done = activateDoneDel;
        activateDoneDel = null;
        done?.Invoke();
    }

    public bool IsActivate_Func() => currentState == AnimState.In;

    /// <summary>Plays the out when idle; in any other state the out is over at once.</summary>
    public void Deactivate_Func(Action? _doneDel)
    {
        deactivateDoneDel = _doneDel;
        var direction = currentDirection;
        currentDirection = TransitionDirection.None;
        if (currentState != AnimState.Idle)
        {
            TakeDeactivateDone()?.Invoke();
            return;
        }
        currentState = AnimState.Out;
        if (!Play(direction == TransitionDirection.LobbyToIngame ? lobbyToIngameOutClip : ingameToLobbyOutClip))
            CallAni_OutDone_Func();
    }

    /// <summary>The out is over.</summary>
    public void CallAni_OutDone_Func()
    {
        if (currentState != AnimState.Out) return;
        currentState = AnimState.None;
        TakeDeactivateDone()?.Invoke();
    }

    Action? TakeDeactivateDone()
    {
        var done = deactivateDoneDel;
        deactivateDoneDel = null;
        return done;
    }

    bool Play(AnimationClip? _clip)
    {
        if (anim == null || _clip == null) return false;
        anim.AddClip(_clip);
        return anim.Play(_clip.Name, 1f, 0f);
    }
}
