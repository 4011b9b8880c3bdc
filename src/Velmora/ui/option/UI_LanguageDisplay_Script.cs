/*
 * Keeps a label's text and font in step with the language setting while the control is open:
 * activation subscribes, each notification rewrites the label, and closing unsubscribes.
 */
using Platform;

namespace Velmora.Option;

/// <summary>A label of the current language in that language's font; the subclass says what it shows.</summary>
public abstract class UI_LanguageDisplay_Script : UI_OptionComponent_Script
{
    public UIText? languageText;

    /// <summary>
    /// Kept in a field so that closing hands back the very delegate that opening subscribed.
    /// </summary>
    readonly Action<int> langTypeChangedDel;

    protected UI_LanguageDisplay_Script() => langTypeChangedDel = OnLangTypeChanged_Func;

    public abstract string GetLanguageText_Func(int _language);

    public override void Activate_Func()
    {
        base.Activate_Func();
        UserSettings?.Subscribe_LangTypeChanged_Func(langTypeChangedDel, true);
    }

    void OnLangTypeChanged_Func(int _language)
    {
        if (languageText == null) return;
        languageText.Text = GetLanguageText_Func(_language);
        Extension_C.SetLanguageFont_Func(languageText, _language);
    }

    public override void DeactivateDone_Func(bool _isInit)
    {
        // Skipped when _isInit is true, since the subscription is made only in Activate_Func.
        if (!_isInit) UserSettings?.Unsubscribe_LangTypeChanged_Func(langTypeChangedDel);
        base.DeactivateDone_Func(_isInit);
    }
}
