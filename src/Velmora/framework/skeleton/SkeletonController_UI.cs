using System.Numerics;
using Platform;

namespace Velmora.ExternalAsset.Skeleton_CSystem;

/// <summary>The controller of a skeleton on a canvas.</summary>
public class SkeletonController_UI : SkeletonController<SkeletonGraphic>
{
    /// <summary>A world skeleton that stands for this one where one is needed, if any.</summary>
    public SkeletonAnimator? skeletonRenderer;

    public override SkeletonClassType GetSkeletonClassType => SkeletonClassType.UISkeleton;

    /// <summary>The bone's local position.</summary>
    public Vector2 GetBonePos_Func(string _bone) => GetBonePos_Func(_bone, Skeleton_C.BonePosType.Local);

    public override SkeletonAnimator? GetSkeletonRenderer_Func() => skeletonRenderer;

    public void SetColor_Func(Color _color) => Class.Color = _color;
}
