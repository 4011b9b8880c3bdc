using Platform;

namespace Velmora.SDK.Attribution;

/// <summary>
/// The social-network SDK's adapter (the engine's <see cref="AttributionLog"/>): at layer 0 it starts the SDK
/// and, once the SDK is initialised, reports an app activation, then another on every return from the
/// background. An event reaches the SDK as a map of typed values. A failed start-up is not retried.
/// </summary>
public class AttributionSystem_Social : AttributionSystem_Manager
{
    const string InitFailedStr = "Failed to Initialize the Social SDK";

    AttributionLog? sdk;

    public override void Init_Func(int _layer)
    {
        base.Init_Func(_layer);
        if (_layer != 0) return;
        // The settings asset is made sure of; the SDK takes no identity from it here.
        _ = LibraryRemocon.Instance;
        sdk = Engine.Running.Attribution;
        if (sdk.IsSocialInitialized)
        {
            OnInitializeDone_Func(true, null);
            sdk.ActivateApp();
            return;
        }
        sdk.InitSocial(CallDel_OnInitComplete_Func);
    }

    void CallDel_OnInitComplete_Func()
    {
        if (IsDestroyed) return;
        if (sdk!.IsSocialInitialized)
        {
            OnInitializeDone_Func(true, null);
            sdk.ActivateApp();
        }
        else OnInitializeDone_Func(false, InitFailedStr);
    }

    /// <summary>Each return from the background is an app activation, once the SDK is initialised.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (!paused && sdk is { IsSocialInitialized: true }) sdk.ActivateApp();
    }

    /// <summary>
    /// Without parameters the event goes without a map; otherwise each parameter with a name that is not blank and
    /// a value is sent with the value itself, a later one replacing an earlier one of the same name.
    /// </summary>
    public override void OnEventOverride_Func(string _eventName, ParamData[]? _paramDataArr)
    {
        Dictionary<string, object>? values = null;
        if (_paramDataArr is { Length: > 0 })
        {
            values = new Dictionary<string, object>();
            foreach (var param in _paramDataArr)
                if (!Velmora_Library.IsNullOrWhiteSpace_Func(param.parameter) && param.value != null)
                    values[param.parameter] = param.value;
        }
        sdk!.LogAppEvent(_eventName, values);
    }
}
