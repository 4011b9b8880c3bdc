/*
 * Describes the heroes as data: a table of looks that combines shared three-tone materials, gear
 * painters from other classes, a chest painter and an attack. HeroBody.Torso calls the chest
 * painters with the waist at the origin, y down and the canvas clipped to the torso, then draws
 * the collar and belt over them. Static fields are set in the order they are written, so the tones
 * must stay above the table; a tone declared below it would still be empty when the looks copy it.
 * The attacks are properties, so their position does not matter.
 */
using SkiaSharp;
using static Velmora.Tools.ArtGen.Palette;

namespace Velmora.Tools.ArtGen;

/// <summary>The eight humanoid hero looks, each a skin of the hero rig.</summary>
static class HeroLooks
{
    /// <summary>
    /// Skin tones double as clothing: a look with bare hands passes its skin as Glove.
    /// </summary>
    static readonly Tone Fair = new(new(0xFF, 0xE0, 0xC0), new(0xF2, 0xC9, 0xA0), new(0xD0, 0x9C, 0x74));
    /// <summary>
    /// The Berserker also wears this as Shirt and Sleeve to appear bare-chested. Muscles repeats
    /// the dark tone as a literal, so change both together.
    /// </summary>
    static readonly Tone Tan = new(new(0xF0, 0xC0, 0x90), new(0xD9, 0xA0, 0x6E), new(0xA8, 0x70, 0x48));
    static readonly Tone Brown = new(new(0xC8, 0x8E, 0x62), new(0xA6, 0x6C, 0x46), new(0x74, 0x48, 0x2E));
    static readonly Tone Pale = new(new(0xF4, 0xEC, 0xF0), new(0xDE, 0xD0, 0xDA), new(0xAE, 0x9C, 0xB0));

    static readonly Tone Steel = new(White, GreyLight, GreyDark);
    static readonly Tone Leather = new(WoodLight, Palette.Wood, WoodDark);
    /// <summary>
    /// Leather moved one step darker: its lit tone is Leather's base and its base is Leather's
    /// shaded tone.
    /// </summary>
    static readonly Tone DarkLeather = new(Palette.Wood, WoodDark, new(0x3A, 0x22, 0x12));
    static readonly Tone RedCloth = new(RedLight, Red, RedDark);
    static readonly Tone GreenCloth = new(GreenLight, Green, GreenDark);
    static readonly Tone BlueCloth = new(BlueLight, Blue, BlueDark);
    /// <summary>
    /// The Assassin's gloves and trousers. The boots of that look start at Navy, the shaded tone
    /// here, so they read darker than the legs.
    /// </summary>
    static readonly Tone Shadow = new(new(0x6A, 0x74, 0xA8), NavyLight, Navy);
    /// <summary>
    /// The lit tone is Purple, which is why Runes draws its bright lines in the lighter
    /// PurpleLight.
    /// </summary>
    static readonly Tone Violet = new(Purple, PurpleDark, new(0x2A, 0x16, 0x4A));
    static readonly Tone Linen = new(White, ParchmentLight, Parchment);
    static readonly Tone Brass = new(GoldLight, Gold, GoldDark);
    /// <summary>
    /// BlueCloth moved one step lighter: BlueLight is the base here and the lit tone there.
    /// </summary>
    static readonly Tone FrostCloth = new(CyanLight, BlueLight, Blue);
    /// <summary>
    /// Shared by the Gardener's trousers and the bib in Overalls, so the two look like one garment.
    /// </summary>
    static readonly Tone Denim = new(new(0x8C, 0xA8, 0xD8), new(0x5A, 0x78, 0xB0), new(0x3A, 0x50, 0x84));

    /// <summary>
    /// Members left out keep the defaults of HeroLook: the Warrior and the Gardener name no
    /// HairStyle and so get Short. Looks whose headgear replaces the hair set Hidden, which drops
    /// both the rear hair and the fringe. Each Attack property is read once, while this array is
    /// built. The Sash, SunEmblem and Runes painters draw down to the skirt, so they belong with
    /// Robe = true.
    /// </summary>
    public static readonly HeroLook[] All =
    [
        new()
        {
            // The one look with Pauldrons, which UpperArm draws over the red sleeve.
            Name = "Warrior", Skin = Fair, Hair = new(WoodLight, Palette.Wood, WoodDark),
            Shirt = Steel, Trim = DarkLeather, Sleeve = RedCloth, Cuff = Steel, Glove = Steel, Pants = DarkLeather,
            Boots = Steel, HighBoots = true, Pauldrons = true, Chest = Tabard,
            Headgear = HeadgearArt.KnightHelm, Weapon = WeaponArt.GreatBlade, Charge = WeaponArt.SwordGleam,
            OffHand = OffHandArt.Bracer, Back = BackArt.RedCape,
            Attack = Slam,
        },
        new()
        {
            Name = "Archer", Skin = Tan, Hair = new(GoldLight, Gold, GoldDark), HairStyle = HairStyle.Hidden,
            Shirt = FrostCloth, Trim = Leather, Sleeve = FrostCloth, Cuff = Leather, Glove = Leather, Pants = Leather,
            Boots = DarkLeather, HighBoots = true, Chest = Strap,
            Headgear = HeadgearArt.RangerHood, Weapon = WeaponArt.Bow, Charge = WeaponArt.NockedArrow,
            OffHand = OffHandArt.Bracer, Back = BackArt.Quiver,
            Attack = BowDraw,
        },
        new()
        {
            Name = "Mage", Skin = Fair, Hair = new(OrangeLight, Orange, OrangeDark), HairStyle = HairStyle.Long,
            Shirt = RedCloth, Trim = Brass, Sleeve = RedCloth, Cuff = RedCloth, Glove = Fair, Pants = RedCloth,
            Boots = DarkLeather, Robe = true, Chest = Sash,
            Headgear = HeadgearArt.WizardHat, Weapon = WeaponArt.CrystalStaff, Charge = WeaponArt.ArcaneGlow,
            OffHand = OffHandArt.Spellbook, Back = BackArt.RedCape,
            Attack = StaffLob,
        },
        new()
        {
            Name = "Assassin", Skin = Pale, Hair = new(InkSoft, Ink, Ink), HairStyle = HairStyle.Hidden,
            Shirt = GreenCloth, Trim = DarkLeather, Sleeve = GreenCloth, Cuff = DarkLeather, Glove = Shadow, Pants = Shadow,
            Boots = new(Navy, NavyDark, Ink), HighBoots = true, Chest = CrossBelts,
            Headgear = HeadgearArt.ShadowHood, Weapon = WeaponArt.Dagger, Charge = WeaponArt.VenomGlint,
            OffHand = OffHandArt.ReverseDagger, Back = BackArt.Scarf,
            Attack = Throw,
        },
        new()
        {
            Name = "Berserker", Skin = Tan, Hair = new(OrangeLight, Orange, OrangeDark), HairStyle = HairStyle.Wild, Beard = true,
            Shirt = Tan, Trim = Leather, Sleeve = Tan, Cuff = Leather, Glove = Tan, Pants = DarkLeather,
            Boots = new(ParchmentLight, Parchment, ParchmentDark), HighBoots = true, Chest = Muscles,
            Headgear = HeadgearArt.HornedHelm, Weapon = WeaponArt.GreatAxe, Charge = WeaponArt.RageGlow,
            OffHand = OffHandArt.HandAxe, Back = BackArt.FurPelt,
            Attack = SpinningThrow,
        },
        new()
        {
            Name = "Cleric", Skin = Fair, Hair = new(GoldLight, Gold, GoldDark), HairStyle = HairStyle.Hidden,
            Shirt = Linen, Trim = BlueCloth, Sleeve = Linen, Cuff = BlueCloth, Glove = Fair, Pants = Linen,
            Boots = Leather, Robe = true, Chest = SunEmblem,
            Headgear = HeadgearArt.HolyHood, Weapon = WeaponArt.CenserStaff, Charge = WeaponArt.HolyLight,
            OffHand = OffHandArt.Lantern, Back = BackArt.WhiteCape,
            Attack = RaisedStaff,
        },
        new()
        {
            Name = "Gardener", Skin = Brown, Hair = new(Palette.Wood, WoodDark, new(0x3A, 0x22, 0x12)),
            Shirt = GreenCloth, Trim = Leather, Sleeve = GreenCloth, Cuff = GreenCloth, Glove = Brown, Pants = Denim,
            Boots = Leather, Chest = Overalls,
            Headgear = HeadgearArt.StrawHat, Weapon = WeaponArt.Shovel, Charge = WeaponArt.Sprouts,
            OffHand = OffHandArt.SeedPouch, Back = BackArt.LeafCape,
            Attack = SeedShot,
        },
        new()
        {
            Name = "Sorcerer", Skin = Pale, Hair = new(Grey, GreyDark, Ink), HairStyle = HairStyle.Hidden, EyeGlow = PurpleLight,
            Shirt = Violet, Trim = new(GreyLight, GreyDark, Ink), Sleeve = Violet, Cuff = Violet, Glove = Pale, Pants = Violet,
            Boots = new(InkSoft, Ink, Ink), Robe = true, Chest = Runes,
            Headgear = HeadgearArt.DarkHood, Weapon = WeaponArt.SparkRod, Charge = WeaponArt.DarkFlame,
            OffHand = OffHandArt.ShadowOrb, Back = BackArt.TatteredCape,
            Attack = PointingRod,
        },
    ];

    /// <summary>Every hero attack lasts 0.3 s and lets go at 0.12 s, inside the fastest attack interval.</summary>
    public const float StrikeTime = 0.3f, FireTime = 0.12f;

    /// <summary>
    /// Starting point for the attack poses: "with" copies it and changes just the named values, so
    /// RaisedStaff and PointingRod, which name no legs, keep the resting stance. Each strike passes
    /// three poses in order, the wind-up, the blow and a slight easing after it. In Slam, for
    /// example, FrontArm goes 175, 80, 70.
    /// </summary>
    static Pose Rest => Pose.Rest;

    /// <summary>The blade raised overhead and brought down in front.</summary>
    static Strike Slam => new(StrikeTime, FireTime,
        Rest with { HipX = -3, Torso = 10, Head = -6, Back = -4, FrontArm = 175, FrontForearm = -10, Weapon = -30, BackArm = -30, BackForearm = 60, FrontLeg = new(10, -8), BackLeg = new(-8, 2) },
        Rest with { HipX = 8, Torso = -16, Head = 10, Back = 8, FrontArm = 80, FrontForearm = -45, Weapon = -110, BackArm = 40, BackForearm = 10, FrontLeg = new(24, -18), BackLeg = new(-18, -4) },
        Rest with { HipX = 7, Torso = -14, Head = 8, Back = 6, FrontArm = 70, FrontForearm = -40, Weapon = -110, BackArm = 30, BackForearm = 14, FrontLeg = new(24, -18), BackLeg = new(-18, -4) });

    /// <summary>The bow held out in front while the far hand draws the string back, then lets go.</summary>
    static Strike BowDraw => new(StrikeTime, FireTime,
        Rest with { HipX = -2, Torso = -2, Head = 2, FrontArm = 85, FrontForearm = -10, Weapon = -85, BackArm = 95, BackForearm = 110, FrontLeg = new(12, -6), BackLeg = new(-10, 2) },
        Rest with { HipX = -3, Torso = -3, Head = 3, FrontArm = 88, FrontForearm = -10, Weapon = -85, BackArm = 40, BackForearm = 20, FrontLeg = new(12, -6), BackLeg = new(-10, 2) },
        Rest with { HipX = -2, Torso = -2, Head = 2, FrontArm = 80, FrontForearm = -6, Weapon = -80, BackArm = 25, BackForearm = 20, FrontLeg = new(12, -6), BackLeg = new(-10, 2) });

    /// <summary>The staff swung back and up, then forward, lobbing the fireball high.</summary>
    static Strike StaffLob => new(StrikeTime, FireTime,
        Rest with { HipX = -3, Torso = 8, Head = -4, FrontArm = 150, FrontForearm = 10, Weapon = -20, BackArm = -25, BackForearm = 40, FrontLeg = new(8, -6), BackLeg = new(-8, 2) },
        Rest with { HipX = 4, Torso = -8, Head = 4, FrontArm = 110, FrontForearm = -25, Weapon = -70, BackArm = 30, BackForearm = 20, FrontLeg = new(16, -10), BackLeg = new(-12, -2) },
        Rest with { HipX = 4, Torso = -6, Head = 3, FrontArm = 100, FrontForearm = -25, Weapon = -75, BackArm = 25, BackForearm = 20, FrontLeg = new(16, -10), BackLeg = new(-12, -2) });

    /// <summary>The dagger drawn back past the ear and whipped forward.</summary>
    static Strike Throw => new(StrikeTime, FireTime,
        Rest with { HipX = -4, Torso = 12, Head = -4, FrontArm = 165, FrontForearm = 30, Weapon = -10, BackArm = 30, BackForearm = 50, FrontLeg = new(10, -10), BackLeg = new(-10, 2) },
        Rest with { HipX = 6, Torso = -12, Head = 8, FrontArm = 85, FrontForearm = -40, Weapon = -100, BackArm = -30, BackForearm = 40, FrontLeg = new(22, -16), BackLeg = new(-16, -4) },
        Rest with { HipX = 6, Torso = -10, Head = 6, FrontArm = 70, FrontForearm = -35, Weapon = -95, BackArm = -25, BackForearm = 35, FrontLeg = new(22, -16), BackLeg = new(-16, -4) });

    /// <summary>The axe swung behind the back and hurled spinning.</summary>
    static Strike SpinningThrow => new(StrikeTime, FireTime,
        Rest with { HipX = -5, Torso = 18, Head = -6, Back = -6, FrontArm = 200, FrontForearm = 20, Weapon = 120, BackArm = -40, BackForearm = 50, FrontLeg = new(8, -12), BackLeg = new(-12, 4) },
        Rest with { HipX = 8, Torso = -16, Head = 10, Back = 8, FrontArm = 90, FrontForearm = -45, Weapon = -95, BackArm = 45, BackForearm = 10, FrontLeg = new(24, -18), BackLeg = new(-18, -4) },
        Rest with { HipX = 7, Torso = -12, Head = 8, Back = 6, FrontArm = 70, FrontForearm = -40, Weapon = -110, BackArm = 35, BackForearm = 14, FrontLeg = new(24, -18), BackLeg = new(-18, -4) });

    /// <summary>The staff raised high over the head, calling the frost down.</summary>
    static Strike RaisedStaff => new(StrikeTime, FireTime,
        Rest with { Torso = 2, Head = -6, Breath = 2, FrontArm = 150, FrontForearm = -20, Weapon = -40, BackArm = 30, BackForearm = 40 },
        Rest with { HipX = 2, Torso = -4, Head = -8, Breath = 3, FrontArm = 110, FrontForearm = -20, Weapon = -70, BackArm = 45, BackForearm = 40 },
        Rest with { Torso = -1, Head = -6, Breath = 2, FrontArm = 115, FrontForearm = -18, Weapon = -60, BackArm = 40, BackForearm = 40 });

    /// <summary>A quick underhand flick that shoots the seed forward.</summary>
    static Strike SeedShot => new(StrikeTime, FireTime,
        Rest with { HipX = -2, Torso = 6, FrontArm = 40, FrontForearm = 50, Weapon = -30, BackArm = -20, BackForearm = 40, FrontLeg = new(8, -6), BackLeg = new(-8, 2) },
        Rest with { HipX = 3, Torso = -6, Head = 3, FrontArm = 100, FrontForearm = -20, Weapon = -90, BackArm = 20, BackForearm = 30, FrontLeg = new(14, -8), BackLeg = new(-12, -2) },
        Rest with { HipX = 3, Torso = -5, Head = 2, FrontArm = 95, FrontForearm = -18, Weapon = -90, BackArm = 15, BackForearm = 30, FrontLeg = new(14, -8), BackLeg = new(-12, -2) });

    /// <summary>The rod raised and pointed straight at the target.</summary>
    static Strike PointingRod => new(StrikeTime, FireTime,
        Rest with { HipX = -1, Torso = 3, Head = -4, FrontArm = 125, FrontForearm = 0, Weapon = -50, BackArm = -20, BackForearm = 40 },
        Rest with { HipX = 2, Torso = -4, Head = 2, FrontArm = 92, FrontForearm = -8, Weapon = -95, BackArm = -30, BackForearm = 50 },
        Rest with { HipX = 2, Torso = -3, Head = 2, FrontArm = 90, FrontForearm = -6, Weapon = -95, BackArm = -25, BackForearm = 45 });

    /// <summary>A red surcoat over the breastplate with a gold star.</summary>
    static void Tabard(SKCanvas c, SKPath torso)
    {
        // The breastplate's seam comes first and runs from x = -10 to 14; the surcoat then covers
        // -1 to 12, leaving the seam visible on either side.
        using var plate = new SKPath();
        plate.MoveTo(-10, -22);
        plate.QuadTo(2, -18, 14, -24);
        Draw.Stroke(c, plate, GreyDark, 1.5f);
        // Extends to y = 12, past the body's lower edge at 9, so the clip cuts it there and no
        // bottom hem shows.
        using var cloth = Draw.RoundRect(new SKRect(-1, -30, 12, 12), 3);
        Draw.Outlined(c, cloth, Draw.Vertical(-30, 12, RedLight, Red, RedDark), 1.2f);
        // Centred at x = 5.5, the middle of the cloth's -1 to 12.
        using var star = Draw.Star(5.5f, -14, 5, 2, 4);
        Draw.Fill(c, star, GoldLight);
    }

    /// <summary>The quiver's strap across the chest.</summary>
    static void Strap(SKCanvas c, SKPath torso)
    {
        // A wide ink line under a narrower coloured one makes an outlined strap: 6 against 3.5
        // leaves 1.25 of ink on each side. The other straps and belts here use the same pairing.
        Draw.Line(c, new(-14, -36), new(14, -4), Ink, 6);
        Draw.Line(c, new(-14, -36), new(14, -4), Palette.Wood, 3.5f);
        using var lace = new SKPath();
        // Three slanted laces 7 apart, starting at y = -30, -23 and -16. They are gathered in one
        // path and stroked once.
        for (int i = 0; i < 3; i++)
        {
            lace.MoveTo(7, -30 + i * 7);
            lace.LineTo(12, -27 + i * 7);
        }
        Draw.Stroke(c, lace, GreenDark, 1.5f);
    }

    static void Sash(SKCanvas c, SKPath torso)
    {
        // Runs to y = 30, just past the robe's lowest point at 28.5, so the clip ends it exactly
        // at the hem. The belt is drawn later and crosses over it.
        Draw.Line(c, new(8, -34), new(8, 30), GoldDark, 5);
        Draw.Line(c, new(8, -34), new(8, 30), Gold, 2.5f);
        // The points reach x = 4.5 and the sash begins at 5.5, so the two do not touch.
        using var star = Draw.Star(0, -20, 4.5f, 1.8f, 4);
        Draw.Fill(c, star, GoldLight);
    }

    static void CrossBelts(SKCanvas c, SKPath torso)
    {
        // Each belt gets its ink and colour before the next one starts, so the second lies whole
        // across the first. Drawing both ink lines first would merge them at the crossing.
        foreach (var (from, to) in new (SKPoint, SKPoint)[] { (new(-14, -34), new(14, -6)), (new(14, -34), new(-14, -6)) })
        {
            Draw.Line(c, from, to, Ink, 5.5f);
            Draw.Line(c, from, to, PurpleDark, 3);
        }
        // Both belts pass through (0, -20), so the clasp sits on the crossing and hides it.
        using var clasp = Draw.Circle(0, -20, 3);
        Draw.Outlined(c, clasp, GreyLight, 1.2f);
    }

    static void Muscles(SKCanvas c, SKPath torso)
    {
        // Drawn straight onto the skin-coloured shirt, so the lines use Tan's shaded tone to read
        // as folds of skin. The strap and paint follow and cover them.
        using var pecs = new SKPath();
        pecs.MoveTo(-6, -24);
        pecs.QuadTo(2, -18, 8, -22);
        pecs.QuadTo(12, -18, 15, -22);
        Draw.Stroke(c, pecs, new SKColor(0xA8, 0x70, 0x48), 1.6f);
        // Both lines lie above the belt, whose top edge is at y = -2.
        foreach (var y in new[] { -13f, -7f })
            Draw.Line(c, new(4, y), new(11, y), new SKColor(0xA8, 0x70, 0x48).WithAlpha(0.7f), 1.4f);
        // Follows the same course as the Archer's strap, in darker wood.
        Draw.Line(c, new(-14, -36), new(14, -4), Ink, 6);
        Draw.Line(c, new(-14, -36), new(14, -4), WoodDark, 3.5f);
        // Fire paint: flames streaked up the belly.
        using var paint = new SKPath();
        // Each flame rises from y = 10 to a tip at -6 and comes back down; for x = 7 it goes (5,
        // 10), (7, -6), (11, 10). The belt later hides the stretch from -2 to 4, so the tips show
        // above it and the rest below. The open base falls outside the body, which ends at 9.
        foreach (var x in new[] { 0f, 7f })
        {
            paint.MoveTo(x - 2, 10);
            paint.QuadTo(x + 3, 2, x, -6);
            paint.QuadTo(x + 4, 0, x + 4, 10);
        }
        Draw.Stroke(c, paint, Red.WithAlpha(0.85f), 2.2f);
    }

    static void SunEmblem(SKCanvas c, SKPath torso)
    {
        // The gold band goes down first so that the sun, centred 2 behind it, covers it at the
        // chest.
        Draw.Line(c, new(6, -36), new(6, 30), Gold, 3);
        using var sun = Draw.Star(4, -20, 7, 3.2f, 8);
        // The gradient's radius equals the star's outer radius, so the darker gold is reached
        // right at the points.
        Draw.Outlined(c, sun, Draw.Radial(4, -20, 7, GoldLight, Gold), 1.2f);
    }

    static void Overalls(SKCanvas c, SKPath torso)
    {
        // Must stay the same tone as the Gardener's Pants, or the bib would no longer match the
        // legs.
        var denim = Denim;
        // Overshoots the body's lower edge (12 against 9), so the clip removes the bottom outline
        // and the bib seems to run on into the trousers.
        using var bib = Draw.RoundRect(new SKRect(-8, -24, 13, 12), 3);
        Draw.Outlined(c, bib, denim.Down(-24, 12), 1.4f);
        using var pocket = Draw.RoundRect(new SKRect(-1, -19, 9, -11), 1.5f);
        Draw.Stroke(c, pocket, denim.Dark, 1.4f);
        // The shoulder straps, each leaning back by 3: the front one goes from (10, -24) to (7,
        // -40). They end above the torso's top at -38, so the clip trims them flush with the
        // shoulder.
        foreach (var x in new[] { -6f, 10f })
        {
            Draw.Line(c, new(x, -24), new(x - 3, -40), Ink, 5);
            Draw.Line(c, new(x, -24), new(x - 3, -40), denim.Base, 2.5f);
            // Placed over the strap's lower end, where it hides the join with the bib.
            using var button = Draw.Circle(x, -23, 1.8f);
            Draw.Fill(c, button, GoldLight);
        }
    }

    static void Runes(SKCanvas c, SKPath torso)
    {
        // One path holds two separate zigzags; the second MoveTo lifts the pen. They keep to y -30
        // to -12 and 8 to 18, clear of the belt at -2 to 4. The lower one needs the robe's skirt,
        // since a plain torso would clip it at 9.
        using var glow = new SKPath();
        glow.MoveTo(4, -30);
        glow.LineTo(8, -24);
        glow.LineTo(4, -18);
        glow.LineTo(8, -12);
        glow.MoveTo(2, 8);
        glow.LineTo(6, 14);
        glow.LineTo(10, 10);
        glow.LineTo(12, 18);
        // The wide, see-through stroke has to come before the thin bright one, which then reads as
        // the core of a glow.
        Draw.Stroke(c, glow, Purple.WithAlpha(0.6f), 4.5f);
        Draw.Stroke(c, glow, PurpleLight, 1.5f);
        // The robe's front seam, drawn last so that it also darkens the lower rune where that
        // crosses x = 10.
        Draw.Line(c, new(10, -36), new(10, 28), Ink.WithAlpha(0.6f), 3);
    }
}
