using System.Numerics;

namespace Platform;

/// <summary>
/// A scale that springs towards base + punch and swings back and forth around the base scale read at start,
/// the swings shrinking to nothing: vibrato is the number of swings, elasticity (0..1) how far each swing goes
/// back past the base. It ends exactly on the base scale.
/// </summary>
internal sealed class PunchTween : TweenInstance
{
    internal Transform Transform = null!;
    internal Vector3 Punch;
    internal int Vibrato;
    internal float Elasticity;
    Vector3 baseScale;

    protected override void Capture() => baseScale = Transform.LocalScale;

    protected override void Apply(float t)
    {
        if (t <= 0 || t >= 1) { Transform.LocalScale = baseScale; return; }
        float swing = MathF.Sin(MathF.PI * 2 * Vibrato * t);
        if (swing < 0) swing *= Elasticity;
        Transform.LocalScale = baseScale + Punch * (swing * (1 - t));
    }

    protected override void Forget() => Transform = null!;
}
