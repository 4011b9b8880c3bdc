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
}
