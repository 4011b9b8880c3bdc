namespace Velmora.UI;

/// <summary>The keys of the framework's own toasts; each service gives them its localisation keys.</summary>
public static class ToastKey
{
    public const string BtnContinuousAlarm = "BtnContinuousAlarm";
    public const string AdsFail = "AdsFail";
    public const string SameLangTypeSelected = "SameLangTypeSelected";
}
