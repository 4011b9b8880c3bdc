/*
 * Builds the turret look of the hero, with a ballista that recoils and reloads. Build draws the
 * parts into the "Tower" sheet and pairs it with a rig on the common timing; BuildRig can be
 * called again for another rig on that same sheet with its own attack timing, which is how RigKit
 * makes "Hero_Tower". Animate then adds the motions, stretching the attack's keys to the times it
 * is given. The sheet has to be written once for the rigs that use it, and its drawings and the
 * bones share the measures TopHeight and Muzzle.
 */
using SkiaSharp;
using static Velmora.Tools.ArtGen.Palette;

namespace Velmora.Tools.ArtGen;

/// <summary>
/// The Tower, the hero look that is a turret: a round stone tower with a crenellated top, a flag and a ballista
/// that swivels on it, "Skeletons/Tower". The loaded bolt is shown until the shot and reloaded after; the fire
/// bone sits at the bolt's tip.
/// </summary>
static class TowerRig
{
    const float Outline = 2.2f;
    /// <summary>
    /// TopHeight is both the height of the Top bone and the base of the drum's height; Muzzle is
    /// both the fire bone's distance along the barrel and the measure of the bolt. Changing either
    /// moves bone and drawing together.
    /// </summary>
    const float TopHeight = 112, Muzzle = 58;

    /// <summary>The common attack's length and moment of the shot; the battle rig "Hero_Tower" is quicker.</summary>
    const float AttackTime = 0.8f, ShotTime = 0.36f;

    /// <summary>
    /// The sheet's name here must stay the one BuildRig gives its rigs, or they would look for
    /// their sprites in another sheet.
    /// </summary>
    public static (Sheet Sheet, Rig Rig) Build()
    {
        var sheet = new Sheet("Tower", Rig.PixelsPerUnit, 1024);
        sheet.AddAround("Base", Base);
        sheet.AddAround("Top", Top);
        sheet.AddAround("Flag", Flag);
        sheet.AddAround("Turret", Turret);
        sheet.AddAround("Barrel", Barrel);
        sheet.AddAround("Bolt", Bolt);

        return (sheet, BuildRig("Tower", AttackTime, ShotTime));
    }

    /// <summary>The tower rig named <paramref name="name"/> on the "Tower" sheet, its attack lasting <paramref name="attackTime"/> and shooting at <paramref name="shotTime"/>.</summary>
    public static Rig BuildRig(string name, float attackTime, float shotTime)
    {
        var rig = new Rig(name, "Tower");
        rig.Bone("Root", null);
        rig.Bone("Base", "Root");
        // Top hangs from Root and not from Base, so squashing the base does not distort the
        // parapet and ballista. In return, an animation that lowers the base must lower Top
        // itself, as Die does.
        rig.Bone("Top", "Root", 0, TopHeight);
        rig.Bone("Flag", "Top", -42, 22);
        rig.Bone("Turret", "Top", 6, 26);
        // The barrel rests tilted 6 degrees upwards. With its parents' offsets it turns about (6,
        // 162), which puts the fire bone near (64, 168) in the setup pose.
        rig.Bone("Barrel", "Turret", 0, 24, 6);
        rig.Bone(Rig.FireBone, "Barrel", Muzzle);
        // Listed back to front: the flag stands behind the parapet, and the bolt lies over the
        // barrel. The bolt has no bone of its own but rides on Barrel, so it turns and recoils
        // with it. The first Attach also makes "Tower" the default skin.
        foreach (var (slot, bone) in new[] { ("Flag", "Flag"), ("Base", "Base"), ("Top", "Top"), ("Turret", "Turret"), ("Barrel", "Barrel"), ("Bolt", "Barrel") })
        {
            rig.Slot(slot, bone, slot);
            rig.Attach("Tower", slot, slot, slot);
        }
        Animate(rig, attackTime, shotTime);
        return rig;
    }

    /// <summary>
    /// Spreads the values evenly over the duration and repeats the first at the end, so the motion
    /// closes without a jump. Loop(2, 0, 4, 0, -3) gives 0, 4, 0, -3 at 0, 0.5, 1 and 1.5 seconds,
    /// then 0 at 2. At least one value is needed, since values[0] throws on an empty list.
    /// </summary>
    static Key[] Loop(float duration, params float[] values) =>
        [.. values.Select((v, i) => new Key(duration * i / values.Length, v)), new Key(duration, values[0])];

    /// <summary>
    /// The seven animations. Attack lets the bolt go and reloads it; every other animation starts with it loaded
    /// (Die then drops it), so an attack cut short leaves none missing.
    /// </summary>
    static void Animate(Rig rig, float attackTime, float shotTime)
    {
        // The attack's keys are written on the common timing and moved to this rig's: before the shot in
        // proportion to the shot's moment, after it in proportion to what is left.
        float At(float time) => time <= ShotTime
            ? time * shotTime / ShotTime
            : shotTime + (time - ShotTime) * (attackTime - shotTime) / (AttackTime - ShotTime);
        // Makes a key at a time on the common timing, moved by At. For an attack of 0.5 seconds
        // shooting at 0.2, a key at 0.3 lands at 0.167, one at 0.36 at 0.2, and one at 0.8 at 0.5.
        // Keys stay in order as long as the shot falls after 0 and before the attack's end.
        Key K(float time, float value, Ease ease = Ease.Smooth) => new(At(time), value, ease);
        Key K2(float time, float x, float y, Ease ease = Ease.Smooth) => new(At(time), x, y, ease);
        // Attack and Die call rig.Animate directly because they list the bolt's keys themselves.
        Motion Start(string name, float duration) => rig.Animate(name, duration).Show("Bolt", (0, "Bolt"));

        Start("Idle", 2)
            .Rotate("Flag", Loop(2, 0, 4, 0, -3))
            .Scale("Flag", new Key(0, 1, 1), new Key(0.5f, 0.94f, 1), new Key(1, 1, 1), new Key(1.5f, 0.96f, 1), new Key(2, 1, 1))
            .Rotate("Turret", Loop(2, 0, 2, 0, -2));

        Start("Walk", 1)
            .Rotate("Turret", Loop(1, 0, 8, 0, -8))
            .Rotate("Barrel", Loop(1, 0, -3, 0, 3))
            .Rotate("Flag", Loop(1, 0, 6, 0, -6));

        // The keys at 0.36 and 0.8 are ShotTime and AttackTime written out, so changing those
        // constants means changing these keys too. Times go through K, K2 or At; a bare number
        // would not follow the rig's timing.
        var attack = rig.Animate("Attack", attackTime);
        // The barrel is pulled back 5 while aiming and has kicked back 12 at the moment of the
        // shot. Turret and Top hold still until then and answer at 0.42, the flag at 0.45, so the
        // recoil is seen to travel through the tower.
        attack.Rotate("Barrel", K(0, 0), K(0.3f, 8, Ease.Linear), K(0.36f, 2, Ease.Out), K(0.5f, -2), K(0.8f, 0))
            .Move("Barrel", K2(0, 0, 0), K2(0.3f, -5, 0, Ease.Linear), K2(0.36f, -12, 0, Ease.Out), K2(0.55f, -2, 0), K2(0.8f, 0, 0))
            .Rotate("Turret", K(0, 0), K(0.36f, 0, Ease.Out), K(0.42f, 3), K(0.55f, -1), K(0.8f, 0))
            .Move("Top", K2(0, 0, 0), K2(0.36f, 0, 0, Ease.Out), K2(0.42f, -2, -2), K2(0.6f, 0, 0))
            .Rotate("Flag", K(0, 0), K(0.36f, 0), K(0.45f, 8), K(0.8f, 0))
            .Show("Bolt", (At(0.36f), null), (At(0.68f), "Bolt"))
            .Fire(At(0.36f));

        // A shake that dies away: Top goes 4 back, 3 forward, 2 back and then to rest, while the
        // flag swings a little later than the stone.
        Start("Hit", 0.4f)
            .Move("Top", new Key(0, 0, 0, Ease.Out), new Key(0.05f, -4, -1), new Key(0.12f, 3, 0), new Key(0.2f, -2, 0), new Key(0.4f, 0, 0))
            .Rotate("Top", new Key(0, 0, Ease.Out), new Key(0.05f, 4), new Key(0.12f, -3), new Key(0.2f, 1.5f), new Key(0.4f, 0))
            .Scale("Base", new Key(0, 1, 1, Ease.Out), new Key(0.05f, 1.03f, 0.97f), new Key(0.2f, 1, 1))
            .Rotate("Flag", new Key(0, 0, Ease.Out), new Key(0.08f, 14), new Key(0.4f, 0));

        rig.Animate("Die", 1.4f)
            .Scale("Base", new Key(0, 1, 1), new Key(0.2f, 1.02f, 0.96f, Ease.In), new Key(0.8f, 1.12f, 0.42f, Ease.Out), new Key(1.4f, 1.12f, 0.42f))
            .Move("Top", new Key(0, 0, 0), new Key(0.2f, 0, -4, Ease.In), new Key(0.8f, -14, -66, Ease.Out), new Key(0.95f, -16, -62), new Key(1.1f, -16, -66))
            .Rotate("Top", new Key(0, 0), new Key(0.2f, 2, Ease.In), new Key(0.8f, 14, Ease.Out), new Key(1.1f, 12))
            .Rotate("Turret", new Key(0, 0), new Key(0.3f, 0, Ease.In), new Key(0.8f, -40, Ease.Out), new Key(1.1f, -34))
            .Rotate("Barrel", new Key(0, 0), new Key(0.8f, -22), new Key(1.1f, -18))
            .Rotate("Flag", new Key(0, 0), new Key(0.3f, 6, Ease.In), new Key(0.9f, 72, Ease.Out), new Key(1.1f, 66))
            .Show("Bolt", (0, "Bolt"), (0.3f, null));

        Start("Victory", 1)
            .Rotate("Flag", Loop(1, -6, 10))
            .Scale("Flag", new Key(0, 1, 1), new Key(0.25f, 0.85f, 1), new Key(0.5f, 1, 1), new Key(0.75f, 0.85f, 1), new Key(1, 1, 1))
            .Move("Turret", new Key(0, 0, 0, Ease.Out), new Key(0.25f, 0, 5, Ease.In), new Key(0.5f, 0, 0, Ease.Out), new Key(0.75f, 0, 5, Ease.In), new Key(1, 0, 0))
            .Rotate("Turret", Loop(1, -6, 6))
            .Rotate("Barrel", Loop(1, 18, 24));

        // Lowering the flag by 24 takes its foot from 22 above the Top bone to 2 below it, where
        // the parapet, drawn in front, hides the end of the pole. The turret and barrel droop and
        // only sway a little, without returning to rest.
        Start("Defeat", 1.6f)
            .Move("Flag", new Key(0, 0, -24), new Key(0.8f, 0, -26), new Key(1.6f, 0, -24))
            .Rotate("Flag", Loop(1.6f, -8, -11))
            .Scale("Flag", new Key(0, 0.8f, 1), new Key(0.8f, 0.76f, 1), new Key(1.6f, 0.8f, 1))
            .Rotate("Turret", Loop(1.6f, -6, -8))
            .Rotate("Barrel", Loop(1.6f, -24, -27));
    }

    /// <summary>The round tower: a stone drum on a wider footing, shaded as a cylinder, with a door and an arrow slit.</summary>
    static void Base(SKCanvas c)
    {
        using var footing = Draw.RoundRect(new SKRect(-54, -24, 54, -Outline), 6, 6, 3, 3);
        Draw.Outlined(c, footing, Draw.Linear(new(-54, 0), new(54, 0), StoneLight, Stone, StoneDark), Outline);
        // The drum rises 6 above the Top bone, so its upper edge stays hidden behind the parapet's
        // band. It is drawn over the footing, which shows only below y = -16 and at the sides.
        using var drum = Draw.RoundRect(new SKRect(-46, -TopHeight - 6, 46, -16), 4);
        Draw.Outlined(c, drum, Draw.Linear(new(-46, 0), new(46, 0), StoneLight, Stone, StoneDark, Mix(StoneDark, Ink, 0.5f)), Outline);
        Draw.Inside(c, drum, () =>
        {
            for (int row = 0; row < 8; row++)
            {
                float y = -28 - row * 12.5f;
                Draw.Line(c, new(-48, y), new(48, y), StoneDark.WithAlpha(0.6f), 1.4f);
                // Odd courses are shifted by 12, half a stone, so joints do not line up: -40, -16,
                // 8, 32 in one row and -28, -4, 20, 44 in the next. The top row's joints run past
                // the drum and are clipped.
                for (float x = -40 + (row % 2) * 12; x < 46; x += 24)
                    Draw.Line(c, new(x, y), new(x, y - 12.5f), StoneDark.WithAlpha(0.5f), 1.2f);
            }
            using var moss = Draw.Oval(new SKRect(-46, -30, -14, -14));
            Draw.Fill(c, moss, GrassDark.WithAlpha(0.45f));
        });
        using var door = new SKPath();
        door.MoveTo(-14, -16);
        door.LineTo(-14, -40);
        // The arc's box is centred on y = -40, where the left jamb ends, so the half circle joins
        // both jambs smoothly. The stone arch below uses the same centre with a radius of 18
        // against 14.
        door.ArcTo(new SKRect(-14, -54, 14, -26), 180, 180, false);
        door.LineTo(14, -16);
        door.Close();
        Draw.Outlined(c, door, Draw.Vertical(-54, -16, WoodLight, Palette.Wood, WoodDark), Outline);
        foreach (var y in new[] { -24f, -38f })
            Draw.Line(c, new(-13, y), new(13, y), GreyDark, 2.5f);
        using var slit = Draw.RoundRect(new SKRect(-4, -92, 4, -68), 4);
        Draw.Outlined(c, slit, Ink, 1.6f);
        using var arch = new SKPath();
        arch.AddArc(new SKRect(-18, -58, 18, -22), 180, 180);
        Draw.Stroke(c, arch, StoneLight, 3);
    }

    /// <summary>The crenellated parapet the ballista stands on.</summary>
    static void Top(SKCanvas c)
    {
        // Merlons are 20 wide with gaps of 12, from x = -56 to 60. Their feet reach 4 below the
        // band's upper edge and are covered by the band, which has to be drawn after them.
        for (int i = 0; i < 4; i++)
        {
            float x = -56 + i * 32;
            using var merlon = Draw.RoundRect(new SKRect(x, -34, x + 20, -10), 3);
            Draw.Outlined(c, merlon, Draw.Linear(new(x, -34), new(x + 20, -10), StoneLight, Stone, StoneDark), Outline);
        }
        using var band = Draw.RoundRect(new SKRect(-60, -14, 60, 10), 4);
        Draw.Outlined(c, band, Draw.Linear(new(-60, 0), new(60, 0), StoneLight, Stone, StoneDark), Outline);
        Draw.Line(c, new(-58, -4), new(58, -4), StoneDark.WithAlpha(0.6f), 1.4f);
        for (int i = 0; i < 6; i++) Draw.Line(c, new(-48 + i * 20, -14), new(-48 + i * 20, -4), StoneDark.WithAlpha(0.5f), 1.2f);
        using var ledge = Draw.RoundRect(new SKRect(-62, 6, 62, 12), 3);
        Draw.Outlined(c, ledge, Draw.Vertical(6, 12, Stone, StoneDark), 1.6f);
    }

    /// <summary>
    /// The pole's foot is at the origin, so rotating the bone sways the flag from there. Scaling
    /// the bone in x narrows the cloth, which the animations use as fluttering.
    /// </summary>
    static void Flag(SKCanvas c)
    {
        using var pole = Draw.RoundRect(new SKRect(-2, -70, 2, 0), 2);
        Draw.Outlined(c, pole, Draw.Vertical(-70, 0, WoodLight, WoodDark), 1.6f);
        using var cloth = new SKPath();
        cloth.MoveTo(2, -68);
        cloth.QuadTo(18, -72, 36, -62);
        cloth.LineTo(28, -56);
        cloth.LineTo(36, -48);
        cloth.QuadTo(18, -54, 2, -48);
        cloth.Close();
        Draw.Outlined(c, cloth, Draw.Vertical(-72, -48, RedLight, Red, RedDark), 1.8f);
        using var star = Draw.Star(14, -58, 5, 2, 4);
        Draw.Fill(c, star, GoldLight);
        using var knob = Draw.Circle(0, -72, 3.5f);
        Draw.Outlined(c, knob, Draw.Radial(-1, -73, 4, GoldLight, GoldDark), 1.4f);
    }

    /// <summary>The swivel the ballista turns on: a wooden drum bound with iron.</summary>
    static void Turret(SKCanvas c)
    {
        using var drum = Draw.RoundRect(new SKRect(-26, -28, 26, 2), 7, 7, 3, 3);
        Draw.Outlined(c, drum, Draw.Linear(new(-26, 0), new(26, 0), WoodLight, Palette.Wood, WoodDark), Outline);
        foreach (var y in new[] { -21f, -8f })
        {
            using var band = Draw.RoundRect(new SKRect(-27, y - 3, 27, y + 3), 2);
            Draw.Outlined(c, band, Draw.Vertical(y - 3, y + 3, GreyLight, GreyDark), 1.4f);
        }
        // The hub is centred on the point where the Barrel bone is attached, 24 above the turret's
        // origin, so the barrel seems to turn on it; move the two together.
        using var hub = Draw.Circle(0, -24, 7);
        Draw.Outlined(c, hub, Draw.Radial(-1, -25, 8, GreyLight, GreyDark), 1.6f);
    }

    /// <summary>The ballista pointing +x: a wooden stock with a steel bow across its front and the string drawn back.</summary>
    static void Barrel(SKCanvas c)
    {
        // The string runs from the bow's tips back to x = -16, where the bolt's tail lies, and
        // comes first so that the stock covers its middle.
        foreach (var sign in new[] { -1f, 1f })
            Draw.Line(c, new(30, sign * 36), new(-16, 0), ParchmentLight, 2);
        using var stock = Draw.RoundRect(new SKRect(-38, -8, 46, 8), 5);
        Draw.Outlined(c, stock, Draw.Vertical(-8, 8, WoodLight, Palette.Wood, WoodDark), Outline);
        Draw.Line(c, new(-34, -1), new(42, -1), WoodDark, 1.6f);
        using var cap = Draw.RoundRect(new SKRect(40, -9, 52, 9), 3);
        Draw.Outlined(c, cap, Draw.Vertical(-9, 9, GreyLight, GreyDark), 1.8f);
        using var bow = new SKPath();
        bow.MoveTo(28, -37);
        bow.QuadTo(46, 0, 28, 37);
        // The bow is an open curve, so its outline is a wider ink stroke underneath: 10 against
        // 5.5 leaves 2.25 on each side.
        Draw.Stroke(c, bow, Ink, 10);
        Draw.Stroke(c, bow, Draw.Vertical(-37, 37, White, GreyLight, GreyDark), 5.5f);
        foreach (var y in new[] { -37f, 37f })
        {
            using var end = Draw.Circle(28, y, 3.5f);
            Draw.Outlined(c, end, GoldLight, 1.4f);
        }
        using var winch = Draw.Circle(-28, 0, 9);
        Draw.Outlined(c, winch, Draw.Radial(-29, -1, 10, GreyLight, GreyDark), 1.8f);
        Draw.Line(c, new(-28, -9), new(-28, 9), Ink, 2);
        Draw.Line(c, new(-37, 0), new(-19, 0), Ink, 2);
    }

    /// <summary>
    /// Drawn in the barrel's coordinates, as its slot is on that bone. The shaft runs from the
    /// string at -16 to 50, and the head covers its end and comes to a point at 62, 4 past the fire
    /// bone.
    /// </summary>
    static void Bolt(SKCanvas c)
    {
        using var shaft = Draw.RoundRect(new SKRect(-16, -2.5f, Muzzle - 8, 2.5f), 2.5f);
        Draw.Outlined(c, shaft, Draw.Vertical(-2.5f, 2.5f, WoodLight, Palette.Wood), 1.4f);
        using var head = Draw.Polygon(new(Muzzle + 4, 0), new(Muzzle - 10, -7), new(Muzzle - 7, 0), new(Muzzle - 10, 7));
        Draw.Outlined(c, head, Draw.Vertical(-7, 7, White, GreyLight, GreyDark), 1.4f);
        foreach (var sign in new[] { -1f, 1f })
        {
            using var vane = Draw.Polygon(new(-16, sign * 7), new(-7, sign * 7), new(0, 0), new(-14, 0));
            // The gradient runs from the outer edge to the shaft, so taking the sign into it
            // shades the two vanes as mirror images.
            Draw.Outlined(c, vane, Draw.Vertical(sign * 6, 0, RedLight, Red), 1.2f);
        }
    }
}
