using System.Numerics;

/// <summary>The shadows of lifted monsters: they shrink and fade as the height nears the maximum distance.</summary>
public sealed class ShadowDataGroup
{
    public Vector2 originalShadowScale;
    public float maxShadowDistance = 2f;
    public float minShadowScale = 0.3f;
    public float maxAlpha = 1f;
}
