using System.Numerics;
using Platform;

namespace Velmora;

/// <summary>
/// A copy of one side's view of a collision. The engine reuses its <see cref="Collision"/> record once the
/// callback returns, so whatever keeps a contact (a value bag) keeps this copy instead.
/// </summary>
public readonly record struct Contact2D(Collider Collider, Collider OwnCollider, Rigidbody2D? Rigidbody, Vector2 RelativeVelocity)
{
    public Contact2D(Collision _collision)
        : this((_collision ?? throw new ArgumentNullException(nameof(_collision))).Collider, _collision.OwnCollider,
            _collision.Rigidbody, _collision.RelativeVelocity) { }

    /// <summary>The other side's object.</summary>
    public SceneObject SceneObject => Collider.SceneObject;
}
