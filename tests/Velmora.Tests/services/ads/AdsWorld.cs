using Platform;
using Velmora.SDK.Ads;
using Velmora.Tests.Framework;

namespace Velmora.Tests.Services.Ads;

/// <summary>
/// The game started headless in English over the shipped tables with the ads service over a scripted network,
/// the user's secrets given (none by default), the main scene with its toast service and busy indicator, and
/// the player's consent to analytics, so measurement events are kept. Records the show results the observers
/// hear and the threads the callbacks run on.
/// </summary>
sealed class AdsWorld : IDisposable
{
    public const string Prefix = AdsSystem_Manager.LogStr;
    public static readonly AdNetworkStatus Ready = new("Scripted", "1");

    public readonly HeadlessHost host = new();
    readonly ResourceScope scope = ResourceScope.Shipped();
    public readonly LogCapture log = new();
    public readonly ScriptedAdNetwork network = new();
    public readonly MainComposition main;
    public readonly List<(AdType Type, bool IsSuccess)> observed = new();
    public readonly List<int> callbackThreads = new();
    global::AdsSystem_Manager ads;

    public AdsWorld(IReadOnlyDictionary<string, string>? _secrets = null, bool _isDevelopment = false)
    {
        GameStatics.Forget();
        UserSecrets.Current = new UserSecrets(_name => _secrets?.GetValueOrDefault(_name["VELMORA_".Length..]), null);
        host.Engine.System = SystemLocale.Of("en_US.UTF-8");
        host.Engine.AdNetwork = network;
        host.Engine.Application.IsDevelopmentEnvironment = _isDevelopment;
        GameComposition.Start_Func(host.Engine);
        main = MainComposition.Create_Func(host.Engine);
        main.StartLobby_Func(new Velmora.Tests.Framework.Scene.FakeSceneManager(Velmora.SceneTransition.SceneType.Ingame, [], "Battle"));
        ads = global::AdsSystem_Manager.Instance!;
        ads.Subscribe_OnShowDone_Func((_type, _isSuccess) => observed.Add((_type, _isSuccess)));
        // The analytics service's start-up continues here, with the player's consent.
        host.RunFrame();
    }

    public global::AdsSystem_Manager Ads => ads;

    /// <summary>Puts a service of the test's own in place of the composed one, brought through its three layers.</summary>
    public T Replace<T>() where T : global::AdsSystem_Manager, new()
    {
        ads.SceneObject.Destroy();
        var replacement = new SceneObject(typeof(T).Name, engine: host.Engine).AddComponent<T>();
        for (int layer = 0; layer <= 2; layer++) replacement.Init_Func(layer);
        replacement.Subscribe_OnShowDone_Func((_type, _isSuccess) => observed.Add((_type, _isSuccess)));
        ads = replacement;
        return replacement;
    }

    /// <summary>A callback that records its result and its thread.</summary>
    public Action<bool> Callback(List<bool> _results) => _isSuccess =>
    {
        callbackThreads.Add(Environment.CurrentManagedThreadId);
        _results.Add(_isSuccess);
    };

    public bool IsBusy => main.throbber.isActive || main.throbber.isActivating;

    public List<string> Toasts => main.toast.dataList.Select(d => d.toastClass.contentText!.Text).ToList();

    public List<string> AdsLines => log.Lines.Where(l => l.Message.StartsWith(Prefix, StringComparison.Ordinal)).Select(l => l.Message[Prefix.Length..]).ToList();

    public IEnumerable<AttributionEntry> AdRewardEvents =>
        ((MemoryAttributionLog)host.Engine.Attribution).Entries.Where(e => e.EventName == global::MmpSystem_Manager.AdsRewardKey);

    public void Dispose()
    {
        log.Dispose();
        GameStatics.Forget();
        scope.Dispose();
        host.Dispose();
    }
}
