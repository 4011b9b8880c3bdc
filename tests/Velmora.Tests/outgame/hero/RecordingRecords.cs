/*
 * Wraps the records the hero manager holds and swaps itself in for them, so tests can compare the
 * manager's calls and their order as text. Each logging method writes its line before forwarding,
 * and results come back unchanged from the real records.
 */
namespace Velmora.Tests.Outgame.HeroProgression;

/// <summary>
/// The player's records as hero progression sees them, passed on to the real ones, with every spend (dry run or
/// not) and subscription written to <see cref="Calls"/>. Put in place of the user system's own until disposed.
/// </summary>
sealed class RecordingRecords : IHeroProgressRecords, IDisposable
{
    readonly IHeroProgressRecords inner;

    public List<string> Calls { get; } = new();

    public RecordingRecords()
    {
        // The real records must already be set, and must be read before the swap, or calls would
        // forward to this object without end.
        inner = HeroOutgameSystem_Manager.Records!;
        HeroOutgameSystem_Manager.Records = this;
    }

    /// <summary>
    /// Passed on without a log line, so unlock checks do not show up in the expected sequences.
    /// </summary>
    public bool IsHeroUnlocked_Func(HeroType _heroType) => inner.IsHeroUnlocked_Func(_heroType);

    public int GetHeroLv_Func(HeroType _heroType)
    {
        Calls.Add($"level {_heroType}");
        return inner.GetHeroLv_Func(_heroType);
    }

    public bool TryOnSpend_Func(WealthType _wealthType, Infinite _quantity, bool _isJustCheck, bool _isSave, bool _isNotify)
    {
        // Logged whatever the outcome, so a failed dry run is recorded too. Tests match this text
        // exactly.
        Calls.Add($"spend {_wealthType} {(float)_quantity} check={_isJustCheck}");
        return inner.TryOnSpend_Func(_wealthType, _quantity, _isJustCheck, _isSave, _isNotify);
    }

    public bool TrySpendPiece_Func(HeroType _heroType, Infinite _quantity, bool _isJustCheck, bool _isNotify, bool _isSave)
    {
        Calls.Add($"pieces {_heroType} {(float)_quantity} check={_isJustCheck}");
        return inner.TrySpendPiece_Func(_heroType, _quantity, _isJustCheck, _isNotify, _isSave);
    }

    public void Subscribe_LevelChanged_Func(Action<HeroType, int> _callback)
    {
        Calls.Add("subscribe levels");
        inner.Subscribe_LevelChanged_Func(_callback);
    }

    public void Subscribe_PieceChanged_Func(Action<HeroType, Infinite> _callback)
    {
        Calls.Add("subscribe pieces");
        inner.Subscribe_PieceChanged_Func(_callback);
    }

    public void Subscribe_QuantityChanged_Func(Action<WealthType, Infinite> _callback)
    {
        Calls.Add("subscribe currencies");
        inner.Subscribe_QuantityChanged_Func(_callback);
    }

    public void Dispose()
    {
        // Restores only while this recorder is still in place, so a later replacement is not
        // overwritten.
        if (HeroOutgameSystem_Manager.Records == this) HeroOutgameSystem_Manager.Records = inner;
    }
}
