/*
 * Tests levelling up the stronghold: which row a level uses, what it costs, which effect it
 * applies and what is announced or recorded. StrongholdWorld replaces the rows with those a test
 * passes, the first being the step from level 1 to 2, and lets it read the level, currencies,
 * toasts, popups and events. A test gives currency, calls TryLevelUp_Func and compares that state.
 * The manager's wall health, tower attack and hero slots are cached values, so several tests check
 * when the cache is filled and who hears of it.
 */
using static StrongholdEffectType;
using static Velmora.Tests.Outgame.Stronghold.StrongholdWorld;

namespace Velmora.Tests.Outgame.Stronghold;

public sealed class StrongholdProgressionTests
{
    /// <summary>
    /// Toasts are compared by their full English text, so these must match the shipped wording.
    /// </summary>
    const string MaxLevel = "Already at the maximum level.", LackGold = "Not enough gold.", LackBuildMaterial = "Not enough building materials.";

    [Fact]
    public void Level_1_has_the_defaults_and_a_wall_level_up_notifies_the_raised_health()
    {
        using var world = new StrongholdWorld(Row(WallHp, 50), Row(TowerAtk, 5));
        var manager = world.Manager;
        // The shipped hero table starts with two slots, the Tower's included.
        Assert.Equal((100, 10, 2), (manager.GetWallMaxHp_Func(), manager.GetTowerBaseAttack_Func(), manager.GetHeroSlotCount_Func()));
        var heard = new List<string>();
        // The false means no call at subscription, so the list holds only what the level-ups
        // announce.
        manager.Subscribe_WallHpChanged_Func(hp => heard.Add("hp " + hp), false);
        manager.Subscribe_TowerAttackChanged_Func(atk => heard.Add("atk " + atk), false);
        world.Give(1000, 100);

        Assert.True(manager.TryLevelUp_Func());

        // One level-up announces both values, the unchanged attack of 10 included. The next row
        // adds 5 attack, and the health of 150 is announced again beside the 15.
        Assert.Equal(["hp 150", "atk 10"], heard);
        Assert.Equal(2, world.Level);
        // A row made without prices costs 100 gold and 10 building material, which takes 1000 and
        // 100 down to 900 and 90.
        Assert.Equal((new Infinite(900), new Infinite(90)), world.Held);
        Assert.Empty(world.Toasts);
        Assert.True(manager.TryLevelUp_Func());
        Assert.Equal(["hp 150", "atk 10", "hp 150", "atk 15"], heard);
    }

    [Fact]
    public void The_cache_counts_the_rows_below_the_current_level()
    {
        // Four level-ups reach level 5, so the first four rows count and the fifth does not:
        // health is 100 + 50 = 150 without the 70, attack 10 + 5 = 15, and slots 2 + 1 + 1 = 4.
        using var world = new StrongholdWorld(Row(WallHp, 50), Row(UnlockHeroSlot), Row(TowerAtk, 5), Row(UnlockHeroSlot), Row(WallHp, 70));
        world.Give(10_000, 1000);
        for (int i = 0; i < 4; i++) Assert.True(world.Manager.TryLevelUp_Func());

        var manager = world.Manager;
        Assert.Equal((150, 15, 4), (manager.GetWallMaxHp_Func(), manager.GetTowerBaseAttack_Func(), manager.GetHeroSlotCount_Func()));
        // A fresh refresh over the same level gives what the level-ups added.
        var fresh = new Platform.SceneObject("Fresh", engine: world.host.Engine).AddComponent<StrongholdOutgameSystem_Manager>();
        fresh.Init_Func(0);
        Assert.Equal((150, 15, 4), (fresh.GetWallMaxHp_Func(), fresh.GetTowerBaseAttack_Func(), fresh.GetHeroSlotCount_Func()));
    }

    [Fact]
    public void A_subscription_is_called_at_once_with_the_cached_value_without_refreshing()
    {
        using var world = new StrongholdWorld(Row(WallHp, 50));
        var manager = new Platform.SceneObject("Early", engine: world.host.Engine).AddComponent<StrongholdOutgameSystem_Manager>();
        // After Init_Func the cache is still empty, which is why the two immediate calls below
        // hear 0 and not the defaults.
        manager.Init_Func(0);
        var heard = new List<int>();

        manager.Subscribe_WallHpChanged_Func(heard.Add, true);
        manager.Subscribe_TowerAttackChanged_Func(heard.Add, true);
        manager.Subscribe_WallHpChanged_Func(heard.Add, false);

        Assert.Equal([0, 0], heard);
        // Reading the value fills the cache, giving 100 at level 1. The subscribers already there
        // are not told: the list gains its 100 only from the subscription that follows.
        Assert.Equal(100, manager.GetWallMaxHp_Func());
        manager.Subscribe_WallHpChanged_Func(heard.Add, true);
        Assert.Equal([0, 0, 100], heard);
    }

    [Fact]
    public void Past_the_last_row_the_level_up_is_refused_with_the_max_level_toast()
    {
        using var world = new StrongholdWorld(Row(WallHp, 50));
        world.Give(1000, 100);
        // With a single row, this level-up to 2 uses up the table, and no current row is left.
        Assert.True(world.Manager.TryLevelUp_Func());

        Assert.Null(world.Manager.GetCurrentLvData_Func());
        Assert.False(world.Manager.IsLvUpable_Func());
        Assert.False(world.Manager.TryLevelUp_Func());

        Assert.Equal([MaxLevel], world.Toasts);
        Assert.Equal(2, world.Level);
        Assert.Equal((new Infinite(900), new Infinite(90)), world.Held);
        // A refused press is recorded too. The success flag is the last parameter of an event,
        // hence the index from the end.
        Assert.Equal([true, false], world.LvUpEvents.Select(e => (bool)e[^1].Value));
    }

    /// <summary>
    /// In the last case both currencies are short and only the gold toast appears, so gold is
    /// reported first and alone.
    /// </summary>
    [Theory]
    [InlineData(50, 100, LackGold)]
    [InlineData(1000, 5, LackBuildMaterial)]
    [InlineData(50, 5, LackGold)]
    public void A_missing_currency_shows_one_toast_and_nothing_is_spent(int _gold, int _buildMaterial, string _toast)
    {
        using var world = new StrongholdWorld(Row(WallHp, 50, _gold: 100, _buildMaterial: 10));
        world.Give(_gold, _buildMaterial);
        var spent = new List<WealthType>();
        // Subscribed after Give, so the list would hold only changes made by the level-up attempt.
        world.Users.wealth.Subscribe_QuantityChanged_Func((type, _) => spent.Add(type));

        Assert.False(world.Manager.IsLvUpable_Func());
        // The check above and this attempt leave one toast between them, so asking whether a
        // level-up is possible must stay silent.
        Assert.False(world.Manager.TryLevelUp_Func());

        Assert.Equal([_toast], world.Toasts);
        Assert.Equal((new Infinite(_gold), new Infinite(_buildMaterial)), world.Held);
        Assert.Empty(spent);
        Assert.Equal(1, world.Level);
        Assert.False(world.LastSuccess);
    }

    [Fact]
    public void Affordability_follows_gold_and_build_material_while_the_lobby_is_up()
    {
        using var world = new StrongholdWorld(Row(WallHp, 50, _gold: 100, _buildMaterial: 10));
        var heard = new List<bool>();
        // The true asks for the current state at once, which is the first false in the list.
        world.Manager.Subscribe_LvUpPossibleChanged_Func(heard.Add, true);
        world.main.sceneTransition.Activate_Func();

        // The 10 building material is exactly the row's price, so this earning completes what the
        // level-up needs and turns the state to true.
        world.Users.wealth.TryOnEarn_Func(WealthType.BuildMaterial, 10, false, true);
        world.Users.wealth.TryOnEarn_Func(WealthType.Dia, 10, false, true);
        world.lobby.Deactivate_Func(Velmora.SceneTransition.SceneType.Ingame);
        world.Users.wealth.TryOnEarn_Func(WealthType.Gold, 10, false, true);

        // At once, at the lobby's activation, at the material (the gems change nothing); none after the lobby closed.
        Assert.Equal([false, false, true], heard);
    }

    [Fact]
    public void The_event_carries_eight_typed_parameters_in_the_rows_order()
    {
        using var world = new StrongholdWorld(Row(WallHp, 50, _gold: 100, _buildMaterial: 10));
        world.Give(0, 20);
        // After the price of 100 this leaves 5,000,000,000, more than an int can hold, and the
        // event reports it as 2147483647.
        world.Users.wealth.SetQuantity_Func(WealthType.Gold, "5,000,000,100".ToInfinite(), false, false);
        var stage = world.Users.userData.userStageData;
        stage.currentStageAttemptCount = 3;
        stage.highestProgress = 0.5f;

        Assert.True(world.Manager.TryLevelUp_Func());
        // Give sets the balances instead of adding to them, so the next event shows 5000000 gold
        // and no material. That press is refused because the only row is already used.
        world.Give(5_000_000, 0);
        Assert.False(world.Manager.TryLevelUp_Func());

        // The events show the state after the attempt: the successful one already has level 2 and
        // 20 - 10 = 10 building material.
        Assert.Equal(
        [
            [("highest_stage_order", (object)0), ("attempt_count", 3), ("stronghold_level", 2), ("energy", 30), ("gold", 2147483647),
             ("build_material", 10), ("highest_progress", 0.5f), ("is_success", true)],
            [("highest_stage_order", (object)0), ("attempt_count", 3), ("stronghold_level", 2), ("energy", 30), ("gold", 5000000),
             ("build_material", 0), ("highest_progress", 0.5f), ("is_success", false)],
        ], world.LvUpEvents.Select(e => e.Select(p => (p.Key, p.Value)).ToList()));
    }

    /// <summary>
    /// Success without a popup means the outcome was already there, as with a warehouse unlocked
    /// before. Target names are matched with their case: "Archer" unlocks the hero, "archer" is
    /// refused.
    /// </summary>
    public static TheoryData<StrongholdEffectType, string, string, bool, string[]> EffectCases => new()
    {
        // effect, target, the player before, success, unlock popups
        { UnlockHeroSlot, "", "", true, ["SH_1"] },
        { UnlockWarehouse, "Circle", "", true, ["SH_1"] },
        { UnlockWarehouse, "Circle", "circle unlocked", true, [] },
        { UnlockWarehouseSlot, "Diamond", "diamond 5 slots", true, ["SH_1"] },
        { UnlockWarehouseSlot, "Diamond", "diamond 6 slots", true, [] },
        { UnlockHero, "Archer", "", true, ["SH_1"] },
        { UnlockHero, "Archer", "archer unlocked", true, [] },
        { UnlockWarehouseSlot, "Diamond", "", false, [] },
        { UnlockWarehouseSlot, "Triangle", "", false, [] },
        { UnlockWarehouse, "", "", false, [] },
        { UnlockWarehouse, "None", "", false, [] },
        { UnlockHero, "", "", false, [] },
        { UnlockHero, "archer", "", false, [] },
        { None, "", "", true, [] },
    };

    [Theory]
    [MemberData(nameof(EffectCases))]
    public void Effects_apply_an_achieved_outcome_counts_as_done_and_a_row_that_cannot_apply_costs_nothing(
        StrongholdEffectType _effectType, string _targetKey, string _before, bool _isSuccess, string[] _popups)
    {
        using var world = new StrongholdWorld(Row(_effectType, _targetKey: _targetKey, _gold: 100, _buildMaterial: 10), Row(WallHp, 50));
        world.Give(1000, 100);
        var users = world.Users;
        var diamond = users.warehouse.GetWarehouseData_Func(WarehouseType.Diamond)!;
        var circle = users.warehouse.GetWarehouseData_Func(WarehouseType.Circle)!;
        switch (_before)
        {
            // The extra slot lifts the circle warehouse from its initial 3 to 4, so a level-up
            // that unlocked it over again would show by bringing the count back to 3.
            case "circle unlocked": users.warehouse.UnlockWarehouse_Func(WarehouseType.Circle); users.warehouse.UnlockWarehouseSlot_Func(WarehouseType.Circle); break;
            case "diamond 5 slots": diamond.isUnlocked = true; diamond.unlockedSlotCount = 5; break;
            case "diamond 6 slots": diamond.isUnlocked = true; diamond.unlockedSlotCount = 6; break;
            // The hero is raised to level 2 beforehand, so an unlock that reset him to level 1
            // would be noticed.
            case "archer unlocked": users.hero.UnlockHero_Func(HeroType.Archer, false, false); users.hero.LevelUp_Func(HeroType.Archer, false, false); break;
        }
        var heroLevels = new List<string>();
        // The listeners are added after the preparation above, so they hear only what the level-up
        // itself does.
        users.hero.Subscribe_LevelChanged_Func((hero, lv) => heroLevels.Add(hero + " " + lv), HeroType.None);
        var levelUpStates = new List<HeroType>();
        HeroOutgameSystem_Manager.Instance!.OnHeroLevelUpStateChanged.Subscribe_Func(levelUpStates.Add);

        Assert.Equal(_isSuccess, world.Manager.TryLevelUp_Func());

        Assert.Equal(_popups, world.popup.shownList);
        // Even a refused row raises no toast; it is reported through the error log checked below.
        Assert.Empty(world.Toasts);
        Assert.Equal(_isSuccess, world.LastSuccess);
        Assert.Equal(_isSuccess ? 2 : 1, world.Level);
        // A row that cannot apply must take nothing, so the full 1000 and 100 remain.
        Assert.Equal(_isSuccess ? (new Infinite(900), new Infinite(90)) : (new Infinite(1000), new Infinite(100)), world.Held);
        var refusal = world.log.Errors.Where(e => e.Contains("StrongholdOutgameSystem_Manager) the level-up row 'SH_1' cannot apply", StringComparison.Ordinal));
        Assert.Equal(_isSuccess ? 0 : 1, refusal.Count());
        // Only combinations with state of their own have a branch. The others, such as None or a
        // refused warehouse, rest on the common checks above.
        switch (_effectType, _before, _isSuccess)
        {
            case (UnlockWarehouse, "", true): Assert.Equal((true, 3), (circle.isUnlocked, circle.unlockedSlotCount)); break;
            case (UnlockWarehouse, "circle unlocked", _): Assert.Equal((true, 4), (circle.isUnlocked, circle.unlockedSlotCount)); break;
            // Six slots is the full count here: five becomes six, and six stays six while still
            // counting as success.
            case (UnlockWarehouseSlot, "diamond 5 slots" or "diamond 6 slots", _): Assert.Equal(6, diamond.unlockedSlotCount); break;
            case (UnlockWarehouseSlot, "", false): Assert.Equal((false, 0), (diamond.isUnlocked, diamond.unlockedSlotCount)); break;
            case (UnlockHero, "", true):
                Assert.Equal(["Archer 1"], heroLevels);
                Assert.Contains(HeroType.Archer, levelUpStates);
                break;
            // Unlocked by its pieces, the hero had no level-up state until now.
            case (UnlockHero, "archer unlocked", _):
                Assert.Equal(2, users.hero.GetHeroLv_Func(HeroType.Archer));
                Assert.Empty(heroLevels);
                Assert.Contains(HeroType.Archer, levelUpStates);
                break;
            case (UnlockHero, _, false): Assert.False(users.hero.IsHeroUnlocked_Func(HeroType.Archer)); break;
        }
        // A refused row leaves the level as it was, so the next press meets the same row and refuses again.
        if (!_isSuccess)
        {
            Assert.False(world.Manager.TryLevelUp_Func());
            Assert.Equal((new Infinite(1000), new Infinite(100)), world.Held);
        }
    }

    [Fact]
    public void Once_warm_the_three_getters_allocate_nothing()
    {
        using var world = new StrongholdWorld(Row(WallHp, 50), Row(UnlockHeroSlot));
        var manager = world.Manager;
        int sum = 0;
        void Read()
        {
            for (int i = 0; i < 1000; i++) sum += manager.GetWallMaxHp_Func() + manager.GetTowerBaseAttack_Func() + manager.GetHeroSlotCount_Func();
        }
        // The first pass fills the cache and is kept out of the measurement, so that its one-time
        // work does not count as an allocation of the getters.
        Read();

        Assert.Equal(0, Allocations.LeastPerBatch(Read));
        // The warming read and five measured batches.
        Assert.Equal(6 * 1000 * 112, sum);
    }
}
