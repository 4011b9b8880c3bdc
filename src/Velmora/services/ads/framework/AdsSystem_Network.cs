using Platform;

namespace Velmora.SDK.Ads;

/// <summary>
/// The ads adapter over the engine's ad network (<see cref="Engine.AdNetwork"/>): start-up with the IDs of the
/// settings' network entry, loads of one ad per kind, shows, and the network's events. The network answers on
/// a worker thread; everything but the reward and the first part of the rewarded close is handed to the main
/// thread before it touches the service. While the official test mode is on, the network's test units serve.
/// </summary>
public class AdsSystem_Network : AdsSystem_Manager
{
    public const string TEST_AD_UNIT_ID_REWARDED_ANDROID = SimulatedAdNetwork.TestUnitIdRewardedAndroid;
    public const string TEST_AD_UNIT_ID_REWARDED_IOS = SimulatedAdNetwork.TestUnitIdRewardedIos;
    public const string TEST_AD_UNIT_ID_INTERSTITIAL_ANDROID = SimulatedAdNetwork.TestUnitIdInterstitialAndroid;
    public const string TEST_AD_UNIT_ID_INTERSTITIAL_IOS = SimulatedAdNetwork.TestUnitIdInterstitialIos;

    const string TestDeviceNoteStr = "테스트 기기를 등록하지 않은 채 실제 광고를 요청하면 계정이 제한될 수 있습니다. 개발 중에는 테스트 기기를 등록하거나 테스트 광고 단위를 사용하세요.";

    protected string currentAppID = "";
    protected string currentAdUnitID_Reward = "";
    protected string currentAdUnitID_Interstitial = "";
    protected IAd? rewardedAd;
    protected IAd? interstitialAd;
    /// <summary>Set on the network's thread when the reward is earned; read and reset there at the close.</summary>
    int isRewardAdEarnDone;

    IAdNetwork? network;
    MainThreadQueue? mainThread;
    readonly Action rewardEarnedDel;

    public AdsSystem_Network() => rewardEarnedDel = () => Volatile.Write(ref isRewardAdEarnDone, 1);

    static LibraryRemocon.AssetLibraryData.NetworkData? NetworkData =>
        LibraryRemocon.Instance?.assetLibraryData.advertiseData.networkData;

    /// <summary>Whether the reward of the rewarded ad now showing has been earned.</summary>
    protected bool IsRewardAdEarnDone => Volatile.Read(ref isRewardAdEarnDone) == 1;

    public override void Init_Func(int _layer)
    {
        base.Init_Func(_layer);
        if (_layer != 0) return;
        network = Engine.AdNetwork;
        mainThread = Engine.MainThread;
        var data = NetworkData;
        currentAppID = data?.GetAppID_Func().GetValue_Func() ?? "";
        currentAdUnitID_Reward = data?.GetUnitID_Reward_Func().GetValue_Func() ?? "";
        currentAdUnitID_Interstitial = data?.GetUnitID_Interstitial_Func().GetValue_Func() ?? "";
        network.Initialize(_status => RunOnMainThread_Func(() => OnNetworkInitialized_Func(_status)));
    }

    /// <summary>
    /// The desktop counts as a player's device once the user has set the network's own app ID and both unit IDs;
    /// until then the test units serve.
    /// </summary>
    protected override bool IsDeviceBuild_Func() =>
        NetworkData is { } data && data.GetAppID_Func().IsSet && data.GetUnitID_Reward_Func().IsSet && data.GetUnitID_Interstitial_Func().IsSet;

    void OnNetworkInitialized_Func(AdNetworkStatus? _status)
    {
        if (IsDestroyed) return;
        if (_status == null)
        {
            OnInitializeDone_Func(false, "InitializationStatus is null");
            return;
        }
        if (Velmora_Library.IsNullOrWhiteSpace_Func(currentAppID))
        {
            OnInitializeDone_Func(false, "App ID is empty");
            return;
        }
        bool isUnitMissing = Velmora_Library.IsNullOrWhiteSpace_Func(currentAdUnitID_Reward)
            || Velmora_Library.IsNullOrWhiteSpace_Func(currentAdUnitID_Interstitial);
        OnInitializeDone_Func(true, isUnitMissing ? "Some Ad Unit IDs are empty (will use test IDs if available)" : null);
        Log.Info(LogStr + TestDeviceNoteStr);
        OnAdvertisementLoad_Func();
    }

    public override bool IsAdReady_Func(AdType _adType) => _adType switch
    {
        AdType.Rewarded => rewardedAd is { CanShow: true },
        AdType.Interstitial => interstitialAd is { CanShow: true },
        _ => false,
    };

    public override void OnLoadAd_Func(AdType _adType, Action<bool>? _onLoadDone)
    {
        switch (_adType)
        {
            case AdType.Interstitial: OnLoadInterstitialAd_Func(_onLoadDone); break;
            case AdType.Rewarded: OnLoadRewardedAd_Func(_onLoadDone); break;
            default: _onLoadDone?.Invoke(false); break;
        }
    }

    public override void OnAdvertisementLoad_Func()
    {
        OnLoadRewardedAd_Func(null);
        OnLoadInterstitialAd_Func(null);
    }

    public void OnLoadRewardedAd_Func(Action<bool>? _onLoadDone) => OnLoad_Func(AdFormat.Rewarded,
        isOfficialTestMode ? (LibraryRemocon.AssetLibraryData.IsIosBuild ? TEST_AD_UNIT_ID_REWARDED_IOS : TEST_AD_UNIT_ID_REWARDED_ANDROID) : currentAdUnitID_Reward,
        "RewardedAd", _onLoadDone);

    public void OnLoadInterstitialAd_Func(Action<bool>? _onLoadDone) => OnLoad_Func(AdFormat.Interstitial,
        isOfficialTestMode ? (LibraryRemocon.AssetLibraryData.IsIosBuild ? TEST_AD_UNIT_ID_INTERSTITIAL_IOS : TEST_AD_UNIT_ID_INTERSTITIAL_ANDROID) : currentAdUnitID_Interstitial,
        "InterstitialAd", _onLoadDone);

    // A blank unit fails at once without asking the network; otherwise the ad of the kind is let go and a new
    // one asked for. The answer is handled on the main thread; the log texts begin with the kind's name.
    void OnLoad_Func(AdFormat _format, string _unitID, string _kindStr, Action<bool>? _onLoadDone)
    {
        if (Velmora_Library.IsNullOrWhiteSpace_Func(_unitID) || network == null)
        {
            _onLoadDone?.Invoke(false);
            return;
        }
        bool isRewarded = _format == AdFormat.Rewarded;
        (isRewarded ? rewardedAd : interstitialAd)?.Destroy();
        if (isRewarded) rewardedAd = null;
        else interstitialAd = null;
        network.Load(_format, _unitID, (_ad, _error) => RunOnMainThread_Func(() =>
        {
            if (IsDestroyed) { _ad?.Destroy(); return; }
            if (_ad == null)
            {
                Log.Info(LogStr + _kindStr + " Load Failed: " + (_error?.Message ?? "Unknown error"));
                _onLoadDone?.Invoke(false);
                return;
            }
            if (isRewarded)
            {
                rewardedAd = _ad;
                Volatile.Write(ref isRewardAdEarnDone, 0);
            }
            else interstitialAd = _ad;
            Subscribe_Func(_ad, _kindStr + " Show Failed: ");
            // The user's own unit IDs are secrets: only the network's public test units are named.
            OnLoadDone_Func(true, _kindStr + " Loaded: " + (isOfficialTestMode ? _unitID : "(own unit)"));
            _onLoadDone?.Invoke(true);
        }));
    }

    // Each handler names its own ad: the field is cleared only while it still holds that one.
    void Subscribe_Func(IAd _ad, string _showFailedStr)
    {
        _ad.Paid += _value => RunOnMainThread_Func(() =>
            OnAdRevenue_Func(_value.ValueMicros / 1_000_000d, _value.CurrencyCode, ConvertPrecisionType_Func(_value.Precision)));
        _ad.ShowFailed += _error => RunOnMainThread_Func(() =>
        {
            Forget_Func(_ad);
            OnAdsDone_Func(false, _showFailedStr + _error.Message, false);
        });
        if (_ad.Format == AdFormat.Rewarded)
            _ad.Closed += () =>
            {
                // Read and reset where the network reports the close, right after the reward it may have reported.
                bool isEarned = Interlocked.Exchange(ref isRewardAdEarnDone, 0) == 1;
                var msg = isEarned ? "Rewarded Closed (Earned - O)" : "Rewarded Closed (Reward - X)";
                RunOnMainThread_Func(() =>
                {
                    Forget_Func(_ad);
                    OnAdsDone_Func(isEarned, msg, false);
                });
            };
        else
            _ad.Closed += () => RunOnMainThread_Func(() =>
            {
                Forget_Func(_ad);
                OnAdsDone_Func(true, "Interstitial Closed", false);
            });
    }

    void Forget_Func(IAd _ad)
    {
        _ad.Destroy();
        if (rewardedAd == _ad) rewardedAd = null;
        if (interstitialAd == _ad) interstitialAd = null;
    }

    public override void OnAdsProcess_Official_Func(AdType _adType)
    {
        switch (_adType)
        {
            case AdType.Interstitial:
                interstitialAd?.Show(null);
                break;
            case AdType.Rewarded:
                Volatile.Write(ref isRewardAdEarnDone, 0);
                rewardedAd?.Show(rewardEarnedDel);
                break;
        }
    }

    /// <summary>The network's precision as the service's: 1, 2, 3 give 10, 20, 30; anything else Unknown.</summary>
    public static AdRevenuePrecisionType ConvertPrecisionType_Func(AdValuePrecision _precision) => (int)_precision switch
    {
        1 => AdRevenuePrecisionType.Estimated,
        2 => AdRevenuePrecisionType.PublisherProvided,
        3 => AdRevenuePrecisionType.Precise,
        _ => AdRevenuePrecisionType.Unknown,
    };

    /// <summary>Hands the network's answer to the main thread's next frame.</summary>
    public void RunOnMainThread_Func(Action _del) => (mainThread ?? throw new InvalidOperationException("the ads adapter has not started")).Post(_del);
}
