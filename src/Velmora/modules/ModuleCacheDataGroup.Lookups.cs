using System.Diagnostics.CodeAnalysis;
using Velmora.Projectile;
using Velmora.StatusEffect;

namespace Velmora.ModuleSystem;

// The lookups fill scratch lists borrowed by tag: the operation's name, joined with the caller's key when
// lookups nest. A returned list stays valid only until the next lookup with the same tag.
public partial class ModuleCacheDataGroup
{
    static readonly LookupTag projectileDataTag = new(nameof(TryGetProjectileModuleData_Func));
    static readonly LookupTag statusEffectDataTag = new(nameof(TryGetStatusEffectModuleData_Func));
    static readonly LookupTag statusEffectGroupIDsTag = new(nameof(GetAllStatusEffectGroupIDs_Func));

    /// <summary>The group's projectile caches in list order; false with none when the group is absent or holds none.</summary>
    public bool TryGetProjectileModuleData_Func(string _groupID, [NotNullWhen(true)] out List<IProjectileModuleData>? _iDataList,
        string _nonAllocKey = "") =>
        TryGetModuleData<ProjectileModuleCacheData, IProjectileModuleData>(_groupID, projectileDataTag.Get_Func(_nonAllocKey), out _iDataList);

    /// <summary>The group's status-effect caches in list order; false with none when the group is absent or holds none.</summary>
    public bool TryGetStatusEffectModuleData_Func(string _groupID, [NotNullWhen(true)] out List<IStatusEffectModuleData>? _iDataList,
        string _nonAllocKey = "") =>
        TryGetModuleData<StatusEffectModuleCacheData, IStatusEffectModuleData>(_groupID, statusEffectDataTag.Get_Func(_nonAllocKey), out _iDataList);

    /// <summary>The first group ID whose list holds a status-effect cache; false with "" when none does.</summary>
    public bool TryGetFirstStatusEffectGroupID_Func(out string _groupID)
    {
        foreach (var (groupID, list) in cacheDataListDic)
            if (HoldsStatusEffect(list))
            {
                _groupID = groupID;
                return true;
            }
        _groupID = "";
        return false;
    }

    /// <summary>The status-effect caches of the first group that holds any; false with none when no group does.</summary>
    public bool TryGetFirstStatusEffectModuleData_Func([NotNullWhen(true)] out List<IStatusEffectModuleData>? _iDataList,
        string _nonAllocKey = "")
    {
        if (TryGetFirstStatusEffectGroupID_Func(out var groupID)) return TryGetStatusEffectModuleData_Func(groupID, out _iDataList, _nonAllocKey);
        _iDataList = null;
        return false;
    }

    /// <summary>Every group ID whose list holds a status-effect cache, in group order, once each; possibly empty.</summary>
    public List<string> GetAllStatusEffectGroupIDs_Func(string _nonAllocKey = "")
    {
        var tag = statusEffectGroupIDsTag.Get_Func(_nonAllocKey);
        var groupIDList = StaticList<string>.Get_Func(tag, true);
        var seenSet = StaticHashSet<string>.Get_Func(tag, true);
        foreach (var (groupID, list) in cacheDataListDic)
            if (HoldsStatusEffect(list) && seenSet.Add(groupID)) groupIDList.Add(groupID);
        return groupIDList;
    }

    /// <summary>Fills the tag's scratch list with the group's caches of one family, in list order.</summary>
    bool TryGetModuleData<TCache, TData>(string _groupID, string _tag, [NotNullWhen(true)] out List<TData>? _iDataList)
        where TCache : ModuleCacheData, TData
    {
        ArgumentNullException.ThrowIfNull(_groupID);
        _iDataList = null;
        if (!cacheDataListDic.TryGetValue(_groupID, out var list)) return false;
        var found = StaticList<TData>.Get_Func(_tag, true);
        foreach (var cache in list)
            if (cache is TCache familyCache) found.Add(familyCache);
        if (found.Count == 0) return false;
        _iDataList = found;
        return true;
    }

    static bool HoldsStatusEffect(List<ModuleCacheData> _list)
    {
        foreach (var cache in _list)
            if (cache is StatusEffectModuleCacheData) return true;
        return false;
    }
}
