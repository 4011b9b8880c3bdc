/*
 * Follows a localised text component through its life: it fills its text when enabled, refreshes
 * on each language change and lets go of the user system when disabled. AddText builds such a
 * label, and the tests then change the language, switch the object or run frames and read the
 * result back through Text. Which service is started matters, because the game's service leaves
 * fonts alone by default and the framework's changes them. The last tests cover the plain data
 * classes, which need no scene object.
 */
using Platform;
using Velmora.FrameWork;

namespace Velmora.Tests.Framework.Localize;

public sealed class LczTextTests : IDisposable
{
    const int Korean = 23, English = 10, Arabic = 1;

    readonly LocalizeTestScope scope = new();

    public void Dispose() => scope.Dispose();

    LczText_Script AddText(string key, TrueOrFalse fontMode = TrueOrFalse.None, Font? font = null)
    {
        var obj = new SceneObject("Label", new RectTransform(), engine: scope.Host.Engine);
        // The object stays inactive until the key, font mode and text component are all set.
        // Enabling is what makes the component subscribe and write its text, so on an active
        // object that would happen with nothing configured.
        obj.SetActive(false);
        var text = obj.AddComponent<UIText>();
        text.Font = font;
        var lcz = obj.AddComponent<LczText_Script>();
        lcz.tmpLczData.lczKey = key;
        lcz.tmpLczData.isLanguageFontChangeEnabled = fontMode;
        lcz.tmpLczData.SetTextComponent_Func(text);
        obj.SetActive(true);
        return lcz;
    }

    static UIText Text(LczText_Script lcz) => lcz.tmpLczData.GetTextComponent!;

    [Fact]
    public void An_enabled_text_shows_its_key_at_once_and_follows_every_language_change_until_disabled()
    {
        scope.Start<global::LocalizeSystem_Manager>();
        var user = new FakeUserLanguage(Korean);
        Velmora.FrameWork.LocalizeSystem_Manager.UserLanguage = user;
        var lcz = AddText("Lo_Common_Confirm");

        Assert.Equal("확인", Text(lcz).Text);
        user.Change(English);
        Assert.Equal("OK", Text(lcz).Text);

        lcz.SceneObject.SetActive(false);
        // Disabling must remove the subscription, or the user system would go on calling a hidden
        // text. The change to Korean therefore leaves "OK" in place, and enabling the object again
        // reads the current language at once.
        Assert.Equal(0, user.SubscriberCount);
        user.Change(Korean);
        Assert.Equal("OK", Text(lcz).Text);
        lcz.SceneObject.SetActive(true);
        Assert.Equal("확인", Text(lcz).Text);
    }

    /// <summary>
    /// None leaves the choice to the service, and the game's service keeps fonts, so the None and
    /// False rows both end with the label's own font. True overrides the service.
    /// </summary>
    [Theory]
    [InlineData(TrueOrFalse.None, false)]
    [InlineData(TrueOrFalse.True, true)]
    [InlineData(TrueOrFalse.False, false)]
    public void Under_the_game_service_only_a_text_told_to_takes_the_languages_font(TrueOrFalse mode, bool changes)
    {
        scope.Start<global::LocalizeSystem_Manager>();
        var user = new FakeUserLanguage(Korean);
        Velmora.FrameWork.LocalizeSystem_Manager.UserLanguage = user;
        var own = Resources.Load<Font>("Fonts/NotoSansThai-Regular")!;
        var lcz = AddText("Lo_Common_Confirm", mode, own);

        user.Change(Arabic);

        var expected = changes ? Resources.Load<Font>("Fonts/NotoSansArabic-Regular") : own;
        Assert.Same(expected, Text(lcz).Font);
    }

    /// <summary>
    /// With the mode left at None the framework service picks the font. The last value of each row
    /// is a character code that the font must have a glyph for, such as 0xD655 for the first
    /// syllable of the Korean text, so a font without the script would fail.
    /// </summary>
    [Theory]
    [InlineData(Korean, "Fonts/NanumGothic", 0xD655)]
    [InlineData(English, "Fonts/NanumGothic", 'O')]
    [InlineData(Arabic, "Fonts/NotoSansArabic-Regular", 0x0628)]
    [InlineData(17, "Fonts/NotoSansHebrew-Regular", 0x05D0)]
    [InlineData(36, "Fonts/NotoSansThai-Regular", 0x0E01)]
    [InlineData(42, "Fonts/NotoSansDevanagari-Regular", 0x0915)]
    public void Under_the_framework_service_a_default_text_takes_the_font_of_the_language(int language, string fontPath, int letter)
    {
        scope.Start<Velmora.FrameWork.LocalizeSystem_Manager>();
        Velmora.FrameWork.LocalizeSystem_Manager.UserLanguage = new FakeUserLanguage(language);

        var lcz = AddText("Lo_Common_Confirm");

        var font = Text(lcz).Font;
        Assert.NotNull(font);
        Assert.Same(Resources.Load<Font>(fontPath), font);
        Assert.True(font!.HasGlyph(letter));
    }

    [Fact]
    public void A_text_enabled_before_the_user_system_shows_its_text_once_the_user_system_starts()
    {
        scope.Start<global::LocalizeSystem_Manager>();
        var lcz = AddText("Lo_Common_Cancel");
        // With no user system there is no language to read, so the text stays empty while the
        // component keeps checking. One frame after the user system appears, it has subscribed and
        // written its text.
        scope.Host.RunFrames(60);
        Assert.Equal("", Text(lcz).Text);

        var user = new FakeUserLanguage(English);
        Velmora.FrameWork.LocalizeSystem_Manager.UserLanguage = user;
        scope.Host.RunFrame();

        Assert.Equal("Cancel", Text(lcz).Text);
        Assert.Equal(1, user.SubscriberCount);
    }

    [Fact]
    public void A_text_stops_waiting_for_the_user_system_after_ten_seconds()
    {
        scope.Start<global::LocalizeSystem_Manager>();
        var lcz = AddText("Lo_Common_Cancel");
        // At sixty frames a second this is eleven seconds, just past the ten-second limit. A user
        // system that arrives afterwards gains no subscriber and the text stays empty.
        scope.Host.RunFrames(11 * 60);

        var user = new FakeUserLanguage(English);
        Velmora.FrameWork.LocalizeSystem_Manager.UserLanguage = user;
        scope.Host.RunFrames(5);

        Assert.Equal("", Text(lcz).Text);
        Assert.Equal(0, user.SubscriberCount);
    }

    [Fact]
    public void A_text_without_a_text_component_does_nothing_on_refresh()
    {
        // No text component is set, so the refresh has nowhere to write and must return without
        // throwing.
        var data = new LczDataWithText { lczKey = "Lo_Common_Confirm" };
        data.OnLcz_Func();
        Assert.Null(data.GetTextComponent);
    }

    /// <summary>
    /// A blank key, spaces included, is reported as empty. A usable key without a service names the
    /// missing manager, and a key that the table lacks is shown as itself.
    /// </summary>
    [Theory]
    [InlineData("", true, "Lcz Key Empty")]
    [InlineData("   ", true, "Lcz Key Empty")]
    [InlineData("Lo_Common_Confirm", false, "Lcz Manager Not Found")]
    [InlineData("Lo_Missing", true, "Lo_Missing")]
    public void A_preview_explains_why_it_has_no_text(string key, bool withManager, string expected)
    {
        if (withManager) scope.Start<global::LocalizeSystem_Manager>();

        Assert.Equal(expected, new LczPreviewData { lczKey = key }.GetLczStr);
    }

    /// <summary>
    /// No service is started here: the key is checked against the database that the scope binds, so
    /// validity does not depend on a running manager.
    /// </summary>
    [Theory]
    [InlineData("Lo_Common_Confirm", true)]
    [InlineData("Lo_Missing", false)]
    [InlineData(" ", false)]
    public void A_preview_key_is_valid_only_when_the_localisation_group_has_it(string key, bool valid) =>
        Assert.Equal(valid, new LczPreviewData { lczKey = key }.IsValidKey_Func());
}
