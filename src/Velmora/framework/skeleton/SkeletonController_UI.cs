using System.Numerics;
using Platform;

namespace Velmora.ExternalAsset.Skeleton_CSystem;

/// <summary>The controller of a skeleton on a canvas.</summary>
public class SkeletonController_UI : SkeletonController<SkeletonGraphic>
{
    /// <summary>A world skeleton that stands for this one where one is needed, if any.</summary>
    public SkeletonAnimator? skeletonRenderer;

    public override SkeletonClassType GetSkeletonClassType => SkeletonClassType.UISkeleton;

    SkeletonGraphic Class => skeletonClass ?? throw new InvalidOperationException($"{this} has no UI skeleton");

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

    /// <summary>The bone's local position.</summary>
    public Vector2 GetBonePos_Func(string _bone) => GetBonePos_Func(_bone, Skeleton_C.BonePosType.Local);

    public override SkeletonAnimator? GetSkeletonRenderer_Func() => skeletonRenderer;

    public void SetColor_Func(Color _color) => Class.Color = _color;
}
