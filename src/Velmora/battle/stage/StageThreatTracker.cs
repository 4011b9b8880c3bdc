/// <summary>
/// The threat of a stage: the monsters it will have had to face and those that died. The resolved ratio drives
/// the threat gauge and the final charge; elites die without having been counted, so it can pass 1.
/// </summary>
public sealed class StageThreatTracker
{
    public int TotalThreat { get; set; }
    public int ResolvedThreat { get; set; }
    public int PendingThreat => Math.Max(0, TotalThreat - ResolvedThreat);

    public void Reset_Func() => TotalThreat = ResolvedThreat = 0;

    public void SetInitialThreat_Func(int _expectedSpawnCount)
    {
        TotalThreat = _expectedSpawnCount;
        ResolvedThreat = 0;
    }

    public void AddThreat_Func(int _count)
    {
        if (_count > 0) TotalThreat += _count;
    }

    public void ResolveThreat_Func(int _count)
    {
        if (_count > 0) ResolvedThreat += _count;
    }

    /// <summary>Resolved over total; 0 without a total.</summary>
    public float GetResolvedRatio_Func() => TotalThreat <= 0 ? 0f : (float)ResolvedThreat / TotalThreat;
}
