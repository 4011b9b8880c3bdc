/*
 * Checks which draw commands a rendered frame emits, in what order and with what corners. The
 * constructor adds a main camera; each test then builds renderers, runs a frame on the headless
 * host and reads the engine's draw list. The host field initialises before the constructor body,
 * so an engine exists when the camera object is made.
 */
using System.Numerics;
using Platform;

namespace Platform.Tests.Core;

public sealed class DrawOrderTests : IDisposable
{
    readonly HeadlessHost host = new();

    public DrawOrderTests() => new SceneObject("cam") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();

    public void Dispose() => host.Dispose();

    ShapeRenderer Shape(string name, string layer, int order, float z)
    {
        var r = new SceneObject(name).AddComponent<ShapeRenderer>();
        r.SortingLayerName = layer;
        r.SortingOrder = order;
        r.Transform.LocalPosition = new Vector3(0, 0, z);
        // Draw commands are compared by colour, so order and depth are written into it: order 1 at
        // z 5 gives (0.1, 0.5, 0).
        r.Color = new Color(order / 10f, z / 10f, 0);
        return r;
    }

    [Fact]
    public void Renderers_draw_by_sorting_layer_then_order_then_larger_depth_first()
    {
        host.Engine.SortingLayers.Add("Back");
        host.Engine.SortingLayers.Add("Front");
        // The table lists Default first, so Back and Front both draw after it.
        var drawn = new[]
        {
            Shape("front", "Front", 0, 0),
            Shape("near", "Back", 1, 1),
            Shape("far", "Back", 1, 5),
            Shape("low", "Back", 0, 0),
            Shape("default", "Default", 9, 0),
        };
        host.RunFrame();
        var colours = host.Engine.Rendering.DrawList.Commands.ToArray().Select(c => c.Color).ToArray();
        // Within Back, order 0 precedes order 1, and at equal order z 5 precedes z 1. Default
        // comes first despite its order of 9, because the layer outranks the order.
        var expected = new[] { "default", "low", "far", "near", "front" }
            .Select(n => drawn.Single(d => d.Name == n).Color).ToArray();
        Assert.Equal(expected, colours);
    }

    [Fact]
    public void Disabled_and_inactive_renderers_are_not_drawn()
    {
        var a = Shape("a", "Default", 0, 0);
        var b = Shape("b", "Default", 1, 0);
        var c = Shape("c", "Default", 2, 0);
        a.Enabled = false;
        b.SceneObject.SetActive(false);
        host.RunFrame();
        // Single also fails on extra commands, so this proves that both a and b were left out.
        Assert.Equal(c.Color, host.Engine.Rendering.DrawList.Commands.ToArray().Single().Color);
    }

    [Fact]
    public void A_flipped_sprite_swaps_its_corners()
    {
        var tex = Texture.Solid(100, 50, Color.White);
        var r = new SceneObject("s").AddComponent<SpriteRenderer>();
        r.Sprite = new Sprite("s", tex, new RectF(0, 0, 100, 50), new Vector2(0.5f, 0.5f));
        host.RunFrame();
        var plain = host.Engine.Rendering.DrawList[0];
        r.FlipX = true;
        host.RunFrame();
        var flipped = host.Engine.Rendering.DrawList[0];
        // A horizontal flip exchanges P0 and P1, the two ends of one edge.
        Assert.Equal(plain.P0, flipped.P1);
        Assert.Equal(plain.P1, flipped.P0);
        // 1 x 0.5 world units at 96 pixels per unit, centred on the screen.
        Assert.Equal(new Vector2(270 - 48, 480 - 24), plain.P0);
        Assert.Equal(new Vector2(270 + 48, 480 + 24), plain.P2);
    }
}
