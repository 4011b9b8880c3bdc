using Platform;
using Velmora.Tests.Framework.Localize;

namespace Velmora.Tests.Framework.Loading;

/// <summary>
/// A running engine over the shipped tables, in English, with the game's back key, localisation, scene switch
/// loading and main canvas services started as start-up does, and every static forgotten afterwards.
/// </summary>
sealed class LoadingTestScope : IDisposable
{
    public HeadlessHost Host { get; }
    readonly ResourceScope resources = ResourceScope.Shipped();
    public global::BackKey_Manager BackKey { get; }
    public global::SceneTransitionSystem_Manager Transition { get; }
    public global::LoadingSystem_Manager Loading { get; }
    public global::UI_MainCanvs_Manager Canvas { get; }

    public LoadingTestScope(double step = 1.0 / 60.0)
    {
        Host = new HeadlessHost(step: step);
        Velmora.FrameWork.DataBase_Manager.Bind<global::DataBase_Manager>();
        Velmora.FrameWork.LocalizeSystem_Manager.UserLanguage = new FakeUserLanguage(10);
        Start<global::LocalizeSystem_Manager>();
        BackKey = Start<global::BackKey_Manager>();
        Transition = Start<global::SceneTransitionSystem_Manager>();
        Loading = Start<global::LoadingSystem_Manager>();

        var canvasObj = new SceneObject("MainCanvas", new RectTransform(), engine: Host.Engine);
        Canvas = canvasObj.AddComponent<global::UI_MainCanvs_Manager>();
        Canvas.mainCanvas = canvasObj.AddComponent<Canvas>();
        Canvas.graphicRaycaster = canvasObj.AddComponent<CanvasRaycaster>();
        Canvas.Init_Func(0);
    }

    T Start<T>() where T : Manager_C, new()
    {
        var manager = new SceneObject(typeof(T).Name, engine: Host.Engine).AddComponent<T>();
        manager.Init_Func(0);
        return manager;
    }

    /// <summary>A panel on its own object with its visual root as a child, registered under its type and initialised.</summary>
    public T AddPanel<T>(string _name) where T : Velmora.Loading.UI_Loading_Script, new()
    {
        var obj = new SceneObject(_name, new RectTransform(), engine: Host.Engine);
        var group = new SceneObject(_name + "_Group", new RectTransform(), obj.Transform);
        var panel = obj.AddComponent<T>();
        panel.groupObj = group;
        Loading.loadingClassDic[panel.GetLoadingType] = panel;
        for (int layer = 0; layer < 3; layer++) panel.Init_Func(layer);
        return panel;
    }

    /// <summary>Runs frames for about that many seconds of game time.</summary>
    public void RunSeconds(double _seconds) => Host.RunFrames((int)Math.Round(_seconds / Host.Step));

    public void Dispose()
    {
        Velmora.FrameWork.LocalizeSystem_Manager.UserLanguage = null;
        global::LocalizeSystem_Manager.ResetForTests();
        global::SceneTransitionSystem_Manager.ResetForTests();
        global::LoadingSystem_Manager.ResetForTests();
        global::UI_MainCanvs_Manager.ResetForTests();
        resources.Dispose();
        Host.Dispose();
    }
}
