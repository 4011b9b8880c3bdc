using SkiaSharp;
using static Velmora.Tools.ArtGen.Palette;

namespace Velmora.Tools.ArtGen;

/// <summary>
/// What the monster kinds hold in place of their rig's own weapon, drawn from the grip along +x to the fire bone
/// at <c>reach</c>: the shaman's water orb, the drummer's drum, the slinger's sling, the shieldbearer's shield.
/// </summary>
static class MonsterGear
{
    const float Outline = 2;

    /// <summary>A driftwood staff with a glowing orb of water at its head.</summary>
    public static Action<SKCanvas> WaterOrb(float reach) => c =>
    {
        using var staff = Draw.RoundRect(new SKRect(-8, -2.5f, reach - 6, 2.5f), 2.5f);
        Draw.Outlined(c, staff, Draw.Vertical(-2.5f, 2.5f, WoodLight, WoodDark), 1.4f);
        using var glow = Draw.Circle(reach, 0, 15);
        Draw.Fill(c, glow, Draw.Radial(reach, 0, 15, [WaterLight.WithAlpha(0.7f), Water.WithAlpha(0)], [0.4f, 1]));
        using var orb = Draw.Circle(reach, 0, 8.5f);
        Draw.Outlined(c, orb, Draw.Radial(reach - 3, -3, 10, White, WaterLight, WaterDark), Outline);
        using var shine = Draw.Circle(reach - 3, -3, 2.2f);
        Draw.Fill(c, shine, White);
    };

    /// <summary>A drum held against the body and the stick that beats it.</summary>
    public static Action<SKCanvas> Drum(float reach) => c =>
    {
        using var body = Draw.RoundRect(new SKRect(-24, -4, 4, 28), 5);
        Draw.Outlined(c, body, Draw.Linear(new(-24, 0), new(4, 0), RedLight, Red, RedDark), Outline);
        using var skin = Draw.Oval(new SKRect(-25, -9, 5, 1));
        Draw.Outlined(c, skin, Draw.Vertical(-9, 1, ParchmentLight, Parchment), Outline);
        foreach (var x in new[] { -18f, -10f, -2f })
            Draw.Line(c, new(x, 2), new(x + 4, 26), GoldLight, 1.6f);
        using var stick = Draw.RoundRect(new SKRect(0, -2, reach - 4, 2), 2);
        Draw.Outlined(c, stick, Draw.Vertical(-2, 2, WoodLight, WoodDark), 1.2f);
        using var knob = Draw.Circle(reach - 3, 0, 5);
        Draw.Outlined(c, knob, ParchmentLight, 1.4f);
    };

    /// <summary>A forked sling with the stone in its pouch at the tip.</summary>
    public static Action<SKCanvas> Sling(float reach) => c =>
    {
        using var fork = new SKPath();
        fork.MoveTo(-6, 0);
        fork.LineTo(reach * 0.55f, 0);
        fork.MoveTo(reach * 0.55f, 0);
        fork.LineTo(reach * 0.8f, -9);
        fork.MoveTo(reach * 0.55f, 0);
        fork.LineTo(reach * 0.8f, 9);
        Draw.Stroke(c, fork, Ink, 6);
        Draw.Stroke(c, fork, Palette.Wood, 3);
        using var cord = new SKPath();
        cord.MoveTo(reach * 0.8f, -9);
        cord.QuadTo(reach, -2, reach, 0);
        cord.QuadTo(reach, 2, reach * 0.8f, 9);
        Draw.Stroke(c, cord, ParchmentDark, 1.6f);
        using var stone = Draw.Circle(reach, 0, 5);
        Draw.Outlined(c, stone, Draw.Radial(reach - 1.5f, -1.5f, 6, StoneLight, StoneDark), 1.4f);
    };

    /// <summary>A tall iron-rimmed shield held before the body, and the short spear it thrusts with.</summary>
    public static Action<SKCanvas> Shield(float reach) => c =>
    {
        using var spear = Draw.RoundRect(new SKRect(-4, -2.5f, reach - 8, 2.5f), 2.5f);
        Draw.Outlined(c, spear, Draw.Vertical(-2.5f, 2.5f, WoodLight, WoodDark), 1.4f);
        using var head = Draw.Polygon(new(reach + 6, 0), new(reach - 10, -6), new(reach - 8, 0), new(reach - 10, 6));
        Draw.Outlined(c, head, Draw.Vertical(-6, 6, White, GreyLight, GreyDark), 1.4f);
        using var board = Draw.RoundRect(new SKRect(-10, -34, 12, 30), 9, 9, 12, 12);
        Draw.Outlined(c, board, Draw.Linear(new(-10, 0), new(12, 0), GreyLight, Grey, GreyDark), 2.4f);
        using var rim = Draw.RoundRect(new SKRect(-6, -29, 8, 25), 6, 6, 9, 9);
        Draw.Stroke(c, rim, GreyDark, 1.6f);
        using var boss = Draw.Circle(1, -2, 5);
        Draw.Outlined(c, boss, Draw.Radial(0, -3, 6, GoldLight, GoldDark), 1.4f);
    };
}
