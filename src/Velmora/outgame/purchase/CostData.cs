namespace Velmora.Purchase;

/// <summary>A currency price: the currency and the amount.</summary>
public struct CostData<T>
{
    public WealthType wealthType;
    public T cost;

    public CostData(WealthType _wealthType, T _cost)
    {
        wealthType = _wealthType;
        cost = _cost;
    }
}
