using Platform;
using Velmora.FrameWork;

namespace Velmora.Tests.Framework.Localize;

public sealed class LczSetterTests : IDisposable
{
    const int Korean = 23, English = 10, Arabic = 1, Unknown = 43;
    const string NotFoundStr = "다음 로컬키는 존재하지 않습니다. : ";

    readonly LocalizeTestScope scope = new();
    readonly LogCapture log = new();
    readonly Font ownFont;
    readonly UIText text;

    public LczSetterTests()
    {
        ownFont = Resources.Load<Font>("Fonts/NotoSansThai-Regular")!;
        text = new SceneObject("Label", new RectTransform(), engine: scope.Host.Engine).AddComponent<UIText>();
        text.Font = ownFont;
    }

    public void Dispose()
    {
        log.Dispose();
        scope.Dispose();
    }

    static void UseLanguage(int language) => Velmora.FrameWork.LocalizeSystem_Manager.UserLanguage = new FakeUserLanguage(language);

    [Theory]
    [InlineData(Korean, Unknown, "확인")]
    [InlineData(English, Unknown, "OK")]
    [InlineData(English, Korean, "확인")]
    public void A_key_writes_its_text_in_the_language_asked_or_the_current_one(int current, int language, string expected)
    {
        scope.Start<Velmora.FrameWork.LocalizeSystem_Manager>();
        UseLanguage(current);

        Extension_C.SetLcz_Func(text, "Lo_Common_Confirm", TrueOrFalse.False, language);

        Assert.Equal(expected, text.Text);
    }

    [Fact]
    public void A_missing_key_shows_the_key_and_is_logged()
    {
        scope.Start<Velmora.FrameWork.LocalizeSystem_Manager>();
        UseLanguage(English);
        Velmora.FrameWork.DataBase_Manager.Instance!.Init_Func(0);

        Extension_C.SetLcz_Func(text, "Lo_Missing");

        Assert.Equal("Lo_Missing", text.Text);
#if DEBUG
        Assert.Contains(log.Lines, l => l.Message.EndsWith(NotFoundStr + "Lo_Missing", StringComparison.Ordinal));
#endif
    }

    [Fact]
    public void Without_a_localisation_service_a_key_shows_itself_and_the_font_stays()
    {
        Extension_C.SetLcz_Func(text, "Lo_Common_Confirm");

        Assert.Equal("Lo_Common_Confirm", text.Text);
        Assert.Same(ownFont, text.Font);
    }

    [Fact]
    public void Formats_fill_the_localised_text_with_one_two_or_three_arguments()
    {
        scope.Start<Velmora.FrameWork.LocalizeSystem_Manager>();
        UseLanguage(Korean);

        Extension_C.SetLcz_Format_Func(text, "Lo_Common_Seconds", 3);
        Assert.Equal("3초 남음", text.Text);
        Extension_C.SetLcz_Format_Func(text, "Lo_Common_Reward", "Gold", 5, TrueOrFalse.None, English);
        Assert.Equal("5 x Gold reward", text.Text);
        // A key the table lacks is its own format.
        Extension_C.SetLcz_Format_Func(text, "Lo_{0}{1}{2}", "a", 2, 'c');
        Assert.Equal("Lo_a2c", text.Text);
    }

    [Theory]
    [InlineData(false, TrueOrFalse.None, true)]
    [InlineData(false, TrueOrFalse.True, true)]
    [InlineData(false, TrueOrFalse.False, false)]
    [InlineData(true, TrueOrFalse.None, false)]
    [InlineData(true, TrueOrFalse.True, true)]
    [InlineData(true, TrueOrFalse.False, false)]
    public void The_font_follows_the_language_when_told_or_when_the_service_asks_for_it(bool gameService, TrueOrFalse fontChange,
        bool changes)
    {
        if (gameService) scope.Start<global::LocalizeSystem_Manager>();
        else scope.Start<Velmora.FrameWork.LocalizeSystem_Manager>();
        UseLanguage(Korean);
        var arabicFont = Resources.Load<Font>("Fonts/NotoSansArabic-Regular");

        Extension_C.SetLcz_Func(text, "Lo_Common_Confirm", fontChange, Arabic);
        Assert.Same(changes ? arabicFont : ownFont, text.Font);

        Extension_C.SetLcz_Format_Func(text, "Lo_Common_Seconds", 1, fontChange, Arabic);
        Assert.Same(changes ? arabicFont : ownFont, text.Font);
    }

    [Fact]
    public void The_font_of_the_current_language_is_the_users()
    {
        scope.Start<Velmora.FrameWork.LocalizeSystem_Manager>();
        UseLanguage(Arabic);

        Extension_C.SetLanguageFont_Func(text);

        Assert.Same(Resources.Load<Font>("Fonts/NotoSansArabic-Regular"), text.Font);
    }

    [Theory]
    [InlineData(Korean, Unknown, "1.5초")]
    [InlineData(English, Unknown, "1.5s")]
    [InlineData(English, Korean, "1.5초")]
    [InlineData(Korean, 22, "1.5s")]
    public void Seconds_read_with_the_unit_of_the_language(int current, int language, string expected)
    {
        scope.Start<Velmora.FrameWork.LocalizeSystem_Manager>();
        UseLanguage(current);

        Assert.Equal(expected, Extension_C.ToString_Sec_Func(1.5f, 1, language));
    }

    [Theory]
    [InlineData(Korean, "1.5초")]
    [InlineData(English, "1.5s")]
    public void A_display_in_seconds_reads_in_the_current_language(int current, string expected)
    {
        scope.Start<Velmora.FrameWork.LocalizeSystem_Manager>();
        UseLanguage(current);

        Assert.Equal(expected, new DisplayData(1.5f, DisplayType.Sec).ToString_Func());
    }

    [Fact]
    public void Seconds_without_a_user_system_take_the_latin_unit()
    {
        scope.Start<Velmora.FrameWork.LocalizeSystem_Manager>();

        Assert.Equal("2.25s", Extension_C.ToString_Sec_Func(2.25f, 2));
        Assert.Equal("2s", Extension_C.ToString_Sec_Func(2.25f, 0));
    }

    [Theory]
    [InlineData(Extension_C.SecondDisplayMode.Display, "1일 02시 03분 04초")]
    [InlineData(Extension_C.SecondDisplayMode.Hide, "1일 02시 03분")]
    public void The_services_duration_texts_are_Korean_whatever_the_users_language(Extension_C.SecondDisplayMode secondMode,
        string expected)
    {
        var manager = scope.Start<Velmora.FrameWork.LocalizeSystem_Manager>();
        UseLanguage(English);
        var duration = Velmora_Library.ToDateTime_Func(new TimeSpan(1, 2, 3, 4));

        Assert.Equal(expected, manager.GetLcz_Func(duration, Extension_C.DayDisplayMode.Display, secondMode));
        Assert.Equal("1일 02시 03분 04초", manager.GetLcz_Func(duration, Extension_C.DayDisplayMode.Display));
        Assert.Equal(" 26h 03m 04s", manager.GetLcz_Func(duration, Extension_C.DayDisplayMode.IncludeInHours, null, "h", "m", "s"));
    }
}
