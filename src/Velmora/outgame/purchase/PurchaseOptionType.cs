namespace Velmora.Purchase;

/// <summary>A way to pay for an item other than its currency price.</summary>
public enum PurchaseOptionType
{
    None = 0,
    Ads = 20,
}
