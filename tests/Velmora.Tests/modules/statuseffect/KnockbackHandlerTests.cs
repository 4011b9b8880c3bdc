/*
 * Checks that one hit of a projectile handler either pushes a monster, throws it into the air or
 * leaves it where it stands. The constructor registers a template for the handler and fills a pool
 * from it, so Build can obtain a handler configured from a row and attach it to a moving
 * projectile. The theory lets that handler hit a fake monster, then compares the position right
 * after the hit with the one 120 frames later. Everything runs in one world per case, and the
 * handler's pool must be complete again at the end.
 */
using System.Numerics;
using Platform;
using Velmora.Projectile;
using Velmora.StatusEffect;
using Velmora.Tests.Modules.Projectile;

namespace Velmora.Tests.Modules.StatusEffects;

/// <summary>
/// The common handler's push and knock-up, hitting fake monsters from a projectile flying along +x, through the
/// game's status-effect manager over the airborne fixture rows (speed 6, distance multiplier 1.5).
/// </summary>
public sealed class KnockbackHandlerTests : IDisposable
{
    readonly StatusEffectWorld world = new(isGame: true);

    public KnockbackHandlerTests()
    {
        string key = global::Projectile_Handler_Common_Script.GetStaticPoolingKey;
        // The pool below is generated under this same key, so the template has to be known first.
        world.Host.Engine.Templates.Register(key, _parent =>
        {
            var obj = new SceneObject(key, parent: _parent);
            obj.AddComponent<global::Projectile_Handler_Common_Script>();
            return obj;
        });
        Assert.True(world.Pools.TryGeneratePool_Func<global::Projectile_Handler_Common_Script>(key, key, 1, true));
        world.Host.RunFrame();
        world.Host.RunFrame();
    }

    public void Dispose() => world.Dispose();

    /// <summary>A common handler of the row on a projectile whose movement runs from (0, 0) to (10, 0).</summary>
    static global::Projectile_Handler_Common_Script Build(float _distance, float _airborneChance)
    {
        var row = new ProjectileRow("G", ProjectileModuleType.Handler, global::Projectile_Handler_Common_Script.ModuleKey)
            .Float(global::Projectile_Handler_Common_Script.Param_Damage, 100f)
            .Float(global::Projectile_Handler_Common_Script.Param_KnockbackDistance, _distance)
            .Float(global::Projectile_Handler_Common_Script.Param_AirborneChance, _airborneChance);
        // The second argument is where a cache group would go; with null the row is the only
        // source of the values.
        var handler = (global::Projectile_Handler_Common_Script)Projectile_Handler_Script.GetHandler_Func(row, null, null)!;
        var projectile = new SceneObject("Projectile").AddComponent<global::Projectile_Script>();
        var movement = new SceneObject("Move", parent: projectile.Transform).AddComponent<ProjectileMovement_Linear_Script>();
        movement.targetPos = new Vector2(10f, 0f);
        projectile.movementClass = movement;
        handler.SetProjectile_Func(projectile);
        return handler;
    }

    /// <summary>
    /// Damage is 100, so health 1000 survives and 50 does not. A push of 2 puts the monster at x =
    /// 2 at once; with chance 1 it is still at 0 after the hit and travels 2 × 1.5 = 3 while
    /// airborne. Distance 0 gives no knock-up even with chance 1.
    /// </summary>
    [Theory]
    [InlineData(2f, 0f, 1000, 2f, false, 2f)]
    [InlineData(2f, 1f, 1000, 0f, true, 3f)]
    [InlineData(0f, 1f, 1000, 0f, false, 0f)]
    [InlineData(2f, 0f, 50, 0f, false, 0f)]
    public void A_surviving_monster_is_pushed_along_the_flight_or_by_chance_knocked_up_and_a_killed_one_stays(float _distance,
        float _airborneChance, int _health, float _xAtOnce, bool _isAirborne, float _xAtEnd)
    {
        var monster = new SceneObject("Monster").AddComponent<FakeMonster>();
        monster.health = new Infinite(_health);
        var handler = Build(_distance, _airborneChance);

        handler.OnHandle_Func(true, (IProjectileTarget)monster, monster.GetPos, true);

        Assert.Equal((_xAtOnce, _isAirborne), (monster.GetPos.X, monster.GetStatusEffect_Func(StatusEffectType.Airborne) != null));
        // Two seconds of frames let a knock-up finish, so the final x includes its whole travel
        // and y is back on the ground.
        for (int i = 0; i < 120; i++) world.Host.RunFrame();
        Assert.Equal((_xAtEnd, 0f), (monster.GetPos.X, monster.GetPos.Y));
        Assert.Null(monster.GetStatusEffect_Func(StatusEffectType.Airborne));
        handler.Deactivate_Func(true, false);
        // Read after the handler was given back: values of this row must not reach its next user.
        Assert.Equal((0f, 0f), (handler.knockbackDistance, handler.airborneChance));
        world.AssertAllPooled();
        string key = global::Projectile_Handler_Common_Script.GetStaticPoolingKey;
        Assert.Equal(world.Pools.GetTotalLoadedPoolerNum_Func(key), world.Pools.GetIdlePoolerNum_Func(key));
    }
}
