/*
 * Emits a sprite as one tinted quad, with corners laid out around the pivot in local units and
 * mapped to pixels by ToScreen.
 */
using System.Numerics;

namespace Platform;

/// <summary>Draws a sprite at its pivot, sized by its pixels per unit, tinted and optionally flipped.</summary>
public sealed class SpriteRenderer : Renderer, ISpriteTarget
{
    public Sprite? Sprite { get; set; }
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    protected override void Emit(DrawList list, Camera camera)
    {
        var s = Sprite;
        if (s == null || Color.A <= 0) return;
        var size = s.WorldSize;
        // The pivot lands on local (0, 0): pivot (0.5, 0) with size (2, 1) spans x -1..1 and y
        // 0..1.
        float x0 = -s.Pivot.X * size.X, y0 = -s.Pivot.Y * size.Y, x1 = x0 + size.X, y1 = y0 + size.Y;
        // Swapping bounds mirrors the picture inside the same box, so an off-centre pivot does not
        // shift it.
        if (FlipX) (x0, x1) = (x1, x0);
        if (FlipY) (y0, y1) = (y1, y0);
        list.AddQuad(s.Texture, s.Rect,
            ToScreen(camera, new Vector2(x0, y1)), ToScreen(camera, new Vector2(x1, y1)),
            ToScreen(camera, new Vector2(x1, y0)), ToScreen(camera, new Vector2(x0, y0)), Color);
    }
}
