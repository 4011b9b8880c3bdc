using System.Numerics;
using Platform;

namespace Velmora.ExternalAsset.Skeleton_CSystem;

/// <summary>The controller of a skeleton in the world.</summary>
public class SkeletonController_Ingame : SkeletonController<SkeletonAnimator>
{
    public override SkeletonClassType GetSkeletonClassType => SkeletonClassType.WorldSkeleton;

    SkeletonAnimator Class => skeletonClass ?? throw new InvalidOperationException($"{this} has no world skeleton");

    protected override SkeletonData? ClassData { get => skeletonClass?.Data; set => Class.Data = value; }
    protected override Skeleton? ClassSkeleton => skeletonClass?.Skeleton;
    protected override SkeletonAnimationState? ClassState => skeletonClass?.State;
    protected override MaterialKind ClassMaterial { get => Class.Material; set => Class.Material = value; }

    protected override void SetClassFill(Color _color, float _phase)
    {
        Class.FillColor = _color;
        Class.FillPhase = _phase;
    }

    protected override Vector2 GetClassBonePos(string _bone, BoneSpace _space) => Class.GetBonePosition(_bone, _space);

    /// <summary>Replaces the skeleton with a fresh one of the data.</summary>
    public override void ActivateOverride_Func(SkeletonData _data) => ClassData = _data;

    /// <summary>The bone's world position.</summary>
    public Vector2 GetBonePos_Func(string _bone) => GetBonePos_Func(_bone, Skeleton_C.BonePosType.World);

    public override SkeletonAnimator? GetSkeletonRenderer_Func() => skeletonClass;

    /// <summary>The draw order within the renderer's sorting layer.</summary>
    public void SetLayer_Func(int _sortingOrder) => Class.SortingOrder = _sortingOrder;
}
