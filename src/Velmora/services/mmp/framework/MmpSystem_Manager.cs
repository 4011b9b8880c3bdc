using Platform;

namespace Velmora.SDK.MMP;

/// <summary>
/// The framework's measurement service: an event is passed to the adapter only once the adapter has reported
/// its start-up as successful (events before are dropped, never queued), and every result is logged under
/// <see cref="LogStr"/>. Switched off, it registers no instance, while its adapter still starts.
/// </summary>
public class MmpSystem_Manager : Manager_C
{
    public const string LogStr = "Velmora MMP) ";

    public static MmpSystem_Manager? Instance { get; private set; }

    public bool isActive = true;
    protected bool isInitialize;

    public bool IsInitialize => isInitialize;

    public override void Init_Func(int _layer)
    {
        if (!isActive)
        {
            Log.Info(LogStr + "Manager is not active.");
            return;
        }
        if (_layer == 0) Instance = this;
    }

    /// <summary>Sends the event through the SDK; the base sends nothing.</summary>
    public virtual void OnEventOverride_Func(string _eventName, ParamData[]? _paramDataArr) { }

    public void OnEvent_Func(string _eventName, ParamData[]? _paramDataArr)
    {
        if (!isInitialize) return;
        OnEventOverride_Func(_eventName, _paramDataArr);
        OnEventDone_Func(_eventName);
    }

    public void OnEventDone_Func(string _eventName) => Log.Info(LogStr + "OnEvent) " + _eventName);

    public void OnInitializeDone_Func(bool _isSuccess, string? _msg)
    {
        isInitialize = _isSuccess;
        var line = LogStr + "Init Result : " + (_isSuccess ? "True" : "False");
        if (!Velmora_Library.IsNullOrWhiteSpace_Func(_msg)) line += " / (Msg) " + _msg;
        Log.Info(line);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (Instance == this) Instance = null;
    }
}
