/*
 * Builds a load scene once on a HeadlessHost and times RunFrame on it; the 120 frames run in Setup
 * keep start-up work out of the measured frame.
 */
using BenchmarkDotNet.Attributes;
using Platform;

namespace Velmora.Bench;

/// <summary>One headless frame of 10,000 active behaviours, 1,000 running routines and 1,000 sprites.</summary>
[MemoryDiagnoser]
public class FrameLoopBench
{
    HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        FrameLoadScene.Build(host.Engine, behaviours: 10_000, routines: 1_000, sprites: 1_000);
        host.RunFrames(120);
    }

    [Benchmark]
    public void Frame() => host.RunFrame();

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();
}
