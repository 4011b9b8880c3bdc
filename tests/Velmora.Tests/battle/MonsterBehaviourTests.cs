/*
 * Plays the special monsters turn by turn against a recording stronghold and checks where they
 * stand, what they hit and what they leave behind. The constructor wires camera, turn clock and
 * spawner by hand and plugs recording doubles into the battle link for the stronghold, the damage
 * texts and the battle events. A test writes its numbers into the table with Row, then calls
 * Spawn, then advances whole turns with RunTurn or single frames for finer timing. Chance is fixed
 * through WithDraws, which scripts the engine's random source around one action. Each test closes
 * with AssertPoolsBackAtSize, which clears the field and looks for pooled objects that did not
 * return.
 */
using System.Numerics;
using Platform;
using Velmora.Effect;
using Velmora.ModuleSystem;
using Velmora.StatusEffect;
using Velmora.Tests.Core;
using AniType = CharacterView_Script.AniType;

namespace Velmora.Tests.Battle;

/// <summary>
/// The five behaviour monsters from the shipped pools on the shipped rigs, with the turn clock (turns of 1 s),
/// the spawner and its battle area under a camera, a stronghold of radius 2 at the origin that records its hits
/// with the turn they came on, and the floating texts recorded. The turn clock stays paused unless a test runs
/// turns.
/// </summary>
public sealed class MonsterBehaviourTests : IDisposable
{
    readonly BattleViewWorld world = new();
    readonly GlobalTurnSystem_Manager clock;
    readonly MonsterSystem_Manager monsters;
    readonly Stronghold stronghold = new();
    readonly Prints prints = new();
    readonly BattleClockWorld.RecordingLink link = new();
    readonly DB_MonsterDataGroup rows;

    sealed class Stronghold : IBattleStronghold
    {
        public readonly List<(Infinite Damage, Vector3 Pos, int Turn)> hits = new();
        /// <summary>
        /// Stays at the origin except in the crash test, which moves the core down to where a dart
        /// can reach it.
        /// </summary>
        public Vector3 position;
        public Vector3 GetPosition => position;
        /// <summary>
        /// Has to agree with the StrongholdRadius given to the spawner in the constructor, or
        /// walking monsters and hit checks would use different walls.
        /// </summary>
        public float GetRadius => 2f;
        /// <summary>
        /// Stamps each hit with the clock's turn at that moment, which is how the artillery test
        /// tells a shell of turn 7 from one of turn 10.
        /// </summary>
        public void TakeDamage_Func(Infinite _damage, Vector3 _hitPos) =>
            hits.Add((_damage, _hitPos, GlobalTurnSystem_Manager.Instance!.GetTurnIndex));
        public void AddExp_Func(int _exp) { }
    }

    sealed class Prints : IDamagePrint
    {
        public readonly List<(string Text, DmgPrint_Script.DmgPrintType Type)> shown = new();
        public void Activate_Func(Vector3 _position, string _text, DmgPrint_Script.DmgPrintType _printType) => shown.Add((_text, _printType));
    }

    public MonsterBehaviourTests()
    {
        var rig = new SceneObject("Rig").Transform;
        var shake = new SceneObject("Shake", parent: rig).Transform;
        var camera = new SceneObject("Camera", parent: shake) { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        var cameraService = new SceneObject("CameraSystem_Manager").AddComponent<global::CameraSystem_Manager>();
        (cameraService.cameraTrf, cameraService.shakeTrf, cameraService.thisCamera) = (rig, shake, camera);
        // The three transforms and the camera are assigned first, so the service has them when it
        // initialises.
        cameraService.Init_Func(0);
        clock = new SceneObject("GlobalTurnSystem_Manager").AddComponent<GlobalTurnSystem_Manager>();
        clock.Init_Func(0);
        clock.Activate_Func();
        monsters = new SceneObject("MonsterSystem_Manager").AddComponent<MonsterSystem_Manager>();
        monsters.Init_Func(0);
        monsters.Init_Func(2);
        monsters.StrongholdRadius = 2f;
        monsters.Link = link;
        BattleLink.Stronghold = stronghold;
        BattleLink.DamagePrint = prints;
        var registry = global::DataBase_Manager.Instance!;
        (registry.GetDefine!.turnBaseIntervalSec, registry.GetDefine.turnMinIntervalSec, registry.GetDefine.turnMoveLerpSec) = (1f, 0.3f, 0.25f);
        rows = registry.GetMonster!;
        // A common baseline for each row: 1000 health, a step every turn and a collision ratio of
        // 1. Expected values follow from it, such as 900 after one hit of 100 or a crash that
        // deals 1000.
        foreach (var row in rows.GetDataDic.Values) (row.hp, row.moveNeedTurn, row.collisionDamageRatio) = (1000, 1, 1f);
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Edits the shared row, so it belongs before Spawn. The behaviour numbers are read by position
    /// and mean something different for each kind: stop distance, damage and cycle for the
    /// artillery, range and share of health for the healer. Leaving them out stores an empty array.
    /// </summary>
    MonsterData Row(MonsterType _type, float _moveDistance, params float[] _behaviorParams)
    {
        var row = rows.GetData_Func(_type)!;
        (row.moveDistance, row.behaviorParamArr) = (_moveDistance, _behaviorParams);
        return row;
    }

    T Spawn<T>(MonsterType _type, float _x, float _y) where T : Monster_Script
    {
        monsters.OnSpawn_Func(_type, new Vector3(_x, _y, 0f), 1f, "SM_Test", false);
        // The newest monster is last in the active list. IsType accepts exactly T and no subclass,
        // so this also checks that the monster type got the right script.
        return Assert.IsType<T>(monsters.GetActiveMonsterList[^1]);
    }

    /// <summary>Runs the unpaused clock up to the end of the turn's step animations, just before the next turn.</summary>
    void RunTurn()
    {
        // The clock is left running afterwards, so a second call carries on from partway through
        // the turn reached by the first.
        clock.SetPaused_Func(false);
        int turn = clock.GetTurnIndex;
        Assert.True(world.Host.RunUntil(() => clock.GetTurnIndex > turn, 120));
        // These frames have to outlast the 0.25 s step and still end before the next turn of 1 s;
        // a change to either time needs a look at this number.
        world.RunFrames(30);
    }

    /// <summary>Runs the script of draws in place of the engine's source; every draw the action makes must be scripted.</summary>
    void WithDraws(ScriptedRandom _random, Action _action)
    {
        var original = world.Host.Engine.Random;
        world.Host.Engine.Random = _random;
        // The finally block puts the engine's source back even when the action throws, so the
        // script does not outlive its action.
        try { _action(); }
        finally { world.Host.Engine.Random = original; }
    }

    static Infinite Hp(Monster_Script _monster) => _monster.GetCurrentHp;

    void AssertPoolsBackAtSize()
    {
        // Takes the remaining monsters off the field, so this belongs at the end of a test. The
        // frames after it give effects and views time to finish before the pools are counted.
        monsters.Deactivate_Func(false);
        world.RunFrames(120);
        foreach (var key in new[]
                 {
                     Monster_Script.PoolingKeyStr, nameof(Monster_Artillery_Script), nameof(Monster_Buffer_Script), nameof(Monster_Evasive_Script),
                     nameof(Monster_Healer_Script), nameof(Monster_Split_Script), CharacterView_Script.PoolingKeyStr,
                     "Effect_18", "Effect_20", "Effect_21", "Effect_27", "StEf_5",
                 })
            world.AssertPoolFull(key);
    }

    [Fact]
    public void An_artillery_walks_until_within_its_stop_distance_then_shells_the_stronghold_every_attack_cycle()
    {
        Row(MonsterType.GrassRanger, 5f, 20f, 7f, 3f);
        var artillery = Spawn<Monster_Artillery_Script>(MonsterType.GrassRanger, 0f, -35f);
        var ys = new List<float>();
        for (int turn = 1; turn <= 10; turn++)
        {
            RunTurn();
            ys.Add(artillery.GetPosition.Y);
        }

        // Three steps of 5 bring it to 20; the fourth turn stops it, and every third turn after that shells.
        Assert.Equal([-30f, -25f, -20f, -20f, -20f, -20f, -20f, -20f, -20f, -20f], ys.Select(_y => MathF.Round(_y, 3)));
        // The stop comes on turn 4, so with a cycle of 3 the shells fall on turns 7 and 10; ten
        // turns are just enough to see the second.
        Assert.Equal([(new Infinite(7), new Vector3(0f, -20f, 0f), 7), (new Infinite(7), new Vector3(0f, -20f, 0f), 10)],
            stronghold.hits.Select(_hit => (_hit.Damage, new Vector3(0f, MathF.Round(_hit.Pos.Y, 3), 0f), _hit.Turn)));
        AssertPoolsBackAtSize();
    }

    [Fact]
    public void An_artillery_with_stop_distance_0_walks_up_to_the_wall_and_attacks_as_a_melee_monster()
    {
        Row(MonsterType.GrassRanger, 5f, 0f, 7f, 3f);
        var artillery = Spawn<Monster_Artillery_Script>(MonsterType.GrassRanger, 0f, -35f);
        // The wall is 33 away from the start, about seven steps of 5, which leaves some of the ten
        // turns for attacks.
        for (int turn = 1; turn <= 10; turn++) RunTurn();

        Assert.True(artillery.IsInAttackRange);
        Assert.NotEmpty(stronghold.hits);
        // The row still says 7 for a shell, so damage equal to the ordinary attack value shows
        // that the hits are melee ones.
        Assert.All(stronghold.hits, _hit => Assert.Equal(artillery.GetAtkDmg, _hit.Damage));
        AssertPoolsBackAtSize();
    }

    /// <summary>
    /// Each string names a buffer and the turn its buff began. The test uses a range of 3, so a
    /// distance of 4 lies within twice the range and 7 lies beyond it. Starts alternate 2 turns
    /// apart when the two share, and recur every 3 turns when each keeps its own cycle.
    /// </summary>
    public static TheoryData<float, string[]> BufferPairs => new()
    {
        // The later spawn acts first on each turn, so it starts; the other starts at its first move done after
        // the first buff has ended, on the buff's last turn.
        { 4f, ["second 1", "first 3", "second 5", "first 7"] },
        // Farther apart than twice the range, each buffs on its own cycle: a buff of 2 turns, then a step.
        { 7f, ["first 1", "second 1", "first 4", "second 4", "first 7", "second 7"] },
    };

    [Theory]
    [MemberData(nameof(BufferPairs))]
    public void Buffers_within_twice_the_range_take_turns_and_farther_ones_keep_their_own_cycles(float _distance, string[] _starts)
    {
        Row(MonsterType.FireMoveBuffer, 0.5f, 3f, 2f, 1f);
        var first = Spawn<Monster_Buffer_Script>(MonsterType.FireMoveBuffer, 0f, -20f);
        var second = Spawn<Monster_Buffer_Script>(MonsterType.FireMoveBuffer, _distance, -20f);
        var starts = new List<string>();
        bool wasFirst = false, wasSecond = false, wereBoth = false;
        clock.SetPaused_Func(false);
        // Sampled on each frame, because a start is a change from not buffing to buffing and would
        // be lost between whole turns. The loop ends when turn 8 begins, so turn 7 is the last
        // that can add a start.
        while (clock.GetTurnIndex < 8)
        {
            world.RunFrames(1);
            wereBoth |= first.IsBuffing && second.IsBuffing;
            // The first buffer is tested before the second, so when both start within one frame
            // the list shows the first one ahead, whichever acted earlier.
            if (first.IsBuffing && !wasFirst) starts.Add("first " + clock.GetTurnIndex);
            if (second.IsBuffing && !wasSecond) starts.Add("second " + clock.GetTurnIndex);
            (wasFirst, wasSecond) = (first.IsBuffing, second.IsBuffing);
        }

        Assert.Equal(_starts, starts);
        // 6 is twice the range of 3: a pair that takes turns must never be seen buffing together,
        // while an independent pair must be at least once.
        Assert.Equal(_distance > 6f, wereBoth);
        AssertPoolsBackAtSize();
    }

    [Fact]
    public void A_buffer_of_duration_2_skips_two_steps_buffing_again_on_each_and_then_ends_its_aura()
    {
        Row(MonsterType.FireMoveBuffer, 1f, 3f, 2f, 1f);
        // A step of 0 keeps the two bystanders where the test places them.
        Row(MonsterType.NormalCommon, 0f);
        var buffer = Spawn<Monster_Buffer_Script>(MonsterType.FireMoveBuffer, 0f, -20f);
        var late = Spawn<Monster_Script>(MonsterType.NormalCommon, 10f, -20f);
        var later = Spawn<Monster_Script>(MonsterType.NormalCommon, -10f, -20f);

        // Turn 1 takes its step from -20 to -19 and then starts the buff; turns 2 and 3 are the
        // two skipped steps, and turn 4 walks again.
        RunTurn();
        Assert.Equal(-19f, buffer.GetPosition.Y, 3);
        Assert.True(buffer.IsBuffing);
        Assert.Equal(AniType.Victory, buffer.GetView!.GetCurrentAniType);
        var aura = Assert.Single(Effect_Script.EffectClassList, _effect => _effect.EffectType.ID == 21);
        // The aura sits on the buffer, and its scale equals the buff range of 3.
        Assert.Equal((buffer.GetPosition, new Vector3(3f)), (aura.Transform.Position, aura.GetScale_Func()));
        Assert.False(late.IsStatusEffect_Func(StatusEffectType.SpdUp_Monster));

        // Each skipped turn buffs again, so a monster that has come into range is sped up on it.
        late.Transform.Position = new Vector3(1f, -19f, 0f);
        RunTurn();
        Assert.Equal(-19f, buffer.GetPosition.Y, 3);
        Assert.True(late.IsStatusEffect_Func(StatusEffectType.SpdUp_Monster));
        // Moved in only after the buff of turn 2, so its speed-up can come from nothing but the
        // one on turn 3.
        later.Transform.Position = new Vector3(-1f, -19f, 0f);
        RunTurn();
        Assert.Equal(-19f, buffer.GetPosition.Y, 3);
        Assert.True(later.IsStatusEffect_Func(StatusEffectType.SpdUp_Monster));
        Assert.False(buffer.IsStatusEffect_Func(StatusEffectType.SpdUp_Monster));
        // Turn 3 both gives the last buff and ends the state: the aura is gone and the view is
        // back to Idle before turn 4 begins.
        Assert.False(aura.IsLive);
        Assert.Equal(AniType.Idle, buffer.GetView.GetCurrentAniType);

        RunTurn();
        Assert.Equal(-18f, buffer.GetPosition.Y, 3);
        AssertPoolsBackAtSize();
    }

    [Fact]
    public void An_evader_of_chance_1_dodges_every_hit_but_those_during_its_dodge()
    {
        Row(MonsterType.FireEvasive, 2f, 1f);
        var evader = Spawn<Monster_Evasive_Script>(MonsterType.FireEvasive, 0f, -20f);
        string dodgeText = global::LocalizeSystem_Manager.Instance!.GetLcz_Func("Lo_Monster_Evade");
        // The text depends on the language in use, so either translation is accepted.
        Assert.Contains(dodgeText, new[] { "회피!", "Dodge!" });

        // A turn of 0° from the stronghold's side darts straight away from it.
        WithDraws(new ScriptedRandom().Floats(0f), () => evader.TakeDamage_Func(new Infinite(100), out _, ElementType.None, false));
        Assert.True(evader.IsDodging);
        // Lands while the first dart is still running, so it is not dodged. Of the three hits this
        // one alone costs health, 100 of 1000.
        evader.TakeDamage_Func(new Infinite(100), out bool isDie, ElementType.None, false);
        world.RunFrames(20);
        Assert.False(evader.IsDodging);
        // The dart is as long as the row's move distance, 2, so it ends at y = -22.
        Assert.Equal(new Vector3(0f, -22f, 0f), Round(evader.GetPosition));
        WithDraws(new ScriptedRandom().Floats(90f), () => evader.TakeDamage_Func(new Infinite(100), out _, ElementType.None, false));
        world.RunFrames(20);

        Assert.False(isDie);
        Assert.Equal(new Infinite(900), Hp(evader));
        Assert.Equal([(dodgeText, DmgPrint_Script.DmgPrintType.NormalDmg), ("100", DmgPrint_Script.DmgPrintType.NormalDmg),
            (dodgeText, DmgPrint_Script.DmgPrintType.NormalDmg)], prints.shown);
        // The second dart goes 90° clockwise from straight away: to the left.
        Assert.Equal(new Vector3(-2f, -22f, 0f), Round(evader.GetPosition));
        Assert.Empty(stronghold.hits);
        AssertPoolsBackAtSize();
    }

    [Fact]
    public void A_dodge_during_a_step_cuts_the_step_short_and_the_next_turn_walks_on_from_where_it_ends()
    {
        // A step slower than the dart, so a step left running would outlast it.
        global::DataBase_Manager.Instance!.GetDefine!.turnMoveLerpSec = 0.8f;
        Row(MonsterType.FireEvasive, 2f, 1f);
        var evader = Spawn<Monster_Evasive_Script>(MonsterType.FireEvasive, 0f, -20f);
        clock.SetPaused_Func(false);
        Assert.True(world.Host.RunUntil(() => evader.IsMoving, 120));
        // A few frames in, the evader is partway through its step; the y noted next is where the
        // dart has to begin.
        world.RunFrames(3);
        float y = evader.GetPosition.Y;

        WithDraws(new ScriptedRandom().Floats(0f), () => evader.TakeDamage_Func(new Infinite(100), out _, ElementType.None, false));
        world.RunFrames(20);

        Assert.False(evader.IsMoving);
        // The full dart length is measured from the point where the step was cut, so nothing of
        // the old step is added to it.
        Assert.Equal(y - 2f, evader.GetPosition.Y, 3);
        RunTurn();
        // At 0.8 s the step can outlast the frames RunTurn waits, so its end is awaited here
        // before the position is read.
        Assert.True(world.Host.RunUntil(() => !evader.IsMoving, 60));
        // A dart of 2 down and a step of 2 up cancel out, so the evader is back at y; the lost
        // part of the cut step is not made up.
        Assert.Equal(y, evader.GetPosition.Y, 3);
        AssertPoolsBackAtSize();
    }

    [Fact]
    public void A_dodge_into_the_core_crashes_the_evader_into_the_stronghold_and_ends_the_dart()
    {
        // The core reaches down to y = -3, past the battle area's top at -2.
        stronghold.position = new Vector3(0f, -1f, 0f);
        Row(MonsterType.FireEvasive, 2f, 1f);
        var evader = Spawn<Monster_Evasive_Script>(MonsterType.FireEvasive, 0f, -4f);

        // Turned 150° from straight away, the dart heads back up towards the stronghold.
        WithDraws(new ScriptedRandom().Floats(150f), () => evader.TakeDamage_Func(new Infinite(100), out _, ElementType.None, false));
        // Left to finish, the dart of 2 would end about 1 to the side at y = -2.27, some 1.6 from
        // the moved centre and so inside its radius of 2.
        world.RunFrames(20);

        var hit = Assert.Single(stronghold.hits);
        // The full 1000 health at a collision ratio of 1.
        Assert.Equal(new Infinite(1000), hit.Damage);
        Assert.True(Vector3.Distance(hit.Pos, stronghold.position) <= 2f);
        Assert.False(evader.IsAlive);
        Assert.False(evader.IsDodging);
        // The evader stays where it struck, which shows that the rest of the dart was dropped.
        Assert.Equal(hit.Pos, evader.GetPosition);
        // It was the only monster on the field, so its death also clears the battle.
        Assert.Contains("clear", link.events);
        AssertPoolsBackAtSize();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_dying_healer_heals_its_neighbours_by_its_share_of_max_health_unless_a_heal_block_holds_it(bool _isBlocked)
    {
        Row(MonsterType.WaterHealer, 0f, 4f, 0.5f);
        Row(MonsterType.NormalCommon, 0f);
        var healer = Spawn<Monster_Healer_Script>(MonsterType.WaterHealer, 0f, -20f);
        var near = Spawn<Monster_Script>(MonsterType.NormalCommon, 3f, -20f);
        var far = Spawn<Monster_Script>(MonsterType.NormalCommon, 5f, -20f);
        // Both drop to 200 of 1000. The near one is 3 from the healer and the far one 5, on either
        // side of the heal range of 4.
        foreach (var monster in new[] { near, far }) monster.TakeDamage_Func(new Infinite(800), out _, ElementType.None, false);
        if (_isBlocked)
        {
            var table = global::DataBase_Manager.Instance!.GetStatusEffectModule!;
            var group = new ModuleCacheDataGroup();
            foreach (var groupID in new[] { "SEG_ColdSlow", "SEG_ColdSlow_Opt" })
                if (table.TryGetGroupIdToKeyList_Func(groupID, out var keys))
                    foreach (var key in keys) group.AddStatusEffectModule_Func(table.GetData_Func(key));
            // The block is put on the healer and not on the wounded monsters, so it has to stop
            // the heal at its source.
            Assert.NotNull(global::StatusEffect_Script.Activate_Func(healer, StatusEffectType.ColdSlow_Cleric, group));
        }
        // Drops the texts of the hits made while setting up, so the check below sees only what the
        // healer's death printed.
        prints.shown.Clear();

        healer.TakeDamage_Func(Infinite.Max, out bool isDie, ElementType.None, false);

        Assert.True(isDie);
        // A share of 0.5 of 1000 health adds 500 to the 200 left; a blocked heal adds nothing.
        Assert.Equal(new Infinite(_isBlocked ? 200 : 700), Hp(near));
        Assert.Equal(new Infinite(200), Hp(far));
        Assert.Contains(_isBlocked ? ("회복 불가", DmgPrint_Script.DmgPrintType.NormalDmg) : ("+" + new Infinite(500).GetString(-1), DmgPrint_Script.DmgPrintType.Heal),
            prints.shown);
        // A heal shows one wave as large as its range, and a blocked one shows the refusal text
        // without a wave.
        var waves = Effect_Script.EffectClassList.Where(_effect => _effect.EffectType.ID == 20).ToList();
        if (_isBlocked) Assert.Empty(waves);
        else Assert.Equal(new Vector3(4f), Assert.Single(waves).GetScale_Func());
        AssertPoolsBackAtSize();
    }

    [Fact]
    public void A_split_of_2_9_breaks_into_two_common_grass_children_away_from_the_core_and_the_victory_waits_for_them()
    {
        // 2.9 gives two children, so the fraction is cut off and not rounded up to 3; 0.5 is their
        // share of the parent's 1000 health.
        Row(MonsterType.GrassClone, 0f, 2.9f, 0.5f);
        var split = Spawn<Monster_Split_Script>(MonsterType.GrassClone, 0f, -4f);
        // Read while the parent is still alive, so the later comparison covers its death and both
        // births together.
        int threat = monsters.ThreatTracker.TotalThreat;

        // The first child's point, straight up at 0°, lies in the core, so it is drawn again within 90° of
        // straight away from the stronghold: 180° + 90° puts it to the left. The second goes straight down.
        WithDraws(new ScriptedRandom().Floats(0f, 90f, 180f), () => split.TakeDamage_Func(Infinite.Max, out _, ElementType.None, false));

        // With two monsters in the active list, the parent itself has already left it.
        var children = monsters.GetActiveMonsterList.Cast<Monster_Script>().ToList();
        Assert.Equal(2, children.Count);
        Assert.All(children, _child => Assert.Equal((MonsterType.GrassCommon, new Infinite(500)), (_child.GetMonsterType, _child.GetMaxHp)));
        // Each child appears 3 away from the parent's spot at (0, -4), in the direction finally
        // drawn for it.
        Assert.Equal(new Vector3(-3f, -4f, 0f), Round(children[0].GetPosition));
        Assert.Equal(new Vector3(0f, -7f, 0f), Round(children[1].GetPosition));
        Assert.Equal(threat + 2, monsters.ThreatTracker.TotalThreat);
        // The parent was the last monster standing, so the children must be counted before its
        // death can end the battle.
        Assert.DoesNotContain("clear", link.events);

        children[0].TakeDamage_Func(Infinite.Max, out _, ElementType.None, false);
        Assert.DoesNotContain("clear", link.events);
        children[1].TakeDamage_Func(Infinite.Max, out _, ElementType.None, false);
        Assert.Equal("clear", link.events[^1]);
        AssertPoolsBackAtSize();
    }

    /// <summary>
    /// Adding 0f turns a negative zero left by the rounding into a plain zero. Z is passed through
    /// unrounded.
    /// </summary>
    static Vector3 Round(Vector3 _v) => new(MathF.Round(_v.X, 3) + 0f, MathF.Round(_v.Y, 3) + 0f, _v.Z);

    [Fact]
    public void A_behaviour_row_shorter_than_its_kind_needs_reads_0_for_the_missing_index_with_one_error_per_row()
    {
        // One number where the artillery reads three, and below it none where the healer reads
        // two.
        var artilleryRow = Row(MonsterType.GrassRanger, 1f, 20f);
        var healerRow = Row(MonsterType.WaterHealer, 1f);
        var artillery = Spawn<Monster_Artillery_Script>(MonsterType.GrassRanger, 0f, -20f);
        var healer = Spawn<Monster_Healer_Script>(MonsterType.WaterHealer, 5f, -20f);

        // Each round reads four missing values, twelve in all, and yet one error for each of the
        // two rows is the limit.
        for (int i = 0; i < 3; i++)
        {
            Assert.Equal((20f, 0f, 0f), (artillery.GetStopDistance, artillery.GetAttackDamage, artillery.GetAttackCycle));
            Assert.Equal((0f, 0f), (healer.GetHealRange, healer.GetHealRatio));
        }

        var errors = world.Log.Errors.Where(_line => _line.Contains("behaviour parameters")).ToList();
        // The artillery is spawned and read first, so its error comes first; each error has to
        // name the row's key.
        Assert.Equal(2, errors.Count);
        Assert.Contains(artilleryRow.Key, errors[0]);
        Assert.Contains(nameof(Monster_Artillery_Script), errors[0]);
        Assert.Contains(healerRow.Key, errors[1]);
        AssertPoolsBackAtSize();
    }
}
