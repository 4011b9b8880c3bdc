namespace Platform;

/// <summary>How a curve moves from one key to the next; the earlier key of a segment decides.</summary>
public enum KeyInterpolation
{
    Linear,
    /// <summary>Holds the key's value until the next key (stepped).</summary>
    Constant,
    /// <summary>Cubic Hermite through both values, with this key's out-tangent and the next key's in-tangent.</summary>
    Hermite,
}

/// <summary>One key of a value curve: a time in seconds, a value, and tangents in value units per second.</summary>
public readonly record struct CurveKey(
    float Time, float Value, KeyInterpolation Interpolation = KeyInterpolation.Linear, float InTangent = 0, float OutTangent = 0);

/// <summary>One key of a sprite curve; sprites are stepped: each shows from its time until the next key.</summary>
public readonly record struct SpriteKey(float Time, Sprite Sprite);
