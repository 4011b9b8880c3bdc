namespace Platform;

/// <summary>The measurement SDK's answers on where an install or an app open came from.</summary>
public interface IConversionDataListener
{
    void onConversionDataSuccess(string conversionData);
    void onConversionDataFail(string error);
    void onAppOpenAttribution(string attributionData);
    void onAppOpenAttributionFailure(string error);
}
