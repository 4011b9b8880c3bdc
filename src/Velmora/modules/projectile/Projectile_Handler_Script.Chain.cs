using System.Diagnostics.CodeAnalysis;
using Platform;
using Velmora.FrameWork;
using Velmora.ModuleSystem;

namespace Velmora.Projectile;

// Building a handler chain from module rows. Successors are found by group ID; the two group-ID parameters
// prefer the owner's caches, so a link changed there (by a picked skill option) wins over the row handed in.
public abstract partial class Projectile_Handler_Script
{
    /// <summary>Takes a handler of one class from its pool and sets it up from the row.</summary>
    public delegate Projectile_Handler_Script? HandlerBuilder(IProjectileModuleData _data, ModuleCacheDataGroup? _container,
        IProjectileHandler? _prevIHandler);

    const string CycleErrorStr = "Projectile_Handler_Script) the handler chain leads back to the group already on it: ";

    /// <summary>The framework's handler classes by module key; each class adds its builder here.</summary>
    static readonly Dictionary<string, HandlerBuilder> builderDic = new(StringComparer.Ordinal)
    {
        [global::Projectile_Handler_Common_Script.ModuleKey] = global::Projectile_Handler_Common_Script.AttachFromModuleData_Func,
        [global::Projectile_Handler_Explosion_Script.ModuleKey] = global::Projectile_Handler_Explosion_Script.AttachFromModuleData_Func,
        [Projectile_Handler_SpawnProjectile_Script.ModuleKey] = Projectile_Handler_SpawnProjectile_Script.AttachFromModuleData_Func,
        [Projectile_Handler_StatusEffect_Script.ModuleKey] = Projectile_Handler_StatusEffect_Script.AttachFromModuleData_Func,
    };

    /// <summary>The group IDs on the chain being built, to stop a chain that leads back to itself.</summary>
    static readonly List<string> chainGroupList = new();

    /// <summary>Builds the chain whose first handler serves the row and attaches it to the projectile; a row no factory serves attaches nothing.</summary>
    public static void AttachFromModuleData_Func(Projectile_Script _projectile, IProjectileModuleData _data, ModuleCacheDataGroup? _moduleCacheDataGroup)
    {
        var first = GetHandler_Func(_data, _moduleCacheDataGroup, null);
        if (first == null) return;
        chainGroupList.Clear();
        chainGroupList.Add(_data.GetGroupID);
        var nextGroupID = GetPreferredString(_data, Param_NextHandlerGroupID, _moduleCacheDataGroup);
        if (!Velmora_Library.IsNullOrWhiteSpace_Func(nextGroupID) && BuildSuccessor(nextGroupID, first, _moduleCacheDataGroup) is { } next)
            first.SetNext_Func(next);
        chainGroupList.Clear();

        var whenDeactivateGroupID = GetPreferredString(_data, Param_NextHandlerWhenDeactivateGroupID, _moduleCacheDataGroup);
        if (!Velmora_Library.IsNullOrWhiteSpace_Func(whenDeactivateGroupID)
            && TryGetFirstHandlerRow(whenDeactivateGroupID, _moduleCacheDataGroup, out var row)
            && GetHandler_Func(row, _moduleCacheDataGroup, first) is { } whenDeactivate)
            first.SetNextWhenDeactivate_Func(whenDeactivate);
        _projectile.SetModuleHandler_Func(first, true);
    }

    /// <summary>The handler factory: the framework's classes by module key, any other key through the projectile manager's hook.</summary>
    public static Projectile_Handler_Script? GetHandler_Func(IProjectileModuleData _data, ModuleCacheDataGroup? _moduleCacheDataGroup,
        IProjectileHandler? _prevIHandler)
    {
        if (builderDic.TryGetValue(_data.GetModuleKey ?? "", out var builder)) return builder(_data, _moduleCacheDataGroup, _prevIHandler);
        return ProjectileSystem_Manager.Instance?.GetProjectHandler_Func(_data, _moduleCacheDataGroup, _prevIHandler);
    }

    /// <summary>The chain from the first handler row of the group, each handler linked once its own tail is complete.</summary>
    static Projectile_Handler_Script? BuildSuccessor(string _groupID, IProjectileHandler _prev, ModuleCacheDataGroup? _container)
    {
        if (chainGroupList.Contains(_groupID))
        {
            Log.Error(CycleErrorStr + _groupID);
            return null;
        }
        chainGroupList.Add(_groupID);
        if (!TryGetFirstHandlerRow(_groupID, _container, out var row)) return null;
        var handler = GetHandler_Func(row, _container, _prev);
        if (handler == null) return null;
        var nextGroupID = GetPreferredString(row, Param_NextHandlerGroupID, _container);
        if (!Velmora_Library.IsNullOrWhiteSpace_Func(nextGroupID) && BuildSuccessor(nextGroupID, handler, _container) is { } next)
            handler.SetNext_Func(next);
        return handler;
    }

    /// <summary>
    /// A string parameter of the row, preferring the first of the owner's caches of the row's group and module
    /// key whose value is not blank.
    /// </summary>
    static string GetPreferredString(IProjectileModuleData _row, string _paramKey, ModuleCacheDataGroup? _container)
    {
        if (_container != null && _container.TryGetProjectileModuleData_Func(_row.GetGroupID, out var caches))
            for (int i = 0; i < caches.Count; i++)
            {
                var cache = caches[i];
                if (!string.Equals(cache.GetModuleKey, _row.GetModuleKey, StringComparison.Ordinal)) continue;
                var value = cache.GetString_Func(_paramKey);
                if (!Velmora_Library.IsNullOrWhiteSpace_Func(value)) return value;
            }
        return _row.GetString_Func(_paramKey);
    }

    /// <summary>
    /// The first handler row of a group. With owner caches, from the caches, which learn the group from the table
    /// on first use; without, only the group's first row that resolves is considered.
    /// </summary>
    static bool TryGetFirstHandlerRow(string _groupID, ModuleCacheDataGroup? _container, [NotNullWhen(true)] out IProjectileModuleData? _row)
    {
        _row = null;
        var table = Velmora.FrameWork.DataBase_Manager.Instance?.GetProjectileModule_C;
        if (_container != null)
        {
            if (!_container.TryGetProjectileModuleData_Func(_groupID, out var caches, _groupID))
            {
                if (table == null || !table.TryGetGroupIdToKeyList_Func(_groupID, out var keyList)) return false;
                for (int i = 0; i < keyList.Count; i++)
                    if (table.TryGetData_Func(keyList[i], out var tableRow)) _container.AddProjectileModule_Func(tableRow);
                if (!_container.TryGetProjectileModuleData_Func(_groupID, out caches, _groupID)) return false;
            }
            for (int i = 0; i < caches.Count; i++)
                if (caches[i].GetModuleType == ProjectileModuleType.Handler)
                {
                    _row = caches[i];
                    return true;
                }
            return false;
        }
        if (table == null || !table.TryGetGroupIdToKeyList_Func(_groupID, out var keys)) return false;
        for (int i = 0; i < keys.Count; i++)
        {
            if (!table.TryGetData_Func(keys[i], out var candidate)) continue;
            if (candidate.GetModuleType != ProjectileModuleType.Handler) return false;
            _row = candidate;
            return true;
        }
        return false;
    }
}
