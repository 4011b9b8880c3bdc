/*
 * Forwards hero progression's requests to the hero section and the currency store, adding no state
 * or checks of its own. The implementations are explicit, so callers reach them only through
 * IHeroProgressRecords; the manager hands itself out under that type at layer 0 of its Init_Func.
 */
using Velmora;

// The records hero progression works on: the hero section and the currency store.
public sealed partial class UserSystem_Manager : IHeroProgressRecords
{
    bool IHeroProgressRecords.IsHeroUnlocked_Func(HeroType _heroType) => hero.IsHeroUnlocked_Func(_heroType);

    int IHeroProgressRecords.GetHeroLv_Func(HeroType _heroType) => hero.GetHeroLv_Func(_heroType);

    /// <summary>
    /// The currency call takes save before notify, the piece call below notify before save; both
    /// are bools, so a swap would still compile.
    /// </summary>
    bool IHeroProgressRecords.TryOnSpend_Func(WealthType _wealthType, Infinite _quantity, bool _isJustCheck, bool _isSave, bool _isNotify) =>
        wealth.TryOnSpend_Func(_wealthType, _quantity, _isJustCheck, _isSave, _isNotify);

    bool IHeroProgressRecords.TrySpendPiece_Func(HeroType _heroType, Infinite _quantity, bool _isJustCheck, bool _isNotify, bool _isSave) =>
        hero.TrySpendPiece_Func(_heroType, _quantity, _isJustCheck, _isNotify, _isSave);

    /// <summary>
    /// HeroType.None skips the immediate first callback, so the subscriber hears later changes
    /// only.
    /// </summary>
    void IHeroProgressRecords.Subscribe_LevelChanged_Func(Action<HeroType, int> _callback) =>
        hero.Subscribe_LevelChanged_Func(_callback, HeroType.None);

    void IHeroProgressRecords.Subscribe_PieceChanged_Func(Action<HeroType, Infinite> _callback) =>
        hero.Subscribe_PieceChanged_Func(_callback, HeroType.None);

    void IHeroProgressRecords.Subscribe_QuantityChanged_Func(Action<WealthType, Infinite> _callback) =>
        wealth.Subscribe_QuantityChanged_Func(_callback);
}
