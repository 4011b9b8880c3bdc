using System.Numerics;
using Velmora;
using Velmora.Effect;
using Velmora.FrameWork;
using Velmora.ModuleSystem;
using Velmora.StatusEffect;

/// <summary>
/// When the carrying monster dies, applies the status effect of a status-effect row to every living monster in
/// its radius, each with a cache group of its own holding copies of the dying effect's caches for the row's
/// module group, and plays its effect once at the dying monster, scaled to the radius. The monsters in range
/// are gathered into the function's own list, since an application can kill a monster whose death runs
/// another query.
/// </summary>
public sealed class StatusEffect_Function_ChainStatusEffect_Script : StatusEffect_Function_Script, IStatusEffectFunction_OnMonsterDie,
    IStatusEffectRuntimeConfigurable
{
    public const string ModuleKey = "StatusEffect_Function_ChainStatusEffect";
    public const string Param_Radius = "StatusEffect_Function_ChainStatusEffect_Radius";
    public const string Param_StatusEffectDataKey = "StatusEffect_Function_ChainStatusEffect_StatusEffectDataKey";
    public const string Param_Effect = "StatusEffect_Function_ChainStatusEffect_Effect";
    const float DefaultRadius = 5f;

    public float radius = DefaultRadius;
    public string statusEffectDataKey = "";
    public EffectKey effectKey;
    public bool isDynamicallyAttachedFunction;

    readonly List<IBattleMonster> targetList = new();

    public static string GetStaticPoolingKey => PoolingKey.StatusEffect_Function_ChainStatusEffect;
    public override string GetPoolingKey => GetStaticPoolingKey;
    public override string GetModuleKey => ModuleKey;

    /// <summary>The row's values, taken without a test: an absent radius sets 0.</summary>
    public override void SetFromModuleData_Func(IStatusEffectModuleData _moduleData)
    {
        radius = _moduleData.GetFloat_Func(Param_Radius);
        statusEffectDataKey = _moduleData.GetString_Func(Param_StatusEffectDataKey);
        effectKey = Velmora.FrameWork.DataBase_Manager.Instance?.GetProjectileModule_C?.GetEffectKey_Func(_moduleData.GetString_Func(Param_Effect)) ?? default;
    }

    public static StatusEffect_Function_ChainStatusEffect_Script? AttachFromModuleData_Func(IStatusEffectModuleData _moduleData)
    {
        var function = Velmora.FrameWork.PoolingSystem_Manager.Instance?.Spawn_Func<StatusEffect_Function_ChainStatusEffect_Script>(GetStaticPoolingKey);
        if (function == null) return null;
        function.SetFromModuleData_Func(_moduleData);
        function.isDynamicallyAttachedFunction = true;
        return function;
    }

    /// <summary>A function attached from a row forgets its key and radius when its effect ends.</summary>
    public override void Deactivate_Func(bool _isInit)
    {
        if (!_isInit && isDynamicallyAttachedFunction)
        {
            statusEffectDataKey = "";
            radius = DefaultRadius;
        }
        base.Deactivate_Func(_isInit);
    }

    public void OnMonsterDie_Func(Velmora.StatusEffect.StatusEffect_Script _statusEffect, IStatusEffect _iSubscriber)
    {
        if (_iSubscriber == null || string.IsNullOrEmpty(statusEffectDataKey)) return;
        var pos = _iSubscriber.GetPos;
        var centre = new Vector2(pos.X, pos.Y);
        BattleLink.GetMonstersInRadius_Func(centre, radius, _iSubscriber as IBattleMonster, targetList);
        try
        {
            if (targetList.Count == 0) return;
            var table = Velmora.FrameWork.DataBase_Manager.Instance?.GetStatusEffect_C;
            if (table == null || !table.TryGetData_Func(statusEffectDataKey, out var row)) return;
            string groupID = row.StatusEffectModuleGroupID;
            if (string.IsNullOrEmpty(groupID)) return;
            var dyingGroup = _statusEffect?.GetModuleCacheDataGroup;
            var type = new StatusEffectType(StatusEffectType.None);
            if (dyingGroup != null && dyingGroup.TryGetStatusEffectModuleData_Func(groupID, out var caches)) type = caches[0].GetStatusEffectType;
            if (type.ID == StatusEffectType.None) type = row.StatusEffectType;
            if (type.ID == StatusEffectType.None) return;

            foreach (var target in targetList)
            {
                if (target == null || !target.IsAlive) continue;
                Velmora.StatusEffect.StatusEffect_Script.Activate_Func(target, type, CopyGroup_Func(dyingGroup, groupID), null, 1);
            }
            if (effectKey.ID != EffectKey.None) Effect_Script.Activate_Func(effectKey, centre)?.SetScale_Func(radius);
        }
        finally
        {
            targetList.Clear();
        }
    }

    /// <summary>A new cache group with copies of the group's caches for the group ID; empty when it holds none, none without a group.</summary>
    static ModuleCacheDataGroup? CopyGroup_Func(ModuleCacheDataGroup? _group, string _groupID)
    {
        if (_group == null) return null;
        var copy = new ModuleCacheDataGroup();
        if (_group.TryGetStatusEffectModuleData_Func(_groupID, out var caches))
            foreach (var cache in caches) copy.MergeStatusEffectModule_Func(cache, ModuleMergeType.Replace);
        return copy;
    }

    /// <summary>A radius above 0 and a data key that is not empty replace the function's own; the effect is not a runtime value.</summary>
    public void ApplyRuntimeParamFromModuleCache_Func(ModuleCacheDataGroup? _moduleCacheDataGroup, string _groupID)
    {
        if (FindRuntimeEntry_Func(_moduleCacheDataGroup, _groupID, ModuleKey) is not { } entry) return;
        float r = entry.GetFloat_Func(Param_Radius);
        if (r > 0f) radius = r;
        var key = entry.GetString_Func(Param_StatusEffectDataKey);
        if (!string.IsNullOrEmpty(key)) statusEffectDataKey = key;
    }

    public void RestoreDefaultParam_Func()
    {
        statusEffectDataKey = "";
        radius = DefaultRadius;
    }
}
