/*
 * Merges the shipped hero level-up rows into fresh caches and checks the resulting damage and
 * attack interval against closed-form growth. Both growth tests go through Merge, which fetches
 * the rows up to a level, builds one base damage row for each projectile module they name, then
 * sends hero rows to the stat cache and the rest to the module cache. The last test looks at the
 * table itself, its row count and level range.
 */
using Velmora.ModuleSystem;
using Velmora.Projectile;
using Velmora.Tests.Framework;

namespace Velmora.Tests.Data;

/// <summary>The shipped level-up rows merged as hero progression merges them, into fresh caches over stand-in damage rows.</summary>
public sealed class ShippedHeroLevelUpTests : IDisposable
{
    const string DamageKey = "CommonHandler_FloatDamage";
    readonly ResourceScope scope = ResourceScope.Shipped();

    public void Dispose() => scope.Dispose();

    /// <summary>
    /// The group ID is derived from the key, so each row sits alone in its group and can be looked
    /// up by it after the merge.
    /// </summary>
    static ProjectileModuleData DamageRow(string key, float damage) => new()
    {
        Key = key,
        groupID = "PMG_" + key,
        moduleType = ProjectileModuleType.Handler,
        moduleKey = "CommonHandler",
        floatParamDataArr = [new FloatParam { paramKey = DamageKey, paramValue = damage }],
    };

    /// <summary>Each named damage row's damage and the attack interval after merging levels 1 to the level.</summary>
    static (Dictionary<string, float> Damage, float AtkInterval) Merge(HeroType hero, int level, float baseDamage)
    {
        var rows = TableFixture.Started().GetHeroLvUp!.GetDataListByLevelRange_Func(hero, level) ?? [];
        var modules = rows.Where(r => r.entityType == EntityType.ProjectileModule).Select(r => r.entityKey).Distinct()
            .ToDictionary(k => k, k => DamageRow(k, baseDamage));
        var caches = new ModuleCacheDataGroup();
        foreach (var module in modules.Values) caches.AddProjectileModule_Func(module);
        var stats = new HeroStatCache(1f, 10f);
        foreach (var row in rows)
        {
            // A row that is not a hero row must target a projectile module, as another type would
            // have no entry in modules and throw.
            if (row.entityType == EntityType.Hero) HeroOutgameSystem_Manager.ApplyHeroLvUpData_Func(row, hero, ref stats);
            else
            {
                var module = modules[row.entityKey];
                caches.MergeProjectileModule_Func(new HeroLvUpDataAdapter(row, module.groupID, module.moduleType, module.moduleKey), row.mergeType);
            }
        }
        var damage = modules.Values.ToDictionary(m => m.Key, m =>
        {
            Assert.True(caches.TryGetProjectileModuleData_Func(m.groupID, out var list));
            // Single also proves that merging changed the row rather than adding a second one to
            // its group.
            return list.Single().GetFloat_Func(DamageKey);
        });
        return (damage, stats.atkInterval);
    }

    [Fact]
    public void The_warriors_slam_at_level_10_deals_its_base_damage_times_1_1_per_level_and_1_15_per_fifth_level()
    {
        var (damage, atkInterval) = Merge(HeroType.Warrior, 10, 18f);

        // Levels 2 to 10 give nine steps of 1.1, and levels 5 and 10 two of 1.15: 18 becomes about
        // 56.13.
        Assert.Equal(18 * Math.Pow(1.1, 9) * Math.Pow(1.15, 2), damage["PM_Warrior_Slam_Hit"], 3);
        Assert.Single(damage);
        Assert.Equal(0.96f * 0.96f, atkInterval, 5);
    }

    [Theory]
    [InlineData(HeroType.Warrior, 1)]
    [InlineData(HeroType.Archer, 1)]
    [InlineData(HeroType.Mage, 2)]
    [InlineData(HeroType.Assassin, 1)]
    [InlineData(HeroType.Berserker, 1)]
    [InlineData(HeroType.Cleric, 1)]
    [InlineData(HeroType.Gardener, 2)]
    [InlineData(HeroType.Sorcerer, 2)]
    public void Every_damage_row_of_a_hero_at_the_top_level_grows_alike_and_the_attack_interval_shrinks_six_times(HeroType hero, int damageRows)
    {
        // A base damage of 1 leaves the bare growth factor: 29 steps of 1.1 and six of 1.15, one
        // for each fifth level up to 30.
        var (damage, atkInterval) = Merge(hero, 30, 1f);

        Assert.Equal(damageRows, damage.Count);
        Assert.All(damage.Values, d => Assert.Equal(Math.Pow(1.1, 29) * Math.Pow(1.15, 6), d, 2));
        Assert.Equal(Math.Pow(0.96, 6), atkInterval, 4);
    }

    [Fact]
    public void The_tower_has_no_level_up_rows_and_the_sheet_holds_433()
    {
        var levelUps = TableFixture.Started().GetHeroLvUp!;

        Assert.Null(levelUps.GetDataListByLevelRange_Func(HeroType.Tower, 30));
        Assert.Equal(433, levelUps.GetDataNum);
        // Heroes start at level 1, so the lowest level a row can lead to is 2.
        Assert.DoesNotContain(levelUps.GetDataArr, r => r.lv < 2 || r.lv > levelUps.GetMaxLevel_Func() || string.IsNullOrWhiteSpace(r.entityKey));
    }
}
