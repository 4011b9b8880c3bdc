/*
 * Tests how the monster manager finds, limits and forgets monsters, using fake monsters whose
 * health is set by hand. The constructor starts a stage and spawns six of them around the origin
 * in a fixed order, and that order matters because it settles ties and the result order of the
 * radius query. Later tests change the picture by a death, a cleanup, another spawn or a new
 * camera size. Some also go through BattleLink, which must lead to the same manager.
 */
using System.Numerics;
using Velmora.Tests.Core;
using Velmora.Tests.Modules.Projectile;

namespace Velmora.Tests.Battle;

public sealed class MonsterRegistryTests : IDisposable
{
    readonly BattleClockWorld world = new();
    readonly MonsterSystem_Manager monsters;
    readonly FakeMonster a, b, c, d;

    /// <summary>
    /// Around the centre, in spawn order: a at 3 with 500, b (water) at 3 with 800, c at 6 with 800, d at 6 with
    /// 500, a dead one at 1 and a strong one out of range at 20.
    /// </summary>
    public MonsterRegistryTests()
    {
        monsters = world.monsters;
        monsters.Activate_Func("Stage_1");
        a = Spawn(0f, -3f, 500);
        b = Spawn(3f, 0f, 800, MonsterType.WaterCommon);
        c = Spawn(0f, -6f, 800);
        d = Spawn(-6f, 0f, 500);
        Spawn(0f, -1f, 0);
        Spawn(0f, -20f, 9999);
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The manager does the spawning, and the new fake is then picked up as the last one the
    /// spawner recorded. Health is written afterwards, so a value of 0 makes a monster that is
    /// registered but dead.
    /// </summary>
    FakeMonster Spawn(float x, float y, int hp, MonsterType type = MonsterType.NormalCommon)
    {
        monsters.OnSpawn_Func(type, new Vector3(x, y, 0f), 1f, "SM_Test", false);
        var monster = world.spawns.spawned[^1].Monster;
        monster.health = new Infinite(hp);
        return monster;
    }

    /// <summary>
    /// Turns a result into a letter for readable failures. The dead and the far monster both become
    /// "other", so a search that wrongly picks one of them shows up.
    /// </summary>
    string? Name(IBattleMonster? monster) =>
        monster == null ? null : monster == a ? "a" : monster == b ? "b" : monster == c ? "c" : monster == d ? "d" : "other";

    /// <summary>
    /// Ties go to the earlier spawn: a and b are both at 3, so Nearest gives a, and b and c both
    /// have 800, so HighestHp gives b. Priority types are tried in their order and not pooled: with
    /// water before normal, Farthest gives b at 3 although c stands at 6. The range includes its
    /// edge, as 3 finds a and 2.9 finds nothing.
    /// </summary>
    public static TheoryData<TargetingType, MonsterType[]?, float, string?> Searches => new()
    {
        { TargetingType.Nearest, null, 10f, "a" },
        { TargetingType.Farthest, null, 10f, "c" },
        { TargetingType.HighestHp, null, 10f, "b" },
        { TargetingType.LowestHp, null, 10f, "a" },
        { TargetingType.Nearest, new[] { MonsterType.WaterCommon }, 10f, "b" },
        { TargetingType.Farthest, new[] { MonsterType.WaterCommon, MonsterType.NormalCommon }, 10f, "b" },
        // A type with no monster is skipped; one with none in range falls back to every monster.
        { TargetingType.LowestHp, new[] { MonsterType.GrassCommon }, 10f, "a" },
        { TargetingType.HighestHp, new[] { MonsterType.WaterCommon }, 5f, "b" },
        { TargetingType.Farthest, new[] { MonsterType.WaterCommon }, 2.9f, null },
        { TargetingType.Nearest, null, 2.9f, null },
        { TargetingType.Nearest, null, 3f, "a" },
    };

    [Theory]
    [MemberData(nameof(Searches))]
    public void A_search_picks_by_its_targeting_among_living_monsters_in_range_ties_keeping_the_earlier(
        TargetingType type, MonsterType[]? priority, float range, string? expected)
    {
        Assert.Equal(expected, Name(monsters.GetFindMonsterByTargetingType_Func(Vector3.Zero, range, type, priority)));
    }

    [Fact]
    public void A_random_search_draws_uniformly_among_the_living_monsters_in_range()
    {
        // The scripted draw of 2 picks the third candidate, c. The recorded range of 0 to 4 proves
        // that the dead and the far monster were left out before the draw.
        var random = new ScriptedRandom().Ints(2);
        world.host.Engine.Random = random;

        Assert.Equal("c", Name(monsters.GetFindMonsterByTargetingType_Func(Vector3.Zero, 10f, TargetingType.Random, null)));
        Assert.Equal([(0, 4)], random.IntRanges);
    }

    [Fact]
    public void Farthest_never_picks_a_monster_at_the_centre_itself()
    {
        // The nearest other monster is 10 away, so within a range of 1 the new one at distance 0
        // is the sole candidate. Farthest needs a distance above 0 to pick it, Nearest does not.
        var at = Vector3.Zero with { Y = -30f };
        Spawn(at.X, at.Y, 100);

        Assert.Null(monsters.GetFindMonsterByTargetingType_Func(at, 1f, TargetingType.Farthest, null));
        Assert.NotNull(monsters.GetFindMonsterByTargetingType_Func(at, 1f, TargetingType.Nearest, null));
    }

    [Fact]
    public void The_radius_query_fills_the_callers_list_with_the_living_monsters_in_spawn_order()
    {
        // The list starts with a stale entry, and the same monster is passed as the one to leave
        // out. The result must therefore drop old content and skip a, while c and d at exactly 6
        // still count.
        var result = new List<IBattleMonster> { a };
        monsters.GetMonstersInRadius_Func(Vector2.Zero, 6f, a, result);

        Assert.Equal(["b", "c", "d"], result.Select(Name));
        Assert.Same(monsters, BattleLink.MonsterSystem);
    }

    [Fact]
    public void A_move_is_clamped_into_the_battle_area_but_a_monster_still_outside_it_stays_where_it_is()
    {
        // The lower Y limit is read from GetSpawnPosYmax; the upper one is the -2 in the expected
        // positions.
        float xMin = monsters.GetSpawnPosXmin, xMax = monsters.GetSpawnPosXmax, yMin = monsters.GetSpawnPosYmax;
        Assert.True(xMin < xMax && yMin < -2f);
        var inside = new Vector3((xMin + xMax) / 2f, -10f, 0.5f);
        var outside = new Vector3(xMax + 1f, -10f, 0f);

        // X and Y are limited separately and Z passes through, here as 0.5.
        Assert.Equal(new Vector3(xMax, -2f, 0.5f), monsters.ClampToScreenBounds_Func(inside, new Vector3(xMax + 5f, 4f, 0.5f)));
        Assert.Equal(new Vector3(xMin, yMin, 0f), monsters.ClampToScreenBounds_Func(inside, new Vector3(xMin - 5f, yMin - 5f, 0f)));
        // The current position decides first: from outside, even a target inside the area is
        // refused, and the monster keeps its place.
        Assert.Equal(outside, monsters.ClampToScreenBounds_Func(outside, inside));
        Assert.Equal(outside, BattleLink.ClampToScreenBounds_Func(outside, inside));
        Assert.True(monsters.IsInsideScreenBounds_Func(new Vector2(xMax, -2f)));
    }

    [Fact]
    public void The_spawn_edges_are_measured_again_at_each_stage_start()
    {
        float width = monsters.GetSpawnPosXmax - monsters.GetSpawnPosXmin;
        // Twice the orthographic size shows twice the width, so edges kept from the first start
        // would fail the comparison.
        world.camera.OrthographicSize *= 2f;
        monsters.Activate_Func("Stage_1");

        Assert.Equal(2f * width, monsters.GetSpawnPosXmax - monsters.GetSpawnPosXmin, 3);
    }

    [Fact]
    public void A_dead_monster_leaves_the_searches_and_its_cleanup_leaves_the_registry()
    {
        // With b dead no water monster is left, so the search falls back to the others and finds c
        // with 800.
        monsters.OnDie_Func(b, out _);
        Assert.Equal("c", Name(monsters.GetFindMonsterByTargetingType_Func(Vector3.Zero, 10f, TargetingType.HighestHp, [MonsterType.WaterCommon])));

        monsters.OnCleanupComplete_Func(a);
        Assert.DoesNotContain(a, monsters.GetActiveMonsterList);
        // From Y -4, a would be nearest at distance 1. After its cleanup the next is c at distance
        // 2.
        Assert.Equal("c", Name(monsters.GetFindNearestMonsterWithinRange_Func(new Vector3(0f, -4f, 0f), 10f)));
    }
}
