/*
 * Checks the entries inside the LibraryRemocon settings: the table importer, the module records
 * and the entries that name sample scripts. Many tests build the settings with new and read plain
 * values from the nested sections. Tests that touch LibraryRemocon.Instance open a ResourceScope
 * first, because Instance loads from the resources. Some getters do more than read: GetExampleType
 * can log an error and subscribe to the next compile, so the order and number of reads matter in
 * those tests.
 */
using Platform;
using Velmora.DB.TableImporter;
using static Velmora.LibraryRemocon;
using TableImporterData = Velmora.LibraryRemocon.FrameWorkData.DatabaseData.TableImporterData;

namespace Velmora.Tests.Framework;

public class LibraryRemoconEntriesTests
{
    [Fact]
    public void Table_importer_names_follow_its_prefixes_suffixes_and_folders()
    {
        var settings = new LibraryRemocon();
        var importer = settings.frameWorkData.databaseData.tableImporterData;

        Assert.Equal("Temp/ImportedTable_C3.xlsx", importer.GetExcelPath_Func(3));
        // The last argument chooses whether "_C" is appended. With true, "DB_", "Stage",
        // "DataGroup" and "_C" join to DB_StageDataGroup_C.
        Assert.Equal("DB_StageDataGroup_C", importer.GetDataGroupClassName_Func("Stage", true));
        Assert.Equal("HeroData", importer.GetDataClassName_Func("Hero", false));
        // The folder name is still unset here, so the result has no leading folder or slash. Once
        // it is "DB", the same call puts "DB/" in front.
        Assert.Equal("DataBase_Manager", importer.GetDbmPath_Func(false));
        importer.dbResourceFolderName = "DB";
        settings.frameWorkData.databaseData.dbManagerClassName = "GameDB";
        Assert.Equal("DB/GameDB_C", importer.GetDbmPath_Func(true));
        importer.dataSobjPath = "Assets/Data";
        Assert.Equal("Assets/Data/Resources/DB", importer.GetResourceFullPath);
        // A folder name of only spaces counts as none, so the path ends at Resources without a
        // trailing slash.
        importer.dbResourceFolderName = " ";
        Assert.Equal("Assets/Data/Resources", importer.GetResourceFullPath);
    }

    [Fact]
    public void A_loaded_importer_names_the_database_class_of_its_own_section()
    {
        var settings = Json.Deserialize<LibraryRemocon>("""
            { "frameWorkData": { "databaseData": { "dbManagerClassName": "ProjectDB", "tableImporterData": { "dbResourceFolderName": "Tables" } } } }
            """)!;

        // The importer takes the class name from the database section that contains it. After
        // loading it must therefore know its own parent, and fall back on neither the default name
        // nor another settings object.
        Assert.Equal("Tables/ProjectDB", settings.frameWorkData.databaseData.tableImporterData.GetDbmPath_Func(false));
    }

    [Fact]
    public void Module_records_answer_their_variable_texts_and_their_ids_out_of_range()
    {
        var utility = new UtilityClassData();

        // Index 8 is the last of nine variables, so 9 is just out of range and gives an empty
        // text.
        Assert.Equal("this.slotID", utility.GetProjectileSystemData.projectileModuleTableData.GetDataVarStr_Func(8));
        Assert.Equal("this.stringParamDataArr", utility.GetProjectileSystemData.projectileModuleTableData.GetDataVarStr_Func(5));
        Assert.Equal("", utility.GetProjectileSystemData.projectileModuleTableData.GetDataVarStr_Func(9));
        Assert.Equal("this.isDimOff", utility.GetDialogueSystemData.libraryTableData.GetDataVarStr_Func(6));
        // The dialogue table has seven variables, and its answer past the end is null and not the
        // empty text the projectile and quest tables give. Callers must be ready for both.
        Assert.Null(utility.GetDialogueSystemData.libraryTableData.GetDataVarStr_Func(7));
        Assert.Equal("this.statusEffectVisualPriority", utility.GetStatusEffectSystemData.statusEffectTableData.GetDataVarStr_Func(4));
        Assert.Equal("", utility.GetQuestSystemData.questLibraryTableData.GetDataVarStr_Func(-1));
        Assert.Equal((7, 9, 5, 5), (utility.GetDialogueSystemData.libraryTableData.GetDataVarNum,
            utility.GetProjectileSystemData.projectileModuleTableData.GetDataVarNum, utility.GetQuestSystemData.questLibraryTableData.GetDataVarNum,
            utility.GetStatusEffectSystemData.statusEffectTableData.GetDataVarNum));
    }

    [Fact]
    public void Adding_sheets_to_an_import_entry_keeps_the_switch_of_the_known_ones()
    {
        var entry = new TableImporterData.TableImporterRemocon();
        entry.sheetRemoconDic["Hero"] = new() { isImport = false };

        // "Hero" is already known and keeps its switch at false, while "Stage" is new and gets an
        // entry that is on by default. Replacing the whole dictionary would lose the user's
        // choice.
        entry.SetSheetRemocon_Func(new Dictionary<string, SheetData> { ["Hero"] = new(), ["Stage"] = new() });

        Assert.Equal(["Hero", "Stage"], entry.GetSheetRemoconDic.Keys);
        Assert.False(entry.sheetRemoconDic["Hero"].isImport);
        Assert.True(entry.sheetRemoconDic["Stage"].isImport);
    }

    [Fact]
    public void A_sheet_is_imported_as_the_first_import_entry_holding_it_says()
    {
        var importer = new LibraryRemocon().frameWorkData.databaseData.tableImporterData;
        var first = new TableImporterData.TableImporterRemocon();
        first.sheetRemoconDic["Hero"] = new();
        var second = new TableImporterData.TableImporterRemocon();
        second.sheetRemoconDic["Stage"] = new() { isImport = false };
        // "Hero" is on in the first entry and off in this one, so the true result below shows that
        // the search stops at the first entry holding the sheet.
        second.sheetRemoconDic["Hero"] = new() { isImport = false };
        importer.remoconClassArr = [first, second];

        Assert.True(importer.IsSheetImport_Func("Hero"));
        // The return value is the import switch and not whether the sheet was found. "Stage" is
        // found but switched off, and "Gacha" is not found, yet both return false, so only the out
        // value tells them apart.
        Assert.False(importer.TryGetSheetRemocon_Func("Stage", out var stage));
        Assert.Same(second.sheetRemoconDic["Stage"], stage);
        Assert.False(importer.TryGetSheetRemocon_Func("Gacha", out var missing));
        Assert.Null(missing);
        Assert.Same(second, importer.GetRemoconData_Func(1));
        Assert.Throws<ArgumentOutOfRangeException>(() => importer.GetRemoconData_Func(2));
    }

    [Fact]
    public void A_new_import_entry_is_numbered_after_the_entries_of_the_held_settings()
    {
        using var scope = ResourceScope.Shipped();
        Assert.Equal(0, new TableImporterData.TableImporterRemocon().remoconID);

        var settings = LibraryRemocon.Instance!;
        // The three entries are built before the array is assigned, so they do not count towards
        // each other's number. The next entry sees an array of length 3 and takes 3 as its id.
        settings.frameWorkData.databaseData.tableImporterData.remoconClassArr = [new(), new(), new()];

        Assert.Equal(3, new TableImporterData.TableImporterRemocon().remoconID);
    }

    [Fact]
    public void The_framework_serialiser_writes_the_sheet_dictionary_as_json_and_reads_it_back()
    {
        var importer = new TableImporterData();
        var sheet = new SheetData("Hero", 2);
        // Writes index 1 of row 0, the same cell that is read back through cellDataArrList[0][1]
        // after the round trip.
        sheet.GetCellDataArr_Func(0)[1] = "5";

        var library = importer.GetLibrary;
        var back = library.GetDerialize_Func(library.GetSerialize_Func(new() { ["Hero"] = sheet })!)!;

        Assert.False(((TableImporterData.IOverride)library).IsOverride);
        Assert.Equal("5", back["Hero"].cellDataArrList[0][1]);
        // GetLibrary can be set, so a project may swap the serialiser. OverrideClass as it stands
        // returns null, which shows that the replacement is used and not the framework's own.
        importer.GetLibrary = new TableImporterData.OverrideClass();
        Assert.Null(importer.GetLibrary.GetSerialize_Func(new()));
    }

    [Fact]
    public void Entries_that_default_to_their_stored_name_start_without_one()
    {
        var utility = new UtilityClassData();

        // These three names are null on a fresh object, whereas the input and main canvas entries
        // below start with a name, so code reading className must allow for null.
        Assert.Null(utility.GetQuestSystemData.className);
        Assert.Null(utility.GetTraySystemData.className);
        Assert.Null(utility.GetMatchSystemData.className);
        Assert.Equal("InputSystem_Manager", utility.GetInputSystemData.className);
        Assert.Equal("UI_MainCanvs_Manager", utility.GetMainCanvasRemocon.className);
        Assert.False(utility.GetBackKeyData.isEnable);
        Assert.True(new FrameWorkData().poolData.isEnable);
    }

    [Theory]
    [InlineData("input", "디파인 심볼에 InputSystem_C을 추가하고 있습니다...")]
    [InlineData("quest", "디파인 심볼에 Quest_C을 추가하고 있습니다...")]
    [InlineData("tray", "디파인 심볼에 TraySystem_C을 추가하고 있습니다...")]
    [InlineData("alt", "디파인 심볼에 AltAds_C을 추가하고 있습니다...")]
    public void A_module_behind_a_missing_build_flag_names_no_sample_and_waits_once_for_the_next_compile(string module, string message)
    {
        using var scope = ResourceScope.Shipped();
        var settings = LibraryRemocon.Instance!;
        ScriptGenerate entry = module switch
        {
            "input" => settings.utilityClassData.GetInputSystemData,
            "quest" => settings.utilityClassData.GetQuestSystemData,
            "tray" => settings.utilityClassData.GetTraySystemData,
            _ => settings.assetLibraryData.advertiseData.altNetworkData,
        };
        using var log = new LogCapture();

        // The property is read just once because the read itself logs the error and subscribes to
        // the compile notice. A second read could add another log line and break the Single check.
        Assert.Null(entry.GetExampleType);

        Assert.Equal((LogLevel.Error, message), Assert.Single(log.Lines));
        Assert.Equal(1, settings.OnCompiledDoneObs.GetSubscriberNum);
        // Notifying removes the subscription, taking the count from 1 to 0, so the handler reacts
        // to one compile only and does not pile up over later ones.
        settings.OnCompiledDoneObs.Notify_Func();
        Assert.Equal(0, settings.OnCompiledDoneObs.GetSubscriberNum);
    }

    [Fact]
    public void The_match_module_needs_the_input_module_and_waits_for_no_compile()
    {
        using var scope = ResourceScope.Shipped();
        var settings = LibraryRemocon.Instance!;
        using var log = new LogCapture();

        Assert.Null(settings.utilityClassData.GetMatchSystemData.GetExampleType);

        Assert.Equal("매치 시스템은 인풋시스템에 종속됩니다. 먼저 인풋시스템을 활성화해주세요.", Assert.Single(log.Lines).Message);
        // The input module has to be enabled by the user first, so there is no compile to wait for
        // and nothing may be left subscribed.
        Assert.False(settings.OnCompiledDoneObs.IsAnySubscriber);
    }

    [Fact]
    public void The_string_dropdown_entry_names_the_project_sample_once_it_holds_lists_and_empties_them_at_initialisation()
    {
        var dropdown = new ProjectHelper.StringDropdownData();

        // The sample depends on whether initDataList is empty, so the same property gives another
        // name after one entry is added below.
        Assert.Equal("스트링드롭다운", dropdown.GetExampleType!.SampleName);
        Assert.Equal("HeroKeySobj", dropdown.GetScriptName_Func("HeroKey"));
        // The script name is the given text plus "Sobj". A blank text is replaced by
        // "StringDropdownData" before the suffix is added.
        Assert.Equal("StringDropdownDataSobj", dropdown.GetScriptName_Func(" "));
        dropdown.initDataList.Add(new() { typeNameStr = "HeroKey" });
        Assert.Equal("스트링드롭다운_베노타", dropdown.GetExampleType!.SampleName);

        dropdown.Init_Func();

        // Initialisation empties the list, so entries have to be used before Init_Func runs or
        // they are gone.
        Assert.Empty(dropdown.initDataList);
    }

    [Fact]
    public void The_loading_and_option_entries_reset_their_class_names_at_initialisation()
    {
        var utility = new UtilityClassData();
        utility.GetLoadingSystemRemocon.throbberUIClassName = "Custom";

        utility.Init_Func();

        // The stored "Custom" is overwritten, not kept, unlike the folder paths of LibraryRemocon,
        // where only blank values are filled.
        Assert.Equal("UI_Loading_Throbber_Script", utility.GetLoadingSystemRemocon.throbberUIClassName);
        Assert.Equal(["UI_SoundToggle_Script", "UI_LanguageSelectBtn_Script"],
            [utility.GetOptionSystemData.soundToggleClassName, utility.GetOptionSystemData.languageSelectBtnClassName]);
        // The field is read directly because GetStatusEffectSystemData gives a usable entry even
        // on a fresh object. The null shows that Init_Func leaves this entry alone.
        Assert.Null(utility.statusEffectSystemData);
    }
}
