/*
 * Exercises the smaller engine services: main-thread posting, seeded random numbers, templates,
 * callback lists, layers and camera conversion. Tests that need an engine use the host field, and
 * xUnit builds a new instance of the class for each test, so registrations and layer names do not
 * carry over.
 */
using System.Numerics;
using Platform;

namespace Platform.Tests.Core;

public sealed class EngineServicesTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public async Task Work_posted_from_other_threads_runs_on_the_frame_thread_in_post_order()
    {
        var ran = new List<(int Thread, int Value)>();
        // Four posters send 25 actions each. Values carry their source: 307 is item 7 of poster 3.
        var posters = Enumerable.Range(0, 4).Select(t => Task.Run(() =>
        {
            for (int i = 0; i < 25; i++)
            {
                // The for variable is shared by the closures of one loop, so its value is copied
                // before the action is posted.
                int v = t * 100 + i;
                host.Engine.MainThread.Post(() => ran.Add((Environment.CurrentManagedThreadId, v)));
            }
        })).ToArray();
        await Task.WhenAll(posters);
        // Posting only queues; nothing may run until a frame does.
        Assert.Empty(ran);
        // Read after the await, since the test may continue on a different thread than it began
        // on.
        int frameThread = Environment.CurrentManagedThreadId;
        host.RunFrame();
        Assert.Equal(100, ran.Count);
        Assert.All(ran, r => Assert.Equal(frameThread, r.Thread));
        for (int t = 0; t < 4; t++)
        {
            // Order is checked per poster only, because the four posters may interleave in any
            // way.
            var mine = ran.Where(r => r.Value / 100 == t).Select(r => r.Value % 100).ToArray();
            Assert.Equal(Enumerable.Range(0, 25), mine);
        }
    }

    [Fact]
    public void Same_seed_gives_the_same_draws()
    {
        var a = new SeededRandom(7);
        var b = new SeededRandom(7);
        Assert.Equal(Enumerable.Range(0, 20).Select(_ => a.Range(0, 1000)), Enumerable.Range(0, 20).Select(_ => b.Range(0, 1000)));
        // An empty range returns its lower bound.
        Assert.Equal(5, a.Range(5, 5));
    }

    [Fact]
    public void Templates_build_named_object_trees_and_unknown_names_are_logged()
    {
        using var log = new LogCapture();
        host.Engine.Templates.Register("Monster", parent =>
        {
            var o = new SceneObject("Monster", parent: parent);
            new SceneObject("Body", parent: o.Transform).AddComponent<Probe>();
            return o;
        });
        var parent = new SceneObject("pool").Transform;
        var m = host.Engine.Templates.Instantiate("Monster", parent)!;
        Assert.Same(parent, m.Transform.Parent);
        Assert.NotNull(m.Transform.Find("Body")!.SceneObject.GetComponent<Probe>());
        // An unregistered name yields null and a log line that names it, not an exception.
        Assert.Null(host.Engine.Templates.Instantiate("Ghost"));
        Assert.Contains(log.Lines, l => l.Message.Contains("Ghost"));
    }

    [Fact]
    public void Callback_lists_call_in_order_and_tolerate_changes_while_calling()
    {
        var list = new CallbackList();
        var calls = new List<int>();
        Action? second = null;
        // The first callback removes the second during the first Invoke. That pass still calls
        // both, giving 1, 2; the removal shows in the next pass, which adds only 1.
        list.Add(() => { calls.Add(1); list.Remove(second!); });
        second = () => calls.Add(2);
        list.Add(second);
        list.Invoke();
        list.Invoke();
        Assert.Equal(new[] { 1, 2, 1 }, calls);
    }

    [Fact]
    public void Layer_table_names_layers_and_builds_masks()
    {
        var layers = host.Engine.Layers;
        layers.Set(8, "Monster");
        Assert.Equal(8, layers.LayerOf("Monster"));
        // UI is already layer 5 without a Set call, and an unknown name adds no bit, so the mask
        // is 256 + 32 = 288.
        Assert.Equal((1 << 8) | (1 << 5), layers.Mask("Monster", "UI", "Unknown"));
        // A 32-bit mask has room for layers 0 to 31, so 32 is out of range.
        Assert.Throws<ArgumentOutOfRangeException>(() => layers.Set(32, "x"));
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(2.5f, -3f)]
    [InlineData(-4f, 7.25f)]
    public void Camera_conversions_round_trip_and_the_camera_centre_is_the_screen_centre(float x, float y)
    {
        var cam = new SceneObject("cam") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        // The camera sits off the origin so that a conversion ignoring its position would fail.
        cam.Transform.LocalPosition = new Vector3(1, 2, -10);
        host.Resize(540, 960);

        var world = new Vector3(x, y, 0);
        var screen = cam.WorldToScreen(world);
        var back = cam.ScreenToWorld(screen);
        Assert.Equal(x, back.X, 4);
        Assert.Equal(y, back.Y, 4);
        Assert.Equal(new Vector2(270, 480), cam.WorldToScreen(new Vector3(1, 2, 0)));
        Assert.Equal(new Vector2(0.5f, 0.5f), cam.WorldToViewport(new Vector3(1, 2, 0)));
        // Size 5 on a 960-pixel-high screen: 96 pixels per unit, y up in the world and down on screen.
        Assert.Equal(new Vector2(270 + 96, 480 - 96), cam.WorldToScreen(new Vector3(2, 3, 0)));
        Assert.Same(cam, Camera.Main);
    }
}
