namespace Velmora.Purchase;

/// <summary>An item the buy button sells: its key, its currency price (None when not sold for one) and its other ways to pay.</summary>
public interface IPurchase<T>
{
    string GetKey { get; }
    WealthType GetWealthType { get; }
    T GetCost { get; }
    IPurchaseOption[] GetPurchaseOptionArr { get; }
}
