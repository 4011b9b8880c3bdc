using BenchmarkDotNet.Attributes;
using Platform;
using Velmora.Tests.Battle;

namespace Velmora.Bench;

/// <summary>
/// One frame of the tests' heavy battle over the shipped content: the tower and four heroes firing fans of
/// sixteen in chains of three at 200 monsters that never die, ten of them elites whose gauges follow them, with
/// chilling arrows, corroding daggers and scorching fields on the monsters and over 500 projectiles in flight,
/// after fifteen seconds of battle. A warm frame allocates nothing.
/// </summary>
[MemoryDiagnoser]
public class HeavyBattleBench
{
    HeadlessHost host = null!;
    ResourceStore? previous;
    FakeOutgame outgame = null!;

    [GlobalSetup]
    public void Setup()
    {
        previous = Resources.Current;
        Resources.Current = new ResourceStore(Path.Combine(BenchPaths.Root, "content", "Resources"));
        host = new HeadlessHost { Step = 1.0 / 60.0 };
        host.Engine.Random = new SeededRandom(7);
        GameComposition.Start_Func(host.Engine);
        var main = MainComposition.Create_Func(host.Engine);
        var battle = BattleComposition.Create_Func(host.Engine, main);
        main.StartLobby_Func(battle.ingame, battle.ingame);
        main.sceneTransition.Activate_Func();
        host.RunFrame();

        outgame = new FakeOutgame();
        HeavyBattle.Arm(battle, outgame, "ST01");
        host.RunFrames(HeavyBattle.WarmFrames);

        int flying = Velmora.Projectile.ProjectileSystem_Manager.Instance!.activeProjectileList.Count;
        if (flying < 500 || battle.monsterGauge.GetGaugeCount != HeavyBattle.EliteCount)
            throw new InvalidOperationException($"{flying} projectiles in flight and {battle.monsterGauge.GetGaugeCount} gauges");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        outgame.Dispose();
        host.Dispose();
        Resources.Current = previous;
    }

    [Benchmark]
    public void Frame() => host.RunFrame();
}
