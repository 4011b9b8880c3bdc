namespace TestSupport;

/// <summary>
/// Measures what a piece of steady-state work allocates on the calling thread. The runtime itself allocates on
/// this thread now and then (tiered compilation, first use of a type), so the work runs in several batches and the
/// least batch counts: code that allocates does so in every batch, the runtime's one-off does not.
/// </summary>
static class Allocations
{
    public static long LeastPerBatch(Action _batch, int _batches = 5)
    {
        long least = long.MaxValue;
        for (int i = 0; i < _batches; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            _batch();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
