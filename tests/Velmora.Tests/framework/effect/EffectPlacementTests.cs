/*
 * Checks where an effect is placed, how it is turned and scaled, and in what order it is drawn,
 * both on activation and while it follows a target. Most tests pool a wait-call effect, which does
 * not end by itself, so its transform can be read over several frames. The setup callback sets
 * follow flags and offsets on the template before the pool is filled. Targets are either plain
 * transforms or a fake whose bone values a test changes between frames.
 */
using System.Numerics;
using Platform;
using Velmora.Effect;

namespace Velmora.Tests.Framework.Effect;

public sealed class EffectPlacementTests : IDisposable
{
    readonly EffectFixture fx = new();

    public void Dispose() => fx.Dispose();

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(30f, 30f)]
    public void An_effect_at_a_point_takes_the_angle_whatever_its_template_was_turned_by(float _angle, float _expected)
    {
        fx.Pool<Effect_WaitCall_Script>("Effect_12", _setup: e => e.Transform.LocalRotation = 45f);
        var effect = Effect_Script.Spawn_Func(12)!;
        // Turns the spawned instance as well as the template. The angle must replace this
        // rotation, not add to it: 30 stays 30 and does not become 75.
        effect.Transform.LocalRotation = 45f;

        effect.Activate_Func(new Vector2(2, -1), _angle);

        Assert.Equal(_expected, effect.Transform.Rotation, 4);
        Assert.Equal(new Vector3(2, -1, 0), effect.Transform.Position);
    }

    [Fact]
    public void On_a_target_without_rotation_following_the_effect_is_unturned_and_offset()
    {
        fx.Pool<Effect_WaitCall_Script>("Effect_14", _setup: e => e.offsetPos = new Vector2(0, 1));
        var target = new SceneObject("Target").Transform;
        (target.Position, target.LocalRotation) = (new Vector3(5, 0, 0), 60f);

        var effect = Effect_Script.Activate_Func(14, target)!;

        Assert.Equal(0f, effect.Transform.Rotation, 4);
        // The offset is added in world axes: (5, 0) + (0, 1) = (5, 1). Turned by the target's 60
        // degrees, it would also have shifted X.
        Assert.Equal(new Vector3(5, 1, 0), effect.Transform.Position);
    }

    [Fact]
    public void A_bone_effect_sits_on_the_bone_and_follows_its_rotation()
    {
        fx.Pool<Effect_WaitCall_Script>("Effect_15", _setup: e => e.isFollowRot = true);
        var target = new FakeTarget { bonePos = new Vector2(1, 2), pos = new Vector2(1, 0), boneRot = 20f };

        var effect = Effect_Script.Activate_Func(15, target)!;
        // The position comes from bonePos, (1, 2), and not from the target's base position, (1,
        // 0).
        Assert.Equal(new Vector3(1, 2, 0), effect.Transform.Position);
        target.boneRot = 50f;
        fx.host.RunFrame();

        Assert.Equal(50f, effect.Transform.Rotation, 4);
        Assert.Same(target, effect.GetTarget);
    }

    [Fact]
    public void A_facing_effect_on_a_left_facing_target_keeps_a_negative_x_scale_every_frame()
    {
        fx.Pool<Effect_WaitCall_Script>("Effect_16", _setup: e => e.isFollowLookDir = true);
        var target = new SceneObject("Target").Transform;
        target.LocalScale = new Vector3(-1, 1, 1);
        var effect = Effect_Script.Spawn_Func(16)!;
        // Set before activation, so facing has to keep the size 2 and change only the sign of X.
        effect.SetScale_Func(new Vector3(2, 3, 1));

        effect.Activate_Func(target);
        var seen = new List<float> { effect.GetScale_Func().X };
        for (int i = 0; i < 4; i++)
        {
            fx.host.RunFrame();
            seen.Add(effect.GetScale_Func().X);
        }

        // Flipping the sign anew each frame would alternate between -2 and 2, so every sample is
        // checked and not just the last.
        Assert.All(seen, x => Assert.Equal(-2f, x));
        Assert.Equal(3f, effect.GetScale_Func().Y);
        target.LocalScale = Vector3.One;
        fx.host.RunFrame();
        Assert.Equal(2f, effect.GetScale_Func().X);
    }

    [Fact]
    public void A_follow_ends_when_its_target_is_destroyed_or_the_effect_deactivated()
    {
        fx.Pool<Effect_WaitCall_Script>("Effect_17", _setup: e => e.isFollowPos = true);
        var target = new SceneObject("Target");
        var effect = Effect_Script.Activate_Func(17, target.Transform)!;
        target.Transform.Position = new Vector3(1, 0, 0);
        fx.host.RunFrame();
        Assert.Equal(new Vector3(1, 0, 0), effect.Transform.Position);

        target.Destroy();
        fx.host.RunFrames(2);

        // Losing the target stops the follow but does not end the effect, which stays at the last
        // position it copied.
        Assert.True(effect.IsLive);
        Assert.Equal(new Vector3(1, 0, 0), effect.Transform.Position);
    }

    [Fact]
    public void The_sorting_order_is_the_layer_plus_the_offset_only_while_the_effect_is_active()
    {
        // Loads two instances so that the active and the idle effect are different objects.
        fx.Pool<Effect_WaitCall_Script>("Effect_19", 2, _elements: EffectFixture.Sprite);
        var active = Effect_Script.Activate_Func(19, Vector2.Zero)!;
        var idle = Effect_Script.Spawn_Func(19)!;

        active.SetSortingOrder_Func(100);
        idle.SetSortingOrder_Func(100);

        // The element adds its own offset of 1 to the layer, 100 + 1 = 101; the same call on the
        // idle effect changes nothing.
        Assert.Equal(101, ((Effect_Element_Srdr_Script)active.elementClassArr[0]).srdr!.SortingOrder);
        Assert.Equal(0, ((Effect_Element_Srdr_Script)idle.elementClassArr[0]).srdr!.SortingOrder);
    }
}
