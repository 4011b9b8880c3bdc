/*
 * Checks how the LibraryRemocon settings asset is located, loaded once, initialised and then read
 * by the rest of the framework. Instance first reads a small path asset, checks the path it holds,
 * loads the settings from there and initialises them if a script folder is stored. A failed step
 * gives null and is not remembered, so a later request starts again. Other tests cover the log
 * mask, the list of languages with their codes, the event tool's tables and the static Instance
 * shortcuts of the nested sections. WithSettings builds the two assets that most loading tests
 * need.
 */
using Platform;
using static Velmora.Debug_C;
using static Velmora.LibraryRemocon;
using TableData = Velmora.LibraryRemocon.FrameWorkData.LocalizeSystemData.TableData;

namespace Velmora.Tests.Framework;

public class LibraryRemoconTests
{
    /// <summary>
    /// These numbers are the keys of langCodeDic and the entries of systemLanguageArr, so the JSON
    /// texts below write them directly, such as "22" for Japanese.
    /// </summary>
    const int English = 10, Japanese = 22, Korean = 23;

    /// <summary>A path asset naming "Library_C/Settings" and a settings asset there holding <paramref name="settingsJson"/>.</summary>
    static ResourceScope WithSettings(string settingsJson)
    {
        var scope = new ResourceScope();
        scope.Write("Library_C/VelmoraLibraryDataPath.json", """{ "value": "Library_C/Settings" }""");
        scope.Write("Library_C/Settings.json", settingsJson);
        return scope;
    }

    /// <summary>
    /// The stored script folder is what makes Instance initialise the asset after loading. An asset
    /// without it is returned but left uninitialised, as a test below shows.
    /// </summary>
    const string Initialisable = """{ "scriptFolderPath": "src/Game" }""";

    [Fact]
    public void The_shipped_settings_are_found_through_the_path_asset_and_initialised()
    {
        using var scope = ResourceScope.Shipped();
        using var log = new LogCapture();

        var settings = LibraryRemocon.Instance;

        Assert.NotNull(settings);
        Assert.True(settings.isInit);
        Assert.True(settings.isProejctSettingVelmoraStyle);
        Assert.Equal(PrintLogType.Common, settings.logType);
        Assert.Equal("Assets/3_Resources/Library_C", settings.frameWorkData.gameManagerPath);
        // Korean comes first and English second. The order is part of the check, because the
        // table's rows follow it.
        Assert.Equal([Korean, English], GetLanguageList(settings));
        // The shortcut must give the very object inside the loaded asset, otherwise a change made
        // through one would not be seen through the other.
        Assert.Same(settings.utilityClassData.effectSystemData, UtilityClassData.EffectSystemData.Instance);
        Assert.Equal("src/Velmora/extras/EventTool", settings.utilityClassData.GetEventSystemData.eventToolControl.GetToolPathStr);
        Assert.Equal("Rewarded_Android", settings.assetLibraryData.advertiseData.altNetworkData.GetUnitID_Reward_Func());
        Assert.Empty(log.Lines);
    }

    static int[] GetLanguageList(LibraryRemocon settings)
    {
        Assert.True(settings.frameWorkData.databaseData.tableImporterData.TryGetLanguageTableData_Func(out var table));
        // The importer and the localisation section share one table object. The list read here is
        // therefore the one that initialisation of the localisation section filled.
        Assert.Same(settings.frameWorkData.lczData.libraryTableData, table);
        return table!.GetSystemLanguageArr;
    }

    [Fact]
    public void A_second_request_returns_the_same_asset_without_initialising_it_again()
    {
        using var scope = WithSettings(Initialisable);
        var first = LibraryRemocon.Instance!;
        Action callback = () => { };
        // Initialisation drops compile-done callbacks. If this one is still subscribed after the
        // second request, the asset was not initialised again.
        first.Subscribe_OnCompileDone_Func(callback);

        var second = LibraryRemocon.Instance;

        Assert.Same(first, second);
        Assert.True(second!.OnCompiledDoneObs.IsSubscribed_Func(callback));
    }

    [Fact]
    public void Without_a_path_asset_there_is_no_settings_asset_and_the_next_request_tries_again()
    {
        using var scope = new ResourceScope();
        using var log = new LogCapture();

        Assert.Null(LibraryRemocon.Instance);
        Assert.False(VelmoraLibrary_C.IsInstance_Func());
        scope.Write("Library_C/VelmoraLibraryDataPath.json", """{ "value": "Library_C/Settings" }""");
        // The path asset now exists but points to settings that do not, so this is a second kind
        // of miss. It also gives null without logging, and the next request still succeeds.
        Assert.Null(LibraryRemocon.Instance);
        Assert.Empty(log.Lines);

        scope.Write("Library_C/Settings.json", Initialisable);
        Assert.NotNull(LibraryRemocon.Instance);
        Assert.True(VelmoraLibrary_C.IsInstance_Func());
    }

    [Theory]
    [InlineData("../Settings")]
    [InlineData("Library_C/../../Settings")]
    [InlineData("/Settings")]
    [InlineData("Library_C\\\\Settings")]
    [InlineData("")]
    public void A_stored_path_that_would_leave_the_resources_is_refused_and_the_next_request_tries_again(string path)
    {
        // The resources are a folder of their own, with a settings file beside them where the refused paths lead.
        using var temp = new TempFolder();
        temp.Write("Settings.json", Initialisable);
        using var scope = new ResourceScope(Directory.CreateDirectory(temp.File("Resources")).FullName);
        // With two dollar signs only double braces insert a value, so the single braces stay as
        // JSON.
        scope.Write("Library_C/VelmoraLibraryDataPath.json", $$"""{ "value": "{{path}}" }""");
        // A valid settings asset is present the whole time. Null can therefore come only from the
        // refused path, and correcting the path is enough for the last request to succeed.
        scope.Write("Library_C/Settings.json", Initialisable);
        using var log = new LogCapture();

        Assert.Null(LibraryRemocon.Instance);
        Assert.Contains(log.Lines, line => line.Level == LogLevel.Error && line.Message.Contains("refused path"));

        scope.Write("Library_C/VelmoraLibraryDataPath.json", """{ "value": "Library_C/Settings" }""");
        Assert.NotNull(LibraryRemocon.Instance);
    }

    [Fact]
    public void An_asset_stored_without_a_script_folder_is_not_initialised_and_keeps_its_stored_language_list()
    {
        using var scope = WithSettings("""
            { "frameWorkData": { "lczData": { "libraryTableData": { "langCodeDic": { "22": "ja" }, "systemLanguageArr": [22] } } } }
            """);

        var settings = LibraryRemocon.Instance!;

        Assert.False(settings.isInit);
        // The Korean text is the value this path holds until initialisation replaces it, so
        // finding it in use means that Init_Func did not run.
        Assert.Equal("초기화 오류", settings.frameWorkData.gameManagerPath);
        // Initialisation would have rebuilt the list with Korean and English in mind. The single
        // stored entry 22 shows that it was left as loaded.
        Assert.Equal([Japanese], GetLanguageList(settings));
    }

    [Fact]
    public void Initialisation_fills_only_blank_stored_paths_and_drops_earlier_compile_done_callbacks()
    {
        // The script folder already has a value and must survive, while the single space counts as
        // blank and is filled.
        var settings = new LibraryRemocon { scriptFolderPath = "stored/scripts", soundExampleFolderPath = " " };
        Action callback = () => { };
        settings.Subscribe_OnCompileDone_Func(callback);

        settings.Init_Func("given/scripts", "given/resources", "given/examples", "ex/scripts", "ex/animations", "ex/objects",
            "animations", "sprites", "sounds", "objects", false);
        // By now the paths have values, so no "again" may appear below. The style flag also stays
        // false although this call ends in true.
        settings.Init_Func("again", "again", "again", "again", "again", "again", "again", "again", "again", "again", true);

        Assert.Equal(("stored/scripts", "given/resources", "given/examples"),
            (settings.GetScriptFolderPath, settings.GetResourcesFolderPath, settings.GetAssetExampleFolderPath));
        Assert.Equal(("ex/scripts", "ex/animations", "ex/objects"),
            (settings.GetExampleScriptFolderPath, settings.GetExampleAnimationFolderPath, settings.GetExampleObjectFolderPath));
        Assert.Equal(("animations", "sprites", "sounds", "objects"),
            (settings.GetAnimationFolderPath, settings.GetSpriteFolderPath, settings.GetSoundFolderPath, settings.GetObjectFolderPath));
        // Init_Func has no argument for this folder, so it stays null unless the asset itself
        // stores one.
        Assert.Null(settings.GetExternalAssetFolderPath);
        Assert.False(settings.isProejctSettingVelmoraStyle);
        Assert.False(settings.OnCompiledDoneObs.IsSubscribed_Func(callback));
    }

    [Fact]
    public void Initialisation_gives_every_utility_and_sdk_entry_its_one_folder_but_leaves_the_status_effect_entry()
    {
        using var scope = WithSettings("""
            { "scriptFolderPath": "src/Game",
              "utilityClassData": { "backKeyData": { "subFolderPathArr": ["Old", "Older"] },
                                    "statusEffectSystemData": { "subFolderPathArr": ["Kept", "Too"] } } }
            """);

        var settings = LibraryRemocon.Instance!;

        var utility = settings.utilityClassData;
        // The stored pair "Old" and "Older" is replaced and not extended, so an entry has exactly
        // one folder after initialisation, whatever the asset held.
        Assert.Equal(["BackKey"], utility.GetBackKeyData.subFolderPathArr);
        Assert.Equal(["UI_Joystick"], utility.GetJoystickSystemData.subFolderPathArr);
        Assert.Equal(["Quest"], utility.GetQuestSystemData.subFolderPathArr);
        Assert.Equal(["Kept", "Too"], utility.GetStatusEffectSystemData.subFolderPathArr);
        // The nested table also keeps its uninitialised text, so the whole status effect entry is
        // skipped and not just its folder list.
        Assert.Equal("초기화 오류", utility.GetStatusEffectSystemData.statusEffectTableData.sheetName);
        Assert.Equal(["Ads"], settings.assetLibraryData.advertiseData.altNetworkData.subFolderPathArr);
        Assert.Equal(["MMP"], settings.assetLibraryData.mmpData.providerData.subFolderPathArr);
        Assert.Equal("UI_SoundVolumeSlider_Script", utility.GetOptionSystemData.soundSliderClassName);
        Assert.Equal("ProjectileModule", utility.GetProjectileSystemData.projectileModuleTableData.sheetName);
        Assert.Equal("Velmora.Projectile;Velmora.ModuleSystem", utility.GetProjectileSystemData.projectileModuleTableData.namespaceName);
        Assert.Equal("Dialogue", utility.GetDialogueSystemData.libraryTableData.sheetName);
    }

    /// <summary>
    /// A type passes when (asked &amp; mask) == asked. None passes under every mask, Common | Save
    /// fails under Common because one bit is missing, and All passes only when the mask has all of
    /// its bits.
    /// </summary>
    [Theory]
    [InlineData(PrintLogType.Common, PrintLogType.None, true)]
    [InlineData(PrintLogType.Common, PrintLogType.Common, true)]
    [InlineData(PrintLogType.Common, PrintLogType.Save, false)]
    [InlineData(PrintLogType.Common, PrintLogType.Common | PrintLogType.Save, false)]
    [InlineData(PrintLogType.Common, PrintLogType.All, false)]
    [InlineData(PrintLogType.None, PrintLogType.None, true)]
    [InlineData(PrintLogType.None, PrintLogType.Common, false)]
    [InlineData(PrintLogType.EventAll, PrintLogType.Event_Begin, true)]
    [InlineData(PrintLogType.All, PrintLogType.All, true)]
    public void The_log_mask_passes_a_type_only_when_every_bit_of_it_is_set(PrintLogType mask, PrintLogType asked, bool passes)
    {
        var settings = new LibraryRemocon { logType = mask };

        Assert.Equal(passes, settings.IsLogType_Func(asked));
    }

    [Fact]
    public void As_the_installed_log_filter_the_settings_answer_the_gate()
    {
        using var scope = new ResourceScope();
        // Debug_C keeps the filter as static state and asks it on each check, so the mask of this
        // settings object decides both answers below.
        Debug_C.Init_Func(new LibraryRemocon { logType = PrintLogType.Save | PrintLogType.Common });

        Assert.True(Debug_C.IsLogType_Func(PrintLogType.Save));
        Assert.False(Debug_C.IsLogType_Func(PrintLogType.Battle));
    }

    /// <summary>
    /// The list starts with the entered languages in their order, then adds Korean and English if
    /// they are missing, but does not add the default. With Japanese as default and Japanese and
    /// English entered, only Korean is appended. With Korean as default and nothing entered, only
    /// English remains.
    /// </summary>
    [Theory]
    [InlineData(Korean, new int[0], new[] { English })]
    [InlineData(English, new int[0], new[] { Korean })]
    [InlineData(Japanese, new int[0], new[] { Korean, English })]
    [InlineData(Korean, new[] { Japanese }, new[] { Japanese, English })]
    [InlineData(Korean, new[] { English, Korean }, new[] { English, Korean })]
    [InlineData(Japanese, new[] { Japanese, English }, new[] { Japanese, English, Korean })]
    public void The_language_list_adds_korean_and_english_and_lists_the_default_only_when_entered(
        int defaultLanguage, int[] entered, int[] expected)
    {
        var table = new TableData { defaultLangType = defaultLanguage, langCodeDic = entered.ToDictionary(l => l, l => "code" + l) };

        table.Init_Func("Localize", null);

        Assert.Equal(expected, table.GetSystemLanguageArr);
        // The dictionary gets the same additions in the same order as the array, so code may walk
        // either one.
        Assert.Equal(expected, table.langCodeDic!.Keys);
    }

    [Fact]
    public void Languages_keep_their_stored_codes_and_added_ones_take_the_localisation_services_code()
    {
        using var scope = new ResourceScope();
        TableData.LanguageCodes = new FakeLanguageCodes();
        // The default is Japanese and was not entered, so it gets no entry. English keeps its
        // stored code, and only the added Korean asks the service and takes "lang23".
        var table = new TableData { defaultLangType = Japanese, langCodeDic = new() { [English] = "stored-en" } };

        table.Init_Func("Localize", null);

        Assert.Equal(new Dictionary<int, string> { [English] = "stored-en", [Korean] = "lang23" }, table.langCodeDic);
    }

    [Fact]
    public void A_missing_language_dictionary_is_made_at_initialisation()
    {
        // A new table has Korean as its default, so English is the only language added to the new
        // dictionary. No fake service is set here, and its code is "en".
        var table = new TableData { langCodeDic = null };

        table.Init_Func("Localize", null);

        Assert.Equal(new Dictionary<int, string> { [English] = "en" }, table.langCodeDic);
        Assert.Equal("Localize", table.sheetName);
    }

    [Fact]
    public void The_language_table_writes_one_switch_case_line_per_language_default_first()
    {
        using var scope = new ResourceScope();
        TableData.LanguageCodes = new FakeLanguageCodes();
        // The quotation marks belong to the stored code and are written out unchanged, so the line
        // for Japanese returns a quoted text while the others return a bare name.
        var table = new TableData { langCodeDic = new() { [Japanese] = "\"ja\"" } };
        table.Init_Func("Localize", null);

        // The count is the two dictionary entries plus one for the default language, which has no
        // entry of its own. Index 0 is the default, and the dictionary follows from index 1.
        Assert.Equal(3, table.GetDataVarNum);
        Assert.Equal("case Lang.Lang23:            return ko;", table.GetDataVarStr_Func(0));
        Assert.Equal("case Lang.Lang22:            return \"ja\";", table.GetDataVarStr_Func(1));
        Assert.Equal("case Lang.Lang10:            return lang10;", table.GetDataVarStr_Func(2));
        // Valid indexes are 0 to 2, and the first one past them gives null without throwing.
        Assert.Null(table.GetDataVarStr_Func(3));
        // The overload taking a text returns that text unchanged and does not look up a language.
        Assert.Equal("x", table.GetDataVarStr_Func("x"));
    }

    /// <summary>
    /// Builds names and codes from the number alone, such as "lang23". They differ from the stored
    /// codes in the tests, so an expected value shows which source supplied it.
    /// </summary>
    sealed class FakeLanguageCodes : ILanguageCodes
    {
        public string LanguageEnumName => "Lang";
        public string GetLanguageName_Func(int _language) => "Lang" + _language;
        public string GetGoogleLangCodeStr_Func(int _language) => "lang" + _language;
    }

    [Fact]
    public void The_event_tool_answers_the_registered_part_of_a_type_id_and_none_for_an_unknown_one()
    {
        using var scope = WithSettings("""
            { "scriptFolderPath": "src/Game",
              "utilityClassData": { "eventSystemData": { "eventToolControl": {
                  "beginTypeByDataDic": { "5": { "type": "Game.OnStageClear", "typeStr": "Stage clear", "layerType": 20 } },
                  "actionTypeByDataDic": { "2000000000": { "type": "Game.OpenDialogue" } },
                  "toolPathStr": "tools/Events" } } } }
            """);
        // Nothing has asked for LibraryRemocon.Instance yet, so the section's shortcut has to load
        // the settings by itself.
        var tool = UtilityClassData.EventSystemData.Instance!.eventToolControl;

        var begin = tool.GetBeginData_Func(5)!;

        Assert.Equal(("Game.OnStageClear", "Stage clear", 20), (begin.type, begin.typeStr, begin.layerType));
        // The action key has id 2000000000 and is looked up under that number in the JSON
        // dictionary.
        Assert.Equal("Game.OpenDialogue", tool.GetActionData_Func(EventSystem.ActionType.다이얼로그)!.type);
        Assert.Null(tool.GetBeginData_Func(6));
        // Id 5 is registered as a begin type only. Each event kind has its own dictionary, so the
        // same number is unknown as a condition and gives null.
        Assert.Null(tool.GetConData_Func(5));
        Assert.Equal("tools/Events", tool.GetToolPathStr);
        Assert.False(tool.IsHideToolPath_Func());
    }

    [Fact]
    public void An_event_part_built_with_a_blank_description_takes_its_types_name()
    {
        // The type is stored by its full name with the namespace. The blank description is
        // replaced by the short name, and the layer is 0 when none is given.
        var part = new UtilityClassData.EventSystemData.EventToolControl.Data(typeof(LibraryRemocon), " ");

        Assert.Equal(("Velmora.LibraryRemocon", "LibraryRemocon", 0), (part.type, part.typeStr, part.layerType));
    }

    [Fact]
    public void The_static_shortcuts_read_through_the_loaded_asset()
    {
        using var scope = ResourceScope.Shipped();
        var settings = LibraryRemocon.Instance!;

        // Same is used and not Equal, because each shortcut must return the section inside the
        // loaded asset and not a copy with equal values.
        Assert.Same(settings.frameWorkData, FrameWorkData.Instance);
        Assert.Same(settings.frameWorkData.databaseData, FrameWorkData.DatabaseData.Instance);
        Assert.Same(settings.frameWorkData.databaseData.tableImporterData, FrameWorkData.DatabaseData.TableImporterData.Instance);
        Assert.Same(settings.frameWorkData.soundSystemData, FrameWorkData.SoundSystemData.Instance);
        Assert.Same(settings.utilityClassData, UtilityClassData.Instance);
        Assert.Same(settings.utilityClassData.toastSystemData, UtilityClassData.ToastSystemData.Instance);
        Assert.Equal("UI_Toast_Script", UtilityClassData.ToastSystemData.Instance!.GetUiClassNameStr);
        Assert.Equal("UI_Joystick_View_Script", UtilityClassData.JoystickSystemData.Instance!.GetUiClassNameStr_View);
        Assert.Equal("UI_Focus_Manager", UtilityClassData.FocusSystemData.Instance!.GetClassName);
        Assert.Equal("UI_Dialogue_Button", UtilityClassData.DialogueSystemData.Instance!.GetUiBtnClassNameStr);
    }
}
