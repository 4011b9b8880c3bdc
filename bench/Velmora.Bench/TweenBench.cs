/*
 * Starts five endless tweens on each of 200 objects and measures one host frame that advances them
 * all.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Platform;

namespace Velmora.Bench;

/// <summary>One headless frame of 1,000 running tweens: moves, scales, rotations, fades and plain values.</summary>
[MemoryDiagnoser]
public class TweenBench
{
    HeadlessHost host = null!;
    readonly float[] values = new float[200];

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        host.RunFrame();
        for (int i = 0; i < 200; i++)
        {
            var obj = new SceneObject($"tweened {i}");
            var sprite = obj.AddComponent<SpriteRenderer>();
            // A loop count of -1 repeats without end, so all 1,000 tweens are still running
            // however many frames are measured.
            Tween.MoveLocal(obj.Transform, new Vector3(i, 1, 0), 0.3f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.OutBack);
            Tween.Scale(obj.Transform, 2f, 0.4f).SetLoops(-1);
            Tween.RotateLocal(obj.Transform, 180, 0.5f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
            Tween.Fade(sprite, 0, 0.35f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.OutBounce);
            // A for loop has one variable for all its passes, so lambdas capturing i itself would
            // all see 200, past the end of values.
            int k = i;
            Tween.To(() => values[k], v => values[k] = v, 1f, 0.45f).SetLoops(-1).SetEase(Ease.InOutElastic);
        }
        host.RunFrames(120);
    }

    [Benchmark]
    public void Frame() => host.RunFrame();

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();
}
