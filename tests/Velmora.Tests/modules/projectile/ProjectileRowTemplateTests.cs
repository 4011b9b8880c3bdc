/*
 * Fires shipped projectile rows from pools set up over the shipped tables. The constructor loads
 * the tables, registers the effect, projectile, view and row templates, and only then initialises
 * the pools and the projectile manager, so that a row's key can be spawned like any other pool
 * key. One test spawns and returns each row's projectile directly; the other fires two rows by
 * key, lets them run to their end and checks that the pools they drew from are full again.
 */
using System.Numerics;
using Platform;
using Velmora.Projectile;
using Velmora.Tests.Data;
using Velmora.Tests.Framework;

namespace Velmora.Tests.Modules.Projectile;

/// <summary>
/// The ready projectile of each shipped projectile row, over the shipped tables and the game's pools: what a
/// spawn handler without owner caches fires by the row's key.
/// </summary>
public sealed class ProjectileRowTemplateTests : IDisposable
{
    readonly HeadlessHost host = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so the shipped resources are in scope by
    /// the time the registry loads its tables.
    /// </summary>
    readonly ResourceScope scope = ResourceScope.Shipped();
    readonly global::DataBase_Manager registry;
    readonly global::PoolingSystem_Manager pools;

    public ProjectileRowTemplateTests()
    {
        registry = TableFixture.Started();
        pools = new SceneObject("Pooling").AddComponent<global::PoolingSystem_Manager>();
        pools.effectDataArr = EffectTemplates.Register_Func(host.Engine.Templates);
        ProjectileTemplates.Register_Func(host.Engine.Templates, pools);
        ProjectileViewTemplates.Register_Func(host.Engine.Templates, pools);
        ProjectileRowTemplates.Register_Func(host.Engine.Templates, pools,
            registry.LoadDataGroup_Func<DB_ProjectileDataGroup>(ProjectileRowTemplates.TableName));
        pools.Init_Func(0);
        BattleLink.MonsterSystem = new FakeMonsterSystem();
        new SceneObject("Projectiles").AddComponent<global::ProjectileSystem_Manager>().Init_Func(0);
        // The clock's first frame passes no time. Spending it here makes the frame counts in the
        // tests stand for flight time.
        host.RunFrame();
    }

    public void Dispose()
    {
        // The static state is cleared before the host goes, so that the next test does not meet
        // managers or effects of this one.
        Velmora.Effect.Effect_Script.ResetForTests();
        GameStatics.Forget();
        Velmora.Projectile.ProjectileSystem_Manager.ResetForTests();
        host.Dispose();
        scope.Dispose();
    }

    [Fact]
    public void Every_projectile_row_has_a_template_whose_id_is_the_rows_key()
    {
        var rows = registry.GetProjectile!.dataArr;
        // Assert.All passes on an empty array, so the fixed count proves that rows were loaded at
        // all. It has to change when a row is added or removed.
        Assert.Equal(11, rows.Length);
        Assert.All(rows, row =>
        {
            var projectile = pools.Spawn_Func<Velmora.Projectile.Projectile_Script>(row.Key);
            Assert.NotNull(projectile);
            Assert.Equal(row.Key, projectile.GetProjectileID);
            pools.Despawn_Func(row.Key, projectile, true);
        });
    }

    [Theory]
    // A parabola with a sprite view and an explosion, ending where it lands.
    [InlineData("P_Mage_Ember", typeof(ProjectileMovement_Parabola_Script), typeof(ProjectileView_Sprite_Script), 60)]
    // An instant arc with the lightning line, kept on screen by the row's lifetime.
    [InlineData("P_Sorcerer_Arc", typeof(Projectile_Movement_Instant_Script), typeof(ProjectileView_LineRenderer_Script), 12)]
    public void Fired_by_key_the_rows_projectile_flies_with_its_groups_modules_and_hands_them_back(string _key, Type _movement, Type _view, int _frames)
    {
        var projectile = Velmora.Projectile.Projectile_Script.Activate_Func(_key, Vector3.Zero, new Vector3(4f, 0f, 0f), -1f, null, null);

        Assert.NotNull(projectile);
        Assert.IsAssignableFrom(_movement, projectile.GetMovementClass);
        Assert.IsAssignableFrom(_view, projectile.GetViewClass);
        Assert.IsType<global::Projectile_Handler_Explosion_Script>(projectile.handlerHandler);
        // At 1/60 s a frame, 60 frames give the parabola one second to land and 12 frames give the
        // arc 0.2 seconds to run out its lifetime.
        host.RunFrames(_frames);

        Assert.False(projectile.IsActive);
        // Movements and the sprite view are pooled under their type name, but the line view under
        // the key of its prefab, hence the choice here. Idle is compared with the total ever made,
        // so the check holds even if a pool has grown.
        foreach (var key in new[] { _key, _movement.Name, _view == typeof(ProjectileView_LineRenderer_Script) ? ProjectileViewTemplates.LineLightningKey : _view.Name,
            global::Projectile_Handler_Explosion_Script.GetStaticPoolingKey, Projectile_AutoDeactivateTimer_Script.GetStaticPoolingKey })
            Assert.True(pools.GetIdlePoolerNum_Func(key) == pools.GetTotalLoadedPoolerNum_Func(key),
                $"{key}: {pools.GetIdlePoolerNum_Func(key)} of {pools.GetTotalLoadedPoolerNum_Func(key)} idle");
    }
}
