/*
 * Keeps one currency's quantity and does the arithmetic that the currency store calls through the
 * interface. Notifying and saving are left to the store.
 */
using Newtonsoft.Json;
using Velmora;

/// <summary>One currency of the player; the currency store's record.</summary>
public sealed class UserWealthData : IWealthData<WealthType, Infinite>
{
    [JsonProperty(Order = 0)] public WealthType wealthType;
    [JsonProperty(Order = 1)] public Infinite quantity;

    [JsonConstructor]
    public UserWealthData(WealthType wealthType, Infinite quantity)
    {
        this.wealthType = wealthType;
        this.quantity = quantity;
    }

    WealthType IWealthData<WealthType, Infinite>.GetWealthType => wealthType;

    Infinite IWealthData<WealthType, Infinite>.GetQuantity => quantity;

    public void AddQuantity_Func(Infinite _quantity) => quantity += _quantity;

    public void SetQuantity_Func(Infinite _quantity) => quantity = _quantity;

    public bool TryGetSubtract_Func(Infinite _quantity, bool _isJustCheck)
    {
        // An equal amount passes: 5 from 5 leaves 0, while 6 from 5 answers false and changes
        // nothing.
        if (_quantity > quantity) return false;
        if (!_isJustCheck) quantity -= _quantity;
        return true;
    }
}
