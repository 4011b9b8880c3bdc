using System.Numerics;

namespace Platform;

/// <summary>
/// A bone of one skeleton: its pose relative to its parent, and after <see cref="Skeleton.UpdateTransforms"/>
/// its placement in skeleton space (the space of the skeleton's origin, y up).
/// </summary>
public sealed class Bone
{
    public BoneData Data { get; }
    public Bone? Parent { get; }
    public string Name => Data.Name;

    /// <summary>Position relative to the parent bone.</summary>
    public Vector2 Position { get; set; }
    /// <summary>Degrees, counter-clockwise, relative to the parent bone.</summary>
    public float Rotation { get; set; }
    public Vector2 Scale { get; set; }

    /// <summary>Maps the bone's own space into skeleton space.</summary>
    public Matrix3x2 SkeletonMatrix { get; private set; } = Matrix3x2.Identity;
    public Vector2 SkeletonPosition => SkeletonMatrix.Translation;
    /// <summary>Direction of the bone's x axis in skeleton space, in degrees.</summary>
    public float SkeletonRotation => MathF.Atan2(SkeletonMatrix.M12, SkeletonMatrix.M11) * 180f / MathF.PI;

    internal Bone(BoneData data, Bone? parent)
    {
        Data = data;
        Parent = parent;
        SetToSetupPose();
    }

    public void SetToSetupPose()
    {
        Position = Data.Position;
        Rotation = Data.Rotation;
        Scale = Data.Scale;
    }

    /// <summary>Composes the local pose onto the parent's, which must be current.</summary>
    internal void UpdateTransform()
    {
        var local = Matrix3x2.CreateScale(Scale) * Matrix3x2.CreateRotation(Rotation * MathF.PI / 180f) * Matrix3x2.CreateTranslation(Position);
        SkeletonMatrix = Parent == null ? local : local * Parent.SkeletonMatrix;
    }

    public override string ToString() => Name;
}
