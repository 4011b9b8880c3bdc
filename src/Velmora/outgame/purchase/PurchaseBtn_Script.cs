using System.Diagnostics.CodeAnalysis;
using Velmora;
using Velmora.Purchase;

/// <summary>
/// The game's buy button over one goods row, which gives its price, its ways to pay, its reward and its name.
/// Prices show in the short big-number form and an ad price as "Lo_EnergyCharge_Free"; an ad payment goes
/// through the game's ads service with the button's placement, so a watched ad is measured.
/// </summary>
public class PurchaseBtn_Script : PurchaseBtn_Script<Infinite>
{
    const string LogStr = "PurchaseBtn_Script) ";
    const string AdsLczKey = "Lo_EnergyCharge_Free";

    /// <summary>The key of the goods row sold.</summary>
    public string goodsKeyStr = "";
    /// <summary>The placement reported for an ad payment.</summary>
    public RewardAdType rewardAdType;

    public override IPurchase<Infinite>? GetIPurchase => GetGoodsData_Func();

    public override string GetAdsLczKey => AdsLczKey;

    /// <summary>The goods row of the key; a key the table lacks is a set-up fault, told by an error line.</summary>
    public GoodsData? GetGoodsData_Func()
    {
        if (DataBase_Manager.Instance?.GetGoods is { } goods && goods.TryGetData_Func(goodsKeyStr, out var row)) return row;
        Platform.Log.Error(LogStr + $"the goods table has no row '{goodsKeyStr}'");
        return null;
    }

    public RewardData? GetRewardData_Func() => GetGoodsData_Func() is { } goods ? Extension_C.GetRewardData_Func(goods) : null;

    /// <summary>Currency prices pay as the generic button does; an ad goes through the game's ads service for stage −1.</summary>
    public override void OnPurchase_Func(Action<PurchaseResult>? _callbackDel)
    {
        if (purchaseData.purchaseType != PurchaseType.Ads)
        {
            base.OnPurchase_Func(_callbackDel);
            return;
        }
        if (AdsSystem_Manager.Instance is not { } ads)
        {
            Platform.Log.Error(LogStr + "no ads service; the ad payment fails");
            _callbackDel?.Invoke(PurchaseResult.Fail);
            return;
        }
        ads.OnAdsWithLog_Func(rewardAdType, _isSuccess => _callbackDel?.Invoke(ToResult_Func(_isSuccess)), -1);
    }

    public override string GetCostStr_Func(Infinite _cost) => _cost.ToString(-1);

    /// <summary>The reward row's quantity with thousands separators.</summary>
    public override bool TryGetRewardStr_Func([NotNullWhen(true)] out string? _text)
    {
        _text = GetRewardData_Func() is { } reward ? Velmora_Library.ToString_Func(reward.quantity) : null;
        return _text != null;
    }

    /// <summary>The goods name in the player's language; a blank name key leaves the label as it is.</summary>
    public override bool TryGetNameLczStr_Func([NotNullWhen(true)] out string? _text)
    {
        var key = GetGoodsData_Func()?.nameLczKey;
        if (Velmora_Library.IsNullOrWhiteSpace_Func(key))
        {
            _text = null;
            return false;
        }
        _text = Velmora.FrameWork.LocalizeSystem_Manager.Instance?.GetLcz_Func(key!) ?? key!;
        return true;
    }
}
