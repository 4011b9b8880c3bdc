using System.Collections.Concurrent;

namespace Platform;

/// <summary>Work handed over from other threads (SDK callbacks and the like), run at a fixed point of the frame.</summary>
public sealed class MainThreadQueue
{
    readonly ConcurrentQueue<Action> queue = new();

    public void Post(Action work) => queue.Enqueue(work ?? throw new ArgumentNullException(nameof(work)));

    /// <summary>Runs what was posted before this call began; work posted meanwhile waits for the next frame.</summary>
    internal void Drain()
    {
        for (int n = queue.Count; n > 0 && queue.TryDequeue(out var work); n--)
        {
            try { work(); }
            catch (Exception e) { Log.Error($"main-thread work failed: {e}"); }
        }
    }
}
