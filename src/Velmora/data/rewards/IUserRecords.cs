using Velmora;

/// <summary>
/// What the reward grants and the reward cells need of the player's records: currencies, hero pieces and
/// unlocks, runes and energy. The user system implements it and registers itself with
/// <see cref="GachaSystem_Manager.UserRecords"/> when it starts.
/// </summary>
public interface IUserRecords
{
    /// <summary>Adds the quantity to the player's currency of the type, saving and notifying as asked; true when done.</summary>
    bool TryOnEarn_Func(WealthType _wealthType, Infinite _quantity, bool _isSave, bool _isNotify);

    /// <summary>Adds the quantity to the hero's pieces (making the hero's record when needed).</summary>
    void AddHeroPiece_Func(HeroType _heroType, Infinite _quantity, bool _isSave, bool _isNotify);

    bool IsHeroUnlocked_Func(HeroType _heroType);

    /// <summary>Adds a rune of the rune row and warehouse and answers its new rune ID.</summary>
    long AddRune_Func(string _runeDataKey, WarehouseType _warehouseType, bool _isSave);

    /// <summary>The rune row key and warehouse of the player's rune of the ID; false when the player has none.</summary>
    bool TryGetOwnedRune_Func(long _runeID, out string _runeDataKey, out WarehouseType _warehouseType);

    /// <summary>Adds the count to the current energy, with no upper limit.</summary>
    void OnAddEnergy_Func(int _count, bool _isSave, bool _isNotify);
}
