using Newtonsoft.Json;
using Velmora.DB.TableImporter;

/// <summary>
/// The key text of one row of one table, as assets and settings store it. The row is resolved through the
/// table registry on every read, so a key works before start-up (the group is loaded on demand) and keeps no
/// row of its own. A blank key, or one that names no row, resolves to none; lookups are exact.
/// </summary>
public abstract class TableKey<T> : TableDataKeyDropdown where T : Data_C
{
    public string? key;

    protected TableKey(string? _keyStr) => key = _keyStr;

    [JsonIgnore] public string? GetKey => key;

    [JsonIgnore] public T? GetData => GetGroup is { } group && group.TryGetData_Func(key, out var data) ? data : null;

    /// <summary>The key's table in the registry.</summary>
    [JsonIgnore] protected abstract DataGroup_C<T>? GetGroup { get; }

    public static implicit operator string?(TableKey<T>? _key) => _key?.key;

    public override string? ToString() => key;
}
