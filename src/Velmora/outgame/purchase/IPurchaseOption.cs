namespace Velmora.Purchase;

/// <summary>One way to pay for an item other than its currency price, with the data it needs.</summary>
public interface IPurchaseOption
{
    PurchaseOptionType GetOptionType { get; }
    IOptionData? GetOptionData { get; }
}
