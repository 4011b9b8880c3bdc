namespace Platform;

/// <summary>The attribution SDKs of tests and of hosts that keep no attribution log: entries stay in memory.</summary>
public sealed class MemoryAttributionLog : AttributionLog
{
    readonly List<AttributionEntry> entries = new();

    public MemoryAttributionLog(IAnalyticsLog consent, MainThreadQueue mainThread) : base(consent, mainThread) { }

    /// <summary>The entries kept and not deleted since.</summary>
    public IReadOnlyList<AttributionEntry> Entries => entries;

    protected override void Keep(AttributionEntry entry) => entries.Add(entry);

    protected override void DeleteEntries() => entries.Clear();
}
