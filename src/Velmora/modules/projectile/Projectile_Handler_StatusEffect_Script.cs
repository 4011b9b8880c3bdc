using Platform;
using Velmora.ModuleSystem;
using Velmora.StatusEffect;

namespace Velmora.Projectile;

/// <summary>
/// Applies a status effect to every target its projectile hits, after the rest of the chain has handled the
/// hit. An effect with a module group is assembled from the owner's caches, which learn the group's rows when
/// the handler is built. Every return to the pool forgets the effect, so no later user inherits it.
/// </summary>
public class Projectile_Handler_StatusEffect_Script : Projectile_Handler_Script
{
    public new const string ModuleKey = "StatusEffectHadler";
    public const string Param_StatusEffectType = "StatusEffectHadler_StatusEffectType";
    public const string Param_StatusEffectDataKey = "StatusEffectHadler_StatusEffectDataKey";
    public const string Param_StackAmount = "StatusEffectHadler_StackAmount";
    const string MissingRowErrorStr = "Projectile_Handler_StatusEffect_Script) no status-effect row of the key, the handler applies nothing: ";

    public StatusEffectType statusEffectType;
    public ModuleCacheDataGroup? moduleCacheDataGroup;
    public string? statusEffectModuleGroupID;
    public StatusEffectOverlapType overlapType;
    public int stackAmount = 1;
    public bool isDynamicallyAttachedHandler;

    public static string GetStaticPoolingKey => nameof(Projectile_Handler_StatusEffect_Script);
    public override string GetPoolingKey => GetStaticPoolingKey;

    public static Projectile_Handler_Script? AttachFromModuleData_Func(IProjectileModuleData _data, ModuleCacheDataGroup? _moduleCacheDataGroup,
        IProjectileHandler? _prevIHandler)
    {
        var handler = Velmora.FrameWork.PoolingSystem_Manager.Instance?.Spawn_Func<Projectile_Handler_Script>(GetStaticPoolingKey) as Projectile_Handler_StatusEffect_Script;
        if (handler == null) return null;
        var table = Velmora.FrameWork.DataBase_Manager.Instance?.GetProjectileModule_C;
        var dataKey = _data.GetString_Func(Param_StatusEffectDataKey);
        if (string.IsNullOrEmpty(dataKey))
        {
            var typeName = _data.GetString_Func(Param_StatusEffectType);
            if (!string.IsNullOrEmpty(typeName) && table != null) handler.statusEffectType = table.GetStatusEffectType_Func(typeName);
        }
        else if (table != null && table.TryGetStatusEffectData_Func(dataKey, out var row))
        {
            handler.statusEffectModuleGroupID = row.StatusEffectModuleGroupID;
            handler.overlapType = row.OverlapType;
            handler.statusEffectType = row.StatusEffectType;
        }
        else Log.Error(MissingRowErrorStr + dataKey);

        int stack = _data.GetInt_Func(Param_StackAmount);
        handler.stackAmount = stack > 0 ? stack : 1;
        bool hasGroup = !string.IsNullOrEmpty(handler.statusEffectModuleGroupID);
        handler.moduleCacheDataGroup = hasGroup ? _moduleCacheDataGroup : null;
        handler.isDynamicallyAttachedHandler = hasGroup;
        if (hasGroup && _moduleCacheDataGroup != null) SeedGroup_Func(_moduleCacheDataGroup, handler.statusEffectModuleGroupID!);
        return handler;
    }

    /// <summary>Adds the group's module rows to owner caches that hold none of them yet.</summary>
    static void SeedGroup_Func(ModuleCacheDataGroup _caches, string _groupID)
    {
        if (_caches.TryGetStatusEffectModuleData_Func(_groupID, out _)) return;
        global::DataBase_Manager.Instance?.GetStatusEffectModule?.AddGroupModules_Func(_caches, _groupID);
    }

    /// <summary>The hit goes down the chain first; then a carrier gets the effect. A handler without an effect type applies nothing.</summary>
    public override void OnHandleTarget_Func(IProjectileTarget _target, IProjectileHandler? _prevIHadner)
    {
        base.OnHandleTarget_Func(_target, _prevIHadner);
        if (_target is not IStatusEffect carrier || statusEffectType.ID == StatusEffectType.None) return;
        StatusEffect_Script.Activate_Func(carrier, statusEffectType, isDynamicallyAttachedHandler ? moduleCacheDataGroup : null, overlapType, stackAmount);
    }

    public override void Deactivate_Func(bool _shouldReturnToPool, bool _isInit)
    {
        if (!_isInit && _shouldReturnToPool) Forget_Func();
        base.Deactivate_Func(_shouldReturnToPool, _isInit);
    }

    void Forget_Func()
    {
        statusEffectType = new StatusEffectType(StatusEffectType.None);
        moduleCacheDataGroup = null;
        statusEffectModuleGroupID = null;
        overlapType = default;
        stackAmount = 1;
        isDynamicallyAttachedHandler = false;
    }
}
