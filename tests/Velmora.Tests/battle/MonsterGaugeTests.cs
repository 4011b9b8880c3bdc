/*
 * Runs elite monsters in a full stage and reads their health gauges through the gauge manager.
 * Spawn adds a monster at the end of the active list, the manager hands out its gauge by monster,
 * and frames must run before the segments, fill and position are compared. The constructor edits
 * the shared monster table before the stage is entered, so the expected numbers rest on a health
 * of 5,000,000 and on monsters that do not walk. The last tests cover the gauge's number helpers
 * and the allocations per frame.
 */
using System.Numerics;
using Platform;
using TestSupport;

namespace Velmora.Tests.Battle;

/// <summary>The elite monsters' health gauges in a running stage: one pooled gauge each, its segments, colours and counter, following and return.</summary>
public sealed class MonsterGaugeTests : IDisposable
{
    const string GaugeKey = MonsterGaugeSystem_Manager.PoolingKeyStr;
    const int EliteHp = 5_000_000;
    readonly StageWorld world = new();

    public MonsterGaugeTests()
    {
        // With a step length of 0 the monsters stay where a test puts them, and with one health
        // for all rows the segment numbers hold whatever type is spawned. It is done before Enter
        // so that the stage starts with these values.
        foreach (var row in global::DataBase_Manager.Instance!.GetMonster!.GetDataArr) (row.moveDistance, row.hp) = (0f, EliteHp);
        world.outgame.wallMaxHp = int.MaxValue;
        world.Enter();
    }

    public void Dispose() => world.Dispose();

    MonsterGaugeSystem_Manager Gauges => world.battle.monsterGauge;

    Monster_Script Spawn(bool _isElite, float _x = 0f)
    {
        world.Monsters.OnSpawn_Func(MonsterType.NormalCommon, new Vector3(_x, -20f, 0f), 1f, null, _isElite);
        return (Monster_Script)world.Monsters.GetActiveMonsterList[^1];
    }

    /// <summary>
    /// Rebuilds the expected gauge position independently: monster position plus the manager's
    /// offset, turned into a screen point. Y changes its sign because the anchored position counts
    /// the other way from the screen point.
    /// </summary>
    static Vector2 ScreenAnchor(Monster_Script _monster)
    {
        var pos = _monster.Transform.Position + MonsterGaugeSystem_Manager.Instance!.GetOffset;
        var screen = global::CameraSystem_Manager.Instance!.GetScreenPos_Func(new Vector2(pos.X, pos.Y));
        return new Vector2(screen.X, -screen.Y);
    }

    [Fact]
    public void Only_an_elite_gets_a_gauge_under_the_hud_and_registering_again_or_dropping_an_unknown_monster_changes_nothing()
    {
        // The count is compared with this starting value, so the test does not depend on the stage
        // being empty of gauges.
        int before = Gauges.GetGaugeCount;
        var elite = Spawn(true);
        var normal = Spawn(false);

        var gauge = Gauges.GetGauge_Func(elite);
        Assert.NotNull(gauge);
        Assert.Null(Gauges.GetGauge_Func(normal));
        Assert.Same(world.battle.hud.GetGaugeParentTrf, gauge.Transform.Parent);
        Assert.True(gauge.SceneObject.ActiveSelf);
        Assert.Same(elite, gauge.targetMonster);

        // The second registration must keep the same gauge: a new one would fail the Same check
        // below, and an extra one the count.
        Gauges.RegisterMonster_Func(elite);
        Gauges.UnregisterMonster_Func(normal);
        Gauges.UnregisterMonster_Func(null);

        Assert.Equal(before + 1, Gauges.GetGaugeCount);
        Assert.Same(gauge, Gauges.GetGauge_Func(elite));
    }

    /// <summary>
    /// Ten segments of 500,000 each. A loss of 0.63 leaves 1,850,000, or 3.7 segments: the counter
    /// rounds up to x4 and the front is filled to 0.7. Six whole segments are gone, so the front
    /// colour is 6 % 3 = 0 and the one behind it 7 % 3 = 1. At 0.95 half of the last segment is
    /// left, with nothing but black behind it.
    /// </summary>
    public static TheoryData<float, string, int, int, float> SegmentCases => new()
    {
        // share of health lost, counter, front colour, back colour (-1 black), front fill
        { 0f, "x10", 0, 1, 1f },
        { 0.15f, "x9", 1, 2, 0.5f },
        { 0.25f, "x8", 2, 0, 0.5f },
        { 0.63f, "x4", 0, 1, 0.7f },
        { 0.95f, "x1", 0, -1, 0.5f },
    };

    [Theory]
    [MemberData(nameof(SegmentCases))]
    public void An_elite_of_five_million_shows_ten_segments_counting_down_in_cycling_colours_with_black_behind_the_last(
        float _lostShare, string _counter, int _front, int _back, float _fill)
    {
        var elite = Spawn(true);
        var gauge = Gauges.GetGauge_Func(elite)!;
        // The product is rounded because a float share such as 0.15 is not exact, and a cut-off
        // fraction could take one health point too few. The row without loss skips the hit.
        if (_lostShare > 0f) elite.TakeDamage_Func(new Infinite((int)MathF.Round(EliteHp * _lostShare)), out _, ElementType.None, false);
        // The gauge is read after 60 frames, when it has caught up with the new health.
        world.Host.RunFrames(60);

        var colors = Gauges.GetSegmentColorArr;
        Assert.Equal(10, gauge.GetSegmentMaxCount);
        Assert.Equal(_counter, gauge.stageText!.Text);
        Assert.Equal(colors[_front], gauge.foregroundGauge.previewGaugeSFImg!.Color);
        Assert.Equal(_back < 0 ? new Color(0f, 0f, 0f, 1f) : colors[_back], gauge.backgroundGauge.previewGaugeSFImg!.Color);
        Assert.Equal(_fill, gauge.foregroundGauge.previewGaugeSFImg.FillAmount, 3);
    }

    [Fact]
    public void A_heal_fills_the_elite_gauge_back_up_to_its_top_segment()
    {
        var elite = Spawn(true);
        var gauge = Gauges.GetGauge_Func(elite)!;
        // Half of the health is exactly five segments, so the counter must show x5 and not start a
        // sixth.
        elite.TakeDamage_Func(new Infinite(EliteHp / 2), out _, ElementType.None, false);
        world.Host.RunFrames(60);
        Assert.Equal("x5", gauge.stageText!.Text);

        // The heal is as large as the full health while half of it is still there, so the gauge
        // must also stop at the top instead of running past ten segments.
        elite.RestoreHp_Func(new Infinite(EliteHp));
        world.Host.RunFrames(60);

        Assert.Equal("x10", gauge.stageText.Text);
        Assert.Equal(1f, gauge.foregroundGauge.previewGaugeSFImg!.FillAmount, 3);
    }

    [Fact]
    public void A_gauge_follows_its_monster_each_frame_but_an_inactive_one_stays_where_it_was()
    {
        var elite = Spawn(true, -3f);
        var other = Spawn(true, 3f);
        // One frame places both gauges first, so the position kept further down is a real one.
        world.Host.RunFrame();
        var gauge = Gauges.GetGauge_Func(elite)!;
        var otherGauge = Gauges.GetGauge_Func(other)!;
        Assert.Equal(ScreenAnchor(elite), gauge.GetRtrf!.AnchoredPosition);

        elite.Transform.Position += new Vector3(2f, 1f, 0f);
        // Both monsters are moved after this, so the hidden gauge would visibly drift if inactive
        // gauges were still updated.
        otherGauge.SceneObject.SetActive(false);
        var kept = otherGauge.GetRtrf!.AnchoredPosition;
        other.Transform.Position += new Vector3(-2f, 1f, 0f);
        world.Host.RunFrame();

        Assert.Equal(ScreenAnchor(elite), gauge.GetRtrf.AnchoredPosition);
        Assert.Equal(kept, otherGauge.GetRtrf.AnchoredPosition);
    }

    [Fact]
    public void Gauges_go_back_to_their_pool_when_their_elite_dies_and_the_rest_when_the_battle_is_left()
    {
        var dying = Spawn(true);
        Spawn(true);
        Spawn(true);
        // Counted after all three spawns, so the death alone must raise it by one. The other two
        // gauges are still out and come back with Exit.
        int idle = world.Pools.GetIdlePoolerNum_Func(GaugeKey);
        var gauge = Gauges.GetGauge_Func(dying)!;

        StageWorld.Kill(dying);

        Assert.Null(Gauges.GetGauge_Func(dying));
        Assert.False(gauge.SceneObject.ActiveSelf);
        Assert.Null(gauge.targetMonster);
        Assert.Equal(idle + 1, world.Pools.GetIdlePoolerNum_Func(GaugeKey));

        world.Exit();

        Assert.Equal(0, Gauges.GetGaugeCount);
        world.AssertPoolFull(GaugeKey);
    }

    /// <summary>
    /// 4.9 is cut to 4, so 100 gives 25 and not about 20. Zero and negative divisors give 0 instead
    /// of failing.
    /// </summary>
    public static TheoryData<float, int> DivideCases => new() { { 0f, 0 }, { -2f, 0 }, { 4f, 25 }, { 4.9f, 25 } };

    [Theory]
    [MemberData(nameof(DivideCases))]
    public void Division_is_by_the_whole_part_of_a_positive_divisor_and_zero_otherwise(float _divisor, int _expected)
    {
        var gauge = Gauges.GetGauge_Func(Spawn(true))!;
        Assert.Equal(new Infinite(_expected), gauge.Divide_Func(new Infinite(100), _divisor));
    }

    [Fact]
    public void Comparing_big_numbers_orders_them_and_gives_zero_for_equal_ones()
    {
        var gauge = Gauges.GetGauge_Func(Spawn(true))!;
        Assert.Equal((0, -1, 1), (gauge.Compare_Func(new Infinite(7), new Infinite(7)),
            gauge.Compare_Func(new Infinite(6), new Infinite(7)), gauge.Compare_Func(new Infinite(8), new Infinite(7))));
        // A number far beyond the int range gives 0, not a wrapped or clamped int.
        Assert.Equal(0, gauge.CeilToInt_Func(Infinite.Max));
    }

    [Fact]
    public void Once_warm_frames_of_gauges_following_two_hundred_moving_elites_allocate_nothing()
    {
        // The X positions run from -9 to 9 in steps of 1 and then repeat, so the 200 elites share
        // 19 columns.
        for (int i = 0; i < 200; i++) Spawn(true, -9f + i % 19);
        Assert.Equal(200, Gauges.GetGaugeCount);
        var list = world.Monsters.GetActiveMonsterList;
        // Moves each monster a little so that its gauge has a new position to work out in the
        // frame. The loop goes by index, which keeps the test itself from allocating an
        // enumerator.
        void Step()
        {
            for (int i = 0; i < list.Count; i++) ((Monster_Script)list[i]).Transform.Position += new Vector3(0f, 0.01f, 0f);
            world.Host.RunFrame();
        }
        // Warm-up: caches, list capacities and first-call costs are paid here, outside the
        // measured batches.
        for (int i = 0; i < 300; i++) Step();

        long bytes = Allocations.LeastPerBatch(() => { for (int i = 0; i < 10; i++) Step(); });

        Assert.Equal(0, bytes);
        var first = (Monster_Script)list[0];
        // Shows that the gauges really followed during the run; a system that did nothing would
        // allocate nothing as well.
        Assert.Equal(ScreenAnchor(first), Gauges.GetGauge_Func(first)!.GetRtrf!.AnchoredPosition);
    }
}
