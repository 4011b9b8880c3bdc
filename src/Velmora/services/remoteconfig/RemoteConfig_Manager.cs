namespace Velmora.SDK.RemoteConfig;

/// <summary>The place of a remote-settings service: it registers itself at layer 0 and fetches nothing.</summary>
public class RemoteConfig_Manager : Manager_C
{
    public const string LogStr = "Velmora RemoteConfig) ";

    public static RemoteConfig_Manager? Instance { get; set; }

    public override void Init_Func(int _layer)
    {
        if (_layer == 0) Instance = this;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (Instance == this) Instance = null;
    }
}
