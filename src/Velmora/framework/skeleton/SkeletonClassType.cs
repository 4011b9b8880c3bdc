namespace Velmora.ExternalAsset.Skeleton_CSystem;

/// <summary>Which skeleton component a controller drives.</summary>
public enum SkeletonClassType
{
    None = 0,
    WorldSkeleton = 1,
    UISkeleton = 2,
    Etc = 3,
}
