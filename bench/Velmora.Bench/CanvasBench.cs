using BenchmarkDotNet.Attributes;
using Platform;

namespace Velmora.Bench;

/// <summary>
/// One headless frame of a 500-element canvas (panels, masked lists laid out by groups, labels, filled icons)
/// with the event system hit-testing the pointer: idle, and with one label's text changing every frame.
/// </summary>
[MemoryDiagnoser]
public class CanvasBench
{
    HeadlessHost host = null!;
    UIText label = null!;
    int frame;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        host.Resize(540, 1140);
        var font = Font.FromFile(Path.Combine(BenchPaths.Root, "content", "Resources", "Fonts", "NanumGothic.ttf"));
        var scene = CanvasLoadScene.Build(host.Engine, font, elements: 500);
        label = scene.Texts[17];
        host.RunFrames(120);
    }

    [Benchmark]
    public void IdleFrame() => host.RunFrame();

    [Benchmark]
    public void FrameWithOneTextChanged()
    {
        label.Text = (frame++ & 1) == 0 ? "Row 7 of panel 9" : "Row 9 of panel 7";
        host.RunFrame();
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();
}
