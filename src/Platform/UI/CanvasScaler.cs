using System.Numerics;

namespace Platform;

/// <summary>
/// Scales the canvas on its object so the design fits the screen: the scale factor is the screen-to-reference
/// ratio of the widths (match 0), of the heights (match 1), or the geometric blend between them (the two
/// ratios' logarithms mixed by the match), worked out again whenever the window's size changes. With
/// <see cref="MatchByAspect"/> the match itself is chosen anew on every resize: 0 (width) on a screen narrower
/// than the reference's aspect, else 1 (height), so the whole design always stays on the screen.
/// </summary>
public sealed class CanvasScaler : Component
{
    Vector2 reference = new(1080, 2280);
    float match;
    bool byAspect, dirty = true;
    int seenVersion = -1;
    float scale = 1f;

    /// <summary>The design size in canvas units; 1080 x 2280 (portrait) unless set.</summary>
    public Vector2 ReferenceResolution
    {
        get => reference;
        set
        {
            if (!(value.X > 0 && value.Y > 0) || !float.IsFinite(value.X) || !float.IsFinite(value.Y))
                throw new ArgumentOutOfRangeException(nameof(value), value, "a reference resolution is positive both ways");
            reference = value;
            dirty = true;
        }
    }

    /// <summary>0 matches the width, 1 the height, between blends them.</summary>
    public float MatchWidthOrHeight
    {
        get { Refresh(); return match; }
        set
        {
            if (float.IsNaN(value)) throw new ArgumentOutOfRangeException(nameof(value), "the match is a number from 0 to 1");
            match = Math.Clamp(value, 0f, 1f);
            dirty = true;
        }
    }

    public bool MatchByAspect { get => byAspect; set { byAspect = value; dirty = true; } }

    /// <summary>Screen pixels per canvas unit for the current screen.</summary>
    public float ScaleFactor { get { Refresh(); return scale; } }

    void Refresh()
    {
        var screen = Engine.Screen;
        if (!dirty && seenVersion == screen.Version) return;
        dirty = false;
        seenVersion = screen.Version;
        float w = screen.Width, h = screen.Height;
        if (byAspect) match = w / h < reference.X / reference.Y ? 0 : 1;
        float byWidth = MathF.Log2(w / reference.X), byHeight = MathF.Log2(h / reference.Y);
        scale = MathF.Pow(2, byWidth + (byHeight - byWidth) * match);
    }
}
