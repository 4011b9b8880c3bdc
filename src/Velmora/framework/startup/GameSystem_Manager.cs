using System.Globalization;
using Platform;

namespace Velmora.FrameWork;

/// <summary>
/// The start-up object: when created it fixes the process-wide settings (number culture, vsync, frame rate,
/// screen sleep), installs the clock, and brings the table database and then its initialiser list up layer
/// by layer, so every manager has finished a layer before any starts the next. It lives for the whole run.
/// </summary>
public class GameSystem_Manager : Component
{
    /// <summary>Whatever takes part in the layered start-up.</summary>
    public interface IInitializer
    {
        void Init_Func(int _layer);
    }

    /// <summary>One entry of an initialiser list: the initialiser and its type name for list views.</summary>
    [Serializable]
    public sealed class InitializeData
    {
        public IInitializer? iInitializer;
        public string typeNameStr = "";

        public InitializeData() { }

        public InitializeData(IInitializer _iInitializer)
        {
            iInitializer = _iInitializer;
            typeNameStr = _iInitializer.GetType().Name;
        }

        public string GetTypeNameStr => typeNameStr;
    }

    static GameSystem_Manager? instance;

    /// <summary>The initialisers in the order they are brought up.</summary>
    public InitializeData[] iInitDataArr = [];
    /// <summary>An in-game log viewer for development; start-up removes it.</summary>
    public Component? logViewerClass;
    public bool isAutoInit = true;
    public bool isDontDestroy = true;

    /// <summary>The start-up object, from the beginning of its <see cref="Init_Func()"/>.</summary>
    public static GameSystem_Manager? Instance => instance;

    public virtual bool IsVSync => true;

    /// <summary>The target frame rate.</summary>
    public virtual int GetFrame => 60;

    /// <summary>The screen-sleep time-out in seconds; 0 or less: the screen never sleeps.</summary>
    public virtual int GetScreenLockTimerSec => 0;

    protected override void Awake()
    {
        if (isAutoInit) Init_Func();
    }

    /// <summary>The start-up sequence. A failing manager is not caught here: it stops the start-up where it fails.</summary>
    public virtual void Init_Func()
    {
        instance = this;
        Thread.CurrentThread.CurrentCulture = CultureInfo.InvariantCulture;
        Engine.Application.VSyncCount = IsVSync ? 1 : 0;
        Application_C.SetFrame_Func(GetFrame);
        Application_C.SetSleepTimeOut_Func(GetScreenLockTimerSec);

        var clock = GetTimeSystemManager_Func();
        clock.Init_Func(clock);
        // Before the managers come up, so what they make beside themselves can outlive the scene as they do.
        if (isDontDestroy) SceneObject.DontDestroyOnLoad();

        // The database logs its own error when it cannot be loaded; the managers still come up without it.
        var dataBase = DataBase_Manager.Instance;
        for (int layer = 0; layer <= 2; layer++)
        {
            if (dataBase != null)
            {
                dataBase.Init_Func(layer);
                LogInit_Func(dataBase.GetType().Name, layer);
            }
            Initialize_Func(iInitDataArr, layer);
        }

        if (logViewerClass != null)
        {
            logViewerClass.SceneObject.Destroy();
            logViewerClass = null;
        }
    }

    /// <summary>Makes the clock that start-up installs: by default the one that reads the device-independent time.</summary>
    public virtual TimeSystem_Manager GetTimeSystemManager_Func() => new SteadyTime_Manager();

    /// <summary>Calls every entry's initialiser for the layer, in list order; entries without one are skipped.</summary>
    public static void Initialize_Func(InitializeData[]? _initDataArr, int _layer)
    {
        if (_initDataArr == null) return;
        for (int i = 0; i < _initDataArr.Length; i++)
        {
            var initializer = _initDataArr[i]?.iInitializer;
            if (initializer == null) continue;
            initializer.Init_Func(_layer);
            LogInit_Func(_initDataArr[i].GetTypeNameStr, _layer, initializer);
        }
    }

    // The start-up trace of a developer build: one line per initialiser and layer, in call order.
    static void LogInit_Func(string _typeNameStr, int _layer, IInitializer? _initializer = null)
    {
        if (!Debug_C.IsLogType_Func()) return;
        if (Velmora_Library.IsNullOrWhiteSpace_Func(_typeNameStr) && _initializer != null) _typeNameStr = _initializer.GetType().Name;
        Debug_C.Log_Func($"GameSystem_Manager) layer {_layer} : {_typeNameStr}");
    }
}
