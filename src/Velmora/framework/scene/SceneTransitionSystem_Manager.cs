namespace Velmora.SceneTransition;

/// <summary>
/// Switches between the logical scenes of the main engine scene: the configured handler covers the screen, the
/// left scene is deactivated and the entered one activated under the cover, and the entered scene is told when
/// the cover is gone. While a switch runs, <see cref="GetCurrentSceneType"/> still names the scene being left.
/// </summary>
public abstract class SceneTransitionSystem_Manager : Manager_C
{
    const string NoSceneManagerStr = "Scene transition: no scene manager is registered for scene type ";

    public static SceneTransitionSystem_Manager? Instance { get; private set; }

    /// <summary>The manager of each logical scene, by its scene type.</summary>
    public Dictionary<SceneType, ISceneManager> sceneManagerDic = new();

    /// <summary>How a switch is covered; without one configured the scenes swap at once.</summary>
    public ITransitionHandler transitionHandler = new SimpleTransitionHandler();

    protected SceneType currentSceneType;
    protected bool isTransitioning;

    // The switch under way; the two steps handed to the handler are made once and read these.
    SceneType pendingExit, pendingEnter;
    readonly Action startDel, completeDel;

    protected SceneTransitionSystem_Manager()
    {
        startDel = OnTransitionStart;
        completeDel = OnTransitionComplete;
    }

    public SceneType GetCurrentSceneType => currentSceneType;

    public bool IsTransitioning => isTransitioning;

    public override void Init_Func(int _layer)
    {
        if (_layer != 0) return;
        Instance = this;
        isTransitioning = false;
    }

    /// <summary>The scene entered first when start-up is over.</summary>
    public abstract SceneType GetBeginSceneType { get; }

    /// <summary>Whether the music fades out when a switch starts.</summary>
    public virtual bool IsBgmOffWhenTransition => true;

    /// <summary>The first entry, once start-up is over: straight into the begin scene, without cover or music change.</summary>
    public virtual void Activate_Func()
    {
        currentSceneType = SceneType.None;
        TransitionToScene_Func(GetBeginSceneType, TransitionType.None, true);
    }

    public void Deactivate_Func(bool _isInit) => isTransitioning = false;

    /// <summary>
    /// Enters a scene. The first entry activates it at once. Otherwise a request while a switch runs, or for
    /// the current scene, is ignored; a scene type without a registered manager is logged and changes nothing.
    /// Type 0 stands for the default transition.
    /// </summary>
    public void TransitionToScene_Func(SceneType _enter, TransitionType _type, bool _isFirstCall)
    {
        if (!sceneManagerDic.TryGetValue(_enter, out var enterManager))
        {
            if (Debug_C.IsLogType_Func()) Debug_C.Error_Func(NoSceneManagerStr + _enter.ToString());
            return;
        }

        if (_isFirstCall)
        {
            currentSceneType = _enter;
            enterManager.Activate_Func();
            enterManager.ActivateDone_Func(SceneType.None);
            return;
        }

        if (isTransitioning || _enter.ID == currentSceneType.ID) return;

        isTransitioning = true;
        pendingExit = currentSceneType;
        pendingEnter = _enter;

        if (IsBgmOffWhenTransition) Velmora.FrameWork.SoundSystem_Manager.Instance?.OffCurrentBgm_Func();

        var type = _type.ID == TransitionType.None ? new TransitionType(TransitionType.Default) : _type;
        transitionHandler.OnTransition_Func(type, startDel, completeDel);
    }

    /// <summary>Ends the cover of an idle-wait switch; other handlers end their cover themselves.</summary>
    public void OutTransition_Func()
    {
        if (transitionHandler is IdleWaitTransitionHandler idleWait) idleWait.OutTransition_Func();
    }

    /// <summary>Under the cover: the left scene is deactivated.</summary>
    public virtual void OnExitScene_Func(SceneType _exit, SceneType _enter)
    {
        if (sceneManagerDic.TryGetValue(_exit, out var manager)) manager.Deactivate_Func(_enter);
    }

    /// <summary>Under the cover, after the left scene: the entered scene is activated.</summary>
    public virtual void OnEnterSceneStart_Func(SceneType _enter)
    {
        if (sceneManagerDic.TryGetValue(_enter, out var manager)) manager.Activate_Func();
    }

    /// <summary>The cover is gone: the entered scene is told which scene was left.</summary>
    public virtual void OnEnterSceneDone_Func(SceneType _exit, SceneType _enter)
    {
        if (sceneManagerDic.TryGetValue(_enter, out var manager)) manager.ActivateDone_Func(_exit);
    }

    void OnTransitionStart()
    {
        OnExitScene_Func(pendingExit, pendingEnter);
        OnEnterSceneStart_Func(pendingEnter);
    }

    void OnTransitionComplete()
    {
        OnEnterSceneDone_Func(pendingExit, pendingEnter);
        currentSceneType = pendingEnter;
        isTransitioning = false;
    }

    internal static void ResetForTests() => Instance = null;
}
