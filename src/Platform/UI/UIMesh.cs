using System.Numerics;

namespace Platform;

/// <summary>
/// One quad of a UI graphic in the graphic's local units (y up). A plain quad has corners top-left, top-right,
/// bottom-right, bottom-left and shows <see cref="Source"/>; a mapped one gives each corner its own texel
/// (T0..T3, texture pixels), for cut shapes. A gradient quad blends <see cref="Corners"/> across it in place
/// of <see cref="Color"/>.
/// </summary>
internal struct UIQuad
{
    public Vector2 P0, P1, P2, P3;
    public Vector2 T0, T1, T2, T3;
    public RectF Source;
    public bool Mapped;
    public Texture? Texture;
    public Color Color;
    public bool Gradient;
    public CornerColors Corners;
}

/// <summary>A convex four-corner region (two corners may coincide) in fractions of a rect, for fills.</summary>
internal readonly record struct FillRegion(Vector2 A, Vector2 B, Vector2 C, Vector2 D);

/// <summary>
/// The quads of one graphic, built when it changes and kept: drawing maps them to the screen without building
/// anything. Quads can be cut by fill regions; a cut that leaves an axis-aligned rect stays a plain quad.
/// </summary>
internal sealed class UIMesh
{
    const float Epsilon = 1e-4f;

    UIQuad[] quads = new UIQuad[4];

    public int Count { get; private set; }

    public ReadOnlySpan<UIQuad> Quads => quads.AsSpan(0, Count);

    public void Clear() => Count = 0;

    ref UIQuad Add()
    {
        if (Count == quads.Length) Array.Resize(ref quads, quads.Length * 2);
        ref var q = ref quads[Count++];
        q = default;
        return ref q;
    }

    /// <summary>A rect of local units showing <paramref name="source"/> (texture pixels, top-left origin).</summary>
    public void AddRect(RectF local, Texture? texture, RectF source, Color color)
    {
        if (local.Width <= 0 || local.Height <= 0) return;
        ref var q = ref Add();
        q.P0 = new Vector2(local.X, local.YMax);
        q.P1 = new Vector2(local.XMax, local.YMax);
        q.P2 = new Vector2(local.XMax, local.Y);
        q.P3 = new Vector2(local.X, local.Y);
        q.Source = source;
        q.Texture = texture;
        q.Color = color;
    }

    /// <summary>A rect whose corners take their own colours; one colour four times makes a plain quad.</summary>
    public void AddRect(RectF local, Texture? texture, RectF source, in CornerColors colors)
    {
        if (colors.IsSolid) { AddRect(local, texture, source, colors.TopLeft); return; }
        if (local.Width <= 0 || local.Height <= 0) return;
        AddRect(local, texture, source, Color.White);
        ref var q = ref quads[Count - 1];
        q.Gradient = true;
        q.Corners = colors;
    }

    /// <summary>
    /// A rect cut to the parts inside the regions, which are fractions of <paramref name="frame"/>; with no
    /// regions the rect is whole.
    /// </summary>
    public void AddRect(RectF local, Texture? texture, RectF source, Color color, RectF frame, ReadOnlySpan<FillRegion> regions)
    {
        if (regions.IsEmpty) { AddRect(local, texture, source, color); return; }
        if (local.Width <= 0 || local.Height <= 0) return;
        Span<Vector2> subject = stackalloc Vector2[4];
        Span<Vector2> clipped = stackalloc Vector2[16];
        Span<Vector2> scratch = stackalloc Vector2[16];
        Span<Vector2> edges = stackalloc Vector2[4];
        foreach (var region in regions)
        {
            subject[0] = new Vector2(local.X, local.Y);
            subject[1] = new Vector2(local.XMax, local.Y);
            subject[2] = new Vector2(local.XMax, local.YMax);
            subject[3] = new Vector2(local.X, local.YMax);
            edges[0] = ToFrame(frame, region.A);
            edges[1] = ToFrame(frame, region.B);
            edges[2] = ToFrame(frame, region.C);
            edges[3] = ToFrame(frame, region.D);
            int n = Clip(subject, edges, clipped, scratch);
            if (n >= 3) AddPolygon(clipped[..n], local, texture, source, color);
        }
    }

    static Vector2 ToFrame(RectF frame, Vector2 fraction) => new(frame.X + fraction.X * frame.Width, frame.Y + fraction.Y * frame.Height);

    void AddPolygon(ReadOnlySpan<Vector2> points, RectF local, Texture? texture, RectF source, Color color)
    {
        if (IsAxisAligned(points, out var box))
        {
            AddRect(box, texture, SourceOf(box, local, source), color);
            return;
        }
        // A fan of quads from the first point; an odd remainder closes with a triangle (last corner repeated).
        for (int i = 1; i + 1 < points.Length; i += 2)
        {
            var a = points[0];
            var b = points[i];
            var c = points[i + 1];
            var d = i + 2 < points.Length ? points[i + 2] : c;
            ref var q = ref Add();
            q.Mapped = true;
            q.P0 = a; q.P1 = b; q.P2 = c; q.P3 = d;
            q.T0 = TexelOf(a, local, source);
            q.T1 = TexelOf(b, local, source);
            q.T2 = TexelOf(c, local, source);
            q.T3 = TexelOf(d, local, source);
            q.Texture = texture;
            q.Color = color;
        }
    }

    static Vector2 TexelOf(Vector2 p, RectF local, RectF source) =>
        new(source.X + (p.X - local.X) / local.Width * source.Width,
            source.Y + (local.YMax - p.Y) / local.Height * source.Height);

    static RectF SourceOf(RectF part, RectF local, RectF source)
    {
        var topLeft = TexelOf(new Vector2(part.X, part.YMax), local, source);
        var bottomRight = TexelOf(new Vector2(part.XMax, part.Y), local, source);
        return new RectF(topLeft.X, topLeft.Y, bottomRight.X - topLeft.X, bottomRight.Y - topLeft.Y);
    }

    static bool IsAxisAligned(ReadOnlySpan<Vector2> points, out RectF box)
    {
        box = default;
        if (points.Length != 4) return false;
        for (int i = 0; i < 4; i++)
        {
            var d = points[(i + 1) % 4] - points[i];
            if (MathF.Abs(d.X) > Epsilon && MathF.Abs(d.Y) > Epsilon) return false;
        }
        var min = Vector2.Min(Vector2.Min(points[0], points[1]), Vector2.Min(points[2], points[3]));
        var max = Vector2.Max(Vector2.Max(points[0], points[1]), Vector2.Max(points[2], points[3]));
        box = new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        return box.Width > Epsilon && box.Height > Epsilon;
    }

    /// <summary>Cuts a convex polygon by a convex region (either winding); returns the corners left in <paramref name="output"/>.</summary>
    static int Clip(ReadOnlySpan<Vector2> subject, ReadOnlySpan<Vector2> region, Span<Vector2> output, Span<Vector2> scratch)
    {
        float area = 0;
        for (int i = 0; i < region.Length; i++) area += Cross(region[i], region[(i + 1) % region.Length]);
        if (MathF.Abs(area) < Epsilon) return 0;
        float sense = MathF.Sign(area);

        subject.CopyTo(output);
        int count = subject.Length;
        for (int e = 0; e < region.Length && count > 0; e++)
        {
            var a = region[e];
            var b = region[(e + 1) % region.Length];
            if (Vector2.DistanceSquared(a, b) < Epsilon * Epsilon) continue;
            output[..count].CopyTo(scratch);
            int n = 0;
            for (int i = 0; i < count; i++)
            {
                var p = scratch[i];
                var q = scratch[(i + 1) % count];
                float dp = sense * Cross(b - a, p - a), dq = sense * Cross(b - a, q - a);
                if (dp >= 0) n = Append(output, n, p);
                if ((dp >= 0) != (dq >= 0)) n = Append(output, n, p + (q - p) * (dp / (dp - dq)));
            }
            count = n;
        }
        // Drop a closing repeat of the first corner.
        if (count > 1 && Vector2.DistanceSquared(output[0], output[count - 1]) < Epsilon * Epsilon) count--;
        return count;
    }

    static int Append(Span<Vector2> output, int n, Vector2 p)
    {
        if (n > 0 && Vector2.DistanceSquared(output[n - 1], p) < Epsilon * Epsilon) return n;
        if (n == output.Length) return n;
        output[n] = p;
        return n + 1;
    }

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
