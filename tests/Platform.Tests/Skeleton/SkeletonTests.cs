/*
 * Poses a Skeleton by hand, without any animation, and checks bones, skins and slots. Bone tests
 * set local values and compare positions in skeleton space. Slot tests identify what is shown by
 * the sprite's letter in TestRig: the default skin gives 'a' for the body and 'b' for the hand's
 * fist. The lookup of an attachment goes to the current skin first and then to the default one.
 */
using System.Numerics;

namespace Platform.Tests.Skeletons;

public sealed class SkeletonTests
{
    /// <summary>
    /// xUnit makes a new instance for each case, so each one starts from a fresh setup pose and
    /// changes cannot carry over.
    /// </summary>
    readonly Skeleton skeleton = new(TestRig.Build());

    /// <summary>
    /// Null means that the slot exists but shows nothing; a slot name the rig lacks makes the
    /// helper throw.
    /// </summary>
    string? SpriteOf(string slot) => skeleton.FindSlot(slot)!.Attachment?.Sprite.Name;

    /// <summary>
    /// With the root untouched the hand is at (1, 0) + (0, 2) = (1, 2). The root scales first and
    /// then turns: in the last row (1, 2) doubles to (2, 4), and 90° takes that to (-4, 2).
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 1f, 1f, 2f)]
    [InlineData(90f, 1f, 1f, -2f, 1f)]
    [InlineData(0f, 1f, 3f, 1f, 6f)]
    [InlineData(0f, -1f, 1f, -1f, 2f)]
    [InlineData(90f, 2f, 2f, -4f, 2f)]
    public void Bone_positions_follow_the_rotation_and_scale_of_every_parent(float rootRotation, float rootScaleX, float rootScaleY, float x, float y)
    {
        // The hand sits one unit along an arm that is turned 90° and doubled, one unit right of the root.
        var root = skeleton.FindBone("root")!;
        root.Rotation = rootRotation;
        root.Scale = new Vector2(rootScaleX, rootScaleY);
        // Setting rotation or scale changes local values only; this call carries them down to the
        // children's skeleton positions.
        skeleton.UpdateTransforms();

        var hand = skeleton.FindBone("hand")!;
        Assert.Equal(x, hand.SkeletonPosition.X, 4);
        Assert.Equal(y, hand.SkeletonPosition.Y, 4);
        // The hand's local position must stay as it was, whatever its parents do.
        Assert.Equal(new Vector2(1, 0), hand.Position);
    }

    [Fact]
    public void Bones_return_to_their_setup_pose()
    {
        var arm = skeleton.FindBone("arm")!;
        arm.Rotation = 10;
        arm.Position = Vector2.Zero;
        arm.Scale = Vector2.One;
        skeleton.SetBonesToSetupPose();

        Assert.Equal((90f, new Vector2(1, 0), new Vector2(2, 2)), (arm.Rotation, arm.Position, arm.Scale));
        Assert.Same(skeleton.FindBone("arm"), skeleton.FindBone("hand")!.Parent);
        // The hand has no rotation of its own, so the 90 comes from the arm.
        Assert.Equal(90f, skeleton.FindBone("hand")!.SkeletonRotation, 3);
        Assert.Null(skeleton.FindBone("nope"));
    }

    [Fact]
    public void A_skin_replaces_what_it_holds_and_the_default_skin_fills_in_the_rest()
    {
        Assert.Equal(("a", "b"), (SpriteOf("body"), SpriteOf("hand")));

        skeleton.SetSkin("gold");
        // Gold has its own 'box', sprite 'd', but no 'fist', so the hand still takes 'b' from the
        // default skin.
        Assert.Equal(("d", "b"), (SpriteOf("body"), SpriteOf("hand")));
        Assert.Equal("gold", skeleton.Skin!.Name);

        // The cast picks the overload that takes a Skin, since a bare null would fit the one that
        // takes a name as well.
        skeleton.SetSkin((Skin?)null);
        Assert.Equal(("a", "b"), (SpriteOf("body"), SpriteOf("hand")));
        Assert.Throws<ArgumentException>(() => skeleton.SetSkin("silver"));
    }

    [Fact]
    public void A_slot_keeps_the_name_of_an_attachment_its_skin_lacks_and_shows_it_again_under_a_skin_that_has_it()
    {
        skeleton.SetSkin("gold");
        skeleton.SetAttachment("hand", "ring");
        Assert.Equal("d", SpriteOf("hand"));

        skeleton.SetSkin((Skin?)null);
        // 'ring' exists only in gold. Without that skin the slot shows nothing, yet it remembers
        // the name, so setting gold again brings the sprite back with no new SetAttachment.
        Assert.Equal(("ring", null), (skeleton.FindSlot("hand")!.AttachmentName, SpriteOf("hand")));
        skeleton.SetSkin("gold");
        Assert.Equal("d", SpriteOf("hand"));
    }

    [Fact]
    public void Slot_colour_and_attachment_are_set_by_name_and_return_to_the_setup_pose()
    {
        skeleton.SetAttachment("hand", "open");
        skeleton.SetSlotColor("hand", Color.Blue);
        Assert.Equal(("c", Color.Blue), (SpriteOf("hand"), skeleton.FindSlot("hand")!.Color));

        // A null name is a valid way to hide a slot, unlike an unknown name, which throws.
        skeleton.SetAttachment("body", null);
        Assert.Null(skeleton.FindSlot("body")!.Attachment);

        skeleton.SetSlotsToSetupPose();
        Assert.Equal(("a", "b", new Color(1, 0.5f, 0.5f)), (SpriteOf("body"), SpriteOf("hand"), skeleton.FindSlot("hand")!.Color));
    }

    [Fact]
    public void Unknown_slots_and_attachments_are_refused_and_change_nothing()
    {
        Assert.Throws<ArgumentException>(() => skeleton.SetAttachment("hand", "ring")); // only the gold skin has it
        Assert.Throws<ArgumentException>(() => skeleton.SetAttachment("foot", "open"));
        Assert.Throws<ArgumentException>(() => skeleton.SetSlotColor("foot", Color.Red));
        // The refused 'ring' must not have cleared or renamed what the hand was showing.
        Assert.Equal("b", SpriteOf("hand"));
    }
}
