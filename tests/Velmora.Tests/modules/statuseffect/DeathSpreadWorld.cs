using System.Numerics;
using Platform;
using Velmora.Effect;
using Velmora.ModuleSystem;
using Velmora.StatusEffect;
using Velmora.Tests.Modules.Projectile;
using StEffect = Velmora.StatusEffect.StatusEffect_Script;

namespace Velmora.Tests.Modules.StatusEffects;

/// <summary>
/// The game's status-effect world with fake battle monsters, a recording damage print and a pooled effect for
/// the fixture's effect name "Hit_Arrow", past the clock's first frame as a running battle is.
/// </summary>
sealed class DeathSpreadWorld : IDisposable
{
    public static readonly EffectKey HitArrow = new(4);

    public readonly StatusEffectWorld world;
    public readonly FakeMonsterSystem monsters = new();
    public readonly RecordingPrint print = new();

    /// <summary>A battle over the game's status-effect fixture, with the sheets of <paramref name="battleSheets"/> and the projectile pools when given.</summary>
    public DeathSpreadWorld(string? battleSheets = null)
    {
        world = new StatusEffectWorld(isGame: true, battleSheets: battleSheets);
        BattleLink.MonsterSystem = monsters;
        BattleLink.DamagePrint = print;
        ProjectileWorld.PoolEffect(world.Host, world.Pools, HitArrow);
        world.Host.RunFrame();
        world.Host.RunFrame();
    }

    public void Dispose() => world.Dispose();

    public global::StatusEffectSystem_Manager Manager => world.GameManager!;

    public FakeMonster Monster(float _x, float _y, int _health = 1000)
    {
        var monster = new SceneObject("Monster").AddComponent<FakeMonster>();
        monster.Transform.Position = new Vector3(_x, _y, 0f);
        monster.health = new Infinite(_health);
        monsters.monsters.Add(monster);
        return monster;
    }

    /// <summary>Applies as an applier does that passes the overlap type of the effect's row (none: the object's own).</summary>
    public static StEffect? Apply(FakeMonster _monster, int _type, ModuleCacheDataGroup? _group, StatusEffectOverlapType? _overlap = null) =>
        StEffect.Activate_Func(_monster, new StatusEffectType(_type), _group, _overlap, 1);

    public static void Kill(FakeMonster _monster)
    {
        _monster.TakeDamage_Func(new Infinite(1_000_000), out bool isDie, ElementType.None, false);
        Assert.True(isDie);
    }

    /// <summary>The monster's active effect of the type, filed with a group or without.</summary>
    public static StEffect? EffectOf(FakeMonster _monster, int _type) =>
        _monster.Controller.GetStatusEffectOfAnyGroup_Func(new StatusEffectType(_type));

    public static Effect_Script[] Shown(EffectKey _key) => Effect_Script.EffectClassList.Where(_e => _e.effectType == _key).ToArray();

    /// <summary>Runs frames until no monster carries an effect, then checks that every status-effect part is back in its pool.</summary>
    public void EndAllAndAssertPooled()
    {
        for (int i = 0; i < 1200 && monsters.monsters.Any(_m => ((FakeMonster)_m).Controller.IsHasAnyone); i++) world.Host.RunFrame();
        Assert.DoesNotContain(monsters.monsters, _m => ((FakeMonster)_m).Controller.IsHasAnyone);
        world.AssertAllPooled();
    }
}
