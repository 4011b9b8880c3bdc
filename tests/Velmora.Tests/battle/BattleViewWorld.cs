using Platform;
using Velmora.Tests.Framework;

namespace Velmora.Tests.Battle;

/// <summary>The game's start-up over the shipped content at a fixed 1/60 s step: the battle's real pools and templates.</summary>
sealed class BattleViewWorld : IDisposable
{
    readonly GameStartScope scope = new();

    public BattleViewWorld()
    {
        scope.Host.Step = 1.0 / 60.0;
        GameComposition.Start_Func(scope.Host.Engine);
    }

    public HeadlessHost Host => scope.Host;
    public LogCapture Log => scope.Log;
    public global::PoolingSystem_Manager Pools => global::PoolingSystem_Manager.Instance!;

    public static SkeletonAsset Humanoid =>
        Resources.Load<SkeletonAsset>("Skeletons/Humanoid") ?? throw new InvalidOperationException("Humanoid rig missing");

    public void RunFrames(int _frames) => Host.RunFrames(_frames);

    /// <summary>Every object of the pool is back in it.</summary>
    public void AssertPoolFull(string _key) =>
        Assert.Equal(Pools.GetTotalLoadedPoolerNum_Func(_key), Pools.GetIdlePoolerNum_Func(_key));

    public void Dispose() => scope.Dispose();
}
