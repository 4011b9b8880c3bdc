using System.Numerics;
using Platform;
using Velmora.ModuleSystem;
using Velmora.StatusEffect;
using AniType = CharacterView_Script.AniType;

namespace Velmora.Tests.Battle;

/// <summary>
/// Monsters from the shipped pools on the shipped rigs, with a turn clock, the spawner, a stronghold of radius 2
/// at the origin that records its hits and experience, and the floating texts recorded.
/// </summary>
public sealed class MonsterTests : IDisposable
{
    const MonsterType Type = MonsterType.NormalCommon;

    readonly BattleViewWorld world = new();
    readonly GlobalTurnSystem_Manager clock;
    readonly MonsterSystem_Manager monsters;
    readonly Stronghold stronghold = new();
    readonly Prints prints = new();
    readonly MonsterData row;

    sealed class Stronghold : IBattleStronghold
    {
        /// <summary>
        /// Hits are kept with their position, so a test can check where an attack landed as well as
        /// its damage.
        /// </summary>
        public readonly List<(Infinite Damage, Vector3 Pos)> hits = new();
        public readonly List<int> exps = new();
        public Vector3 GetPosition => Vector3.Zero;
        public float GetRadius => 2f;
        public void TakeDamage_Func(Infinite _damage, Vector3 _hitPos) => hits.Add((_damage, _hitPos));
        public void AddExp_Func(int _exp) => exps.Add(_exp);
    }

    sealed class Prints : IDamagePrint
    {
        public readonly List<(string Text, DmgPrint_Script.DmgPrintType Type)> shown = new();
        public void Activate_Func(Vector3 _position, string _text, DmgPrint_Script.DmgPrintType _printType) => shown.Add((_text, _printType));
    }

    public MonsterTests()
    {
        clock = new SceneObject("GlobalTurnSystem_Manager").AddComponent<GlobalTurnSystem_Manager>();
        clock.Init_Func(0);
        clock.Activate_Func();
        // A paused clock holds monsters in the middle of a step, so it has to run before any test
        // takes a turn.
        clock.SetPaused_Func(false);
        monsters = new SceneObject("MonsterSystem_Manager").AddComponent<MonsterSystem_Manager>();
        monsters.Init_Func(0);
        // Monsters reach the stronghold and the damage print through these static links, so both
        // are set before the first spawn.
        BattleLink.Stronghold = stronghold;
        BattleLink.DamagePrint = prints;
        var registry = global::DataBase_Manager.Instance!;
        registry.GetDefine!.turnMoveLerpSec = 0.25f;
        // This is the table's own row for the type, so later changes to it reach monsters spawned
        // afterwards. With 1000 health, a melee share of 2 means 20 damage, and one step covers 1
        // unit.
        row = registry.GetMonster!.GetData_Func(Type)!;
        (row.hp, row.moveNeedTurn, row.moveDistance, row.meleeAttackDamage, row.elementType, row.exp) = (1000, 1, 1f, 2f, ElementType.Normal, 2.5f);
    }

    public void Dispose() => world.Dispose();

    Monster_Script Spawn(float _y, bool _isElite = false)
    {
        // The count proves that the spawn was registered; without it, a failed spawn would quietly
        // return an older monster.
        int before = monsters.GetActiveMonsterList.Count;
        monsters.OnSpawn_Func(Type, new Vector3(0f, _y, 0f), 1f, null, _isElite);
        Assert.Equal(before + 1, monsters.GetActiveMonsterList.Count);
        return Assert.IsType<Monster_Script>(monsters.GetActiveMonsterList[^1]);
    }

    /// <summary>Frames until the monster's step and attack are over, so the next turn counts.</summary>
    void Settle(Monster_Script _monster)
    {
        // The limit of 600 frames turns a monster that never finishes into a failed assertion
        // instead of an endless loop.
        for (int i = 0; i < 600 && (_monster.IsMoving || _monster.IsAttacking); i++) world.RunFrames(1);
        Assert.False(_monster.IsMoving || _monster.IsAttacking);
    }

    /// <summary>
    /// Waits 300 frames so that death animations and effects can end before the pools are counted.
    /// Living monsters still hold pooled objects, so a test that leaves some calls Deactivate_Func
    /// first.
    /// </summary>
    void AssertPoolsFull()
    {
        world.RunFrames(300);
        foreach (var key in new[] { Monster_Script.PoolingKeyStr, CharacterView_Script.PoolingKeyStr, "Effect_18", "Effect_27" })
            world.AssertPoolFull(key);
    }

    /// <summary>
    /// Fire beats grass, grass beats water and water beats fire, each for 150 out of 100, and the
    /// reverse pairs give 50. Same, electric, normal and missing elements stay at 100.
    /// </summary>
    public static TheoryData<ElementType, ElementType, int> ElementCases => new()
    {
        { ElementType.Fire, ElementType.Grass, 150 },
        { ElementType.Grass, ElementType.Water, 150 },
        { ElementType.Water, ElementType.Fire, 150 },
        { ElementType.Fire, ElementType.Water, 50 },
        { ElementType.Water, ElementType.Grass, 50 },
        { ElementType.Grass, ElementType.Fire, 50 },
        { ElementType.Fire, ElementType.Fire, 100 },
        { ElementType.Electric, ElementType.Grass, 100 },
        { ElementType.Normal, ElementType.Water, 100 },
        { ElementType.None, ElementType.Fire, 100 },
    };

    [Theory]
    [MemberData(nameof(ElementCases))]
    public void A_hit_is_scaled_by_the_element_pair_and_printed_as_dealt(ElementType _attack, ElementType _monsterElement, int _dealt)
    {
        row.elementType = _monsterElement;
        var monster = Spawn(-10f);

        // The critical flag changes the kind of print but not the damage: neutral pairs still deal
        // 100. Fire on grass deals 150, leaves 850 and prints "150".
        monster.TakeDamage_Func(new Infinite(100), out bool isDie, _attack, true);

        Assert.False(isDie);
        Assert.Equal(new Infinite(1000 - _dealt), monster.GetCurrentHp);
        Assert.Equal((_dealt.ToString(), DmgPrint_Script.DmgPrintType.CriticalDmg), Assert.Single(prints.shown));
        monsters.Deactivate_Func(false);
        AssertPoolsFull();
    }

    /// <summary>
    /// With a need of 3 the monster steps on turns 0 and 3, so the first turn already counts as
    /// due.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { true, true, true, true, true, true })]
    [InlineData(3, new[] { true, false, false, true, false, false })]
    public void A_walking_monster_steps_once_every_move_need_turn(int _needTurn, bool[] _steps)
    {
        row.moveNeedTurn = _needTurn;
        // Far enough out that even six steps, up to Y -14, do not bring it into attack range,
        // where it would stop walking.
        var monster = Spawn(-20f);
        for (int turn = 0; turn < _steps.Length; turn++)
        {
            float y = monster.GetPosition.Y;
            monster.OnTurn_Func(turn);
            // The next turn must find the monster at rest, or the step count would be disturbed.
            Settle(monster);
            Assert.Equal(_steps[turn] ? y + 1f : y, monster.GetPosition.Y, 4);
        }
        monsters.Deactivate_Func(false);
        AssertPoolsFull();
    }

    /// <summary>
    /// The attack wait is half the move need in whole numbers: 1 gives 0 and an attack each turn, 3
    /// gives 1 and an attack each second turn.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { true, true, true, true })]
    [InlineData(3, new[] { true, false, true, false })]
    public void In_range_a_monster_attacks_on_its_first_turn_then_every_attack_need_turn_plus_one(int _needTurn, bool[] _attacks)
    {
        row.moveNeedTurn = _needTurn;
        // The monster stands 0.5 outside the stronghold's radius of 2 and is in range from the
        // start, so it should not take a step.
        var monster = Spawn(-2.5f);
        Assert.Equal(_needTurn / 2, monster.GetAttackNeedTurn);
        for (int turn = 0; turn < _attacks.Length; turn++)
        {
            monster.OnTurn_Func(turn);
            Assert.Equal(_attacks[turn], monster.IsAttacking);
            // Checked on waiting turns too, so a turn without an attack is due to the wait and not
            // to distance.
            Assert.True(monster.IsInAttackRange);
            Settle(monster);
        }
        // The rig's fire event lands each attack on the stronghold, at the monster.
        Assert.Equal(_attacks.Count(_a => _a), stronghold.hits.Count);
        Assert.All(stronghold.hits, _hit => Assert.Equal((new Infinite(20), new Vector3(0f, -2.5f, 0f)), (_hit.Damage, _hit.Pos)));
        Assert.Equal(new Vector3(0f, -2.5f, 0f), monster.GetPosition);
    }

    /// <summary>
    /// 2 percent of 30 is 0.6, which is lifted to 1; 2 percent of 1000 is 20.
    /// </summary>
    [Theory]
    [InlineData(30, 1)]
    [InlineData(1000, 20)]
    public void An_attack_deals_the_melee_share_of_max_health_but_at_least_1(int _hp, int _attack)
    {
        row.hp = _hp;
        Assert.Equal(new Infinite(_attack), Spawn(-10f).GetAtkDmg);
    }

    /// <summary>
    /// The threshold itself counts as reached: 50 plays the animation, 49 leaves the monster idle.
    /// Element None keeps the damage unscaled, so the given number is what arrives.
    /// </summary>
    [Theory]
    [InlineData(50, AniType.Hit)]
    [InlineData(49, AniType.Idle)]
    public void A_hit_of_the_threshold_plays_the_hit_animation_and_one_below_does_not(int _damage, AniType _after)
    {
        var monster = Spawn(-10f);
        Assert.Equal(new Infinite(50), monster.GetHitAniThresholdDamage);

        monster.TakeDamage_Func(new Infinite(_damage), out _, ElementType.None, false);

        Assert.Equal(_after, monster.GetView!.GetCurrentAniType);
    }

    [Fact]
    public void A_heal_fills_up_to_max_health_and_prints_the_full_amount()
    {
        var monster = Spawn(-10f);
        monster.TakeDamage_Func(new Infinite(300), out _, ElementType.None, false);
        // Drops the print of the hit, so that Single below sees the heal alone.
        prints.shown.Clear();

        // Of the 500 just 300 fit, from 700 to 1000, but the text shows the 500 that were asked
        // for.
        monster.RestoreHp_Func(new Infinite(500));

        Assert.Equal(new Infinite(1000), monster.GetCurrentHp);
        Assert.Equal(("+" + new Infinite(500).GetString(-1), DmgPrint_Script.DmgPrintType.Heal), Assert.Single(prints.shown));
    }

    [Fact]
    public void A_heal_block_effect_stops_heals_with_its_feedback_and_a_dead_monster_is_neither_hit_nor_healed()
    {
        var monster = Spawn(-10f);
        monster.TakeDamage_Func(new Infinite(300), out _, ElementType.None, false);
        var table = global::DataBase_Manager.Instance!.GetStatusEffectModule!;
        // The effect takes its behaviour from the modules in this group, so the rows of both group
        // IDs are collected before it is activated.
        var group = new ModuleCacheDataGroup();
        foreach (var groupID in new[] { "SEG_ColdSlow", "SEG_ColdSlow_Opt" })
        {
            Assert.True(table.TryGetGroupIdToKeyList_Func(groupID, out var keys));
            foreach (var key in keys) group.AddStatusEffectModule_Func(table.GetData_Func(key));
        }
        Assert.NotNull(global::StatusEffect_Script.Activate_Func(monster, StatusEffectType.ColdSlow_Cleric, group));
        prints.shown.Clear();

        monster.RestoreHp_Func(new Infinite(100));

        Assert.Equal(new Infinite(700), monster.GetCurrentHp);
        Assert.Equal([("회복불가", DmgPrint_Script.DmgPrintType.NormalDmg)], prints.shown);
        // The slow's modifier reaches the cached step length.
        Assert.Equal(0.65f, monster.GetMoveDistance, 4);

        // Takes exactly the 700 that are left, so reaching zero is enough to die.
        monster.TakeDamage_Func(new Infinite(700), out bool isDie, ElementType.None, false);
        Assert.True(isDie);
        // Hitting the dead monster again reports no death. The flag thus marks the killing hit
        // alone, and a caller that counts deaths by it does not count twice.
        monster.TakeDamage_Func(new Infinite(1), out bool isDieAgain, ElementType.None, false);
        monster.RestoreHp_Func(new Infinite(100));
        Assert.False(isDieAgain);
        Assert.Equal(new Infinite(0), monster.GetCurrentHp);
        AssertPoolsFull();
    }

    [Fact]
    public void A_step_under_a_pause_holds_its_place_and_jumps_to_its_end_once_its_time_has_passed()
    {
        var monster = Spawn(-20f);
        monster.OnTurn_Func(0);
        // Three frames leave the step under way; the bounds exclude both its start at -20 and its
        // end at -19.
        world.RunFrames(3);
        float y = monster.GetPosition.Y;
        Assert.InRange(y, -20f + 0.01f, -19.01f);

        clock.SetPaused_Func(true);
        world.RunFrames(5);
        Assert.Equal(y, monster.GetPosition.Y);
        Assert.True(monster.IsMoving);
        // The pause freezes the position but not the step's time. After 8 frames in all the
        // monster is still moving, and after 18 the 0.25 seconds are over, so it lands on -19 with
        // the clock still paused.
        world.RunFrames(10);

        Assert.False(monster.IsMoving);
        Assert.Equal(-19f, monster.GetPosition.Y, 4);
    }

    [Fact]
    public void A_normal_death_gives_its_experience_rounded_to_even_and_an_elite_gives_none()
    {
        // A third monster stays alive, which shows that the deaths remove their own entries and
        // leave the rest of the list alone.
        var keeper = Spawn(-15f);
        var normal = Spawn(-10f);
        var elite = Spawn(-12f, true);
        Assert.Equal(new Vector3(1.2f, 1.2f, 1.2f), elite.Transform.LocalScale);

        normal.TakeDamage_Func(new Infinite(5000), out bool normalDies, ElementType.None, false);
        elite.TakeDamage_Func(new Infinite(5000), out bool eliteDies, ElementType.None, false);

        Assert.True(normalDies && eliteDies);
        // 2.5 becomes 2 because halves go to the even number; rounding up would give 3. A single
        // entry also proves that the elite added nothing, not even a 0.
        Assert.Equal([2], stronghold.exps);
        Assert.Equal([keeper], monsters.GetActiveMonsterList);
        world.RunFrames(300);
        Assert.False(normal.SceneObject.ActiveSelf);
        Assert.False(elite.SceneObject.ActiveSelf);
        Assert.True(keeper.IsAlive);
        // The keeper still holds pooled objects and has to be sent back before the pools are
        // counted.
        monsters.Deactivate_Func(false);
        AssertPoolsFull();
    }

    [Fact]
    public void An_airborne_monster_skips_its_turns_and_knock_backs_while_its_shadow_follows_its_height_until_it_lands()
    {
        var monster = Spawn(-10f);
        var shadow = monster.shadowSrdr!;
        float baseAlpha = shadow.Color.A;
        // Without a battle area the knock-back is not clamped.
        BattleLink.MonsterSystem = null;
        // First a knock-back on the ground, to show that it works before the same call is expected
        // to do nothing in the air.
        monster.ApplyKnockback_Func(new Vector3(1f, 0f, 0f));
        Assert.Equal(new Vector3(1f, -10f, 0f), monster.GetPosition);

        global::StatusEffectSystem_Manager.Instance!.ApplyAirborne_Func(monster, Vector2.UnitY, 2f, new ModuleCacheDataGroup());
        Assert.True(monster.IsStatusEffect_Func(StatusEffectType.Airborne));
        world.RunFrames(5);
        Assert.True(monster.GetHeight > 0f);
        Assert.True(shadow.Color.A < baseAlpha);
        // The shadow sits below the lifted body by exactly its height, so it stays on the ground
        // while its alpha drops.
        Assert.Equal(-monster.GetHeight, shadow.Transform.LocalPosition.Y, 4);
        var lifted = monster.GetPosition;
        // A turn and a knock-back are both tried in mid-air; neither may start a step or change X.
        monster.OnTurn_Func(0);
        monster.ApplyKnockback_Func(new Vector3(1f, 0f, 0f));
        Assert.False(monster.IsMoving);
        Assert.Equal(lifted.X, monster.GetPosition.X);

        for (int i = 0; i < 600 && monster.IsStatusEffect_Func(StatusEffectType.Airborne); i++) world.RunFrames(1);
        // Two more frames let the shadow return to its resting place and full alpha after the
        // effect has gone.
        world.RunFrames(2);
        Assert.False(monster.IsStatusEffect_Func(StatusEffectType.Airborne));
        Assert.Equal((baseAlpha, 0f), (shadow.Color.A, shadow.Transform.LocalPosition.Y));
        // The monster is not left stuck: its first turn after landing starts a step again.
        monster.OnTurn_Func(1);
        Assert.True(monster.IsMoving);
    }
}
