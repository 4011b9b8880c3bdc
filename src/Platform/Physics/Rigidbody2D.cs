using System.Numerics;

namespace Platform;

/// <summary>
/// A minimal body: at each fixed step it moves its object by its velocity, and a dynamic one first gains the
/// world's gravity. Contacts are detected, never resolved. Colliders on its object and below it (up to a
/// nearer body) belong to it; they make no contacts with each other.
/// </summary>
public sealed class Rigidbody2D : Component
{
    internal int BodyIndex = -1;

    /// <summary>World units per second.</summary>
    public Vector2 Velocity { get; set; }
    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float AngularVelocity { get; set; }
    /// <summary>A kinematic body moves by its velocity only; gravity leaves it alone.</summary>
    public bool IsKinematic { get; set; }
    public float GravityScale { get; set; } = 1f;

    internal void Step(float dt, Vector2 gravity)
    {
        if (!IsKinematic) Velocity += gravity * (GravityScale * dt);
        var v = Velocity;
        if (v != Vector2.Zero)
        {
            var p = Transform.Position;
            Transform.Position = new Vector3(p.X + v.X * dt, p.Y + v.Y * dt, p.Z);
        }
        if (AngularVelocity != 0) Transform.Rotation += AngularVelocity * dt;
    }

    protected override void OnEnable() => Engine.Physics.AddBody(this);
    protected override void OnDisable() => Engine.Physics.RemoveBody(this);
}
