/*
 * Checks the conversions around the numeric language type: number to translation column code,
 * number to name, and locale string to number. The named languages run from 0 to 43, and 43 is the
 * unknown language that an unmatched locale falls back to. The last test takes the locale from the
 * engine's system services, which covers the path from environment variable to number.
 */
using Platform;
using Velmora.FrameWork;

namespace Velmora.Tests.Framework.Localize;

public class LanguageCodeTableTests
{
    /// <summary>
    /// Codes are not unique: 6 and 40 both give "cn". Numbers outside the table, such as -1 and 44,
    /// give "en" instead of failing, as the unknown language 43 does.
    /// </summary>
    [Theory]
    [InlineData(0, "af")]
    [InlineData(10, "en")]
    [InlineData(12, "en")]
    [InlineData(23, "ko")]
    [InlineData(25, "It")]
    [InlineData(6, "cn")]
    [InlineData(40, "cn")]
    [InlineData(41, "tw")]
    [InlineData(42, "en")]
    [InlineData(43, "en")]
    [InlineData(44, "en")]
    [InlineData(-1, "en")]
    public void Each_language_has_its_translation_column_code(int language, string code) =>
        Assert.Equal(code, Velmora.FrameWork.LocalizeSystem_Manager.GetGoogleLangCodeStr_Func(language));

    [Fact]
    public void The_table_names_all_44_languages_in_order()
    {
        Assert.Equal("Afrikaans", LanguageCodeTable.Instance.GetLanguageName_Func(0));
        Assert.Equal("SerboCroatian", LanguageCodeTable.Instance.GetLanguageName_Func(31));
        Assert.Equal("Unknown", LanguageCodeTable.Instance.GetLanguageName_Func(43));
        // One past the last entry there is no name, so the number itself comes back as text.
        Assert.Equal("44", LanguageCodeTable.Instance.GetLanguageName_Func(44));
    }

    /// <summary>
    /// The region decides for Chinese: zh-TW gives 41, zh-CN gives 40 and a bare zh gives 6,
    /// whereas en-US and en-GB both give 10.
    /// </summary>
    [Theory]
    [InlineData("ko-KR", 23)]
    [InlineData("ko", 23)]
    [InlineData("en-US", 10)]
    [InlineData("en-GB", 10)]
    [InlineData("ja-JP", 22)]
    [InlineData("de-AT", 15)]
    [InlineData("pt-BR", 28)]
    [InlineData("es-419", 34)]
    [InlineData("lt-LT", 25)]
    [InlineData("nb-NO", 26)]
    [InlineData("hr-HR", 31)]
    [InlineData("he-IL", 17)]
    [InlineData("hi-IN", 42)]
    [InlineData("fo-FO", 12)]
    [InlineData("zh-CN", 40)]
    [InlineData("zh-SG", 40)]
    [InlineData("zh-TW", 41)]
    [InlineData("zh-HK", 41)]
    [InlineData("zh", 6)]
    [InlineData("ga-IE", 43)]
    [InlineData("sw", 43)]
    [InlineData("", 43)]
    [InlineData(null, 43)]
    public void A_locale_maps_onto_its_platform_language_and_one_the_table_lacks_gives_unknown(string? locale, int language) =>
        Assert.Equal(language, LanguageCodeTable.GetLanguageType_Func(locale));

    [Theory]
    [InlineData("ko_KR.UTF-8", 23)]
    [InlineData("en_US.UTF-8", 10)]
    [InlineData("zh_TW.UTF-8", 41)]
    [InlineData("ga_IE.UTF-8", 43)]
    public void The_desktops_language_comes_from_the_engines_system_locale(string lang, int language)
    {
        using var host = new HeadlessHost();
        // The lookup answers for LANG alone and returns null for other names, so the locale of the
        // machine running the test cannot change the result.
        host.Engine.System = new SystemServices(name => name == "LANG" ? lang : null);

        Assert.Equal(language, Velmora.FrameWork.LocalizeSystem_Manager.GetSystemLanguageType_Func(host.Engine));
    }
}
