using Velmora.FrameWork;
using Velmora.ModuleSystem;

namespace Velmora.StatusEffect;

/// <summary>
/// At its effect's maximum stack, applies the status effect of a row key to the carrier itself (radius 0 or
/// less) or to every other carrier within the radius, each with its own roll of the chance. A pooled
/// component returns with its template values, never an earlier row's.
/// </summary>
public sealed class StatusEffect_Component_ReachedMaxStack_Script : StatusEffect_Component_Base_Script
{
    public const string ModuleKey = "StatusEffect_Component_Stack";
    public const string ParamKey_SpreadStatusEffectDataKey = "StatusEffect_Component_Stack_SpreadStatusEffectDataKey";
    public const string ParamKey_SpreadRadius = "StatusEffect_Component_Stack_SpreadRadius";
    public const string ParamKey_SpreadChance = "StatusEffect_Component_Stack_SpreadChance";
    public const string GetStaticPoolingKey = "StatusEffect_Component_ReachedMaxStack_Script";
    /// <summary>Copies of the query results, one per nesting depth, kept for reuse.</summary>
    static readonly Stack<List<IStatusEffect>> freeTargetLists = new();

    public string spreadStatusEffectDataKey = "";
    public float spreadRadius;
    public float spreadChance = 1f;

    string templateDataKey = "";
    float templateRadius;
    float templateChance = 1f;
    /// <summary>Made by a pool (not placed on a template), so it goes back there with its template values.</summary>
    bool isPooled;

    public override string GetPoolingKey => GetStaticPoolingKey;

    public override void InitializedByPoolingSystem()
    {
        isPooled = true;
        templateDataKey = spreadStatusEffectDataKey;
        templateRadius = spreadRadius;
        templateChance = spreadChance;
    }

    /// <summary>Ends the component; one that goes back to its pool takes its template values again.</summary>
    public override void Deactivate_Func(bool _isInit)
    {
        base.Deactivate_Func(_isInit);
        if (_isInit || !isPooled) return;
        spreadStatusEffectDataKey = templateDataKey;
        spreadRadius = templateRadius;
        spreadChance = templateChance;
    }

    /// <summary>A value that is absent, empty or not positive keeps the component's own.</summary>
    public void SetFromModuleData_Func(IStatusEffectModuleData _moduleData)
    {
        var key = _moduleData.GetString_Func(ParamKey_SpreadStatusEffectDataKey);
        if (!string.IsNullOrEmpty(key)) spreadStatusEffectDataKey = key;
        float radius = _moduleData.GetFloat_Func(ParamKey_SpreadRadius);
        if (radius > 0f) spreadRadius = radius;
        float chance = _moduleData.GetFloat_Func(ParamKey_SpreadChance);
        if (chance > 0f) spreadChance = chance;
    }

    public static StatusEffect_Component_ReachedMaxStack_Script? AttachFromModuleData_Func(IStatusEffectModuleData _moduleData)
    {
        var component = PoolingSystem_Manager.Instance?.Spawn_Func<StatusEffect_Component_ReachedMaxStack_Script>(GetStaticPoolingKey);
        component?.SetFromModuleData_Func(_moduleData);
        return component;
    }

    /// <summary>
    /// Applies the named effect; the carrier's own effect stays as it is. The carriers in range are walked
    /// from a copy, since a neighbour reaching its own maximum runs the same query.
    /// </summary>
    public void OnReached_Func(StatusEffect_Script _statusEffect, IStatusEffect _subscriber)
    {
        if (_subscriber == null || !_subscriber.IsAlive) return;
        var table = DataBase_Manager.Instance?.GetStatusEffect_C;
        if (table == null || !table.TryGetData_Func(spreadStatusEffectDataKey, out var data)) return;
        var type = data.StatusEffectType;
        var cacheGroup = BuildCacheGroup_Func(data.StatusEffectModuleGroupID);
        var pos = _subscriber.GetObj.Transform.Position;

        if (spreadRadius <= 0f)
        {
            if (Random_C.IsRandom_Func(spreadChance)) StatusEffect_Script.Activate_Func(_subscriber, type, cacheGroup, data.OverlapType, 1);
            return;
        }
        var found = Physics_C.OverlapCircleAll2D_Func<IStatusEffect>(new System.Numerics.Vector3(pos.X, pos.Y, 0f), spreadRadius);
        var targets = freeTargetLists.Count > 0 ? freeTargetLists.Pop() : new List<IStatusEffect>();
        targets.AddRange(found);
        try
        {
            foreach (var target in targets)
                if (!ReferenceEquals(target, _subscriber) && Random_C.IsRandom_Func(spreadChance))
                    StatusEffect_Script.Activate_Func(target, type, cacheGroup, data.OverlapType, 1);
        }
        finally
        {
            targets.Clear();
            freeTargetLists.Push(targets);
        }
    }

    /// <summary>The module rows of the group in a new cache group; none for a blank group ID.</summary>
    static ModuleCacheDataGroup? BuildCacheGroup_Func(string? _moduleGroupID)
    {
        if (Velmora_Library.IsNullOrWhiteSpace_Func(_moduleGroupID)) return null;
        var cacheGroup = new ModuleCacheDataGroup();
        var moduleTable = global::DataBase_Manager.Instance?.GetStatusEffectModule;
        if (moduleTable != null && moduleTable.TryGetGroupIdToKeyList_Func(_moduleGroupID, out var keyList))
            foreach (var key in keyList)
                if (moduleTable.TryGetData_Func(key, out var row)) cacheGroup.AddStatusEffectModule_Func(row);
        return cacheGroup;
    }
}
