using Velmora.Projectile;
using static Velmora.Tests.Outgame.HeroProgression.HeroWorld;

namespace Velmora.Tests.Outgame.HeroProgression;

/// <summary>The module caches and stats each hero starts a battle from, over the hero fixture.</summary>
public sealed class HeroCacheRebuildTests : IDisposable
{
    const string Damage = "CommonHandler_Damage", Bonus = "Lv_Bonus";
    const string Rate = CriticalParamAdapter.CriticalRateKeyStr, Multiplier = CriticalParamAdapter.CriticalDmgMultiplierKeyStr;

    HeroWorld? world;
    readonly TestSupport.LogCapture log = new();

    public void Dispose()
    {
        world?.Dispose();
        log.Dispose();
    }

    HeroOutgameSystem_Manager Start(params (HeroType, int, int)[] _heroArr) => (world = new HeroWorld(1000, _heroArr)).heroes;

    [Fact]
    public void A_rebuild_gathers_the_base_group_both_next_handler_groups_status_effect_groups_and_spawned_groups_one_step_deep()
    {
        var heroes = Start((HeroType.Warrior, 1, 0));

        var container = heroes.GetCachedModuleContainer_Func(HeroType.Berserker)!;

        // Base rows as they stand, in key order; a next-handler group named by two handlers comes once, and a
        // group named by no row (G_Nowhere) adds nothing.
        Assert.Equal(["Linear", "CommonHandler", "StatusEffectHadler", "SpawnProjectileHandler"], ModuleKeys(container, "G_Base")!);
        Assert.Equal(10f, CachesOf(container, "G_Base", "CommonHandler")[0].GetFloat_Func(Damage));
        Assert.Equal(["CommonHandler", "StatusEffectHadler", "StatusEffectHadler", "StatusEffectHadler", "SpawnProjectileHandler"],
            ModuleKeys(container, "G_Next")!);
        Assert.Equal(["CommonHandler"], ModuleKeys(container, "G_Off")!);
        Assert.Null(ModuleKeys(container, "G_Nowhere"));
        // Status-effect groups in first-seen order, the next-handler group's handlers included, each once; a
        // status-effect key without a row and a spawn key without a projectile row are skipped.
        Assert.Equal(["G_Ice", "G_Final"], container.GetAllStatusEffectGroupIDs_Func());
        Assert.True(container.TryGetStatusEffectModuleData_Func("G_Ice", out var ice));
        Assert.Equal(2, ice.Count);
        // The spawned projectile's group, and its handlers' next group one step further; a group already visited
        // is not added again, and next-handler groups are not followed any deeper.
        Assert.Equal(["Linear", "CommonHandler", "CommonHandler"], ModuleKeys(container, "G_Spawn")!);
        Assert.Equal(["CommonHandler"], ModuleKeys(container, "G_SpawnNext")!);
        Assert.Null(ModuleKeys(container, "G_Deep"));
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void A_locked_hero_has_its_table_stats_no_level_rows_and_no_level_up_state()
    {
        var heroes = Start((HeroType.Warrior, 1, 0));

        Assert.Equal(new HeroStatCache(1.5f, 2f), heroes.GetCachedHeroStats_Func(HeroType.Berserker));
        var container = heroes.GetCachedModuleContainer_Func(HeroType.Berserker)!;
        Assert.All(container.TryGetProjectileModuleData_Func("G_Base", out var modules) ? modules : [], m => Assert.Equal(0f, m.GetFloat_Func(Bonus)));
        Assert.False(heroes.IsLevelUpPossible_Func(HeroType.Berserker));
    }

    [Fact]
    public void A_hero_without_a_row_gets_zero_stats_and_no_caches()
    {
        var heroes = Start((HeroType.Sorcerer, 3, 0));

        Assert.Equal(default, heroes.GetCachedHeroStats_Func(HeroType.Sorcerer));
        Assert.Null(heroes.GetCachedModuleContainer_Func(HeroType.Sorcerer));
    }

    [Theory]
    // level, interval, range, base bonus, base handler damage, spawned handler damage
    [InlineData(1, 1f, 4f, 1f, 20f, 4f)]
    [InlineData(2, 1f, 4f, 1f, 20f, 7f)]
    [InlineData(3, 1.2f, 4f, 1f, 25f, 7f)]
    [InlineData(5, 1.1f, 6f, 1f, 25f, 7f)]
    [InlineData(6, 1.1f, 6f, 101f, 25f, 7f)]
    public void Level_rows_of_levels_1_to_the_heros_level_apply_in_order(int _level, float _interval, float _range, float _bonus,
        float _baseDamage, float _spawnDamage)
    {
        var heroes = Start((HeroType.Warrior, _level, 0));

        var stats = heroes.GetCachedHeroStats_Func(HeroType.Warrior);
        var container = heroes.GetCachedModuleContainer_Func(HeroType.Warrior)!;

        // Multiply 0.2 then Add -0.1 on 1.0; the row naming another hero never counts.
        Assert.Equal(_interval, stats.atkInterval, 5);
        Assert.Equal(_range, stats.atkRange, 5);
        // A blank key reaches every module of the base group and no other group.
        Assert.True(container.TryGetProjectileModuleData_Func("G_Base", out var baseModules));
        Assert.Equal(4, baseModules.Count);
        Assert.All(baseModules, m => Assert.Equal(_bonus, m.GetFloat_Func(Bonus)));
        Assert.All(CachesOf(container, "G_Spawn", "CommonHandler"), m => Assert.Equal(0f, m.GetFloat_Func(Bonus)));
        Assert.Equal(_baseDamage, CachesOf(container, "G_Base", "CommonHandler")[0].GetFloat_Func(Damage));
        // A named key merges into that module under its own group: the spawned projectile's first handler.
        var spawned = CachesOf(container, "G_Spawn", "CommonHandler");
        Assert.Equal((_spawnDamage, 0f), (spawned[0].GetFloat_Func(Damage), spawned[1].GetFloat_Func(Damage)));
        // A status-effect row is not applied.
        Assert.True(container.TryGetStatusEffectModuleData_Func("G_Ice", out var ice));
        Assert.Contains(ice, m => m.GetFloat_Func("ValueModifier_Value") == 0.3f);
    }

    [Fact]
    public void Heroes_at_levels_2_3_and_5_give_every_base_handler_rate_0_and_multiplier_2_the_tower_included()
    {
        var heroes = Start((HeroType.Warrior, 2, 0), (HeroType.Archer, 3, 0), (HeroType.Mage, 5, 0));

        Assert.Equal(1f, heroes.GetTotalCriticalDmg_Func(), 5);
        foreach (var hero in new[] { HeroType.Warrior, HeroType.Archer, HeroType.Mage, HeroType.Berserker, HeroType.Tower })
        {
            var container = heroes.GetCachedModuleContainer_Func(hero)!;
            var groupID = hero == HeroType.Tower ? "G_Tower" : "G_Base";
            Assert.True(container.TryGetProjectileModuleData_Func(groupID, out var modules));
            var handlers = modules.Where(m => m.GetModuleType == ProjectileModuleType.Handler).ToList();
            Assert.NotEmpty(handlers);
            Assert.All(handlers, h => Assert.Equal((0f, 2f), (h.GetFloat_Func(Rate), MathF.Round(h.GetFloat_Func(Multiplier), 5))));
            Assert.All(modules.Where(m => m.GetModuleType != ProjectileModuleType.Handler), m => Assert.Equal(0f, m.GetFloat_Func(Multiplier)));
        }
        // Handlers outside the base group keep their rows.
        Assert.All(CachesOf(heroes.GetCachedModuleContainer_Func(HeroType.Warrior)!, "G_Next", "CommonHandler"),
            h => Assert.Equal(0f, h.GetFloat_Func(Multiplier)));
    }

    [Fact]
    public void The_tower_takes_its_stats_from_its_row_no_level_rows_and_is_built_on_its_first_request_not_at_start()
    {
        var heroes = Start((HeroType.Warrior, 1, 0));
        // A level change after start: a tower built at start would keep the old bonus in its stored caches.
        world!.Users.hero.LevelUp_Func(HeroType.Warrior, true, false);

        Assert.Equal(new HeroStatCache(3f, 10f), heroes.GetCachedHeroStats_Func(HeroType.Tower));
        var container = heroes.GetCachedModuleContainer_Func(HeroType.Tower)!;
        var handler = CachesOf(container, "G_Tower", "CommonHandler").Single();
        Assert.Equal((5f, 0f, 0f, 1.2f), (handler.GetFloat_Func(Damage), handler.GetFloat_Func(Bonus), handler.GetFloat_Func(Rate),
            MathF.Round(handler.GetFloat_Func(Multiplier), 5)));
        Assert.Equal(["G_Tower"], new[] { "G_Tower", "G_Base" }.Where(g => ModuleKeys(container, g) != null));
    }

    [Fact]
    public void After_a_level_change_the_container_getter_alone_keeps_the_old_caches_and_stats_first_rebuild_every_hero()
    {
        var heroes = Start((HeroType.Warrior, 1, 0), (HeroType.Archer, 1, 0));
        var warriorBefore = heroes.GetCachedModuleContainer_Func(HeroType.Warrior)!;
        var towerBefore = heroes.GetCachedModuleContainer_Func(HeroType.Tower)!;

        world!.Users.hero.LevelUp_Func(HeroType.Archer, true, false);

        Assert.Same(warriorBefore, heroes.GetCachedModuleContainer_Func(HeroType.Warrior));
        Assert.Same(towerBefore, heroes.GetCachedModuleContainer_Func(HeroType.Tower));
        // Not only the changed hero: every hero's handlers carry one plus the current total.
        foreach (var (hero, groupID) in new[] { (HeroType.Warrior, "G_Base"), (HeroType.Archer, "G_Base"), (HeroType.Tower, "G_Tower") })
        {
            heroes.GetCachedHeroStats_Func(hero);
            var rebuilt = heroes.GetCachedModuleContainer_Func(hero)!;
            Assert.All(CachesOf(rebuilt, groupID, "CommonHandler"), h => Assert.Equal(1.3f, h.GetFloat_Func(Multiplier), 5));
        }
        Assert.NotSame(warriorBefore, heroes.GetCachedModuleContainer_Func(HeroType.Warrior));
        Assert.NotSame(towerBefore, heroes.GetCachedModuleContainer_Func(HeroType.Tower));
    }

    [Fact]
    public void Adding_a_level_to_the_caches_rebuilds_the_hero_so_named_rows_stay_under_their_own_group()
    {
        var heroes = Start((HeroType.Warrior, 2, 0));
        var before = heroes.GetCachedModuleContainer_Func(HeroType.Warrior)!;

        heroes.AddToCache_Func(HeroType.Warrior, 2);

        var after = heroes.GetCachedModuleContainer_Func(HeroType.Warrior)!;
        Assert.NotSame(before, after);
        Assert.Equal(20f, CachesOf(after, "G_Base", "CommonHandler")[0].GetFloat_Func(Damage));
        Assert.Equal(7f, CachesOf(after, "G_Spawn", "CommonHandler")[0].GetFloat_Func(Damage));
    }

    [Fact]
    public void Start_up_builds_the_unlocked_heroes_then_listens_to_levels_makes_the_states_and_listens_to_currencies_and_pieces()
    {
        RecordingRecords? records = null;
        world = new HeroWorld(1000, _layer => { if (_layer == 1) records = new RecordingRecords(); },
            (HeroType.Warrior, 2, 0), (HeroType.Mage, 1, 0));

        // The caches are built first (reading the levels), no level-up state is computed at start, and the three
        // subscriptions come in this order.
        var calls = records!.Calls;
        Assert.Equal(["subscribe levels", "subscribe currencies", "subscribe pieces"], calls.Where(c => c.StartsWith("subscribe", StringComparison.Ordinal)));
        int firstSubscription = calls.IndexOf("subscribe levels");
        Assert.Equal(["level Mage", "level Warrior"], calls.Take(firstSubscription).Distinct().Order());
        Assert.Equal(firstSubscription, calls.FindLastIndex(c => c.StartsWith("level", StringComparison.Ordinal)) + 1);
        Assert.DoesNotContain(calls, c => c.StartsWith("spend", StringComparison.Ordinal) || c.StartsWith("pieces", StringComparison.Ordinal));
        Assert.NotNull(world.heroes.GetCachedModuleContainer_Func(HeroType.Mage));
        records.Dispose();
    }
}
