using System.Diagnostics.CodeAnalysis;
using Platform;
using Velmora.SDK.Ads;

namespace Velmora.Purchase;

/// <summary>
/// The buy button, over prices of type <typeparamref name="T"/>. At start-up it reads its item and chooses how it
/// is paid: the item's currency price when it has one, else its first ad option. It shows the cost, the reward
/// and the name in whichever of its three texts are present, and when pressed pays and reports the outcome. It
/// grants nothing itself: the caller grants the item on success.
/// </summary>
public abstract class PurchaseBtn_Script<T> : Component
{
    const string LogStr = "PurchaseBtn_Script) ";
    public const string DefaultAdsLczKey = "!광고";
    public const string UnknownCostStr = "!알 수 없음";

    public PurchaseTypeData<T> purchaseData;
    public UIText? rewardText;
    public UIText? costText;
    public UIText? nameText;

    /// <summary>The item sold; none when the button has no source.</summary>
    public abstract IPurchase<T>? GetIPurchase { get; }

    /// <summary>The text key of an ad price.</summary>
    public virtual string GetAdsLczKey => DefaultAdsLczKey;

    public PurchaseTypeData<T> GetPurchaseData => purchaseData;
    public CostData<T> GetCostData => purchaseData.costData;
    public AdType GetAdType => purchaseData.adType;

    public virtual void Init_Func() => Init_Func(GetIPurchase);

    /// <summary>A currency price wins; else the first ad option with ad data; else the payment stays as it was.</summary>
    public void Init_Func(IPurchase<T>? _iPurchase)
    {
        if (Extension_C.TryGetWealthCostData_Func(_iPurchase, out var costData))
        {
            purchaseData = new PurchaseTypeData<T>(PurchaseType.Wealth, costData, AdType.None);
            return;
        }
        if (_iPurchase?.GetPurchaseOptionArr is not { } options) return;
        foreach (var option in options)
        {
            if (option.GetOptionType != PurchaseOptionType.Ads || option.GetOptionData is not IAdsOptionData ads) continue;
            purchaseData = new PurchaseTypeData<T>(PurchaseType.Ads, default, ads.GetAdType);
            return;
        }
    }

    /// <summary>The cost text always; the reward and name texts when the button has them to give.</summary>
    public virtual void Activate_Func()
    {
        if (costText != null) costText.Text = GetCostStr_Func();
        if (rewardText != null && TryGetRewardStr_Func(out var reward)) rewardText.Text = reward;
        if (nameText != null && TryGetNameLczStr_Func(out var name)) nameText.Text = name;
    }

    /// <summary>Pays; the callback, when given, hears true exactly for Success.</summary>
    public void OnPurchase_Func(Action<bool>? _callbackDel) =>
        OnPurchase_Func(_callbackDel == null ? null : _result => _callbackDel(_result == PurchaseResult.Success));

    /// <summary>Pays as chosen at start-up; a button without a way to pay reports Fail at once.</summary>
    public virtual void OnPurchase_Func(Action<PurchaseResult>? _callbackDel)
    {
        switch (purchaseData.purchaseType)
        {
            case PurchaseType.Wealth: OnPurchase_Wealth_Func(_callbackDel); break;
            case PurchaseType.Ads: OnPurchase_Ads_Func(_callbackDel); break;
            default: _callbackDel?.Invoke(PurchaseResult.Fail); break;
        }
    }

    /// <summary>Spends the price for real: Success, or Fail with nothing spent when it is not held.</summary>
    public void OnPurchase_Wealth_Func(Action<PurchaseResult>? _callbackDel)
    {
        bool isSpent = false;
        if (FrameWork.UserSystem_Manager.Instance?.GetWealth is Wealth_C<WealthType, T> wealth)
            isSpent = wealth.TryOnSpend_Func(purchaseData.costData.wealthType, purchaseData.costData.cost, false, true, true);
        else Log.Error(LogStr + $"no currency store of {typeof(T).Name} amounts; nothing is spent");
        _callbackDel?.Invoke(isSpent ? PurchaseResult.Success : PurchaseResult.Fail);
    }

    /// <summary>Shows an ad of the chosen kind: Success when it was watched, Fail otherwise.</summary>
    public void OnPurchase_Ads_Func(Action<PurchaseResult>? _callbackDel)
    {
        if (AdsSystem_Manager.Instance is not { } ads)
        {
            Log.Error(LogStr + "no ads service; the ad payment fails");
            _callbackDel?.Invoke(PurchaseResult.Fail);
            return;
        }
        ads.OnAds_Func(_isSuccess => _callbackDel?.Invoke(ToResult_Func(_isSuccess)), purchaseData.adType);
    }

    public static PurchaseResult ToResult_Func(bool _isSuccess) => _isSuccess ? PurchaseResult.Success : PurchaseResult.Fail;

    /// <summary>The price for Wealth, the ad price's text for Ads, "!알 수 없음" otherwise.</summary>
    public string GetCostStr_Func() => purchaseData.purchaseType switch
    {
        PurchaseType.Wealth => GetCostStr_Func(purchaseData.costData.cost),
        PurchaseType.Ads => FrameWork.LocalizeSystem_Manager.Instance?.GetLcz_Func(GetAdsLczKey) ?? GetAdsLczKey,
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
