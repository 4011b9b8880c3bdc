/*
 * Registers factories that build the objects status effects are pooled from, and tells the pooling
 * service the name of each. Register_Func is the entry: it gives the registry a factory under a
 * pooling key and stores a description holding the same key, and that string links the two. For an
 * authored row the factory also runs Author_Func, which copies the row's values, hands its module
 * rows to Place_Func and turns its marker keys into parts. Those parts become child objects of the
 * effect and are filed in its lists or slots. The class holds no state of its own; results live in
 * the registry, the pools and the built objects.
 */
using Platform;
using Velmora;
using Velmora.FrameWork;
using Velmora.Sound;
using Velmora.StatusEffect;

/// <summary>
/// The engine templates of the status effects and the pooling service's descriptions of them: the generic
/// effect, one template per module class and view, and one per authored template row, built with the modules of its
/// module group, its markers and its element placed on it. Module rows whose key has no class here are left off the template.
/// </summary>
public static class StatusEffectTemplates
{
    /// <summary>
    /// The row's key and the marker key are appended, separated by a comma, so the log names both
    /// the row to correct and the entry in it.
    /// </summary>
    const string UnknownMarkerErrorStr = "StatusEffectTemplates) a template row names a marker that does not exist, it is left off: ";

    /// <summary>Registers every template and fills the pooling service's status-effect descriptions.</summary>
    public static void Register_Func(TemplateRegistry _templates, Velmora.FrameWork.PoolingSystem_Manager _pools,
        DB_StatusEffectTemplateDataGroup? _authored)
    {
        // With a null row Author_Func is skipped, so the generic effect keeps its class's default
        // values and has no child parts.
        _pools.poolingDataBase = Effect_Func(_templates, Velmora.StatusEffect.StatusEffect_Script.GetStaticPoolingKey, null);
        _pools.poolingDataFunctionContinuousDamageFixedFloat = Module_Func<StatusEffect_Function_ContinuousDamage_Fixed_Float_Script>(_templates, StatusEffect_Function_ContinuousDamage_Fixed_Float_Script.GetStaticPoolingKey);
        _pools.poolingDataFunctionContinuousDamageFixedInt = Module_Func<StatusEffect_Function_ContinuousDamage_Fixed_Int_Script>(_templates, StatusEffect_Function_ContinuousDamage_Fixed_Int_Script.GetStaticPoolingKey);
        _pools.poolingDataFunctionContinuousDamageFixedInfinite = Module_Func<StatusEffect_Function_ContinuousDamage_Fixed_Infinite_Script>(_templates, StatusEffect_Function_ContinuousDamage_Fixed_Infinite_Script.GetStaticPoolingKey);
        _pools.poolingDataFunctionContinuousDamageProportionalFloat = Module_Func<StatusEffect_Function_ContinuousDamage_Proportional_Float_Script>(_templates, StatusEffect_Function_ContinuousDamage_Proportional_Float_Script.GetStaticPoolingKey);
        _pools.poolingDataFunctionContinuousDamageProportionalInt = Module_Func<StatusEffect_Function_ContinuousDamage_Proportional_Int_Script>(_templates, StatusEffect_Function_ContinuousDamage_Proportional_Int_Script.GetStaticPoolingKey);
        _pools.poolingDataFunctionFloatValueModifier = Module_Func<StatusEffect_Function_FloatValueModifier_Script>(_templates, StatusEffect_Function_FloatValueModifier_Script.GetStaticPoolingKey);
        _pools.poolingDataFunctionIntValueModifier = Module_Func<StatusEffect_Function_IntValueModifier_Script>(_templates, StatusEffect_Function_IntValueModifier_Script.GetStaticPoolingKey);
        _pools.poolingDataFunctionInfiniteValueModifier = Module_Func<StatusEffect_Function_InfiniteValueModifier_Script>(_templates, StatusEffect_Function_InfiniteValueModifier_Script.GetStaticPoolingKey);
        _pools.poolingDataTimerFinishCondition = Module_Func<StatusEffect_Timer_FinishCondition>(_templates, StatusEffect_Timer_FinishCondition.GetStaticPoolingKey);
        _pools.poolingDataComponentStack = Module_Func<StatusEffect_Component_ReachedMaxStack_Script>(_templates, StatusEffect_Component_ReachedMaxStack_Script.GetStaticPoolingKey);
        _pools.poolingDataTargetViewColor = Module_Func<StatusEffectTargetView_Color_Script>(_templates, StatusEffectTargetView_Color_Script.GetStaticPoolingKey);
        _pools.poolingDataTargetViewSpeed = Module_Func<StatusEffectTargetView_Speed_Script>(_templates, StatusEffectTargetView_Speed_Script.GetStaticPoolingKey);
        _pools.poolingDataViewEffect = Module_Func<StatusEffect_View_Effect_Script>(_templates, StatusEffect_View_Effect_Script.GetStaticPoolingKey);
        // The sprite view needs a second component wired to it, which Module_Func does not do, so
        // it has a factory of its own.
        _pools.poolingDataViewSprite = SpriteView_Func(_templates);
        // The fields below exist only on the game's manager, a subclass of the parameter's type.
        // With any other manager the block is skipped, and these templates are neither described
        // nor registered.
        if (_pools is PoolingSystem_Manager gamePools)
        {
            gamePools.poolingDataFunctionChainStatusEffect = Module_Func<StatusEffect_Function_ChainStatusEffect_Script>(_templates, StatusEffect_Function_ChainStatusEffect_Script.GetStaticPoolingKey);
            gamePools.poolingDataFunctionAirborneMovement = Module_Func<StatusEffect_Function_AirborneMovement_Script>(_templates, StatusEffect_Function_AirborneMovement_Script.GetStaticPoolingKey);
            gamePools.poolingDataFunctionSpreadStatusEffect = Module_Func<StatusEffect_Function_SpreadStatusEffect_Script>(_templates, StatusEffect_Function_SpreadStatusEffect_Script.GetStaticPoolingKey);
            gamePools.poolingDataFunctionHealBlock = Module_Func<StatusEffect_Function_HealBlock_Script>(_templates, StatusEffect_Function_HealBlock_Script.GetStaticPoolingKey);
            gamePools.poolingDataViewDamagePrint = Module_Func<StatusEffect_View_DamagePrint_Script>(_templates, StatusEffect_View_DamagePrint_Script.GetStaticPoolingKey);
        }

        // Without authored rows the effect array on the pools is left as it was; a group with no
        // rows instead sets it to an empty array.
        if (_authored == null) return;
        _authored.Init_Func();
        var authoredList = new List<BasePoolingData<Velmora.StatusEffect.StatusEffect_Script>>();
        // A row's template name is derived from its effect type alone, so two rows of one type
        // would register under the same name. Descriptions keep the order of the rows.
        foreach (var row in _authored.dataArr)
            authoredList.Add(Effect_Func(_templates, new StatusEffectType(row.statusEffectType).GetPoolingKey(), row));
        // The array is replaced as a whole, not appended to, so a later call with another group
        // drops the descriptions of the earlier one.
        _pools.poolingDataStatusEffectClassArr = authoredList.ToArray();
    }

    /// <summary>A hidden effect object of the game's class; an authored row sets its values and places its modules.</summary>
    static BasePoolingData<Velmora.StatusEffect.StatusEffect_Script> Effect_Func(TemplateRegistry _templates, string _name, StatusEffectTemplateData? _row)
    {
        // The factory captures the row and does its work when the registry calls it. The row's
        // values and the module table are therefore read at that moment, and each call builds a
        // separate object with its own parts.
        _templates.Register(_name, _parent =>
        {
            var obj = new SceneObject(_name, parent: _parent);
            // Without a namespace this name binds to the game's class in the global namespace,
            // because a namespace's own types win over using directives. The description is typed
            // by the base class, but the object must be the game's: the controller's
            // OnMonsterDie_Func passes over effects that are not.
            var effect = obj.AddComponent<StatusEffect_Script>();
            if (_row != null) Author_Func(effect, _row);
            obj.SetActive(false);
            return obj;
        });
        return new BasePoolingData<Velmora.StatusEffect.StatusEffect_Script> { basePooler = _name };
    }

    /// <summary>
    /// Registers a template that is one object with a single component of T on its class defaults.
    /// Row values come later, when a spawned copy is given its module data, as the
    /// AttachFromModuleData_Func methods do. T must be an IPooler so that the pooling service can
    /// handle it.
    /// </summary>
    static BasePoolingData<T> Module_Func<T>(TemplateRegistry _templates, string _name) where T : Component, IPooler, new()
    {
        _templates.Register(_name, _parent =>
        {
            var obj = new SceneObject(_name, parent: _parent);
            obj.AddComponent<T>();
            return obj;
        });
        return new BasePoolingData<T> { basePooler = _name };
    }

    /// <summary>The sprite view draws with a renderer of its own object, hidden until a unit shows it.</summary>
    static BasePoolingData<StatusEffect_View_Sprite_Script> SpriteView_Func(TemplateRegistry _templates)
    {
        const string name = StatusEffect_View_Sprite_Script.GetStaticPoolingKey;
        _templates.Register(name, _parent =>
        {
            // The factory leaves the object active and sets no sprite key. The view's own
            // Init_Func hides it, through Deactivate_Func, and remembers the key it has then as
            // the one to return to on despawn.
            var obj = new SceneObject(name, parent: _parent);
            AddSpriteView_Func(obj);
            return obj;
        });
        return new BasePoolingData<StatusEffect_View_Sprite_Script> { basePooler = name };
    }

    /// <summary>
    /// Used for both the pooled template and the views placed on authored effects. The renderer
    /// must be assigned here, since the view's Activate_Func returns before choosing a sprite when
    /// it has none.
    /// </summary>
    static StatusEffect_View_Sprite_Script AddSpriteView_Func(SceneObject _obj)
    {
        var view = _obj.AddComponent<StatusEffect_View_Sprite_Script>();
        view.spriteRenderer = _obj.AddComponent<SpriteRenderer>();
        return view;
    }

    /// <summary>
    /// Fills the effect in three steps: plain values, then module rows in the order of the group's
    /// key list, then markers. Functions are appended as they come, so marker functions stand after
    /// those from module rows in functionList.
    /// </summary>
    static void Author_Func(StatusEffect_Script _effect, StatusEffectTemplateData _row)
    {
        _effect.stEffType = new StatusEffectType(_row.statusEffectType);
        _effect.overlapType = _row.overlapType;
        _effect.maxStack = _row.maxStack;
        _effect.visualPriority = _row.visualPriority;
        _effect.sfxType = new SfxType(_row.sfxType);
        _effect.elementType = _row.elementType;
        var table = DataBase_Manager.Instance?.GetStatusEffectModule;
        // A missing table, an unknown group or a key without data adds no part and logs nothing;
        // the effect still gets its values and its markers.
        if (table != null && table.TryGetGroupIdToKeyList_Func(_row.moduleGroupID, out var keyList))
            foreach (var key in keyList)
                if (table.TryGetData_Func(key, out var module)) Place_Func(_effect, module);
        // A marker is only a key with no module row behind it, so its part keeps its class
        // defaults and SetFromModuleData_Func is not called. For example, a final charge print
        // key, a turn move disable key and an unknown key give one view, one function and one
        // logged error.
        foreach (var markerKey in _row.markerModuleKeyArr)
        {
            // This marker is a view, not a function, so it is filed in viewModuleList and must
            // leave the loop step before the function switch, which would report it as unknown.
            if (markerKey == StatusEffect_View_FinalChargeDmgPrint_Script.GetStaticPoolingKey)
            {
                _effect.viewModuleList.Add(Child_Func<StatusEffect_View_FinalChargeDmgPrint_Script>(_effect, markerKey));
                continue;
            }
            StatusEffect_Function_Script? marker = markerKey switch
            {
                StatusEffect_Function_GlobalTurnMoveDisable_Script.ModuleKey => Child_Func<StatusEffect_Function_GlobalTurnMoveDisable_Script>(_effect, markerKey),
                StatusEffect_Function_StrongholdCollisionDisable_Script.ModuleKey => Child_Func<StatusEffect_Function_StrongholdCollisionDisable_Script>(_effect, markerKey),
                _ => null,
            };
            if (marker != null) _effect.functionList.Add(marker);
            else Debug_C.Error_Func(UnknownMarkerErrorStr + _row.Key + ", " + markerKey);
        }
    }

    /// <summary>Places one module row on the template, as the part its type and key name.</summary>
    static void Place_Func(StatusEffect_Script _effect, StatusEffectModuleData _module)
    {
        // The type picks the kind of part and the guard checks the key. A row that matches no case
        // falls out of the switch with nothing created and nothing logged. In each case the row's
        // values are set before the part is filed on the effect.
        switch (_module.GetModuleType)
        {
            // The guard itself creates the child object, and only for Function rows. A null result
            // means no object was made, so a rejected row leaves nothing behind on the effect.
            case StatusEffectModuleType.Function when PlaceFunction_Func(_effect, _module) is { } function:
                function.SetFromModuleData_Func(_module);
                _effect.functionList.Add(function);
                break;
            // The effect has one slot for its finish condition, not a list, so with two timer rows
            // the one placed last is the one it refers to. The reached-max-stack component below
            // works the same way.
            case StatusEffectModuleType.FinishCondition when _module.moduleKey == StatusEffect_Timer_FinishCondition.ModuleKey:
                var timer = Child_Func<StatusEffect_Timer_FinishCondition>(_effect, _module);
                timer.SetFromModuleData_Func(_module);
                _effect.finishCondition = timer;
                break;
            case StatusEffectModuleType.Component when _module.moduleKey == StatusEffect_Component_ReachedMaxStack_Script.ModuleKey:
                var component = Child_Func<StatusEffect_Component_ReachedMaxStack_Script>(_effect, _module);
                component.SetFromModuleData_Func(_module);
                _effect.componentReachedMaxStackComponent = component;
                break;
            case StatusEffectModuleType.View when _module.moduleKey == StatusEffect_View_Effect_Script.ModuleKey:
                var effectView = Child_Func<StatusEffect_View_Effect_Script>(_effect, _module);
                effectView.SetFromModuleData_Func(_module);
                _effect.viewModuleList.Add(effectView);
                break;
            case StatusEffectModuleType.View when _module.moduleKey == StatusEffect_View_Sprite_Script.ModuleKey:
                // Child_Func would add the view without a renderer, so the child is made here,
                // named and parented in the same way, and passed to the shared helper.
                var spriteView = AddSpriteView_Func(new SceneObject(_module.moduleKey, parent: _effect.Transform));
                // The view's Init_Func saves the current key as its template key, so the row's key
                // has to be in place before that runs.
                spriteView.SetFromModuleData_Func(_module);
                _effect.viewModuleList.Add(spriteView);
                break;
            // A print type that names no member is logged and leaves the print off the template.
            case StatusEffectModuleType.View when _module.moduleKey == StatusEffect_View_DamagePrint_Script.ModuleKey
                && StatusEffect_View_DamagePrint_Script.TryGetPrintType_Func(_module, out _):
                var printView = Child_Func<StatusEffect_View_DamagePrint_Script>(_effect, _module);
                // The guard tested the print type before the child was made, so a row that fails
                // it leaves no empty object under the effect.
                printView.SetFromModuleData_Func(_module);
                _effect.viewModuleList.Add(printView);
                break;
            case StatusEffectModuleType.TargetView when _module.moduleKey == StatusEffectTargetView_Color_Script.ModuleKey:
                var color = Child_Func<StatusEffectTargetView_Color_Script>(_effect, _module);
                color.SetFromModuleData_Func(_module);
                _effect.targetViewModuleList.Add(color);
                break;
            case StatusEffectModuleType.TargetView when _module.moduleKey == StatusEffectTargetView_Speed_Script.ModuleKey:
                var speed = Child_Func<StatusEffectTargetView_Speed_Script>(_effect, _module);
                speed.SetFromModuleData_Func(_module);
                _effect.targetViewModuleList.Add(speed);
                break;
        }
    }

    /// <summary>
    /// Maps a module key to a new child carrying the matching class. Only the chosen arm runs, so
    /// one object at most is created; a key not listed gives null, and Place_Func then leaves the
    /// row off. A new function class needs an arm here to be usable from authored templates.
    /// </summary>
    static StatusEffect_Function_Script? PlaceFunction_Func(StatusEffect_Script _effect, StatusEffectModuleData _module) => _module.moduleKey switch
    {
        StatusEffect_Function_ContinuousDamage_Fixed_Float_Script.ModuleKey => Child_Func<StatusEffect_Function_ContinuousDamage_Fixed_Float_Script>(_effect, _module),
        StatusEffect_Function_ContinuousDamage_Fixed_Int_Script.ModuleKey => Child_Func<StatusEffect_Function_ContinuousDamage_Fixed_Int_Script>(_effect, _module),
        StatusEffect_Function_ContinuousDamage_Fixed_Infinite_Script.ModuleKey => Child_Func<StatusEffect_Function_ContinuousDamage_Fixed_Infinite_Script>(_effect, _module),
        StatusEffect_Function_ContinuousDamage_Proportional_Float_Script.ModuleKey => Child_Func<StatusEffect_Function_ContinuousDamage_Proportional_Float_Script>(_effect, _module),
        StatusEffect_Function_ContinuousDamage_Proportional_Int_Script.ModuleKey => Child_Func<StatusEffect_Function_ContinuousDamage_Proportional_Int_Script>(_effect, _module),
        StatusEffect_Function_FloatValueModifier_Script.ModuleKey => Child_Func<StatusEffect_Function_FloatValueModifier_Script>(_effect, _module),
        StatusEffect_Function_IntValueModifier_Script.ModuleKey => Child_Func<StatusEffect_Function_IntValueModifier_Script>(_effect, _module),
        StatusEffect_Function_InfiniteValueModifier_Script.ModuleKey => Child_Func<StatusEffect_Function_InfiniteValueModifier_Script>(_effect, _module),
        StatusEffect_Function_AirborneMovement_Script.ModuleKey => Child_Func<StatusEffect_Function_AirborneMovement_Script>(_effect, _module),
        _ => null,
    };

    /// <summary>
    /// Names the child after the row's module key, so parts from rows and parts from markers are
    /// named by the same rule.
    /// </summary>
    static T Child_Func<T>(StatusEffect_Script _effect, StatusEffectModuleData _module) where T : Component, new() => Child_Func<T>(_effect, _module.moduleKey);

    /// <summary>
    /// Each part sits on an object of its own under the effect, created new and not spawned from a
    /// pool, so it belongs to the effect it was built with.
    /// </summary>
    static T Child_Func<T>(StatusEffect_Script _effect, string _name) where T : Component, new() =>
        new SceneObject(_name, parent: _effect.Transform).AddComponent<T>();
}
