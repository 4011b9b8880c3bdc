using Platform;
using Velmora.Observer;
using LoadingType = Velmora.Loading.LoadingSystem_Manager.LoadingType;

namespace Velmora.SDK.Ads;

/// <summary>
/// The framework's ads service: it owns the show flow (busy indicator, up to <see cref="MAX_LOAD_RETRY"/> loads
/// per show, the result callback, the result observers and the failure toast); its adapter talks to the ad
/// network. One show at a time: a request while one is in progress is refused at once with false, and the show
/// in progress goes on. Everything here runs on the main thread.
/// </summary>
public class AdsSystem_Manager : Manager_C
{
    public const string LogStr = "Velmora Ads) ";
    public const int MAX_LOAD_RETRY = 3;
    const float SimulatedShowSeconds = 1f;

    public static AdsSystem_Manager? Instance { get; private set; }

    /// <summary>The result callback of the show in progress, kept until the next show replaces it.</summary>
    protected Action<bool>? callbackDel;
    /// <summary>While on, the network's test units serve the ads instead of the configured ones.</summary>
    protected bool isOfficialTestMode = true;
    protected bool isInitialize;
    protected Observer_Action<AdType, bool>? showResultObs;
    /// <summary>The kind of the show in progress; None when idle.</summary>
    protected AdType adType;
    protected int loadRetryCount;

    bool isShowInProgress;
    readonly Action<bool> loadDoneDel;
    readonly Action simulatedShowDoneDel;

    public AdsSystem_Manager()
    {
        loadDoneDel = OnShowLoadDone_Func;
        simulatedShowDoneDel = () => OnAdsDone_Func(true, null, false);
    }

    public bool IsInitialize => isInitialize;

    public override void Init_Func(int _layer)
    {
        if (_layer != 0) return;
        Instance = this;
        if (IsDeviceBuild_Func()) isOfficialTestMode = false;
        Deactivate_Func(true);
    }

    /// <summary>Whether the ads run as on a player's device, with the configured units; the base never does.</summary>
    protected virtual bool IsDeviceBuild_Func() => false;

    public virtual void Activate_Func() { }

    public virtual void Deactivate_Func(bool _isInit) { }

    /// <summary>Loads an ad of each kind ahead of the next show.</summary>
    public virtual void OnAdvertisementLoad_Func() { }

    public virtual bool IsAdReady_Func(AdType _adType) => false;

    /// <summary>Loads an ad of the kind; <paramref name="_onLoadDone"/> hears whether it loaded.</summary>
    public virtual void OnLoadAd_Func(AdType _adType, Action<bool>? _onLoadDone) => _onLoadDone?.Invoke(false);

    /// <summary>Shows the loaded ad of the kind; its end comes back through <see cref="OnAdsDone_Func"/>.</summary>
    public virtual void OnAdsProcess_Official_Func(AdType _adType) { }

    public void OnAds_Func(AdType _adType) => OnAds_Func(null, _adType);

    /// <summary>Shows an ad of the kind; <paramref name="_callbackDel"/> hears whether it counts as watched.</summary>
    public void OnAds_Func(Action<bool>? _callbackDel, AdType _adType)
    {
        if (isShowInProgress)
        {
            Log.Warning(LogStr + "Show refused: a " + adType + " ad is in progress (requested : " + _adType + ")");
            _callbackDel?.Invoke(false);
            return;
        }
        isShowInProgress = true;
        Velmora.Loading.LoadingSystem_Manager.Instance?.OnLoading_Func(LoadingType.Throbber, null);
        callbackDel = _callbackDel;
        adType = _adType;
        if (Application_C.IsEditor && !isOfficialTestMode) Routine_C.Invoke_Func(simulatedShowDoneDel, SimulatedShowSeconds);
        else OnAdsProcess_Func();
    }

    // Run at the request and again after each failed load.
    void OnAdsProcess_Func()
    {
        if (IsAdReady_Func(adType))
        {
            loadRetryCount = 0;
            OnAdsProcess_Official_Func(adType);
            return;
        }
        loadRetryCount++;
        if (loadRetryCount <= MAX_LOAD_RETRY)
        {
            OnLoadAd_Func(adType, loadDoneDel);
            return;
        }
        int tryCount = loadRetryCount;
        loadRetryCount = 0;
        OnAdsDone_Func(false, string.Format("AD load failed. Try Cnt : {0}", tryCount), false);
    }

    void OnShowLoadDone_Func(bool _isLoaded)
    {
        if (!isShowInProgress) return;
        if (!_isLoaded)
        {
            OnAdsProcess_Func();
            return;
        }
        loadRetryCount = 0;
        OnAdsProcess_Official_Func(adType);
    }

    /// <summary>
    /// Ends the show in progress: the result line (and on failure the toast "AdsFail"), the busy indicator
    /// closed, the caller's callback, the observers, and both kinds loaded anew. An end with no show in
    /// progress is logged and changes nothing.
    /// </summary>
    public virtual void OnAdsDone_Func(bool _isSuccess, string? _msg, bool _isTestCall)
    {
        if (!isShowInProgress)
        {
            if (!Velmora_Library.IsNullOrWhiteSpace_Func(_msg)) Log.Info(LogStr + "Result without a show : " + _msg);
            return;
        }
        if (!_isTestCall && !Velmora_Library.IsNullOrWhiteSpace_Func(_msg))
        {
            var line = LogStr + "Watch Result : " + (_isSuccess ? "True" : "False") + " / (Msg) " + _msg;
            if (!_isSuccess) Velmora.UI.UI_Toast_Manager.Instance?.Activate_LibraryToast_Func(Velmora.UI.ToastKey.AdsFail);
            Log.Info(line);
        }
        Velmora.Loading.LoadingSystem_Manager.Instance?.OffLoading_Func(LoadingType.Throbber, null);
        // The show is over before anyone hears of it, so a callback may start the next one.
        var shownType = adType;
        adType = AdType.None;
        isShowInProgress = false;
        callbackDel?.Invoke(_isSuccess);
        showResultObs?.Notify_Func(shownType, _isSuccess);
        // A show started by a callback loads what it needs and reloads when it ends.
        if (!isShowInProgress) OnAdvertisementLoad_Func();
    }

    /// <summary>The paid value of a shown ad, in currency units; the framework records it nowhere.</summary>
    public virtual void OnAdRevenue_Func(double _value, string _currencyCode, AdRevenuePrecisionType _precisionType) { }

    public void Subscribe_OnShowDone_Func(Action<AdType, bool> _del)
    {
        showResultObs ??= new Observer_Action<AdType, bool>();
        showResultObs.Subscribe_Func(_del);
    }

    public void Unsubscribe_OnShowDone_Func(Action<AdType, bool> _del) => showResultObs?.Unsubscribe_Func(_del, false);

    public void OnInitializeDone_Func(bool _isSuccess, string? _msg)
    {
        isInitialize = _isSuccess;
        Log.Info(ResultLine_Func("Init Result : ", _isSuccess, _msg));
    }

    public void OnLoadDone_Func(bool _isSuccess, string? _msg) => Log.Info(ResultLine_Func("Load Result : ", _isSuccess, _msg));

    static string ResultLine_Func(string _head, bool _isSuccess, string? _msg)
    {
        var line = LogStr + _head + (_isSuccess ? "True" : "False");
        if (!Velmora_Library.IsNullOrWhiteSpace_Func(_msg)) line += " / (Msg) " + _msg;
        return line;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (Instance == this) Instance = null;
    }
}
