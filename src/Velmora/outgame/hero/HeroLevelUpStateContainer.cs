using Velmora;

/// <summary>
/// Whether one unlocked hero's next level can be paid right now with gold and its pieces, computed on the first
/// read after it was marked stale. Nothing is spent: both the gold and the piece dry runs are made on every
/// computation that reaches them, so neither hides the other.
/// </summary>
public sealed class HeroLevelUpStateContainer
{
    public HeroType Type { get; }
    public DirtyValue<bool> CanLevelUp { get; }

    public HeroLevelUpStateContainer(HeroType _heroType)
    {
        Type = _heroType;
        CanLevelUp = new DirtyValue<bool>(CalculateCanLevelUp_Func);
    }

    /// <summary>Marks the state stale; the next read computes it.</summary>
    public void SetDirty() => CanLevelUp.OnDirty_Func(false);

    bool CalculateCanLevelUp_Func()
    {
        var records = HeroOutgameSystem_Manager.Records;
        var table = DataBase_Manager.Instance?.GetHeroLvUp;
        if (records == null || table == null || !records.IsHeroUnlocked_Func(Type)) return false;
        int level = records.GetHeroLv_Func(Type);
        if (level >= table.GetMaxLevel_Func() || !table.heroTabUIData.TryGetCost_Func(level, out var cost)) return false;
        bool isGoldEnough = records.TryOnSpend_Func(WealthType.Gold, cost.gold, true, false, false);
        bool isPieceEnough = records.TrySpendPiece_Func(Type, cost.piece, true, false, false);
        return isGoldEnough && isPieceEnough;
    }
}
