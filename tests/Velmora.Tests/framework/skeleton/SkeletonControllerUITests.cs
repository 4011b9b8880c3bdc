/*
 * Checks the skeleton controller used for UI, and the helper that chains two animations on a UI
 * graphic. Both tests use the Hero rig and pick animations by position in its list, so they do not
 * depend on names.
 */
using Platform;
using Velmora.ExternalAsset.Skeleton_CSystem;

namespace Velmora.Tests.Framework.Skeletons;

public sealed class SkeletonControllerUITests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly SkeletonData hero = SkeletonData.Load(new ResourceStore(RepoPaths.Content), "Skeletons/Hero")
        ?? throw new InvalidOperationException("Hero rig missing");

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_UI_skeleton_activates_plays_colours_and_names_its_bones_in_local_space()
    {
        var obj = new SceneObject("portrait");
        var graphic = obj.AddComponent<SkeletonGraphic>();
        var controller = obj.AddComponent<SkeletonController_UI>();
        controller.Init_Func();
        Assert.Equal(-1f, controller.GetAniSpeed);

        controller.Activate_Func(hero);
        var name = hero.Animations[0].Name;
        controller.PlayAni_Func(name, true);
        controller.SetColor_Func(Color.Red);
        host.RunFrame();

        var bone = controller.GetSkeleton!.Bones[^1];
        Assert.Equal((SkeletonClassType.UISkeleton, name, Color.Red), (controller.GetSkeletonClassType, controller.GetCurrentAniStr_Func(), graphic.Color));
        // No space is named, and the result is the bone's local position, while the in-game
        // controller answers the same call in world space.
        Assert.Equal(bone.Position, controller.GetBonePos_Func(bone.Name));
        Assert.Null(controller.GetSkeletonRenderer_Func());
    }

    [Fact]
    public void SetAni_plays_once_then_loops_the_next_animation()
    {
        var graphic = new SceneObject("panel").AddComponent<SkeletonGraphic>();
        graphic.Data = hero;
        var first = hero.Animations[0];
        var next = hero.Animations[^1];

        Skeleton_C.SetAni_Func(graphic, first.Name, next.Name);
        host.Step = 0.01;
        // Runs long enough for the first animation and three lengths of the next, plus five
        // frames. With 0.5 s and 1 s that is 355 frames of 0.01 s. The next one still being
        // current and looping then shows that it did not stop after one pass.
        host.RunFrames((int)((first.Duration + next.Duration * 3) / 0.01) + 5);

        var entry = graphic.State!.GetCurrent(0)!;
        Assert.Equal((next.Name, true), (entry.Name, entry.Loop));
    }
}
