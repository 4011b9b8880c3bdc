/*
 * Checks how the framework's database manager is bound, loaded, initialised and used as a log
 * filter. Most tests open a ResourceScope, which supplies either the shipped assets or an empty
 * folder, and then read sections through the manager's getters. Tests of the hooks and the mask
 * use TracedDataBase in place of the game's class. Init_Func takes a layer number, and only layer
 * 0 is expected to do work, so the tests call the other layers first to show that nothing happens.
 */
using System.Numerics;
using Platform;
using Velmora.FrameWork;
using static Velmora.Debug_C;

namespace Velmora.Tests.Framework;

public class DataBaseManagerTests
{
    /// <summary>
    /// Stands in for the game's class so a test can choose the log mask and see when the project
    /// hook runs. The hook writes "project" into trace, so an empty trace means that initialisation
    /// never got that far.
    /// </summary>
    sealed class TracedDataBase : Velmora.FrameWork.DataBase_Manager
    {
        public PrintLogType mask = PrintLogType.Common;
        public List<string> trace = new();

        public override PrintLogType GetPrintLogType => mask;

        public override void Init_Project_Func() => trace.Add("project");
    }

    /// <summary>
    /// xUnit builds a new test class instance for each test, so the binding is in place before any
    /// test reads Instance. The binding decides which class Instance creates, and the IsType
    /// assertions below depend on it.
    /// </summary>
    public DataBaseManagerTests() => Velmora.FrameWork.DataBase_Manager.Bind<global::DataBase_Manager>();

    [Fact]
    public void The_shipped_database_is_the_games_class_with_the_specified_section_values()
    {
        using var scope = ResourceScope.Shipped();

        var db = Velmora.FrameWork.DataBase_Manager.Instance;

        var game = Assert.IsType<global::DataBase_Manager>(db);
        // A second read must give the same object, because state set during initialisation would
        // be lost if each read loaded a new one.
        Assert.Same(db, Velmora.FrameWork.DataBase_Manager.Instance);
        Assert.Equal(PrintLogType.Common, game.printLogType);
        Assert.Equal("DB/", db.dataGroupSobjPath);

        var define = db.GetDefine_C!;
        Assert.True(define.isSaveActivate);
        Assert.Equal(3f, define.saveInterval);
        Assert.Equal((0.01f, 2f, new Vector3(0, 0, -10)), (define.camera_follow_distCon, define.camera_follow_Speed, define.camera_follow_Offset));
        var shake = Assert.Single(define.shakeDataArr);
        Assert.Equal((0.2f, 0.04f, 1f), (shake.power, shake.interval, shake.duratin));

        var ui = db.GetUi_C!;
        Assert.Equal(Ease.OutElastic, ui.btnOutEase);
        Assert.Equal([0.1f, 0.1f, 0.4f, 1f, 0.25f, 0.25f, 0.02f, 0.02f, 0.5f, 0.5f, 0.25f, 0.1f],
            [ui.btnScaleDownTime, ui.btnScaleDown, ui.btnPunchTime, ui.twn_Power, ui.twn_Duraion, ui.continuousBtn_BeginDelay,
             ui.continuousBtn_DecreaseInterval, ui.continuousBtn_MaxInterval, ui.continuousBtn_StackDelay, ui.onPress_CallbackDelay,
             ui.gauge_Duraion, ui.gauge_DelayTime]);
        Assert.Equal(4, ui.continuousBtn_StackCount);

        var sound = db.GetSound_C!;
        Assert.Equal(1f, sound.bgmFadeSpeed);
        Assert.All(sound.bgmDataArr.Concat<Sound_C.Record>(sound.sfxDataArr), row => Assert.False(row.IsClipNull));
        Assert.Contains(sound.sfxDataArr, row => row.sourceKey == Velmora.Sound.SfxType.UI_Normal);

        var log = db.GetLog_C!;
        Assert.Equal((10f, 120, 5), (log.playTimeSecInterval, log.playTimeMinMax, log.playTimeMinInterval));
    }

    [Fact]
    public void Layer_0_loads_the_four_sections_in_order_then_runs_the_projects_part_and_other_layers_do_nothing()
    {
        using var scope = ResourceScope.Shipped();
        var db = new TracedDataBase();
        using var log = new LogCapture();

        db.Init_Func(1);
        db.Init_Func(2);
        // Both the hook trace and the log must be empty here, otherwise the exact lists asserted
        // after layer 0 could include entries from layers 1 and 2.
        Assert.Empty(db.trace);
        Assert.Empty(log.Lines);

        db.Init_Func(0);

        // The manager was made with new and not through Instance, so this shows that Init_Func(0)
        // registers the object it runs on.
        Assert.Same(db, Velmora.FrameWork.DataBase_Manager.Instance);
        Assert.Equal(["DB Template 로드 : Define_C", "DB Template 로드 : UI_C", "DB Template 로드 : Sound_C", "DB Template 로드 : Log_C"],
            log.Lines.Select(l => l.Message));
        Assert.Equal(["project"], db.trace);
    }

    [Fact]
    public void A_missing_section_stays_empty_until_its_asset_appears()
    {
        using var scope = new ResourceScope();
        var db = new TracedDataBase();

        db.Init_Func(0);

        Assert.Null(db.GetDefine_C);
        Assert.Null(db.GetUi_C);
        // Missing sections do not stop initialisation, because the project hook still runs after
        // the getters' assets were not found.
        Assert.Equal(["project"], db.trace);

        scope.Write("Define_C.json", """{ "saveInterval": 5 }""");
        // The getter looks again after an earlier miss, so an asset written later is picked up
        // without another Init_Func. Once found, the section is kept, as the Same assertion shows.
        var define = db.GetDefine_C;
        Assert.Equal(5f, define?.saveInterval);
        // The JSON gives only saveInterval, so isSaveActivate stays false, although the shipped
        // asset sets it to true.
        Assert.False(define?.isSaveActivate);
        Assert.Same(define, db.GetDefine_C);
    }

    [Fact]
    public void A_missing_database_is_none_and_is_tried_again()
    {
        using var scope = new ResourceScope();

        Assert.Null(Velmora.FrameWork.DataBase_Manager.Instance);

        // The comma-separated names are read as flags and combined, so "Save, Common" becomes Save
        // | Common.
        scope.Write("DataBase_Manager.json", """{ "dataGroupSobjPath": "Tables/", "printLogType": "Save, Common" }""");
        var db = Assert.IsType<global::DataBase_Manager>(Velmora.FrameWork.DataBase_Manager.Instance);
        Assert.Equal(PrintLogType.Save | PrintLogType.Common, db.printLogType);
        // The path is the folder text followed directly by "DB_", the group name and "DataGroup".
        // The folder must therefore carry its own slash: "Tables/" plus "DB_HeroDataGroup".
        Assert.Equal("Tables/DB_HeroDataGroup", db.GetDataGroupPath_Func("Hero"));
    }

    [Fact]
    public void The_games_database_becomes_the_developer_log_filter_at_layer_0()
    {
        using var scope = ResourceScope.Shipped();
        var db = Velmora.FrameWork.DataBase_Manager.Instance!;

        db.Init_Func(1);
        Assert.False(Debug_C.IsInitialized);

        db.Init_Func(0);
        Assert.True(Debug_C.IsLogType_Func(PrintLogType.Common));
        Assert.False(Debug_C.IsLogType_Func(PrintLogType.Save));
    }

    /// <summary>
    /// A type passes when (type &amp; mask) == type. With the mask Common, None has no bits to miss
    /// and passes, while Save | Common fails because the Save bit is absent.
    /// </summary>
    [Theory]
    [InlineData(PrintLogType.Common, true)]
    [InlineData(PrintLogType.None, true)]
    [InlineData(PrintLogType.Save, false)]
    [InlineData(PrintLogType.Save | PrintLogType.Common, false)]
    [InlineData(PrintLogType.All, false)]
    public void A_log_type_is_on_when_all_its_bits_are_in_the_mask(PrintLogType type, bool on)
    {
        Assert.Equal(on, new TracedDataBase { mask = PrintLogType.Common }.IsLogType_Func(type));
    }

    [Theory]
    [InlineData("../")]
    [InlineData("/")]
    [InlineData("DB/../../")]
    public void A_group_folder_that_leaves_the_resources_is_refused(string folder)
    {
        using var outer = new TempFolder();
        var root = Path.Combine(outer.Path, "root");
        Directory.CreateDirectory(root);
        // The file sits beside the root, where "../" and "DB/../../" both lead. A null result for
        // those folders therefore comes from the refusal and not from a missing file.
        outer.Write("DB_SecretDataGroup.json", """{ "dataDic": {}, "keyArr": [] }""");
        using var scope = new ResourceScope(root);
        using var log = new LogCapture();
        var db = new TracedDataBase { dataGroupSobjPath = folder };

        Assert.Null(db.LoadDataGroup_Func<Velmora.DB.TableImporter.DataGroup_C<FrameworkTestData>>("Secret"));
        // The error line separates a refused path from an ordinary missing asset, which also gives
        // null.
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("refused"));
    }
}
