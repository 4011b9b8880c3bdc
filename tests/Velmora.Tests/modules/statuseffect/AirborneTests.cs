/*
 * Tests the knock-up that throws a monster along a curve and drops it at the end. The flight tests
 * call ApplyAirborne_Func, then read the planned flight at once or run frames until the effect is
 * gone and check position, height, landings and texts. Their numbers follow from three rules: the
 * airborne time is power divided by speed (6 unless a test changes it), the distance is 1.5 times
 * the power, and the control point lies 1.25 times that distance above the middle. The last tests
 * check the movement function's parameters and how the manager builds it.
 */
using System.Numerics;
using Platform;
using Velmora.Effect;
using Velmora.ModuleSystem;
using Velmora.StatusEffect;
using Velmora.Tests.Modules.Projectile;

namespace Velmora.Tests.Modules.StatusEffects;

/// <summary>The knock-up through the game's manager: the airborne effect, its flight, its landing and its faults.</summary>
public sealed class AirborneTests : IDisposable
{
    readonly StatusEffectWorld world = new(isGame: true);
    readonly FakeMonsterSystem monsters = new();
    readonly RecordingPrint print = new();
    static readonly EffectKey Landing = new(EffectKey.Landing);

    public AirborneTests()
    {
        // Both links have to be in place before a knock-up: the monster system supplies the area
        // that limits the flight, and the print receives the text.
        BattleLink.MonsterSystem = monsters;
        BattleLink.DamagePrint = print;
        // The clock's first frame passes no time; a battle knocks monsters up in later, timed frames.
        world.Host.RunFrame();
        world.Host.RunFrame();
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Not null here because the world is built with isGame: true.
    /// </summary>
    global::StatusEffectSystem_Manager Manager => world.GameManager!;

    FakeMonster Monster(float _x = 0f, float _y = 0f)
    {
        var monster = new SceneObject("Monster").AddComponent<FakeMonster>();
        monster.Transform.Position = new Vector3(_x, _y, 0f);
        monsters.monsters.Add(monster);
        return monster;
    }

    /// <summary>The monster's airborne effect, filed with or without a group.</summary>
    static Velmora.StatusEffect.StatusEffect_Script? Airborne(FakeMonster _monster) =>
        _monster.Controller.GetStatusEffectList.FirstOrDefault(_e => _e.GetStEffType == StatusEffectType.Airborne);

    /// <summary>
    /// Throws when the monster has no airborne effect, so use it only between the apply and the
    /// effect's end. A knock-up without a flight still files the effect, so it works there too.
    /// </summary>
    static StatusEffect_Function_AirborneMovement_Script Movement(FakeMonster _monster) =>
        Airborne(_monster)!.GetFunction_Func<StatusEffect_Function_AirborneMovement_Script>()!;

    void RunUntilGone(FakeMonster _monster, int _maxFrames = 600)
    {
        // Reaching the cap does not fail by itself; the asserts after the call have to notice an
        // effect that never ended.
        for (int i = 0; i < _maxFrames && Airborne(_monster) != null; i++) world.Host.RunFrame();
    }

    [Fact]
    public void Power_3_at_speed_6_keeps_the_monster_airborne_for_half_a_second_and_lands_it_once()
    {
        var monster = Monster();
        Manager.ApplyAirborne_Func(monster, Vector2.UnitX, 3f, null);
        int frames = 0;
        while (monster.GetStatusEffect_Func(StatusEffectType.Airborne) != null && frames < 600) { world.Host.RunFrame(); frames++; }

        // Power 3 / speed 6 = 0.5 s, which is 30 frames at 60 a second. One frame either way
        // allows for rounding in the summed frame times, and the cap of 600 turns an endless
        // effect into a failure instead of a hang.
        Assert.InRange(frames, 29, 31);
        // 3 x 1.5 = 4.5 along x, with the height back at exactly 0.
        Assert.Equal((4.5f, 0f), (monster.GetPos.X, monster.height));
        Assert.Equal(1, ProjectileWorld.CountShownEffects(Landing));
        Assert.Equal(["Lo_Status_Airborne"], print.texts);
        Assert.Equal(1, monster.stopCount);
        world.AssertAllPooled();
    }

    [Fact]
    public void Power_2_along_x_ends_3_to_the_right_with_the_control_point_3_75_above_the_middle_and_starts_at_height_0()
    {
        var monster = Monster(1f, 2f);
        // The direction has length 5 but only its heading counts; otherwise the end would lie five
        // times as far away.
        Manager.ApplyAirborne_Func(monster, new Vector2(5f, 0f), 2f, null);
        var movement = Movement(monster);

        Assert.True(movement.IsFlying);
        // Power 2 x 1.5 = 3 to the right of x = 1.
        Assert.Equal(new Vector2(4f, 2f), movement.GetEndPos);
        // The middle is (2.5, 2), and 3 x 1.25 = 3.75 is added to its y, giving 5.75.
        Assert.Equal(new Vector2(2.5f, 5.75f), movement.GetControlPos);
        // Applying only plans the flight; the monster first moves in the next frame.
        Assert.Equal((1f, 2f, 0f), (monster.GetPos.X, monster.GetPos.Y, monster.height));
        world.Host.RunFrame();
        Assert.True(monster.height > 0f, string.Join(",", monster.heights) + " at " + monster.GetPos);
        RunUntilGone(monster);
        world.AssertAllPooled();
    }

    [Theory]
    [InlineData(0f, 0f, 2f)]
    [InlineData(1f, 0f, 0f)]
    public void A_zero_direction_or_power_stops_the_walk_without_a_flight_or_text(float _x, float _y, float _power)
    {
        var monster = Monster();
        Manager.ApplyAirborne_Func(monster, new Vector2(_x, _y), _power, null);

        // The effect is filed although nothing flies, so the monster is stopped once but gets no
        // text, and the effect still has to run out.
        Assert.False(Movement(monster).IsFlying);
        Assert.Equal(1, monster.stopCount);
        Assert.Empty(print.texts);
        RunUntilGone(monster);
        Assert.Equal(Vector3.Zero, monster.GetPos);
    }

    [Fact]
    public void An_end_outside_the_area_is_pulled_in_and_a_monster_outside_the_area_does_not_move()
    {
        var inside = Monster(9f, 0f);
        var outside = Monster(15f, 0f);
        Manager.ApplyAirborne_Func(inside, Vector2.UnitX, 2f, null);
        Manager.ApplyAirborne_Func(outside, Vector2.UnitX, 2f, null);

        // From x = 9 a distance of 3 would end at 12, so the end is pulled back to the edge at 10.
        Assert.Equal(new Vector2(FakeMonsterSystem.HalfWidth, 0f), Movement(inside).GetEndPos);
        // At x = 15 the monster already stands beyond the edge. Pulling its end in would drag it
        // backwards, so it gets no flight and no landing.
        Assert.False(Movement(outside).IsFlying);
        RunUntilGone(inside);
        RunUntilGone(outside);
        Assert.Equal((10f, 15f), (inside.GetPos.X, outside.GetPos.X));
        Assert.Equal(1, ProjectileWorld.CountShownEffects(Landing));
    }

    [Fact]
    public void A_monster_dying_in_flight_does_not_land_and_its_height_returns_to_0()
    {
        var monster = Monster();
        Manager.ApplyAirborne_Func(monster, Vector2.UnitX, 3f, null);
        for (int i = 0; i < 10; i++) world.Host.RunFrame();
        // The position at the moment of death, in the air after 10 of about 30 frames. The monster
        // has to stay at this x instead of completing the flight.
        float x = monster.GetPos.X;
        monster.TakeDamage_Func(new Infinite(5000), out bool isDie, ElementType.None, false);

        Assert.True(isDie);
        RunUntilGone(monster);
        Assert.Equal((x, 0f, 0), (monster.GetPos.X, monster.height, ProjectileWorld.CountShownEffects(Landing)));
        world.AssertAllPooled();
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void An_elite_monster_plays_the_landing_twice(bool _isElite, int _landings)
    {
        var monster = Monster();
        monster.isElite = _isElite;
        Manager.ApplyAirborne_Func(monster, Vector2.UnitX, 1f, null);
        RunUntilGone(monster);

        Assert.Equal(_landings, ProjectileWorld.CountShownEffects(Landing));
    }

    [Fact]
    public void A_second_knock_up_in_flight_starts_no_new_flight_or_text_and_restarts_the_timer()
    {
        var monster = Monster();
        Manager.ApplyAirborne_Func(monster, Vector2.UnitX, 3f, null);
        // 20 of about 30 frames, so the first flight is still under way when the second knock-up
        // comes.
        for (int i = 0; i < 20; i++) world.Host.RunFrame();
        var end = Movement(monster).GetEndPos;
        Manager.ApplyAirborne_Func(monster, -Vector2.UnitY, 6f, null);
        var timer = monster.GetStatusEffect_Func(StatusEffectType.Airborne)!.GetFinishCondition_Func<StatusEffect_Timer_FinishCondition>()!;

        // The new power changes only the timer: 6 / 6 = 1 s. The end still belongs to the first
        // flight, although the second points another way and is twice as strong.
        Assert.Equal((1f, end), (timer.GetDuration, Movement(monster).GetEndPos));
        Assert.Single(print.texts);
        int frames = 0;
        while (monster.GetStatusEffect_Func(StatusEffectType.Airborne) != null && frames < 600) { world.Host.RunFrame(); frames++; }
        // Counted from the second knock-up: a restarted second is 60 frames, not the 10 that were
        // left of the first.
        Assert.InRange(frames, 59, 61);
        Assert.Equal((end.X, 0f), (monster.GetPos.X, monster.height));
    }

    [Fact]
    public void The_effect_ending_with_the_flight_in_the_same_frame_still_lands_the_monster()
    {
        var monster = Monster();
        Manager.ApplyAirborne_Func(monster, Vector2.UnitX, 3f, null);
        var timer = monster.GetStatusEffect_Func(StatusEffectType.Airborne)!.GetFinishCondition_Func<StatusEffect_Timer_FinishCondition>()!;
        timer.SetTime_Func(0.1f);
        RunUntilGone(monster);

        // The full 4.5, height 0 and one landing show a completed flight, unlike a death in the
        // air, which leaves the monster where it was.
        Assert.Equal((4.5f, 0f, 0f), (monster.GetPos.X, monster.GetPos.Y, monster.height));
        Assert.Equal(1, ProjectileWorld.CountShownEffects(Landing));
    }

    [Fact]
    public void An_empty_cache_group_is_seeded_with_the_airborne_modules_once()
    {
        var caches = new ModuleCacheDataGroup();
        var first = Monster();
        Manager.ApplyAirborne_Func(first, Vector2.UnitX, 3f, caches);
        Assert.True(caches.TryGetStatusEffectModuleData_Func("G_Air", out var list));
        // The caller's empty group is filled in place, so the same list can be checked again after
        // the second knock-up; without the check for existing modules it would grow to 4.
        Assert.Equal(2, list.Count);
        Assert.True(Movement(first).IsFlying);

        Manager.ApplyAirborne_Func(Monster(2f, 0f), Vector2.UnitX, 3f, caches);
        Assert.Equal(2, list.Count);
        // Both knock-ups began between the same two frames with equal power, so they run out
        // together and waiting for the first is enough.
        RunUntilGone(first);
        world.AssertAllPooled();
    }

    [Fact]
    public void A_dead_monster_or_a_speed_not_above_0_gets_no_knock_up_the_speed_with_an_error()
    {
        var dead = Monster();
        dead.health = new Infinite(0);
        Manager.ApplyAirborne_Func(dead, Vector2.UnitX, 3f, null);
        Assert.Null(dead.GetStatusEffect_Func(StatusEffectType.Airborne));

        // The airborne time divides by this speed, so 0 leaves no usable duration and the knock-up
        // has to be refused.
        world.Registry.GetStatusEffect!.airborneData.speed = 0f;
        // Opened after the dead monster's case, so the error found below comes from the speed.
        using var log = new LogCapture();
        var monster = Monster();
        Manager.ApplyAirborne_Func(monster, Vector2.UnitX, 3f, null);
        Assert.Null(monster.GetStatusEffect_Func(StatusEffectType.Airborne));
        Assert.Contains(log.Errors, _e => _e.Contains("airborne speed"));
    }

    [Fact]
    public void Runtime_parameters_above_0_replace_the_defaults_and_the_restore_brings_them_back()
    {
        var function = new SceneObject("F").AddComponent<global::StatusEffect_Function_AirborneMovement_Script>();
        var caches = new ModuleCacheDataGroup();
        caches.AddStatusEffectModule_Func(world.Registry.GetStatusEffectModule!.GetData_Func("M_Air_Move"));
        Assert.True(caches.TryGetStatusEffectModuleData_Func("G_Air", out var list));
        ((ModuleCacheData)list[0]).SetFloatParam_Func(global::StatusEffect_Function_AirborneMovement_Script.Param_DistanceMultiplier, 2f);
        ((ModuleCacheData)list[0]).SetFloatParam_Func(global::StatusEffect_Function_AirborneMovement_Script.Param_HeightRatio, 0f);

        function.ApplyRuntimeParamFromModuleCache_Func(caches, "G_Air");
        // The cached 2 replaces the default 1.5, while the cached 0 counts as not set and leaves
        // 1.25.
        Assert.Equal((2f, 1.25f), (function.distanceMultiplier, function.heightRatio));
        function.RestoreDefaultParam_Func();
        Assert.Equal((1.5f, 1.25f, 0f), (function.distanceMultiplier, function.heightRatio, function.knockbackPower));
    }

    [Fact]
    public void The_game_manager_builds_the_airborne_function_from_its_row_and_no_other_key()
    {
        var row = world.Registry.GetStatusEffectModule!.GetData_Func("M_Air_Move")!;
        var function = Manager.GetFunction_Func(row) as global::StatusEffect_Function_AirborneMovement_Script;

        Assert.NotNull(function);
        Assert.Equal(("StatusEffect_Function_AirborneMovement", 1.5f), (function.GetModuleKey, function.distanceMultiplier));
        // Null tells the caller that this manager does not build the key.
        Assert.Null(Manager.GetFunction_Func(new StatusEffectModuleData { moduleKey = "StatusEffect_Function_GlobalTurnMoveDisable" }));
        Assert.Same(Manager, Velmora.StatusEffect.StatusEffectSystem_Manager.Instance);
        // The function was never attached to an effect that would return it, so the test gives it
        // back itself.
        global::PoolingSystem_Manager.Instance!.Despawn_Func(function.GetPoolingKey, function, true);
    }
}
