namespace TestSupport;

/// <summary>
/// Measures what a piece of steady-state work allocates on the calling thread. The runtime itself allocates on
/// this thread now and then (tiered compilation, first use of a type), so the work runs in several batches and the
/// least batch counts: code that allocates does so in every batch, the runtime's one-off does not. Work that can
/// run only once from a given state names a set-up that brings the state back before each batch, unmeasured.
/// </summary>
static class Allocations
{
    public static long LeastPerBatch(Action _batch, int _batches = 5, Action? _setUp = null)
    {
        long least = long.MaxValue;
        for (int i = 0; i < _batches; i++)
        {
            _setUp?.Invoke();
            long before = GC.GetAllocatedBytesForCurrentThread();
            _batch();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
