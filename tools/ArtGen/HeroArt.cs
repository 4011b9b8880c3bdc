using SkiaSharp;
using static Velmora.Tools.ArtGen.Palette;

namespace Velmora.Tools.ArtGen;

/// <summary>
/// The heroes' own sprites, drawn from their rigs' setup poses: "Spr_Hero_Type_Icon" (the head in a round frame
/// of the hero's element), "_Piece" (a puzzle piece with the head), "_Stronghold" (the stronghold-node badge),
/// "_Body" (the whole figure), and the random hero piece.
/// </summary>
static class HeroArt
{
    /// <summary>Each hero with the element colour of its frames.</summary>
    static readonly (string Type, SKColor Light, SKColor Dark)[] heroes =
    [
        ("Warrior", GreyLight, GreyDark), ("Archer", BlueLight, BlueDark), ("Mage", RedLight, RedDark),
        ("Assassin", GreenLight, GreenDark), ("Berserker", OrangeLight, RedDark), ("Cleric", CyanLight, BlueDark),
        ("Gardener", GrassLight, GrassDark), ("Sorcerer", PurpleLight, PurpleDark), ("Tower", StoneLight, StoneDark),
    ];

    public static Sheet Build()
    {
        var sheet = new Sheet("Game/Heroes", 100, 1024);
        var (heroSheet, heroRig) = HeroRig.Build();
        var (towerSheet, towerRig) = TowerRig.Build();
        foreach (var (type, light, dark) in heroes)
        {
            bool tower = type == "Tower";
            Action<SKCanvas> pose = tower ? c => towerRig.DrawSetupPose(c, towerSheet, "Tower") : c => heroRig.DrawSetupPose(c, heroSheet, type);
            // Where the face is above the feet, in rig pixels, and how much to enlarge it for a head shot.
            float face = tower ? 130 : 100, headScale = tower ? 0.55f : 1.45f;
            void Head(SKCanvas c, float x, float y, float scale)
            {
                c.Save();
                c.Translate(x, y + face * scale);
                c.Scale(scale);
                pose(c);
                c.Restore();
            }
            sheet.Add($"Spr_Hero_{type}_Icon", 96, 96, c =>
            {
                using var frame = Draw.Circle(48, 48, 44);
                Draw.Fill(c, frame, Draw.Radial(48, 36, 52, light, dark));
                Draw.Inside(c, frame, () => Head(c, 48, 54, headScale));
                Draw.Stroke(c, frame, Ink, 4);
                Draw.Stroke(c, frame, GoldLight, 1.5f);
            });
            sheet.Add($"Spr_Hero_{type}_Piece", 72, 72, c =>
            {
                using var piece = PieceShape();
                Draw.Fill(c, piece, Draw.Vertical(6, 66, light, dark));
                Draw.Inside(c, piece, () => Head(c, 36, 42, headScale * 0.7f));
                Draw.Stroke(c, piece, Ink, 3);
            });
            sheet.Add($"Spr_Hero_{type}_Stronghold", 80, 80, c =>
            {
                using var badge = Draw.Polygon(new(40, 3), new(75, 22), new(75, 58), new(40, 77), new(5, 58), new(5, 22));
                Draw.Fill(c, badge, Draw.Vertical(3, 77, light, dark));
                Draw.Inside(c, badge, () => Head(c, 40, 46, headScale * 0.8f));
                Draw.Stroke(c, badge, Ink, 3.5f);
                Draw.Stroke(c, badge, GoldLight, 1.2f);
            });
            float bodyScale = tower ? 0.72f : 1.1f;
            sheet.Add($"Spr_Hero_{type}_Body", 176, 176, c =>
            {
                using var ground = Draw.Oval(new SKRect(48, 158, 128, 170));
                Draw.Fill(c, ground, Shadow);
                c.Save();
                c.Translate(86, 164);
                c.Scale(bodyScale);
                pose(c);
                c.Restore();
            }, new SKPoint(0.5f, 0.07f));
        }
        sheet.Add("Spr_HeroPiece_Random", 72, 72, c =>
        {
            using var piece = PieceShape();
            Draw.Fill(c, piece, Draw.Vertical(6, 66, PurpleLight, PurpleDark));
            Draw.Stroke(c, piece, Ink, 3);
            using var mark = new SKPath();
            mark.MoveTo(27, 30);
            mark.QuadTo(27, 20, 36, 20);
            mark.QuadTo(46, 20, 46, 29);
            mark.QuadTo(46, 36, 37, 39);
            mark.LineTo(37, 45);
            Draw.Stroke(c, mark, Ink, 8);
            Draw.Stroke(c, mark, White, 4.5f);
            using var dot = Draw.Circle(37, 54, 3.5f);
            Draw.Outlined(c, dot, White, 1.5f);
        });
        return sheet;
    }

    /// <summary>A puzzle piece: a square with a knob on top and on the right.</summary>
    static SKPath PieceShape()
    {
        using var square = Draw.RoundRect(new SKRect(8, 16, 58, 66), 6);
        using var knobs = Draw.Circles([(33, 14, 9), (60, 41, 9)]);
        return square.Op(knobs, SKPathOp.Union);
    }
}
