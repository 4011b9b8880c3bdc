/*
 * Paints the battle scenery on two sheets: BuildGround makes the large ground picture, BuildField
 * the wall in two states, the stronghold and a shadow. Each registered callback paints its picture
 * from back to front, so later layers cover the rough edges of earlier ones and the order of the
 * steps matters. Ground and Wall each run one seeded Rng through their steps, and Wall passes its
 * own to Block, Broken and Damage; adding or removing a draw changes the random details after it.
 * Stronghold uses fixed positions and builds on Tower, Window and Courses.
 */
using SkiaSharp;
using static Velmora.Tools.ArtGen.Palette;

namespace Velmora.Tools.ArtGen;

/// <summary>
/// The battle field, portrait: the ground picture (forest edge at the top where monsters come from, grass with
/// worn trails, the paved courtyard in the bottom quarter) and, on a sharper sheet, the outer wall across the
/// field's width (whole and damaged), the stronghold and the soft shadow units stand on.
/// </summary>
static class FieldArt
{
    /// <summary>The ground is drawn at half resolution: 540 x 1140 pixels at 50 per unit span 10.8 x 22.8 units.</summary>
    public const int GroundWidth = 540, GroundHeight = 1140, GroundPixelsPerUnit = 50;

    /// <summary>Where the courtyard's paving starts, in ground pixels from the top; the wall stands on that line.</summary>
    public const int CourtyardTop = 856;

    /// <summary>
    /// At 100 pixels per unit the wall is 10.8 units wide, the same as the ground's 540 pixels at
    /// 50 per unit; change one width and the other must follow.
    /// </summary>
    const int WallWidth = 1080, WallHeight = 200;

    public static Sheet BuildGround()
    {
        var sheet = new Sheet("Battle/Ground", GroundPixelsPerUnit, GroundWidth + 4);
        sheet.Add("Ground", GroundWidth, GroundHeight, Ground);
        return sheet;
    }

    public static Sheet BuildField()
    {
        var sheet = new Sheet("Battle/Field", 100, WallWidth + 4);
        // The pivot height is 8 / 200 = 0.04. Wall puts its foot at y = 192, 8 pixels above the
        // cell's bottom edge, so the two 8s belong together.
        sheet.Add("OuterWall", WallWidth, WallHeight, c => Wall(c, damaged: false), pivot: new SKPoint(0.5f, 8 / (float)WallHeight));
        sheet.Add("OuterWall_Damaged", WallWidth, WallHeight, c => Wall(c, damaged: true), pivot: new SKPoint(0.5f, 8 / (float)WallHeight));
        // The 14 pairs with Stronghold's own layout: the keep ends at y = 386, shifted down by 24
        // to 410, which is 14 pixels above the bottom of the 424-pixel cell.
        sheet.Add("Stronghold", 460, 424, Stronghold, pivot: new SKPoint(0.5f, 14 / 424f));
        sheet.Add("Shadow", 96, 40, UnitShadow);
        return sheet;
    }

    static void Ground(SKCanvas c)
    {
        // One generator feeds the patches, tufts, flowers, stones, crowns and paving in turn, so
        // changing a count in an early loop also rearranges what the later loops draw.
        var rng = new Rng(101);
        using var all = new SKPath();
        all.AddRect(new SKRect(0, 0, GroundWidth, GroundHeight));
        Draw.Fill(c, all, Draw.Vertical(0, CourtyardTop, new SKColor(0x3C, 0x74, 0x3A), new SKColor(0x5E, 0xA0, 0x44), Palette.Grass));

        // Worn trails the monsters walk down.
        foreach (var (x0, sway) in new[] { (110f, 24f), (270f, -18f), (430f, 20f) })
        {
            using var trail = new SKPath();
            trail.MoveTo(x0, 120);
            // The trail sways on a sine and drifts a quarter of the way towards the middle at x =
            // 270. For x0 = 110 the last point is at y = 840, where the drift is 160 * 720 / 736 *
            // 0.25, about 39 pixels.
            for (int y = 120; y <= CourtyardTop; y += 20)
                trail.LineTo(x0 + sway * MathF.Sin(y / 140f) + (270 - x0) * (y - 120) / (CourtyardTop - 120f) * 0.25f, y);
            Draw.Stroke(c, trail, Palette.Dirt.WithAlpha(0.45f), 34);
            // The narrower, lighter stroke over the wide one gives the trail a worn middle and
            // softer margins.
            Draw.Stroke(c, trail, DirtLight.WithAlpha(0.35f), 16);
        }

        for (int i = 0; i < 60; i++)
        {
            // A patch may spill over the courtyard line: at y = 846 with r = 34 it reaches 863.
            // The paving is painted later and covers that.
            float r = rng.Range(14, 34), x = rng.Range(0, GroundWidth), y = rng.Range(150, CourtyardTop - 10);
            using var patch = Draw.Oval(new SKRect(x - r, y - r * 0.5f, x + r, y + r * 0.5f));
            Draw.Fill(c, patch, (i % 3 == 0 ? GrassDark : GrassLight).WithAlpha(0.22f));
        }
        for (int i = 0; i < 90; i++)
        {
            float x = rng.Range(8, GroundWidth - 8), y = rng.Range(160, CourtyardTop - 6);
            using var tuft = new SKPath();
            tuft.MoveTo(x - 4, y - 5);
            tuft.LineTo(x - 1, y);
            tuft.MoveTo(x, y - 7);
            tuft.LineTo(x, y);
            tuft.MoveTo(x + 4, y - 5);
            tuft.LineTo(x + 1, y);
            Draw.Stroke(c, tuft, GrassDark.WithAlpha(0.8f), 1.8f);
        }
        SKColor[] petals = [White, GoldLight, new(0xFF, 0xA8, 0xC8)];
        for (int i = 0; i < 30; i++)
        {
            float x = rng.Range(8, GroundWidth - 8), y = rng.Range(170, CourtyardTop - 12);
            using var flower = Draw.Circle(x, y, 2.2f);
            // The remainder cycles through the three petal colours, ten flowers each.
            Draw.Fill(c, flower, petals[i % petals.Length]);
        }
        for (int i = 0; i < 10; i++)
        {
            float w = rng.Range(5, 10), x = rng.Range(12, GroundWidth - 12), y = rng.Range(180, CourtyardTop - 30);
            using var stone = Draw.Oval(new SKRect(x - w, y - w * 0.6f, x + w, y + w * 0.6f));
            Draw.Fill(c, stone, StoneDark);
            // The light oval shares the stone's top but ends at its middle and stops short on the
            // right, so the dark base shows as shade below and to the right.
            using var lit = Draw.Oval(new SKRect(x - w * 0.7f, y - w * 0.6f, x + w * 0.5f, y));
            Draw.Fill(c, lit, StoneLight);
        }

        // The forest edge: a dark wall of tree crowns fading into a light mist.
        using var mist = new SKPath();
        mist.AddRect(new SKRect(0, 60, GroundWidth, 240));
        // The mist goes down before the crowns, so it veils only the grass that shows below them,
        // and reaches zero alpha at y = 240 to avoid a hard edge.
        Draw.Fill(c, mist, Draw.Vertical(60, 240, new SKColor(0xD8, 0xEE, 0xD0, 0x50), new SKColor(0xD8, 0xEE, 0xD0, 0)));
        SKColor[] rows = [new(0x1C, 0x40, 0x2A), new(0x25, 0x52, 0x30), new(0x2F, 0x64, 0x36)];
        // Rows run from back to front: each starts lower, in a lighter green, and covers the lower
        // part of the row before it. The rectangle above the crowns fills the gaps up to the top
        // edge.
        for (int row = 0; row < rows.Length; row++)
        {
            using var crowns = new SKPath();
            crowns.AddRect(new SKRect(0, 0, GroundWidth, 40 + row * 28));
            // Steps stay within 50 pixels while the smallest crown is 52 across, so neighbours
            // close up into a wall. The step is itself a draw, so the number of crowns depends on
            // the random sequence.
            for (float x = -20 + row * 17; x < GroundWidth + 40; x += rng.Range(34, 50))
                crowns.AddCircle(x, 46 + row * 30 + rng.Range(-8, 8), rng.Range(26, 36));
            crowns.FillType = SKPathFillType.Winding;
            // Merging the rectangle and circles into one outline keeps the stroke on the outer
            // edge; without it, ink arcs would be traced inside the crowns too.
            using var simple = crowns.Simplify();
            Draw.Stroke(c, simple, Mix(rows[row], Ink, 0.5f), 3);
            Draw.Fill(c, simple, rows[row]);
        }

        // The courtyard behind the wall: rows of paving stones, darker towards the bottom.
        using var yard = new SKPath();
        yard.AddRect(new SKRect(0, CourtyardTop, GroundWidth, GroundHeight));
        Draw.Fill(c, yard, StoneDark);
        const float rowHeight = 26, stoneWidth = 46;
        // Rows go on while their top edge is above the ground's end: eleven rows, the last from
        // 1116 to 1142, so its lower 2 pixels fall off the canvas.
        for (int row = 0; CourtyardTop + row * rowHeight < GroundHeight; row++)
        {
            float y = CourtyardTop + row * rowHeight;
            // Even rows start half a stone to the left, at -23, which staggers the joints. Each
            // slab is inset by 2 pixels, so the dark fill shows as joints 4 pixels wide.
            for (float x = row % 2 == 0 ? -stoneWidth / 2 : 0; x < GroundWidth; x += stoneWidth)
            {
                var tint = Mix(StoneLight, Palette.Stone, rng.Range(0.3f, 0.9f));
                using var slab = Draw.RoundRect(new SKRect(x + 2, y + 2, x + stoneWidth - 2, y + rowHeight - 2), 4);
                Draw.Fill(c, slab, tint);
                using var lit = Draw.RoundRect(new SKRect(x + 5, y + 3, x + stoneWidth - 5, y + 6), 1.5f);
                Draw.Fill(c, lit, White.WithAlpha(0.2f));
            }
        }
        // Shading goes over the finished slabs, so they darken together. The three colours are
        // evenly spaced, which puts the lightest point halfway down, at y = 998, and the darkest
        // against the wall.
        Draw.Fill(c, yard, Draw.Vertical(CourtyardTop, GroundHeight, Ink.WithAlpha(0.35f), Ink.WithAlpha(0.05f), Ink.WithAlpha(0.3f)));
    }

    /// <summary>
    /// A stone curtain wall the width of the field: merlons on a walkway over four courses of blocks, a gate in
    /// the middle. Damaged, it is cracked and scorched, some merlons broken and rubble at its foot.
    /// </summary>
    static void Wall(SKCanvas c, bool damaged)
    {
        // Each state has its own seed, so the damaged wall gets its own block tints and moss as
        // well as the damage.
        var rng = new Rng(damaged ? 211UL : 201UL);
        const float walkTop = 54, bodyTop = 68, bodyBottom = 184, foot = 192;
        using var shadow = new SKPath();
        shadow.AddRect(new SKRect(0, bodyBottom, WallWidth, foot + 4));
        Draw.Blurred(c, shadow, Palette.Shadow.WithAlpha(0.5f), 3);

        using var body = new SKPath();
        body.AddRect(new SKRect(0, bodyTop, WallWidth, bodyBottom));
        Draw.Fill(c, body, StoneDark);
        // The body's 116 pixels split into four courses of 29, and 1080 / 72 gives exactly 15
        // blocks in an even course. Odd courses start at -36, so a half block shows at each end.
        const float course = (bodyBottom - bodyTop) / 4, block = 72;
        for (int row = 0; row < 4; row++)
        {
            float y = bodyTop + row * course;
            for (float x = row % 2 == 0 ? 0 : -block / 2; x < WallWidth; x += block)
                Block(c, new SKRect(x + 2, y + 2, x + block - 2, y + course - 2), rng);
        }
        using var plinth = new SKPath();
        plinth.AddRect(new SKRect(0, bodyBottom - 6, WallWidth, foot));
        Draw.Fill(c, plinth, Draw.Vertical(bodyBottom - 6, foot, Palette.Stone, StoneDark));
        // The body path is used again as a shade over the finished blocks. The plinth reaches 6
        // pixels up into the body, so its upper strip is darkened too.
        Draw.Fill(c, body, Draw.Vertical(bodyTop, bodyBottom, Ink.WithAlpha(0), Ink.WithAlpha(0.3f)));
        for (int i = 0; i < 10; i++)
        {
            float x = rng.Range(10, WallWidth - 10), r = rng.Range(8, 16);
            using var moss = Draw.Oval(new SKRect(x - r, bodyBottom - 6 - r * 0.5f, x + r, bodyBottom - 6 + r * 0.3f));
            Draw.Fill(c, moss, GrassDark.WithAlpha(0.55f));
        }

        // Arrow slits either side of the gate.
        foreach (var x in new[] { 120f, 300f, 780f, 960f })
        {
            using var slit = Draw.RoundRect(new SKRect(x - 5, 96, x + 5, 140), 4);
            Draw.Outlined(c, slit, Ink, 2, Mix(StoneDark, Ink, 0.5f));
        }

        // The gate: a stone arch around a banded wooden door.
        const float gateLeft = 476, gateRight = 604, gateTop = 92;
        // Each top radius is half the shape's width, 152 / 2 = 76 here and 128 / 2 = 64 for the
        // door, so both tops are full half circles. A wider gate needs larger radii.
        using var arch = Draw.RoundRect(new SKRect(gateLeft - 12, gateTop - 12, gateRight + 12, foot), 76, 76, 0, 0);
        Draw.Outlined(c, arch, Draw.Vertical(gateTop - 12, foot, StoneLight, Palette.Stone), 2.5f);
        using var door = Draw.RoundRect(new SKRect(gateLeft, gateTop, gateRight, foot), 64, 64, 0, 0);
        Draw.Outlined(c, door, Draw.Vertical(gateTop, foot, Palette.Wood, WoodDark), 2.5f);
        // Planks and bands are drawn as plain lines and rectangles over the door's full box; the
        // clip trims them to its rounded top.
        Draw.Inside(c, door, () =>
        {
            using var planks = new SKPath();
            for (float x = gateLeft + 21; x < gateRight; x += 21)
            {
                planks.MoveTo(x, gateTop);
                planks.LineTo(x, foot);
            }
            Draw.Stroke(c, planks, WoodDark, 2.5f);
            foreach (var y in new[] { 124f, 164f })
            {
                using var band = new SKPath();
                band.AddRect(new SKRect(gateLeft, y - 5, gateRight, y + 5));
                Draw.Outlined(c, band, Draw.Vertical(y - 5, y + 5, GreyLight, GreyDark), 1.5f);
                for (float x = gateLeft + 10; x < gateRight; x += 21)
                {
                    using var stud = Draw.Circle(x, y, 2.2f);
                    Draw.Fill(c, stud, Ink);
                }
            }
        });

        // Walkway and merlons.
        using var walk = new SKPath();
        walk.AddRect(new SKRect(0, walkTop, WallWidth, bodyTop + 2));
        Draw.Stroke(c, walk, Ink, 5);
        Draw.Fill(c, walk, Draw.Vertical(walkTop, bodyTop + 2, StoneLight, Palette.Stone));
        const float merlonWidth = 48, period = 72;
        // The count is 1080 / 72 = 15. Each merlon is 48 wide with a gap of 24, and the first and
        // last stand 12 pixels from the wall's ends, so the row is symmetrical.
        for (int i = 0; i < WallWidth / (int)period; i++)
        {
            float x = 12 + i * period;
            var rect = new SKRect(x, 12, x + merlonWidth, walkTop + 2);
            using var merlon = damaged && i % 4 == 1 ? Broken(rect, rng) : Draw.RoundRect(rect, 5, 5, 0, 0);
            // On a damaged wall merlons 1, 5, 9 and 13 are broken, and 5 and 12 are missing.
            // Merlon 5 is in both sets: its broken shape is built first, using up random draws,
            // and then not painted.
            if (damaged && i % 7 == 5) continue;
            Draw.Outlined(c, merlon, Draw.Vertical(rect.Top, rect.Bottom, StoneLight, Palette.Stone, StoneDark), 2.5f);
            using var lit = Draw.RoundRect(new SKRect(x + 4, 15, x + merlonWidth - 4, 20), 2);
            // Clipping the highlight to the merlon keeps it out of the bite in a broken one.
            Draw.Inside(c, merlon, () => Draw.Fill(c, lit, White.WithAlpha(0.35f)));
        }
        using var walkLine = new SKPath();
        walkLine.MoveTo(0, walkTop + 1);
        walkLine.LineTo(WallWidth, walkTop + 1);
        // The line runs over the feet of the merlons, which reach 2 pixels into the walkway, and
        // joins them in one ink edge.
        Draw.Stroke(c, walkLine, Ink, 3);

        // Damage comes last so that scorch marks, cracks and rubble lie over the gate and plinth
        // as well as the blocks.
        if (damaged) Damage(c, rng, bodyTop, bodyBottom, foot);
    }

    static void Block(SKCanvas c, SKRect rect, Rng rng)
    {
        // Each block takes exactly one draw, for its tint; the highlight and shade follow from
        // that and the rectangle.
        var tint = Mix(StoneLight, Palette.Stone, rng.Range(0.25f, 0.95f));
        using var stone = Draw.RoundRect(rect, 4);
        Draw.Fill(c, stone, Draw.Vertical(rect.Top, rect.Bottom, tint, Mix(tint, StoneDark, 0.4f)));
        using var lit = Draw.RoundRect(new SKRect(rect.Left + 3, rect.Top + 2, rect.Right - 3, rect.Top + 5), 1.5f);
        Draw.Fill(c, lit, White.WithAlpha(0.28f));
    }

    /// <summary>A merlon with a bite knocked out of its top.</summary>
    static SKPath Broken(SKRect rect, Rng rng)
    {
        // The bite sets the whole jagged edge: with 20, the top falls 20 pixels at the middle,
        // rises to 12 just right of it and ends 26 down at the right corner. The deepest value, 24
        // + 6 = 30, stays within the merlon's height of 44.
        float bite = rng.Range(14, 24);
        return Draw.Polygon(new(rect.Left, rect.Bottom), new(rect.Left, rect.Top + rng.Range(0, 6)), new(rect.MidX - 6, rect.Top + 2),
            new(rect.MidX, rect.Top + bite), new(rect.MidX + 8, rect.Top + bite * 0.6f), new(rect.Right, rect.Top + bite + 6), new(rect.Right, rect.Bottom));
    }

    static void Damage(SKCanvas c, Rng rng, float top, float bottom, float foot)
    {
        for (int i = 0; i < 5; i++)
        {
            // Fixed spacing with a small random shift spreads the marks along the wall: the
            // centres start from 60, 290, 520, 750 and 980 and move by up to 30 pixels.
            float x = 60 + i * 230 + rng.Range(-30, 30), r = rng.Range(30, 46);
            using var scorch = Draw.Oval(new SKRect(x - r, top + 10, x + r, bottom));
            Draw.Blurred(c, scorch, Ink.WithAlpha(0.35f), 10);
        }
        for (int i = 0; i < 7; i++)
        {
            float x = 40 + i * 150 + rng.Range(-20, 20), y = top + rng.Range(0, 20);
            using var crack = new SKPath();
            crack.MoveTo(x, y);
            // A crack has at most five segments and stops early once it comes within 8 pixels of
            // the body's bottom.
            for (int step = 0; step < 5 && y < bottom - 8; step++)
            {
                x += rng.Range(-14, 14);
                y += rng.Range(10, 22);
                crack.LineTo(x, y);
                if (step == 2)
                {
                    crack.LineTo(x + rng.Range(10, 20), y + rng.Range(4, 12));
                    // After the side branch the pen goes back to the fork; otherwise the main
                    // crack would carry on from the branch's tip.
                    crack.MoveTo(x, y);
                }
            }
            Draw.Stroke(c, crack, Ink, 3);
            c.Save();
            // A thin light copy, shifted right and down, gives the crack a lit edge. Save and
            // Restore keep the shift away from later cracks and the rubble.
            c.Translate(1.5f, 1);
            Draw.Stroke(c, crack, White.WithAlpha(0.25f), 1);
            c.Restore();
        }
        for (int i = 0; i < 26; i++)
        {
            float x = rng.Range(10, WallWidth - 10), s = rng.Range(4, 10), y = foot - rng.Range(0, 6);
            using var rubble = Draw.Polygon(new(x - s, y), new(x - s * 0.6f, y - s), new(x + s * 0.5f, y - s * 0.8f), new(x + s, y));
            Draw.Outlined(c, rubble, Draw.Vertical(y - s, y, StoneLight, StoneDark), 1.5f);
        }
    }

    /// <summary>
    /// The stronghold seen from the front: a keep with a flat crenellated roof (where the tower stands) between
    /// two round towers with pointed roofs, a gate up a few steps, lit windows and banners.
    /// </summary>
    static void Stronghold(SKCanvas c)
    {
        // Later positions are in this shifted space. The keep is centred on x = 220, so it lands
        // on 230, the middle of the 460-pixel cell and of its pivot.
        c.Translate(10, 24); // room for the eaves and the flags
        using var ground = Draw.Oval(new SKRect(20, 366, 420, 398));
        Draw.Blurred(c, ground, Palette.Shadow.WithAlpha(0.55f), 5);
        foreach (var x in new[] { 74f, 366f })
        {
            // Towers are painted before the keep, whose sides overlap their shafts by 4 pixels and
            // hide the joins.
            Tower(c, x, 130, 384);
        }

        const float left = 118, right = 322, top = 118, bottom = 386;
        using var keep = new SKPath();
        keep.AddRect(new SKRect(left, top, right, bottom));
        Draw.Outlined(c, keep, Draw.Linear(new(left, 0), new(right, 0), StoneLight, Palette.Stone, StoneDark), 3);
        Draw.Inside(c, keep, () => Courses(c, left, right, top, bottom, 26));
        for (int i = 0; i < 6; i++)
        {
            // Six merlons 38 apart run from 112 to 328, centred on the keep. Their feet go down to
            // top + 4, where the ledge painted next covers them.
            float x = left - 6 + i * 38;
            using var merlon = Draw.RoundRect(new SKRect(x, top - 30, x + 26, top + 4), 3, 3, 0, 0);
            Draw.Outlined(c, merlon, Draw.Vertical(top - 30, top + 4, StoneLight, Palette.Stone), 3);
        }
        using var ledge = new SKPath();
        ledge.AddRect(new SKRect(left - 10, top - 2, right + 10, top + 12));
        Draw.Outlined(c, ledge, Draw.Vertical(top - 2, top + 12, StoneLight, StoneDark), 3);

        foreach (var x in new[] { 156f, 284f })
        {
            using var banner = new SKPath();
            banner.MoveTo(x - 18, top + 16);
            banner.LineTo(x + 18, top + 16);
            banner.LineTo(x + 18, top + 108);
            // The middle point lies 14 pixels above the two lower corners, which cuts the forked
            // tail.
            banner.LineTo(x, top + 94);
            banner.LineTo(x - 18, top + 108);
            banner.Close();
            Draw.Outlined(c, banner, Draw.Vertical(top + 16, top + 108, RedLight, Red, RedDark), 2.5f);
            using var emblem = Draw.Star(x, top + 52, 11, 4.5f, 4);
            Draw.Fill(c, emblem, GoldLight);
            // The rod goes on after the cloth and hides its straight upper edge.
            using var rod = Draw.RoundRect(new SKRect(x - 22, top + 12, x + 22, top + 18), 3);
            Draw.Outlined(c, rod, GoldDark, 1.5f);
        }
        Window(c, 220, 160, 14, 34);

        using var arch = Draw.RoundRect(new SKRect(174, 250, 266, bottom), 46, 46, 0, 0);
        Draw.Outlined(c, arch, Draw.Vertical(250, bottom, StoneLight, Palette.Stone), 3);
        using var door = Draw.RoundRect(new SKRect(184, 262, 256, bottom), 36, 36, 0, 0);
        Draw.Outlined(c, door, Draw.Vertical(262, bottom, Palette.Wood, WoodDark), 2.5f);
        // The grid spans the door's full box and relies on the clip to follow the arch: five
        // uprights from 196 to 244 and four crossbars from 290 to 362.
        Draw.Inside(c, door, () =>
        {
            using var grid = new SKPath();
            for (float x = 196; x < 256; x += 12)
            {
                grid.MoveTo(x, 262);
                grid.LineTo(x, bottom);
            }
            for (float y = 290; y < bottom; y += 24)
            {
                grid.MoveTo(184, y);
                grid.LineTo(256, y);
            }
            Draw.Stroke(c, grid, Ink.WithAlpha(0.75f), 3);
        });
        for (int step = 0; step < 3; step++)
        {
            // Each step is 6 pixels lower and 10 wider on both sides than the one before. Being 8
            // high, it overlaps that step by 2, so painting downwards puts the nearest one in
            // front.
            float y = bottom - 18 + step * 6;
            using var stair = Draw.RoundRect(new SKRect(166 - step * 10, y, 274 + step * 10, y + 8), 2);
            Draw.Outlined(c, stair, Draw.Vertical(y, y + 8, StoneLight, Palette.Stone), 1.5f);
        }
    }

    /// <summary>A round tower: a shaded shaft, a pointed roof with a flag, two lit windows.</summary>
    static void Tower(SKCanvas c, float x, float top, float bottom)
    {
        const float half = 48;
        using var shaft = new SKPath();
        shaft.AddRect(new SKRect(x - half, top, x + half, bottom));
        // Dark at both sides with the light left of centre, the gradient makes a flat rectangle
        // look round.
        Draw.Outlined(c, shaft, Draw.Linear(new(x - half, 0), new(x + half, 0), StoneDark, StoneLight, Palette.Stone, StoneDark), 3);
        Draw.Inside(c, shaft, () => Courses(c, x - half, x + half, top, bottom, 24));
        using var rim = Draw.RoundRect(new SKRect(x - half - 8, top - 8, x + half + 8, top + 10), 4);
        Draw.Outlined(c, rim, Draw.Vertical(top - 8, top + 10, StoneLight, StoneDark), 3);
        using var roof = new SKPath();
        roof.MoveTo(x - half - 14, top - 4);
        // The two curves bend inwards to a point 112 above the shaft, and a third sags between the
        // eaves to look like a round rim seen from the front.
        roof.QuadTo(x - 18, top - 40, x, top - 112);
        roof.QuadTo(x + 18, top - 40, x + half + 14, top - 4);
        roof.QuadTo(x, top + 6, x - half - 14, top - 4);
        roof.Close();
        Draw.Outlined(c, roof, Draw.Linear(new(x - half, 0), new(x + half, 0), BlueLight, Blue, BlueDark), 3);
        Draw.Inside(c, roof, () =>
        {
            using var tiles = new SKPath();
            // Tile curves start 6 pixels beyond the eaves on both sides, so the clip, not the line
            // ends, decides where they stop.
            for (float y = top - 90; y < top; y += 16)
            {
                tiles.MoveTo(x - half - 20, y + 6);
                tiles.QuadTo(x, y + 14, x + half + 20, y + 6);
            }
            Draw.Stroke(c, tiles, BlueDark.WithAlpha(0.7f), 2);
        });
        using var pole = new SKPath();
        pole.MoveTo(x, top - 108);
        // For top = 130 the pole ends at y = -6, above the cell's edge before the shift in
        // Stronghold, so a taller pole or flag needs a larger shift there.
        pole.LineTo(x, top - 136);
        Draw.Stroke(c, pole, Ink, 4);
        using var flag = new SKPath();
        flag.MoveTo(x + 2, top - 136);
        flag.QuadTo(x + 16, top - 142, x + 32, top - 134);
        flag.LineTo(x + 26, top - 127);
        flag.LineTo(x + 32, top - 120);
        flag.QuadTo(x + 16, top - 126, x + 2, top - 120);
        flag.Close();
        Draw.Outlined(c, flag, Draw.Vertical(top - 142, top - 120, RedLight, Red), 2);
        Window(c, x, top + 44, 11, 28);
        Window(c, x, top + 128, 11, 28);
    }

    static void Window(SKCanvas c, float x, float y, float half, float height)
    {
        // Radii equal to half the width round the top fully, and the frame's 4 extra pixels keep
        // its curve parallel to the pane's.
        using var frame = Draw.RoundRect(new SKRect(x - half - 4, y - 4, x + half + 4, y + height + 3), half + 4, half + 4, 0, 0);
        Draw.Fill(c, frame, StoneDark);
        using var pane = Draw.RoundRect(new SKRect(x - half, y, x + half, y + height), half, half, 0, 0);
        // The glow is painted over the frame and under the pane, so light seems to spill onto the
        // stone.
        Draw.Blurred(c, pane, GoldLight.WithAlpha(0.6f), 4);
        Draw.Outlined(c, pane, Draw.Vertical(y, y + height, GoldLight, Orange), 2);
        Draw.Line(c, new(x, y + 2), new(x, y + height), Ink.WithAlpha(0.7f), 2);
    }

    /// <summary>Faint courses of masonry on a wall face.</summary>
    static void Courses(SKCanvas c, float left, float right, float top, float bottom, float height)
    {
        using var lines = new SKPath();
        int row = 0;
        // Each pass draws one course line and the upright joints above it, so height must be above
        // zero or the loop would not end. Any strip left below the last line gets no joints.
        for (float y = top + height; y < bottom; y += height, row++)
        {
            lines.MoveTo(left, y);
            lines.LineTo(right, y);
            // Starting at 20 or 44 shifts alternate rows by 24, half the joint spacing of 48, for
            // a brick bond.
            for (float x = left + (row % 2 == 0 ? 20 : 44); x < right; x += 48)
            {
                lines.MoveTo(x, y - height);
                lines.LineTo(x, y);
            }
        }
        Draw.Stroke(c, lines, StoneDark.WithAlpha(0.55f), 2);
    }

    static void UnitShadow(SKCanvas c)
    {
        // The 8-pixel margin on each side leaves room for the blur, twice its sigma of 4, before
        // the cell cuts it off.
        using var oval = Draw.Oval(new SKRect(8, 8, 88, 32));
        Draw.Blurred(c, oval, Ink.WithAlpha(0.5f), 4);
    }
}
