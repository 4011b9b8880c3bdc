/*
 * Drives a hero unit through a running battle and checks how it picks targets, spends its
 * cooldown, fans out projectiles and joins or leaves the roster. The constructor enters the
 * battle, empties the field and lets it settle; a test then places monsters with Spawn, sets the
 * hero up with Activate and advances frames until the recorder's shots list is long enough. The
 * later tests leave that private hero inactive and go through the prepared objects of the hero
 * system instead. Activate and several tests write straight into shared table rows, so those edits
 * have to come before the hero is activated.
 */
using System.Numerics;
using Platform;
using Velmora.StatusEffect;
using AniType = CharacterView_Script.AniType;

namespace Velmora.Tests.Battle;

/// <summary>
/// Heroes on a running stage over the shipped tables at 1/60 s: spawning stopped, monsters standing still with
/// plenty of health, the real projectiles and views, and a hero unit that notes every shot it fires.
/// </summary>
public sealed class HeroTests : IDisposable
{
    readonly StageWorld world = new();
    /// <summary>
    /// Sits on a scene object made for it and is not taken from the hero system's prepared list, so
    /// the roster tests do not count it.
    /// </summary>
    readonly RecordingHero hero;

    /// <summary>A hero that records each shot: the time, aim, shots still owed, cooldown and the projectiles it launched.</summary>
    sealed class RecordingHero : Hero_Script
    {
        public readonly List<Shot> shots = new();

        /// <summary>
        /// Overwrites the inherited numbers: projectiles per shot, then shots per attack. Callers
        /// run it after Activate and before any frame passes, so the first attack already uses
        /// them.
        /// </summary>
        public void SetFireNumbers(int _multiShotCount, int _shotCount) => (multiShotCount, shotCount) = (_multiShotCount, _shotCount);

        public override void FireProjectile_Func(Vector2 _targetPos)
        {
            var flying = Velmora.Projectile.ProjectileSystem_Manager.Instance!.activeProjectileList;
            // The base call appends new projectiles to the active list, so the entries from this
            // old count onwards are the ones this shot launched.
            int before = flying.Count;
            base.FireProjectile_Func(_targetPos);
            var launched = new List<(Vector3 Start, Vector3 Target)>();
            for (int i = before; i < flying.Count; i++) launched.Add((flying[i].GetStartPosition, flying[i].GetTargetPosition));
            // Taken after the base call, so the shots owed and the cooldown are the values the
            // shot left behind: a chain of three records 2, 1, 0.
            shots.Add(new Shot(Engine.Running.Time.Time, _targetPos, remainingShotCount, currentInterval, launched));
        }
    }

    sealed record Shot(double Time, Vector2 Target, int Remaining, float Interval, List<(Vector3 Start, Vector3 Target)> Projectiles);

    public HeroTests()
    {
        // Done before the stage is entered. A zero step keeps a monster where the test puts it,
        // and the large health keeps shots from killing it, so a target changes only when the test
        // moves or kills something.
        foreach (var row in global::DataBase_Manager.Instance!.GetMonster!.GetDataArr) (row.moveDistance, row.hp) = (0f, 1_000_000);
        world.outgame.heroSlotCount = 3;
        world.Enter();
        // Spawning stops before the kill, otherwise new monsters could refill the field. The 120
        // frames, two seconds, let the deaths play out before the hero exists.
        world.Monsters.StopSpawning_Func();
        world.KillAll();
        world.Host.RunFrames(120);
        hero = new SceneObject("Hero").AddComponent<RecordingHero>();
        hero.Init_Func();
    }

    public void Dispose() => world.Dispose();

    static HeroData Row(HeroType _type) => global::DataBase_Manager.Instance!.GetHero!.GetData_Func(_type)!;

    /// <summary>The Archer aiming at the nearest monster, keeping or not keeping its target, with the given priorities.</summary>
    void Activate(HeroType _type = HeroType.Archer, float _interval = 0.5f, float _range = 8f, bool _isKeep = false, params MonsterType[] _priority)
    {
        var row = Row(_type);
        (row.targetingType, row.isKeepTarget, row.priorityTargetTypeArr) = (TargetingType.Nearest, _isKeep, _priority);
        // Stored under the hero's type before Activate_Func, so the unit starts with the interval
        // and range the test asked for.
        world.outgame.heroStatDic[_type] = new HeroStatCache(_interval, _range);
        hero.Activate_Func(_type, new Vector2(-2.2f, -0.8f), false);
    }

    IBattleMonster Spawn(float _x, float _y, MonsterType _type = MonsterType.NormalCommon)
    {
        world.Monsters.OnSpawn_Func(_type, new Vector3(_x, _y, 0f), 1f, null, false);
        // A spawned monster goes to the end of the active list, so the last entry right after the
        // call is the new one.
        return world.Monsters.GetActiveMonsterList[^1];
    }

    /// <summary>
    /// Fails the test when the count is not reached in time; the default of 600 frames is 10 s.
    /// </summary>
    void RunUntilShots(int _count, int _maxFrames = 600) => Assert.True(world.Host.RunUntil(() => hero.shots.Count >= _count, _maxFrames));

    static Vector2 Pos(IBattleMonster _monster) => new(_monster.GetPosition.X, _monster.GetPosition.Y);

    [Fact]
    public void FirstAttackStartsAfterATenthOfTheInterval()
    {
        Spawn(0f, -6f);
        Activate(_interval: 1f);
        // An attack counts from the moment shots are owed, which is before the fire event; the
        // second condition covers an attack whose only shot has already left.
        bool IsAttacking() => hero.GetRemainingShotCount > 0 || hero.shots.Count > 0;
        // A tenth of a second is six frames of filling; the attack starts on a frame after the cooldown is full.
        world.Host.RunFrames(6);
        Assert.False(IsAttacking());
        world.Host.RunFrames(2);
        Assert.True(IsAttacking());
        Assert.Equal(AniType.Attack, hero.GetView!.GetCurrentAniType);
    }

    [Fact]
    public void KeptTargetStaysUntilItLeavesTheRangeAroundTheStronghold()
    {
        var first = Spawn(-3f, -5f);
        var second = Spawn(3f, -6.5f);
        Activate(_isKeep: true);
        RunUntilShots(1);
        Assert.Same(first, hero.GetTargetMonster);

        // This brings the second monster to about 5.4 from the origin against 5.8 for the first.
        // Closeness to the origin alone would now favour it, but a kept target must not change.
        second.GetObj.Transform.Position = new Vector3(3f, -4.5f, 0f);
        RunUntilShots(2);
        Assert.Same(first, hero.GetTargetMonster);

        // About 9.5 from the origin, past the default range of 8, so the hold on the first monster
        // ends and the third shot goes to the second.
        first.GetObj.Transform.Position = new Vector3(-3f, -9f, 0f);
        RunUntilShots(3);
        Assert.Same(second, hero.GetTargetMonster);
        Assert.Equal(Pos(second), hero.shots[2].Target);
    }

    [Fact]
    public void PriorityTypeInRangeBeatsANearerMonster()
    {
        Spawn(0f, -5f);
        // About 7.3 from the origin against 5 for the common monster, and still within 8, so only
        // the priority can make it the target.
        var shield = Spawn(2f, -7f, MonsterType.Shield);
        Activate(_priority: MonsterType.Shield);
        RunUntilShots(1);
        Assert.Same(shield, hero.GetTargetMonster);
    }

    [Fact]
    public void TargetDyingBeforeTheFireEventIsReplacedByAnyMonsterEvenOutOfRange()
    {
        var near = Spawn(0f, -5f);
        var far = Spawn(0f, -15f);
        Activate();
        // Stops in the gap between the start of the attack, when a shot is owed, and the fire
        // event. Killing the target here forces a new choice at the moment of firing.
        Assert.True(world.Host.RunUntil(() => hero.GetRemainingShotCount > 0, 120));
        Assert.Empty(hero.shots);
        StageWorld.Kill(near);
        RunUntilShots(1);
        Assert.Same(far, hero.GetTargetMonster);
        Assert.Equal(Pos(far), hero.shots[0].Target);
    }

    [Fact]
    public void AttackWithNothingLeftToHitIsCalledOffAndTheCooldownStartsAgain()
    {
        var only = Spawn(0f, -5f);
        Activate();
        Assert.True(world.Host.RunUntil(() => hero.GetRemainingShotCount > 0, 120));
        StageWorld.Kill(only);
        Assert.True(world.Host.RunUntil(() => hero.GetRemainingShotCount == 0, 120));
        Assert.Empty(hero.shots);
        // The wait ends as soon as no shot is owed, so a restarted cooldown has gained a few
        // frames at most: 0.05 s is three frames, while one left full would stand near 0.5.
        Assert.True(hero.GetCurrentInterval < 0.05f, $"cooldown {hero.GetCurrentInterval}");
    }

    /// <summary>
    /// Projectiles are spaced by the angle and centred on the aim: two at 20° give -10 and 10,
    /// three at 15° give -15, 0 and 15. A count of 0 still fires one straight projectile.
    /// </summary>
    public static TheoryData<int, float, float[]> FanCases => new()
    {
        { 0, 20f, [0f] },
        { 1, 20f, [0f] },
        { 2, 20f, [-10f, 10f] },
        { 3, 15f, [-15f, 0f, 15f] },
    };

    [Theory]
    [MemberData(nameof(FanCases))]
    public void ShotFansOutAboutTheAimByTheMultishotAngle(int _count, float _angle, float[] _expectedDeg)
    {
        var target = Spawn(0f, -8f);
        Row(HeroType.Gardener).multishotAngle = _angle;
        Activate(HeroType.Gardener, _range: 13f);
        hero.SetFireNumbers(_count, 1);
        RunUntilShots(1);
        var shot = hero.shots[0];
        Assert.Equal(Pos(target), shot.Target);
        // Signed angle from the aim to the flight line, from the cross and dot products;
        // counter-clockwise is positive. The aim is taken from each projectile's own start, so an
        // offset muzzle does not distort it.
        var angles = shot.Projectiles.Select(p =>
        {
            var aim = shot.Target - new Vector2(p.Start.X, p.Start.Y);
            var dir = new Vector2(p.Target.X - p.Start.X, p.Target.Y - p.Start.Y);
            return MathF.Atan2(aim.X * dir.Y - aim.Y * dir.X, Vector2.Dot(aim, dir)) * 180f / MathF.PI;
        }).ToArray();
        Assert.Equal(_expectedDeg.Length, angles.Length);
        // Compared in launch order, from the most clockwise projectile to the most
        // counter-clockwise, to two decimal places.
        for (int i = 0; i < angles.Length; i++) Assert.Equal(_expectedDeg[i], angles[i], 2);
    }

    [Fact]
    public void ChainOfThreeShotsPlaysThreeAttacksAndRestartsTheCooldownAtTheLast()
    {
        Spawn(0f, -6f);
        Activate(_interval: 3f);
        hero.SetFireNumbers(1, 3);
        int attacks = 0;
        var last = AniType.None;
        Assert.True(world.Host.RunUntil(() =>
        {
            var now = hero.GetView!.GetCurrentAniType;
            // Counts changes into Attack and not frames spent in it, so another animation has to
            // show between two attacks for both to count.
            if (now == AniType.Attack && last != AniType.Attack) attacks++;
            last = now;
            return hero.shots.Count >= 3;
        }, 900));
        Assert.Equal(3, attacks);
        Assert.Equal([2, 1, 0], hero.shots.Select(s => s.Remaining));
        // The cooldown stays full while shots are owed and drops to zero only with the last one.
        Assert.All(hero.shots.Take(2), s => Assert.True(s.Interval >= 3f));
        Assert.Equal(0f, hero.shots[2].Interval);
        for (int i = 1; i < 3; i++) Assert.True(hero.shots[i].Time - hero.shots[i - 1].Time >= hero.GetShotInterval);
    }

    [Fact]
    public void OwedShotsFinishThroughAPauseButNoNewAttackStarts()
    {
        Spawn(0f, -6f);
        Activate(_interval: 0.2f);
        hero.SetFireNumbers(1, 3);
        RunUntilShots(1);
        world.Ingame.OnPause_Func(true);
        // 300 frames are 5 s, twenty-five cooldowns of 0.2 s, so a fourth shot would have come if
        // the pause did not hold new attacks back.
        world.Host.RunFrames(300);
        Assert.Equal(3, hero.shots.Count);
        Assert.Equal(0, hero.GetRemainingShotCount);
        world.Ingame.OnPause_Func(false);
        RunUntilShots(4);
    }

    [Fact]
    public void AttackWhoseSkeletonHasNoFireEventFiresAtTheAnimationsEndAndWarnsOnce()
    {
        // A copy of a rig whose Attack has lost its fire event.
        var rig = new AssetRef<SkeletonAsset>("Skeletons/Humanoid");
        rig.Get()!.Animations.Single(a => a.Name == "Attack").Events.Clear();
        Row(HeroType.Archer).skeletonAsset = rig;
        Spawn(0f, -6f);
        Activate(_interval: 0.3f);
        hero.SetFireNumbers(1, 2);
        RunUntilShots(4, 900);
        // Two attacks of two shots each, so the shots owed run 1, 0 twice. The second attack also
        // gives the warning a chance to repeat, which the next check rules out.
        Assert.Equal([1, 0, 1, 0], hero.shots.Take(4).Select(s => s.Remaining));
        Assert.Single(world.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("FireEvt"));
    }

    [Fact]
    public void HeroWithoutProjectileRowOrContainerIsDeactivatedAtOnce()
    {
        Row(HeroType.Archer).projectileKey = "P_None";
        Activate();
        Assert.Equal(HeroType.None, hero.GetHeroType);
        Assert.Null(hero.GetView);
        Assert.False(hero.SceneObject.ActiveSelf);
        // A view taken while the activation was failing must have gone back to its pool.
        world.AssertPoolFull(CharacterView_Script.PoolingKeyStr);
    }

    HeroSystem_Manager Heroes => world.battle.heroSystem;

    /// <summary>
    /// Objects loaded into the effect's pool less those lying idle gives the number in use.
    /// </summary>
    int ActiveEffects(int _effectKey) =>
        world.Pools.GetTotalLoadedPoolerNum_Func("Effect_" + _effectKey) - world.Pools.GetIdlePoolerNum_Func("Effect_" + _effectKey);

    [Fact]
    public void JoiningHeroesTakeThePreparedObjectsInSlotOrderAfterTheTower()
    {
        var monster = Spawn(0f, -6f);
        world.Host.RunFrames(200);
        Assert.Equal([HeroType.Tower], Heroes.GetActiveHeroClassList_Func().Select(h => h.GetHeroType));
        Assert.Same(world.battle.stronghold.GetTowerClass, Heroes.GetActiveHeroClassList_Func()[0]);

        Heroes.AddHero_Func(HeroType.Warrior, true);
        // The Warrior is Normal: the electric pillar, then the landing dust, and the monsters are thrown back.
        Assert.Equal((1, 1), (ActiveEffects(Velmora.Effect.EffectKey.HeroSpawn_Eletric), ActiveEffects(Velmora.Effect.EffectKey.Landing)));
        Assert.NotNull(monster.GetController.GetStatusEffect_Func(new StatusEffectType { ID = StatusEffectType.Airborne }));
        Heroes.AddHero_Func(HeroType.Archer, true);
        Assert.Equal(1, ActiveEffects(Velmora.Effect.EffectKey.HeroSpawn_Water));

        var active = Heroes.GetActiveHeroClassList_Func();
        Assert.Equal([HeroType.Tower, HeroType.Warrior, HeroType.Archer], active.Select(h => h.GetHeroType));
        // The first hero to join takes prepared object 0 and the next takes 1; the Tower comes
        // from the stronghold and uses up neither.
        Assert.Same(Heroes.prepareHeroClassList[0], active[1]);
        Assert.Same(Heroes.prepareHeroClassList[1], active[2]);
        Assert.Equal(new Vector3(-2.2f, -0.8f, 0f), active[1].Transform.Position);
        Assert.Equal(new Vector3(2.2f, -0.8f, 0f), active[2].Transform.Position);
        Assert.True(active[1].SceneObject.ActiveSelf);
        Assert.Equal([HeroType.Tower, HeroType.Warrior, HeroType.Archer], world.battle.hud.heroSlotArr.Take(3).Select(s => s.GetHeroType));
        Assert.True(Heroes.TryGetHeroClass_Func(HeroType.Archer, out var archer));
        Assert.Same(active[2], archer);
        Assert.False(Heroes.TryGetHeroClass_Func(HeroType.Mage, out _));
    }

    [Fact]
    public void JoinWithNoPreparedObjectLeftIsIgnored()
    {
        HeroType[] typeArr = [HeroType.Warrior, HeroType.Archer, HeroType.Mage, HeroType.Assassin, HeroType.Cleric];
        foreach (var type in typeArr) Heroes.AddHero_Func(type, false);
        // Four prepared objects serve five joins, so the Cleric, last in the array, leaves the
        // list as it was.
        Assert.Equal([HeroType.Tower, .. typeArr.Take(4)], Heroes.GetActiveHeroClassList_Func().Select(h => h.GetHeroType));
        world.Host.RunFrames(30);
    }

    [Fact]
    public void PickedOptionReachesTheFirstActiveUnitOfItsType()
    {
        Heroes.AddHero_Func(HeroType.Archer, false);
        Heroes.UpgradeCharacter_Func(HeroType.Archer, "SO_Archer_1U");
        // No Mage has joined, so this pick has no unit to reach; it must neither throw nor change
        // the Archer.
        Heroes.UpgradeCharacter_Func(HeroType.Mage, "SO_Mage_1A");
        Assert.True(Heroes.TryGetHeroClass_Func(HeroType.Archer, out var archer));
        Assert.Equal((2, 2), (archer.GetMultiShotCount, archer.GetCurrentGrade_Func()));
    }

    [Fact]
    public void TeardownReturnsEveryViewAndEffectAndForgetsTheBattle()
    {
        Spawn(0f, -6f);
        Heroes.AddHero_Func(HeroType.Warrior, true);
        Heroes.AddHero_Func(HeroType.Archer, true);
        Heroes.UpgradeCharacter_Func(HeroType.Archer, "SO_Archer_1A");
        RunUntilShotsOfAll();
        // Fetched before the exit, so the objects the battle used can still be inspected after it.
        var prepared = Heroes.prepareHeroClassList;

        world.Exit();
        world.Host.RunFrames(300);

        Assert.Empty(Heroes.GetActiveHeroClassList_Func());
        Assert.All(prepared, h => Assert.Equal((HeroType.None, false, 0), (h.GetHeroType, h.SceneObject.ActiveSelf, h.GetSkillOptionDataList.Count)));
        foreach (var key in new[] { CharacterView_Script.PoolingKeyStr, "Projectile_Script", "Effect_23", "Effect_27" }) world.AssertPoolFull(key);
    }

    /// <summary>
    /// Waits a fixed 240 frames, 4 s, without looking at shots: the heroes of the system are not
    /// recorders, so there is no list to count.
    /// </summary>
    void RunUntilShotsOfAll() => world.Host.RunFrames(240);
}
