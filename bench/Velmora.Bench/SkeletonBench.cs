using BenchmarkDotNet.Attributes;
using Platform;

namespace Velmora.Bench;

/// <summary>
/// One headless frame of 200 humanoid skeletons attacking, firing and idling as the battle drives them: their
/// animation, posing and drawing, with bytes allocated per frame (zero in steady state).
/// </summary>
[MemoryDiagnoser]
public class SkeletonBench
{
    HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        var root = ResourceStore.FindDefaultRoot() ?? throw new InvalidOperationException("no content/Resources folder above the benchmark");
        var data = SkeletonData.Load(new ResourceStore(root), "Skeletons/Humanoid") ?? throw new InvalidOperationException("the humanoid skeleton did not load");
        host = new HeadlessHost();
        SkeletonLoadScene.Build(host.Engine, data, 200);
        host.RunFrames(240);
    }

    [Benchmark]
    public void Frame() => host.RunFrame();

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();
}
