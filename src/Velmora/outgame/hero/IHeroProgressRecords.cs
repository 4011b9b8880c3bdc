using Velmora;

/// <summary>
/// What hero progression reads, dry-runs and listens to of the player's records: hero levels and pieces and the
/// currency store. The user system serves it; a test may put its own in <see cref="HeroOutgameSystem_Manager.Records"/>.
/// </summary>
public interface IHeroProgressRecords
{
    bool IsHeroUnlocked_Func(HeroType _heroType);

    /// <summary>The hero's level; 0 while locked.</summary>
    int GetHeroLv_Func(HeroType _heroType);

    /// <summary>Whether the currency store could pay the quantity; spends it unless <paramref name="_isJustCheck"/>.</summary>
    bool TryOnSpend_Func(WealthType _wealthType, Infinite _quantity, bool _isJustCheck, bool _isSave, bool _isNotify);

    /// <summary>Whether the hero's pieces suffice; spends them unless <paramref name="_isJustCheck"/>.</summary>
    bool TrySpendPiece_Func(HeroType _heroType, Infinite _quantity, bool _isJustCheck, bool _isNotify, bool _isSave);

    /// <summary>Level changes of every hero, with the new level; nothing is called at subscription.</summary>
    void Subscribe_LevelChanged_Func(Action<HeroType, int> _callback);

    /// <summary>Piece changes of every hero, with the new count; nothing is called at subscription.</summary>
    void Subscribe_PieceChanged_Func(Action<HeroType, Infinite> _callback);

    /// <summary>Currency changes, with the quantity after the change; nothing is called at subscription.</summary>
    void Subscribe_QuantityChanged_Func(Action<WealthType, Infinite> _callback);
}
