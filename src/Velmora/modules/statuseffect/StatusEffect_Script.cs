using Velmora.FrameWork;
using Velmora.ModuleSystem;
using Velmora.Sound;
using Platform;

namespace Velmora.StatusEffect;

/// <summary>
/// One active status effect on one unit: a pooled container that drives its modules in a fixed order through
/// the effect's life. An authored effect carries its modules on its template (pool "StEf_" + type ID); an
/// assembled one is the generic object (pool "StatusEffect_Script") given modules from rows, which go back to
/// their own pools when it ends. Back in its pool an object holds its template's overlap type, visual
/// priority and maximum stack again, never the last user's.
/// </summary>
public partial class StatusEffect_Script : Component, IPooler, IPoolerWithKey
{
    public const string GetStaticPoolingKey = "StatusEffect_Script";
    public const string ParamKey_MaxStack = "StatusEffect_MaxStack";

    public StatusEffectType stEffType;
    public StatusEffectOverlapType overlapType = StatusEffectOverlapType.Refresh;
    /// <summary>0 or less: no limit.</summary>
    public int maxStack;
    protected IStatusEffectData? statusEffectData;
    public List<StatusEffect_Function_Script> functionList = new();
    public StatusEffect_FinishCondition_Script? finishCondition;
    public StatusEffect_Component_ReachedMaxStack_Script? componentReachedMaxStackComponent;
    public List<StatusEffect_View_Script> viewModuleList = new();
    public List<StatusEffectTargetView_Base_Script> targetViewModuleList = new();
    protected bool isDynamicallyAttachedFunction;
    protected bool isDynamicallyAttachedFinishCondition;
    protected bool isDynamicallyAttachedComponent;
    protected bool isDynamicallyAttachedView;
    protected bool isDynamicallyAttachedTargetView;
    protected ModuleCacheDataGroup? moduleCacheDataGroup;
    public SfxType sfxType = new(SfxType.None);
    public int visualPriority;
    public string sfxAliasKey = "";
    protected IStatusEffect? iSubscriber;
    protected int stackCount = 1;
    protected string groupID = "";
    /// <summary>This object came from the generic pool for an assembly, so it goes back there even with no module attached.</summary>
    protected bool isAssembled;

    // The authored values, taken when the pool makes the object and given back whenever it returns.
    StatusEffectOverlapType templateOverlapType;
    int templateVisualPriority;
    int templateMaxStack;

    public StatusEffectType GetStEffType => stEffType;
    public string GetGroupID => groupID;
    public StatusEffectOverlapType GetOverlapType => overlapType;
    public int GetStackCount => stackCount;
    public int GetMaxStack => maxStack;
    public int GetVisualPriority => visualPriority;
    public string GetSfxAliasKey => sfxAliasKey;
    public List<StatusEffectTargetView_Base_Script> GetTargetViewModuleList => targetViewModuleList;
    public ModuleCacheDataGroup? GetModuleCacheDataGroup => moduleCacheDataGroup;
    public IStatusEffectData? GetStatusEffectData => statusEffectData;
    public IStatusEffect? GetISubscriber => iSubscriber;

    /// <summary>The pool key of the type's authored template, for every effect object.</summary>
    public virtual string GetPoolingKey => stEffType.GetPoolingKey();

    public StatusEffect_Controller_Script? GetController => iSubscriber?.GetController;

    public bool IsMaxStack => maxStack > 0 && stackCount >= maxStack;

    bool IsAnyAttached => isAssembled || isDynamicallyAttachedFunction || isDynamicallyAttachedFinishCondition || isDynamicallyAttachedComponent
        || isDynamicallyAttachedView || isDynamicallyAttachedTargetView;

    /// <summary>The applier's entry: the carrier's controller decides whether to make, stack, refresh or replace.</summary>
    public static StatusEffect_Script? Activate_Func(IStatusEffect _subscriber, StatusEffectType _type, ModuleCacheDataGroup? _moduleCacheDataGroup,
        StatusEffectOverlapType? _overlapType = null, int _stackAmount = 1) =>
        _subscriber.GetController.GetStatusEffectWithApply_Func(_type, _moduleCacheDataGroup, _overlapType, _stackAmount);

    public virtual void InitializedByPoolingSystem() => Init_Func();

    /// <summary>One-time set-up in the pool: the template's functions and finish condition learn their effect.</summary>
    public virtual void Init_Func()
    {
        templateOverlapType = overlapType;
        templateVisualPriority = visualPriority;
        templateMaxStack = maxStack;
        foreach (var function in functionList) function.Init_Func(this);
        finishCondition?.Init_Func(this);
        Deactivate_Func(true);
    }

    public virtual void Activate_Func(IStatusEffect _subscriber, ModuleCacheDataGroup? _moduleCacheDataGroup,
        StatusEffectOverlapType? _overlapType = null)
    {
        SceneObject.SetActive(true);
        iSubscriber = _subscriber;
        stackCount = 1;
        Transform.Position = _subscriber.GetPos;
        if (_overlapType.HasValue) overlapType = _overlapType.Value;

        ApplyRuntimeMaxStack_Func(_moduleCacheDataGroup);
        var controller = _subscriber.GetController;
        // A first tick inside a subscription can already end the effect (a timer of no duration) or kill the
        // carrier (a deadly damage tick, whose death clean-up cannot see an effect not yet filed): either way
        // the effect is neither activated further nor filed, and one whose carrier died ends here.
        foreach (var function in functionList)
        {
            function.Activate_Func(_subscriber, controller);
            if (IsEndedInActivation_Func(_subscriber)) return;
        }
        finishCondition?.Activate_Func(_subscriber);
        if (IsEndedInActivation_Func(_subscriber)) return;
        componentReachedMaxStackComponent?.Activate_Func(this, _subscriber);
        ApplyRuntimeParamToChildren_Func(_moduleCacheDataGroup);
        foreach (var view in viewModuleList) view.Activate_Func(this);
        controller.ApplyVisuals_Func(this);
        if (sfxType.ID != SfxType.None) SoundSystem_Manager.Instance?.PlaySfx_Func(sfxType);
        NotifyConditionUpdated_Func();
    }

    /// <summary>Whether the effect has ended during its activation; one whose carrier has died is ended now.</summary>
    bool IsEndedInActivation_Func(IStatusEffect _subscriber)
    {
        if (iSubscriber == null) return true;
        if (_subscriber.IsAlive) return false;
        Deactivate_Func(false);
        return true;
    }

    /// <summary>Restores the defaults, takes the new group's runtime values and restarts the finish condition; stacks stay.</summary>
    public virtual void OnRefresh_Func(ModuleCacheDataGroup? _moduleCacheDataGroup)
    {
        RestoreRuntimeParamsToDefault_Func();
        ApplyRuntimeMaxStack_Func(_moduleCacheDataGroup);
        ApplyRuntimeParamToChildren_Func(_moduleCacheDataGroup);
        finishCondition?.OnRefresh_Func();
        foreach (var function in functionList) function?.OnRefresh_Func();
        NotifyConditionUpdated_Func();
    }

    /// <summary>
    /// Adds stacks up to the maximum. The stack that reaches the maximum fires the component once; stacks
    /// arriving at the maximum reach only the finish condition and the condition update. 0 or less does nothing.
    /// </summary>
    public virtual void OnStack_Func(int _stackAmount)
    {
        if (_stackAmount <= 0) return;
        if (IsMaxStack)
        {
            finishCondition?.OnStack_Func();
            NotifyConditionUpdated_Func();
            return;
        }
        stackCount += _stackAmount;
        if (maxStack > 0 && stackCount > maxStack) stackCount = maxStack;
        finishCondition?.OnStack_Func();
        foreach (var function in functionList) function.OnStack_Func();
        GetController?.ApplyHighestPriorityEffectVisualToControllerViews_Func();
        if (IsMaxStack) OnMaxStackReached_Func();
        NotifyConditionUpdated_Func();
    }

    public virtual void OnMaxStackReached_Func()
    {
        if (componentReachedMaxStackComponent != null && iSubscriber != null)
            componentReachedMaxStackComponent.OnReached_Func(this, iSubscriber);
    }

    public void NotifyConditionUpdated_Func()
    {
        foreach (var function in functionList) function.OnConditionUpdated_Func();
    }

    /// <summary>Stores the row and takes its visual priority and maximum stack; its overlap type comes with the apply.</summary>
    public virtual void SetStatusEffectData_Func(IStatusEffectData? _statusEffectData)
    {
        statusEffectData = _statusEffectData;
        if (_statusEffectData == null) return;
        visualPriority = _statusEffectData.VisualPriority;
        maxStack = _statusEffectData.MaxStack;
    }

    /// <summary>
    /// Ends the effect: defaults restored, views ended, unfiled, attached modules back to their pools, and the
    /// object back to its own pool. With <paramref name="_isInit"/> only the carrier is cleared.
    /// </summary>
    public virtual void Deactivate_Func(bool _isInit)
    {
        if (_isInit)
        {
            iSubscriber = null;
            return;
        }
        var pools = PoolingSystem_Manager.Instance;
        bool wasAttached = IsAnyAttached;
        RestoreRuntimeParamsToDefault_Func();

        foreach (var view in viewModuleList) view.Deactivate_Func(isDynamicallyAttachedView, false);
        if (isDynamicallyAttachedView) viewModuleList.Clear();

        GetController?.RemoveVisuals_Func(this);

        foreach (var function in functionList)
        {
            function.Deactivate_Func(false);
            if (isDynamicallyAttachedFunction) pools?.Despawn_Func(function.GetPoolingKey, function, true);
        }
        if (isDynamicallyAttachedFunction) functionList.Clear();

        if (finishCondition != null)
        {
            finishCondition.Deactivate_Func(false);
            if (isDynamicallyAttachedFinishCondition)
            {
                pools?.Despawn_Func(finishCondition.GetPoolingKey, finishCondition, true);
                finishCondition = null;
            }
        }
        if (componentReachedMaxStackComponent != null)
        {
            componentReachedMaxStackComponent.Deactivate_Func(false);
            if (isDynamicallyAttachedComponent)
            {
                pools?.Despawn_Func(componentReachedMaxStackComponent.GetPoolingKey, componentReachedMaxStackComponent, true);
                componentReachedMaxStackComponent = null;
            }
        }
        if (isDynamicallyAttachedTargetView)
        {
            foreach (var targetView in targetViewModuleList)
            {
                targetView.Deactivate_Func(false);
                pools?.Despawn_Func(targetView.GetPoolingKey, targetView, true);
            }
            targetViewModuleList.Clear();
        }

        isDynamicallyAttachedFunction = isDynamicallyAttachedFinishCondition = isDynamicallyAttachedComponent = false;
        isDynamicallyAttachedView = isDynamicallyAttachedTargetView = isAssembled = false;
        moduleCacheDataGroup = null;
        statusEffectData = null;
        groupID = "";
        overlapType = templateOverlapType;
        visualPriority = templateVisualPriority;
        maxStack = templateMaxStack;

        pools?.Despawn_Func(wasAttached ? GetStaticPoolingKey : GetPoolingKey, this, true);
        SceneObject.SetActive(false);
        iSubscriber = null;
    }

    public bool HasFunctionModule_Func(string? _moduleKey)
    {
        if (Velmora_Library.IsNullOrWhiteSpace_Func(_moduleKey) || functionList.Count == 0) return false;
        foreach (var function in functionList)
            if (function != null && Velmora_Library.IsCompare_Func(function.GetModuleKey, _moduleKey)) return true;
        return false;
    }

    public T? GetFunction_Func<T>() where T : StatusEffect_Function_Script
    {
        foreach (var function in functionList)
            if (function is T found) return found;
        return null;
    }

    public T? GetFinishCondition_Func<T>() where T : StatusEffect_FinishCondition_Script => finishCondition as T;

    /// <summary>The target views that are set, in order; walking it allocates nothing.</summary>
    public ActiveTargetViews GetActiveTargetViewModules_Func() => new(targetViewModuleList);

    /// <summary>The sum of the group's "StatusEffect_MaxStack" raises (or lowers, to at least 1) the maximum.</summary>
    void ApplyRuntimeMaxStack_Func(ModuleCacheDataGroup? _moduleCacheDataGroup)
    {
        if (_moduleCacheDataGroup == null || groupID.Length == 0) return;
        if (!_moduleCacheDataGroup.TryGetStatusEffectModuleData_Func(groupID, out var list)) return;
        int sum = 0;
        foreach (var data in list) sum += data.GetInt_Func(ParamKey_MaxStack);
        if (sum != 0) maxStack = Math.Max(1, maxStack + sum);
    }

    void ApplyRuntimeParamToChildren_Func(ModuleCacheDataGroup? _moduleCacheDataGroup)
    {
        if (_moduleCacheDataGroup == null || groupID.Length == 0) return;
        foreach (var function in functionList)
            if (function is IStatusEffectRuntimeConfigurable configurable) configurable.ApplyRuntimeParamFromModuleCache_Func(_moduleCacheDataGroup, groupID);
        (finishCondition as IStatusEffectRuntimeConfigurable)?.ApplyRuntimeParamFromModuleCache_Func(_moduleCacheDataGroup, groupID);
    }

    void RestoreRuntimeParamsToDefault_Func()
    {
        if (statusEffectData != null) maxStack = statusEffectData.MaxStack;
        foreach (var function in functionList)
            if (function is IStatusEffectRuntimeConfigurable configurable) configurable.RestoreDefaultParam_Func();
        (finishCondition as IStatusEffectRuntimeConfigurable)?.RestoreDefaultParam_Func();
    }

    /// <summary>The set entries of a target-view list, walked without allocating.</summary>
    public readonly struct ActiveTargetViews(List<StatusEffectTargetView_Base_Script> _list)
    {
        public Enumerator GetEnumerator() => new(_list);

        public struct Enumerator(List<StatusEffectTargetView_Base_Script> _list)
        {
            int index = -1;

            public StatusEffectTargetView_Base_Script Current => _list[index];

            public bool MoveNext()
            {
                while (++index < _list.Count)
                    if (_list[index] != null) return true;
                return false;
            }
        }
    }
}
