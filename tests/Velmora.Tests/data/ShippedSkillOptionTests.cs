/*
 * Checks the shipped skill options in two ways. The first four tests read the option and module
 * tables as data: that options and module groups match one to one, that tiers are filled, that
 * chains end, and that each module row has a target, keys and merge type that fit together. The
 * last two merge module rows through the adapters into fresh caches and compare the merged values
 * with expected ones. All of them read the tables through one registry, started for each test
 * instance after its resource scope has opened.
 */
using Velmora.DB.TableImporter;
using Velmora.ModuleSystem;
using Velmora.Projectile;
using Velmora.StatusEffect;
using Velmora.Tests.Framework;

namespace Velmora.Tests.Data;

/// <summary>
/// The shipped skill options and their module rows: groups, tiers, chains and merge types as the battle reads
/// them, and their rows merged through the adapters into a hero's caches.
/// </summary>
public sealed class ShippedSkillOptionTests : IDisposable
{
    /// <summary>
    /// Tower is a hero type like the others here, so tests that treat it differently have to say
    /// so.
    /// </summary>
    static readonly HeroType[] heroArr = Enum.GetValues<HeroType>().Where(_hero => _hero != HeroType.None).ToArray();
    /// <summary>
    /// The only parameter keys a module row aimed at the hero itself may carry.
    /// </summary>
    static readonly string[] heroStatKeyArr = ["MultiShotCount", "ChainShotCount", "AtkInterval", "ChainShotInterval", "AtkRange"];
    static readonly string[] followUpKeyArr =
        ["Handler_NextHandlerGroupID", "Handler_비활성화시다음핸들러GroupID", "SpawnProjectileHandler_SpawnProjectileKey", "FragmentHandler_SpawnProjectileKey"];

    /// <summary>
    /// Field initialisers run in the order they are written, so the shipped scope is open before
    /// the next line starts the tables. Swapping the two would start the tables outside the scope.
    /// </summary>
    readonly ResourceScope scope = ResourceScope.Shipped();
    readonly DataBase_Manager registry = TableFixture.Started();

    public void Dispose() => scope.Dispose();

    DB_SkillOptionDataGroup Options => registry.GetSkillOption!;
    DB_SkillOptionModuleDataGroup Modules => registry.GetSkillOptionModule!;

    [Fact]
    public void Every_option_group_has_rows_and_every_module_row_belongs_to_exactly_one_option()
    {
        // Grade 0 options are left out because they carry no module group, as the check on their
        // empty group ID below confirms.
        var groups = Options.dataArr.Where(_o => _o.grade > 0).Select(_o => _o.skillOptionModuleGroupID).ToList();

        Assert.Equal(143, Options.dataArr.Length);
        Assert.All(Options.dataArr.Where(_o => _o.grade == 0), _o => Assert.Equal("", _o.skillOptionModuleGroupID));
        Assert.All(groups, _group => Assert.NotEmpty(Modules.GetDataListByGroupID_Func(_group) ?? []));
        // No two options share a group. Together with the next line, which matches the sorted
        // group IDs of both tables, this ties each module row to exactly one option and leaves no
        // group without an owner.
        Assert.Equal(groups.Count, groups.Distinct().Count());
        Assert.Equal(groups.Order(), Modules.dataArr.Select(_m => _m.groupID).Distinct().Order());
    }

    [Fact]
    public void Each_tier_offers_at_least_three_options_and_one_promotion_and_every_hero_but_the_tower_has_a_new_hero_card()
    {
        foreach (var hero in heroArr)
        {
            for (int grade = 1; grade <= 3; grade++)
            {
                // A null list counts as zero options, so a hero with an empty tier fails with its
                // name and grade in the message instead of a null reference.
                Assert.True((Options.GetDataList_Func(hero, grade, false)?.Count ?? 0) >= 3, $"{hero} tier {grade}");
                Assert.Single(Options.GetDataList_Func(hero, grade, true) ?? []);
            }
            // Grade 0 holds the new hero card: one for each hero, none for the Tower.
            Assert.Equal(hero == HeroType.Tower ? 0 : 1, Options.GetDataList_Func(hero, 0)?.Count ?? 0);
            Assert.All(Options.GetDataList_Func(hero)!, _o => Assert.InRange(_o.grade, 0, 3));
        }
        Assert.All(Options.dataArr.Where(_o => _o.grade == 0), _o => Assert.False(_o.isUpgrade));
    }

    [Fact]
    public void A_chain_names_an_option_of_the_same_hero_and_never_leads_back_to_itself()
    {
        foreach (var option in Options.dataArr)
        {
            // The set starts with the option itself, so a chain from A to B and back to A fails at
            // the second step, when A cannot be added again.
            var seen = new HashSet<string> { option.Key };
            // The loop has no increment: the body moves step to the next option, and an empty
            // chain ID ends the walk. The seen check also guarantees an end, since a loop in the
            // data fails the test instead of running on.
            for (var step = option; step.chainID.Length > 0;)
            {
                step = new SkillOptionKey(step.chainID).GetData!;
                Assert.True(step != null, $"{option.Key} chains to a missing option");
                Assert.Equal(option.heroType, step.heroType);
                Assert.True(seen.Add(step.Key), $"{option.Key} chains back to {step.Key}");
            }
        }
    }

    [Fact]
    public void Module_rows_use_the_merges_the_battle_reads_them_with()
    {
        foreach (var row in Modules.dataArr)
        {
            Assert.False(row.isReplaceModule, row.Key);
            // The target type decides which entity key, parameter keys and merge type are allowed.
            // A row whose type matches no case fails, so a new kind of target needs its own case.
            switch (row.entityType)
            {
                case EntityType.Hero:
                    Assert.Equal("", row.entityKey);
                    Assert.All(Keys(row), _key => Assert.Contains(_key, heroStatKeyArr));
                    // An attack interval may only be scaled by a factor between 0 and 1, both
                    // excluded, so an option can shorten the interval but not lengthen it or bring
                    // it to zero.
                    foreach (var interval in row.floatParamDataArr!.Where(_p => _p!.paramKey == "AtkInterval"))
                        Assert.True(row.mergeType == ModuleMergeType.Multiply && interval!.paramValue is > 0f and < 1f, row.Key);
                    Assert.False(row.groupID.StartsWith("SOG_Tower_") && Keys(row).Contains("ChainShotCount"), row.Key);
                    break;
                case EntityType.StatusEffectModule:
                    Assert.StartsWith("SEM_", row.entityKey);
                    Assert.Equal(ModuleMergeType.Replace, row.mergeType);
                    break;
                case EntityType.ProjectileModule:
                    Assert.StartsWith("PM_", row.entityKey);
                    // A handler group an option attaches is named in a follow-up key the hero reads after the merge.
                    Assert.All(row.stringParamDataArr!, _p => Assert.Contains(_p!.paramKey, followUpKeyArr));
                    // A row with string parameters has to replace; the other merge types are
                    // accepted only when it has none.
                    Assert.True(row.stringParamDataArr!.Length == 0 || row.mergeType == ModuleMergeType.Replace, row.Key);
                    break;
                default:
                    Assert.Fail($"{row.Key} has no target");
                    break;
            }
        }
    }

    [Fact]
    public void The_warriors_slam_options_taken_in_turn_compound_on_the_slam_and_leave_the_heros_own_rows_to_the_hero()
    {
        // The slam starts with three float parameters and no airborne chance, so the assertions
        // below cover changed keys as well as one that the options bring in.
        var slam = new ProjectileModuleData
        {
            Key = "PM_Warrior_Slam_Hit", groupID = "PMG_Warrior_Slam", slotID = "Main", moduleType = ProjectileModuleType.Handler, moduleKey = "ExplosionHandler",
            floatParamDataArr = [F("CommonHandler_FloatDamage", 18f), F("CommonHandler_KnockbackDistance", 0.5f), F("ExplosionHandler_ExplosionRadius", 1.6f)],
        };
        var caches = new ModuleCacheDataGroup();
        caches.AddProjectileModule_Func(slam);

        foreach (var option in new[] { "SO_Warrior_1A", "SO_Warrior_1C", "SO_Warrior_1D", "SO_Warrior_2A", "SO_Warrior_2C", "SO_Warrior_3A", "SO_Warrior_3U" })
            foreach (var row in Modules.GetDataListByGroupID_Func(new SkillOptionKey(option).GetData!.skillOptionModuleGroupID)!)
            {
                // Hero rows among these options are passed over, as this cache holds only the
                // slam; each remaining row must target it.
                if (row.entityType != EntityType.ProjectileModule) continue;
                Assert.Equal(slam.Key, row.entityKey);
                // The adapter takes the row's parameters along with the slam's group, type, module
                // key and slot, and the row's own merge type decides how they combine.
                caches.MergeProjectileModule_Func(new SkillOptionModuleAdapter(row, slam.groupID, slam.moduleType, slam.moduleKey, slam.slotID), row.mergeType);
            }

        Assert.True(caches.TryGetProjectileModuleData_Func(slam.groupID, out var list));
        var merged = Assert.Single(list);
        // Damage bonuses multiply one after another: 18 x 2.925 = 52.65, where adding the four
        // percentages first would give 18 x 2.25 = 40.5.
        Assert.Equal(18f * 1.25f * 1.3f * 1.2f * 1.5f, merged.GetFloat_Func("CommonHandler_FloatDamage"), 3);
        Assert.Equal(1.6f * 1.3f * 1.4f, merged.GetFloat_Func("ExplosionHandler_ExplosionRadius"), 4);
        // Knockback is added up instead, 0.5 + 0.6 + 0.4 = 1.5, which shows that the merge type is
        // followed row by row.
        Assert.Equal(0.5f + 0.6f + 0.4f, merged.GetFloat_Func("CommonHandler_KnockbackDistance"), 4);
        Assert.Equal((0.25f, "Main"), (merged.GetFloat_Func("CommonHandler_AirborneChance"), merged.SlotID));
    }

    [Fact]
    public void A_status_effect_option_merged_over_its_base_row_sets_its_own_values_and_keeps_the_base_rows_others()
    {
        var rows = Modules.dataArr.Where(_m => _m.entityType == EntityType.StatusEffectModule).ToList();
        Assert.NotEmpty(rows);
        // Mismatches are gathered by row and parameter key, so one run names all the rows that
        // merge wrongly instead of stopping at the first.
        var wrong = new List<string>();
        foreach (var row in rows)
        {
            // A base row holding the option's keys at other values beside one the option leaves alone.
            var baseRow = new StatusEffectModuleData
            {
                Key = row.entityKey, groupID = "SEG_" + row.Key, moduleType = StatusEffectModuleType.Function, moduleKey = row.entityKey,
                floatParamDataArr = [.. (row.floatParamDataArr ?? []).Select(_p => F(_p!.paramKey, 7f)), F("Base_Other", 3f)],
                intParamDataArr = [.. (row.intParamDataArr ?? []).Select(_p => new IntParam { paramKey = _p!.paramKey, paramValue = 7 }), new IntParam { paramKey = "Base_Count", paramValue = 3 }],
                boolParamDataArr = [.. (row.boolParamDataArr ?? []).Select(_p => new BoolParam { paramKey = _p!.paramKey, paramValue = !_p.paramValue })],
                infiniteParamDataArr = [.. (row.infiniteParamDataArr ?? []).Select(_p => new InfiniteParam { paramKey = _p!.paramKey, paramValue = new Infinite(7) })],
            };
            // A new cache for each row keeps one option's merge from affecting the next.
            var caches = new ModuleCacheDataGroup();
            caches.AddStatusEffectModule_Func(baseRow);

            caches.MergeStatusEffectModule_Func(new StatusEffectModuleAdapter(row, baseRow), row.mergeType);

            Assert.True(caches.TryGetStatusEffectModuleData_Func(baseRow.groupID, out var list));
            var merged = Assert.Single(list);
            // Exact comparison is right even for floats, since these rows replace and the value is
            // taken over without arithmetic.
            wrong.AddRange((row.floatParamDataArr ?? []).Where(_p => merged.GetFloat_Func(_p!.paramKey) != _p.paramValue).Select(_p => $"{row.Key} {_p!.paramKey}"));
            wrong.AddRange((row.intParamDataArr ?? []).Where(_p => merged.GetInt_Func(_p!.paramKey) != _p.paramValue).Select(_p => $"{row.Key} {_p!.paramKey}"));
            wrong.AddRange((row.boolParamDataArr ?? []).Where(_p => merged.GetBool_Func(_p!.paramKey) != _p.paramValue).Select(_p => $"{row.Key} {_p!.paramKey}"));
            wrong.AddRange((row.infiniteParamDataArr ?? []).Where(_p => merged.GetInfinite_Func(_p!.paramKey) != _p.paramValue).Select(_p => $"{row.Key} {_p!.paramKey}"));
            // The two Base_ parameters are not among the option's keys, so they must come through
            // at 3; losing them would mean that the merge swapped the whole row instead of single
            // parameters.
            if (merged.GetFloat_Func("Base_Other") != 3f || merged.GetInt_Func("Base_Count") != 3) wrong.Add($"{row.Key} changed the base row's other values");
        }
        Assert.Empty(wrong);
    }

    static FloatParam F(string _key, float _value) => new() { paramKey = _key, paramValue = _value };

    /// <summary>
    /// Gathers the keys of all five parameter arrays, so a check on allowed keys holds whatever the
    /// value type. A null array counts as empty, and repeated keys are kept.
    /// </summary>
    static IEnumerable<string> Keys(SkillOptionModuleData _row) =>
        (_row.floatParamDataArr ?? []).Select(_p => _p!.paramKey).Concat((_row.intParamDataArr ?? []).Select(_p => _p!.paramKey))
            .Concat((_row.boolParamDataArr ?? []).Select(_p => _p!.paramKey)).Concat((_row.stringParamDataArr ?? []).Select(_p => _p!.paramKey))
            .Concat((_row.infiniteParamDataArr ?? []).Select(_p => _p!.paramKey));
}
