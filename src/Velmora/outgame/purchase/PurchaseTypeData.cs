using Velmora.SDK.Ads;

namespace Velmora.Purchase;

/// <summary>How a button's item is paid: the payment type with its currency price or its kind of ad.</summary>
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
