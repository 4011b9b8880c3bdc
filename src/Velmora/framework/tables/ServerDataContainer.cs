using System.Diagnostics.CodeAnalysis;

namespace Velmora;

/// <summary>The two-way map between row keys and server IDs of one table.</summary>
public class ServerDataContainer
{
    public Dictionary<string, int> keyToServerIdDic = new();
    public Dictionary<int, string> serverIdToKeyDic = new();

    /// <summary>
    /// Rebuilds both maps from the table's rows in order. A key or server ID that appears twice is a fault of
    /// the table: it is raised, naming the value and the row, and the maps are left as they were.
    /// </summary>
    public void Init_Func(IServerDataGroup _source)
    {
        var keyToId = new Dictionary<string, int>();
        var idToKey = new Dictionary<int, string>();
        for (int i = 0; i < _source.GetDataNum; i++)
        {
            if (!_source.GetServerData_Func(i, out var data)) continue;
            string key = data.GetDataKey;
            int id = data.GetServerID;
            if (!keyToId.TryAdd(key, id))
                throw new InvalidDataException($"the key '{key}' appears a second time at row {i}");
            if (!idToKey.TryAdd(id, key))
                throw new InvalidDataException($"the server ID {id} appears a second time at row {i} (key '{key}')");
        }
        keyToServerIdDic = keyToId;
        serverIdToKeyDic = idToKey;
    }

    public bool TryGetServerID_Func(string _key, out int _serverID) => keyToServerIdDic.TryGetValue(_key, out _serverID);

    public bool TryGetKey_Func(int _serverID, [NotNullWhen(true)] out string? _key) =>
        serverIdToKeyDic.TryGetValue(_serverID, out _key);
}

/// <summary>The key/server-ID map of a table of rows of type T, with rows found by server ID.</summary>
public abstract class ServerDataContainer<T> : ServerDataContainer where T : class
{
    /// <summary>The row of the server ID: its key (empty when the ID is unknown) handed to the keyed lookup.</summary>
    public bool TryGetData_Func(int _serverID, [NotNullWhen(true)] out T? _data)
    {
        TryGetKey_Func(_serverID, out var key);
        return TryGetData_Func(key ?? "", out _data);
    }

    public abstract bool TryGetData_Func(string _key, [NotNullWhen(true)] out T? _data);
}
