/*
 * Checks that the area handler applies its status effect only when it is deactivated, to living
 * monsters within a radius of its own position. Every test places fake monsters, then either
 * builds a handler alone from a row at (1, 1) or flies a whole projectile whose timer ends it. The
 * constructor prepares the templates, pools, projectile manager and monster link that both routes
 * need. Clear closes each test, once the handlers are deactivated, by stripping the effects and
 * comparing idle with loaded pool counts.
 */
using System.Numerics;
using Platform;
using Velmora.Projectile;
using Velmora.Tests.Modules.Projectile;

namespace Velmora.Tests.Modules.StatusEffects;

/// <summary>The area-effect handler built from rows over the status-effect fixture tables, among fake monsters.</summary>
public sealed class StatusEffectAreaHandlerTests : IDisposable
{
    /// <summary>A stacking effect of the fixture without modules or a timer (type 20).</summary>
    const string CountEffect = "SE_Count";

    readonly StatusEffectWorld world = new();
    /// <summary>
    /// Shared with the handler through BattleLink, so a monster exists for the area search only
    /// once Monster has added it to this list.
    /// </summary>
    readonly FakeMonsterSystem monsters = new();

    /// <summary>
    /// Templates are registered before any pool is generated. xUnit builds a new instance for each
    /// test case, so this setup runs again every time.
    /// </summary>
    public StatusEffectAreaHandlerTests()
    {
        ProjectileTemplates.Register_Func(world.Host.Engine.Templates, world.Pools);
        Pool<Projectile_Handler_Script>(global::Projectile_Handler_StatusEffectArea_Script.GetStaticPoolingKey);
        Pool<Velmora.Projectile.Projectile_Script>(Velmora.Projectile.Projectile_Script.DefaultPoolingKey);
        Pool<ProjectileMovement_Linear_Script>(ProjectileMovement_Linear_Script.GetStaticPoolingKey);
        Pool<Projectile_AutoDeactivateTimer_Script>(Projectile_AutoDeactivateTimer_Script.GetStaticPoolingKey);
        new SceneObject("Projectiles").AddComponent<global::ProjectileSystem_Manager>().Init_Func(0);
        BattleLink.MonsterSystem = monsters;
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Mirrors the four pools generated in the constructor. A projectile pool added there but not
    /// here would escape the leak check in Clear.
    /// </summary>
    static readonly string[] projectileKeys = [global::Projectile_Handler_StatusEffectArea_Script.GetStaticPoolingKey,
        Velmora.Projectile.Projectile_Script.DefaultPoolingKey, ProjectileMovement_Linear_Script.GetStaticPoolingKey,
        Projectile_AutoDeactivateTimer_Script.GetStaticPoolingKey];

    /// <summary>
    /// Asserts the result, so a pool that cannot be generated stops the test in its setup and not
    /// later at a failed spawn.
    /// </summary>
    void Pool<T>(string _key) where T : Component, IPooler => Assert.True(world.Pools.TryGeneratePool_Func<T>(_key, _key, 1, true));

    /// <summary>
    /// A health of 0 makes the monster count as dead while it stays in the list, which lets a test
    /// tell the health check from the range check.
    /// </summary>
    FakeMonster Monster(float _x, float _y, int _health = 1000)
    {
        var monster = new SceneObject("Monster").AddComponent<FakeMonster>();
        monster.Transform.Position = new Vector3(_x, _y, 0f);
        monster.health = new Infinite(_health);
        monsters.monsters.Add(monster);
        return monster;
    }

    /// <summary>An area handler of the row standing at (1, 1), as it would at its projectile's last position.</summary>
    static global::Projectile_Handler_StatusEffectArea_Script Build(string _dataKey, float _radius, int _stack)
    {
        var row = new ProjectileRow("G", ProjectileModuleType.Handler, global::Projectile_Handler_StatusEffectArea_Script.ModuleKey)
            .String(global::Projectile_Handler_StatusEffectArea_Script.Param_StatusEffectDataKey, _dataKey)
            .Float(global::Projectile_Handler_StatusEffectArea_Script.Param_Radius, _radius)
            .Int(global::Projectile_Handler_StatusEffectArea_Script.Param_StackAmount, _stack);
        var handler = (global::Projectile_Handler_StatusEffectArea_Script)Projectile_Handler_Script.GetHandler_Func(row, null, null)!;
        // The position is set by hand because no projectile carries the handler here; the null
        // arguments above leave it without caches as well.
        handler.Transform.Position = new Vector3(1f, 1f, 0f);
        return handler;
    }

    /// <summary>
    /// Sums over every effect on the monster, so 0 means that no stack of any effect arrived.
    /// </summary>
    static int Stacks(FakeMonster _monster) => _monster.Controller.GetStatusEffectList.Sum(_e => _e.GetStackCount);

    /// <summary>
    /// Effects must come off the monsters first, since an effect still attached is not idle in its
    /// pool. The loop then demands that every loaded projectile object has been returned.
    /// </summary>
    void Clear()
    {
        foreach (var monster in monsters.monsters) ((FakeMonster)monster).RemoveAllStatusEffects_Func();
        world.AssertAllPooled();
        foreach (var key in projectileKeys) Assert.Equal(world.Pools.GetTotalLoadedPoolerNum_Func(key), world.Pools.GetIdlePoolerNum_Func(key));
    }

    [Fact]
    public void At_the_end_of_the_flight_the_effect_reaches_the_three_living_monsters_of_five_in_range_and_nothing_before()
    {
        // Distances from the handler at (1, 1) are 0, 2 and 2.5, all inside the radius of 3. The
        // dead two stand at distance 1, so only their health excludes them, and the outside one
        // stands at 3.5.
        var living = new[] { Monster(1f, 1f), Monster(3f, 1f), Monster(1f, -1.5f) };
        var dead = new[] { Monster(2f, 1f, 0), Monster(1f, 2f, 0) };
        var outside = Monster(1f, 4.5f);
        var handler = Build(CountEffect, 3f, 2);

        // Hitting a target and arriving are both tried first, to show that neither applies the
        // effect.
        handler.OnHandleTarget_Func(living[0], null);
        handler.OnHandleWhenArrive_Func(handler.Transform.Position, null);
        Assert.All(living, _m => Assert.Equal(0, Stacks(_m)));

        handler.Deactivate_Func(true, false);

        // The row asks for 2 stacks, yet each monster has 1: a newly applied effect starts at one
        // stack, and the amount counts only when the effect is already there.
        Assert.All(living, _m => Assert.Equal((20, 1), (_m.Controller.GetStatusEffectList.Single().GetStEffType.ID, Stacks(_m))));
        Assert.All(dead, _m => Assert.Equal(0, Stacks(_m)));
        Assert.Equal(0, Stacks(outside));
        // Deactivation also puts the fields back to their defaults, so the row's radius 3, key and
        // stack amount 2 cannot leak into the next use from the pool.
        Assert.Equal((5f, "", 1, false), (handler.radius, handler.statusEffectDataKey, handler.stackAmount, handler.isDynamicallyAttachedHandler));
        Clear();
    }

    [Fact]
    public void A_projectile_ended_by_its_timer_applies_the_effect_around_where_it_stopped_and_not_where_it_started()
    {
        var atStart = Monster(0f, 0f);
        var atEnd = Monster(2f, 0f);
        // The handler row gives no stack amount, so the single stack expected at the end also
        // covers a missing parameter.
        var rows = new IProjectileModuleData[]
        {
            new ProjectileRow("G", ProjectileModuleType.Movement, ProjectileMovement_Linear_Script.ModuleKey).Float(Projectile_Movement_Script.Param_Speed, 2f),
            new ProjectileRow("G", ProjectileModuleType.Handler, global::Projectile_Handler_StatusEffectArea_Script.ModuleKey)
                .String(global::Projectile_Handler_StatusEffectArea_Script.Param_StatusEffectDataKey, CountEffect)
                .Float(global::Projectile_Handler_StatusEffectArea_Script.Param_Radius, 1f),
        };
        var projectile = Velmora.Projectile.Projectile_Script.Activate_Func(rows, null, null)!;
        // The timer is attached before the projectile is activated, and its one second is what
        // ends the flight, long before the target at x = 100.
        projectile.SetTimer_Func(Projectile_AutoDeactivateTimer_Script.Spawn_Func(projectile, 1f)!);
        projectile.Activate_Func(Vector3.Zero, new Vector3(100f, 0f, 0f), -1f, null, null);

        // A frame is a sixtieth of a second, so 50 frames are about 0.83 s and the timer is still
        // running. The next 20 pass the one second mark, when speed 2 has brought the projectile
        // to about x = 2.
        for (int i = 0; i < 50; i++) world.Host.RunFrame();
        Assert.True(projectile.IsActive);
        Assert.Equal((0, 0), (Stacks(atStart), Stacks(atEnd)));
        for (int i = 0; i < 20; i++) world.Host.RunFrame();

        Assert.False(projectile.IsActive);
        // The start lies about 2 away from the stopping point, outside the radius of 1, while the
        // other monster stands almost exactly on it.
        Assert.Equal((0, 1), (Stacks(atStart), Stacks(atEnd)));
        Clear();
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(-3, 1)]
    [InlineData(4, 4)]
    public void A_stack_amount_below_2_adds_one_stack_to_an_effect_already_there(int _given, int _added)
    {
        var monster = Monster(1f, 1f);
        // The first handler only creates the effect with one stack; the second shows the amount
        // added. Given 4 the total is 1 + 4 = 5, and given -3 it is 1 + 1 = 2.
        Build(CountEffect, 1f, _given).Deactivate_Func(true, false);
        Build(CountEffect, 1f, _given).Deactivate_Func(true, false);

        Assert.Equal(1 + _added, Stacks(monster));
        Clear();
    }

    [Theory]
    [InlineData("SE_Absent")]
    [InlineData("")]
    public void A_data_key_naming_no_row_applies_nothing(string _dataKey)
    {
        var monster = Monster(1f, 1f);
        Build(_dataKey, 1f, 1).Deactivate_Func(true, false);

        Assert.Equal(0, Stacks(monster));
        // The pool check matters here too: a handler that finds no effect must still go back to
        // its pool.
        Clear();
    }
}
