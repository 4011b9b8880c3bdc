using Velmora;
using Newtonsoft.Json;
using Velmora.DB.TableImporter;
using Velmora.Purchase;

/// <summary>Goods of the shop: a name, a currency price, a reward and other ways to pay.</summary>
public sealed class GoodsData : Data_C, IPurchase<Infinite>
{
    public string Key = "";
    public string nameLczKey = "";
    public WealthType costWealthType;
    public int cost;
    /// <summary>The reward row the goods grant.</summary>
    public string rewardKey = "";
    public GoodsOptionData[] goodsOptionDataArr = [];

    [JsonIgnore] public string GetKey => Key;
    [JsonIgnore] public WealthType GetWealthType => costWealthType;
    [JsonIgnore] public Infinite GetCost => new(cost);
    [JsonIgnore] public IPurchaseOption[] GetPurchaseOptionArr => goodsOptionDataArr;
}
