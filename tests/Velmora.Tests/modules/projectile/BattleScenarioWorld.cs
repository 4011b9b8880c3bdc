/*
 * Puts a projectile battle on top of the death-spread world, whose status-effect world it exposes
 * as World. The constructor starts the projectile manager, fills the pools for two one-frame
 * effects and then creates the battle scenario, all in the engine that the death field has already
 * set up. A test plays the battle, lets everything end, and calls AssertAllPooled to find objects
 * that were never handed back. Dispose comes last and takes the static manager down before the
 * world.
 */
using Velmora.Effect;
using Velmora.Projectile;
using Velmora.Tests.Modules.StatusEffects;

namespace Velmora.Tests.Modules.Projectile;

/// <summary>
/// The battle scenario over the game's status-effect world with this folder's battle sheets (projectiles, their
/// modules, level-ups and skill options) and the projectile pools, the game's projectile manager started.
/// </summary>
sealed class BattleScenarioWorld : IDisposable
{
    static readonly string battleSheets = System.IO.Path.Combine(RepoPaths.Root, "tests", "Velmora.Tests", "modules", "projectile", "BattleFixture");

    /// <summary>
    /// Set by a field initialiser, so it exists before the constructor body runs, and that body
    /// already reads World through it.
    /// </summary>
    public readonly DeathSpreadWorld death = new(battleSheets);
    public readonly global::ProjectileSystem_Manager projectiles;
    public readonly BattleScenario battle;

    public BattleScenarioWorld()
    {
        projectiles = new Platform.SceneObject("Projectiles").AddComponent<global::ProjectileSystem_Manager>();
        projectiles.Init_Func(0);
        // These two effect keys are listed again at the end of projectilePoolKeys. An effect
        // pooled here but missing there would escape that leak check.
        foreach (var key in new[] { DeathSpreadWorld.HitArrow, new EffectKey(EffectKey.Landing) })
            BattleScenario.PoolOneFrameEffect_Func(World.Host.Engine.Templates, World.Pools, key);
        battle = BattleScenario.Create_Func();
    }

    public StatusEffectWorld World => death.world;

    static readonly string[] projectilePoolKeys =
    [
        Velmora.Projectile.Projectile_Script.DefaultPoolingKey, ProjectileMovement_Linear_Script.GetStaticPoolingKey,
        ProjectileMovement_Parabola_Script.GetStaticPoolingKey, ProjectileMovement_Boomerang_Script.GetStaticPoolingKey,
        Projectile_Movement_Instant_Script.GetStaticPoolingKey, Projectile_Detector_Script.GetStaticPoolingKey,
        Projectile_Detector_Area_Script.GetStaticPoolingKey, Projectile_AutoDeactivateTimer_Script.GetStaticPoolingKey,
        Projectile_Handler_SpawnProjectile_Script.GetStaticPoolingKey, Projectile_Handler_StatusEffect_Script.GetStaticPoolingKey,
        global::Projectile_Handler_Common_Script.GetStaticPoolingKey, global::Projectile_Handler_Explosion_Script.GetStaticPoolingKey,
        Projectile_Handler_AccumulativeExplosion_Script.GetStaticPoolingKey, global::Projectile_Handler_Fragment_Script.GetStaticPoolingKey,
        global::Projectile_Handler_StatusEffectArea_Script.GetStaticPoolingKey,
        DeathSpreadWorld.HitArrow.GetPoolingKey(), new EffectKey(EffectKey.Landing).GetPoolingKey(),
    ];

    /// <summary>Every pool of the battle, projectile parts, handlers, effects and status-effect parts, holds every object it made.</summary>
    public void AssertAllPooled()
    {
        // An object still in use makes the idle number smaller than the total, and the message
        // then names the key with both numbers, such as 3 of 4. A pool that made nothing passes as
        // 0 of 0.
        foreach (var key in projectilePoolKeys)
            Assert.True(World.Pools.GetIdlePoolerNum_Func(key) == World.Pools.GetTotalLoadedPoolerNum_Func(key),
                $"{key}: {World.Pools.GetIdlePoolerNum_Func(key)} of {World.Pools.GetTotalLoadedPoolerNum_Func(key)} in the pool");
        World.AssertAllPooled();
    }

    public void Dispose()
    {
        global::ProjectileSystem_Manager.ResetForTests();
        death.Dispose();
    }
}
