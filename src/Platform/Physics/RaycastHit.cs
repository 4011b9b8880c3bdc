using System.Numerics;

namespace Platform;

/// <summary>Where a ray met a collider.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector2 Point, Vector2 Normal, float Distance, float Fraction);
