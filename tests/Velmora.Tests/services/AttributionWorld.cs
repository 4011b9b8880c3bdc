using Newtonsoft.Json.Linq;
using Platform;
using Velmora.Tests.Framework;

namespace Velmora.Tests.Services;

/// <summary>
/// The measurement and attribution services on a headless engine over the real local attribution log in a test
/// state folder, following the consent of an event log (in memory, its start-up held on request), with the
/// user's own keys installed so a test can look for them where they must not be.
/// </summary>
sealed class AttributionWorld : IDisposable
{
    public static readonly string[] SecretValues = ["mmp-dev-KEY-5f1e9c", "mmp-ios-APP-77a0", "social-APP-31b2", "social-TOKEN-c9d4"];

    public readonly HeadlessHost host = new();
    public readonly TempFolder folder = new();
    public readonly ResourceScope scope = ResourceScope.Shipped();
    public readonly LogCapture log = new();
    public readonly MemoryEventLog events;
    public readonly LocalAttributionLog attribution;

    public AttributionWorld(bool _isStartUpHeld = false)
    {
        var secrets = new Dictionary<string, string?>
        {
            ["VELMORA_MMP_DEV_KEY"] = SecretValues[0], ["VELMORA_MMP_IOS_APP_ID"] = SecretValues[1],
            ["VELMORA_SOCIAL_APP_ID"] = SecretValues[2], ["VELMORA_SOCIAL_CLIENT_TOKEN"] = SecretValues[3],
        };
        UserSecrets.Current = new UserSecrets(secrets.GetValueOrDefault, null);
        var engine = host.Engine;
        engine.Application.DataFolder = folder.Path;
        engine.Application.StateFolder = folder.File("state");
        events = new MemoryEventLog(_isStartUpHeld);
        engine.Analytics = events;
        attribution = new LocalAttributionLog(engine.Application, engine.DeviceClock, events, engine.MainThread);
        engine.Attribution = attribution;
    }

    public string AttributionFile => Path.Combine(host.Engine.Application.StateFolder, LocalAttributionLog.FileName);

    /// <summary>The lines of the attribution file, parsed; none while it does not exist.</summary>
    public List<JObject> Lines() => File.Exists(AttributionFile) ? File.ReadAllLines(AttributionFile).Select(JObject.Parse).ToList() : [];

    /// <summary>The lines' "params" objects in compact JSON ("none" for a line without), each with its SDK and event.</summary>
    public List<string> Events() => Lines().Where(l => l["event"] != null)
        .Select(l => $"{l["sdk"]} {l["event"]} {l["params"]?.ToString(Newtonsoft.Json.Formatting.None) ?? "none"}").ToList();

    public int Activations() => Lines().Count(l => l["activation"] != null);

    /// <summary>A manager on its own object, not yet started.</summary>
    public T Make<T>() where T : Manager_C, new() => new SceneObject(typeof(T).Name, engine: host.Engine).AddComponent<T>();

    public static void Init(Manager_C _manager)
    {
        for (int layer = 0; layer <= 2; layer++) _manager.Init_Func(layer);
    }

    /// <summary>The whole game's start-up and its first frame, in which the social SDK's start-up ends; gives the measurement service.</summary>
    public global::MmpSystem_Manager StartGame()
    {
        GameComposition.Start_Func(host.Engine);
        host.RunFrame();
        return global::MmpSystem_Manager.Instance!;
    }

    /// <summary>The player leaves the game for another window and comes back.</summary>
    public void LeaveAndResume()
    {
        host.Engine.Input.SetFocus(false);
        host.RunFrame();
        host.Engine.Input.SetFocus(true);
        host.RunFrame();
    }

    public void Dispose()
    {
        log.Dispose();
        GameStatics.Forget();
        host.Dispose();
        attribution.Dispose();
        events.Dispose();
        scope.Dispose();
        folder.Dispose();
        UserSecrets.ResetForTests();
    }
}
