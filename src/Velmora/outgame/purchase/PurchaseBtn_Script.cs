using System.Diagnostics.CodeAnalysis;
using Platform;
using Velmora.FrameWork;
using Velmora.SDK.Ads;

namespace Velmora.Purchase;

/// <summary>
/// The framework's buy button for prices of type <typeparamref name="T"/>: it reads one item, chooses how it is paid
/// (a currency price wins over an ad option), shows the cost, the reward and the name in the text fields it has,
/// and pays when pressed, reporting the outcome. It grants nothing itself and keeps no pending state, so a second
/// press while an ad shows asks the ads service again, which refuses it.
/// </summary>
public abstract class PurchaseBtn_Script<T> : Component
{
    public const string DefaultAdsLczKey = "!광고";
    public const string UnknownCostStr = "!알 수 없음";
    const string LogStr = "PurchaseBtn_Script) ";

    public PurchaseTypeData<T> purchaseData;
    public UIText? rewardText, costText, nameText;

    public PurchaseTypeData<T> GetPurchaseData => purchaseData;
    public CostData<T> GetCostData => purchaseData.costData;
    public AdType GetAdType => purchaseData.adType;

    /// <summary>The item the button sells; none leaves the button unpaid.</summary>
    public abstract IPurchase<T>? GetIPurchase();

    /// <summary>The text key of an ad price.</summary>
    public virtual string GetAdsLczKey => DefaultAdsLczKey;

    public virtual void Init_Func() => Init_Func(GetIPurchase());

    /// <summary>
    /// Chooses the payment: the item's currency price, else its first ad option whose data is ad data; with
    /// neither (or no item) the purchase data stays as it was.
    /// </summary>
    public void Init_Func(IPurchase<T>? _iPurchase)
    {
        if (_iPurchase == null) return;
        if (Extension_C.TryGetWealthCostData_Func(_iPurchase, out var costData))
        {
            purchaseData = new PurchaseTypeData<T>(PurchaseType.Wealth, costData, AdType.None);
            return;
        }
        var optionArr = _iPurchase.GetPurchaseOptionArr;
        if (optionArr == null) return;
        foreach (var option in optionArr)
        {
            if (option?.GetOptionType != PurchaseOptionType.Ads || option.GetOptionData is not IAdsOptionData adsData) continue;
            purchaseData = new PurchaseTypeData<T>(PurchaseType.Ads, default, adsData.GetAdType);
            return;
        }
    }

    /// <summary>Fills the text fields the button has; the reward and name only when there are such texts.</summary>
    public virtual void Activate_Func()
    {
        if (costText != null) costText.Text = GetCostStr_Func();
        if (rewardText != null && TryGetRewardStr_Func(out var reward)) rewardText.Text = reward;
        if (nameText != null && TryGetNameLczStr_Func(out var name)) nameText.Text = name;
    }

    /// <summary>Pays; the callback, when given, hears true exactly for a success.</summary>
    public void OnPurchase_Func(Action<bool>? _callbackDel) =>
        OnPurchase_Func(_callbackDel == null ? null : _result => _callbackDel(_result == PurchaseResult.Success));

    /// <summary>Pays by the chosen type; an unpaid button fails at once. The callback may be null.</summary>
    public virtual void OnPurchase_Func(Action<PurchaseResult>? _callbackDel)
    {
        switch (purchaseData.purchaseType)
        {
            case PurchaseType.Wealth:
                OnPurchase_Wealth_Func(_callbackDel);
                break;
            case PurchaseType.Ads:
                OnPurchase_Ads_Func(_callbackDel);
                break;
            default:
                _callbackDel?.Invoke(PurchaseResult.Fail);
                break;
        }
    }

    /// <summary>Spends the price from the player's currencies, saved and announced; a shortfall spends nothing.</summary>
    public void OnPurchase_Wealth_Func(Action<PurchaseResult>? _callbackDel)
    {
        bool isPaid = false;
        if (UserSystem_Manager.Instance?.GetWealth is Wealth_C<WealthType, T> wealth)
            isPaid = wealth.TryOnSpend_Func(purchaseData.costData.wealthType, purchaseData.costData.cost, false, true, true);
        else
            Log.Error(LogStr + "no currency store of " + typeof(T).Name + " amounts to pay " + purchaseData.costData.wealthType + " from");
        _callbackDel?.Invoke(isPaid ? PurchaseResult.Success : PurchaseResult.Fail);
    }

    /// <summary>Shows an ad of the chosen kind; a watched ad is a success. Without an ads service it fails at once.</summary>
    public void OnPurchase_Ads_Func(Action<PurchaseResult>? _callbackDel)
    {
        if (AdsSystem_Manager.Instance is not { } ads)
        {
            Log.Error(LogStr + "no ads service to show a " + purchaseData.adType + " ad");
            _callbackDel?.Invoke(PurchaseResult.Fail);
            return;
        }
        ads.OnAds_Func(_isSuccess => _callbackDel?.Invoke(_isSuccess ? PurchaseResult.Success : PurchaseResult.Fail), purchaseData.adType);
    }

    /// <summary>The cost text: the price, the ad label, or a mark for an unpaid button.</summary>
    public string GetCostStr_Func() => purchaseData.purchaseType switch
    {
        PurchaseType.Wealth => GetCostStr_Func(purchaseData.costData.cost),
        PurchaseType.Ads => LocalizeSystem_Manager.Instance?.GetLcz_Func(GetAdsLczKey) ?? GetAdsLczKey,
        _ => UnknownCostStr,
    };

    /// <summary>A currency amount as the button shows it.</summary>
    public abstract string GetCostStr_Func(T _cost);

    public virtual bool TryGetRewardStr_Func([NotNullWhen(true)] out string? _text)
    {
        _text = null;
        return false;
    }

    public virtual bool TryGetNameLczStr_Func([NotNullWhen(true)] out string? _text)
    {
        _text = null;
        return false;
    }
}
