/*
 * Checks how skill options change a hero's fire numbers, cached projectile and status effect
 * modules, grade and pick count. Tests add their own option, module and projectile rows to the
 * tables where the shipped ones don't fit, activate the Archer, add options by key and read the
 * result back from the hero. The fake outgame supplies the progression stats and, in one test, a
 * module container, both of which must be in place before activation. Expected values start from
 * those stats or from a reading taken before the option.
 */
using System.Numerics;
using Platform;
using Velmora.ModuleSystem;
using Velmora.Projectile;
using static Velmora.Tests.Battle.BattleRows;

namespace Velmora.Tests.Battle;

/// <summary>
/// Skill options merged into an Archer activated on the shipped tables, with fake progression stats (interval 2,
/// range 10) and, unless a test gives a container, caches built from the Archer's projectile row.
/// </summary>
public sealed class SkillOptionTests : IDisposable
{
    /// <summary>
    /// These keys must match the shipped tables: the Archer's arrow module group, the hit handler
    /// row in it, and the damage parameter that handler carries.
    /// </summary>
    const string ArrowGroup = "PMG_Archer_Arrow";
    const string ArrowHit = "PM_Archer_Arrow_Hit";
    const string Damage = "CommonHandler_FloatDamage";

    readonly BattleViewWorld world = new();
    readonly FakeOutgame outgame = new();
    readonly Hero_Script hero;

    public SkillOptionTests()
    {
        // Registered before any test activates the hero, because activation reads it.
        outgame.heroStatDic[HeroType.Archer] = new HeroStatCache(2f, 10f);
        hero = new SceneObject("Hero").AddComponent<Hero_Script>();
        hero.Init_Func();
    }

    /// <summary>
    /// Disposes in the reverse of the field order, with the world the rest stands on going last.
    /// </summary>
    public void Dispose()
    {
        outgame.Dispose();
        world.Dispose();
    }

    /// <summary>
    /// Left to each test instead of the constructor, so that rows or a container can be put in
    /// place first.
    /// </summary>
    void Activate() => hero.Activate_Func(HeroType.Archer, new Vector2(1f, 2f), false);

    /// <summary>
    /// Requires exactly one matching cache in the arrow group, so a handler that is missing or was
    /// added twice fails here instead of giving a misleading number.
    /// </summary>
    static float DamageOf(ModuleCacheDataGroup _group, string _moduleKey = "CommonHandler") =>
        Assert.Single(Caches(_group, ArrowGroup, _moduleKey)).GetFloat_Func(Damage);

    /// <summary>
    /// Columns are the parameter, whether it goes in the integer array, the merge type, the
    /// option's value, the number read back and the expected result. Multiply differs by parameter:
    /// the interval is scaled directly, 2 x 0.9 = 1.8, while the range grows by the fraction, 10 x
    /// (1 + 0.2) = 12. The shot interval starts at 0.5 and both counts at 1. The unknown parameter
    /// must leave the range at 10.
    /// </summary>
    public static TheoryData<string, bool, ModuleMergeType, float, string, float> HeroRowCases => new()
    {
        // The Archer's row interval is 0.9: a replace scales the row's base, not the progression's 2.
        { Hero_Script.Param_AtkInterval, false, ModuleMergeType.Replace, 0.5f, "interval", 0.45f },
        { Hero_Script.Param_AtkInterval, false, ModuleMergeType.Add, 0.5f, "interval", 2.5f },
        { Hero_Script.Param_AtkInterval, false, ModuleMergeType.Multiply, 0.9f, "interval", 1.8f },
        { Hero_Script.Param_AtkRange, false, ModuleMergeType.Replace, 3f, "range", 3f },
        { Hero_Script.Param_AtkRange, false, ModuleMergeType.Add, 2f, "range", 12f },
        { Hero_Script.Param_AtkRange, false, ModuleMergeType.Multiply, 0.2f, "range", 12f },
        { Hero_Script.Param_ChainShotInterval, false, ModuleMergeType.Replace, 0.2f, "shotInterval", 0.2f },
        { Hero_Script.Param_ChainShotInterval, false, ModuleMergeType.Add, 0.1f, "shotInterval", 0.6f },
        { Hero_Script.Param_ChainShotInterval, false, ModuleMergeType.Multiply, 2f, "shotInterval", 1f },
        { Hero_Script.Param_MultiShotCount, true, ModuleMergeType.Replace, 4f, "multiShot", 4f },
        { Hero_Script.Param_MultiShotCount, true, ModuleMergeType.Add, 2f, "multiShot", 3f },
        { Hero_Script.Param_MultiShotCount, true, ModuleMergeType.Multiply, 3f, "multiShot", 3f },
        { Hero_Script.Param_ChainShotCount, true, ModuleMergeType.Replace, 2f, "shots", 2f },
        { Hero_Script.Param_ChainShotCount, true, ModuleMergeType.Add, 1f, "shots", 2f },
        { Hero_Script.Param_ChainShotCount, true, ModuleMergeType.Multiply, 0f, "shots", 0f },
        { "Unknown", false, ModuleMergeType.Replace, 7f, "range", 10f },
    };

    [Theory]
    [MemberData(nameof(HeroRowCases))]
    public void HeroRowChangesOneFireNumberByItsMergeType(string _param, bool _isInt, ModuleMergeType _merge, float _value, string _field, float _expected)
    {
        Activate();
        // The integer cases hold whole numbers, so the cast loses nothing.
        var row = _isInt ? HeroRow(_merge, _ints: [I(_param, (int)_value)]) : HeroRow(_merge, _floats: [F(_param, _value)]);
        AddOption("SO_T", 1, false, row);
        hero.AddSkillOption_Func("SO_T");
        float actual = _field switch
        {
            "interval" => hero.GetAtkInterval,
            "range" => hero.GetAtkRange,
            "shotInterval" => hero.GetShotInterval,
            "multiShot" => hero.GetMultiShotCount,
            _ => hero.GetShotCount,
        };
        // Compared to five decimals because the products, such as 0.9 x 0.5, are not exact in
        // floating point.
        Assert.Equal(_expected, actual, 5);
    }

    [Fact]
    public void HeroRowReadsIntegersBeforeFloatsAndSkipsAnArrayWhoseFirstKeyIsBlank()
    {
        Activate();
        // The float array opens with a blank key, so its range entry of 5 is never reached. The
        // integer array opens with a real key, so only its blank middle entry is passed over: 1 +
        // 2 + 1 = 4 shots.
        AddOption("SO_Blank", 1, false, HeroRow(ModuleMergeType.Add, _floats: [F("", 1f), F(Hero_Script.Param_AtkRange, 5f)],
            _ints: [I(Hero_Script.Param_MultiShotCount, 2), I("", 9), I(Hero_Script.Param_MultiShotCount, 1)]));
        hero.AddSkillOption_Func("SO_Blank");
        Assert.Equal((4, 10f), (hero.GetMultiShotCount, hero.GetAtkRange));
    }

    [Fact]
    public void MergeAfterAReplaceOnTheSameSlotGoesIntoTheNewHandler()
    {
        // This row is in a group of its own, yet after the replace its handler must be found under
        // the arrow group, in the place of the one it pushed out.
        AddModule("PM_T_Blast", ArrowGroup + "_Alt", ProjectileModuleType.Handler, "ExplosionHandler", "Main", [F(Damage, 50f)]);
        AddOption("SO_Replace", 1, false, ModuleRow("PM_T_Blast", ModuleMergeType.Replace, _isReplace: true));
        AddOption("SO_More", 1, false, ModuleRow(ArrowHit, ModuleMergeType.Add, _floats: [F(Damage, 10f)]));
        Activate();
        // Read from the hero instead of written as a number, so the test holds if the shipped
        // damage changes.
        float before = DamageOf(hero.GetCachedModules);

        hero.AddSkillOption_Func("SO_More");
        Assert.Equal(before + 10f, DamageOf(hero.GetCachedModules));
        hero.AddSkillOption_Func("SO_Replace");
        // The old handler must be gone, not kept beside the new one.
        Assert.Empty(Caches(hero.GetCachedModules, ArrowGroup, "CommonHandler"));
        float replaced = DamageOf(hero.GetCachedModules, "ExplosionHandler");
        // The option still names the original hit row, whose handler no longer exists, so its 10
        // damage has to land on the replacement.
        hero.AddSkillOption_Func("SO_More");

        Assert.Empty(Caches(hero.GetCachedModules, ArrowGroup, "CommonHandler"));
        Assert.Equal(replaced + 10f, DamageOf(hero.GetCachedModules, "ExplosionHandler"));
    }

    [Fact]
    public void GroupReachedTwiceIsAddedOnce()
    {
        AddModule("PM_T_Extra", "PMG_T_Extra", ProjectileModuleType.Handler, "CommonHandler", _floats: [F(Damage, 3f)]);
        // A handler names a further module group through this parameter, and merging it should
        // bring that group into the caches.
        var next = S(Projectile_Handler_Script.Param_NextHandlerGroupID, "PMG_T_Extra");
        AddOption("SO_A", 1, false, ModuleRow(ArrowHit, ModuleMergeType.Replace, _strings: [next]));
        AddOption("SO_B", 1, false, ModuleRow(ArrowHit, ModuleMergeType.Add, _floats: [F(Damage, 1f)]));
        Activate();

        hero.AddSkillOption_Func("SO_A");
        // The second pick reaches the same group again through the option's own parameter.
        hero.AddSkillOption_Func("SO_A");
        // No group of its own: the handler's cached next group is read and is there already.
        hero.AddSkillOption_Func("SO_B");

        Assert.Single(Caches(hero.GetCachedModules, "PMG_T_Extra"));
    }

    [Fact]
    public void SpawnHandlerBringsItsProjectileGroupOneLevelDeep()
    {
        // The chain runs from the arrow's hit handler to this spawner group, then to the child
        // projectile's group, whose fragment handler names a grandchild. Caching must stop after
        // the child.
        AddModule("PM_T_Spawner", "PMG_T_Spawner", ProjectileModuleType.Handler, Projectile_Handler_SpawnProjectile_Script.ModuleKey,
            _strings: [S(Projectile_Handler_SpawnProjectile_Script.Param_SpawnProjectileKey, "P_T_Child")]);
        AddProjectile("P_T_Child", "PMG_T_Child");
        AddModule("PM_T_Child_Move", "PMG_T_Child", ProjectileModuleType.Movement, "Linear");
        // Without this second spawner the test could not tell one level from a full walk down the
        // chain.
        AddModule("PM_T_Child_Spawner", "PMG_T_Child", ProjectileModuleType.Handler, Projectile_Handler_Fragment_Script.ModuleKey,
            _strings: [S(Projectile_Handler_Fragment_Script.Param_SpawnProjectileKey, "P_T_Grand")]);
        AddProjectile("P_T_Grand", "PMG_T_Grand");
        AddModule("PM_T_Grand_Hit", "PMG_T_Grand", ProjectileModuleType.Handler, "CommonHandler");
        AddOption("SO_Spawn", 1, false, ModuleRow(ArrowHit, ModuleMergeType.Replace,
            _strings: [S(Projectile_Handler_Script.Param_NextHandlerGroupID, "PMG_T_Spawner")]));
        Activate();

        hero.AddSkillOption_Func("SO_Spawn");

        var caches = hero.GetCachedModules;
        Assert.Single(Caches(caches, "PMG_T_Spawner"));
        // Both child modules are expected, in the order their rows were added.
        Assert.Equal(["Linear", Projectile_Handler_Fragment_Script.ModuleKey], Caches(caches, "PMG_T_Child").Select(c => c.GetModuleKey));
        Assert.Empty(Caches(caches, "PMG_T_Grand"));
    }

    [Fact]
    public void PromotionAfterThreePicksRaisesTheGradeAndClearsThePicks()
    {
        Activate();
        foreach (var key in new[] { "SO_Archer_1A", "SO_Archer_1B", "SO_Archer_1C" }) hero.AddSkillOption_Func(key);
        Assert.Equal((1, 3), (hero.GetCurrentGrade_Func(), hero.GetSameTierPickCount_Func()));

        hero.AddSkillOption_Func("SO_Archer_1U");
        // The promotion itself is not counted as a pick of the new grade, so the count restarts at
        // 0.
        Assert.Equal((2, 0), (hero.GetCurrentGrade_Func(), hero.GetSameTierPickCount_Func()));
        hero.AddSkillOption_Func("SO_Archer_2A");
        hero.AddSkillOption_Func("SO_Archer_New");
        // Two options were added but the pick count rises by only one, so not every option counts
        // towards the tier.
        Assert.Equal((2, 1), (hero.GetCurrentGrade_Func(), hero.GetSameTierPickCount_Func()));
        Assert.True(hero.IsHaveOption_Func("SO_Archer_1U"));
        Assert.False(hero.IsHaveOption_Func(" "));
        // Three picks, the promotion and two more: clearing the pick count does not drop the
        // options already held.
        Assert.Equal(6, hero.GetSkillOptionDataList.Count);
    }

    [Fact]
    public void MissingRowsChangeNothingButTheOptionStillCounts()
    {
        // Neither the projectile module nor the status effect module named here has a row, so both
        // merges find no target.
        AddOption("SO_Missing", 1, false,
            ModuleRow("PM_None", ModuleMergeType.Add, _floats: [F(Damage, 5f)]),
            new SkillOptionModuleData { entityType = EntityType.StatusEffectModule, entityKey = "SEM_None", floatParamDataArr = [F("ValueModifier_Value", 1f)] });
        AddOption("SO_NoRows", 1, false);
        Activate();
        float damage = DamageOf(hero.GetCachedModules);

        hero.AddSkillOption_Func("SO_Unknown");
        // An option key without a row is not recorded at all, unlike an option whose module rows
        // are missing.
        Assert.Empty(hero.GetSkillOptionDataList);
        hero.AddSkillOption_Func("SO_Missing");
        hero.AddSkillOption_Func("SO_NoRows");

        Assert.Equal(damage, DamageOf(hero.GetCachedModules));
        // Still grade 1, with SO_Missing and SO_NoRows each counted as a pick and kept in the
        // list.
        Assert.Equal((1, 2, 2), (hero.GetCurrentGrade_Func(), hero.GetSameTierPickCount_Func(), hero.GetSkillOptionDataList.Count));
    }

    [Fact]
    public void StatusEffectRowMergesIntoItsModuleGroup()
    {
        Activate();
        var baseRow = global::DataBase_Manager.Instance!.GetStatusEffectModule!.GetDataDic["SEM_Chill_Slow"];
        hero.AddSkillOption_Func("SO_Archer_1D");
        // Status effect caches are looked up by group, so the row's group is used first and its
        // module key then picks the single entry.
        Assert.True(hero.GetCachedModules.TryGetStatusEffectModuleData_Func(baseRow.groupID, out var list));
        Assert.Equal(0.11f, Assert.Single(list, m => m.GetModuleKey == baseRow.moduleKey).GetFloat_Func("ValueModifier_Value"), 5);
    }

    [Fact]
    public void ProgressionContainerIsCopiedAndNeverChangedByOptions()
    {
        var container = new ModuleCacheDataGroup();
        var moduleTable = global::DataBase_Manager.Instance!.GetProjectileModule!;
        // Fills the container with the shipped arrow rows, so its damage can be compared with the
        // hero's after the option.
        foreach (var key in moduleTable.groupIdToKeyListDic[ArrowGroup]) container.AddProjectileModule_Func(moduleTable.GetDataDic[key]);
        outgame.containerDic[HeroType.Archer] = container;
        Activate();
        // Taken from the container, which must still give this number after the hero's own caches
        // have changed.
        float damage = DamageOf(container);

        hero.AddSkillOption_Func("SO_Archer_1A");

        Assert.NotSame(container, hero.GetCachedModules);
        Assert.Equal(damage, DamageOf(container));
        Assert.NotEqual(damage, DamageOf(hero.GetCachedModules));
        // One read of each, stats first; adding the option must not go back to the outgame.
        Assert.Equal(["stats Archer", "container Archer"], outgame.heroReads);
    }
}
