using Platform;

namespace Velmora.SDK;

/// <summary>
/// The flow the measurement and attribution services share: an event is passed to the adapter only once the
/// adapter has reported its start-up as successful (events before are dropped, never queued), and every result
/// is logged under the service's prefix. Switched off, a service registers no instance, while its adapter still
/// starts.
/// </summary>
public abstract class EventSdk_Manager : Manager_C
{
    public bool isActive = true;
    protected bool isInitialize;

    public bool IsInitialize => isInitialize;

    /// <summary>The prefix of the service's log lines.</summary>
    protected abstract string GetLogStr { get; }

    /// <summary>Makes this the service's single instance.</summary>
    protected abstract void SetInstance_Func();

    public override void Init_Func(int _layer)
    {
        if (!isActive)
        {
            Log.Info(GetLogStr + "Manager is not active.");
            return;
        }
        if (_layer == 0) SetInstance_Func();
    }

    /// <summary>Sends the event through the SDK; the base sends nothing.</summary>
    public virtual void OnEventOverride_Func(string _eventName, ParamData[]? _paramDataArr) { }

    public void OnEvent_Func(string _eventName, ParamData[]? _paramDataArr)
    {
        if (!isInitialize) return;
        OnEventOverride_Func(_eventName, _paramDataArr);
        OnEventDone_Func(_eventName);
    }

    public void OnEventDone_Func(string _eventName) => Log.Info(GetLogStr + "OnEvent) " + _eventName);

    public void OnInitializeDone_Func(bool _isSuccess, string? _msg)
    {
        isInitialize = _isSuccess;
        var line = GetLogStr + "Init Result : " + (_isSuccess ? "True" : "False");
        if (!Velmora_Library.IsNullOrWhiteSpace_Func(_msg)) line += " / (Msg) " + _msg;
        Log.Info(line);
    }
}
