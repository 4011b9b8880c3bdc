/*
 * Turns a list of module rows into a status effect whose modules come from pools.
 * AttachFromModuleData_Func walks the rows in order, has a builder spawn and fill each module,
 * parents it under the effect, and then hands the collected modules to SetDynamicModules_Func.
 * That method stores them and raises the isDynamicallyAttached flags, which Deactivate_Func later
 * reads to decide which modules go back to their pools. Assembly has to finish before the effect's
 * Activate_Func runs, because activation walks these lists and looks up runtime values by the
 * group ID set here.
 */
using Velmora.FrameWork;
using Velmora.ModuleSystem;

namespace Velmora.StatusEffect;

// Assembly of the generic object from module rows: each row's module type and key pick the class that builds
// the module from its own pool; keys the framework does not know go to the status-effect manager.
public partial class StatusEffect_Script
{
    /// <summary>
    /// Assembles an effect from the rows, onto the given object or a generic one from its pool, and returns it
    /// not yet active; none when the pool gives no object. Rows without a builder are skipped.
    /// </summary>
    public static StatusEffect_Script? AttachFromModuleData_Func(List<IStatusEffectModuleData> _moduleDataList, StatusEffectType _type,
        ModuleCacheDataGroup? _moduleCacheDataGroup, StatusEffect_Script? _statusEffect = null, StatusEffectOverlapType? _overlapType = null)
    {
        // The given type is used only for a spawned object; an object passed in keeps its own
        // stEffType and isAssembled.
        if (_statusEffect == null)
        {
            _statusEffect = PoolingSystem_Manager.Instance?.Spawn_Func<StatusEffect_Script>(GetStaticPoolingKey);
            if (_statusEffect == null) return null;
            _statusEffect.stEffType = _type;
            // Deactivate_Func reads this to choose the generic pool. Without it, an effect whose
            // rows built nothing would be returned under its type's authored key.
            _statusEffect.isAssembled = true;
        }
        var effect = _statusEffect;
        // The effect's own lists are emptied and then filled in place, so row order becomes the
        // order in which functions and views are later activated.
        effect.functionList.Clear();
        effect.viewModuleList.Clear();
        effect.targetViewModuleList.Clear();
        // Components are gathered in a shared list rather than on the effect, which has room for
        // just one.
        var componentList = StaticList<StatusEffect_Component_Base_Script>.Get_Func(nameof(AttachFromModuleData_Func), true);
        StatusEffect_FinishCondition_Script? finish = null;

        foreach (var data in _moduleDataList)
        {
            switch (data.GetModuleType)
            {
                case StatusEffectModuleType.Function:
                    // A builder gives null when no module could be had, and the row then adds
                    // nothing.
                    if (BuildFunction_Func(data) is { } function)
                    {
                        effect.Adopt_Func(function);
                        function.Init_Func(effect);
                        effect.functionList.Add(function);
                    }
                    break;
                case StatusEffectModuleType.FinishCondition:
                    if (string.Equals(data.GetModuleKey, StatusEffect_Timer_FinishCondition.ModuleKey, StringComparison.Ordinal)
                        && StatusEffect_Timer_FinishCondition.AttachFromModuleData_Func(data) is { } timer)
                    {
                        effect.Adopt_Func(timer);
                        // Init_Func must come after the row's values are set, because the timer
                        // records its current duration as its default. With a row of 8 seconds and
                        // a cache value of 12, a refresh first restores 8 and then applies the new
                        // group's value.
                        timer.Init_Func(effect);
                        // A later finish condition replaces an earlier one, which goes back to its pool.
                        if (finish != null) PoolingSystem_Manager.Instance?.Despawn_Func(finish.GetPoolingKey, finish, true);
                        finish = timer;
                    }
                    break;
                case StatusEffectModuleType.View:
                    // Views get no Init_Func call here; they receive the effect as the argument of
                    // their Activate_Func.
                    if (BuildView_Func(effect, data) is { } view)
                    {
                        effect.Adopt_Func(view);
                        effect.viewModuleList.Add(view);
                    }
                    break;
                case StatusEffectModuleType.TargetView:
                    if (BuildTargetView_Func(data) is { } targetView)
                    {
                        effect.Adopt_Func(targetView);
                        effect.targetViewModuleList.Add(targetView);
                    }
                    break;
                case StatusEffectModuleType.Component:
                    if (string.Equals(data.GetModuleKey, StatusEffect_Component_ReachedMaxStack_Script.ModuleKey, StringComparison.Ordinal)
                        && StatusEffect_Component_ReachedMaxStack_Script.AttachFromModuleData_Func(data) is { } component)
                    {
                        effect.Adopt_Func(component);
                        component.Init_Func(effect);
                        componentList.Add(component);
                    }
                    break;
            }
        }
        // The effect's own lists are passed back to it, so this call raises their flags without
        // copying anything.
        effect.SetDynamicModules_Func(effect.functionList, finish, _moduleCacheDataGroup, _overlapType, componentList,
            effect.viewModuleList, effect.targetViewModuleList);
        // Only the first component is used; the others go straight back to their pool.
        for (int i = 1; i < componentList.Count; i++)
            PoolingSystem_Manager.Instance?.Despawn_Func(componentList[i].GetPoolingKey, componentList[i], true);
        // Emptied so the shared list keeps no references to pooled components after the call.
        componentList.Clear();
        return effect;
    }

    /// <summary>
    /// Keys are matched exactly, and an unknown key yields null if the manager is absent or has no
    /// function for it.
    /// </summary>
    static StatusEffect_Function_Script? BuildFunction_Func(IStatusEffectModuleData _data) => _data.GetModuleKey switch
    {
        StatusEffect_Function_ContinuousDamage_Fixed_Float_Script.ModuleKey => StatusEffect_Function_ContinuousDamage_Fixed_Float_Script.AttachFromModuleData_Func(_data),
        StatusEffect_Function_ContinuousDamage_Fixed_Int_Script.ModuleKey => StatusEffect_Function_ContinuousDamage_Fixed_Int_Script.AttachFromModuleData_Func(_data),
        StatusEffect_Function_ContinuousDamage_Fixed_Infinite_Script.ModuleKey => StatusEffect_Function_ContinuousDamage_Fixed_Infinite_Script.AttachFromModuleData_Func(_data),
        StatusEffect_Function_ContinuousDamage_Proportional_Float_Script.ModuleKey => StatusEffect_Function_ContinuousDamage_Proportional_Float_Script.AttachFromModuleData_Func(_data),
        StatusEffect_Function_ContinuousDamage_Proportional_Int_Script.ModuleKey => StatusEffect_Function_ContinuousDamage_Proportional_Int_Script.AttachFromModuleData_Func(_data),
        StatusEffect_Function_FloatValueModifier_Script.ModuleKey => StatusEffect_Function_FloatValueModifier_Script.AttachFromModuleData_Func(_data),
        StatusEffect_Function_IntValueModifier_Script.ModuleKey => StatusEffect_Function_IntValueModifier_Script.AttachFromModuleData_Func(_data),
        StatusEffect_Function_InfiniteValueModifier_Script.ModuleKey => StatusEffect_Function_InfiniteValueModifier_Script.AttachFromModuleData_Func(_data),
        _ => StatusEffectSystem_Manager.Instance?.GetFunction_Func(_data),
    };

    static StatusEffect_View_Script? BuildView_Func(StatusEffect_Script _effect, IStatusEffectModuleData _data) => _data.GetModuleKey switch
    {
        StatusEffect_View_Effect_Script.ModuleKey => StatusEffect_View_Effect_Script.AttachFromModuleData_Func(_effect, _data),
        StatusEffect_View_Sprite_Script.ModuleKey => StatusEffect_View_Sprite_Script.AttachFromModuleData_Func(_effect, _data),
        _ => StatusEffectSystem_Manager.Instance?.GetView_Func(_data),
    };

    /// <summary>
    /// Unlike functions and views, an unknown key has no fallback to the manager, so its row is
    /// skipped.
    /// </summary>
    static StatusEffectTargetView_Base_Script? BuildTargetView_Func(IStatusEffectModuleData _data) => _data.GetModuleKey switch
    {
        StatusEffectTargetView_Color_Script.ModuleKey => StatusEffectTargetView_Color_Script.AttachFromModuleData_Func(_data),
        StatusEffectTargetView_Speed_Script.ModuleKey => StatusEffectTargetView_Speed_Script.AttachFromModuleData_Func(_data),
        _ => null,
    };

    /// <summary>A built module hangs under the effect's object.</summary>
    void Adopt_Func(Platform.Component _module) => _module.Transform.SetParent(Transform, keepWorld: false);

    /// <summary>
    /// Takes the attached modules: the first component only, the views and target views into the effect's own
    /// lists, the cache group, the overlap type when given, and the group's first status-effect group ID.
    /// </summary>
    public virtual void SetDynamicModules_Func(List<StatusEffect_Function_Script> _functionList, StatusEffect_FinishCondition_Script? _finishCondition,
        ModuleCacheDataGroup? _moduleCacheDataGroup, StatusEffectOverlapType? _overlapType, List<StatusEffect_Component_Base_Script> _componentList,
        List<StatusEffect_View_Script> _viewList, List<StatusEffectTargetView_Base_Script> _targetViewList)
    {
        // Functions are flagged but not copied, so the caller must already have put them in
        // functionList. The flag covers the whole list: at the end every function in it is
        // despawned and the list cleared.
        if (_functionList.Count > 0) isDynamicallyAttachedFunction = true;
        // A null leaves any finish condition already on the effect in place, still counted as its
        // own and not returned to a pool.
        if (_finishCondition != null)
        {
            finishCondition = _finishCondition;
            isDynamicallyAttachedFinishCondition = true;
        }
        // The type test also matters: a first component of another class is neither stored nor
        // flagged.
        if (_componentList.Count > 0 && _componentList[0] is StatusEffect_Component_ReachedMaxStack_Script component)
        {
            componentReachedMaxStackComponent = component;
            isDynamicallyAttachedComponent = true;
        }
        if (_viewList.Count > 0)
        {
            isDynamicallyAttachedView = true;
            // When both names refer to one list, Clear would also empty the source: two views
            // would become none, and AddRange would then add nothing.
            if (!ReferenceEquals(_viewList, viewModuleList))
            {
                viewModuleList.Clear();
                viewModuleList.AddRange(_viewList);
            }
        }
        if (_targetViewList.Count > 0)
        {
            isDynamicallyAttachedTargetView = true;
            // Same guard as for the views, since the assembly passes the effect's own list here
            // too.
            if (!ReferenceEquals(_targetViewList, targetViewModuleList))
            {
                targetViewModuleList.Clear();
                targetViewModuleList.AddRange(_targetViewList);
            }
        }
        moduleCacheDataGroup = _moduleCacheDataGroup;
        // Without a value the current overlap type stays. An override lasts until Deactivate_Func
        // restores the template's.
        if (_overlapType.HasValue) overlapType = _overlapType.Value;
        // The maximum stack and the modules' runtime values are looked up under this ID, and both
        // lookups are skipped while it is empty. If the group has no such ID, the previous value
        // stays.
        if (_moduleCacheDataGroup != null && _moduleCacheDataGroup.TryGetFirstStatusEffectGroupID_Func(out var firstGroupID)) groupID = firstGroupID;
    }
}
