using SkiaSharp;

namespace Velmora.Tools.ArtGen;

/// <summary>
/// The battle's eleven monster kinds, "Skeletons/Monster_Kind" after their monster type, each a monster rig in
/// its element's colouring: Small goblins, slimes, imps and rogues; Medium shamans, spore lumps, drummers and
/// slingers; Large turtles and shieldbearers. Elites and bosses use their kind's rig, scaled by the battle.
/// </summary>
static class MonsterKinds
{
    /// <summary>A kind: its monster type's name, the rig it is built on and its colouring (none keeps the rig's own).</summary>
    readonly record struct Kind(string Type, Func<string, SKColorFilter?, (Sheet, Rig)> Build, SKColorFilter? Tint);

    static Kind[] All =>
    [
        new("NormalCommon", GoblinRig.Build, null),
        new("WaterCommon", SlimeRig.Build, Tint.Hue(95)),
        new("GrassCommon", BatRig.Build, Tint.Hue(-150, 1.1f, 1.1f)),
        new("FireCommon", BatRig.Build, Tint.Hue(90, 1.3f, 1.1f)),
        new("WaterHealer", (name, tint) => SkeletonRig.Build(name, tint, MonsterGear.WaterOrb(SkeletonRig.Reach)), Tint.Cast(new(0x90, 0xC8, 0xFF))),
        new("GrassClone", SlimeRig.Build, Tint.Hue(-50, 0.8f, 0.9f)),
        new("FireMoveBuffer", (name, tint) => OrcRig.Build(name, tint, MonsterGear.Drum(OrcRig.Reach)), Tint.Hue(-100, 1.2f)),
        new("FireEvasive", GoblinRig.Build, Tint.Hue(-90, 1.2f, 0.9f)),
        new("WaterTanker", GolemRig.Build, Tint.Cast(new(0x80, 0xC0, 0xF0))),
        new("Shield", (name, tint) => OrcRig.Build(name, tint, MonsterGear.Shield(OrcRig.Reach)), Tint.Hue(0, 0.35f, 1.05f)),
        new("GrassRanger", (name, tint) => SkeletonRig.Build(name, tint, MonsterGear.Sling(SkeletonRig.Reach)), Tint.Hue(80, 2.2f, 0.95f)),
    ];

    public static IEnumerable<(Sheet Sheet, Rig Rig)> Build() =>
        All.Select(kind => kind.Build("Monster_" + kind.Type, kind.Tint));
}
