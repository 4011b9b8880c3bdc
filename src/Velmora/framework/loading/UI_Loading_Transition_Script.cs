namespace Velmora.Loading;

/// <summary>
/// The cover of the scene switch, made of direction components that play their own in and out. It is fully
/// open once its own opening and every component's in are over; asked to close, it waits
/// <see cref="deactivateDelay"/> seconds, plays every component's out and closes when the last one is done.
/// </summary>
public partial class UI_Loading_Transition_Script : UI_Loading_Script
{
    public IDirectionComponent?[] iDirectionComponentArr = [];

    /// <summary>Seconds (scaled time) between the request to close and the components' out.</summary>
    public float deactivateDelay = 1f;

    protected int pendingDirectionDeactivateCount;

    readonly RoutineData deactivateDelayCorData = new();
    readonly Action activateDoneCallDel, directionDeactivateDoneDel, requestDirectionDeactivateDel;

    public UI_Loading_Transition_Script()
    {
        activateDoneCallDel = ActivateDone_Func;
        directionDeactivateDoneDel = OnDirectionDeactivateDone_Func;
        requestDirectionDeactivateDel = RequestDeactivate;
    }

    public override LoadingSystem_Manager.LoadingType GetLoadingType => LoadingSystem_Manager.LoadingType.Transition;

    bool HasDirectionComponent
    {
        get
        {
            foreach (var component in iDirectionComponentArr)
                if (component != null) return true;
            return false;
        }
    }

    public override void Init_Func(int _layer)
    {
        foreach (var component in iDirectionComponentArr) component?.Init_Func(_layer);
        base.Init_Func(_layer);
    }

    /// <summary>Starts every component's in, then opens the panel itself.</summary>
    public override void Activate_Func(Action? _doneDel)
    {
        foreach (var component in iDirectionComponentArr) component?.Activate_Func(activateDoneCallDel);
        activateDoneDel = _doneDel;
        Activate_Func();
    }

    /// <summary>Called by the panel's own opening and by each component's in: the last of them opens the panel.</summary>
    public override void ActivateDone_Func()
    {
        foreach (var component in iDirectionComponentArr)
            if (component != null && component.IsActivate_Func()) return;
        base.ActivateDone_Func();
    }

    public override void Deactivate_Func(Action? _doneDel)
    {
        deactivateDoneDel = _doneDel;
        if (deactivateDelay > 0f) deactivateDelayCorData.Invoke_Func(requestDirectionDeactivateDel, deactivateDelay, false);
        else RequestDeactivate();
    }

    void RequestDeactivate()
    {
        if (!HasDirectionComponent)
        {
            Deactivate_Func();
            return;
        }
        // Counted in full first, so a component whose out ends at once cannot close the panel before the others.
        pendingDirectionDeactivateCount = 0;
        foreach (var component in iDirectionComponentArr)
            if (component != null) pendingDirectionDeactivateCount++;
        foreach (var component in iDirectionComponentArr) component?.Deactivate_Func(directionDeactivateDoneDel);
    }

    /// <summary>One component's out is over; the last one closes the panel.</summary>
    public void OnDirectionDeactivateDone_Func()
    {
        if (pendingDirectionDeactivateCount <= 0) return;
        pendingDirectionDeactivateCount--;
        if (pendingDirectionDeactivateCount == 0) Deactivate_Func();
    }

    public override void DeactivateDone_Func(bool _isInit)
    {
        deactivateDelayCorData.StopRoutine_Func();
        if (_isInit) pendingDirectionDeactivateCount = 0;
        base.DeactivateDone_Func(_isInit);
    }
}
