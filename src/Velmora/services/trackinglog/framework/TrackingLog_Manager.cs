using Platform;

namespace Velmora.SDK.TrackingLog;

/// <summary>
/// The framework's analytics service: every event goes through <see cref="OnLog_Func(string, ParamData[])"/>,
/// which drops it while the service is not initialised (events are never queued), and the results are logged
/// under <see cref="LogStr"/>. Its adapter drives the analytics service itself.
/// </summary>
public class TrackingLog_Manager : Manager_C
{
    public const string LogStr = "Velmora TrackingLog) ";

    public static TrackingLog_Manager? Instance { get; private set; }

    public override void Init_Func(int _layer)
    {
        if (_layer == 0) Instance = this;
    }

    /// <summary>Whether events are recorded now; always asked of the service.</summary>
    public virtual bool IsInitialize => false;

    /// <summary>Builds and records one event; the base records nothing.</summary>
    public virtual void OnLogOverride_Func(string _eventName, ParamData[]? _paramDataArr) { }

    public void OnLog_Func(string _eventName, ParamData[]? _paramDataArr)
    {
        if (IsInitialize) OnLogOverride_Func(_eventName, _paramDataArr);
    }

    public void OnLog_Func(string _eventName, string _key, object? _value) => OnLog_Func(_eventName, [new ParamData(_key, _value)]);

    /// <summary>Logs the start-up's result; nothing is stored, readiness is always asked of the service.</summary>
    public void OnInitializeDone_Func(bool _isSuccess, string? _msg)
    {
        var line = LogStr + "Init Result : " + (_isSuccess ? "True" : "False");
        if (!Velmora_Library.IsNullOrWhiteSpace_Func(_msg)) line += " / (Msg) " + _msg;
        Log.Info(line);
    }

    public void OnLogDone_Func(string _eventName) => Log.Info(LogStr + "OnLogDone) Event Name : " + _eventName);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (Instance == this) Instance = null;
    }
}
