/*
 * Emit draws each pair of neighbouring points as a separate quad, built in screen pixels once
 * Screen has projected both ends. Only the first count entries of the points array are live. The
 * array may be longer, so Check tests indices against count.
 */
using System.Numerics;

namespace Platform;

/// <summary>
/// A polyline through points in world or local space, its width and colour blended from start to end.
/// Points are kept in a reusable array, so moving them every frame allocates nothing.
/// </summary>
public sealed class LineRenderer : Renderer
{
    Vector3[] points = new Vector3[8];
    int count;

    public bool UseWorldSpace { get; set; } = true;
    /// <summary>Widths in world units.</summary>
    public float StartWidth { get; set; } = 0.1f;
    public float EndWidth { get; set; } = 0.1f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;

    public int PositionCount
    {
        get => count;
        set
        {
            if (value < 0) throw new ArgumentOutOfRangeException(nameof(value));
            // Grows at least twofold, so a ninth point takes the array from 8 to 16; lowering the
            // count keeps the array and its old values.
            if (value > points.Length) Array.Resize(ref points, Math.Max(value, points.Length * 2));
            count = value;
        }
    }

    public Vector3 GetPosition(int index) => points[Check(index)];
    public void SetPosition(int index, Vector3 position) => points[Check(index)] = position;

    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        // Set first, so the array is large enough for the copy.
        PositionCount = positions.Length;
        positions.CopyTo(points);
    }

    int Check(int index) => (uint)index < (uint)count ? index : throw new ArgumentOutOfRangeException(nameof(index));

    Vector2 Screen(Camera camera, int i)
    {
        var p = points[i];
        if (UseWorldSpace) return camera.WorldToScreen(p);
        var w = Transform.TransformPoint(new Vector2(p.X, p.Y));
        return camera.WorldToScreen(new Vector3(w, 0));
    }

    protected override void Emit(DrawList list, Camera camera)
    {
        for (int i = 0; i + 1 < count; i++)
        {
            float t0 = count == 1 ? 0 : i / (float)(count - 1), t1 = (i + 1) / (float)(count - 1);
            var a = Screen(camera, i);
            var b = Screen(camera, i + 1);
            var along = b - a;
            // Under 0.001 pixel the segment is skipped, since normalizing a zero vector gives NaN.
            if (along.LengthSquared() < 1e-6f) continue;
            // Halved because the width extends both ways: 0.1 at 100 pixels per unit is 5 pixels
            // each side.
            var normal = Vector2.Normalize(new Vector2(-along.Y, along.X)) / 2 * camera.PixelsPerUnit;
            float w0 = StartWidth + (EndWidth - StartWidth) * t0, w1 = StartWidth + (EndWidth - StartWidth) * t1;
            // The quad gets one flat colour, taken at its middle: with five points, the second
            // segment blends at 0.375.
            var colour = Color.Lerp(StartColor, EndColor, (t0 + t1) / 2) * Color;
            list.AddQuad(null, default, a + normal * w0, b + normal * w1, b - normal * w1, a - normal * w0, colour);
        }
    }
}
