/*
 * Scales an explosion's damage by the number of targets already handled in the current flight. The
 * attach method takes a pooled handler and sets its growth rate, and activation zeroes the count.
 * Each handled target then goes through the inherited hit code, which reads the damage from here,
 * before the count rises.
 */
using System.Numerics;
using Velmora.ModuleSystem;

namespace Velmora.Projectile;

/// <summary>An explosion, or a plain hit without a radius, whose damage grows with every monster the projectile passes through.</summary>
public class Projectile_Handler_AccumulativeExplosion_Script : global::Projectile_Handler_Explosion_Script
{
    public new const string ModuleKey = "AccumulativeExplosionHandler";
    public const string Param_DmgUpPerPenetration = "AccumulativeExplosionHandler_DmgUpPerPenetration";

    public float dmgUpPerPenetration;
    public int penetrationCount;

    public static new string GetStaticPoolingKey => nameof(Projectile_Handler_AccumulativeExplosion_Script);
    public override string GetPoolingKey => GetStaticPoolingKey;

    /// <summary>
    /// Growth is linear on the base damage: with damage 10, a rate of 0.5 and two earlier targets,
    /// the hit deals 10 * (0.5 * 2 + 1) = 20.
    /// </summary>
    public override float GetDamage => dmgUpPerPenetration > 0f ? damage * (dmgUpPerPenetration * penetrationCount + 1f) : damage;

    public static new Projectile_Handler_Script? AttachFromModuleData_Func(IProjectileModuleData _data, ModuleCacheDataGroup? _moduleCacheDataGroup,
        IProjectileHandler? _prevIHandler)
    {
        var handler = Build_Func<Projectile_Handler_AccumulativeExplosion_Script>(GetStaticPoolingKey, _data, _moduleCacheDataGroup, _prevIHandler);
        if (handler != null) handler.dmgUpPerPenetration = _data.GetFloat_Func(Param_DmgUpPerPenetration);
        return handler;
    }

    public override void Activate_Func(Projectile_Script _projectile, IProjectileHandler? _prevIHander)
    {
        base.Activate_Func(_projectile, _prevIHander);
        penetrationCount = 0;
    }

    /// <summary>The hit as the framework handles it; the count rises after the hit's damage.</summary>
    public override void OnHandleTarget_Func(IProjectileTarget _target, IProjectileHandler? _prevIHadner)
    {
        base.OnHandleTarget_Func(_target, _prevIHadner);
        // Rises once per handled target, however many monsters its blast catches.
        penetrationCount++;
    }

    public override void OnHandle_Func(bool _isCollision, IProjectileTarget? _target, Vector3 _arrivePos, bool _shouldCallNextHandler)
    {
        // Explode_Func returns at once without a radius, so that case hits the monster directly,
        // with no explosion chance roll; a target that is no monster ends the chain here.
        if (explosionRadius > 0f) Explode_Func(_isCollision, _target, _arrivePos, _shouldCallNextHandler);
        else if (_target is IBattleMonster monster) OnHandle_Func(_isCollision, monster, _arrivePos, _shouldCallNextHandler);
    }

    public override void Deactivate_Func(bool _shouldReturnToPool, bool _isInit)
    {
        // Other deactivations keep the growth rate, which only the attach method sets.
        if (_shouldReturnToPool && !_isInit)
        {
            dmgUpPerPenetration = 0f;
            penetrationCount = 0;
        }
        base.Deactivate_Func(_shouldReturnToPool, _isInit);
    }
}
