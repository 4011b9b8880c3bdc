namespace Velmora.Purchase;

/// <summary>The outcome of a buy button's payment.</summary>
public enum PurchaseResult
{
    Success = 3,
    Fail = 8160,
}
