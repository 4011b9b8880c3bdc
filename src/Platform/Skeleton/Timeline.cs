namespace Platform;

/// <summary>How values move from one key to the next.</summary>
enum CurveKind : byte { Linear, Stepped, Bezier }

/// <summary>
/// The keys of one property of a bone or slot. Before its first key a timeline leaves the setup pose; after
/// its last key it holds the last value.
/// </summary>
abstract class Timeline
{
    protected readonly float[] times;

    protected Timeline(float[] times) => this.times = times;

    /// <summary>Time of the last key.</summary>
    public float End => times[^1];

    public abstract void Apply(Skeleton skeleton, float time);

    /// <summary>The last key at or before <paramref name="time"/>; -1 before the first key.</summary>
    protected int KeyAt(float time)
    {
        if (time < times[0]) return -1;
        int lo = 0, hi = times.Length - 1;
        while (lo < hi)
        {
            int mid = (lo + hi + 1) >> 1;
            if (times[mid] <= time) lo = mid;
            else hi = mid - 1;
        }
        return lo;
    }
}

/// <summary>A timeline of numeric keys (one or more values each) with a curve from each key to the next.</summary>
abstract class CurveTimeline : Timeline
{
    readonly float[] values;
    readonly int width;
    readonly CurveKind[] curves;
    readonly float[] handles;

    /// <param name="values">Key values one after another, <paramref name="width"/> per key.</param>
    /// <param name="handles">Four bezier handle values per key (x1, y1, x2, y2); read only for bezier keys.</param>
    protected CurveTimeline(float[] times, float[] values, int width, CurveKind[] curves, float[] handles) : base(times)
    {
        this.values = values;
        this.width = width;
        this.curves = curves;
        this.handles = handles;
    }

    /// <summary>
    /// Samples every value at <paramref name="time"/> into <paramref name="into"/>; false before the first key.
    /// </summary>
    protected bool Sample(float time, Span<float> into)
    {
        int key = KeyAt(time);
        if (key < 0) return false;
        int at = key * width;
        if (key == times.Length - 1 || curves[key] == CurveKind.Stepped)
        {
            for (int i = 0; i < width; i++) into[i] = values[at + i];
            return true;
        }
        float span = times[key + 1] - times[key];
        float alpha = span > 0 ? (time - times[key]) / span : 1f;
        if (curves[key] == CurveKind.Bezier)
        {
            int h = key * 4;
            alpha = Ease(alpha, handles[h], handles[h + 1], handles[h + 2], handles[h + 3]);
        }
        for (int i = 0; i < width; i++)
        {
            float a = values[at + i], b = values[at + width + i];
            into[i] = a + (b - a) * alpha;
        }
        return true;
    }

    /// <summary>
    /// The easing curve from (0, 0) to (1, 1) with inner control points (x1, y1) and (x2, y2), x1 and x2 in 0..1:
    /// the curve's y where its x is <paramref name="x"/>.
    /// </summary>
    internal static float Ease(float x, float x1, float y1, float x2, float y2)
    {
        // x(u) rises monotonically with x1, x2 in 0..1, so Newton steps kept inside a shrinking bracket find u.
        float lo = 0, hi = 1, u = x;
        for (int i = 0; i < 20; i++)
        {
            float error = Cubic(u, x1, x2) - x;
            if (MathF.Abs(error) < 1e-6f) break;
            if (error > 0) hi = u;
            else lo = u;
            float slope = Slope(u, x1, x2);
            float next = slope > 1e-6f ? u - error / slope : -1;
            u = next > lo && next < hi ? next : (lo + hi) / 2;
        }
        return Cubic(u, y1, y2);
    }

    static float Cubic(float u, float p1, float p2)
    {
        float v = 1 - u;
        return 3 * v * v * u * p1 + 3 * v * u * u * p2 + u * u * u;
    }

    static float Slope(float u, float p1, float p2)
    {
        float v = 1 - u;
        return 3 * v * v * p1 + 6 * v * u * (p2 - p1) + 3 * u * u * (1 - p2);
    }
}

/// <summary>Degrees added to a bone's setup rotation.</summary>
sealed class RotateTimeline(int bone, float[] times, float[] values, CurveKind[] curves, float[] handles)
    : CurveTimeline(times, values, 1, curves, handles)
{
    public override void Apply(Skeleton skeleton, float time)
    {
        Span<float> v = stackalloc float[1];
        if (!Sample(time, v)) return;
        var b = skeleton.bones[bone];
        b.Rotation = b.Data.Rotation + v[0];
    }
}

/// <summary>An offset added to a bone's setup position.</summary>
sealed class TranslateTimeline(int bone, float[] times, float[] values, CurveKind[] curves, float[] handles)
    : CurveTimeline(times, values, 2, curves, handles)
{
    public override void Apply(Skeleton skeleton, float time)
    {
        Span<float> v = stackalloc float[2];
        if (!Sample(time, v)) return;
        var b = skeleton.bones[bone];
        b.Position = b.Data.Position + new System.Numerics.Vector2(v[0], v[1]);
    }
}

/// <summary>Factors multiplying a bone's setup scale.</summary>
sealed class ScaleTimeline(int bone, float[] times, float[] values, CurveKind[] curves, float[] handles)
    : CurveTimeline(times, values, 2, curves, handles)
{
    public override void Apply(Skeleton skeleton, float time)
    {
        Span<float> v = stackalloc float[2];
        if (!Sample(time, v)) return;
        var b = skeleton.bones[bone];
        b.Scale = b.Data.Scale * new System.Numerics.Vector2(v[0], v[1]);
    }
}

/// <summary>A slot's colour; before the first key the slot has its setup colour.</summary>
sealed class ColorTimeline(int slot, float[] times, float[] values, CurveKind[] curves, float[] handles)
    : CurveTimeline(times, values, 4, curves, handles)
{
    public override void Apply(Skeleton skeleton, float time)
    {
        Span<float> v = stackalloc float[4];
        var s = skeleton.slots[slot];
        s.Color = Sample(time, v) ? new Color(v[0], v[1], v[2], v[3]) : s.Data.Color;
    }
}

/// <summary>The attachment a slot shows (none hides it); before the first key the slot shows its setup attachment.</summary>
sealed class AttachmentTimeline(int slot, float[] times, string?[] names) : Timeline(times)
{
    public override void Apply(Skeleton skeleton, float time)
    {
        int key = KeyAt(time);
        var s = skeleton.slots[slot];
        s.ShowAttachment(key < 0 ? s.Data.AttachmentName : names[key]);
    }
}
