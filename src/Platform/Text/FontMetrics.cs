namespace Platform;

/// <summary>
/// Vertical metrics of a font at one pixel size, in pixels: ascent above the baseline (positive), descent below it
/// (negative, as fonts store it) and the extra gap between lines.
/// </summary>
public readonly record struct FontMetrics(float Ascent, float Descent, float LineGap)
{
    /// <summary>Baseline to baseline distance.</summary>
    public float LineHeight => Ascent - Descent + LineGap;
}
