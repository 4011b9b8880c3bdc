using System.Numerics;
using Velmora;
using Velmora.ModuleSystem;
using Velmora.Projectile;

/// <summary>
/// Hits one monster: big-number damage with a critical roll, then a push back along the flight or, by chance,
/// a knock-up into the air. A monster the hit kills is neither pushed nor handed on to the next handler.
/// </summary>
public class Projectile_Handler_Common_Script : Projectile_Handler_Script<float>
{
    public new const string ModuleKey = "CommonHandler";
    public const string Param_Damage = "CommonHandler_FloatDamage";
    public const string Param_PrevDmgRate = "CommonHandler_PrevDmgRate";
    public const string Param_KnockbackDistance = "CommonHandler_KnockbackDistance";
    public const string Param_CriticalRate = "CommonHandler_CriticalRate";
    public const string Param_CriticalDmgMultiplier = "CommonHandler_CriticalDmgMultiplier";
    public const string Param_AirborneChance = "CommonHandler_AirborneChance";

    public float knockbackDistance;
    public float airborneChance;
    public Projectile_Script? hcProjectileClass;
    public ModuleCacheDataGroup? moduleCacheDataGroup;
    public float criticalRate;
    public float criticalDmgMultiplier = 1f;

    public static string GetStaticPoolingKey => nameof(Projectile_Handler_Common_Script);
    public override string GetPoolingKey => GetStaticPoolingKey;

    public static Projectile_Handler_Script? AttachFromModuleData_Func(IProjectileModuleData _data, ModuleCacheDataGroup? _moduleCacheDataGroup,
        IProjectileHandler? _prevIHandler)
    {
        var handler = Velmora.FrameWork.PoolingSystem_Manager.Instance?.Spawn_Func<Projectile_Handler_Common_Script>(GetStaticPoolingKey);
        if (handler == null) return null;
        SetModuleCacheDataGroup_Func(handler, _moduleCacheDataGroup);
        CalculateDefaultParam_Func(_data, _prevIHandler, handler);
        return handler;
    }

    /// <summary>Reads the common parameters; without its own damage the handler takes a share of the previous handler's, read now.</summary>
    public static void CalculateDefaultParam_Func(IProjectileModuleData _data, IProjectileHandler? _prevIHandler, Projectile_Handler_Common_Script _targetHandler)
    {
        _targetHandler.knockbackDistance = _data.GetFloat_Func(Param_KnockbackDistance);
        _targetHandler.airborneChance = _data.GetFloat_Func(Param_AirborneChance);
        float damage = _data.GetFloat_Func(Param_Damage);
        if (damage > 0f) _targetHandler.damage = damage;
        else if (_prevIHandler is Projectile_Handler_Script<float> prev) _targetHandler.damage = _data.GetFloat_Func(Param_PrevDmgRate) * prev.GetDamage;
        _targetHandler.criticalRate = _data.GetFloat_Func(Param_CriticalRate);
        _targetHandler.criticalDmgMultiplier = _data.GetFloat_Func(Param_CriticalDmgMultiplier);
    }

    public static void SetModuleCacheDataGroup_Func(Projectile_Handler_Common_Script _handler, ModuleCacheDataGroup? _moduleCacheDataGroup) =>
        _handler.moduleCacheDataGroup = _moduleCacheDataGroup;

    public void SetProjectile_Func(Projectile_Script? _projectileClass) => hcProjectileClass = _projectileClass;

    public override void Activate_Func(Velmora.Projectile.Projectile_Script _projectile, IProjectileHandler? _prevIHander)
    {
        base.Activate_Func(_projectile, _prevIHander);
        hcProjectileClass = _projectile as Projectile_Script;
        (nextHandler.Get as Projectile_Handler_Common_Script)?.SetProjectile_Func(hcProjectileClass);
        (nextHandlerWhenDeactivate.Get as Projectile_Handler_Common_Script)?.SetProjectile_Func(hcProjectileClass);
    }

    public override void SetNext_Func(IProjectileHandler _next)
    {
        base.SetNext_Func(_next);
        (_next as Projectile_Handler_Common_Script)?.SetProjectile_Func(hcProjectileClass);
    }

    /// <summary>An arrival is only passed on; a hit on a monster is the monster hit; a hit on anything else stops here.</summary>
    public override void OnHandle_Func(bool _isCollision, IProjectileTarget? _target, Vector3 _arrivePos, bool _shouldCallNextHandler)
    {
        if (!_isCollision) base.OnHandle_Func(_isCollision, _target, _arrivePos, _shouldCallNextHandler);
        else if (_target is IBattleMonster monster) OnHandle_Func(_isCollision, monster, _arrivePos, _shouldCallNextHandler);
    }

    /// <summary>Deals the hit to the monster; a survivor is knocked back and the event passed on.</summary>
    public void OnHandle_Func(bool _isCollision, IBattleMonster _monsterClass, Vector3 _arrivePos, bool _isCallNextHandler)
    {
        var element = hcProjectileClass?.GetHeroElementType_Func() ?? ElementType.None;
        bool isCritical = Random_C.IsRandom_Func(criticalRate);
        float dmg = GetDamage;
        var damage = dmg > 0f ? new Infinite(dmg, false) : default;
        // A critical multiplier not above 0 would make a critical hit deal nothing: it counts as one.
        if (isCritical && criticalDmgMultiplier > 0f) damage *= criticalDmgMultiplier;
        _monsterClass.TakeDamage_Func(damage, out bool isDie, element, isCritical);
        hcProjectileClass?.AddHitMonster_Func(_monsterClass);
        if (isDie || !_monsterClass.IsAlive) return;
        ApplyKnockbackToTarget_Func(_monsterClass);
        base.OnHandle_Func(_isCollision, _monsterClass, _arrivePos, _isCallNextHandler);
    }

    /// <summary>Pushes the target back along the flight, or knocks a monster up when the airborne chance succeeds.</summary>
    public void ApplyKnockbackToTarget_Func(IProjectileTarget _target)
    {
        if (!(knockbackDistance > 0f) || hcProjectileClass?.GetMovementClass is not { } movement) return;
        var direction = movement.GetMovementDirection_Func();
        if (airborneChance > 0f && _target is IBattleMonster monster && Random_C.IsRandom_Func(airborneChance))
        {
            StatusEffectSystem_Manager.Instance?.ApplyAirborne_Func(monster, new Vector2(direction.X, direction.Y), knockbackDistance, moduleCacheDataGroup);
            return;
        }
        _target.ApplyKnockback_Func(new Vector3(direction.X * knockbackDistance, direction.Y * knockbackDistance, 0f));
    }

    public override void Deactivate_Func(bool _shouldReturnToPool, bool _isInit)
    {
        if (_shouldReturnToPool && !_isInit)
        {
            moduleCacheDataGroup = null;
            knockbackDistance = airborneChance = criticalRate = 0f;
            criticalDmgMultiplier = 1f;
        }
        base.Deactivate_Func(_shouldReturnToPool, _isInit);
    }
}
