/*
 * Supplies the shared event flow with its attribution log prefix and a static instance, set at
 * layer 0 and released on destruction.
 */
namespace Velmora.SDK.Attribution;

/// <summary>The framework's attribution service; its adapter drives the social-network SDK.</summary>
public class AttributionSystem_Manager : EventSdk_Manager
{
    public const string LogStr = "Velmora Attribution) ";

    public static AttributionSystem_Manager? Instance { get; private set; }

    protected override string GetLogStr => LogStr;

    protected override void SetInstance_Func() => Instance = this;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // If a later manager has taken over Instance, its registration survives this one's
        // destruction.
        if (Instance == this) Instance = null;
    }
}
