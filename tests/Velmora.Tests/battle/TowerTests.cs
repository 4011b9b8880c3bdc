/*
 * Checks when and where the stronghold's tower fires, how a held pointer takes over its aim, how
 * its base attack enters its modules, and the shockwave of a joining hero. Start brings up the
 * stage, and Run steps it and calls Collect after each frame, which turns new projectiles into
 * shots stamped with the frame number. Frames stepped on the host directly would be missing from
 * those numbers. Start is left to the tests because base attack, module container and option rows
 * have to be in place before it. Shots scatter, so their targets are compared with a circle around
 * the aim and not with the aim itself.
 */
using System.Numerics;
using Platform;
using Velmora.ModuleSystem;
using Velmora.Projectile;
using Velmora.SceneTransition;
using Velmora.StatusEffect;
using Velmora.Tests.Core;
using Velmora.UI;
using static Velmora.Tests.Battle.BattleRows;

namespace Velmora.Tests.Battle;

/// <summary>
/// The stronghold's tower in the composed battle over the shipped tables, started directly (no cover), with the
/// fake progression's tower stats (interval 1 s, range 5) and a tower base attack of 0 unless a test sets one. The
/// stage's own monsters start 15 units away, out of range; tests place theirs. Shots are the projectiles that
/// appear in the projectile service's active list, with the frame they appeared in.
/// </summary>
public sealed class TowerTests : IDisposable
{
    const string ShellGroup = "PMG_Tower_Shell";
    const string Damage = "CommonHandler_FloatDamage";

    readonly StageWorld world = new();
    /// <summary>
    /// The active projectiles as of the last Collect, not all those ever seen.
    /// </summary>
    readonly List<Velmora.Projectile.Projectile_Script> seen = new();
    readonly List<(int Frame, Vector2 Target)> shots = new();
    /// <summary>
    /// Frames stepped by Run since the test began; 0 is the moment Start returns.
    /// </summary>
    int frame;

    public TowerTests() => world.outgame.towerBaseAttack = 0;

    public void Dispose() => world.Dispose();

    Tower_Script Tower => world.battle.stronghold.GetTowerClass!;
    LineRenderer Line => Tower.lineRenderer!;
    ScreenState Screen => world.Host.Engine.Screen;
    /// <summary>A point of the battlefield right of the stronghold, clear of the HUD.</summary>
    Vector2 FieldPoint => new(Screen.Width * 0.8f, Screen.Height * 0.45f);

    void Start()
    {
        world.Ingame.SetStage_Func(StageWorld.StageKey);
        world.Ingame.Activate_Func();
        world.Ingame.ActivateDone_Func(SceneType.Lobby);
        // Takes the projectile list as it stands at frame 0, so that nothing already in it is
        // later taken for a shot of the first frame.
        Collect();
    }

    void Run(int _frames)
    {
        for (int i = 0; i < _frames; i++)
        {
            world.Host.RunFrame();
            // Counted before collecting, so a shot fired in the first frame after Start is stamped
            // 1.
            frame++;
            Collect();
        }
    }

    void RunUntilShots(int _count, int _maxFrames)
    {
        // The count is the total in the list, not a number of further shots: after two shots,
        // asking for 3 waits for one more. It stops on the very frame the count is reached.
        for (int i = 0; i < _maxFrames && shots.Count < _count; i++) Run(1);
        Assert.True(shots.Count >= _count, $"{shots.Count} of {_count} shots");
    }

    void Collect()
    {
        var list = ProjectileSystem_Manager.Instance!.activeProjectileList;
        foreach (var projectile in list)
            if (!seen.Contains(projectile))
            {
                // Read on the frame the projectile first appears, so the entry keeps the target it
                // was fired at.
                var target = projectile.GetTargetPosition;
                shots.Add((frame, new Vector2(target.X, target.Y)));
            }
        // Replaced, not added to: a projectile that leaves the list and later comes back counts as
        // a new shot, which matters if instances are reused. It must be absent in at least one
        // Collect for that.
        seen.Clear();
        seen.AddRange(list);
    }

    IBattleMonster Place(float _x, float _y)
    {
        world.Monsters.OnSpawn_Func(MonsterType.NormalCommon, new Vector3(_x, _y, 0f), 1f, null, false);
        // Relies on a spawn being appended, so the last active monster is the one just placed.
        return world.Monsters.GetActiveMonsterList[^1];
    }

    static Vector2 Flat(Vector3 _pos) => new(_pos.X, _pos.Y);

    /// <summary>
    /// The scatter circle has a radius of 1; the distance is compared to two decimals.
    /// </summary>
    static void AssertOnCircle(Vector2 _centre, Vector2 _shot) => Assert.Equal(1f, Vector2.Distance(_centre, _shot), 2);

    void Hold(Vector2 _screen) => world.Host.SetPointer(_screen, true);

    Vector2 PauseButtonCentre()
    {
        // Taken from the button's own rect, so the point stays on it at whatever size the screen
        // has.
        var rtrf = (RectTransform)world.battle.hud.Transform.Find("Group/Pause")!;
        return rtrf.LocalToScreen(rtrf.Rect.Center);
    }

    [Fact]
    public void First_shot_comes_a_full_interval_after_the_start_at_the_nearest_monster_in_range()
    {
        Start();
        // The farther monster is placed before the nearest, so taking the first one in the list
        // would fail. The third, 5.5 units down, lies beyond the range of 5.
        var farther = Place(2.5f, -3.2f);
        var nearest = Place(0f, -4f);
        Place(0f, -5.5f);

        // 58 frames stop just short of the one-second interval; the five allowed after that must
        // bring the shot.
        Run(58);
        Assert.Empty(shots);
        RunUntilShots(1, 5);

        Assert.InRange(shots[0].Frame, 59, 62);
        Assert.Same(nearest, Tower.GetTargetMonster);
        AssertOnCircle(Flat(nearest.GetPosition), shots[0].Target);
        Assert.NotSame(farther, Tower.GetTargetMonster);
    }

    [Fact]
    public void With_nothing_in_range_the_tower_holds_fire_and_looks_again_every_half_second()
    {
        Start();
        // The looks fall near frames 61, 92 and 123, so at frame 100 the second has passed and the
        // third is the first that can find the monster.
        Run(100);
        Assert.Empty(shots);

        Place(0f, -4f);
        RunUntilShots(1, 40);

        // Looks at the full cooldown (frame 60 or 61), then 0.5 s and a frame apart: the next after frame 100
        // is near frame 123, not at once and not a full interval later.
        Assert.InRange(shots[0].Frame - 100, 21, 26);
    }

    [Fact]
    public void Each_shot_lands_on_the_scatter_circle_at_the_drawn_angle()
    {
        Start();
        // Kept so that the finally block can put it back even when an assertion fails inside the
        // loop.
        var original = world.Host.Engine.Random;
        (float Angle, Vector2 Offset)[] cases = [(0f, new(0f, 1f)), (90f, new(1f, 0f)), (180f, new(0f, -1f)), (270f, new(-1f, 0f))];
        var aim = new Vector2(3f, -8f);
        try
        {
            // The angle runs clockwise from straight up, which makes the offset (sin, cos). At 90
            // degrees that is (1, 0), and the aim (3, -8) gives a shot at (4, -8).
            foreach (var (angle, offset) in cases)
            {
                var random = new ScriptedRandom().Floats(angle);
                world.Host.Engine.Random = random;
                // Emptied for each case, so that the Single below sees only the shot of this
                // angle.
                shots.Clear();
                Tower.FireProjectile_Func(aim);
                // The shot is fired by a direct call and no frame runs, so it has to be collected
                // by hand.
                Collect();
                // One draw per shot, over the whole circle.
                Assert.Equal((0f, 360f), Assert.Single(random.FloatRanges));
                var shot = Assert.Single(shots).Target;
                Assert.Equal(aim.X + offset.X, shot.X, 3);
                Assert.Equal(aim.Y + offset.Y, shot.Y, 3);
            }
        }
        finally { world.Host.Engine.Random = original; }
    }

    [Fact]
    public void A_hold_on_an_empty_spot_fires_every_cooldown_there_and_its_release_returns_to_automatic_aim()
    {
        Start();
        // A precondition: over a UI element the hold would not start the aim, and the test would
        // fail for the wrong reason.
        Assert.False(UI_MainCanvas_Manager.Instance!.GetEventSystem!.IsPointerOver(FieldPoint));
        Hold(FieldPoint);
        Run(2);

        Assert.True(Tower.IsManualMode);
        Assert.True(Line.Enabled);
        var aim = Tower.GetManualTargetPos;
        Assert.Equal(CameraSystem_Manager.Instance!.GetWorldPosByMousePos_Func(), aim);
        var dir = Vector2.Normalize(aim - Tower.GetFirePos);
        Assert.Equal(new Vector3(Tower.GetFirePos, 0f), Line.GetPosition(0));
        // The line's second point is the direction times 50, without the fire position added: a
        // direction of (0.6, -0.8) gives (30, -40).
        Assert.Equal(dir.X * 50f, Line.GetPosition(1).X, 3);
        Assert.Equal(dir.Y * 50f, Line.GetPosition(1).Y, 3);

        // 130 frames leave room for two full cooldowns of about 60.
        RunUntilShots(2, 130);
        foreach (var shot in shots) AssertOnCircle(Tower.GetManualTargetPos, shot.Target);
        Assert.InRange(shots[1].Frame - shots[0].Frame, 59, 62);

        world.Host.SetPointer(FieldPoint, false);
        Run(1);
        Assert.False(Tower.IsManualMode);
        Assert.False(Line.Enabled);
        // Longer than a cooldown with no monster in range: a shot here would mean that the manual
        // aim had outlived the release.
        Run(70);
        Assert.Equal(2, shots.Count);

        var monster = Place(0f, -4f);
        // Automatic aim looks for a target about every half second, so 40 frames are enough for it
        // to find the new monster.
        RunUntilShots(3, 40);
        AssertOnCircle(Flat(monster.GetPosition), shots[2].Target);
        Assert.Empty(world.Log.Errors);
    }

    [Fact]
    public void A_pointer_held_over_a_button_neither_starts_nor_ends_the_aim()
    {
        Start();
        var button = PauseButtonCentre();
        Assert.True(UI_MainCanvas_Manager.Instance!.GetEventSystem!.IsPointerOver(button));
        Hold(button);
        Run(3);
        Assert.False(Tower.IsManualMode);
        Assert.False(Line.Enabled);

        // Held on the field, then dragged over the button while still held.
        world.Host.SetPointer(FieldPoint, false);
        // The release needs a frame of its own; without it the two holds would be one press that
        // began on the button.
        Run(1);
        Hold(FieldPoint);
        Run(2);
        var aim = Tower.GetManualTargetPos;
        Hold(button);
        Run(3);

        Assert.True(Tower.IsManualMode);
        Assert.True(Line.Enabled);
        // While the pointer is over the button, the aim stays at the last point on the field and
        // does not follow it.
        Assert.Equal(aim, Tower.GetManualTargetPos);
    }

    public static TheoryData<string> AimEnders => new() { "level-up", "popup", "popup without panel", "forced popup" };

    [Theory]
    [MemberData(nameof(AimEnders))]
    public void A_stronghold_level_up_or_any_popup_request_ends_the_aim(string _ender)
    {
        Start();
        Hold(FieldPoint);
        Run(2);
        Assert.True(Tower.IsManualMode);

        var hud = world.battle.hud;
        switch (_ender)
        {
            case "level-up":
                // Exactly the experience of the first level. Levels count from 0, so the
                // stronghold is then at 1.
                world.battle.stronghold.AddExp_Func(DataBase_Manager.Instance!.GetDefine!.GetStrongholdData!.levelExpArr[0]);
                Assert.Equal(1, world.battle.stronghold.GetCurrentLv);
                break;
            case "popup": hud.RequestPopup_Func(hud.ingamePauseUI, () => { }); break;
            case "popup without panel": hud.RequestPopup_Func(() => { }); break;
            default: hud.ForcePopup_Func(hud.ingamePauseUI, () => { }); break;
        }

        // Checked without running a frame and with the pointer still down, so it is the request
        // itself that ends the aim.
        Assert.False(Tower.IsManualMode);
        Assert.False(Line.Enabled);
    }

    /// <summary>
    /// Builds a module row in the tower's shell group; with no floats given, the row has no damage
    /// parameter at all.
    /// </summary>
    static ProjectileModuleData Row(ProjectileModuleType _type, string _moduleKey, params FloatParam[] _floats) =>
        new() { Key = "PM_T_" + _moduleKey, groupID = ShellGroup, moduleType = _type, moduleKey = _moduleKey, floatParamDataArr = _floats };

    public static TheoryData<bool, int, float[]> BonusCases => new()
    {
        // The shipped shell: its CommonHandler damage is 0.
        { false, 0, [0f] },
        { false, 12, [12f] },
        // A container: a non-handler and another handler first, a CommonHandler without the damage (set), a second one untouched.
        { true, 12, [5f, 12f, 7f] },
    };

    [Theory]
    [MemberData(nameof(BonusCases))]
    public void The_tower_base_attack_goes_into_the_first_CommonHandler_of_the_towers_own_caches(bool _isContainer, int _bonus, float[] _expected)
    {
        // Bonus and container are set before Start, which is when the tower builds its caches from
        // them.
        world.outgame.towerBaseAttack = _bonus;
        ModuleCacheDataGroup? container = null;
        if (_isContainer)
        {
            container = new ModuleCacheDataGroup();
            // A movement row that carries the handler's key: a search by key alone, without the
            // module type, would wrongly stop here.
            container.AddProjectileModule_Func(Row(ProjectileModuleType.Movement, "CommonHandler", F(Damage, 3f)));
            container.AddProjectileModule_Func(Row(ProjectileModuleType.Handler, "ExplosionHandler", F(Damage, 5f)));
            container.AddProjectileModule_Func(Row(ProjectileModuleType.Handler, "CommonHandler"));
            container.AddProjectileModule_Func(Row(ProjectileModuleType.Handler, "CommonHandler", F(Damage, 7f)));
            world.outgame.containerDic[HeroType.Tower] = container;
        }
        Start();

        // The movement row is filtered out, so the container case compares three handlers. The
        // bonus of 12 belongs to the second, the first CommonHandler among them.
        var handlers = Caches(Tower.GetCachedModules, ShellGroup)
            .Where(c => c.GetModuleType == ProjectileModuleType.Handler).Select(c => ((ModuleCacheData)c).GetFloat_Func(Damage)).ToArray();
        Assert.Equal(_expected, handlers);
        // The container handed in must stay as it was: its bare CommonHandler still reads 0 for
        // the missing damage, while the tower's own cache reads 12. Skip(1) drops the movement
        // row.
        if (container != null)
            Assert.Equal([5f, 0f, 7f], Caches(container, ShellGroup).Skip(1).Select(c => ((ModuleCacheData)c).GetFloat_Func(Damage)).ToArray());
    }

    /// <summary>
    /// The first value says whether the aim is held by hand, the second whether the battle is
    /// paused after the first shot.
    /// </summary>
    public static TheoryData<bool, bool> ChainCases => new()
    {
        { false, false },
        { true, false },
        { false, true },
    };

    [Theory]
    [MemberData(nameof(ChainCases))]
    public void Owed_chain_shots_follow_one_chain_interval_apart_at_the_attacks_aim_even_through_a_pause(bool _isManual, bool _isPausedAfterFirst)
    {
        // The option row is registered before Start and applied after it. A chain count of 3 means
        // three shots per attack: the first and two owed ones.
        AddOption("SO_T_Chain", 1, false, HeroRow(ModuleMergeType.Replace, _ints: [I(Hero_Script.Param_ChainShotCount, 3)]));
        Start();
        Tower.AddSkillOption_Func("SO_T_Chain");
        var monster = Place(0f, -4f);
        if (_isManual) Hold(FieldPoint);

        RunUntilShots(1, 70);
        // Paused with two shots still owed; these must come at the usual spacing all the same.
        if (_isPausedAfterFirst) world.Ingame.OnPause_Func(true);
        RunUntilShots(3, 70);

        // 30 to 32 frames are the chain interval, about half a second, plus the frame on which it
        // is noticed.
        Assert.InRange(shots[1].Frame - shots[0].Frame, 30, 32);
        Assert.InRange(shots[2].Frame - shots[1].Frame, 30, 32);
        Assert.Equal(0, Tower.GetRemainingShotCount);
        foreach (var shot in shots)
            AssertOnCircle(_isManual ? Tower.GetManualTargetPos : Flat(monster.GetPosition), shot.Target);

        // A fourth shot is due about 60 frames after the third and its first chain shot about 31
        // later, near 91, so 90 frames take in just the one.
        Run(90);
        if (_isPausedAfterFirst)
        {
            // The pause lets the owed shots out but holds back the next attack, so the count stays
            // at three.
            Assert.Equal(3, shots.Count);
            return;
        }
        // The cooldown restarted with the third shot.
        Assert.Equal(4, shots.Count);
        Assert.InRange(shots[3].Frame - shots[2].Frame, 59, 62);
        Assert.Empty(world.Log.Errors);
    }

    [Fact]
    public void A_joining_hero_sends_a_shockwave_that_throws_every_living_monster_away_from_the_stronghold()
    {
        Start();
        Place(0f, -4f);
        Place(3f, -6f);
        // Killed before the hero joins, to show that the shockwave passes over the dead; the
        // reference is kept for the check at the end.
        var dead = Place(-2f, -5f);
        StageWorld.Kill(dead);
        Run(1);

        world.battle.heroSystem.AddHero_Func(HeroType.Archer, false);

        var stronghold = world.battle.stronghold;
        Assert.True(stronghold.IsShockwaving);
        Assert.Equal(new Vector3(-2.2f, -0.8f, 0f), stronghold.shockwavePosTrf!.Position);
        float power = DataBase_Manager.Instance!.GetDefine!.shockwavePower;
        var living = world.Monsters.GetActiveMonsterList.Where(m => m.IsAlive).ToList();
        // Keeps the loop below from passing on an empty list. The stage's own monsters may be
        // among the living too.
        Assert.True(living.Count >= 2);
        foreach (var monster in living)
        {
            // The false lets a derived effect type pass as well.
            var effect = Assert.IsType<StatusEffect_Script>(monster.GetController.GetStatusEffect_Func(StatusEffectType.Airborne), false);
            var movement = effect.GetFunction_Func<StatusEffect_Function_AirborneMovement_Script>()!;
            // The expected throw points from the stronghold through the monster. Both vectors are
            // normalised, so only the direction is compared here and the power separately.
            var expected = Vector2.Normalize(Flat(monster.GetPosition - stronghold.GetPos));
            var actual = Vector2.Normalize(movement.knockbackDirection);
            Assert.Equal(expected.X, actual.X, 3);
            Assert.Equal(expected.Y, actual.Y, 3);
            Assert.Equal(power, movement.knockbackPower);
        }
        Assert.Null(dead.GetController.GetStatusEffect_Func(StatusEffectType.Airborne));

        Run(40);
        Assert.False(stronghold.IsShockwaving);
    }

    [Fact]
    public void Leaving_the_battle_takes_the_tower_out_of_it_with_its_aim_ended()
    {
        world.Enter();
        Assert.Equal(HeroType.Tower, Tower.GetHeroType);
        Assert.Same(Tower, world.battle.heroSystem.GetActiveHeroClassList_Func()[0]);
        // The pointer is never released in this test, so it is leaving the battle that has to end
        // the aim.
        Hold(FieldPoint);
        Run(2);
        Assert.True(Tower.IsManualMode);

        world.Exit();

        // The Tower object is still reachable after the exit, but it no longer has a hero type and
        // is gone from the active heroes.
        Assert.Equal(HeroType.None, Tower.GetHeroType);
        Assert.False(Tower.IsManualMode);
        Assert.False(Line.Enabled);
        Assert.Empty(world.battle.heroSystem.GetActiveHeroClassList_Func());
    }
}
