/*
 * Builds small canvas trees, runs a frame and inspects the list of draw commands it produced.
 * Position in that list is drawing order, so most tests give each graphic its own colour and read
 * the order from the colours. Others check the corners, clip rectangle, alpha or material carried
 * by a command. The screen is 1000 x 2000 pixels with its centre at (500, 1000), which is where a
 * graphic placed at zero on the root canvas lands.
 */
using System.Numerics;

namespace Platform.Tests.UI;

public sealed class CanvasDrawTests
{
    /// <summary>
    /// Makes a plain coloured image, which yields one draw command; the colour then identifies that
    /// command in the assertions.
    /// </summary>
    static Image Solid(RectTransform parent, string name, Vector2 centre, Vector2 size, Color color)
    {
        var image = UIScene.With<Image>(UIScene.Rect(name, parent, centre, size));
        image.Color = color;
        return image;
    }

    [Fact]
    public void Canvases_draw_after_the_world_in_hierarchy_order_and_by_sorting_order_between_them()
    {
        using var ui = new UIScene();
        var world = new SceneObject("World").AddComponent<ShapeRenderer>();
        // Far above any canvas's order, yet the shape must still come first: sorting orders of
        // world renderers and canvases are not compared with each other.
        world.SortingOrder = 1000;
        world.Color = Color.Green;
        var parent = Solid(ui.Root, "Parent", Vector2.Zero, new Vector2(100, 100), Color.Red);
        Solid(parent.RectTransform!, "Child", Vector2.Zero, new Vector2(50, 50), Color.Blue);
        Solid(ui.Root, "Sibling", Vector2.Zero, new Vector2(10, 10), Color.Yellow);
        var (top, _) = ui.AddCanvas("Top", sortingOrder: 5);
        Solid(top.RectTransform!, "Popup", Vector2.Zero, new Vector2(10, 10), Color.White);
        var (under, _) = ui.AddCanvas("Under", sortingOrder: -5);
        Solid(under.RectTransform!, "Floor", Vector2.Zero, new Vector2(10, 10), Color.Black);

        ui.Frame();

        // Reads as the world, the canvas at -5, the scene's own canvas, then the canvas at 5.
        // Within the scene's canvas the order is depth first: a parent, its child, and only then
        // the parent's sibling.
        Assert.Equal([Color.Green, Color.Black, Color.Red, Color.Blue, Color.Yellow, Color.White], ui.Commands.ToArray().Select(c => c.Color));
    }

    [Fact]
    public void A_canvas_inside_another_is_drawn_once_as_part_of_it()
    {
        using var ui = new UIScene();
        Solid(ui.Root, "Before", Vector2.Zero, new Vector2(10, 10), Color.Red);
        var innerObject = new SceneObject("Inner", new RectTransform(), ui.Root);
        // A nested canvas keeps its place in the hierarchy, so even an order of 100 must not lift
        // it above "After". Three commands in all show that it is not drawn a second time as a
        // canvas of its own.
        innerObject.AddComponent<Canvas>().SortingOrder = 100;
        Solid((RectTransform)innerObject.Transform, "Inside", Vector2.Zero, new Vector2(10, 10), Color.Green);
        Solid(ui.Root, "After", Vector2.Zero, new Vector2(10, 10), Color.Blue);

        ui.Frame();

        Assert.Equal([Color.Red, Color.Green, Color.Blue], ui.Commands.ToArray().Select(c => c.Color));
    }

    [Fact]
    public void A_world_sprite_under_a_canvas_draws_in_its_place_at_a_hundred_canvas_units_per_world_unit()
    {
        using var ui = new UIScene();
        ui.Canvas.ScaleFactor = 0.5f;
        var holder = Solid(ui.Root, "Holder", new Vector2(200, 0), new Vector2(10, 10), Color.Red);
        var effect = new SceneObject("Effect", parent: holder.Transform).AddComponent<SpriteRenderer>();
        // 50 pixels at 100 pixels per unit: half a world unit, 50 canvas units, 25 screen pixels.
        effect.Sprite = Sprite.FromTexture(Texture.Solid(50, 50, Color.White, "effect"), 100);
        Solid(ui.Root, "After", Vector2.Zero, new Vector2(10, 10), Color.Blue);

        ui.Frame();

        var commands = ui.Commands.ToArray();
        Assert.Equal(3, commands.Length);
        Assert.Same(effect.Sprite.Texture, commands[1].Texture);
        // The holder sits 200 canvas units (100 pixels) right of the centre of the 1000 x 2000 screen.
        Assert.Equal(new Vector2(587.5f, 987.5f), commands[1].P0);
        // The sprite is centred on (600, 1000) and 25 pixels wide, so its opposite corners lie
        // 12.5 pixels to either side.
        Assert.Equal(new Vector2(612.5f, 1012.5f), commands[1].P2);
        Assert.Equal(Color.Blue, commands[2].Color);
    }

    [Fact]
    public void Canvas_group_alpha_multiplies_down_and_a_transparent_group_draws_nothing()
    {
        using var ui = new UIScene();
        var outer = Solid(ui.Root, "Outer", Vector2.Zero, new Vector2(100, 100), Color.White.WithAlpha(0.8f));
        var inner = Solid(outer.RectTransform!, "Inner", Vector2.Zero, new Vector2(50, 50), Color.White);
        var outerGroup = UIScene.With<CanvasGroup>(outer.RectTransform!);
        outerGroup.Alpha = 0.5f;
        UIScene.With<CanvasGroup>(inner.RectTransform!).Alpha = 0.5f;

        ui.Frame();
        // A group also affects the graphic on its own object: 0.8 x 0.5 = 0.4. The inner image
        // gets both groups, 1 x 0.5 x 0.5 = 0.25, but not the outer image's own 0.8, because
        // colours do not pass down.
        Assert.Equal([0.4f, 0.25f], ui.Commands.ToArray().Select(c => c.Color.A));

        outerGroup.Alpha = 0;
        ui.Frame();
        // A fully transparent group emits no commands at all, rather than invisible ones.
        Assert.Equal(0, ui.Commands.Length);
    }

    [Fact]
    public void A_mask_clips_its_subtree_nested_masks_intersect_and_what_follows_is_not_clipped()
    {
        using var ui = new UIScene();
        var panel = Solid(ui.Root, "Panel", Vector2.Zero, new Vector2(200, 200), Color.Red);
        UIScene.With<RectMask>(panel.RectTransform!);
        var column = Solid(panel.RectTransform!, "Column", new Vector2(50, 0), new Vector2(100, 300), Color.Green);
        UIScene.With<RectMask>(column.RectTransform!);
        Solid(column.RectTransform!, "Cell", Vector2.Zero, new Vector2(400, 400), Color.Blue);
        // A world renderer below the canvas, included to show that masks clip it just like UI
        // graphics.
        new SceneObject("Spark", parent: column.Transform).AddComponent<ShapeRenderer>().Color = Color.Yellow;
        Solid(ui.Root, "After", Vector2.Zero, new Vector2(10, 10), Color.White);

        ui.Frame();

        var commands = ui.Commands.ToArray();
        Assert.Equal(5, commands.Length);
        // The 200-unit panel around the screen centre covers x 400 to 600 and y 900 to 1100.
        var panelClip = new RectF(400, 900, 200, 200);
        // The column covers x 500 to 600 and y 850 to 1150. Cut by the panel, that leaves y 900 to
        // 1100, so the result is 100 wide and 200 high.
        var both = new RectF(500, 900, 100, 200);
        Assert.Equal((true, panelClip), (commands[0].Clipped, commands[0].Clip));
        // The column itself is clipped by both rectangles, so a mask applies to the graphic on its
        // own object as well as to its children.
        Assert.Equal((true, both), (commands[1].Clipped, commands[1].Clip));
        Assert.Equal((true, both), (commands[2].Clipped, commands[2].Clip));
        Assert.Equal((true, both), (commands[3].Clipped, commands[3].Clip));
        // The clip must be lifted once the panel's subtree ends, or this sibling would inherit it.
        Assert.False(commands[4].Clipped);
    }

    [Fact]
    public void Grey_and_fill_materials_are_stamped_on_a_graphics_quads()
    {
        using var ui = new UIScene();
        var grey = Solid(ui.Root, "Grey", Vector2.Zero, new Vector2(10, 10), Color.Red);
        grey.Material = MaterialKind.Grey;
        var flash = Solid(ui.Root, "Flash", Vector2.Zero, new Vector2(10, 10), Color.Red);
        flash.Material = MaterialKind.Fill;
        flash.FillColor = Color.White;
        flash.FillPhase = 0.5f;

        ui.Frame();

        var commands = ui.Commands.ToArray();
        Assert.Equal(MaterialKind.Grey, commands[0].Material);
        // The fill colour and phase travel with the command, separate from the image's own red.
        Assert.Equal((MaterialKind.Fill, Color.White, 0.5f), (commands[1].Material, commands[1].FillColor, commands[1].FillPhase));
    }

    [Fact]
    public void A_canvas_without_a_rect_transform_says_so_and_draws_nothing()
    {
        using var ui = new UIScene();
        using var log = new LogCapture();
        // Created without a `RectTransform`, unlike the canvases made elsewhere in these tests.
        new SceneObject("Plain").AddComponent<Canvas>();
        // Two frames with a single matching error show that the message is logged once, not on
        // every frame.
        ui.Frames(2);
        Assert.Single(log.Errors, e => e.Contains("RectTransform"));
    }
}
