/*
 * Builds status-effect module rows in code, with Timer and Function both going through Module, and
 * gathers finished rows into the cache group from which an effect is assembled.
 */
using Velmora.StatusEffect;
using Velmora.Tests.Modules;

namespace Velmora.Tests.Modules.StatusEffects;

/// <summary>Module rows written in a test, for groups the fixture sheets do not hold.</summary>
static class Rows
{
    public static StatusEffectRow Module(string _groupID, int _type, StatusEffectModuleType _moduleType, string _moduleKey) =>
        new(_groupID, new StatusEffectType(_type), _moduleKey) { moduleType = _moduleType };

    public static StatusEffectRow Timer(string _groupID, int _type, float? _duration = null, bool? _resetOnStack = null)
    {
        var row = Module(_groupID, _type, StatusEffectModuleType.FinishCondition, StatusEffect_Timer_FinishCondition.ModuleKey);
        // A null argument leaves the parameter out of the row altogether instead of writing a
        // default.
        if (_duration.HasValue) row.Float(StatusEffect_Timer_FinishCondition.Param_Duration, _duration.Value);
        if (_resetOnStack.HasValue) row.Bool(StatusEffect_Timer_FinishCondition.Param_IsResetOnStack, _resetOnStack.Value);
        return row;
    }

    public static StatusEffectRow Function(string _groupID, int _type, string _moduleKey) => Module(_groupID, _type, StatusEffectModuleType.Function, _moduleKey);

    public static Velmora.ModuleSystem.ModuleCacheDataGroup Group(params StatusEffectRow[] _rows)
    {
        var group = new Velmora.ModuleSystem.ModuleCacheDataGroup();
        // Rows go in by argument order, which matters when two compete: of two timers in one
        // assembly the later one stays.
        foreach (var row in _rows) group.AddStatusEffectModule_Func(row);
        return group;
    }
}
