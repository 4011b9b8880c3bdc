namespace Velmora;

/// <summary>A saved currency record as the currency store reaches it: its type, its quantity and its arithmetic.</summary>
public interface IWealthData<T, V>
{
    T GetWealthType { get; }
    V GetQuantity { get; }
    void AddQuantity_Func(V _quantity);
    void SetQuantity_Func(V _quantity);

    /// <summary>True when the quantity fits in the held one; subtracts it then unless <paramref name="_isJustCheck"/>.</summary>
    bool TryGetSubtract_Func(V _quantity, bool _isJustCheck);
}
