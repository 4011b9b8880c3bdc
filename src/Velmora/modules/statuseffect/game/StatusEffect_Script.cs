using Velmora;
using Velmora.FrameWork;
using Velmora.ModuleSystem;
using Velmora.StatusEffect;

/// <summary>
/// The game's status effect: the element of its row, and functions filed under a trigger by their row's
/// "FunctionTrigger" parameter, which are never activated with the effect and run only when the trigger fires.
/// The game fires one trigger, "OnMonsterDie".
/// </summary>
public class StatusEffect_Script : Velmora.StatusEffect.StatusEffect_Script
{
    public const string TriggerKey_OnMonsterDie = "OnMonsterDie";
    public const string ParamKey_FunctionTrigger = "FunctionTrigger";
    const string GatherTag = "SetDynamicModules_Func";

    public ElementType elementType;
    protected readonly Dictionary<string, List<StatusEffect_Function_Script>> triggeredFunctionListDic = new();

    public ElementType GetElementType_Func => elementType;
    public ModuleCacheDataGroup? GetModuleCacheDataGroup_Func => moduleCacheDataGroup;
    /// <summary>The functions filed under a trigger, or none.</summary>
    public List<StatusEffect_Function_Script>? GetTriggeredFunctionList_Func(string _trigger) => triggeredFunctionListDic.GetValueOrDefault(_trigger);

    public override void SetStatusEffectData_Func(IStatusEffectData? _statusEffectData)
    {
        base.SetStatusEffectData_Func(_statusEffectData);
        if (_statusEffectData is StatusEffectData data) elementType = data.elementType;
    }

    /// <summary>After the framework's step, takes the functions whose module names a trigger out of the function list.</summary>
    public override void SetDynamicModules_Func(List<StatusEffect_Function_Script> _functionList, StatusEffect_FinishCondition_Script? _finishCondition,
        ModuleCacheDataGroup? _moduleCacheDataGroup, StatusEffectOverlapType? _overlapType, List<StatusEffect_Component_Base_Script> _componentList,
        List<StatusEffect_View_Script> _viewList, List<StatusEffectTargetView_Base_Script> _targetViewList)
    {
        base.SetDynamicModules_Func(_functionList, _finishCondition, _moduleCacheDataGroup, _overlapType, _componentList, _viewList, _targetViewList);
        ClearTriggered_Func();
        if (_moduleCacheDataGroup == null || functionList.Count == 0) return;
        var groupIDs = _moduleCacheDataGroup.GetAllStatusEffectGroupIDs_Func(GatherTag);
        if (groupIDs.Count == 0) return;
        var gathered = StaticList<IStatusEffectModuleData>.Get_Func(GatherTag, true);
        foreach (var id in groupIDs)
            if (_moduleCacheDataGroup.TryGetStatusEffectModuleData_Func(id, out var caches, GatherTag)) gathered.AddRange(caches);

        for (int i = functionList.Count - 1; i >= 0; i--)
        {
            var function = functionList[i];
            if (Velmora_Library.IsNullOrWhiteSpace_Func(function.GetModuleKey)) continue;
            IStatusEffectModuleData? module = null;
            foreach (var data in gathered)
                if (Velmora_Library.IsCompare_Func(data.GetModuleKey, function.GetModuleKey) && data.GetString_Func(ParamKey_FunctionTrigger).Length > 0)
                {
                    module = data;
                    break;
                }
            if (module == null) continue;
            if (function is IStatusEffectRuntimeConfigurable configurable && module.GetGroupID.Length > 0)
                configurable.ApplyRuntimeParamFromModuleCache_Func(_moduleCacheDataGroup, module.GetGroupID);
            var trigger = module.GetString_Func(ParamKey_FunctionTrigger);
            if (!triggeredFunctionListDic.TryGetValue(trigger, out var list)) triggeredFunctionListDic.Add(trigger, list = new List<StatusEffect_Function_Script>());
            list.Add(function);
            functionList.RemoveAt(i);
        }
        gathered.Clear();
    }

    /// <summary>Triggered functions go back to their pools first; then the framework's deactivation.</summary>
    public override void Deactivate_Func(bool _isInit)
    {
        if (!_isInit)
        {
            var pools = PoolingSystem_Manager.Instance;
            foreach (var (_, list) in triggeredFunctionListDic)
                foreach (var function in list)
                {
                    if (function == null) continue;
                    function.Deactivate_Func(false);
                    pools?.Despawn_Func(function.GetPoolingKey, function, true);
                }
        }
        ClearTriggered_Func();
        base.Deactivate_Func(_isInit);
    }

    /// <summary>The carrying monster died: its death functions run, then those filed under "OnMonsterDie".</summary>
    public void OnMonsterDie_Func()
    {
        if (iSubscriber == null) return;
        foreach (var function in functionList)
            if (function is IStatusEffectFunction_OnMonsterDie onDie) onDie.OnMonsterDie_Func(this, iSubscriber);
        if (triggeredFunctionListDic.TryGetValue(TriggerKey_OnMonsterDie, out var list))
            foreach (var function in list)
                if (function is IStatusEffectFunction_OnMonsterDie onDie) onDie.OnMonsterDie_Func(this, iSubscriber);
    }

    /// <summary>Empties the trigger lists, keeping them for reuse.</summary>
    void ClearTriggered_Func()
    {
        foreach (var (_, list) in triggeredFunctionListDic) list.Clear();
    }
}
