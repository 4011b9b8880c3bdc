using Velmora.ModuleSystem;

namespace Velmora.StatusEffect;

/// <summary>
/// A function that changes one stat of its carrier while its effect is on: it registers with the carrier's
/// controller under a stat key, which combines every registered modifier of the key into one (Add, Multiply)
/// pair. While registered, every condition update (a stack, a refresh) marks its stat key again, so the pair
/// follows the stacks.
/// </summary>
public abstract class StatusEffect_Function_ValueModifier_Script : StatusEffect_Function_Script, IStatusEffectRuntimeConfigurable
{
    public enum ModifierType
    {
        None = 0,
        /// <summary>The value is an amount; the controller adds it.</summary>
        Fixed = 10,
        /// <summary>The value is a fraction; the factor 1 + value is multiplied in.</summary>
        PercentageIncrease = 20,
        /// <summary>The value is a fraction; the factor 1 − value is multiplied in.</summary>
        PercentageDecrease = 30,
    }

    public const string Param_StatKey = "ValueModifier_StatKey";
    public const string Param_ModifierType = "ValueModifier_ModifierType";
    public const string Param_ApplyOnlyWhenMaxStack = "ValueModifier_ApplyOnlyWhenMaxStack";
    const string UnknownTypeLogStr = "StatusEffect_Function_ValueModifier) unknown {0} '{1}' in the module row '{2}' of group '{3}'; the type stays {4}";

    /// <summary>The faulty type names already reported, by group and name, so a bad row is logged once, not at every hit.</summary>
    static readonly HashSet<(string, string)> reportedTypeSet = new();

    public string statKey = "";
    public ModifierType modifierType = ModifierType.Fixed;
    public bool isApplyOnlyWhenMaxStack;
    protected bool isAppliedToController;
    protected string defaultStatKey = "";
    protected ModifierType defaultModifierType;
    protected bool defaultApplyOnlyWhenMaxStack;
    /// <summary>The type the pool's template gives; a pooled modifier goes back with it, so a later row without a type never sees an earlier row's.</summary>
    ModifierType templateModifierType = ModifierType.Fixed;
    bool isPooled;

    public string GetStatKey => statKey;
    public ModifierType GetModifierType => modifierType;
    public bool IsAppliedToController => isAppliedToController;

    public abstract DataType GetDataType { get; }

    public override void InitializedByPoolingSystem()
    {
        isPooled = true;
        templateModifierType = modifierType;
        base.InitializedByPoolingSystem();
    }

    public override void Init_Func(StatusEffect_Script? _statusEffect)
    {
        base.Init_Func(_statusEffect);
        defaultStatKey = statKey;
        defaultModifierType = modifierType;
        defaultApplyOnlyWhenMaxStack = isApplyOnlyWhenMaxStack;
    }

    public override void Activate_Func(IStatusEffect _iSubscriber, StatusEffect_Controller_Script _controllerClass)
    {
        iSubscriber = _iSubscriber;
        isAppliedToController = false;
    }

    public override void OnConditionUpdated_Func() => SyncApplyState_Func();

    public override void Deactivate_Func(bool _isInit)
    {
        if (!_isInit && isAppliedToController)
        {
            GetController?.RemoveValueModifier_Func(this);
            isAppliedToController = false;
        }
        if (!_isInit && isPooled) modifierType = templateModifierType;
        iSubscriber = null;
    }

    /// <summary>
    /// Registered exactly while wanted: always, or, when held back, from the maximum stack on. A modifier that
    /// stays registered has its stat key marked again, since its value may follow the stacks.
    /// </summary>
    public void SyncApplyState_Func()
    {
        var controller = GetController;
        if (controller == null) return;
        bool wanted = !isApplyOnlyWhenMaxStack || (stEffClass != null && stEffClass.IsMaxStack);
        if (wanted && !isAppliedToController)
        {
            controller.AddValueModifier_Func(this);
            isAppliedToController = true;
        }
        else if (!wanted && isAppliedToController)
        {
            controller.RemoveValueModifier_Func(this);
            isAppliedToController = false;
        }
        else if (wanted)
        {
            controller.OnValueModifierChanged_Func(this);
        }
    }

    public virtual void ApplyRuntimeParamFromModuleCache_Func(ModuleCacheDataGroup? _moduleCacheDataGroup, string _groupID)
    {
        if (FindEntry_Func(_moduleCacheDataGroup, _groupID) is not { } entry) return;
        var key = entry.GetString_Func(Param_StatKey);
        if (!Velmora_Library.IsNullOrWhiteSpace_Func(key)) statKey = key;
        SetModifierType_Func(entry);
        isApplyOnlyWhenMaxStack = entry.GetBool_Func(Param_ApplyOnlyWhenMaxStack);
    }

    public virtual string GetModuleKeyForRuntimeParam_Func() => "";

    public virtual void RestoreDefaultParam_Func()
    {
        statKey = defaultStatKey;
        modifierType = defaultModifierType;
        isApplyOnlyWhenMaxStack = defaultApplyOnlyWhenMaxStack;
    }

    /// <summary>The first entry of the module key that changes the same stat (both blank, or equal text).</summary>
    public IStatusEffectModuleData? FindMatchingModuleData_Func(List<IStatusEffectModuleData> _moduleDataList, string _moduleKey)
    {
        foreach (var data in _moduleDataList)
        {
            if (!Velmora_Library.IsCompare_Func(data.GetModuleKey, _moduleKey)) continue;
            var key = data.GetString_Func(Param_StatKey);
            bool match = Velmora_Library.IsNullOrWhiteSpace_Func(key)
                ? Velmora_Library.IsNullOrWhiteSpace_Func(statKey)
                : Velmora_Library.IsCompare_Func(key, statKey);
            if (match) return data;
        }
        return null;
    }

    /// <summary>This modifier's runtime entry in the group's caches, or none.</summary>
    protected IStatusEffectModuleData? FindEntry_Func(ModuleCacheDataGroup? _group, string _groupID)
    {
        var moduleKey = GetModuleKeyForRuntimeParam_Func();
        if (_group == null || string.IsNullOrEmpty(_groupID) || moduleKey.Length == 0) return null;
        return _group.TryGetStatusEffectModuleData_Func(_groupID, out var list) ? FindMatchingModuleData_Func(list, moduleKey) : null;
    }

    /// <summary>
    /// The row's modifier type by member name; a blank name leaves the type. A name that is no member is a table
    /// fault: it is logged with the row and the type is left as a blank name leaves it, so a hit never throws.
    /// </summary>
    protected void SetModifierType_Func(IStatusEffectModuleData _data)
    {
        var name = _data.GetString_Func(Param_ModifierType);
        if (Velmora_Library.IsNullOrWhiteSpace_Func(name)) return;
        try
        {
            modifierType = Enum_C.ToEnum_Func<ModifierType>(name);
        }
        catch (ArgumentException)
        {
            if (reportedTypeSet.Add((_data.GetGroupID, name)))
                Platform.Log.Error(string.Format(UnknownTypeLogStr, Param_ModifierType, name, _data.GetModuleKey, _data.GetGroupID, modifierType));
        }
    }

    /// <summary>The row's values: stat key, type (a blank name keeps the pooled object's), the max-stack hold.</summary>
    protected void SetFromRow_Func(IStatusEffectModuleData _data)
    {
        statKey = _data.GetString_Func(Param_StatKey);
        SetModifierType_Func(_data);
        isApplyOnlyWhenMaxStack = _data.GetBool_Func(Param_ApplyOnlyWhenMaxStack);
    }
}
