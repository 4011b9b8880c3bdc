/*
 * Serves the store from one dictionary; every keyed call goes through Check first, so a null key
 * or use after Dispose throws before the dictionary is touched.
 */
namespace Platform;

/// <summary>Keeps values in memory only; for tests and hosts without a device store.</summary>
public sealed class MemoryStorage : IKeyValueStorage
{
    readonly Dictionary<string, string> values = new(StringComparer.Ordinal);
    bool disposed;

    public bool Has(string key)
    {
        Check(key);
        return values.ContainsKey(key);
    }

    public string? Get(string key)
    {
        Check(key);
        return values.TryGetValue(key, out var value) ? value : null;
    }

    public void Set(string key, string value)
    {
        Check(key);
        // Get returns null for an absent key, so a stored null would look like absence; "" is
        // accepted.
        ArgumentNullException.ThrowIfNull(value);
        values[key] = value;
    }

    public bool Delete(string key)
    {
        Check(key);
        return values.Remove(key);
    }

    /// <summary>
    /// With no file behind the dictionary, only the disposed check is left to do.
    /// </summary>
    public void Flush() => ObjectDisposedException.ThrowIf(disposed, this);

    public void Dispose() => disposed = true;

    void Check(string key)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        ArgumentNullException.ThrowIfNull(key);
    }
}
