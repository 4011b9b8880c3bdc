/*
 * Draws a skeleton as part of a UI canvas and inspects the resulting draw commands. The
 * constructor places the rig between two plain images, so an undisturbed frame yields four
 * commands: the first image, the body slot, the hand slot, the last image. Tests change the
 * graphic, run frames through UIScene and compare positions, colours, clipping and material. One
 * skeleton unit is 100 canvas units, and screen y grows downwards while skeleton y grows upwards.
 */
using System.Numerics;
using Platform.Tests.UI;

namespace Platform.Tests.Skeletons;

public sealed class SkeletonGraphicTests : IDisposable
{
    readonly UIScene ui = new();
    readonly Image before, after;
    readonly SkeletonGraphic graphic;

    /// <summary>An image, the rig at canvas (100, -200), screen (600, 1200), then another image over it.</summary>
    public SkeletonGraphicTests()
    {
        // The three rects are created under the same root in this order, and the tests count on
        // it: index 0 is this image, 1 and 2 are the slots, and the last is the image made at the
        // end.
        before = UIScene.With<Image>(UIScene.Rect("Before", ui.Root, Vector2.Zero, new Vector2(10, 10)));
        var rt = UIScene.Rect("Rig", ui.Root, new Vector2(100, -200), new Vector2(150, 300));
        graphic = UIScene.With<SkeletonGraphic>(rt);
        graphic.Data = TestRig.Build();
        after = UIScene.With<Image>(UIScene.Rect("After", ui.Root, Vector2.Zero, new Vector2(10, 10)));
    }

    public void Dispose() => ui.Dispose();

    DrawCommand[] Frame()
    {
        ui.Frame();
        // The copy lets a test hold on to one frame's commands while it runs another.
        return ui.Commands.ToArray();
    }

    static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, found {actual}");

    [Fact]
    public void Slots_are_drawn_in_the_canvas_order_one_world_unit_to_a_hundred_canvas_units_tinted_by_colour_and_group_alpha()
    {
        graphic.Color = new Color(0.5f, 1, 1);
        ui.Root.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var commands = Frame();

        Assert.Equal(4, commands.Length);
        // Slot colour, graphic colour and group alpha multiply. The hand's setup colour (1, 0.5,
        // 0.5) times (0.5, 1, 1) is (0.5, 0.5, 0.5), and the group halves its alpha.
        Assert.Equal([before.Color.WithAlpha(0.5f), new Color(0.5f, 1, 1, 0.5f), new Color(0.5f, 0.5f, 0.5f, 0.5f), after.Color.WithAlpha(0.5f)],
            commands.Select(c => c.Color));
        Assert.Equal([new RectF(0, 0, 8, 8), new RectF(0, 8, 8, 8)], commands[1..3].Select(c => c.Source));
        // The body is a unit square on the root; the hand's covers skeleton (0, 1)..(2, 3), turned with its arm.
        AssertNear(new Vector2(550, 1150), commands[1].P0);
        // The rig's origin is at screen (600, 1200), and half a unit is 50 pixels, so the square
        // runs from 550 to 650 across and 1150 to 1250 down.
        AssertNear(new Vector2(650, 1250), commands[1].P2);
        // P0 is the sprite's own top left corner, (-0.5, 0.5) in the hand's space. Doubled and
        // turned 90° it is (-1, -1), and from the hand at (1, 2) that gives skeleton (0, 1), or
        // screen (600, 1100).
        AssertNear(new Vector2(600, 1100), commands[2].P0);
        AssertNear(new Vector2(800, 900), commands[2].P2);
    }

    [Fact]
    public void A_mask_above_clips_the_skeleton_and_a_scaled_rect_scales_it()
    {
        var mask = UIScene.Rect("Mask", ui.Root, Vector2.Zero, new Vector2(400, 400));
        UIScene.With<RectMask>(mask);
        // With keepWorld false the local position (100, -200) is kept. The mask sits at the root's
        // origin, so the rig still lands on screen (600, 1200).
        graphic.Transform.SetParent(mask, keepWorld: false);
        graphic.Transform.LocalScale = new Vector3(2, 2, 1);
        var commands = Frame();

        var body = commands.Single(c => c.Texture != null && c.Source == new RectF(0, 0, 8, 8));
        Assert.True(body.Clipped);
        // The mask is centred on screen (500, 1000), so 400 by 400 units start at (300, 800).
        Assert.Equal(new RectF(300, 800, 400, 400), body.Clip);
        // At scale 2 the body's half unit is 100 pixels instead of 50.
        AssertNear(new Vector2(600 - 100, 1200 - 100), body.P0);
    }

    [Fact]
    public void The_fill_material_and_the_tint_reach_every_slot_and_read_back()
    {
        graphic.Material = SkeletonShaders.Find("fill")!.Value;
        graphic.FillColor = Color.Red;
        graphic.FillPhase = 0.75f;
        graphic.Color = Color.White.WithAlpha(0.5f);
        var slots = Frame()[1..3];

        Assert.Equal((MaterialKind.Fill, Color.Red, 0.75f, Color.White.WithAlpha(0.5f)), (graphic.Material, graphic.FillColor, graphic.FillPhase, graphic.Color));
        Assert.All(slots, q => Assert.Equal((MaterialKind.Fill, Color.Red, 0.75f), (q.Material, q.FillColor, q.FillPhase)));
        Assert.Equal(0.5f, slots[0].Color.A);
        // The image drawn after the skeleton must keep the default material, so the fill does not
        // leak into later commands.
        Assert.Equal(MaterialKind.Default, Frame()[^1].Material);

        graphic.Color = Color.White.WithAlpha(0);
        // At zero alpha the slots give no commands at all, which leaves the two images.
        Assert.Equal(2, Frame().Length);
    }

    [Theory]
    [InlineData(false, 0.375f)]
    [InlineData(true, 0.75f)]
    public void The_skeleton_plays_on_scaled_or_unscaled_time_times_its_own_scale(bool unscaled, float expectedTime)
    {
        var entry = graphic.State!.SetAnimation(0, "loop", true);
        graphic.UseUnscaledTime = unscaled;
        graphic.TimeScale = 0.375f;
        ui.Engine.Time.TimeScale = 0.5f;
        // Two seconds times the graphic's 0.375 is 0.75 unscaled; the engine's 0.5 halves that to
        // 0.375 when scaled time is used.
        ui.Frames(121); // frame 0 adds no time; 120 more make two seconds

        Assert.Equal(expectedTime, entry.TrackTime, 3);
        // The 'loop' animation turns the arm from 0 to 90 in one second, on top of its setup angle
        // of 90. At 0.375 that is 123.75.
        Assert.Equal(90 + 90 * (expectedTime % 1), graphic.Skeleton!.FindBone("arm")!.Rotation, 2);
    }

    [Fact]
    public void Bone_positions_are_in_the_canvas_world_a_missing_bone_answers_zero_and_no_data_draws_nothing()
    {
        ui.Frame();
        // The hand is at skeleton (1, 2), which is (100, 200) in canvas units from the rig's own
        // position.
        var hand = graphic.GetBonePosition("hand", BoneSpace.World);
        // World placement of a canvas child: canvas units about the root's origin.
        Assert.Equal(new Vector2(100, -200) + new Vector2(100, 200), hand);
        Assert.Equal(new Vector2(1, 2), graphic.GetBonePosition("hand", BoneSpace.Skeleton));
        Assert.Equal(Vector2.Zero, graphic.GetBonePosition("FireBone", BoneSpace.World));

        graphic.Data = null;
        Assert.Equal(2, Frame().Length);
        Assert.Equal(Vector2.Zero, graphic.GetBonePosition("hand", BoneSpace.World));
    }
}
