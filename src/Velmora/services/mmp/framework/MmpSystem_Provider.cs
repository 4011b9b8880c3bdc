using Platform;

namespace Velmora.SDK.MMP;

/// <summary>
/// The measurement SDK's adapter (the engine's <see cref="AttributionLog"/>): at layer 0 it sets the SDK up with
/// the dev key of the user's configuration and starts it, which always counts as a success; an event reaches the
/// SDK as a map of text values. The SDK's conversion answers are not used.
/// </summary>
public class MmpSystem_Provider : MmpSystem_Manager, IConversionDataListener
{
    /// <summary>The user's own keys, read at start-up; their values are never logged.</summary>
    public SecretSetting? devKey;
    public SecretSetting? iosAppId;
    public bool isDebug;

    AttributionLog? sdk;

    public override void Init_Func(int _layer)
    {
        base.Init_Func(_layer);
        if (_layer != 0) return;
        var providerData = LibraryRemocon.Instance?.assetLibraryData.mmpData.providerData;
        devKey = providerData?.devKey;
        iosAppId = providerData?.iosAppId;
        sdk = Engine.Running.Attribution;
        sdk.IsMeasurementDebug = isDebug;
        sdk.InitMeasurement(devKey?.GetValue_Func() ?? "", null, this);
        sdk.StartMeasurement();
        OnInitializeDone_Func(true, "Local measurement SDK, Version : " + AttributionLog.MeasurementVersion);
    }

    /// <summary>
    /// Without parameters the event goes without values; otherwise each parameter with a name that is not blank
    /// and a value is sent as the value's invariant text, a later one replacing an earlier one of the same name.
    /// </summary>
    public override void OnEventOverride_Func(string _eventName, ParamData[]? _paramDataArr)
    {
        if (_paramDataArr == null || _paramDataArr.Length == 0)
        {
            sdk!.SendMeasurementEvent(_eventName, null);
            return;
        }
        var values = new Dictionary<string, string>();
        foreach (var param in _paramDataArr)
        {
            if (Velmora_Library.IsNullOrWhiteSpace_Func(param.parameter) || param.value == null) continue;
            values[param.parameter] = Convert.ToString(param.value, System.Globalization.CultureInfo.InvariantCulture) ?? "";
        }
        sdk!.SendMeasurementEvent(_eventName, values);
    }

    public void onConversionDataSuccess(string conversionData) { }
    public void onConversionDataFail(string error) { }
    public void onAppOpenAttribution(string attributionData) { }
    public void onAppOpenAttributionFailure(string error) { }
}
