using BenchmarkDotNet.Attributes;
using Platform;
using Velmora.Tests.Battle;

namespace Velmora.Bench;

/// <summary>
/// The base of the benchmarks of one frame of the composed game over the shipped content: the game is started on a
/// headless host at 1/60 s with a seeded random source and its lobby entered; each benchmark then sets its battle up
/// and warms it.
/// </summary>
[MemoryDiagnoser]
public abstract class ComposedBattleBench
{
    HeadlessHost host = null!;
    ResourceStore? previous;
    private protected FakeOutgame outgame = null!;

    protected HeadlessHost Host => host;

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
        Arm(battle);
    }

    /// <summary>Sets the battle up, warms it and checks it is as heavy as the benchmark says.</summary>
    private protected abstract void Arm(BattleComposition battle);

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
