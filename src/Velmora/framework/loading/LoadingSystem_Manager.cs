using Velmora.EnumCompareSystem;

namespace Velmora.Loading;

/// <summary>
/// Owns the panels that cover the screen: the transition cover of the scene switch and the busy indicator
/// (throbber). Opening a panel that is open or opening, or closing one that is closed, is ignored and its done
/// action is never called.
/// </summary>
public class LoadingSystem_Manager : Manager_C
{
    public enum LoadingType
    {
        None = 0,
        Transition = 1,
        Throbber = 2,
    }

    public static LoadingSystem_Manager? Instance { get; private set; }

    /// <summary>The panel of each loading type.</summary>
    public Dictionary<LoadingType, UI_Loading_Script> loadingClassDic = new(EnumCompare<LoadingType>.Instance);

    /// <summary>The panel last opened through the service, or none once the service closed it.</summary>
    protected UI_Loading_Script? currentLoadingClass;

    /// <summary>True while the panel last opened through the service is open.</summary>
    public bool IsActivate => currentLoadingClass != null && currentLoadingClass.isActive;

    public override void Init_Func(int _layer)
    {
        if (_layer == 0)
        {
            Instance = this;
            Deactivate_Func(true);
        }
        foreach (var panel in loadingClassDic.Values) panel.Init_Func(_layer);
    }

    public virtual void Activate_Func() { }

    /// <summary>Unless <paramref name="_isInit"/>, ends every registered panel's closing at once.</summary>
    public virtual void Deactivate_Func(bool _isInit)
    {
        if (_isInit) return;
        foreach (var panel in loadingClassDic.Values) panel.DeactivateDone_Func(false);
    }

    /// <summary>Opens the panel of the type; an unregistered type does nothing. False when nothing was opened.</summary>
    public bool OnLoading_Func(LoadingType _loadingType, Action? _doneDel) =>
        loadingClassDic.TryGetValue(_loadingType, out var panel) && OnLoading_Func(panel, _doneDel);

    /// <summary>
    /// Opens the panel unless it is open or opening; <paramref name="_doneDel"/> runs once it is fully open.
    /// False when the panel refused, and then the done action is never called.
    /// </summary>
    public bool OnLoading_Func(UI_Loading_Script _panel, Action? _doneDel)
    {
        if (_panel.isActive || _panel.isActivating) return false;
        // Named first: a panel that opens at once runs its done action inside the call, and that action may ask
        // whether the service is active.
        currentLoadingClass = _panel;
        _panel.Activate_Func(_doneDel);
        return true;
    }

    /// <summary>Closes the panel of the type; an unregistered type does nothing. False when nothing was closed.</summary>
    public bool OffLoading_Func(LoadingType _loadingType, Action? _doneDel) =>
        loadingClassDic.TryGetValue(_loadingType, out var panel) && OffLoading_Func(panel, _doneDel);

    /// <summary>
    /// Closes the panel when it is open or opening; <paramref name="_doneDel"/> runs once it is fully closed.
    /// False when the panel was closed already, and then the done action is never called.
    /// </summary>
    public bool OffLoading_Func(UI_Loading_Script _panel, Action? _doneDel)
    {
        if (!_panel.isActive && !_panel.isActivating) return false;
        // Forgotten first: a panel that closes at once runs its done action inside the call, which may open another.
        currentLoadingClass = null;
        _panel.Deactivate_Func(_doneDel);
        return true;
    }

    internal static void ResetForTests() => Instance = null;
}
