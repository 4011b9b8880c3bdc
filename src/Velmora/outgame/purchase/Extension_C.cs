namespace Velmora.Purchase;

/// <summary>Reading an item's price.</summary>
public static class Extension_C
{
    /// <summary>The item's currency price; false with an empty price when the item is not sold for a currency.</summary>
    public static bool TryGetWealthCostData_Func<T>(IPurchase<T> _iPurchase, out CostData<T> _costData)
    {
        if (_iPurchase.GetWealthType == WealthType.None)
        {
            _costData = default;
            return false;
        }
        _costData = new CostData<T>(_iPurchase.GetWealthType, _iPurchase.GetCost);
        return true;
    }
}
