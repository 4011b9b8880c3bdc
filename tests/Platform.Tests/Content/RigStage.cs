using System.Numerics;

namespace Platform.Tests.Content;

/// <summary>Character rigs set up in a window scene, held on the frame their attack fires, and found again in a captured frame.</summary>
static class RigStage
{
    /// <summary>
    /// A rig at <paramref name="at"/> in its skin (the default when none), held just before its "FireEvt", so a
    /// charge shown until the release is in the picture.
    /// </summary>
    public static SkeletonAnimator HoldOnFire(Engine engine, ResourceStore store, string rig, string? skin, Vector3 at)
    {
        var data = SkeletonData.Load(store, "Skeletons/" + rig);
        Assert.NotNull(data);
        var obj = new SceneObject(rig, engine: engine);
        obj.Transform.Position = at;
        var animator = obj.AddComponent<SkeletonAnimator>();
        animator.Data = data;
        animator.SortingOrder = 1;
        if (skin != null) animator.Skeleton!.SetSkin(skin);
        animator.Skeleton!.SetSlotsToSetupPose();
        var attack = data.FindAnimation("Attack")!;
        animator.State!.SetAnimation(0, attack, false).TrackTime = attack.Events.Single().Time - 0.005f;
        animator.TimeScale = 0;
        return animator;
    }

    /// <summary>The world centre of the torso's sprite (the body's, the tower's base).</summary>
    public static Vector2 BodyCentre(SkeletonAnimator animator)
    {
        var slot = animator.Skeleton!.FindSlot("Torso") ?? animator.Skeleton.FindSlot("Body") ?? animator.Skeleton.FindSlot("Base");
        Assert.NotNull(slot?.Attachment);
        var local = (slot.Attachment.Corner(0) + slot.Attachment.Corner(2)) / 2;
        return Vector2.Transform(local, slot.Bone.SkeletonMatrix * animator.Transform.LocalToWorld);
    }

    /// <summary>How far apart two colours are, summed over the channels in 0..255 steps.</summary>
    public static float Distance(Color a, Color b) =>
        255 * (MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B));
}
