using System.Numerics;

namespace Platform;

/// <summary>
/// What every skeleton component holds: a skeleton, the animation state that plays on it, and its own time
/// scale. Giving it data starts afresh: a new skeleton in its setup pose and a new, empty animation state.
/// </summary>
sealed class SkeletonPlayer
{
    float timeScale = 1f;

    public SkeletonData? Data { get; private set; }
    public Skeleton? Skeleton { get; private set; }
    public SkeletonAnimationState? State { get; private set; }

    public float TimeScale
    {
        get => timeScale;
        set
        {
            if (!(value >= 0) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), "time scale must be 0 or more");
            timeScale = value;
        }
    }

    public void Load(SkeletonData? data)
    {
        Data = data;
        Skeleton = data == null ? null : new Skeleton(data);
        State = data == null ? null : new SkeletonAnimationState(data);
    }

    /// <summary>Plays on by <paramref name="delta"/> seconds (times the time scale) and poses the skeleton.</summary>
    public void Advance(float delta)
    {
        State?.Update(delta * timeScale);
        // A listener may have loaded other data meanwhile: pose what is there now.
        if (Skeleton == null || State == null) return;
        State.Apply(Skeleton);
        Skeleton.UpdateTransforms();
    }

    /// <summary>A bone's position; (0, 0) without a skeleton or such a bone.</summary>
    public Vector2 BonePosition(string name, BoneSpace space, Matrix3x2 skeletonToWorld)
    {
        var bone = Skeleton?.FindBone(name);
        if (bone == null) return Vector2.Zero;
        return space switch
        {
            BoneSpace.Local => bone.Position,
            BoneSpace.Skeleton => bone.SkeletonPosition,
            _ => Vector2.Transform(bone.SkeletonPosition, skeletonToWorld),
        };
    }
}
