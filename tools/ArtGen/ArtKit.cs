namespace Velmora.Tools.ArtGen;

/// <summary>
/// The placeholder art kit: UI pieces, icons, projectiles, effect frames, world tiles, the battle field and the
/// title pictures, drawn from code and a fixed seed so every run writes the same sheets.
/// </summary>
public static class ArtKit
{
    /// <summary>The font the title text and the digits are drawn with, shipped with the game's resources.</summary>
    const string FontFile = "content/Resources/Fonts/NanumGothicBold.ttf";

    /// <summary>
    /// Writes every sheet ("Group/Name.png" and "Group/Name.sprites.json") into <paramref name="outputFolder"/>,
    /// the sprites folder of a resource root; returns the written files' paths below it, '/' between folders.
    /// </summary>
    public static IReadOnlyList<string> Generate(string outputFolder)
    {
        var font = FindFont();
        Sheet[] sheets =
        [
            PanelArt.Build(),
            ButtonArt.Build(),
            GaugeArt.Build(),
            IconArt.Build(),
            ProjectileArt.Build(),
            EffectArt.BuildHit(),
            EffectArt.BuildExplosion(),
            TileArt.Build(),
            FieldArt.BuildGround(),
            FieldArt.BuildField(),
            TitleArt.Build("Title/Title_Korean", "벨모라", font),
            TitleArt.Build("Title/Title_English", "Velmora", font),
            DigitArt.Build(font),
            BattleEffectArt.Build(),
            KitArt.BuildProjectiles(),
            KitArt.BuildStatus(),
            KitArt.BuildRunes(),
            KitArt.BuildLobby(),
            HeroArt.Build(),
            KitArt.BuildBanners("Game/Banner_Korean", "최후의 돌격!", "전투 시작!", font),
            KitArt.BuildBanners("Game/Banner_English", "Final Charge!", "Battle Start!", font),
        ];
        var written = new List<string>();
        foreach (var sheet in sheets) written.AddRange(sheet.Write(outputFolder));
        return written;
    }

    /// <summary>The source tree's folder above this program, found by its solution file.</summary>
    public static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Velmora.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("Velmora.slnx not found above " + AppContext.BaseDirectory);
    }

    static string FindFont()
    {
        var file = Path.Combine(FindRoot(), FontFile);
        if (!File.Exists(file)) throw new FileNotFoundException("the title font is missing", file);
        return file;
    }
}
