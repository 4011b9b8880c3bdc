/*
 * Drives a hero manager with real user data and checks three things: whether a level-up can be
 * paid, which dry-run spends that question costs, and which events go out in which order. Most
 * tests begin with Start, which brings the world up, then puts the recorder over its records, then
 * subscribes to both events, so start-up itself leaves no trace in the spends or in the heard
 * list. A test then changes gold, pieces or levels through the user system and compares exact
 * event strings before reading the state again.
 */
namespace Velmora.Tests.Outgame.HeroProgression;

/// <summary>Whether each unlocked hero's next level can be paid now, and who is told when that may change.</summary>
public sealed class HeroLevelUpStateTests : IDisposable
{
    HeroWorld? world;
    /// <summary>
    /// Stays null in the allocation test, which builds its world without Start.
    /// </summary>
    RecordingRecords? records;
    readonly List<string> heard = new();

    public void Dispose()
    {
        // The recorder goes first, so the real records are back in place when the world is torn
        // down.
        records?.Dispose();
        world?.Dispose();
    }

    HeroOutgameSystem_Manager Start(int _gold, params (HeroType, int, int)[] _heroArr)
    {
        // The world must exist before the recorder, whose constructor takes over the records
        // already set on the manager.
        world = new HeroWorld(_gold, _heroArr);
        records = new RecordingRecords();
        var heroes = world.heroes;
        heroes.OnHeroLevelUpStateChanged.Subscribe_Func(_hero => heard.Add($"state {_hero}"));
        heroes.OnAnyHeroLevelUpPossibleChanged.Subscribe_Func(_value => heard.Add($"any {_value}"));
        return heroes;
    }

    /// <summary>
    /// Filtered afresh from the recorder at each access, in call order, with level reads left out.
    /// A test that wants a before-and-after comparison must therefore store the count or the joined
    /// text first.
    /// </summary>
    List<string> Spends => records!.Calls.Where(c => c.StartsWith("spend", StringComparison.Ordinal) || c.StartsWith("pieces", StringComparison.Ordinal)).ToList();

    [Theory]
    // A hero of level L pays cost entry L - 1 (gold 100 L, L pieces); with 6 entries level 6 is the maximum.
    [InlineData(1, 100, 1, true, "spend Gold 100 check=True|pieces Warrior 1 check=True")]
    [InlineData(4, 400, 4, true, "spend Gold 400 check=True|pieces Warrior 4 check=True")]
    [InlineData(4, 399, 4, false, "spend Gold 400 check=True|pieces Warrior 4 check=True")]
    [InlineData(4, 400, 3, false, "spend Gold 400 check=True|pieces Warrior 4 check=True")]
    [InlineData(4, 0, 0, false, "spend Gold 400 check=True|pieces Warrior 4 check=True")]
    [InlineData(6, 10000, 99, false, "")]
    public void A_level_up_is_possible_when_both_dry_runs_of_the_levels_cost_pass_and_both_are_made_every_time(int _level, int _gold,
        int _pieces, bool _expected, string _spends)
    {
        var heroes = Start(_gold, (HeroType.Warrior, _level, _pieces));

        Assert.Equal(_expected, heroes.IsLevelUpPossible_Func(HeroType.Warrior));
        // The warrior is the sole hero here, so both answers agree. This read reuses the state
        // computed just above, which is why a single pair of dry runs is expected next.
        Assert.Equal(_expected, heroes.IsAnyHeroLevelUpPossible_Func());
        Assert.Equal(_spends, string.Join("|", Spends));
        // Read again while fresh: nothing is computed; marked stale: both dry runs again. Nothing was spent.
        heroes.IsLevelUpPossible_Func(HeroType.Warrior);
        Assert.Equal(_spends, string.Join("|", Spends));
        heroes.UpdateLevelUpStateAndNotify_Func(HeroType.Warrior);
        Assert.Equal(_expected, heroes.IsLevelUpPossible_Func(HeroType.Warrior));
        // At level 1 the expected text is the gold and pieces pair written twice. At level 6 there
        // is no cost entry and so no dry run, and without the empty case the expected text would
        // be a lone separator.
        Assert.Equal(_spends.Length == 0 ? "" : _spends + "|" + _spends, string.Join("|", Spends));
        Assert.Equal((new Infinite(_gold), new Infinite(_pieces)),
            (world!.Users.wealth.GetQuantity_Func(WealthType.Gold), world.Users.hero.GetPieceCnt_Func(HeroType.Warrior)));
    }

    [Fact]
    public void A_hero_without_a_level_up_state_cannot_level_up()
    {
        var heroes = Start(10000, (HeroType.Warrior, 1, 5));

        // Gold is plentiful, so the answer is false for want of a state and not of money: the
        // archer is locked and the tower gets no state. No dry run is made to find that out.
        Assert.False(heroes.IsLevelUpPossible_Func(HeroType.Archer));
        Assert.False(heroes.IsLevelUpPossible_Func(HeroType.Tower));
        Assert.Empty(Spends);
    }

    [Fact]
    public void A_gold_change_marks_every_state_stale_and_notifies_once_per_state_gems_and_build_material_change_nothing()
    {
        var heroes = Start(1000, (HeroType.Warrior, 1, 1), (HeroType.Archer, 1, 0), (HeroType.Mage, 2, 2));
        // Computes the states up front, the mage's by its own read, so that any later dry run
        // would show that a state had been marked stale.
        heroes.IsAnyHeroLevelUpPossible_Func();
        heroes.IsLevelUpPossible_Func(HeroType.Mage);
        int spends = Spends.Count;

        world!.Users.wealth.TryOnEarn_Func(WealthType.Dia, 5, false, true);
        world.Users.wealth.TryOnEarn_Func(WealthType.BuildMaterial, 5, false, true);
        heroes.IsAnyHeroLevelUpPossible_Func();
        heroes.IsLevelUpPossible_Func(HeroType.Mage);
        Assert.Empty(heard);
        Assert.Equal(spends, Spends.Count);

        // Leaves 50 gold, below the 100 that the cheapest level-up costs, so heroes that could pay
        // before no longer can.
        world.Users.wealth.TryOnSpend_Func(WealthType.Gold, 950, false, false, true);

        // The any-hero event comes first here, while a level or piece change raises the hero's own
        // event first. Its value is True although no hero can pay any more, as the reads below
        // show, so a listener has to ask the manager for the answer.
        Assert.Equal(["any True", "state Warrior", "state Archer", "state Mage"], heard);
        Assert.False(heroes.IsLevelUpPossible_Func(HeroType.Warrior));
        Assert.False(heroes.IsAnyHeroLevelUpPossible_Func());
    }

    [Fact]
    public void A_level_change_tells_the_heros_state_and_all_heroes_and_the_next_read_follows_it()
    {
        var heroes = Start(1000, (HeroType.Warrior, 1, 3), (HeroType.Archer, 1, 0));
        Assert.True(heroes.IsLevelUpPossible_Func(HeroType.Warrior));
        // Each unlocked hero adds 0.1 per level: (1 + 1) x 0.1 = 0.2, and 0.3 once the warrior
        // reaches level 2.
        Assert.Equal(0.2f, heroes.GetTotalCriticalDmg_Func(), 5);

        world!.Users.hero.LevelUp_Func(HeroType.Warrior, true, false);
        // A real but silent spend, so it adds nothing to the heard list. The level change has
        // already made the state stale, and the answer is worked out at the next read; computed at
        // the level change itself, it would have seen 3 pieces and come out true.
        world.Users.hero.TrySpendPiece_Func(HeroType.Warrior, 2, false, false, false);

        Assert.Equal(["state Warrior", "any True"], heard);
        // Level 2 costs 200 gold and 2 pieces; one piece is left.
        Assert.False(heroes.IsLevelUpPossible_Func(HeroType.Warrior));
        Assert.Equal(0.3f, heroes.GetTotalCriticalDmg_Func(), 5);
    }

    [Fact]
    public void A_piece_change_tells_the_heros_state_and_all_heroes()
    {
        var heroes = Start(1000, (HeroType.Warrior, 1, 0));
        Assert.False(heroes.IsLevelUpPossible_Func(HeroType.Warrior));

        // Gold already covers the 100 that level 1 costs, so this one piece is what turns the
        // answer.
        world!.Users.hero.AddHeroPiece_Func(HeroType.Warrior, 1, false, true);

        Assert.Equal(["state Warrior", "any True"], heard);
        Assert.True(heroes.IsLevelUpPossible_Func(HeroType.Warrior));
        Assert.True(heroes.IsAnyHeroLevelUpPossible_Func());
    }

    [Fact]
    public void Granting_a_locked_heros_pieces_as_a_reward_unlocks_it_and_gives_it_a_level_up_state_with_its_red_dot()
    {
        var heroes = Start(1000, (HeroType.Warrior, 1, 0));
        var warriorBefore = heroes.GetCachedModuleContainer_Func(HeroType.Warrior)!;
        // Read before the grant, so the later true answer cannot come from a state that was
        // possible all along.
        Assert.False(heroes.IsAnyHeroLevelUpPossible_Func());

        global::Extension_C.ToRuntimeRewardData_Func(HeroType.Berserker, 3).OnReward_Func(out _, out _);

        Assert.True(world!.Users.hero.IsHeroUnlocked_Func(HeroType.Berserker));
        // One grant raises the pair of events twice. The comparison is exact, so sending them a
        // different number of times fails here.
        Assert.Equal(["state Berserker", "any True", "state Berserker", "any True"], heard);
        Assert.True(heroes.IsLevelUpPossible_Func(HeroType.Berserker));
        Assert.True(heroes.IsAnyHeroLevelUpPossible_Func());
        // Its caches are built at level 1, and its level joins every hero's critical bonus.
        Assert.Equal(0.2f, heroes.GetTotalCriticalDmg_Func(), 5);
        // The multiplier is one plus the total bonus: 1 + 0.2 = 1.2.
        Assert.All(HeroWorld.CachesOf(heroes.GetCachedModuleContainer_Func(HeroType.Berserker)!, "G_Base", "CommonHandler"),
            h => Assert.Equal(1.2f, h.GetFloat_Func(CriticalParamAdapter.CriticalDmgMultiplierKeyStr), 5));
        // The result is dropped on purpose: asking for the stats is what rebuilds stale caches,
        // while the container getter alone would hand back the old object.
        heroes.GetCachedHeroStats_Func(HeroType.Warrior);
        Assert.NotSame(warriorBefore, heroes.GetCachedModuleContainer_Func(HeroType.Warrior));
    }

    [Theory]
    [InlineData(HeroType.None)]
    [InlineData(HeroType.Tower)]
    [InlineData(HeroType.Warrior)]
    [InlineData(HeroType.Archer)]
    public void Making_a_state_does_nothing_for_none_the_tower_a_hero_that_has_one_or_a_locked_hero(HeroType _heroType)
    {
        var heroes = Start(1000, (HeroType.Warrior, 1, 1));
        var warriorCaches = heroes.GetCachedModuleContainer_Func(HeroType.Warrior);

        heroes.CreateLevelUpStateContainerIfNeeded_Func(_heroType);

        Assert.Empty(heard);
        Assert.Same(warriorCaches, heroes.GetCachedModuleContainer_Func(HeroType.Warrior));
        // The warrior alone can pay, with the state it already had; the other three still have
        // none and answer false.
        Assert.Equal(_heroType == HeroType.Warrior, heroes.IsLevelUpPossible_Func(_heroType));
    }

    [Fact]
    public void Once_warm_a_built_heros_stats_caches_and_both_level_up_reads_allocate_nothing()
    {
        // Built without Start because the recorder and the heard list create strings on each call,
        // which would spoil the zero count. A plain counter takes their place.
        world = new HeroWorld(1000, (HeroType.Warrior, 3, 5), (HeroType.Archer, 1, 0));
        var heroes = world.heroes;
        int notified = 0;
        heroes.OnHeroLevelUpStateChanged.Subscribe_Func(_ => notified++);
        void Reads()
        {
            for (int i = 0; i < 100; i++)
            {
                _ = heroes.GetCachedHeroStats_Func(HeroType.Warrior);
                _ = heroes.GetCachedModuleContainer_Func(HeroType.Warrior);
                _ = heroes.GetCachedHeroStats_Func(HeroType.Tower);
                _ = heroes.GetCachedModuleContainer_Func(HeroType.Tower);
                _ = heroes.IsLevelUpPossible_Func(HeroType.Warrior);
                _ = heroes.IsAnyHeroLevelUpPossible_Func();
                _ = heroes.GetTotalCriticalDmg_Func();
                // Recomputing the states (both dry runs) allocates nothing either.
                heroes.UpdateLevelUpStateAndNotify_Func(HeroType.Warrior);
            }
        }
        // One pass outside the measurement fills the caches and gets first-use costs out of the
        // way.
        Reads();
        Assert.Equal(0, Allocations.LeastPerBatch(Reads));
        // Level 3 costs 300 gold and 3 pieces against the 1000 and 5 held, so the measured path is
        // the one where both dry runs succeed.
        Assert.True(heroes.IsLevelUpPossible_Func(HeroType.Warrior));
        // Every recomputation notified: the warming reads and five measured batches of them.
        Assert.Equal(6 * 100, notified);
    }
}
