using System.Numerics;
using Velmora;
using Velmora.ModuleSystem;
using Velmora.StatusEffect;

/// <summary>
/// The game's status-effect service: builds the game's own function and view modules for effect assembly, and knocks
/// monsters airborne, the one effect the game applies with extra set-up. It must pass start-up layer 0 before
/// the first effect is assembled.
/// </summary>
public class StatusEffectSystem_Manager : Velmora.StatusEffect.StatusEffectSystem_Manager
{
    const string NoSpeedErrorStr = "StatusEffectSystem_Manager) the airborne speed is not above 0, the knock-up is skipped: ";
    const string NoEffectWarningStr = "StatusEffectSystem_Manager) the airborne effect was not applied, the knock-up is skipped";
    const string NoTimerWarningStr = "StatusEffectSystem_Manager) the airborne effect has no timer, its flight time is not set";
    const string NoMovementWarningStr = "StatusEffectSystem_Manager) the airborne effect has no airborne movement, it does not fly";

    static StatusEffectSystem_Manager? instance;

    /// <summary>The running game manager; none before its layer 0 or once its object is destroyed.</summary>
    public static new StatusEffectSystem_Manager? Instance => instance is { IsDestroyed: false } ? instance : null;

    public override void Init_Func(int _layer)
    {
        base.Init_Func(_layer);
        if (_layer == 0) instance = this;
    }

    public override StatusEffect_Function_Script? GetFunction_Func(IStatusEffectModuleData _moduleData) => _moduleData.GetModuleKey switch
    {
        StatusEffect_Function_ChainStatusEffect_Script.ModuleKey => StatusEffect_Function_ChainStatusEffect_Script.AttachFromModuleData_Func(_moduleData),
        StatusEffect_Function_AirborneMovement_Script.ModuleKey => StatusEffect_Function_AirborneMovement_Script.AttachFromModuleData_Func(_moduleData),
        StatusEffect_Function_SpreadStatusEffect_Script.ModuleKey => StatusEffect_Function_SpreadStatusEffect_Script.AttachFromModuleData_Func(_moduleData),
        StatusEffect_Function_HealBlock_Script.ModuleKey => StatusEffect_Function_HealBlock_Script.AttachFromModuleData_Func(_moduleData),
        _ => null,
    };

    public override StatusEffect_View_Script? GetView_Func(IStatusEffectModuleData _moduleData) => _moduleData.GetModuleKey switch
    {
        StatusEffect_View_DamagePrint_Script.ModuleKey => StatusEffect_View_DamagePrint_Script.AttachFromModuleData_Func(_moduleData),
        _ => null,
    };

    /// <summary>
    /// Knocks a living monster up along the direction: an empty cache group is first seeded with the airborne
    /// row's modules, the effect is applied with one stack, its timer set to the power over the airborne speed
    /// and its flight started. A speed not above 0 would give an endless or negative flight: logged, skipped.
    /// </summary>
    public void ApplyAirborne_Func(IBattleMonster _monster, Vector2 _direction, float _power, ModuleCacheDataGroup? _moduleCacheDataGroup)
    {
        if (_monster == null || !_monster.IsAlive) return;
        var effectTable = DataBase_Manager.Instance?.GetStatusEffect;
        float speed = effectTable?.airborneData.speed ?? 0f;
        if (!(speed > 0f))
        {
            Debug_C.Error_Func(NoSpeedErrorStr + speed.ToString(System.Globalization.CultureInfo.InvariantCulture));
            return;
        }
        if (_moduleCacheDataGroup != null && !_moduleCacheDataGroup.TryGetFirstStatusEffectGroupID_Func(out _))
            SeedAirborneModules_Func(_moduleCacheDataGroup);

        var effect = _monster.GetController.GetStatusEffectWithApply_Func(StatusEffectType.Airborne, _moduleCacheDataGroup, null, 1);
        if (effect == null)
        {
            Debug_C.Warning_Func(NoEffectWarningStr);
            return;
        }
        var timer = effect.GetFinishCondition_Func<StatusEffect_Timer_FinishCondition>();
        if (timer != null) timer.SetTime_Func(_power / speed);
        else Debug_C.Warning_Func(NoTimerWarningStr);
        var movement = effect.GetFunction_Func<StatusEffect_Function_AirborneMovement_Script>();
        if (movement != null) movement.SetKnockbackParams_Func(_direction, _power);
        else Debug_C.Warning_Func(NoMovementWarningStr);
    }

    /// <summary>Adds the module rows of the airborne row's module group to the cache group.</summary>
    static void SeedAirborneModules_Func(ModuleCacheDataGroup _moduleCacheDataGroup)
    {
        var registry = DataBase_Manager.Instance;
        if (registry?.GetStatusEffect is not { } effectTable || registry.GetStatusEffectModule is not { } moduleTable) return;
        if (!effectTable.TryGetDataByStatusEffectType_Func(StatusEffectType.Airborne, out var row)) return;
        if (!string.IsNullOrEmpty(row.StatusEffectModuleGroupID)) moduleTable.AddGroupModules_Func(_moduleCacheDataGroup, row.StatusEffectModuleGroupID);
    }
}
