using System.Numerics;

namespace Platform;

/// <summary>
/// A skeleton on a canvas: plays its <see cref="State"/> each update (times its own <see cref="TimeScale"/>) and
/// draws every slot's attachment in the canvas's hierarchy order, about its object's origin (the rect's pivot),
/// one skeleton unit being <see cref="Canvas.UnitsPerWorldUnit"/> canvas units, as for a world renderer under a
/// canvas. The colour, canvas groups' alpha and a selectable's tint multiply every slot; with
/// <see cref="MaterialKind.Fill"/> the fill colour and phase apply to the whole skeleton. Masks above clip it. The
/// rect is only its pointer target. Setting <see cref="Data"/> starts afresh, as for <see cref="SkeletonAnimator"/>.
/// </summary>
public sealed class SkeletonGraphic : Graphic, ISkeletonView
{
    static readonly Matrix3x2 SkeletonToLocal = Matrix3x2.CreateScale(Canvas.UnitsPerWorldUnit);

    readonly SkeletonPlayer player = new();

    public SkeletonData? Data { get => player.Data; set => player.Load(value); }
    public Skeleton? Skeleton => player.Skeleton;
    public SkeletonAnimationState? State => player.State;

    /// <summary>This skeleton's own speed, on top of the state's time scale and the engine's.</summary>
    public float TimeScale { get => player.TimeScale; set => player.TimeScale = value; }

    /// <summary>Play on unscaled time, so a paused game (time scale 0) still animates its UI.</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>A bone's position in the space asked for (world: the canvas's world, in canvas units); (0, 0) without a skeleton or such a bone.</summary>
    public Vector2 GetBonePosition(string bone, BoneSpace space) => player.BonePosition(bone, space, SkeletonToLocal * Transform.LocalToWorld);

    protected override void Update() => player.Advance(UseUnscaledTime ? Engine.Time.UnscaledDeltaTime : Engine.Time.DeltaTime);

    // The posed slots are drawn each frame as they are; there are no quads to keep.
    private protected override void BuildMesh(UIMesh mesh, RectF rect) { }

    internal override void Draw(DrawList list, in Matrix3x2 toScreen, float alpha)
    {
        var skeleton = player.Skeleton;
        if (skeleton == null) return;
        var tint = DrawnColor(alpha);
        if (tint.A <= 0) return;
        list.SetMaterial(Material, FillColor, FillPhase);
        SkeletonDrawer.Draw(list, skeleton, SkeletonToLocal * toScreen, tint);
    }
}
