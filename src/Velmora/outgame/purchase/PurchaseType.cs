namespace Velmora.Purchase;

/// <summary>How a buy button pays: not set, with a currency, or by watching an ad.</summary>
public enum PurchaseType
{
    None = 0,
    Wealth = 10,
    Ads = 30,
}
