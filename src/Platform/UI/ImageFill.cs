using System.Numerics;

namespace Platform;

/// <summary>
/// The part of a rect a fill shows, as up to four convex regions in fractions of the rect (y up). Radial fills
/// sweep about the origin corner (90), the origin edge's middle (180) or the centre (360), one quarter turn per
/// region; the sweep angle is measured in the rect's fractions, so a quarter of the amount always reaches the
/// next corner or edge middle whatever the rect's shape.
/// </summary>
internal static class ImageFill
{
    static readonly Vector2 Up = new(0, 1), Down = new(0, -1), Left = new(-1, 0), Right = new(1, 0);

    /// <summary>Writes the regions shown at <paramref name="amount"/> (0..1) into <paramref name="regions"/> and returns how many.</summary>
    public static int Regions(FillMethod method, int origin, bool clockwise, float amount, Span<FillRegion> regions)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        origin &= 3;
        switch (method)
        {
            case FillMethod.Horizontal:
                regions[0] = (origin & 1) == 0 ? Box(0, 0, amount, 1) : Box(1 - amount, 0, 1, 1);
                return 1;
            case FillMethod.Vertical:
                regions[0] = (origin & 1) == 0 ? Box(0, 0, 1, amount) : Box(0, 1 - amount, 1, 1);
                return 1;
            case FillMethod.Radial90:
            {
                var corner = origin switch { 0 => new Vector2(0, 0), 1 => new Vector2(0, 1), 2 => new Vector2(1, 1), _ => new Vector2(1, 0) };
                var start = clockwise
                    ? origin switch { 0 => Up, 1 => Right, 2 => Down, _ => Left }
                    : origin switch { 0 => Right, 1 => Down, 2 => Left, _ => Up };
                return Sweep(corner, start, 1, clockwise, amount, regions);
            }
            case FillMethod.Radial180:
            {
                var middle = origin switch { 0 => new Vector2(0.5f, 0), 1 => new Vector2(0, 0.5f), 2 => new Vector2(0.5f, 1), _ => new Vector2(1, 0.5f) };
                var start = clockwise
                    ? origin switch { 0 => Left, 1 => Up, 2 => Right, _ => Down }
                    : origin switch { 0 => Right, 1 => Down, 2 => Left, _ => Up };
                return Sweep(middle, start, 2, clockwise, amount, regions);
            }
            default:
            {
                var start = origin switch { 0 => Down, 1 => Right, 2 => Up, _ => Left };
                return Sweep(new Vector2(0.5f, 0.5f), start, 4, clockwise, amount, regions);
            }
        }
    }

    static FillRegion Box(float x0, float y0, float x1, float y1) =>
        new(new Vector2(x0, y0), new Vector2(x1, y0), new Vector2(x1, y1), new Vector2(x0, y1));

    /// <summary>Quarter turns about a centre, from a start direction; each quarter shows its share of the amount.</summary>
    static int Sweep(Vector2 centre, Vector2 start, int quarters, bool clockwise, float amount, Span<FillRegion> regions)
    {
        int count = 0;
        var from = start;
        for (int k = 0; k < quarters; k++)
        {
            var to = clockwise ? new Vector2(from.Y, -from.X) : new Vector2(-from.Y, from.X);
            float share = Math.Clamp(amount * quarters - k, 0f, 1f);
            if (share > 0)
            {
                var u = from * Reach(centre, from);
                var v = to * Reach(centre, to);
                regions[count++] = Quarter(centre, u, v, share);
            }
            from = to;
        }
        return count;
    }

    /// <summary>How far the unit rect extends from a point along an axis direction.</summary>
    static float Reach(Vector2 p, Vector2 d) =>
        d.X > 0 ? 1 - p.X : d.X < 0 ? p.X : d.Y > 0 ? 1 - p.Y : p.Y;

    /// <summary>
    /// The part of the parallelogram centre + s*u + t*v (s, t in 0..1) within <paramref name="share"/> of the
    /// quarter turn from u towards v.
    /// </summary>
    static FillRegion Quarter(Vector2 centre, Vector2 u, Vector2 v, float share)
    {
        Vector2 At(float s, float t) => centre + u * s + v * t;
        if (share >= 1) return new(At(0, 0), At(1, 0), At(1, 1), At(0, 1));
        float angle = share * MathF.PI / 2;
        if (share <= 0.5f)
        {
            var edge = At(1, MathF.Tan(angle));
            return new(At(0, 0), At(1, 0), edge, edge);
        }
        return new(At(0, 0), At(1, 0), At(1, 1), At(1 / MathF.Tan(angle), 1));
    }
}
