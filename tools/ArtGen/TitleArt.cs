/*
 * Draws the title picture and its gold lettering with Skia and puts both on one sheet for a given
 * title and font. Build registers two drawing callbacks: one paints Background and then Logo
 * shifted into place, the other calls Logo alone. Background works like a painter, from the sky
 * through the ridges, castle and hill to the pines, so each step may cover the ones before it and
 * their order is part of the picture. Apart from the random stars and ridges, its positions are
 * fixed, with y growing downwards; the lettering shrinks to fit LogoWidth.
 */
using SkiaSharp;
using static Velmora.Tools.ArtGen.Palette;

namespace Velmora.Tools.ArtGen;

/// <summary>
/// The title picture: a dusk sky over mountains and a lit castle on a hill, the game's name in gold letters
/// above. Each language's sheet holds the whole picture ("Title") and the lettering alone ("Logo").
/// </summary>
static class TitleArt
{
    /// <summary>The portrait shape of the reference screen (1080 x 2280) at two thirds.</summary>
    const int Width = 720, Height = 1520;
    const int LogoWidth = 680, LogoHeight = 300;
    const float LogoCentreY = 430;

    public static Sheet Build(string path, string title, string fontFile)
    {
        var sheet = new Sheet(path, 100, Width + 4);
        sheet.Add("Title", Width, Height, c =>
        {
            Background(c);
            // Logo draws from its own top left corner, so the canvas is moved (720 - 680) / 2 = 20
            // across and 430 - 300 / 2 = 280 down; Restore takes the shift back.
            c.Save();
            c.Translate((Width - LogoWidth) / 2f, LogoCentreY - LogoHeight / 2f);
            Logo(c, title, fontFile);
            c.Restore();
        });
        sheet.Add("Logo", LogoWidth, LogoHeight, c => Logo(c, title, fontFile));
        return sheet;
    }

    static void Background(SKCanvas c)
    {
        using var sky = new SKPath();
        sky.AddRect(new SKRect(0, 0, Width, Height));
        // The gradient ends at y 1080 and Clamp holds its last colour below that; the stops 0.4
        // and 0.75 fall at y 432 and 810.
        Draw.Fill(c, sky, SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 1080),
            [new SKColor(0x12, 0x10, 0x34), new SKColor(0x34, 0x26, 0x62), new SKColor(0x9A, 0x4E, 0x7E), new SKColor(0xF6, 0xA8, 0x6C)],
            [0, 0.4f, 0.75f, 1], SKShaderTileMode.Clamp));

        // One generator serves the stars, the sparkles and then both ridges, so a draw added,
        // removed or moved here also changes the mountains.
        var rng = new Rng(301);
        for (int i = 0; i < 140; i++)
        {
            float x = rng.Range(0, Width), y = rng.Range(0, 760), r = rng.Range(0.7f, 2.1f);
            using var star = Draw.Circle(x, y, r);
            // Stars fade towards the horizon: the factor is 1 at y 0 and 1 - 760 / 900, about
            // 0.16, at the lowest y.
            Draw.Fill(c, star, White.WithAlpha(rng.Range(0.3f, 1f) * (1 - y / 900)));
        }
        for (int i = 0; i < 9; i++)
            Draw.Sparkle(c, rng.Range(20, Width - 20), rng.Range(30, 640), rng.Range(5, 10), White.WithAlpha(0.85f));

        using var moon = Draw.Circle(590, 150, 54);
        Draw.Blurred(c, moon, new SKColor(0xFF, 0xF0, 0xC8, 0x90), 24);
        Draw.Fill(c, moon, Draw.Radial(574, 134, 70, new SKColor(0xFF, 0xFA, 0xE6), new SKColor(0xF2, 0xDE, 0xB0)));
        foreach (var (x, y, r) in new[] { (604f, 168f, 11f), (572f, 128f, 7f), (612f, 128f, 5f) })
        {
            using var crater = Draw.Circle(x, y, r);
            Draw.Fill(c, crater, new SKColor(0xD8, 0xC4, 0x98, 0x90));
        }

        using var glow = Draw.Oval(new SKRect(-100, 880, Width + 100, 1200));
        Draw.Blurred(c, glow, new SKColor(0xFF, 0xC8, 0x80, 0x70), 50);

        Ridge(c, rng, 930, 90, 9, new SKColor(0x8A, 0x5C, 0x8E));
        Ridge(c, rng, 1010, 80, 7, new SKColor(0x5A, 0x3E, 0x76));
        Castle(c, 360, 1090);
        using var hill = new SKPath();
        hill.MoveTo(0, 1180);
        hill.QuadTo(180, 1110, 360, 1104);
        hill.QuadTo(540, 1110, Width, 1170);
        hill.LineTo(Width, Height);
        hill.LineTo(0, Height);
        hill.Close();
        Draw.Fill(c, hill, Draw.Vertical(1100, Height, new SKColor(0x36, 0x2A, 0x58), new SKColor(0x1A, 0x14, 0x30)));
        using var path = new SKPath();
        path.MoveTo(360, 1106);
        path.QuadTo(300, 1260, 380, Height);
        Draw.Stroke(c, path, new SKColor(0x4E, 0x3E, 0x6E), 26);
        Draw.Stroke(c, path, new SKColor(0x62, 0x4E, 0x80), 10);

        using var front = new SKPath();
        front.MoveTo(0, 1330);
        front.QuadTo(200, 1300, 300, 1390);
        front.QuadTo(420, 1300, Width, 1340);
        front.LineTo(Width, Height);
        front.LineTo(0, Height);
        front.Close();
        Draw.Fill(c, front, new SKColor(0x12, 0x0E, 0x24));
        // Each pair is an x and a size. The ground line of 1360 lies below the foreground's crest
        // at these places, so the trunks end inside the dark area.
        foreach (var (x, size) in new[] { (40f, 1.3f), (110f, 0.9f), (620f, 1.2f), (690f, 1.0f), (560f, 0.7f) })
            Pine(c, x, 1360, size);
    }

    /// <summary>A jagged mountain ridge across the picture with a lit snowline.</summary>
    static void Ridge(SKCanvas c, Rng rng, float baseY, float height, int peaks, SKColor colour)
    {
        using var ridge = new SKPath();
        ridge.MoveTo(0, Height);
        ridge.LineTo(0, baseY);
        // The cast keeps the remainder: 7 peaks give steps of about 102.86, where whole numbers
        // would give 102 and end the last valley 6 short of the right edge.
        float step = Width / (float)peaks;
        for (int i = 0; i < peaks; i++)
        {
            float x = i * step;
            // The summit stands 35 to 65 percent into its step and rises 50 to 100 percent of the
            // height; the valley after it keeps to the lowest quarter. With base 930 and height
            // 90, summits lie between y 840 and 885.
            ridge.LineTo(x + step * rng.Range(0.35f, 0.65f), baseY - height * rng.Range(0.5f, 1f));
            ridge.LineTo(x + step, baseY - height * rng.Range(0, 0.25f));
        }
        ridge.LineTo(Width, Height);
        ridge.Close();
        Draw.Fill(c, ridge, Draw.Vertical(baseY - height, baseY + 120, Mix(colour, White, 0.12f), colour));
    }

    /// <summary>The castle in silhouette with warm windows.</summary>
    static void Castle(SKCanvas c, float x, float ground)
    {
        SKColor dark = new(0x24, 0x1C, 0x40), rim = new(0xFF, 0xC8, 0x8A, 0x80);
        using var shape = new SKPath();
        // The sides are offsets from the castle's centre and the top is a height above ground; the
        // extra 20 sinks each block below the ground line, where the hill is painted later.
        void Block(float l, float t, float r) => shape.AddRect(new SKRect(x + l, ground - t, x + r, ground + 20));
        Block(-70, 110, 70);
        Block(-130, 70, 130);
        for (int i = 0; i < 7; i++) shape.AddRect(new SKRect(x - 70 + i * 22, ground - 124, x - 58 + i * 22, ground - 108));
        foreach (var (cx, h, w) in new[] { (-110f, 150f, 22f), (110f, 150f, 22f), (0f, 190f, 28f) })
        {
            shape.AddRect(new SKRect(x + cx - w, ground - h, x + cx + w, ground));
            shape.AddPoly([new(x + cx - w - 8, ground - h), new(x + cx, ground - h - 70), new(x + cx + w + 8, ground - h)]);
        }
        using var castle = shape.Simplify();
        Draw.Blurred(c, castle, rim, 6);
        Draw.Fill(c, castle, dark);
        foreach (var (wx, wy) in new[] { (-110f, 120f), (110f, 120f), (0f, 160f), (0f, 110f), (-40f, 80f), (40f, 80f), (-96f, 50f), (96f, 50f) })
        {
            using var window = Draw.RoundRect(new SKRect(x + wx - 5, ground - wy, x + wx + 5, ground - wy + 14), 5, 5, 0, 0);
            Draw.Blurred(c, window, GoldLight.WithAlpha(0.7f), 4);
            Draw.Fill(c, window, GoldLight);
        }
        using var gate = Draw.RoundRect(new SKRect(x - 16, ground - 36, x + 16, ground), 16, 16, 0, 0);
        Draw.Fill(c, gate, Orange);
    }

    static void Pine(SKCanvas c, float x, float ground, float size)
    {
        using var tree = new SKPath();
        tree.AddRect(new SKRect(x - 5 * size, ground - 80 * size, x + 5 * size, ground + 30 * size));
        for (int tier = 0; tier < 3; tier++)
        {
            // Each tier starts 40 lower, ends 30 lower and is 12 wider to each side than the one
            // above. At size 1 they span 170 to 70, 130 to 40 and 90 to 10 above ground, so they
            // overlap.
            float top = ground - (170 - tier * 40) * size, bottom = ground - (70 - tier * 30) * size, half = (30 + tier * 12) * size;
            tree.AddPoly([new(x, top), new(x + half, bottom), new(x - half, bottom)]);
        }
        Draw.Fill(c, tree, new SKColor(0x0C, 0x0A, 0x1A));
    }

    /// <summary>The name in gold: shadow, ink and bronze edges, a glossy gradient face, sparkles, an ornament below.</summary>
    static void Logo(SKCanvas c, string title, string fontFile)
    {
        using var typeface = SKTypeface.FromFile(fontFile) ?? throw new InvalidDataException($"'{fontFile}' is not a readable font");
        using var font = new SKFont(typeface, 180) { Edging = SKFontEdging.Antialias, Hinting = SKFontHinting.None, Subpixel = true };
        float width = font.MeasureText(title, out var bounds);
        // Only shrinks: 600 units are free for the name, so a width of 750 gives 0.8 and size 144,
        // while a shorter name keeps 180. The bounds are then measured again, as the old ones
        // belong to size 180.
        float scale = MathF.Min(1, (LogoWidth - 80) / width);
        font.Size *= scale;
        font.MeasureText(title, out bounds);
        // The origin is the start of the baseline, not a corner, so the middle of the measured
        // bounds is subtracted to centre the visible letters on (340, 132), which leaves room for
        // the ornament below.
        var origin = new SKPoint(LogoWidth / 2f - bounds.MidX, LogoHeight * 0.44f - bounds.MidY);
        using var text = font.GetTextPath(title, origin);
        var box = text.Bounds;

        using var aura = Draw.Oval(new SKRect(box.Left - 30, box.Top - 10, box.Right + 30, box.Bottom + 10));
        Draw.Blurred(c, aura, GoldLight.WithAlpha(0.3f), 28);
        Draw.Blurred(c, text, Ink.WithAlpha(0.75f), 8, 0, 10);
        // A stroke lies half on each side of the outline, so 26 and 14 reach 13 and 7 beyond the
        // letters, and 6 of ink stays visible round the bronze. The face has to follow, as it
        // covers the inner halves.
        Draw.Stroke(c, text, Ink, 26);
        Draw.Stroke(c, text, Draw.Vertical(box.Top, box.Bottom, GoldDark, Bronze), 14);
        Draw.Fill(c, text, Draw.Vertical(box.Top, box.Bottom, White, GoldLight, Palette.Gold, Orange));
        Draw.Gloss(c, text, box.Top, box.Top + box.Height * 0.45f, 0.5f);
        Draw.Sparkle(c, box.Right - 8, box.Top + 6, 22, White);
        Draw.Sparkle(c, box.Left + 14, box.Bottom - 12, 12, White.WithAlpha(0.9f));

        // Half the ornament's length: 10 past the letters on each side, but at most 310 to stay on
        // the canvas. Letters 400 wide give 210.
        float y = box.Bottom + 34, half = MathF.Min(LogoWidth / 2f - 30, box.Width / 2f + 10);
        using var ornament = new SKPath();
        ornament.MoveTo(LogoWidth / 2f - half, y);
        ornament.LineTo(LogoWidth / 2f - 24, y - 5);
        ornament.LineTo(LogoWidth / 2f - 24, y + 5);
        ornament.Close();
        ornament.MoveTo(LogoWidth / 2f + half, y);
        ornament.LineTo(LogoWidth / 2f + 24, y - 5);
        ornament.LineTo(LogoWidth / 2f + 24, y + 5);
        ornament.Close();
        ornament.AddPoly([new(LogoWidth / 2f, y - 16), new(LogoWidth / 2f + 14, y), new(LogoWidth / 2f, y + 16), new(LogoWidth / 2f - 14, y)]);
        Draw.Stroke(c, ornament, Ink, 7);
        Draw.Fill(c, ornament, Draw.Vertical(y - 16, y + 16, GoldLight, GoldDark));
    }
}
