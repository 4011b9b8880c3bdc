using System.Collections;
using Platform;
using Velmora;
using Velmora.UI;

/// <summary>
/// A window that exists only while it is needed: the first read of <see cref="Instance"/> makes it from its
/// template under the UI root and runs its three start-up layers; once it has closed it is destroyed after
/// <see cref="GetDestroyDelayTime"/> seconds of game time, unless it opens again first. Templates are code
/// builders registered by name, so the template is given by its name. The statics are one set per window class.
/// </summary>
public abstract class UI_Singleton_Script<T> : UI_Script where T : UI_Singleton_Script<T>
{
    /// <summary>The name of the registered template the window is made from.</summary>
    public static string? BaseUiClass { get; private set; }
    public static RectTransform? UiRootRtrf { get; private set; }
    static T? instance;
    /// <summary>The pending destruction.</summary>
    public static readonly RoutineData StaticCorData = new();

    public static bool IsInit => BaseUiClass != null && UiRootRtrf != null;

    /// <summary>Whether the window exists now; reading <see cref="Instance"/> would not have to make it.</summary>
    public static bool IsAlive => instance != null && !instance.SceneObject.IsDestroyed;

    /// <summary>
    /// Takes the template and the root. A destruction still pending is stopped, not just forgotten: it would
    /// later destroy whatever window is current. A window made under another root belongs to an earlier scene
    /// and is forgotten, so the next read makes one under this root.
    /// </summary>
    public static void Init_Func(string _baseUiClass, RectTransform _uiRootRtrf)
    {
        BaseUiClass = _baseUiClass;
        UiRootRtrf = _uiRootRtrf;
        StaticCorData.StopRoutine_Func();
        if (instance != null && instance.Transform.Parent != _uiRootRtrf) instance = null;
    }

    /// <summary>The live window, made from the template (and its layers 0 to 2 run) when there is none.</summary>
    public static T Instance
    {
        get
        {
            if (instance != null && !instance.SceneObject.IsDestroyed) return instance;
            if (!IsInit) throw new InvalidOperationException($"{typeof(T).Name}: the window was read before Init_Func gave its template and root");
            var obj = UiRootRtrf!.SceneObject.Engine.Templates.Instantiate(BaseUiClass!, UiRootRtrf)
                ?? throw new InvalidOperationException($"{typeof(T).Name}: no template named '{BaseUiClass}'");
            instance = obj.GetComponent<T>() ?? throw new InvalidOperationException($"{typeof(T).Name}: the template '{BaseUiClass}' has no {typeof(T).Name}");
            for (int layer = 0; layer <= 2; layer++) instance.Init_Func(layer);
            return instance;
        }
    }

    /// <summary>Seconds of game time between the end of the closing and the destruction; 0 destroys at once.</summary>
    public virtual float GetDestroyDelayTime => 0f;

    /// <summary>Opens, and keeps the window when its destruction was pending.</summary>
    public override void Activate_Func()
    {
        base.Activate_Func();
        StaticCorData.StopRoutine_Func();
    }

    public override void DeactivateDone_Func(bool _isInit)
    {
        if (!_isInit) StaticCorData.StartRoutine_Func(Destory_Cor(), RoutineStartType.StopAndStart);
        base.DeactivateDone_Func(_isInit);
    }

    /// <summary>Waits the window's delay, then destroys it (the engine removes it at the end of the frame).</summary>
    public static IEnumerator Destory_Cor()
    {
        float delay = instance != null ? instance.GetDestroyDelayTime : 0f;
        if (delay > 0f) yield return Routine_C.GetWaitForSeconds_Cor(delay, false);
        if (instance != null) instance.SceneObject.Destroy();
        instance = null;
    }
}
