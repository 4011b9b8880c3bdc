/*
 * Paints hand-held weapons and their wind-up effects straight onto a caller's canvas, out of
 * outlined shapes, strokes, gradients and blurs. The weapon methods stack their parts back to
 * front, so a guard, band or socket painted later hides the joint beneath it, and reordering the
 * calls exposes those joints. The effects are separate methods that leave the weapon undrawn but
 * use the same coordinates, so a change to a weapon's outline usually means moving its effect too.
 * Shaft, Glow and Flame hold the shapes that several drawings share. Nothing is kept between calls
 * except the constants and three read-only tones.
 */
using SkiaSharp;
using static Velmora.Tools.ArtGen.Palette;

namespace Velmora.Tools.ArtGen;

/// <summary>
/// Weapons, pointing along +x from the grip at (0, 0); the fire bone sits <see cref="HeroRig.Reach"/> pixels out,
/// at the blade's tip or the staff's stone. An edge faces +y (down on screen), the way the swing cuts. Each
/// weapon has a charge: a glow, or the arrow nocked, shown while the attack winds up.
/// </summary>
static class WeaponArt
{
    /// <summary>
    /// Taken from HeroBody, so the weapon parts that use it keep the same line weight as the body;
    /// small fittings pass thinner widths of their own.
    /// </summary>
    const float Outline = HeroBody.Outline;
    /// <summary>
    /// Shapes written relative to Tip move with the reach, while plain numbers stay near the grip.
    /// A changed reach therefore stretches shafts and blades but leaves guards and pommels where
    /// they are.
    /// </summary>
    const int Tip = HeroRig.Reach;

    /// <summary>
    /// The corner radius is half the width, so both ends are half circles that lie within from and
    /// to rather than beyond them. The bar is centred on y = 0 and its tone runs across the
    /// thickness: width 5 spans -2.5 to 2.5.
    /// </summary>
    static void Shaft(SKCanvas c, float from, float to, float width, Tone wood)
    {
        using var shaft = Draw.RoundRect(new SKRect(from, -width / 2, to, width / 2), width / 2);
        Draw.Outlined(c, shaft, wood.Down(-width / 2, width / 2), Outline);
    }

    /// <summary>
    /// All sizes scale with the radius. At 16, the halo is blurred by 4.8, the ball is 8.8 in
    /// radius, and the larger sparkle sits 9.6 right of and 8 above the centre.
    /// </summary>
    static void Glow(SKCanvas c, float x, float y, float radius, SKColor colour, SKColor core)
    {
        using var halo = Draw.Circle(x, y, radius);
        Draw.Blurred(c, halo, colour.WithAlpha(0.75f), radius * 0.3f);
        using var ball = Draw.Circle(x, y, radius * 0.55f);
        // The last gradient stop is the same colour at zero alpha, so the ball fades out at its
        // rim and melts into the halo with no visible edge.
        Draw.Fill(c, ball, Draw.Radial(x, y, radius * 0.55f, White, core, colour.WithAlpha(0f)));
        Draw.Sparkle(c, x + radius * 0.6f, y - radius * 0.5f, radius * 0.45f, White);
        Draw.Sparkle(c, x - radius * 0.7f, y + radius * 0.4f, radius * 0.3f, White.WithAlpha(0.8f));
    }

    /// <summary>
    /// This field hides the palette's colour of the same name throughout the class, which is why
    /// the plain colour has to be written as Palette.Wood here.
    /// </summary>
    static readonly Tone Wood = new(WoodLight, Palette.Wood, WoodDark);
    static readonly Tone Steel = new(White, GreyLight, Grey);
    static readonly Tone Brass = new(GoldLight, Gold, GoldDark);

    /// <summary>A broad two-handed blade, longer than the reach, with a long grip.</summary>
    public static void GreatBlade(SKCanvas c)
    {
        // The blade keeps its full 13 pixel width up to Tip + 8, then narrows to a point at Tip +
        // 18. Its square back end at x = 10 meets the right side of the guard.
        using var blade = Draw.Polygon(new(10, -6.5f), new(Tip + 8, -6.5f), new(Tip + 18, 0), new(Tip + 8, 6.5f), new(10, 6.5f));
        Draw.Outlined(c, blade, Steel.Down(-6.5f, 6.5f), Outline);
        Draw.Line(c, new(13, 0), new(Tip + 8, 0), Grey, 1.6f);
        // The grip ends at 6, one pixel under the guard that starts at 5, and its other end at -14
        // lies under the pommel, which covers -19.5 to -11.5. Both fittings must therefore be
        // painted after it.
        Shaft(c, -14, 6, 5.5f, new(WoodLight, Palette.Wood, WoodDark));
        using var guard = Draw.RoundRect(new SKRect(5, -12, 10, 12), 2);
        Draw.Outlined(c, guard, Brass.Down(-12, 12), 1.6f);
        using var pommel = Draw.Circle(-15.5f, 0, 4);
        Draw.Outlined(c, pommel, Draw.Radial(-16.5f, -1, 4.5f, GoldLight, GoldDark), 1.6f);
    }

    public static void SwordGleam(SKCanvas c)
    {
        // The streak starts at x = 10, where the great blade leaves its guard, and stops 6 pixels
        // short of that blade's point.
        using var streak = Draw.RoundRect(new SKRect(10, -5, Tip + 12, 5), 5);
        Draw.Blurred(c, streak, CyanLight.WithAlpha(0.8f), 3);
        Draw.Sparkle(c, Tip + 4, -4, 9, White);
        Draw.Sparkle(c, 26, 3, 5, White.WithAlpha(0.8f));
    }

    public static void Bow(SKCanvas c)
    {
        // The string goes down first so that the limb and the two nocks cover its ends at y = -41
        // and 41.
        Draw.Line(c, new(-3, -41), new(-3, 41), ParchmentLight, 1.2f);
        using var limb = new SKPath();
        // One closed outline runs down the outer curve through (8, 0) and returns up the inner
        // curve through (4, 0). The limb is thus 4 pixels thick at the middle and tapers to
        // nothing at the tips, where both curves meet.
        limb.MoveTo(-4, -42);
        limb.QuadTo(12, -30, 8, 0);
        limb.QuadTo(12, 30, -4, 42);
        limb.QuadTo(8, 28, 4, 0);
        limb.QuadTo(8, -28, -4, -42);
        limb.Close();
        Draw.Outlined(c, limb, Draw.Linear(new(0, -42), new(0, 42), WoodLight, Palette.Wood, WoodLight), Outline);
        using var grip = Draw.RoundRect(new SKRect(2.5f, -6, 10, 6), 2);
        Draw.Outlined(c, grip, Draw.Vertical(-6, 6, RedLight, RedDark), 1.4f);
        foreach (var y in new[] { -42f, 42f })
        {
            using var nock = Draw.Circle(-3.5f, y, 2);
            Draw.Fill(c, nock, GoldLight);
        }
    }

    public static void NockedArrow(SKCanvas c)
    {
        using var glow = Draw.RoundRect(new SKRect(-4, -4, Tip + 6, 4), 4);
        Draw.Blurred(c, glow, GoldLight.WithAlpha(0.5f), 3);
        using var shaft = Draw.RoundRect(new SKRect(-4, -1.4f, Tip - 8, 1.4f), 1.4f);
        Draw.Outlined(c, shaft, Draw.Vertical(-1.5f, 1.5f, WoodLight, Palette.Wood), 1.2f);
        // The fourth corner at Tip - 7 cuts a notch between the barbs at Tip - 9, which gives the
        // head its swept-back shape. The shaft stops just behind that notch, at Tip - 8.
        using var head = Draw.Polygon(new(Tip + 4, 0), new(Tip - 9, -5), new(Tip - 7, 0), new(Tip - 9, 5));
        Draw.Outlined(c, head, Draw.Vertical(-5, 5, White, GreyLight, GreyDark), 1.2f);
        // The sign mirrors one feather across the shaft. The gradient is mirrored with it, running
        // from y = -6 or 6 to 0, so the light red lies on the outer edge of both.
        foreach (var sign in new[] { -1f, 1f })
        {
            using var feather = Draw.Polygon(new(-6, sign * 6), new(1, sign * 6), new(9, 0), new(-3, 0));
            Draw.Outlined(c, feather, Draw.Vertical(sign * 6, 0, RedLight, Red), 1.2f);
        }
    }

    public static void CrystalStaff(SKCanvas c)
    {
        Shaft(c, -38, Tip - 4, 5, Wood);
        foreach (var x in new[] { -20f, 10f })
        {
            using var ring = Draw.RoundRect(new SKRect(x, -3.5f, x + 3, 3.5f), 1);
            Draw.Outlined(c, ring, GoldLight, 1);
        }
        // Both prongs are open curves in one path. The second MoveTo returns to the shared root at
        // Tip - 8 instead of joining the prongs with a line.
        using var claw = new SKPath();
        claw.MoveTo(Tip - 8, 0);
        claw.QuadTo(Tip - 6, -10, Tip + 2, -9);
        claw.MoveTo(Tip - 8, 0);
        claw.QuadTo(Tip - 6, 10, Tip + 2, 9);
        // An open stroke is outlined by drawing it twice: 5.5 wide in ink, then 2.5 wide in wood,
        // which leaves 1.5 pixels of ink on each side.
        Draw.Stroke(c, claw, Ink, 5.5f);
        Draw.Stroke(c, claw, Palette.Wood, 2.5f);
        // The stone spans Tip - 7 to Tip + 9 and is painted last, over the shaft's end at Tip - 4
        // and the claw's root.
        using var stone = Draw.Polygon(new(Tip - 7, 0), new(Tip, -7), new(Tip + 9, 0), new(Tip, 7));
        Draw.Blurred(c, stone, Cyan.WithAlpha(0.8f), 3);
        Draw.Outlined(c, stone, Draw.Linear(new(Tip - 7, -7), new(Tip + 9, 7), White, CyanLight, Cyan, CyanDark), 1.6f);
        Draw.Line(c, new(Tip - 3, -2), new(Tip + 1, -5), White, 1.2f);
    }

    /// <summary>
    /// Centred on Tip + 1, the middle of the crystal staff's stone, which spans Tip - 7 to Tip + 9.
    /// </summary>
    public static void ArcaneGlow(SKCanvas c) => Glow(c, Tip + 1, 0, 16, Cyan, CyanLight);

    public static void Dagger(SKCanvas c)
    {
        // The length is fixed: the point is at x = 41 whatever the reach, so a new reach leaves
        // this blade as it is.
        using var blade = new SKPath();
        blade.MoveTo(7, -3.5f);
        blade.QuadTo(26, -5, 41, 0);
        blade.QuadTo(26, 4, 7, 3.5f);
        blade.Close();
        Draw.Outlined(c, blade, Draw.Vertical(-4, 4, White, GreyLight, GreyDark), 1.8f);
        Draw.Line(c, new(9, -0.5f), new(30, -1), Grey, 1);
        Shaft(c, -5, 5, 4.5f, new(NavyLight, Navy, NavyDark));
        using var guard = Draw.RoundRect(new SKRect(4.5f, -6, 8, 6), 1.5f);
        Draw.Outlined(c, guard, Draw.Vertical(-6, 6, GreyLight, GreyDark), 1.4f);
        using var gem = Draw.Circle(-6.5f, 0, 3);
        Draw.Outlined(c, gem, Draw.Radial(-7.5f, -1, 4, PurpleLight, PurpleDark), 1.4f);
    }

    public static void VenomGlint(SKCanvas c)
    {
        // Uses fixed positions like the dagger's, whose blade runs from 7 to 41; the two need
        // changing together.
        using var streak = Draw.RoundRect(new SKRect(8, -5, 44, 5), 5);
        Draw.Blurred(c, streak, Purple.WithAlpha(0.9f), 3.5f);
        Draw.Sparkle(c, 40, -3, 8, PurpleLight);
        Draw.Sparkle(c, 22, 4, 5, White.WithAlpha(0.8f));
    }

    public static void GreatAxe(SKCanvas c)
    {
        Shaft(c, -26, Tip + 6, 5.5f, Wood);
        using var wrap = Draw.RoundRect(new SKRect(-6, -3.5f, 6, 3.5f), 1.5f);
        Draw.Outlined(c, wrap, Draw.Vertical(-3.5f, 3.5f, DirtLight, Bronze), 1.2f);
        using var head = new SKPath();
        // The head hangs to the +y side. Its flat back at y = -4 lies across the shaft, and its
        // cutting edge curves between Tip + 12 and Tip - 16 at y = 25, rising to 22.5 midway
        // because the control point is at 20.
        head.MoveTo(Tip - 10, -4);
        head.LineTo(Tip + 6, -4);
        head.LineTo(Tip + 6, 2);
        head.QuadTo(Tip + 16, 14, Tip + 12, 25);
        head.QuadTo(Tip - 2, 20, Tip - 16, 25);
        head.QuadTo(Tip - 18, 12, Tip - 10, 2);
        head.Close();
        Draw.Outlined(c, head, Draw.Vertical(-4, 25, GreyLight, Grey, GreyDark), Outline);
        using var edge = new SKPath();
        // Repeats the cutting edge 3 pixels higher and 2 pixels in from each corner, so the white
        // line stays on the metal. Reshaping the edge means moving this curve with it.
        edge.MoveTo(Tip - 14, 22);
        edge.QuadTo(Tip - 2, 17, Tip + 10, 22);
        Draw.Stroke(c, edge, White, 2);
        using var spike = Draw.Polygon(new(Tip - 6, -4), new(Tip - 2, -12), new(Tip + 2, -4));
        Draw.Outlined(c, spike, GreyLight, 1.4f);
        using var bolt = Draw.Circle(Tip - 2, -0.5f, 2);
        Draw.Fill(c, bolt, GreyDark);
    }

    public static void RageGlow(SKCanvas c)
    {
        // Centred at (Tip - 3, 12), over the axe head below the shaft rather than on the weapon's
        // axis as the other glows are.
        using var glow = Draw.Oval(new SKRect(Tip - 22, -4, Tip + 16, 28));
        Draw.Blurred(c, glow, Red.WithAlpha(0.85f), 5);
        using var core = Draw.Oval(new SKRect(Tip - 14, 6, Tip + 10, 24));
        Draw.Blurred(c, core, OrangeLight.WithAlpha(0.8f), 3);
        Draw.Sparkle(c, Tip + 10, 2, 6, GoldLight);
    }

    /// <summary>A staff with a censer hanging from its hook on a short chain, smoke curling from it.</summary>
    public static void CenserStaff(SKCanvas c)
    {
        Shaft(c, -10, Tip - 2, 5, new(White, ParchmentLight, Parchment));
        using var hook = new SKPath();
        hook.MoveTo(Tip - 4, 0);
        hook.QuadTo(Tip + 8, -2, Tip + 6, 8);
        Draw.Stroke(c, hook, Ink, 5);
        Draw.Stroke(c, hook, BlueLight, 2.5f);
        Draw.Line(c, new(Tip + 6, 8), new(Tip + 6, 14), GreyDark, 1.6f);
        // The chain ends at y = 14 and the censer's top is at 20 - 7 = 13, so painting the censer
        // afterwards hides the chain's last pixel. The smoke starts from that same top.
        using var censer = Draw.Circles([(Tip + 6, 20, 7)]);
        Draw.Outlined(c, censer, Draw.Radial(Tip + 4, 18, 9, GoldLight, Gold, GoldDark), 1.6f);
        Draw.Line(c, new(Tip, 20), new(Tip + 12, 20), GoldDark, 1.4f);
        using var smoke = new SKPath();
        smoke.MoveTo(Tip + 6, 13);
        smoke.QuadTo(Tip + 12, 6, Tip + 8, 0);
        Draw.Stroke(c, smoke, White.WithAlpha(0.6f), 2.5f);
    }

    /// <summary>A short rod tipped with a crackling violet crystal.</summary>
    public static void SparkRod(SKCanvas c)
    {
        Shaft(c, -6, Tip - 8, 5, new(GreyLight, GreyDark, Ink));
        using var band = Draw.RoundRect(new SKRect(Tip - 12, -4, Tip - 7, 4), 1.5f);
        Draw.Outlined(c, band, Brass.Down(-4, 4), 1.2f);
        using var crystal = Draw.Polygon(new(Tip + 8, 0), new(Tip, -6), new(Tip - 8, 0), new(Tip, 6));
        Draw.Outlined(c, crystal, Draw.Radial(Tip - 1, -2, 9, PurpleLight, Purple, PurpleDark), 1.6f);
        Draw.Sparkle(c, Tip + 10, -7, 5, PurpleLight);
        Draw.Sparkle(c, Tip + 4, 8, 4, White);
    }

    public static void HolyLight(SKCanvas c) => Glow(c, Tip, 0, 18, Gold, GoldLight);

    public static void Shovel(SKCanvas c)
    {
        Shaft(c, -24, Tip - 10, 5, Wood);
        using var grip = new SKPath();
        grip.AddRoundRect(new SKRect(-32, -9, -22, 9), 4, 4);
        // Cutting this hole leaves a D-shaped ring with sides 2.5 and ends 3.5 thick. The shaft
        // starts at -24, just right of the hole's side at -24.5, so its body stays out of the
        // opening.
        using var hole = Draw.RoundRect(new SKRect(-29.5f, -5.5f, -24.5f, 5.5f), 2);
        using var handle = Draw.Cut(grip, hole);
        Draw.Outlined(c, handle, Wood.Down(-9, 9), 1.6f);
        using var blade = new SKPath();
        blade.MoveTo(Tip - 12, -8);
        blade.LineTo(Tip + 2, -9);
        blade.QuadTo(Tip + 14, -6, Tip + 14, 0);
        blade.QuadTo(Tip + 14, 6, Tip + 2, 9);
        blade.LineTo(Tip - 12, 8);
        blade.Close();
        Draw.Outlined(c, blade, Draw.Vertical(-9, 9, White, GreyLight, GreyDark), Outline);
        // Covers the joint where the shaft, ending at Tip - 10, runs under the blade, which begins
        // at Tip - 12.
        using var socket = Draw.RoundRect(new SKRect(Tip - 16, -4, Tip - 8, 4), 2);
        Draw.Outlined(c, socket, Draw.Vertical(-4, 4, GreyLight, GreyDark), 1.2f);
        Draw.Line(c, new(Tip - 6, -4), new(Tip + 6, -4), White.WithAlpha(0.8f), 1.2f);
    }

    public static void Sprouts(SKCanvas c)
    {
        using var glow = Draw.Circle(Tip, 0, 16);
        Draw.Blurred(c, glow, GreenLight.WithAlpha(0.7f), 6);
        // The fixed seed puts the leaves in the same places on every run. Adding or reordering
        // draws from it rearranges the leaves that follow.
        var rng = new Rng(7);
        for (int i = 0; i < 5; i++)
        {
            // Whole-number arguments select the integer Range, whose upper bound is excluded: the
            // angle shifts by -15 to 14 whole degrees and r is 8 to 13. Neighbouring leaves thus
            // stay 43 to 101 degrees apart.
            float angle = i * 72 + rng.Range(-15, 15), r = rng.Range(8, 14);
            float x = Tip + r * MathF.Cos(angle * MathF.PI / 180), y = r * MathF.Sin(angle * MathF.PI / 180);
            using var leaf = Draw.Oval(new SKRect(x - 4.5f, y - 2.5f, x + 4.5f, y + 2.5f));
            c.Save();
            // Each leaf is built level and then turned about its own centre. Without the Save and
            // Restore around it, the turns would add up from leaf to leaf.
            c.RotateDegrees(angle + 40, x, y);
            Draw.Outlined(c, leaf, Draw.Vertical(y - 2.5f, y + 2.5f, GreenLight, Green), 1.2f);
            c.Restore();
        }
        Draw.Sparkle(c, Tip, 0, 7, White);
    }

    public static void DarkFlame(SKCanvas c)
    {
        // With size 14 at y = 4, the flame reaches from 4 - 23.8 = -19.8 down to 12.4; the sparkle
        // sits beside its upper part.
        Flame(c, Tip, 4, 14, Purple, PurpleLight);
        Draw.Sparkle(c, Tip + 10, -16, 5, PurpleLight);
    }

    /// <summary>A tongue of fire standing up from (x, y): a soft glow, the flame and its light core.</summary>
    public static void Flame(SKCanvas c, float x, float y, float size, SKColor colour, SKColor core)
    {
        // The outline is traced from the bottom middle up the left side to the main tongue at 1.7
        // sizes above y, down into a dip, up to a lower tongue at 1.2, and back down the right
        // side. The point (x, y) therefore lies inside the flame, 0.6 sizes above its base.
        using var flame = new SKPath();
        flame.MoveTo(x, y + size * 0.6f);
        flame.QuadTo(x - size, y + size * 0.3f, x - size * 0.6f, y - size * 0.6f);
        flame.QuadTo(x - size * 0.3f, y - size * 0.9f, x - size * 0.1f, y - size * 1.7f);
        flame.QuadTo(x + size * 0.3f, y - size * 0.9f, x + size * 0.5f, y - size * 1.2f);
        flame.QuadTo(x + size, y - size * 0.2f, x + size * 0.8f, y + size * 0.2f);
        flame.QuadTo(x + size * 0.6f, y + size * 0.6f, x, y + size * 0.6f);
        flame.Close();
        Draw.Blurred(c, flame, colour.WithAlpha(0.8f), size * 0.3f);
        // The sharp fill covers the middle of the blurred copy, leaving the blur as a rim of
        // light. The gradient puts the core colour at the tongue's tip and the main colour at the
        // base.
        Draw.Fill(c, flame, Draw.Vertical(y - size * 1.7f, y + size * 0.6f, core, colour));
        using var inner = Draw.Oval(new SKRect(x - size * 0.35f, y - size * 0.5f, x + size * 0.35f, y + size * 0.4f));
        Draw.Fill(c, inner, White.WithAlpha(0.85f));
    }
}
