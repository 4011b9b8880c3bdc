/*
 * Exercises two inputs of the table importer: cells holding nested records or asset references,
 * and the settings JSON that can accompany a sheet. Most cases pass a sheet as CSV text to
 * TableImporter.ImportSheet, then look at the JSON it returns or at the message of the
 * TableImportException. Where the game's view matters, the JSON is read back into its group class.
 * The last case runs a whole folder import in temporary folders.
 */
using Newtonsoft.Json.Linq;
using Platform;
using Velmora.Tools.TableImport;

namespace Velmora.Tests.Data;

public class TableImportAdditionsTests
{
    /// <summary>
    /// Three header rows (names, Korean names, types) and one data row. The first column holds only
    /// the header labels, so a data line starts with a comma and L1 is the Key.
    /// </summary>
    const string StrongholdSheet = "Column_Name,Key,level\nColumn_KorName,키,레벨\nColumn_Type,String,Int\n,L1,1\n";

    static string OneColumn(string type, string cell) =>
        $"Column_Name,Key,v\nColumn_KorName,키,값\nColumn_Type,String,{type}\n,A,{cell}\n";

    /// <summary>
    /// Unindented JSON lets the value be compared as text; a string keeps its JSON quotes, which is
    /// why the expected asset paths carry escaped ones.
    /// </summary>
    static string ValueOf(string type, string cell) =>
        JObject.Parse(TableImporter.ImportSheet("T", OneColumn(type, cell)))["dataDic"]!["A"]!["v"]!.ToString(Newtonsoft.Json.Formatting.None);

    /// <summary>
    /// Assert.Throws takes this exact exception type, so a parser's own exception escaping the
    /// importer fails the test.
    /// </summary>
    static string CellError(string type, string cell) =>
        Assert.Throws<TableImportException>(() => TableImporter.ImportSheet("T", OneColumn(type, cell))).Message;

    static string SettingsError(string settings) =>
        Assert.Throws<TableImportException>(() => TableImporter.ImportSheet("StrongholdLvUp", StrongholdSheet, settings)).Message;

    /// <summary>
    /// Entries split at commas and their parts at colons. In the first case the space after the
    /// comma is dropped and the missing part before ':' becomes an empty string, so the later part
    /// keeps its place. An empty cell gives an empty array, and the hpScale "2" is written as 2.0.
    /// </summary>
    [Theory]
    [InlineData("Nested:HeroStatData", "\"Linear:MovementSpeed, :CommonHandler_Damage\"",
        """[{"projectileModuleKey":"Linear","paramKey":"MovementSpeed"},{"projectileModuleKey":"","paramKey":"CommonHandler_Damage"}]""")]
    [InlineData("Nested:EliteStageMonsterData", "Boss:0.5:2", """[{"monsterKey":"Boss","spawnRatio":0.5,"hpScale":2.0}]""")]
    [InlineData("Nested:GoodsOptionData", "Ads:Ads_Gem", """[{"goodsOptionTypeStr":"Ads","dataKey":"Ads_Gem"}]""")]
    [InlineData("Nested:GoodsOptionData", "", "[]")]
    [InlineData("Asset:SkeletonAsset", "Skeletons/Hero", "\"Skeletons/Hero\"")]
    [InlineData("Asset:Sprite", "Sprites/Demo:circle", "\"Sprites/Demo:circle\"")]
    [InlineData("Asset:Sprite", "Sprites/Demo", "\"Sprites/Demo\"")]
    public void Record_skeleton_and_named_sprite_cells_store_what_the_rows_read(string type, string cell, string json)
    {
        Assert.Equal(json, ValueOf(type, cell));
    }

    /// <summary>
    /// A record must have all its parts ("Boss:0.5" has two of three) and each must parse. A sprite
    /// path may carry one ':name' suffix, a skeleton path none.
    /// </summary>
    [Theory]
    [InlineData("Nested:EliteStageMonsterData", "Boss:x:2", "row 4, column 'v' (C): entry 1 ('Boss'): spawnRatio: 'x' is not a finite Float")]
    [InlineData("Nested:EliteStageMonsterData", "Boss:0.5", "entry 1 'Boss:0.5' is not monsterKey:spawnRatio:hpScale")]
    [InlineData("Asset:Sprite", "Sprites/Demo:", "no sprite name follows ':'")]
    [InlineData("Asset:Sprite", "Sprites/A:b:c", "the path must be relative to the resource root")]
    [InlineData("Asset:SkeletonAsset", "../Hero", "'.' and '..' are not allowed")]
    [InlineData("Asset:SkeletonAsset", "Skeletons/Hero:Body", "the path must be relative to the resource root")]
    public void A_bad_record_or_reference_cell_is_a_fault_placed_by_row_and_column(string type, string cell, string message)
    {
        Assert.Contains(message, CellError(type, cell));
    }

    [Fact]
    public void Settings_follow_the_rows_in_file_order_as_the_group_reads_them_and_the_rest_keeps_its_defaults()
    {
        var text = TableImporter.ImportSheet("StrongholdLvUp", StrongholdSheet, """
            {
              "defaultHp": 150,
              "effectLczKeyDic": { "WallHp": { "key": "Lo_Wall" }, "50": { "key": "Lo_Hero" } },
              "strongholdUIColorData": { "sufficientWealthColor": { "R": 0, "G": 0.5, "B": 1 } },
              "effectIconSpriteDic": { "WallHp": "Sprites/Demo:square" }
            }
            """);

        var document = JObject.Parse(text);
        // Rows come first, then the settings in the order the JSON text gives them.
        Assert.Equal(["dataDic", "keyArr", "defaultHp", "effectLczKeyDic", "strongholdUIColorData", "effectIconSpriteDic"],
            document.Properties().Select(p => p.Name));
        var group = Json.Deserialize<DB_StrongholdLvUpDataGroup>(text)!;
        // Only defaultHp is in the settings; 10 and 0.5 are the group class's own defaults.
        Assert.Equal((150, 10, 0.5f), (group.defaultHp, group.defaultAtk, group.scrollFocusTwnTime));
        // The settings name this entry "50": an enum-keyed dictionary takes a member's number as
        // well as its name.
        Assert.Equal("Lo_Hero", group.effectLczKeyDic[StrongholdEffectType.UnlockHero].GetKey);
        // The settings leave out the alpha channel, which then becomes 1; the sibling colour, not
        // mentioned at all, keeps its default.
        Assert.Equal(new Color(0, 0.5f, 1, 1), group.strongholdUIColorData.sufficientWealthColor);
        Assert.Equal(new Color(1, 0.28f, 0.28f, 1), group.strongholdUIColorData.insufficientWealthColor);
        Assert.Equal("Sprites/Demo:square", group.effectIconSpriteDic[StrongholdEffectType.WallHp]?.Path);
        Assert.Equal("L1", Assert.Single(group.dataDic).Key);
    }

    [Fact]
    public void Big_number_settings_are_written_as_text_and_stored_as_big_numbers()
    {
        // The sheet has headers and no rows, which the importer accepts, so only the settings
        // matter here.
        var text = TableImporter.ImportSheet("HeroLvUp", "Column_Name,Key\nColumn_KorName,키\nColumn_Type,String\n",
            """{ "heroTabUIData": { "levelUpCostDataArr": [ { "gold": "1,234,567", "piece": 3 }, { "gold": "", "piece": "2.5" } ] } }""");

        var costs = Json.Deserialize<DB_HeroLvUpDataGroup>(text)!.heroTabUIData.levelUpCostDataArr;
        // Thousands separators are accepted, and a blank text becomes the default value instead of
        // a fault.
        Assert.Equal(["1,234,567".ToInfinite(), default(Infinite)], costs.Select(c => c.gold));
        // The first piece is a JSON number and the second a JSON string; both end up as big
        // numbers.
        Assert.Equal(["3".ToInfinite(), "2.5".ToInfinite()], costs.Select(c => c.piece));
    }

    /// <summary>
    /// Positions count up to and including the colon after the name: in the first case brace,
    /// space, 12 quoted characters and colon make 15. Red, green and blue are required, and each
    /// channel must lie from 0 to 1.
    /// </summary>
    [Theory]
    [InlineData("""{ "defaultHpp": 1 }""", "sheet 'StrongholdLvUp.settings.json', row 1, column 'defaultHpp' (position 15): DB_StrongholdLvUpDataGroup has no setting of this name")]
    [InlineData("{\n  \"defaultHp\": \"many\"\n}", "row 2, column 'defaultHp' (position 14): Could not convert string to integer: many")]
    [InlineData("""{ "dataDic": {} }""", "the rows come from the sheet, not from its settings")]
    [InlineData("""{ "strongholdUIColorData": { "sufficientWealthColor": { "R": 1, "G": 1 } } }""", "the colour lacks its channel B")]
    [InlineData("""{ "strongholdUIColorData": { "sufficientWealthColor": { "R": 2, "G": 1, "B": 1 } } }""", "the colour channel R must be a number from 0 to 1")]
    [InlineData("""{ "strongholdUIColorData": { "sufficientWealthColour": {} } }""", "Could not find member 'sufficientWealthColour'")]
    [InlineData("""{ "effectIconSpriteDic": { "WallHp": "../Secret" } }""", "'../Secret' is not a resource path")]
    [InlineData("""{ "effectIconSpriteDic": { "WallHpp": "Sprites/Demo" } }""", "column 'effectIconSpriteDic.WallHpp'")]
    [InlineData("""{ "defaultHp": 1, """, "not a JSON object")]
    public void A_setting_the_group_cannot_hold_is_a_fault_placed_by_line_and_position(string settings, string message)
    {
        Assert.Contains(message, SettingsError(settings));
    }

    [Fact]
    public void A_big_number_setting_must_not_be_negative()
    {
        var error = Assert.Throws<TableImportException>(() => TableImporter.ImportSheet("HeroLvUp",
            "Column_Name,Key\nColumn_KorName,키\nColumn_Type,String\n",
            """{ "heroTabUIData": { "levelUpCostDataArr": [ { "gold": "-5" } ] } }""")).Message;

        // The fault gives the full JSON path with the array index, so one entry among many can be
        // found.
        Assert.Contains("'heroTabUIData.levelUpCostDataArr[0].gold'", error);
        Assert.Contains("'-5' is not a big number", error);
    }

    [Fact]
    public void Settings_need_a_group_class_and_a_sheet_and_a_fault_writes_nothing()
    {
        using var sheets = new TempFolder();
        using var output = new TempFolder();
        sheets.Write("Stronghold.csv", StrongholdSheet);
        // Even an empty settings object needs a group class, whose name is built from the sheet's:
        // DB_, Stronghold, DataGroup.
        sheets.Write("Stronghold.settings.json", "{}");
        sheets.Write("Lonely.settings.json", "{}");

        // Both faults arrive in one exception, so the import goes on collecting after the first.
        var errors = Assert.Throws<TableImportException>(() => TableImporter.ImportFolder(sheets.Path, output.Path)).Errors.Select(e => e.ToString()).ToArray();

        Assert.Contains(errors, e => e.Contains("'Stronghold.settings.json'") && e.Contains("no group class DB_StrongholdDataGroup"));
        Assert.Contains(errors, e => e.Contains("'Lonely.settings.json'") && e.Contains("there is no sheet 'Lonely'"));
        // The Stronghold sheet has valid rows, yet it is not written either: a fault anywhere
        // holds back the whole folder.
        Assert.Empty(Directory.GetFiles(output.Path));
    }
}
