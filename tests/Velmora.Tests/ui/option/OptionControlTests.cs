/*
 * Checks the language toggle's stepping, and that the fonts can draw the language names it shows.
 * Each toggle test stores a language in the scene's settings first, then builds its own toggle
 * over a chosen cycle, presses it, and reads the result from the settings, the label or a
 * subscriber. The last test skips the toggle and checks every offered language against its font.
 */
using Platform;
using Velmora.FrameWork;
using Velmora.Option;
using SoundType = Velmora.Option.UI_SoundToggle_Script.SoundType;

namespace Velmora.Tests.UI;

public sealed class OptionControlTests : IDisposable
{
    const int English = LanguageCodeTable.English, Korean = LanguageCodeTable.Korean, Japanese = 22;

    readonly OptionScene scene = new();
    global::UserSystem_Manager.Common Settings => scene.settings;

    public void Dispose() => scene.Dispose();

    /// <summary>A language toggle of its own over the given cycle, opened.</summary>
    global::UI_LanguageToggle_Script Toggle(params int[] _cycle)
    {
        // The group, the label and the cycle are filled in by hand before Init_Func and
        // Activate_Func, because this toggle is built outside the options panel.
        var obj = new SceneObject("Toggle");
        var toggle = obj.AddComponent<global::UI_LanguageToggle_Script>();
        toggle.groupObj = new SceneObject("Group", parent: obj.Transform);
        toggle.languageText = new SceneObject("Text", new RectTransform(), obj.Transform).AddComponent<UIText>();
        toggle.toggleLangTypeArr = _cycle;
        toggle.Init_Func(0);
        toggle.Activate_Func();
        return toggle;
    }

    /// <summary>
    /// The cycle is English, Korean, Japanese. Right from Japanese, the last entry, wraps to
    /// English, and left from English wraps to Japanese.
    /// </summary>
    [Theory]
    [InlineData(Japanese, true, English)]
    [InlineData(English, false, Japanese)]
    [InlineData(Korean, true, Japanese)]
    [InlineData(Korean, false, English)]
    public void The_language_toggle_steps_through_its_cycle_and_wraps(int _current, bool _isNext, int _target)
    {
        // Stored before the toggle is opened, as the toggle takes its label from the language it
        // finds then.
        Settings.SetLanguage_Func(_current, false, false);
        var toggle = Toggle(English, Korean, Japanese);

        if (_isNext) toggle.CallBtn_RightToggle_Func();
        else toggle.CallBtn_LeftToggle_Func();

        Assert.Equal(_target, Settings.GetLanguageType_Func());
        Assert.Equal(LanguageNativeName.Get_Func(_target), toggle.languageText!.Text);
    }

    [Fact]
    public void A_saved_language_outside_the_cycle_makes_the_toggle_do_nothing()
    {
        // Language 14 shows as Français and is not in the cycle below, so there is no position to
        // step from.
        Settings.SetLanguage_Func(14, false, false);
        var toggle = Toggle(English, Korean, Japanese);
        int notified = 0;
        // Passing false means subscribing does not itself call the callback; otherwise the count
        // would not stay at 0.
        Settings.Subscribe_LangTypeChanged_Func(_ => notified++, false);

        toggle.CallBtn_Func();
        toggle.CallBtn_LeftToggle_Func();

        Assert.Equal(14, Settings.GetLanguageType_Func());
        Assert.Equal(0, notified);
        Assert.Equal("Français", toggle.languageText!.Text);
    }

    [Fact]
    public void A_one_language_cycle_stores_and_notifies_the_language_again()
    {
        Settings.SetLanguage_Func(Korean, false, false);
        var toggle = Toggle(Korean);
        var notified = new List<int>();
        Settings.Subscribe_LangTypeChanged_Func(notified.Add, false);

        // The only entry is its own neighbour, so the step lands on Korean again and must still be
        // announced, exactly once.
        toggle.CallBtn_Func();

        Assert.Equal([Korean], notified);
    }

    [Theory]
    [InlineData(1, "Fonts/NotoSansArabic-Regular")]
    [InlineData(39, "Fonts/NotoSans-Regular")]
    [InlineData(40, "Fonts/NotoSansSC-Regular")]
    [InlineData(Korean, "Fonts/NanumGothic")]
    public void The_toggle_shows_each_language_by_its_own_name_in_its_font_with_every_glyph(int _language, string _font)
    {
        Settings.SetLanguage_Func(_language, false, false);
        // The whole array becomes the cycle, so each tested language is a member of it.
        var toggle = Toggle(LanguageNativeName.GetLanguageArr_Func());

        var text = toggle.languageText!;
        Assert.Equal(LanguageNativeName.Get_Func(_language), text.Text);
        Assert.Equal(_font, text.Font!.Name);
        // Goes by runes, not chars, so a character stored as a surrogate pair is looked up as one
        // code point.
        foreach (var rune in text.Text.EnumerateRunes())
            Assert.True(text.Font.HasGlyph(rune.Value), $"{_font} lacks U+{rune.Value:X4} of {text.Text}");
    }

    [Fact]
    public void Every_offered_language_has_a_font_that_draws_its_own_name()
    {
        var localize = Velmora.FrameWork.DataBase_Manager.Instance!.GetLocalize_C!;
        var languages = LanguageNativeName.GetLanguageArr_Func();

        // Pins the number of offered languages; adding or removing one means changing this figure.
        Assert.Equal(29, languages.Length);
        Assert.Equal(languages.Length, languages.Distinct().Count());
        foreach (int language in languages)
        {
            var font = localize.GetLanguageFont_Func(language)!;
            // Spaces are skipped because they need no visible glyph.
            foreach (var rune in LanguageNativeName.Get_Func(language).EnumerateRunes())
                if (rune.Value != ' ') Assert.True(font.HasGlyph(rune.Value), $"{font.Name} lacks U+{rune.Value:X4} of language {language}");
        }
        Assert.Equal("Unknown", LanguageNativeName.Get_Func(LanguageCodeTable.Unknown));
    }
}
