/*
 * Checks the adapters that present skill options, level-up rows and critical values as module
 * data, so that a ModuleCacheDataGroup can merge them like table rows. The first tests read an
 * adapter directly; the later ones fill a cache, merge adapters into it and read the outcome back.
 * GroupOf takes its rows from DataBase_Manager.Instance, so TableFixture.Started has to be called
 * before it.
 */
using Velmora.DB.TableImporter;
using Velmora.ModuleSystem;
using Velmora.Projectile;
using Velmora.StatusEffect;
using Velmora.Tests.Data;

namespace Velmora.Tests.Modules;

/// <summary>Skill-option, level-up and critical adapters over the fixture tables, merged into real caches as the hero and its progression merge them.</summary>
public sealed class ModuleAdapterTests : IDisposable
{
    readonly TableFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    static FloatParam F(string _key, float _value) => new() { paramKey = _key, paramValue = _value };
    static StringParam S(string _key, string _value) => new() { paramKey = _key, paramValue = _value };

    /// <summary>
    /// Leaving the floats out gives an empty array, while a lone literal null gives a null array.
    /// Single entries may be null too, which lets a test check that they are skipped.
    /// </summary>
    static SkillOptionModuleData Option(bool _isReplace = false, params FloatParam?[]? _floats) =>
        new() { Key = "SOM", groupID = "SOG", isReplaceModule = _isReplace, floatParamDataArr = _floats };

    static StatusEffectModuleData Base(params FloatParam[] _floats) =>
        new() { Key = "M_Base", groupID = "G_Ice", moduleType = StatusEffectModuleType.Function, moduleKey = "Func", floatParamDataArr = _floats };

    [Theory]
    [InlineData(false, "")]
    [InlineData(true, "Atk")]
    public void A_skill_option_adapter_reports_the_given_slot_only_for_a_replacing_row(bool _isReplace, string _slotID)
    {
        // The slot argument is the same in both cases; with a row that does not replace, the
        // adapter drops it and reports an empty slot.
        var adapter = new SkillOptionModuleAdapter(Option(_isReplace), "G_Arrow", ProjectileModuleType.Handler, "CommonHandler", "Atk");

        Assert.Equal((_slotID, "G_Arrow", ProjectileModuleType.Handler, "CommonHandler"),
            (adapter.SlotID, adapter.GetGroupID, adapter.GetModuleType, adapter.GetModuleKey));
    }

    [Fact]
    public void A_skill_option_adapter_yields_keyed_entries_in_order_duplicates_included_and_reads_the_first()
    {
        // Five entries become three. The null and the empty key are dropped, but a key of one
        // space stays, so only a truly empty key counts as missing.
        var adapter = new SkillOptionModuleAdapter(Option(false, F("K", 1), null, F("", 9), F(" ", 4), F("K", 2)), "G", default, "M", "");

        Assert.Equal([("K", 1f), (" ", 4f), ("K", 2f)], adapter.GetFloatParamArr.Select(_p => (_p!.GetParamKey, _p.GetParamValue)));
        // The first K wins, giving 1 and not 2. An empty key finds nothing even though an entry
        // with that key and the value 9 was passed in, and the int lookup does not see float
        // entries.
        Assert.Equal((1f, 0f, 0), (adapter.GetFloat_Func("K"), adapter.GetFloat_Func(""), adapter.GetInt_Func("K")));
        Assert.Empty(adapter.GetIntParamArr);
        Assert.Equal("", adapter.GetString_Func("Absent"));
    }

    [Fact]
    public void A_status_effect_adapter_puts_the_options_entries_first_and_fills_in_the_base_rows_other_keys()
    {
        // The option's K = 2 hides the base row's K = 5, J is found only in the base row, and the
        // empty keys on both sides are dropped.
        var adapter = new StatusEffectModuleAdapter(Option(false, F("K", 2), F("", 7)), Base(F("K", 5), F("J", 3), F("", 8)));

        Assert.Equal([("K", 2f), ("J", 3f)], adapter.GetFloatParamArr.Select(_p => (_p!.GetParamKey, _p.GetParamValue)));
        // The types show where each entry came from: those of the option are wrapped, those of the
        // base row keep their own type.
        Assert.IsType<ModuleParamAdapter<float>>(adapter.GetFloatParamArr.First());
        Assert.IsType<FloatParam>(adapter.GetFloatParamArr.Last());
        Assert.Equal((2f, 3f, 0f), (adapter.GetFloat_Func("K"), adapter.GetFloat_Func("J"), adapter.GetFloat_Func("X")));
    }

    [Fact]
    public void An_option_with_a_missing_array_yields_the_base_rows_entries_and_an_empty_string_shadows_the_base()
    {
        var option = Option(false, null);
        option.floatParamDataArr = null;
        // An empty value still counts as present. The key alone decides, so the base row's
        // MoveDistance is hidden and a single string entry is left.
        option.stringParamDataArr = [S(ModuleCacheDataGroup.StatKeyParamStr, "")];
        var baseRow = Base(F("K", 5));
        baseRow.stringParamDataArr = [S(ModuleCacheDataGroup.StatKeyParamStr, "MoveDistance")];
        var adapter = new StatusEffectModuleAdapter(option, baseRow);

        Assert.Equal(5f, adapter.GetFloat_Func("K"));
        Assert.Equal("", adapter.GetString_Func(ModuleCacheDataGroup.StatKeyParamStr));
        Assert.Single(adapter.GetStringParamArr);
    }

    [Fact]
    public void A_status_effect_adapter_copies_its_identity_at_construction_but_follows_the_base_rows_module_key()
    {
        var baseRow = TableFixture.Started().GetStatusEffectModule!.GetData_Func("M_Ice_Slow")!;
        var adapter = new StatusEffectModuleAdapter(Option(), baseRow);
        // The restore at the end writes function back into moduleKey, so it relies on FunctionKey
        // and moduleKey being equal for this row.
        var (group, type, function, moduleType) = (baseRow.groupID, baseRow.GetStatusEffectType, baseRow.FunctionKey, baseRow.moduleType);
        // The row comes from the table registry and not from this test, so its fields are put back
        // even when the assertion fails.
        try
        {
            // Of the three changes only the new module key may show through the adapter.
            // FunctionKey keeps its old value although it, too, was taken from this row.
            baseRow.groupID = "G_Other";
            baseRow.moduleKey = "Renamed";
            baseRow.moduleType = StatusEffectModuleType.View;

            Assert.Equal((group, type.ID, function, moduleType, "", "Renamed"),
                (adapter.GetGroupID, adapter.GetStatusEffectType.ID, adapter.FunctionKey, adapter.GetModuleType, adapter.SlotID, adapter.GetModuleKey));
        }
        finally { (baseRow.groupID, baseRow.moduleKey, baseRow.moduleType) = (group, function, moduleType); }
    }

    [Fact]
    public void Adapters_need_their_rows()
    {
        Assert.Throws<ArgumentNullException>(() => new SkillOptionModuleAdapter(null!, "G", default, "M", ""));
        Assert.Throws<ArgumentNullException>(() => new StatusEffectModuleAdapter(Option(), null!));
    }

    [Fact]
    public void A_skill_option_merged_into_a_heros_caches_changes_the_target_module_and_a_replacing_one_takes_the_slot()
    {
        var registry = TableFixture.Started();
        var caches = GroupOf("G_Arrow");
        var hit = registry.GetProjectileModule!.GetData_Func("H_Common")!;
        var add = new SkillOptionModuleData { groupID = "SOG", mergeType = ModuleMergeType.Add, floatParamDataArr = [F("CommonHandler_CriticalRate", 0.25f)] };
        // Group, type and key are copied from the handler row, so that the merge finds that
        // handler as its target. The expected 0.75 is the row's own rate with the option's 0.25
        // added.
        caches.MergeProjectileModule_Func(new SkillOptionModuleAdapter(add, hit.groupID, hit.moduleType, hit.moduleKey, hit.slotID), add.mergeType);
        Assert.Equal(0.75f, Handler(caches, "G_Arrow", "CommonHandler").GetFloat_Func("CommonHandler_CriticalRate"));

        var replace = registry.GetSkillOptionModule!.GetData_Func("SOM_A_Replace")!;
        // The new module has another key but the slot of the handler row. The shared slot is what
        // makes the CommonHandler give way to the ExplosionHandler.
        caches.AddOrReplaceProjectileModule_Func(new SkillOptionModuleAdapter(replace, "G_Arrow", ProjectileModuleType.Handler, "ExplosionHandler", hit.slotID),
            ModuleMergeType.Replace);
        Assert.True(caches.TryGetProjectileModuleData_Func("G_Arrow", out var list));
        Assert.DoesNotContain(list, _m => _m.GetModuleKey == "CommonHandler");
        // The rate is 0.25 and no longer 0.75, so the merged value of the replaced handler is not
        // carried over.
        Assert.Equal(("Atk", 0.25f), (Handler(caches, "G_Arrow", "ExplosionHandler").SlotID,
            Handler(caches, "G_Arrow", "ExplosionHandler").GetFloat_Func("CommonHandler_CriticalRate")));
    }

    [Fact]
    public void A_status_effect_option_merges_into_the_cache_its_base_rows_stat_key_chooses()
    {
        var registry = TableFixture.Started();
        var caches = new ModuleCacheDataGroup();
        var baseRow = registry.GetStatusEffectModule!.GetData_Func("M_Ice_Slow")!;
        caches.AddStatusEffectModule_Func(baseRow);
        var add = new SkillOptionModuleData { mergeType = ModuleMergeType.Add, floatParamDataArr = [F("ValueModifier_Value", 0.5f)] };
        // This option has no stat key, so the adapter answers with the base row's MoveDistance and
        // the 0.5 is added to the module already cached under it, which ends at 0.8.
        caches.MergeStatusEffectModule_Func(new StatusEffectModuleAdapter(add, baseRow), add.mergeType);
        var other = registry.GetSkillOptionModule!.GetData_Func("SOM_A_Ice")!;
        // Built on the same base row, yet it ends as a second module under AtkSpeed: the option's
        // entries come before the base row's, so its own stat key decides where it goes.
        caches.MergeStatusEffectModule_Func(new StatusEffectModuleAdapter(other, baseRow), other.mergeType);

        Assert.True(caches.TryGetStatusEffectModuleData_Func("G_Ice", out var list));
        Assert.Equal([("MoveDistance", 0.8f), ("AtkSpeed", 2f)],
            list.Select(_m => (_m.GetString_Func(ModuleCacheDataGroup.StatKeyParamStr), _m.GetFloat_Func("ValueModifier_Value"))));
    }

    [Fact]
    public void Level_up_rows_of_levels_1_to_3_with_a_blank_target_reach_every_module_of_the_group_and_add_up()
    {
        TableFixture.Started();
        var caches = GroupOf("G_Arrow");
        // Level 1 also carries an entry with an empty key and level 2 sets no parameters. Neither
        // may disturb the sum, which is 0.1 + 0.1 = 0.2.
        HeroLvUpData[] rows =
        [
            new() { lv = 1, entityType = EntityType.ProjectileModule, mergeType = ModuleMergeType.Add, floatParamDataArr = [F("MovementSpeed", 0.1f), F("", 5f)] },
            new() { lv = 2, entityType = EntityType.ProjectileModule, mergeType = ModuleMergeType.Add },
            new() { lv = 3, entityType = EntityType.ProjectileModule, mergeType = ModuleMergeType.Add, floatParamDataArr = [F("MovementSpeed", 0.1f)] },
        ];
        var table = DataBase_Manager.Instance!.GetProjectileModule!;
        Assert.True(table.TryGetGroupIdToKeyList_Func("G_Arrow", out var keys));
        foreach (var row in rows)
            foreach (var key in keys)
            {
                // The rows name no module themselves, so the loop gives each row the type and key
                // of one module of the group after another.
                var target = table.GetData_Func(key)!;
                var adapter = new HeroLvUpDataAdapter(row, "G_Arrow", target.moduleType, target.moduleKey);
                Assert.Equal("", adapter.SlotID);
                caches.MergeProjectileModule_Func(adapter, row.mergeType);
            }

        Assert.True(caches.TryGetProjectileModuleData_Func("G_Arrow", out var list));
        Assert.Equal(3, list.Count);
        // Linear already has a MovementSpeed, so 99.2 is its own 99 plus 0.2. Modules without that
        // parameter gain it, with 0.2 as the whole value.
        Assert.Equal(99.2f, list.Single(_m => _m.GetModuleKey == "Linear").GetFloat_Func("MovementSpeed"), 4);
        Assert.All(list.Where(_m => _m.GetModuleKey != "Linear"), _m => Assert.Equal(0.2f, _m.GetFloat_Func("MovementSpeed"), 4));
        // The merged adapters report an empty slot, and that must not wipe the slot the handler
        // had from its row.
        Assert.Equal("Atk", Handler(caches, "G_Arrow", "CommonHandler").SlotID);
    }

    [Fact]
    public void A_level_up_adapter_skips_empty_keys_keeps_duplicates_and_yields_nothing_for_a_missing_array()
    {
        var adapter = new HeroLvUpDataAdapter(new HeroLvUpData { floatParamDataArr = [F("K", 1), F("", 3), F("K", 2)], intParamDataArr = null! },
            "G", ProjectileModuleType.Handler, "M");

        Assert.Equal([1f, 2f], adapter.GetFloatParamArr.Select(_p => _p!.GetParamValue));
        // The int array was set to null despite its declared type; it must read as empty and not
        // throw.
        Assert.Empty(adapter.GetIntParamArr);
    }

    [Theory]
    [InlineData(new int[0], 1f)]
    [InlineData(new[] { 0, 0 }, 1f)]
    [InlineData(new[] { 5, 3, 1 }, 1.9f)]
    public void The_critical_multiplier_is_one_plus_the_unlocked_heroes_levels_times_the_bonus_the_tower_not_counted(int[] _levels, float _multiplier)
    {
        // The tower has level 10 in each case; if it were counted, the result would be 1.0 too
        // high.
        var levels = new Dictionary<HeroType, int> { [HeroType.Tower] = 10 };
        for (int i = 0; i < _levels.Length; i++) levels[(HeroType)(i + 1)] = _levels[i];

        // ContainsKey tells which heroes are unlocked and the indexer gives their levels. The
        // indexer throws for a hero not in the dictionary, so the method must ask about the unlock
        // first.
        float total = CriticalParamAdapter.GetTotalCriticalDmg_Func(levels.ContainsKey, _hero => levels[_hero], 0.1f);

        // The method returns the bonus without the base of 1, which is added here: 5 + 3 + 1 = 9
        // levels at 0.1 give 0.9, and so 1.9.
        Assert.Equal(_multiplier, total + 1f, 5);
    }

    [Fact]
    public void Critical_parameters_force_the_rate_to_0_on_the_groups_handlers_and_leave_other_modules_and_linked_groups_alone()
    {
        TableFixture.Started();
        var caches = GroupOf("G_Arrow");
        // A handler with the same type and key but in another group. Merging into G_Arrow must
        // leave its rate at 0.3.
        caches.AddProjectileModule_Func(new SkillOptionModuleAdapter(Option(false, F("CommonHandler_CriticalRate", 0.3f)), "G_Next",
            ProjectileModuleType.Handler, "CommonHandler", ""));

        // The 0.9 is the bonus alone; the handler is expected to end up with a multiplier of 1.9.
        CriticalParamAdapter.MergeInto_Func(caches, "G_Arrow", 0.9f);
        // The caches hold no group of this name, so the call must pass without an error and
        // without creating one.
        CriticalParamAdapter.MergeInto_Func(caches, "G_Fire", 0.9f);

        var handler = Handler(caches, "G_Arrow", "CommonHandler");
        Assert.Equal((0f, 1.9f), (handler.GetFloat_Func(CriticalParamAdapter.CriticalRateKeyStr),
            handler.GetFloat_Func(CriticalParamAdapter.CriticalDmgMultiplierKeyStr)));
        Assert.Equal(0.3f, Handler(caches, "G_Next", "CommonHandler").GetFloat_Func(CriticalParamAdapter.CriticalRateKeyStr));
        Assert.True(caches.TryGetProjectileModuleData_Func("G_Arrow", out var list));
        // A missing parameter reads as 0, so 0 here means that the multiplier did not reach the
        // modules that are not handlers.
        Assert.All(list.Where(_m => _m.GetModuleType != ProjectileModuleType.Handler),
            _m => Assert.Equal(0f, _m.GetFloat_Func(CriticalParamAdapter.CriticalDmgMultiplierKeyStr)));
        Assert.False(caches.TryGetProjectileModuleData_Func("G_Fire", out _));
    }

    [Fact]
    public void A_critical_adapter_without_a_list_yields_nothing_and_has_no_slot()
    {
        var adapter = new CriticalParamAdapter();

        Assert.Empty(adapter.GetFloatParamArr);
        Assert.Equal(("", 0f), (adapter.SlotID, adapter.GetFloat_Func(CriticalParamAdapter.CriticalRateKeyStr)));
    }

    /// <summary>
    /// Builds a fresh cache from the table rows of one group. A group the table does not know fails
    /// the assertion here, before a test can go on with an empty cache.
    /// </summary>
    static ModuleCacheDataGroup GroupOf(string _groupID)
    {
        var table = DataBase_Manager.Instance!.GetProjectileModule!;
        var group = new ModuleCacheDataGroup();
        Assert.True(table.TryGetGroupIdToKeyList_Func(_groupID, out var keys));
        foreach (var key in keys) group.AddProjectileModule_Func(table.GetData_Func(key)!);
        return group;
    }

    /// <summary>
    /// Single throws when no module or more than one has the key, so each lookup also checks that
    /// merging left exactly one.
    /// </summary>
    static IProjectileModuleData Handler(ModuleCacheDataGroup _group, string _groupID, string _moduleKey)
    {
        Assert.True(_group.TryGetProjectileModuleData_Func(_groupID, out var list));
        return list.Single(_m => _m.GetModuleKey == _moduleKey);
    }
}
