/*
 * Checks the SkeletonAnimator component in whole headless frames: what it draws, how it keeps
 * time, where it reports bones and what new data resets. The constructor puts a main camera and
 * one animator with the test rig into the scene, and each test changes the animator and reads its
 * state or the draw commands that Frame returns. xUnit builds and disposes an instance per test,
 * so no scene carries over. The last test uses a host of its own for a large scene and measures
 * allocations.
 */
using System.Numerics;

namespace Platform.Tests.Skeletons;

public sealed class SkeletonAnimatorTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly SkeletonAnimator animator;

    public SkeletonAnimatorTests()
    {
        // The host's field initialiser has already run here, so its engine exists before the first
        // scene object is made.
        new SceneObject("cam") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        animator = new SceneObject("rig").AddComponent<SkeletonAnimator>();
        animator.Data = TestRig.Build();
    }

    public void Dispose() => host.Dispose();

    DrawCommand[] Frame()
    {
        host.RunFrame();
        // Copied to an array, so a test can keep one frame's commands while it runs the next.
        return host.Engine.Rendering.DrawList.Commands.ToArray();
    }

    [Fact]
    public void Every_slot_is_drawn_in_order_as_a_textured_quad_placed_by_its_bone_and_tinted_by_the_renderer()
    {
        animator.Color = new Color(0.5f, 1, 1);
        var quads = Frame();

        Assert.Equal(2, quads.Length);
        Assert.All(quads, q => Assert.Equal(DrawKind.Quad, q.Kind));
        Assert.Equal([new RectF(0, 0, 8, 8), new RectF(0, 8, 8, 8)], quads.Select(q => q.Source));
        // The tint multiplies the slot's own colour channel by channel: the hand's (1, 0.5, 0.5)
        // times (0.5, 1, 1) gives 0.5 in each.
        Assert.Equal([new Color(0.5f, 1, 1), new Color(0.5f, 0.5f, 0.5f)], quads.Select(q => q.Color));
        // 96 pixels per unit around the screen centre (270, 480). The body is a unit square on the root; the
        // hand's square sits at (1, 2), turned 90° and doubled with its arm, so its top-left corner is at (0, 1).
        Assert.Equal(new Vector2(222, 432), quads[0].P0);
        Assert.Equal(new Vector2(318, 528), quads[0].P2);
        AssertNear(new Vector2(270, 384), quads[1].P0);
        // The opposite corner lies at (2, 3): 270 + 2 * 96 = 462 and, as screen y runs downwards,
        // 480 - 3 * 96 = 192.
        AssertNear(new Vector2(462, 192), quads[1].P2);
    }

    /// <summary>
    /// The turned quad goes through rotation arithmetic, so its corners are compared within a
    /// hundredth of a pixel.
    /// </summary>
    static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, found {actual}");

    [Fact]
    public void The_fill_material_colour_and_phase_and_the_tint_reach_every_quad_and_read_back()
    {
        animator.Material = SkeletonShaders.Find("fill")!.Value;
        animator.FillColor = Color.Red;
        animator.FillPhase = 0.75f;
        animator.Color = Color.White.WithAlpha(0.5f);
        var quads = Frame();

        Assert.Equal((MaterialKind.Fill, Color.Red, 0.75f, Color.White.WithAlpha(0.5f)), (animator.Material, animator.FillColor, animator.FillPhase, animator.Color));
        Assert.All(quads, q => Assert.Equal((MaterialKind.Fill, Color.Red, 0.75f), (q.Material, q.FillColor, q.FillPhase)));
        Assert.Equal(0.5f, quads[0].Color.A);

        // Upper case on purpose: names are matched without regard to case, and "tint" stands for
        // the default material.
        animator.Material = SkeletonShaders.Find("TINT")!.Value;
        animator.FillPhase = 0;
        Assert.All(Frame(), q => Assert.Equal(MaterialKind.Default, q.Material));
    }

    /// <summary>
    /// An unknown or empty name gives null rather than a default, so a caller has to decide what to
    /// do then.
    /// </summary>
    [Theory]
    [InlineData("tint", MaterialKind.Default)]
    [InlineData("Fill", MaterialKind.Fill)]
    [InlineData("grey", null)]
    [InlineData("", null)]
    public void Shaders_are_found_by_name(string name, MaterialKind? kind) => Assert.Equal(kind, SkeletonShaders.Find(name));

    [Fact]
    public void Empty_slots_and_transparent_tints_draw_nothing_and_sorting_places_the_skeleton()
    {
        // No animation plays, so slot changes made by hand last through the following frames.
        animator.Skeleton!.SetAttachment("hand", null);
        Assert.Single(Frame());
        animator.Skeleton.SetSlotColor("body", Color.White.WithAlpha(0));
        Assert.Empty(Frame());

        // Brings back both the hand's attachment and the body's colour; without it the skeleton
        // would draw nothing and the sorting could not be seen.
        animator.Skeleton.SetSlotsToSetupPose();
        var front = new SceneObject("front").AddComponent<SpriteRenderer>();
        front.Sprite = Sprite.FromTexture(Texture.Solid(2, 2, Color.Green));
        front.SortingOrder = 5;
        animator.SortingOrder = 6;
        // Higher orders draw later: at 6 the skeleton follows the sprite's 5, so the sprite is the
        // first command; at 4 it becomes the last.
        Assert.Same(front.Sprite.Texture, Frame()[0].Texture);
        animator.SortingOrder = 4;
        Assert.Same(front.Sprite.Texture, Frame()[^1].Texture);
    }

    [Fact]
    public void The_skeleton_plays_on_scaled_time_times_its_own_and_its_states_time_scale()
    {
        var entry = animator.State!.SetAnimation(0, "loop", true);
        animator.TimeScale = 0.25f;
        animator.State.TimeScale = 2;
        host.Engine.Time.TimeScale = 0.5f;
        host.RunFrames(61); // frame 0 adds no time; 60 more make one second

        // The three scales multiply: 1 s * 0.5 * 0.25 * 2 = 0.25 s.
        Assert.Equal(0.25f, entry.TrackTime, 3);
        // Posed in the frame: the arm's 0..90° over one second, a quarter in.
        Assert.Equal(112.5f, animator.Skeleton!.FindBone("arm")!.Rotation, 2);
        Assert.Throws<ArgumentOutOfRangeException>(() => animator.TimeScale = -0.1f);
    }

    [Fact]
    public void Bone_positions_are_given_in_world_local_and_skeleton_space_and_zero_for_a_missing_bone()
    {
        animator.Transform.Position = new Vector3(10, 5, 0);
        // The mirrored x shows whether the object's transform is applied: the hand's (1, 2) in the
        // skeleton becomes (10 - 1, 5 + 2) in the world.
        animator.Transform.LocalScale = new Vector3(-1, 1, 1);

        Assert.Equal(new Vector2(9, 7), animator.GetBonePosition("hand", BoneSpace.World));
        // Local is the offset within the parent bone, before the arm doubles it and turns it by
        // 90°.
        Assert.Equal(new Vector2(1, 0), animator.GetBonePosition("hand", BoneSpace.Local));
        Assert.Equal(new Vector2(1, 2), animator.GetBonePosition("hand", BoneSpace.Skeleton));
        foreach (var space in Enum.GetValues<BoneSpace>())
        {
            // Zero means the origin in world space too, not the object's position at (10, 5), so a
            // caller can't tell a missing bone from one at the origin.
            Assert.Equal(Vector2.Zero, animator.GetBonePosition("FireBone", space));
            // An animator without data has no skeleton to search and must answer the same way.
            Assert.Equal(Vector2.Zero, new SceneObject("empty").AddComponent<SkeletonAnimator>().GetBonePosition("hand", space));
        }
    }

    [Fact]
    public void New_data_starts_afresh_with_a_new_skeleton_and_an_empty_state()
    {
        var (skeleton, state) = (animator.Skeleton, animator.State);
        state!.SetAnimation(0, "loop", true);
        // Assigning the very same data still rebuilds both objects, so references taken before the
        // assignment go stale.
        animator.Data = animator.Data;

        Assert.NotSame(skeleton, animator.Skeleton);
        Assert.NotSame(state, animator.State);
        Assert.Null(animator.State!.GetCurrent(0));
        animator.Data = null;
        Assert.Null(animator.Skeleton);
        Assert.Empty(Frame());
    }

    [Fact]
    public void Two_hundred_attacking_skeletons_allocate_nothing_per_frame()
    {
        using var other = new HeadlessHost();
        var data = SkeletonData.Load(new ResourceStore(RepoPaths.Content), "Skeletons/Humanoid")!;
        var scene = SkeletonLoadScene.Build(other.Engine, data, 200);
        // Four seconds of warm-up let start-up allocations happen before the measuring.
        other.RunFrames(240);
        int shots = scene.Shots;
        // Proves that the skeletons really attack; an idle scene could pass the allocation check
        // without testing anything.
        Assert.True(shots >= 200, $"only {shots} shots in four seconds");

        long allocated = Allocations.LeastPerBatch(() => other.RunFrames(240));

        Assert.Equal(0, allocated);
        // Five batches of four seconds.
        Assert.True(scene.Shots > shots + 5 * 200);
        // Every slot of every skeleton must still be drawn, so the zero can't come from skipped
        // rendering.
        Assert.Equal(200 * data.Slots.Count, other.Engine.Rendering.DrawList.Count);
    }
}
