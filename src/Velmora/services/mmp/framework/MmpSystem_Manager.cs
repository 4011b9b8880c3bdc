namespace Velmora.SDK.MMP;

/// <summary>The framework's measurement service; its adapter drives the measurement SDK.</summary>
public class MmpSystem_Manager : EventSdk_Manager
{
    public const string LogStr = "Velmora MMP) ";

    public static MmpSystem_Manager? Instance { get; private set; }

    protected override string GetLogStr => LogStr;

    protected override void SetInstance_Func() => Instance = this;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (Instance == this) Instance = null;
    }
}
