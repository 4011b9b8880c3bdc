/*
 * Checks the art under the content folder's Sprites directory against a hand-kept table of sheets
 * and sprite names, and against what the art generator draws. The table drives one load test per
 * sheet and is itself compared with the PNG files on disk, so a sheet missing on either side
 * fails. Further tests look at 9-slice borders, opaque backgrounds and tile padding. The last two
 * run the generator in a temporary folder, once to compare its output with the committed files and
 * once to see that a second run rewrites nothing.
 */
using Velmora.Tools.ArtGen;

namespace Platform.Tests;

/// <summary>The generated art kit under content/Resources/Sprites loads as the game expects and matches its generator.</summary>
public sealed class ArtKitTests : IDisposable
{
    /// <summary>
    /// Ground tiles, used both in the sheet table and in the opacity test, which is why trees,
    /// bushes and rocks are added in the table instead. This field must stay above the table:
    /// static initialisers run in the order written, and spreading a null array there would throw.
    /// </summary>
    static readonly string[] tiles =
        ["Grass_A", "Grass_B", "Grass_C", "Grass_Flowers", "Dirt", "Sand", "Stone", "Water", "Path_Horizontal", "Path_Vertical", "Path_Cross"];

    /// <summary>Every sheet under Sprites and the sprites it lists, in file order.</summary>
    static readonly Dictionary<string, string[]> sheets = new()
    {
        ["Sprites/Demo"] = ["square", "circle"],
        ["Sprites/UI/Panels"] =
            ["Panel_Window", "Panel_Inner", "Panel_Light", "Panel_Dark", "Panel_Header", "Panel_Slot", "Panel_Tooltip", "Panel_TabBar", "Panel_Plain"],
        ["Sprites/UI/Buttons"] =
        [
            "Button_Positive", "Button_Positive_Pressed", "Button_Neutral", "Button_Neutral_Pressed", "Button_Negative",
            "Button_Negative_Pressed", "Button_Disabled", "Button_Close", "Tab_Normal", "Tab_Selected",
        ],
        ["Sprites/UI/Gauges"] =
        [
            "Gauge_Frame", "Gauge_Fill_Red", "Gauge_Fill_Green", "Gauge_Fill_Blue", "Gauge_Fill_Gold", "Gauge_Fill_Purple",
            "Gauge_Fill_White", "Gauge_Small_Frame", "Gauge_Small_Fill", "Gauge_Ring_Frame", "Gauge_Ring_Fill",
        ],
        ["Sprites/UI/Icons"] =
        [
            "Icon_Shop", "Icon_Hero", "Icon_Battle", "Icon_Stronghold", "Icon_Warehouse", "Icon_Gold", "Icon_Gem",
            "Icon_BuildMaterial", "Icon_Energy", "Icon_HeroPiece", "Icon_Rune", "Icon_Plus", "Icon_Lock", "Icon_Star", "Icon_Check",
        ],
        ["Sprites/UI/Digits"] = Frames("Num", 10),
        ["Sprites/Projectiles"] = ["Arrow", "Bolt", "Orb", "Shard", "Bomb"],
        ["Sprites/Effects/Hit"] = [.. Frames("Hit", 6), .. Frames("HitMagic", 6)],
        ["Sprites/Effects/Explosion"] = Frames("Explosion", 8),
        ["Sprites/World/Tiles"] = [.. tiles, "Tree", "Pine", "Bush", "Rock"],
        ["Sprites/Battle/Ground"] = ["Ground"],
        ["Sprites/Battle/Field"] = ["OuterWall", "OuterWall_Damaged", "Stronghold", "Shadow"],
        ["Sprites/Title/Title_Korean"] = ["Title", "Logo"],
        ["Sprites/Title/Title_English"] = ["Title", "Logo"],
        ["Sprites/Effects/Battle"] =
        [
            .. new[]
            {
                "SlamRing", "BladeArc", "FrostSparkle", "Fireball", "AxeSpark", "ThunderCloud", "Corrosion", "ThornHit", "HolyFrost",
                "Lightning", "Flames", "ChillMist", "IceForm", "IceShatter", "DeathPuff", "HealWave", "DrumAura", "PillarFire",
                "PillarWater", "PillarGrass", "PillarElectric", "Dust", "SporeBurst", "ShellFlash", "ArrowFlash", "HealBlock",
                "HasteStreaks", "DaggerSlash",
            }.SelectMany(e => Frames(e, 6)),
        ],
        ["Sprites/Game/Projectiles"] = ["Spr_TowerShell", "Spr_Arrow", "Spr_Ember", "Spr_Dagger", "Spr_Axe", "Spr_Thorn"],
        ["Sprites/Game/Status"] = ["Spr_Vines", "Spr_Frozen_Small", "Spr_Frozen_Medium", "Spr_Frozen_Large"],
        ["Sprites/Game/Runes"] =
        [
            .. new[] { "Common", "Rare", "Epic", "Legendary", "Mythic", "Transcendent" }
                .SelectMany(g => new[] { "Diamond", "Circle", "Drop", "Square", "Pentagon", "Hexagon" }.Select(w => $"Spr_Rune_{g}_{w}")),
            "Spr_RunePattern_Might", "Spr_RunePattern_Element", "Spr_RunePattern_Hero", "Spr_Rune_Random",
        ],
        ["Sprites/Game/Lobby"] =
        [
            .. new[] { "Shop", "Hero", "Battle", "Stronghold", "Warehouse" }.SelectMany(t => new[] { $"Spr_Tab_{t}", $"Spr_Tab_{t}_Locked" }),
            "Spr_HeroCard_Unlocked", "Spr_HeroCard_Locked", "Spr_HeroCard_Unreleased", "Spr_Btn_LevelUp_On", "Spr_Btn_LevelUp_Off",
            "Spr_SH_WallHp", "Spr_SH_TowerAtk", "Spr_SH_Warehouse", "Spr_SH_WarehouseSlot", "Spr_SH_HeroSlot",
            "Spr_Unlock_Patrol", "Spr_Unlock_PatrolNow", "Spr_Unlock_Energy", "Spr_Patrol_Free", "Spr_Patrol_Ad", "Spr_Patrol_EnergyLack",
        ],
        ["Sprites/Game/Heroes"] =
        [
            .. new[] { "Warrior", "Archer", "Mage", "Assassin", "Berserker", "Cleric", "Gardener", "Sorcerer", "Tower" }
                .SelectMany(h => new[] { "Icon", "Piece", "Stronghold", "Body" }.Select(k => $"Spr_Hero_{h}_{k}")),
            "Spr_HeroPiece_Random",
        ],
        ["Sprites/Game/Banner_Korean"] = ["Spr_FinalCharge", "Spr_StageStart"],
        ["Sprites/Game/Banner_English"] = ["Spr_FinalCharge", "Spr_StageStart"],
    };

    /// <summary>UI pieces drawn whole, never stretched.</summary>
    static readonly string[] unsliced = ["Button_Close", "Gauge_Ring_Frame", "Gauge_Ring_Fill"];

    readonly LogCapture log = new();
    /// <summary>
    /// Rooted at the content folder, so sheet paths begin with "Sprites/" and have no extension.
    /// </summary>
    readonly ResourceStore store = new(RepoPaths.Content);

    public void Dispose() => log.Dispose();

    /// <summary>
    /// Names numbered from zero: Frames("Hit", 6) gives Hit_0 to Hit_5.
    /// </summary>
    static string[] Frames(string name, int count) => Enumerable.Range(0, count).Select(i => $"{name}_{i}").ToArray();

    /// <summary>
    /// One theory case per key of the table, so a new entry is tested without further change here.
    /// </summary>
    public static TheoryData<string> Sheets => new(sheets.Keys);

    [Theory]
    [MemberData(nameof(Sheets))]
    public void A_sheet_lists_the_expected_sprites_and_none_is_empty(string path)
    {
        var sprites = store.LoadSprites(path);

        Assert.NotNull(sprites);
        // The comparison respects order, so moving a sprite within a sheet fails here even if its
        // name stays the same.
        Assert.Equal(sheets[path], sprites.Select(s => s.Name));
        foreach (var sprite in sprites)
        {
            // Pixels are four bytes each with alpha last, hence the start at 3 and the step of 4.
            // Alpha under 16 doesn't count as visible, so a sprite with nothing but faint traces
            // fails as empty.
            var pixels = sprite.CopyPixels().Pixels;
            int visible = 0;
            for (int i = 3; i < pixels.Length; i += 4)
                if (pixels[i] >= 16) visible++;
            Assert.True(visible > 0, $"{path}/{sprite.Name} is fully transparent");
        }
        // No log line of any level is allowed, so even a warning while loading fails the test.
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Every_sheet_under_sprites_is_known()
    {
        var root = Path.Combine(RepoPaths.Content, "Sprites");
        // Turns each file into a load path: relative to the root, with forward slashes on any
        // system and without ".png". Both sides are sorted ordinally, as the file system promises
        // no order.
        var found = Directory.GetFiles(root, "*.png", SearchOption.AllDirectories)
            .Select(file => "Sprites/" + Path.GetRelativePath(root, file).Replace('\\', '/')[..^".png".Length])
            .Order(StringComparer.Ordinal);

        Assert.Equal(sheets.Keys.Order(StringComparer.Ordinal), found);
    }

    [Theory]
    [InlineData("Sprites/UI/Panels")]
    [InlineData("Sprites/UI/Buttons")]
    [InlineData("Sprites/UI/Gauges")]
    public void Ui_pieces_are_sliced_with_a_centre_left_to_stretch(string path)
    {
        foreach (var sprite in store.LoadSprites(path)!.Where(s => !unsliced.Contains(s.Name)))
        {
            // The border is stored as left, bottom, right, top in X, Y, Z, W.
            var (left, bottom, right, top) = (sprite.Border.X, sprite.Border.Y, sprite.Border.Z, sprite.Border.W);
            Assert.True(left > 0 && bottom > 0 && right > 0 && top > 0, $"{sprite.Name} has no 9-slice border");
            // Each side must be strictly under half: on a sprite 48 wide, two borders of 24 would
            // meet and leave nothing to stretch, while 23 leaves 2 pixels.
            Assert.True(left < sprite.Rect.Width / 2 && right < sprite.Rect.Width / 2, $"{sprite.Name}: the side borders leave no centre");
            Assert.True(bottom < sprite.Rect.Height / 2 && top < sprite.Rect.Height / 2, $"{sprite.Name}: the top and bottom borders leave no centre");
        }
    }

    [Fact]
    public void Tiles_and_backgrounds_are_opaque_to_their_edges()
    {
        // Joins the ground tiles with the battle ground and the two title backgrounds, which come
        // from different sheets.
        var opaque = tiles.Select(t => ("Sprites/World/Tiles", t))
            .Append(("Sprites/Battle/Ground", "Ground"))
            .Append(("Sprites/Title/Title_Korean", "Title"))
            .Append(("Sprites/Title/Title_English", "Title"));
        foreach (var (path, name) in opaque)
        {
            // One pixel with alpha below 255 is enough to fail. The message turns the byte index
            // into a pixel index, so byte 43 is reported as pixel 10.
            var pixels = store.LoadSprite(path, name)!.CopyPixels().Pixels;
            for (int i = 3; i < pixels.Length; i += 4)
                Assert.True(pixels[i] == 255, $"{path}/{name} has a see-through pixel at {(i - 3) / 4}");
        }
    }

    [Fact]
    public void A_tile_repeats_its_edge_into_the_padding_so_filtering_shows_no_seam()
    {
        var tile = store.LoadSprite("Sprites/World/Tiles", "Grass_A")!;
        var texture = tile.Texture;
        // The first and last pixel inside the tile, in texture coordinates with rows counted
        // downwards; the - 1 makes right and bottom inclusive, so right + 1 is already padding.
        int x = (int)tile.Rect.X, y = (int)tile.Rect.Y, right = x + (int)tile.Rect.Width - 1, bottom = y + (int)tile.Rect.Height - 1;

        // Each line compares an edge pixel with its neighbour just outside the tile, 40 pixels
        // along the side so as to stay clear of the corners; the last checks a corner diagonally.
        // The tile must be more than 40 pixels wide and high for these to hit its edge.
        Assert.Equal(Pixel(texture, x, y + 40), Pixel(texture, x - 1, y + 40));
        Assert.Equal(Pixel(texture, right, y + 40), Pixel(texture, right + 1, y + 40));
        Assert.Equal(Pixel(texture, x + 40, bottom), Pixel(texture, x + 40, bottom + 1));
        Assert.Equal(Pixel(texture, x, y), Pixel(texture, x - 1, y - 1));
    }

    /// <summary>
    /// Reads the four channel bytes as one number, so a single comparison covers colour and alpha.
    /// In a texture 8 wide, the pixel at x 2, y 1 starts at byte (8 + 2) * 4 = 40.
    /// </summary>
    static uint Pixel(Texture texture, int x, int y) => BitConverter.ToUInt32(texture.Pixels, (y * texture.Width + x) * 4);

    /// <summary>
    /// Skia picks its drawing code by processor, which may round an anti-aliased edge differently by a level or
    /// two; anything more is a real change of the art.
    /// </summary>
    internal const int ChannelTolerance = 2;

    [Fact]
    public void The_committed_art_is_what_the_generator_draws()
    {
        using var temp = new TempFolder();
        var written = ArtKit.Generate(temp.Path);

        // One sheet in the table isn't drawn by the generator, hence the - 1. Adding a generated
        // sheet raises both sides; adding one made by hand means changing this number.
        Assert.Equal(sheets.Count - 1, written.Count(f => f.EndsWith(".png", StringComparison.Ordinal)));
        var fresh = new ResourceStore(temp.Path);
        foreach (var file in written)
        {
            var committed = Path.Combine(RepoPaths.Content, "Sprites", file);
            Assert.True(File.Exists(committed), $"{file} is generated but not committed");
            if (file.EndsWith(".json", StringComparison.Ordinal))
            {
                // JSON files must match byte for byte, because the tolerance for drawing
                // differences applies to pixels alone.
                Assert.True(File.ReadAllBytes(committed).AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(temp.Path, file))),
                    $"{file} differs from what the generator writes; run tools/ArtGen");
                continue;
            }
            // The generator writes straight into the temporary folder, so its store takes the path
            // as it is, while the committed copy needs "Sprites/" in front.
            var path = file[..^".png".Length];
            var expected = store.Load<Texture>("Sprites/" + path)!;
            var actual = fresh.Load<Texture>(path)!;
            // Sizes are compared first, because the loop below uses one index for both pixel
            // arrays.
            Assert.Equal((expected.Width, expected.Height), (actual.Width, actual.Height));
            // Compares decoded channel values rather than file bytes, so PNG compression plays no
            // part. A channel of 251 against 253 passes; 251 against 254 fails.
            for (int i = 0; i < expected.Pixels.Length; i++)
                if (Math.Abs(expected.Pixels[i] - actual.Pixels[i]) > ChannelTolerance)
                    Assert.Fail($"{file} differs at pixel {i / 4} from what the generator draws; run tools/ArtGen");
        }
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Generating_again_leaves_the_files_untouched()
    {
        using var temp = new TempFolder();
        var written = ArtKit.Generate(temp.Path);
        // A fixed time well in the past: if the second run wrote a file, its time would jump to
        // the present and no longer equal this stamp.
        var stamp = new DateTime(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        foreach (var file in written) File.SetLastWriteTimeUtc(Path.Combine(temp.Path, file), stamp);

        // The second run must still return the full list in the same order, though it leaves the
        // files alone.
        Assert.Equal(written, ArtKit.Generate(temp.Path));
        Assert.All(written, file => Assert.Equal(stamp, File.GetLastWriteTimeUtc(Path.Combine(temp.Path, file))));
    }
}
