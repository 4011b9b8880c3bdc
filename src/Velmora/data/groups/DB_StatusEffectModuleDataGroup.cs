using System.Diagnostics.CodeAnalysis;
using Velmora.DB.TableImporter;

/// <summary>
/// The status-effect module table: rows by key, and the row keys of each module group in table order, stored
/// in the asset by the importer. Read-only once loaded.
/// </summary>
public sealed class DB_StatusEffectModuleDataGroup : DataGroup_C<StatusEffectModuleData>
{
    /// <summary>The row keys of each group ID, in table order; filled when the asset is built.</summary>
    public Dictionary<string, List<string>> groupIdToKeyListDic = new();

    /// <summary>The stored key list of the group; callers only read it. False with none for an absent group.</summary>
    public bool TryGetGroupIdToKeyList_Func(string? _groupID, [NotNullWhen(true)] out List<string>? _keyList)
    {
        _keyList = null;
        return _groupID != null && groupIdToKeyListDic != null && groupIdToKeyListDic.TryGetValue(_groupID, out _keyList);
    }

    /// <summary>Adds the module row of every key of the group, in key order, to the caches; keys without a row are skipped.</summary>
    public void AddGroupModules_Func(Velmora.ModuleSystem.ModuleCacheDataGroup _caches, string? _groupID)
    {
        if (!TryGetGroupIdToKeyList_Func(_groupID, out var keys)) return;
        foreach (var key in keys)
            if (TryGetData_Func(key, out var module)) _caches.AddStatusEffectModule_Func(module);
    }
}
