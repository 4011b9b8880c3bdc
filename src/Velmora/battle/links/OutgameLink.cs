using Velmora.SDK;

/// <summary>
/// The player's records, progression and analytics as the battle sees them, set by whoever brings the outgame
/// services up. Unset, a battle does not start.
/// </summary>
public static class OutgameLink
{
    public static IBattleRecords? Records { get; set; }
    public static IBattleProgression? Progression { get; set; }
    public static IBattleEventLog? EventLog { get; set; }

    /// <summary>Whether all three are set.</summary>
    public static bool IsSet => Records != null && Progression != null && EventLog != null;

    /// <summary>
    /// The first six parameters every stage event carries, named by its row: the stage's order, the attempts, the
    /// saved stronghold level, energy, gold as an event int, and the stronghold's level in this battle.
    /// </summary>
    public static void FillStageEventParams_Func(ParamData[] _paramArr, EventLogData _row, IBattleRecords _records, int _stageOrder, int _battleLv)
    {
        _paramArr[0] = new ParamData(_row.param1, _stageOrder);
        _paramArr[1] = new ParamData(_row.param2, _records.GetStageAttemptCount);
        _paramArr[2] = new ParamData(_row.param3, _records.GetStrongholdLv);
        _paramArr[3] = new ParamData(_row.param4, _records.GetCurrentEnergyQuantity_Func());
        _paramArr[4] = new ParamData(_row.param5, TrackingLog_Manager.ToEventInt_Func(_records.GetGoldQuantity_Func()));
        _paramArr[5] = new ParamData(_row.param6, _battleLv);
    }
}
