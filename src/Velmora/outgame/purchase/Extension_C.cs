namespace Velmora.Purchase;

/// <summary>Helpers over purchase sources.</summary>
public static class Extension_C
{
    /// <summary>The item's currency price; false with an empty price when it is not sold for a currency (or there is no item).</summary>
    public static bool TryGetWealthCostData_Func<T>(IPurchase<T>? _iPurchase, out CostData<T> _costData)
    {
        if (_iPurchase == null || _iPurchase.GetWealthType == WealthType.None)
        {
            _costData = default;
            return false;
        }
        _costData = new CostData<T>(_iPurchase.GetWealthType, _iPurchase.GetCost);
        return true;
    }
}
