using System.Diagnostics.CodeAnalysis;
using Velmora.Projectile;
using Velmora.StatusEffect;

namespace Velmora.ModuleSystem;

/// <summary>
/// An owner's module caches, listed by group ID. A list may hold projectile and status-effect caches side by
/// side; after an add-or-replace one cache object can stand in two lists. Group IDs are only added, or all
/// cleared at once, so they enumerate in the order they were first used. A null group ID is a caller error.
/// </summary>
public partial class ModuleCacheDataGroup
{
    /// <summary>The status-effect parameter that tells apart caches of one module that change different stats.</summary>
    public const string StatKeyParamStr = "ValueModifier_StatKey";

    readonly OrderedDictionary<string, List<ModuleCacheData>> cacheDataListDic = new();

    /// <summary>A deep copy: every projectile and status-effect cache copied, so a cache in two lists becomes two.</summary>
    public ModuleCacheDataGroup Clone_Func()
    {
        var clone = new ModuleCacheDataGroup();
        foreach (var (groupID, list) in cacheDataListDic)
        {
            var copyList = new List<ModuleCacheData>(list.Count);
            foreach (var cache in list)
            {
                if (cache is ProjectileModuleCacheData projectileCache) copyList.Add(new ProjectileModuleCacheData(projectileCache));
                else if (cache is StatusEffectModuleCacheData statusEffectCache) copyList.Add(new StatusEffectModuleCacheData(statusEffectCache));
            }
            clone.cacheDataListDic.Add(groupID, copyList);
        }
        return clone;
    }

    /// <summary>Appends a cache of the data to its group's list, without a duplicate test.</summary>
    public void AddProjectileModule_Func(IProjectileModuleData _data)
    {
        ArgumentNullException.ThrowIfNull(_data);
        GetOrCreateList(_data.GetGroupID).Add(new ProjectileModuleCacheData(_data));
    }

    /// <summary>
    /// Merges the data into its group's cache of the same module type and key. A missing cache is first made
    /// from the group's table row of that module or, without one, from the data itself, which is then merged
    /// into its own copy all the same.
    /// </summary>
    public void MergeProjectileModule_Func(IProjectileModuleData _data, ModuleMergeType _mergeType)
    {
        ArgumentNullException.ThrowIfNull(_data);
        var list = GetOrCreateList(_data.GetGroupID);
        var metadata = new ProjectileModuleMetadata(_data.GetModuleType, _data.GetModuleKey);
        var cache = FindProjectileCacheData(list, metadata) ?? CreateProjectileCacheData(list, _data, metadata);
        cache.MergeFrom_Func(_data, _mergeType);
    }

    /// <summary>
    /// Puts the data's module in the slot it names. The cache holding that slot anywhere in the group leaves
    /// every list; the new cache joins the end of the old holder's group, and its own group when that differs.
    /// When the new module key upgrades the old one, the old cache's values carry over first. Without a slot,
    /// or when no cache holds it, the data is simply added. The carry-over always replaces, whatever
    /// <paramref name="_mergeType"/> says.
    /// </summary>
    public void AddOrReplaceProjectileModule_Func(IProjectileModuleData? _newAdapterData, ModuleMergeType _mergeType)
    {
        if (_newAdapterData == null) return;
        ArgumentNullException.ThrowIfNull(_newAdapterData.GetGroupID, nameof(_newAdapterData));
        var slotID = _newAdapterData.SlotID;
        if (Velmora_Library.IsNullOrWhiteSpace_Func(slotID) || !TryFindSlotHolder(slotID, out var oldKey, out var oldCache))
        {
            AddProjectileModule_Func(_newAdapterData);
            return;
        }

        foreach (var (_, list) in cacheDataListDic) list.Remove(oldCache);
        var newCache = new ProjectileModuleCacheData(_newAdapterData);
        var table = Velmora.FrameWork.DataBase_Manager.Instance?.GetProjectileModule_C;
        if (table != null && table.IsUpgradeRelation_Func(oldCache.GetModuleKey, newCache.GetModuleKey))
            newCache.MergeFrom_Func(oldCache, ModuleMergeType.Replace);

        cacheDataListDic[oldKey].Add(newCache);
        if (!Velmora_Library.IsCompare_Func(_newAdapterData.GetGroupID, oldKey)) GetOrCreateList(_newAdapterData.GetGroupID).Add(newCache);
    }

    /// <summary>Adds a cache of the data unless its group holds the same module for the same stat; blank groups are ignored.</summary>
    public void AddStatusEffectModule_Func(IStatusEffectModuleData? _data)
    {
        if (_data == null || Velmora_Library.IsNullOrWhiteSpace_Func(_data.GetGroupID)) return;
        var list = GetOrCreateList(_data.GetGroupID);
        if (FindStatusEffectCache(list, _data) != null) return;
        list.Add(new StatusEffectModuleCacheData(_data));
    }

    /// <summary>Merges the data into its group's matching cache, or adds a cache of it unmerged when none matches.</summary>
    public void MergeStatusEffectModule_Func(IStatusEffectModuleData? _data, ModuleMergeType _mergeType)
    {
        if (_data == null) return;
        var list = GetOrCreateList(_data.GetGroupID);
        var cache = FindStatusEffectCache(list, _data);
        if (cache != null) cache.MergeFrom_Func(_data, _mergeType);
        else list.Add(new StatusEffectModuleCacheData(_data));
    }

    /// <summary>Empties every list, then forgets every group ID.</summary>
    public void Clear_Func()
    {
        foreach (var (_, list) in cacheDataListDic) list.Clear();
        cacheDataListDic.Clear();
    }

    List<ModuleCacheData> GetOrCreateList(string _groupID)
    {
        ArgumentNullException.ThrowIfNull(_groupID);
        if (!cacheDataListDic.TryGetValue(_groupID, out var list)) cacheDataListDic.Add(_groupID, list = new List<ModuleCacheData>());
        return list;
    }

    static ProjectileModuleCacheData? FindProjectileCacheData(List<ModuleCacheData> _list, ProjectileModuleMetadata _metadata)
    {
        foreach (var cache in _list)
            if (cache is ProjectileModuleCacheData projectileCache && _metadata.IsSameModule(projectileCache.GetMetadata()))
                return projectileCache;
        return null;
    }

    static ProjectileModuleCacheData CreateProjectileCacheData(List<ModuleCacheData> _list, IProjectileModuleData _data,
        ProjectileModuleMetadata _metadata)
    {
        if (!TryCreateProjectileCacheFromOriginal(_data.GetGroupID, _metadata, out var cache)) cache = new ProjectileModuleCacheData(_data);
        _list.Add(cache);
        return cache;
    }

    /// <summary>A copy of the first row of the group's table key list that is this module; false without one.</summary>
    static bool TryCreateProjectileCacheFromOriginal(string _groupID, ProjectileModuleMetadata _metadata,
        [NotNullWhen(true)] out ProjectileModuleCacheData? _cache)
    {
        _cache = null;
        var table = Velmora.FrameWork.DataBase_Manager.Instance?.GetProjectileModule_C;
        if (table == null || !table.TryGetGroupIdToKeyList_Func(_groupID, out var keyList)) return false;
        foreach (var key in keyList)
        {
            if (!table.TryGetData_Func(key, out var row)) continue;
            if (row.GetModuleType != _metadata.moduleType || !Velmora_Library.IsCompare_Func(row.GetModuleKey, _metadata.moduleKey)) continue;
            _cache = new ProjectileModuleCacheData(row);
            return true;
        }
        return false;
    }

    bool TryFindSlotHolder(string _slotID, [NotNullWhen(true)] out string? _groupID, [NotNullWhen(true)] out ProjectileModuleCacheData? _cache)
    {
        foreach (var (groupID, list) in cacheDataListDic)
            foreach (var cache in list)
                if (cache is ProjectileModuleCacheData projectileCache && Velmora_Library.IsCompare_Func(projectileCache.SlotID, _slotID))
                {
                    (_groupID, _cache) = (groupID, projectileCache);
                    return true;
                }
        (_groupID, _cache) = (null, null);
        return false;
    }

    /// <summary>
    /// The list's first status-effect cache of the data's module (type and function key) that, when the data
    /// names a stat, modifies that same stat.
    /// </summary>
    static StatusEffectModuleCacheData? FindStatusEffectCache(List<ModuleCacheData> _list, IStatusEffectModuleData _data)
    {
        var metadata = new StatusEffectModuleMetadata(_data.GetStatusEffectType, _data.FunctionKey);
        var statKey = _data.GetString_Func(StatKeyParamStr);
        bool anyStat = Velmora_Library.IsNullOrWhiteSpace_Func(statKey);
        foreach (var cache in _list)
            if (cache is StatusEffectModuleCacheData statusEffectCache && metadata.IsSameModule(statusEffectCache.GetMetadata())
                && (anyStat || Velmora_Library.IsCompare_Func(statusEffectCache.GetString_Func(StatKeyParamStr), statKey)))
                return statusEffectCache;
        return null;
    }
}
