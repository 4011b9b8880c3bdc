using System.Numerics;
using Velmora.FrameWork;
using Velmora;
using Velmora.Effect;
using Velmora.ModuleSystem;
using Velmora.Projectile;
using Velmora.StatusEffect;
using Lcz = Velmora.FrameWork.LocalizeSystem_Manager;

/// <summary>
/// The knock-up: flies the carrying monster along an arc from where it stands to a point pushed back along the
/// knock-back direction, reporting its height above the straight line, and lands it at the end of the flight or,
/// when the effect ends first while it lives, at its deactivation. The monster's walk stays stopped meanwhile.
/// </summary>
public sealed class StatusEffect_Function_AirborneMovement_Script : StatusEffect_Function_Script, IStatusEffectRuntimeConfigurable
{
    public const string ModuleKey = "StatusEffect_Function_AirborneMovement";
    public const string Param_DistanceMultiplier = "StatusEffect_Function_AirborneMovement_DistanceMultiplier";
    public const string Param_HeightRatio = "StatusEffect_Function_AirborneMovement_HeightRatio";
    public const string AirborneLczKeyStr = "Lo_Status_Airborne";
    const float DefaultDistanceMultiplier = 1.5f;
    const float DefaultHeightRatio = 1.25f;
    const float ZeroSqrLength = 9.99999944e-11f;

    public float distanceMultiplier = DefaultDistanceMultiplier;
    public float heightRatio = DefaultHeightRatio;
    public Vector2 knockbackDirection;
    public float knockbackPower;

    readonly StepRoutine movementRoutine;
    float duration;
    float elapsed;
    Vector2 startPos;
    Vector2 endPos;
    Vector2 controlPos;
    IBattleMonster? monster;

    public StatusEffect_Function_AirborneMovement_Script() => movementRoutine = new StepRoutine(Movement_Cor);

    public static string GetStaticPoolingKey => nameof(StatusEffect_Function_AirborneMovement_Script);
    public override string GetPoolingKey => GetStaticPoolingKey;
    public override string GetModuleKey => ModuleKey;

    /// <summary>The flight is under way.</summary>
    public bool IsFlying => movementRoutine.IsRunning;
    public Vector2 GetEndPos => endPos;
    public Vector2 GetControlPos => controlPos;

    public override void SetFromModuleData_Func(IStatusEffectModuleData _moduleData)
    {
        distanceMultiplier = _moduleData.GetFloat_Func(Param_DistanceMultiplier);
        heightRatio = _moduleData.GetFloat_Func(Param_HeightRatio);
    }

    public static StatusEffect_Function_AirborneMovement_Script? AttachFromModuleData_Func(IStatusEffectModuleData _moduleData)
    {
        var function = PoolingSystem_Manager.Instance?.Spawn_Func<StatusEffect_Function_AirborneMovement_Script>(GetStaticPoolingKey);
        function?.SetFromModuleData_Func(_moduleData);
        return function;
    }

    public override void Activate_Func(IStatusEffect _iSubscriber, Velmora.StatusEffect.StatusEffect_Controller_Script _controllerClass)
    {
        base.Activate_Func(_iSubscriber, _controllerClass);
        (_iSubscriber as IBattleMonster)?.StopNormalMovement_Func();
        if (!IsZero(knockbackDirection) && knockbackPower > 0f) StartMovement_Func();
    }

    public void SetKnockbackParams_Func(Vector2 _direction, float _power)
    {
        knockbackDirection = _direction;
        knockbackPower = _power;
        StartMovement_Func();
    }

    /// <summary>Starts the flight for the effect timer's duration and shows the airborne text; a running flight runs on.</summary>
    public void StartMovement_Func()
    {
        if (movementRoutine.IsRunning) return;
        if (IsZero(knockbackDirection) || knockbackPower <= 0f || iSubscriber == null) return;
        var timer = stEffClass?.GetFinishCondition_Func<StatusEffect_Timer_FinishCondition>();
        if (timer == null) return;
        duration = timer.GetDuration;
        var position = iSubscriber.GetPos;
        movementRoutine.Start_Func();
        BattleLink.PrintText_Func(position, Lcz.Instance?.GetLcz_Func(AirborneLczKeyStr, LanguageCodeTable.Unknown, true) ?? AirborneLczKeyStr,
            DmgPrint_Script.DmgPrintType.NormalDmg);
    }

    /// <summary>One frame of the flight: the arc is set up on the first; true while the flight goes on.</summary>
    bool Movement_Cor(bool _isFirst)
    {
        if (_isFirst && !SetUpArc()) return false;
        if (monster == null) return false;
        if (elapsed >= duration)
        {
            Land();
            return false;
        }
        if (!monster.IsAlive) return false;

        float t = MathF.Min(elapsed / duration, 1f);
        float u = 1f - t;
        var p = startPos * (u * u) + controlPos * (2f * t * u) + endPos * (t * t);
        var q = BattleLink.ClampToScreenBounds_Func(monster.GetPos, new Vector3(p, 0f));
        monster.GetObj.Transform.Position = q;
        monster.SetHeight_Func(q.Y - (startPos.Y + t * (endPos.Y - startPos.Y)));
        elapsed += Platform.Time.DeltaTime;
        return true;
    }

    /// <summary>Start, end and control point of the arc; false when the carrier is no monster or the flight has no length.</summary>
    bool SetUpArc()
    {
        var pos = iSubscriber!.GetPos;
        startPos = new Vector2(pos.X, pos.Y);
        float length = knockbackDirection.Length();
        var dir = length > 1e-5f ? knockbackDirection / length : Vector2.Zero;
        endPos = startPos + dir * (knockbackPower * distanceMultiplier);
        monster = iSubscriber as IBattleMonster;
        var clamped = BattleLink.ClampToScreenBounds_Func(new Vector3(startPos, 0f), new Vector3(endPos, 0f));
        endPos = new Vector2(clamped.X, clamped.Y);
        float distance = Vector2.Distance(startPos, endPos);
        if (monster == null || distance <= 0f)
        {
            monster = null;
            return false;
        }
        controlPos = (startPos + endPos) / 2f + new Vector2(0f, distance * heightRatio);
        elapsed = 0f;
        return true;
    }

    /// <summary>Puts the monster down at the end point and plays the landing, twice for an elite.</summary>
    void Land()
    {
        var landed = monster!;
        monster = null;
        landed.GetObj.Transform.Position = new Vector3(endPos, 0f);
        landed.SetHeight_Func(0f);
        Effect_Script.Activate_Func(new EffectKey(EffectKey.Landing), endPos);
        if (landed.IsElite) Effect_Script.Activate_Func(new EffectKey(EffectKey.Landing), endPos);
    }

    /// <summary>A flight cut short by the effect's end lands a living monster first; the height returns to 0 in any case.</summary>
    public override void Deactivate_Func(bool _isInit)
    {
        if (!_isInit)
        {
            if (movementRoutine.IsRunning && monster is { IsAlive: true }) Land();
            (iSubscriber as IBattleMonster)?.SetHeight_Func(0f);
        }
        movementRoutine.Stop_Func();
        monster = null;
        base.Deactivate_Func(_isInit);
    }

    public void ApplyRuntimeParamFromModuleCache_Func(ModuleCacheDataGroup? _moduleCacheDataGroup, string _groupID)
    {
        if (_moduleCacheDataGroup == null || string.IsNullOrEmpty(_groupID)
            || !_moduleCacheDataGroup.TryGetStatusEffectModuleData_Func(_groupID, out var list)) return;
        foreach (var data in list)
        {
            if (!Velmora_Library.IsCompare_Func(data.GetModuleKey, ModuleKey)) continue;
            float multiplier = data.GetFloat_Func(Param_DistanceMultiplier);
            if (multiplier > 0f) distanceMultiplier = multiplier;
            float ratio = data.GetFloat_Func(Param_HeightRatio);
            if (ratio > 0f) heightRatio = ratio;
            return;
        }
    }

    public void RestoreDefaultParam_Func()
    {
        distanceMultiplier = DefaultDistanceMultiplier;
        heightRatio = DefaultHeightRatio;
        knockbackPower = 0f;
        knockbackDirection = Vector2.Zero;
    }

    static bool IsZero(Vector2 _v) => _v.LengthSquared() < ZeroSqrLength;
}
