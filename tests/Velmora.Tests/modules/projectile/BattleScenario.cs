using System.Numerics;
using Platform;
using Velmora.Effect;

namespace Velmora.Tests.Modules.Projectile;

/// <summary>
/// A battle over a started registry, pooling service and game managers, for tests and benchmarks: three heroes
/// (a warrior's exploding, knock-up shot, an archer's shard that splits into fragments, a mage's poison whose
/// death chains a freeze onto the monsters around) firing from caches rebuilt with a level-up and a skill option
/// at 30 fake monsters with colliders, three of them elites, that walk down the field. A monster that dies, or reaches the heroes,
/// comes back at the top with its health and its controller, as a pooled monster of the battle would.
/// </summary>
sealed class BattleScenario : Component
{
    public const int MonsterCount = 30;
    public const float RespawnDelay = 1f;
    const int MonsterHealth = 300;
    const int PoisonType = 7;
    const float WalkSpeed = 1f;
    const float FieldBottom = 2f;
    /// <summary>A monster pushed back past the top of the field walks on from there.</summary>
    const float FieldTop = 16f;

    public readonly FakeMonsterSystem monsters = new();
    public readonly List<BattleHero> heroes = new();
    public int deathCount;
    public int poisonDeathCount;
    /// <summary>The frame of the last death of a poisoned monster, whose chain makes a cache group per target; -1 before any.</summary>
    public long lastPoisonDeathFrame = -1;

    readonly float[] deadTimeArr = new float[MonsterCount];

    /// <summary>Builds the battle; the monster system is linked for the battle's radius queries.</summary>
    public static BattleScenario Create_Func()
    {
        var battle = new SceneObject(nameof(BattleScenario)).AddComponent<BattleScenario>();
        BattleLink.MonsterSystem = battle.monsters;
        Action<FakeMonster> onDie = battle.OnDie_Func;
        for (int i = 0; i < MonsterCount; i++)
        {
            var obj = new SceneObject("Monster");
            obj.AddComponent<CircleCollider>().Radius = 0.4f;
            var monster = obj.AddComponent<FakeMonster>();
            monster.onDie = onDie;
            monster.isElite = i % 10 == 0;
            _ = monster.GetController;
            battle.monsters.monsters.Add(monster);
            battle.Respawn_Func(monster);
        }
        var levels = new Dictionary<HeroType, int> { [HeroType.Warrior] = 3, [HeroType.Archer] = 2, [HeroType.Mage] = 1 };
        float perLevel = global::DataBase_Manager.Instance!.GetHeroLvUp!.heroTabUIData.criticalDmgIncreasePerLevel;
        float totalCritical = CriticalParamAdapter.GetTotalCriticalDmg_Func(levels.ContainsKey, _hero => levels[_hero], perLevel);
        battle.Hero_Func(HeroType.Warrior, -3f, 0.5f, "P_Blast", ["G_Blast_Boom"], levels, "S_Warrior_1", totalCritical);
        battle.Hero_Func(HeroType.Archer, 0f, 0.7f, "P_Shard", ["G_Shard_Split", "G_Splinter"], levels, "S_Archer_1", totalCritical);
        battle.Hero_Func(HeroType.Mage, 3f, 0.4f, "P_Venom", ["G_Venom_Apply"], levels, "S_Mage_1", totalCritical);
        return battle;
    }

    void Hero_Func(HeroType _type, float _x, float _interval, string _projectileKey, string[] _linked, Dictionary<HeroType, int> _levels,
        string _skillOptionKey, float _totalCritical)
    {
        var obj = new SceneObject(_type.ToString());
        obj.Transform.Position = new Vector3(_x, 0f, 0f);
        var hero = obj.AddComponent<BattleHero>();
        hero.heroType = _type;
        hero.attackInterval = _interval;
        hero.monsters = monsters;
        hero.Build_Func(_projectileKey, _linked, _levels[_type], _skillOptionKey, _totalCritical);
        heroes.Add(hero);
    }

    /// <summary>Heroes fire or hold their fire.</summary>
    public void SetFiring_Func(bool _isFiring)
    {
        foreach (var hero in heroes) hero.isFiring = _isFiring;
    }

    /// <summary>Whether the monsters record their hits, damages and heights.</summary>
    public void SetRecording_Func(bool _isRecording)
    {
        foreach (var monster in monsters.monsters) ((FakeMonster)monster).isRecording = _isRecording;
    }

    void OnDie_Func(FakeMonster _monster)
    {
        deathCount++;
        foreach (var effect in _monster.Controller.GetStatusEffectList)
            if (effect.GetStEffType.ID == PoisonType)
            {
                poisonDeathCount++;
                lastPoisonDeathFrame = Engine.Running.Time.FrameCount;
                return;
            }
    }

    /// <summary>
    /// Living monsters on the ground walk down towards the heroes and start again at the top when they reach
    /// them, so the field stays the same size; dead monsters come back once they have been dead a while.
    /// </summary>
    protected override void Update()
    {
        float delta = (float)Engine.Running.Time.DeltaTime;
        for (int i = 0; i < MonsterCount; i++)
        {
            var monster = (FakeMonster)monsters.monsters[i];
            if (monster.IsAlive)
            {
                if (monster.height > 0f) continue;
                var pos = monster.Transform.Position;
                if (pos.Y - WalkSpeed * delta < FieldBottom) Respawn_Func(monster);
                else monster.Transform.Position = new Vector3(pos.X, MathF.Min(pos.Y - WalkSpeed * delta, FieldTop), pos.Z);
                continue;
            }
            deadTimeArr[i] += delta;
            if (deadTimeArr[i] < RespawnDelay) continue;
            deadTimeArr[i] = 0f;
            Respawn_Func(monster);
        }
    }

    void Respawn_Func(FakeMonster _monster)
    {
        _monster.Transform.Position = new Vector3(Random_C.Random_Func(-6f, 6f), Random_C.Random_Func(5f, 15f), 0f);
        _monster.health = new Infinite(MonsterHealth);
        _monster.height = 0f;
    }

    /// <summary>
    /// Pools the effect of the key (in place of a pool the key may have) as a one-shot effect that shows for one
    /// frame, so every hit, explosion, chain and landing effect of the battle ends on its own.
    /// </summary>
    public static void PoolOneFrameEffect_Func(TemplateRegistry _templates, Velmora.FrameWork.PoolingSystem_Manager _pools, EffectKey _key)
    {
        string poolKey = _key.GetPoolingKey();
        string templateName = poolKey + "_OneFrame";
        _templates.Register(templateName, _parent =>
        {
            var obj = new SceneObject(poolKey, parent: _parent);
            var effect = obj.AddComponent<Effect_OneShot_Script>();
            effect.effectType = _key;
            effect.setPosClass = obj.AddComponent<Effect_SetPos_Trf_Script>();
            effect.elementClassArr = [new SceneObject("Flash", parent: obj.Transform).AddComponent<OneFrameEffectElement>()];
            return obj;
        });
        if (_pools.IsGeneratedPool(poolKey)) _pools.TryDestroyPool_Func(poolKey);
        _pools.TryGeneratePool_Func<Effect_Script>(poolKey, templateName, 4, true);
    }
}

/// <summary>An effect part that is done in the frame after it starts.</summary>
sealed class OneFrameEffectElement : Effect_Element_Script
{
    protected override void Update() => ReportDone_Func();

    public override void SetSortingOrderElem_Func(int _order) { }
}
