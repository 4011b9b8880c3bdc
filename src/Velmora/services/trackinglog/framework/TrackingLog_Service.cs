using Platform;

namespace Velmora.SDK.TrackingLog;

/// <summary>
/// The adapter of the analytics service (the engine's <see cref="IAnalyticsLog"/>): its start-up begins at
/// layer 0 and continues on the main thread once the service is up (consent given when
/// <see cref="isAutoDataCollection"/>, then the result logged); events are built with their typed parameters
/// and recorded; flush and consent go to the service. A failing service call is logged and play goes on.
/// </summary>
public class TrackingLog_Service : TrackingLog_Manager
{
    const string WaitingUserIdStr = "초기화 대기";

    public bool isAutoDataCollection = true;

    IAnalyticsLog? service;

    public override bool IsInitialize => service?.IsInitialized ?? false;

    /// <summary>The service's user ID once initialised, else a waiting mark.</summary>
    public string GetUserID => IsInitialize ? service!.UserId : WaitingUserIdStr;

    public override void Init_Func(int _layer)
    {
        base.Init_Func(_layer);
        if (_layer == 0)
        {
            Log.Info(LogStr + "Init Start");
            StartUp_Func();
        }
        else if (_layer == 2) SetCustomUserID_Func(null, false);
    }

    // The service's task may end on any thread; the continuation is handed to the main thread from there.
    void StartUp_Func()
    {
        service = Engine.Analytics;
        var mainThread = Engine.MainThread;
        Task startUp;
        try { startUp = service.InitializeAsync(); }
        catch (Exception e) { startUp = Task.FromException(e); }
        startUp.ContinueWith(_task => mainThread.Post(() => OnStartUpEnded_Func(_task)),
            CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    void OnStartUpEnded_Func(Task _startUp)
    {
        if (IsDestroyed) return;
        if (_startUp.IsCompletedSuccessfully)
        {
            if (isAutoDataCollection) OnDataCollection_Func(DataCollectionType.Agree);
            OnInitializeDone_Func(true, "UserID : " + GetUserID);
            return;
        }
        var error = _startUp.Exception?.GetBaseException() ?? new TaskCanceledException(_startUp);
        Log.Error(error.ToString());
        OnInitializeDone_Func(false, "Exception : " + error.Message);
    }

    /// <summary>A blank ID is replaced by <see cref="GetCustomUserID_Func"/>; a blank result sets nothing.</summary>
    public void SetCustomUserID_Func(string? _customUserID, bool _isLog)
    {
        if (Velmora_Library.IsNullOrWhiteSpace_Func(_customUserID)) _customUserID = GetCustomUserID_Func();
        if (Velmora_Library.IsNullOrWhiteSpace_Func(_customUserID))
        {
            if (_isLog) Log.Info(LogStr + "Set CustomUserID Null...");
            return;
        }
        if (service != null) service.ExternalUserId = _customUserID;
        if (_isLog) Log.Info(LogStr + "Set CustomUserID Done : " + _customUserID);
    }

    /// <summary>The project's own ID of the player; none here.</summary>
    public virtual string? GetCustomUserID_Func() => null;

    /// <summary>
    /// Records one event with the parameters whose name is not blank and whose value is not null, in order;
    /// a value of another type than int, float, string, bool, long or double is left out with an error line.
    /// </summary>
    public override void OnLogOverride_Func(string _eventName, ParamData[]? _paramDataArr)
    {
        if (Velmora_Library.IsNullOrWhiteSpace_Func(_eventName))
        {
            Log.Error(LogStr + "Event name is null or empty");
            return;
        }
        var evt = new TrackingLogEvt(_eventName);
        if (_paramDataArr != null)
            foreach (var param in _paramDataArr)
            {
                if (Velmora_Library.IsNullOrWhiteSpace_Func(param.parameter) || param.value == null) continue;
                switch (param.value)
                {
                    case int i: evt.SetParameter_Func(param.parameter, i); break;
                    case float f: evt.SetParameter_Func(param.parameter, f); break;
                    case string s: evt.SetParameter_Func(param.parameter, s); break;
                    case bool b: evt.SetParameter_Func(param.parameter, b); break;
                    case long l: evt.SetParameter_Func(param.parameter, l); break;
                    case double d: evt.SetParameter_Func(param.parameter, d); break;
                    default:
                        Log.Error(LogStr + "Wrong Param Type : " + param.parameter + " / Value : " + param.value);
                        break;
                }
            }
        try { service!.Record(evt); }
        catch (Exception e)
        {
            Log.Error(e.ToString());
            Log.Error(LogStr + "Failed to record event: " + _eventName);
        }
        OnLogDone_Func(_eventName);
    }

    /// <summary>Makes the recorded events durable, when initialised.</summary>
    public void OnFlush_Func()
    {
        if (!IsInitialize) return;
        try { service!.Flush(); }
        catch (Exception e) { Log.Error(e.ToString()); }
    }

    /// <summary>Agree records from now on, Disagree records no more, Delete removes what was recorded; None does nothing.</summary>
    public void OnDataCollection_Func(DataCollectionType _type)
    {
        Log.Info(LogStr + "DataCollection : " + _type);
        if (!IsInitialize)
        {
            Log.Warning(LogStr + "Cannot set data collection: Not initialized");
            return;
        }
        try
        {
            switch (_type)
            {
                case DataCollectionType.Delete: service!.RequestDataDeletion(); break;
                case DataCollectionType.Disagree: service!.StopDataCollection(); break;
                case DataCollectionType.Agree: service!.StartDataCollection(); break;
            }
        }
        catch (Exception e)
        {
            Log.Error(e.ToString());
            Log.Error(LogStr + string.Format("Failed to set data collection: {0}", _type));
        }
    }
}
