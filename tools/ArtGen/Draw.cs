using SkiaSharp;

namespace Velmora.Tools.ArtGen;

/// <summary>The drawing steps every piece of the kit is made of: shapes, gradient fills, outlines, glows, gloss.</summary>
static class Draw
{
    public static SKPath RoundRect(SKRect rect, float radius)
    {
        var path = new SKPath();
        path.AddRoundRect(rect, radius, radius);
        return path;
    }

    /// <summary>A rectangle with its own radius at each corner, clockwise from the top-left.</summary>
    public static SKPath RoundRect(SKRect rect, float topLeft, float topRight, float bottomRight, float bottomLeft)
    {
        using var round = new SKRoundRect();
        round.SetRectRadii(rect, [new(topLeft, topLeft), new(topRight, topRight), new(bottomRight, bottomRight), new(bottomLeft, bottomLeft)]);
        var path = new SKPath();
        path.AddRoundRect(round);
        return path;
    }

    public static SKPath Circle(float x, float y, float radius)
    {
        var path = new SKPath();
        path.AddCircle(x, y, radius);
        return path;
    }

    public static SKPath Oval(SKRect rect)
    {
        var path = new SKPath();
        path.AddOval(rect);
        return path;
    }

    /// <summary>One outline around overlapping circles: clouds, crowns of trees, fireballs.</summary>
    public static SKPath Circles(IEnumerable<(float X, float Y, float R)> circles)
    {
        using var path = new SKPath();
        foreach (var (x, y, r) in circles) path.AddCircle(x, y, r);
        return path.Simplify();
    }

    /// <summary>A rod from (x, y0) to (x, y1) with round ends of radius <paramref name="r0"/> and <paramref name="r1"/>: limbs, shafts.</summary>
    public static SKPath Capsule(float x, float y0, float y1, float r0, float r1)
    {
        using var ends = new SKPath();
        ends.AddCircle(x, y0, r0);
        ends.AddCircle(x, y1, r1);
        ends.AddPoly([new(x - r0, y0), new(x + r0, y0), new(x + r1, y1), new(x - r1, y1)], close: true);
        return ends.Simplify();
    }

    /// <summary>The shape with <paramref name="hole"/> cut out of it.</summary>
    public static SKPath Cut(SKPath shape, SKPath hole) => shape.Op(hole, SKPathOp.Difference);

    public static SKPath Polygon(params SKPoint[] points)
    {
        var path = new SKPath();
        path.AddPoly(points, close: true);
        return path;
    }

    /// <summary>A star of <paramref name="points"/> tips, the first one pointing at <paramref name="degrees"/> (0 = up).</summary>
    public static SKPath Star(float x, float y, float outer, float inner, int points, float degrees = 0)
    {
        var corners = new SKPoint[points * 2];
        for (int i = 0; i < corners.Length; i++)
        {
            float angle = (degrees + i * 180f / points) * MathF.PI / 180f;
            float r = i % 2 == 0 ? outer : inner;
            corners[i] = new SKPoint(x + r * MathF.Sin(angle), y - r * MathF.Cos(angle));
        }
        return Polygon(corners);
    }

    public static SKShader Vertical(float top, float bottom, params SKColor[] colours) =>
        Linear(new SKPoint(0, top), new SKPoint(0, bottom), colours);

    public static SKShader Linear(SKPoint from, SKPoint to, params SKColor[] colours) =>
        SKShader.CreateLinearGradient(from, to, colours, null, SKShaderTileMode.Clamp);

    public static SKShader Radial(float x, float y, float radius, params SKColor[] colours) =>
        SKShader.CreateRadialGradient(new SKPoint(x, y), radius, colours, null, SKShaderTileMode.Clamp);

    public static SKShader Radial(float x, float y, float radius, SKColor[] colours, float[] stops) =>
        SKShader.CreateRadialGradient(new SKPoint(x, y), radius, colours, stops, SKShaderTileMode.Clamp);

    public static void Fill(SKCanvas canvas, SKPath path, SKColor colour)
    {
        using var paint = new SKPaint { Color = colour, IsAntialias = true };
        canvas.DrawPath(path, paint);
    }

    /// <summary>Fills with a gradient and disposes it.</summary>
    public static void Fill(SKCanvas canvas, SKPath path, SKShader shader)
    {
        using (shader)
        using (var paint = new SKPaint { Shader = shader, IsAntialias = true })
            canvas.DrawPath(path, paint);
    }

    public static void Stroke(SKCanvas canvas, SKPath path, SKColor colour, float width, bool round = true)
    {
        using var paint = new SKPaint
        {
            Color = colour, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width,
            StrokeJoin = round ? SKStrokeJoin.Round : SKStrokeJoin.Miter,
            StrokeCap = round ? SKStrokeCap.Round : SKStrokeCap.Butt,
        };
        canvas.DrawPath(path, paint);
    }

    public static void Stroke(SKCanvas canvas, SKPath path, SKShader shader, float width)
    {
        using (shader)
        using (var paint = new SKPaint
        {
            Shader = shader, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width,
            StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round,
        })
            canvas.DrawPath(path, paint);
    }

    public static void Line(SKCanvas canvas, SKPoint from, SKPoint to, SKColor colour, float width)
    {
        using var path = new SKPath();
        path.MoveTo(from);
        path.LineTo(to);
        Stroke(canvas, path, colour, width);
    }

    /// <summary>An ink outline of the given width outside the shape, then the shape filled over it.</summary>
    public static void Outlined(SKCanvas canvas, SKPath path, SKShader fill, float outline, SKColor? ink = null)
    {
        Stroke(canvas, path, ink ?? Palette.Ink, outline * 2);
        Fill(canvas, path, fill);
    }

    public static void Outlined(SKCanvas canvas, SKPath path, SKColor fill, float outline, SKColor? ink = null)
    {
        Stroke(canvas, path, ink ?? Palette.Ink, outline * 2);
        Fill(canvas, path, fill);
    }

    /// <summary>A soft blurred copy of the shape, for shadows and glows.</summary>
    public static void Blurred(SKCanvas canvas, SKPath path, SKColor colour, float sigma, float dx = 0, float dy = 0)
    {
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma);
        using var paint = new SKPaint { Color = colour, IsAntialias = true, MaskFilter = blur };
        canvas.Save();
        canvas.Translate(dx, dy);
        canvas.DrawPath(path, paint);
        canvas.Restore();
    }

    /// <summary>A white sheen over the upper part of the shape, fading downwards.</summary>
    public static void Gloss(SKCanvas canvas, SKPath shape, float top, float bottom, float alpha)
    {
        canvas.Save();
        canvas.ClipPath(shape, antialias: true);
        using var sheen = new SKPath();
        var bounds = shape.Bounds;
        sheen.AddRect(new SKRect(bounds.Left, top, bounds.Right, bottom));
        Fill(canvas, sheen, Vertical(top, bottom, Palette.White.WithAlpha(alpha), Palette.White.WithAlpha(0f)));
        canvas.Restore();
    }

    /// <summary>Runs <paramref name="draw"/> clipped to the shape.</summary>
    public static void Inside(SKCanvas canvas, SKPath shape, Action draw)
    {
        canvas.Save();
        canvas.ClipPath(shape, antialias: true);
        draw();
        canvas.Restore();
    }

    /// <summary>A four-pointed twinkle, the kit's mark for shine.</summary>
    public static void Sparkle(SKCanvas canvas, float x, float y, float size, SKColor colour)
    {
        using var path = Star(x, y, size, size * 0.22f, 4);
        Fill(canvas, path, colour);
    }
}
