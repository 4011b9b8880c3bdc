using Newtonsoft.Json;
using Velmora;
using Velmora.Purchase;

/// <summary>A way to pay for goods other than their price, named by its option type's member name.</summary>
public sealed class GoodsOptionData : IPurchaseOption
{
    public string goodsOptionTypeStr = "";
    public string dataKey = "";

    /// <summary>The option type of the name; blank is None, a name of no member is an error.</summary>
    [JsonIgnore] public PurchaseOptionType GetOptionType => Velmora_Library.ToEnum<PurchaseOptionType>(goodsOptionTypeStr);

    /// <summary>For an ad option the ads row of the key (the ads table's first row when the key names none); otherwise none.</summary>
    [JsonIgnore]
    public IOptionData? GetOptionData =>
        GetOptionType == PurchaseOptionType.Ads ? DataBase_Manager.Instance?.GetAds?.GetData_Func(dataKey) : null;
}
