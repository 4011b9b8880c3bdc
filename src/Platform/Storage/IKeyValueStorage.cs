namespace Platform;

/// <summary>
/// The device's store of named strings (settings, progress, flags). Keys and values are arbitrary strings,
/// compared ordinally; an empty value is a value, not an absence.
/// </summary>
public interface IKeyValueStorage : IDisposable
{
    bool Has(string key);

    /// <summary>The stored value, or null when the key is absent.</summary>
    string? Get(string key);

    void Set(string key, string value);

    /// <summary>Removes the key; false when it was absent.</summary>
    bool Delete(string key);

    /// <summary>Pushes written values into the main store file; values are already durable before this.</summary>
    void Flush();
}
