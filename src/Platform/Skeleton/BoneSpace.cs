namespace Platform;

/// <summary>Where a bone's position is measured.</summary>
public enum BoneSpace
{
    /// <summary>The scene's world, through the skeleton component's transform.</summary>
    World,
    /// <summary>Relative to the bone's parent.</summary>
    Local,
    /// <summary>Relative to the skeleton's origin, before the component's transform.</summary>
    Skeleton,
}
