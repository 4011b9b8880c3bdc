/*
 * Checks the project settings: how the version text and code are built, how the asset is loaded,
 * and which user-data holder names the save and makes a new player's record. The version tests
 * build a BuildSystem in memory, while the loading tests go through ProjectRemocon.Instance inside
 * a ResourceScope, which clears the kept asset before and after. The holder tests attach Holder
 * components to scene objects under a headless host or a set clock.
 */
using Platform;
using Velmora.Tests.Core;

namespace Velmora.Tests.Framework;

public class ProjectSettingsTests
{
    /// <summary>
    /// The first two parts are fixed at 1 and 2, so results differ by patch and flags alone: texts
    /// start with 1.2. and codes with 1_002_000 plus the patch.
    /// </summary>
    static BuildSystem Build(string version3, bool manual = false) =>
        new() { version1 = 1, version2 = 2, version3 = version3, isManualVersionSetting = manual };

    /// <summary>
    /// With both flags off the patch counts up: 3 becomes 4, and the code is 1 * 1_000_000 + 2 *
    /// 1_000 + 4 = 1_002_004. Either flag keeps the stored patch. The text 1,005 is read as 1005
    /// and carries into the thousands, giving 1_002_000 + 1005 = 1_003_005, while the version text
    /// keeps the comma.
    /// </summary>
    [Theory]
    [InlineData("3", false, false, "4", "1.2.4v", 1_002_004)]
    [InlineData("3", true, false, "3", "1.2.3v", 1_002_003)]
    [InlineData("3", false, true, "3", "1.2.3v", 1_002_003)]
    [InlineData("3", true, true, "3", "1.2.3v", 1_002_003)]
    [InlineData("1,005", false, true, "1,005", "1.2.1,005v", 1_003_005)]
    public void Version_text_and_code_count_the_patch_up_except_at_run_time_or_when_set_by_hand(
        string version3, bool runtime, bool manual, string nextPatch, string text, int code)
    {
        var build = Build(version3, manual);

        Assert.Equal(nextPatch, build.GetNextVersion3_Func(runtime));
        // Null makes the method work out the next patch itself; where no counting up is expected,
        // the stored text is passed in.
        Assert.Equal(text, build.GetVersionStr_Func(runtime || manual ? version3 : null));
        Assert.Equal(code, build.GetVersionCode_Func(runtime));
    }

    [Fact]
    public void An_explicit_patch_text_stands_in_the_version_text_whatever_is_stored()
    {
        Assert.Equal("1.2.9v", Build("3").GetVersionStr_Func("9"));
    }

    [Fact]
    public void A_patch_text_with_the_letter_v_counts_in_the_run_time_code_but_not_as_a_number_to_count_up()
    {
        var build = Build("v7");
        using var log = new LogCapture();

        // At run time the letter is ignored and 7 is added to 1_002_000, without a log line.
        Assert.Equal(1_002_007, build.GetVersionCode_Func(true));
        Assert.Empty(log.Lines);

        // Counting up reads the text strictly: v7 is logged as an error and counts as 0, so the
        // next patch is 1.
        Assert.Equal("1", build.GetNextVersion3_Func(false));
        Assert.Equal((LogLevel.Error, "ToInt : v7"), Assert.Single(log.Lines));
    }

    [Fact]
    public void The_shipped_project_settings_hold_the_builds_version_and_force_the_official_holder()
    {
        using var scope = ResourceScope.Shipped();

        var settings = ProjectRemocon.Instance;

        Assert.NotNull(settings);
        // Two reads must give the same object, so the asset is loaded once and kept.
        Assert.Same(settings, ProjectRemocon.Instance);
        Assert.True(settings.buildSystem.isForcedOfficalUserData);
        Assert.Equal(AppInfo.FallbackVersion + "v", settings.buildSystem.GetVersionStr_Func(settings.buildSystem.version3));
        Assert.Equal(1_000, settings.buildSystem.GetVersionCode_Func(true));
        Assert.True(settings.IsUserDataEmpty_Func());
        Assert.Null(settings.GetUserData_Func());
    }

    [Fact]
    public void Missing_project_settings_are_none_and_loaded_once_they_appear()
    {
        using var scope = new ResourceScope();

        // A failed lookup must not be remembered, or the file written next would stay unseen.
        Assert.Null(ProjectRemocon.Instance);
        scope.Write("Library_C/ProjectRemocon.json", """{ "buildSystem": { "version1": 3 } }""");

        Assert.Equal(3, ProjectRemocon.Instance!.buildSystem.version1);
    }

    sealed class Record : UserData_C
    {
    }

    /// <summary>
    /// Hands out a Record, a type of this test's own, so finding one later proves that the holder's
    /// override made it.
    /// </summary>
    sealed class Holder : Test_UserData_C
    {
        public override UserData_C GetUserOverrideData_Func() => new Record();
    }

    static Holder MakeHolder(string name) => new SceneObject(name).AddComponent<Holder>();

    [Fact]
    public void With_the_official_holder_forced_but_not_set_the_project_holder_names_the_save_with_one_warning()
    {
        using var host = new HeadlessHost();
        var settings = new ProjectRemocon { userData = MakeHolder("ProjectUserData") };
        using var log = new LogCapture();

        Assert.False(settings.buildSystem.TryGetOfficialUserData(out var official));
        Assert.Null(official);
        Assert.Equal("ProjectUserData", settings.GetSaveUserDataHolder_Func()!.Name);
        // Asked a second time on purpose: the single log line checked below shows that the warning
        // is not repeated.
        Assert.Equal("ProjectUserData", settings.GetSaveUserDataHolder_Func()!.Name);

        var line = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains("official user-data holder is forced but not set", line.Message);
    }

    [Theory]
    [InlineData(true, "OfficialUserData")]
    [InlineData(false, "ProjectUserData")]
    public void The_save_is_named_after_the_official_holder_only_while_it_is_forced(bool forced, string holder)
    {
        using var host = new HeadlessHost();
        var settings = new ProjectRemocon { userData = MakeHolder("ProjectUserData") };
        // Both holders are set in both cases, so the forced flag alone decides whose name is used.
        settings.buildSystem.officialUserData = MakeHolder("OfficialUserData");
        settings.buildSystem.isForcedOfficalUserData = forced;
        using var log = new LogCapture();

        Assert.Equal(forced, settings.buildSystem.TryGetOfficialUserData(out _));
        Assert.Equal(holder, settings.GetSaveUserDataHolder_Func()!.Name);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_new_players_record_is_stamped_with_the_clocks_now()
    {
        // The clock is set and the time manager initialised before the record is asked for,
        // because the record takes its lastOffTime from that clock.
        using var clock = new ClockHost(new DateTime(2025, 4, 1, 8, 30, 0));
        var time = new TimeSystem_Manager();
        time.Init_Func(time);
        var settings = new ProjectRemocon { userData = MakeHolder("ProjectUserData") };

        var record = Assert.IsType<Record>(settings.GetUserData_Func());

        Assert.False(settings.IsUserDataEmpty_Func());
        Assert.Equal(new DateTime(2025, 4, 1, 8, 30, 0), record.lastOffTime.GetTime);
        Assert.Equal((23, ""), (settings.userData!.langType, settings.userData.uid));
    }
}
