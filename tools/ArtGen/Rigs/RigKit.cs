namespace Velmora.Tools.ArtGen;

/// <summary>
/// The battle's characters: the hero rig with its looks, the tower and the monster rigs, each a skeleton JSON with
/// its sheet, drawn from code so every run writes the same files; then the battle's own rigs on them, a
/// "Hero_Type" per hero with its kit's attack and a "Monster_Type" per monster kind.
/// </summary>
public static class RigKit
{
    /// <summary>
    /// Writes every rig ("Name.json") and sheet ("Name.png", "Name.sprites.json") into <paramref name="outputFolder"/>,
    /// the skeletons folder of a resource root; returns the written files' names.
    /// </summary>
    public static IReadOnlyList<string> Generate(string outputFolder)
    {
        (Sheet Sheet, Rig Rig)[] rigs =
        [
            HeroRig.Build(),
            TowerRig.Build(),
            SlimeRig.Build(),
            GoblinRig.Build(),
            BatRig.Build(),
            SkeletonRig.Build(),
            OrcRig.Build(),
            GolemRig.Build(),
        ];
        var written = new List<string>();
        foreach (var (sheet, rig) in rigs.Concat(MonsterKinds.Build()))
        {
            written.AddRange(sheet.Write(outputFolder));
            written.Add(rig.Write(outputFolder));
        }
        // The battle's hero rigs share the hero and tower sheets written above.
        foreach (var rig in HeroLooks.All.Select(HeroRig.BuildHero).Append(TowerRig.BuildRig("Hero_Tower", HeroLooks.StrikeTime, HeroLooks.FireTime)))
            written.Add(rig.Write(outputFolder));
        return written;
    }
}
