using Platform;
using Velmora.FrameWork;

namespace Velmora.Tests.Framework.Localize;

public sealed class LocalizeSystemManagerTests : IDisposable
{
    const int Korean = 23, English = 10, Japanese = 22, Unknown = 43;
    const string NotFoundStr = "다음 로컬키는 존재하지 않습니다. : ";

    readonly LocalizeTestScope scope = new();
    readonly LogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        scope.Dispose();
    }

    [Theory]
    [InlineData(Korean, "확인")]
    [InlineData(English, "OK")]
    [InlineData(Japanese, "확인")]
    public void A_key_reads_the_text_of_the_language_and_the_korean_text_for_a_language_the_table_lacks(int language, string expected)
    {
        var manager = scope.Start<Velmora.FrameWork.LocalizeSystem_Manager>();

        Assert.Equal(expected, manager.GetLcz_Func("Lo_Common_Confirm", language));
        Assert.True(manager.TryGetLcz_Func("Lo_Common_Confirm", out var text, language));
        Assert.Equal(expected, text);
    }

    [Fact]
    public void The_current_language_is_the_users_and_follows_a_change()
    {
        var manager = scope.Start<Velmora.FrameWork.LocalizeSystem_Manager>();
        var user = new FakeUserLanguage(English);
        Velmora.FrameWork.LocalizeSystem_Manager.UserLanguage = user;

        Assert.Equal(English, manager.GetLanguageType);
        Assert.Equal("Cancel", manager.GetLcz_Func("Lo_Common_Cancel"));
        user.Change(Korean);
        Assert.Equal("취소", manager.GetLcz_Func("Lo_Common_Cancel", Unknown));
    }

    [Fact]
    public void Without_a_user_system_the_current_language_is_unknown_and_rows_hold_no_text_for_it()
    {
        var manager = scope.Start<Velmora.FrameWork.LocalizeSystem_Manager>();

        Assert.Equal(Unknown, manager.GetLanguageType);
        Assert.Equal("", manager.GetLcz_Func("Lo_Common_Confirm"));
    }

    [Theory]
    [InlineData(Korean)]
    [InlineData(English)]
    [InlineData(Unknown)]
    public void A_missing_key_reads_as_itself_and_is_logged_only_when_asked(int language)
    {
        var manager = scope.Start<Velmora.FrameWork.LocalizeSystem_Manager>();
        Velmora.FrameWork.DataBase_Manager.Instance!.Init_Func(0);

        Assert.Equal("Lo_Missing", manager.GetLcz_Func("Lo_Missing", language, false));
        Assert.DoesNotContain(log.Lines, l => l.Message.Contains(NotFoundStr));
        Assert.False(manager.TryGetLcz_Func("Lo_Missing", out var text, language));
        Assert.Null(text);
        Assert.DoesNotContain(log.Lines, l => l.Message.Contains(NotFoundStr));

        Assert.Equal("Lo_Missing", manager.GetLcz_Func("Lo_Missing", language, true));
#if DEBUG
        Assert.Contains(log.Lines, l => l.Message.EndsWith(NotFoundStr + "Lo_Missing", StringComparison.Ordinal));
#endif
    }

    [Fact]
    public void Without_a_database_or_without_a_localisation_group_every_key_reads_as_itself()
    {
        using (var empty = new ResourceScope())
        {
            var manager = scope.Start<Velmora.FrameWork.LocalizeSystem_Manager>();
            Assert.Equal("Lo_Common_Confirm", manager.GetLcz_Func("Lo_Common_Confirm", Korean));
            Assert.False(manager.TryGetLcz_Func("Lo_Common_Confirm", out _));

            empty.Write("DataBase_Manager.json", """{ "dataGroupSobjPath": "DB/" }""");
            Velmora.FrameWork.DataBase_Manager.Bind<global::DataBase_Manager>();
            Assert.NotNull(Velmora.FrameWork.DataBase_Manager.Instance);
            Assert.Null(Velmora.FrameWork.DataBase_Manager.Instance!.GetLocalize_C);
            Assert.Equal("Lo_Common_Confirm", manager.GetLcz_Func("Lo_Common_Confirm", Korean));
            Assert.Equal("Lo_Common_Seconds", manager.GetLcz_Format_Func("Lo_Common_Seconds", Korean, [3]));
        }
    }

    [Fact]
    public void Formats_fill_the_texts_placeholders_with_one_two_or_many_arguments()
    {
        var manager = scope.Start<Velmora.FrameWork.LocalizeSystem_Manager>();

        Assert.Equal("3초 남음", manager.GetLcz_Format_Func("Lo_Common_Seconds", Korean, [3]));
        Assert.Equal("5 x Gold reward", manager.GetLcz_Format_Func("Lo_Common_Reward", English, ["Gold", 5]));
        Assert.Equal("골드 보상 5개", manager.GetLcz_Format_Func("Lo_Common_Reward", Korean, ["골드", 5]));
    }

    [Fact]
    public void A_number_after_the_argument_is_the_second_argument_never_the_language()
    {
        var manager = scope.Start<Velmora.FrameWork.LocalizeSystem_Manager>();
        Velmora.FrameWork.LocalizeSystem_Manager.UserLanguage = new FakeUserLanguage(English);

        Assert.Equal("3 x Gold reward", manager.GetLcz_Format_Func("Lo_Common_Reward", "Gold", 3));
        Assert.Equal("7s left", manager.GetLcz_Format_Func("Lo_Common_Seconds", 7));
    }

    [Theory]
    [InlineData("Lo_Common_Reward", "{1} x {0} reward")]
    [InlineData("Lo_Missing_{0}_{1}", "Lo_Missing_{0}_{1}")]
    [InlineData("Lo_Missing_{", "Lo_Missing_{")]
    public void A_text_its_arguments_do_not_fit_is_shown_unformatted_and_logged_not_thrown(string key, string shown)
    {
        var manager = scope.Start<Velmora.FrameWork.LocalizeSystem_Manager>();
        Velmora.FrameWork.LocalizeSystem_Manager.UserLanguage = new FakeUserLanguage(English);
        var text = new SceneObject("Label", new RectTransform(), engine: scope.Host.Engine).AddComponent<UIText>();

        Assert.Equal(shown, manager.GetLcz_Format_Func(key, "Gold"));
        Assert.Equal(shown, manager.GetLcz_Format_Func(key, English, ["Gold"]));
        Extension_C.SetLcz_Format_Func(text, key, "Gold");
        Assert.Equal(shown, text.Text);
        Assert.Equal(3, log.Errors.Count(e => e.StartsWith($"LocalizeSystem_Manager) the text of '{key}' does not fit its 1 argument(s)", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(2.25f, 1, English, "s")]
    [InlineData(2.25f, 1, Korean, "초")]
    [InlineData(1.5f, 1, Korean, "초")]
    [InlineData(1234f, 0, Japanese, "s")]
    public void Seconds_read_with_the_decimals_asked_and_the_unit_of_the_language(float sec, int pointNumber, int language, string unit)
    {
        var manager = scope.Start<Velmora.FrameWork.LocalizeSystem_Manager>();

        Assert.Equal(Velmora_Library.ToString_Func(sec, pointNumber) + unit, manager.GetLczSecond_Func(sec, pointNumber, language));
        Assert.Equal("1.5초", manager.GetLczSecond_Func(1.5f, 1, Korean));
    }

    [Fact]
    public void Seconds_in_the_current_language_take_the_users_language()
    {
        var manager = scope.Start<Velmora.FrameWork.LocalizeSystem_Manager>();
        Velmora.FrameWork.LocalizeSystem_Manager.UserLanguage = new FakeUserLanguage(Korean);

        Assert.Equal("2초", manager.GetLczSecond_Func(2f, 0, Unknown));
    }

    [Fact]
    public void The_settings_language_list_gets_the_full_code_table_at_start()
    {
        var codes = LibraryRemocon.FrameWorkData.LocalizeSystemData.TableData.LanguageCodes;
        Assert.Equal("en", codes.GetGoogleLangCodeStr_Func(Japanese));

        scope.Start<global::LocalizeSystem_Manager>();

        codes = LibraryRemocon.FrameWorkData.LocalizeSystemData.TableData.LanguageCodes;
        Assert.Equal("ja", codes.GetGoogleLangCodeStr_Func(Japanese));
        Assert.Equal("Japanese", codes.GetLanguageName_Func(Japanese));
        Assert.Equal("SystemLanguage", codes.LanguageEnumName);
    }

    [Fact]
    public void The_offered_languages_come_from_the_settings_localisation_table()
    {
        Assert.True(Velmora.FrameWork.LocalizeSystem_Manager.TryGetLangType_Func(out var languageArr));
        Assert.Equal([Korean, English], languageArr);
    }

    [Fact]
    public void The_game_service_is_both_instances_and_keeps_fonts()
    {
        var manager = scope.Start<global::LocalizeSystem_Manager>();

        Assert.Same(manager, global::LocalizeSystem_Manager.Instance);
        Assert.Same(manager, Velmora.FrameWork.LocalizeSystem_Manager.Instance);
        Assert.False(manager.IsFontChange);
        Assert.True(new Velmora.FrameWork.LocalizeSystem_Manager().IsFontChange);
    }
}
