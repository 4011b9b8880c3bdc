using System.Numerics;

namespace Platform.Tests.Game;

/// <summary>Where a UI rectangle lies in a captured frame, and how much of a box is drawn.</summary>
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
}
