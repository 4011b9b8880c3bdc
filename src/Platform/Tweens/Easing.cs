/*
 * Maps a tween's linear progress to eased progress through pure functions that hold no state, so
 * calls may come in any order. Evaluate settles the ends first and then picks one formula by ease.
 * Shared shapes go to helpers: InOutPower serves the quad to quint in-outs, and OutBounce serves
 * the three bounces. In-out curves are two half-size pieces that meet at 0.5 when t is 0.5.
 */
namespace Platform;

/// <summary>The standard easing curves: progress 0..1 in, eased progress out (back and elastic overshoot).</summary>
public static class Easing
{
    const float HalfPi = MathF.PI / 2;
    const float Back = 1.70158f;
    const float BackInOut = Back * 1.525f;
    /// <summary>
    /// Angular factor applied to 10t, giving one oscillation per 0.3 of progress; the in-out factor
    /// below applies to 20t, giving one per 0.225.
    /// </summary>
    const float Elastic = 2 * MathF.PI / 3;
    const float ElasticInOut = 2 * MathF.PI / 4.5f;

    /// <summary>
    /// Eases <paramref name="t"/>, clamped to 0..1, so every curve starts exactly at 0 and ends exactly at 1.
    /// <see cref="Ease.Unset"/> has no curve of its own: resolve it to a default first.
    /// </summary>
    public static float Evaluate(Ease ease, float t)
    {
        // These returns make the ends exact: InExpo, for one, tends to about 0.001 near 0, not to
        // 0. They also come before the switch, so an unset ease throws only strictly between the
        // ends. NaN passes both tests and comes out of the curves as NaN.
        if (t <= 0) return 0;
        if (t >= 1) return 1;
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InSine: return 1 - MathF.Cos(t * HalfPi);
            case Ease.OutSine: return MathF.Sin(t * HalfPi);
            case Ease.InOutSine: return (1 - MathF.Cos(MathF.PI * t)) / 2;
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return 1 - (1 - t) * (1 - t);
            // For example, t = 0.25 gives 2 * 0.0625 = 0.125, and t = 0.75 gives 1 - 0.25 / 2 =
            // 0.875.
            case Ease.InOutQuad: return InOutPower(t, 2);
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: return 1 - Cube(1 - t);
            case Ease.InOutCubic: return InOutPower(t, 3);
            case Ease.InQuart: return Square(t * t);
            case Ease.OutQuart: return 1 - Square(Square(1 - t));
            case Ease.InOutQuart: return InOutPower(t, 4);
            case Ease.InQuint: return Square(t * t) * t;
            case Ease.OutQuint: return 1 - Square(Square(1 - t)) * (1 - t);
            case Ease.InOutQuint: return InOutPower(t, 5);
            case Ease.InExpo: return MathF.Pow(2, 10 * t - 10);
            case Ease.OutExpo: return 1 - MathF.Pow(2, -10 * t);
            case Ease.InOutExpo: return t < 0.5f ? MathF.Pow(2, 20 * t - 10) / 2 : (2 - MathF.Pow(2, 10 - 20 * t)) / 2;
            case Ease.InCirc: return 1 - MathF.Sqrt(1 - t * t);
            case Ease.OutCirc: return MathF.Sqrt(1 - Square(t - 1));
            case Ease.InOutCirc:
                return t < 0.5f
                    ? (1 - MathF.Sqrt(1 - Square(2 * t))) / 2
                    : (MathF.Sqrt(1 - Square(2 - 2 * t)) + 1) / 2;
            case Ease.InBack: return (Back + 1) * Cube(t) - Back * t * t;
            case Ease.OutBack: return 1 + (Back + 1) * Cube(t - 1) + Back * Square(t - 1);
            case Ease.InOutBack:
                return t < 0.5f
                    ? Square(2 * t) * ((BackInOut + 1) * 2 * t - BackInOut) / 2
                    : (Square(2 * t - 2) * ((BackInOut + 1) * (2 * t - 2) + BackInOut) + 2) / 2;
            case Ease.InElastic: return -MathF.Pow(2, 10 * t - 10) * MathF.Sin((10 * t - 10.75f) * Elastic);
            case Ease.OutElastic: return MathF.Pow(2, -10 * t) * MathF.Sin((10 * t - 0.75f) * Elastic) + 1;
            case Ease.InOutElastic:
                return t < 0.5f
                    ? -MathF.Pow(2, 20 * t - 10) * MathF.Sin((20 * t - 11.125f) * ElasticInOut) / 2
                    : MathF.Pow(2, 10 - 20 * t) * MathF.Sin((20 * t - 11.125f) * ElasticInOut) / 2 + 1;
            // The in curve is the out curve turned about the centre: both progress and result are
            // subtracted from 1.
            case Ease.InBounce: return 1 - OutBounce(1 - t);
            case Ease.OutBounce: return OutBounce(t);
            case Ease.InOutBounce: return t < 0.5f ? (1 - OutBounce(1 - 2 * t)) / 2 : (1 + OutBounce(2 * t - 1)) / 2;
            default: throw new ArgumentOutOfRangeException(nameof(ease), ease, "an unset ease has no curve; resolve it to a default first");
        }
    }

    static float Square(float x) => x * x;
    static float Cube(float x) => x * x * x;

    /// <summary>In-out of t^power: the in curve on the first half, its mirror on the second.</summary>
    static float InOutPower(float t, int power) =>
        t < 0.5f ? MathF.Pow(2, power - 1) * MathF.Pow(t, power) : 1 - MathF.Pow(2 - 2 * t, power) / 2;

    /// <summary>Four parabolic arcs of falling height, ending at 1.</summary>
    static float OutBounce(float t)
    {
        // Since k equals d squared, the first arc reaches 1 at t = 1 / d. Each later branch shifts
        // t to its arc's centre and adds the arc's lowest value, so neighbouring arcs meet at 1.
        // For example, t = 0.5 takes the second branch and gives about 0.0156 + 0.75 = 0.7656.
        const float k = 7.5625f, d = 2.75f;
        if (t < 1 / d) return k * t * t;
        if (t < 2 / d) { t -= 1.5f / d; return k * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return k * t * t + 0.9375f; }
        t -= 2.625f / d;
        return k * t * t + 0.984375f;
    }
}
