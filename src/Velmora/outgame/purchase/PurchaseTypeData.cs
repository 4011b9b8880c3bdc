using Velmora.SDK.Ads;

namespace Velmora.Purchase;

/// <summary>How a buy button pays: the way, the currency price for Wealth, the kind of ad for Ads.</summary>
public struct PurchaseTypeData<T>
{
    public PurchaseType purchaseType;
    public CostData<T> costData;
    public AdType adType;

    public PurchaseTypeData(PurchaseType _purchaseType, CostData<T> _costData, AdType _adType)
    {
        purchaseType = _purchaseType;
        costData = _costData;
        adType = _adType;
    }
}
