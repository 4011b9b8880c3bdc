using System.Numerics;

namespace Platform;

/// <summary>
/// A skeleton in the world: plays its <see cref="State"/> on scaled time (times its own <see cref="TimeScale"/>)
/// each update and draws every slot's attachment at its sorting layer and order. The renderer's colour tints
/// every slot; with <see cref="MaterialKind.Fill"/> its fill colour and phase apply to the whole skeleton.
/// Setting <see cref="Data"/> starts afresh: a new skeleton in its setup pose and a new, empty animation state.
/// </summary>
public sealed class SkeletonAnimator : Renderer, ISkeletonView
{
    readonly SkeletonPlayer player = new();

    public SkeletonData? Data { get => player.Data; set => player.Load(value); }
    public Skeleton? Skeleton => player.Skeleton;
    public SkeletonAnimationState? State => player.State;

    /// <summary>This skeleton's own speed, on top of the state's time scale and the engine's.</summary>
    public float TimeScale { get => player.TimeScale; set => player.TimeScale = value; }

    /// <summary>A bone's position in the space asked for; (0, 0) without a skeleton or such a bone.</summary>
    public Vector2 GetBonePosition(string bone, BoneSpace space) => player.BonePosition(bone, space, Transform.LocalToWorld);

    protected override void Update() => player.Advance(Engine.Time.DeltaTime);

    protected override void Emit(DrawList list, Camera camera)
    {
        var skeleton = player.Skeleton;
        if (skeleton == null || Color.A <= 0) return;
        // The camera's map is affine, so three points give it whole.
        var origin = camera.WorldToScreen(Vector3.Zero);
        var x = camera.WorldToScreen(Vector3.UnitX) - origin;
        var y = camera.WorldToScreen(Vector3.UnitY) - origin;
        var worldToScreen = new Matrix3x2(x.X, x.Y, y.X, y.Y, origin.X, origin.Y);
        SkeletonDrawer.Draw(list, skeleton, Transform.LocalToWorld * worldToScreen, Color);
    }
}
