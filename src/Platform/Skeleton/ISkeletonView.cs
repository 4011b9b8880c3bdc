using System.Numerics;

namespace Platform;

/// <summary>What the world and UI skeleton components share: their data, pose, state, fill material and bones.</summary>
public interface ISkeletonView
{
    SkeletonData? Data { get; set; }
    Skeleton? Skeleton { get; }
    SkeletonAnimationState? State { get; }
    MaterialKind Material { get; set; }
    Color FillColor { get; set; }
    float FillPhase { get; set; }
    Vector2 GetBonePosition(string bone, BoneSpace space);
}
