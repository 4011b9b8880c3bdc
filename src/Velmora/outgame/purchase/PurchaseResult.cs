namespace Velmora.Purchase;

/// <summary>The outcome a buy button reports.</summary>
public enum PurchaseResult
{
    Success = 3,
    Fail = 8160,
}
