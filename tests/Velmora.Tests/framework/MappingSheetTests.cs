/*
 * Runs the table importer over small CSV sheets written to a temp folder and checks the JSON asset
 * or the single fault that comes out. A sheet named after a table with a dotted suffix, such as
 * ProjectileModule.ColorMapping, fills one name mapping inside that table's group asset. xUnit
 * builds a new instance for each test, so the tests share the constant sheets but not the folder,
 * which Dispose removes.
 */
using Newtonsoft.Json.Linq;
using Velmora.Tools.TableImport;

namespace Velmora.Tests.Framework;

/// <summary>Mapping sheets: each fills a name mapping of its sheet's group asset, or is a fault placed by its sheet.</summary>
public sealed class MappingSheetTests : IDisposable
{
    /// <summary>
    /// Three header rows (names, Korean labels, types) come before the data. The one data row gives
    /// key M in group G, with an empty slot and the nested float parameter MovementSpeed:3.
    /// </summary>
    const string ModuleSheet = """
        Column_Name,Key,groupID,slotID,moduleType,moduleKey,floatParamDataArr,intParamDataArr,boolParamDataArr,stringParamDataArr,infiniteParamDataArr
        Column_KorName,키,그룹,슬롯,타입,모듈 키,실수,정수,논리,문자열,큰 수
        Column_Type,String,String,String,Enum:ProjectileModuleType,String,Nested:FloatParam,Nested:IntParam,Nested:BoolParam,Nested:StringParam,Nested:InfiniteParam
        ,M,G,,Movement,Linear,MovementSpeed:3,,,,

        """;
    const string ColorSheet = """
        Column_Name,Key,R,G,B,A
        Column_KorName,키,빨강,초록,파랑,불투명도
        Column_Type,String,Float,Float,Float,Float
        ,Red,1,0,0,0.5

        """;
    const string EffectSheet = """
        Column_Name,Key,effectKey
        Column_KorName,키,이펙트
        Column_Type,String,Int
        ,Hit,4

        """;

    readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    /// <summary>
    /// Expects the import to throw with exactly one error and returns its text; a second error
    /// would fail Assert.Single.
    /// </summary>
    string Fault() => Assert.Single(Assert.Throws<TableImportException>(() => TableImporter.ImportFolder(temp.File("sheets"), temp.File("out"))).Errors).ToString();

    [Fact]
    public void Mapping_sheets_fill_their_fields_beside_the_stored_lookups()
    {
        temp.Write("sheets/ProjectileModule.csv", ModuleSheet);
        temp.Write("sheets/ProjectileModule.ColorMapping.csv", ColorSheet);
        temp.Write("sheets/ProjectileModule.EffectKeyMapping.csv", EffectSheet);

        TableImporter.ImportFolder(temp.File("sheets"), temp.File("out"));

        var asset = JObject.Parse(File.ReadAllText(temp.File("out/DB_ProjectileModuleDataGroup.json")));
        Assert.Equal("""{"Red":{"R":1.0,"G":0.0,"B":0.0,"A":0.5}}""", asset["colorMappingDic"]!.ToString(Newtonsoft.Json.Formatting.None));
        Assert.Equal("""{"Hit":4}""", asset["effectKeyMappingDic"]!.ToString(Newtonsoft.Json.Formatting.None));
        // The nested cell MovementSpeed:3 on row M is stored flat, under the row key and parameter
        // name joined by an exclamation mark.
        Assert.Equal("""{"M!MovementSpeed":3.0}""", asset["floatParamDic"]!.ToString(Newtonsoft.Json.Formatting.None));
        Assert.Equal("""{"G":["M"]}""", asset["groupIdToKeyListDic"]!.ToString(Newtonsoft.Json.Formatting.None));
        // The mapping lands in the table's asset, so no group asset may be written under the
        // mapping sheet's own name.
        Assert.False(File.Exists(temp.File("out/DB_ProjectileModule.ColorMappingDataGroup.json")));
    }

    /// <summary>
    /// The field name is the suffix with its first letter lowered and Dic added: PaintMapping is
    /// looked up as paintMappingDic, Colors as colorsDic. The null row leaves the mapping sheet
    /// without its table.
    /// </summary>
    [Theory]
    [InlineData("ProjectileModule.PaintMapping", "ProjectileModule", "DB_ProjectileModuleDataGroup has no field 'paintMappingDic'")]
    [InlineData("ProjectileModule.Colors", "ProjectileModule", "has no field 'colorsDic'")]
    [InlineData("ProjectileModule.ColorMapping", null, "there is no sheet for these mapping sheets")]
    public void A_mapping_sheet_without_its_field_or_its_sheet_is_a_fault(string _mappingSheet, string? _tableSheet, string _message)
    {
        if (_tableSheet != null) temp.Write($"sheets/{_tableSheet}.csv", ModuleSheet);
        temp.Write($"sheets/{_mappingSheet}.csv", ColorSheet);

        Assert.Contains(_message, Fault());
        // The output folder must not even be created, although the table sheet is valid in two of
        // the cases.
        Assert.False(Directory.Exists(temp.File("out")));
    }

    [Fact]
    public void A_mapping_given_by_its_sheet_and_the_settings_too_is_a_fault()
    {
        temp.Write("sheets/ProjectileModule.csv", ModuleSheet);
        temp.Write("sheets/ProjectileModule.ColorMapping.csv", ColorSheet);
        // The settings name Blue and the sheet names Red, so the clash is over the whole field and
        // not over a shared key.
        temp.Write("sheets/ProjectileModule.settings.json", """{ "colorMappingDic": { "Blue": { "R": 0, "G": 0, "B": 1 } } }""");

        Assert.Contains("'colorMappingDic' comes from its mapping sheet, not from the settings", Fault());
    }
}
