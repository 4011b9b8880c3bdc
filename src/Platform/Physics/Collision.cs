using System.Numerics;

namespace Platform;

/// <summary>
/// One side's view of a collision. The record is reused: read it inside the callback, do not keep it.
/// </summary>
public sealed class Collision
{
    /// <summary>The other object's collider.</summary>
    public Collider Collider { get; internal set; } = null!;
    /// <summary>The receiving object's own collider.</summary>
    public Collider OwnCollider { get; internal set; } = null!;
    /// <summary>The other collider's body, if any.</summary>
    public Rigidbody2D? Rigidbody { get; internal set; }
    /// <summary>The other body's velocity minus the own body's, at the step the contact began or ended.</summary>
    public Vector2 RelativeVelocity { get; internal set; }
    public SceneObject SceneObject => Collider.SceneObject;

    internal void Clear()
    {
        Collider = OwnCollider = null!;
        Rigidbody = null;
        RelativeVelocity = default;
    }
}
