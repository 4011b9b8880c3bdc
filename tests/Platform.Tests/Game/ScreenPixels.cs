using System.Numerics;

namespace Platform.Tests.Game;

/// <summary>Where a UI rectangle or a world point lies in a captured frame, and how much of a box around it is drawn.</summary>
static class ScreenPixels
{
    public static (int x0, int y0, int x1, int y1) ScreenBox(RectTransform rt)
    {
        var a = rt.LocalToScreen(new Vector2(rt.Rect.X, rt.Rect.Y));
        var b = rt.LocalToScreen(new Vector2(rt.Rect.X + rt.Rect.Width, rt.Rect.Y + rt.Rect.Height));
        return ((int)MathF.Min(a.X, b.X), (int)MathF.Min(a.Y, b.Y), (int)MathF.Max(a.X, b.X), (int)MathF.Max(a.Y, b.Y));
    }

    /// <summary>How many pixels of the box the test counts.</summary>
    public static int Drawn(Texture shot, int x0, int y0, int x1, int y1, Func<Color, bool> counts)
    {
        int n = 0;
        for (int y = Math.Max(0, y0); y < Math.Min(shot.Height, y1); y++)
            for (int x = Math.Max(0, x0); x < Math.Min(shot.Width, x1); x++)
                if (counts(shot.GetPixel(x, y))) n++;
        return n;
    }

    /// <summary>How many pixels of the UI rectangle's box the test counts.</summary>
    public static int InBox(Texture shot, RectTransform rt, Func<Color, bool> counts)
    {
        var (x0, y0, x1, y1) = ScreenBox(rt);
        return Drawn(shot, x0, y0, x1, y1, counts);
    }

    /// <summary>How many pixels of the square of half-size <paramref name="half"/> around the world point the test counts.</summary>
    public static int Around(Texture shot, Camera camera, Vector3 world, int half, Func<Color, bool> counts)
    {
        var at = camera.WorldToScreen(world);
        return Drawn(shot, (int)at.X - half, (int)at.Y - half, (int)at.X + half, (int)at.Y + half, counts);
    }

    /// <summary>The pixels the rectangle covers on the screen.</summary>
    public static float Area(RectTransform rt)
    {
        var (x0, y0, x1, y1) = ScreenBox(rt);
        return (x1 - x0) * (y1 - y0);
    }

    /// <summary>Where the middle of the UI rectangle lies on the screen.</summary>
    public static Vector2 Centre(RectTransform rt)
    {
        var r = rt.Rect;
        return rt.LocalToScreen(new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2));
    }

    /// <summary>The colour at the middle of the sprite's part of its texture.</summary>
    public static Color SpriteCentre(Sprite sprite) =>
        sprite.Texture.GetPixel((int)(sprite.Rect.X + sprite.Rect.Width / 2), (int)(sprite.Rect.Y + sprite.Rect.Height / 2));

    /// <summary>How far apart two colours are, as the sum of their channels' differences in 0 to 255.</summary>
    public static float Distance(Color a, Color b) => 255 * (MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B));
}
