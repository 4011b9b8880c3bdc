using System.Diagnostics.CodeAnalysis;
using Platform;
using Velmora;
using Velmora.FrameWork;
using Velmora.Purchase;

/// <summary>
/// The game's buy button over one goods row: the row gives the price, the payment options, the reward and the name.
/// Prices show in the short big-number form; an ad price reads "Lo_EnergyCharge_Free", and an ad payment goes
/// through the game's ads service so a watched ad is measured with the button's placement.
/// </summary>
public class PurchaseBtn_Script : PurchaseBtn_Script<Infinite>
{
    public const string AdsLczKey = "Lo_EnergyCharge_Free";
    const string LogStr = "PurchaseBtn_Script) ";

    public string goodsKeyStr = "";
    public RewardAdType rewardAdType;

    public override string GetAdsLczKey => AdsLczKey;

    /// <summary>The goods row of the button's key; a key the table lacks is logged and leaves the button unpaid.</summary>
    public override IPurchase<Infinite>? GetIPurchase()
    {
        var goods = GetGoodsData_Func();
        if (goods == null) Log.Error(LogStr + "no goods row '" + goodsKeyStr + "'");
        return goods;
    }

    /// <summary>The row of the button's key; none when the table lacks it, so a wrong key never sells another item.</summary>
    public GoodsData? GetGoodsData_Func() =>
        DataBase_Manager.Instance?.GetGoods is { } goods && goods.TryGetData_Func(goodsKeyStr, out var row) ? row : null;

    public RewardData? GetRewardData_Func() => GetGoodsData_Func() is { } goods ? Extension_C.GetRewardData_Func(goods) : null;

    /// <summary>An ad payment is a rewarded ad of the button's placement, measured when watched; other payments are the generic ones.</summary>
    public override void OnPurchase_Func(Action<PurchaseResult>? _callbackDel)
    {
        if (purchaseData.purchaseType != PurchaseType.Ads)
        {
            base.OnPurchase_Func(_callbackDel);
            return;
        }
        if (AdsSystem_Manager.Instance is not { } ads)
        {
            Log.Error(LogStr + "no ads service for the " + rewardAdType + " ad");
            _callbackDel?.Invoke(PurchaseResult.Fail);
            return;
        }
        ads.OnAdsWithLog_Func(rewardAdType, _isSuccess => _callbackDel?.Invoke(_isSuccess ? PurchaseResult.Success : PurchaseResult.Fail), -1);
    }

    public override string GetCostStr_Func(Infinite _cost) => _cost.ToString(-1);

    /// <summary>The reward's quantity with grouped digits; false when the goods name no reward row.</summary>
    public override bool TryGetRewardStr_Func([NotNullWhen(true)] out string? _text)
    {
        var reward = GetRewardData_Func();
        _text = reward == null ? null : Velmora_Library.ToString_Func(reward.quantity);
        return _text != null;
    }

    /// <summary>The goods' name in the current language; false for a row without a name key.</summary>
    public override bool TryGetNameLczStr_Func([NotNullWhen(true)] out string? _text)
    {
        var goods = GetGoodsData_Func();
        if (goods == null || Velmora_Library.IsNullOrWhiteSpace_Func(goods.nameLczKey))
        {
            _text = null;
            return false;
        }
        _text = LocalizeSystem_Manager.Instance?.GetLcz_Func(goods.nameLczKey) ?? goods.nameLczKey;
        return true;
    }
}
