using System.Numerics;
using Platform;
using Velmora.FrameWork;

namespace Velmora.UI;

/// <summary>
/// The one screen canvas every panel is drawn on. It fits the canvas to the screen's aspect (matching the
/// width on a screen narrower than the design, else the height, again after every window resize), lets any
/// number of callers switch pointer input off for the whole canvas (input returns when the last lets go),
/// and brings the UI objects of its initialiser list through the layered start-up.
/// </summary>
public class UI_MainCanvas_Manager : Manager_C
{
    /// <summary>One who blocks the canvas's input; callers are told apart by identity, the key only names them.</summary>
    public interface ICanvasRaycastController
    {
        string GetCallerKey { get; }
    }

    public static UI_MainCanvas_Manager? Instance { get; private set; }

    /// <summary>The UI objects this manager starts, in order.</summary>
    public GameSystem_Manager.InitializeData[] initializeDataArr = [];
    public Canvas? mainCanvas;
    /// <summary>The reference resolution is the scaler's own; this manager sets its width-or-height match.</summary>
    public CanvasScaler? canvasScaler;
    /// <summary>Switching it off stops every pointer event on the canvas.</summary>
    public CanvasRaycaster? graphicRaycaster;
    public Platform.EventSystem? eventSystem;
    public OrientationType orientationType = OrientationType.Portrait;
    public List<ICanvasRaycastController> iCanvasRaycastControllerList = new();

    // The screen the match was last worked out for; the match follows the window from start-up layer 2 on.
    int matchScreenVersion = -1;
    bool isMatchFollowing;

    public OrientationType GetOrientationType => orientationType;
    public Platform.EventSystem? GetEventSystem => eventSystem;
    public Canvas? GetMainCanvas => mainCanvas;

    public override void Init_Func(int _layer)
    {
        if (_layer == 0)
        {
            Instance = this;
            iCanvasRaycastControllerList = new List<ICanvasRaycastController>();
            Deactivate_Func(true);
        }
        else if (_layer == 2)
        {
            SetMatch_Func();
            isMatchFollowing = true;
        }
        GameSystem_Manager.Initialize_Func(initializeDataArr, _layer);
    }

    public virtual void Activate_Func() { }

    public virtual void SetRaycastState_Func(bool _isOn)
    {
        if (graphicRaycaster != null) graphicRaycaster.Enabled = _isOn;
    }

    /// <summary>The caller lets go; input returns once no caller blocks it (also for a caller that never blocked).</summary>
    public virtual void OnRaycast_Func(ICanvasRaycastController _caller)
    {
        iCanvasRaycastControllerList.Remove(_caller);
        if (iCanvasRaycastControllerList.Count == 0) SetRaycastState_Func(true);
    }

    /// <summary>The caller blocks input; a caller is listed once however often it blocks.</summary>
    public virtual void OffRaycast_Func(ICanvasRaycastController _caller)
    {
        if (!iCanvasRaycastControllerList.Contains(_caller)) iCanvasRaycastControllerList.Add(_caller);
        SetRaycastState_Func(false);
    }

    /// <summary>The design resolution of the orientation; none for no orientation.</summary>
    public virtual Vector2 GetReferenceResolution_Func() => orientationType switch
    {
        OrientationType.Portrait => new Vector2(1080, 2280),
        OrientationType.Landscape => new Vector2(2280, 1080),
        _ => Vector2.Zero,
    };

    public virtual void Deactivate_Func(bool _isInit) { }

    protected override void Update()
    {
        if (isMatchFollowing && Engine.Screen.Version != matchScreenVersion) SetMatch_Func();
    }

    // Width on a screen narrower than the design, else height. Without a design (0 x 0) the ratio is not a
    // number, the comparison fails and the height is matched.
    void SetMatch_Func()
    {
        matchScreenVersion = Engine.Screen.Version;
        if (canvasScaler == null) return;
        var screen = CameraSystem_Manager.GetScreenSize_Func();
        var reference = GetReferenceResolution_Func();
        canvasScaler.MatchWidthOrHeight = screen.X / screen.Y < reference.X / reference.Y ? 0f : 1f;
    }

    internal static void ResetForTests() => Instance = null;
}
