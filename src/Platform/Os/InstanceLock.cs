namespace Platform;

/// <summary>
/// Keeps a second copy of the game off the same data folder: an exclusive lock on <c>instance.lock</c> held
/// for the life of the process. On Linux the lock is an advisory flock, released by the kernel when the
/// process ends, so a crash never leaves a stale lock behind.
/// </summary>
public sealed class InstanceLock : IDisposable
{
    public const string FileName = "instance.lock";

    // errno EWOULDBLOCK on Linux: .NET reports a lock held elsewhere as an IOException carrying it.
    const int LockHeldElsewhere = 11;

    readonly FileStream stream;

    public string FilePath { get; }

    InstanceLock(string filePath, FileStream stream)
    {
        FilePath = filePath;
        this.stream = stream;
    }

    /// <param name="message">When refused, the text to show the player.</param>
    public static bool TryAcquire(string dataFolder, out InstanceLock? instanceLock, out string message)
    {
        var path = Path.Combine(dataFolder, FileName);
        try
        {
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            instanceLock = new InstanceLock(path, stream);
            message = "";
            return true;
        }
        catch (IOException e) when (e.GetType() == typeof(IOException) && e.HResult == LockHeldElsewhere)
        {
            message = $"Another {AppInfo.Default.ProductName} is already running with data folder {dataFolder}.";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            message = $"Cannot lock the data folder {dataFolder}: {e.Message}";
        }
        instanceLock = null;
        return false;
    }

    public void Dispose() => stream.Dispose();
}
