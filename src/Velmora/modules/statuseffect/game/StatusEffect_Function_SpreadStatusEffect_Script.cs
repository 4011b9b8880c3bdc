using System.Numerics;
using Velmora;
using Velmora.Effect;
using Velmora.ModuleSystem;
using Velmora.StatusEffect;

/// <summary>
/// When the carrying monster dies, applies the dying effect's own type again to every living monster in its
/// radius with a stack amount of its own: with the dying effect's cache group itself, or with copies of the
/// caches of an override group when one is named. Its effect plays at the dying monster, scaled to the radius,
/// before the applications. The monsters in range are gathered into the function's own list, since an
/// application can kill a monster whose death runs another query.
/// </summary>
public sealed class StatusEffect_Function_SpreadStatusEffect_Script : StatusEffect_Function_Script, IStatusEffectFunction_OnMonsterDie,
    IStatusEffectRuntimeConfigurable
{
    public const string ModuleKey = "StatusEffect_Function_SpreadStatusEffect";
    public const string Param_Radius = "SpreadStatusEffect_Radius";
    public const string Param_StackAmount = "SpreadStatusEffect_StackAmount";
    public const string Param_OverrideStatusEffectModuleGroupID = "SpreadStatusEffect_OverrideStatusEffectModuleGroupID";
    public const string Param_EffectKey = "SpreadStatusEffect_EffectKey";
    const float DefaultRadius = 2.5f;

    public float spreadRadius = DefaultRadius;
    /// <summary>Never below 1.</summary>
    public int spreadStackAmount = 1;
    public string overrideStatusEffectModuleGroupID = "";
    public EffectKey spreadEffectKey;

    readonly List<IBattleMonster> targetList = new();

    public static string GetStaticPoolingKey => nameof(StatusEffect_Function_SpreadStatusEffect_Script);
    public override string GetPoolingKey => GetStaticPoolingKey;
    public override string GetModuleKey => ModuleKey;

    /// <summary>The row's values as the runtime step reads them.</summary>
    public override void SetFromModuleData_Func(IStatusEffectModuleData _moduleData) => Read_Func(_moduleData);

    public static StatusEffect_Function_SpreadStatusEffect_Script? AttachFromModuleData_Func(IStatusEffectModuleData _moduleData)
    {
        var function = Velmora.FrameWork.PoolingSystem_Manager.Instance?.Spawn_Func<StatusEffect_Function_SpreadStatusEffect_Script>(GetStaticPoolingKey);
        function?.SetFromModuleData_Func(_moduleData);
        return function;
    }

    public void OnMonsterDie_Func(Velmora.StatusEffect.StatusEffect_Script _statusEffect, IStatusEffect _iSubscriber)
    {
        if (_iSubscriber == null) return;
        var pos = _iSubscriber.GetPos;
        var centre = new Vector2(pos.X, pos.Y);
        BattleLink.GetMonstersInRadius_Func(centre, spreadRadius, _iSubscriber as IBattleMonster, targetList);
        try
        {
            if (targetList.Count == 0) return;
            string overrideID = overrideStatusEffectModuleGroupID;
            bool hasOverride = !string.IsNullOrEmpty(overrideID);
            var dyingGroup = _statusEffect?.GetModuleCacheDataGroup;
            var type = new StatusEffectType(StatusEffectType.None);
            if (hasOverride && dyingGroup != null && dyingGroup.TryGetStatusEffectModuleData_Func(overrideID, out var overrideCaches))
                type = overrideCaches[0].GetStatusEffectType;
            if (type.ID == StatusEffectType.None)
            {
                if (_statusEffect == null) return;
                type = _statusEffect.GetStEffType;
                if (type.ID == StatusEffectType.None) return;
            }

            if (spreadEffectKey.ID != EffectKey.None) Effect_Script.Activate_Func(spreadEffectKey, centre)?.SetScale_Func(spreadRadius);
            var group = hasOverride ? CopyGroup_Func(dyingGroup, overrideID) : dyingGroup;
            foreach (var target in targetList)
                if (target != null && target.IsAlive)
                    Velmora.StatusEffect.StatusEffect_Script.Activate_Func(target, type, group, null, spreadStackAmount);
        }
        finally
        {
            targetList.Clear();
        }
    }

    /// <summary>A new cache group with copies of the group's caches for the group ID; none when the group holds none.</summary>
    static ModuleCacheDataGroup? CopyGroup_Func(ModuleCacheDataGroup? _group, string _groupID)
    {
        if (_group == null || !_group.TryGetStatusEffectModuleData_Func(_groupID, out var caches)) return null;
        var copy = new ModuleCacheDataGroup();
        foreach (var cache in caches) copy.MergeStatusEffectModule_Func(cache, ModuleMergeType.Replace);
        return copy;
    }

    /// <summary>The first entry of the module key sets all four values as they stand; a stack amount below 1 becomes 1.</summary>
    public void ApplyRuntimeParamFromModuleCache_Func(ModuleCacheDataGroup? _moduleCacheDataGroup, string _groupID)
    {
        if (FindRuntimeEntry_Func(_moduleCacheDataGroup, _groupID, ModuleKey) is { } entry) Read_Func(entry);
    }

    public void RestoreDefaultParam_Func()
    {
        overrideStatusEffectModuleGroupID = "";
        spreadRadius = DefaultRadius;
        spreadStackAmount = 1;
        spreadEffectKey = default;
    }

    void Read_Func(IStatusEffectModuleData _data)
    {
        spreadRadius = _data.GetFloat_Func(Param_Radius);
        spreadStackAmount = Math.Max(1, _data.GetInt_Func(Param_StackAmount));
        overrideStatusEffectModuleGroupID = _data.GetString_Func(Param_OverrideStatusEffectModuleGroupID);
        spreadEffectKey = Velmora.FrameWork.DataBase_Manager.Instance?.GetProjectileModule_C?.GetEffectKey_Func(_data.GetString_Func(Param_EffectKey)) ?? default;
    }
}
