using System.Numerics;
using Platform;

namespace Velmora.ExternalAsset.Skeleton_CSystem;

/// <summary>The controller of a skeleton in the world.</summary>
public class SkeletonController_Ingame : SkeletonController<SkeletonAnimator>
{
    public override SkeletonClassType GetSkeletonClassType => SkeletonClassType.WorldSkeleton;

    /// <summary>The bone's world position.</summary>
    public Vector2 GetBonePos_Func(string _bone) => GetBonePos_Func(_bone, Skeleton_C.BonePosType.World);

    public override SkeletonAnimator? GetSkeletonRenderer_Func() => skeletonClass;

    /// <summary>The draw order within the renderer's sorting layer.</summary>
    public void SetLayer_Func(int _sortingOrder) => Class.SortingOrder = _sortingOrder;
}
