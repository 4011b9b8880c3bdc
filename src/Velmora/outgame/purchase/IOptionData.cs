namespace Velmora.Purchase;

/// <summary>The data of a payment option, told apart by its option type.</summary>
public interface IOptionData
{
    PurchaseOptionType GetOptionType { get; }
}
